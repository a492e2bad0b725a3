using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using Marksman.Game.Core;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>The item pictures, one per model name (for a help item, its kind's name).</summary>
public static class ItemIcons
{
    public const string Folder = "Atlas/Items/";

    /// <summary>Prices are written in their currency's colour: gold, or the diamond's blue for cash.</summary>
    public static readonly Color GoldText = new(0xF5 / 255f, 0xC5 / 255f, 0x42 / 255f, 1f);

    public static readonly Color CashText = new(0x48 / 255f, 0xC6 / 255f, 0xEF / 255f, 1f);

    public static Texture2D? Load(string prefName) => Common.ResourceLoad<Texture2D>(Folder + prefName);
}
