namespace Marksman.Engine.Runtime;

/// <summary>Resumes after the given real seconds, whatever the time scale. Safe to cache.</summary>
public sealed class WaitForSecondsRealtime(float time) : YieldInstruction
{
    public float waitTime { get; } = time;
}
