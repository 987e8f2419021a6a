/*
 * Builds an attack helicopter out of primitive and lofted meshes and hangs it under a scene object
 * supplied by the caller. Build drives the work: the Add helpers append parts to one shared skin
 * accumulator that becomes a single mesh, while the glass and the two rotors get meshes of their
 * own. The skin mesh serves twice, under gloss paint for the intact model and under a burnt
 * material for the wreck, which starts inactive. The rotor meshes are modelled round their own
 * origin and placed by their nodes, so AddSpin can turn them through clip paths that must match
 * the node names given in Build.
 */
using System.Numerics;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.Lofts;

namespace Vantorix.Content.Art;

/// <summary>
/// An enemy attack helicopter built in code, about 17.5 m long with a 17.3 m five-blade rotor: tandem bubble
/// canopies over a gun turret in the nose, stub wings with rocket pods and missile rails, twin engines on top, a
/// camouflaged skin. Frame: +Z forward, +Y up; the origin is on the ground below the mast.
/// <para>Named children of the root: "Body" (skin), "Canopy" (glass), "Rotor" (pivot at the hub, spinning about its
/// Y by the root's animation "spin"), "TailRotor" (spinning about its X) and "Wreck" (the burnt hulk, hidden).</para>
/// </summary>
public static class GunshipModel
{
    /// <summary>
    /// Points per cross-section. A multiple of four puts points at the bottom, side and top of a
    /// section: with 32, index 8 falls at angle 0, the full half width, and index 16 at the top.
    /// </summary>
    private const int RingPoints = 32;

    /// <summary>The rotor's radius and the hub's height above the ground, metres.</summary>
    public const float RotorRadius = 8.65f;

    /// <summary>
    /// Places the rotor pivot and the wreck's blade stubs. The mast in AddEnginesAndMast has its
    /// own literal heights, so it does not follow a change made here.
    /// </summary>
    public const float RotorHeight = 3.85f;

    /// <summary>Size and centre of a box round the fuselage, for a collider.</summary>
    public static readonly Vector3 BodyBoxSize = new(2.4f, 2.6f, 17f);

    /// <summary>
    /// Relative to the root. With the size above, the box covers y 0.3 to 2.9 and z -9.1 to 7.9, so
    /// the stub wings, wheels and rotors reach outside it.
    /// </summary>
    public static readonly Vector3 BodyBoxCentre = new(0f, 1.6f, -0.6f);

    /// <summary>
    /// Tints the skin panels as they are accumulated and is passed again to ArtCamouflage.Paint,
    /// while fittings such as guns, pods and legs carry other colours.
    /// </summary>
    private static readonly Color Camo = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Dark = new(0.13f, 0.13f, 0.12f);
    private static readonly Color Metal = new(0.4f, 0.41f, 0.4f);
    private static readonly Color[] Patches = [new(0.55f, 0.5f, 0.36f), new(0.36f, 0.38f, 0.24f), new(0.25f, 0.24f, 0.19f)];

    /// <summary>
    /// Columns are z, half width, bottom, top and exponent, from nose to tail. Keep z descending
    /// when inserting a section, or the skin folds back on itself. Exponents near 4 give the cabin
    /// flat sides, and the rising bottom (0.45 at z = 0, 1.66 at z = -7.5) forms the tail boom.
    /// </summary>
    private static readonly Section[] Fuselage =
    [
        new(8.45f, 0.12f, 1.05f, 1.3f, 2f),
        new(8.1f, 0.42f, 0.82f, 1.6f, 2.4f),
        new(7.3f, 0.6f, 0.66f, 1.82f, 2.6f),
        new(6.1f, 0.7f, 0.56f, 2.05f, 3f),
        new(5f, 0.78f, 0.5f, 2.3f, 3f),
        new(3.8f, 0.95f, 0.46f, 2.6f, 3.6f),
        new(2.5f, 1.06f, 0.45f, 2.76f, 4f),
        new(0f, 1.1f, 0.45f, 2.82f, 4f),
        new(-2f, 1.04f, 0.55f, 2.78f, 3.6f),
        new(-3.5f, 0.8f, 0.9f, 2.62f, 3f),
        new(-5f, 0.46f, 1.35f, 2.46f, 2.5f),
        new(-7.5f, 0.32f, 1.66f, 2.46f, 2.2f),
        new(-9f, 0.25f, 1.82f, 2.5f, 2.2f),
        new(-9.6f, 0.1f, 1.98f, 2.42f, 2f),
    ];

