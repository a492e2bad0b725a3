using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby.StageMap;

/// <summary>
/// Writes a stage into the stage popup: its number, the player's medal, the score and the gold prize
/// of each medal, and the experience of a first clear. The popup's parts are found by name.
/// </summary>
internal static class StagePopupFiller
{
    public const string MedalName = "LastMedalSprite";
    public const string WinRayName = "LastMedalSprite/WinRay";
    public const string TitleName = "StageTitle";
    public const string ExpName = "ExpLabel";

    /// <summary>Scores, prizes and the never-shown complete marks, gold first.</summary>
    private static readonly string[] Tiers = ["Gold", "Silver", "Bronze"];

    public static void Fill(GameObject popup, StageData stage, MedalType medal, int currentStageIndex)
    {
        var root = popup.transform;
        var medalObject = root.Find(MedalName)?.gameObject;
        if (medalObject != null)
        {
            if (medal == MedalType.Size)
            {
                medalObject.SetActive(false);
            }
            else
            {
                var sprite = medalObject.GetComponent<UISprite>();
                if (sprite != null)
                    sprite.spriteName = medal.ToString();
                medalObject.SetActive(true);
                root.Find(WinRayName)?.gameObject.SetActive(medal == MedalType.GoldMedal);
            }
        }
        SetText(root, TitleName, "STAGE " + (stage.index + 1).ToString(CultureInfo.InvariantCulture));
        int[] scores = [stage.score2, stage.score1, stage.score0];
        int[] prizes = [stage.rewardGold2, stage.rewardGold1, stage.rewardGold0];
        for (var i = 0; i < Tiers.Length; i++)
        {
            SetText(root, Tiers[i] + "ScoreLabel", Hashes(scores[i]));
            var prize = root.Find(Tiers[i] + "PrizeLabel");
            prize?.gameObject.SetActive(true);
            SetText(root, Tiers[i] + "PrizeLabel", Hashes(prizes[i]));
            root.Find(Tiers[i] + "CompleteLabel")?.gameObject.SetActive(false);
        }
        var exp = root.Find(ExpName);
        if (exp != null)
        {
            // Experience is paid on the first clear only.
            var cleared = stage.index < currentStageIndex;
            exp.gameObject.SetActive(!cleared);
            if (!cleared)
                SetText(root, ExpName, stage.rewardExp.ToString("+#,#", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Digits grouped by thousands; zero prints as nothing.</summary>
    public static string Hashes(int value) => value.ToString("#,#", CultureInfo.InvariantCulture);

    private static void SetText(Transform root, string path, string text)
    {
        var label = root.Find(path)?.GetComponent<UILabel>();
        if (label != null)
            label.text = text;
    }
}
