/*
 * Hands made-up landings to InGameManager's ReachedBullet and checks what follows: popups, points,
 * voices, the run of high scores, bonus payments and first-time achievements. The constructor
 * opens a plain stage and fixes the bonus randomness before each test. A test then builds a bullet
 * with Landed, passes it in with its points and bonus, and steps frames where a delay or a removal
 * has to play out. Mode and turn are changed after the match is open, just before the landing they
 * affect.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>Landings handed to the controller of a real match, as the bullet reports them.</summary>
[Collection("Game static state")]
public sealed class ShotScoringTests : MatchSceneState
{
    public ShotScoringTests()
    {
        // The match is opened first because the bonus randomness is reached through its Manager.
        Open(PlainStage());
        // No box comes down by chance while a test looks at the landings.
        Manager.Scoring.Bonus.random = new ScriptedRandom(highEnd: true);
    }

    private Transform Popups => Manager.uiPopupCenterPanel!.transform;

    /// <summary>A landed bullet whose flight ended on <paramref name="struck"/>.</summary>
    private static GameObject Landed(GameObject? struck, Vector3 at = default)
    {
        // The points reach ReachedBullet as an argument, so a bullet with a null struck object can
        // still score. The object matters for a bonus, which pays when a box was struck.
        var bullet = new GameObject("Bullet").AddComponent<BulletController>();
        bullet.transform.position = at;
        bullet.beforeHitObject = struck;
        bullet.isReachedToTarget = true;
        return bullet.gameObject;
    }

    private static string? NewestEffect()
    {
        // The voice is set on its channel for its delayed start; a star of the score bar lighting up in the
        // same landing plays a one-shot on the channel after it, which holds no clip.
        var sound = SoundManager.Instance;
        // The channels are used as a ring and the seek index stands one past the newest. Adding
        // max before the remainder keeps the index from going negative: with 8 channels and a seek
        // of 0, one step back is (0 + 8 - 1) % 8 = 7.
        var max = sound.sfxAudioSouceMaxChannel;
        for (var back = 1; back <= 2; back++)
        {
            var channel = sound.EffectChannels[(sound.sfxAudioSouceSeek + max - back) % max];
            if (channel.clip != null)
                return channel.clip.name;
        }
        return null;
    }

    /// <summary>
    /// A missing popup, child or label gives null instead of throwing, so the comparison in the
    /// test is what fails. Instantiated popups carry the "(Clone)" suffix.
    /// </summary>
    private string? Label(string popup, string path) =>
        Popups.Find(popup + "(Clone)")?.Find(path)?.GetComponent<UILabel>()?.text;

    [Theory]
    [InlineData(7, "voice_7", "ScorePointPopup")]
    [InlineData(12, "voice_high_0", "ScorePointPopup")]
    [InlineData(-1, "voice_missshot", "MissShotPopup")]
    public void A_landing_shows_its_popup_adds_its_points_and_calls_its_voice_half_a_second_later(int points, string voice, string popup)
    {
        var score = Manager.stageController!.currentScore;

        Manager.ReachedBullet(points, Landed(null, new Vector3(0f, 1.4f, 15f)), 0);

        Assert.Equal(InGameFlowState.ReachedBullet, Manager.gameFlowState);
        Assert.NotNull(Popups.Find(popup + "(Clone)"));
        // A miss arrives as -1, and Math.Max keeps the expected score from dropping by a point.
        Assert.Equal(score + Math.Max(points, 0), Manager.stageController.currentScore);
        // Single also fails when the voice was put on two channels.
        var channel = SoundManager.Instance.EffectChannels.Single(c => c.clip?.name == voice);
        // After 20 frames the delayed voice has not begun; after 30 it is about 0.1 seconds in.
        // That fits a frame of 0.02 seconds: 0.4 seconds lies before the half second, 0.6 just
        // after it.
        Frames(20);
        Assert.Equal(0f, channel.time);
        Frames(10);
        Assert.InRange(channel.time, 0.05f, 0.15f);
        if (points > 0)
        {
            Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), Label(popup, ScorePopups.ScoreLabelName));
            // The background label has to repeat the number, or the popup would show two different
            // scores.
            Assert.Equal(Label(popup, ScorePopups.ScoreLabelName), Label(popup, ScorePopups.ScoreLabelBGPath));
        }
    }

    [Fact]
    public void A_head_shot_marks_the_hit_in_the_range_and_sounds_at_once()
    {
        var at = new Vector3(0.2f, 1.4f, 15f);

        Manager.ReachedBullet(12, Landed(null, at), 0);

        var mark = Common.AttachTargetObject!.transform.Find("HeadShotPopup(Clone)");
        Assert.NotNull(mark);
        // The mark hangs under the range's target object rather than the popup panel, at the
        // bullet's world position plus a fixed rise.
        Assert.Equal(at + ScorePopups.HeadShotRise, mark!.position);
        Assert.Contains(SoundManager.Instance.LoadedEffects.Keys, k => k == ShotCall.HeadShotSound);
        Frames(100);
        // A destroyed engine object compares equal to null while the C# reference still exists, so
        // this uses == and not Assert.Null.
        Assert.True(mark == null);
    }

    [Fact]
    public void The_run_of_high_scores_passes_from_landing_to_landing_and_a_lower_shot_ends_it()
    {
        // Nine landings in a row: the stage's top score must not end the game on the way.
        Common.nowStageData!.score2 = 10_000;
        var voices = new List<string?>();
        // The first seven points are high scores and raise the run, whose voice number stops at 5.
        // The 9 sets it back to 0, so the last 10 is called with 0 and leaves a count of 1.
        foreach (var points in new[] { 10, 12, 10, 10, 12, 10, 10, 9, 10 })
        {
            Manager.ReachedBullet(points, Landed(null), 0);
            voices.Add(NewestEffect());
            Frames(6);
        }

        Assert.Equal(
            ["voice_high_0", "voice_high_1", "voice_high_2", "voice_high_3", "voice_high_4", "voice_high_5", "voice_high_5", "voice_9", "voice_high_0"],
            voices);
        Assert.Equal(1, Manager.soundComboCount);
    }

    [Theory]
    [InlineData("Prefabs/Target/ParachuteBoxCoinTarget", true)]
    [InlineData("Prefabs/Target/ParachuteBoxCashTarget", false)]
    public void A_bonus_box_pays_into_the_saved_record_at_once_and_leaves_the_field(string boxPath, bool gold)
    {
        // Saving first gives the store a known state, so the later difference comes from the box
        // alone.
        Record.SaveData();
        var (goldBefore, cashBefore) = (Record.gold, Record.cash);
        var box = EngineObject.Instantiate(Common.ResourceLoad<GameObject>(boxPath)!, new Vector3(1f, 0f, 22f), Quaternion.identity, Manager.stageController!.transform);
        var crate = box.GetComponentsInChildren<Transform>().Single(t => t.gameObject.tag == BulletController.ScoreHitTag).gameObject;
        // The crate's object name is the amount it pays.
        var pays = int.Parse(crate.name, System.Globalization.CultureInfo.InvariantCulture);
        // A run of 4 makes the reset to 0 visible.
        Manager.soundComboCount = 4;

        Manager.ReachedBullet(0, Landed(crate), pays);

        // What a quit right now would leave: the stored record alone.
        new UserInfo().LoadData();
        // LoadData puts a fresh record into Common.mainUserInfo. The NotSame check makes sure that
        // the stored values are compared, not the ones still in memory.
        var stored = Common.mainUserInfo!;
        Assert.NotSame(Record, stored);
        Assert.Equal(gold ? goldBefore + pays : goldBefore, stored.gold);
        Assert.Equal(gold ? cashBefore : cashBefore + pays, stored.cash);

        // The format groups thousands, so 1500 would read "+ 1,500".
        Assert.Equal("+ " + pays.ToString("#,###", System.Globalization.CultureInfo.InvariantCulture), Label("BonusPopup", ScorePopups.ValueLabelName));
        Assert.Equal(gold ? "coin" : "cash", Popups.Find("BonusPopup(Clone)/Icon")!.GetComponent<UISprite>()!.spriteName);
        Assert.Null(Popups.Find("ScorePointPopup(Clone)"));
        Assert.Equal(ShotCall.BonusVoice, NewestEffect());
        Assert.Equal(0, Manager.soundComboCount);
        Assert.Equal(0, Manager.stageController.currentScore);
        // The box is gone one frame after the landing, so the check has to wait for it.
        Frames(1);
        Assert.True(box == null);
    }

    [Fact]
    public void Points_beside_a_bonus_pass_below_it_across_the_screen()
    {
        var box = EngineObject.Instantiate(Common.ResourceLoad<GameObject>("Prefabs/Target/ParachuteBoxCoinTarget")!, Manager.stageController!.transform);
        var crate = box.GetComponentsInChildren<Transform>().Single(t => t.gameObject.tag == BulletController.ScoreHitTag).gameObject;

        Manager.ReachedBullet(10, Landed(crate), 100);

        var slide = Popups.Find("ScorePointPopup(Clone)")!.GetComponent<Marksman.Engine.Tweening.TweenPosition>()!;
        Assert.Equal(ScorePopups.BesideBonusFrom, slide.from);
        Assert.Equal(ScorePopups.BesideBonusTo, slide.to);
        Assert.NotNull(Popups.Find("BonusPopup(Clone)"));
        // The bonus of 100 stays out of the stage score, which takes the 10 points alone.
        Assert.Equal(10, Manager.stageController.currentScore);
    }

    [Fact]
    public void A_bonus_reported_from_anything_but_a_box_pays_nothing_and_shows_no_popup()
    {
        var goldBefore = Record.gold;
        // The end wall is a real object of the stage that is no bonus box, so the reported 50 must
        // be ignored.
        var wall = Manager.stageController!.transform.Find("MeterSign/End Wall")!.gameObject;

        Manager.ReachedBullet(-1, Landed(wall), 50);

        Assert.Equal(goldBefore, Record.gold);
        // The suffix catches each kind of popup, the miss popup included. The voice is still the
        // miss voice, yet the landing does not count as the player's first miss.
        Assert.DoesNotContain(Popups.Cast<Transform>(), p => p.name.EndsWith("Popup(Clone)", StringComparison.Ordinal));
        Assert.Equal(ShotCall.MissVoice, NewestEffect());
        Assert.False(Record.firstMissShot);
    }

    [Theory]
    [InlineData(GamePlayMode.Single_Stage, false, true)]
    [InlineData(GamePlayMode.OfflineBattle, false, true)]
    [InlineData(GamePlayMode.Multi_2, true, true)]
    [InlineData(GamePlayMode.Multi_2, false, false)]
    public void Only_the_device_players_shots_count_for_the_first_time_achievements(GamePlayMode mode, bool myTurn, bool counts)
    {
        GameManager.Instance.gamePlayMode = mode;
        NetworkManager.Instance.isMyTurn = myTurn;

        // A miss and then a 10 try both achievements in one match. Neither is recorded when the
        // rival shoots in a Multi_2 match.
        Manager.ReachedBullet(-1, Landed(null), 0);
        Frames(6);
        Manager.ReachedBullet(10, Landed(null), 0);

        Assert.Equal(counts, Record.firstMissShot);
        Assert.Equal(counts ? 10 : 0, Record.firstStagePoint);
    }

    [Theory]
    [InlineData(true, 10, 0)]
    [InlineData(false, 0, 10)]
    public void In_a_turn_match_points_go_to_the_shooting_side(bool myTurn, int mine, int rivals)
    {
        GameManager.Instance.gamePlayMode = GamePlayMode.OfflineBattle;
        NetworkManager.Instance.isMyTurn = myTurn;

        Manager.ReachedBullet(10, Landed(null), 0);

        Assert.Equal(mine, NetworkManager.Instance.myScore);
        Assert.Equal(rivals, NetworkManager.Instance.rivalScore);
        // In a turn match the points go to NetworkManager's two scores, and the stage's own score
        // stays at 0.
        Assert.Equal(0, Manager.stageController!.currentScore);
    }

    [Fact]
    public void The_shooters_combo_shows_its_count_and_goes_when_it_ends()
    {
        Player.ComboCalc();
        Player.ComboCalc();

        Assert.True(Manager.comboGroups!.activeSelf);
        Assert.Equal("2", Manager.comboGroups.GetComponentInChildren<UILabel>()!.text);
        Player.EndCombo();
        Assert.False(Manager.comboGroups.activeSelf);
    }
}
