using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Scene1World
{
    /// <summary>Side of the sea plane, metres: far past the terrain so the horizon is water.</summary>
    public const float OceanSize = 100000f;

    private static readonly Color LakeColor = new(0.06f, 0.16f, 0.16f);

    /// <summary>Which way is upstream at the dam (unit, in x and z).</summary>
    private static Vector2 DamUpstream => Vector2.Normalize(RiverPath[DamIndex - 1] - RiverPath[DamIndex]);

    private static void BuildOcean(SceneObject root)
    {
        var ocean = SceneParts.Child(root, ObjectNames.Ocean, new Vector3(0f, SeaLevel, 0f));
        ocean.Layer = WaterLayer;
        ocean.Tag = Tags.Water;
        SceneParts.Show(ocean, MeshBuilder.Plane(OceanSize, OceanSize, 4, 4), ArtMaterials.Water(new Color(0.04f, 0.16f, 0.24f), "Sea"));
        // The box's top is the surface; a crash at sea moves its centre down.
        SceneParts.Box(ocean, new Vector3(0f, -5f, 0f), new Vector3(OceanSize, 10f, OceanSize));
        // The water-landing zone: the first 4 m above the surface (under the ground wherever there is land).
        var zone = SceneParts.Child(ocean, SurfaceNames.OverOcean, new Vector3(0f, 2f, 0f));
        SceneParts.Box(zone, Vector3.Zero, new Vector3(OceanSize, 4f, OceanSize), trigger: true);
    }

    /// <summary>The lake: every terrain cell behind the dam that dips below the lake level, cut off at the dam's face.</summary>
    private static void BuildLake(SceneObject root, float[,] heights)
    {
        var acc = new MeshAccumulator();
        var n = HeightmapResolution - 1;
        var dam = new Vector2(DamX, DamZ);
        var level = (LakeLevel - TerrainBase) / TerrainHeight;
        var corners = new List<Vector3>(8);
        for (var zi = 0; zi < n; zi++)
        {
            for (var xi = 0; xi < n; xi++)
            {
                if (MathF.Min(MathF.Min(heights[zi, xi], heights[zi, xi + 1]), MathF.Min(heights[zi + 1, xi], heights[zi + 1, xi + 1])) >= level)
                    continue;
                float x0 = -HalfSize + xi * Cell, z0 = -HalfSize + zi * Cell;
                var centre = new Vector2(x0 + Cell * 0.5f, z0 + Cell * 0.5f);
                var (dist, along) = RiverNearest(centre.X, centre.Y);
                if (along < RiverLengths[LakeStart] - 600f || along > RiverLengths[DamIndex] + 200f || dist > 2500f)
                    continue;
                corners.Clear();
                corners.Add(new Vector3(x0, LakeLevel, z0));
                corners.Add(new Vector3(x0, LakeLevel, z0 + Cell));
                corners.Add(new Vector3(x0 + Cell, LakeLevel, z0 + Cell));
                corners.Add(new Vector3(x0 + Cell, LakeLevel, z0));
                // Keep the side upstream of a line a few metres into the dam's body.
                var clipped = ClipToHalfPlane(corners, dam + DamUpstream * -4f, DamUpstream);
                acc.Polygon(clipped, Vector3.UnitY, Color.White, 40f);
            }
        }
        var lake = SceneParts.Child(root, "Lake");
        lake.Layer = WaterLayer;
        SceneParts.Show(lake, acc.Build("Lake"), ArtMaterials.Water(LakeColor, "Lake"));
        lake.AddComponent<MeshCollider>().SetMesh(acc.Positions, acc.Indices);
        // Its water-landing zone, turned with the dam and reaching only upstream of it.
        var down = -DamUpstream;
        var zone = SceneParts.Child(lake, SurfaceNames.OverOcean, new Vector3(DamX, LakeLevel + 2f, DamZ), Quaternion.CreateFromYawPitchRoll(MathF.Atan2(down.X, down.Y), 0f, 0f));
        SceneParts.Box(zone, new Vector3(0f, 0f, -2010f), new Vector3(3000f, 4f, 4000f), trigger: true);
    }

    /// <summary>The part of a convex polygon (in x, z) on the side of <paramref name="point"/> that <paramref name="keep"/> points to.</summary>
    private static List<Vector3> ClipToHalfPlane(List<Vector3> poly, Vector2 point, Vector2 keep)
    {
        var result = new List<Vector3>(poly.Count + 2);
        float Side(Vector3 p) => Vector2.Dot(new Vector2(p.X, p.Z) - point, keep);
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            float sa = Side(a), sb = Side(b);
            if (sa >= 0f)
                result.Add(a);
            if ((sa >= 0f) != (sb >= 0f))
                result.Add(Vector3.Lerp(a, b, sa / (sa - sb)));
        }
        return result;
    }

    /// <summary>The river as a ribbon laid on the valley floor: from the spring to the lake, and from the dam to the sea.</summary>
    private static void BuildRiver(SceneObject root)
    {
        var acc = new MeshAccumulator();
        Ribbon(acc, 0f, RiverLengths[LakeStart], 22f, 30f, LakeLevel + 0.5f);
        Ribbon(acc, RiverLengths[DamIndex] + 80f, RiverLengths[^1], 30f, 70f, SeaLevel + 0.3f);
        var river = SceneParts.Child(root, "River");
        river.Layer = WaterLayer;
        SceneParts.Show(river, acc.Build("River"), ArtMaterials.Water(new Color(0.08f, 0.2f, 0.2f), "River"));
    }

    private static void Ribbon(MeshAccumulator acc, float from, float to, float width0, float width1, float stopBelow)
    {
        const float step = 40f;
        var previous = -1;
        for (var s = from; s <= to; s += step)
        {
            var (c, dir) = RiverAt(s);
            var side = new Vector2(dir.Y, -dir.X);
            var w = width0 + (width1 - width0) * (s - from) / (to - from);
            var l = c - side * w * 0.5f;
            var r = c + side * w * 0.5f;
            // Lie on the highest of the three ground heights under the section, so no bank pokes through.
            var y = MathF.Max(SampledHeight(c.X, c.Y), MathF.Max(SampledHeight(l.X, l.Y), SampledHeight(r.X, r.Y))) + 0.8f;
            if (y < stopBelow)
                break;
            var start = acc.VertexCount;
            acc.AddVertex(new Vector3(l.X, y, l.Y), Vector3.UnitY, new Vector2(l.X, l.Y) / 40f, Color.White);
            acc.AddVertex(new Vector3(r.X, y, r.Y), Vector3.UnitY, new Vector2(r.X, r.Y) / 40f, Color.White);
            if (previous >= 0)
            {
                acc.Triangle(previous, start, start + 1, Vector3.UnitY);
                acc.Triangle(previous, start + 1, previous + 1, Vector3.UnitY);
            }
            previous = start;
        }
    }

    /// <summary>The river's centre and direction (unit, downstream) at a distance along it.</summary>
    private static (Vector2 Centre, Vector2 Direction) RiverAt(float along)
    {
        for (var i = 0; i < RiverPath.Length - 1; i++)
        {
            if (along <= RiverLengths[i + 1] || i == RiverPath.Length - 2)
            {
                var a = RiverPath[i];
                var b = RiverPath[i + 1];
                var t = Math.Clamp((along - RiverLengths[i]) / (RiverLengths[i + 1] - RiverLengths[i]), 0f, 1f);
                return (Vector2.Lerp(a, b, t), Vector2.Normalize(b - a));
            }
        }
        return (RiverPath[^1], Vector2.UnitX);
    }

    /// <summary>
    /// The concrete gravity dam across the gorge: vertical upstream face, 12 m crest with a road and parapets,
    /// sloping downstream face with a spillway, and the power house at its foot. Its collider object is named
    /// "terrain_dam" so the helicopter may set down on the crest as on any ground.
    /// </summary>
    private static void BuildDam(SceneObject root)
    {
        var down = -DamUpstream;
        var yaw = MathF.Atan2(down.X, down.Y);
        var o = SceneParts.Child(root, "Dam", new Vector3(DamX, 0f, DamZ), Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f));
        o.Layer = GroundLayer;
        const float half = 480f;
        const float bottom = 250f;
        const float toe = 60f;
        var concrete = new Color(0.86f, 0.85f, 0.82f);
        var wall = new MeshAccumulator();
        Vector3 P(float x, float y, float z) => new(x, y, z);
        var slope = Vector3.Normalize(new Vector3(0f, toe - 6f, DamCrest - bottom));
        wall.Quad(P(-half, bottom, -6f), P(-half, DamCrest, -6f), P(half, DamCrest, -6f), P(half, bottom, -6f), -Vector3.UnitZ, concrete, new Vector2(2f * half, DamCrest - bottom) / 8f);
        wall.Quad(P(-half, DamCrest, -6f), P(-half, DamCrest, 6f), P(half, DamCrest, 6f), P(half, DamCrest, -6f), Vector3.UnitY, concrete, new Vector2(2f * half, 12f) / 8f);
        wall.Quad(P(-half, DamCrest, 6f), P(-half, bottom, toe), P(half, bottom, toe), P(half, DamCrest, 6f), slope, concrete, new Vector2(2f * half, 200f) / 8f);
        foreach (var x in new[] { -half, half })
            wall.Polygon([P(x, bottom, -6f), P(x, DamCrest, -6f), P(x, DamCrest, 6f), P(x, bottom, toe)], new Vector3(MathF.Sign(x), 0f, 0f), concrete, 8f);
        var collider = SceneParts.Child(o, "terrain_dam");
        collider.AddComponent<MeshCollider>().SetMesh(wall.Positions, wall.Indices);

        var fittings = new MeshAccumulator();
        fittings.Box(new Vector3(0f, DamCrest + 0.02f, 0f), new Vector3(2f * half, 0.06f, 7f), new Color(0.25f, 0.25f, 0.26f));
        foreach (var z in new[] { -5.6f, 5.6f })
            fittings.Box(new Vector3(0f, DamCrest + 0.6f, z), new Vector3(2f * half, 1.2f, 0.5f), concrete * 0.95f);
        // Spillway chute down the middle of the face, darker with wet streaks.
        var mid = (DamCrest + 330f) * 0.5f;
        var zMid = 6f + (toe - 6f) * (DamCrest - mid) / (DamCrest - bottom);
        var chute = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(toe - 6f, DamCrest - bottom));
        fittings.Box(new Vector3(0f, mid, zMid + 0.3f), new Vector3(60f, (DamCrest - 330f) / MathF.Cos(MathF.Atan2(toe - 6f, DamCrest - bottom)), 0.4f), new Color(0.55f, 0.57f, 0.56f), chute);
        // Crest towers housing the intake gates.
        foreach (var x in new[] { -120f, 0f, 120f })
            fittings.Box(new Vector3(x, DamCrest + 5f, -9f), new Vector3(14f, 10f, 8f), concrete * 0.9f);
        // Power house at the foot of the dam.
        var house = new Vector3(0f, 330f, 72f);
        fittings.TiledBox(house + new Vector3(-60f, -15f, -14f), house + new Vector3(60f, 20f, 14f), new Color(0.78f, 0.74f, 0.68f), 10f);
        fittings.Box(house + new Vector3(0f, 20.5f, 0f), new Vector3(122f, 1f, 30f), new Color(0.35f, 0.3f, 0.28f));
        for (var i = -2; i <= 2; i++)
            fittings.Box(house + new Vector3(i * 22f, 8f, 14.1f), new Vector3(10f, 12f, 0.2f), new Color(0.15f, 0.2f, 0.25f));
        SceneParts.MeshChild(o, "DamWall", wall, ArtMaterials.Textured(ArtTextures.Concrete, Vector2.One, "Dam Concrete"));
        SceneParts.MeshChild(o, "DamFittings", fittings, ArtMaterials.VertexColored("Dam Fittings"));
    }
}
