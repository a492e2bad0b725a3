using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>The equipment button at the top of the left column: a rifle's picture on a plate; it opens the equipment view over the match.</summary>
public static class MatchEquipmentButton
{
    private const int ButtonSide = 100;

    public static void Build(GameObject root)
    {
        var ui = root.transform;
        var button = ui.Find("changeWeaponButton")!;
        button.SetParent(ui.Find("leftButtonsGrid")!, false);
        button.SetAsFirstSibling();
        MatchHelpItemButtons.SidePlate(button.gameObject, ButtonSide);

        var picture = UiKit.Child(button.gameObject, "Icon", 0f, 0f).AddComponent<UITexture>();
        picture.mainTexture = Resources.Load<Texture2D>(ItemIcons.Folder + "rifle_1");
        picture.SetDimensions(92, 69);
        picture.depth = 6;
    }
}
