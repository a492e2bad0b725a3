using System;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Platform;

/// <summary>
/// Words of the stand-in platform screens (advertisements, the store's sheet) in the interface
/// language; before the game's texts are loaded, or for a key they lack, the English words show.
/// </summary>
internal static class PlatformText
{
    public static string Get(string key, string english)
    {
        var text = StringDatabase.GetStringOrOrgString(key);
        return text == key ? english : text;
    }

    /// <summary>The text with its "{0}" filled.</summary>
    public static string Get(string key, string english, string value) =>
        Get(key, english).Replace("{0}", value, StringComparison.Ordinal);
}
