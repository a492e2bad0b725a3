using Marksman.Engine.Logging;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;

namespace Marksman.Game.Services;

/// <summary>
/// What a paid purchase adds to the player's record. Every grant ends with the record saved, so a
/// purchase the store has been told is granted can never be lost by a quit before the next save.
/// </summary>
public static class PurchaseGrants
{
    /// <summary>A cash pack: its whole amount, bonus included, in cash.</summary>
    public static void GrantPack(UserInfo player, ShopData pack, string label) =>
        player.SetUserCash(pack.totalValue, label);

    /// <summary>
    /// A bundle: its bought flag, its help items, its gold and its cash. A bundle already bought, or
    /// one whose index the record has no flag for, is not granted (false).
    /// </summary>
    public static bool GrantBundle(UserInfo player, PackageData bundle, string goldLabel, string cashLabel)
    {
        if (bundle.index < 0 || bundle.index >= player.package.Length)
        {
            Log.Error("Bundle " + bundle.index + " has no bought flag in the player's record; it is not granted.");
            return false;
        }
        if (player.package[bundle.index])
        {
            Log.Warning("Bundle " + bundle.index + " was bought already; it is not granted again.");
            return false;
        }
        player.package[bundle.index] = true;
        if (bundle.winditemvalue > 0)
            player.noWindItemCount += bundle.winditemvalue;
        if (bundle.zoomitemvalue > 0)
            player.zoomItemCount += bundle.zoomitemvalue;
        if (bundle.goldvalue > 0)
            player.SetUserGold(bundle.goldvalue, goldLabel);
        if (bundle.cashvalue > 0)
            player.SetUserCash(bundle.cashvalue, cashLabel);
        // The currency grants save the record; a bundle of help items alone needs its own save.
        if (bundle.goldvalue <= 0 && bundle.cashvalue <= 0)
            player.SaveData();
        return true;
    }
}
