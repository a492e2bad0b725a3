namespace Marksman.Engine.UI;

/// <summary>
/// The enabled widgets and hit areas, stamped from one enabling counter. The draw list and the hit
/// test break ties of depth by that stamp, so what is drawn on top is what takes the hit, whether
/// or not a hit area has a widget of its own.
/// </summary>
internal static class UIRegistry
{
    private static int lastOrder;

    // Lists rather than read-only views: the per-frame loops over them must not allocate an enumerator.
    public static readonly List<UIWidget> Widgets = new();
    public static readonly List<UIHitArea> HitAreas = new();

    /// <summary>Registers an enabled widget; returns its place in the enabling order.</summary>
    public static int Add(UIWidget widget)
    {
        Widgets.Add(widget);
        return ++lastOrder;
    }

    /// <summary>Registers an enabled hit area; returns its place in the enabling order.</summary>
    public static int Add(UIHitArea area)
    {
        HitAreas.Add(area);
        return ++lastOrder;
    }

    public static void Remove(UIWidget widget) => Widgets.Remove(widget);

    public static void Remove(UIHitArea area) => HitAreas.Remove(area);

    internal static void ResetForTests()
    {
        Widgets.Clear();
        HitAreas.Clear();
        lastOrder = 0;
    }
}
