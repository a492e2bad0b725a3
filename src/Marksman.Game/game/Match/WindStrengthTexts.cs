using System;
using System.Globalization;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The wind's strength as its label shows it ("0.#"), each text made once and kept by its tenths:
/// the strengths a stage can draw are made ahead, so a shot's new wind makes no string.
/// </summary>
internal static class WindStrengthTexts
{
    public const string Format = "0.#";

    /// <summary>Tenths kept: strengths up to this over ten; a stronger wind's text is made each time.</summary>
    private const int MostTenths = 1000;

    private static readonly string?[] Texts = new string?[MostTenths + 1];
    private static int madeUpTo = -1;

    /// <summary>Makes the texts of every strength from 0 to <paramref name="most"/> ahead.</summary>
    public static void MakeUpTo(float most)
    {
        var last = (int)MathF.Min(MathF.Ceiling(most * 10f), MostTenths);
        for (var tenths = madeUpTo + 1; tenths <= last; tenths++)
            Of(tenths / 10f);
        madeUpTo = Math.Max(madeUpTo, last);
    }

    /// <summary>The text of <paramref name="strength"/>, the same as its "0.#" format gives.</summary>
    public static string Of(float strength)
    {
        Span<char> buffer = stackalloc char[24];
        if (!strength.TryFormat(buffer, out var written, Format, CultureInfo.InvariantCulture))
            return strength.ToString(Format, CultureInfo.InvariantCulture);
        var text = buffer[..written];
        if (!TryTenths(text, out var tenths))
            return new string(text);
        return Texts[tenths] ??= new string(text);
    }

    /// <summary>The tenths a text like "12" or "12.3" stands for, within the kept range.</summary>
    private static bool TryTenths(ReadOnlySpan<char> text, out int tenths)
    {
        tenths = 0;
        var dot = text.IndexOf('.');
        var whole = dot < 0 ? text : text[..dot];
        var fraction = dot < 0 ? ReadOnlySpan<char>.Empty : text[(dot + 1)..];
        if (whole.IsEmpty || fraction.Length > 1)
            return false;
        foreach (var digit in whole)
        {
            if (digit is < '0' or > '9')
                return false;
            tenths = (tenths * 10) + (digit - '0');
            if (tenths > MostTenths)
                return false;
        }
        tenths *= 10;
        if (fraction.Length == 1)
        {
            if (fraction[0] is < '0' or > '9' || fraction[0] == '0')
                return false;
            tenths += fraction[0] - '0';
        }
        return tenths <= MostTenths;
    }

    internal static void ResetForTests()
    {
        Array.Clear(Texts);
        madeUpTo = -1;
    }
}
