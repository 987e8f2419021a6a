using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>
/// The three free flights of scenario 3: from the east end of the runway of "ARP1" ("level3freeflight25"), low over
/// the jetties toward the refinery ("level3freeflight26") and from a random point of the sky ("level3freeflight27").
/// </summary>
public sealed class Scenario3FreeFlights : IContentModule
{
    public static readonly string[] Entries = ["0325", "0326", "0327"];

    public void Register()
    {
        // On the runway of ARP1 facing west, gear down, below hover power: a take-off first.
        var runway = Scene3World.Arp1.PointAt(0f, 0f, -Scene3World.Arp1.RunwayLength * 0.4f);
        Resources.RegisterTemplate(TemplatePaths.Level("level3freeflight25"), root => FreeFlightLevels.Set(root.AddComponent<Level_FreeFlight>(),
            random: false, runway.X, y: 0.3f, runway.Z, heading: Scene3World.Arp1.Heading, speed: 0f, throttle: 0.5f, gear: eGearState.DOWN));
        // Over the sea south of the second jetty, heading in over the tankers toward the chimneys.
        var sea = new Vector2(-300f, -4200f);
        Resources.RegisterTemplate(TemplatePaths.Level("level3freeflight26"), root => FreeFlightLevels.Set(root.AddComponent<Level_FreeFlight>(),
            random: false, sea.X, y: Scene3World.StartHeight(sea, 90f), sea.Y, heading: 0f, speed: 30f, throttle: 0.72f, gear: eGearState.UP));
        Resources.RegisterTemplate(TemplatePaths.Level("level3freeflight27"), root => FreeFlightLevels.Set(root.AddComponent<Level_FreeFlight>(),
            random: true, 0f, y: 0f, 0f, heading: 0f, speed: 0f, throttle: 0.75f, gear: eGearState.UP));
    }
}
