using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.Scenario2.Scenario2Sites;

namespace Vantorix.Content.Levels.Scenario2;

/// <summary>
/// The three free flights of scenario 2: from the runway of "ARP1" ("level2freeflight25"), over the line west of the
/// river bridge ("level2freeflight26") and from a random point of the sky ("level2freeflight27"). In the last two the
/// trains run: a passenger train east from the harbour to the city, a goods train down from the quarry.
/// </summary>
public sealed class Scenario2FreeFlights : IContentModule
{
    public static readonly string[] LevelNames = ["level2freeflight25", "level2freeflight26", "level2freeflight27"];

    public void Register()
    {
        // On the runway of ARP1, at its western end facing along it, gear down, below hover power: a take-off first.
        Resources.RegisterTemplate(TemplatePaths.Level(LevelNames[0]), root =>
        {
            var level = root.AddComponent<Level_FreeFlight>();
            var at = Scenario2World.Arp1.PointAt(0f, 0f, -Scenario2World.Arp1.RunwayLength * 0.4f);
            FreeFlightLevels.Set(level, random: false, at.X, 0.3f, at.Z, Scenario2World.Arp1.Heading, speed: 0f, throttle: 0.5f, eGearState.DOWN);
        });
        // Low over the line west of the river, heading for the bridge, the passenger train coming up behind.
        Resources.RegisterTemplate(TemplatePaths.Level(LevelNames[1]), root =>
        {
            var level = root.AddComponent<Level_FreeFlight>();
            var at = Scenario2World.Beside(8200f, -150f);
            FreeFlightLevels.Set(level, random: false, at.X, 90f, at.Y, Scenario2World.Track.HeadingAt(8200f), speed: 30f, throttle: 0.72f, eGearState.UP);
            Trains(root);
        });
        // Anywhere in the sky.
        Resources.RegisterTemplate(TemplatePaths.Level(LevelNames[2]), root =>
        {
            var level = root.AddComponent<Level_FreeFlight>();
            FreeFlightLevels.Set(level, random: true, 0f, 0f, 0f, 0f, speed: 0f, throttle: 0.75f, eGearState.UP);
            Trains(root);
        });
    }

    /// <summary>The passenger train from the harbour to the city station and the goods train from the quarry down to the edge of the city.</summary>
    private static void Trains(SceneObject root)
    {
        Run(root, new Train("Passenger", Scenario2World.Line, 6800f, [TrainCarKind.Coach, TrainCarKind.Coach, TrainCarKind.Coach])
        {
            Speed = 20f, StopAlong = Scenario2World.CityStation.Along + 40f,
        });
        Run(root, new Train("Goods", Scenario2World.Line, 24300f, [TrainCarKind.Boxcar, TrainCarKind.Tanker, TrainCarKind.Tanker, TrainCarKind.Boxcar, TrainCarKind.Boxcar])
        {
            Speed = 16f, Reversed = true, StopAlong = 16800f,
        });
    }
}
