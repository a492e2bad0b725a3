using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>The shooter's hit combo beside the score bar: a target mark and the count, which pops each time it grows.</summary>
public static class MatchComboWidget
{
    public const string ComboLabelName = "ComboLabel";

    public static void Build(GameObject root)
    {
        var combo = root.transform.Find("comboGroups")!.gameObject;
        combo.transform.localPosition = new Vector3(250f, 470f, 0f);
        var plate = UiKit.Sprite(combo, "Plate", "btn_secondary", 0f, 0f, 150, 64, 2);
        plate.color = new Color(1f, 1f, 1f, 0.75f);
        // The count is the group's first label: the match writes it there.
        UiKit.Label(combo, ComboLabelName, "0", 40, 22f, 2f, 80, 50, 4, UiKit.Hex(0xF5C542));
        UiKit.Sprite(combo, "Icon", "icon_target", -38f, 0f, 44, 44, 3, sliced: false);
        var pop = combo.AddComponent<TweenScale>();
        pop.from = new Vector3(0.9f, 0.9f, 1f);
        pop.to = Vector3.one;
        pop.duration = 0.25f;
        pop.animationCurve = Easing.Find("easeOutBack");
        combo.SetActive(false);
    }
}
