using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>One point where two 2D colliders touch. The normal points from the other collider towards the receiving one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>
/// What a 2D collision callback learns about the contact, seen from the receiving collider.
/// The engine fills one instance per pair and side anew for each call: copy what you keep.
/// </summary>
public sealed class Collision2D
{
    readonly List<ContactPoint2D> _contacts = new();

    internal Collision2D() { }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving object's own collider in this contact.</summary>
    public Collider2D OwnCollider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body; null when it is static.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other body's velocity minus the receiving body's, as they met (before the step's response).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>The touching points of this step; none on exit.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts => _contacts;

    public int ContactCount => _contacts.Count;

    public ContactPoint2D GetContact(int index) => _contacts[index];

    /// <summary>The normal of the first contact point (zero when there is none).</summary>
    public Vector2 Normal => _contacts.Count > 0 ? _contacts[0].Normal : Vector2.Zero;

    internal void Begin(Collider2D own, Collider2D other, Vector2 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        _contacts.Clear();
    }

    internal void Add(ContactPoint2D contact) => _contacts.Add(contact);

    internal void ClearContacts() => _contacts.Clear();
}
