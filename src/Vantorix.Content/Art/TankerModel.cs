using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.Lofts;

namespace Vantorix.Content.Art;

/// <summary>
/// The refuelling tanker built in code at the size of a wide-body twin: 48.5 m long, 47.6 m across its swept wings,
/// two engines under the wings, a tall fin, a boom under the tail and a hose drum pod under each wing trailing its
/// hose and basket. Frame: +Z forward, +Y up, the origin at the wing root on the fuselage's belly line.
/// <para>Named children of the root: "Airframe" (skin) and "Windows"; <see cref="LeftBasket"/> is where a receiver
/// plugs in.</para>
/// </summary>
public static class TankerModel
{
    private const int RingPoints = 36;

    /// <summary>Where the left basket trails, in the tanker's frame.</summary>
    public static readonly Vector3 LeftBasket = new(-18f, -3.6f, -22f);

    private static readonly Color Grey = new(0.6f, 0.62f, 0.64f);
    private static readonly Color Belly = new(0.5f, 0.52f, 0.54f);
    private static readonly Color Dark = new(0.12f, 0.13f, 0.14f);
    private static readonly Color Metal = new(0.7f, 0.71f, 0.72f);

    private static readonly Section[] Fuselage =
    [
        new(24.3f, 0.2f, 2.1f, 2.6f, 2f), new(23.4f, 1.25f, 1.0f, 3.6f, 2f), new(21.8f, 2f, 0.45f, 4.35f, 2f), new(19f, 2.5f, 0.1f, 4.9f, 2f),
        new(10f, 2.55f, 0f, 5.05f, 2.1f), new(-8f, 2.55f, 0f, 5.05f, 2.1f), new(-15f, 2.3f, 0.5f, 4.95f, 2f), new(-20f, 1.6f, 1.6f, 4.8f, 2f),
        new(-23.4f, 0.75f, 2.9f, 4.6f, 2f), new(-24.3f, 0.2f, 3.7f, 4.45f, 2f),
    ];

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var skin = new MeshAccumulator();
        var windows = new MeshAccumulator();
        skin.Add(MeshBuilder.Loft(Fuselage.Select(s => s.Ring(RingPoints)).ToArray(), true, true), Matrix4x4.Identity, Grey);
        foreach (var side in new[] { -1f, 1f })
        {
            Wing(skin, side);
            Engine(skin, side);
            HosePod(skin, side);
            Stabiliser(skin, side);
        }
        Fin(skin);
        Boom(skin);
        // Flight-deck windows round the nose, then a row of cabin windows down each side.
        for (var i = -2; i <= 2; i++)
            windows.Box(new Vector3(i * 0.55f, 3.95f, 21.9f - MathF.Abs(i) * 0.25f), new Vector3(0.45f, 0.4f, 0.08f), Dark, SceneParts.Yaw(i * 14f) * SceneParts.Pitch(-30f));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = 16f; z > -14f; z -= 1.6f)
                windows.Box(new Vector3(side * 2.5f, 3.2f, z), new Vector3(0.06f, 0.35f, 0.25f), Dark);
        }
        StrokeLetters.Write(skin, "TANKER", new Vector3(2.58f, 3.8f, 6f), Vector3.UnitZ, Vector3.UnitY, 0.9f, Dark);
        StrokeLetters.Write(skin, "TANKER", new Vector3(-2.58f, 3.8f, 11f), -Vector3.UnitZ, Vector3.UnitY, 0.9f, Dark);
        var paint = ArtMaterials.VertexColoredGloss("Tanker Paint");
        paint.SetColor("_SpecColor", new Color(0.3f, 0.3f, 0.3f));
        SceneParts.MeshChild(root, "Airframe", skin, paint);
        SceneParts.MeshChild(root, "Windows", windows, ArtMaterials.VertexColoredGloss("Tanker Windows"));
    }

    private static void Wing(MeshAccumulator skin, float side)
    {
        var sections = new List<Vector3[]>();
        foreach (var span in new[] { 2.2f, 8f, 16f, 23.8f })
        {
            var t = (span - 2.2f) / 21.6f;
            var chord = 8f - 5.5f * t;
            var lead = 4f - (span - 2.2f) * 0.6f;
            var y = 1.2f + (span - 2.2f) * 0.1f;
            sections.Add(Airfoil(0.12f - 0.03f * t).Select(p => new Vector3(side * span, y + p.Y * chord, lead - p.X * chord)).ToArray());
        }
        skin.Add(MeshBuilder.Loft(sections, true, true), Matrix4x4.Identity, Grey);
        // The winglet at the tip.
        skin.Box(new Vector3(side * 23.9f, 4.5f, -10.6f), new Vector3(0.15f, 2.2f, 1.6f), Grey, SceneParts.Roll(-side * 8f));
    }

    private static void Engine(MeshAccumulator skin, float side)
    {
        var x = side * 8.6f;
        skin.Add(MeshBuilder.Frustum(1.35f, 1.15f, 5.2f, 20), new Vector3(x, -0.2f, 3.6f), SceneParts.Pitch(90f), Grey);
        skin.Add(MeshBuilder.Cylinder(1.2f, 0.05f, 20), new Vector3(x, -0.2f, 6.22f), SceneParts.Pitch(90f), Dark);
        skin.Add(MeshBuilder.Cone(0.7f, 1.4f, 14), new Vector3(x, -0.2f, 0.3f), SceneParts.Pitch(-90f), Metal);
        skin.Box(new Vector3(x, 0.9f, 2.4f), new Vector3(0.45f, 1.4f, 4.2f), Grey, SceneParts.Pitch(-6f));
    }

    private static void HosePod(MeshAccumulator skin, float side)
    {
        var x = side * 18f;
        var pod = new Vector3(x, 1.5f, -6.5f);
        skin.Add(MeshBuilder.Capsule(0.45f, 3.6f, 12, 4), pod, SceneParts.Pitch(90f), Belly);
        skin.Box(pod + new Vector3(0f, 0.5f, 0.3f), new Vector3(0.15f, 0.6f, 1.6f), Grey);
        // The hose trailing back and down to its basket.
        var basket = side < 0f ? LeftBasket : LeftBasket with { X = -LeftBasket.X };
        var from = pod + new Vector3(0f, -0.1f, -1.8f);
        var run = basket - from;
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(-run.Y, run.Z) + MathF.PI / 2f);
        skin.Add(MeshBuilder.Cylinder(0.07f, run.Length(), 6), (from + basket) * 0.5f, look, Dark);
        // The basket opens aft, towards the receiver.
        skin.Add(MeshBuilder.Frustum(0.12f, 0.35f, 0.9f, 12, false), basket, look, Metal);
    }

    private static void Stabiliser(MeshAccumulator skin, float side)
    {
        var sections = new List<Vector3[]>();
        foreach (var span in new[] { 0.8f, 9f })
        {
            var chord = span < 1f ? 4.6f : 1.8f;
            var lead = -17.6f - span * 0.55f;
            sections.Add(Airfoil(0.1f).Select(p => new Vector3(side * span, 4.3f + span * 0.08f + p.Y * chord, lead - p.X * chord)).ToArray());
        }
        skin.Add(MeshBuilder.Loft(sections, true, true), Matrix4x4.Identity, Grey);
    }

    private static void Fin(MeshAccumulator skin)
    {
        var sections = new List<Vector3[]>();
        (float y, float lead, float chord)[] stations = [(4.4f, -15.5f, 7.5f), (9f, -19.5f, 4.2f), (13.2f, -22.6f, 2.2f)];
        foreach (var (y, lead, chord) in stations)
            sections.Add(Airfoil(0.11f).Select(p => new Vector3(p.Y * chord, y, lead - p.X * chord)).ToArray());
        skin.Add(MeshBuilder.Loft(sections, true, true), Matrix4x4.Identity, Grey);
    }

    private static void Boom(MeshAccumulator skin)
    {
        // Stowed under the tail, with its small ruddervators.
        var boom = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f + 0.2f);
        skin.Add(MeshBuilder.Cylinder(0.28f, 9f, 10), new Vector3(0f, 0.9f, -22.5f), boom, Belly);
        foreach (var side in new[] { -1f, 1f })
            skin.Box(new Vector3(side * 0.7f, 0.6f, -24.5f), new Vector3(1.2f, 0.06f, 0.6f), Belly, SceneParts.Roll(side * 35f));
    }
}
