/*
 * Steps a state machine over an AnimatorController once per frame. Update picks the scaled or
 * unscaled frame time for Advance, which moves the state's clock, writes the clip's pose, fires
 * the events crossed and only then looks for a transition. Play, a transition and the assignment
 * of a controller all begin a state through Enter, which raises stateVersion so that a running
 * event loop can notice. Parameter values live in this component, so animators sharing one
 * controller keep separate values.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip,
/// fires its events, and follows the first transition whose conditions hold. Advanced in
/// Update; <see cref="speed"/> 0 pauses the clock (triggers can still switch states).
/// <see cref="Play(string, int, float)"/> switches state at once, so the current state's name
/// reads back straight away even while paused.
/// </summary>
public sealed class Animator : MonoBehaviour
{
    private AnimatorController? controller;
    /// <summary>
    /// Bools and triggers are held as 0 or 1 and integers as floats, which are exact only up to
    /// 16,777,216 in size.
    /// </summary>
    private Dictionary<string, (AnimatorControllerParameterType Type, float Value)> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Clip and path pairs already reported as missing, so that a bad path does not log every
    /// frame.
    /// </summary>
    private HashSet<string> warnedPaths = new(StringComparer.Ordinal);
    private List<(double At, int Index)> crossings = new();
    private AnimatorState? current;
    private double stateTime;
    private bool includeStartEvents;
    private int stateVersion;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        // Assigning, even the same controller again, resets the parameters to their defaults and
        // restarts at the default state. Parameters added to the controller afterwards stay
        // unknown here until the next assignment.
        set
        {
            controller = value;
            values.Clear();
            current = null;
            if (value is null)
                return;
            foreach (var parameter in value.parameters)
                values[parameter.name] = (parameter.type, parameter.defaultValue);
            if (value.defaultState is { } first)
                Enter(first, 0f);
        }
    }

    /// <summary>Multiplies every state's speed; 0 pauses.</summary>
    public float speed { get; set; } = 1f;

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Switches to the state at once and plays it from <paramref name="normalizedTime"/> (its start by default).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        // Layer 0 and the default of -1 both mean the single layer; a higher one is refused and
        // the current state plays on.
        if (layer > 0)
        {
            Log.Warning($"Animator on \"{name}\" has only layer 0 (asked for layer {layer.ToString(System.Globalization.CultureInfo.InvariantCulture)}).");
            return;
        }
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on \"{name}\" has no state \"{stateName}\".");
            return;
        }
        // A NaN or infinite start would stay in stateTime through every later addition, so it
        // becomes 0.
        Enter(state, float.IsNaN(normalizedTime) || float.IsInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (current is null || layerIndex != 0)
            return default;
        return new AnimatorStateInfo(current.name, NormalizedTime, current.Length, current.speed, current.Loops);
    }

    public void SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public void SetFloat(string name, float value) => Set(name, AnimatorControllerParameterType.Float, value);

    public void SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, value);

    public bool GetBool(string name) => Get(name, AnimatorControllerParameterType.Bool) != 0f;

    public float GetFloat(string name) => Get(name, AnimatorControllerParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorControllerParameterType.Int);

    protected override void Update() =>
        Advance(updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>
    /// Gives the clone its own collections, so neither animator writes into the other's. The
    /// parameter values are carried over, while the warned paths and the event buffer start empty.
    /// </summary>
    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        base.OnCloned(remap);
        values = new Dictionary<string, (AnimatorControllerParameterType Type, float Value)>(values, StringComparer.Ordinal);
        warnedPaths = new HashSet<string>(StringComparer.Ordinal);
        crossings = new List<(double At, int Index)>();
    }

    /// <summary>
    /// Not wrapped: 3 seconds into a 2 second clip gives 1.5. A zero length reads as 1, finished,
    /// so an exit time of 1 is met at once.
    /// </summary>
    private float NormalizedTime
    {
        get
        {
            var length = current?.Length ?? 0f;
            return length > 0f ? (float)(stateTime / length) : 1f;
        }
    }

    /// <summary>Moves the current state on by <paramref name="deltaTime"/>, then follows at most one transition.</summary>
    internal void Advance(float deltaTime)
    {
        if (current is null)
            return;
        var state = current;
        var from = stateTime;
        // Both speeds multiply the step: 0.1 s at animator speed 2 and state speed 0.5 moves the
        // clock by 0.1 s. A negative product runs it backwards.
        var to = from + ((double)deltaTime * speed * state.speed);
        stateTime = to;
        if (state.motion is { } clip)
        {
            ClipSampler.Apply(clip, gameObject, ClipTime(state, to), warnedPaths);
            // Read and cleared before any handler runs, because a handler that calls Play sets the
            // flag again for the new state and clearing it later would lose that state's start
            // events.
            var includeStart = includeStartEvents;
            includeStartEvents = false;
            FireEvents(state, clip, from, to, includeStart);
        }
        else
        {
            includeStartEvents = false;
        }
        // A handler may have destroyed this animator or switched state. A newly entered state is
        // first tested for transitions after its own next step.
        if (!IsDestroyed && ReferenceEquals(current, state))
            FollowTransition();
    }

    /// <summary>
    /// Sends the events crossed between the two times. The pose has already been written, so
    /// handlers see the object as it stands at the new time.
    /// </summary>
    private void FireEvents(AnimatorState state, AnimationClip clip, double from, double to, bool includeStart)
    {
        if (clip.EventList.Count == 0)
            return;
        crossings.Clear();
        var wrap = state.Loops ? clip.wrapMode : WrapMode.Once;
        EventCrossings.Collect(clip.EventList, clip.length, wrap, from, to, includeStart, crossings);
        var version = stateVersion;
        // Resolved to an array before the first send, so the loop does not read the shared
        // crossings buffer while handlers run.
        foreach (var animationEvent in crossings.Select(c => clip.EventList[c.Index]).ToArray())
        {
            // Any Play from a handler changes the version, even one that restarts the same state,
            // and the remaining events of the old run are dropped.
            if (IsDestroyed || version != stateVersion)
                return;
            AnimationEventDispatch.Send(gameObject, clip.name, animationEvent);
        }
    }

    private void FollowTransition()
    {
        var state = current!;
        // Any-state transitions come first, and within a list the earliest that can fire wins.
        // Those leading to the current state are skipped, otherwise a bool that stays true would
        // restart it every frame.
        var chosen = controller!.anyStateTransitions.FirstOrDefault(t => !ReferenceEquals(t.destinationState, state) && CanFire(t))
            ?? state.transitions.FirstOrDefault(CanFire);
        if (chosen is null)
            return;
        // Only the triggers named by the chosen transition are used up; other triggers stay set
        // until a transition that names them is taken or ResetTrigger is called.
        foreach (var condition in chosen.conditions)
        {
            if (values.TryGetValue(condition.parameter, out var value) && value.Type == AnimatorControllerParameterType.Trigger)
                values[condition.parameter] = (value.Type, 0f);
        }
        Enter(chosen.destinationState, 0f);
    }

    private bool CanFire(AnimatorStateTransition transition)
    {
        // Without this test an empty condition list would pass the loop below and fire at once.
        if (!transition.hasExitTime && transition.conditions.Count == 0)
            return false;
        // With a 2 second clip, an exit time of 0.9 holds the transition back until 1.8 s have
        // played.
        if (transition.hasExitTime && NormalizedTime < transition.exitTime)
            return false;
        foreach (var condition in transition.conditions)
        {
            // A condition on an unknown parameter blocks its transition without a warning.
            if (!values.TryGetValue(condition.parameter, out var value))
                return false;
            var holds = condition.mode switch
            {
                AnimatorConditionMode.If => value.Value != 0f,
                AnimatorConditionMode.IfNot => value.Value == 0f,
                AnimatorConditionMode.Greater => value.Value > condition.threshold,
                AnimatorConditionMode.Less => value.Value < condition.threshold,
                AnimatorConditionMode.Equals => value.Value == condition.threshold,
                AnimatorConditionMode.NotEqual => value.Value != condition.threshold,
                _ => false,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Only sets the clock and flags; the pose is written by the next Advance. A start of 0.25 in a
    /// 2 second clip sets stateTime to 0.5, and events exactly at that time are included in the
    /// first step.
    /// </summary>
    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        stateTime = normalizedTime * state.Length;
        includeStartEvents = true;
        stateVersion++;
    }

    /// <summary>
    /// Needs a state with a clip, which Advance checks first. At 2.5 s in a 2 second clip, Loop
    /// gives 0.5, PingPong 1.5 and the other modes 2.
    /// </summary>
    private static float ClipTime(AnimatorState state, double time)
    {
        var length = state.Length;
        if (length <= 0f)
            return 0f;
        return state.motion!.wrapMode switch
        {
            WrapMode.Loop => Mathf.Repeat((float)time, length),
            WrapMode.PingPong => Mathf.PingPong((float)time, length),
            _ => Mathf.Clamp((float)time, 0f, length),
        };
    }

    /// <summary>
    /// The name must exist with exactly this type; otherwise the call warns and changes nothing, so
    /// SetBool cannot set a trigger.
    /// </summary>
    private void Set(string parameter, AnimatorControllerParameterType type, float value)
    {
        if (!values.TryGetValue(parameter, out var existing))
        {
            Log.Warning($"Animator on \"{name}\": parameter \"{parameter}\" does not exist.");
            return;
        }
        if (existing.Type != type)
        {
            Log.Warning($"Animator on \"{name}\": parameter \"{parameter}\" is a {existing.Type}, not a {type}.");
            return;
        }
        values[parameter] = (type, value);
    }

    /// <summary>
    /// An unknown name or another type warns and reads as 0, which GetBool turns into false.
    /// </summary>
    private float Get(string parameter, AnimatorControllerParameterType type)
    {
        if (values.TryGetValue(parameter, out var existing) && existing.Type == type)
            return existing.Value;
        Log.Warning($"Animator on \"{name}\": no {type} parameter \"{parameter}\".");
        return 0f;
    }
}
