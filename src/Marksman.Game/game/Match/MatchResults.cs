/*
 * Turns a decided single-player game into its result screen: rewards are worked out, written into
 * the player's record, then shown through widgets looked up by path. Build is the way in; it picks
 * one of three builders from the play mode and the stage's end state. The rush and fail builders
 * finish within the call, while the success builder is a coroutine on the match, because it waits
 * for the star animation, the experience count and the level-up panel. They share the match's
 * result groups and the player's record, and leave the last medal, the last gold and the animating
 * flag readable from outside.
 */
using System.Collections;
using System.Globalization;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match.Results;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Lobby;
using Marksman.Game.Services;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The result of a single game once it is decided: the time race and mini game's prize and best
/// score, a cleared stage's medal, gold and experience, or a failed stage's offer to continue.
/// Every reward is settled and saved before any animation starts, so leaving mid-count loses nothing.
/// </summary>
internal sealed class MatchResults
{
    /// <summary>
    /// These paths are looked up below whichever group is passed with them, so they must match the
    /// object names there. ButtonsPath serves the rush, success and fail groups alike, while
    /// LevelLabelPath is searched in the separate level-up panel.
    /// </summary>
    public const string ButtonsPath = "Buttons";
    public const string NextStageButtonPath = "Buttons/NextStageButton";
    public const string ScoreLabelPath = "ScoreLabel";
    public const string BestScorePath = "BestScore";
    public const string NewRecordMarkPath = "NewRecordMark";
    public const string PrizeLabelPath = "PrizeLabel";
    public const string MedalSpritePath = "MedalSprite";
    public const string UserInfoGroupPath = "UserInfoGroup";
    public const string LevelValuePath = "UserInfoGroup/Value";
    public const string ProgressBarPath = "UserInfoGroup/Progress Bar";
    public const string ProgressLabelPath = "UserInfoGroup/Progress Bar/ProgressLabel";
    public const string BulletsLeftPath = "LeftButonsBG/bullets";
    public const string ContinueCashLabelPath = "ContinueButtonGroups/ContinueButtonUseCash/CashLabel";
    public const string ContinueBulletsPath = "BulletGroups/ContinueAddBulletLabel";
    public const string ContinueDescPath = "ContinueDescLabel";
    public const string LevelLabelPath = "LevelLabel";
    public const string UnlockNewMenuPath = "UnlockNewMenu";

    /// <summary>The level-up panel stays up this long before the count goes on.</summary>
    public const float LevelUpSeconds = 2f;

    /// <summary>
    /// Holds back the experience count while the stars' tweens play; other medals skip this wait.
    /// </summary>
    private const float GoldMedalSeconds = 1.8f;

    private readonly InGameManager match;

    public MatchResults(InGameManager match) => this.match = match;

    /// <summary>Results built, across the games of this scene.</summary>
    public int Built { get; private set; }

    /// <summary>The medal of the last cleared stage; <see cref="MedalType.Size"/> for none or another outcome.</summary>
    public MedalType LastMedal { get; private set; } = MedalType.Size;

    /// <summary>The gold the last result paid.</summary>
    public int LastGold { get; private set; }

    /// <summary>The success screen's count is running.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>
    /// The last medal and gold are cleared first, so a failed stage does not report the reward of
    /// an earlier win. In stage mode any end state but Success, a missing stage controller
    /// included, leads to the fail screen. Other modes raise the count but show nothing.
    /// </summary>
    public void Build()
    {
        Built++;
        LastMedal = MedalType.Size;
        LastGold = 0;
        var mode = GameManager.Instance.gamePlayMode;
        if (mode is GamePlayMode.Single_Mode or GamePlayMode.Single_Mini)
            BuildRush(mode);
        else if (mode == GamePlayMode.Single_Stage && match.stageController?.stageEndState == StageEndState.Success)
            match.StartCoroutine(BuildSuccess());
        else if (mode == GamePlayMode.Single_Stage)
            BuildFail();
    }

    private static UserInfo Record => Common.mainUserInfo ?? throw new System.InvalidOperationException("A result needs the player's record.");

