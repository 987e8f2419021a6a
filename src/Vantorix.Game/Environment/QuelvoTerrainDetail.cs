using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>The terrain's detail, tree and shadow settings, with trees and detail objects only where quality allows.</summary>
public class QuelvoTerrainDetail : Component
{
    public int heightmapMaximumLOD;
    public float heightmapPixelError = 16f;
    public float basemapDistance = 4000f;
    public bool castShadows;
    /// <summary>Terrain material name, "Materials/{0}" (read by the level's terrain loader).</summary>
    public string materialName = "";
    /// <summary>Tree template names, "Trees/{0}" (read by the level's terrain loader).</summary>
    public string[] treeName = [];
    public bool draw = true;
    /// <summary>Not applied: the quality's tree distance is.</summary>
    public float treeDistance = 4000f;
    public float detailObjectDistance = 400f;
    public float detailObjectDensity = 1f;
    public float treeBillboardDistance;
    public float treeCrossFadeLength;
    public int treeMaximumFullLODCount;

    protected override void StartUp()
    {
        if (GetComponent<Terrain>() is { } terrain)
            Apply(terrain);
    }

    internal void Apply(Terrain terrain)
    {
        terrain.HeightmapPixelError = heightmapPixelError;
        terrain.HeightmapMaximumLOD = heightmapMaximumLOD;
        terrain.BasemapDistance = basemapDistance;
        terrain.CastShadows = castShadows;
        var trees = draw && QualitySet.EnableTree;
        terrain.TreeDistance = trees ? QualitySet.TreeDistance : 0f;
        terrain.DetailObjectDistance = trees ? detailObjectDistance : 0f;
        terrain.DetailObjectDensity = detailObjectDensity;
        terrain.TreeMaximumFullLODCount = treeMaximumFullLODCount;
        terrain.TreeBillboardDistance = treeBillboardDistance;
        terrain.TreeCrossFadeLength = treeCrossFadeLength;
    }
}
