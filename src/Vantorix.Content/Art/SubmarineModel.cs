using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// A surfaced diesel-electric attack submarine built in code, 72 m long and 8.2 m across: a round hull riding low,
/// its flat casing awash, the sail with its planes, and the cross of rudders and planes at the stern. Frame: +Z forward
/// (bow), +Y up, the waterline at y = 0. Named children of a built root: "Intact" (the boat), "Wreck" (the hull
/// sunk by the stern and listing, hidden).
/// </summary>
internal static class SubmarineModel
{
    public const float Length = 72f;

    public const float Diameter = 8.2f;

    /// <summary>Height of the hull's axis: most of the hull is under water.</summary>
    public const float AxisHeight = -1.9f;

    /// <summary>Height of the casing deck on top of the hull.</summary>
    public const float CasingHeight = AxisHeight + Diameter * 0.5f + 0.2f;

    /// <summary>Where the sail stands along the hull, and its top.</summary>
    public const float SailZ = 12f;

    public const float SailTop = CasingHeight + 7f;

    /// <summary>A box round what shows above the water, for a collider: centre and size.</summary>
    public static readonly Vector3 BoxCentre = new(0f, 1.5f, 0f);

    public static readonly Vector3 BoxSize = new(Diameter, 9f, Length * 0.95f);

    private static readonly Color Black = new(0.11f, 0.12f, 0.13f);
    private static readonly Color Casing = new(0.16f, 0.17f, 0.18f);
    private static readonly Color Burnt = new(0.2f, 0.19f, 0.18f);

    /// <summary>Adds the boat, placed by <paramref name="frame"/>, to <paramref name="acc"/>.</summary>
    public static void Add(MeshAccumulator acc, Matrix4x4 frame) => acc.Add(Mesh(), frame, Color.White);

    /// <summary>Builds the boat and its wreck under <paramref name="root"/>.</summary>
    public static (SceneObject Intact, SceneObject Wreck) Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var mesh = Mesh();
        var intact = SceneParts.Child(root, "Intact");
        var paint = ArtMaterials.VertexColoredGloss("Submarine Paint");
        paint.SetColor("_SpecColor", new Color(0.15f, 0.15f, 0.15f));
        SceneParts.Show(SceneParts.Child(intact, "Hull"), mesh, paint);
        var wreck = SceneParts.Child(root, "Wreck", new Vector3(0f, -3.2f, 0f), Quaternion.CreateFromYawPitchRoll(0f, -0.12f, 0.3f));
        SceneParts.Show(SceneParts.Child(wreck, "Hulk"), mesh, new Material(ArtMaterials.ShaderOf("Diffuse")) { Name = "Submarine Wreck", Color = Burnt });
        wreck.SetActive(false);
        return (intact, wreck);
    }

    /// <summary>The whole boat as one mesh.</summary>
    public static Mesh Mesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(HullMesh(), Matrix4x4.Identity, Black);
        const float half = Length * 0.5f;
        // The casing: a flat walkway along the top, from near the bow to the stern planes.
        acc.Box(new Vector3(0f, CasingHeight - 0.1f, -2f), new Vector3(2.8f, 0.5f, Length * 0.78f), Casing);
        // The sail: a long, narrow tower rounded at its front, its planes near the top.
        acc.Box(new Vector3(0f, CasingHeight + 3.5f, SailZ - 0.8f), new Vector3(2.4f, 7f, 8.4f), Black);
        acc.Add(MeshBuilder.Cylinder(1.2f, 7f, 12), new Vector3(0f, CasingHeight + 3.5f, SailZ + 3.4f), Black);
        acc.Box(new Vector3(0f, CasingHeight + 5f, SailZ + 1f), new Vector3(7f, 0.25f, 1.6f), Black);
        // Masts and periscopes above the sail.
        foreach (var (z, h) in new[] { (SailZ + 2f, 3f), (SailZ, 2.2f), (SailZ - 2.4f, 1.6f) })
            acc.Add(MeshBuilder.Cylinder(0.18f, h, 6), new Vector3(0f, SailTop + h * 0.5f, z), Casing);
        // The stern cross: upper rudder above the water, planes awash, the lower rudder below.
        var stern = -half + 5f;
        acc.Box(new Vector3(0f, AxisHeight + 4.5f, stern), new Vector3(0.3f, 4f, 3.4f), Black);
        acc.Box(new Vector3(0f, AxisHeight, stern), new Vector3(8f, 0.3f, 3f), Black);
        acc.Box(new Vector3(0f, AxisHeight - 4.2f, stern), new Vector3(0.3f, 3.6f, 3.2f), Black);
        // A hatch ahead of the sail and one aft of it.
        foreach (var z in new[] { SailZ + 9f, -16f })
            acc.Add(MeshBuilder.Cylinder(0.45f, 0.25f, 10), new Vector3(0f, CasingHeight + 0.25f, z), Casing);
        return acc.Build("Submarine");
    }

    /// <summary>The hull, a body of revolution: a round bow, a long parallel middle and a tapering stern.</summary>
    private static Mesh HullMesh()
    {
        const float half = Length * 0.5f;
        const float r = Diameter * 0.5f;
        var rings = new List<Vector3[]>();
        float[] stations = [-1f, -0.93f, -0.8f, -0.6f, -0.4f, 0f, 0.4f, 0.7f, 0.84f, 0.93f, 0.98f, 1f];
        foreach (var t in stations)
        {
            var radius = t >= 0.7f
                ? r * MathF.Sqrt(MathF.Max(0.004f, 1f - MathF.Pow((t - 0.7f) / 0.3f, 2f)))
                : t <= -0.4f ? r * MathF.Max(0.06f, MathF.Pow((t + 1f) / 0.6f, 0.8f)) : r;
            var ring = new Vector3[12];
            for (var k = 0; k < ring.Length; k++)
            {
                var a = k * MathF.Tau / ring.Length;
                ring[k] = new Vector3(radius * MathF.Cos(a), AxisHeight + radius * MathF.Sin(a), t * half);
            }
            rings.Add(ring);
        }
        return MeshBuilder.Loft(rings, true, true);
    }
}
