namespace Marksman.Engine.Animation;

/// <summary>
/// A move to another state when every condition holds and, with an exit time, once the state's
/// normalised time reaches it. The switch is immediate (no blend); a transition with neither
/// conditions nor exit time never fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorStateTransition(AnimatorState destinationState)
    {
        this.destinationState = destinationState;
    }

    public AnimatorState destinationState { get; }

    public bool hasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 = its end).</summary>
    public float exitTime { get; set; } = 1f;

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditionList.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    /// <summary>Fires once the source state has played to its end.</summary>
    public AnimatorStateTransition AtExitTime(float normalizedExitTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedExitTime;
        return this;
    }
}
