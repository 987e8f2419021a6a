using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.Scenario2.Scenario2Sites;

namespace Vantorix.Content.Levels.Scenario2;

/// <summary>
/// The eighteen challenges of scenario 2 ("level2challenge07".."level2challenge24"): gunnery trainings on the two
/// airbases and along the line, precision landings on the pads, beside "ARP2" and on the river bank, soldier drops
/// at the stations, rope rescues on the river's banks below the bridge and in the hills, fast landings on the carrier out at sea and
/// landings on the moving train. Each brings its own "LND1" (on the train, the landing wagon's deck) and starts
/// airborne a little way off its goal, heading for it; the entry brings the weather.
/// </summary>
public sealed class Scenario2Challenges : IContentModule
{
    public static readonly string[] Entries =
        ["0207", "0208", "0209", "0210", "0211", "0212", "0213", "0214", "0215", "0216", "0217", "0218", "0219", "0220", "0221", "0222", "0223", "0224"];

    /// <summary>The train of the landing challenges: the landing wagon last, so that a helicopter on it has nothing behind its tail.</summary>
    public static readonly TrainCarKind[] LandingTrain = [TrainCarKind.Boxcar, TrainCarKind.Tanker, TrainCarKind.Boxcar, TrainCarKind.LandingFlat];

    /// <summary>Speed of the train in the landing challenges, m/s: within the helicopter's deck-landing speed.</summary>
    public const float TrainSpeed = 10f;

    public void Register()
    {
        // Gunnery: boards by the runway of ARP1 at night, along the line west of the village in the rain, by ARP2 at night.
        Training("level2challenge07", AlongRunway(Scenario2World.Arp1), Scenario2World.Arp1.PointAt(90f, 0f, -1100f), Scenario2World.Arp1.Heading);
        Training("level2challenge15", [Scenario2World.Beside(4600f, 45f), Scenario2World.Beside(4720f, -45f), Scenario2World.Beside(4840f, 50f), Scenario2World.Beside(4960f, -40f)],
            Vector3Of(Scenario2World.Beside(4150f, 0f)), Scenario2World.Track.HeadingAt(4150f));
        Training("level2challenge21", AlongRunway(Scenario2World.Arp2), Scenario2World.Arp2.PointAt(90f, 0f, -1000f), Scenario2World.Arp2.Heading);

        // Precision landings: the western hilltop pad, beside ARP2 in a strong wind, the pad on the river bank, the clearing in the woods.
        Landing<Level_LandingPoint>("level2challenge08", Scenario2World.Pad1.Position, bearing: 120f, distance: 1300f, height: 130f);
        Landing<Level_LandingPoint>("level2challenge14", Scenario2World.Arp2.PointAt(-160f, 0f, 350f), bearing: 200f, distance: 1400f, height: 130f);
        Landing<Level_LandingPoint>("level2challenge19", Scenario2World.Pad2.Position, bearing: 40f, distance: 1300f, height: 120f);
        Landing<Level_LandingPoint>("level2challenge20", Scenario2World.Pad3.Position, bearing: 190f, distance: 1300f, height: 150f);

        // Soldier drops, hovering: by the city station, by the hill station.
        Landing<Level_ReleaseSeals>("level2challenge10", Scenario2World.CityStation.PointAt(Scenario2World.CityStation.Along + 70f, 34f), bearing: 250f, distance: 1500f, height: 160f);
        Landing<Level_ReleaseSeals>("level2challenge13", Scenario2World.HillStation.PointAt(Scenario2World.HillStation.Along - 40f, 32f), bearing: 200f, distance: 1500f, height: 170f);

        // Rope rescues: two soldiers on the river bank below the railway bridge, two by the river up in the hills, in the rain.
        Rescue("level2challenge11", new Vector2(950f, -2620f), bearing: 160f);
        Rescue("level2challenge23", new Vector2(1535f, 6500f), bearing: 170f);

        // Fast carrier landings, the carrier at a fixed point of its route, the helicopter astern of it.
        Carrier("level2challenge12", routePoint: 1, distance: 2200f);
        Carrier("level2challenge16", routePoint: 5, distance: 2200f);
        Carrier("level2challenge17", routePoint: 3, distance: 2000f);
        Carrier("level2challenge24", routePoint: 7, distance: 3000f);

        // Train landings: eastbound across the plain at dawn, westbound out of the city, climbing into the hills.
        TrainLanding("level2challenge09", along: 2200f, reversed: false, stop: 14100f, meetAt: 2900f, side: 300f);
        TrainLanding("level2challenge18", along: 13900f, reversed: true, stop: 12350f, meetAt: 13150f, side: -320f);
        TrainLanding("level2challenge22", along: 18600f, reversed: false, stop: 25600f, meetAt: 19350f, side: 320f);
    }

