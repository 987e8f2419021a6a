using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A terrain's drawn surface: the height map cut into square chunks of <see cref="ChunkCells"/> cells, each with
/// distance levels: the full grid (its flat ground in larger triangles), then meshes that follow it to within 0.5, 1,
/// 2, 4 … metres (see <see cref="TerrainChunkLevels"/>). A chunk takes the coarsest level whose height error, seen from
/// the camera, stays within the terrain's pixel error, so a lone peak costs a few triangles round it instead of holding
/// the whole chunk at full detail. A chunk that the camera is close enough to need at full detail is drawn as its four
/// quarters instead, each with levels of its own, and so on down to <see cref="PartCells"/> cells, so only the ground
/// beside the camera is drawn at full detail. Every piece hangs a skirt from its edges, on each side deep enough to
/// reach below any level of any piece beside it, so levels and pieces meet without cracks.
/// </summary>
internal sealed class TerrainChunks
{
    public const int ChunkCells = 32;

    /// <summary>The smallest quarter a chunk is drawn in, cells a side.</summary>
    public const int PartCells = 8;

    /// <summary>The most levels a chunk has: the full grid and one per tolerance.</summary>
    public const int LevelCount = 1 + 10;

    /// <summary>The finest level's tolerance, metres: the full grid's surface, with ground that is flat to this in larger triangles.</summary>
    private const float Exact = 0.001f;

    /// <summary>Metres the levels may be off the full grid: the finest, then doubling from half a metre.</summary>
    private static readonly float[] Tolerances = [Exact, .. Enumerable.Range(0, LevelCount - 1).Select(i => 0.5f * (1 << i))];

    private readonly TerrainData _d;
    private readonly float[,] _h;
    private readonly int _cells;
    private readonly Vector2 _cell;

    /// <summary>A chunk, or a quarter of one.</summary>
    public sealed class Chunk
    {
        public int X0, Z0, CellsX, CellsZ;
        public Bounds Bounds;
        /// <summary>Greatest height difference in metres between each level and the full map, never less than the finer level's.</summary>
        public readonly float[] Error = new float[LevelCount];
        public int Levels;
        /// <summary>Per level, its triangles as local sample indices (z · (CellsX + 1) + x); a chunk has fewer than 65,536 samples.</summary>
        internal readonly ushort[][] Triangles = new ushort[LevelCount][];
        /// <summary>Per level and side (south, east, north, west), the level's height at each sample of the side, metres.</summary>
        internal readonly float[][][] Border = new float[LevelCount][][];
        /// <summary>Per level and side, how far the skirt hangs below the edge, metres.</summary>
        public readonly float[][] Skirt = new float[LevelCount][];
        public readonly Mesh?[] Meshes = new Mesh?[LevelCount];
        /// <summary>The four quarters (south-west, south-east, north-west, north-east) drawn instead of the whole, if it has them.</summary>
        public Chunk[]? Parts;
        /// <summary>Level drawn for the camera rendering now (chosen in its collect).</summary>
        public int Current;
    }

    public TerrainChunks(TerrainData d)
    {
        _d = d;
        _h = d.HeightsNoCopy;
        _cells = d.HeightmapResolution - 1;
        _cell = new Vector2(d.Size.X / _cells, d.Size.Z / _cells);
        var per = (_cells + ChunkCells - 1) / ChunkCells;
        PerSide = per;
        Chunks = new Chunk[per * per];
        var all = new List<Chunk>();
        for (var cz = 0; cz < per; cz++)
        {
            for (var cx = 0; cx < per; cx++)
            {
                var x0 = cx * ChunkCells;
                var z0 = cz * ChunkCells;
                Chunks[cz * per + cx] = Piece(x0, z0, Math.Min(ChunkCells, _cells - x0), Math.Min(ChunkCells, _cells - z0), all);
            }
        }
        Parallel.ForEach(all, BuildLevels);
        SetSkirts(all);
    }

