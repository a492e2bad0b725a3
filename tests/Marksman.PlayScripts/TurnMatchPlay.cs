using System;
using System.Globalization;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Match.Turns;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Rival;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;

namespace Marksman.PlayScripts;

/// <summary>
/// Plays a turn match headless the way a player reaches it: the lobby, its rival view, a stake
/// room (the search then finds the simulated rival) or the offline battle; the device's turns, and
/// in the offline battle the second player's too, shot by script; the result confirmed back to the lobby.
/// </summary>
public sealed class TurnMatchPlay
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Frames a whole match may take: far more than its sets and a long shoot-off need.</summary>
    private const int MatchFrames = 60 * 60 * 12;

    private const int SceneFrames = 60 * 30;

    private readonly string dataFolder;

    public TurnMatchPlay(string dataFolder) => this.dataFolder = dataFolder;

    public TurnPlayResult Play(GamePlayMode mode, AimPoint aim)
    {
        var record = StagePlay.LoadRecord();
        var offline = mode == GamePlayMode.OfflineBattle;
        var room = offline ? -1 : (int)mode - (int)GamePlayMode.Multi_1;
        var raised = string.Empty;
        TurnPlayResult failed(string reason) => new(mode, room, 0, (0, 0), false, false, record.gold, record.gold, false, reason) { Raised = raised };

        SceneManager.LoadScene(GameScenes.Lobby);
        Frames(3);
        if (MainLobbyController._instance is not { } lobby)
            return failed("the lobby did not open.");
        // The rooms open to who has reached them: a new player is let in as if it had, and can pay the fee.
        if (!offline)
        {
            var level = record.level;
            record.level = Math.Max(level, StakeRooms.LimitOf(room)?.level ?? 0);
            if (record.level > level)
                raised = string.Create(CultureInfo.InvariantCulture, $"level:{level}->{record.level}");
            var fee = GameManager.Instance.GetMultiPlayBettingPrice(room);
            if (record.gold < fee)
            {
                raised += string.Create(CultureInfo.InvariantCulture, $"{(raised.Length > 0 ? "," : string.Empty)}gold:{record.gold}->{fee}");
                record.gold = fee;
            }
        }
        var goldBefore = record.gold;
        var tab = new GameObject(nameof(SelectedLobbyType.Multi));
        lobby.SelectedMainLobbyButton(tab);
        EngineObject.Destroy(tab);
        Frames(2);
        if (lobby.multiViewContainer?.GetComponent<LobbyMultiViewContainer>() is not { } rivals || !lobby.multiViewContainer.activeSelf)
            return failed("the rival view did not open.");

        if (offline)
            Press(GameObject.Find(RivalLobbyView.OfflineBattleButtonName));
        else
            Press(rivals.multiTypeButtons[room]);
        for (var frame = 0; frame < SceneFrames && InGameManager.Current is not { isGamePlaying: true }; frame++)
            Frames(1);
        if (InGameManager.Current is not { isGamePlaying: true } match)
            return failed(PopupDialogController.Current is { } box ? "the room refused the entry: " + Texts(box.gameObject) : "no match started from the rival view.");
        var booking = (Fee: goldBefore - record.gold, Prize: GameManager.Instance.multiWinPrice);

        var main = new ScriptedShooter(match, aim, match.mainPlayer);
        var second = offline ? new ScriptedShooter(match, aim, match.rivalPlayer) : null;
        var result = match.multiResultContainer?.GetComponent<MultiResultController>();
        for (var frame = 0; frame < MatchFrames && result?.CloseButton is not { activeSelf: true }; frame++)
        {
            var dt = FrameTime * Time.timeScale;
            // The side without control lets go first, so its lift never cuts the other's touch.
            if (match.mainPlayer is { isPlayerControl: true })
            {
                second?.BeforeFrame(dt);
                main.BeforeFrame(dt);
            }
            else
            {
                main.BeforeFrame(dt);
                second?.BeforeFrame(dt);
            }
            EngineLoop.Frame(FrameTime);
        }
        InputFeed.SetButton(0, false);
        var network = NetworkManager.Instance;
        var sets = TurnRules.SetWins(network.turnWinInfo);
        var outcome = (Turns: match.TurnsPlayed, Sets: sets, ShootOff: network.isDeathMatch, Won: network.isMyWin);
        if (result?.CloseButton is not { activeSelf: true } close)
            return new TurnPlayResult(mode, room, outcome.Turns, sets, outcome.ShootOff, outcome.Won, goldBefore, record.gold, false,
                $"the match did not reach its result ({outcome.Turns.ToString(CultureInfo.InvariantCulture)} turns, state {match.gameFlowState}).")
            { Raised = raised, Fee = booking.Fee, Prize = booking.Prize };

        var goldAfter = Common.mainUserInfo?.gold ?? record.gold;
        Press(close);
        for (var frame = 0; frame < SceneFrames && MainLobbyController._instance is null; frame++)
            Frames(1);
        Frames(3);
        var back = MainLobbyController._instance is { } again && again.multiViewContainer is { activeSelf: true };
        return new TurnPlayResult(mode, room, outcome.Turns, sets, outcome.ShootOff, outcome.Won, goldBefore, goldAfter, new StagePlay(dataFolder, GameDataBase.GetInstance()).HoldsGold(goldAfter),
            back ? string.Empty : "the result did not lead back to the lobby's rival view.")
        { Raised = raised, Fee = booking.Fee, Prize = booking.Prize };
    }

    private static void Press(GameObject? button)
    {
        if (button != null && button.GetComponent<UIButton>() is { } ui)
            EventDelegate.Execute(ui.onClick);
    }

    private static string Texts(GameObject box)
    {
        var texts = new System.Collections.Generic.List<string>();
        foreach (var label in box.GetComponentsInChildren<UILabel>(true))
        {
            if (!string.IsNullOrEmpty(label.text))
                texts.Add(label.text);
        }
        return string.Join(" / ", texts);
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(FrameTime);
    }

}

/// <summary>What one turn match came to; <see cref="Failure"/> is empty when it reached its result and the lobby again.</summary>
public sealed record TurnPlayResult(GamePlayMode Mode, int Room, int Turns, (int Mine, int Rival) Sets, bool ShootOff, bool Won, int GoldBefore, int GoldAfter, bool Saved, string Failure)
{
    /// <summary>What was raised in memory so the room let the player in, as "what:before->after"; empty when nothing was.</summary>
    public string Raised { get; init; } = string.Empty;

    /// <summary>The gold the entry took from the record as the match started.</summary>
    public int Fee { get; init; }

    /// <summary>The gold a win was to pay, as the room set it on entry.</summary>
    public int Prize { get; init; }

    public bool ReachedResult => Failure.Length == 0;

    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"played mode={Mode} stake={(Room < 0 ? "none" : (Room + 1).ToString(CultureInfo.InvariantCulture))} turns={Turns} sets={Sets.Mine}-{Sets.Rival} shootoff={(ShootOff ? "yes" : "no")} winner={(Won ? "me" : "rival")} gold={GoldBefore}->{GoldAfter} saved={(Saved ? "yes" : "no")}{(Raised.Length > 0 ? " raised=" + Raised : string.Empty)}");
}
