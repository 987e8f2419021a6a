using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.Scenario5.Scenario5Placement;

namespace Vantorix.Content.Levels.Scenario5;

/// <summary>
/// The challenges of scenario 5: the transports (07, 17, 23: the load "FOR" from the carrier's deck to "REL" on
/// "CRG1", the oil platform to be spared), the fast carrier landings (09, 16, 20), the precision landings (08, 14, 19),
/// the soldier drops (10, 15, 22) and the rope rescues (11, 24) on the research station's pad "LND1", the gunnery
/// trainings (13, 21) on the snowfield south of the harbour, and the low follows behind "DEL7" (12: up the fjord past
/// the harbour and on up the valley; 18: along the coast to the glacier's front and up the ice). Each starts airborne a little way off its goal, heading
/// for it; the entry brings the weather.
/// </summary>
public sealed class Scenario5Challenges : IContentModule
{
    public static readonly string[] Entries =
        ["0507", "0508", "0509", "0510", "0511", "0512", "0513", "0514", "0515", "0516", "0517", "0518", "0519", "0520", "0521", "0522", "0523", "0524"];

    /// <summary>How high over the highest ground (or sea) of its legs "DEL7" flies the low routes, metres.</summary>
    public const float LowClearance = 45f;

    /// <summary>The low routes' cruise, the speed "DEL7" sets off at and the crawl it circles at when the follow is over, m/s.</summary>
    public const float LowSpeed = 38f;

    public const float LowStartSpeed = 12f;

    public const float LowCrawl = 12f;

    /// <summary>The carrier's route point nearest the cargo ships, where the transports find it.</summary>
    public const int TransportRoutePoint = 5;

    /// <summary>Where the training's boards stand on the snowfield south of the harbour, in shooting order.</summary>
    public static readonly Vector2 TrainingCentre = new(300f, -700f);

    private static readonly Vector2[][] TrainingLayouts =
    [
        [new(-150f, 0f), new(0f, 220f), new(160f, 40f), new(0f, 480f)],
        [new(-260f, 120f), new(220f, 260f), new(-120f, 520f), new(300f, 680f)],
    ];

    /// <summary>Where the rescue challenges' soldiers wait, metres from the middle of "LND1" (x, z).</summary>
    private static readonly Vector2[] RescueSpots = [new(-24f, 20f), new(26f, 22f)];

    public void Register()
    {
        // Transports: a kilometre off the carrier, which lies at the route point nearest the ships.
        Transport("level5challenge07", new Vector2(-600f, -700f), 35f);
        Transport("level5challenge17", new Vector2(-700f, -500f), 35f);
        Transport("level5challenge23", new Vector2(-500f, -800f), 40f);

        // Fast carrier landings from two kilometres out, the carrier at a fixed point of its route.
        Carrier("level5challenge09", routePoint: 2, offset: new Vector2(1600f, -900f));
        Carrier("level5challenge16", routePoint: 0, offset: new Vector2(-1200f, 1200f));
        Carrier("level5challenge20", routePoint: 6, offset: new Vector2(-1500f, -1200f));

        // Precision landings on the station's pad, from the north, the west and the south-east.
        Pad<Level_LandingPoint>("level5challenge08", new Vector2(-300f, 1000f), 130f, 25f);
        Pad<Level_LandingPoint>("level5challenge14", new Vector2(-1500f, 0f), 150f, 30f);
        Pad<Level_LandingPoint>("level5challenge19", new Vector2(900f, -900f), 150f, 25f);

        // Soldier drops: airborne from the start, since touching the ground loses the challenge.
        Pad<Level_ReleaseSeals>("level5challenge10", new Vector2(-1200f, 1200f), 200f, 35f);
        Pad<Level_ReleaseSeals>("level5challenge15", new Vector2(1500f, 800f), 200f, 35f);
        Pad<Level_ReleaseSeals>("level5challenge22", new Vector2(-2000f, -600f), 250f, 40f);

        // Rope rescues: two soldiers wait on the pad.
        Rescue("level5challenge11", new Vector2(-700f, 600f), 150f, 30f);
        Rescue("level5challenge24", new Vector2(1000f, 900f), 200f, 35f);

        Follow("level5challenge12", [new(-1600f, 3900f), new(-1580f, 2800f), new(-1820f, 1500f), new(-2250f, 100f), new(-2600f, -1400f), new(-2950f, -2500f), new(-3300f, -4200f)]);
        Follow("level5challenge18", [new(4600f, 2300f), new(6400f, 2700f), new(8000f, 3400f), new(8700f, 3200f), new(9000f, 800f), new(9300f, -2000f)]);

        for (var i = 0; i < TrainingLayouts.Length; i++)
        {
            var layout = TrainingLayouts[i];
            Resources.RegisterTemplate(TemplatePaths.Level(i == 0 ? "level5challenge13" : "level5challenge21"), root => Training(root, layout));
        }
    }

