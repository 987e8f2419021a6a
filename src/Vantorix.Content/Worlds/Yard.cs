using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// The paved ground of a works (a refinery, a depot, a port): a gravelled slab of <see cref="Size"/> metres centred
/// at <paramref name="Centre"/>, turned to <see cref="Heading"/>, its top at <paramref name="Level"/>, its edge a low
/// retaining wall, crossed by asphalt roads running its whole length (<see cref="RoadsX"/>) and width
/// (<see cref="RoadsZ"/>). The roads are pieces of the slab itself in a darker colour, never laid over it, so the two
/// cannot flicker into each other. The ground under the yard is levelled <see cref="Sink"/> below its top, easing
/// back over <see cref="Blend"/>; the slab is a "street" surface to land on. Trees keep 60 m off.
/// </summary>
/// <param name="Name">Name of the yard's object.</param>
public sealed record Yard(string Name, Vector2 Centre, float Level) : IWorldPart, IGroundShaper
{
    public float Heading { get; init; }

    public Vector2 Size { get; init; } = new(1000f, 600f);

    /// <summary>Where the roads along the yard's length cross its x axis, in its own frame.</summary>
    public IReadOnlyList<float> RoadsX { get; init; } = [];

    /// <summary>Where the roads across the yard cross its z axis, in its own frame.</summary>
    public IReadOnlyList<float> RoadsZ { get; init; } = [];

    public float RoadWidth { get; init; } = 10f;

    public float Sink { get; init; } = 1.2f;

    public float Blend { get; init; } = 300f;

    /// <summary>
    /// Ground below this height (a sea floor off the yard's quay) is left as it is, so the levelling does not fill
    /// in the sea; none: all ground round the yard eases to it.
    /// </summary>
    public float? Seabed { get; init; }

    public Color Ground { get; init; } = new(0.66f, 0.65f, 0.62f);

    public Color RoadColour { get; init; } = new(0.3f, 0.3f, 0.31f);

    /// <summary>Metres of the gravel texture's repeat.</summary>
    private const float Tile = 24f;

    /// <summary>Pieces of the slab are at most this long, so each falls into the world's cell it lies in.</summary>
    private const float Piece = 250f;

    public void Build(WorldSite site)
    {
        var o = SceneParts.Child(site.Root, Name, new Vector3(Centre.X, Level, Centre.Y), Heading == 0f ? null : SceneParts.Yaw(Heading));
        o.Layer = Layers.Ground;
        var hx = Size.X * 0.5f;
        var hz = Size.Y * 0.5f;
        var xs = Cuts(-hx, hx, RoadsX);
        var zs = Cuts(-hz, hz, RoadsZ);
        for (var i = 0; i + 1 < xs.Count; i++)
        {
            for (var j = 0; j + 1 < zs.Count; j++)
            {
                var mid = new Vector2((xs[i] + xs[i + 1]) * 0.5f, (zs[j] + zs[j + 1]) * 0.5f);
                var road = RoadsX.Any(x => MathF.Abs(mid.X - x) < RoadWidth * 0.5f) || RoadsZ.Any(z => MathF.Abs(mid.Y - z) < RoadWidth * 0.5f);
                var acc = site.Batches.At("Yard Gravel", () => ArtMaterials.Textured(WorldTextures.Gravel, Vector2.One, "Yard Gravel"), TerrainShaping.ToWorld(mid, Centre, Heading));
                acc.Polygon([W(xs[i], Level, zs[j]), W(xs[i], Level, zs[j + 1]), W(xs[i + 1], Level, zs[j + 1]), W(xs[i + 1], Level, zs[j])], Vector3.UnitY, road ? RoadColour : Ground, Tile);
            }
        }
        // The retaining wall round the edge, down to the lowest ground under it.
        var edge = Plant.Slabs(site, Centre);
        Vector2[] corners = [new(-hx, -hz), new(hx, -hz), new(hx, hz), new(-hx, hz)];
        for (var i = 0; i < 4; i++)
            Skirt(site, edge, corners[i], corners[(i + 1) % 4]);
        var street = SceneParts.Child(o, SurfaceNames.Street, new Vector3(0f, -1f, 0f));
        SceneParts.Box(street, Vector3.Zero, new Vector3(Size.X, 2f, Size.Y));
    }

    /// <summary>The edges of the slab's pieces along one axis: its ends, each road's two kerbs and a cut every <see cref="Piece"/> metres.</summary>
    private List<float> Cuts(float min, float max, IReadOnlyList<float> roads)
    {
        var cuts = new List<float> { min, max };
        for (var at = min + Piece; at < max - 1f; at += Piece)
            cuts.Add(at);
        foreach (var r in roads)
        {
            cuts.Add(Math.Clamp(r - RoadWidth * 0.5f, min, max));
            cuts.Add(Math.Clamp(r + RoadWidth * 0.5f, min, max));
        }
        cuts.Sort();
        var distinct = new List<float>();
        foreach (var c in cuts)
        {
            if (distinct.Count == 0 || c - distinct[^1] > 0.05f)
                distinct.Add(c);
        }
        return distinct;
    }

    private void Skirt(WorldSite site, MeshAccumulator acc, Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        var n = Math.Max(1, (int)(length / 50f));
        var outward = Vector3.Normalize(W((a + b).X * 0.5f, 0f, (a + b).Y * 0.5f) - new Vector3(Centre.X, 0f, Centre.Y));
        for (var i = 0; i < n; i++)
        {
            var p0 = Vector2.Lerp(a, b, i / (float)n);
            var p1 = Vector2.Lerp(a, b, (i + 1) / (float)n);
            var w0 = W(p0.X, Level, p0.Y);
            var w1 = W(p1.X, Level, p1.Y);
            var low = MathF.Min(site.SurfaceBottom(w0.X, w0.Z), site.SurfaceBottom(w1.X, w1.Z)) - 0.5f;
            acc.Quad(w0 with { Y = low }, w0 + new Vector3(0f, 0.4f, 0f), w1 + new Vector3(0f, 0.4f, 0f), w1 with { Y = low }, outward, new Color(0.8f, 0.78f, 0.74f), new Vector2(length / n / 24f, 0.1f));
        }
    }

    private Vector3 W(float x, float y, float z) => Plant.World(Centre, Heading, new Vector2(x, z), y);

    public float Shape(float height, float x, float z)
    {
        if (height < Seabed)
            return height;
        var local = TerrainShaping.ToLocal(x, z, Centre.X, Centre.Y, Heading);
        return TerrainShaping.LevelRect(height, local.X, local.Y, -Size.X * 0.5f - 20f, Size.X * 0.5f + 20f, Size.Y * 0.5f + 20f, Level - Sink, Blend);
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, Centre.X, Centre.Y, Heading);
        return MathF.Abs(local.X) < Size.X * 0.5f + 60f && MathF.Abs(local.Y) < Size.Y * 0.5f + 60f;
    }
}
