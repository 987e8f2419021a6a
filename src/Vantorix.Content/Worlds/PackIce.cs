using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A frozen sea over the water of a rectangle (<paramref name="Min"/> to <paramref name="Max"/>, x and z): floes on a
/// grid of <see cref="Spacing"/> metres, as many as <paramref name="Cover"/> (0 open water, 1 solid ice) asks at each
/// place, split by open leads where a broad noise runs along its middle value. Where the cover is full the floes
/// close up into one sheet of fast ice. Each floe stands <see cref="Freeboard"/> metres out of the water with a
/// skirt down below it, so the sea shows in every gap. The floes are merged into one mesh per block of
/// <see cref="BlockSize"/> metres (a camera draws only the blocks it sees), each with a collider of its tops, named
/// as ground, so the helicopter may land on the ice. Nothing is made over land or over <paramref name="Keep"/>'s
/// refusals (a channel kept open for ships).
/// </summary>
/// <param name="Name">Name of the object that holds the ice.</param>
/// <param name="Min">South-west corner of the rectangle (x, z), metres.</param>
/// <param name="Max">North-east corner (x, z), metres.</param>
/// <param name="Cover">Ice cover at (x, z), 0 to 1.</param>
/// <param name="Keep">False where no ice may lie; none: everywhere over water.</param>
public sealed record PackIce(string Name, Vector2 Min, Vector2 Max, Func<float, float, float> Cover, Func<float, float, bool>? Keep = null) : IWorldPart
{
    /// <summary>The name the floes' colliders carry: it holds "terrain", so the helicopter treats the ice as ground.</summary>
    public const string IceSurfaceName = "terrain_ice";

    public float Spacing { get; init; } = 220f;

    public float Freeboard { get; init; } = 1.2f;

    /// <summary>Size of the noise that lays out the leads, metres, and the half width of its band that stays open.</summary>
    public float LeadScale { get; init; } = 3200f;

    public float LeadWidth { get; init; } = 0.035f;

    public float BlockSize { get; init; } = 2000f;

    public int Seed { get; init; } = 61;

    /// <summary>The floe tops' world texture repeats every this many metres.</summary>
    public float TextureTile { get; init; } = 60f;

    private const int Corners = 7;

    public void Build(WorldSite site)
    {
        var root = SceneParts.Child(site.Root, Name);
        root.Layer = Layers.Ground;
        var blocks = new Dictionary<(int, int), (MeshAccumulator Drawn, List<Vector3> Tops, List<int> TopIndices)>();
        var material = ArtMaterials.Textured(ArcticTextures.SeaIce, Vector2.One, "Sea Ice");
        int nx = (int)MathF.Ceiling((Max.X - Min.X) / Spacing), nz = (int)MathF.Ceiling((Max.Y - Min.Y) / Spacing);
        var fast = new bool[nx + 2, nz + 2];
        var present = new bool[nx + 2, nz + 2];
        for (var i = 0; i < nx; i++)
        {
            for (var k = 0; k < nz; k++)
            {
                var c = CellCentre(i, k);
                var cover = Open(site, c) ? 0f : Cover(c.X, c.Y);
                present[i + 1, k + 1] = cover > 0f && ArtNoise.Hash(i, k, Seed) < cover;
                fast[i + 1, k + 1] = cover >= 0.97f && present[i + 1, k + 1];
            }
        }
        for (var i = 0; i < nx; i++)
        {
            for (var k = 0; k < nz; k++)
            {
                if (!present[i + 1, k + 1])
                    continue;
                var c = CellCentre(i, k);
                var key = ((int)MathF.Floor((c.X - Min.X) / BlockSize), (int)MathF.Floor((c.Y - Min.Y) / BlockSize));
                if (!blocks.TryGetValue(key, out var block))
                    blocks[key] = block = (new MeshAccumulator(), [], []);
                var inner = fast[i + 1, k + 1] && fast[i, k + 1] && fast[i + 2, k + 1] && fast[i + 1, k] && fast[i + 1, k + 2];
                var y = site.Terrain.SeaLevel + Freeboard;
                if (inner)
                {
                    // Inside the fast ice: the cell's square, edge to edge with its neighbours.
                    var h = Spacing * 0.5f;
                    Vector3[] square = [new Vector3(c.X - h, y, c.Y - h), new Vector3(c.X - h, y, c.Y + h), new Vector3(c.X + h, y, c.Y + h), new Vector3(c.X + h, y, c.Y - h)];
                    // Fast ice runs up to the shore: a square reaching onto the strand hides its edge under the ground.
                    Top(block, square, Shade(i, k, solid: true));
                    continue;
                }
                var rim = Rim(i, k, c, y, fast[i + 1, k + 1], out var centre);
                // A floe reaching onto the shore would hide its edge in the ground: leave that one out.
                if (AfloatAll(site, rim))
                    Floe(block, i, k, rim, centre, y, fast[i + 1, k + 1]);
            }
        }
        foreach (var ((bx, bz), block) in blocks)
        {
            var id = bx.ToString(CultureInfo.InvariantCulture) + "_" + bz.ToString(CultureInfo.InvariantCulture);
            SceneParts.MeshChild(root, "Floes" + id, block.Drawn, material);
            if (block.TopIndices.Count == 0)
                continue;
            var surface = SceneParts.Child(root, IceSurfaceName);
            surface.Layer = Layers.Ground;
            surface.AddComponent<MeshCollider>().SetMesh(block.Tops.ToArray(), block.TopIndices.ToArray());
        }
    }

