/*
 * Supplies the card that the time-race list repeats for its races. RegisterAll ties the builder to
 * the path held by SingleModeButtonController, and the builder assembles the widgets with UiKit
 * and hands the controller references to those that vary per race. Texts that vary start empty,
 * while the fixed captions get theirs through StringText keys.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.TimeRace;

namespace Marksman.Game.Prefabs;

/// <summary>The card template of the time-race list: the race's picture, name and best score, and the lock cover.</summary>
internal static class TimeRacePrefabs
{
    public const int CardWidth = 640;
    /// <summary>
    /// TimeRaceView derives its row pitch (210 + 24 = 234) and first row position from this height,
    /// but the offsets inside the card are literals and do not follow it.
    /// </summary>
    public const int CardHeight = 210;

    public static void RegisterAll() =>
        Marksman.Engine.Assets.Prefabs.Register(SingleModeButtonController.PrefabPath, BuildCard);

    private static GameObject BuildCard()
    {
        var root = new GameObject("SingleModeButton");
        var card = root.AddComponent<UISprite>();
        card.atlas = UiKit.Atlas;
        card.spriteName = "panel";
        card.type = UISpriteType.Sliced;
        card.SetDimensions(CardWidth, CardHeight);
        card.depth = 1;
        root.AddComponent<UIHitArea>();
        var button = root.AddComponent<UIButton>();
        button.hover = Marksman.Engine.Maths.Color.white;
        root.AddComponent<UIDragScrollView>();
        var controller = root.AddComponent<SingleModeButtonController>();
        controller.button = button;
        // Binding is by method name; nameof makes a rename fail at compile time instead of at the
        // press.
        EventDelegate.Add(button.onClick, controller, nameof(SingleModeButtonController.OnTouchedButton));

        var picture = UiKit.Child(root, "Picture", -148f, 0f).AddComponent<UITexture>();
        picture.SetDimensions(306, 170);
        picture.depth = 2;
        controller.bgTexture = picture;
        controller.modeNameLabel = UiKit.Label(root, "ModeName", string.Empty, UiKit.BodySize + 4, 160f, 48f, 280, 56, 3);
        var best = UiKit.Label(root, "BestScore", string.Empty, UiKit.TitleSize, 160f, -50f, 280, 56, 3, UiKit.Hex(0xF5C542));
        controller.bestScoreLabel = best;
        // Parented to the score label, so its y of 44 lands at -50 + 44 = -6 on the card.
        var caption = UiKit.Label(best.gameObject, "Caption", string.Empty, UiKit.LabelSize, 0f, 44f, 280, 36, 3, UiKit.SecondaryText);
        caption.gameObject.AddComponent<StringText>().key = "UI_TimeRace_Best";

        // Depths 5 and 6 put the cover above the picture (2) and the labels (3). It is built
        // active.
        var cover = UiKit.Child(root, "Lock");
        controller.lockButton = cover;
        var shade = UiKit.Sprite(cover, "Shade", "panel_dark", 0f, 0f, CardWidth, CardHeight, 5);
        shade.color = new Marksman.Engine.Maths.Color(1f, 1f, 1f, 0.94f);
        UiKit.Sprite(cover, "Icon", "icon_lock", -200f, 0f, 72, 72, 6, sliced: false);
        var unlock = UiKit.Label(cover, "Caption", string.Empty, UiKit.LabelSize, 60f, 30f, 400, 40, 6, UiKit.SecondaryText);
        unlock.gameObject.AddComponent<StringText>().key = "UI_TimeRace_Unlock";
        controller.limitStageLabel = UiKit.Label(cover, "LimitStage", string.Empty, UiKit.TitleSize, 60f, -24f, 400, 56, 6);
        return root;
    }
}
