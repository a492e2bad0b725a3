using System;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    public static bool CheckAlphabetNumber(string letter) => AlphabetNumber().IsMatch(letter);

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Base64Decode(string base64EncodedData) => Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    public static string SplitString(string targetString, int splitSeek, bool isAddDot) =>
        splitSeek >= targetString.Length ? targetString : targetString[..splitSeek] + (isAddDot ? "..." : string.Empty);

    /// <summary>Escapes a text for a web address; spaces become "%20".</summary>
    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>
    /// Recolours the placeholder "{poz}" of a rich text when the two values differ: the last colour
    /// tag before it is replaced by <paramref name="colorString"/>, provided the placeholder is
    /// followed by a closing "[-]".
    /// </summary>
    public static string ChangeColor(string targetString, int poz, float orgValue, float diffValue, string colorString)
    {
        if (orgValue == diffValue)
            return targetString;
        var at = targetString.IndexOf("{" + poz.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", StringComparison.Ordinal);
        if (at < 0)
            return targetString;
        var next = targetString.IndexOf('[', at);
        if (next < 0 || next + 3 > targetString.Length || string.CompareOrdinal(targetString, next, "[-]", 0, 3) != 0)
            return targetString;
        var before = targetString[..at];
        var tags = ColourTag().Matches(before);
        if (tags.Count == 0)
            return targetString;
        var tag = tags[^1];
        return before[..tag.Index] + colorString + before[(tag.Index + tag.Length)..] + targetString[at..];
    }

    /// <summary>False when a listed word stands in the message as a whole word (letter case and width ignored).</summary>
    public static bool CheckChatMsg(string msg, string[] stringList)
    {
        var text = msg.ToLowerInvariant().Normalize(NormalizationForm.FormKC);
        foreach (var listed in stringList)
        {
            var word = listed.Replace("\r", string.Empty, StringComparison.Ordinal).ToLowerInvariant().Normalize(NormalizationForm.FormKC);
            // An empty word would match everywhere without ever moving on.
            if (word.Length == 0)
                continue;
            if (ContainsWholeWord(text, word))
                return false;
        }
        return true;
    }

    private static bool ContainsWholeWord(string text, string word)
    {
        var blankBefore = true;
        while (text.Length >= word.Length)
        {
            var at = text.IndexOf(word, StringComparison.Ordinal);
            if (at < 0)
                return false;
            var end = at + word.Length;
            var startsWord = at > 0 ? text[at - 1] == ' ' : blankBefore;
            var endsWord = end == text.Length || text[end] == ' ';
            if (startsWord && endsWord)
                return true;
            blankBefore = word[^1] == ' ';
            text = text[end..];
        }
        return false;
    }

    [GeneratedRegex("[0-9a-zA-Z]")]
    private static partial Regex AlphabetNumber();

    [GeneratedRegex(@"\[[0-9a-fA-F]{6,}\]")]
    private static partial Regex ColourTag();
}
