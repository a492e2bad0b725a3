using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core.Strings;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The three hints of the first stage on their scene objects: raise the rifle, put the sight on the
/// green mark, fire. Each is a dark plate with one line, low on the screen, where it shows both on the
/// range and round the scope's ring; the shooter shows and hides them as the player goes.
/// </summary>
public static class MatchTutorialHints
{
    private const float HintY = -400f;

    public static readonly (string Name, string Key)[] Hints =
    [
        ("tutorial_1_EquipRifle_Desc", "UI_TutorialEquipRifle"),
        ("tutorial_2_Aim_Desc", "UI_TutorialAim"),
        ("tutorial_3_Shot_Desc", "UI_TutorialShot"),
    ];

    public static void Build(GameObject root)
    {
        foreach (var (name, key) in Hints)
        {
            var hint = root.transform.Find(name)!;
            hint.localPosition = new Vector3(0f, HintY, 0f);
            var plate = UiKit.Sprite(hint.gameObject, "Plate", "panel_dark", 0f, 0f, 640, 132, 7);
            plate.color = new Color(1f, 1f, 1f, 0.9f);
            UiKit.Label(hint.gameObject, "Text", StringDatabase.GetString(key), UiKit.BodySize, 0f, 0f, 592, 108, 8);
            hint.gameObject.SetActive(false);
        }
    }
}
