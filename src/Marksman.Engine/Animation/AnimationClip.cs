using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Animation;

/// <summary>
/// Keyframed local position, rotation (quaternion components or Euler angles), scale and active
/// flag of an object and its children, plus events at clip times. Built in code.
/// </summary>
public sealed class AnimationClip : Objects.Object
{
    private readonly List<AnimationBinding> bindings = new();
    private readonly List<AnimationEvent> eventList = new();
    private float? explicitLength;

    public AnimationClip()
    {
    }

    public AnimationClip(string name)
    {
        this.name = name;
    }

    public float frameRate { get; set; } = 60f;

    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    /// <summary>Seconds: the time of the last key or event, unless set explicitly (a clip without keys still has a length).</summary>
    public float length
    {
        get => explicitLength ?? LastKeyOrEvent();
        set => explicitLength = Math.Max(0f, value);
    }

    /// <summary>Read every frame a clip plays, so it walks the lists rather than allocating a query.</summary>
    private float LastKeyOrEvent()
    {
        var last = 0f;
        foreach (var binding in bindings)
            last = Math.Max(last, binding.Curve.EndTime);
        foreach (var animationEvent in eventList)
            last = Math.Max(last, animationEvent.time);
        return last;
    }

    /// <summary>The clip's events, sorted by time.</summary>
    public AnimationEvent[] events
    {
        get => eventList.ToArray();
        set
        {
            eventList.Clear();
            foreach (var animationEvent in value ?? Array.Empty<AnimationEvent>())
                AddEvent(animationEvent);
        }
    }

    internal IReadOnlyList<AnimationEvent> EventList => eventList;

    internal IReadOnlyList<AnimationBinding> Bindings => bindings;

    /// <summary>
    /// Binds a curve to a property ("localPosition.x", "localRotation.w", "localEulerAngles.y",
    /// "localScale.z", "active", ...) of the object at <paramref name="relativePath"/>; a null
    /// curve removes the binding.
    /// </summary>
    public void SetCurve(string relativePath, string propertyName, AnimationCurve? curve)
    {
        relativePath ??= string.Empty;
        if (!AnimationBinding.TryParse(propertyName, out var property))
        {
            Log.Error($"Animation clip \"{name}\": unknown property \"{propertyName}\" (known: {string.Join(", ", AnimationBinding.PropertyNames)}).");
            return;
        }
        bindings.RemoveAll(b => b.Path == relativePath && b.Property == property);
        if (curve is not null)
            bindings.Add(new AnimationBinding(relativePath, property, curve));
    }

    /// <summary>Keys the active flag of the object at the path; it holds each value until the next key.</summary>
    public void SetActiveKeys(string relativePath, params (float Time, bool Active)[] keys) =>
        SetCurve(relativePath, "active", AnimationCurve.Steps(keys.Select(k => new Vector2(k.Time, k.Active ? 1f : 0f)).ToArray()));

    public void ClearCurves() => bindings.Clear();

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var index = eventList.FindLastIndex(e => e.time <= animationEvent.time) + 1;
        eventList.Insert(index, animationEvent);
    }

    /// <summary>Applies the clip's values at <paramref name="time"/> (clamped to the clip) to the object and its children.</summary>
    public void SampleAnimation(GameObject target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        ClipSampler.Apply(this, target, time, null);
    }
}
