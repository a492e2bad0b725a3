using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Physics;

/// <summary>
/// A simple moving body for cosmetic objects such as shell casings: gravity, velocity, drag,
/// forces and a swept contact with other colliders that stops or bounces it and reports
/// OnCollisionEnter. It moves its transform in the engine's fixed step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float bodyMass = 1f;
    private List<Collider> touching = new(2);

    /// <summary>Position in the simulation's list of bodies, -1 while not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    public float mass
    {
        get => bodyMass;
        set => bodyMass = MathF.Max(value, 1e-7f);
    }

    public bool useGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code: no gravity, forces or contacts.</summary>
    public bool isKinematic { get; set; }

    public Vector3 velocity { get; set; }

    /// <summary>In radians per second about the world axes.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>Linear damping per second.</summary>
    public float drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag { get; set; } = 0.05f;

    public float maxAngularVelocity { get; set; } = 7f;

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>The forces gathered for the next step.</summary>
    internal PendingMotion PendingLinear;

    /// <summary>The torques gathered for the next step.</summary>
    internal PendingMotion PendingAngular;

    /// <summary>The colliders this body touched in the last step; a contact with one of them is not new.</summary>
    internal List<Collider> Touching => touching;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => PendingLinear.Add(force, mode, bodyMass);

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes (its current rotation).</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    public void AddRelativeForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddRelativeForce(new Vector3(x, y, z), mode);

    /// <summary>A torque about the world axes; the body turns as if its inertia equalled its mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => PendingAngular.Add(torque, mode, bodyMass);

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    internal void ClearPending()
    {
        PendingLinear = default;
        PendingAngular = default;
    }

    internal override void InvokeEnable() => RigidbodySimulation.Add(this);

    internal override void InvokeDisable()
    {
        RigidbodySimulation.Remove(this);
        touching.Clear();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        RegistryIndex = -1;
        touching = new List<Collider>(2);
    }

    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        touching = new List<Collider>(2);
        ClearPending();
    }
}
