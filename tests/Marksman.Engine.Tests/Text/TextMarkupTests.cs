/*
 * Checks the parser that turns colour tags into spans and the helper that only removes them.
 * Describe flattens the spans into one string of text and RGBA hex, so a case compares order, text
 * and colour at once. Anything that is not a complete tag stays in the text.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Text;

namespace Marksman.Engine.Tests.Text;

public sealed class TextMarkupTests
{
    /// <summary>
    /// Half alpha, written 80 in hex, shows where a span takes over the base alpha.
    /// </summary>
    private static readonly Color Base = new(1f, 1f, 1f, 0.5f);

    private static string Describe(IReadOnlyList<TextSpan> spans) =>
        string.Join(" ", spans.Select(s => $"{s.Text}:{ColorUtility.ToHtmlStringRGBA(s.Color)}"));

    /// <summary>
    /// Tags nest: after "c" the first [-] returns to red, the second to the base colour. Six digits
    /// keep the base alpha, eight bring their own.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain:FFFFFF80")]
    [InlineData("[FF0000]red[-] back", "red:FF000080  back:FFFFFF80")]
    [InlineData("[00FF0080]half[-]", "half:00FF0080")]
    [InlineData("[ff0000]lower", "lower:FF000080")]
    [InlineData("a[FF0000]b[00FF00]c[-]d[-]e", "a:FFFFFF80 b:FF000080 c:00FF0080 d:FF000080 e:FFFFFF80")]
    [InlineData("[FF0000]open to the end", "open to the end:FF000080")]
    [InlineData("[-]no open tag", "no open tag:FFFFFF80")]
    [InlineData("[12345]short [GGGGGG] [1234567] [x]", "[12345]short [GGGGGG] [1234567] [x]:FFFFFF80")]
    [InlineData("[FF0000]", "")]
    [InlineData("x[", "x[:FFFFFF80")]
    [InlineData("\\n[FFFFFF]Line[-]\n", "\\n:FFFFFF80 Line:FFFFFF80 \n:FFFFFF80")]
    public void Colour_tags_split_text_into_coloured_spans(string text, string expected) =>
        Assert.Equal(expected, Describe(TextMarkup.Parse(text, Base)));

    [Theory]
    [InlineData("[FFCC00]{0}[-] gold", "{0} gold")]
    [InlineData("no tags", "no tags")]
    [InlineData("[-][-]", "")]
    public void Strip_removes_only_tags(string text, string expected) => Assert.Equal(expected, TextMarkup.Strip(text));
}
