using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// The world of scenario 4, "Submarines": 24 km × 24 km round the origin, the open sea to the south-west strewn
/// with rocky islands and skerries, the mainland to the north-east rising from a rocky shore to snow-capped mountains,
/// cut by a fjord that runs north-east from its mouth.
/// </summary>
public static partial class Scenario4World
{
    public const float HalfSize = 12000f;

    public const float SeaLevel = 0f;

    /// <summary>The middle of the coastal plain that holds the naval base and its air station, and of the town's slope.</summary>
    private static readonly Vector2 PlainCentre = new(5200f, -1400f);

    private static readonly Vector2 TownPlainCentre = new(-1000f, 2100f);

    /// <summary>The fjord from outside its mouth to its head.</summary>
    public static readonly Polyline FjordLine = new(
    [
        new(-2200f, -1100f), new(-300f, 700f), new(1300f, 2000f), new(2500f, 3700f), new(3500f, 5600f), new(5300f, 7000f), new(7600f, 7900f), new(10200f, 10200f),
    ]);

    private static readonly Island[] Islands = [.. Named(), .. Skerries()];

    /// <summary>A scatter of small skerries over the archipelago off the fjord's mouth, always the same.</summary>
    private static IEnumerable<Island> Skerries()
    {
        var rng = new Random(4404);
        for (var i = 0; i < 28; i++)
        {
            var x = -7500f + (float)rng.NextDouble() * 7000f;
            var z = -4800f + (float)rng.NextDouble() * 4200f;
            yield return new Island(x, z, 70f + (float)rng.NextDouble() * 200f, 6f + (float)rng.NextDouble() * 22f, 500 + i);
        }
    }

    private static Island[] Named() =>
    [
        // The big island in the south-west, the western islands, the skerries off the coast, those by the south-east shore.
        new(-8600f, -6800f, 3400f, 260f, 411),
        new(-9800f, 1800f, 2000f, 380f, 412),
        new(-7200f, 5200f, 1300f, 200f, 413),
        new(-3800f, -3400f, 420f, 28f, 414),
        new(-2500f, -2400f, 500f, 40f, 415),
        new(-4600f, -1900f, 650f, 60f, 416),
        new(-5400f, -3600f, 520f, 42f, 417),
        new(-3200f, -1000f, 700f, 80f, 418),
        new(-6200f, -1300f, 1000f, 120f, 419),
        new(-1500f, -4100f, 300f, 20f, 420),
        new(8200f, -7600f, 1500f, 160f, 421),
        new(5600f, -6300f, 600f, 50f, 422),
    ];

    /// <summary>The naval base on the coast south-east of the fjord's mouth: its datum on the back quay, facing the sea to the south.</summary>
    public static readonly Harbour NavalBase = new("NavalBase", new Vector3(3150f, 4f, -1460f), 195f)
    {
        Width = 640f,
        BasinLength = 430f,
        QuayDepth = 280f,
        SideQuay = 130f,
        Entrance = 130f,
        Piers = [-130f, 120f],
        PierLength = 220f,
        Cranes = [-250f, -190f, 30f, 200f],
        DryDock = new Vector2(245f, 230f),
        DockedShip = ShipKind.Frigate,
        Moored =
        [
            new(ShipKind.Destroyer, new Vector2(146f, 115f), 0f, "72"),
            new(ShipKind.Frigate, new Vector2(96f, 125f), 0f, "53"),
            new(ShipKind.Frigate, new Vector2(-106f, 110f), 180f, "57"),
            new(ShipKind.SupplyShip, new Vector2(-303f, 250f), 0f, "15"),
            new(ShipKind.Tug, new Vector2(-40f, 330f), 30f),
            new(ShipKind.Tug, new Vector2(-5f, 300f), 200f),
        ],
        Buildings =
        [
            new(BuildingKind.Shed, new Vector2(-280f, -70f), new Vector3(60f, 12f, 34f), 180f, 0),
            new(BuildingKind.Shed, new Vector2(-200f, -70f), new Vector3(60f, 12f, 34f), 180f, 3),
            new(BuildingKind.Shed, new Vector2(-110f, -75f), new Vector3(70f, 14f, 40f), 180f, 1),
            new(BuildingKind.Shed, new Vector2(120f, -75f), new Vector3(80f, 16f, 40f), 180f, 4),
            new(BuildingKind.Shed, new Vector2(220f, -70f), new Vector3(60f, 12f, 34f), 180f, 2),
            new(BuildingKind.Shed, new Vector2(300f, -70f), new Vector3(50f, 10f, 30f), 180f, 1),
            new(BuildingKind.Shed, new Vector2(-260f, -150f), new Vector3(50f, 9f, 30f), 0f, 2),
            new(BuildingKind.Block, new Vector2(0f, -170f), new Vector3(90f, 15f, 24f), 0f, 1),
            new(BuildingKind.Block, new Vector2(110f, -165f), new Vector3(60f, 9f, 18f), 0f, 3),
            new(BuildingKind.Block, new Vector2(330f, -160f), new Vector3(60f, 12f, 16f), 90f, 0),
            new(BuildingKind.Block, new Vector2(370f, -200f), new Vector3(60f, 12f, 16f), 90f, 2),
            new(BuildingKind.Block, new Vector2(240f, -230f), new Vector3(50f, 9f, 16f), 0f, 1),
            new(BuildingKind.House, new Vector2(-140f, -235f), new Vector3(14f, 6f, 10f), 0f, 5),
            new(BuildingKind.House, new Vector2(-110f, -235f), new Vector3(14f, 6f, 10f), 0f, 8),
            new(BuildingKind.Tank, new Vector2(-390f, -210f), new Vector3(18f, 14f, 18f), 0f, 0),
            new(BuildingKind.Tank, new Vector2(-360f, -235f), new Vector3(18f, 14f, 18f), 0f, 0),
            new(BuildingKind.Tank, new Vector2(-390f, -250f), new Vector3(18f, 14f, 18f), 0f, 1),
            new(BuildingKind.Tank, new Vector2(-330f, -210f), new Vector3(12f, 10f, 12f), 0f, 1),
        ],
        Helipads = [new("PadBase", new Vector2(-20f, -240f))],
    };

