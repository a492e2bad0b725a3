using System;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    [ThreadStatic]
    private static List<Component>? componentScratch;

    private static List<Component> ComponentScratch => componentScratch ??= new List<Component>();

    public static Color ColorPercentFromBinary(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Adds, depth first (a child's descendants before the child), every descendant that carries a
    /// component of the type, once per such component. The object itself is never added.
    /// </summary>
    public static void GetAllChilds(ref List<GameObject> findChilds, Transform? transformForSearch, Type type)
    {
        if (transformForSearch == null)
            return;
        foreach (var child in transformForSearch)
        {
            GetAllChilds(ref findChilds, child, type);
            // Filled only after the recursion above is done with it, so one list serves every level.
            child.GetComponents(ComponentScratch);
            foreach (var component in ComponentScratch)
            {
                if (type.IsInstanceOfType(component))
                    findChilds.Add(child.gameObject);
            }
            ComponentScratch.Clear();
        }
    }

    /// <summary>Adds each descendant named <paramref name="findObjectName"/> once (every descendant when the name is null), depth first.</summary>
    public static void GetAllChilds(ref List<GameObject> findChilds, Transform? transformForSearch, string? findObjectName)
    {
        if (transformForSearch == null)
            return;
        foreach (var child in transformForSearch)
        {
            GetAllChilds(ref findChilds, child, findObjectName);
            if ((findObjectName is null || child.name == findObjectName) && !findChilds.Contains(child.gameObject))
                findChilds.Add(child.gameObject);
        }
    }

    /// <summary>The first descendant, depth first (a child before its own descendants), whose name contains the text.</summary>
    public static GameObject? GetChildFromName(Transform? transformForSearch, string findObjectName)
    {
        if (transformForSearch == null)
            return null;
        foreach (var child in transformForSearch)
        {
            if (child.name.Contains(findObjectName, StringComparison.Ordinal))
                return child.gameObject;
            var found = GetChildFromName(child, findObjectName);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Sets every descendant's layer (each child's descendants first); the object keeps its own.</summary>
    public static void GetAllChildsChangeLayerAllChild(GameObject? targetObject, string layerName)
    {
        if (targetObject == null)
            return;
        var layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            Debug.LogError("Not found layer : " + layerName);
            return;
        }
        foreach (var child in targetObject.transform)
        {
            GetAllChildsChangeLayerAllChild(child.gameObject, layerName);
            child.gameObject.layer = layer;
        }
    }

    /// <summary>Sets every descendant's layer (each child before its descendants); the object keeps its own.</summary>
    public static void ChangeLayerAllChild(int layerIndex, GameObject? targetObject)
    {
        if (targetObject == null)
            return;
        foreach (var child in targetObject.transform)
        {
            child.gameObject.layer = layerIndex;
            ChangeLayerAllChild(layerIndex, child.gameObject);
        }
    }
}
