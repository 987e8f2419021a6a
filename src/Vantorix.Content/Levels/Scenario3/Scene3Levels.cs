using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>What the level templates of scenario 3 share.</summary>
internal static class Scene3Levels
{
    /// <summary>Where a template puts the objects its steps find by name: under the world's root "Scenario3".</summary>
    public static SceneObject Holder(SceneObject levelRoot) => LevelPlacement.Holder(levelRoot, Scene3World.Plan.RootName);

    /// <summary>Size of each zone of the routes to follow, metres.</summary>
    public static readonly Vector3 RouteZone = new(300f, 400f, 300f);

    /// <summary>Waypoints of a route to follow: each point (x, z) with its height over the surface there (ground, paving or sea).</summary>
    public static Vector3[] Route(params (float X, float Z, float Height)[] points) =>
        [.. points.Select(p => new Vector3(p.X, Scene3World.Surface(p.X, p.Z) + p.Height, p.Z))];
}
