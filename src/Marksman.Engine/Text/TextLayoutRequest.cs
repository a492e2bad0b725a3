using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>What to lay out: the text (colour tags allowed), the font, the size and the box rules.</summary>
public sealed record TextLayoutRequest
{
    /// <summary>The font chain used for every interface language.</summary>
    public const string DefaultFont = "Default";

    public string Text { get; init; } = string.Empty;

    public string Font { get; init; } = DefaultFont;

    /// <summary>Pixel size of the em square.</summary>
    public int FontSize { get; init; } = 24;

    /// <summary>Wrap width in pixels; 0 or less means one line per explicit line break.</summary>
    public float MaxWidth { get; init; }

    /// <summary>Most lines shown; 0 means no limit. Lines beyond it are dropped and <see cref="TextLayout.Truncated"/> is set.</summary>
    public int MaxLines { get; init; }

    /// <summary>Extra pixels between lines.</summary>
    public float LineSpacing { get; init; }

    /// <summary>Extra pixels between characters.</summary>
    public float CharacterSpacing { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    public bool ParseColorTags { get; init; } = true;

    /// <summary>Colour of text outside colour tags.</summary>
    public Color Color { get; init; } = Color.white;

    /// <summary>When set, every span is drawn in this colour (shadow and outline passes).</summary>
    public Color? ColorOverride { get; init; }
}
