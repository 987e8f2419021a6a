/*
 * Turns the terrain's data into draw items for one camera, and on request into decal meshes for
 * projectors. Collect runs first: it brings the chunks and control texture up to date, fills the
 * material, selects chunk levels for the eye, then adds the chunks in view and hands over to
 * CollectTrees. CollectProjected reads the chunks that Collect left behind, so it adds nothing
 * before a first Collect. Chunks, textures, materials, trees and decals are cached in fields and
 * remade when the version, reference or key stored beside them no longer matches.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

public sealed partial class Terrain
{
    private TerrainChunks? _chunks;
    private Texture2D? _control;
    private Texture2D? _basemap;
    private Material? _auto;
    private Material? _basemapMaterial;
    /// <summary>
    /// Flush and OnCloned set this back to -1, which makes Chunks build again at the next Collect.
    /// </summary>
    private int _builtVersion = -1;
    private int _builtAlpha = -1;
    private TerrainData? _builtData;

    private TerrainTrees? _trees;
    private Material? _billboardMaterial;
    /// <summary>
    /// The inputs _trees was built from. The tuple compares the prototype array by reference and
    /// the instances by count alone.
    /// </summary>
    private (int Version, Vector3 Origin, TreePrototype[] Prototypes, int Count) _treesBuiltFor;

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
        var d = TerrainData;
        if (d is null)
            return;
        var chunks = Chunks(d);
        var material = SharedMaterial ?? (_auto ??= new Material(Shader.Get("Terrain")) { Name = "Terrain (Auto)" });
        // Dropping the basemap along with the control map makes the bake below run again, so near
        // and far ground show the same paint.
        if (_builtAlpha != d.AlphaVersion || _control is null)
        {
            _control = BuildControl(d);
            _basemap = null;
            _builtAlpha = d.AlphaVersion;
        }
        material.SetTexture("_Control", _control);
        for (var i = 0; i < 4; i++)
        {
            // All four slots are written even when the data has fewer layers: a missing one gets a
            // null texture, scale 1, offset 0 and a white tint.
            var layer = i < d.Layers.Length ? d.Layers[i] : null;
            // Tiled layers shimmer and cost more from afar without their smaller copies.
            if (layer?.Diffuse is { MipMaps: false } diffuse)
                diffuse.MipMaps = true;
            material.SetTexture("_Splat" + i, layer?.Diffuse);
            var tile = layer?.TileSize ?? Vector2.One;
            var off = layer?.TileOffset ?? Vector2.Zero;
            // Tile size and offset in metres become a UV scale and offset: a 4 m tile shifted by 1
            // m gives scale 0.25 and offset 0.25.
            material.SetVector("_Splat" + i + "_ST", new Vector4(1f / MathF.Max(tile.X, 1e-3f), 1f / MathF.Max(tile.Y, 1e-3f), off.X / tile.X, off.Y / tile.Y));
            material.SetColor("_Tint" + i, layer?.Tint ?? Color.White);
        }
        // The far terrain in one baked colour instead of four tiled layers, when drawn with the built-in shader.
        Material? far = null;
        // A material with another shader leaves far null, so its chunks keep that material at
        // every distance.
        if (material.Shader.Name == "Terrain")
        {
            _basemap ??= TerrainChunks.BakeBasemap(d);
            far = _basemapMaterial ??= new Material(Shader.Get("Terrain/Basemap")) { Name = "Terrain Basemap (Auto)" };
            far.MainTexture = _basemap;
            far.Color = material.Color;
        }

        var origin = Transform.Position;
        var model = Matrix4x4.CreateTranslation(origin);
        var rs = RenderSystem.Current;
        var camToWorld = camera.CameraToWorldMatrix;
        var eye = new Vector3(camToWorld.M41, camToWorld.M42, camToWorld.M43);
        var localEye = eye - origin;
        // Converts an angle to pixels for the error test: 1080 pixels over a 60 degree view is
        // about 1031 per radian. An orthographic camera passes 0.
        var pixelsPerRadian = camera.Orthographic ? 0f : camera.PixelRect.Height / (camera.FieldOfView * MathF.PI / 180f);
        // Must run before the loop, which reads Drawn and each chunk's Current level.
        chunks.Select(localEye, pixelsPerRadian, HeightmapPixelError);
        foreach (var c in chunks.Drawn)
        {
            if (!rs.InView(c.Bounds.Transformed(model)))
                continue;
            // The nearest point of the chunk's box, in the terrain's frame. With the eye inside
            // the box the distance is 0, so a large chunk isn't switched to the basemap by a
            // far-off centre.
            var near = Vector3.Clamp(localEye, c.Bounds.Min, c.Bounds.Max);
            var mat = far is not null && Vector3.Distance(near, localEye) > BasemapDistance ? far : material;
            items.Add(new DrawItem(chunks.MeshOf(c, c.Current), 0, mat, model, this));
        }
        if (DrawTreesAndFoliage && d.TreePrototypes.Length > 0 && TreeDistance > 0f)
            CollectTrees(d, camera, eye, items);
    }

    private TerrainChunks Chunks(TerrainData d)
    {
        // Besides a new version, a different TerrainData object also forces a rebuild. The decals
        // go too, since they were cut from the old chunks.
        if (_chunks is null || _builtData != d || _builtVersion != d.Version)
        {
            _chunks = new TerrainChunks(d);
            _builtVersion = d.Version;
            _builtData = d;
            _decals.Clear();
        }
        return _chunks;
    }

    private void CollectTrees(TerrainData d, Camera camera, Vector3 eye, List<DrawItem> items)
    {
        var origin = Transform.Position;
        // What the tree meshes are made from; editing a tree in place needs a Flush.
        var key = (d.Version, origin, d.TreePrototypes, d.TreeInstances.Count);
        // The origin is part of the key because tree meshes and billboards are drawn with an
        // identity matrix, so moving the terrain means rebuilding them.
        if (_trees is null || _treesBuiltFor != key)
        {
            _trees = new TerrainTrees(d, origin);
            _treesBuiltFor = key;
        }
        var rs = RenderSystem.Current;
        var fullDistance = MathF.Min(TreeBillboardDistance, TreeDistance);
        // Also yields the circle that splits meshes from billboards: X and Y hold its centre in
        // world x and z, Z its radius. The billboard material and the cell test below both depend
        // on it.
        var nearSet = _trees.NearSet(camera, eye, fullDistance, TreeMaximumFullLODCount, out var circle);
        foreach (var (mesh, sub, mat) in nearSet)
            items.Add(new DrawItem(mesh, sub, mat, Matrix4x4.Identity, this));
        var billboards = _billboardMaterial ??= new Material(Shader.Get("Hidden/TreeBillboard")) { Name = "Tree Billboards (Auto)" };
        billboards.MainTexture = _trees.Atlas;
        billboards.SetVector("_TreeNear", circle with { W = TreeDistance });
        foreach (var cell in _trees.BillboardCells)
        {
            var near = Vector3.Clamp(eye, cell.Bounds.Min, cell.Bounds.Max);
            if (Vector3.Distance(near, eye) > TreeDistance || !rs.InView(cell.Bounds))
                continue;
            // A cell wholly inside the near set has no billboard to show.
            if (FarthestCorner(cell.Bounds, new Vector2(circle.X, circle.Y)) < circle.Z)
                continue;
            items.Add(new DrawItem(cell.Billboards, 0, billboards, Matrix4x4.Identity, this));
        }
    }

    /// <summary>
    /// Greatest distance over the ground from p to the box, where p.Y is a world z. Each axis takes
    /// its farther side: for a box 0..10 both ways and p (2, 3), that is 8 and 7, so about 10.6.
    /// </summary>
    private static float FarthestCorner(Bounds b, Vector2 p)
    {
        var dx = MathF.Max(MathF.Abs(b.Min.X - p.X), MathF.Abs(b.Max.X - p.X));
        var dz = MathF.Max(MathF.Abs(b.Min.Z - p.Y), MathF.Abs(b.Max.Z - p.Y));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// One mesh per projector, keyed by identity, with the hash of the vertices it was filled from.
    /// </summary>
    private readonly Dictionary<Projector, (Mesh Mesh, int Hash)> _decals = new(ReferenceEqualityComparer.Instance);
    private readonly List<Vector3> _decalVerts = [];
    private readonly List<int> _decalTris = [];

    /// <summary>
    /// What <paramref name="projector"/> paints of this terrain: the triangles under its frustum at the levels
    /// drawn now, as one small mesh, never the trees. Call after <see cref="Collect"/> for the same camera.
    /// </summary>
    internal void CollectProjected(Projector projector, Matrix4x4 projectorViewProjection, List<DrawItem> items)
    {
        if (TerrainData is null || _chunks is null)
            return;
        var origin = Transform.Position;
        var model = Matrix4x4.CreateTranslation(origin);
        // The frustum in the terrain's frame, and the box round its corners.
        var local = model * projectorViewProjection;
        var planes = RenderSystem.FrustumPlanes(local);
        // A matrix with no inverse has no corners to find, so nothing is painted.
        if (!Matrix4x4.Invert(local, out var toLocal))
            return;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (var k = 0; k < 8; k++)
        {
            // The three bits of k pick the sides of the clip cube: k = 5 gives (1, -1, 1).
            var ndc = new Vector4((k & 1) == 0 ? -1f : 1f, (k & 2) == 0 ? -1f : 1f, (k & 4) == 0 ? -1f : 1f, 1f);
            var p = Vector4.Transform(ndc, toLocal);
            // Dividing by W undoes the perspective; without it the corners and their box would be
            // wrong.
            var v = new Vector3(p.X, p.Y, p.Z) / p.W;
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        _chunks.Decal(planes, Bounds.FromMinMax(lo, hi), _decalVerts, _decalTris);
        if (_decalTris.Count == 0)
            return;
        var hash = new HashCode();
        foreach (var v in _decalVerts)
            hash.Add(v);
        var h = hash.ToHashCode();
        // A matching hash skips the refill. Otherwise the projector's existing mesh is reused, and
        // the lists are copied because the next projector fills them again.
        if (!_decals.TryGetValue(projector, out var decal) || decal.Hash != h)
        {
            var normals = new Vector3[_decalVerts.Count];
            Array.Fill(normals, Vector3.UnitY);
            var mesh = decal.Mesh ?? new Mesh("TerrainDecal");
            mesh.Vertices = [.. _decalVerts];
            mesh.Normals = normals;
            mesh.Uvs = new Vector2[_decalVerts.Count];
            mesh.Triangles = [.. _decalTris];
            _decals[projector] = decal = (mesh, h);
        }
        items.Add(new DrawItem(decal.Mesh, 0, projector.Material!, model, this));
    }

    // Painted from the alpha map whenever it is needed (a new map makes a new texture), so the GPU alone holds the
    // weights.
    private static Texture2D BuildControl(TerrainData d)
    {
        var a = d.AlphamapsNoCopy;
        if (a is null)
        {
            // Without an alpha map, a single texel gives the first layer full weight everywhere.
            var t = new Texture2D(1, 1) { WrapMode = TextureWrapMode.Clamp };
            t.SetPixel(0, 0, new Color(1f, 0f, 0f, 0f));
            t.Apply();
            return t;
        }
        int rows = a.GetLength(0), cols = a.GetLength(1), layers = Math.Min(a.GetLength(2), 4);
        var weights = TerrainChunks.AlphamapRows(d, rows);
        var tex = Texture2D.Painted("TerrainControl", cols, rows, (z, row) =>
        {
            var w = weights(z);
            for (var x = 0; x < cols; x++)
            {
                // Layers the map lacks weigh 0, so a two-layer map paints (w0, w1, 0, 0); layers
                // past the fourth are ignored.
                float W(int l) => l < layers ? w[z, x, l] : 0f;
                row[x] = new Color(W(0), W(1), W(2), W(3));
            }
        });
        // Clamping keeps filtering at one edge from mixing in weights from the opposite edge.
        tex.WrapMode = TextureWrapMode.Clamp;
        return tex;
    }
}
