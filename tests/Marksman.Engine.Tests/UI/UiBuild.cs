/*
 * Creates the game objects that interface tests need, each with its panel or widget already
 * attached, parented and sized. Hittable builds on Widget, so a change to placement or sizing
 * there reaches both.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

/// <summary>Small builders for interface trees in tests.</summary>
internal static class UiBuild
{
    public static UIPanel Panel(string name, int depth, Transform? parent = null)
    {
        var go = new GameObject(name);
        // With worldPositionStays false the local transform is kept, so the panel starts at its
        // parent's origin and takes on the parent's scale. A null parent leaves it at the top
        // level.
        go.transform.SetParent(parent, worldPositionStays: false);
        var panel = go.AddComponent<UIPanel>();
        panel.depth = depth;
        return panel;
    }

    public static T Widget<T>(string name, Transform? parent, float x, float y, int width, int height, int depth = 0) where T : UIWidget
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        // Relative to the parent, not the world.
        go.transform.localPosition = new Vector3(x, y, 0f);
        var widget = go.AddComponent<T>();
        widget.SetDimensions(width, height);
        widget.depth = depth;
        return widget;
    }

    /// <summary>A widget that takes pointer events.</summary>
    public static UIWidget Hittable(string name, Transform? parent, float x, float y, int width, int height, int depth = 0)
    {
        var widget = Widget<UIWidget>(name, parent, x, y, width, height, depth);
        widget.gameObject.AddComponent<UIHitArea>();
        return widget;
    }
}
