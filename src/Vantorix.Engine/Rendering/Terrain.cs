using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Draws a <see cref="TerrainData"/> from the object's position (which is the map's corner) with the "Terrain"
/// shader: up to four tiled layers blended by the alpha map, lit, fogged; then its trees, as instances of their
/// prototype meshes. The level-of-detail settings are kept for the game's quality code; the mesh is always full.
/// Raylib backing: the height map is cut into patches of 16 cells and the trees merged per grid cell, each uploaded
/// once with <c>UploadMesh</c>, so a terrain costs a few draw calls.
/// </summary>
public sealed partial class Terrain : Renderer
{
    public TerrainData? TerrainData { get; set; }

    /// <summary>The material to draw with; a "Terrain" material is made when null.</summary>
    public Material? MaterialTemplate
    {
        get => SharedMaterial;
        set => SharedMaterial = value;
    }

    public float HeightmapPixelError { get; set; } = 5f;

    public int HeightmapMaximumLOD { get; set; }

    public float BasemapDistance { get; set; } = 1000f;

    public bool DrawTreesAndFoliage { get; set; } = true;

    /// <summary>Trees further than this (metres from the camera) are not drawn, default 2000.</summary>
    public float TreeDistance { get; set; } = 2000f;

    public float DetailObjectDistance { get; set; } = 80f;

    public float DetailObjectDensity { get; set; } = 1f;

    public int TreeMaximumFullLODCount { get; set; } = 50;

    public float TreeBillboardDistance { get; set; } = 50f;

    public float TreeCrossFadeLength { get; set; } = 5f;

    public Terrain? LeftNeighbor { get; private set; }

    public Terrain? TopNeighbor { get; private set; }

    public Terrain? RightNeighbor { get; private set; }

    public Terrain? BottomNeighbor { get; private set; }

    public void SetNeighbors(Terrain? left, Terrain? top, Terrain? right, Terrain? bottom)
    {
        LeftNeighbor = left;
        TopNeighbor = top;
        RightNeighbor = right;
        BottomNeighbor = bottom;
    }

    /// <summary>Ground height in world metres under a world position (the terrain's own height added).</summary>
    public float SampleHeight(Vector3 world)
    {
        var d = TerrainData;
        if (d is null)
            return Transform.Position.Y;
        var local = world - Transform.Position;
        return Transform.Position.Y + d.GetInterpolatedHeight(local.X / d.Size.X, local.Z / d.Size.Z);
    }

    /// <summary>Rebuilds the drawn mesh from the data at the next draw (heights or paint changed).</summary>
    public void Flush()
    {
        _builtVersion = -1;
        _treeBatches = null;
    }

    public override Bounds Bounds
    {
        get
        {
            var d = TerrainData;
            return d is null ? new Bounds(Transform.Position, default) : Bounds.FromMinMax(Transform.Position, Transform.Position + d.Size);
        }
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _patches = null;
        _builtVersion = -1;
    }
}
