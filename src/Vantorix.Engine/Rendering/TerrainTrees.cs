using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A terrain's trees as drawn: the trees near a camera as their prototype meshes, merged into one mesh per
/// prototype sub-mesh, and every other tree within the tree distance as a billboard. Billboards are merged per cell
/// of about <see cref="CellMetres"/> and face the camera in the "Hidden/TreeBillboard" shader, which also drops
/// the trees of the near set and those past the tree distance, so each tree is drawn exactly once.
/// The near set is made again when the camera has moved a tenth of the billboard distance away from where it
/// was made; it holds the trees within the billboard distance of that point, at most the maximum full-detail count.
/// </summary>
internal sealed class TerrainTrees
{
    public const float CellMetres = 750f;

    private readonly record struct Placed(Vector3 Base, int Prototype, Matrix4x4 Model, float Width, float Height);

    private readonly TreePrototype[] _prototypes;
    private readonly Placed[] _trees;
    private readonly List<int>[] _cells;
    private readonly int _perSide;
    private readonly Vector2 _origin;
    private readonly float _cellX, _cellZ;

    public sealed class Cell
    {
        public required Mesh Billboards;
        public required Bounds Bounds;
    }

    private readonly List<Cell> _billboardCells = [];
    private readonly Dictionary<Camera, Near> _near = new(ReferenceEqualityComparer.Instance);

    private sealed class Near
    {
        public Vector2 Centre;
        public float Radius;
        public float Built = -1f;
        public int Count;
        public readonly List<(Mesh Mesh, int SubMesh, Material Material)> Items = [];
    }

    public TerrainTrees(TerrainData d, Vector3 origin)
    {
        _prototypes = d.TreePrototypes;
        _origin = new Vector2(origin.X, origin.Z);
        _perSide = Math.Max(1, (int)MathF.Ceiling(MathF.Max(d.Size.X, d.Size.Z) / CellMetres));
        _cellX = d.Size.X / _perSide;
        _cellZ = d.Size.Z / _perSide;
        _cells = new List<int>[_perSide * _perSide];
        var sizes = _prototypes.Select(p => BillboardSize(p.Mesh)).ToArray();
        var trees = new List<Placed>(d.TreeInstances.Count);
        foreach (var t in d.TreeInstances)
        {
            if ((uint)t.PrototypeIndex >= (uint)_prototypes.Length)
                continue;
            var p = origin + new Vector3(t.Position.X * d.Size.X, 0f, t.Position.Z * d.Size.Z);
            p.Y = origin.Y + d.GetInterpolatedHeight(t.Position.X, t.Position.Z);
            var model = Matrix4x4.CreateScale(t.WidthScale, t.HeightScale, t.WidthScale)
                * Matrix4x4.CreateRotationY(t.Rotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p);
            var size = sizes[t.PrototypeIndex];
            var index = trees.Count;
            trees.Add(new Placed(p, t.PrototypeIndex, model, size.X * t.WidthScale, size.Y * t.HeightScale));
            var cx = Math.Clamp((int)(t.Position.X * _perSide), 0, _perSide - 1);
            var cz = Math.Clamp((int)(t.Position.Z * _perSide), 0, _perSide - 1);
            (_cells[cz * _perSide + cx] ??= []).Add(index);
        }
        _trees = [.. trees];
        Atlas = BillboardAtlas(_prototypes);
        foreach (var cell in _cells)
        {
            if (cell is not null)
                _billboardCells.Add(BuildBillboards(cell));
        }
    }

    /// <summary>The billboard texture: one tile per prototype, side by side.</summary>
    public Texture2D Atlas { get; }

    public IReadOnlyList<Cell> BillboardCells => _billboardCells;

    public int TreeCount => _trees.Length;

    /// <summary>
    /// The near set for <paramref name="camera"/> at <paramref name="eye"/>, made again when the camera has left
    /// its centre; returns the items to draw, and the centre and radius the billboards leave out.
    /// </summary>
    public IReadOnlyList<(Mesh Mesh, int SubMesh, Material Material)> NearSet(Camera camera, Vector3 eye, float billboardDistance, int maxCount, out Vector4 nearCircle)
    {
        if (!_near.TryGetValue(camera, out var near))
        {
            // Cameras come and go (a replay camera per spot): keep only the live ones.
            foreach (var dead in _near.Keys.Where(c => !c.IsAlive).ToArray())
                _near.Remove(dead);
            _near[camera] = near = new Near();
        }
        var eye2 = new Vector2(eye.X, eye.Z);
        var move = MathF.Max(billboardDistance * 0.1f, 5f);
        if (near.Built != billboardDistance || near.Count != maxCount || Vector2.Distance(near.Centre, eye2) > move)
            Rebuild(near, eye2, billboardDistance, maxCount);
        nearCircle = new Vector4(near.Centre.X, near.Centre.Y, near.Radius, 0f);
        return near.Items;
    }