    private Chunk Piece(int x0, int z0, int cellsX, int cellsZ, List<Chunk> all)
    {
        var c = new Chunk { X0 = x0, Z0 = z0, CellsX = cellsX, CellsZ = cellsZ };
        all.Add(c);
        var min = new Vector3(x0 * _cell.X, float.MaxValue, z0 * _cell.Y);
        var max = new Vector3((x0 + cellsX) * _cell.X, float.MinValue, (z0 + cellsZ) * _cell.Y);
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                var y = _h[z0 + z, x0 + x] * _d.Size.Y;
                min.Y = MathF.Min(min.Y, y);
                max.Y = MathF.Max(max.Y, y);
            }
        }
        c.Bounds = Bounds.FromMinMax(min, max);
        if (cellsX == cellsZ && cellsX > PartCells && IsPowerOfTwo(cellsX))
        {
            var half = cellsX / 2;
            c.Parts = [Piece(x0, z0, half, half, all), Piece(x0 + half, z0, half, half, all), Piece(x0, z0 + half, half, half, all), Piece(x0 + half, z0 + half, half, half, all)];
        }
        return c;
    }

    // Every level of every piece is kept for the whole flight: in half the bytes.
    private static ushort[] Local(int[] triangles) => Array.ConvertAll(triangles, i => checked((ushort)i));

    private static bool IsPowerOfTwo(int n) => n >= 2 && (n & (n - 1)) == 0;

    private void BuildLevels(Chunk c)
    {
        int nx = c.CellsX, nz = c.CellsZ, cols = nx + 1;
        var h = new float[cols * (nz + 1)];
        for (var z = 0; z <= nz; z++)
        {
            for (var x = 0; x <= nx; x++)
                h[z * cols + x] = _h[c.Z0 + z, c.X0 + x] * _d.Size.Y;
        }
        var grid = TerrainChunkLevels.Grid(nx, nz);
        c.Triangles[0] = Local(grid);
        c.Border[0] = TerrainChunkLevels.Borders(h, nx, nz, grid);
        c.Levels = 1;
        // A chunk cut short at the map's far edges keeps the full grid only.
        if (nx != nz || !IsPowerOfTwo(nx))
            return;
        foreach (var level in TerrainChunkLevels.Build(h, nx, Tolerances))
        {
            if (level.Tolerance == Exact)
            {
                c.Triangles[0] = Local(level.Triangles);
                c.Border[0] = level.Border;
                c.Error[0] = level.Error;
                continue;
            }
            var l = c.Levels++;
            c.Triangles[l] = Local(level.Triangles);
            c.Border[l] = level.Border;
            c.Error[l] = MathF.Max(level.Error, c.Error[l - 1]);
        }
        for (var l = c.Levels; l < LevelCount; l++)
            c.Error[l] = float.MaxValue;
    }

    // Each side's skirt reaches from the level's edge to below the lowest that any level of any piece with a side on the
    // same line draws it there (at the map's edge, below the full grid, where the surrounding land meets it), and a
    // metre further; no deeper, as every metre of it is drawn behind the ground.
    private void SetSkirts(List<Chunk> all)
    {
        // The lowest drawn height per sample of each grid line: along x at each z (south and north sides), along z at each x.
        var alongX = new float[_cells + 1][];
        var alongZ = new float[_cells + 1][];
        float[] Line(float[][] lines, int at)
        {
            if (lines[at] is null)
            {
                lines[at] = new float[_cells + 1];
                Array.Fill(lines[at], float.MaxValue);
            }
            return lines[at];
        }
        IEnumerable<(float[] Line, int From)> Sides(Chunk c)
        {
            yield return (Line(alongX, c.Z0), c.X0);
            yield return (Line(alongZ, c.X0 + c.CellsX), c.Z0);
            yield return (Line(alongX, c.Z0 + c.CellsZ), c.X0);
            yield return (Line(alongZ, c.X0), c.Z0);
        }
        foreach (var c in all)
        {
            var s = 0;
            foreach (var (line, from) in Sides(c))
            {
                for (var l = 0; l < c.Levels; l++)
                {
                    var b = c.Border[l][s];
                    for (var i = 0; i < b.Length; i++)
                        line[from + i] = MathF.Min(line[from + i], b[i]);
                }
                s++;
            }
        }
        foreach (var c in all)
        {
            for (var l = 0; l < c.Levels; l++)
                c.Skirt[l] = new float[4];
            var s = 0;
            foreach (var (line, from) in Sides(c))
            {
                for (var l = 0; l < c.Levels; l++)
                {
                    var depth = 0f;
                    var edge = c.Border[l][s];
                    for (var i = 0; i < edge.Length; i++)
                        depth = MathF.Max(depth, edge[i] - line[from + i]);
                    c.Skirt[l][s] = depth + 1f;
                }
                s++;
            }
        }
    }

    public int PerSide { get; }

    public Chunk[] Chunks { get; }

    /// <summary>The pieces drawn for the camera rendering now, at their <see cref="Chunk.Current"/> levels.</summary>
    public List<Chunk> Drawn { get; } = [];

    /// <summary>
    /// Chooses what to draw for an eye (see <see cref="ChooseLevel"/>) into <see cref="Drawn"/>: each chunk at its
    /// level, or, where it would be drawn at full detail, its quarters in its stead, chosen the same way.
    /// </summary>
    public void Select(Vector3 localEye, float pixelsPerRadian, float pixelError)
    {
        Drawn.Clear();
        foreach (var c in Chunks)
            Select(c, localEye, pixelsPerRadian, pixelError);
    }

    private void Select(Chunk c, Vector3 localEye, float pixelsPerRadian, float pixelError)
    {
        c.Current = ChooseLevel(c, localEye, pixelsPerRadian, pixelError);
        // An orthographic view wants the full map everywhere: whole chunks draw it in fewer calls.
        if (c.Current == 0 && c.Parts is { } parts && pixelsPerRadian > 0f)
        {
            foreach (var p in parts)
                Select(p, localEye, pixelsPerRadian, pixelError);
            return;
        }
        Drawn.Add(c);
    }

    /// <summary>
    /// The level for a chunk seen from <paramref name="eye"/>: the coarsest whose error, in pixels of a
    /// perspective camera (<paramref name="pixelsPerRadian"/> = pixel height / field of view), stays within
    /// <paramref name="pixelError"/>. Orthographic cameras (0 pixels per radian) get the full map.
    /// </summary>
    public static int ChooseLevel(Chunk c, Vector3 localEye, float pixelsPerRadian, float pixelError)
    {
        if (pixelsPerRadian <= 0f)
            return 0;
        var near = Vector3.Clamp(localEye, c.Bounds.Min, c.Bounds.Max);
        var distance = MathF.Max(Vector3.Distance(near, localEye), 1f);
        var level = 0;
        for (var l = 1; l < c.Levels; l++)
        {
            if (c.Error[l] / distance * pixelsPerRadian <= pixelError)
                level = l;
            else
                break;
        }
        return level;
    }

    /// <summary>A grid sample's drawn position in the terrain's frame; the chunks and the decals both use it, so they match exactly.</summary>
    public Vector3 Point(int gx, int gz) => new(gx * _cell.X, _h[gz, gx] * _d.Size.Y, gz * _cell.Y);

    private Vector2 Uv(int gx, int gz) => new(gx / (float)_cells, gz / (float)_cells);

    private Vector3 Normal(int gx, int gz) => _d.GetInterpolatedNormal(gx / (float)_cells, gz / (float)_cells);

    /// <summary>The chunk's mesh at a level, made at first use: the level's triangles and its skirt.</summary>
    public Mesh MeshOf(Chunk c, int level)
    {
        if (c.Meshes[level] is { } m)
            return m;
        int nx = c.CellsX, nz = c.CellsZ, cols = nx + 1;
        var local = c.Triangles[level];
        // Only the samples the level uses become vertices.
        var slot = new int[cols * (nz + 1)];
        Array.Fill(slot, -1);
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        int Vertex(int i)
        {
            if (slot[i] >= 0)
                return slot[i];
            int gx = c.X0 + i % cols, gz = c.Z0 + i / cols;
            slot[i] = verts.Count;
            verts.Add(Point(gx, gz));
            normals.Add(Normal(gx, gz));
            uvs.Add(Uv(gx, gz));
            return slot[i];
        }
        var tris = new List<int>(local.Length * 5 / 4 + 24);
        foreach (var i in local)
            tris.Add(Vertex(i));
        // The skirt: the border walked anticlockwise seen from above, each edge vertex again, lowered by its side's
        // depth (a corner by the deeper of its two sides).
        var ring = new List<(int Vertex, float Depth)>();
        var skirt = c.Skirt[level];
        void Add(int i, int side, bool corner)
        {
            if (slot[i] < 0)
                return;
            var depth = corner ? MathF.Max(skirt[side], skirt[(side + 3) % 4]) : skirt[side];
            ring.Add((slot[i], depth));
        }
        for (var x = 0; x < nx; x++)
            Add(x, 0, x == 0);
        for (var z = 0; z < nz; z++)
            Add(z * cols + nx, 1, z == 0);
        for (var x = nx; x > 0; x--)
            Add(nz * cols + x, 2, x == nx);
        for (var z = nz; z > 0; z--)
            Add(z * cols, 3, z == nz);
        ring.Add(ring[0]);
        var grid = verts.Count;
        foreach (var (v, depth) in ring)
        {
            verts.Add(verts[v] - new Vector3(0f, depth, 0f));
            normals.Add(normals[v]);
            uvs.Add(uvs[v]);
        }
        for (var k = 0; k + 1 < ring.Count; k++)
        {
            int a = ring[k].Vertex, b = ring[k + 1].Vertex, la = grid + k, lb = grid + k + 1;
            // The walk goes round anticlockwise seen from above, so this winding faces outwards.
            tris.AddRange([a, b, lb, a, lb, la]);
        }
        m = new Mesh("TerrainChunk") { Vertices = [.. verts], Normals = [.. normals], Uvs = [.. uvs], Triangles = [.. tris], ReleaseAfterUpload = true };
        c.Meshes[level] = m;
        return m;
    }

    /// <summary>
    /// The ground, at the levels now drawn, inside the frustum <paramref name="planes"/> (in the terrain's frame): the
    /// cells whose box meets it, their triangles cut to it. What a projector paints, instead of whole chunks.
    /// </summary>
    public void Decal(Vector4[] planes, Bounds footprint, List<Vector3> verts, List<int> tris)
    {
        verts.Clear();
        tris.Clear();
        foreach (var c in Drawn)
        {
            if (!Intersects(c.Bounds, footprint) || !RenderSystem.InFrustum(planes, c.Bounds))
                continue;
            // The footprint in the chunk's samples, to pass over the triangles wholly outside it.
            var fx0 = (int)MathF.Floor(footprint.Min.X / _cell.X) - c.X0;
            var fz0 = (int)MathF.Floor(footprint.Min.Z / _cell.Y) - c.Z0;
            var fx1 = (int)MathF.Ceiling(footprint.Max.X / _cell.X) - c.X0;
            var fz1 = (int)MathF.Ceiling(footprint.Max.Z / _cell.Y) - c.Z0;
            var cols = c.CellsX + 1;
            var local = c.Triangles[c.Current];
            for (var k = 0; k < local.Length; k += 3)
            {
                int i0 = local[k], i1 = local[k + 1], i2 = local[k + 2];
                int x0 = i0 % cols, z0 = i0 / cols, x1 = i1 % cols, z1 = i1 / cols, x2 = i2 % cols, z2 = i2 / cols;
                if (Math.Max(x0, Math.Max(x1, x2)) < fx0 || Math.Min(x0, Math.Min(x1, x2)) > fx1 ||
                    Math.Max(z0, Math.Max(z1, z2)) < fz0 || Math.Min(z0, Math.Min(z1, z2)) > fz1)
                    continue;
                Vector3 p0 = Point(c.X0 + x0, c.Z0 + z0), p1 = Point(c.X0 + x1, c.Z0 + z1), p2 = Point(c.X0 + x2, c.Z0 + z2);
                if (!RenderSystem.InFrustum(planes, Bounds.FromMinMax(Vector3.Min(p0, Vector3.Min(p1, p2)), Vector3.Max(p0, Vector3.Max(p1, p2)))))
                    continue;
                // The triangle cut to the frustum: only the ground the projector reaches is drawn.
                AddClipped(planes, p0, p1, p2, verts, tris);
            }
        }
    }

    /// <summary>Lifted this far (metres) over the ground it lies on, so the cut corners never sink into it.</summary>
    public const float DecalLift = 0.05f;

    private static void AddClipped(Vector4[] planes, Vector3 a, Vector3 b, Vector3 c, List<Vector3> verts, List<int> tris)
    {
        List<Vector3> poly = [a, b, c];
        var next = new List<Vector3>(8);
        foreach (var plane in planes)
        {
            next.Clear();
            var n = new Vector3(plane.X, plane.Y, plane.Z);
            for (var k = 0; k < poly.Count; k++)
            {
                Vector3 p = poly[k], q = poly[(k + 1) % poly.Count];
                float dp = Vector3.Dot(n, p) + plane.W, dq = Vector3.Dot(n, q) + plane.W;
                if (dp >= 0f)
                    next.Add(p);
                if (dp >= 0f != dq >= 0f)
                    next.Add(p + (q - p) * (dp / (dp - dq)));
            }
            (poly, next) = (next, poly);
            if (poly.Count < 3)
                return;
        }
        var first = verts.Count;
        foreach (var p in poly)
            verts.Add(p + new Vector3(0f, DecalLift, 0f));
        for (var k = 1; k + 1 < poly.Count; k++)
            tris.AddRange([first, first + k, first + k + 1]);
    }

    private static bool Intersects(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>
    /// The alpha map for a painter of its <paramref name="rows"/> rows, which paints them bottom to top: held from the
    /// first row it asks for to the last, then let go, so a texture painted from a map that is made on demand does not
    /// keep it.
    /// </summary>
    internal static Func<int, float[,,]> AlphamapRows(TerrainData d, int rows)
    {
        float[,,]? held = null;
        return z =>
        {
            var a = held ?? d.AlphamapsNoCopy!;
            held = z < rows - 1 ? a : null;
            return a;
        };
    }

    /// <summary>
    /// The far terrain's one texture: per alpha-map cell the layers' mean colours (texture times tint) mixed by
    /// their weights, what the four tiled layers blur to at a distance.
    /// </summary>
    public static Texture2D BakeBasemap(TerrainData d)
    {
        var means = new Vector3[4];
        for (var l = 0; l < 4; l++)
        {
            var layer = l < d.Layers.Length ? d.Layers[l] : null;
            var mean = Vector3.One;
            if (layer?.Diffuse is { } tex)
            {
                mean = tex.MeanRgb();
            }
            var tint = layer?.Tint ?? Color.White;
            means[l] = mean * new Vector3(tint.R, tint.G, tint.B);
        }
        var a = d.AlphamapsNoCopy;
        if (a is null)
        {
            var one = new Texture2D(1, 1) { WrapMode = TextureWrapMode.Clamp, Name = "TerrainBasemap" };
            one.SetPixel(0, 0, new Color(means[0].X, means[0].Y, means[0].Z));
            one.Apply();
            return one;
        }
        int rows = a.GetLength(0), cols = a.GetLength(1), layers = Math.Min(a.GetLength(2), 4);
        // Painted from the alpha map and the means whenever it is needed, so only the GPU holds it.
        var weights = AlphamapRows(d, rows);
        var t = Texture2D.Painted("TerrainBasemap", cols, rows, (z, row) =>
        {
            var w = weights(z);
            for (var x = 0; x < cols; x++)
            {
                var c = Vector3.Zero;
                for (var l = 0; l < layers; l++)
                    c += means[l] * w[z, x, l];
                row[x] = new Color(c.X, c.Y, c.Z);
            }
        });
        t.WrapMode = TextureWrapMode.Clamp;
        t.MipMaps = true;
        return t;
    }
}
