using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>One radar dome: where it stands (x, z), the dome's radius and the height of the tower it sits on, metres.</summary>
public readonly record struct RadarDome(Vector2 At, float Radius, float Tower);

/// <summary>
/// Radar domes: white spheres of panels on squat towers of grey concrete, each on the ground under it (the
/// lowest of its footing), with a box collider round tower and dome on the ground layer; trees keep 30 m off.
/// </summary>
/// <param name="Name">Name of the object that holds them.</param>
/// <param name="Items">The domes.</param>
public sealed record RadarDomes(string Name, IReadOnlyList<RadarDome> Items) : IWorldPart
{
    public void Build(WorldSite site)
    {
        var root = SceneParts.Child(site.Root, Name);
        root.Layer = Layers.Ground;
        var acc = new MeshAccumulator();
        var plain = new MeshAccumulator();
        foreach (var dome in Items)
        {
            var r = dome.Radius;
            var foot = Footing(site, dome);
            var at = new Vector3(dome.At.X, foot, dome.At.Y);
            Dome(acc, at, dome, 1);
            Dome(plain, at, dome, 2);
            var o = SceneParts.Child(root, "building", at + new Vector3(0f, (dome.Tower + r * 1.55f) * 0.5f, 0f));
            SceneParts.Box(o, Vector3.Zero, new Vector3(2f * r, dome.Tower + r * 1.55f, 2f * r));
        }
        var material = ArtMaterials.VertexColored("Radar Domes");
        var whole = SceneParts.MeshChild(root, "Domes", acc, material)!;
        var far = SceneParts.MeshChild(root, "DomesFar", plain, material)!;
        var switcher = root.AddComponent<NearDetail>();
        switcher.Range = site.Reach(DetailRange);
        switcher.Add(whole.GetComponent<MeshRenderer>()!, far.GetComponent<MeshRenderer>());
    }

    /// <summary>How far away the domes are drawn whole, metres; farther off, with half the facets and no mast.</summary>
    public float DetailRange { get; init; } = 1500f;

    /// <summary>A dome on its tower at <paramref name="at"/>, its round parts with a <paramref name="coarse"/>th of the facets.</summary>
    private static void Dome(MeshAccumulator acc, Vector3 at, RadarDome dome, int coarse)
    {
        var r = dome.Radius;
        acc.TiledBox(at + new Vector3(-r * 0.8f, 0f, -r * 0.8f), at + new Vector3(r * 0.8f, dome.Tower, r * 0.8f), new Color(0.62f, 0.62f, 0.6f), 4f);
        acc.Add(MeshBuilder.Cylinder(r * 0.95f, 1f, 16 / coarse, false), at + new Vector3(0f, dome.Tower + 0.5f, 0f), new Color(0.5f, 0.5f, 0.5f));
        // The dome rests low on its ring, a little more than a hemisphere showing.
        acc.Add(MeshBuilder.Sphere(r, 16 / coarse, 10 / coarse), at + new Vector3(0f, dome.Tower + r * 0.55f, 0f), new Color(0.96f, 0.96f, 0.95f));
        if (coarse == 1)
            acc.Add(MeshBuilder.Cylinder(0.1f, 4f, 5), at + new Vector3(0f, dome.Tower + r * 1.55f + 2f, 0f), new Color(0.8f, 0.2f, 0.15f));
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        foreach (var dome in Items)
        {
            if (Vector2.Distance(new Vector2(x, z), dome.At) < dome.Radius + 30f)
                return true;
        }
        return false;
    }

    private static float Footing(WorldSite site, RadarDome dome)
    {
        var low = site.SurfaceBottom(dome.At.X, dome.At.Y);
        foreach (var (sx, sz) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
            low = MathF.Min(low, site.SurfaceBottom(dome.At.X + sx * dome.Radius, dome.At.Y + sz * dome.Radius));
        return low - 0.3f;
    }
}