    private int Score => match.stageController != null ? match.stageController.currentScore : 0;

    private void BuildRush(GamePlayMode mode)
    {
        var group = match.rushResultGroup;
        SoundManager.Instance.PlaySFX("std_clearstage");
        var score = Score;
        var prize = StageRewards.RushPrize(score);
        match.SetShown(group, true);
        ShowInterstitial();
        ResultWidgets.Show(group, ButtonsPath, false);
        ResultWidgets.Number(group, ScoreLabelPath, score, ZelkUtil.FormatComma);
        // Both modes share this group, so the mini game hides the best score and record mark
        // explicitly; a time race may have left them visible.
        if (mode == GamePlayMode.Single_Mini)
        {
            ResultWidgets.Show(group, BestScorePath, false);
            ResultWidgets.Show(group, NewRecordMarkPath, false);
        }
        else
        {
            ShowBest(group, score);
            SocialManager.Instance.UpdateLeaderBoard(GamePlayMode.Single_Mode);
        }
        ResultWidgets.Number(group, PrizeLabelPath, prize, ZelkUtil.FormatComma);
        LastGold = prize;
        Record.SetUserGold(prize, mode.ToString());
        // Comes after ShowBest, so that a new best score goes into the same save as the prize.
        Record.SaveData();
        ResultWidgets.Show(group, ButtonsPath, true);
    }

    /// <summary>The time race's best: a score above it, or any score while none is stored, is the new best.</summary>
    private static void ShowBest(Engine.Objects.GameObject? group, int score)
    {
        var record = Record;
        // Each time race entry has its own best score; without a chosen entry, slot 0 is used.
        var entry = Common.singleModeData?.index ?? 0;
        var best = record.singleModeBestScore[entry];
        ResultWidgets.Show(group, BestScorePath, true);
        // A stored 0 means no best yet. With 1200 stored, a score of 1200 is no record and 1201
        // is; with 0 stored, even a score of 0 earns the mark.
        var newRecord = best == 0 || best < score;
        ResultWidgets.Show(group, NewRecordMarkPath, newRecord);
        if (newRecord)
        {
            record.singleModeBestScore[entry] = score;
            best = score;
        }
        ResultWidgets.Label(group, BestScorePath, NumberTexts.WithSeparatorsOrEmpty(best));
    }