    /// <summary>True where the sea stays open: over land, in a lead, or where <see cref="Keep"/> refuses ice.</summary>
    private bool Open(WorldSite site, Vector2 c)
    {
        if (site.Terrain.Covers(c.X, c.Y) && site.Terrain.GroundRange(c.X, c.Y).High > site.Terrain.SeaLevel - 1.5f)
            return true;
        if (Keep is { } keep && !keep(c.X, c.Y))
            return true;
        var lead = MathF.Abs(ArtNoise.Fbm(c.X / LeadScale, c.Y / LeadScale, Seed + 7, 3) - 0.5f);
        return lead < LeadWidth;
    }

    private Vector2 CellCentre(int i, int k) => new(Min.X + (i + 0.5f) * Spacing, Min.Y + (k + 0.5f) * Spacing);

    /// <summary>A floe's tint: solid ice evenly white, loose floes each a little apart.</summary>
    private Color Shade(int i, int k, bool solid)
    {
        if (solid)
            return Color.White;
        var n = ArtNoise.Hash(i, k, Seed + 3);
        return Color.Lerp(new Color(0.86f, 0.9f, 0.94f), Color.White, n);
    }

    /// <summary>True when every corner lies over water deeper than the ice reaches.</summary>
    private static bool AfloatAll(WorldSite site, Vector3[] corners)
    {
        foreach (var p in corners)
        {
            if (site.Terrain.Covers(p.X, p.Z) && site.Terrain.GroundRange(p.X, p.Z).High > site.Terrain.SeaLevel - 1.5f)
                return false;
        }
        return true;
    }

    /// <summary>The outline of an irregular floe round the cell's middle: big at the edge of the fast ice, smaller and looser out in the pack.</summary>
    private Vector3[] Rim(int i, int k, Vector2 c, float y, bool edgeOfFast, out Vector2 centre)
    {
        var size = edgeOfFast ? 0.68f : 0.16f + 0.5f * MathF.Pow(ArtNoise.Hash(i, k, Seed + 1), 1.6f);
        var jitter = new Vector2(ArtNoise.Hash(i, k, Seed + 4) - 0.5f, ArtNoise.Hash(i, k, Seed + 5) - 0.5f) * (Spacing * (0.6f - size) * 0.6f);
        centre = c + jitter;
        var turn = ArtNoise.Hash(i, k, Seed + 6) * MathF.Tau;
        var rim = new Vector3[Corners];
        for (var n = 0; n < Corners; n++)
        {
            var a = turn + n * MathF.Tau / Corners + (ArtNoise.Hash(i * Corners + n, k, Seed + 8) - 0.5f) * 0.6f;
            var r = Spacing * size * (0.75f + 0.5f * ArtNoise.Hash(i * Corners + n, k, Seed + 9));
            rim[n] = new Vector3(centre.X + r * MathF.Sin(a), y, centre.Y + r * MathF.Cos(a));
        }
        return rim;
    }

    /// <summary>A floe's top and the skirt round it.</summary>
    private void Floe((MeshAccumulator Drawn, List<Vector3> Tops, List<int> TopIndices) block, int i, int k, Vector3[] rim, Vector2 centre, float y, bool edgeOfFast)
    {
        var shade = Shade(i, k, edgeOfFast);
        Top(block, rim, shade);
        // The skirt: from the top down into the water, a darker wet blue.
        var side = Color.Lerp(shade, new Color(0.45f, 0.62f, 0.72f), 0.55f);
        var depth = Freeboard + 1.5f;
        for (var n = 0; n < Corners; n++)
        {
            var a = rim[n];
            var b = rim[(n + 1) % Corners];
            var mid = (a + b) * 0.5f;
            var outward = Vector3.Normalize(new Vector3(mid.X - centre.X, 0f, mid.Z - centre.Y));
            block.Drawn.Quad(a, a - new Vector3(0f, depth, 0f), b - new Vector3(0f, depth, 0f), b, outward, side, new Vector2(0.05f, 0.05f));
        }
    }

    /// <summary>A flat top facing up, textured by its world position, and its triangles for the collider.</summary>
    private void Top((MeshAccumulator Drawn, List<Vector3> Tops, List<int> TopIndices) block, Vector3[] rim, Color shade)
    {
        var start = block.Drawn.VertexCount;
        foreach (var p in rim)
            block.Drawn.AddVertex(p, Vector3.UnitY, new Vector2(p.X, p.Z) / TextureTile, shade);
        var first = block.Tops.Count;
        block.Tops.AddRange(rim);
        for (var n = 1; n + 1 < rim.Length; n++)
        {
            block.Drawn.Triangle(start, start + n, start + n + 1, Vector3.UnitY);
            block.TopIndices.Add(first);
            block.TopIndices.Add(first + n);
            block.TopIndices.Add(first + n + 1);
        }
    }
}
