/*
 * Ties one indexed triangle of a solver mesh to its collider, with zero volume because a surface
 * carries no mass.
 */
using Jitter2.Collision.Shapes;

namespace Vantorix.Engine.Physics;

/// <summary>One triangle of a <see cref="MeshCollider"/>.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(MeshCollider collider, TriangleMesh mesh, int index)
        : base(mesh, index) => Collider = collider;

    public Collider Collider { get; }

    public float Volume => 0f;
}
