using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;

namespace Vantorix.Content.Levels;

/// <summary>
/// The challenges of scenario 1 that its world carries: the fast carrier landings ("level1challenge07", 16, 17,
/// 20) out at sea, the precision landings (08, 14, 19), the soldier drops (10, 15, 22) and the rope rescues (11,
/// 23) on the hilltop pad "LND1", and the low follows (12, 18, 24) behind "DEL7" up the river valley, along the
/// coastal plain and through the southern hills by night. Each starts airborne a little way off its goal, heading
/// for it; the entry brings the weather.
/// </summary>
public sealed class Scenario1Challenges : IContentModule
{
    /// <summary>The challenge entries these templates serve.</summary>
    public static readonly string[] Entries =
        ["0107", "0108", "0110", "0111", "0112", "0114", "0115", "0116", "0117", "0118", "0119", "0120", "0122", "0123", "0124"];

    /// <summary>How high over the highest ground of its legs "DEL7" flies the low routes, metres.</summary>
    public const float LowClearance = 45f;

    /// <summary>
    /// The low routes' cruise speed, the speed "DEL7" sets off at (it eases up to the cruise once its first zone
    /// passes, so the helicopter has time to get going behind it), and the crawl it circles at once the follow is
    /// over, m/s.
    /// </summary>
    public const float LowSpeed = 38f;

    public const float LowStartSpeed = 12f;

    public const float LowCrawl = 12f;

    /// <summary>Where the rescue challenges' soldiers wait, metres from the middle of "LND1" (x, z).</summary>
    private static readonly Vector2[] RescueSpots = [new(-22f, 18f), new(26f, 24f)];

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

        // Rope rescues: two soldiers wait on the pad; the calm dawn one starts nearer than the windy, rainy one.
        Rescue("level1challenge11", dx: -600f, dz: 500f, height: 150f, speed: 30f);
        Rescue("level1challenge23", dx: 1000f, dz: 700f, height: 200f, speed: 35f);

        // Low follows: up the river from the coastal plain to below the dam, down the coast past the airbase, and
        // through the hills round the first pad by night.
        Follow("level1challenge12", [new(-2500f, 1200f), new(0f, 2000f), new(2500f, 2800f), new(3900f, 3550f)]);
        Follow("level1challenge18", [new(-4400f, 800f), new(-4400f, -3000f), new(-4800f, -5500f), new(-5300f, -7300f)]);
        Follow("level1challenge24", [new(0f, -1500f), new(1500f, -3500f), new(1900f, -5300f), new(3800f, -7300f), new(6000f, -6200f)]);
    }

    /// <summary>A rope rescue from a start off "LND1"; the soldiers wait on the pad, leashed to it.</summary>
    private static void Rescue(string name, float dx, float dz, float height, float speed) =>
        Resources.RegisterTemplate("Levels/" + name, root =>
        {
            var level = root.AddComponent<Level_RescueSeals>();
            var heading = MathF.Atan2(-dx, -dz) * 180f / MathF.PI;
            Start(level, Scene1World.Lnd1X + dx, height, Scene1World.Lnd1Z + dz, heading < 0f ? heading + 360f : heading, speed);
            TagPad();
            var pad = SceneObject.Find(TargetNames.LND1)?.Transform;
            foreach (var spot in RescueSpots)
            {
                var at = new Vector3(Scene1World.Lnd1X + spot.X, Scene1World.Lnd1Y, Scene1World.Lnd1Z + spot.Y);
                SoldierTemplates.PlaceSealRescue(at, pad, 100f, MathF.Atan2(-spot.X, -spot.Y) * 180f / MathF.PI);
            }
        });

    /// <summary>A low follow along <paramref name="path"/>: "DEL7" sets off from its start, the helicopter 250 m behind it.</summary>
    private static void Follow(string name, Vector2[] path) =>
        Resources.RegisterTemplate("Levels/" + name, root =>
        {
            var level = root.AddComponent<Level_FollowLow>();
            var points = FollowRoute.Low(path, Scene1World.GroundHeight, Scene1World.SeaLevel, LowClearance, 450f);
            var messages = new Dictionary<int, string> { [points.Length - 1] = MessageNames.FollowCompleted };
            level.DEL7 = FollowRoute.Build(root, points, LowStartSpeed, new FollowRoute.Options(LowSpeed, new Vector3(160f, 400f, 160f), messages, LastSpeed: LowCrawl));
            var first = points[1] - points[0];
            var heading = MathF.Atan2(first.X, first.Z);
            var back = Vector3.Normalize(first with { Y = 0f }) * -250f;
            var start = points[0] + back;
            var degrees = heading * 180f / MathF.PI;
            Start(level, start.X, start.Y - Scene1World.GroundHeight(start.X, start.Z), start.Z, degrees < 0f ? degrees + 360f : degrees, LowStartSpeed);
        });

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
            TagPad();
        });

    /// <summary>
    /// Puts "LND1" on the radar from the start: the pad challenges open by flying to it, and without a tag there the
    /// radar, the head-up box and the map would show nothing to fly to until the pad's own step begins.
    /// </summary>
    private static void TagPad()
    {
        if (SceneObject.Find(TargetNames.LND1) is { } pad && pad.GetComponent<TargetTag>() is null)
            WorldPlan.RadarPlace(pad, TargetNames.LND1);
    }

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
