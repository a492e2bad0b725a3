using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The help-item buttons in the left column under the zoom button, each with its item's icon and
/// the count left, and the flash of the item's icon over the range when one is used. The column
/// stays in the upper half, where a touch never raises the rifle.
/// </summary>
public static class MatchHelpItemButtons
{
    private const string ItemIconFolder = "Atlas/Items/";
    private const int ButtonSide = 100;

    public static void Build(GameObject root)
    {
        var ui = root.transform;
        var column = ui.Find("leftButtonsGrid")!;
        column.localPosition = new Vector3(-286f, 200f, 0f);
        var grid = column.GetComponent<UIGrid>()!;
        grid.arrangement = UIGridArrangement.Vertical;
        grid.cellWidth = ButtonSide + 16;
        grid.cellHeight = ButtonSide + 16;

        ItemButton(ui, column, "disableWindUseItemButton", "DiableWind");
        ItemButton(ui, column, "zoomUseItemButton", "Zoom");
        Flash(ui, "noWindItemEffect", "DiableWind");
        Flash(ui, "zoomItemEffect", "Zoom");
    }

    /// <summary>The square plate of a button of the match's left column, pressed and greyed like the other buttons.</summary>
    internal static UISprite SidePlate(GameObject button, int side)
    {
        var plate = button.AddComponent<UISprite>();
        plate.atlas = UiKit.Atlas;
        plate.spriteName = "btn_secondary";
        plate.type = UISpriteType.Sliced;
        plate.SetDimensions(side, side);
        plate.depth = 5;
        var click = button.GetComponent<UIButton>()!;
        click.pressedSprite = "btn_secondary_pressed";
        click.disabledSprite = "btn_disabled";
        click.tweenTarget = plate;
        return plate;
    }

    private static void ItemButton(Transform ui, Transform column, string name, string icon)
    {
        var button = ui.Find(name)!;
        button.SetParent(column, false);
        SidePlate(button.gameObject, ButtonSide);

        var picture = UiKit.Child(button.gameObject, HelpItems.IconName, 0f, 4f).AddComponent<UITexture>();
        picture.mainTexture = Resources.Load<Texture2D>(ItemIconFolder + icon);
        picture.SetDimensions(76, 76);
        picture.depth = 6;

        var count = UiKit.Label(button.gameObject, HelpItems.CountLabelName, "0", UiKit.LabelSize, 28f, -32f, 44, 32, 7);
        count.effectStyle = UILabelEffect.Outline;
        count.effectColor = UiKit.Outline;
    }

    /// <summary>The used item's icon grows and fades at the centre of the view, then hides.</summary>
    private static void Flash(Transform ui, string name, string icon)
    {
        var effect = ui.Find(name)!.gameObject;
        effect.transform.localPosition = new Vector3(0f, 160f, 0f);
        var picture = effect.AddComponent<UITexture>();
        picture.mainTexture = Resources.Load<Texture2D>(ItemIconFolder + icon);
        picture.SetDimensions(220, 220);
        picture.depth = 8;
        var grow = effect.AddComponent<TweenScale>();
        grow.from = new Vector3(0.6f, 0.6f, 1f);
        grow.to = new Vector3(1.3f, 1.3f, 1f);
        grow.duration = 0.9f;
        grow.animationCurve = Easing.Find("easeOutSine");
        var fade = effect.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.9f;
        fade.animationCurve = Easing.Find("easeInSine");
        effect.AddComponent<AudoDelayDeactive>().lifeTime = 0.9f;
        effect.SetActive(false);
    }
}
