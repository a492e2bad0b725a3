using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Text;

namespace Marksman.Engine.UI;

/// <summary>
/// Text in a widget's rectangle, drawn as one quad per glyph over the shared glyph atlas. The
/// label keeps its shaped text and its layout and makes them again only when something they
/// depend on changes: the text, font or colour tags reshape; size, alignment, spacing and
/// overflow only lay out again. Either way it allocates nothing once its buffers are large
/// enough and its glyphs are in the atlas, so a clock that changes every frame costs no garbage.
/// Colour tags ("[RRGGBB]", "[RRGGBBAA]", "[-]") are read when <see cref="supportEncoding"/> is on.
/// </summary>
public class UILabel : UIWidget, IParkedCopyPreparation
{
    /// <summary>The text as a string; none while it is held in <see cref="textChars"/> and not yet asked for.</summary>
    private string? textValue = string.Empty;
    private char[] textChars = [];
    private int textCharCount;
    private string fontValue = TextLayoutRequest.DefaultFont;
    private int fontSizeValue = 24;
    private TextAlignment alignmentValue = TextAlignment.Center;
    private UILabelOverflow overflowValue = UILabelOverflow.ShrinkContent;
    private float spacingYValue;
    private int maxLineCountValue;
    private UILabelEffect effectValue = UILabelEffect.None;
    private Color effectColorValue = Color.black;
    private Vector2 effectDistanceValue = new(1f, 1f);
    private bool supportEncodingValue = true;
    private bool dirty = true;
    private bool reshape = true;
    private bool resizing;
    private Color tagBaseColor = Color.white;
    private TextRules rules;
    private ShapedText? shaped;
    private PlacedText? placed;
    private TextLayoutRequest? request;

    public string text
    {
        get => textValue ??= new string(textChars, 0, textCharCount);
        set
        {
            value ??= string.Empty;
            if (TextSpan.SequenceEqual(value))
                return;
            textValue = value;
            reshape = true;
        }
    }

