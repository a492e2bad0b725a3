using Marksman.Game.InGame.Match;

namespace Marksman.Game.Tests.InGame.Match;

public sealed class ShotCallTests
{
    [Flags]
    public enum Shown
    {
        None = 0,
        Score = 1,
        Bonus = 2,
        Miss = 4,
        HeadShot = 8,
    }

    /// <summary>
    /// Every kind of landing: the zones of the ring and figure boards by the kind of hit they are,
    /// the bonus boxes, and a miss, each at the start of a run and deep into one.
    /// </summary>
    [Theory]
    [InlineData("ring", 1, 0, false, 0, "voice_1", Shown.Score, 0)]
    [InlineData("ring", 5, 0, false, 3, "voice_5", Shown.Score, 0)]
    [InlineData("heart", 8, 0, false, 2, "voice_8", Shown.Score, 0)]
    [InlineData("ring", 9, 0, false, 5, "voice_9", Shown.Score, 0)]
    [InlineData("heart", 10, 0, false, 0, "voice_high_0", Shown.Score, 1)]
    [InlineData("centre", 10, 0, false, 4, "voice_high_4", Shown.Score, 5)]
    [InlineData("head", 12, 0, false, 2, "voice_high_2", Shown.Score | Shown.HeadShot, 3)]
    [InlineData("head", 12, 0, false, 5, "voice_high_5", Shown.Score | Shown.HeadShot, 5)]
    // Points through a weak board add up past 12: a high score, but not a head shot.
    [InlineData("weak ring, ring", 18, 0, false, 1, "voice_high_1", Shown.Score, 2)]
    // A bonus box struck on its own: paid and called, no points, the run over.
    [InlineData("box", 0, 100, true, 3, "voice_bonus", Shown.Bonus, 0)]
    // A box struck behind a weak board's 10: both popups, the bonus called, the run goes on.
    [InlineData("weak ring, box", 10, 3, true, 1, "voice_bonus", Shown.Score | Shown.Bonus, 2)]
    // A bonus reported from something that is no box pays nothing and shows nothing at all.
    [InlineData("none", -1, 50, false, 2, "voice_missshot", Shown.None, 0)]
    [InlineData("none", 0, 0, false, 4, "voice_missshot", Shown.Miss, 0)]
    [InlineData("none", -1, 0, false, 5, "voice_missshot", Shown.Miss, 0)]
    public void Each_landing_has_its_voice_its_popups_and_the_run_it_leaves(
        string zone, int addScore, int bonus, bool struckBox, int comboBefore, string voice, Shown shown, int comboAfter)
    {
        _ = zone;
        var call = ShotCall.Of(addScore, bonus, struckBox, comboBefore);

        Assert.Equal(voice, call.Voice);
        Assert.Equal(shown, (call.ScorePopup ? Shown.Score : 0) | (call.BonusPopup ? Shown.Bonus : 0) | (call.MissPopup ? Shown.Miss : 0) | (call.HeadShot ? Shown.HeadShot : 0));
        Assert.Equal(comboAfter, call.ComboAfter);
    }

    [Fact]
    public void Seven_high_scores_in_a_row_are_called_0_to_5_and_5_again_and_a_lower_shot_starts_over()
    {
        var combo = 0;
        var voices = new List<string>();
        foreach (var points in new[] { 10, 12, 10, 10, 12, 10, 10, 7, 10 })
        {
            var call = ShotCall.Of(points, 0, false, combo);
            voices.Add(call.Voice);
            combo = call.ComboAfter;
        }

        Assert.Equal(
            ["voice_high_0", "voice_high_1", "voice_high_2", "voice_high_3", "voice_high_4", "voice_high_5", "voice_high_5", "voice_7", "voice_high_0"],
            voices);
    }
}
