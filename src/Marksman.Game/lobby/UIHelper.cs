using System;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;

namespace Marksman.Game.Lobby;

/// <summary>Stateless helpers over the UI toolkit: tween replays, click handlers, colours and grids.</summary>
public static class UIHelper
{
    private const string BackUserCameraTag = "BattleBackUserCamera";
    private const string MainUICameraTag = "BattleMainUICamera";

    /// <summary>A colour from 0..255 channel values.</summary>
    public static Color ColorPercentFromBinary(float r, float g, float b, float a = 255f) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Replays every tween on the root from its start, and with <paramref name="isChild"/> the whole subtree below.</summary>
    public static void ResetForwardTweener(GameObject? root, bool isChild = true)
    {
        if (root == null)
            return;
        var tweens = TakeTweenList();
        root.GetComponents(tweens);
        foreach (var tween in tweens)
        {
            tween.enabled = true;
            tween.PlayForward();
            tween.ResetToBeginning();
        }
        GiveBack(tweens);
        if (!isChild)
            return;
        var transform = root.transform;
        for (var i = 0; i < transform.childCount; i++)
            ResetForwardTweener(transform.GetChild(i).gameObject, true);
    }

    // Lists for the tweens of one object, taken per call and given back, so a replay allocates nothing
    // even when a tween's reset replays another subtree.
    private static readonly Stack<List<UITweener>> TweenLists = new();

    private static List<UITweener> TakeTweenList() => TweenLists.TryPop(out var list) ? list : new List<UITweener>(4);

    private static void GiveBack(List<UITweener> list)
    {
        list.Clear();
        TweenLists.Push(list);
    }

    /// <summary>Plays every tween of the root (and with <paramref name="isChild"/> the subtree) backwards from where it stands.</summary>
    public static void ResetReverseTweener(GameObject? root, bool isChild = true)
    {
        if (root == null)
            return;
        foreach (var tween in root.GetComponents<UITweener>())
        {
            tween.enabled = true;
            tween.PlayReverse();
        }
        if (isChild)
            ForEachChild(root, child => ResetReverseTweener(child, true));
    }

    /// <summary>Restarts the root's tweens forward and replays the children's.</summary>
    public static void IsPlayingTweener(GameObject? root, bool isChild = true)
    {
        if (root == null)
            return;
        foreach (var tween in root.GetComponents<UITweener>())
        {
            tween.PlayForward();
            tween.ResetToBeginning();
            tween.enabled = true;
        }
        if (isChild)
            ForEachChild(root, child => ResetForwardTweener(child, true));
    }

    /// <summary>
    /// Appends a click handler that calls <paramref name="method"/> on <paramref name="target"/> with
    /// <paramref name="value"/> (null allowed), after removing <paramref name="removeDelegate"/> if given.
    /// </summary>
    public static EventDelegate AddOnClickEventForUI(MonoBehaviour target, UIButton button, string method, object? value, EventDelegate? removeDelegate = null)
    {
        if (removeDelegate is not null)
            EventDelegate.Remove(button.onClick, removeDelegate);
        var handler = new EventDelegate(target, method, value);
        button.onClick.Add(handler);
        return handler;
    }

    /// <summary>A world point seen by the match's back camera, placed at the same viewport point of the match's UI camera.</summary>
    public static Vector3 GetPositionToUIViewPort(Vector3 worldPosition)
    {
        var back = GameObject.FindWithTag(BackUserCameraTag)?.GetComponent<Camera>();
        var ui = GameObject.FindWithTag(MainUICameraTag)?.GetComponent<Camera>();
        if (back is null || ui is null)
            return worldPosition;
        return ui.ViewportToWorldPoint(back.WorldToViewportPoint(worldPosition));
    }

    public static void RemoveAllObjectFromGrid(UIGrid grid)
    {
        foreach (var child in grid.GetChildList())
            Marksman.Engine.Objects.Object.Destroy(child.gameObject);
    }

    public static void ChangeColorButtonsFromGrid(UIGrid grid, Color color)
    {
        foreach (var child in grid.GetChildList())
        {
            var background = child.Find("BG")?.GetComponent<UISprite>();
            if (background is not null)
                background.color = color;
        }
    }

    private static void ForEachChild(GameObject root, Action<GameObject> action)
    {
        var transform = root.transform;
        var children = new List<GameObject>();
        for (var i = 0; i < transform.childCount; i++)
            children.Add(transform.GetChild(i).gameObject);
        foreach (var child in children)
            action(child);
    }
}
