using System.Globalization;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Lobby;

/// <summary>The player bar's level and experience: "MAX" and a full bar at the top level, else "progress/needed".</summary>
internal static class PlayerBarText
{
    internal const string MaxLevelText = "MAX";

    internal static string Level(int level) => level.ToString(CultureInfo.InvariantCulture);

    internal static (string Text, float Fill) Experience(GameDataBase data, int level, int exp)
    {
        if (data.IsMaxLevel(level))
            return (MaxLevelText, 1f);
        var progress = data.DisplayExp(level, exp);
        var needed = data.DisplayNextExp(level);
        var text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, needed);
        return (text, needed > 0f ? progress / needed : 0f);
    }
}
