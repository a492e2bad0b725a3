using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;
using Marksman.Game.Scenes;
using Marksman.PlayScripts;

namespace Marksman.Game.Tests.Lobby;

/// <summary>
/// A whole round in one data folder, from the intro on, through the lobby's own buttons: the
/// stages, the race, the mini game, the shops, every stake level, the offline battle, a language
/// change, and the record read back as a new start would read it.
/// </summary>
[Collection("Game static state")]
public sealed class PlayThroughTests : LobbySceneState
{
    /// <summary>The same draws on every run: the wind, the aim's start, the lobby's offers, the boards that come in.</summary>
    private const int Seed = 1;

    /// <summary>Gold the time race and the mini game pay for each point scored.</summary>
    private const int GoldPerPoint = 10;

    [Fact]
    public void A_whole_round_from_the_intro_reaches_every_result_and_the_record_read_back_matches_the_one_in_memory()
    {
        IntroLoading.dataHoldSeconds = 0f;
        SceneManager.LoadScene(GameScenes.Intro);
        var failure = LobbyRoute.WaitForLobby(new ScriptedPlayer(FrameTime));
        Assert.True(failure.Length == 0, failure);
        EngineRandom.InitState(Seed);

        var round = new FullRound(Folder, GameDataBase.GetInstance());
        var lines = round.Run().ToList();

        Assert.True(round.Failures.Count == 0, string.Join(Environment.NewLine, round.Failures.Concat(lines)));
        Assert.Collection(round.Stages,
            tutorial => Assert.Equal((GamePlayMode.Single_Stage, 0), (tutorial.Mode, tutorial.Stage)),
            gold => Assert.Equal((GamePlayMode.Single_Stage, MedalType.GoldMedal), (gold.Mode, gold.Medal)),
            continued => Assert.Equal((GamePlayMode.Single_Stage, "cash", (MedalType?)null), (continued.Mode, continued.Continued, continued.Medal)),
            race => PaidPerPoint(GamePlayMode.Single_Mode, race),
            mini => PaidPerPoint(GamePlayMode.Single_Mini, mini));
        Assert.All(round.Stages, stage => Assert.True(stage.ReachedResult && stage.Saved, stage.Line));

        var stakes = round.Matches.Take(5).ToList();
        for (var room = 0; room < stakes.Count; room++)
        {
            var match = stakes[room];
            Assert.Equal((GamePlayMode.Multi_1 + room, room), (match.Mode, match.Room));
            Assert.True(match.ReachedResult && match.Saved, match.Line);
            Assert.True(match.Turns > 0, match.Line);
            Assert.True(match.Fee > 0 && match.Prize > match.Fee, match.Line);
            var booked = -match.Fee + (match.Won ? match.Prize : 0);
            Assert.True(match.GoldAfter - match.GoldBefore == booked, $"{match.Line}: expected {booked:+#;-#;0} gold booked");
        }
        var offline = Assert.Single(round.Matches.Skip(5));
        Assert.Equal(GamePlayMode.OfflineBattle, offline.Mode);
        Assert.True(offline.ReachedResult && offline.GoldAfter == offline.GoldBefore, offline.Line);

        // "language FROM->TO saved=yes": the preferences hold the new language.
        var change = round.Language.Split(' ')[1].Split("->");
        Assert.NotEqual(change[0], change[1]);
        Assert.Equal(change[1], Prefs.GetString(PrefsKeys.Language, string.Empty));

        var held = Common.mainUserInfo!;
        var stored = Serializer.Deserialize<UserInfo>(SecurityPlayerPrefs.GetString(UserInfo.SaveKey, string.Empty))!;
        Assert.Equal(Figures(held), Figures(stored));
        Assert.Equal(offline.GoldAfter, stored.gold);
        Assert.EndsWith("saved=yes", round.Record, StringComparison.Ordinal);
    }

    private static void PaidPerPoint(GamePlayMode mode, PlayResult played)
    {
        Assert.Equal(mode, played.Mode);
        Assert.True(played.Score > 0, played.Line);
        Assert.True(played.GoldAfter - played.GoldBefore == played.Score * GoldPerPoint, played.Line);
    }

    private static (int Level, int Gold, int Cash, int Stage, string Medals, int Wind, int Zoom, int Rifle) Figures(UserInfo record) =>
        (record.level, record.gold, record.cash, record.currentStageIndex, string.Join(",", record.currentMedalTypes),
            record.noWindItemCount, record.zoomItemCount, record.currentRiffleIndex);
}
