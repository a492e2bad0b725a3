namespace Marksman.Engine.Animation;

/// <summary>A snapshot of the animator's current state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? stateName;

    internal AnimatorStateInfo(string stateName, float normalizedTime, float length, float speed, bool loop)
    {
        this.stateName = stateName;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Played time over the length; grows past 1 (a looping state counts its passes).</summary>
    public float normalizedTime { get; }

    public float length { get; }

    public float speed { get; }

    public bool loop { get; }

    /// <summary>Whether this is the state of that name (also accepted as "Base Layer.name").</summary>
    public bool IsName(string name) =>
        stateName is not null && (name == stateName || name == "Base Layer." + stateName);
}
