using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.LevelPlacement;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>
/// The challenges of scenario 3 but its slaloms and trainings: the fast carrier landings ("level3challenge07", 16,
/// 17, 20) with the carrier at a fixed point of its route; the precision landings on the refinery's pad (08), the
/// second jetty's pad (14) and the headland's pad (19); the soldier drops on the jetty (10) and at the pumping
/// station (15); the rope rescues from the beach under the cliffs (11) and from a tanker's deck (23); and the low
/// follows of "DEL7" along the western coast (12) and through the refinery (24). Each brings its own "LND1" mark
/// where it needs one and starts airborne a little way off its goal, heading for it.
/// </summary>
public sealed class Scenario3Challenges : IContentModule
{
    public static readonly string[] Entries = ["0307", "0308", "0310", "0311", "0312", "0314", "0315", "0316", "0317", "0319", "0320", "0323", "0324"];

    /// <summary>Where the two soldiers of the cliff rescue wait, on the strip of beach under the cliffs east of the refinery.</summary>
    public static Vector2 CliffBeach => new(3400f, -2378f);

    public void Register()
    {
        Carrier("level3challenge07", routePoint: 2, new Vector2(1800f, -5900f), 180f);
        Carrier("level3challenge16", routePoint: 0, new Vector2(-4200f, -6100f), 110f);
        Carrier("level3challenge17", routePoint: 4, new Vector2(1600f, -11500f), 290f);
        Carrier("level3challenge20", routePoint: 6, new Vector2(-4200f, -5700f), 180f);

        Landing<Level_LandingPoint>("level3challenge08", Scene3World.Hlp1.Position, new Vector2(-900f, 800f), 120f, 25f);
        Landing<Level_LandingPoint>("level3challenge14", Scene3World.Hlp2.Position, new Vector2(200f, -1400f), 120f, 30f);
        Landing<Level_LandingPoint>("level3challenge19", Scene3World.Hlp3.Position, new Vector2(-1500f, 300f), 150f, 25f);

        var station = Campaign3Missions.StationZone;
        Landing<Level_ReleaseSeals>("level3challenge10", Scene3World.Hlp2.Position, new Vector2(900f, 1200f), 200f, 35f);
        Landing<Level_ReleaseSeals>("level3challenge15", new Vector3(station.X, Scene3World.PumpStationY, station.Y), new Vector2(-600f, -1400f), 200f, 35f);

        Rescue("level3challenge11", new Vector3(CliffBeach.X, Scene3World.Surface(CliffBeach.X, CliffBeach.Y), CliffBeach.Y), new Vector2(-1500f, -900f), 30f);
        Rescue("level3challenge23", TankerDeck(), new Vector2(-1200f, -1200f), 8f);

        FollowLow("level3challenge12", Scene3Levels.Route(
            (-8200f, -3100f, 60f), (-6500f, -2700f, 55f), (-5000f, -2780f, 55f), (-3000f, -2780f, 55f),
            (-1400f, -2880f, 60f), (1200f, -2760f, 55f), (3000f, -2620f, 55f), (4500f, -3300f, 60f)), completeAt: 6, loopTo: 5);
        FollowLow("level3challenge24", Scene3Levels.Route(
            (585f, -4300f, 60f), (560f, -3050f, 60f), (560f, -2000f, 60f), (560f, -1000f, 60f), (-800f, -720f, 60f),
            (-2300f, -1000f, 60f), (-3000f, -2600f, 60f), (-4500f, -2750f, 55f), (-6000f, -3200f, 60f)), completeAt: 7, loopTo: 6);
    }

    /// <summary>A fast landing on the carrier, which starts at <paramref name="routePoint"/> of its route; the helicopter 150 m over the sea at <paramref name="at"/>.</summary>
    private static void Carrier(string name, int routePoint, Vector2 at, float heading) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_FastCarrierLanding>();
            Airborne(level, at, Scene3World.StartHeight(at, 150f), heading, 35f);
            level.RandomStartCarrier = false;
            level.CarrierStartFromPoint = routePoint;
        });

    /// <summary>A level of kind <typeparamref name="T"/> whose "LND1" is at <paramref name="mark"/>, starting <paramref name="height"/> up at <paramref name="offset"/> from it, heading for it.</summary>
    private static void Landing<T>(string name, Vector3 mark, Vector2 offset, float height, float speed) where T : Level, new() =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<T>();
            LandingMark(Scene3Levels.Holder(root), TargetNames.LND1, mark);
            var goal = new Vector2(mark.X, mark.Z);
            Airborne(level, goal + offset, Scene3World.StartHeight(goal + offset, height), Heading(goal + offset, goal), speed);
        });

    /// <summary>A rope rescue of two soldiers waiting at <paramref name="at"/>, a few metres apart round "LND1".</summary>
    private static void Rescue(string name, Vector3 at, Vector2 offset, float leash) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_RescueSeals>();
            var mark = LandingMark(Scene3Levels.Holder(root), TargetNames.LND1, at);
            var goal = new Vector2(at.X, at.Z);
            Airborne(level, goal + offset, Scene3World.StartHeight(goal + offset, 150f), Heading(goal + offset, goal), 35f);
            for (var i = 0; i < 2; i++)
                SoldierTemplates.PlaceSealRescue(at + new Vector3(-3f + 6f * i, 0f, 2f * i), mark.Transform, leash, 160f + 40f * i);
        });

    /// <summary>The middle of the deck of the tanker at the second jetty's west berth, where its crew waits.</summary>
    private static Vector3 TankerDeck()
    {
        const float length = 270f;
        var at = Scene3World.Jetty2.Berth(1, Tanker.BeamOf(length));
        return new Vector3(at.X, Scene3World.SeaLevel + Tanker.FreeboardOf(length) + 0.1f, at.Y + length * 0.08f);
    }

    /// <summary>
    /// Follow "DEL7" low along <paramref name="route"/>, its zone at <paramref name="completeAt"/> ending the follow:
    /// it starts at the first point at cruise speed, the helicopter 250 m behind it at its height and speed.
    /// </summary>
    private static void FollowLow(string name, Vector3[] route, int completeAt, int loopTo) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_FollowLow>();
            level.DEL7 = FollowRoute.Build(Scene3Levels.Holder(root), route, CruiseSpeed,
                new FollowRoute.Options(CruiseSpeed, Scene3Levels.RouteZone, new Dictionary<int, string> { [completeAt] = MessageNames.FollowCompleted }, LoopTo: loopTo));
            var from = new Vector2(route[0].X, route[0].Z);
            var next = new Vector2(route[1].X, route[1].Z);
            var start = from + Vector2.Normalize(from - next) * 250f;
            Airborne(level, start, Scene3World.StartHeight(start, route[0].Y - Scene3World.Surface(from.X, from.Y)), Heading(start, next), CruiseSpeed);
        });

    /// <summary>The speed "DEL7" keeps on the low follows, m/s: one a helicopter keeps up with close to the ground.</summary>
    private const float CruiseSpeed = 35f;
}