    /// <summary>
    /// Settles the record first, without a single yield, and only then fills the screen and
    /// animates. Keep new reward steps above the first wait.
    /// </summary>
    private IEnumerator BuildSuccess()
    {
        var group = match.stageSuccessResultGroup;
        var record = Record;
        var data = GameDataBase.GetInstance();
        var stage = Common.nowStageData ?? throw new System.InvalidOperationException("A cleared stage needs its data.");
        // Taken before the experience is added below, since the count has to start from where the
        // player stood and the record will already hold the final values.
        var startLevel = record.level;
        var startExp = record.expValue;
        match.SetShown(match.UnlockNewItem, false);
        ResultWidgets.Show(group, UnlockNewMenuPath, false);
        ResultWidgets.Show(group, ButtonsPath, false);

        // Must be decided before the progress moves on. With progress at 7, clearing stage 7 moves
        // it to 8 and earns the stage's experience; replaying stage 3 leaves it at 7 and earns
        // none.
        var firstClear = record.currentStageIndex == stage.index;
        if (firstClear)
            record.currentStageIndex = stage.index + 1;
        var reward = firstClear ? stage.rewardExp : 0;
        var score = Score;
        // The old medal is read before it can be overwritten, because the gold depends on both the
        // old and the new one. The record changes only for an improvement, while the screen shows
        // the medal of this run even when a better one is kept.
        var before = record.currentMedalTypes[stage.index];
        var medal = StageRewards.MedalFor(stage, score);
        var gold = match.GetRewardGold(before, medal);
        if (StageRewards.Improves(before, medal))
            record.currentMedalTypes[stage.index] = medal;
        // Without a reward the call is skipped and levelUp stays false, so a replay never reaches
        // the unlock checks further down.
        var levelUp = reward > 0 && record.SetUserExpIsLevelUp(reward);
        // One save holds the progress, the medal, the gold and the experience together.
        record.SetUserGold(gold, GameManager.Instance.gamePlayMode.ToString());
        LastMedal = medal;
        LastGold = gold;

        SoundManager.Instance.PlaySFX("std_clearstage");
        ResultWidgets.Number(group, ScoreLabelPath, score, NumberTexts.WithSeparators);
        // Size stands for no medal. The names of the other enum members double as sprite names, so
        // renaming one breaks its picture.
        ResultWidgets.Sprite(ResultWidgets.Find(group, MedalSpritePath), medal == MedalType.Size ? "NoMedal" : medal.ToString());
        ResultWidgets.Number(group, PrizeLabelPath, gold, NumberTexts.WithSeparators);
        match.SetShown(group, true);
        ShowInterstitial();
        // A null result leaves the stars as they are; otherwise the shorter of the two arrays sets
        // how many are changed.
        if (StageRewards.StarSprites(medal) is { } stars)
        {
            for (var i = 0; i < match.AllStart.Length && i < stars.Length; i++)
                ResultWidgets.Sprite(match.AllStart[i], stars[i]);
        }

        // Shows the old level on purpose: the record is already ahead, and the count below catches
        // up with it.
        var startShown = data.DisplayExp(startLevel, startExp);
        ShowLevel(group, data, startLevel, startShown);
        ResultWidgets.Label(group, BulletsLeftPath, NumberTexts.Decimal(match.mainPlayer?.equipGunController?.remainBulletCount ?? 0));
        ResultWidgets.Show(group, UserInfoGroupPath, true);

        if (medal == MedalType.GoldMedal)
        {
            SoundManager.Instance.PlaySFX("std_ingame_goldmedal");
            foreach (var star in match.AllStart)
                UIHelper.ResetForwardTweener(star);
            yield return new WaitForSeconds(GoldMedalSeconds);
        }

        if (reward > 0 && !data.IsMaxLevel(startLevel))
        {
            IsAnimating = true;
            var count = AnimateExperience(group, new ExperienceBar(data, startLevel, startExp, reward));
            // The inner enumerator is stepped by hand and its waits are passed on, so IsAnimating
            // covers exactly the count, level-up pauses included.
            while (count.MoveNext())
                yield return count.Current;
            IsAnimating = false;
        }
        // Settles the display on the record's own values, whether the count ran or was skipped.
        ShowLevel(group, data, record.level, data.DisplayExp(record.level, record.expValue));

        var menuOpened = false;
        if (levelUp)
        {
            var unlocks = MoveOpenMenuManager.Instance;
            menuOpened = unlocks.CheckOpenMenu();
            ResultWidgets.Show(group, UnlockNewMenuPath, menuOpened);
            if (unlocks.CheckOpenItem())
                match.SetShown(match.UnlockNewItem, true);
        }
        SocialManager.Instance.UpdateLeaderBoard(GamePlayMode.Single_Stage);
        // With 40 stages in the table, clearing index 39 leaves no next stage; its button is
        // hidden and the grid lays out the rest again.
        if (stage.index + 1 >= data.stageDatase.Count)
        {
            ResultWidgets.Show(group, NextStageButtonPath, false);
            if (ResultWidgets.Find(group, ButtonsPath)?.GetComponent<Engine.UI.UIGrid>() is { } grid)
                grid.repositionNow = true;
        }
        SocialManager.Instance.UpdateAchievementDatas();

        // Progress was already raised above, so a first clear of stage 4 makes it 5 and qualifies.
        // A newly opened menu puts the request off to a later result, and the counter raised at
        // the end keeps it from being repeated.
        var review = !menuOpened && Prefs.GetInt(PrefsKeys.ReviewPopupShowCount, 0) <= 0 && record.currentStageIndex > 4;
        if (review)
        {
            yield return new WaitForSeconds(1f);
            PopupDialogController.Create(StringDatabase.GetString("UI_ReviewTitle"), StringDatabase.GetString("UI_ReviewDesc"),
                PopupType.MB_OKCancle, match.gameObject, nameof(InGameManager.OnReviewWrite), string.Empty);
        }
        ResultWidgets.Show(group, ButtonsPath, true);
        if (review)
            Prefs.SetInt(PrefsKeys.ReviewPopupShowCount, Prefs.GetInt(PrefsKeys.ReviewPopupShowCount, 0) + 1);
    }