    /// <summary>The submarine pens cut into the rock of the fjord's south-eastern shore, just inside its mouth.</summary>
    public static readonly SubmarinePen Pens = new("SubmarinePens", new Vector3(1991f, 4f, 1666f), 301f) { Boats = [0, 2], Apron = 130f, Height = 26f, RoofThickness = 8f };

    /// <summary>The naval air station on the plain behind the base, and the airfield on the big island.</summary>
    public static readonly Airbase Arp1 = new(TargetNames.ARP1, new Vector3(6300f, 38f, -2300f), Heading: 290f);

    public static readonly Airbase Arp2 = new(TargetNames.ARP2, new Vector3(-7000f, 70f, -6300f), Heading: 10f) { RunwayLength = 1800f, LevelBlend = 500f };

    /// <summary>Skarvik, climbing from the fjord's north-western shore, its blocks of flats by the water and its fishing harbour.</summary>
    public static readonly Town Skarvik = new("Skarvik", new Vector2(-748f, 1921f)) { Heading = 310f, Columns = 5, Rows = 3, Seed = 41 };

    public static readonly Town SkarvikCentre = new("SkarvikCentre", new Vector2(-420f, 2090f)) { Heading = 310f, Columns = 2, Rows = 2, Style = TownStyle.City, Seed = 42 };

    public static readonly Harbour SkarvikHarbour = new("SkarvikHarbour", new Vector3(-503f, 4f, 1715f), 130f)
    {
        Width = 220f,
        BasinLength = 160f,
        QuayDepth = 80f,
        SideQuay = 60f,
        Entrance = 60f,
        BasinFloor = -8f,
        LevelBlend = 150f,
        Piers = [0f],
        PierLength = 90f,
        PierWidth = 16f,
        Moored = [new(ShipKind.FishingBoat, new Vector2(20f, 60f), 10f), new(ShipKind.FishingBoat, new Vector2(-22f, 40f), 350f), new(ShipKind.FishingBoat, new Vector2(80f, 120f), 80f)],
    };

    /// <summary>A fishing village on the low coast north-west of the fjord.</summary>
    public static readonly Town Nordvik = new("Nordvik", new Vector2(-5200f, 4100f)) { Columns = 3, Rows = 2, Seed = 43 };

    /// <summary>Pads the levels put their landing points on: on the lighthouse's islet, on a skerry, on the headland by the town, on the big island's hill.</summary>
    public static readonly Helipad PadLighthouse = new("PadLighthouse", new Vector3(-3790f, 20f, -3490f)) { FlatRadius = 25f, Blend = 50f, TreeClearance = 60f };

    public static readonly Helipad PadSkerry = new("PadSkerry", new Vector3(-2500f, 28f, -2400f)) { FlatRadius = 30f, Blend = 60f, TreeClearance = 60f };

    public static readonly Helipad PadHeadland = new("PadHeadland", new Vector3(-1600f, 30f, 1200f)) { FlatRadius = 40f, Blend = 100f };

    public static readonly Helipad PadIsland = new("PadIsland", new Vector3(-9000f, 159f, -5200f)) { FlatRadius = 40f, Blend = 120f };

    public static readonly Lighthouse Lighthouse = new("Lighthouse", new Vector2(-3850f, -3400f));

    /// <summary>The carrier's loop out at sea, south of the skerries.</summary>
    public static readonly CarrierRoute CarrierLoop = new(new Vector2(-1000f, -6500f), 2500f, 1300f);

