/*
 * Holds the graph that an Animator plays: states, parameters and the transitions open to every
 * state. It keeps no playback position, so one controller can serve several animators. States are
 * looked up by name, while transitions point directly at state objects. An Animator copies the
 * parameter defaults when the controller is assigned, but reads the transitions live.
 */
using Marksman.Engine.Logging;

namespace Marksman.Engine.Animation;

/// <summary>The states, transitions and parameters of an <see cref="Animator"/>, built in code (one layer).</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyStateList = new();
    private readonly List<AnimatorControllerParameter> parameterList = new();

    public AnimatorController(string name = "")
    {
        this.name = name;
    }

    public string name { get; }

    public IReadOnlyList<AnimatorState> states => stateList;

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    /// <summary>Transitions that may fire from whichever state is current.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>
    /// Names must be unique because lookup goes by name, so an empty or repeated one throws before
    /// anything is added.
    /// </summary>
    public AnimatorState AddState(string name, AnimationClip? motion = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null)
            throw new ArgumentException($"The controller already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(name, motion) { speed = speed };
        stateList.Add(state);
        // Only the first state fills an empty default; a default already chosen is kept.
        defaultState ??= state;
        return state;
    }

    public void AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Unlike a repeated state, a repeated parameter only warns, and the first definition keeps
        // its type and default.
        if (parameterList.Exists(p => p.name == name))
        {
            Log.Warning($"Animator controller \"{this.name}\" already has a parameter \"{name}\".");
            return;
        }
        parameterList.Add(new AnimatorControllerParameter(name, type, defaultValue));
    }

    /// <summary>
    /// The order of adding is the priority: the Animator takes the first of these that can fire.
    /// </summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination);
        anyStateList.Add(transition);
        return transition;
    }

    /// <summary>The state of that name; "Base Layer." before the name is accepted.</summary>
    public AnimatorState? FindState(string name)
    {
        const string Layer = "Base Layer.";
        // "Base Layer.Run" and "Run" both find the state Run; the match is case-sensitive, and no
        // match gives null.
        if (name.StartsWith(Layer, StringComparison.Ordinal))
            name = name[Layer.Length..];
        return stateList.Find(s => s.name == name);
    }
}