    /// <summary>The count of the reward from where the player stood, with the level-up panel at each level reached.</summary>
    private IEnumerator AnimateExperience(Engine.Objects.GameObject? group, ExperienceBar bar)
    {
        // Advances one step per frame. When a level is due, the label is set to a full "1,500 /
        // 1,500" and the count stands still behind the panel; CompleteLevelUp is called only after
        // the panel closes.
        while (!bar.Done)
        {
            bar.Step(Time.deltaTime);
            SoundManager.Instance.PlaySFX("sys_gageprogress");
            ResultWidgets.Label(group, LevelValuePath, NumberTexts.Decimal(bar.ShownLevel));
            ResultWidgets.Bar(group, ProgressBarPath, bar.ShownExp / bar.NextExp);
            ResultWidgets.Label(group, ProgressLabelPath, Exp(bar.ShownExp) + " / " + Exp(bar.NextExp));
            if (bar.LevelUpDue)
            {
                SoundManager.Instance.PlaySFX("std_levelup");
                var panel = match.levelupGroup;
                ResultWidgets.Label(panel, LevelLabelPath, NumberTexts.Decimal(bar.LevelReached));
                ResultWidgets.Label(group, ProgressLabelPath, Exp(bar.NextExp) + " / " + Exp(bar.NextExp));
                UIHelper.ResetForwardTweener(panel);
                match.SetShown(panel, true);
                yield return new WaitForSeconds(LevelUpSeconds);
                match.SetShown(panel, false);
                bar.CompleteLevelUp();
            }
            yield return null;
        }
    }

    private static void ShowLevel(Engine.Objects.GameObject? group, GameDataBase data, int level, float shownExp)
    {
        ResultWidgets.Label(group, LevelValuePath, NumberTexts.Decimal(level));
        // Returns before the next level's requirement is asked for, as the top level shows a full
        // bar and "MAX" instead.
        if (data.IsMaxLevel(level))
        {
            ResultWidgets.Label(group, ProgressLabelPath, "MAX");
            ResultWidgets.Bar(group, ProgressBarPath, 1f);
            return;
        }
        var next = data.DisplayNextExp(level);
        ResultWidgets.Label(group, ProgressLabelPath, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shownExp, next));
        // 150 of 600 fills a quarter of the bar; a requirement of zero or less gives a full bar
        // instead of a division by zero.
        ResultWidgets.Bar(group, ProgressBarPath, next > 0f ? shownExp / next : 1f);
    }

    /// <summary>
    /// Pays nothing and leaves the record alone; it only offers to continue with extra bullets.
    /// </summary>
    private void BuildFail()
    {
        var group = match.stageFailResultGroup;
        SoundManager.Instance.PlaySFX("std_failstage");
        match.SetShown(group, true);
        ShowInterstitial();
        var bullets = Common.stageContinueAddBullet;
        ResultWidgets.Label(group, ContinueCashLabelPath, "REVIVE");
        ResultWidgets.Label(group, ContinueBulletsPath, NumberTexts.Decimal(bullets));
        // Plain replacement rather than string.Format, so other braces in the translated text
        // cannot throw.
        ResultWidgets.Label(group, ContinueDescPath,
            StringDatabase.GetString("UI_GameContinueDesc").Replace("{0}", NumberTexts.Decimal(bullets), System.StringComparison.Ordinal));
        ResultWidgets.Show(group, ButtonsPath, true);
    }

    /// <summary>
    /// The cast drops the fraction, so 1234.9 reads "1,234" and the count never shows a point not
    /// yet reached.
    /// </summary>
    private static string Exp(float value) => ((int)value).ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Does nothing when there is no SDK instance; each builder calls it right after showing its
    /// group.
    /// </summary>
    private static void ShowInterstitial() => VarnuSdk.Instance?.ShowInterstitial();
}