    public static readonly TerrainRecipe Terrain = new()
    {
        HalfSize = HalfSize,
        Resolution = 257,
        Base = -200f,
        HeightRange = 1900f,
        SeaLevel = SeaLevel,
        Landform = Landform,
        Shapers = [NavalBase, Pens, SkarvikHarbour, Arp1, Arp2, PadLighthouse, PadSkerry, PadHeadland, PadIsland],
        Paint = new GroundPaint
        {
            // Sand only under the water: the shore is bare granite.
            SandFrom = -6f,
            SandTo = -4f,
            ShoreRock = 0.85f,
            ShoreRockTo = 22f,
            RockFrom = 380f,
            RockTo = 700f,
            SnowFrom = 900f,
            SnowTo = 1150f,
            Dry = 0f,
            Scree = 0.45f,
            ScreeFrom = 150f,
            Layers = Layers,
            FarGrass = new Color(0.24f, 0.31f, 0.16f),
            FarRock = new Color(0.48f, 0.49f, 0.5f),
        },
        // The fjord's walls are rugged enough to cost twice scene 1's terrain at the same error; a little coarser keeps
        // the land within what scene 1 draws, and the walls' silhouettes hold.
        PixelError = 7f,
        LowPixelError = 12f,
        Trees = new TreePlanting(12000, 3000) { ConiferShare = 0.85, ConiferAbove = 150f, MinHeight = 12f, MaxHeight = 520f, MinNormalY = 0.88f, WoodThreshold = 0.42f },
    };

    public static readonly WorldPlan Plan = new("Scenario4", Terrain)
    {
        Parts =
        [
            new Sea(),
            NavalBase,
            Pens,
            Arp1,
            Arp2,
            Skarvik,
            SkarvikCentre,
            SkarvikHarbour,
            Nordvik,
            PadLighthouse,
            PadSkerry,
            PadHeadland,
            PadIsland,
            Lighthouse,
            new Road("BaseRoad", [new(NavalBase.PointAt(0f, 0f, -400f).X, NavalBase.PointAt(0f, 0f, -400f).Z), new(4300f, -1000f), new(5300f, -1350f), new(Arp1.PointAt(470f, 0f, -300f).X, Arp1.PointAt(470f, 0f, -300f).Z)]),
            new MovingShip("Freighter1", ShipKind.Freighter, [new(500f, 900f), new(1700f, 2600f), new(2900f, 4200f), new(3900f, 5900f), new(5600f, 7200f), new(4200f, 6300f), new(2500f, 3800f), new(1300f, 2300f)]) { Speed = 6f, StartPoint = 1 },
            new MovingShip("Ferry1", ShipKind.Ferry, [new(-250f, 1450f), new(200f, 200f), new(-2000f, -600f), new(-3000f, 400f), new(-2200f, 500f), new(-700f, 500f)]) { Speed = 8f, StartPoint = 2 },
            new MovingShip("Tanker1", ShipKind.Tanker, [new(-11000f, -11500f), new(11000f, -11200f), new(11000f, -10900f), new(-11000f, -11000f)]) { Speed = 6f },
            new MovingShip("Fishing1", ShipKind.FishingBoat, [new(-4200f, -2600f), new(-3300f, -1800f), new(-3100f, -3300f)]) { Speed = 4f },
            CarrierLoop,
            // The villages, the pads and the road show only from a few kilometres, as the haze would hide them.
            new DrawDistance(5000f, ["Skarvik", "SkarvikCentre", "Nordvik", "PadLighthouse", "PadSkerry", "PadHeadland", "PadIsland"]),
            new DrawDistance(3000f, ["BaseRoad"]),
        ],
        Atmosphere = new Atmosphere { SkyName = "Submarines Sky", SunHeading = 160f, SunElevation = 35f },
        TerrainTemplate = Vantorix.Game.Shared.Names.TemplatePaths.Scenario4Terrain,
    };

    public static float GroundHeight(float x, float z) => Terrain.GroundHeight(x, z);

    /// <summary>What a thing set down at (x, z) stands on: an airfield's or a harbour's paving, the ground, or the sea.</summary>
    public static float Surface(float x, float z)
    {
        foreach (var arp in new[] { Arp1, Arp2 })
        {
            var l = TerrainShaping.ToLocal(x, z, arp.Position.X, arp.Position.Z, arp.Heading);
            if (MathF.Abs(l.Y) <= arp.RunwayLength * 0.5f && l.X >= -arp.RunwayWidth * 0.5f && l.X <= Airbase.ApronMaxX)
                return arp.Position.Y + 0.15f;
        }
        foreach (var port in new[] { NavalBase, SkarvikHarbour })
        {
            var l = TerrainShaping.ToLocal(x, z, port.Position.X, port.Position.Z, port.Heading);
            var outer = port.Width * 0.5f + port.SideQuay;
            var paved = l.Y is var d && (d >= -port.QuayDepth && d <= 0f && MathF.Abs(l.X) <= outer
                || d > 0f && d <= port.BasinLength && MathF.Abs(l.X) >= port.Width * 0.5f && MathF.Abs(l.X) <= outer);
            if (paved)
                return port.Position.Y;
        }
        return MathF.Max(GroundHeight(x, z), SeaLevel);
    }

    /// <summary>
    /// A level's start height for <paramref name="height"/> metres over the surface at (x, z): the start counts from
    /// the ground its ray finds, which at sea is the sea floor.
    /// </summary>
    public static float StartHeight(float x, float z, float height) => height + MathF.Max(0f, SeaLevel - GroundHeight(x, z));
}
