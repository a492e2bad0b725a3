using System.Reflection;
using Marksman.Engine.Animation;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;

namespace Marksman.Game.Tests.Scenes;

/// <summary>
/// Handler names bound to what is built: the button, toggle, input, bar and tween handler lists, the
/// animation events of every clip, a message box's answers, and the listener object and method name
/// pairs the game's components keep (a list item's, a count's or a shop's callback). Each name must
/// be a method, of at most one parameter, of its target component or of some component of its target
/// object, as the engine's call by name finds it.
/// </summary>
internal sealed class HandlerScan
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly SortedSet<string> faults = new(StringComparer.Ordinal);
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Faults => faults;

    /// <summary>How many distinct bindings were checked, so a walk that found nothing shows.</summary>
    public int Checked => seen.Count;

    /// <summary>Walks every object of the open scenes and of the built templates.</summary>
    public void Walk(string screen)
    {
        foreach (var component in EngineObject.FindObjectsOfType<Component>(includeInactive: true))
            Check(screen, component);
        foreach (var root in TemplateRoots())
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                Check(screen, component);
        }
    }

    /// <summary>The objects the built templates hang under, which scene searches do not reach.</summary>
    private static IEnumerable<GameObject> TemplateRoots()
    {
        var field = typeof(Engine.Assets.Prefabs).GetField("hiddenRoot", BindingFlags.Static | BindingFlags.NonPublic);
        if (field?.GetValue(null) is GameObject root && root.IsAlive)
            yield return root;
    }

    private void Check(string screen, Component component)
    {
        switch (component)
        {
            case UIButton button:
                Lists(screen, component, ("onClick", button.onClick), ("onPress", button.onPress), ("onRelease", button.onRelease));
                break;
            case UIToggle toggle:
                Lists(screen, component, ("onChange", toggle.onChange));
                break;
            case UIInput input:
                Lists(screen, component, ("onSubmit", input.onSubmit), ("onChange", input.onChange));
                break;
            case UIProgressBar bar:
                Lists(screen, component, ("onChange", bar.onChange));
                break;
            case Engine.Tweening.UITweener tween:
                Lists(screen, component, ("onFinished", tween.onFinished));
                break;
            case Animation animation:
                foreach (var clip in Clips(animation))
                    Events(screen, animation.gameObject, clip);
                break;
            case Animator animator:
                foreach (var state in animator.runtimeAnimatorController?.states ?? [])
                {
                    if (state.motion is { } clip)
                        Events(screen, animator.gameObject, clip);
                }
                break;
            case PopupDialogController box:
                Named(screen, component, "confirm", box.eventListnerObject, box.confirmEventFuncName);
                // A notice with only OK answers the back key with its OK handler: its cancel name is never called.
                if (box.popupType != PopupType.MB_OK || string.IsNullOrEmpty(box.confirmEventFuncName))
                    Named(screen, component, "cancel", box.eventListnerObject, box.cancelEventFuncName);
                return;
        }
        ListenerPairs(screen, component);
    }

    private void Lists(string screen, Component owner, params (string Name, List<EventDelegate> List)[] lists)
    {
        foreach (var (name, list) in lists)
        {
            foreach (var handler in list)
            {
                if (handler.target is null || string.IsNullOrEmpty(handler.methodName))
                    continue;
                var where = Place(owner) + "." + name + " -> " + handler.target.GetType().Name + "." + handler.methodName;
                if (!seen.Add(where))
                    continue;
                if (!Has(handler.target.GetType(), handler.methodName))
                    faults.Add(where + " (on " + screen + ")");
            }
        }
    }

    private void Events(string screen, GameObject target, AnimationClip clip)
    {
        foreach (var animationEvent in clip.events)
        {
            var where = Place(target.transform) + " clip \"" + clip.name + "\" event " + animationEvent.functionName;
            if (!seen.Add(where))
                continue;
            if (!target.Components.Any(c => Has(c.GetType(), animationEvent.functionName)))
                faults.Add(where + " (on " + screen + ")");
        }
    }

    /// <summary>A listener object field beside method-name fields, as list items and counters keep them.</summary>
    private void ListenerPairs(string screen, Component component)
    {
        var type = component.GetType();
        if (type.Namespace?.StartsWith("Marksman.Game", StringComparison.Ordinal) != true)
            return;
        var fields = type.GetFields(Instance);
        var listeners = fields.Where(f => f.FieldType == typeof(GameObject) && f.Name.Contains("istener", StringComparison.OrdinalIgnoreCase)).ToArray();
        if (listeners.Length == 0)
            return;
        var names = fields.Where(f => f.FieldType == typeof(string) && IsHandlerField(f.Name)).ToArray();
        foreach (var listener in listeners)
        {
            foreach (var name in names)
                Named(screen, component, name.Name, listener.GetValue(component) as GameObject, name.GetValue(component) as string);
        }
    }

    private static bool IsHandlerField(string name) =>
        name.EndsWith("Func", StringComparison.OrdinalIgnoreCase) || name.EndsWith("FuncName", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("Function", StringComparison.OrdinalIgnoreCase) || name.EndsWith("Funtion", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("Handler", StringComparison.OrdinalIgnoreCase);

    private void Named(string screen, Component owner, string field, GameObject? listener, string? method)
    {
        if (listener == null || string.IsNullOrEmpty(method))
            return;
        var where = Place(owner) + "." + field + " -> \"" + listener.name + "\"." + method;
        if (!seen.Add(where))
            return;
        if (!listener.Components.Any(c => Has(c.GetType(), method)))
            faults.Add(where + " (on " + screen + ")");
    }

    private static IEnumerable<AnimationClip> Clips(Animation animation)
    {
        var clips = new List<AnimationClip>();
        if (animation.clip is { } main)
            clips.Add(main);
        var states = typeof(Animation).GetField("states", Instance)?.GetValue(animation) as System.Collections.IEnumerable;
        foreach (var state in states ?? Array.Empty<object>())
        {
            if (state is AnimationState { clip: { } clip } && !clips.Contains(clip))
                clips.Add(clip);
        }
        return clips;
    }

    /// <summary>A method the engine's call by name would find: declared on the type or a base below Component, with at most one parameter.</summary>
    public static bool Has(Type type, string method)
    {
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            if (current.GetMethods(Instance | BindingFlags.DeclaredOnly).Any(m => m.Name == method && m.GetParameters().Length <= 1))
                return true;
        }
        return false;
    }

    private static string Place(Component component) => Place(component.transform) + " " + component.GetType().Name;

    private static string Place(Transform transform)
    {
        var names = new List<string>();
        for (var current = transform; current is not null; current = current.parent)
            names.Add(current.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
