using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Scene1World
{
    private const float Cell = 2f * HalfSize / (HeightmapResolution - 1);

    // The river from its spring in the mountains down to the sea; index 4 is the dam, 2..4 the lake.
    private static readonly Vector2[] RiverPath =
    [
        new(10800f, 9800f), new(8300f, 7800f), new(6600f, 6400f), new(5500f, 5300f), new(DamX, DamZ),
        new(2500f, 2800f), new(0f, 2000f), new(-2500f, 1200f), new(-4600f, 700f), new(-7800f, 300f),
    ];

    private const int LakeStart = 2;
    private const int DamIndex = 4;

    private static readonly float[] RiverLengths = CumulativeLengths(RiverPath);

    private static float[] CumulativeLengths(Vector2[] path)
    {
        var s = new float[path.Length];
        for (var i = 1; i < path.Length; i++)
            s[i] = s[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        return s;
    }

    /// <summary>Where the shore lies at a given z.</summary>
    private static float CoastX(float z) => SeaEdgeX + 600f * MathF.Sin(z / 2300f) + 300f * MathF.Sin(z / 870f + 1f);

    /// <summary>The ground before the valley, pads and airbase are cut in: sea floor, coastal plain, hills, mountains.</summary>
    private static float Landform(float x, float z)
    {
        var d = x - CoastX(z);
        // A shelving beach that drops off fast below the waterline, so the shore line stays clean between samples.
        if (d < 0f)
            return -7f - 40f * ArtNoise.SmoothStep(0f, 500f, -d) - 133f * ArtNoise.SmoothStep(0f, 3000f, -d) + 6f * ArtNoise.Fbm(x / 900f, z / 900f, 5, 3);
        var beach = 1.5f + 6f * ArtNoise.SmoothStep(0f, 250f, d);
        var regional = 30f * ArtNoise.SmoothStep(0f, 2500f, d) + 450f * ArtNoise.SmoothStep(4000f, 13000f, d);
        var rolling = 25f * ArtNoise.Fbm(x / 900f, z / 900f, 7, 3) * ArtNoise.SmoothStep(200f, 1500f, d);
        var hills = 260f * MathF.Pow(ArtNoise.Fbm(x / 3200f + 10f, z / 3200f + 10f, 13, 4), 1.6f) * 2f * ArtNoise.SmoothStep(2000f, 8000f, d);
        var range = ArtNoise.SmoothStep(3000f, 12000f, x * 0.6f + z * 0.8f);
        var mountains = 2700f * ArtNoise.Ridged(x / 5200f + 3f, z / 5200f + 7f, 17, 5) * range * (0.4f + 0.6f * range);
        return beach + regional + rolling + hills + mountains;
    }

    /// <summary>Closest point of the river: distance from its line, and distance along it from the spring.</summary>
    private static (float Distance, float Along) RiverNearest(float x, float z)
    {
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        var along = 0f;
        for (var i = 0; i < RiverPath.Length - 1; i++)
        {
            var a = RiverPath[i];
            var ab = RiverPath[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var dist = Vector2.Distance(p, a + ab * t);
            if (dist < best)
            {
                best = dist;
                along = RiverLengths[i] + ab.Length() * t;
            }
        }
        return (best, along);
    }

    /// <summary>Height of the valley floor at a distance along the river, and the flat and outer half widths there.</summary>
    private static (float Floor, float Inner, float Outer) Valley(float along)
    {
        var lakeStart = RiverLengths[LakeStart];
        var dam = RiverLengths[DamIndex];
        if (along <= lakeStart)
        {
            var t = along / lakeStart;
            return (1150f + (LakeLevel + 6f - 1150f) * MathF.Pow(t, 0.7f), 110f, 650f);
        }
        if (along <= dam)
        {
            // The drowned valley: a broad basin below the lake level, narrowing to a gorge at the dam.
            var t = (along - lakeStart) / (dam - lakeStart);
            var floor = LakeLevel - 50f * ArtNoise.SmoothStep(0f, 0.25f, t) + 6f * (1f - ArtNoise.SmoothStep(0f, 0.25f, t));
            var inner = 420f - 300f * ArtNoise.SmoothStep(0.6f, 1f, t);
            return (floor, inner, inner + 900f - 450f * ArtNoise.SmoothStep(0.6f, 1f, t));
        }
        var below = along - dam;
        var f = below < 7500f ? 5f + 325f * MathF.Pow(1f - below / 7500f, 2f) : 5f - 10f * ArtNoise.SmoothStep(7500f, 10500f, below);
        var gorge = ArtNoise.SmoothStep(0f, 900f, below);
        return (f, 90f + 60f * gorge, 450f + 350f * gorge);
    }

    /// <summary>The finished ground height: landform, the river valley, then the pads and the airbase levelled.</summary>
    private static float Height(float x, float z)
    {
        var h = Landform(x, z);
        var (dist, along) = RiverNearest(x, z);
        var (floor, inner, outer) = Valley(along);
        if (h > floor)
            h = floor + (h - floor) * ArtNoise.SmoothStep(inner, outer, dist);

        // The hill under the first pad.
        var r1 = Vector2.Distance(new Vector2(x, z), new Vector2(Lnd1X, Lnd1Z));
        if (r1 < 1900f)
            h = MathF.Max(h, Lnd1Y * MathF.Pow(1f - ArtNoise.SmoothStep(60f, 1900f, r1), 1.4f) + 15f * ArtNoise.Fbm(x / 300f, z / 300f, 23, 2));
        h = Level(h, x, z, Lnd1X, Lnd1Z, Lnd1Y, 140f, 330f);
        h = Level(h, x, z, Lnd2X, Lnd2Z, Lnd2Y, 140f, 300f);

        // The airbase plain: flat over the runway, taxiways and buildings, easing into the land around.
        var lx = x - AirbaseX;
        var lz = z - AirbaseZ;
        var ox = MathF.Max(MathF.Max(-300f - lx, lx - 750f), 0f);
        var oz = MathF.Max(MathF.Abs(lz) - 1450f, 0f);
        var outside = MathF.Sqrt(ox * ox + oz * oz);
        var ground = AirbaseY - AirbaseGroundSink;
        return h + (ground - h) * (1f - ArtNoise.SmoothStep(0f, 900f, outside));
    }

    private static float Level(float h, float x, float z, float cx, float cz, float level, float flat, float blend)
    {
        var r = Vector2.Distance(new Vector2(x, z), new Vector2(cx, cz));
        return h + (level - h) * (1f - ArtNoise.SmoothStep(flat, flat + blend, r));
    }

    private static readonly Lazy<float[,]> _heightField = new(MakeHeightField);

    /// <summary>Normalised heights [z, x] for the terrain and its collider, made once (they never change).</summary>
    private static float[,] HeightField() => _heightField.Value;

    /// <summary>Bilinear height in metres from the samples, as the terrain draws it.</summary>
    private static float SampledHeight(float x, float z)
    {
        var h = HeightField();
        var n = HeightmapResolution - 1;
        var fx = Math.Clamp((x + HalfSize) / Cell, 0f, n);
        var fz = Math.Clamp((z + HalfSize) / Cell, 0f, n);
        int x0 = Math.Min((int)fx, n - 1), z0 = Math.Min((int)fz, n - 1);
        float tx = fx - x0, tz = fz - z0;
        var a = h[z0, x0] + (h[z0, x0 + 1] - h[z0, x0]) * tx;
        var b = h[z0 + 1, x0] + (h[z0 + 1, x0 + 1] - h[z0 + 1, x0]) * tx;
        return TerrainBase + (a + (b - a) * tz) * TerrainHeight;
    }

    private static float[,] MakeHeightField()
    {
        var n = HeightmapResolution;
        var heights = new float[n, n];
        Parallel.For(0, n, zi =>
        {
            var z = -HalfSize + zi * Cell;
            for (var xi = 0; xi < n; xi++)
                heights[zi, xi] = Math.Clamp((Height(-HalfSize + xi * Cell, z) - TerrainBase) / TerrainHeight, 0f, 1f);
        });
        return heights;
    }

    private static void BuildTerrain(SceneObject root, float[,] heights, bool lowDetail)
    {
        var o = SceneParts.Child(root, "terrain", new Vector3(-HalfSize, TerrainBase, -HalfSize));
        o.Layer = GroundLayer;
        var data = new TerrainData(HeightmapResolution, new Vector3(2f * HalfSize, TerrainHeight, 2f * HalfSize));
        data.SetHeights(heights);
        data.Layers =
        [
            new TerrainLayer { Diffuse = ArtTextures.Grass, TileSize = new Vector2(24f, 24f) },
            new TerrainLayer { Diffuse = ArtTextures.Rock, TileSize = new Vector2(40f, 40f) },
            new TerrainLayer { Diffuse = ArtTextures.Sand, TileSize = new Vector2(18f, 18f) },
            new TerrainLayer { Diffuse = ArtTextures.Snow, TileSize = new Vector2(32f, 32f) },
        ];
        data.SetAlphamaps(_splat.Value);
        data.TreePrototypes = [new TreePrototype(ConiferMesh(), ArtMaterials.VertexColored("Conifer")), new TreePrototype(BroadleafMesh(), ArtMaterials.VertexColored("Broadleaf"))];
        PlantTrees(data, lowDetail ? 2000 : 8000);
        var terrain = o.AddComponent<Terrain>();
        terrain.TerrainData = data;
        terrain.TreeDistance = lowDetail ? 1500f : 3000f;
        // Meshes near the camera, billboards beyond; the tiled ground layers as far as their pattern shows. The low
        // detail level takes coarser distance levels and the baked far colour sooner.
        terrain.TreeBillboardDistance = lowDetail ? 250f : 400f;
        terrain.TreeMaximumFullLODCount = lowDetail ? 100 : 300;
        terrain.BasemapDistance = lowDetail ? 800f : 1500f;
        terrain.HeightmapPixelError = lowDetail ? 10f : 5f;
        var collider = o.AddComponent<TerrainCollider>();
        collider.Size = new Vector2(2f * HalfSize, 2f * HalfSize);
        collider.HeightScale = TerrainHeight;
        collider.SetHeights(heights);
    }

    private static readonly Lazy<float[,,]> _splat = new(() => Splat(HeightField()));

    /// <summary>Layer weights per height sample: sand on beaches and under water, rock on steep slopes and high up, snow above 1500 m, grass elsewhere.</summary>
    private static float[,,] Splat(float[,] heights)
    {
        var n = HeightmapResolution;
        var w = new float[n, n, 4];
        Parallel.For(0, n, zi =>
        {
            for (var xi = 0; xi < n; xi++)
            {
                var h = TerrainBase + heights[zi, xi] * TerrainHeight;
                var dx = (heights[zi, Math.Min(xi + 1, n - 1)] - heights[zi, Math.Max(xi - 1, 0)]) * TerrainHeight / (2f * Cell);
                var dz = (heights[Math.Min(zi + 1, n - 1), xi] - heights[Math.Max(zi - 1, 0), xi]) * TerrainHeight / (2f * Cell);
                var slope = MathF.Sqrt(dx * dx + dz * dz);
                var x = -HalfSize + xi * Cell;
                var z = -HalfSize + zi * Cell;
                var wobble = ArtNoise.Fbm(x / 700f, z / 700f, 29, 3) - 0.5f;
                var sand = 1f - ArtNoise.SmoothStep(4f, 14f, h + wobble * 8f);
                var snow = ArtNoise.SmoothStep(1450f, 1700f, h + wobble * 300f) * (1f - ArtNoise.SmoothStep(0.7f, 1.1f, slope));
                var rock = MathF.Max(ArtNoise.SmoothStep(0.35f, 0.65f, slope + wobble * 0.2f), ArtNoise.SmoothStep(1100f, 1500f, h + wobble * 200f) * 0.7f);
                rock *= 1f - sand;
                snow *= 1f - sand;
                // Dry meadows and scree in broad patches, so the grass varies over kilometres and not only per tile.
                var dry = 0.35f * ArtNoise.SmoothStep(0.5f, 0.75f, ArtNoise.Fbm(x / 2600f + 40f, z / 2600f, 31, 3)) * (1f - rock - snow);
                var scree = 0.3f * ArtNoise.SmoothStep(0.55f, 0.8f, ArtNoise.Fbm(x / 1800f, z / 1800f + 40f, 32, 3)) * ArtNoise.SmoothStep(300f, 700f, h);
                sand = MathF.Max(sand, dry * (1f - sand));
                rock = MathF.Max(rock, scree * (1f - sand));
                var grass = MathF.Max(0f, 1f - sand - rock - snow);
                var sum = grass + rock + sand + snow;
                w[zi, xi, 0] = grass / sum;
                w[zi, xi, 1] = rock / sum;
                w[zi, xi, 2] = sand / sum;
                w[zi, xi, 3] = snow / sum;
            }
        });
        return w;
    }

    /// <summary>Woods: clusters of about 30 trees round centres on gentle ground between the plain and the tree line.</summary>
    private static void PlantTrees(TerrainData data, int count)
    {
        var rng = new Random(1104);
        var tries = 0;
        while (data.TreeInstances.Count < count && tries++ < count * 4)
        {
            var cx = -HalfSize + (float)rng.NextDouble() * 2f * HalfSize;
            var cz = -HalfSize + (float)rng.NextDouble() * 2f * HalfSize;
            if (ArtNoise.Fbm(cx / 1500f, cz / 1500f, 37, 3) < 0.5f || !TreeGround(data, cx, cz, out _))
                continue;
            var spread = 25f + (float)rng.NextDouble() * 45f;
            for (var k = 0; k < 30 && data.TreeInstances.Count < count; k++)
            {
                // Gaussian scatter (Box-Muller) thins out towards the wood's edge.
                var r = spread * MathF.Sqrt(-2f * MathF.Log(1f - (float)rng.NextDouble() * 0.999f));
                var a = (float)rng.NextDouble() * 2f * MathF.PI;
                var x = cx + r * MathF.Cos(a);
                var z = cz + r * MathF.Sin(a);
                if (!TreeGround(data, x, z, out var h))
                    continue;
                var kind = h > 600f || rng.NextDouble() < 0.45 ? 0 : 1;
                var size = 0.85f + (float)rng.NextDouble() * 0.6f;
                var pos = new Vector3((x + HalfSize) / (2f * HalfSize), 0f, (z + HalfSize) / (2f * HalfSize));
                data.TreeInstances.Add(new TreeInstance(pos, kind, size, size * (0.9f + (float)rng.NextDouble() * 0.25f), (float)rng.NextDouble() * 360f));
            }
        }
    }

    /// <summary>True where a tree may grow: on the map, on dry gentle ground below the tree line, clear of the works, river and lake.</summary>
    private static bool TreeGround(TerrainData data, float x, float z, out float h)
    {
        h = 0f;
        if (MathF.Abs(x) > HalfSize - 10f || MathF.Abs(z) > HalfSize - 10f)
            return false;
        var u = (x + HalfSize) / (2f * HalfSize);
        var v = (z + HalfSize) / (2f * HalfSize);
        h = TerrainBase + data.GetInterpolatedHeight(u, v);
        if (h < 25f || h > 1250f || data.GetInterpolatedNormal(u, v).Y < 0.93f || NearWorks(x, z))
            return false;
        var (dist, along) = RiverNearest(x, z);
        return dist > 250f && !(h < LakeLevel + 5f && along < RiverLengths[DamIndex] + 200f);
    }

    /// <summary>True near the airbase, the pads or the dam, where no tree may stand.</summary>
    private static bool NearWorks(float x, float z)
    {
        var p = new Vector2(x, z);
        var lx = x - AirbaseX;
        var lz = z - AirbaseZ;
        return (lx > -500f && lx < 950f && MathF.Abs(lz) < 1700f)
            || Vector2.Distance(p, new Vector2(Lnd1X, Lnd1Z)) < 300f
            || Vector2.Distance(p, new Vector2(Lnd2X, Lnd2Z)) < 300f
            || Vector2.Distance(p, new Vector2(DamX, DamZ)) < 600f;
    }

    /// <summary>A fir about 16 m tall: trunk and three stacked cones, its base at the origin; few vertices, as thousands are drawn.</summary>
    private static Mesh ConiferMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(0.35f, 4f, 5, false), new Vector3(0f, 2f, 0f), new Color(0.3f, 0.22f, 0.15f));
        for (var i = 0; i < 3; i++)
        {
            var r = 3.6f - i * 1f;
            var shade = 0.8f + 0.09f * i;
            acc.Add(MeshBuilder.Cone(r, 6.5f - i * 0.8f, 7, false), new Vector3(0f, 5.5f + i * 3.6f, 0f), new Color(0.13f * shade, 0.27f * shade, 0.14f * shade));
        }
        return acc.Build("Conifer");
    }

    /// <summary>A leafy tree about 12 m tall: trunk and three overlapping crowns.</summary>
    private static Mesh BroadleafMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(0.4f, 5f, 5, false), new Vector3(0f, 2.5f, 0f), new Color(0.33f, 0.25f, 0.17f));
        acc.Add(MeshBuilder.Sphere(3.6f, 7, 5), new Vector3(0f, 7.5f, 0f), Quaternion.Identity, new Vector3(1f, 0.85f, 1f), new Color(0.22f, 0.36f, 0.15f));
        acc.Add(MeshBuilder.Sphere(2.6f, 6, 4), new Vector3(1.6f, 9.2f, 0.8f), new Color(0.26f, 0.4f, 0.17f));
        return acc.Build("Broadleaf");
    }
}
