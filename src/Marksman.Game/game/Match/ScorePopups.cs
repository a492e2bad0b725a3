/*
 * Turns a landed shot's outcome into popups spawned from pooled prefabs. ShotScoring decides which
 * ones a shot deserves and calls the matching method here. The points, bonus, miss and shoot-off
 * popups go through one helper that loads the prefab and centres it on the controller's popup
 * panel, after which their labels are filled in. The head-shot mark is spawned at the hit instead.
 * A prefab that fails to load is logged and its popup skipped, so scoring carries on without it.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.InGame.Interface;

namespace Marksman.Game.InGame.Match;

/// <summary>The popups a landed shot shows: points, bonus, miss and shoot-off in the middle of the screen, the head shot at the hit.</summary>
internal sealed class ScorePopups
{
    public const string ScorePointPath = "Prefabs/UI/ScorePointPopup";
    public const string BonusPath = "Prefabs/UI/BonusPopup";
    public const string MissShotPath = "Prefabs/UI/MissShotPopup";
    public const string HeadShotPath = "Prefabs/UI/HeadShotPopup";
    public const string ShootOffPointPath = "Prefabs/UI/ShootOffPointPopup";

    public const string ScoreLabelName = "ScoreLabel";
    /// <summary>
    /// Paths are resolved from the popup's root: this shadow is a child of its label, while the
    /// bonus popup's shadow sits directly under the root.
    /// </summary>
    public const string ScoreLabelBGPath = "ScoreLabel/ScoreLabelBG";
    public const string ValueLabelName = "ValueLabel";
    public const string ValueLabelBGName = "ValueLabelBG";
    public const string IconName = "Icon";
    public const string CoinSprite = "coin";
    public const string CashSprite = "cash";

    /// <summary>Beside a bonus the points pass below it across the whole screen, right to left.</summary>
    public static readonly Vector3 BesideBonusFrom = new(1000f, -180f, 0f);
    public static readonly Vector3 BesideBonusTo = new(-1000f, -180f, 0f);

    /// <summary>The head-shot mark stands a little above the hit.</summary>
    public static readonly Vector3 HeadShotRise = new(0f, 0.15f, 0f);

    private readonly InGameManager match;

    public ScorePopups(InGameManager match) => this.match = match;

    /// <summary>
    /// With a bonus showing, the endpoints are set before the tween is played and rewound, so the
    /// points start at x 1000 and cross below the centred bonus.
    /// </summary>
    public void ShowScore(int points, bool besideBonus)
    {
        var popup = Show(ScorePointPath);
        if (popup == null)
            return;
        WriteBoth(popup, ScoreLabelName, ScoreLabelBGPath, NumberTexts.Decimal(points));
        if (besideBonus && popup.GetComponent<TweenPosition>() is { } slide)
        {
            slide.from = BesideBonusFrom;
            slide.to = BesideBonusTo;
            slide.PlayForward();
            slide.ResetToBeginning();
        }
    }

    public void ShowBonus(int amount, bool gold)
    {
        var popup = Show(BonusPath);
        if (popup == null)
            return;
        WriteBoth(popup, ValueLabelName, ValueLabelBGName, NumberTexts.PlusWithSeparators(amount));
        if (popup.transform.Find(IconName)?.GetComponent<UISprite>() is { } icon)
            icon.spriteName = gold ? CoinSprite : CashSprite;
    }

    public void ShowMiss() => Show(MissShotPath);

    /// <summary>The distance from the centre, written into the labels' own buffers: every shoot-off shot has its own.</summary>
    public void ShowShootOff(float distance)
    {
        var popup = Show(ShootOffPointPath);
        if (popup == null)
            return;
        // The distance arrives already cut to two decimals, so this format drops nothing: 3.5
        // reads "3.5" and 12.34 reads "12.34". A miss must not come here, as its distance is
        // float.MaxValue; ShotScoring sends it to ShowMiss.
        WriteBoth(popup, ScoreLabelName, ScoreLabelBGPath, distance, "0.##");
    }

    /// <summary>The head-shot mark in the range, above <paramref name="bulletPosition"/>.</summary>
    public void ShowHeadShot(Vector3 bulletPosition)
    {
        if (Common.ResourceLoad<GameObject>(HeadShotPath, isPool: true) is not { } template)
        {
            Debug.LogError("Not found popup. : " + HeadShotPath);
            return;
        }
        // Placed by the hit's position rather than through Show, which would centre it on the
        // panel: a hit at y 1.2 puts the mark at y 1.35.
        SpawnPool.Spawn(template, bulletPosition + HeadShotRise, Quaternion.identity, Common.AttachTargetObject?.transform);
    }

    /// <summary>
    /// Returns null after logging when the prefab is missing, so callers must check before writing
    /// labels.
    /// </summary>
    private GameObject? Show(string path)
    {
        if (Common.ResourceLoad<GameObject>(path, isPool: true) is not { } template)
        {
            Debug.LogError("Not found popup. : " + path);
            return null;
        }
        var popup = SpawnPool.Spawn(template, match.uiPopupCenterPanel?.transform);
        popup.transform.localPosition = Vector3.zero;
        popup.transform.localRotation = Quaternion.identity;
        return popup;
    }

    /// <summary>
    /// Label and shadow must carry the same text, or the old shadow would show behind the new
    /// value.
    /// </summary>
    private static void WriteBoth(GameObject popup, string labelPath, string shadowPath, string text)
    {
        Write(popup, labelPath, text);
        Write(popup, shadowPath, text);
    }

    private static void WriteBoth(GameObject popup, string labelPath, string shadowPath, float number, string format)
    {
        Label(popup, labelPath)?.SetNumber(number, format);
        Label(popup, shadowPath)?.SetNumber(number, format);
    }

    private static void Write(GameObject popup, string path, string text)
    {
        if (Label(popup, path) is { } label)
            label.text = text;
    }

    /// <summary>
    /// Null when the child or its UILabel is absent; both writers then skip that label.
    /// </summary>
    private static UILabel? Label(GameObject popup, string path) => popup.transform.Find(path)?.GetComponent<UILabel>();
}
