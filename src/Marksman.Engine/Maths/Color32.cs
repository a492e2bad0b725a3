/*
 * Stores a colour in four bytes and converts implicitly to and from the float Color. Both the
 * conversion from Color and the blends compute in float and finish in ToByte, which rounds and
 * limits the result. Comparison is exact for the operators as well as Equals, unlike Color, whose
 * operators are approximate.
 */
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>An RGBA colour with byte channels; converts to and from <see cref="Color"/> by rounding.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Color32 index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Color32 index must be 0 to 3.");
            }
        }
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Byte subtraction is done in int, so a falling channel works: 200 to 100 at t = 0.25 gives
    /// 175. Extrapolated results saturate, so t = 3 gives -100, stored as 0.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        ToByte(a.r + ((b.r - a.r) * t)),
        ToByte(a.g + ((b.g - a.g) * t)),
        ToByte(a.b + ((b.b - a.b) * t)),
        ToByte(a.a + ((b.a - a.a) * t)));

    /// <summary>Channels clamped to [0, 1], scaled to 0..255 and rounded to the nearest step.</summary>
    public static implicit operator Color32(Color c) => new(
        ToByte(Mathf.Clamp01(c.r) * 255f),
        ToByte(Mathf.Clamp01(c.g) * 255f),
        ToByte(Mathf.Clamp01(c.b) * 255f),
        ToByte(Mathf.Clamp01(c.a) * 255f));

    /// <summary>
    /// Dividing by 255 maps 255 to exactly 1, and converting back rounds to the same byte.
    /// </summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static bool operator ==(Color32 lhs, Color32 rhs) => lhs.Equals(rhs);

    public static bool operator !=(Color32 lhs, Color32 rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r}, {g}, {b}, {a})");

    /// <summary>
    /// Halves round away from zero, so 2.5 becomes 3 where half-to-even would give 2. The clamp
    /// must come before the cast, which does not saturate by itself.
    /// </summary>
    private static byte ToByte(float value) => (byte)Mathf.Clamp(MathF.Round(value, MidpointRounding.AwayFromZero), 0f, 255f);
}
