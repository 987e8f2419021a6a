using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// A Nimitz-class aircraft carrier, 333 m long, built in code. Frame: origin at the waterline amidships, +Z to the
/// bow, +X to starboard; the flight deck's top is <see cref="DeckHeight"/> above the waterline.
/// <para>Hierarchy: root → "Hull" (the part that rolls and pitches: hull, island, and everything on deck) →
/// "CAR" (at the hull's origin, unturned: the parent of aircraft on deck, holding the catapult tracks) → "ponte"
/// (the flight deck, box colliders with their tops at the deck) and a second "ponte" along the angled landing
/// deck, "over_ponte" trigger zones, "Wire1".."Wire4" (each with "WireEndA", "WireEndB", the resting cable
/// "Cable" and the hook's anchor "cavo" + number, an empty point), "Iflols" (the glide-slope light facing along the landing direction, with "Meatball" and
/// "Alarm") and "Aircrafts" (parked jets). The island is "Island" and the hull's own collider "HullBody".</para>
/// </summary>
public static partial class CarrierModel
{
    /// <summary>Height of the flight deck above the waterline, in the frame of "CAR".</summary>
    public const float DeckHeight = 22.3f;

    public const float Length = 333f;

    /// <summary>Heading of the angled landing deck relative to the ship's axis, degrees (negative to port).</summary>
    public const float AngledDeckDegrees = -8f;

    /// <summary>Where the angled deck's centre line meets the stern (x, z in the ship's frame).</summary>
    public static readonly Vector2 AngledDeckStern = new(2f, -166f);

    /// <summary>Start of the starboard bow catapult in the frame of "CAR" (at deck height), and its heading relative to the ship.</summary>
    public static readonly Vector3 CatapultPosition = new(10f, DeckHeight, 72f);

    public const float CatapultAngle = 0f;

    /// <summary>Distances of the four arresting wires from the stern along the angled deck, metres.</summary>
    public static readonly float[] WireDistances = [45f, 57f, 69f, 81f];

    private static readonly Color HullGrey = new(0.47f, 0.5f, 0.53f);
    private static readonly Color DeckWhite = new(0.9f, 0.9f, 0.88f);
    private static readonly Color DeckYellow = new(0.92f, 0.75f, 0.15f);
    private static readonly Color DeckRed = new(0.75f, 0.15f, 0.12f);

    // Flight deck outline: stations along z with the port and starboard edges.
    private static readonly float[] DeckZ = [-166f, -120f, -20f, 40f, 70f, 90f, 120f, 158f, 168f];
    private static readonly float[] DeckPort = [-22f, -30f, -42f, -48f, -40f, -22f, -20f, -14f, -6f];
    private static readonly float[] DeckStarboard = [30f, 36f, 38f, 38f, 38f, 38f, 32f, 18f, 8f];

    /// <summary>A point on the angled deck's centre line <paramref name="s"/> metres from the stern, offset <paramref name="across"/> to starboard.</summary>
    public static Vector3 AngledDeckPoint(float s, float across = 0f, float y = DeckHeight)
    {
        var a = AngledDeckDegrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var right = new Vector2(along.Y, -along.X);
        var p = AngledDeckStern + along * s + right * across;
        return new Vector3(p.X, y, p.Y);
    }

    private static Quaternion AngledRotation => SceneParts.Yaw(AngledDeckDegrees);

    /// <summary>Builds the carrier under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var hull = SceneParts.Child(root, "Hull");
        SceneParts.Show(hull, HullMesh(), ArtMaterials.VertexColored("Carrier Hull"));
        var body = SceneParts.Child(hull, "HullBody");
        SceneParts.Box(body, new Vector3(0f, 5f, 0f), new Vector3(40f, 32f, 320f));
        BuildIsland(hull);

