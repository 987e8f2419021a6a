using System.Numerics;
using Jitter2.Collision.Shapes;
using Vantorix.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vantorix.Engine.Physics;

public abstract partial class Collider
{
    internal PhysicsWorld? World { get; set; }

    /// <summary>The body this collider is part of while registered; null when static or not in the world.</summary>
    internal Rigidbody? Owner { get; set; }

    /// <summary>Set while the collider is registered with the physics world.</summary>
    internal bool Registered { get; set; }

    /// <summary>Parent seen at the last check; a change means the collider may belong to another body now.</summary>
    internal Transform? ParentSeen { get; set; }

    /// <summary>Registration number: orders the two colliders of a pair.</summary>
    internal int Serial { get; set; }

    /// <summary>How many touching pairs this collider is in.</summary>
    internal int PairCount { get; set; }

    /// <summary>The solver shapes made for this collider.</summary>
    internal List<RigidBodyShape> SolverShapes { get; private set; } = [];

    /// <summary>The solver body carrying the shapes: the owner's, or a static one of this collider.</summary>
    internal JRigidBody? SolverBody { get; set; }

    /// <summary>The static solver body of a collider without a body.</summary>
    internal JRigidBody? StaticBody { get; set; }

    internal TerrainProxy? Proxy { get; set; }

    /// <summary>World pose of a static collider when its solver body was placed.</summary>
    internal Vector3 StaticPosition { get; set; }

    internal Quaternion StaticRotation { get; set; }

    /// <summary>Sum of the transform versions from this object up to the owner's, to notice a moved child collider.</summary>
    internal int ChainVersion { get; set; }

    protected override void OnCloned()
    {
        // The copy shares nothing with the original's solver state.
        World = null;
        Owner = null;
        Registered = false;
        ParentSeen = null;
        PairCount = 0;
        SolverShapes = [];
        SolverBody = null;
        StaticBody = null;
        Proxy = null;
    }
}
