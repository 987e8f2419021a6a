using System.Numerics;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.Lofts;

namespace Vantorix.Content.Art;

public static partial class Sh60bModel
{
    private static readonly Color Blade = new(0.17f, 0.17f, 0.18f);
    private static readonly Color BladeTip = new(0.85f, 0.8f, 0.55f);

    /// <summary>The main rotor about its hub (origin): mast, hub, four blades along and across the fuselage (so the model spans the turning rotor's length and width), leading edges turning counter-clockwise seen from above.</summary>
    private static Mesh MainRotorMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(0.16f, 0.5f, 14), new Vector3(0f, -0.2f, 0f), Dark);
        acc.Add(MeshBuilder.Cylinder(0.42f, 0.22f, 20), Vector3.Zero, Metal * 0.7f);
        acc.Add(MeshBuilder.Sphere(0.3f, 14, 8), new Vector3(0f, 0.12f, 0f), Quaternion.Identity, new Vector3(1f, 0.6f, 1f), Haze);
        var blade = BladeMesh(0.5f, MainRotorRadius, 0.53f, 0.1f, -1.2f);
        var tip = BladeMesh(MainRotorRadius - 0.45f, MainRotorRadius, 0.53f, 0.1f, -1.2f, sweptTip: true);
        for (var i = 0; i < 4; i++)
        {
            var turn = SceneParts.Yaw(90f * i);
            acc.Add(blade, Vector3.Zero, turn, Blade);
            acc.Add(tip, new Vector3(0f, 0.004f, 0f), turn, BladeTip);
            // Blade cuff and damper at the hub.
            acc.Add(MeshBuilder.Box(new Vector3(0.7f, 0.12f, 0.2f)), Matrix4x4.CreateTranslation(0.55f, 0f, 0f) * Matrix4x4.CreateFromQuaternion(turn), Metal * 0.6f);
        }
        return acc.Build("MainRotor");
    }

    /// <summary>
    /// One blade along +X from <paramref name="r0"/> to <paramref name="r1"/>, chord along Z with the leading edge
    /// towards +Z, drooping <paramref name="droopDegrees"/> (negative tips down).
    /// </summary>
    private static Mesh BladeMesh(float r0, float r1, float chord, float thickness, float droopDegrees, bool sweptTip = false)
    {
        var airfoil = Airfoil(thickness, 6);
        var rings = new List<Vector3[]>();
        var stations = sweptTip ? new[] { r0, r1 - 0.25f, r1 } : new[] { r0, r0 + 0.6f, r1 - 0.45f };
        var droop = MathF.Tan(droopDegrees * MathF.PI / 180f);
        foreach (var r in stations)
        {
            var c = chord;
            var sweep = 0f;
            if (sweptTip && r > r1 - 0.3f)
            {
                c = chord * 0.55f;
                sweep = -0.25f;
            }
            if (!sweptTip && r <= r0 + 0.01f)
                c = chord * 0.55f;
            var y = r * droop;
            rings.Add(airfoil.Select(p => new Vector3(r, y + p.Y * c, chord * 0.25f + sweep - p.X * c)).ToArray());
        }
        return MeshBuilder.Loft(rings, true, true);
    }

    /// <summary>The tail rotor about its hub: four blades in the local YZ plane, turning about local X.</summary>
    private static Mesh TailRotorMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(0.14f, 0.32f, 14), new Vector3(0.04f, 0f, 0f), SceneParts.Roll(90f), Metal * 0.7f);
        acc.Add(MeshBuilder.Cone(0.14f, 0.18f, 14), new Vector3(0.29f, 0f, 0f), SceneParts.Roll(-90f), Haze);
        var airfoil = Airfoil(0.1f, 5);
        var rings = new List<Vector3[]>();
        foreach (var (r, c) in new[] { (0.14f, 0.14f), (0.3f, 0.25f), (TailRotorRadius - 0.2f, 0.25f), (TailRotorRadius, 0.22f) })
            rings.Add(airfoil.Select(p => new Vector3(0.12f + p.Y * c, r, c * 0.3f - p.X * c)).ToArray());
        var blade = MeshBuilder.Loft(rings, true, true);
        for (var i = 0; i < 4; i++)
        {
            var turn = SceneParts.Pitch(90f * i + 20f);
            acc.Add(blade, Vector3.Zero, turn, Blade);
            acc.Add(MeshBuilder.Box(new Vector3(0.04f, 0.22f, 0.26f)), Matrix4x4.CreateTranslation(0.123f, TailRotorRadius - 0.11f, -0.05f) * Matrix4x4.CreateFromQuaternion(turn), BladeTip);
        }
        return acc.Build("TailRotor");
    }
}
