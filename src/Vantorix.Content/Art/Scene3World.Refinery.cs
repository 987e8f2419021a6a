using System.Numerics;
using Vantorix.Content.Worlds;

namespace Vantorix.Content.Art;

// Places as properties: the plan in the other part of this class reads them while its fields initialise.
public static partial class Scene3World
{
    /// <summary>The two crude tank farms by the north road, big floating-roof tanks.</summary>
    public static Vector2 CrudeFarm1 => new(-925f, -1442f);

    public static Vector2 CrudeFarm2 => new(-275f, -1442f);

    /// <summary>The product tanks east of them.</summary>
    public static Vector2 ProductFarm => new(305f, -1442f);

    /// <summary>The tanks between the process units and the quay.</summary>
    public static Vector2 JettyFarm => new(-925f, -2160f);

    public static Vector2 BlendingFarm => new(-275f, -2160f);

    /// <summary>The gas spheres on the east side.</summary>
    public static Vector2 Spheres => new(660f, -1800f);

    /// <summary>The crude unit by the tall chimney, the reformer by the second, and the cracker.</summary>
    public static Vector2 CrudeUnit => new(-275f, -1790f);

    public static Vector2 Reformer => new(-1050f, -1790f);

    public static Vector2 Cracker => new(300f, -1800f);

    public static Vector2 Stack1 => new(-60f, -1920f);

    public static Vector2 Stack2 => new(-760f, -1920f);

    /// <summary>The two flare stacks, in the north-east and the south-west corners of the yard.</summary>
    public static Vector2 Flare1 => new(660f, -1330f);

    public static Vector2 Flare2 => new(-1450f, -2150f);

    /// <summary>The main pipe rack's line across the yard.</summary>
    public const float MainRackZ = -1640f;

    /// <summary>Height of the main rack's top tier above the yard; its pipes lie a metre higher.</summary>
    public const float MainRackHeight = 9f;

    public const float StackHeight = 140f;

