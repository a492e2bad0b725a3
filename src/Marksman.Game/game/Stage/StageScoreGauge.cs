using Marksman.Engine.Maths;

namespace Marksman.Game.InGame.Stage;

/// <summary>
/// The arithmetic of a stage's score gauge: how full its bar is and where its three stars stand.
/// Both are fractions of the third-star score; a stage whose third-star score is 0 or less
/// (nothing to reach) shows a full bar with every star at the bar's end, never an infinite or
/// undefined place.
/// </summary>
public static class StageScoreGauge
{
    /// <summary>The bar's fill for <paramref name="score"/>, from 0 to 1.</summary>
    public static float BarValue(int score, int threeStarScore)
    {
        if (threeStarScore <= 0)
            return 1f;
        return Mathf.Clamp01((float)score / threeStarScore);
    }

    /// <summary>
    /// The local x of the first, second and third star on a bar <paramref name="width"/> pixels wide:
    /// each threshold's share of the third-star score, in floats, so the first two do not fall to 0.
    /// </summary>
    public static (float One, float Two, float Three) StarPositions(float width, int oneStarScore, int twoStarScore, int threeStarScore)
    {
        if (threeStarScore <= 0)
            return (width, width, width);
        return (width * oneStarScore / threeStarScore, width * twoStarScore / threeStarScore, width);
    }
}
