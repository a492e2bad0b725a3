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

    /// <summary>The default clip, played by <see cref="Play()"/> and at start when <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    /// <summary>Wrap mode for states whose state and clip say Default.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    public bool isPlaying => states.Exists(s => s.enabled);

    public AnimationState? this[string name] => states.Find(s => s.name == name);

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
        foreach (var state in EnabledInPlayOrder())
            ClipSampler.Apply(state.clip, gameObject, state.ClipTime, warnedPaths);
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
    }

    /// <summary>Moves every playing state on by <paramref name="deltaTime"/> seconds of its speed.</summary>
    internal void Advance(float deltaTime)
    {
        foreach (var state in EnabledInPlayOrder())
        {
            if (IsDestroyed)
                return;
            if (state.enabled)
                Step(state, deltaTime);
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
        var due = crossings.Select(c => events[c.Index]).ToArray();
        foreach (var animationEvent in due)
        {
            // A handler that restarts, stops or destroys the animation ends this step's events.
            if (IsDestroyed || state.Version != version || !state.enabled)
                return;
            AnimationEventDispatch.Send(gameObject, state.name, animationEvent);
        }
    }

    private IEnumerable<AnimationState> EnabledInPlayOrder() =>
        states.Where(s => s.enabled && s.weight > 0f).OrderBy(s => s.PlayOrder).ToArray();

    private static void StopState(AnimationState state)
    {
        state.enabled = false;
        state.time = 0f;
    }
}
