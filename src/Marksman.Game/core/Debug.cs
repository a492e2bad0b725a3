using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using System;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Runtime;
using EngineLog = Marksman.Engine.Logging.Log;

namespace Marksman.Game.Core;

/// <summary>
/// The game's log front. Plain and warning entries are dropped on purpose: the game writes many
/// progress lines and they should cost no more than building their text. Only
/// <see cref="LogError(object?)"/> reaches the engine's error log.
/// </summary>
public static class Debug
{
    public static bool isDebugBuild => Application.isDevelopmentBuild;

    public static void Log(object? message) { }

    public static void Log(object? message, object? context) { }

    public static void LogWarning(object? message) { }

    public static void LogWarning(object? message, object? context) { }

    public static void LogWarningFormat(object? message, object? context) { }

    public static void LogException(object? message) { }

    public static void LogError(object? message) => EngineLog.Error(message?.ToString() ?? "Null");

    public static void LogError(object? message, object? context) { }

    /// <summary>Raises a plain exception without a message when the condition is false.</summary>
    public static void Assert(bool condition)
    {
        if (!condition)
            throw new Exception();
    }

    public static void Break() { }

    /// <summary>Forwards to the engine's debug lines (drawn in development builds only). Depth testing is always on.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true) =>
        DebugDraw.Line(start, end, color, duration);

    public static void DrawLine(Vector3 start, Vector3 end) => DebugDraw.Line(start, end);

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0f, bool depthTest = true) =>
        DebugDraw.Ray(start, dir, color, duration);

    public static void DrawRay(Vector3 start, Vector3 dir) => DebugDraw.Ray(start, dir, Color.white);
}
