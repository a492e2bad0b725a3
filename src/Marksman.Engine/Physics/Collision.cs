using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Physics;

/// <summary>
/// The argument of OnCollisionEnter: the other object's collider and body, the velocity of the
/// other object relative to the receiver, and the contact. It is the receiver's to read during the
/// call: once every receiver of a step was told, it is handed out again for a later contact, so that
/// contacts (a case landing on every shot) allocate nothing.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint contact)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        contacts = [contact];
    }

    /// <summary>The same object made to tell of another contact.</summary>
    internal void Reuse(Collider other, Vector3 velocity, ContactPoint contact)
    {
        collider = other;
        relativeVelocity = velocity;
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
