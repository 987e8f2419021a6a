using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class CarrierModel
{
    // Hull stations from the transom to the stem: half beam at the waterline and at the hangar deck top, keel depth.
    private static readonly (float Z, float Waterline, float Top, float Keel)[] HullStations =
    [
        (-166f, 15f, 19f, -2.5f),
        (-150f, 18.5f, 20.5f, -7f),
        (-120f, 20.2f, 21f, -10.5f),
        (-60f, 20.4f, 21f, -11.3f),
        (60f, 20.4f, 21f, -11.3f),
        (100f, 17.5f, 20f, -11.2f),
        (130f, 12f, 17.5f, -10.5f),
        (150f, 6.5f, 13f, -8.5f),
        (162f, 2.2f, 8f, -4f),
        (167.5f, 0.4f, 4f, 4f),
    ];

    private const float HullTop = DeckHeight - 1.6f;

    /// <summary>The hull lofted through its stations, red below the waterline, a black boot-top, grey above.</summary>
    private static Mesh HullMesh()
    {
        var rings = HullStations.Select(s => HullRing(s.Waterline, s.Top, s.Keel).Select(p => new Vector3(p.X, p.Y, s.Z)).ToArray()).ToArray();
        var hull = MeshBuilder.Loft(rings, true, true);
        var colors = new Color[hull.VertexCount];
        var v = hull.Vertices;
        for (var i = 0; i < colors.Length; i++)
            colors[i] = v[i].Y < -1.1f ? new Color(0.42f, 0.13f, 0.11f) : v[i].Y < 1.3f ? new Color(0.1f, 0.1f, 0.11f) : HullGrey;
        hull.Colors = colors;
        var acc = new MeshAccumulator().Add(hull, Matrix4x4.Identity, Color.White);
        // Sponsons carrying the overhanging deck, and the hangar openings along the sides.
        foreach (var (x, z, w, d) in new[] { (-30f, -20f, 22f, 110f), (-24f, -125f, 10f, 60f), (29f, -20f, 18f, 180f), (24f, 110f, 10f, 30f) })
            acc.Box(new Vector3(x, HullTop - 2.5f, z), new Vector3(w, 5f, d), HullGrey * 0.92f);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -95f, -35f, 55f })
                acc.Box(new Vector3(side * 21.05f, 13f, z), new Vector3(0.2f, 7f, 18f), new Color(0.13f, 0.14f, 0.15f));
        }
        // Weapon sponsons near the stern with their mounts.
        foreach (var side in new[] { -1f, 1f })
        {
            acc.Box(new Vector3(side * 22f, 17f, -150f), new Vector3(6f, 1.5f, 8f), HullGrey * 0.9f);
            acc.Add(MeshBuilder.Cylinder(1.2f, 3.5f, 12), new Vector3(side * 22f, 19.5f, -150f), Quaternion.Identity, new Color(0.85f, 0.86f, 0.86f));
        }
        return acc.Build("Hull");
    }

    /// <summary>A hull cross-section: flat bottom, round bilge, straight sides with the boot-top, flared above.</summary>
    private static Vector2[] HullRing(float waterline, float top, float keel)
    {
        var right = new List<Vector2>
        {
            new(0.5f, keel),
            new(waterline * 0.72f, keel),
            new(waterline * 0.96f, keel + 2.6f),
            new(waterline, -1.2f),
            new(waterline, -1.0f),
            new(waterline, 1.2f),
            new(waterline + (top - waterline) * 0.05f, 1.4f),
            new(waterline + (top - waterline) * 0.6f, 10f),
            new(top, HullTop),
        };
        for (var i = 0; i < right.Count; i++)
            right[i] = right[i] with { Y = MathF.Max(right[i].Y, keel) };
        var ring = new List<Vector2>(right);
        for (var i = right.Count - 1; i >= 0; i--)
            ring.Add(right[i] with { X = -right[i].X });
        return [.. ring];
    }

    /// <summary>The island on the starboard edge: decks, the bridge with its window band, the mast and radars.</summary>
    private static void BuildIsland(SceneObject hull)
    {
        var island = SceneParts.Child(hull, "Island");
        var acc = new MeshAccumulator();
        const float y0 = DeckHeight;
        var grey = HullGrey * 1.05f;
        acc.Box(new Vector3(31f, y0 + 7f, -18f), new Vector3(12f, 14f, 42f), grey);
        acc.Box(new Vector3(31.5f, y0 + 17f, -16f), new Vector3(10f, 6f, 30f), grey);
        acc.Box(new Vector3(31.5f, y0 + 22f, -10f), new Vector3(9.5f, 4f, 18f), grey);
        // Bridge and flag bridge windows all round.
        foreach (var (y, zc, len) in new[] { (y0 + 22.5f, -10f, 18.05f), (y0 + 17.8f, -16f, 30.05f) })
        {
            acc.Box(new Vector3(31.5f, y, zc), new Vector3(len == 18.05f ? 9.55f : 10.05f, 1.2f, len), new Color(0.08f, 0.1f, 0.13f));
        }
        acc.Box(new Vector3(31.5f, y0 + 24.3f, -10f), new Vector3(10.5f, 0.5f, 19f), grey * 0.9f);
        // Mast, yards and the radar arrays.
        acc.Box(new Vector3(31.5f, y0 + 31f, -12f), new Vector3(2.5f, 14f, 2.5f), grey);
        acc.Box(new Vector3(31.5f, y0 + 36f, -12f), new Vector3(9f, 0.4f, 0.6f), grey);
        acc.Box(new Vector3(31.5f, y0 + 39.5f, -12f), new Vector3(5f, 2.5f, 0.3f), new Color(0.25f, 0.26f, 0.28f));
        acc.Add(MeshBuilder.Cylinder(0.2f, 6f, 6), new Vector3(31.5f, y0 + 43f, -12f), Quaternion.Identity, grey);
        acc.Box(new Vector3(31.5f, y0 + 26.5f, -24f), new Vector3(6f, 3f, 0.3f), new Color(0.25f, 0.26f, 0.28f), SceneParts.Pitch(-15f));
        acc.Add(MeshBuilder.Sphere(1.6f, 12, 8), new Vector3(33f, y0 + 27f, -3f), new Color(0.9f, 0.9f, 0.88f));
        PaintedSideNumber(acc, y0 + 4f);
        SceneParts.Show(island, acc.Build("Island"), ArtMaterials.VertexColored("Carrier Island"));
        SceneParts.Box(island, new Vector3(31f, y0 + 12f, -17f), new Vector3(12f, 24f, 42f));
    }

    /// <summary>The hull number on the island's port face, white on grey.</summary>
    private static void PaintedSideNumber(MeshAccumulator acc, float y)
    {
        var digits = new MeshAccumulator();
        PaintedDigits.Paint(digits, "68", 0f, 1f, 0f, DeckWhite, 3.5f, 7f, 0.8f);
        // Stand the flat digits up on the face at x = 24.95, reading from the port side (looking towards +X).
        var stand = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(24.95f, y, -14f);
        acc.Add(digits.Build("Number"), stand, Color.White);
    }

    /// <summary>How far away the parked jets are drawn whole, metres; farther off, in a few facets.</summary>
    public const float JetRange = 1500f;

    /// <summary>Jets parked along the starboard bow and behind the island, under "Aircrafts", drawn plainer far off.</summary>
    private static void BuildParkedAircraft(SceneObject car)
    {
        var jet = JetMesh(far: false);
        var plainJet = JetMesh(far: true);
        var acc = new MeshAccumulator();
        var plain = new MeshAccumulator();
        (float X, float Z, float Heading)[] spots =
        [
            (27f, 150f, -135f), (29f, 132f, -135f), (30f, 114f, -135f), (31f, 96f, -135f),
            (28f, -60f, -60f), (29f, -78f, -60f), (26f, -96f, -60f), (-16f, 150f, 150f),
        ];
        foreach (var (x, z, heading) in spots)
        {
            acc.Add(jet, new Vector3(x, DeckHeight, z), SceneParts.Yaw(heading), new Color(0.62f, 0.65f, 0.68f));
            plain.Add(plainJet, new Vector3(x, DeckHeight, z), SceneParts.Yaw(heading), new Color(0.62f, 0.65f, 0.68f));
        }
        var parked = SceneParts.Child(car, ObjectNames.ParkedAircraft);
        var paint = ArtMaterials.VertexColoredGloss("Parked Aircraft");
        var whole = SceneParts.MeshChild(parked, "ParkedJets", acc, paint)!;
        var far = SceneParts.MeshChild(parked, "ParkedJetsFar", plain, paint)!;
        // The carrier sails: measured where it is each frame.
        var switcher = parked.AddComponent<Worlds.NearDetail>();
        switcher.Range = JetRange;
        switcher.Add(whole.GetComponent<MeshRenderer>()!, far.GetComponent<MeshRenderer>(), moves: true);
    }

    /// <summary>
    /// A twin-tailed naval fighter about 17 m long, wings folded part way, standing on the deck (origin at the ground);
    /// the <paramref name="far"/> one a fuselage of six facets with its wings and tails, no canopy, nozzles or gear.
    /// </summary>
    private static Mesh JetMesh(bool far)
    {
        var acc = new MeshAccumulator();
        var sections = new[]
        {
            new Lofts.Section(8.8f, 0.05f, 1.95f, 2.05f),
            new Lofts.Section(7.5f, 0.45f, 1.55f, 2.35f),
            new Lofts.Section(5.5f, 0.7f, 1.45f, 2.75f, 2.5f),
            new Lofts.Section(3.5f, 1.1f, 1.35f, 2.8f, 3f),
            new Lofts.Section(-2f, 1.35f, 1.3f, 2.7f, 3.5f),
            new Lofts.Section(-6.5f, 1.1f, 1.5f, 2.55f, 3f),
            new Lofts.Section(-8.2f, 0.95f, 1.6f, 2.45f, 2.5f),
        };
        acc.Add(MeshBuilder.Loft(sections.Select(s => s.Ring(far ? 6 : 16)).ToArray(), true, true), Matrix4x4.Identity, Color.White);
        foreach (var side in new[] { -1f, 1f })
        {
            // Inner wing, folded outer panel, tail fin canted out and stabiliser.
            acc.Box(new Vector3(side * 3.2f, 1.9f, -1.2f), new Vector3(4f, 0.18f, 4.5f), Color.White, SceneParts.Yaw(side * -12f));
            acc.Box(new Vector3(side * 5.3f, 2.9f, -1.6f), new Vector3(0.18f, 2.4f, 2.8f), Color.White, SceneParts.Roll(side * -15f));
            acc.Box(new Vector3(side * 1.5f, 3.6f, -6.4f), new Vector3(0.15f, 2.6f, 2.6f), Color.White, SceneParts.Roll(side * -20f));
            acc.Box(new Vector3(side * 2.4f, 1.9f, -7.6f), new Vector3(2.6f, 0.12f, 2f), Color.White);
        }
        if (far)
            return acc.Build("Jet");
        acc.Add(MeshBuilder.Sphere(0.55f, 10, 6), new Vector3(0f, 2.75f, 4.8f), Quaternion.Identity, new Vector3(0.9f, 0.8f, 2.4f), new Color(0.15f, 0.2f, 0.25f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The engine nozzle, and the main gear's leg and wheel.
            acc.Add(MeshBuilder.Cylinder(0.5f, 1f, 10), new Vector3(side * 0.6f, 1.95f, -8.6f), SceneParts.Pitch(90f), new Color(0.25f, 0.25f, 0.27f));
            acc.Add(MeshBuilder.Cylinder(0.09f, 1.4f, 6), new Vector3(side * 1.3f, 0.7f, -0.5f), Quaternion.Identity, new Color(0.3f, 0.3f, 0.3f));
            acc.Add(MeshBuilder.Cylinder(0.35f, 0.25f, 10), new Vector3(side * 1.3f, 0.35f, -0.5f), SceneParts.Roll(90f), new Color(0.08f, 0.08f, 0.08f));
        }
        acc.Add(MeshBuilder.Cylinder(0.08f, 1.4f, 6), new Vector3(0f, 0.7f, 5.5f), Quaternion.Identity, new Color(0.3f, 0.3f, 0.3f));
        acc.Add(MeshBuilder.Cylinder(0.25f, 0.2f, 10), new Vector3(0f, 0.25f, 5.5f), SceneParts.Roll(90f), new Color(0.08f, 0.08f, 0.08f));
        return acc.Build("Jet");
    }
}
