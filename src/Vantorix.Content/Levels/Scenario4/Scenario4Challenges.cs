using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.Scenario4.Scenario4Sites;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>
/// The challenges of scenario 4 that land, drop or lift on its pads and on the carrier: the fast carrier landings
/// ("level4challenge10", 17, 20), the precision landings on the naval base's pad, the lighthouse's islet and the
/// headland (08, 14, 19), the soldier drops on the headland, the submarine pens' roof and the lighthouse's islet (12,
/// 15, 22) and the rope rescues off a skerry and the big island's hill (11, 23). Each level sets its landing point
/// "LND1" on its pad and starts airborne a little way off, heading for it; the entry brings the weather.
/// </summary>
public sealed class Scenario4Challenges : IContentModule
{
    public static readonly string[] Entries = ["0408", "0410", "0411", "0412", "0414", "0415", "0417", "0419", "0420", "0422", "0423"];

    /// <summary>Where the rescues' soldiers wait, metres from the middle of their pad (x, z).</summary>
    private static readonly Vector2[] RescueSpots = [new(-9f, 7f), new(10f, 9f)];

    public void Register()
    {
        // Fast carrier landings: the carrier at a fixed point of its loop, the helicopter some way off.
        Carrier("level4challenge10", routePoint: 1, offset: new Vector2(3200f, 1800f));
        Carrier("level4challenge17", routePoint: 4, offset: new Vector2(-1500f, -1500f));
        Carrier("level4challenge20", routePoint: 6, offset: new Vector2(-1800f, 1200f));

        var basePad = Scenario4World.NavalBase.PointAt(-20f, 0.06f, -240f);
        var lighthouse = Scenario4World.PadLighthouse.Position;
        var headland = Scenario4World.PadHeadland.Position;
        Pad<Level_LandingPoint>("level4challenge08", basePad, new Vector2(-700f, -600f), 120f, 25f);
        Pad<Level_LandingPoint>("level4challenge14", lighthouse, new Vector2(900f, 900f), 120f, 30f);
        Pad<Level_LandingPoint>("level4challenge19", headland, new Vector2(600f, -1000f), 150f, 25f);

        // Drops from the hover: airborne from the start, since touching the ground loses the challenge.
        Pad<Level_ReleaseSeals>("level4challenge12", headland, new Vector2(-1200f, -900f), 200f, 35f);
        Pad<Level_ReleaseSeals>("level4challenge15", Scenario4World.Pens.PointAt(0f, Scenario4World.Pens.Height, -Scenario4World.Pens.Length * 0.5f), new Vector2(-1000f, -1300f), 200f, 35f);
        Pad<Level_ReleaseSeals>("level4challenge22", lighthouse, new Vector2(500f, 600f), 150f, 30f);

        // Rope rescues: two soldiers wait on the pad.
        Pad<Level_RescueSeals>("level4challenge11", Scenario4World.PadSkerry.Position, new Vector2(700f, 500f), 150f, 30f, soldiers: true);
        Pad<Level_RescueSeals>("level4challenge23", Scenario4World.PadIsland.Position, new Vector2(1200f, 800f), 200f, 35f, soldiers: true);
    }

    /// <summary>A fast carrier landing: the carrier starting at <paramref name="routePoint"/> of its loop, the helicopter <paramref name="offset"/> (x, z) from it at 150 m, heading for it.</summary>
    private static void Carrier(string name, int routePoint, Vector2 offset) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_FastCarrierLanding>();
            var loop = Scenario4World.CarrierLoop;
            var a = routePoint * MathF.PI * 2f / loop.Points;
            var carrier = new Vector3(loop.Centre.X + loop.RadiusX * MathF.Sin(a), 0f, loop.Centre.Y + loop.RadiusZ * MathF.Cos(a));
            Airborne(level, Surface(carrier.X + offset.X, carrier.Z + offset.Y), 150f, carrier, 35f);
            level.RandomStartCarrier = false;
            level.CarrierStartFromPoint = routePoint;
        });

    /// <summary>
    /// A challenge on the pad at <paramref name="pad"/>: its landing point "LND1" there, the start <paramref name="offset"/>
    /// (x, z) off it at <paramref name="height"/> over the surface, heading for it; with <paramref name="soldiers"/> two
    /// soldiers wait on it to be lifted out.
    /// </summary>
    private static void Pad<T>(string name, Vector3 pad, Vector2 offset, float height, float speed, bool soldiers = false) where T : Level, new() =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<T>();
            Airborne(level, Surface(pad.X + offset.X, pad.Z + offset.Y), height, pad, speed);
            var point = LevelPlacement.LandingMark(Holder(root), TargetNames.LND1, pad);
            if (!soldiers)
                return;
            foreach (var spot in RescueSpots)
                SoldierTemplates.PlaceSealRescue(pad + new Vector3(spot.X, 0f, spot.Y), point.Transform, 40f, MathF.Atan2(-spot.X, -spot.Y) * 180f / MathF.PI);
        });
}
