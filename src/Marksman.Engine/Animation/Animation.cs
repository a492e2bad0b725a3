using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Animation;

/// <summary>
/// Plays named clips on its object. Advanced in Update by the scaled frame time times each
/// state's speed; events call methods by name on the object's components once as their time is
/// passed (once per pass of a looping clip). An event at time 0 fires on the first step after Play.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Game code asks both isPlaying (any clip) and IsPlaying(name).")]
public sealed class Animation : MonoBehaviour
{
    private List<AnimationState> states = new();
    private HashSet<string> warnedPaths = new(StringComparer.Ordinal);
    private List<(double At, int Index)> crossings = new();
    private long playCounter;

    /// <summary>The states one step goes through, kept so that an idle or playing animation allocates nothing per frame.</summary>
    private List<AnimationState> stepping = new();
    private bool inStep;

    /// <summary>The events one step fires, kept as <see cref="stepping"/> is: an event plays on many shots.</summary>
    private List<AnimationEvent> firing = new();
    private bool inFiring;

    /// <summary>The default clip, played by <see cref="Play()"/> and at start when <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    /// <summary>Wrap mode for states whose state and clip say Default.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    public bool isPlaying => states.Exists(s => s.enabled);

    public AnimationState? this[string name]
    {
        get
        {
            foreach (var state in states)
            {
                if (state.name == name)
                    return state;
            }
            return null;
        }
    }

    public int GetClipCount() => states.Count;

    public AnimationClip? GetClip(string name) => this[name]?.clip;

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.name);

    /// <summary>Adds a clip under a name, replacing a clip of that name.</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(newName);
        states.RemoveAll(s => s.name == newName);
        states.Add(new AnimationState(this, clip, newName));
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.name == name);

    public bool IsPlaying(string name) => this[name]?.enabled == true;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        if (clip is null)
        {
            Log.Warning($"Animation on \"{name}\" has no default clip to play.");
            return false;
        }
        if (this[clip.name] is null)
            AddClip(clip);
        return Play(clip.name);
    }

    /// <summary>Plays the named clip from its start and stops the others.</summary>
    public bool Play(string animation)
    {
        var state = this[animation];
        if (state is null)
        {
            Log.Warning($"The animation \"{animation}\" could not be played: \"{name}\" has no clip of that name.");
            return false;
        }
        foreach (var other in states)
        {
            if (!ReferenceEquals(other, state) && other.enabled)
                StopState(other);
        }
        state.enabled = true;
        state.time = 0f;
        state.IncludeStartEvents = true;
        state.PlayOrder = ++playCounter;
        return true;
    }

    /// <summary>Switches to the clip at once (no blending).</summary>
    public bool CrossFade(string animation, float fadeLength = 0.3f) => Play(animation);

    /// <summary>Stops every clip and rewinds it.</summary>
    public void Stop()
    {
        foreach (var state in states)
            StopState(state);
    }

    public void Stop(string name)
    {
        if (this[name] is { } state)
            StopState(state);
    }

    public void Rewind()
    {
        foreach (var state in states)
            state.time = 0f;
    }

    public void Rewind(string name)
    {
        if (this[name] is { } state)
            state.time = 0f;
    }

    /// <summary>Applies every enabled state at its current time, without advancing or firing events.</summary>
    public void Sample()
    {
        var order = TakeStepList();
        try
        {
            foreach (var state in order)
                ClipSampler.Apply(state.clip, gameObject, state.ClipTime, warnedPaths);
        }
        finally
        {
            ReleaseStepList(order);
        }
    }

    protected override void Start()
    {
        // A clip played before the first frame is left playing.
        if (playAutomatically && clip is not null && !isPlaying)
            Play();
    }

    protected override void Update() => Advance(Time.deltaTime);

    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        base.OnCloned(remap);
        states = states.Select(s => s.CopyFor(this)).ToList();
        warnedPaths = new HashSet<string>(StringComparer.Ordinal);
        crossings = new List<(double At, int Index)>();
        stepping = new List<AnimationState>();
        inStep = false;
        firing = new List<AnimationEvent>();
        inFiring = false;
    }

    /// <summary>Moves every playing state on by <paramref name="deltaTime"/> seconds of its speed.</summary>
    internal void Advance(float deltaTime)
    {
        var order = TakeStepList();
        try
        {
            foreach (var state in order)
            {
                if (IsDestroyed)
                    return;
                if (state.enabled)
                    Step(state, deltaTime);
            }
        }
        finally
        {
            ReleaseStepList(order);
        }
    }

    private void Step(AnimationState state, float deltaTime)
    {
        var from = state.PlayTime;
        var to = from + ((double)deltaTime * state.speed);
        var wrap = state.EffectiveWrap;
        var length = state.length;
        var finished = false;
        if (wrap == WrapMode.Once)
        {
            if (state.speed >= 0f && to >= length)
            {
                to = length;
                finished = true;
            }
            else if (state.speed < 0f && to <= 0d)
            {
                to = 0d;
                finished = true;
            }
        }
        var includeStart = state.IncludeStartEvents;
        state.IncludeStartEvents = false;
        state.PlayTime = to;
        ClipSampler.Apply(state.clip, gameObject, state.ClipTime, warnedPaths);
        var version = state.Version;
        FireEvents(state, from, to, includeStart, wrap, version);
        if (finished && state.Version == version && state.enabled)
        {
            state.enabled = false;
            state.PlayTime = 0d;
        }
    }

    private void FireEvents(AnimationState state, double from, double to, bool includeStart, WrapMode wrap, int version)
    {
        var events = state.clip.EventList;
        if (events.Count == 0)
            return;
        crossings.Clear();
        EventCrossings.Collect(events, state.length, wrap, from, to, includeStart, crossings);
        if (crossings.Count == 0)
            return;
        // Taken before any handler runs (a handler may change the clip); a loop, as a query's closure would cost every step.
        // A handler that steps this animation again fires its events from a list of its own.
        var outer = !inFiring;
        var due = outer ? firing : new List<AnimationEvent>(crossings.Count);
        inFiring = true;
        try
        {
            due.Clear();
            for (var i = 0; i < crossings.Count; i++)
                due.Add(events[crossings[i].Index]);
            foreach (var animationEvent in due)
            {
                // A handler that restarts, stops or destroys the animation ends this step's events.
                if (IsDestroyed || state.Version != version || !state.enabled)
                    return;
                AnimationEventDispatch.Send(gameObject, state.name, animationEvent);
            }
        }
        finally
        {
            if (outer)
            {
                due.Clear();
                inFiring = false;
            }
        }
    }

    /// <summary>
    /// The enabled states with weight, in the order they were played (equal orders keep their
    /// places), as a list a step may go through while its events play or stop states. An event
    /// handler that steps this animation again gets a list of its own.
    /// </summary>
    private List<AnimationState> TakeStepList()
    {
        var order = inStep ? new List<AnimationState>() : stepping;
        inStep = true;
        foreach (var state in states)
        {
            if (!state.enabled || state.weight <= 0f)
                continue;
            var at = order.Count;
            while (at > 0 && order[at - 1].PlayOrder > state.PlayOrder)
                at--;
            order.Insert(at, state);
        }
        return order;
    }

    private void ReleaseStepList(List<AnimationState> order)
    {
        order.Clear();
        if (ReferenceEquals(order, stepping))
            inStep = false;
    }

    private static void StopState(AnimationState state)
    {
        state.enabled = false;
        state.time = 0f;
    }
}