    private static Vector3 Vector3Of(Vector2 p) => new(p.X, Surface(p.X, p.Y), p.Y);

    /// <summary>Four boards on the grass between runway and taxiway, along the first half of the runway.</summary>
    private static Vector2[] AlongRunway(Airbase arp) =>
        [.. new[] { -700f, -580f, -460f, -340f }.Select((z, i) => Flat(arp.PointAt(i % 2 == 0 ? 75f : 110f, 0f, z)))];

    /// <summary>A gunnery training: boards "TGT1".."TGT4" at <paramref name="boards"/>, shot in order; the start 150 m over <paramref name="from"/>.</summary>
    private static void Training(string name, Vector2[] boards, Vector3 from, float heading) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_TrainingDestroy>();
            var targets = new List<SceneObject>();
            for (var k = 0; k < boards.Length; k++)
            {
                var board = Unit(CombatUnitTemplates.TrainingTarget, boards[k], (heading + 180f) * MathF.PI / 180f, root.Transform,
                    "TGT" + (k + 1).ToString(CultureInfo.InvariantCulture));
                if (board is null)
                    continue;
                if (board.GetComponentInChildren<TargetTag>(true) is { } tag)
                    tag.Name = board.Name;
                targets.Add(board);
            }
            level.Targets = [.. targets];
            Airborne(level, Flat(from), 150f, heading, 30f);
        });

    /// <summary>A landing or drop challenge: "LND1" at <paramref name="at"/>, the start <paramref name="distance"/> off it on <paramref name="bearing"/>.</summary>
    private static void Landing<T>(string name, Vector3 at, float bearing, float distance, float height) where T : Level, new() =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<T>();
            Place(root, TargetNames.LND1, at);
            Toward(level, Flat(at), bearing, distance, height, 35f);
        });

    /// <summary>A rope rescue: two soldiers waiting at "LND1" on the ground at (x, z) <paramref name="at"/>.</summary>
    private static void Rescue(string name, Vector2 at, float bearing) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_RescueSeals>();
            var place = Place(root, TargetNames.LND1, at);
            Soldiers(place, 2);
            Toward(level, at, bearing, 1500f, 160f, 35f);
        });

    /// <summary>A fast carrier landing: the carrier starting at its route point <paramref name="routePoint"/>, the helicopter <paramref name="distance"/> astern.</summary>
    private static void Carrier(string name, int routePoint, float distance) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_FastCarrierLanding>();
            var from = RoutePoint(routePoint);
            var to = RoutePoint(routePoint + 1);
            var astern = from - Vector2.Normalize(to - from) * distance;
            Airborne(level, astern, 150f, Heading(astern, from), 35f);
            level.RandomStartCarrier = false;
            level.CarrierStartFromPoint = routePoint;
        });

    /// <summary>Point <paramref name="i"/> of the carrier's route (eight round its ellipse, clockwise from the north).</summary>
    public static Vector2 RoutePoint(int i)
    {
        var a = (i % 8) * MathF.Tau / 8f;
        return Scenario2World.CarrierLoopCentre + new Vector2(Scenario2World.CarrierLoopRadiusX * MathF.Sin(a), Scenario2World.CarrierLoopRadiusZ * MathF.Cos(a));
    }

    /// <summary>
    /// A train landing: the train's locomotive at <paramref name="along"/>, running (towards the line's start when
    /// <paramref name="reversed"/>) to a stand at <paramref name="stop"/>, "LND1" its landing wagon's deck; the helicopter
    /// waits beside the line at <paramref name="meetAt"/>, <paramref name="side"/> metres off it, turned to meet the train.
    /// </summary>
    private static void TrainLanding(string name, float along, bool reversed, float stop, float meetAt, float side) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_TrainLanding>();
            Run(root, new Train("Train", Scenario2World.Line, along, LandingTrain)
            {
                Reversed = reversed, StopAlong = stop, Speed = TrainSpeed, DeckName = TargetNames.LND1,
            });
            var at = Scenario2World.Beside(meetAt, side);
            Airborne(level, at, 120f, Heading(at, Scenario2World.Beside(along, 0f)), 30f);
        });
}
