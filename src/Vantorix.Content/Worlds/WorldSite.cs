using Vantorix.Engine.Core;

namespace Vantorix.Content.Worlds;

/// <summary>What a part builds into: the world's root object, its terrain and the detail level of the scene.</summary>
/// <param name="Root">Parent of every object of the world.</param>
/// <param name="Terrain">The world's terrain, for ground heights.</param>
/// <param name="LowDetail">The "low" scene: fewer trees, no runway lights.</param>
public sealed record WorldSite(SceneObject Root, TerrainRecipe Terrain, bool LowDetail)
{
    /// <summary>Static meshes the parts merge by material and map cell, made once every part is built.</summary>
    internal WorldBatches Batches { get; } = new();

    /// <summary>Share of a draw distance that the "low" scene keeps: it draws small things only from nearer.</summary>
    public const float LowReach = 0.6f;

    /// <summary>How far something drawn out to <paramref name="range"/> metres on the full scene is drawn on this one.</summary>
    public float Reach(float range) => LowDetail ? range * LowReach : range;

    /// <summary>The ground height at (x, z) as the terrain draws it, metres.</summary>
    public float GroundHeight(float x, float z) => Terrain.GroundHeight(x, z);

    /// <summary>The ground or the sea surface at (x, z), whichever is higher.</summary>
    public float SurfaceHeight(float x, float z) => MathF.Max(Terrain.GroundHeight(x, z), Terrain.SeaLevel);

    /// <summary>The highest the drawn ground (or the sea) can be at (x, z): where a road or a street lies on it.</summary>
    public float SurfaceTop(float x, float z) => MathF.Max(Terrain.GroundRange(x, z).High, Terrain.SeaLevel);

    /// <summary>The lowest the drawn ground can be at (x, z): where a footing must reach down to.</summary>
    public float SurfaceBottom(float x, float z) => MathF.Max(Terrain.GroundRange(x, z).Low, Terrain.SeaLevel);
}
