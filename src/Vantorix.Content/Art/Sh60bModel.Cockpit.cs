using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Sh60bModel
{
    /// <summary>Side of the square the blob shadow covers, metres (the rotor disc fits inside).</summary>
    public const float ShadowSize = 20f;

    /// <summary>
    /// The blob shadow: a child "Blob" holding a flat <see cref="ShadowSize"/> square just above the root's origin,
    /// facing up, painted with <see cref="ArtTextures.HelicopterSilhouette"/> (nose towards +Z) in half-transparent
    /// black. The root stays where the caller puts it; following the helicopter is the game's job.
    /// </summary>
    public static void BuildShadow(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var blob = SceneParts.Child(root, "Blob", new Vector3(0f, 0.05f, 0f));
        var h = ShadowSize * 0.5f;
        var acc = new MeshAccumulator().FlatRect(new Vector2(-h, -h), new Vector2(h, h), 0f, Color.White);
        SceneParts.Show(blob, acc.Build("Sh60bShadow"), ArtMaterials.Decal(ArtTextures.HelicopterSilhouette, new Color(1f, 1f, 1f, 0.55f), "SH60B Shadow"));
    }

    /// <summary>
    /// The cockpit seen from the pilot's (right) seat, in a frame with the pilot's eye at the root's origin looking
    /// along +Z: the instrument panel in its anti-glare finish with two clusters of lit dials, the attitude ball that
    /// stays level as the helicopter banks and pitches, four multifunction displays, the glare shield, the centre
    /// console and overhead panel with their switches, cyclic and collective, the co-pilot's seat, the windscreen
    /// frame and posts, the transparent windscreen "glassfront" and the overhead and door glass "glasscanopy" (both
    /// facing inwards, seen from the seat). A child "PilotEye" marks the eye.
    /// The aircraft's centre line lies 0.55 m to the pilot's left (x = −0.55).
    /// </summary>
    public static void BuildCockpit(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        const float cx = -0.55f;
        var panelPaint = new Color(1f, 1f, 1f);
        var structure = new MeshAccumulator();
        var panels = new MeshAccumulator();
        var faces = new MeshAccumulator();
        var screens = new MeshAccumulator();
        var lit = new MeshAccumulator();

        // Instrument panel across both seats, leaning back towards the pilots; its face is 0.04 m before its centre.
        var lean = SceneParts.Pitch(-18f);
        var panelCentre = new Vector3(cx, -0.5f, 0.85f);
        panels.Add(MeshBuilder.Box(new Vector3(1.9f, 0.42f, 0.08f)), Matrix4x4.CreateScale(1f) * Matrix4x4.CreateFromQuaternion(lean) * Matrix4x4.CreateTranslation(panelCentre), panelPaint);
        Vector3 OnPanel(float x, float y, float lift) => panelCentre + Vector3.Transform(new Vector3(x, y, -0.04f - lift), lean);
        var right = Vector3.Transform(Vector3.UnitX, lean);
        var up = Vector3.Transform(Vector3.UnitY, lean);
        var towardsPilot = Vector3.Transform(-Vector3.UnitZ, lean);
        var facing = Quaternion.Concatenate(SceneParts.Pitch(-90f), lean);

        // Glare shield over the panel with a rounded lip towards the pilots, its underside lit faintly.
        structure.Box(new Vector3(cx, -0.27f, 0.88f), new Vector3(2.0f, 0.03f, 0.3f), new Color(0.07f, 0.07f, 0.08f));
        structure.Add(MeshBuilder.Cylinder(0.025f, 2.0f, 10), new Vector3(cx, -0.285f, 0.73f), SceneParts.Roll(90f), new Color(0.09f, 0.09f, 0.1f));
        lit.Box(new Vector3(cx, -0.29f, 0.8f), new Vector3(1.8f, 0.004f, 0.02f), new Color(0.55f, 0.45f, 0.3f));

        // Two clusters of dials, the pilot's on the right, the co-pilot's mirrored on the left.
        CockpitTextures.Face[] pilotFaces =
        [
            CockpitTextures.Face.Airspeed, CockpitTextures.Face.Attitude, CockpitTextures.Face.Altimeter,
            CockpitTextures.Face.VerticalSpeed, CockpitTextures.Face.Heading, CockpitTextures.Face.Torque,
        ];
        CockpitTextures.Face[] copilotFaces =
        [
            CockpitTextures.Face.RotorSpeed, CockpitTextures.Face.Attitude, CockpitTextures.Face.Altimeter,
            CockpitTextures.Face.Clock, CockpitTextures.Face.Heading, CockpitTextures.Face.Airspeed,
        ];
        var attitudeBalls = new List<Vector3>();
        foreach (var (seat, set) in new[] { (0.62f, pilotFaces), (-0.62f, copilotFaces) })
        {
            for (var k = 0; k < set.Length; k++)
            {
                var col = k % 3 - 1;
                var row = k / 3;
                var x = seat + col * 0.16f;
                var y = 0.09f - row * 0.18f;
                var size = set[k] == CockpitTextures.Face.Attitude ? 0.15f : 0.13f;
                // Bezel, face, and for the attitude indicator the ball behind its open middle.
                structure.Add(MeshBuilder.Cylinder(size * 0.56f, 0.012f, 24), OnPanel(x, y, 0.004f), facing, new Color(0.12f, 0.12f, 0.13f));
                var (uvMin, uvMax) = CockpitTextures.FaceUv(set[k]);
                UvQuad(faces, OnPanel(x, y, 0.012f), right, up, size * 0.5f, size * 0.5f, uvMin, uvMax, towardsPilot);
                if (set[k] == CockpitTextures.Face.Attitude)
                {
                    attitudeBalls.Add(OnPanel(x, y, -0.03f));
                    continue;
                }
                var angle = 35f + 47f * k + 20f * row;
                var needle = Quaternion.Concatenate(SceneParts.Roll(-angle), lean);
                lit.Add(MeshBuilder.Box(new Vector3(0.005f, size * 0.38f, 0.002f)), OnPanel(x, y, 0.015f) + Vector3.Transform(new Vector3(0f, size * 0.17f, 0f), needle), needle, new Color(1f, 0.95f, 0.85f));
                lit.Add(MeshBuilder.Cylinder(0.007f, 0.003f, 10), OnPanel(x, y, 0.016f), facing, new Color(0.3f, 0.3f, 0.3f));
            }
        }

        // Four displays across the middle of the panel.
        CockpitTextures.Display[] displays = [CockpitTextures.Display.Flight, CockpitTextures.Display.Map, CockpitTextures.Display.Engines, CockpitTextures.Display.Tactical];
        for (var k = 0; k < displays.Length; k++)
        {
            var x = -0.27f + k * 0.18f;
            var centre = OnPanel(x, 0.0f, 0.004f);
            structure.Add(MeshBuilder.Box(new Vector3(0.17f, 0.17f, 0.02f)), centre - towardsPilot * 0.004f, lean, new Color(0.08f, 0.08f, 0.09f));
            var (uvMin, uvMax) = CockpitTextures.DisplayUv(displays[k]);
            UvQuad(screens, centre + towardsPilot * 0.008f, right, up, 0.078f, 0.078f, uvMin, uvMax, towardsPilot);
        }

        // Centre console between the seats, with rows of switches and two knobs, and the floor.
        var consoleTilt = SceneParts.Pitch(-8f);
        var console = new Vector3(cx, -0.8f, 0.4f);
        panels.Add(MeshBuilder.Box(new Vector3(0.36f, 0.22f, 0.8f)), Matrix4x4.CreateFromQuaternion(consoleTilt) * Matrix4x4.CreateTranslation(console), panelPaint);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var p = console + Vector3.Transform(new Vector3(-0.12f + col * 0.08f, 0.115f, 0.3f - row * 0.13f), consoleTilt);
                structure.Add(MeshBuilder.Cylinder(0.006f, 0.035f, 8), p + new Vector3(0f, 0.017f, 0f), SceneParts.Pitch(20f), new Color(0.78f, 0.78f, 0.76f));
                lit.Box(p + new Vector3(0f, 0.002f, -0.03f), new Vector3(0.03f, 0.003f, 0.008f), (row + col) % 3 == 0 ? new Color(0.3f, 0.9f, 0.4f) : new Color(0.85f, 0.8f, 0.65f));
            }
        }
        foreach (var kx in new[] { -0.08f, 0.08f })
            structure.Add(MeshBuilder.Cylinder(0.022f, 0.03f, 14), console + Vector3.Transform(new Vector3(kx, 0.125f, -0.36f), consoleTilt), Quaternion.Identity, new Color(0.1f, 0.1f, 0.1f));
        structure.Box(new Vector3(cx, -1.15f, 0.2f), new Vector3(2.3f, 0.05f, 2.0f), new Color(0.16f, 0.17f, 0.18f));

        // Overhead panel with its switches, between the roof bow and the seats.
        var overhead = new Vector3(cx, 0.55f, -0.1f);
        panels.Add(MeshBuilder.Box(new Vector3(0.5f, 0.05f, 0.6f)), Matrix4x4.CreateTranslation(overhead), panelPaint);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var p = overhead + new Vector3(-0.18f + col * 0.09f, -0.03f, 0.22f - row * 0.14f);
                structure.Add(MeshBuilder.Cylinder(0.005f, 0.03f, 8), p + new Vector3(0f, -0.014f, 0f), Quaternion.Identity, new Color(0.78f, 0.78f, 0.76f));
            }
        }

        // Cyclic stick before the pilot and the collective lever at the pilot's left hand.
        structure.Add(MeshBuilder.Cylinder(0.02f, 0.55f, 10), new Vector3(0f, -0.86f, 0.42f), SceneParts.Pitch(12f), new Color(0.1f, 0.1f, 0.11f));
        structure.Add(MeshBuilder.Capsule(0.03f, 0.13f, 10, 4), new Vector3(0f, -0.57f, 0.47f), SceneParts.Pitch(12f), new Color(0.06f, 0.06f, 0.06f));
        structure.Add(MeshBuilder.Cylinder(0.022f, 0.7f, 10), new Vector3(-0.33f, -0.95f, 0.05f), SceneParts.Pitch(70f), new Color(0.1f, 0.1f, 0.11f));

        // The co-pilot's seat, seen when the pilot looks across.
        var seatColor = new Color(0.2f, 0.22f, 0.2f);
        structure.Box(new Vector3(2f * cx, -0.85f, -0.15f), new Vector3(0.5f, 0.1f, 0.5f), seatColor);
        structure.Box(new Vector3(2f * cx, -0.4f, -0.42f), new Vector3(0.5f, 0.8f, 0.1f), seatColor, SceneParts.Pitch(-8f));
        structure.Add(MeshBuilder.Capsule(0.09f, 0.32f, 10, 4), new Vector3(2f * cx, 0.05f, -0.44f), SceneParts.Roll(90f), seatColor * 0.8f);

        // Windscreen frame: sill, centre post, outer posts and the roof bow, round in section.
        var frame = new Color(0.2f, 0.21f, 0.22f);
        structure.Box(new Vector3(cx, -0.26f, 1.0f), new Vector3(2.2f, 0.04f, 0.06f), frame);
        Post(structure, new Vector3(cx, -0.25f, 1.02f), new Vector3(cx, 0.55f, 0.55f), frame);
        foreach (var side in new[] { -1.1f, 1.1f })
            Post(structure, new Vector3(cx + side, -0.25f, 0.95f), new Vector3(cx + side * 0.95f, 0.55f, 0.45f), frame);
        structure.Box(new Vector3(cx, 0.58f, 0.3f), new Vector3(2.1f, 0.05f, 0.5f), frame);
        structure.Box(new Vector3(cx, 0.6f, -0.4f), new Vector3(2.1f, 0.04f, 1.0f), new Color(0.24f, 0.25f, 0.26f));

        SceneParts.MeshChild(root, "CockpitShell", structure, ArtMaterials.VertexColoredGloss("SH60B Cockpit"));
        SceneParts.MeshChild(root, "Panels", panels, ArtMaterials.Textured(CockpitTextures.Panel, new Vector2(2f, 1f), "SH60B Panels"));
        // Dials and displays are lit from behind, so unlit.
        var faceMaterial = new Material(ArtMaterials.ShaderOf("Unlit/Transparent")) { Name = "SH60B Dials", MainTexture = CockpitTextures.Faces };
        SceneParts.MeshChild(root, "Instruments", faces, faceMaterial);
        SceneParts.MeshChild(root, "Displays", screens, new Material(ArtMaterials.ShaderOf("Unlit")) { Name = "SH60B Displays", MainTexture = CockpitTextures.Displays });
        SceneParts.MeshChild(root, "Lit", lit, ArtMaterials.Lamp(Color.White, "SH60B Needles"));
        foreach (var at in attitudeBalls)
            AttitudeBall(root, at);

        var front = new MeshAccumulator();
        front.Quad(new Vector3(cx - 1.1f, -0.25f, 0.97f), new Vector3(cx - 0.95f, 0.55f, 0.47f), new Vector3(cx + 0.95f, 0.55f, 0.47f), new Vector3(cx + 1.1f, -0.25f, 0.97f), new Vector3(0f, -0.6f, -0.8f), Color.White);
        SceneParts.MeshChild(root, ObjectNames.GlassFront, front, ArtMaterials.Glass("SH60B Windscreen"));

        var canopy = new MeshAccumulator();
        canopy.Quad(new Vector3(cx - 0.7f, 0.62f, 0.5f), new Vector3(cx - 0.7f, 0.62f, -0.1f), new Vector3(cx + 0.7f, 0.62f, -0.1f), new Vector3(cx + 0.7f, 0.62f, 0.5f), -Vector3.UnitY, Color.White);
        foreach (var side in new[] { -1.12f, 1.12f })
        {
            var x = cx + side;
            canopy.Quad(new Vector3(x, -0.3f, 0.9f), new Vector3(x, 0.5f, 0.45f), new Vector3(x, 0.5f, -0.6f), new Vector3(x, -0.3f, -0.6f), new Vector3(-MathF.Sign(side), 0f, 0f), Color.White);
        }
        SceneParts.MeshChild(root, ObjectNames.GlassCanopy, canopy, ArtMaterials.Glass("SH60B Canopy Glass"));
        SceneParts.Child(root, "PilotEye");
    }

    /// <summary>A rectangle facing <paramref name="normal"/> showing the texture between <paramref name="uvMin"/> and <paramref name="uvMax"/>.</summary>
    private static void UvQuad(MeshAccumulator acc, Vector3 centre, Vector3 right, Vector3 up, float halfWidth, float halfHeight, Vector2 uvMin, Vector2 uvMax, Vector3 normal)
    {
        var s = acc.VertexCount;
        var r = right * halfWidth;
        var u = up * halfHeight;
        acc.AddVertex(centre - r - u, normal, new Vector2(uvMin.X, uvMin.Y), Color.White);
        acc.AddVertex(centre - r + u, normal, new Vector2(uvMin.X, uvMax.Y), Color.White);
        acc.AddVertex(centre + r + u, normal, new Vector2(uvMax.X, uvMax.Y), Color.White);
        acc.AddVertex(centre + r - u, normal, new Vector2(uvMax.X, uvMin.Y), Color.White);
        acc.Triangle(s, s + 1, s + 2, normal);
        acc.Triangle(s, s + 2, s + 3, normal);
    }

    /// <summary>An attitude ball, sky over earth with a white horizon, that stays level while the cockpit around it turns.</summary>
    private static void AttitudeBall(SceneObject root, Vector3 centre)
    {
        var ball = MeshBuilder.Sphere(0.06f, 20, 14);
        var v = ball.Vertices;
        var colors = new Color[v.Length];
        for (var i = 0; i < v.Length; i++)
        {
            var y = v[i].Y / 0.06f;
            colors[i] = MathF.Abs(y) < 0.04f ? Color.White : y > 0f ? new Color(0.2f, 0.5f, 0.95f) : new Color(0.45f, 0.28f, 0.12f);
        }
        ball.Colors = colors;
        var o = SceneParts.Child(root, "AttitudeBall", centre);
        SceneParts.Show(o, ball, ArtMaterials.Lamp(Color.White, "SH60B Attitude"));
        o.AddComponent<Vantorix.Game.Aircraft.Effects.ArtificialHorizont>();
    }

    private static void Post(MeshAccumulator acc, Vector3 a, Vector3 b, Color color)
    {
        var d = b - a;
        var len = d.Length();
        acc.Add(MeshBuilder.Cylinder(0.035f, len, 10), (a + b) * 0.5f, FromTo(Vector3.UnitY, d / len), color);
    }
}