    /// <summary>A transport: the load goes onto the carrier's deck at the level's creation, the world's oil platform to be spared.</summary>
    private static void Transport(string name, Vector2 offset, float speed) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_Transport>();
            var carrier = RoutePoint(TransportRoutePoint);
            Airborne(level, carrier + offset, carrier, 120f, speed);
            level.RandomStartCarrier = false;
            level.CarrierStartFromPoint = TransportRoutePoint;
            level.OIL1 = Campaign5Missions.Oil1();
            level.FOR = SupplyLoad.Build(root);
        });

    private static void Carrier(string name, int routePoint, Vector2 offset) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_FastCarrierLanding>();
            var carrier = RoutePoint(routePoint);
            Airborne(level, carrier + offset, carrier, 150f, 35f);
            level.RandomStartCarrier = false;
            level.CarrierStartFromPoint = routePoint;
        });

    /// <summary>A start <paramref name="height"/> above the ground at <paramref name="offset"/> from "LND1", heading for it.</summary>
    private static void Pad<T>(string name, Vector2 offset, float height, float speed) where T : Level, new() =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<T>();
            Airborne(level, Scenario5World.Lnd1At + offset, Scenario5World.Lnd1At, height, speed);
        });

    /// <summary>A rope rescue from a start off "LND1"; the soldiers wait on the pad, leashed to it.</summary>
    private static void Rescue(string name, Vector2 offset, float height, float speed) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_RescueSeals>();
            Airborne(level, Scenario5World.Lnd1At + offset, Scenario5World.Lnd1At, height, speed);
            var pad = Scenario5World.Lnd1.Position;
            Soldiers(root, [.. RescueSpots.Select(s => pad + new Vector3(s.X, 0f, s.Y))], 100f);
        });

    /// <summary>A low follow along <paramref name="path"/>: "DEL7" sets off from its start, the helicopter 250 m behind it.</summary>
    private static void Follow(string name, Vector2[] path) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_FollowLow>();
            var points = FollowRoute.Low(path, Scenario5World.GroundHeight, Scenario5World.SeaLevel, LowClearance, 450f);
            var messages = new Dictionary<int, string> { [points.Length - 1] = MessageNames.FollowCompleted };
            level.DEL7 = FollowRoute.Build(root, points, LowStartSpeed, new FollowRoute.Options(LowSpeed, new Vector3(160f, 400f, 160f), messages, LastSpeed: LowCrawl));
            var ahead = new Vector2(points[1].X, points[1].Z);
            var first = new Vector2(points[0].X, points[0].Z);
            var start = first - Vector2.Normalize(ahead - first) * 250f;
            Airborne(level, start, ahead, points[0].Y - Scenario5World.SurfaceHeight(start.X, start.Y), LowStartSpeed);
        });

    /// <summary>Four boards to shoot in order with the gun, from the south heading north over them.</summary>
    private static void Training(SceneObject root, Vector2[] layout)
    {
        var level = root.AddComponent<Level_TrainingDestroy>();
        var template = Resources.Load<Template>(CombatUnitTemplates.TrainingTarget);
        var targets = new List<SceneObject>();
        for (var k = 0; k < layout.Length && template is not null; k++)
        {
            var at = TrainingCentre + layout[k];
            var board = SceneObject.Instantiate(template, new Vector3(at.X, Scenario5World.GroundHeight(at.X, at.Y), at.Y), Quaternion.Identity, root.Transform);
            board.Name = "TGT" + (k + 1).ToString(CultureInfo.InvariantCulture);
            if (board.GetComponentInChildren<TargetTag>(true) is { } tag)
                tag.Name = board.Name;
            targets.Add(board);
        }
        level.Targets = [.. targets];
        Airborne(level, TrainingCentre.X, TrainingCentre.Y - 700f, 150f, 0f, 30f);
    }

    /// <summary>Point <paramref name="index"/> of the carrier's route (x, z), as the world lays it out.</summary>
    public static Vector2 RoutePoint(int index)
    {
        var a = index * MathF.PI * 2f / 8f;
        return new Vector2(Scenario5World.CarrierLoop.X + Scenario5World.CarrierLoopRadiusX * MathF.Sin(a), Scenario5World.CarrierLoop.Y + Scenario5World.CarrierLoopRadiusZ * MathF.Cos(a));
    }
}
