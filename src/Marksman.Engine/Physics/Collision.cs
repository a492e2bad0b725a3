using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Physics;

/// <summary>
/// The argument of OnCollisionEnter: the other object's collider and body, the velocity of the
/// other object relative to the receiver, and the contact. It holds for the call it is given to:
/// the engine reuses it (and its contacts) for later contacts, so a receiver keeps what it needs
/// from it rather than the object.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint contact)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        contacts = [contact];
    }

    /// <summary>Makes a collision given out before into the one of a new contact.</summary>
    internal void Reuse(Collider other, Vector3 relativeVelocity, ContactPoint contact)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        contacts[0] = contact;
    }

    public Collider collider { get; private set; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    public Vector3 relativeVelocity { get; private set; }

    public ContactPoint[] contacts { get; }

    public int contactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];
}
