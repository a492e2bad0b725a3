namespace Marksman.Engine.Rendering.Particles;

public enum ParticleSystemStopBehavior
{
    /// <summary>Stop and remove every particle at once.</summary>
    StopEmittingAndClear,

    /// <summary>Stop emitting; particles alive live out their lifetime.</summary>
    StopEmitting,
}
