using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// The SH-60B Seahawk built in code at its real size: fuselage about 15.3 m, 19.8 m with the rotors turning, main
/// rotor 16.36 m across, tail rotor 3.35 m. Frame: +Z forward, +Y up, +X to starboard; the origin is on the ground
/// below the main rotor mast with the gear down. Every object <see cref="Build"/> makes is on <see cref="Layer"/>.
/// <para>Named children of the root: "Fuselage" (the skin, <see cref="ArtMaterials.NavyPaint"/>), "Glass",
/// "MainRotor" (pivot at the hub; spins about its local Y), "TailRotor" (pivot at the tail rotor hub, canted 20°;
/// spins about its local X), the gear legs "GearFront", "GearLeftRear", "GearRightRear" (pivots at the top of each
/// strut, so turning a leg about its local X or Z folds it), and empty points "centerofmass", "MachineGun",
/// "AircraftMissiles", "AircraftFlares", "FuseCollider" (a box collider round the fuselage), "Wheels" with
/// "WheelFront", "WheelLeft", "WheelRight" (wheel centres) and "RopePoint" (the hoist above the starboard door).
/// The fuselage, the rotors and the legs each hold a plain stand-in for the shadow's silhouette (see
/// <see cref="AddSilhouette"/>).</para>
/// </summary>
public static partial class Sh60bModel
{
    /// <summary>The helicopter's physics and render layer.</summary>
    public const int Layer = Layers.Helicopter;

    /// <summary>Main rotor radius, metres.</summary>
    public const float MainRotorRadius = 8.18f;

    /// <summary>Tail rotor radius, metres.</summary>
    public const float TailRotorRadius = 1.675f;

    /// <summary>Height of the main rotor hub above the ground, metres.</summary>
    public const float MainRotorHeight = 3.75f;

    /// <summary>Radius of the nose wheels and of the rear main wheels, metres.</summary>
    public const float FrontWheelRadius = 0.28f;

    public const float RearWheelRadius = 0.33f;

    /// <summary>Tail rotor hub, in the model's frame.</summary>
    public static readonly Vector3 TailRotorHub = new(0.42f, 3.55f, -9.9f);

    /// <summary>Wheel centres with the gear down, in the model's frame (each wheel touches y = 0).</summary>
    public static readonly Vector3 WheelFrontPosition = new(0f, FrontWheelRadius, 3.75f);

    public static readonly Vector3 WheelLeftPosition = new(-1.45f, RearWheelRadius, -1.4f);

    public static readonly Vector3 WheelRightPosition = new(1.45f, RearWheelRadius, -1.4f);

    /// <summary>Centre and size of the fuselage box collider on "FuseCollider" (local to it; it sits at the origin).</summary>
    public static readonly Vector3 FuselageBoxCentre = new(0f, 1.55f, -0.2f);

    public static readonly Vector3 FuselageBoxSize = new(2.4f, 2.2f, 10.2f);

    private static readonly Color Haze = new(0.56f, 0.59f, 0.62f);
    private static readonly Color HazeDark = new(0.44f, 0.47f, 0.5f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Metal = new(0.55f, 0.55f, 0.56f);
    private static readonly Color Tyre = new(0.06f, 0.06f, 0.06f);

    /// <summary>Builds the whole helicopter under <paramref name="root"/> (which is put on <see cref="Layer"/>).</summary>
    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = Layer;
        var paint = ArtMaterials.NavyPaint();

        var body = new MeshAccumulator();
        var glass = new MeshAccumulator();
        AddFuselage(body, glass);
        AddTail(body);
        AddEngines(body);
        AddDetails(body);
        var fuselage = SceneParts.MeshChild(root, "Fuselage", body, paint);
        var plain = new MeshAccumulator();
        AddFuselage(plain, new MeshAccumulator(), plain: true);
        AddTail(plain, plain: true);
        AddEngines(plain, plain: true);
        AddDetails(plain, plain: true);
        fuselage!.AddComponent<LowDetailMesh>().Plain = plain.Build("Fuselage Plain");
        SceneParts.MeshChild(root, "Glass", glass, CanopyGlass());

        var main = SceneParts.Child(root, "MainRotor", new Vector3(0f, MainRotorHeight, 0f));
        SceneParts.Show(main, MainRotorMesh(), paint);
        var tail = SceneParts.Child(root, "TailRotor", TailRotorHub, SceneParts.Roll(20f));
        SceneParts.Show(tail, TailRotorMesh(), paint);

        AddGear(root, paint);
        AddPoints(root);
        SceneParts.SetLayerRecursive(root, Layer);
        AddSilhouette(root, paint);
    }

    /// <summary>Glossy dark glass: opaque, so the windows read as glass from outside without showing the empty cabin.</summary>
    private static Material CanopyGlass()
    {
        var m = new Material(ArtMaterials.ShaderOf("Specular")) { Name = "SH60B Canopy", Color = new Color(0.1f, 0.13f, 0.17f) };
        m.SetColor("_SpecColor", new Color(0.9f, 0.9f, 0.9f));
        m.SetFloat("_Shininess", 0.6f);
        return m;
    }

    private static void AddPoints(SceneObject root)
    {
        SceneParts.Child(root, ObjectNames.CenterOfMass, new Vector3(0f, 1.45f, 0.15f));
        SceneParts.Child(root, ObjectNames.MachineGun, new Vector3(1.3f, 1.45f, 2.1f));
        SceneParts.Child(root, ObjectNames.AircraftMissiles, new Vector3(-1.75f, 1.0f, 1.45f));
        SceneParts.Child(root, ObjectNames.AircraftFlares, new Vector3(0f, 1.7f, -5.2f));
        var fuse = SceneParts.Child(root, ObjectNames.FuseCollider);
        SceneParts.Box(fuse, FuselageBoxCentre, FuselageBoxSize);
        var wheels = SceneParts.Child(root, "Wheels");
        SceneParts.Child(wheels, "WheelFront", WheelFrontPosition);
        SceneParts.Child(wheels, "WheelLeft", WheelLeftPosition);
        SceneParts.Child(wheels, "WheelRight", WheelRightPosition);
        SceneParts.Child(root, "RopePoint", new Vector3(1.55f, 2.45f, 0.55f));
    }
}
