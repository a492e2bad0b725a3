using System;
using System.Collections.Generic;
using System.Globalization;

namespace Marksman.Game.InGame.Interface;

/// <summary>
/// The texts of whole numbers as the match screen shows them, each made once and kept: counters
/// and the turn timer change their text every frame, and a fresh string per frame would be garbage
/// the collector has to sweep during play. Formats are culture-independent.
/// </summary>
internal static class NumberTexts
{
    /// <summary>Enough for every value a count-up shows; past it the cache starts again rather than grow without end.</summary>
    private const int MostKept = 4096;

    /// <summary>Room made ahead, so that the first new values of a match (a count going down, a new score) do not grow the tables during play.</summary>
    private const int KeptAhead = 256;

    private static readonly Dictionary<int, string> Grouped = new(KeptAhead);
    private static readonly Dictionary<int, string> Plain = new(KeptAhead);
    private static readonly Dictionary<int, string> Plus = new(KeptAhead);

    /// <summary>The value with thousands separators ("#,0"): 0 reads "0", 1500 reads "1,500".</summary>
    public static string WithSeparators(int value) => Kept(Grouped, value, static v => v.ToString("#,0", CultureInfo.InvariantCulture));

    /// <summary>As <see cref="WithSeparators"/>, but 0 reads as empty text ("#,###").</summary>
    public static string WithSeparatorsOrEmpty(int value) => value == 0 ? string.Empty : WithSeparators(value);

    /// <summary>The value in plain decimal digits.</summary>
    public static string Decimal(int value) => Kept(Plain, value, static v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>An amount gained, as a bonus popup shows it ("+ #,###"): 1500 reads "+ 1,500", 0 reads "+ ".</summary>
    public static string PlusWithSeparators(int value) => Kept(Plus, value, static v => "+ " + v.ToString("#,###", CultureInfo.InvariantCulture));

    private static string Kept(Dictionary<int, string> texts, int value, Func<int, string> format)
    {
        if (texts.TryGetValue(value, out var text))
            return text;
        if (texts.Count >= MostKept)
            texts.Clear();
        text = format(value);
        texts[value] = text;
        return text;
    }

    internal static void ResetForTests()
    {
        Grouped.Clear();
        Plain.Clear();
        Plus.Clear();
    }
}
