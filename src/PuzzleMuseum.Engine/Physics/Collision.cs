using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>One point where two 3D colliders touch. The normal points from the other collider towards the receiving one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>
/// What a 3D collision callback learns about the contact, seen from the receiving collider.
/// The engine fills one instance per pair and side anew for each call: copy what you keep.
/// </summary>
public sealed class Collision
{
    readonly List<ContactPoint> _contacts = new();

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The receiving object's own collider in this contact.</summary>
    public Collider OwnCollider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body; null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other body's velocity minus the receiving body's, as they met (before the step's response).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The touching points of this step (up to four per pair of shapes); none on exit.</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public int ContactCount => _contacts.Count;

    public ContactPoint GetContact(int index) => _contacts[index];

    /// <summary>The normal of the first contact point (zero when there is none).</summary>
    public Vector3 Normal => _contacts.Count > 0 ? _contacts[0].Normal : Vector3.Zero;

    internal void Begin(Collider own, Collider other, Vector3 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        _contacts.Clear();
    }

    internal void Add(ContactPoint contact) => _contacts.Add(contact);

    internal void ClearContacts() => _contacts.Clear();
}
