using Marksman.Engine.Rendering;
using Marksman.Game.Core;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>The item pictures, one per model name (for a help item, its kind's name).</summary>
public static class ItemIcons
{
    public const string Folder = "Atlas/Items/";

    public static Texture2D? Load(string prefName) => Common.ResourceLoad<Texture2D>(Folder + prefName);
}