    /// <summary>Everything that stands on the yard, in building order.</summary>
    private static IEnumerable<IWorldPart> RefineryPlant()
    {
        var y = RefineryLevel;
        yield return new TankFarm("CrudeFarm1", CrudeFarm1, y) { Columns = 4, Rows = 2, Diameter = 76f, Spacing = 98f, Height = 18f, Roof = TankRoof.Floating, Seed = 1 };
        yield return new TankFarm("CrudeFarm2", CrudeFarm2, y) { Columns = 4, Rows = 2, Diameter = 76f, Spacing = 98f, Height = 18f, Roof = TankRoof.Floating, Seed = 6 };
        yield return new TankFarm("ProductFarm", ProductFarm, y) { Columns = 9, Rows = 3, Diameter = 30f, Spacing = 44f, Height = 16f, Seed = 2 };
        yield return new TankFarm("DayTanks", new Vector2(660f, -1500f), y) { Columns = 2, Rows = 3, Diameter = 20f, Spacing = 28f, Height = 13f, Seed = 7, Colour = new(0.8f, 0.82f, 0.8f) };
        yield return new TankFarm("JettyFarm", JettyFarm, y) { Columns = 6, Rows = 2, Diameter = 32f, Spacing = 46f, Height = 16f, Seed = 3, Colour = new(0.86f, 0.84f, 0.78f) };
        yield return new TankFarm("BlendingFarm", BlendingFarm, y) { Columns = 6, Rows = 2, Diameter = 28f, Spacing = 40f, Height = 14f, Seed = 8 };
        yield return new TankFarm("EastFarm", new Vector2(660f, -2160f), y) { Columns = 1, Rows = 2, Diameter = 46f, Spacing = 64f, Height = 18f, Roof = TankRoof.Floating, Seed = 4 };
        yield return new TankFarm("Spheres", Spheres, y) { Columns = 2, Rows = 3, Diameter = 18f, Spacing = 28f, Height = 13f, Roof = TankRoof.Sphere, Seed = 5 };

        yield return new ProcessUnit("CrudeUnit", CrudeUnit, y) { Size = new(220f, 110f), Columns = 4, TallestColumn = 66f, Seed = 1 };
        yield return new ProcessUnit("VacuumUnit", new Vector2(-500f, -1800f), y) { Size = new(120f, 80f), Columns = 2, TallestColumn = 42f, Seed = 5 };
        yield return new ProcessUnit("Reformer", Reformer, y) { Size = new(150f, 90f), Columns = 3, TallestColumn = 48f, Seed = 3 };
        yield return new ProcessUnit("Hydrotreater", new Vector2(-770f, -1790f), y) { Size = new(110f, 80f), Columns = 2, TallestColumn = 38f, Seed = 6 };
        yield return new ProcessUnit("Cracker", Cracker, y) { Size = new(150f, 90f), Columns = 3, TallestColumn = 56f, Seed = 2, Heading = 90f };
        yield return new ProcessUnit("Alkylation", new Vector2(470f, -1800f), y) { Size = new(100f, 70f), Columns = 2, TallestColumn = 40f, Seed = 7, Heading = 90f };
        yield return new ProcessUnit("SulphurUnit", new Vector2(300f, -2160f), y) { Size = new(150f, 90f), Columns = 2, TallestColumn = 36f, Seed = 4 };

        yield return new Chimney(Stack1, y, StackHeight) { Radius = 5.5f, Name = "Stack1" };
        yield return new Chimney(Stack2, y, 100f) { Radius = 4f, Name = "Stack2" };
        yield return new Chimney(Flare1, y, 85f) { Flare = true, Radius = 3f, Name = "Flare1" };
        yield return new Chimney(Flare2, y, 70f) { Flare = true, Radius = 2.5f, Name = "Flare2" };

        // The main rack across the yard, its branches to the tank farms and the racks and pipelines to the jetties.
        yield return new PipeRack([new(-1520f, MainRackZ), new(730f, MainRackZ)], y) { Height = MainRackHeight, Width = 7f, Pipes = 5 };
        yield return new PipeRack([new(-925f, MainRackZ), new(-925f, -1545f)], y) { Height = 7f, Width = 5f, Pipes = 3 };
        yield return new PipeRack([new(-275f, MainRackZ), new(-275f, -1545f)], y) { Height = 7f, Width = 5f, Pipes = 3 };
        yield return new PipeRack([new(305f, MainRackZ), new(305f, -1512f)], y) { Height = 7f, Width = 5f, Pipes = 3 };
        yield return new PipeRack([new(-620f, MainRackZ), new(-620f, -2420f), new(-300f, -2420f)], y) { Height = 7f, Width = 6f };
        yield return new PipeRack([new(585f, MainRackZ), new(585f, QuayZ + 14f)], y) { Height = 6f, Width = 5f };
        yield return new PipeRack([new(-1180f, MainRackZ), new(-1180f, -2420f), new(-1150f, -2440f), new(-1150f, QuayZ + 14f)], y) { Height = 6f, Width = 5f };
        yield return new PipeRack([new(-300f, -2420f), new(-300f, QuayZ + 14f)], y) { Height = 1f, Width = 6f };
        yield return new PipeRack([new(-760f, -2160f), new(-620f, -2160f)], y) { Height = 1f, Width = 4f, Pipes = 3 };

        // Offices, workshops and control room, the warehouses and the gatehouse.
        yield return new Buildings("RefineryBuildings",
        [
            new Building(BuildingKind.Block, new Vector2(-1450f, -1320f), new Vector3(46f, 12f, 18f), 0f, 1),
            new Building(BuildingKind.Shed, new Vector2(-1510f, -1480f), new Vector3(30f, 10f, 44f), 0f, 1),
            new Building(BuildingKind.Block, new Vector2(-1450f, -1720f), new Vector3(34f, 6f, 22f), 0f, 2),
            new Building(BuildingKind.Shed, new Vector2(-1450f, -1880f), new Vector3(56f, 11f, 30f), 90f, 3),
            new Building(BuildingKind.Shed, new Vector2(-1470f, -2280f), new Vector3(60f, 10f, 30f), 0f, 4),
            new Building(BuildingKind.Shed, new Vector2(-1450f, -2460f), new Vector3(70f, 12f, 34f), 0f, 0),
            new Building(BuildingKind.Shed, new Vector2(200f, -2460f), new Vector3(50f, 10f, 26f), 0f, 2),
            new Building(BuildingKind.Block, new Vector2(-1280f, -1265f), new Vector3(14f, 4f, 8f), 0f, 3),
        ]) { Level = RefineryLevel };
        foreach (var part in PumpingStation())
            yield return part;
    }

