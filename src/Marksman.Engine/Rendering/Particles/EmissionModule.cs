namespace Marksman.Engine.Rendering.Particles;

/// <summary>How many particles are made: a rate per second over the cycle, plus bursts.</summary>
public sealed class EmissionModule
{
    private Burst[] burstList = Array.Empty<Burst>();

    public bool enabled { get; set; } = true;

    /// <summary>Particles per second, evaluated over the cycle's normalised time.</summary>
    public MinMaxCurve rateOverTime { get; set; } = 10f;

    public int burstCount => burstList.Length;

    public Burst[] GetBursts() => (Burst[])burstList.Clone();

    public void SetBursts(params Burst[] bursts) => burstList = (Burst[])(bursts ?? Array.Empty<Burst>()).Clone();

    internal Burst[] Bursts => burstList;

    internal EmissionModule Copy() => (EmissionModule)MemberwiseClone();
}
