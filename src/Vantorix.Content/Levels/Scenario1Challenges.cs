using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;

namespace Vantorix.Content.Levels;

/// <summary>
/// The challenges of scenario 1 that its world carries: the fast carrier landings ("level1challenge07", 16, 17,
/// 20) out at sea, the precision landings (08, 14, 19) and the soldier drops (10, 15, 22) on the hilltop pad
/// "LND1". Each starts airborne a little way off its goal, heading for it; the entry brings the weather.
/// </summary>
public sealed class Scenario1Challenges : IContentModule
{
    /// <summary>The challenge entries these templates serve.</summary>
    public static readonly string[] Entries = ["0107", "0108", "0110", "0114", "0115", "0116", "0117", "0119", "0120", "0122"];

    public void Register()
    {
        // Fast carrier landings: east of the carrier's route, the carrier at a fixed point of it.
        Carrier<Level_FastCarrierLanding>("level1challenge07", routePoint: 2, x: -6000f, z: -1000f, heading: 270f);
        Carrier<Level_FastCarrierLanding>("level1challenge16", routePoint: 0, x: -9500f, z: -1500f, heading: 0f);
        // Its medals ask for a landing within 50 s, in wind and rain: a kilometre off the deck.
        Carrier<Level_FastCarrierLanding>("level1challenge17", routePoint: 4, x: -9100f, z: -3300f, heading: 204f);
        Carrier<Level_FastCarrierLanding>("level1challenge20", routePoint: 6, x: -8000f, z: 1500f, heading: 240f);

        // Precision landings on the hilltop pad, from the north-west, the west and the south.
        Pad<Level_LandingPoint>("level1challenge08", dx: -900f, dz: 900f, height: 120f, speed: 25f);
        Pad<Level_LandingPoint>("level1challenge14", dx: -1500f, dz: 0f, height: 150f, speed: 30f);
        Pad<Level_LandingPoint>("level1challenge19", dx: 0f, dz: -1200f, height: 150f, speed: 25f);

        // Soldier drops: airborne from the start, since touching the ground loses the challenge.
        Pad<Level_ReleaseSeals>("level1challenge10", dx: -1200f, dz: 1200f, height: 200f, speed: 35f);
        Pad<Level_ReleaseSeals>("level1challenge15", dx: 1500f, dz: 800f, height: 200f, speed: 35f);
        Pad<Level_ReleaseSeals>("level1challenge22", dx: -2000f, dz: -600f, height: 250f, speed: 40f);
    }

    private static void Carrier<T>(string name, int routePoint, float x, float z, float heading) where T : Level, new() =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<T>();
            // The start height counts from the ground below, which out here is the sea floor: 150 m above the sea.
            var ground = Scene1World.GroundHeight(x, z);
            Start(level, x, MathF.Max(ground, Scene1World.SeaLevel) + 150f - ground, z, heading, 35f);
            level.RandomStartCarrier = false;
            level.CarrierStartFromPoint = routePoint;
        });

    /// <summary>A start <paramref name="height"/> above the ground at (<paramref name="dx"/>, <paramref name="dz"/>) from "LND1", heading for it.</summary>
    private static void Pad<T>(string name, float dx, float dz, float height, float speed) where T : Level, new() =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<T>();
            var heading = MathF.Atan2(-dx, -dz) * 180f / MathF.PI;
            Start(level, Scene1World.Lnd1X + dx, height, Scene1World.Lnd1Z + dz, heading < 0f ? heading + 360f : heading, speed);
        });

    private static void Start(Level level, float x, float y, float z, float heading, float speed)
    {
        level.RandomStart = false;
        level.RandomStartCarrier = true;
        level.StartX = x;
        level.StartY = y;
        level.StartZ = z;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = 0.72f;
        level.StartCarrello = eGearState.UP;
        level.UseTimeSettings = false;
        level.LevelAvailableTime = 0f;
    }
}