    private void Rebuild(Near near, Vector2 centre, float distance, int maxCount)
    {
        near.Centre = centre;
        near.Built = distance;
        near.Count = maxCount;
        near.Items.Clear();
        var found = new List<(float Distance, int Index)>();
        if (distance > 0f && maxCount > 0)
        {
            var local = centre - _origin;
            int x0 = Math.Max(0, (int)((local.X - distance) / _cellX)), x1 = Math.Min(_perSide - 1, (int)((local.X + distance) / _cellX));
            int z0 = Math.Max(0, (int)((local.Y - distance) / _cellZ)), z1 = Math.Min(_perSide - 1, (int)((local.Y + distance) / _cellZ));
            for (var cz = z0; cz <= z1; cz++)
            {
                for (var cx = x0; cx <= x1; cx++)
                {
                    if (_cells[cz * _perSide + cx] is not { } cell)
                        continue;
                    foreach (var i in cell)
                    {
                        var dist = Vector2.Distance(new Vector2(_trees[i].Base.X, _trees[i].Base.Z), centre);
                        if (dist < distance)
                            found.Add((dist, i));
                    }
                }
            }
        }
        found.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        near.Radius = distance;
        if (found.Count > maxCount)
        {
            // Only the nearest trees are full; the radius shrinks to the first one left out, so the billboards take the rest.
            near.Radius = found[maxCount].Distance;
            found.RemoveRange(maxCount, found.Count - maxCount);
            while (found.Count > 0 && found[^1].Distance >= near.Radius)
                found.RemoveAt(found.Count - 1);
        }
        for (var pi = 0; pi < _prototypes.Length; pi++)
        {
            var parts = new List<(Mesh, Matrix4x4)>();
            foreach (var (_, i) in found)
            {
                if (_trees[i].Prototype == pi)
                    parts.Add((_prototypes[pi].Mesh, _trees[i].Model));
            }
            if (parts.Count == 0)
                continue;
            var proto = _prototypes[pi];
            var merged = MergeKeepingSubMeshes(parts, proto.Mesh.SubMeshCount);
            for (var s = 0; s < merged.SubMeshCount; s++)
                near.Items.Add((merged, s, proto.Materials[Math.Min(s, proto.Materials.Length - 1)]));
        }
    }

    private static Mesh MergeKeepingSubMeshes(List<(Mesh Mesh, Matrix4x4 Model)> parts, int subMeshes)
    {
        var merged = MeshBuilder.Combine(parts, oneSubMeshPerPart: false);
        // Combine merged every sub-mesh; split them again by the prototype's sub-mesh ranges.
        var result = new Mesh("Trees") { Vertices = merged.Vertices, Normals = merged.Normals, Uvs = merged.Uvs, Colors = merged.Colors, ReleaseAfterUpload = true };
        var lists = new List<int>[subMeshes];
        for (var s = 0; s < subMeshes; s++)
            lists[s] = [];
        var offset = 0;
        foreach (var (mesh, _) in parts)
        {
            for (var s = 0; s < subMeshes; s++)
            {
                foreach (var i in mesh.GetTriangles(s))
                    lists[s].Add(i + offset);
            }
            offset += mesh.VertexCount;
        }
        for (var s = 0; s < subMeshes; s++)
            result.SetTriangles([.. lists[s]], s);
        return result;
    }

    /// <summary>
    /// One quad per tree, all four corners at the tree's foot: the corner's offset across and up (metres) rides in
    /// the normal, the atlas coordinates in the UVs; the shader turns the quad to the camera.
    /// </summary>
    private Cell BuildBillboards(List<int> cell)
    {
        var n = _prototypes.Length;
        var verts = new Vector3[cell.Count * 4];
        var normals = new Vector3[verts.Length];
        var uvs = new Vector2[verts.Length];
        var tris = new int[cell.Count * 6];
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (var k = 0; k < cell.Count; k++)
        {
            var t = _trees[cell[k]];
            float u0 = t.Prototype / (float)n, u1 = (t.Prototype + 1) / (float)n;
            var half = t.Width * 0.5f;
            var v = k * 4;
            for (var c = 0; c < 4; c++)
                verts[v + c] = t.Base;
            normals[v] = new Vector3(-half, 0f, 0f);
            normals[v + 1] = new Vector3(-half, t.Height, 0f);
            normals[v + 2] = new Vector3(half, t.Height, 0f);
            normals[v + 3] = new Vector3(half, 0f, 0f);
            uvs[v] = new Vector2(u0, 0f);
            uvs[v + 1] = new Vector2(u0, 1f);
            uvs[v + 2] = new Vector2(u1, 1f);
            uvs[v + 3] = new Vector2(u1, 0f);
            tris[k * 6] = v;
            tris[k * 6 + 1] = v + 1;
            tris[k * 6 + 2] = v + 2;
            tris[k * 6 + 3] = v;
            tris[k * 6 + 4] = v + 2;
            tris[k * 6 + 5] = v + 3;
            lo = Vector3.Min(lo, t.Base - new Vector3(half, 0f, half));
            hi = Vector3.Max(hi, t.Base + new Vector3(half, t.Height, half));
        }
        var mesh = new Mesh("TreeBillboards") { Vertices = verts, Normals = normals, Uvs = uvs, Triangles = tris, ReleaseAfterUpload = true };
        return new Cell { Billboards = mesh, Bounds = Bounds.FromMinMax(lo, hi) };
    }

