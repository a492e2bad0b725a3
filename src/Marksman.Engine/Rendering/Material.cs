/*
 * Holds a surface's settings as dictionaries keyed by property name, beside the draw settings that
 * the shader name implies. Setting shaderName works out blending, lighting and tint support once;
 * blendMode and lit return these unless an explicit override has been stored, and renderQueue in
 * turn follows blendMode. The properties color, mainTexture and their kin are shorthands for the
 * general getters and setters under fixed names. Unset properties read as defaults and are not
 * added to the dictionaries by reading.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Surface settings by property name ("_Color", "_TintColor", "_EmissionColor", "_MainTex", ...).
/// The shader name picks the defaults: names with "Additive" blend additively, with "Transparent",
/// "Alpha", "Particles" or "Sprites" blend by alpha, and with "Unlit", "Particles" or "Sprites"
/// ignore the lights.
/// </summary>
public sealed class Material : Objects.Object
{
    public const string ColorProperty = "_Color";
    public const string TintColorProperty = "_TintColor";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>
    /// Property names are matched by exact case in these five dictionaries, while words in the
    /// shader name are matched in any case.
    /// </summary>
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);
    private string shader = string.Empty;
    private BlendMode shaderBlend;
    private bool shaderLit;
    private bool shaderHasTint;
    /// <summary>
    /// -1 means no explicit queue, so renderQueue derives one from the blend mode.
    /// </summary>
    private int queue = -1;
    /// <summary>
    /// Null here and in litOverride means that the value implied by the shader name applies.
    /// </summary>
    private BlendMode? blendOverride;
    private bool? litOverride;

    public Material(string shaderName)
    {
        // Goes through the property, not the field, so that the blend, lit and tint flags are
        // worked out too.
        this.shaderName = shaderName;
        name = shaderName;
    }

    /// <summary>A copy with all properties of <paramref name="source"/>, independent from then on.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        // The setter works the three shader flags out again, which is why they are not copied
        // below.
        shaderName = source.shader;
        name = source.name;
        queue = source.queue;
        blendOverride = source.blendOverride;
        litOverride = source.litOverride;
        // New dictionaries keep later edits apart, but the textures inside are the same objects in
        // both materials.
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture2D?>(source.textures, StringComparer.Ordinal);
        offsets = new Dictionary<string, Vector2>(source.offsets, StringComparer.Ordinal);
        scales = new Dictionary<string, Vector2>(source.scales, StringComparer.Ordinal);
    }

    public string shaderName
    {
        get => shader;
        set
        {
            // Must be stored before the lines below, since Contains searches this field. Additive
            // is tested first: "Particles/Additive" gives additive blending rather than alpha, and
            // is also unlit and tinted.
            shader = value ?? string.Empty;
            // Read on every draw, so worked out once here.
            shaderBlend = Contains("Additive") ? BlendMode.Additive
                : Contains("Transparent") || Contains("Alpha") || Contains("Particles") || Contains("Sprites") ? BlendMode.Alpha
                : BlendMode.Opaque;
            shaderLit = !(Contains("Unlit") || Contains("Particles") || Contains("Sprites"));
            shaderHasTint = Contains("Particles");
        }
    }

    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? mainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    public BlendMode blendMode
    {
        // An override outlives a change of shaderName, as the setter there touches only the
        // implied values.
        get => blendOverride ?? shaderBlend;
        set => blendOverride = value;
    }

    /// <summary>Whether the lights and ambient colour shade the surface.</summary>
    public bool lit
    {
        get => litOverride ?? shaderLit;
        set => litOverride = value;
    }

    /// <summary>Draw order: 2000 opaque, 3000 blended by default; 4000 and above draw over the interface. -1 restores the default.</summary>
    public int renderQueue
    {
        // Uses the effective blend mode, so an opaque shader whose blendMode is set to Alpha moves
        // to the transparent queue as well, unless a queue was set explicitly.
        get => queue >= 0 ? queue : (blendMode == BlendMode.Opaque ? RenderQueue.Geometry : RenderQueue.Transparent);
        set => queue = value < 0 ? -1 : value;
    }

    /// <summary>
    /// A texture set to null still counts, because its key exists; a stored offset or scale alone
    /// does not. The emission colour counts for a lit surface even when unset, so the answer can
    /// change with the lit override.
    /// </summary>
    public bool HasProperty(string propertyName) =>
        colors.ContainsKey(propertyName) || floats.ContainsKey(propertyName) || textures.ContainsKey(propertyName)
        || propertyName is ColorProperty or MainTextureProperty
        || (propertyName == TintColorProperty && shaderHasTint)
        || (propertyName == EmissionColorProperty && lit);

    public void SetColor(string propertyName, Color value) => colors[propertyName] = value;

    /// <summary>The colour, white for an unset "_Color" or "_TintColor" and black for others.</summary>
    public Color GetColor(string propertyName)
    {
        if (colors.TryGetValue(propertyName, out var value))
            return value;
        // The fallback for other names has zero alpha as well as zero colour.
        return propertyName is ColorProperty or TintColorProperty ? Color.white : new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>
    /// Lets a caller tell an unset colour from one set to the same value as the default.
    /// </summary>
    internal bool TryGetColor(string propertyName, out Color value) => colors.TryGetValue(propertyName, out value);

    public void SetFloat(string propertyName, float value) => floats[propertyName] = value;

    public float GetFloat(string propertyName) => floats.TryGetValue(propertyName, out var value) ? value : 0f;

    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);

    /// <summary>
    /// Integers share storage with floats: SetFloat with 2.9 reads back here as 2, and integers
    /// beyond 2^24 may lose their last digits.
    /// </summary>
    public int GetInt(string propertyName) => (int)GetFloat(propertyName);

    public void SetTexture(string propertyName, Texture2D? value) => textures[propertyName] = value;

    /// <summary>Every texture set on the material, under any property.</summary>
    internal Dictionary<string, Texture2D?>.ValueCollection TextureValues => textures.Values;

    public Texture2D? GetTexture(string propertyName) => textures.TryGetValue(propertyName, out var value) ? value : null;

    public void SetTextureOffset(string propertyName, Vector2 value) => offsets[propertyName] = value;

    public Vector2 GetTextureOffset(string propertyName) => offsets.TryGetValue(propertyName, out var value) ? value : Vector2.zero;

    public void SetTextureScale(string propertyName, Vector2 value) => scales[propertyName] = value;

    /// <summary>
    /// One, not zero, is the neutral scale, so an unset texture keeps its size.
    /// </summary>
    public Vector2 GetTextureScale(string propertyName) => scales.TryGetValue(propertyName, out var value) ? value : Vector2.one;

    /// <summary>The colour the surface is multiplied by: "_Color" times "_TintColor" when that is set.</summary>
    internal Color SurfaceColor() =>
        colors.TryGetValue(TintColorProperty, out var tint) ? GetColor(ColorProperty) * tint : GetColor(ColorProperty);

    private bool Contains(string word) => shader.Contains(word, StringComparison.OrdinalIgnoreCase);
}
