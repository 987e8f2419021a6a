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
    /// along +Z: instrument panel with dials, glare shield, centre console, the windscreen frame and posts, the
    /// transparent windscreen "glassfront" and the overhead and door glass "glasscanopy" (both facing inwards, seen
    /// from the seat). A child "PilotEye" marks the eye.
    /// The aircraft's centre line lies 0.55 m to the pilot's left (x = −0.55).
    /// </summary>
    public static void BuildCockpit(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var shell = new MeshAccumulator();
        var dials = new MeshAccumulator();
        var panelColor = new Color(0.3f, 0.31f, 0.33f);
        const float cx = -0.55f;

        // Instrument panel across both seats, leaning back towards the pilots; its face is 0.04 m before its centre.
        var lean = SceneParts.Pitch(-18f);
        var panelCentre = new Vector3(cx, -0.5f, 0.85f);
        shell.Box(panelCentre, new Vector3(1.9f, 0.42f, 0.08f), panelColor, lean);
        // Glare shield over the panel, its lip towards the pilot.
        shell.Box(new Vector3(cx, -0.27f, 0.86f), new Vector3(2.0f, 0.03f, 0.26f), new Color(0.1f, 0.1f, 0.11f));
        // Centre console between the seats and the floor.
        shell.Box(new Vector3(cx, -0.8f, 0.4f), new Vector3(0.36f, 0.22f, 0.8f), panelColor, SceneParts.Pitch(-8f));
        shell.Box(new Vector3(cx, -1.15f, 0.2f), new Vector3(2.3f, 0.05f, 2.0f), new Color(0.22f, 0.23f, 0.24f));
        // Windscreen frame: sill, centre post, outer posts and the roof bow.
        var frame = new Color(0.27f, 0.29f, 0.3f);
        shell.Box(new Vector3(cx, -0.26f, 1.0f), new Vector3(2.2f, 0.04f, 0.06f), frame);
        Post(shell, new Vector3(cx, -0.25f, 1.02f), new Vector3(cx, 0.55f, 0.55f), frame);
        foreach (var side in new[] { -1.1f, 1.1f })
            Post(shell, new Vector3(cx + side, -0.25f, 0.95f), new Vector3(cx + side * 0.95f, 0.55f, 0.45f), frame);
        shell.Box(new Vector3(cx, 0.58f, 0.3f), new Vector3(2.1f, 0.05f, 0.5f), frame);
        shell.Box(new Vector3(cx, 0.6f, -0.4f), new Vector3(2.1f, 0.04f, 1.0f), new Color(0.3f, 0.31f, 0.32f));

        // Dials (lit from behind, so unlit): light rims round dark faces with a white needle, two rows per pilot,
        // and a green display beside them, all on the panel's face.
        Vector3 OnPanel(float x, float y, float lift) => panelCentre + Vector3.Transform(new Vector3(x, y, -0.04f - lift), lean);
        var facing = Quaternion.Concatenate(SceneParts.Pitch(-90f), lean);
        foreach (var seat in new[] { 0f, 2f * cx })
        {
            for (var row = 0; row < 2; row++)
            {
                for (var col = -1; col <= 1; col++)
                {
                    var x = seat - cx + col * 0.17f;
                    var y = 0.1f - row * 0.19f;
                    dials.Add(MeshBuilder.Cylinder(0.07f, 0.004f, 20), OnPanel(x, y, 0.002f), facing, new Color(0.7f, 0.7f, 0.68f));
                    dials.Add(MeshBuilder.Cylinder(0.06f, 0.004f, 20), OnPanel(x, y, 0.005f), facing, new Color(0.04f, 0.04f, 0.05f));
                    var needle = Quaternion.Concatenate(SceneParts.Roll(40f * (col + row * 2)), lean);
                    dials.Add(MeshBuilder.Box(new Vector3(0.006f, 0.05f, 0.002f)), OnPanel(x, y, 0.008f) + Vector3.Transform(new Vector3(0f, 0.022f, 0f), needle), needle, new Color(0.95f, 0.95f, 0.9f));
                }
            }
            dials.Add(MeshBuilder.Box(new Vector3(0.18f, 0.18f, 0.004f)), OnPanel(seat - cx + 0.4f, 0.0f, 0.003f), lean, new Color(0.1f, 0.35f, 0.18f));
        }
        SceneParts.MeshChild(root, "CockpitShell", shell, ArtMaterials.VertexColored("SH60B Cockpit"));
        SceneParts.MeshChild(root, "Instruments", dials, ArtMaterials.Lamp(Color.White, "SH60B Instruments"));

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

    private static void Post(MeshAccumulator acc, Vector3 a, Vector3 b, Color color)
    {
        var d = b - a;
        var len = d.Length();
        acc.Add(MeshBuilder.Box(new Vector3(0.06f, len, 0.06f)), (a + b) * 0.5f, FromTo(Vector3.UnitY, d / len), color);
    }
}
