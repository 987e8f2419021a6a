using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A terrain's drawn surface: the height map cut into square chunks of <see cref="ChunkCells"/> cells, each with
/// up to four distance levels (every 1st, 2nd, 4th, 8th sample). A chunk takes the coarsest level whose height
/// error, seen from the camera, stays within the terrain's pixel error. Every chunk hangs a skirt from its edges,
/// deep enough to close the gap to any level of its neighbours, so levels meet without cracks.
/// </summary>
internal sealed class TerrainChunks
{
    public const int ChunkCells = 32;
    public const int LevelCount = 4;

    private readonly TerrainData _d;
    private readonly float[,] _h;
    private readonly int _cells;
    private readonly Vector2 _cell;

    public sealed class Chunk
    {
        public int X0, Z0, CellsX, CellsZ;
        public Bounds Bounds;
        /// <summary>Greatest height difference in metres between each level and the full map.</summary>
        public readonly float[] Error = new float[LevelCount];
        /// <summary>The same along the chunk's border only, where neighbours meet.</summary>
        public readonly float[] EdgeError = new float[LevelCount];
        public int Levels;
        public float Skirt;
        public readonly Mesh?[] Meshes = new Mesh?[LevelCount];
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
        for (var cz = 0; cz < per; cz++)
        {
            for (var cx = 0; cx < per; cx++)
            {
                var c = new Chunk { X0 = cx * ChunkCells, Z0 = cz * ChunkCells };
                c.CellsX = Math.Min(ChunkCells, _cells - c.X0);
                c.CellsZ = Math.Min(ChunkCells, _cells - c.Z0);
                c.Levels = 1;
                while (c.Levels < LevelCount && c.CellsX % (1 << c.Levels) == 0 && c.CellsZ % (1 << c.Levels) == 0)
                    c.Levels++;
                float lo = float.MaxValue, hi = float.MinValue;
                for (var z = 0; z <= c.CellsZ; z++)
                {
                    for (var x = 0; x <= c.CellsX; x++)
                    {
                        var y = _h[c.Z0 + z, c.X0 + x] * d.Size.Y;
                        lo = MathF.Min(lo, y);
                        hi = MathF.Max(hi, y);
                    }
                }
                for (var l = 1; l < c.Levels; l++)
                    (c.Error[l], c.EdgeError[l]) = LevelError(c, 1 << l);
                for (var l = c.Levels; l < LevelCount; l++)
                    c.Error[l] = float.MaxValue;
                var min = new Vector3(c.X0 * _cell.X, lo, c.Z0 * _cell.Y);
                var max = new Vector3((c.X0 + c.CellsX) * _cell.X, hi, (c.Z0 + c.CellsZ) * _cell.Y);
                c.Bounds = Bounds.FromMinMax(min, max);
                Chunks[cz * per + cx] = c;
            }
        }
        // A skirt reaches below the coarsest level of this chunk and of its neighbours where they meet; no deeper,
        // as every metre of it is drawn behind the ground.
        for (var cz = 0; cz < per; cz++)
        {
            for (var cx = 0; cx < per; cx++)
            {
                var worst = 0f;
                foreach (var (nx, nz) in new[] { (cx, cz), (cx - 1, cz), (cx + 1, cz), (cx, cz - 1), (cx, cz + 1) })
                {
                    if (nx < 0 || nz < 0 || nx >= per || nz >= per)
                        continue;
                    var n = Chunks[nz * per + nx];
                    worst = MathF.Max(worst, n.EdgeError[n.Levels - 1]);
                }
                Chunks[cz * per + cx].Skirt = worst + 1f;
            }
        }
    }

    public int PerSide { get; }

    public Chunk[] Chunks { get; }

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

    /// <summary>Height of the coarse level's triangles at a full-map sample, in metres.</summary>
    private float Coarse(Chunk c, int step, int x, int z)
    {
        int x0 = x / step * step, z0 = z / step * step;
        if (x0 == c.CellsX)
            x0 -= step;
        if (z0 == c.CellsZ)
            z0 -= step;
        float fx = (x - x0) / (float)step, fz = (z - z0) / (float)step;
        float H(int a, int b) => _h[c.Z0 + b, c.X0 + a];
        float h00 = H(x0, z0), h10 = H(x0 + step, z0), h01 = H(x0, z0 + step), h11 = H(x0 + step, z0 + step);
        // The cell is split along its diagonal from (0, 0) to (1, 1), as the meshes are.
        return fz >= fx ? h00 + fx * (h11 - h01) + fz * (h01 - h00) : h00 + fx * (h10 - h00) + fz * (h11 - h10);
    }

