using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby.Rival;

/// <summary>
/// The five stake rooms of the rival lobby: their play modes, prizes, shown fees, level gates and
/// gold ceilings, as plain functions of the room number (0 to 4).
/// </summary>
public static class StakeRooms
{
    public const int Count = 5;

    public static GamePlayMode ModeOf(int room) => GamePlayMode.Multi_1 + room;

    public static int PrizeOf(int room) => Common.multiPrize[room];

    /// <summary>The entry fee a room shows: half its prize (the fee charged may be less, by the gear's bonus).</summary>
    public static int ShownEntryFee(int room) => Common.multiPrize[room] / 2;

    /// <summary>The rental fee kept from the prize, as the room shows it ("2% OF PRIZE").</summary>
    public static string RentalFeeText(int room) =>
        Common.multiPrizeRentalFee[room].ToString("#0%", System.Globalization.CultureInfo.InvariantCulture) + " OF PRIZE";

    /// <summary>The level limit of a room: the first two their own, the three dearest share the third's.</summary>
    public static MenuLimitedData? LimitOf(int room)
    {
        var menus = MoveOpenMenuManager.Instance;
        return room switch
        {
            0 => menus.multi_1_LimitedData,
            1 => menus.multi_2_LimitedData,
            _ => menus.multi_3_LimitedData,
        };
    }

    /// <summary>The room is locked for a player below its limit level.</summary>
    public static bool IsLocked(int room, int level) => LimitOf(room) is { } limit && level < limit.level;

    /// <summary>The gold a player must stay below to enter: the two cheapest rooms keep rich players out; the others have no ceiling.</summary>
    public static int? GoldCeilingOf(int room) => room switch
    {
        0 => Common.multiEasyLimitCoin,
        1 => Common.multiNomalLimitCoin,
        _ => null,
    };

    /// <summary>Whether a player with <paramref name="gold"/> is let into the room by its ceiling.</summary>
    public static bool UnderCeiling(int room, int gold) => GoldCeilingOf(room) is not { } ceiling || gold < ceiling;
}
