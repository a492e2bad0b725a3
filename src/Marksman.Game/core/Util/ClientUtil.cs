using System;
using System.Text.Json;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Game.Core.Util;

/// <summary>Small helpers of the shooters and scene code (a behaviour class with static members only).</summary>
public class ClientUtil : MonoBehaviour
{
    /// <summary>The first T on the object or, going upward, on the nearest ancestor with one; only active objects count.</summary>
    public static T? FindParentsByType<T>(GameObject? targetObject) where T : class
    {
        for (var current = targetObject == null ? null : targetObject.transform; current != null; current = current.parent)
        {
            if (!current.gameObject.activeInHierarchy)
                continue;
            var found = current.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Makes the first a child of the second; with <paramref name="isResetPosition"/> its local pose is reset.</summary>
    public static void AttachObject(GameObject? attachObjectTrans, GameObject? parentObjectTrans, bool isResetPosition)
    {
        if (attachObjectTrans == null || parentObjectTrans == null)
            return;
        var attached = attachObjectTrans.transform;
        attached.parent = parentObjectTrans.transform;
        if (!isResetPosition)
            return;
        attached.localRotation = Quaternion.identity;
        attached.localPosition = Vector3.zero;
        attached.localScale = Vector3.one;
    }

    /// <summary>The object itself when its name matches, else the first matching descendant, depth first.</summary>
    public static GameObject? FindChildByName(string objectName, GameObject? targetObject)
    {
        if (targetObject == null)
            return null;
        if (targetObject.name == objectName)
            return targetObject;
        foreach (var child in targetObject.transform)
        {
            var found = FindChildByName(objectName, child.gameObject);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>A turn about the vertical axis by −atan2(Δx, Δy) degrees.</summary>
    public static Quaternion GetRotFromVectors(Vector3 posStart, Vector3 posEnd) =>
        Quaternion.Euler(0f, -MathF.Atan2(posEnd.x - posStart.x, posEnd.y - posStart.y) * 57.29578f, 0f);

    public static void SetActiveObjects(GameObject?[]? objects, bool isFlag)
    {
        if (objects is null)
            return;
        foreach (var gameObject in objects)
        {
            if (gameObject != null)
                gameObject.SetActive(isFlag);
        }
    }

    public static void DestroyObjects(GameObject?[]? objects)
    {
        if (objects is null)
            return;
        foreach (var gameObject in objects)
        {
            if (gameObject != null)
                EngineObject.Destroy(gameObject);
        }
    }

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
    public static float GetRandomKey() => (float)((System.Random.Shared.NextDouble() * 2.0 - 1.0) * float.MaxValue);

    public static bool JsonContainsKey(JsonElement? data, string key) => ZelkUtil.JsonContainsKey(data, key);
}
