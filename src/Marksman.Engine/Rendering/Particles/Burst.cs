namespace Marksman.Engine.Rendering.Particles;

/// <summary>A number of particles emitted at once at a time of each loop, optionally repeated.</summary>
public struct Burst
{
    public Burst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        this.time = time;
        this.count = count;
        this.cycleCount = cycleCount;
        this.repeatInterval = repeatInterval;
    }

    public float time { get; set; }

    public int count { get; set; }

    public int cycleCount { get; set; }

    public float repeatInterval { get; set; }
}
