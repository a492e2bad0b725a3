using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The wind display in the top-left corner: a plate with the arrow that turns to the wind's
/// direction (it points right at angle 0) and the wind's strength beside it.
/// </summary>
public static class MatchWindDisplay
{
    public static void Build(GameObject root)
    {
        var display = root.transform.Find("windContainer")!;
        display.localPosition = new Vector3(-246f, 560f, 0f);
        var plate = UiKit.Sprite(display.gameObject, "Plate", "btn_secondary", 0f, 0f, 180, 80, 2);
        plate.color = new Color(1f, 1f, 1f, 0.85f);

        var arrow = display.Find(MatchWind.ArrowName)!;
        arrow.localPosition = new Vector3(-46f, 0f, 0f);
        var arrowSprite = arrow.gameObject.AddComponent<UISprite>();
        arrowSprite.atlas = UiKit.Atlas;
        arrowSprite.spriteName = "wind_arrow";
        arrowSprite.SetDimensions(56, 56);
        arrowSprite.depth = 3;

        var power = display.Find(MatchWind.PowerLabelName)!;
        power.localPosition = new Vector3(34f, 3f, 0f);
        var label = power.gameObject.AddComponent<UILabel>();
        label.SetDimensions(96, 56);
        label.fontSize = 44;
        label.color = UiKit.TextOnDark;
        label.effectStyle = UILabelEffect.Outline;
        label.effectColor = UiKit.Outline;
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        label.depth = 3;
        label.text = "0";

        // A new wind pops the display in.
        var pop = display.gameObject.AddComponent<TweenScale>();
        pop.from = new Vector3(0.9f, 0.9f, 1f);
        pop.to = Vector3.one;
        pop.duration = 0.25f;
        pop.animationCurve = Easing.Find("easeOutBack");
    }
}
