using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Match.States;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The notice that the sets are even and a shoot-off decides the match: a banner over the range
/// that pops in and goes by itself as the first shoot-off turn is announced.
/// </summary>
internal static class ShootOffNoticePrefab
{
    /// <summary>Seconds the notice stays: the turn start waits four before its banner.</summary>
    public const float Lifetime = 3.8f;

    public static void Register() => Engine.Assets.Prefabs.Register(NetworkWaitState.ShootOffNoticePath, Build);

    public static GameObject Build()
    {
        var root = new GameObject("ShootOffNoticePopup");
        var panel = root.AddComponent<UIPanel>();
        panel.depth = 35;
        var window = UiKit.Child(root, "Window", 0f, 40f);
        UiKit.Sprite(window, "Plate", "panel_dark", 0f, 0f, 620, 250, 1);
        UiKit.Sprite(window, "Frame", "frame_gold", 0f, 0f, 628, 258, 2);
        UiKit.Sprite(window, "Target", "icon_target", 0f, 62f, 72, 72, 3, sliced: false);
        var title = UiKit.Label(window, "TitleLabel", string.Empty, 64, 0f, -14f, 580, 84, 3, UiKit.Hex(0xF5C542));
        title.gameObject.AddComponent<Lobby.StringText>().key = "UI_Multi_ShootOff";
        title.effectStyle = UILabelEffect.Shadow;
        title.effectColor = UiKit.Outline;
        title.effectDistance = new Vector2(2f, 2f);
        UiKit.Label(window, "DescLabel", string.Empty, UiKit.LabelSize, 0f, -82f, 580, 40, 3, UiKit.SecondaryText).gameObject.AddComponent<Lobby.StringText>().key = "UI_Multi_ShootOffDesc";
        UiKit.PopIn(panel, window);
        root.AddComponent<AutoDestroyObject>().delayTime = Lifetime;
        return root;
    }
}
