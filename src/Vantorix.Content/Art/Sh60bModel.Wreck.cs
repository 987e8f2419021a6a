using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Sh60bModel
{
    private static readonly Color Soot = new(0.05f, 0.05f, 0.05f);
    private static readonly Color Scorch = new(0.32f, 0.2f, 0.12f);

    /// <summary>
    /// The helicopter after an explosion, from its own parts: the cabin crumpled and burnt, lying on its belly with
    /// the gear torn off, the tail broken off at the boom and lying askew, the rotor's blades snapped at different
    /// lengths and hanging. Children "Hull", "Tail" and "Rotor" on <see cref="Layer"/>, frame as <see cref="Build"/>.
    /// </summary>
    public static void BuildWreck(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var burnt = BurntPaint();

        var body = new MeshAccumulator();
        AddFuselage(body, new MeshAccumulator());
        AddEngines(body);
        AddDetails(body);
        var hull = Char(body.Build("WreckHull"), CrumpleHull, 11);
        SceneParts.Show(SceneParts.Child(root, "Hull"), hull, burnt);

        var tail = new MeshAccumulator();
        AddTail(tail);
        tail.Add(TailRotorMesh(), Matrix4x4.CreateFromQuaternion(SceneParts.Roll(20f)) * Matrix4x4.CreateTranslation(TailRotorHub), Blade);
        SceneParts.Show(SceneParts.Child(root, "Tail"), Char(tail.Build("WreckTail"), BreakTail, 12), burnt);

        SceneParts.Show(SceneParts.Child(root, "Rotor", new Vector3(0.25f, MainRotorHeight - 0.75f, 0.1f), SceneParts.Roll(9f) * SceneParts.Pitch(-6f)),
            BrokenRotor(), burnt);
        SceneParts.SetLayerRecursive(root, Layer);
    }

    /// <summary>The navy paint blistered dark: the same texture, darker and rougher, the burns in the vertex colours.</summary>
    private static Material BurntPaint()
    {
        var m = ArtMaterials.NavyPaint();
        m.Name = "SH60B Burnt";
        m.Color = new Color(0.55f, 0.52f, 0.5f);
        m.SetColor("_SpecColor", new Color(0.08f, 0.08f, 0.08f));
        return m;
    }

    /// <summary>Moves every vertex by <paramref name="move"/>, blackens it by soot noise, and recomputes the normals.</summary>
    private static Mesh Char(Mesh mesh, Func<Vector3, Vector3> move, int seed)
    {
        var v = mesh.Vertices;
        var c = mesh.Colors;
        for (var i = 0; i < v.Length; i++)
        {
            var p = v[i];
            var soot = ArtNoise.Fbm(p.X * 0.7f + 5f, p.Z * 0.45f + p.Y * 0.6f, seed, 4);
            var burnt = ArtNoise.SmoothStep(0.35f, 0.7f, soot);
            var scorch = ArtNoise.SmoothStep(0.55f, 0.75f, ArtNoise.Fbm(p.Z * 0.9f, p.Y * 0.9f + p.X, seed + 1, 3)) * (1f - burnt);
            var tint = Color.Lerp(Color.Lerp(Color.White, Scorch, scorch * 0.8f), Soot, burnt);
            if (i < c.Length)
                c[i] = c[i] * tint;
            v[i] = move(p);
        }
        mesh.Vertices = v;
        mesh.Colors = c;
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The cabin sunk onto its belly and rolled, the nose pushed in, the skin dented all over.</summary>
    private static Vector3 CrumpleHull(Vector3 p)
    {
        // The gear has gone: what was under the belly is squashed up to it.
        var belly = 0.75f;
        if (p.Y < belly)
            p.Y = belly - (belly - p.Y) * 0.25f;
        p.Y -= 0.7f;
        // The nose folded back and down.
        if (p.Z > 2.8f)
        {
            var d = p.Z - 2.8f;
            p.Z = 2.8f + d * 0.62f;
            p.Y -= d * 0.28f;
            p.X += d * 0.12f;
        }
        // Dents: the skin pushed in and out in patches a metre or so across.
        var dent = (ArtNoise.Fbm(p.X * 0.8f + 2f, p.Z * 0.55f, 21, 3) - 0.5f) * 0.5f;
        var across = new Vector3(p.X, 0f, 0f);
        p += (across.LengthSquared() > 1e-4f ? Vector3.Normalize(across) : Vector3.UnitY) * dent;
        p.Y += (ArtNoise.Fbm(p.Z * 0.6f, p.X * 0.6f + 7f, 22, 3) - 0.5f) * 0.35f;
        // Lying a little over on its port side.
        return Vector3.Transform(p, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.14f));
    }

    /// <summary>The tail broken off where the boom meets the cabin, turned away and fallen onto the ground.</summary>
    private static Vector3 BreakTail(Vector3 p)
    {
        var pivot = new Vector3(0f, 1.9f, -4.6f);
        var turn = Quaternion.CreateFromYawPitchRoll(0.5f, -0.12f, 0.6f);
        p = Vector3.Transform(p - pivot, turn) + pivot + new Vector3(1.1f, -1.5f, -0.6f);
        p.X += (ArtNoise.Fbm(p.Z * 0.7f, p.Y, 23, 3) - 0.5f) * 0.25f;
        return p;
    }

    /// <summary>The mast and hub with the four blades snapped at different lengths, drooping and twisted.</summary>
    private static Mesh BrokenRotor()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(0.16f, 0.5f, 14), new Vector3(0f, -0.2f, 0f), Dark);
        acc.Add(MeshBuilder.Cylinder(0.42f, 0.22f, 20), Vector3.Zero, Metal * 0.5f);
        (float Length, float Droop, float Twist)[] blades = [(6.9f, -9f, 6f), (2.6f, -4f, -10f), (5.1f, -14f, 14f), (1.4f, -2f, 0f)];
        for (var i = 0; i < blades.Length; i++)
        {
            var (length, droop, twist) = blades[i];
            var blade = BladeMesh(0.5f, length, 0.53f, 0.1f, droop);
            var turn = SceneParts.Yaw(90f * i + twist) * SceneParts.Roll(twist * 0.5f);
            acc.Add(blade, Vector3.Zero, turn, Blade * 0.6f);
            acc.Add(MeshBuilder.Box(new Vector3(0.7f, 0.12f, 0.2f)), Matrix4x4.CreateTranslation(0.55f, 0f, 0f) * Matrix4x4.CreateFromQuaternion(turn), Metal * 0.4f);
        }
        return Char(acc.Build("WreckRotor"), p => p, 13);
    }
}
