/*
 * Holds a colour as four floats and provides blending, arithmetic, HSV conversion, Vector4
 * conversion and text output. Channels are stored as given: constructors and operators do not
 * clamp, so values outside [0, 1] survive until HSVToRGB is called without hdr or the colour is
 * converted to Color32. RGBToHSV and HSVToRGB are inverses built on the same six hue sectors, and
 * a change to the sector numbering in one must be matched in the other. Approximate comparison
 * goes through Vector4, while Equals and the hash code use the exact channels.
 */
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>
/// An RGBA colour with float channels, normally in [0, 1]. <c>==</c> is approximate like the vectors;
/// <see cref="Equals(Color)"/> is exact.
/// </summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    public static Color white => new(1f, 1f, 1f, 1f);

    public static Color black => new(0f, 0f, 0f, 1f);

    public static Color red => new(1f, 0f, 0f, 1f);

    public static Color green => new(0f, 1f, 0f, 1f);

    public static Color blue => new(0f, 0f, 1f, 1f);

    /// <summary>A warm yellow, slightly softer than pure (1, 1, 0).</summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);

    public static Color cyan => new(0f, 1f, 1f, 1f);

    public static Color magenta => new(1f, 0f, 1f, 1f);

    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);

    public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);

    public static Color clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Color index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Color index must be 0 to 3.");
            }
        }
    }

    /// <summary>Perceived brightness (luma weights 0.299, 0.587, 0.114).</summary>
    public readonly float grayscale => (0.299f * r) + (0.587f * g) + (0.114f * b);

    /// <summary>
    /// Ignores alpha, and can exceed 1 for bright colours. RGBToHSV uses it as the value V.
    /// </summary>
    public readonly float maxColorComponent => MathF.Max(r, MathF.Max(g, b));

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside [0, 1] extrapolates: from 0.2 to 0.6 at t = 2 a channel becomes 1. Alpha is
    /// blended like the others.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        a.r + ((b.r - a.r) * t),
        a.g + ((b.g - a.g) * t),
        a.b + ((b.b - a.b) * t),
        a.a + ((b.a - a.a) * t));

    /// <summary>Hue, saturation and value, each in [0, 1].</summary>
    public static void RGBToHSV(Color rgbColor, out float H, out float S, out float V)
    {
        var max = rgbColor.maxColorComponent;
        var min = MathF.Min(rgbColor.r, MathF.Min(rgbColor.g, rgbColor.b));
        var delta = max - min;
        V = max;
        // Black has no saturation, and the test avoids dividing zero by zero.
        S = max > 0f ? delta / max : 0f;
        // Greys have no hue; 0 is reported, and the divisions by delta below are skipped.
        if (delta <= 0f)
        {
            H = 0f;
            return;
        }

        float hue;
        // Exact comparison works because max is a copy of one of the channels. On a tie red wins
        // over green and green over blue: (1, 1, 0) gives hue 1, so H is 1/6.
        if (max == rgbColor.r)
        {
            hue = (rgbColor.g - rgbColor.b) / delta;
        }
        else if (max == rgbColor.g)
        {
            hue = 2f + ((rgbColor.b - rgbColor.r) / delta);
        }
        else
        {
            // Each branch is offset to its primary's place on a six-step circle: red 0, green 2,
            // blue 4. For (0.5, 0, 1) the hue is 4 + 0.5 = 4.5, so H is 0.75.
            hue = 4f + ((rgbColor.r - rgbColor.g) / delta);
        }

        // The red branch goes negative when blue exceeds green: (1, 0, 0.5) gives -0.5, which
        // wraps to about 0.917.
        H = Mathf.Repeat(hue / 6f, 1f);
        // Repeat can return exactly 1 when a tiny negative hue rounds up; folding that to 0 keeps
        // one value for red.
        if (H >= 1f)
        {
            H = 0f;
        }
    }

    public static Color HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

    /// <summary>Opaque colour from hue, saturation and value in [0, 1]; without hdr the channels are clamped.</summary>
    public static Color HSVToRGB(float H, float S, float V, bool hdr)
    {
        var sector = Mathf.Repeat(H, 1f) * 6f;
        // The remainder guards the case where Repeat returns 1 and sector is 6, which belongs to
        // sector 0.
        var index = (int)MathF.Floor(sector) % 6;
        var fraction = sector - MathF.Floor(sector);
        // Within a sector one channel stays at V, one at the low level p, and the third moves
        // between them: q falls from V to p, t rises from p to V. H 0.75 with S and V at 1 gives
        // index 4, fraction 0.5, p 0 and t 0.5, hence (0.5, 0, 1).
        var p = V * (1f - S);
        var q = V * (1f - (S * fraction));
        var t = V * (1f - (S * (1f - fraction)));
        var color = index switch
        {
            0 => new Color(V, t, p),
            1 => new Color(q, V, p),
            2 => new Color(p, V, t),
            3 => new Color(p, q, V),
            4 => new Color(t, p, V),
            _ => new Color(V, p, q),
        };

        if (!hdr)
        {
            color = new Color(Mathf.Clamp01(color.r), Mathf.Clamp01(color.g), Mathf.Clamp01(color.b));
        }

        return color;
    }

    /// <summary>
    /// Alpha takes part in the arithmetic too: adding two opaque colours gives alpha 2, and scaling
    /// by 0.5 halves it.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);

    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static Color operator *(Color a, float d) => new(a.r * d, a.g * d, a.b * d, a.a * d);

    public static Color operator *(float d, Color a) => new(a.r * d, a.g * d, a.b * d, a.a * d);

    public static Color operator /(Color a, float d) => new(a.r / d, a.g / d, a.b / d, a.a / d);

    /// <summary>
    /// Colours that compare equal here may still differ under Equals, which is the one hashed
    /// collections use.
    /// </summary>
    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;

    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);

    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, so a colour with such a channel still equals
    /// itself.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString("F3");

    /// <summary>"RGBA(r, g, b, a)" in the given numeric format, always in the invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        format ??= "F3";
        // Each channel needs the culture itself, because string.Create no longer affects values
        // that are already strings.
        var culture = CultureInfo.InvariantCulture;
        return string.Create(
            culture,
            $"RGBA({r.ToString(format, culture)}, {g.ToString(format, culture)}, {b.ToString(format, culture)}, {a.ToString(format, culture)})");
    }
}
