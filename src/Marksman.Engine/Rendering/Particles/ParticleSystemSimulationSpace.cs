namespace Marksman.Engine.Rendering.Particles;

/// <summary>Where particles live: moving with the emitter (Local) or left behind where they were emitted (World).</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}