    /// <summary>A prototype's billboard width (twice its reach from the trunk) and height, in metres.</summary>
    private static Vector2 BillboardSize(Mesh mesh)
    {
        var reach = 0.1f;
        var top = 0.1f;
        foreach (var v in mesh.Vertices)
        {
            reach = MathF.Max(reach, MathF.Sqrt(v.X * v.X + v.Z * v.Z));
            top = MathF.Max(top, v.Y);
        }
        return new Vector2(reach * 2f, top);
    }

    private const int TileWidth = 64;
    private const int TileHeight = 128;

    /// <summary>
    /// Each prototype drawn from the side into its tile by a small rasteriser: vertex colours times the material
    /// colour, shaded by how much each face turns to the viewer and the sky, so the crown keeps its form from afar;
    /// the light of the scene is added by the shader. Transparent around the tree.
    /// </summary>
    private static Texture2D BillboardAtlas(TreePrototype[] prototypes)
    {
        var width = TileWidth * Math.Max(prototypes.Length, 1);
        var atlas = new Texture2D(width, TileHeight) { Name = "TreeBillboards", WrapMode = TextureWrapMode.Clamp, MipMaps = true };
        var depth = new float[width * TileHeight];
        Array.Fill(depth, float.MaxValue);
        var pixels = new Color[width * TileHeight];
        for (var pi = 0; pi < prototypes.Length; pi++)
        {
            var proto = prototypes[pi];
            var mesh = proto.Mesh;
            var size = BillboardSize(mesh);
            var verts = mesh.Vertices;
            var colors = mesh.Colors;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var tint = proto.Materials[Math.Min(s, proto.Materials.Length - 1)].Color;
                var tri = mesh.GetTriangles(s);
                for (var k = 0; k + 2 < tri.Length; k += 3)
                {
                    Vector3 a = verts[tri[k]], b = verts[tri[k + 1]], c = verts[tri[k + 2]];
                    var normal = Vector3.Cross(b - a, c - a);
                    if (normal.LengthSquared() < 1e-12f)
                        continue;
                    normal = Vector3.Normalize(normal);
                    var col = colors.Length == verts.Length ? colors[tri[k]] : Color.White;
                    // Seen from -Z: faces towards the viewer and the sky are lighter.
                    var shade = 0.55f + 0.3f * MathF.Abs(normal.Z) + 0.25f * MathF.Max(normal.Y, 0f);
                    var rgb = new Color(col.R * tint.R * shade, col.G * tint.G * shade, col.B * tint.B * shade, 1f);
                    Fill(pixels, depth, width, pi * TileWidth, size, a, b, c, rgb);
                }
            }
        }
        Bleed(pixels, width, TileHeight);
        atlas.SetPixels(pixels);
        atlas.Apply();
        return atlas;
    }

    private static void Fill(Color[] pixels, float[] depth, int width, int tileX, Vector2 size, Vector3 a, Vector3 b, Vector3 c, Color rgb)
    {
        Vector2 P(Vector3 v) => new((v.X / size.X + 0.5f) * TileWidth, v.Y / size.Y * TileHeight);
        Vector2 pa = P(a), pb = P(b), pc = P(c);
        var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (MathF.Abs(area) < 1e-6f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X)))), x1 = Math.Min(TileWidth - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y)))), y1 = Math.Min(TileHeight - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var w0 = ((pb.X - p.X) * (pc.Y - p.Y) - (pb.Y - p.Y) * (pc.X - p.X)) / area;
                var w1 = ((pc.X - p.X) * (pa.Y - p.Y) - (pc.Y - p.Y) * (pa.X - p.X)) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                    continue;
                var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                var i = y * width + tileX + x;
                if (z >= depth[i])
                    continue;
                depth[i] = z;
                pixels[i] = rgb;
            }
        }
    }

    /// <summary>Gives transparent pixels the colour of an opaque neighbour, so filtering at the outline brings no dark fringe.</summary>
    private static void Bleed(Color[] pixels, int width, int height)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var copy = (Color[])pixels.Clone();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (copy[y * width + x].A > 0f)
                        continue;
                    foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height || copy[ny * width + nx].A <= 0f)
                            continue;
                        var n = copy[ny * width + nx];
                        pixels[y * width + x] = new Color(n.R, n.G, n.B, 0f);
                        break;
                    }
                }
            }
            // Bled pixels stay transparent but count as coloured for the next pass.
            for (var i = 0; i < pixels.Length; i++)
            {
                if (pixels[i].A == 0f && (pixels[i].R > 0f || pixels[i].G > 0f || pixels[i].B > 0f))
                    pixels[i] = pixels[i] with { A = 1e-6f };
            }
        }
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A < 1f)
                pixels[i] = pixels[i] with { A = 0f };
        }
    }
}
