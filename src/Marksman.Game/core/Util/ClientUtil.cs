using System;
using System.Text.Json;

namespace Marksman.Game.Core.Util;

/// <summary>Small helpers of the shooters and scene code.</summary>
public static class ClientUtil
{
    /// <summary>Brings the angle once into [−360, 360], then clamps it into [minAngle, maxAngle].</summary>
    public static float ClampAngle(float angle, float maxAngle, float minAngle)
    {
        if (angle < -360f)
            angle += 360f;
        else if (angle > 360f)
            angle -= 360f;
        // Not Math.Clamp, which throws when the limits cross.
        if (angle < minAngle)
            return minAngle;
        return angle > maxAngle ? maxAngle : angle;
    }

    /// <summary>A random float anywhere in the float range.</summary>
    public static float GetRandomKey() => (float)((Random.Shared.NextDouble() * 2.0 - 1.0) * float.MaxValue);

    public static bool JsonContainsKey(JsonElement? data, string key) => ZelkUtil.JsonContainsKey(data, key);
}
