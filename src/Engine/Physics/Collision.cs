using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A contact as seen from one of its two colliders, handed to <see cref="ICollisionHandler"/>.
/// The instance is reused: read it inside the callback and do not keep it.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts = new ContactPoint[4];

    /// <summary>The collider of the receiving side.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Rigidbody is { } body ? body.Transform : Collider.Transform;

    /// <summary>Velocity of the other side minus this side at the first contact point before the step (m/s).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Estimated impulse the contact gave this side during the step (newton-seconds), along the contact normal.</summary>
    public Vector3 Impulse { get; private set; }

    public int ContactCount { get; private set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), index, "No such contact point.");
        return contacts[index];
    }

    /// <summary>Copies the contact points into <paramref name="results"/> and returns how many were copied.</summary>
    public int GetContacts(ContactPoint[] results)
    {
        var count = Math.Min(results.Length, ContactCount);
        Array.Copy(contacts, results, count);
        return count;
    }

    internal void Reset(Collider self, Collider other, Vector3 relativeVelocity, Vector3 impulse)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        ContactCount = 0;
    }

    internal void AddContact(Vector3 point, Vector3 normal, float separation)
    {
        if (ContactCount == contacts.Length) return;
        contacts[ContactCount++] = new ContactPoint(point, normal, separation, ThisCollider, Collider);
    }
}
