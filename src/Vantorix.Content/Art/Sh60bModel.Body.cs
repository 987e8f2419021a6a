using System.Numerics;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.Lofts;

namespace Vantorix.Content.Art;

public static partial class Sh60bModel
{
    private const int RingPoints = 40;

    /// <summary>Points round each section of the plain fuselage of the low detail level.</summary>
    private const int PlainRingPoints = 24;

    /// <summary>Segments round a small round part: fewer in the plain form, drawn in a picture of half the size.</summary>
    private static int Round(int segments, bool plain) => plain ? Math.Max(4, segments * 3 / 5) : segments;

    // Nose to tail: the rounded nose and sloping windscreen, the boxy cabin, the tapering aft body and the boom.
    private static readonly Section[] Body =
    [
        new(4.98f, 0.3f, 1.0f, 1.3f, 2.2f),
        new(4.85f, 0.62f, 0.84f, 1.5f, 2.5f),
        new(4.55f, 0.88f, 0.68f, 1.72f, 3f),
        new(4.1f, 1.06f, 0.57f, 2.02f, 3.4f),
        new(3.5f, 1.15f, 0.5f, 2.3f, 3.8f),
        new(3.4f, 1.16f, 0.49f, 2.33f, 3.9f),
        new(2.9f, 1.18f, 0.47f, 2.42f, 4.2f),
        new(2.2f, 1.19f, 0.46f, 2.44f, 4.6f),
        new(0.0f, 1.19f, 0.46f, 2.45f, 4.6f),
        new(-1.7f, 1.19f, 0.5f, 2.45f, 4.6f),
        new(-2.6f, 1.13f, 0.64f, 2.43f, 4.0f),
        new(-3.6f, 0.96f, 0.95f, 2.38f, 3.4f),
        new(-4.6f, 0.7f, 1.34f, 2.33f, 2.9f),
        new(-5.5f, 0.5f, 1.66f, 2.32f, 2.5f),
        new(-7.0f, 0.42f, 1.86f, 2.44f, 2.3f),
        new(-8.6f, 0.35f, 2.02f, 2.6f, 2.2f),
        new(-9.5f, 0.3f, 2.12f, 2.7f, 2.2f),
        new(-10.3f, 0.14f, 2.3f, 2.58f, 2.0f),
    ];

    private static readonly Section[] Doghouse =
    [
        new(2.3f, 0.4f, 2.3f, 2.46f, 2.5f),
        new(1.7f, 0.82f, 2.3f, 2.95f, 3.2f),
        new(0.6f, 0.9f, 2.3f, 3.2f, 3.6f),
        new(-1.0f, 0.9f, 2.3f, 3.16f, 3.6f),
        new(-2.6f, 0.72f, 2.3f, 2.92f, 3.0f),
        new(-4.0f, 0.3f, 2.3f, 2.46f, 2.4f),
    ];

    /// <summary>An engine nacelle, centred <see cref="NacelleOffset"/> m to either side.</summary>
    private static readonly Section[] Nacelle =
    [
        new(0.45f, 0.3f, 2.46f, 3.02f, 2.2f),
        new(0.2f, 0.36f, 2.42f, 3.1f, 2.4f),
        new(-1.6f, 0.37f, 2.42f, 3.1f, 2.4f),
        new(-2.6f, 0.3f, 2.48f, 3.02f, 2.2f),
        new(-2.9f, 0.24f, 2.53f, 2.96f, 2.1f),
    ];

    private const float NacelleOffset = 0.78f;