    // The gunner's bubble in front, the pilot's higher behind it.
    private static readonly Section[] GunnerCanopy =
    [
        new(7.95f, 0.16f, 1.45f, 1.55f, 2f), new(7.55f, 0.5f, 1.4f, 2.02f, 2.4f), new(6.85f, 0.6f, 1.5f, 2.24f, 2.6f), new(6.25f, 0.48f, 1.72f, 2.24f, 2.4f),
    ];

    /// <summary>
    /// The bottoms lie below the fuselage top at the same z (1.92 against about 2.19 at z = 5.5),
    /// so the glass is sunk into the skin and leaves no gap along its edge.
    /// </summary>
    private static readonly Section[] PilotCanopy =
    [
        new(5.95f, 0.26f, 1.95f, 2.1f, 2f), new(5.5f, 0.6f, 1.92f, 2.58f, 2.4f), new(4.8f, 0.66f, 2.02f, 2.78f, 2.8f), new(4.15f, 0.52f, 2.3f, 2.78f, 2.4f),
    ];

    /// <summary>Builds the helicopter under <paramref name="root"/> with its spinning rotors; returns the intact model ("Intact") and the wreck.</summary>
    public static (SceneObject Intact, SceneObject Wreck) Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var intact = SceneParts.Child(root, "Intact");
        // Skin and glass are gathered separately because each ends up as one mesh drawn with one
        // material.
        var skin = new MeshAccumulator();
        var glass = new MeshAccumulator();
        skin.Add(LoftOf(Fuselage), Matrix4x4.Identity, Camo);
        glass.Add(LoftOf(GunnerCanopy), Matrix4x4.Identity, Color.White);
        glass.Add(LoftOf(PilotCanopy), Matrix4x4.Identity, Color.White);
        AddEnginesAndMast(skin);
        AddWings(skin);
        AddTail(skin);
        AddNoseAndGear(skin);
        // Build copies what has been gathered so far, so a part added to the skin after this point
        // would be missing from both the intact body and the wreck.
        var body = skin.Build("Gunship");
        ArtCamouflage.Paint(body, Camo, 2.2f, 77, Patches);
        var paint = ArtMaterials.VertexColoredGloss("Gunship Paint");
        paint.SetColor("_SpecColor", new Color(0.18f, 0.18f, 0.18f));
        SceneParts.Show(SceneParts.Child(intact, "Body"), body, paint);
        var canopy = new Material(ArtMaterials.ShaderOf("Specular")) { Name = "Gunship Canopy", Color = new Color(0.16f, 0.2f, 0.2f) };
        canopy.SetColor("_SpecColor", new Color(0.9f, 0.9f, 0.9f));
        canopy.SetFloat("_Shininess", 0.7f);
        SceneParts.MeshChild(intact, "Canopy", glass, canopy);

        // The pivot stands on the mast axis, x = 0 and z = 0.3. RotorMesh is centred on its
        // origin, so turning this node about Y spins the blades in place.
        var rotor = SceneParts.Child(intact, "Rotor", new Vector3(0f, RotorHeight, 0.3f));
        SceneParts.Show(rotor, RotorMesh(), ArtMaterials.VertexColored("Gunship Rotor"));
        var tail = SceneParts.Child(intact, "TailRotor", new Vector3(-0.38f, 3.55f, -9.25f));
        SceneParts.Show(tail, TailRotorMesh(), ArtMaterials.VertexColored("Gunship Tail Rotor"));
        AddSpin(root);