    private (float Inside, float Edge) LevelError(Chunk c, int step)
    {
        float worst = 0f, edge = 0f;
        for (var z = 0; z <= c.CellsZ; z++)
        {
            for (var x = 0; x <= c.CellsX; x++)
            {
                var e = MathF.Abs(_h[c.Z0 + z, c.X0 + x] - Coarse(c, step, x, z));
                worst = MathF.Max(worst, e);
                if (x == 0 || z == 0 || x == c.CellsX || z == c.CellsZ)
                    edge = MathF.Max(edge, e);
            }
        }
        return (worst * _d.Size.Y, edge * _d.Size.Y);
    }

    /// <summary>The chunk's mesh at a level, made at first use: its grid every 2^level samples and its skirt.</summary>
    public Mesh MeshOf(Chunk c, int level)
    {
        if (c.Meshes[level] is { } m)
            return m;
        var step = 1 << level;
        int nx = c.CellsX / step, nz = c.CellsZ / step;
        var cols = nx + 1;
        var grid = cols * (nz + 1);
        var edge = 2 * (nx + nz);
        var verts = new Vector3[grid + edge + 4];
        var normals = new Vector3[verts.Length];
        var uvs = new Vector2[verts.Length];
        for (var z = 0; z <= nz; z++)
        {
            for (var x = 0; x <= nx; x++)
            {
                int gx = c.X0 + x * step, gz = c.Z0 + z * step;
                var i = z * cols + x;
                verts[i] = Point(gx, gz);
                normals[i] = Normal(gx, gz);
                uvs[i] = Uv(gx, gz);
            }
        }
        var tris = new List<int>(nx * nz * 6 + (edge + 4) * 6);
        for (var z = 0; z < nz; z++)
        {
            for (var x = 0; x < nx; x++)
            {
                int i0 = z * cols + x, i1 = i0 + cols, i2 = i1 + 1, i3 = i0 + 1;
                tris.AddRange([i0, i1, i2, i0, i2, i3]);
            }
        }
        // The skirt: the border walked clockwise seen from above, each edge vertex again, lowered.
        var ring = new List<int>(edge + 1);
        for (var x = 0; x < nx; x++)
            ring.Add(x);
        for (var z = 0; z < nz; z++)
            ring.Add(z * cols + nx);
        for (var x = nx; x > 0; x--)
            ring.Add(nz * cols + x);
        for (var z = nz; z > 0; z--)
            ring.Add(z * cols);
        ring.Add(0);
        var down = new Vector3(0f, c.Skirt, 0f);
        for (var k = 0; k < ring.Count; k++)
        {
            var src = ring[k];
            verts[grid + k] = verts[src] - down;
            normals[grid + k] = normals[src];
            uvs[grid + k] = uvs[src];
        }
        for (var k = 0; k + 1 < ring.Count; k++)
        {
            int a = ring[k], b = ring[k + 1], la = grid + k, lb = grid + k + 1;
            // The walk goes round anticlockwise seen from above, so this winding faces outwards.
            tris.AddRange([a, b, lb, a, lb, la]);
        }
        m = new Mesh("TerrainChunk") { Vertices = verts[..(grid + ring.Count)], Normals = normals[..(grid + ring.Count)], Uvs = uvs[..(grid + ring.Count)], Triangles = [.. tris], ReleaseAfterUpload = true };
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
        foreach (var c in Chunks)
        {
            if (!Intersects(c.Bounds, footprint) || !RenderSystem.InFrustum(planes, c.Bounds))
                continue;
            var step = 1 << c.Current;
            int x0 = Math.Max(0, (int)MathF.Floor(footprint.Min.X / _cell.X) - c.X0) / step * step;
            int z0 = Math.Max(0, (int)MathF.Floor(footprint.Min.Z / _cell.Y) - c.Z0) / step * step;
            int x1 = Math.Min(c.CellsX, (int)MathF.Ceiling(footprint.Max.X / _cell.X) - c.X0);
            int z1 = Math.Min(c.CellsZ, (int)MathF.Ceiling(footprint.Max.Z / _cell.Y) - c.Z0);
            for (var z = z0; z < z1; z += step)
            {
                for (var x = x0; x < x1; x += step)
                {
                    int gx = c.X0 + x, gz = c.Z0 + z;
                    Vector3 p0 = Point(gx, gz), p1 = Point(gx, gz + step), p2 = Point(gx + step, gz + step), p3 = Point(gx + step, gz);
                    var lo = Vector3.Min(Vector3.Min(p0, p1), Vector3.Min(p2, p3));
                    var hi = Vector3.Max(Vector3.Max(p0, p1), Vector3.Max(p2, p3));
                    if (!RenderSystem.InFrustum(planes, Bounds.FromMinMax(lo, hi)))
                        continue;
                    // The cell's two triangles cut to the frustum: only the ground the projector reaches is drawn.
                    AddClipped(planes, p0, p1, p2, verts, tris);
                    AddClipped(planes, p0, p2, p3, verts, tris);
                }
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