    private static void AddFuselage(MeshAccumulator body, MeshAccumulator glass, bool plain = false)
    {
        var ring = plain ? PlainRingPoints : RingPoints;
        body.Add(LoftOf(Body, ring), Matrix4x4.Identity, Haze);
        body.Add(LoftOf(Doghouse, ring), Matrix4x4.Identity, Haze);

        // Windscreen across the front, then the cockpit door windows on each side.
        Patch(glass, Body, 1, 4, Deg(25f), Deg(155f), 0.02f);
        Patch(glass, Body, 5, 7, Deg(4f), Deg(62f), 0.02f);
        Patch(glass, Body, 5, 7, Deg(118f), Deg(176f), 0.02f);
        // Cockpit posts: the centre post of the windscreen, and the frame between windscreen and doors.
        Patch(body, Body, 1, 4, Deg(87f), Deg(93f), 0.035f, Dark);
        Patch(body, Body, 4, 5, Deg(0f), Deg(180f), 0.03f, HazeDark);

        // Cabin windows, and the sliding door on the starboard side.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 1.205f;
            SideWindow(glass, x, 1.3f, 1.95f, 0.9f, 0.2f);
            SideWindow(glass, x, 1.3f, 1.95f, -0.5f, -1.1f);
        }
        body.Box(new Vector3(1.205f, 1.3f, 1.05f), new Vector3(0.02f, 1.7f, 0.04f), HazeDark);
        body.Box(new Vector3(1.205f, 1.3f, -0.05f), new Vector3(0.02f, 1.7f, 0.04f), HazeDark);
        body.Box(new Vector3(1.205f, 2.17f, -0.15f), new Vector3(0.03f, 0.05f, 2.4f), Dark);
    }

    private static float Deg(float d) => d * MathF.PI / 180f;

    private static Mesh LoftOf(Section[] sections, int ringPoints = RingPoints) =>
        MeshBuilder.Loft(sections.Select(s => s.Ring(ringPoints)).ToArray(), true, true);

    /// <summary>A skin patch laid just outside the loft between sections <paramref name="from"/> and <paramref name="to"/>, over an arc of angles.</summary>
    private static void Patch(MeshAccumulator acc, Section[] sections, int from, int to, float theta0, float theta1, float lift, Color? color = null)
    {
        const int arc = 14;
        var c = color ?? Color.White;
        var start = acc.VertexCount;
        var rows = to - from + 1;
        for (var i = from; i <= to; i++)
        {
            for (var j = 0; j <= arc; j++)
            {
                var th = theta0 + (theta1 - theta0) * j / arc;
                var n = sections[i].Normal(th);
                acc.AddVertex(sections[i].Point(th) + n * lift, n, new Vector2(j / (float)arc, (i - from) / (float)(rows - 1)), c);
            }
        }
        for (var i = 0; i < rows - 1; i++)
        {
            for (var j = 0; j < arc; j++)
            {
                var a = start + i * (arc + 1) + j;
                var facing = sections[from + i].Normal(theta0 + (theta1 - theta0) * (j + 0.5f) / arc);
                acc.Triangle(a, a + arc + 1, a + arc + 2, facing);
                acc.Triangle(a, a + arc + 2, a + 1, facing);
            }
        }
    }

    private static void SideWindow(MeshAccumulator acc, float x, float y0, float y1, float z0, float z1)
    {
        var n = new Vector3(MathF.Sign(x), 0f, 0f);
        acc.Quad(new Vector3(x, y0, z0), new Vector3(x, y1, z0), new Vector3(x, y1, z1), new Vector3(x, y0, z1), n, Color.White);
    }

    private static void AddTail(MeshAccumulator body, bool plain = false)
    {
        AddTailSurfaces(body);

        // Drive shaft cover along the boom top, gearbox fairing at the tail rotor.
        body.Box(new Vector3(0f, 2.5f, -7.2f), new Vector3(0.28f, 0.16f, 4.0f), HazeDark, SceneParts.Pitch(5f));
        body.Add(MeshBuilder.Sphere(0.28f, Round(12, plain), Round(8, plain)), new Vector3(0.22f, 3.55f, -9.9f), Quaternion.Identity, new Vector3(1f, 1.2f, 1.4f), HazeDark);
        // The markings are a few pixels high in the plain form's half-size picture.
        if (plain)
            return;
        // Low-visibility markings: "NAVY" along both sides of the boom, the side number on the pylon.
        var stencil = new Color(0.36f, 0.38f, 0.41f);
        StrokeLetters.Write(body, "NAVY", new Vector3(0.47f, 1.98f, -7.7f), Vector3.UnitZ, Vector3.UnitY, 0.34f, stencil);
        StrokeLetters.Write(body, "NAVY", new Vector3(-0.47f, 1.98f, -5.8f), -Vector3.UnitZ, Vector3.UnitY, 0.34f, stencil);
        StrokeLetters.Write(body, "703", new Vector3(0.27f, 2.7f, -10.15f), Vector3.UnitZ, Vector3.UnitY, 0.3f, stencil);
        StrokeLetters.Write(body, "703", new Vector3(-0.27f, 2.7f, -9.2f), -Vector3.UnitZ, Vector3.UnitY, 0.3f, stencil);
    }

    /// <summary>The tail pylon and the stabilator at its foot.</summary>
    private static void AddTailSurfaces(MeshAccumulator body)
    {
        // Tail pylon: an airfoil swept back and thinning towards the top.
        var pylon = new List<Vector3[]>();
        (float y, float le, float chord, float t)[] fin =
        [
            (2.3f, -8.65f, 1.7f, 0.34f),
            (3.2f, -9.1f, 1.3f, 0.3f),
            (4.1f, -9.5f, 0.95f, 0.26f),
            (4.9f, -9.85f, 0.6f, 0.2f),
        ];
        foreach (var (y, le, chord, t) in fin)
            pylon.Add(Airfoil(t).Select(p => new Vector3(p.Y * chord, y, le - p.X * chord)).ToArray());
        body.Add(MeshBuilder.Loft(pylon, true, true), Matrix4x4.Identity, Haze);

        // Stabilator at the foot of the pylon, 4.38 m across.
        var stab = new List<Vector3[]>();
        foreach (var x in new[] { -2.19f, -1.2f, 0f, 1.2f, 2.19f })
        {
            var chord = MathF.Abs(x) > 2f ? 0.85f : 1.0f;
            stab.Add(Airfoil(0.14f).Select(p => new Vector3(x, 2.42f + p.Y * chord, -9.45f - p.X * chord)).ToArray());
        }
        body.Add(MeshBuilder.Loft(stab, true, true), Matrix4x4.Identity, Haze);
    }

    private static void AddEngines(MeshAccumulator body, bool plain = false)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * NacelleOffset;
            body.Add(LoftOf(Nacelle, plain ? PlainRingPoints : RingPoints), Matrix4x4.CreateTranslation(x, 0f, 0f), Haze);
            // Intake face and the exhaust turned outboard.
            body.Add(MeshBuilder.Cylinder(0.24f, 0.04f, Round(16, plain)), new Vector3(x, 2.76f, 0.47f), SceneParts.Pitch(90f), Dark);
            var exhaust = Quaternion.Concatenate(SceneParts.Pitch(90f), SceneParts.Yaw(-side * 35f));
            body.Add(MeshBuilder.Frustum(0.2f, 0.24f, 0.5f, Round(16, plain)), new Vector3(x + side * 0.12f, 2.76f, -3.05f), exhaust, Dark);
        }
        // Air inlet screen between the engines and the rotor mast fairing.
        body.Box(new Vector3(0f, 3.22f, 0.1f), new Vector3(0.7f, 0.06f, 0.9f), HazeDark);
        body.Add(MeshBuilder.Frustum(0.42f, 0.22f, 0.4f, Round(18, plain)), new Vector3(0f, 3.38f, 0f), Quaternion.Identity, HazeDark);
    }

    private static void AddDetails(MeshAccumulator body, bool plain = false)
    {
        // Search radar dome under the belly.
        body.Add(MeshBuilder.Sphere(0.7f, Round(18, plain), Round(10, plain)), new Vector3(0f, 0.5f, 1.1f), Quaternion.Identity, new Vector3(1f, 0.28f, 1f), HazeDark);
        // Weapon pylons on both sides, a torpedo on the port one.
        foreach (var side in new[] { -1f, 1f })
        {
            body.Box(new Vector3(side * 1.5f, 1.35f, 0.4f), new Vector3(0.7f, 0.1f, 0.7f), Haze, SceneParts.Roll(side * -8f));
            body.Box(new Vector3(side * 1.75f, 1.2f, 0.4f), new Vector3(0.12f, 0.22f, 0.5f), HazeDark);
        }
        body.Add(MeshBuilder.Capsule(0.16f, 2.6f, Round(14, plain), plain ? 2 : 4), new Vector3(-1.75f, 1.0f, 0.3f), SceneParts.Pitch(90f), new Color(0.3f, 0.32f, 0.25f));
        // Magnetic anomaly detector on its starboard pylon behind the cabin.
        body.Box(new Vector3(1.1f, 1.95f, -2.9f), new Vector3(0.5f, 0.08f, 0.3f), Haze);
        body.Add(MeshBuilder.Capsule(0.13f, 1.2f, Round(12, plain), plain ? 2 : 4), new Vector3(1.38f, 1.88f, -2.9f), SceneParts.Pitch(90f), new Color(0.85f, 0.55f, 0.15f));
        // Rescue hoist arm above the starboard door.
        body.Box(new Vector3(1.32f, 2.5f, 0.55f), new Vector3(0.5f, 0.14f, 0.18f), HazeDark);
        // Door gun barrel and its mount at the starboard window.
        body.Add(MeshBuilder.Cylinder(0.025f, 1.0f, Round(8, plain)), new Vector3(1.32f, 1.45f, 2.45f), SceneParts.Pitch(90f), Dark);
        // Antennas: blade on the roof, whip under the boom.
        body.Box(new Vector3(0f, 2.6f, 2.3f), new Vector3(0.03f, 0.3f, 0.35f), Dark, SceneParts.Pitch(-15f));
        body.Box(new Vector3(0f, 1.6f, -5.8f), new Vector3(0.02f, 0.5f, 0.12f), Dark);
        // Nose pitot tubes, thinner than a pixel in the plain form's picture.
        if (!plain)
        {
            foreach (var side in new[] { -0.25f, 0.25f })
                body.Add(MeshBuilder.Cylinder(0.015f, 0.3f, 6), new Vector3(side, 1.25f, 4.95f), SceneParts.Pitch(90f), Metal);
        }
        // Red anti-collision light on the boom, position lights on the pylons.
        body.Add(MeshBuilder.Sphere(0.07f, Round(8, plain), Round(6, plain)), new Vector3(0f, 2.72f, -5.9f), Quaternion.Identity, new Color(0.9f, 0.1f, 0.1f));
        body.Add(MeshBuilder.Sphere(0.05f, Round(8, plain), Round(6, plain)), new Vector3(-1.86f, 1.36f, 0.75f), Quaternion.Identity, new Color(0.9f, 0.1f, 0.1f));
        body.Add(MeshBuilder.Sphere(0.05f, Round(8, plain), Round(6, plain)), new Vector3(1.86f, 1.36f, 0.75f), Quaternion.Identity, new Color(0.1f, 0.8f, 0.2f));
    }
}
