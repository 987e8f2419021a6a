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
        Resources.RegisterTemplate(TemplatePaths.Level("level3freeflight25"), root => Set(root.AddComponent<Level_FreeFlight>(),
            random: false, new Vector2(runway.X, runway.Z), y: 0.3f, heading: Scene3World.Arp1.Heading, speed: 0f, throttle: 0.5f, gear: eGearState.DOWN));
        // Over the sea south of the second jetty, heading in over the tankers toward the chimneys.
        var sea = new Vector2(-300f, -4200f);
        Resources.RegisterTemplate(TemplatePaths.Level("level3freeflight26"), root => Set(root.AddComponent<Level_FreeFlight>(),
            random: false, sea, y: Scene3World.StartHeight(sea, 90f), heading: 0f, speed: 30f, throttle: 0.72f, gear: eGearState.UP));
        Resources.RegisterTemplate(TemplatePaths.Level("level3freeflight27"), root => Set(root.AddComponent<Level_FreeFlight>(),
            random: true, Vector2.Zero, y: 0f, heading: 0f, speed: 0f, throttle: 0.75f, gear: eGearState.UP));
    }

    private static void Set(Level level, bool random, Vector2 at, float y, float heading, float speed, float throttle, eGearState gear)
    {
        level.RandomStart = random;
        level.RandomStartCarrier = true;
        level.StartX = at.X;
        level.StartY = y;
        level.StartZ = at.Y;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = throttle;
        level.StartCarrello = gear;
        level.UseTimeSettings = true;
        level.CarrierStartFromPoint = 0;
        level.LevelAvailableTime = 0f;
    }
}
