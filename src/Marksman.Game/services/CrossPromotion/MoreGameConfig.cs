using System;
using System.Text.Json;

namespace Marksman.Game.Services.CrossPromotion;

/// <summary>What the remote more-games configuration says: its refused package list, its rate and the six picture addresses.</summary>
internal sealed class MoreGameConfig
{
    public string[] denyAppIds = [];
    public int rate;
    public string? mainBG;
    public string? gotIt;
    public string? itemBackBG;
    public string? moreBG;
    public string? startBG;
    public string? closeBG;

    /// <summary>The six addresses, each present as a string; false when one is missing.</summary>
    public bool HasAllPictures => mainBG is not null && gotIt is not null && itemBackBG is not null && moreBG is not null && startBG is not null && closeBG is not null;

    /// <summary>Reads the configuration; false with the reason when it is not JSON, not an object, or lacks "DENY_APPID" or an integer "RATE".</summary>
    public static bool TryRead(string text, out MoreGameConfig config, out string problem)
    {
        config = new MoreGameConfig();
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("it is not a JSON object", out problem);
            if (!root.TryGetProperty("DENY_APPID", out var deny) || deny.ValueKind != JsonValueKind.String)
                return Fail("\"DENY_APPID\" is missing or not a string", out problem);
            if (!root.TryGetProperty("RATE", out var rate) || rate.ValueKind != JsonValueKind.Number || !rate.TryGetInt32(out config.rate))
                return Fail("\"RATE\" is missing or not a whole number", out problem);
            config.denyAppIds = deny.GetString()!.Split('|');
            config.mainBG = Text(root, "BG_IMG_URL_COL");
            config.gotIt = Text(root, "GOTIT_IMG_URL");
            config.itemBackBG = Text(root, "ICONBACK_IMG_URL");
            config.moreBG = Text(root, "MORE_IMG_URL");
            config.startBG = Text(root, "START_IMG_URL");
            config.closeBG = Text(root, "X_IMG_URL");
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return Fail("it is not readable JSON (" + e.Message + ")", out problem);
        }
    }

    private static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
