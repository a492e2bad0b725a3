/*
 * Creates the widgets of the three top bars and hands them to the container components that the
 * match uses to update them. Build finds the bar objects that the scene already holds and passes
 * each to its own method, which positions the bar, adds its plate, icons and labels, and then
 * fills the container's fields. Panel, Trophy and Star make the repeated pieces, and Pulse and Pop
 * attach tweens that stay disabled until other code plays them. The class keeps no references, so
 * the containers are the way to reach the widgets afterwards.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Text;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// Lays out the three top bars of the match on their scene objects: the stage bar (mission,
/// bullets, score gauge with its stars), the time race and mini game bar, and the turn bar with the
/// two sides' panels round the turn timer. Each bar is a rounded plate across the top of the screen.
/// </summary>
internal static class TopBarsLayout
{
    private const int BarWidth = 672;
    private const int BarHeight = 112;
    /// <summary>
    /// Height of the stage and single mode bars; the turn bar sets its own, 536.
    /// </summary>
    private const float BarY = 456f;
    private const int GaugeWidth = 380;
    private const int BigNumber = 56;
    internal const string FlagAtlasPath = "Atlas/Flags";

    /// <summary>
    /// Marks the running scores of the single mode bar and of the side panels; the best score takes
    /// the secondary colour, so the two are told apart.
    /// </summary>
    private static readonly Color ScoreGold = UiKit.Hex(0xF5C542);

    /// <summary>
    /// The three objects must already exist under ui by these names; if one is missing, the build
    /// stops there with a null reference exception and the bars after it are not laid out.
    /// </summary>
    public static void Build(Transform ui)
    {
        BuildStageBar(ui.Find("stageInfoTop")!.gameObject);
        BuildSingleModeBar(ui.Find("singleModeInfoTop")!.gameObject);
        BuildTurnBar(ui.Find("multiTunbaseInfoTop")!.gameObject);
    }

    /// <summary>
    /// The score gauge gets a component of its own, which the stage container then refers to, so
    /// the gauge must be complete before the container is filled.
    /// </summary>
    private static void BuildStageBar(GameObject bar)
    {
        bar.transform.localPosition = new Vector3(0f, BarY, 0f);
        Plate(bar, BarWidth, BarHeight);
        var mission = Text(bar, "MissionLabel", string.Empty, UiKit.LabelSize, -126f, 30f, 380, 32);
        mission.alignment = TextAlignment.Left;
        UiKit.Sprite(bar, "BulletIcon", "icon_bullet", 236f, 30f, 36, 36, 3, sliced: false);
        var bullets = Text(bar, "RemainBulletLabel", "0", 32, 292f, 30f, 68, 40);
        bullets.alignment = TextAlignment.Left;

        // The fill and the stars are children of this track and move with it. Depth rises from the
        // track at 3 through the fill at 4 and the grey stars at 5 to the lit stars at 6, so each
        // layer covers the one before.
        var progressObject = UiKit.Sprite(bar, "ScoreProgress", "bar_bg", -316f, -20f, GaugeWidth, 24, 3);
        progressObject.pivot = UIPivot.Left;
        var fill = UiKit.Sprite(progressObject.gameObject, "Fill", "bar_fill", 0f, 0f, GaugeWidth, 24, 4);
        // Track and fill share the left pivot, the width and a zero offset, so the fill starts
        // flush with the track's left edge and reaches its right end when full.
        fill.pivot = UIPivot.Left;
        var progress = progressObject.gameObject.AddComponent<UIProgressBar>();
        progress.foregroundWidget = fill;

        var gauge = bar.AddComponent<ScoreGageContainer>();
        gauge.scoreProgress = progress;
        // All three stars start at the track's origin; their spacing along the gauge is not
        // decided here.
        gauge.oneStar = Star(progressObject.gameObject, "OneStar");
        gauge.twoStar = Star(progressObject.gameObject, "TwoStar");
        gauge.threeStar = Star(progressObject.gameObject, "ThreeStar");
        gauge.scoreLabel = Text(bar, "ScoreLabel", string.Empty, BigNumber, 204f, -22f, 220, 64);
        Pulse(gauge.scoreLabel.gameObject);

        var container = bar.AddComponent<StageInfoTopInfoContainer>();
        container.missionLabel = mission;
        container.remainBulletLabel = bullets;
        container.scoreGageContainer = gauge;
    }

    /// <summary>
    /// Two groups share one plate: the race with its best and current scores, and the mini game
    /// with its score and bullets. The container receives both group objects as well as their
    /// labels, so it can switch between them.
    /// </summary>
    private static void BuildSingleModeBar(GameObject bar)
    {
        bar.transform.localPosition = new Vector3(0f, BarY, 0f);
        Plate(bar, BarWidth, BarHeight);
        var race = UiKit.Child(bar, "SingleMode");
        UiKit.Sprite(race, "BestIcon", "trophy", -290f, 0f, 56, 56, 3, sliced: false);
        var best = Text(race, "BestScoreLabel", "0", BigNumber, -150f, 0f, 200, 64, UiKit.SecondaryText);
        UiKit.Sprite(race, "ScoreIcon", "icon_target", 50f, 0f, 52, 52, 3, sliced: false);
        var now = Text(race, "NowScoreLabel", "0", BigNumber, 196f, 0f, 220, 64, ScoreGold);
        Pulse(now.gameObject);

        var mini = UiKit.Child(bar, "MiniGame");
        UiKit.Sprite(mini, "ScoreIcon", "icon_target", -290f, 0f, 52, 52, 3, sliced: false);
        var miniScore = Text(mini, "MiniGameScoreLabel", "0", BigNumber, -140f, 0f, 220, 64, ScoreGold);
        Pulse(miniScore.gameObject);
        UiKit.Sprite(mini, "BulletIcon", "icon_bullet", 176f, 0f, 44, 44, 3, sliced: false);
        var bullets = Text(mini, "RemainBulletLabel", "0", 40, 262f, 0f, 110, 52);
        // Both groups cover the same area and would be drawn over each other if shown together, so
        // the bar starts with the race alone.
        mini.SetActive(false);

        var container = bar.AddComponent<SingleModeTopInfoContainer>();
        container.singleMode = race;
        container.miniGame = mini;
        container.bestScoreLabel = best;
        container.nowScoreLabel = now;
        container.miniGameMowScoreLabel = miniScore;
        container.remainBulletLabel = bullets;
    }

    private static void BuildTurnBar(GameObject bar)
    {
        bar.transform.localPosition = new Vector3(0f, 536f, 0f);
        var container = bar.AddComponent<MultiTurnBaseTopInfoContaier>();
        // Index 0 is the player's own side on the left and index 1 the rival's on the right. Each
        // plate is 250 wide and centred 211 from the middle, so its outer edge lies at 211 + 125 =
        // 336, half of BarWidth, and its inner edge at 86, which leaves room for the 112 wide
        // timer.
        container.playerInfos[0] = Panel(bar, "MyPlayerInfo", -211f, "man_icon_blue", mirrored: false);
        container.playerInfos[1] = Panel(bar, "RivalPlayerInfo", 211f, "man_icon_red", mirrored: true);

        var timer = UiKit.Child(bar, "Timmer", 0f, 12f);
        UiKit.Sprite(timer, "DialDisc", "2kuangzi", 0f, 0f, 108, 108, 2, sliced: false);
        UiKit.Sprite(timer, "DialBack", "gauge_bg", 0f, 0f, 112, 112, 3, sliced: false);
        var dial = UiKit.Sprite(timer, "Dial", "gauge_fill", 0f, 0f, 112, 112, 4, sliced: false);
        // A radial fill lets the ring be drawn in part as time passes, with the back ring of the
        // same size showing where it is missing.
        dial.type = UISpriteType.Filled;
        dial.fillDirection = UIFillDirection.Radial360;
        container.timmerSprite = dial;
        container.timmerLabel = Text(timer, "TimmerLabel", string.Empty, BigNumber, 0f, 2f, 84, 64);
        container.setLabel = Text(timer, "SetLabel", string.Empty, UiKit.LabelSize, 0f, -74f, 150, 30);
        container.timmer = timer;

        // Takes the same spot as the timer above, so only one of the two should show at a time;
        // this one starts hidden.
        var offline = UiKit.Child(bar, "OffLineBattleTimmer", 0f, 12f);
        Plate(offline, 140, 64);
        container.offlineBattleSetLabel = Text(offline, "OfflineBattleSetLabel", string.Empty, UiKit.LabelSize, 0f, 2f, 120, 40);
        container.offLineBattleTimmer = offline;
        offline.SetActive(false);
    }

    /// <summary>One side's panel; the rival's is the mirror image, its portrait on the outer edge.</summary>
    private static PlayerInfoContainer Panel(GameObject bar, string name, float x, string portrait, bool mirrored)
    {
        // Multiplying an x offset by this sign mirrors it about the panel's middle: the portrait
        // sits at -80 on the left panel and at 80 on the mirrored one, away from the timer in
        // both.
        var side = mirrored ? -1f : 1f;
        var panel = UiKit.Child(bar, name, x, 0f);
        Plate(panel, 250, 160);
        // The frame is 12 larger than the plate each way, which leaves a rim of 6 on every side.
        // It starts hidden and is handed over as isTurnBG.
        var turn = UiKit.Sprite(panel, "TurnMark", "frame_select", 0f, 0f, 262, 172, 5);
        turn.gameObject.SetActive(false);

        var icon = UiKit.Child(panel, "IconTexture", -80f * side, 20f).AddComponent<UITexture>();
        icon.mainTexture = Resources.Load<Texture2D>("Graphics/Texture/" + portrait);
        icon.SetDimensions(72, 72);
        icon.depth = 3;
        var flag = UiKit.Sprite(panel, "FlagSprite", string.Empty, -80f * side, -36f, 33, 22, 3, sliced: false);
        // Flags come from an atlas of their own, so it is set on the sprite after creation.
        flag.atlas = UIAtlas.Load(FlagAtlasPath);

        var info = panel.AddComponent<PlayerInfoContainer>();
        info.iconTexture = icon;
        info.flagSprite = flag;
        info.isTurnBG = turn.gameObject;
        info.nameLabel = Text(panel, "NameLabel", string.Empty, UiKit.LabelSize, 38f * side, 56f, 150, 30);
        info.scoreLabel = Text(panel, "ScoreLabel", "0", BigNumber, 38f * side, 14f, 150, 62, ScoreGold);
        // This line is centred under the whole panel, so its x offset needs no mirroring.
        info.shootOffLabel = Text(panel, "ShootOffLabel", string.Empty, UiKit.LabelSize, 0f, -62f, 230, 30, UiKit.SecondaryText);
        info.shootOffLabel.gameObject.SetActive(false);
        info.trophys = new GameObject?[3];
        // Offsets are 2, 38 and 74 for the three sets, negated on the mirrored side, so the first
        // trophy lies nearest the portrait on both. Names count from 1 while the array counts from
        // 0: Trophy_1 is trophys[0].
        for (var set = 0; set < info.trophys.Length; set++)
            info.trophys[set] = Trophy(panel, "Trophy_" + (set + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (2f + (36f * set)) * side, -30f);

        var emoticon = UiKit.Sprite(panel, "EmoticonSprite", "Emoticon_0", 0f, -124f, 72, 72, 6, sliced: false);
        Pop(emoticon.gameObject);
        emoticon.gameObject.SetActive(false);
        info.emoticonSprite = emoticon;
        return info;
    }

    /// <summary>A set's trophy with its glow behind, hidden until the set ends.</summary>
    private static GameObject Trophy(GameObject panel, string name, float x, float y)
    {
        // The glow is a child of the trophy, so it scales and hides with it, and its lower depth
        // puts it behind. Its name comes from PlayerInfoContainer, so a rename there carries over
        // to here.
        var trophy = UiKit.Sprite(panel, name, "trophy", x, y, 34, 34, 5, sliced: false).gameObject;
        UiKit.Sprite(trophy, PlayerInfoContainer.TrophyBackgroundName, "trophy_bg", 0f, 0f, 52, 52, 4, sliced: false);
        Pop(trophy);
        trophy.SetActive(false);
        return trophy;
    }

    /// <summary>A grey star with its lit star over it, invisible until the gauge replays its tweens.</summary>
    private static GameObject Star(GameObject gauge, string name)
    {
        var star = UiKit.Sprite(gauge, name, "star_2", 0f, 0f, 44, 44, 5, sliced: false).gameObject;
        var lit = UiKit.Sprite(star, "Lit", "star", 0f, 0f, 44, 44, 6, sliced: false);
        // The alpha is set by hand because the disabled fade does not apply its starting value;
        // without this the star would look lit from the beginning.
        lit.alpha = 0f;
        var fade = lit.gameObject.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
        fade.enabled = false;
        Pop(lit.gameObject);
        return star;
    }

    /// <summary>
    /// Plates sit at depth 2, so whatever is laid on one needs a greater depth to be seen.
    /// </summary>
    private static void Plate(GameObject parent, int width, int height)
    {
        UiKit.Sprite(parent, "Plate", "panel", 0f, 0f, width, height, 2);
    }

    /// <summary>
    /// Labels made here share depth 4, above the plates at 2 and the icons at 3, and carry the same
    /// shadow, so they stay readable. A null colour is passed on for UiKit.Label to settle.
    /// </summary>
    private static UILabel Text(GameObject parent, string name, string text, int size, float x, float y, int width, int height, Color? color = null)
    {
        var label = UiKit.Label(parent, name, text, size, x, y, width, height, 4, color);
        label.effectStyle = UILabelEffect.Shadow;
        label.effectColor = UiKit.Outline;
        label.effectDistance = new Vector2(2f, 2f);
        return label;
    }

    /// <summary>A number's pulse when it changes: a quick swell back to its size, played by the bar.</summary>
    private static void Pulse(GameObject target)
    {
        var swell = target.AddComponent<TweenScale>();
        swell.from = new Vector3(1.25f, 1.25f, 1f);
        swell.to = Vector3.one;
        swell.duration = 0.3f;
        // Left enabled, the tween would swell the number as soon as the bar appears, before any
        // change.
        swell.enabled = false;
    }

    /// <summary>An entrance with a slight overshoot, played when the picture shows.</summary>
    private static void Pop(GameObject target)
    {
        var scale = target.AddComponent<TweenScale>();
        scale.from = new Vector3(1.6f, 1.6f, 1f);
        scale.to = Vector3.one;
        scale.duration = 0.35f;
        // The curve runs past its end before settling, so the scale dips slightly below one and
        // comes back.
        scale.animationCurve = Easing.Find("easeOutBack");
        scale.enabled = false;
    }
}
