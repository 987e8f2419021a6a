using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;

namespace Vantorix.Content.Levels.Scenario5;

/// <summary>
/// The three free flights of scenario 5: from the west end of the runway of "ARP1" on the coastal plain
/// ("level5freeflight25"), low over the fjord heading for the harbour ("level5freeflight26") and from a random
/// point of the sky ("level5freeflight27").
/// </summary>
public sealed class Scenario5FreeFlights : IContentModule
{
    public static readonly string[] Levels = ["level5freeflight25", "level5freeflight26", "level5freeflight27"];

    /// <summary>Where the second free flight starts, 120 m over the fjord's mouth.</summary>
    public static readonly System.Numerics.Vector2 FjordStart = new(-1620f, 3300f);

    public void Register()
    {
        // On the runway of ARP1 at its western threshold, facing along it, gear down, below hover power.
        var threshold = Scenario5World.Arp1.PointAt(0f, 0.3f, -Scenario5World.Arp1.RunwayLength * 0.4f);
        Resources.RegisterTemplate(TemplatePaths.Level(Levels[0]), root => FreeFlightLevels.Set(root.AddComponent<Level_FreeFlight>(),
            random: false, x: threshold.X, y: 0.3f, z: threshold.Z, heading: Scenario5World.Arp1.Heading, speed: 0f, throttle: 0.5f, gear: eGearState.DOWN));
        // Low over the fjord's mouth, heading up it with the harbour ahead on the left.
        Resources.RegisterTemplate(TemplatePaths.Level(Levels[1]), root => FreeFlightLevels.Set(root.AddComponent<Level_FreeFlight>(),
            random: false, x: FjordStart.X, y: 120f - Scenario5World.GroundHeight(FjordStart.X, FjordStart.Y), z: FjordStart.Y, heading: 190f, speed: 35f, throttle: 0.72f, gear: eGearState.UP));
        // Anywhere in the sky.
        Resources.RegisterTemplate(TemplatePaths.Level(Levels[2]), root => FreeFlightLevels.Set(root.AddComponent<Level_FreeFlight>(),
            random: true, x: 0f, y: 0f, z: 0f, heading: 0f, speed: 0f, throttle: 0.75f, gear: eGearState.UP));
    }
}
