using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.Scenario4.Scenario4Sites;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>
/// The ship landings of scenario 4: each level sends its own ship to sea with the landing point "LND1" on its flight
/// deck, the helicopter starting a couple of kilometres off: a frigate off the naval base by day
/// ("level4challenge07"), the supply ship south of the carrier's waters by night (16) and a fast destroyer in the
/// strait west of the mainland by night (21).
/// </summary>
public sealed class Scenario4ShipLandings : IContentModule
{
    public static readonly string[] Entries = ["0407", "0416", "0421"];

    /// <summary>The ships of the three landings: the frigate's loop off the base, the supply ship's in the south, the destroyer's in the strait.</summary>
    public static readonly MovingShip Frigate = new("Frigate1", ShipKind.Frigate, [new(5800f, -4800f), new(4200f, -3900f), new(2400f, -4900f), new(4300f, -6100f)])
    {
        Speed = 7f,
        LandingSpot = TargetNames.LND1,
        Number = "57",
    };

    public static readonly MovingShip Supply = new("Supply1", ShipKind.SupplyShip, [new(3000f, -9000f), new(-500f, -8600f), new(-3000f, -9400f), new(1000f, -10000f)])
    {
        Speed = 6f,
        LandingSpot = TargetNames.LND1,
        Number = "15",
    };

    public static readonly MovingShip Destroyer = new("Destroyer1", ShipKind.Destroyer, [new(-7200f, 3600f), new(-6800f, 600f), new(-5200f, -700f), new(-5800f, 2200f)])
    {
        Speed = 9f,
        LandingSpot = TargetNames.LND1,
        Number = "72",
    };

    public void Register()
    {
        Landing("level4challenge07", Frigate, new Vector2(-1600f, 1400f), 120f);
        Landing("level4challenge16", Supply, new Vector2(-1200f, 1500f), 150f);
        Landing("level4challenge21", Destroyer, new Vector2(1500f, -1300f), 150f);
    }

    /// <summary>A ship landing: <paramref name="ship"/> sailing from its first point, the helicopter <paramref name="offset"/> (x, z) from there, heading for it.</summary>
    private static void Landing(string name, MovingShip ship, Vector2 offset, float height) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_ShipLanding>();
            Add(Holder(root), ship);
            var from = ship.Route[ship.StartPoint];
            Airborne(level, Surface(from.X + offset.X, from.Y + offset.Y), height, new Vector3(from.X, 0f, from.Y), 35f);
        });
}
