/*
 * Checks Color and Color32 conversions, HTML colour text, HSV, blending and equality against
 * values worked out by hand. Byte colours are compared exactly, while results of float arithmetic
 * that may round go through MathAssert.Near. No engine state is touched, so no fixture or
 * collection is needed.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class ColorTests
{
    [Fact]
    public void Every_byte_survives_a_round_trip_through_float()
    {
        for (var i = 0; i <= 255; i++)
        {
            // Red, green and blue get different values, so mixed-up channels would show: 10 gives
            // 10, 245 and 5.
            var original = new Color32((byte)i, (byte)(255 - i), (byte)(i / 2), (byte)i);
            Color asFloat = original;
            Color32 back = asFloat;
            Assert.Equal(original, back);
        }
    }

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0.498f, 127)]
    [InlineData(1.5f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.999f, 255)]
    public void Float_to_byte_rounds_and_clamps(float channel, byte expected)
    {
        // A channel is scaled by 255 and rounded: 0.5 gives 127.5 and becomes 128, and 0.999 gives
        // 254.7 and becomes 255. Values outside 0 to 1 end at 0 or 255 and do not wrap round.
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("#FF800080", 255, 128, 0, 128)]
    [InlineData("12345678", 0x12, 0x34, 0x56, 0x78)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("White", 255, 255, 255, 255)]
    [InlineData("black", 0, 0, 0, 255)]
    [InlineData("  #00ff00  ", 0, 255, 0, 255)]
    public void TryParseHtmlString_accepts_hex_and_names(string text, int r, int g, int b, int a)
    {
        // In the short forms each digit is doubled, so "#F80" means FF 88 00, or 255, 136, 0.
        // Alpha is 255 when the text has none. Six and eight digits work without the hash, and
        // letter case and outer spaces are ignored.
        Assert.True(ColorUtility.TryParseHtmlString(text, out var color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("#")]
    [InlineData("#GG0000")]
    [InlineData("#12345")]
    [InlineData("bad")]
    [InlineData("F80")]
    [InlineData("#red")]
    [InlineData("notacolour")]
    public void TryParseHtmlString_rejects_malformed_text(string? text)
    {
        // "bad" and "F80" are valid hex digits, but the three-digit form needs its hash, while a
        // name such as "#red" must not have one.
        Assert.False(ColorUtility.TryParseHtmlString(text, out var color));
        // A failed parse still sets the result, to Color.clear.
        Assert.Equal(Color.clear, color);
    }

    [Fact]
    public void Html_strings_are_upper_case_without_hash_and_round_trip()
    {
        // The 0x0C channel checks that small values keep their leading zero; without it the text
        // would be a digit short.
        var color = (Color)new Color32(0xAB, 0x0C, 0xFF, 0x80);

        Assert.Equal("AB0CFF", ColorUtility.ToHtmlStringRGB(color));
        Assert.Equal("AB0CFF80", ColorUtility.ToHtmlStringRGBA(color));
        Assert.True(ColorUtility.TryParseHtmlString("#" + ColorUtility.ToHtmlStringRGBA(color), out var back));
        Assert.Equal((Color32)color, (Color32)back);
    }

    /// <summary>
    /// Hue is a fraction of the full circle, so green at 120 degrees is 1/3. Greys and black have
    /// no hue and report 0. For (0.4, 0.2, 0.2) the value is the largest channel, 0.4, and the
    /// saturation is (0.4 - 0.2) / 0.4 = 0.5.
    /// </summary>
    public static TheoryData<Color, float, float, float> HsvCases => new()
    {
        { Color.red, 0f, 1f, 1f },
        { Color.green, 1f / 3f, 1f, 1f },
        { Color.blue, 2f / 3f, 1f, 1f },
        { new Color(1f, 0f, 1f), 5f / 6f, 1f, 1f },
        { new Color(0.5f, 0.5f, 0.5f), 0f, 0f, 0.5f },
        { new Color(0.4f, 0.2f, 0.2f), 0f, 0.5f, 0.4f },
        { Color.black, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(HsvCases))]
    public void HSV_conversions_agree_both_ways(Color rgb, float h, float s, float v)
    {
        Color.RGBToHSV(rgb, out var hue, out var saturation, out var value);
        MathAssert.Near(h, hue);
        MathAssert.Near(s, saturation);
        MathAssert.Near(v, value);

        // The way back starts from the expected numbers, not the computed ones, so errors in the
        // two directions cannot cancel out.
        var back = Color.HSVToRGB(h, s, v);
        MathAssert.Near(rgb.r, back.r);
        MathAssert.Near(rgb.g, back.g);
        MathAssert.Near(rgb.b, back.b);
    }

    [Fact]
    public void Lerp_clamps_and_arithmetic_is_per_channel()
    {
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 2f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.black, Color.white, 0.5f));
        // Unclamped, the colour channels pass 1, while alpha stays at 1 because both ends have the
        // same alpha.
        Assert.Equal(new Color(1.5f, 1.5f, 1.5f, 1f), Color.LerpUnclamped(Color.black, Color.white, 1.5f));
        // Multiplying by a number scales alpha too.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Color.red * 0.5f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Color.red * Color.white);
        Assert.Equal(new Color32(128, 0, 0, 255), Color32.Lerp(new Color32(0, 0, 0, 255), new Color32(255, 0, 0, 255), 0.5f));
    }

    [Fact]
    public void Grayscale_weights_green_most()
    {
        MathAssert.Near(0.587f, Color.green.grayscale);
        // White gives 1 only if the three channel weights add up to 1.
        MathAssert.Near(1f, Color.white.grayscale);
    }

    [Fact]
    public void Equality_is_approximate_and_Vector4_conversion_is_lossless()
    {
        var a = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var b = new Color(0.2f + 1e-6f, 0.4f, 0.6f, 0.8f);

        // The == operator accepts a difference of 0.000001 but Equals does not, so the two can
        // disagree on the same pair. The Vector4 check below relies on the exact one.
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Vector4 v = a;
        Assert.Equal(a, (Color)v);
        Assert.Equal("RGBA(0.200, 0.400, 0.600, 0.800)", a.ToString());
    }
}
