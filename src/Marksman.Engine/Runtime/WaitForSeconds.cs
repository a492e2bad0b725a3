namespace Marksman.Engine.Runtime;

/// <summary>Resumes after the given seconds of scaled time. Safe to cache and yield again.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
