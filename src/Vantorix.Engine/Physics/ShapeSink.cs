/*
 * Turns collider dimensions into solver shapes and collects them in one list. Boxes, spheres and
 * capsules are clamped, given a volume and passed through a common step that places them in the
 * owner's frame. Meshes bypass that step: their vertices are transformed directly and each
 * triangle becomes a shape, with no volume computed. Clear the sink first, then set the offset,
 * then add shapes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Makes the solver shapes of colliders in an owner's frame. <see cref="Offset"/> is added to every shape's
/// position (bodies put their centre of mass at the origin of the solver frame).
/// </summary>
internal sealed class ShapeSink
{
    private const float MinSize = 1e-3f;

    public List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>
    /// Read as each shape is added, so a later change does not move shapes already in the list.
    /// </summary>
    public Vector3 Offset { get; set; }

    public void Clear()
    {
        Shapes.Clear();
        Offset = Vector3.Zero;
    }

    public void AddBox(Collider owner, in Matrix4x4 toOwner, Vector3 center, Vector3 size)
    {
        var s = Vector3.Max(Abs(size), new Vector3(MinSize));
        // The determinant carries the owner scale into the volume: a unit box scaled by (2, 3, 1)
        // gets 6.
        var volume = s.X * s.Y * s.Z * Det(toOwner);
        Add(owner, new BoxShape(Conv.ToJ(s)), toOwner, center, Matrix4x4.Identity, volume);
    }

    public void AddSphere(Collider owner, in Matrix4x4 toOwner, Vector3 center, float radius)
    {
        var r = MathF.Max(MinSize, MathF.Abs(radius));
        var volume = 4f / 3f * MathF.PI * r * r * r * Det(toOwner);
        Add(owner, new SphereShape(r), toOwner, center, Matrix4x4.Identity, volume);
    }

    public void AddCapsule(Collider owner, in Matrix4x4 toOwner, Vector3 center, float radius, float height, int direction)
    {
        var r = MathF.Max(MinSize, MathF.Abs(radius));
        // Height includes both round caps: radius 0.5 and height 2 leave a length of 1, while
        // height 0.8 leaves 0 and gives a sphere.
        var length = MathF.Max(0f, height - 2f * r);
        var volume = (MathF.PI * r * r * length + 4f / 3f * MathF.PI * r * r * r) * Det(toOwner);
        RigidBodyShape shape = length > 0f ? new CapsuleShape(r, length) : new SphereShape(r);
        // Jitter's capsule runs along Y; turn it onto the asked axis.
        var axis = direction switch
        {
            0 => Matrix4x4.CreateRotationZ(MathF.PI / 2f),
            2 => Matrix4x4.CreateRotationX(MathF.PI / 2f),
            _ => Matrix4x4.Identity,
        };
        Add(owner, shape, toOwner, center, axis, volume);
    }

    public void AddMesh(MeshCollider owner, in Matrix4x4 toOwner)
    {
        var src = owner.VertexArray;
        var idx = owner.IndexArray;
        if (idx.Length < 3)
            return;
        var verts = new JVector[src.Length];
        // Scale, rotation and offset are baked into the vertices here, so the triangle shapes need
        // no transform of their own.
        for (var i = 0; i < src.Length; i++)
            verts[i] = Conv.ToJ(Vector3.Transform(src[i], toOwner) + Offset);
        TriangleMesh mesh;
        try
        {
            mesh = new TriangleMesh(verts, idx, true);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
        {
            Log.Error($"{nameof(MeshCollider)} on '{owner.Name}': the mesh is not usable ({e.Message}).");
            // An unusable mesh adds nothing; shapes added earlier stay.
            return;
        }
        for (var i = 0; i < mesh.Indices.Length; i++)
            Shapes.Add(new MeshTriangleShape(owner, mesh, i));
    }

    private void Add(Collider owner, RigidBodyShape shape, in Matrix4x4 toOwner, Vector3 center, in Matrix4x4 axis, float volume)
    {
        var translation = Vector3.Transform(center, toOwner) + Offset;
        // Row-vector order: the axis turn applies first, then the owner transform. Position is
        // carried separately by the translation.
        var linear = axis * toOwner;
        linear.Translation = Vector3.Zero;
        Shapes.Add(new ColliderShape(owner, shape, Conv.ToJ(translation), Conv.ToJ(linear), MathF.Abs(volume), center, axis));
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private static float Det(in Matrix4x4 m)
    {
        var d = m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
            - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
            + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
        return MathF.Abs(d);
    }
}
