using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vantorix.Engine.Physics;

/// <summary>A height field in the solver's broad phase; its contacts are made by <see cref="PhysicsWorld"/> itself.</summary>
internal sealed class TerrainProxy : IDynamicTreeProxy
{
    public TerrainProxy(TerrainCollider collider, ulong id, JRigidBody body)
    {
        Collider = collider;
        Id = id;
        Body = body;
    }

    public TerrainCollider Collider { get; }

    /// <summary>Contact id of the terrain (first key of its arbiters).</summary>
    public ulong Id { get; }

    /// <summary>A static body without shapes that stands for the terrain in contacts.</summary>
    public JRigidBody Body { get; }

    /// <summary>World position of the grid corner, taken when the terrain was registered.</summary>
    public Vector3 Origin { get; set; }

    public float MinHeight { get; set; }

    public float MaxHeight { get; set; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; set; }

    public void Refresh()
    {
        Origin = Collider.Transform.Position;
        Collider.HeightRange(out var min, out var max);
        MinHeight = min;
        MaxHeight = max;
        var size = Collider.Size;
        WorldBoundingBox = new JBoundingBox(
            Conv.ToJ(Origin + new Vector3(0f, min - 0.01f, 0f)),
            Conv.ToJ(Origin + new Vector3(size.X, max + 0.01f, size.Y)));
    }
}
