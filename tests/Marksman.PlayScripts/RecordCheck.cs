using System.Globalization;
using System.Linq;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;

namespace Marksman.PlayScripts;

/// <summary>
/// Reads the player's record from the preference file afresh, as a new start of the game would,
/// and compares it with the record the session holds in memory.
/// </summary>
public static class RecordCheck
{
    public static (string Line, string Failure) Run(string dataFolder)
    {
        var held = Common.mainUserInfo;
        var stored = StoredRecord.Read(dataFolder);
        if (stored is null)
            return ("record level=none gold=none cash=none medals=none saved=no", "the preference file holds no readable record.");
        var saved = held is not null && held.level == stored.level && held.gold == stored.gold && held.cash == stored.cash
            && Medals(held) == Medals(stored);
        var line = string.Create(CultureInfo.InvariantCulture,
            $"record level={stored.level} gold={stored.gold} cash={stored.cash} medals={Medals(stored)} saved={(saved ? "yes" : "no")}");
        return (line, saved ? string.Empty : "the record read back differs from the one in memory.");
    }

    /// <summary>The medals won, as stage:medal pairs in stage order, or "none".</summary>
    private static string Medals(UserInfo record)
    {
        var won = record.currentMedalTypes
            .Select((medal, stage) => (medal, stage))
            .Where(m => m.medal != MedalType.Size)
            .Select(m => m.stage.ToString(CultureInfo.InvariantCulture) + ":" + m.medal)
            .ToList();
        return won.Count > 0 ? string.Join(",", won) : "none";
    }
}
