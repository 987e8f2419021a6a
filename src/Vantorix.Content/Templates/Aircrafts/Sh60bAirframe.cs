/*
 * Assembles a simple helicopter from box and cylinder meshes under a given root, in a form that
 * can be assigned to Sh60bAircraftTemplate.BuildModel. Build places the parts: Part creates a
 * named child, Mesh gives it a shape, and Leg combines both into a gear leg. The names act as a
 * contract, because the template finds rotors, legs, wheels, sensor and rope point by name and the
 * gear clip turns the legs by name; a renamed part loses its behaviour without a compile error.
 * Set the root's layer before calling Build, since each child copies its parent's layer when
 * created.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>
/// A plain SH-60B airframe of boxes and cylinders at its real size (fuselage, tail boom and pylon, main and
/// tail rotors, three gear legs, cockpit glass) with the named points the aircraft code looks up. Frame: +Z
/// forward, +Y up, origin on the ground under the mast with the gear down.
/// </summary>
public static class Sh60bAirframe
{
    /// <summary>
    /// Equals the top of the mast, whose centre at 3.4 plus half its 0.7 length gives 3.75; move
    /// the two together.
    /// </summary>
    public const float MainRotorHeight = 3.75f;
    public static readonly Vector3 TailRotorHub = new(0.42f, 3.55f, -9.9f);
    /// <summary>
    /// Each wheel's height equals the tyre radius passed to Leg (0.28 in front, 0.33 at the rear),
    /// so the tyre's lowest point is at y = 0, the ground. Change height and radius together.
    /// </summary>
    public static readonly Vector3 WheelFrontPosition = new(0f, 0.28f, 3.75f);
    public static readonly Vector3 WheelLeftPosition = new(-1.45f, 0.33f, -1.4f);
    public static readonly Vector3 WheelRightPosition = new(1.45f, 0.33f, -1.4f);
    public static readonly Vector3 GearFrontPivot = new(0f, 0.62f, 3.75f);
    public static readonly Vector3 GearLeftRearPivot = new(-1.12f, 0.95f, -1.4f);
    public static readonly Vector3 GearRightRearPivot = new(1.12f, 0.95f, -1.4f);
    /// <summary>
    /// The aircraft template reuses the collider built from these two values but sets its own
    /// centre and size, so editing them does not alter the sensor of a helicopter built there.
    /// </summary>
    public static readonly Vector3 FuselageBoxCentre = new(0f, 1.55f, -0.2f);
    public static readonly Vector3 FuselageBoxSize = new(2.4f, 2.2f, 10.2f);

    private static readonly Color Navy = new(0.42f, 0.46f, 0.5f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    private static readonly Color GlassTint = new(0.1f, 0.13f, 0.17f);

    public static void Build(SceneObject root)
    {
        // The three materials are made anew per call and shared by the parts, so recolouring one
        // recolours all parts of this airframe that use it.
        var paint = Sh60bMaterials.Plain("SH60B Paint", Navy);
        var dark = Sh60bMaterials.Plain("SH60B Dark", Dark);
        var glass = Sh60bMaterials.Plain("SH60B Glass", GlassTint);

        var fuselage = Part(root, "Fuselage", Vector3.Zero);
        Mesh(Part(fuselage, "Cabin", new Vector3(0f, 1.6f, 0.4f)), MeshBuilder.Box(new Vector3(2.3f, 1.9f, 6.4f)), paint);
        Mesh(Part(fuselage, "Nose", new Vector3(0f, 1.35f, 4.1f)), MeshBuilder.Box(new Vector3(2.0f, 1.4f, 1.4f)), paint);
        Mesh(Part(fuselage, "EngineDeck", new Vector3(0f, 2.85f, 0.2f)), MeshBuilder.Box(new Vector3(1.9f, 0.6f, 3.6f)), paint);
        var boom = Part(fuselage, "TailBoom", new Vector3(0f, 2.1f, -5.6f));
        // The quarter turn about X lays the upright frustum along Z. The extra 0.06 rad (about
        // 3.4°) raises the rear end by about 0.2 m over half the 6.8 m length, towards the pylon.
        boom.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f + 0.06f, 0f);
        Mesh(boom, MeshBuilder.Frustum(0.75f, 0.35f, 6.8f, 12), paint);
        Mesh(Part(fuselage, "TailPylon", new Vector3(0f, 3.0f, -9.4f)), MeshBuilder.Box(new Vector3(0.35f, 2.2f, 1.1f)), paint);
        Mesh(Part(fuselage, "Stabilator", new Vector3(0f, 2.2f, -9.2f)), MeshBuilder.Box(new Vector3(4.4f, 0.08f, 0.9f)), paint);
        Mesh(Part(fuselage, "Sponsons", new Vector3(0f, 1.0f, -1.3f)), MeshBuilder.Box(new Vector3(3.0f, 0.45f, 1.6f)), paint);
        Mesh(Part(fuselage, "Mast", new Vector3(0f, 3.4f, 0f)), MeshBuilder.Cylinder(0.18f, 0.7f, 10), dark);
        Mesh(Part(root, "Glass", new Vector3(0f, 1.85f, 3.95f)), MeshBuilder.Box(new Vector3(1.9f, 0.8f, 1.0f)), glass);

        var main = Part(root, "MainRotor", new Vector3(0f, MainRotorHeight, 0f));
        Mesh(Part(main, "Hub", Vector3.Zero), MeshBuilder.Cylinder(0.35f, 0.3f, 12), dark);
        for (var k = 0; k < 4; k++)
        {
            // The blade's pivot stays at the hub and only its skin is shifted outwards: 4.2 ± 3.95
            // spans 0.25 to 8.15 m, so the root starts inside the 0.35 m hub.
            var blade = Part(main, "Blade" + k, Vector3.Zero);
            blade.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(k * MathF.PI / 2f, 0f, 0f);
            Mesh(Part(blade, "Skin", new Vector3(0f, 0f, 4.2f)), MeshBuilder.Box(new Vector3(0.53f, 0.06f, 7.9f)), dark);
        }
        var tail = Part(root, "TailRotor", TailRotorHub);
        // The tail blades are spaced around the local X axis, and this roll cants that axis, with
        // the blades, by 20°.
        tail.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, 20f * MathF.PI / 180f);
        for (var k = 0; k < 4; k++)
        {
            var blade = Part(tail, "TailBlade" + k, Vector3.Zero);
            blade.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, k * MathF.PI / 2f, 0f);
            Mesh(Part(blade, "Skin", new Vector3(0f, 0.85f, 0f)), MeshBuilder.Box(new Vector3(0.05f, 1.6f, 0.25f)), dark);
        }

        Leg(root, "GearFront", GearFrontPivot, WheelFrontPosition, 0.28f, dark, paint);
        Leg(root, "GearLeftRear", GearLeftRearPivot, WheelLeftPosition, 0.33f, dark, paint);
        Leg(root, "GearRightRear", GearRightRearPivot, WheelRightPosition, 0.33f, dark, paint);

        Part(root, ObjectNames.CenterOfMass, new Vector3(0f, 1.45f, 0.15f));
        Part(root, ObjectNames.MachineGun, new Vector3(1.3f, 1.45f, 2.1f));
        Part(root, ObjectNames.AircraftMissiles, new Vector3(-1.75f, 1.0f, 1.45f));
        Part(root, ObjectNames.AircraftFlares, new Vector3(0f, 1.7f, -5.2f));
        var fuse = Part(root, ObjectNames.FuseCollider, Vector3.Zero);
        var box = fuse.AddComponent<BoxCollider>();
        box.Center = FuselageBoxCentre;
        box.Size = FuselageBoxSize;
        // These points hang apart from the legs, so folding the gear does not carry them along;
        // the template puts the wheel colliders on them.
        var wheels = Part(root, "Wheels", Vector3.Zero);
        Part(wheels, "WheelFront", WheelFrontPosition);
        Part(wheels, "WheelLeft", WheelLeftPosition);
        Part(wheels, "WheelRight", WheelRightPosition);
        Part(root, "RopePoint", new Vector3(1.55f, 2.45f, 0.55f));
    }

    private static void Leg(SceneObject root, string name, Vector3 pivot, Vector3 wheel, float radius, Material dark, Material paint)
    {
        var leg = Part(root, name, pivot);
        // Strut and tyre are placed relative to the pivot, so they swing with the leg. In front
        // the axle is (0, -0.34, 0), which centres the strut 0.17 m below the pivot. The leg
        // itself stays unrotated, matching the gear clip's zero rotation at time 0.
        var axle = wheel - pivot;
        Mesh(Part(leg, "Strut", axle * 0.5f), MeshBuilder.Cylinder(0.07f, axle.Length(), 8), paint);
        var tyre = Part(leg, "Tyre", axle);
        tyre.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, MathF.PI / 2f);
        Mesh(tyre, MeshBuilder.Cylinder(radius, 0.22f, 16), dark);
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    private static void Mesh(SceneObject o, Mesh mesh, Material material)
    {
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
