using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Physics;

/// <summary>
/// The argument of OnCollisionEnter: the other object's collider and body, the velocity of the
/// other object relative to the receiver, and the contact.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint contact)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        contacts = [contact];
    }

    public Collider collider { get; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    public Vector3 relativeVelocity { get; }

    public ContactPoint[] contacts { get; }

    public int contactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];
}
