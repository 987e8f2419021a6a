/*
 * Turns the live particles into one mesh of camera-facing quads and reports the box that encloses
 * them. Both members read the first _count entries of _particles, which the simulation keeps
 * packed, and neither changes them. Collect sizes the mesh in steps, rewrites its vertices in
 * world space for the given camera, then queues a single draw item. Local-space particles go
 * through the object's matrix on the way, while world-space ones are used as stored.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private Mesh? _mesh;

    /// <summary>World box around the live particles (the object's position when there are none).</summary>
    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
                return new Bounds(Transform.Position, Vector3.One);
            var local = SimulationSpace == ParticleSimulationSpace.Local;
            var m = Transform.LocalToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var size = 0f;
            for (var i = 0; i < _count; i++)
            {
                var p = local ? Vector3.Transform(_particles[i].Position, m) : _particles[i].Position;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                // Padding by the full size covers any rotation, since a quad's corner lies only
                // about 0.71 of its size from the centre. The larger of the birth and end factors
                // bounds every age between.
                size = MathF.Max(size, _particles[i].StartSize * MathF.Max(EndSizeFactor, 1f));
            }
            return Bounds.FromMinMax(min - new Vector3(size), max + new Vector3(size));
        }
    }

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
        if (_count == 0)
            return;
        var camToWorld = camera.CameraToWorldMatrix;
        var right = Vector3.Normalize(new Vector3(camToWorld.M11, camToWorld.M12, camToWorld.M13));
        var up = Vector3.Normalize(new Vector3(camToWorld.M21, camToWorld.M22, camToWorld.M23));
        // Capacity doubles from 16, so 100 particles get 128 quads, and the index and UV arrays
        // are rebuilt only when the count crosses a step, up or down.
        var capacity = 16;
        while (capacity < _count)
            capacity *= 2;
        _mesh ??= new Mesh("Particles");
        if (_mesh.VertexCount != capacity * 4)
        {
            var tris = new int[capacity * 6];
            for (var q = 0; q < capacity; q++)
            {
                int v = q * 4, t = q * 6;
                tris[t] = v; tris[t + 1] = v + 1; tris[t + 2] = v + 2;
                tris[t + 3] = v; tris[t + 4] = v + 2; tris[t + 5] = v + 3;
            }
            var uvs = new Vector2[capacity * 4];
            for (var q = 0; q < capacity; q++)
            {
                uvs[q * 4] = new Vector2(0f, 0f);
                uvs[q * 4 + 1] = new Vector2(0f, 1f);
                uvs[q * 4 + 2] = new Vector2(1f, 1f);
                uvs[q * 4 + 3] = new Vector2(1f, 0f);
            }
            _mesh.Vertices = new Vector3[capacity * 4];
            _mesh.Normals = new Vector3[capacity * 4];
            _mesh.Colors = new Color[capacity * 4];
            _mesh.Uvs = uvs;
            _mesh.Triangles = tris;
        }
        var verts = _mesh.Vertices;
        var cols = _mesh.Colors;
        var norms = _mesh.Normals;
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var model = Transform.LocalToWorldMatrix;
        var back = -Vector3.Cross(right, up);
        var eye = new Vector3(camToWorld.M41, camToWorld.M42, camToWorld.M43);
        // Half the screen's height at one metre (perspective) or in all (orthographic), times the share allowed.
        var halfView = camera.Orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // At a 60 degree field of view and a share of 0.5 this is about 0.289 per metre, so a
        // particle 2 m away is held to a half size of 0.577 m.
        var cap = MathF.Max(MaxParticleSize, 0f) * halfView;
        for (var i = 0; i < capacity; i++)
        {
            var v = i * 4;
            if (i >= _count)
            {
                // The triangles cover the whole capacity, so spare quads are collapsed to a point;
                // otherwise particles that have died would still be drawn.
                verts[v] = verts[v + 1] = verts[v + 2] = verts[v + 3] = Vector3.Zero;
                continue;
            }
            var p = _particles[i];
            var t = p.NormalizedAge;
            var c = Color.LerpUnclamped(p.StartColor, p.StartColor * EndColor, t);
            var half = p.StartSize * (1f + (EndSizeFactor - 1f) * t) * 0.5f;
            // Only the centre is transformed, so the object's scale moves particles apart without
            // enlarging them.
            var centre = local ? Vector3.Transform(p.Position, model) : p.Position;
            half = MathF.Min(half, camera.Orthographic ? cap : cap * Vector3.Distance(centre, eye));
            var (s, co) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
            var r = (right * co + up * s) * half;
            var u = (up * co - right * s) * half;
            // Corner order must match the UVs and indices set above: bottom left, top left, top
            // right, bottom right.
            verts[v] = centre - r - u;
            verts[v + 1] = centre - r + u;
            verts[v + 2] = centre + r + u;
            verts[v + 3] = centre + r - u;
            cols[v] = cols[v + 1] = cols[v + 2] = cols[v + 3] = c;
            norms[v] = norms[v + 1] = norms[v + 2] = norms[v + 3] = back;
        }
        _mesh.MarkChanged();
        // The model matrix is identity because the vertices are already in world space; passing
        // the object's matrix would apply it twice to local particles.
        items.Add(new DrawItem(_mesh, 0, SharedMaterial ?? DefaultMaterials.Particles, Matrix4x4.Identity, this));
    }
}
