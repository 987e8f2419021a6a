using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A polar research station on ground levelled to <paramref name="Level"/> round <paramref name="Centre"/> (x, z):
/// orange and blue laboratory blocks and red living huts raised on stilts above the drifting snow, a garage and
/// workshop, fuel tanks, a radar dome, two red-and-white antenna masts and a row of instrument posts. Buildings
/// are one draw per material; each stands in a collider on the ground layer.
/// </summary>
/// <param name="Name">Name of the station's object.</param>
/// <param name="Centre">Middle of the station (x, z), metres.</param>
/// <param name="Level">Height of its levelled ground, metres.</param>
public sealed record ResearchStation(string Name, Vector2 Centre, float Level) : IWorldPart, IGroundShaper
{
    public float FlatRadius { get; init; } = 220f;

    public float Blend { get; init; } = 350f;

    private const float Stilts = 2.2f;

    private static readonly Color Orange = new(0.9f, 0.38f, 0.1f);
    private static readonly Color Blue = new(0.2f, 0.38f, 0.62f);
    private static readonly Color Red = new(0.66f, 0.12f, 0.1f);
    private static readonly Color Grey = new(0.55f, 0.57f, 0.58f);

    public void Build(WorldSite site)
    {
        var root = SceneParts.Child(site.Root, Name, new Vector3(Centre.X, Level, Centre.Y));
        root.Layer = Layers.Ground;
        var meshes = new BuildingMeshes();
        var frame = new MeshAccumulator();
        void Raised(BuildingKind kind, Vector2 at, Vector3 size, float heading, Color paint)
        {
            meshes.Add(new Building(kind, at, size, heading) { Paint = paint, RoofPaint = new Color(0.9f, 0.92f, 0.95f) }, Stilts);
            // The stilts under each corner and along the sides.
            var turn = SceneParts.Yaw(heading);
            for (var sx = -1; sx <= 1; sx += 2)
            {
                for (var k = 0; k <= 2; k++)
                {
                    var local = new Vector3(sx * (size.X * 0.5f - 0.5f), Stilts * 0.5f, (k - 1) * (size.Z * 0.5f - 0.5f));
                    frame.Box(new Vector3(at.X, 0f, at.Y) + Vector3.Transform(local, turn), new Vector3(0.4f, Stilts, 0.4f), Grey);
                }
            }
        }
        Raised(BuildingKind.Block, new Vector2(0f, 0f), new Vector3(44f, 7f, 15f), 10f, Orange);
        Raised(BuildingKind.Block, new Vector2(-10f, 34f), new Vector3(26f, 4f, 12f), 10f, Blue);
        Raised(BuildingKind.Shed, new Vector2(40f, 30f), new Vector3(16f, 4.5f, 9f), 100f, Red);
        Raised(BuildingKind.Shed, new Vector2(58f, 6f), new Vector3(16f, 4.5f, 9f), 100f, Red);
        Raised(BuildingKind.Shed, new Vector2(60f, -22f), new Vector3(16f, 4.5f, 9f), 100f, Orange);
        meshes.Add(new Building(BuildingKind.Shed, new Vector2(-46f, -40f), new Vector3(30f, 8f, 20f), 10f) { Paint = Grey }, 0f);
        meshes.Add(new Building(BuildingKind.Tank, new Vector2(-75f, -10f), new Vector3(10f, 6f, 10f), 0f) { Paint = new Color(0.85f, 0.85f, 0.8f) }, 0f);
        meshes.Add(new Building(BuildingKind.Tank, new Vector2(-75f, 5f), new Vector3(10f, 6f, 10f), 0f) { Paint = new Color(0.85f, 0.85f, 0.8f) }, 0f);
        // Masts of red and white bands, and the instrument posts of the weather field.
        foreach (var (at, height) in new[] { (new Vector2(-30f, 80f), 46f), (new Vector2(70f, 70f), 30f) })
        {
            const int bands = 6;
            for (var b = 0; b < bands; b++)
                frame.Add(MeshBuilder.Cylinder(0.45f, height / bands, 6, false), new Vector3(at.X, height / bands * (b + 0.5f), at.Y), b % 2 == 0 ? Red : new Color(0.95f, 0.95f, 0.95f));
        }
        for (var k = 0; k < 5; k++)
        {
            var at = new Vector3(110f + k * 14f, 0f, -60f + k * 5f);
            frame.Add(MeshBuilder.Cylinder(0.12f, 4f, 5), at + new Vector3(0f, 2f, 0f), Grey);
            frame.Box(at + new Vector3(0f, 4.1f, 0f), new Vector3(0.8f, 0.4f, 0.5f), new Color(0.92f, 0.92f, 0.9f));
        }
        meshes.Emit(root);
        SceneParts.MeshChild(root, "Frames", frame, ArtMaterials.VertexColored("Station Frames"));
        new RadarDomes(Name + "Dome", [new(Centre + new Vector2(30f, -70f), 8f, 5f)]).Build(site);
    }

    public float Shape(float height, float x, float z) =>
        TerrainShaping.LevelDisc(height, x, z, Centre.X, Centre.Y, Level - 0.2f, FlatRadius, Blend);

    public bool ClearsTrees(float x, float z, float groundHeight) => Vector2.Distance(new Vector2(x, z), Centre) < FlatRadius + 150f;
}
