using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Draws a <see cref="TerrainData"/> from the object's position (which is the map's corner) with the "Terrain"
/// shader: up to four tiled layers blended by the alpha map, lit, fogged; beyond <see cref="BasemapDistance"/> in
/// one colour baked from them. The map is cut into chunks of 32 cells with distance levels that follow the ground to
/// within a tolerance, each chunk taking the coarsest whose height error stays within <see cref="HeightmapPixelError"/>
/// pixels; a chunk beside the camera is drawn in quarters, so only the ground near it is at full detail. Trees within
/// <see cref="TreeBillboardDistance"/> (at most <see cref="TreeMaximumFullLODCount"/>) are drawn as their prototype
/// meshes, the others up to <see cref="TreeDistance"/> as billboards that face the camera. Projectors paint only
/// the ground under them, never the trees. Raylib backing: every chunk level and tree cell is uploaded once with
/// <c>UploadMesh</c>, so a terrain costs a few dozen draw calls.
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

    /// <summary>Greatest height error in screen pixels a distance level may show, default 5.</summary>
    public float HeightmapPixelError { get; set; } = 5f;

    public int HeightmapMaximumLOD { get; set; }

    /// <summary>Metres from the camera beyond which the ground is drawn in its baked colour, default 1000.</summary>
    public float BasemapDistance { get; set; } = 1000f;

    public bool DrawTreesAndFoliage { get; set; } = true;

    /// <summary>Trees further than this (metres from the camera) are not drawn, default 2000.</summary>
    public float TreeDistance { get; set; } = 2000f;

    public float DetailObjectDistance { get; set; } = 80f;

    public float DetailObjectDensity { get; set; } = 1f;

    /// <summary>At most this many of the nearest trees are drawn as meshes, default 50.</summary>
    public int TreeMaximumFullLODCount { get; set; } = 50;

    /// <summary>Trees nearer than this (metres across the ground) are drawn as meshes, the rest as billboards, default 50.</summary>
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
        _trees = null;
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
        _chunks = null;
        _trees = null;
        _builtVersion = -1;
    }
}
