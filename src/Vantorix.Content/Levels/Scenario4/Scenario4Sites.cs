using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>Where scenario 4's levels set things out: heights of its ground and sea, and its kit parts built into a level.</summary>
internal static class Scenario4Sites
{
    /// <summary>The ground or the sea at (x, z), whichever is higher, as a position.</summary>
    public static Vector3 Surface(float x, float z) => new(x, MathF.Max(Scenario4World.GroundHeight(x, z), Scenario4World.SeaLevel), z);

    /// <summary>A start <paramref name="height"/> over the surface at <paramref name="at"/>, counted as level creation counts it: from the ground below, which at sea is its floor.</summary>
    public static float Above(Vector3 at, float height)
    {
        var ground = Scenario4World.GroundHeight(at.X, at.Z);
        return MathF.Max(ground, Scenario4World.SeaLevel) + height - ground;
    }

    /// <summary>Builds <paramref name="part"/> of the world kit under a level template's root, with what it needs in a level.</summary>
    public static void Add(SceneObject root, IWorldPart part)
    {
        var site = new WorldSite(root, Scenario4World.Terrain, Vantorix.Engine.Core.Scenes.ActiveName.EndsWith(Vantorix.Game.Shared.Names.SceneNames.LowSuffix, StringComparison.Ordinal));
        part.Build(site);
        part.BuildForLevel(site);
    }

    /// <summary>The carrier's loop's middle, where the carrier missions put the helicopter before it is parked on the deck.</summary>
    public static Vector3 CarrierWaters => new(Scenario4World.CarrierLoop.Centre.X, 0f, Scenario4World.CarrierLoop.Centre.Y);
}
