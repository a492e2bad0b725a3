using System;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Logging;

namespace Marksman.Game.Core.Util;

/// <summary>
/// Parses an enumeration member from its exact name. Only defined member names are accepted, with
/// letter case counting: numeric text, undefined values, comma lists and padded names are
/// rejected, so a stored or clicked name can never yield a value the game has no branch for.
/// </summary>
public static class EnumUtil<T>
    where T : struct, Enum
{
    private static readonly Dictionary<string, T> Members =
        Enum.GetNames<T>().ToDictionary(n => n, Enum.Parse<T>, StringComparer.Ordinal);

    /// <summary>The type's name as the log shows it: nested types joined by "+", without the namespace.</summary>
    internal static readonly string LogName = typeof(T).FullName![(typeof(T).Namespace is { Length: > 0 } ns ? ns.Length + 1 : 0)..];

    /// <summary>The member named <paramref name="s"/>; an unknown name is logged and raises <see cref="ArgumentException"/>.</summary>
    public static T Parse(string s) =>
        TryParse(s, out var member) ? member : throw new ArgumentException("\"" + s + "\" is not a member of " + LogName + ".", nameof(s));

    /// <summary>The member named <paramref name="s"/>, or false with the unknown name logged: for names a click or a file hands over.</summary>
    public static bool TryParse(string? s, out T member)
    {
        if (s is not null && Members.TryGetValue(s, out member))
            return true;
        Log.Error("Not found Enum-Value : " + LogName + s);
        member = default;
        return false;
    }
}
