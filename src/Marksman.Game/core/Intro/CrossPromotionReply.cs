using System;
using System.Text.Json;
using System.Text.RegularExpressions;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core.Intro;

/// <summary>Reads the cross-promotion banner list: "notilistcnt" and the rows of "notilist" with "url" and "id".</summary>
internal static partial class CrossPromotionReply
{
    /// <summary>
    /// True for a well-formed reply; <paramref name="banner"/> is then the last row's picture and
    /// store link, or null when the list is empty or absent. Every row must be complete and its id
    /// a package name, or the whole reply is refused.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> utf8, out (string ImageUrl, string LinkUrl)? banner, out string problem)
    {
        banner = null;
        if (!JsonInput.TryParse(utf8, out var document, out problem))
            return false;
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("the reply is not an object", out problem);
            if (!root.TryGetProperty("notilistcnt", out var count))
                return true;
            if (count.ValueKind != JsonValueKind.Number || !count.TryGetInt32(out var rows))
                return Fail("\"notilistcnt\" is not a whole number", out problem);
            if (rows <= 0)
                return true;
            if (!root.TryGetProperty("notilist", out var list) || list.ValueKind != JsonValueKind.Array)
                return Fail("\"notilist\" is missing or not a list", out problem);
            foreach (var row in list.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.Object
                    || !row.TryGetProperty("url", out var url) || url.ValueKind != JsonValueKind.String
                    || !row.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.String)
                    return Fail("a row lacks its \"url\" or \"id\" text", out problem);
                var package = id.GetString()!;
                if (!PackageName().IsMatch(package))
                    return Fail("the id \"" + package + "\" is not a package name", out problem);
                banner = (url.GetString() + ".png", "market://details?id=" + package);
            }
            return true;
        }
    }

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageName();
}
