/*
 * Holds one static set of values for the whole process, with setters that store whatever they are
 * given.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>Scene-wide lighting and fog.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Must stay above ambientLight, because static initialisers run in textual order.
    /// </summary>
    private static readonly Color DefaultAmbient = new(0.2f, 0.2f, 0.2f, 1f);

    public static Color ambientLight { get; set; } = DefaultAmbient;

    public static bool fog { get; set; }

    public static Color fogColor { get; set; } = Color.gray;

    public static FogMode fogMode { get; set; } = FogMode.Linear;

    public static float fogStartDistance { get; set; }

    public static float fogEndDistance { get; set; } = 300f;

    /// <summary>
    /// Repeats the fog defaults by hand, so a default changed above must be changed here too.
    /// </summary>
    internal static void ResetForTests()
    {
        ambientLight = DefaultAmbient;
        fog = false;
        fogColor = Color.gray;
        fogMode = FogMode.Linear;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
    }
}
