using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// What a collision hook receives: the other collider, its body, the contact points and the relative velocity.
/// <para>The physics layer reuses these objects from step to step: read what you need inside the hook and copy
/// it (or call <see cref="Snapshot"/>) to keep it.</para>
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = new(4);

    /// <summary>A free-standing collision (tests and game code that forwards one).</summary>
    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        Collider = collider;
        _contacts.AddRange(contacts);
        RelativeVelocity = relativeVelocity;
    }

    internal Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider. It may no longer be alive in an exit hook (it was disabled or destroyed).</summary>
    public Collider Collider { get; internal set; }

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The contact points of this step (empty in an exit).</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public int ContactCount => _contacts.Count;

    public ContactPoint GetContact(int index) => _contacts[index];

    /// <summary>
    /// Velocity of the other body relative to the receiving one at the first contact point, in m/s, as they came into
    /// the step (before the contact was solved: an enter carries the impact speed). Zero in an exit.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>A copy that the physics layer will not reuse.</summary>
    public Collision Snapshot() => new(Collider, _contacts.ToArray(), RelativeVelocity);


    internal void ClearContacts() => _contacts.Clear();

    internal void AddContact(in ContactPoint c) => _contacts.Add(c);
}
