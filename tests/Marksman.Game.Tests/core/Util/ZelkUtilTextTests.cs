/*
 * Checks the text helpers of ZelkUtil, which format numbers and ids, filter chat, edit colour
 * tags, shorten, escape and encode strings, and its easing curves. The helpers are called directly
 * with literal inputs. Where the current culture could change a result, the test sets one through
 * CultureScope and restores it on disposal.
 */
using Marksman.Game.Core.Util;

namespace Marksman.Game.Tests.Core.Util;

[Collection("Game static state")]
public sealed class ZelkUtilTextTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1234, "-1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(999, "999")]
    public void FormatComma_groups_thousands_in_English(int number, string expected)
    {
        // The separator comes from the current culture, so the culture is fixed for the commas to
        // be expected on any machine.
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, ZelkUtil.FormatComma(number));
    }

    [Fact]
    public void FormatComma_keeps_the_players_own_group_separator()
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal("1.234.567", ZelkUtil.FormatComma(1234567));
    }

    /// <summary>
    /// The expected values equal the id times 738290117, reduced to its last nine digits: for 2 the
    /// product is 1476580234, which leaves 476-580-234. The sign is kept in front. The German
    /// culture shows that the hyphens do not depend on the player's separator.
    /// </summary>
    [Theory]
    [InlineData(1, "738-290-117")]
    [InlineData(2, "476-580-234")]
    [InlineData(-1, "-738-290-117")]
    public void idToSuid_scrambles_the_id_into_nine_grouped_digits(int id, string expected)
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal(expected, ZelkUtil.idToSuid(id));
    }

    /// <summary>
    /// The listed word ends in a carriage return, as lines split from a Windows text file do, and
    /// must still match. Case and full-width letters are ignored. In "badbad bad" the first hits
    /// are not whole words, so the search has to go on to the last one. The result is true when the
    /// message is acceptable, hence the negation.
    /// </summary>
    [Theory]
    [InlineData("bad", true)]
    [InlineData("you are bad", true)]
    [InlineData("bad boy", true)]
    [InlineData("so bad here", true)]
    [InlineData("BAD", true)]
    [InlineData("ＢＡＤ", true)]
    [InlineData("badge", false)]
    [InlineData("abad", false)]
    [InlineData("badbad bad", true)]
    [InlineData("abad badly", false)]
    [InlineData("", false)]
    public void CheckChatMsg_refuses_a_listed_word_only_as_a_whole_word(string message, bool holdsWord) =>
        Assert.Equal(!holdsWord, ZelkUtil.CheckChatMsg(message, ["bad\r"]));

    /// <summary>
    /// An empty entry, or one that is empty once the carriage return is trimmed, would otherwise be
    /// found in any message and refuse it.
    /// </summary>
    [Fact]
    public void CheckChatMsg_skips_empty_listed_words() =>
        Assert.True(ZelkUtil.CheckChatMsg("hello there", ["", "\r", "bye"]));

    /// <summary>
    /// The tag changes when org is below diff and stays when the two are equal. It must also stand
    /// before the placeholder numbered poz, with [-] closing it and no other tag in between: the
    /// row with [b] stays unchanged. In the second row [ff0000] survives because only the nearest
    /// tag is replaced.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]{0}[-] gold", 0, 1f, 2f, "[00FF00]", "[00FF00]{0}[-] gold")]
    [InlineData("[ff0000]a [ABCDEF]{1}[-]", 1, 1f, 2f, "[123456]", "[ff0000]a [123456]{1}[-]")]
    [InlineData("[FF0000]{0}[-]", 0, 2f, 2f, "[00FF00]", "[FF0000]{0}[-]")]
    [InlineData("[FF0000]{0}[-]", 1, 1f, 2f, "[00FF00]", "[FF0000]{0}[-]")]
    [InlineData("[FF0000]{0} [b]x[-]", 0, 1f, 2f, "[00FF00]", "[FF0000]{0} [b]x[-]")]
    [InlineData("[FF0000]{0}", 0, 1f, 2f, "[00FF00]", "[FF0000]{0}")]
    [InlineData("plain {0}[-]", 0, 1f, 2f, "[00FF00]", "plain {0}[-]")]
    public void ChangeColor_replaces_the_last_colour_tag_before_a_closed_placeholder(
        string text, int poz, float org, float diff, string colour, string expected) =>
        Assert.Equal(expected, ZelkUtil.ChangeColor(text, poz, org, diff, colour));

    /// <summary>
    /// A text exactly as long as seek is left alone. The dots are added after the cut, so the
    /// result can be three characters longer than seek.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, true, "abc...")]
    [InlineData("abcdef", 3, false, "abc")]
    [InlineData("abc", 3, true, "abc")]
    [InlineData("abc", 9, true, "abc")]
    public void SplitString_cuts_long_texts(string text, int seek, bool dot, string expected) =>
        Assert.Equal(expected, ZelkUtil.SplitString(text, seek, dot));

    /// <summary>
    /// A literal plus must become %2B, since many decoders read a bare plus as a space. Other
    /// characters are escaped byte by byte in UTF-8, so é gives two escapes.
    /// </summary>
    [Theory]
    [InlineData("a b+c", "a%20b%2Bc")]
    [InlineData("é/?", "%C3%A9%2F%3F")]
    public void EscapeURL_escapes_with_spaces_as_percent_20(string url, string expected) =>
        Assert.Equal(expected, ZelkUtil.EscapeURL(url));

    /// <summary>
    /// One Latin letter or digit anywhere is enough; Hangul and underscores do not count.
    /// </summary>
    [Theory]
    [InlineData("한국어", false)]
    [InlineData("한a", true)]
    [InlineData("__9", true)]
    [InlineData("", false)]
    public void CheckAlphabetNumber_looks_for_one_latin_letter_or_digit(string text, bool expected) =>
        Assert.Equal(expected, ZelkUtil.CheckAlphabetNumber(text));

    [Fact]
    public void Base64_of_text_round_trips_through_utf8()
    {
        // "ü" is the two UTF-8 bytes C3 BC, which encode to w7w= with one padding sign.
        Assert.Equal("w7w=", ZelkUtil.Base64Encode("ü"));
        Assert.Equal("Ünï 한", ZelkUtil.Base64Decode(ZelkUtil.Base64Encode("Ünï 한")));
    }

    /// <summary>
    /// With start 2 and end 12, value 0 must give 2 and value 1 must give 12, so an offset start is
    /// tested along with the range.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void Easings_run_from_start_to_end(float value, float expected)
    {
        Assert.Equal(expected * 10f + 2f, ZelkUtil.GetEaseOutBounce(2f, 12f, value), 4);
        Assert.Equal(expected * 10f + 2f, ZelkUtil.GetEaseInOutQuint(2f, 12f, value), 4);
        Assert.Equal(expected * 10f + 2f, ZelkUtil.GetEaseOutCirc(2f, 12f, value), 4);
        Assert.Equal(expected * 10f + 2f, ZelkUtil.GetEaseOutCubic(2f, 12f, value), 4);
    }

    [Fact]
    public void Easings_follow_their_curves_between()
    {
        // At 0.5 the second arc applies: 7.5625 × (0.5 − 1.5/2.75)² + 0.75 = 0.765625. The next
        // input lies at the bottom of the last arc, where the squared term vanishes and 0.984375
        // remains.
        Assert.Equal(0.765625f, ZelkUtil.GetEaseOutBounce(0f, 1f, 0.5f), 5);
        Assert.Equal(0.984375f, ZelkUtil.GetEaseOutBounce(0f, 1f, 2.625f / 2.75f), 5);
        // The first half is 16 × 0.25⁵ = 0.015625, and the second half mirrors it, so 0.75 gives 1
        // − 0.015625.
        Assert.Equal(0.015625f, ZelkUtil.GetEaseInOutQuint(0f, 1f, 0.25f), 5);
        Assert.Equal(0.984375f, ZelkUtil.GetEaseInOutQuint(0f, 1f, 0.75f), 5);
        // The square root of 1 − (0.5 − 1)², that is of 0.75; the cubic below is 1 − 0.5³ = 0.875.
        Assert.Equal(0.8660254f, ZelkUtil.GetEaseOutCirc(0f, 1f, 0.5f), 5);
        Assert.Equal(0.875f, ZelkUtil.GetEaseOutCubic(0f, 1f, 0.5f), 5);
    }
}
