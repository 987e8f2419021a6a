using System.Numerics;
using Vantorix.Content.Art;

namespace Vantorix.Content.Worlds;

/// <summary>A named place on the ground (or on the sea) at (x, z) that steps fly to; a level scene tags it for the radar.</summary>
/// <param name="Name">Object name and radar tag ("WPT1").</param>
public sealed record Waypoint(string Name, float X, float Z) : IWorldPart
{
    public void Build(WorldSite site) => SceneParts.Child(site.Root, Name, new Vector3(X, site.SurfaceHeight(X, Z), Z));

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(Name) is { } place)
            WorldPlan.RadarPlace(place, Name);
    }
}
