using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A lighthouse on the ground at <paramref name="At"/> (x, z): a white tower <see cref="TowerHeight"/> tall banded in
/// red, its gallery and lantern, and the keeper's house beside it. The lantern (tagged "LandingLights", not on the
/// "low" scene) shines at night. Solid on the ground layer; trees keep off.
/// </summary>
public sealed record Lighthouse(string Name, Vector2 At) : IWorldPart
{
    public float TowerHeight { get; init; } = 24f;

    /// <summary>Which way the keeper's house stands from the tower, degrees.</summary>
    public float HouseSide { get; init; } = 200f;

    public void Build(WorldSite site)
    {
        var ground = site.SurfaceBottom(At.X, At.Y) - 0.3f;
        var o = SceneParts.Child(site.Root, Name, new Vector3(At.X, ground, At.Y));
        o.Layer = Layers.Ground;
        var body = new MeshAccumulator();
        var h = TowerHeight;
        var red = new Color(0.75f, 0.14f, 0.12f);
        var white = new Color(0.94f, 0.94f, 0.92f);
        const int bands = 4;
        for (var i = 0; i < bands; i++)
        {
            var y0 = h * i / bands;
            var r0 = 3.2f - 1.1f * i / bands;
            var r1 = 3.2f - 1.1f * (i + 1) / bands;
            body.Add(MeshBuilder.Frustum(r0, r1, h / bands, 14, false), new Vector3(0f, y0 + h / bands * 0.5f, 0f), Quaternion.Identity, i % 2 == 0 ? white : red);
        }
        body.Add(MeshBuilder.Cylinder(3f, 0.4f, 14), new Vector3(0f, h + 0.2f, 0f), new Color(0.2f, 0.2f, 0.22f));
        body.Add(MeshBuilder.Cylinder(1.5f, 3f, 10), new Vector3(0f, h + 1.9f, 0f), new Color(0.16f, 0.2f, 0.24f));
        body.Add(MeshBuilder.Cone(1.8f, 1.6f, 10), new Vector3(0f, h + 4.2f, 0f), red);
        var side = TerrainShaping.ToWorld(new Vector2(0f, 12f), Vector2.Zero, HouseSide);
        var house = SceneParts.Child(o, "House");
        var meshes = new BuildingMeshes();
        meshes.Add(new Building(BuildingKind.House, side, new Vector3(9f, 4f, 7f), HouseSide, 1), 0f);
        meshes.Emit(house);
        // The tower is the landmark from afar; the keeper's house shows only from near.
        var near = house.AddComponent<NearDetail>();
        near.Range = 3000f;
        foreach (var r in house.GetComponentsInChildren<MeshRenderer>())
            near.Add(r);
        SceneParts.MeshChild(o, "Tower", body, ArtMaterials.VertexColored("Lighthouse"));
        SceneParts.Box(SceneParts.Child(o, "building", new Vector3(0f, h * 0.5f + 1f, 0f)), Vector3.Zero, new Vector3(6f, h + 2f, 6f));
        if (site.LowDetail)
            return;
        var lamp = new MeshAccumulator();
        lamp.Add(MeshBuilder.Cylinder(1.2f, 2.2f, 10), new Vector3(0f, h + 1.9f, 0f), new Color(1f, 0.95f, 0.75f));
        var lit = SceneParts.MeshChild(o, "Lantern", lamp, ArtMaterials.Lamp(Color.White, "Lighthouse Lamp"))!;
        lit.Tag = Tags.LandingLights;
    }

    public bool ClearsTrees(float x, float z, float groundHeight) => Vector2.Distance(new Vector2(x, z), At) < 50f;
}