        var car = SceneParts.Child(hull, TargetNames.CAR);
        SceneParts.Show(car, CatapultMesh(), ArtMaterials.VertexColoredGloss("Catapult Tracks"));
        BuildDeck(car);
        BuildWires(car);
        BuildIflols(car);
        BuildParkedAircraft(car);
    }

    private static void BuildDeck(SceneObject car)
    {
        var deck = SceneParts.Child(car, SurfaceNames.Deck);
        var slab = new MeshAccumulator();
        const float top = DeckHeight;
        const float under = DeckHeight - 1.6f;
        for (var i = 0; i + 1 < DeckZ.Length; i++)
        {
            Vector3[] quad =
            [
                new(DeckPort[i], top, DeckZ[i]), new(DeckPort[i + 1], top, DeckZ[i + 1]),
                new(DeckStarboard[i + 1], top, DeckZ[i + 1]), new(DeckStarboard[i], top, DeckZ[i]),
            ];
            slab.Polygon(quad, Vector3.UnitY, Color.White, 20f);
            slab.Polygon(quad.Select(p => p with { Y = under }).ToArray(), -Vector3.UnitY, new Color(0.6f, 0.6f, 0.6f), 20f);
            foreach (var edge in new[] { DeckPort, DeckStarboard })
            {
                var a = new Vector3(edge[i], top, DeckZ[i]);
                var b = new Vector3(edge[i + 1], top, DeckZ[i + 1]);
                var outward = Vector3.Normalize(Vector3.Cross(b - a, Vector3.UnitY)) * (edge == DeckPort ? -1f : 1f);
                slab.Quad(a, a with { Y = under }, b with { Y = under }, b, outward, new Color(0.55f, 0.57f, 0.6f));
            }
        }
        foreach (var (z, sign) in new[] { (DeckZ[0], -1f), (DeckZ[^1], 1f) })
        {
            var i = sign < 0f ? 0 : DeckZ.Length - 1;
            slab.Quad(new Vector3(DeckPort[i], top, z), new Vector3(DeckPort[i], under, z), new Vector3(DeckStarboard[i], under, z), new Vector3(DeckStarboard[i], top, z), new Vector3(0f, 0f, sign), new Color(0.55f, 0.57f, 0.6f));
        }
        SceneParts.Show(deck, slab.Build(SurfaceNames.Deck), ArtMaterials.Textured(ArtTextures.Deck, Vector2.One, "Flight Deck"));
        // Box colliders whose tops are the deck: the axial deck, the narrow bow, and (below) the angled deck.
        SceneParts.Box(deck, new Vector3(9f, top - 1f, -23f), new Vector3(58f, 2f, 286f));
        SceneParts.Box(deck, new Vector3(2f, top - 1f, 144f), new Vector3(30f, 2f, 48f));
        var angled = SceneParts.Child(car, SurfaceNames.Deck, AngledDeckPoint(105f, 0f, 0f), AngledRotation);
        SceneParts.Box(angled, new Vector3(0f, top - 1f, 0f), new Vector3(32f, 2f, 230f));

        var zone = SceneParts.Child(car, SurfaceNames.OverDeck);
        SceneParts.Box(zone, new Vector3(9f, top + 4f, -23f), new Vector3(58f, 8f, 286f), trigger: true);
        var angledZone = SceneParts.Child(car, SurfaceNames.OverDeck, AngledDeckPoint(105f, 0f, 0f), AngledRotation);
        SceneParts.Box(angledZone, new Vector3(0f, top + 4f, 0f), new Vector3(32f, 8f, 230f), trigger: true);

        SceneParts.MeshChild(car, "DeckMarkings", Markings(), ArtMaterials.VertexColored("Deck Markings"));
    }

    /// <summary>Landing-area lines, the foul lines, the stern stripes, the bow catapult shot lines and the hull number.</summary>
    private static MeshAccumulator Markings()
    {
        var m = new MeshAccumulator();
        const float y = DeckHeight + 0.03f;
        void Strip(float s0, float s1, float across, float width, Color c)
        {
            var a = AngledDeckPoint(s0, across - width * 0.5f, y);
            var b = AngledDeckPoint(s1, across - width * 0.5f, y);
            var d = AngledDeckPoint(s1, across + width * 0.5f, y);
            var e = AngledDeckPoint(s0, across + width * 0.5f, y);
            m.Quad(a, b, d, e, Vector3.UnitY, c);
        }
        // Landing area: white edge lines, dashed centre line, the yellow and black foul line to starboard.
        Strip(2f, 225f, -15f, 0.6f, DeckWhite);
        Strip(2f, 225f, 15f, 0.6f, DeckWhite);
        for (var s = 6f; s < 220f; s += 12f)
            Strip(s, s + 6f, 0f, 0.5f, DeckWhite);
        for (var s = 2f; s < 225f; s += 4f)
            Strip(s, s + 2f, 16.2f, 0.8f, DeckYellow);
        // Red and white stripes along the round-down at the stern.
        for (var k = -15f; k < 15f; k += 3f)
            Strip(0.2f, 2f, k + 0.75f, 1.5f, ((int)((k + 15f) / 3f) & 1) == 0 ? DeckRed : DeckWhite);
        // Bow: catapult shot lines and the ship's number.
        foreach (var x in new[] { -6f, 10f })
            m.FlatRect(new Vector2(x - 0.2f, 70f), new Vector2(x + 0.2f, 162f), y, DeckYellow);
        PaintedDigits.Paint(m, "68", 128f, -1f, y, DeckWhite, 7f, 14f, 1.6f, 2f);
        // Elevator outlines on the starboard edge.
        foreach (var z in new[] { 40f, -60f, -110f })
        {
            m.FlatRect(new Vector2(30f, z - 0.25f), new Vector2(38f, z + 0.25f), y, DeckYellow);
            m.FlatRect(new Vector2(30f, z + 20f - 0.25f), new Vector2(38f, z + 20f + 0.25f), y, DeckYellow);
        }
        return m;
    }

    /// <summary>The two bow catapult slots with their jet blast deflectors, on "CAR".</summary>
    private static Mesh CatapultMesh()
    {
        var acc = new MeshAccumulator();
        foreach (var x in new[] { -6f, 10f })
        {
            acc.Box(new Vector3(x, DeckHeight + 0.02f, 116f), new Vector3(0.9f, 0.06f, 92f), new Color(0.12f, 0.12f, 0.13f));
            acc.Box(new Vector3(x, DeckHeight + 0.05f, 116f), new Vector3(0.12f, 0.06f, 92f), new Color(0.55f, 0.55f, 0.56f));
            acc.Box(new Vector3(x, DeckHeight + 0.05f, 71.5f), new Vector3(1.4f, 0.12f, 1f), new Color(0.5f, 0.5f, 0.52f));
            // Blast deflector raised behind the launch position.
            acc.Box(new Vector3(x, DeckHeight + 1.5f, 60f), new Vector3(14f, 3.2f, 0.4f), new Color(0.35f, 0.37f, 0.38f), SceneParts.Pitch(-35f));
        }
        return acc.Build("Catapults");
    }

    private static void BuildWires(SceneObject car)
    {
        for (var i = 0; i < WireDistances.Length; i++)
        {
            var n = i + 1;
            var wire = SceneParts.Child(car, "Wire" + n, AngledDeckPoint(WireDistances[i], 0f, DeckHeight + 0.12f), AngledRotation);
            var acc = new MeshAccumulator();
            foreach (var x in new[] { -16.5f, 16.5f })
                acc.Box(new Vector3(x, 0f, 0f), new Vector3(1f, 0.25f, 0.6f), new Color(0.3f, 0.3f, 0.32f));
            SceneParts.Show(wire, acc.Build("Wire" + n), ArtMaterials.VertexColored("Arresting Wire"));
            // The cable at rest, on a child of its own: a game line drawing the wire stretched can hide it.
            var cable = SceneParts.Child(wire, "Cable");
            SceneParts.Show(cable, MeshBuilder.Box(new Vector3(32f, 0.07f, 0.07f)), new Material(ArtMaterials.ShaderOf("Diffuse")) { Name = "Arresting Cable", Color = new Color(0.2f, 0.2f, 0.2f) });
            SceneParts.Child(wire, "WireEndA", new Vector3(-16f, 0f, 0f));
            SceneParts.Child(wire, "WireEndB", new Vector3(16f, 0f, 0f));
            SceneParts.Child(wire, ObjectNames.HookCable + n);
        }
    }

    /// <summary>The lens box on the port edge beside the landing area, its forward axis along the landing direction.</summary>
    private static void BuildIflols(SceneObject car)
    {
        var p = AngledDeckPoint(128f, -19f, DeckHeight + 1.6f);
        var o = SceneParts.Child(car, "Iflols", p, AngledRotation);
        var box = new MeshAccumulator();
        box.Box(new Vector3(0f, 0f, 0f), new Vector3(1.2f, 2.4f, 1.2f), new Color(0.2f, 0.21f, 0.22f));
        box.Box(new Vector3(0f, -1.4f, 0f), new Vector3(0.3f, 0.6f, 0.3f), new Color(0.3f, 0.3f, 0.3f));
        SceneParts.Show(o, box.Build("Iflols"), ArtMaterials.VertexColored("Iflols Box"));
        // Green datum bars either side of the lens, facing aft towards the approaching aircraft.
        var datum = new MeshAccumulator();
        foreach (var x in new[] { -2.4f, 2.4f })
            datum.Box(new Vector3(x, 0f, -0.65f), new Vector3(3f, 0.25f, 0.1f), new Color(0.2f, 1f, 0.3f));
        SceneParts.MeshChild(o, "Datum", datum, ArtMaterials.Lamp(Color.White, "Datum Lights"));
        var ball = SceneParts.Child(o, "Meatball", new Vector3(0f, 0f, -0.65f));
        SceneParts.Show(ball, MeshBuilder.Box(new Vector3(0.7f, 0.35f, 0.1f)), ArtMaterials.Lamp(new Color(1f, 0.65f, 0.1f), "Meatball"));
        var alarm = SceneParts.Child(o, "Alarm", new Vector3(0f, 0.9f, -0.65f));
        var lamps = new MeshAccumulator();
        foreach (var x in new[] { -0.45f, 0.45f })
            lamps.Box(new Vector3(x, 0f, 0f), new Vector3(0.3f, 0.3f, 0.1f), Color.White);
        SceneParts.Show(alarm, lamps.Build("Alarm"), ArtMaterials.Lamp(new Color(1f, 0.1f, 0.08f), "Wave-off Lights"));
    }
}
