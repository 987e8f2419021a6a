using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// What the industrial parts of the kit (tanks, racks, chimneys, jetties, ships) share: their three merged
/// materials (painted steel, concrete, and the lamps a night preset switches on), their paint colours and their
/// colliders.
/// </summary>
internal static class Plant
{
    public const string PaintMaterial = "Plant Paint";
    public const string ConcreteMaterial = "Plant Concrete";
    public const string LampMaterial = "Plant Lamps";

    /// <summary>Tag of the lamps: night presets keep them on, day presets and the lowest light level switch them off.</summary>
    public const string LampTag = Tags.LandingLights2;

    public static readonly Color White = new(0.9f, 0.9f, 0.88f);
    public static readonly Color Silver = new(0.74f, 0.76f, 0.77f);
    public static readonly Color Steel = new(0.42f, 0.44f, 0.46f);
    public static readonly Color DarkSteel = new(0.24f, 0.25f, 0.27f);
    public static readonly Color Rust = new(0.45f, 0.27f, 0.18f);
    public static readonly Color Yellow = new(0.86f, 0.7f, 0.16f);
    public static readonly Color SafetyRed = new(0.72f, 0.15f, 0.12f);
    public static readonly Color Green = new(0.3f, 0.42f, 0.32f);
    public static readonly Color Concrete = new(0.74f, 0.73f, 0.7f);
    public static readonly Color LampWarm = new(1f, 0.86f, 0.55f);

    /// <summary>Vertex-coloured steel and paint at (x, z) on the map, in the full model seen near the camera.</summary>
    public static MeshAccumulator Paint(WorldSite site, Vector2 at) =>
        site.Batches.At(PaintMaterial, () => ArtMaterials.VertexColored(PaintMaterial), at, CellDetail.Near);

    /// <summary>The same paint in the plain model seen from afar.</summary>
    public static MeshAccumulator Far(WorldSite site, Vector2 at) =>
        site.Batches.At(PaintMaterial, () => ArtMaterials.VertexColored(PaintMaterial), at, CellDetail.Far);

    /// <summary>Concrete decks and slabs, seen at every distance (the texture repeats once over their UVs).</summary>
    public static MeshAccumulator Slabs(WorldSite site, Vector2 at) =>
        site.Batches.At(ConcreteMaterial, () => ArtMaterials.Textured(ArtTextures.Concrete, Vector2.One, ConcreteMaterial), at);

    /// <summary>Lamps, unlit, near the camera only; none on the low-detail scene.</summary>
    public static MeshAccumulator? Lamps(WorldSite site, Vector2 at)
    {
        if (site.LowDetail)
            return null;
        var acc = site.Batches.At(LampMaterial, () => ArtMaterials.Lamp(Color.White, LampMaterial), at, CellDetail.Near);
        site.Batches.Tag(LampMaterial, LampTag);
        return acc;
    }

    /// <summary>A lamp of side <paramref name="size"/> metres at <paramref name="p"/>.</summary>
    public static void Lamp(MeshAccumulator? lamps, Vector3 p, float size = 0.7f) => lamps?.Box(p, new Vector3(size), LampWarm);

