/*
 * Registers five preview scenes that show one small sample world from different camera positions.
 * The static fields declare that world as data: places first, then the terrain recipe that takes
 * some of them as shapers and Landform as its height function, then the plan that lists everything
 * to build. Opening any scene runs View, which builds the whole plan again and adds a camera, so
 * the scenes differ only in viewpoint.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Look-at scenes of a small world made of every builder of the kit (open with <c>--scene NAME</c>):
/// "arttest-worldkit" (the whole of it from the air), "arttest-worldkit-city", "arttest-worldkit-village",
/// "arttest-worldkit-works" and "arttest-worldkit-airbase".
/// </summary>
public sealed class WorldKitPreview : IContentModule
{
    private static readonly Airbase Base = new(TargetNames.ARP1, new Vector3(-600f, 12f, -900f), Heading: 60f) { RunwayLength = 1600f };
    private static readonly Helipad Pad = new(TargetNames.LND1, new Vector3(1400f, 60f, -300f));
    private static readonly Town City = new("City", new Vector2(300f, 700f), Level: 18f) { Style = TownStyle.City, Columns = 5, Rows = 4, Heading = 15f, Seed = 3 };
    private static readonly Town Village = new("Village", new Vector2(1700f, 600f)) { Columns = 3, Rows = 2, Seed = 5 };
    private static readonly Town Works = new("Works", new Vector2(-700f, 500f), Level: 8f) { Style = TownStyle.Industrial, Columns = 3, Rows = 2, BlockSize = 80f, Seed = 7 };

    /// <summary>
    /// Must stay below the places and above Plan, since static fields initialise top to bottom and
    /// a shaper read too early would be null. Village is left out, which BuildWorld accepts only
    /// while that town does not report LevelsGround; otherwise it throws.
    /// </summary>
    private static readonly TerrainRecipe Terrain = new()
    {
        HalfSize = 3000f,
        Resolution = 129,
        Base = -100f,
        HeightRange = 600f,
        Landform = Landform,
        Shapers = [Pad, Base, City, Works],
        Trees = new TreePlanting(2500, 800) { WoodScale = 500f },
    };

    /// <summary>
    /// The first road starts at a point computed from Base, so that end follows the airbase when it
    /// moves; its other points are fixed map coordinates.
    /// </summary>
    private static readonly WorldPlan Plan = new("WorldKit", Terrain)
    {
        Parts =
        [
            new Sea(),
            new Lake("Pond", 40f, c => Vector2.Distance(c, new Vector2(1700f, -1500f)) < 600f,
                new LakeZone(new Vector2(1700f, -1500f), 0f, Vector3.Zero, new Vector3(1200f, 4f, 1200f))),
            new River("Brook", new Polyline([new(2900f, -2600f), new(2200f, -1900f), new(1700f, -1500f), new(800f, -1900f), new(-800f, -2300f), new(-2600f, -2000f)]),
                [new RiverReach(0f, 1300f, 10f, 16f, 40.5f), new RiverReach(1650f, 6000f, 16f, 30f, 0.3f)]),
            Base, Pad, City, Village, Works,
            new Buildings("Farm", [
                new Building(BuildingKind.House, new Vector2(2300f, -500f), new Vector3(11f, 5.6f, 8f), 20f, 1),
                new Building(BuildingKind.Shed, new Vector2(2330f, -470f), new Vector3(24f, 7f, 14f), 20f, 2),
                new Building(BuildingKind.Tank, new Vector2(2280f, -460f), new Vector3(6f, 9f, 6f), 0f, 1),
            ]),
            new Road("Road1", [new(Base.PointAt(300f, 0f, 0f).X, Base.PointAt(300f, 0f, 0f).Z), new(-200f, 200f), new(300f, 400f), new(1000f, 550f), new(1500f, 600f), new(1400f, -300f)]),
            new Road("Road2", [new(-700f, 360f), new(-300f, 250f)]),
            new Waypoint(TargetNames.WPT1, 1700f, 600f),
        ],
    };

    public void Register()
    {
        SceneRegistry.Register("arttest-worldkit", () => View(new Vector3(-2600f, 1300f, -2600f), new Vector3(300f, 0f, 200f)));
        SceneRegistry.Register("arttest-worldkit-city", () => View(new Vector3(50f, 140f, 300f), new Vector3(330f, 20f, 700f)));
        SceneRegistry.Register("arttest-worldkit-village", () => View(new Vector3(1480f, 140f, 380f), new Vector3(1700f, 40f, 600f)));
        SceneRegistry.Register("arttest-worldkit-works", () => View(new Vector3(-950f, 90f, 250f), new Vector3(-700f, 5f, 500f)));
        SceneRegistry.Register("arttest-worldkit-airbase", () => View(Base.PointAt(-300f, 120f, -900f), Base.PointAt(200f, 0f, 0f)));
    }

    /// <summary>
    /// Ground height before the shapers act, in metres.
    /// </summary>
    private static float Landform(float x, float z)
    {
        // Signed distance inland, measured along x. The sine sways the shore between x = -2400 and
        // x = -2000; at z = 0, x = -2300 gives d = -100, which is sea.
        var d = x + 2200f + 200f * MathF.Sin(z / 700f);
        if (d < 0f)
            return TerrainShaping.SeaFloor(-d, x, z) * 0.5f;
        var hills = 160f * ArtNoise.Fbm(x / 1400f, z / 1400f, 3, 4) * ArtNoise.SmoothStep(300f, 2500f, d);
        var pond = Vector2.Distance(new Vector2(x, z), new Vector2(1700f, -1500f));
        var h = TerrainShaping.Beach(d) + 20f * ArtNoise.SmoothStep(0f, 900f, d) + hills;
        // The cap is a cone that carves the pond's basin: 30 at its centre, 40 at 125 m and 78 at
        // 600 m. Ground already lower keeps its height.
        return MathF.Min(h, 30f + pond * 0.08f);
    }

    private static void View(Vector3 from, Vector3 at)
    {
        // This overload includes the terrain at full detail but skips BuildForLevel and the level
        // rig, so the camera has to be made here.
        Plan.BuildWorld(new SceneObject("WorldKit"));
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Transform.Position = from;
        // Needs the position set first, because the direction is taken from there.
        o.Transform.LookAt(at);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.NearClipPlane = 1f;
        cam.FarClipPlane = 40000f;
        cam.ClearFlags = CameraClearFlags.Skybox;
    }
}
