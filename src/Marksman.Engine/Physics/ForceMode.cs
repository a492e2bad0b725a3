namespace Marksman.Engine.Physics;

/// <summary>How a force given to a rigid body changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the step, scaled by the mass.</summary>
    Force = 0,

    /// <summary>A continuous acceleration over the step, regardless of mass.</summary>
    Acceleration = 5,

    /// <summary>An instant push, scaled by the mass.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity, regardless of mass.</summary>
    VelocityChange = 2,
}
