using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// "Ocean": the sea plane at the terrain's sea level, far past the map so the horizon is water, with a box collider
/// whose top is the surface (water layer, tagged "Water") and its water-landing zone "over_Ocean", the first 4 m above
/// the surface. The weather dresses it with its water and cloud decks.
/// </summary>
public sealed record Sea : IWorldPart
{
    /// <summary>Side of the sea plane, metres.</summary>
    public float Size { get; init; } = 100000f;

    public Color Colour { get; init; } = new(0.04f, 0.16f, 0.24f);

    public void Build(WorldSite site)
    {
        var ocean = SceneParts.Child(site.Root, ObjectNames.Ocean, new Vector3(0f, site.Terrain.SeaLevel, 0f));
        ocean.Layer = Layers.Water;
        ocean.Tag = Tags.Water;
        SceneParts.Show(ocean, MeshBuilder.Plane(Size, Size, 4, 4), ArtMaterials.Water(Colour, "Sea"));
        // The box's top is the surface; a crash at sea moves its centre down.
        SceneParts.Box(ocean, new Vector3(0f, -5f, 0f), new Vector3(Size, 10f, Size));
        var zone = SceneParts.Child(ocean, SurfaceNames.OverOcean, new Vector3(0f, 2f, 0f));
        SceneParts.Box(zone, Vector3.Zero, new Vector3(Size, 4f, Size), trigger: true);
    }
}