    /// <summary>Segments for a round part of radius <paramref name="radius"/> seen near: more for big ones, within 8 to 22.</summary>
    public static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f) + 9, 8, 22);

    /// <summary>
    /// The open side of an upright round shell (no caps), shaded from <paramref name="bottom"/> at its foot to
    /// <paramref name="top"/> at its rim, from height y0 to y1 above <paramref name="centre"/>.
    /// </summary>
    public static void Shell(MeshAccumulator acc, Vector3 centre, float radius, float y0, float y1, int sides, Color bottom, Color top)
    {
        var start = acc.VertexCount;
        for (var i = 0; i <= sides; i++)
        {
            var a = i * MathF.Tau / sides;
            var n = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var u = i / (float)sides;
            acc.AddVertex(centre + n * radius + new Vector3(0f, y0, 0f), n, new Vector2(u, 0f), bottom);
            acc.AddVertex(centre + n * radius + new Vector3(0f, y1, 0f), n, new Vector2(u, 1f), top);
        }
        for (var i = 0; i < sides; i++)
        {
            int a = start + 2 * i, b = a + 2;
            var n = new Vector3(MathF.Sin((i + 0.5f) * MathF.Tau / sides), 0f, MathF.Cos((i + 0.5f) * MathF.Tau / sides));
            acc.Triangle(a, a + 1, b + 1, n);
            acc.Triangle(a, b + 1, b, n);
        }
    }

    /// <summary>A flat disc facing up of <paramref name="sides"/> corners at height <paramref name="y"/> above <paramref name="centre"/>.</summary>
    public static void Disc(MeshAccumulator acc, Vector3 centre, float radius, float y, int sides, Color colour)
    {
        var corners = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.Tau / sides;
            corners[i] = centre + new Vector3(radius * MathF.Sin(a), y, radius * MathF.Cos(a));
        }
        acc.Polygon(corners, Vector3.UnitY, colour, 50f);
    }

    /// <summary>
    /// A solid box on the ground layer named <paramref name="name"/> ("building": a crash to touch; "street": a
    /// surface to land on), centred at <paramref name="centre"/> and turned by <paramref name="headingDegrees"/>.
    /// </summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 centre, Vector3 size, float headingDegrees = 0f)
    {
        var o = SceneParts.Child(parent, name, centre, headingDegrees == 0f ? null : SceneParts.Yaw(headingDegrees));
        o.Layer = Layers.Ground;
        SceneParts.Box(o, Vector3.Zero, size);
        return o;
    }

    /// <summary>A solid upright prism of <paramref name="sides"/> sides round a vertical axis (a tank, a stack), on the ground layer.</summary>
    public static SceneObject Round(SceneObject parent, string name, Vector3 bottom, float radius, float height, int sides = 10)
    {
        var o = SceneParts.Child(parent, name, bottom);
        o.Layer = Layers.Ground;
        var points = new List<Vector3>();
        var tris = new List<int>();
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.Tau / sides;
            points.Add(new Vector3(radius * MathF.Sin(a), 0f, radius * MathF.Cos(a)));
            points.Add(new Vector3(radius * MathF.Sin(a), height, radius * MathF.Cos(a)));
        }
        points.Add(new Vector3(0f, height, 0f));
        var top = points.Count - 1;
        for (var i = 0; i < sides; i++)
        {
            int a = 2 * i, b = 2 * ((i + 1) % sides);
            tris.AddRange([a, a + 1, b + 1, a, b + 1, b, a + 1, top, b + 1]);
        }
        o.AddComponent<MeshCollider>().SetMesh([.. points], [.. tris]);
        return o;
    }

    /// <summary>A cylinder lying along <paramref name="from"/> → <paramref name="to"/> (a pipe, a drum).</summary>
    public static void Pipe(MeshAccumulator acc, Vector3 from, Vector3 to, float radius, Color colour, int segments = 6)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-3f)
            return;
        var rotation = FromUp(d / length);
        acc.Add(MeshBuilder.Cylinder(radius, length, segments, false), (from + to) * 0.5f, rotation, colour);
    }

    /// <summary>The inside face of an open round shell of radius <paramref name="radius"/> round <paramref name="centre"/>, from height y0 to y1 above it.</summary>
    public static void InnerWall(MeshAccumulator acc, Vector3 centre, float radius, float y0, float y1, int sides, Color colour)
    {
        for (var i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = centre + new Vector3(radius * MathF.Sin(a0), 0f, radius * MathF.Cos(a0));
            var p1 = centre + new Vector3(radius * MathF.Sin(a1), 0f, radius * MathF.Cos(a1));
            var inward = -Vector3.Normalize(new Vector3(p0.X + p1.X, 0f, p0.Z + p1.Z) * 0.5f - new Vector3(centre.X, 0f, centre.Z));
            acc.Quad(p0 + new Vector3(0f, y0, 0f), p0 + new Vector3(0f, y1, 0f), p1 + new Vector3(0f, y1, 0f), p1 + new Vector3(0f, y0, 0f), inward, colour);
        }
    }

    /// <summary>The rotation that turns +Y onto <paramref name="direction"/> (unit).</summary>
    public static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>A point <paramref name="local"/> of a thing at <paramref name="origin"/> turned to <paramref name="headingDegrees"/>, at height <paramref name="y"/>.</summary>
    public static Vector3 World(Vector2 origin, float headingDegrees, Vector2 local, float y)
    {
        var p = TerrainShaping.ToWorld(local, origin, headingDegrees);
        return new Vector3(p.X, y, p.Y);
    }
}
