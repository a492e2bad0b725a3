/*
 * Checks the two player panels at the top of the match screen. TopBars builds them with the turn
 * object that feeds them; the turn's methods take a flag that picks the player's own panel (true)
 * or the rival's (false). Some tests go through the turn to check that choice, others call the
 * panel directly, and the results are read from its labels, sprites and active flags.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Interface;

[Collection("Game static state")]
public sealed class PlayerInfoContainerTests : CoreTestState
{
    private readonly TopBars bars;

    // Made after the base class has reset the engine, which would otherwise remove it.
    public PlayerInfoContainerTests() => bars = new TopBars();

    private PlayerInfoContainer Panel => bars.Mine;

    /// <summary>
    /// The largest float marks a miss. Other distances are rounded to at most two decimals without
    /// trailing zeros: 1.256 becomes 1.26 and 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue, "MISS")]
    [InlineData(0.5f, "0.5CM")]
    [InlineData(1.256f, "1.26CM")]
    [InlineData(3f, "3CM")]
    [InlineData(0f, "0CM")]
    public void The_shoot_off_distance_shows_in_centimetres_or_as_a_miss_whatever_the_culture(float distance, string shown)
    {
        // Under this culture a plain conversion would write 0.5 as "0,5".
        using var culture = new CultureScope("de-DE");

        bars.Turn.SetShootOffValue(true, distance);

        Assert.True(Panel.shootOffLabel!.gameObject.activeSelf);
        Assert.Equal(shown, Panel.shootOffLabel.text);
        Assert.False(bars.Rival.shootOffLabel!.gameObject.activeSelf);
        bars.Turn.ResetShootOfValue(true);
        Assert.False(Panel.shootOffLabel.gameObject.activeSelf);
    }

    /// <summary>
    /// trophyCount is the index of the next trophy as well as the number of sets played, so a lost
    /// set uses up a place too: one win and one loss give 2.
    /// </summary>
    [Fact]
    public void Each_set_shows_the_next_trophy_and_a_lost_one_is_grey_without_its_glow()
    {
        Panel.SetWinTrophy(true);
        Panel.SetWinTrophy(false);

        var won = Panel.trophys[0]!;
        var lost = Panel.trophys[1]!;
        Assert.True(won.activeSelf);
        Assert.Equal("trophy", won.GetComponent<UISprite>()!.spriteName);
        Assert.True(won.transform.Find("BG")!.gameObject.activeSelf);
        Assert.True(lost.activeSelf);
        Assert.Equal("trophy_lose", lost.GetComponent<UISprite>()!.spriteName);
        Assert.False(lost.transform.Find("BG")!.gameObject.activeSelf);
        Assert.False(Panel.trophys[2]!.activeSelf);
        Assert.Equal(2, Panel.trophyCount);
    }

    /// <summary>
    /// Three trophies are laid out, so the fourth call finds none. It logs one error naming set 4
    /// and leaves the count at 3, without throwing.
    /// </summary>
    [Fact]
    public void A_set_beyond_the_laid_out_trophies_is_reported_and_changes_nothing()
    {
        using var log = Log.Capture();
        for (var set = 0; set < 4; set++)
            Panel.SetWinTrophy(true);

        Assert.Equal(3, Panel.trophyCount);
        Assert.Single(log.Errors, e => e.Message.Contains("no trophy for set 4", StringComparison.Ordinal));
    }

    [Fact]
    public void Scores_turn_marks_and_emoticons_go_to_the_panel_of_the_side_named()
    {
        bars.Turn.ResetScore(false, 1234);
        Assert.Equal("1,234", bars.Rival.scoreLabel!.text);
        Assert.Equal("0", Panel.scoreLabel!.text);

        Assert.False(Panel.emoticonSprite!.gameObject.activeSelf);
        Panel.SetEmoticon(3);
        Assert.True(Panel.emoticonSprite.gameObject.activeSelf);
        Assert.Equal("Emoticon_3", Panel.emoticonSprite.spriteName);
    }

    [Theory]
    [InlineData("flag_de", true)]
    [InlineData("", false)]
    public void A_fresh_panel_shows_its_flag_only_when_it_has_one(string flag, bool shown)
    {
        // The panel is first filled with a trophy, a distance and a score, so the checks show that
        // Initialize clears them and does not rely on a new panel.
        Panel.SetWinTrophy(true);
        bars.Turn.SetShootOffValue(true, 2f);
        Panel.ResetScore(50);

        Panel.Initialize("Ann", null, flag);

        Assert.Equal("Ann", Panel.nameLabel!.text);
        Assert.Equal("0", Panel.scoreLabel!.text);
        Assert.Equal(0, Panel.trophyCount);
        Assert.All(Panel.trophys, t => Assert.False(t!.activeSelf));
        Assert.False(Panel.shootOffLabel!.gameObject.activeSelf);
        Assert.Equal(shown, Panel.flagSprite!.gameObject.activeSelf);
        if (shown)
            Assert.Equal(flag, Panel.flagSprite.spriteName);
        // The icon passed in was null, yet the panel must still show a texture.
        Assert.NotNull(Panel.iconTexture!.mainTexture);
    }
}
