using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;

namespace Vantorix.Content.Levels;

/// <summary>
/// The three free flights of scenario 1: from the south end of the airbase runway ("level1freeflight25"),
/// over the river below the dam ("level1freeflight26") and from a random point of the sky ("level1freeflight27").
/// </summary>
public sealed class FreeFlightLevels : IContentModule
{
    public static readonly string[] Scenario1 = ["level1freeflight25", "level1freeflight26", "level1freeflight27"];

    public void Register()
    {
        // On the runway of ARP1, facing north, gear down, below hover power: a take-off first.
        Resources.RegisterTemplate(TemplatePaths.Level("level1freeflight25"), root => Set(root.AddComponent<Level_FreeFlight>(),
            random: false, x: Scene1World.AirbaseX, y: 0.3f, z: Scene1World.AirbaseZ - Scene1World.RunwayLength * 0.4f,
            heading: 0f, speed: 0f, throttle: 0.5f, gear: eGearState.DOWN));
        // Over the river below the dam, heading up the valley.
        Resources.RegisterTemplate(TemplatePaths.Level("level1freeflight26"), root => Set(root.AddComponent<Level_FreeFlight>(),
            random: false, x: Scene1World.Lnd2X, y: 120f, z: Scene1World.Lnd2Z - 600f, heading: 0f, speed: 30f, throttle: 0.72f, gear: eGearState.UP));
        // Anywhere in the sky.
        Resources.RegisterTemplate(TemplatePaths.Level("level1freeflight27"), root => Set(root.AddComponent<Level_FreeFlight>(),
            random: true, x: 0f, y: 0f, z: 0f, heading: 0f, speed: 0f, throttle: 0.75f, gear: eGearState.UP));
    }

    /// <summary>A free flight's start: from the template's pose, or from a random point of the sky; the carrier anywhere on its route.</summary>
    internal static void Set(Level level, bool random, float x, float y, float z, float heading, float speed, float throttle, eGearState gear)
    {
        level.RandomStart = random;
        level.RandomStartCarrier = true;
        level.StartX = x;
        level.StartY = y;
        level.StartZ = z;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = throttle;
        level.StartCarrello = gear;
        level.UseTimeSettings = true;
        level.CarrierStartFromPoint = 0;
        level.LevelAvailableTime = 0f;
    }
}
