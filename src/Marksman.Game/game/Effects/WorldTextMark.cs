using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Rendering;
using Marksman.Engine.Text;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.InGame.Effects;

/// <summary>
/// A word from the string table standing in the range as a flat picture facing the firing line:
/// drawn in its colour over a dark shadow, it pops in a little large, rises and goes.
/// </summary>
public sealed class WorldTextMark : MonoBehaviour, IParkedCopyPreparation
{
    public string key = string.Empty;
    public Color color = Color.white;
    public Color shadowColor = Color.black;

    /// <summary>Height of the word in world units.</summary>
    public float height = 0.12f;

    public float riseSpeed = 0.06f;
    public float lifeTime = 1.5f;

    public MeshRenderer? face;
    public MeshRenderer? shadow;

    private const int FontSize = 96;
    private const float PopSeconds = 0.25f;

    private float age;

    // What the parts were last painted with, and the width that came of it.
    private string? paintedKey;
    private Color paintedColor;
    private Color paintedShadowColor;
    private float paintedWidth;

    /// <summary>A parked copy paints its parts (each on a material of its own) ahead; its start paints again only if the word or colours changed since.</summary>
    public void PrepareParked() => PaintParts();

    protected override void Start()
    {
        if (paintedKey != key || paintedColor != color || paintedShadowColor != shadowColor)
            PaintParts();
        Size(face, paintedWidth);
        Size(shadow, paintedWidth);
        transform.localScale = Vector3.one * 0.9f;
        Destroy(gameObject, lifeTime);
    }

    private void PaintParts()
    {
        var text = StringDatabase.GetString(key);
        paintedWidth = Paint(face, text, color);
        Paint(shadow, text, shadowColor);
        paintedKey = key;
        paintedColor = color;
        paintedShadowColor = shadowColor;
    }

    private void Size(MeshRenderer? part, float width)
    {
        if (part != null)
            part.transform.localScale = new Vector3(width, height, 1f);
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        var t = Mathf.Clamp01(age / PopSeconds);
        // Past full size and back: the popup's slight overshoot.
        var overshoot = Engine.Tweening.Easing.Find("easeOutBack")?.Invoke(t) ?? t;
        transform.localScale = Vector3.one * Mathf.LerpUnclamped(0.9f, 1f, overshoot);
        transform.position += Vector3.up * riseSpeed * Time.deltaTime;
    }

    /// <summary>
    /// Draws the mark's two pictures ahead of its first showing (the text engine keeps them by their
    /// text, so the showing finds them) and names them for the GPU. Called on a template while the
    /// match loads.
    /// </summary>
    public void Prepare()
    {
        var text = StringDatabase.GetString(key);
        GpuPreload.Keep(Picture(text, color));
        GpuPreload.Keep(Picture(text, shadowColor));
    }

    private static Texture2D Picture(string text, Color colour) =>
        TextEngine.Render(new TextLayoutRequest { Text = text, FontSize = FontSize, Color = colour, ParseColorTags = false });

    /// <summary>Draws the word on the part's material and gives the width that keeps its shape at <see cref="height"/>.</summary>
    private float Paint(MeshRenderer? part, string text, Color colour)
    {
        var picture = Picture(text, colour);
        if (part != null && part.material is { } material)
            material.mainTexture = picture;
        return height * picture.width / Mathf.Max(1, picture.height);
    }
}
