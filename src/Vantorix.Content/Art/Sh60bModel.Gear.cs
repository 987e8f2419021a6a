using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Sh60bModel
{
    /// <summary>Where each leg hinges on the fuselage: its object's position, from which the strut hangs.</summary>
    public static readonly Vector3 GearFrontPivot = new(0f, 0.62f, 3.75f);

    public static readonly Vector3 GearLeftRearPivot = new(-1.12f, 0.95f, -1.4f);

    public static readonly Vector3 GearRightRearPivot = new(1.12f, 0.95f, -1.4f);

    private static void AddGear(SceneObject root, Material paint)
    {
        var front = SceneParts.Child(root, "GearFront", GearFrontPivot);
        SceneParts.Show(front, FrontLeg(WheelFrontPosition - GearFrontPivot), paint);
        var left = SceneParts.Child(root, "GearLeftRear", GearLeftRearPivot);
        SceneParts.Show(left, RearLeg(WheelLeftPosition - GearLeftRearPivot, -1f), paint);
        var right = SceneParts.Child(root, "GearRightRear", GearRightRearPivot);
        SceneParts.Show(right, RearLeg(WheelRightPosition - GearRightRearPivot, 1f), paint);
    }

    /// <summary>The nose leg: a strut straight down to twin wheels centred at <paramref name="axle"/> (local to the pivot).</summary>
    private static Mesh FrontLeg(Vector3 axle)
    {
        var acc = new MeshAccumulator();
        var top = Vector3.Zero;
        acc.Add(MeshBuilder.Cylinder(0.06f, top.Y - axle.Y, 10), (top + axle) * 0.5f, Quaternion.Identity, Metal);
        acc.Add(MeshBuilder.Cylinder(0.09f, 0.18f, 10), new Vector3(0f, -0.08f, 0f), Quaternion.Identity, HazeDark);
        acc.Add(MeshBuilder.Cylinder(0.03f, 0.36f, 8), axle, SceneParts.Roll(90f), Metal);
        foreach (var side in new[] { -0.13f, 0.13f })
            Wheel(acc, axle + new Vector3(side, 0f, 0f), FrontWheelRadius, 0.13f);
        return acc.Build("GearFront");
    }

    /// <summary>A rear main leg: a strut slanting out from the sponson to one wheel, with a drag brace.</summary>
    private static Mesh RearLeg(Vector3 axle, float side)
    {
        var acc = new MeshAccumulator();
        var hub = axle + new Vector3(-side * 0.12f, 0f, 0f);
        Strut(acc, Vector3.Zero, hub, 0.065f, Metal);
        Strut(acc, new Vector3(0f, 0f, 0.7f), hub + new Vector3(0f, 0.1f, 0f), 0.035f, Metal * 0.8f);
        Strut(acc, new Vector3(-side * 0.05f, -0.1f, 0f), (hub + Vector3.Zero) * 0.5f, 0.1f, HazeDark);
        Wheel(acc, axle, RearWheelRadius, 0.2f);
        // The sponson stub the leg hangs from stays with the leg, a fairing that folds with it.
        acc.Box(new Vector3(side * -0.05f, 0.02f, 0.2f), new Vector3(0.25f, 0.18f, 1.1f), Haze);
        return acc.Build(side < 0f ? "GearLeftRear" : "GearRightRear");
    }

    private static void Strut(MeshAccumulator acc, Vector3 a, Vector3 b, float radius, Color color)
    {
        var d = b - a;
        var len = d.Length();
        var rot = FromTo(Vector3.UnitY, d / len);
        acc.Add(MeshBuilder.Cylinder(radius, len, 10), (a + b) * 0.5f, rot, color);
    }

    private static void Wheel(MeshAccumulator acc, Vector3 centre, float radius, float width)
    {
        var across = SceneParts.Roll(90f);
        acc.Add(MeshBuilder.Cylinder(radius, width, 20), centre, across, Tyre);
        acc.Add(MeshBuilder.Cylinder(radius * 0.55f, width + 0.02f, 14), centre, across, Metal);
    }

    /// <summary>The shortest rotation taking unit vector <paramref name="from"/> to unit vector <paramref name="to"/>.</summary>
    internal static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