        // These angles are in radians, roughly 17, 3 and 20 degrees, unlike the degrees the
        // SceneParts helpers take.
        var wreck = SceneParts.Child(root, "Wreck", new Vector3(0f, -0.2f, 0f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.05f, 0.35f));
        var burnt = new Material(ArtMaterials.ShaderOf("Diffuse")) { Name = "Gunship Wreck", Color = new Color(0.16f, 0.15f, 0.14f) };
        // The same mesh object as the intact body, so a later edit to its vertices shows in both.
        SceneParts.Show(SceneParts.Child(wreck, "Hulk"), body, burnt);
        var stubs = new MeshAccumulator();
        // Each stub is centred on the mast axis and therefore sticks out 1.1 m both ways, one end
        // tilted up and the other down. The pitch applies first and the yaw then turns the tilted
        // stub.
        for (var i = 0; i < 5; i++)
            stubs.Box(new Vector3(0f, RotorHeight - 0.2f, 0.3f), new Vector3(0.5f, 0.08f, 2.2f), Dark, SceneParts.Yaw(i * 72f + 10f) * SceneParts.Pitch(-12f));
        SceneParts.MeshChild(wreck, "Stubs", stubs, burnt);
        wreck.SetActive(false);
        return (intact, wreck);
    }

    /// <summary>
    /// Every ring has the same number of points and starts at the bottom, so equal indices mean
    /// equal angles and the skin runs between sections without twisting.
    /// </summary>
    private static Mesh LoftOf(Section[] sections) => MeshBuilder.Loft(sections.Select(s => s.Ring(RingPoints)).ToArray(), true, true);

    private static void AddEnginesAndMast(MeshAccumulator skin)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.55f;
            // A Section has no sideways centre, so the nacelle is shaped about x = 0 and then
            // moved 0.55 m to its side.
            Section[] nacelle =
            [
                new(3.6f, 0.32f, 2.62f, 3.2f, 2.2f), new(3.2f, 0.44f, 2.58f, 3.36f, 2.4f), new(-1.2f, 0.44f, 2.58f, 3.36f, 2.4f), new(-1.9f, 0.3f, 2.66f, 3.22f, 2.2f),
            ];
            skin.Add(LoftOf(nacelle), Matrix4x4.CreateTranslation(x, 0f, 0f), Camo);
            skin.Add(MeshBuilder.Cylinder(0.26f, 0.05f, 14), new Vector3(x, 2.92f, 3.62f), SceneParts.Pitch(90f), Dark);
            // Concatenate applies the pitch first, laying the pipe along z, and then the yaw,
            // which swings its rear end 40 degrees outward. In the other order the yaw would only
            // spin the pipe about its own axis.
            var exhaust = Quaternion.Concatenate(SceneParts.Pitch(90f), SceneParts.Yaw(-side * 40f));
            skin.Add(MeshBuilder.Frustum(0.24f, 0.3f, 0.7f, 14), new Vector3(x + side * 0.25f, 2.95f, -2.05f), exhaust, Dark);
        }
        skin.Add(MeshBuilder.Frustum(0.5f, 0.25f, 0.5f, 16), new Vector3(0f, 3.45f, 0.3f), Quaternion.Identity, Camo);
        skin.Add(MeshBuilder.Cylinder(0.14f, 0.5f, 10), new Vector3(0f, 3.65f, 0.3f), Quaternion.Identity, Metal);
    }

    private static void AddWings(MeshAccumulator skin)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Drooping stub wings, two rocket pods each and a rail of missiles at the tip.
            var droop = SceneParts.Roll(side * -12f);
            skin.Box(new Vector3(side * 2.25f, 1.55f, 0.4f), new Vector3(2.6f, 0.18f, 1.5f), Camo, droop);
            foreach (var span in new[] { 1.75f, 2.75f })
            {
                // Lowers the pods with the wing's 12 degree droop, measured from 1 m out, and
                // hangs them 0.42 m lower still: about 0.97 at span 1.75 and 0.76 at span 2.75.
                var y = 1.55f - (span - 1f) * MathF.Tan(12f * MathF.PI / 180f) - 0.42f;
                skin.Box(new Vector3(side * span, y + 0.24f, 0.4f), new Vector3(0.12f, 0.3f, 0.5f), Dark);
                skin.Add(MeshBuilder.Cylinder(0.27f, 1.9f, 14), new Vector3(side * span, y, 0.35f), SceneParts.Pitch(90f), new Color(0.3f, 0.31f, 0.26f));
                skin.Add(MeshBuilder.Cylinder(0.2f, 0.04f, 14), new Vector3(side * span, y, 1.31f), SceneParts.Pitch(90f), Dark);
            }
            var tipY = 1.55f - 2.5f * MathF.Tan(12f * MathF.PI / 180f);
            skin.Box(new Vector3(side * 3.55f, tipY - 0.1f, 0.4f), new Vector3(0.14f, 0.5f, 1.4f), Camo);
            foreach (var dy in new[] { -0.45f, 0.2f })
                skin.Add(MeshBuilder.Capsule(0.09f, 1.6f, 10, 3), new Vector3(side * 3.68f, tipY + dy, 0.45f), SceneParts.Pitch(90f), new Color(0.75f, 0.73f, 0.65f));
        }
    }

    private static void AddTail(MeshAccumulator skin)
    {
        // Each station gives height, leading edge z, chord and thickness as a fraction of the
        // chord. The leading edge moves from -8.1 to -9.6 going up, which sweeps the fin back as
        // it narrows.
        var fin = new List<Vector3[]>();
        (float y, float le, float chord, float t)[] stations = [(2.2f, -8.1f, 1.7f, 0.3f), (3.4f, -8.8f, 1.3f, 0.26f), (4.9f, -9.6f, 0.9f, 0.22f)];
        foreach (var (y, le, chord, t) in stations)
            fin.Add(Airfoil(t).Select(p => new Vector3(p.Y * chord, y, le - p.X * chord)).ToArray());
        skin.Add(MeshBuilder.Loft(fin, true, true), Matrix4x4.Identity, Camo);
        var stab = new List<Vector3[]>();
        foreach (var x in new[] { -1.5f, 0f, 1.5f })
            stab.Add(Airfoil(0.12f).Select(p => new Vector3(x, 2.05f + p.Y * 0.9f, -7.6f - p.X * 0.9f)).ToArray());
        skin.Add(MeshBuilder.Loft(stab, true, true), Matrix4x4.Identity, Camo);
        skin.Add(MeshBuilder.Sphere(0.22f, 10, 6), new Vector3(-0.2f, 3.55f, -9.25f), Quaternion.Identity, new Vector3(1f, 1f, 1.3f), Dark);
    }

    private static void AddNoseAndGear(MeshAccumulator skin)
    {
        // The chin turret and its gun.
        skin.Add(MeshBuilder.Sphere(0.32f, 12, 8), new Vector3(0f, 0.78f, 7.55f), Dark);
        skin.Add(MeshBuilder.Cylinder(0.05f, 1.3f, 8), new Vector3(0f, 0.72f, 8.3f), SceneParts.Pitch(95f), Metal);
        skin.Add(MeshBuilder.Cylinder(0.025f, 0.7f, 6), new Vector3(0.35f, 1.2f, 8.3f), SceneParts.Pitch(90f), Metal);
        // Fixed wheels on short legs: the nose pair and the mains under the wings.
        foreach (var (x, z, r) in new[] { (-0.22f, 6.4f, 0.26f), (0.22f, 6.4f, 0.26f), (-1.25f, 0.2f, 0.36f), (1.25f, 0.2f, 0.36f) })
        {
            // The centre sits one radius above the ground, so wheels of either size touch y = 0.
            skin.Add(MeshBuilder.Cylinder(r, 0.2f, 12), new Vector3(x, r, z), SceneParts.Roll(90f), new Color(0.07f, 0.07f, 0.07f));
            // The leg leans by the sign of x, its top towards the fuselage and its foot out
            // towards the wheel.
            skin.Box(new Vector3(x * 0.7f, r + 0.3f, z), new Vector3(0.1f, 0.7f, 0.12f), Metal, SceneParts.Roll(MathF.Sign(x) * 20f));
        }
        // Antennas and a red beacon.
        skin.Box(new Vector3(0f, 2.9f, -3f), new Vector3(0.03f, 0.35f, 0.3f), Dark, SceneParts.Pitch(-20f));
        skin.Add(MeshBuilder.Sphere(0.07f, 8, 6), new Vector3(0f, 2.55f, -6.5f), new Color(0.9f, 0.1f, 0.1f));
    }

    private static Mesh RotorMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Sphere(0.36f, 12, 8), Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0.55f, 1f), Metal);
        for (var i = 0; i < 5; i++)
        {
            var turn = SceneParts.Yaw(i * 72f);
            // Box turns a part about its own centre only, so the centre is carried round the hub
            // separately by the same rotation. The blade runs from 0.4 m to exactly RotorRadius:
            // centre 4.525, length 8.25.
            acc.Box(Vector3.Transform(new Vector3(0f, 0f, RotorRadius * 0.5f + 0.2f), turn), new Vector3(0.58f, 0.07f, RotorRadius - 0.4f), Dark, turn);
            // Slightly wider and thicker than the blade, so the tip band encloses it instead of
            // sharing its faces.
            acc.Box(Vector3.Transform(new Vector3(0f, 0f, RotorRadius - 0.25f), turn), new Vector3(0.6f, 0.075f, 0.4f), new Color(0.8f, 0.75f, 0.2f), turn);
        }
        return acc.Build("Gunship Rotor");
    }

    private static Mesh TailRotorMesh()
    {
        var acc = new MeshAccumulator();
        for (var i = 0; i < 3; i++)
        {
            // Pitch turns about X, the axis the tail rotor spins on, so the three blades stay in
            // the plane of rotation.
            var turn = SceneParts.Pitch(i * 120f);
            acc.Box(Vector3.Transform(new Vector3(0f, 0.95f, 0f), turn), new Vector3(0.05f, 1.75f, 0.28f), Dark, turn);
        }
        return acc.Build("Gunship Tail Rotor");
    }

    /// <summary>The rotors turning, for as long as the helicopter lives.</summary>
    private static void AddSpin(SceneObject root)
    {
        var clip = new AnimationClip("spin") { WrapMode = WrapMode.Loop };
        // One turn in 0.3 s is 200 rpm. Steps of 120 degrees stay below a half turn, so the
        // direction is unambiguous even if keys are blended along the shortest arc.
        clip.SetRotationKeys("Intact/Rotor", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 120f, 0f)), (0.2f, new Vector3(0f, 240f, 0f)), (0.3f, new Vector3(0f, 360f, 0f)));
        // Two turns in the same 0.3 s, 400 rpm. Both tracks end on whole turns, so the loop
        // restarts without a jump; a new speed must keep that.
        clip.SetRotationKeys("Intact/TailRotor", (0f, Vector3.Zero), (0.05f, new Vector3(120f, 0f, 0f)), (0.1f, new Vector3(240f, 0f, 0f)), (0.15f, new Vector3(360f, 0f, 0f)),
            (0.2f, new Vector3(480f, 0f, 0f)), (0.25f, new Vector3(600f, 0f, 0f)), (0.3f, new Vector3(720f, 0f, 0f)));
        var anim = root.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.Clip = clip;
        anim.WrapMode = WrapMode.Loop;
        anim.PlayAutomatically = true;
    }
}
