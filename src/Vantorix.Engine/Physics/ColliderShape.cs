using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

/// <summary>A convex shape placed (and scaled) in its owner's frame.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider collider, RigidBodyShape shape, in JVector translation, in JMatrix transform, float volume, Vector3 localCenter, in Matrix4x4 localAxis)
        : base(shape, translation, transform)
    {
        Collider = collider;
        Volume = volume;
        LocalCenter = localCenter;
        LocalAxis = localAxis;
    }

    public Collider Collider { get; }

    public float Volume { get; }

    /// <summary>Centre in the collider object's local frame.</summary>
    public Vector3 LocalCenter { get; }

    /// <summary>Turn of the inner shape before the object's frame (capsule axis).</summary>
    public Matrix4x4 LocalAxis { get; }

    /// <summary>Places the shape again for a new object-to-owner matrix, without making a new shape.</summary>
    public void Place(in Matrix4x4 toOwner, Vector3 offset)
    {
        var linear = LocalAxis * toOwner;
        linear.Translation = Vector3.Zero;
        Translation = Conv.ToJ(Vector3.Transform(LocalCenter, toOwner) + offset);
        Transformation = Conv.ToJ(linear);
    }
}
