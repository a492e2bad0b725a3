using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using Marksman.Engine.Text;

namespace Marksman.Engine.UI;

/// <summary>
/// Text in a widget's rectangle. The layout and the rendered textures are kept and only made
/// again when a property that shapes the text changes, so an unchanged label costs nothing per frame.
/// Colour tags ("[RRGGBB]", "[RRGGBBAA]", "[-]") are read when <see cref="supportEncoding"/> is on.
/// </summary>
public class UILabel : UIWidget
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    private string textValue = string.Empty;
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
    private int finalFontSizeValue;
    private bool resizing;
    private Color tagBaseColor;
    private TextLayout? layout;
    private Texture2D? textTexture;
    private Texture2D? effectTexture;

    public string text
    {
        get => textValue;
        set => Set(ref textValue, value ?? string.Empty);
    }

    public string font
    {
        get => fontValue;
        set => Set(ref fontValue, string.IsNullOrEmpty(value) ? TextLayoutRequest.DefaultFont : value);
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

    public UILabelEffect effectStyle
    {
        get => effectValue;
        set => Set(ref effectValue, value);
    }

    public Color effectColor
    {
        get => effectColorValue;
        set => Set(ref effectColorValue, value);
    }

    public Vector2 effectDistance
    {
        get => effectDistanceValue;
        set => Set(ref effectDistanceValue, value);
    }

    public bool supportEncoding
    {
        get => supportEncodingValue;
        set => Set(ref supportEncodingValue, value);
    }

    /// <summary>The size of the text as drawn (after shrinking or clamping), known without a window.</summary>
    public Vector2 printedSize
    {
        get
        {
            ProcessText();
            return layout!.PrintedSize;
        }
    }

    /// <summary>The font size used after shrinking.</summary>
    public int finalFontSize
    {
        get
        {
            ProcessText();
            return finalFontSizeValue;
        }
    }

    /// <summary>Whether lines were dropped to fit.</summary>
    public bool isTruncated
    {
        get
        {
            ProcessText();
            return layout!.Truncated;
        }
    }

    /// <summary>The request the current layout was made from.</summary>
    internal TextLayoutRequest? Request { get; private set; }

    public override void MakePixelPerfect()
    {
        ProcessText();
        var size = layout!.PrintedSize;
        SetDimensions((int)MathF.Ceiling(size.x), (int)MathF.Ceiling(size.y));
    }

    /// <summary>Makes the layout again now if anything changed.</summary>
    public void ProcessText()
    {
        var tagged = UsesTags;
        if (tagged && tagBaseColor != OpaqueColor)
            dirty = true;
        if (!dirty && layout is not null)
            return;
        dirty = false;
        tagBaseColor = tagged ? OpaqueColor : Color.white;
        var request = new TextLayoutRequest
        {
            Text = textValue,
            Font = fontValue,
            FontSize = fontSizeValue,
            LineSpacing = spacingYValue,
            MaxLines = maxLineCountValue,
            Alignment = alignmentValue,
            ParseColorTags = supportEncodingValue,
            Color = tagBaseColor,
        };
        request = Fit(request);
        Request = request;
        finalFontSizeValue = request.FontSize;
        textTexture = TextEngine.Render(request);
        effectTexture = effectValue == UILabelEffect.None ? null : TextEngine.Render(request with { ColorOverride = effectColorValue });
    }

    internal override void Fill(UIGeometry geometry)
    {
        ProcessText();
        if (textTexture is null || textValue.Length == 0)
            return;
        var w = textTexture.width;
        var h = textTexture.height;
        var x = alignmentValue switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => width - w,
            _ => (width - w) / 2f,
        };
        var pivotY = pivotOffset.y;
        var y = pivotY >= 1f ? height - h : pivotY <= 0f ? 0f : (height - h) / 2f;
        var tint = geometry.Tint;
        if (effectTexture is not null)
        {
            var shade = effectColorValue;
            shade.a *= tint.a;
            var d = effectDistanceValue;
            if (effectValue == UILabelEffect.Shadow)
            {
                geometry.AddRect(effectTexture, new Rect(x + d.x, y - d.y, w, h), FullUv, shade);
            }
            else
            {
                geometry.AddRect(effectTexture, new Rect(x + d.x, y - d.y, w, h), FullUv, shade);
                geometry.AddRect(effectTexture, new Rect(x - d.x, y - d.y, w, h), FullUv, shade);
                geometry.AddRect(effectTexture, new Rect(x + d.x, y + d.y, w, h), FullUv, shade);
                geometry.AddRect(effectTexture, new Rect(x - d.x, y + d.y, w, h), FullUv, shade);
            }
        }
        var main = UsesTags ? new Color(1f, 1f, 1f, tint.a) : tint;
        geometry.AddRect(textTexture, new Rect(x, y, w, h), FullUv, main);
    }

    protected override void OnSizeChanged()
    {
        if (!resizing)
            dirty = true;
    }

    /// <summary>Tagged text takes the label colour into the rendering (tags replace it); plain text is tinted.</summary>
    private bool UsesTags => supportEncodingValue && textValue.Contains('[', StringComparison.Ordinal);

    private Color OpaqueColor => new(color.r, color.g, color.b, 1f);

    private TextLayoutRequest Fit(TextLayoutRequest request)
    {
        switch (overflowValue)
        {
            case UILabelOverflow.ResizeFreely:
                layout = TextEngine.Layout(request);
                Resize(layout.PrintedSize.x, layout.PrintedSize.y);
                return request;
            case UILabelOverflow.ResizeHeight:
                request = request with { MaxWidth = width };
                layout = TextEngine.Layout(request);
                Resize(width, layout.PrintedSize.y);
                return request;
            case UILabelOverflow.ClampContent:
                request = request with { MaxWidth = width };
                layout = TextEngine.Layout(request);
                if (layout.PrintedSize.y > height && layout.LineCount > 1)
                {
                    var fit = Math.Max(1, (int)MathF.Floor((height + spacingYValue) / (layout.LineHeight + spacingYValue)));
                    if (maxLineCountValue > 0)
                        fit = Math.Min(fit, maxLineCountValue);
                    request = request with { MaxLines = fit };
                    layout = TextEngine.Layout(request);
                }
                return request;
            default:
                request = request with { MaxWidth = width };
                layout = TextEngine.Layout(request);
                while (request.FontSize > 1 && (layout.PrintedSize.x > width || layout.PrintedSize.y > height))
                {
                    request = request with { FontSize = request.FontSize - 1 };
                    layout = TextEngine.Layout(request);
                }
                return request;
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
}