    /// <summary>The pumping station on its shoulder of the first hill: pump houses, two tanks and the office.</summary>
    private static IEnumerable<IWorldPart> PumpingStation()
    {
        var p = PumpStation;
        yield return new Buildings("PumpStation",
        [
            new Building(BuildingKind.Shed, p + new Vector2(-30f, 10f), new Vector3(36f, 8f, 18f), 15f, 2),
            new Building(BuildingKind.Shed, p + new Vector2(15f, -25f), new Vector3(24f, 7f, 14f), 15f, 4),
            new Building(BuildingKind.Block, p + new Vector2(40f, 30f), new Vector3(16f, 4f, 10f), 15f, 1),
        ]) { Level = PumpStationY };
        yield return new StorageTank(p + new Vector2(-45f, -40f), 16f, 11f) { Base = PumpStationY };
        yield return new StorageTank(p + new Vector2(-15f, -55f), 16f, 11f) { Base = PumpStationY };
    }

    /// <summary>Four tankers at the jetties' berths, bows to the shore.</summary>
    private static IEnumerable<IWorldPart> Tankers()
    {
        const float length = 240f;
        var beam = Tanker.BeamOf(length);
        yield return new Tanker("Tanker1", Jetty1.Berth(-1, beam), 0f) { Length = length };
        yield return new Tanker("Tanker2", Jetty2.Berth(1, beam), 0f) { Length = 270f, Hull = new(0.35f, 0.12f, 0.1f) };
        yield return new Tanker("Tanker3", Jetty2.Berth(-1, Tanker.BeamOf(220f)), 0f) { Length = 220f, Hull = new(0.12f, 0.2f, 0.3f) };
        yield return new Tanker("Tanker4", Jetty3.Berth(-1, beam), 0f) { Length = length, Hull = new(0.2f, 0.22f, 0.2f) };
    }

    private static IEnumerable<IWorldPart> Roads()
    {
        // The coast road from the airbase through the marina and the town to the refinery's gate and up the cliffs.
        yield return new Road("CoastRoadWest", [new(-8250f, -780f), new(-7200f, -1150f), new(-6300f, -1600f), new(-5850f, -1820f)]);
        yield return new Road("CoastRoadMarina", [new(-5180f, -1900f), new(-4800f, -1880f), new(-4420f, -1900f)]);
        yield return new Road("CoastRoadEast", [new(-3520f, -1700f), new(-3200f, -1500f), new(-2500f, -1150f), new(-1900f, -790f), new(-600f, -780f), new(1400f, -790f), new(2300f, -930f), new(3300f, -1350f), new(4600f, -2000f), new(5600f, -2800f), new(6150f, -3500f)]);
        // The valley road up to the high airbase, and the track to the pumping station.
        yield return new Road("ValleyRoad", [new(-3300f, -1860f + 420f), new(-3180f, -400f), new(-3150f, 300f), new(-2950f, 1600f), new(-1500f, 3560f), new(700f, 4960f), new(2400f, 5960f), new(3330f, 6500f)]);
        yield return new Road("PumpRoad", [new(-400f, -780f), new(-150f, -100f), new(100f, 500f), new(220f, 860f)]) { Width = 7f };
    }
}
