using System.Text.Json;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    /// <summary>True only for a present JSON object that has a member named <paramref name="key"/>.</summary>
    public static bool JsonContainsKey(JsonElement? data, string key) =>
        data is { ValueKind: JsonValueKind.Object } value && value.TryGetProperty(key, out _);

    /// <summary>The member's text when it exists and is a JSON string, else <paramref name="defaultValue"/>.</summary>
    public static string checkJsonString(JsonElement? jsData, string key, string defaultValue) =>
        JsonContainsKey(jsData, key) && jsData!.Value.GetProperty(key) is { ValueKind: JsonValueKind.String } text
            ? text.GetString()!
            : defaultValue;
}
