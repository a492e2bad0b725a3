/*
 * Builds the grid entry, the help-item row and the model preview stage, and registers them
 * together with the equipment view's own template. Each builder makes a root, attaches the
 * container or stage component, and fills that component's fields with the parts it will later
 * switch and write to. Alternatives such as price, owned and level lock are stacked in one place,
 * and nothing here chooses between them. The sizes and colours declared here are also used by
 * EquipmentViewPrefab for its grids and labels, so changing them moves that layout too.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The equipment view's small templates: a grid entry, a help-item row and the stage the item
/// models are shown on. The view itself is built by <see cref="EquipmentViewPrefab"/>.
/// </summary>
internal static class EquipmentItemPrefabs
{
    /// <summary>
    /// The view's grid steps by this plus 8, so 132, and its 528 wide strip shows exactly four
    /// entries. Another value breaks that fit.
    /// </summary>
    public const int EntrySide = 124;
    /// <summary>
    /// The help grid steps by this plus 16, so 328, and starts at x -164 to put its two columns at
    /// -164 and 164.
    /// </summary>
    public const int RowWidth = 312;
    public const int RowHeight = 96;

    public static readonly Color Warning = UiKit.Hex(0xFF5A4E);
    public static readonly Color GoldText = UiKit.Hex(0xF5C542);

    /// <summary>How far the camera stands from the anchors; the stage scales each model to fit the window.</summary>
    private const float CameraDistance = 1.5f;

    public static void RegisterAll()
    {
        // Build has two overloads; the parameterless one is chosen here, which gives the view
        // standing alone.
        Marksman.Engine.Assets.Prefabs.Register(EquipmentViewContainer.PrefabPath, EquipmentViewPrefab.Build);
        Marksman.Engine.Assets.Prefabs.Register(ItemIconContainer.PrefabPath, BuildEntry);
        Marksman.Engine.Assets.Prefabs.Register(HelpItemContainer.PrefabPath, BuildRow);
        Marksman.Engine.Assets.Prefabs.Register(ItemModelStage.PrefabPath, BuildStage);
    }

    private static GameObject BuildEntry()
    {
        var root = new GameObject("ItemIconContainer");
        var plate = root.AddComponent<UISprite>();
        plate.atlas = UiKit.Atlas;
        plate.spriteName = "slot";
        plate.type = UISpriteType.Sliced;
        plate.SetDimensions(EntrySide, EntrySide);
        plate.depth = 2;
        root.AddComponent<UIHitArea>();
        var button = root.AddComponent<UIButton>();
        button.hover = Color.white;
        root.AddComponent<UIDragScrollView>();
        var entry = root.AddComponent<ItemIconContainer>();

        // Raised by 14 to clear the text line: the icon's lower edge is at 14 - 39 = -25, while
        // the labels at -42 reach up to -27.
        var icon = UiKit.Child(root, "Icon", 0f, 14f).AddComponent<UITexture>();
        icon.SetDimensions(104, 78);
        icon.depth = 3;
        entry.itemIconSprite = icon;
        // The check mark is a child of the gold frame, so switching equipmentBG shows or hides
        // both.
        entry.equipmentBG = UiKit.Sprite(root, "EquipmentBG", "frame_gold", 0f, 0f, EntrySide, EntrySide, 4).gameObject;
        UiKit.Sprite(entry.equipmentBG, "Check", "icon_check", 42f, 42f, 32, 32, 5, sliced: false);
        // Eight larger than the entry, so the frame stands out by 4 on each side, and at depth 6
        // it draws over everything else in the entry.
        var line = UiKit.Sprite(root, ItemIconContainer.SelectedLineName, "frame_select", 0f, 0f, EntrySide + 8, EntrySide + 8, 6);
        line.gameObject.SetActive(false);
        entry.selectedLine = line.gameObject;

        // The price, owned and level labels share the line at y -42 and would overlap if shown
        // together. All three leave here active; the coin and lock icons are children, so they
        // vanish with their label.
        var price = UiKit.Label(root, "PriceLabel", string.Empty, UiKit.LabelSize - 2, 14f, -42f, 84, 30, 5);
        price.effectStyle = UILabelEffect.Outline;
        price.effectColor = UiKit.Outline;
        UiKit.Sprite(price.gameObject, ItemIconContainer.PriceIconName, ItemIconContainer.GoldIcon, -54f, 0f, 28, 28, 5, sliced: false);
        entry.priceLabel = price;
        var owned = UiKit.Label(root, "OwnedLabel", string.Empty, UiKit.LabelSize - 4, 0f, -42f, 112, 30, 5, UiKit.Hex(0x7CD65A));
        owned.gameObject.AddComponent<StringText>().key = "UI_Equip_Owned";
        owned.effectStyle = UILabelEffect.Outline;
        owned.effectColor = UiKit.Outline;
        entry.ownedLabel = owned.gameObject;
        var limit = UiKit.Label(root, "LimitedLevelLabel", string.Empty, UiKit.LabelSize - 2, 14f, -42f, 84, 30, 5, Warning);
        limit.effectStyle = UILabelEffect.Outline;
        limit.effectColor = UiKit.Outline;
        UiKit.Sprite(limit.gameObject, "Lock", "icon_lock", -54f, 0f, 26, 26, 5, sliced: false);
        entry.limitedLevelLabel = limit;
        return root;
    }

    private static GameObject BuildRow()
    {
        var root = new GameObject("HelpItemContainer");
        var plate = root.AddComponent<UISprite>();
        plate.atlas = UiKit.Atlas;
        plate.spriteName = "slot";
        plate.type = UISpriteType.Sliced;
        plate.SetDimensions(RowWidth, RowHeight);
        plate.depth = 2;
        root.AddComponent<UIHitArea>();
        var button = root.AddComponent<UIButton>();
        button.hover = Color.white;
        var row = root.AddComponent<HelpItemContainer>();

        // Both pictures lie on the same spot and start hidden, so the row must switch on the one
        // that fits its item.
        row.diableWindItem = Picture(root, "DiableWind");
        row.zoomItem = Picture(root, "Zoom");
        UiKit.Label(root, "CountMark", "x", UiKit.LabelSize, -58f, -4f, 24, 32, 4, UiKit.SecondaryText);
        row.itemCountLabel = UiKit.Label(root, "ItemCountLabel", string.Empty, UiKit.BodySize + 4, -22f, 0f, 56, 44, 4);
        var price = UiKit.Label(root, "PriceLabel", string.Empty, UiKit.BodySize, 96f, 0f, 104, 40, 4, GoldText);
        row.priceLabel = price;
        row.priceIcon = UiKit.Sprite(root, "PriceIcon", HelpItemContainer.GoldIcon, 28f, 0f, 36, 36, 4, sliced: false);

        // Depth 6 puts the cover over the row's contents at 2 to 4, its lock and level text sit at
        // 7, and the selection frame at 8 stays visible even on a locked row.
        var cover = UiKit.Sprite(root, "LimitedBG", "panel_dark", 0f, 0f, RowWidth, RowHeight, 6);
        cover.color = new Color(1f, 1f, 1f, 0.92f);
        UiKit.Sprite(cover.gameObject, "Lock", "icon_lock", -40f, 0f, 44, 44, 7, sliced: false);
        row.limitedLevelLabel = UiKit.Label(cover.gameObject, "LimitedLevelLabel", string.Empty, UiKit.BodySize, 40f, 0f, 120, 40, 7, Warning);
        row.limitedBG = cover.gameObject;
        var line = UiKit.Sprite(root, EquipmentViewContainer.SelectedLineName, "frame_select", 0f, 0f, RowWidth + 8, RowHeight + 8, 8);
        line.gameObject.SetActive(false);
        row.selectedLine = line.gameObject;
        return root;
    }

    /// <summary>
    /// The kind does double duty: it picks the image through ItemIcons and, with "Item" added,
    /// names the object.
    /// </summary>
    private static GameObject Picture(GameObject root, string kind)
    {
        var picture = UiKit.Child(root, kind + "Item", -112f, 0f).AddComponent<UITexture>();
        picture.mainTexture = ItemIcons.Load(kind);
        picture.SetDimensions(76, 76);
        picture.depth = 3;
        picture.gameObject.SetActive(false);
        return picture.gameObject;
    }

    /// <summary>The anchors side by side at the origin, the camera before them, and a light for scenes without a sun.</summary>
    private static GameObject BuildStage()
    {
        var root = new GameObject("ItemModelStage");
        var stage = root.AddComponent<ItemModelStage>();
        // The last argument names the animation clip after a MainMenuTab member, which need not
        // match the anchor's name: the scope anchor uses Sights.
        stage.rifleViewModelPoint = Anchor(root, "rifleViewModelPoint", nameof(Core.Types.MainMenuTab.Rifle));
        stage.bulletViewModelPoint = Anchor(root, "bulletViewModelPoint", nameof(Core.Types.MainMenuTab.Bullet));
        stage.scopeViewModelPoint = Anchor(root, "scopeViewModelPoint", nameof(Core.Types.MainMenuTab.Sights));
        stage.gearViewModelPoint = Anchor(root, "gearViewModelPoint", nameof(Core.Types.MainMenuTab.Gear));

        var eye = UiKit.Child(root, "PreviewCamera", 0f, 0.04f);
        // Child takes only x and y, so the whole position is set again here to bring in the
        // distance along z.
        eye.transform.localPosition = new Vector3(0f, 0.04f, -CameraDistance);
        var camera = eye.AddComponent<Camera>();
        // From 1.5 away, a 30 degree angle spans about 0.8 units at the anchors (2 x 1.5 x tan
        // 15), which is the room a model has.
        camera.fieldOfView = 30f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 10f;
        camera.depth = 50f;
        // Clearing only depth keeps the picture that lower cameras have drawn, so the model
        // appears on top of it. The depth of 50 makes this camera draw after those with a smaller
        // value.
        camera.clearFlags = CameraClearFlags.Depth;
        // Built switched off, so it draws nothing until it is enabled through previewCamera.
        camera.enabled = false;
        stage.previewCamera = camera;

        var light = UiKit.Child(root, "FillLight").AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1f;
        light.transform.rotation = Quaternion.Euler(35f, -40f, 0f);
        stage.fillLight = light;
        return root;
    }

    /// <summary>An anchor whose animator swings it gently to either side of the side view.</summary>
    private static Transform Anchor(GameObject root, string name, string kind)
    {
        var anchor = UiKit.Child(root, name).transform;
        // The resting angle is the middle of the clip's swing from 60 to 120 degrees.
        anchor.localRotation = Quaternion.Euler(0f, 90f, 0f);
        // Ping-pong runs the 3 second curve forwards and then backwards, so a full swing takes 6
        // seconds and has no jump at the end.
        var clip = new AnimationClip(kind + ItemModelStage.AnimationSuffix) { wrapMode = WrapMode.PingPong };
        // The empty path aims the curve at the object that holds the Animator, so anything placed
        // under the anchor turns with it.
        clip.SetCurve(string.Empty, "localEulerAngles.y", AnimationCurve.EaseInOut(0f, 60f, 3f, 120f));
        var controller = new AnimatorController(name);
        // The only state is also the default, so the swing plays without a trigger.
        controller.defaultState = controller.AddState(clip.name, clip);
        anchor.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        return anchor;
    }
}
