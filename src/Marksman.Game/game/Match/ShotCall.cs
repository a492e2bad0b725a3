using System.Globalization;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// What a landed shot calls out: its voice, the popups it shows and the high-score run it leaves.
/// A shot of 10 or more is called by the run of such shots before it, up to five; anything less
/// ends the run. The call keys on the points alone: the 12-point zone is the head shot.
/// </summary>
internal readonly record struct ShotCall(string Voice, bool ScorePopup, bool BonusPopup, bool MissPopup, bool HeadShot, int ComboAfter)
{
    public const int HeadShotPoints = 12;
    public const int HighScorePoints = 10;
    public const int MaxCombo = 5;

    public const string BonusVoice = "voice_bonus";
    public const string MissVoice = "voice_missshot";
    public const string HeadShotSound = "std_headshot";

    /// <summary>The voices of a high score by the run before it, and of 1 to 9 points by the points: named once, not on every landing.</summary>
    private static readonly string[] HighVoices = Names("voice_high_", MaxCombo + 1);
    private static readonly string[] PointVoices = Names("voice_", HighScorePoints);

    /// <summary>
    /// The call of a shot worth <paramref name="addScore"/> points (−1 a miss) and
    /// <paramref name="addScoreBonus"/> in bonus after a run of <paramref name="comboBefore"/>;
    /// <paramref name="struckBonusBox"/> when the object it struck last is a bonus box. A bonus
    /// reported from anything else pays nothing, and the shot, though no miss is shown, is called one.
    /// </summary>
    public static ShotCall Of(int addScore, int addScoreBonus, bool struckBonusBox, int comboBefore)
    {
        var scored = addScore > 0;
        var bonusPaid = addScoreBonus >= 1 && struckBonusBox;
        var voice = bonusPaid ? BonusVoice
            : addScore >= HighScorePoints ? Named(HighVoices, "voice_high_", comboBefore)
            : scored ? Named(PointVoices, "voice_", addScore)
            : MissVoice;
        var combo = addScore >= HighScorePoints ? System.Math.Min(comboBefore + 1, MaxCombo) : 0;
        return new ShotCall(voice, scored, bonusPaid, !scored && addScoreBonus <= 0, addScore == HeadShotPoints, combo);
    }

    private static string[] Names(string prefix, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++)
            names[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>The kept name of <paramref name="value"/>; a value outside the kept ones is named as it comes.</summary>
    private static string Named(string[] kept, string prefix, int value) =>
        value >= 0 && value < kept.Length ? kept[value] : prefix + value.ToString(CultureInfo.InvariantCulture);
}