    /// <summary>
    /// Gives the label its text as characters, copied into a buffer the label keeps: a text made
    /// anew on every change (a score, a count) then needs no string of its own. Reading
    /// <see cref="text"/> afterwards makes the string once.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (TextSpan.SequenceEqual(characters))
            return;
        if (textChars.Length < characters.Length)
            textChars = new char[Math.Max(characters.Length, Math.Max(16, textChars.Length * 2))];
        characters.CopyTo(textChars);
        textCharCount = characters.Length;
        textValue = null;
        reshape = true;
    }

    /// <summary>
    /// Gives the label a number as its text, in <paramref name="format"/> and independent of the
    /// culture, written through the stack into the label's own buffer (see <see cref="SetText"/>):
    /// a count or a distance that changes on every shot makes no string.
    /// </summary>
    public void SetNumber<T>(T value, string? format = null)
        where T : struct, ISpanFormattable
    {
        Span<char> room = stackalloc char[64];
        if (value.TryFormat(room, out var written, format, System.Globalization.CultureInfo.InvariantCulture))
            SetText(room[..written]);
        else
            text = value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
    }

    public string font
    {
        get => fontValue;
        set => SetShaping(ref fontValue, string.IsNullOrEmpty(value) ? TextLayoutRequest.DefaultFont : value);
    }

    public int fontSize
    {
        get => fontSizeValue;
        set => Set(ref fontSizeValue, Math.Max(1, value));
    }

    public TextAlignment alignment
    {
        get => alignmentValue;
        set => Set(ref alignmentValue, value);
    }

    public UILabelOverflow overflowMethod
    {
        get => overflowValue;
        set => Set(ref overflowValue, value);
    }

    /// <summary>Extra units between lines.</summary>
    public float spacingY
    {
        get => spacingYValue;
        set => Set(ref spacingYValue, value);
    }

    /// <summary>Most lines shown; 0 = no limit.</summary>
    public int maxLineCount
    {
        get => maxLineCountValue;
        set => Set(ref maxLineCountValue, Math.Max(0, value));
    }

    /// <summary>Copies in the effect colour drawn behind the text; changing it lays nothing out again.</summary>
    public UILabelEffect effectStyle
    {
        get => effectValue;
        set => effectValue = value;
    }

    public Color effectColor
    {
        get => effectColorValue;
        set => effectColorValue = value;
    }

    public Vector2 effectDistance
    {
        get => effectDistanceValue;
        set => effectDistanceValue = value;
    }

    public bool supportEncoding
    {
        get => supportEncodingValue;
        set => SetShaping(ref supportEncodingValue, value);
    }

    /// <summary>The size of the text as drawn (after shrinking or clamping), known without a window.</summary>
    public Vector2 printedSize
    {
        get
        {
            ProcessText();
            return placed!.PrintedSize;
        }
    }

    /// <summary>The font size used after shrinking.</summary>
    public int finalFontSize
    {
        get
        {
            ProcessText();
            return rules.FontSize;
        }
    }

    /// <summary>Whether a line was cut inside a word (of a script that parts its words with spaces) to fit.</summary>
    public bool splitsAWord
    {
        get
        {
            ProcessText();
            return placed!.SplitWord;
        }
    }

    /// <summary>Whether lines were dropped to fit.</summary>
    public bool isTruncated
    {
        get
        {
            ProcessText();
            return placed!.Truncated;
        }
    }

    /// <summary>The request that lays the text out as the label shows it (made when asked for: the label itself needs none).</summary>
    internal TextLayoutRequest Request
    {
        get
        {
            ProcessText();
            return request ??= new TextLayoutRequest
            {
                Text = text,
                Font = fontValue,
                FontSize = rules.FontSize,
                MaxWidth = rules.MaxWidth,
                MaxLines = rules.MaxLines,
                LineSpacing = rules.LineSpacing,
                Alignment = rules.Alignment,
                ParseColorTags = supportEncodingValue,
                Color = tagBaseColor,
            };
        }
    }

    /// <summary>The glyphs as placed in the printed box, for tests.</summary>
    internal PlacedText Placed
    {
        get
        {
            ProcessText();
            return placed!;
        }
    }

    public override void MakePixelPerfect()
    {
        ProcessText();
        var size = placed!.PrintedSize;
        SetDimensions((int)MathF.Ceiling(size.x), (int)MathF.Ceiling(size.y));
    }

    /// <summary>The field copy shared the original's buffers; a copy shapes and lays out into its own.</summary>
    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        base.OnCloned(remap);
        // The character buffer was shared too: the copy keeps the text as a string of its own.
        textValue = text;
        textChars = [];
        textCharCount = 0;
        shaped = null;
        placed = null;
        request = null;
        dirty = true;
        reshape = true;
    }

    /// <summary>
    /// A parked copy gets its text buffers ahead, so the frame that places it and gives it its
    /// text (a popup's points) shapes into buffers that are already there.
    /// </summary>
    void IParkedCopyPreparation.PrepareParked()
    {
        shaped ??= new ShapedText();
        placed ??= new PlacedText();
    }

    /// <summary>
    /// Puts the glyphs of <paramref name="characters"/> (the digits of a count, say) into the glyph
    /// atlas in the label's font, at its size and at the size it shows its present text at, so that a
    /// text made of them later costs no rasterising on the frame it first shows.
    /// </summary>
    public void PrepareGlyphs(ReadOnlySpan<char> characters)
    {
        ProcessText();
        TextEngine.PrepareGlyphs(characters, fontValue, fontSizeValue);
        if (rules.FontSize != fontSizeValue)
            TextEngine.PrepareGlyphs(characters, fontValue, rules.FontSize);
    }

    /// <summary>Makes the layout again now if anything changed.</summary>
    public void ProcessText()
    {
        var baseColor = UsesTags ? OpaqueColor : Color.white;
        if (baseColor != tagBaseColor)
        {
            // Tags replace the label's colour in their spans, so it is part of the shaped colours.
            tagBaseColor = baseColor;
            reshape = true;
        }
        if (!dirty && !reshape && placed is not null)
        {
            if (placed.AtlasGeneration != TextEngine.AtlasGeneration)
                TextEngine.Resolve(placed);
            return;
        }
        shaped ??= new ShapedText();
        placed ??= new PlacedText();
        if (reshape)
        {
            TextEngine.Shape(TextSpan, fontValue, supportEncodingValue, tagBaseColor, shaped);
            reshape = false;
        }
        dirty = false;
        request = null;
        Fit(shaped, placed);
        TextEngine.PlaceGlyphs(shaped, placed);
    }

    internal override void Fill(UIGeometry geometry)
    {
        ProcessText();
        var glyphs = placed!;
        if (TextSpan.IsEmpty || glyphs.GlyphCount == 0)
            return;
        var w = Math.Max(1f, MathF.Ceiling(glyphs.PrintedSize.x));
        var h = Math.Max(1f, MathF.Ceiling(glyphs.PrintedSize.y));
        var x = alignmentValue switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => width - w,
            _ => (width - w) / 2f,
        };
        var pivotY = pivotOffset.y;
        var y = pivotY >= 1f ? height - h : pivotY <= 0f ? 0f : (height - h) / 2f;
        var top = y + h;
        var tint = geometry.Tint;
        if (effectValue != UILabelEffect.None)
        {
            var shade = effectColorValue;
            shade.a *= tint.a;
            var d = effectDistanceValue;
            AddGlyphs(geometry, glyphs, x + d.x, top - d.y, shade, tagged: false);
            if (effectValue == UILabelEffect.Outline)
            {
                AddGlyphs(geometry, glyphs, x - d.x, top - d.y, shade, tagged: false);
                AddGlyphs(geometry, glyphs, x + d.x, top + d.y, shade, tagged: false);
                AddGlyphs(geometry, glyphs, x - d.x, top + d.y, shade, tagged: false);
            }
        }
        var tagged = UsesTags;
        AddGlyphs(geometry, glyphs, x, top, tagged ? new Color(1f, 1f, 1f, tint.a) : tint, tagged);
    }

    protected override void OnSizeChanged()
    {
        if (!resizing)
            dirty = true;
    }

    /// <summary>
    /// One quad per glyph with ink, the printed box's top-left corner at (left, top) in the
    /// widget's rectangle; tagged text multiplies each glyph's own colour by <paramref name="color"/>.
    /// </summary>
    private static void AddGlyphs(UIGeometry geometry, PlacedText glyphs, float left, float top, Color color, bool tagged)
    {
        var all = glyphs.Glyphs;
        for (var i = 0; i < glyphs.GlyphCount; i++)
        {
            ref readonly var glyph = ref all[i];
            var slot = glyph.Slot;
            if (slot.Page is null)
                continue;
            var position = new Rect(left + glyph.PenX + slot.Left, top - (glyph.PenY + slot.Top + slot.Height), slot.Width, slot.Height);
            geometry.AddRect(slot.Page, position, slot.Uv, tagged ? glyph.Color * color : color);
        }
    }

    /// <summary>Tagged text takes the label colour into the shaped colours (tags replace it); plain text is tinted.</summary>
    private bool UsesTags => supportEncodingValue && TextSpan.Contains('[');

    private ReadOnlySpan<char> TextSpan => textValue is null ? textChars.AsSpan(0, textCharCount) : textValue.AsSpan();

    private Color OpaqueColor => new(color.r, color.g, color.b, 1f);

    /// <summary>Lays the shaped text out by the overflow rule: shrinking, clamping or resizing the rectangle.</summary>
    private void Fit(ShapedText text, PlacedText into)
    {
        rules = new TextRules(fontSizeValue, 0f, maxLineCountValue, spacingYValue, 0f, alignmentValue);
        switch (overflowValue)
        {
            case UILabelOverflow.ResizeFreely:
                TextPlacer.Lay(text, rules, into);
                Resize(into.PrintedSize.x, into.PrintedSize.y);
                return;
            case UILabelOverflow.ResizeHeight:
                rules = rules with { MaxWidth = width };
                TextPlacer.Lay(text, rules, into);
                Resize(width, into.PrintedSize.y);
                return;
            case UILabelOverflow.ClampContent:
                rules = rules with { MaxWidth = width };
                TextPlacer.Lay(text, rules, into);
                if (into.PrintedSize.y > height && into.LineCount > 1)
                {
                    var fit = Math.Max(1, (int)MathF.Floor((height + spacingYValue) / (into.LineHeight + spacingYValue)));
                    if (maxLineCountValue > 0)
                        fit = Math.Min(fit, maxLineCountValue);
                    rules = rules with { MaxLines = fit };
                    TextPlacer.Lay(text, rules, into);
                }
                return;
            default:
                rules = rules with { MaxWidth = width };
                TextPlacer.Lay(text, rules, into);
                // A word too long for the box is not cut in two while a size down to half lets it fit whole.
                var smallestForWords = Math.Max(1, fontSizeValue / 2);
                while (rules.FontSize > 1 && (into.PrintedSize.x > width || into.PrintedSize.y > height || (into.SplitWord && rules.FontSize > smallestForWords)))
                {
                    rules = rules with { FontSize = rules.FontSize - 1 };
                    TextPlacer.Lay(text, rules, into);
                }
                return;
        }
    }

    private void Resize(float newWidth, float newHeight)
    {
        resizing = true;
        try
        {
            SetDimensions((int)MathF.Ceiling(newWidth), (int)MathF.Ceiling(newHeight));
        }
        finally
        {
            resizing = false;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    private void SetShaping<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        reshape = true;
    }
}
