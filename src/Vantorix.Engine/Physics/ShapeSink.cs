using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>Collects the solver shapes of the colliders of one owner (a body or a static collider).</summary>
internal sealed class ShapeSink
{
    public void AddBox(Collider owner, in Matrix4x4 toOwner, Vector3 center, Vector3 size) { }

    public void AddSphere(Collider owner, in Matrix4x4 toOwner, Vector3 center, float radius) { }

    public void AddCapsule(Collider owner, in Matrix4x4 toOwner, Vector3 center, float radius, float height, int direction) { }

    public void AddMesh(MeshCollider owner, in Matrix4x4 toOwner) { }
}
