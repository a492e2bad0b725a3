using Marksman.Engine.Maths;

namespace Marksman.Engine.Physics;

/// <summary>
/// What a rigid body's forces (or torques) gathered for its next step: a continuous part applied
/// over the step and an instant change applied at its start.
/// </summary>
internal struct PendingMotion
{
    /// <summary>Per second, applied over the next step.</summary>
    public Vector3 Acceleration;

    /// <summary>Applied at once at the next step.</summary>
    public Vector3 VelocityChange;

    /// <summary>Adds <paramref name="amount"/> as <paramref name="mode"/> says, scaled by the mass for the modes that need it.</summary>
    public void Add(Vector3 amount, ForceMode mode, float mass)
    {
        switch (mode)
        {
            case ForceMode.Force:
                Acceleration += amount / mass;
                break;
            case ForceMode.Acceleration:
                Acceleration += amount;
                break;
            case ForceMode.Impulse:
                VelocityChange += amount / mass;
                break;
            default:
                VelocityChange += amount;
                break;
        }
    }

    /// <summary>A velocity after one step of <paramref name="dt"/> seconds under this motion.</summary>
    public readonly Vector3 AppliedTo(Vector3 velocity, float dt) => velocity + VelocityChange + (Acceleration * dt);
}
