/*
 * Turns the line's points into a camera-facing ribbon, two vertices per point, and queues it as
 * one draw item. Collect rebuilds the ribbon for the given camera into a mesh kept between calls,
 * overwriting the previous geometry. Bounds works from the points alone and needs no earlier
 * Collect.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

public sealed partial class LineRenderer
{
    private Mesh? _mesh;

    public override Bounds Bounds
    {
        get
        {
            if (_positions.Length == 0)
                return new Bounds(Transform.Position, default);
            var b = new Bounds(WorldPoint(0), default);
            for (var i = 1; i < _positions.Length; i++)
                b = b.Encapsulate(WorldPoint(i));
            // The wider end pads the whole box; adding w to the full size leaves half a width on
            // each side.
            var w = MathF.Max(StartWidth, EndWidth) * WidthMultiplier;
            return new Bounds(b.Center, b.Size + new Vector3(w));
        }
    }

    private Vector3 WorldPoint(int i) => UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
        var n = _positions.Length;
        if (n < 2)
            return;
        var points = new List<Vector3>(n + 1);
        for (var i = 0; i < n; i++)
            points.Add(WorldPoint(i));
        if (Loop)
            points.Add(points[0]);
        var count = points.Count;
        var camToWorld = camera.CameraToWorldMatrix;
        var eye = new Vector3(camToWorld.M41, camToWorld.M42, camToWorld.M43);
        var verts = new Vector3[count * 2];
        var cols = new Color[count * 2];
        var uvs = new Vector2[count * 2];
        var norms = new Vector3[count * 2];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            // Clamped indices give a central difference inside the line and a one-sided one at its
            // two ends.
            var a = points[Math.Max(i - 1, 0)];
            var b = points[Math.Min(i + 1, count - 1)];
            var tangent = b - a;
            tangent = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : Vector3.UnitX;
            var toEye = eye - points[i];
            // Perpendicular to both line and view ray; it vanishes when the line points at the
            // eye, hence the fallback.
            var side = Vector3.Cross(tangent, toEye);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
            var half = (StartWidth + (EndWidth - StartWidth) * t) * WidthMultiplier * 0.5f;
            verts[i * 2] = points[i] - side * half;
            verts[i * 2 + 1] = points[i] + side * half;
            var c = Color.LerpUnclamped(StartColor, EndColor, t);
            cols[i * 2] = cols[i * 2 + 1] = c;
            uvs[i * 2] = new Vector2(t, 0f);
            uvs[i * 2 + 1] = new Vector2(t, 1f);
            norms[i * 2] = norms[i * 2 + 1] = toEye.LengthSquared() > 0f ? Vector3.Normalize(toEye) : Vector3.UnitY;
        }
        // Three points with Loop make 4 vertex pairs: 8 vertices and 18 indices.
        var tris = new int[(count - 1) * 6];
        for (var i = 0; i < count - 1; i++)
        {
            int v = i * 2, k = i * 6;
            tris[k] = v; tris[k + 1] = v + 1; tris[k + 2] = v + 3;
            tris[k + 3] = v; tris[k + 4] = v + 3; tris[k + 5] = v + 2;
        }
        _mesh ??= new Mesh("Line");
        // Indices depend only on the point count, so an equal vertex count can keep the old
        // triangles.
        if (_mesh.VertexCount != verts.Length)
        {
            _mesh.Vertices = verts;
            _mesh.Triangles = tris;
        }
        else
        {
            // This write leaves Version unchanged; the setters below call MarkChanged, which bumps
            // it and recomputes the bounds, so the copy must come first.
            Array.Copy(verts, _mesh.Vertices, verts.Length);
        }
        _mesh.Colors = cols;
        _mesh.Uvs = uvs;
        _mesh.Normals = norms;
        var material = SharedMaterial ?? DefaultMaterials.Line;
        // Identity, because the vertices are already in world space.
        items.Add(new DrawItem(_mesh, 0, material, Matrix4x4.Identity, this));
    }
}
