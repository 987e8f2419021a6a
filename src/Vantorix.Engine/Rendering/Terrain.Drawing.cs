using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

public sealed partial class Terrain
{
    private Texture2D? _control;
    private Material? _auto;
    private int _builtVersion = -1;
    private int _builtAlpha = -1;
    private TerrainData? _builtData;

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
        var d = TerrainData;
        if (d is null)
            return;
        if (_patches is null || _builtData != d || _builtVersion != d.Version)
        {
            _patches = BuildPatches(d);
            _builtVersion = d.Version;
            _builtData = d;
            _builtAlpha = -1;
        }
        var material = SharedMaterial ?? (_auto ??= new Material(Shader.Get("Terrain")) { Name = "Terrain (Auto)" });
        if (_builtAlpha != d.AlphaVersion || _control is null)
        {
            _control = BuildControl(d);
            _builtAlpha = d.AlphaVersion;
        }
        material.SetTexture("_Control", _control);
        for (var i = 0; i < 4; i++)
        {
            var layer = i < d.Layers.Length ? d.Layers[i] : null;
            material.SetTexture("_Splat" + i, layer?.Diffuse);
            var tile = layer?.TileSize ?? Vector2.One;
            var off = layer?.TileOffset ?? Vector2.Zero;
            material.SetVector("_Splat" + i + "_ST", new Vector4(1f / MathF.Max(tile.X, 1e-3f), 1f / MathF.Max(tile.Y, 1e-3f), off.X / tile.X, off.Y / tile.Y));
            material.SetColor("_Tint" + i, layer?.Tint ?? Color.White);
        }
        var origin = Transform.Position;
        var model = Matrix4x4.CreateTranslation(origin);
        var rs = RenderSystem.Current;
        foreach (var patch in _patches!)
        {
            if (rs.InView(patch.Bounds.Transformed(model)))
                items.Add(new DrawItem(patch, 0, material, model, this));
        }
        if (!DrawTreesAndFoliage || d.TreePrototypes.Length == 0)
            return;
        var camToWorld = camera.CameraToWorldMatrix;
        var eye = new Vector3(camToWorld.M41, camToWorld.M42, camToWorld.M43);
        var signature = TreeSignature(d, origin);
        if (_treeBatches is null || signature != _treeSignature)
        {
            _treeBatches = BuildTreeBatches(d, origin);
            _treeSignature = signature;
        }
        foreach (var batch in _treeBatches)
        {
            // Whole cells are left out beyond the tree distance.
            var near = Vector3.Clamp(eye, batch.Bounds.Min, batch.Bounds.Max);
            if (Vector3.Distance(near, eye) > TreeDistance || !rs.InView(batch.Bounds))
                continue;
            items.Add(new DrawItem(batch.Mesh, batch.SubMesh, batch.Material, Matrix4x4.Identity, this));
        }
    }

    private const int PatchCells = 16;
    private List<Mesh>? _patches;

    /// <summary>The height map cut into square patches of 16 cells, so cameras and projectors skip the ones out of view.</summary>
    private static List<Mesh> BuildPatches(TerrainData d)
    {
        var res = d.HeightmapResolution;
        var heights = d.HeightsNoCopy;
        var patches = new List<Mesh>();
        var cell = new Vector2(d.Size.X / (res - 1), d.Size.Z / (res - 1));
        for (var z0 = 0; z0 < res - 1; z0 += PatchCells)
        {
            for (var x0 = 0; x0 < res - 1; x0 += PatchCells)
            {
                int nz = Math.Min(PatchCells, res - 1 - z0) + 1, nx = Math.Min(PatchCells, res - 1 - x0) + 1;
                var h = new float[nz, nx];
                for (var z = 0; z < nz; z++)
                {
                    for (var x = 0; x < nx; x++)
                        h[z, x] = heights[z0 + z, x0 + x];
                }
                var m = MeshBuilder.HeightGrid(h, new Vector3(cell.X * (nx - 1), d.Size.Y, cell.Y * (nz - 1)));
                var offset = new Vector3(x0 * cell.X, 0f, z0 * cell.Y);
                var v = m.Vertices;
                var uv = m.Uvs;
                var normals = m.Normals;
                for (var i = 0; i < v.Length; i++)
                {
                    var gx = x0 + i % nx;
                    var gz = z0 + i / nx;
                    v[i] += offset;
                    uv[i] = new Vector2(gx / (float)(res - 1), gz / (float)(res - 1));
                    // Normals from the whole map, so patch edges match.
                    normals[i] = d.GetInterpolatedNormal(gx / (float)(res - 1), gz / (float)(res - 1));
                }
                m.Vertices = v;
                m.Uvs = uv;
                m.Normals = normals;
                m.Name = "TerrainPatch";
                m.ReleaseAfterUpload = true;
                patches.Add(m);
            }
        }
        return patches;
    }

    private const int TreeCells = 4;
    private List<(Mesh Mesh, int SubMesh, Material Material, Bounds Bounds)>? _treeBatches;
    private int _treeSignature;

    private static int TreeSignature(TerrainData d, Vector3 origin)
    {
        var h = new HashCode();
        h.Add(d.Version);
        h.Add(origin);
        h.Add(d.TreePrototypes.Length);
        foreach (var p in d.TreePrototypes)
        {
            h.Add(p.Mesh);
            h.Add(p.Mesh.GetHashCode());
            foreach (var m in p.Materials)
                h.Add(m);
        }
        foreach (var t in d.TreeInstances)
            h.Add(t);
        return h.ToHashCode();
    }

    /// <summary>
    /// Trees are merged into one mesh per prototype and cell of a 4×4 grid, so hundreds of trees cost a few draw
    /// calls; the price is rebuilding a cell's mesh when any tree changes.
    /// </summary>
    private static List<(Mesh, int, Material, Bounds)> BuildTreeBatches(TerrainData d, Vector3 origin)
    {
        var result = new List<(Mesh, int, Material, Bounds)>();
        for (var pi = 0; pi < d.TreePrototypes.Length; pi++)
        {
            var proto = d.TreePrototypes[pi];
            var cells = new List<(Mesh, Matrix4x4)>[TreeCells * TreeCells];
            foreach (var tree in d.TreeInstances)
            {
                if (tree.PrototypeIndex != pi)
                    continue;
                var p = origin + new Vector3(tree.Position.X * d.Size.X, 0f, tree.Position.Z * d.Size.Z);
                p.Y = origin.Y + d.GetInterpolatedHeight(tree.Position.X, tree.Position.Z);
                var model = Matrix4x4.CreateScale(tree.WidthScale, tree.HeightScale, tree.WidthScale)
                    * Matrix4x4.CreateRotationY(tree.Rotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p);
                var cx = Math.Clamp((int)(tree.Position.X * TreeCells), 0, TreeCells - 1);
                var cz = Math.Clamp((int)(tree.Position.Z * TreeCells), 0, TreeCells - 1);
                (cells[cz * TreeCells + cx] ??= []).Add((proto.Mesh, model));
            }
            foreach (var cell in cells)
            {
                if (cell is null)
                    continue;
                var merged = MergeKeepingSubMeshes(cell, proto.Mesh.SubMeshCount);
                var bounds = merged.Bounds;
                for (var s = 0; s < merged.SubMeshCount; s++)
                    result.Add((merged, s, proto.Materials[Math.Min(s, proto.Materials.Length - 1)], bounds));
            }
        }
        return result;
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

    private static Texture2D BuildControl(TerrainData d)
    {
        var a = d.AlphamapsNoCopy;
        if (a is null)
        {
            var t = new Texture2D(1, 1) { WrapMode = TextureWrapMode.Clamp };
            t.SetPixel(0, 0, new Color(1f, 0f, 0f, 0f));
            t.Apply();
            return t;
        }
        int rows = a.GetLength(0), cols = a.GetLength(1), layers = Math.Min(a.GetLength(2), 4);
        var tex = new Texture2D(cols, rows) { WrapMode = TextureWrapMode.Clamp };
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < cols; x++)
            {
                float W(int l) => l < layers ? a[z, x, l] : 0f;
                tex.SetPixel(x, z, new Color(W(0), W(1), W(2), W(3)));
            }
        }
        tex.Apply();
        return tex;
    }
}
