namespace Marksman.Engine.Text;

/// <summary>How a shaped text is laid out: the font size and the box rules of <see cref="TextLayoutRequest"/>.</summary>
internal readonly record struct TextRules(int FontSize, float MaxWidth, int MaxLines, float LineSpacing, float CharacterSpacing, TextAlignment Alignment)
{
    public static TextRules Of(TextLayoutRequest request) =>
        new(request.FontSize, request.MaxWidth, request.MaxLines, request.LineSpacing, request.CharacterSpacing, request.Alignment);
}
