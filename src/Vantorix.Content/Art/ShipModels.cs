/*
 * Turns a ship kind into render geometry and the matching collision data, all derived from one
 * table of dimensions. Size feeds both sides: Build lofts a hull, adds the blocks and fittings of
 * the kind, then deck paint and number, while FlightDeck, HullBox and UpperBoxes compute their
 * figures from the same length, beam and freeboard without looking at the mesh. A deckhouse moved
 * in a builder must therefore be moved by hand in UpperBoxes too. Add and AddFar build in the
 * ship's own frame first and then place the result with the caller's matrix. Nothing is cached, so
 * each call builds the ship anew.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// Ships built in code for the worlds' harbours and sea lanes, each one merged mesh of vertex colours (plus its
/// windows): a lofted hull with red bottom and black boot-top, and the decks, deckhouses, masts and fittings of its
/// <see cref="ShipKind"/>. Frame: +Z forward (bow), +Y up, the waterline at y = 0, the middle of the hull at z = 0.
/// The warships and the supply ship carry a flight deck aft (<see cref="FlightDeck"/>).
/// </summary>
internal static class ShipModels
{
    /// <summary>The dimensions of a kind: length, beam, deck height amidships and draught, metres.</summary>
    public readonly record struct Dimensions(float Length, float Beam, float Freeboard, float Draft);

    /// <summary>
    /// Shared by the default hull colour and the blocks, guns and masts of the grey ships, so hull
    /// and upperworks stay one shade.
    /// </summary>
    private static readonly Color Haze = new(0.56f, 0.58f, 0.6f);
    private static readonly Color DeckGrey = new(0.36f, 0.38f, 0.4f);
    /// <summary>
    /// Paints the waterline band and also the funnel caps, so a change here shows in both places.
    /// </summary>
    private static readonly Color Boot = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Bottom = new(0.46f, 0.16f, 0.12f);
    /// <summary>
    /// Used for window glass as well as for bollards, yards and tyres; tinting the windows
    /// differently needs a colour of its own.
    /// </summary>
    private static readonly Color Dark = new(0.14f, 0.15f, 0.16f);
    private static readonly Color White = new(0.92f, 0.92f, 0.9f);
    private static readonly Color Yellow = new(0.9f, 0.75f, 0.15f);

    // Hull stations stern to bow: (t along the half length, share of the half beam, share of the draught, share of the freeboard).
    private static readonly (float T, float W, float Keel, float Sheer)[] Stations =
    [
        (-1f, 0.84f, 0.3f, 1f), (-0.95f, 0.88f, 0.5f, 1f), (-0.75f, 0.95f, 0.88f, 1f), (-0.4f, 1f, 1f, 1f), (0f, 1f, 1f, 1f),
        (0.3f, 1f, 1f, 1.01f), (0.6f, 0.9f, 0.98f, 1.04f), (0.82f, 0.62f, 0.9f, 1.09f), (0.95f, 0.26f, 0.6f, 1.14f), (1f, 0.03f, 0.15f, 1.17f),
    ];

    /// <summary>
    /// The builders take lengths and widths as shares of these figures but most heights as fixed
    /// metres above the freeboard, so a longer ship stretches its deckhouses without making them
    /// taller. The tug is the default arm, which also catches a value outside the enum.
    /// </summary>
    public static Dimensions Size(ShipKind kind) => kind switch
    {
        ShipKind.Frigate => new(124f, 14.5f, 6.2f, 4.5f),
        ShipKind.Destroyer => new(150f, 18f, 7f, 5.5f),
        ShipKind.SupplyShip => new(172f, 24f, 9.5f, 8f),
        ShipKind.Freighter => new(150f, 23f, 8f, 7f),
        ShipKind.Tanker => new(190f, 30f, 7f, 10f),
        ShipKind.Ferry => new(95f, 17f, 5f, 4f),
        ShipKind.FishingBoat => new(22f, 6.5f, 2f, 2f),
        _ => new(30f, 10f, 2.5f, 3.5f),
    };

    /// <summary>
    /// The middle of the flight deck on its surface and the deck's length and width (x across, z along), metres;
    /// none for a kind without one.
    /// </summary>
    public static (Vector3 Centre, Vector2 Size)? FlightDeck(ShipKind kind)
    {
        // The deck runs forward from the stern. For the frigate, 0.24 of 124 m is 29.76 m, so it
        // ends at z = -32.24, which is -0.26 of the length and exactly the aft face of the hangar
        // in Warship. The supply ship meets its hangar in the same way at -0.3. Change a share
        // here and the hangar has to follow.
        var d = Size(kind);
        var length = kind switch
        {
            ShipKind.Frigate => 0.24f * d.Length,
            ShipKind.Destroyer => 0.22f * d.Length,
            ShipKind.SupplyShip => 0.2f * d.Length,
            _ => 0f,
        };
        if (length <= 0f)
            return null;
        // The width of 0.8 beam stays inside the hull even at the stern, where the first station
        // is 0.84 of the beam wide.
        return (new Vector3(0f, d.Freeboard, -d.Length * 0.5f + length * 0.5f), new Vector2(d.Beam * 0.8f, length));
    }

    /// <summary>A box round the ship's hull above the water, up to its deck, for a collider: centre and size.</summary>
    public static (Vector3 Centre, Vector3 Size) HullBox(ShipKind kind)
    {
        // The box reaches below the water to the full draught, not just to the waterline. For the
        // frigate the top is 6.2 - 0.4 = 5.8 and the bottom -4.5, giving a height of 10.3 centred
        // at y = 0.65.
        var d = Size(kind);
        // Its top a little under the deck, so wheels on a flight deck meet the deck first.
        var top = d.Freeboard - 0.4f;
        return (new Vector3(0f, (top - d.Draft) * 0.5f, 0f), new Vector3(d.Beam, top + d.Draft, d.Length * 0.96f));
    }

    /// <summary>Boxes round the deckhouses, for colliders that keep a helicopter out of them: centre and size each.</summary>
    public static IReadOnlyList<(Vector3 Centre, Vector3 Size)> UpperBoxes(ShipKind kind)
    {
        // These figures are written out separately from the builders and cover several blocks at
        // once: the first warship box runs from the hangar's aft face to ahead of the bridge and
        // takes in the 8.2 m bridge block under its 9 m top. The supply ship's third box encloses
        // the king posts of the rigs, which stand 18 m above the deck.
        var d = Size(kind);
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        return kind switch
        {
            ShipKind.Frigate or ShipKind.Destroyer => [Span(-0.26f * L, 0.24f * L, 0.78f * B, F, F + 9f), Span(0.02f * L, 0.18f * L, 2f, F + 9f, F + 22f)],
            ShipKind.SupplyShip => [Span(0.24f * L, 0.38f * L, 0.86f * B, F, F + 15f), Span(-0.3f * L, -0.16f * L, 0.8f * B, F, F + 11f), Span(-0.12f * L, 0.2f * L, 0.7f * B, F, F + 20f)],
            ShipKind.Freighter => [Span(-0.44f * L, -0.29f * L, 0.8f * B, F, F + 17f), Span(-0.25f * L, 0.38f * L, 0.92f * B, F, F + 10f)],
            ShipKind.Tanker => [Span(-0.46f * L, -0.34f * L, 0.8f * B, F, F + 17f)],
            ShipKind.Ferry => [Span(-0.42f * L, 0.3f * L, 0.94f * B, F, F + 10f)],
            ShipKind.FishingBoat => [Span(0.05f * L, 0.32f * L, 0.7f * B, F, F + 3.2f)],
            _ => [Span(-0.05f * L, 0.3f * L, 0.75f * B, F, F + 5f)],
        };

        // Turns two z limits and two y limits into centre and size, always on the centre line.
        // Limits go low then high; swapped ones would give a negative size.
        static (Vector3, Vector3) Span(float z0, float z1, float width, float y0, float y1) =>
            (new Vector3(0f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(width, y1 - y0, z1 - z0));
    }

    /// <summary>Adds the whole ship, placed by <paramref name="frame"/>, to <paramref name="body"/> (painted parts) and <paramref name="glass"/> (windows).</summary>
    public static void Add(MeshAccumulator body, MeshAccumulator glass, ShipKind kind, Matrix4x4 frame, string number = "")
    {
        // Builds into accumulators of its own because Build works in the ship's frame; the
        // caller's frame is applied once, when the finished meshes are added. Building straight
        // into the caller's accumulators would leave the ship at their origin.
        var b = new MeshAccumulator();
        var g = new MeshAccumulator();
        Build(b, g, kind, number);
        body.Add(b.Build("ship"), frame, Color.White);
        glass.Add(g.Build("ship glass"), frame, Color.White);
    }

    /// <summary>Adds the ship's far form (<see cref="BuildFar"/>), placed by <paramref name="frame"/>, to <paramref name="body"/>.</summary>
    public static void AddFar(MeshAccumulator body, ShipKind kind, Matrix4x4 frame)
    {
        var b = new MeshAccumulator();
        BuildFar(b, kind);
        body.Add(b.Build("far ship"), frame, Color.White);
    }

    /// <summary>Builds the ship in its own frame.</summary>
    public static void Build(MeshAccumulator body, MeshAccumulator glass, ShipKind kind, string number = "") => Build(body, glass, kind, number, far: false);

    /// <summary>
    /// The ship as it shows from a few kilometres off, in its own frame: the same decks, deckhouses and funnels, but the
    /// hull above the water in four stations, guns and masts as plain blocks, a freighter's containers as bays of colour,
    /// and none of the fittings, boats, windows, paint marks or numbers; about a tenth of the whole model's triangles.
    /// </summary>
    public static void BuildFar(MeshAccumulator body, ShipKind kind) => Build(body, new MeshAccumulator(), kind, "", far: true);

    /// <summary>
    /// Both forms pass through here, so a near and a far ship share their main blocks. The number
    /// is read after the far return, so a far ship ignores it; a near ship needs a string that is
    /// not null, and an empty one writes nothing.
    /// </summary>
    private static void Build(MeshAccumulator body, MeshAccumulator glass, ShipKind kind, string number, bool far)
    {
        var d = Size(kind);
        body.Add(far ? FarHull(d, HullColour(kind)) : Hull(d, HullColour(kind)), Matrix4x4.Identity, Color.White);
        if (!far)
            Deck(body, d, kind);
        // A value outside the enum lands in the tug branch, as it does in Size and UpperBoxes, so
        // shape, dimensions and colliders still agree.
        switch (kind)
        {
            case ShipKind.Frigate or ShipKind.Destroyer:
                Warship(body, glass, d, kind == ShipKind.Destroyer, far);
                break;
            case ShipKind.SupplyShip:
                Supply(body, glass, d, far);
                break;
            case ShipKind.Freighter:
                Freighter(body, glass, d, far);
                break;
            case ShipKind.Tanker:
                Tanker(body, glass, d, far);
                break;
            case ShipKind.Ferry:
                Ferry(body, glass, d);
                break;
            case ShipKind.FishingBoat:
                Fishing(body, glass, d, far);
                break;
            default:
                Tug(body, glass, d, far);
                break;
        }
        // Deck paint and number come after this point, which keeps them out of the far form; a
        // part that must show from a distance belongs above it.
        if (far)
            return;
        if (FlightDeck(kind) is { } deck)
            DeckMarkings(body, deck.Centre, deck.Size);
        if (number.Length > 0)
        {
            // The number is centred about a third of the length ahead of amidships. Its height is
            // 0.3 of the freeboard, with a floor of 1.2 m that takes effect for the fishing boat
            // and the tug, whose shares would be 0.6 and 0.75.
            var z = d.Length * 0.33f;
            var h = MathF.Max(1.2f, d.Freeboard * 0.3f);
            // Each character is given about one letter height of length, close to the 0.945 that
            // StrokeLetters advances. Three characters on a frigate are 1.86 m tall and start 2.79
            // m aft of z = 40.92 on this side; the other side starts 2.79 m forward and runs aft,
            // so both are centred on the same spot. A character without a glyph leaves an empty
            // cell.
            StrokeLetters.Write(body, number, new Vector3(d.Beam * 0.5f * 0.93f + 0.05f, d.Freeboard * 0.45f, z - number.Length * h * 0.5f), Vector3.UnitZ, Vector3.UnitY, h, White);
            StrokeLetters.Write(body, number, new Vector3(-d.Beam * 0.5f * 0.93f - 0.05f, d.Freeboard * 0.45f, z + number.Length * h * 0.5f), -Vector3.UnitZ, Vector3.UnitY, h, White);
        }
    }

    /// <summary>The hull above the water in four stations, painted as the whole hull is.</summary>
    private static Mesh FarHull(Dimensions d, Color paint)
    {
        // The four stations repeat the width and sheer of the entries at -1, -0.4, 0.6 and 1 in
        // Stations; alter them together or the near and far outlines drift apart.
        var rings = new List<Vector3[]>();
        foreach (var (t, ws, ss) in new[] { (-1f, 0.84f, 1f), (-0.4f, 1f, 1f), (0.6f, 0.9f, 1.04f), (1f, 0.03f, 1.17f) })
        {
            float z = t * d.Length * 0.5f, w = ws * d.Beam * 0.5f, deck = d.Freeboard * ss;
            // The ring starts half a metre under the water so that no gap shows at the waterline.
            // The points at 0.75 sit just above the 0.7 limit tested below, which gives them the
            // hull paint; lowered under it they would turn black and the paint would be lost.
            rings.Add([new(w, -0.5f, z), new(w, 0.75f, z), new(w, deck, z), new(0f, deck + 0.05f, z), new(-w, deck, z), new(-w, 0.75f, z), new(-w, -0.5f, z)]);
        }
        var mesh = MeshBuilder.Loft(rings, true, true);
        // The deck test uses 0.985 of the freeboard because no station's deck lies below the full
        // freeboard, so deck edges and centre line come out grey from stern to bow.
        mesh.Colors = [.. mesh.Vertices.Select(v => v.Y < 0.7f ? Boot : v.Y > d.Freeboard * 0.985f ? DeckGrey : paint)];
        return mesh;
    }

    /// <summary>
    /// The warships and the supply ship take the default, as would a value outside the enum.
    /// </summary>
    private static Color HullColour(ShipKind kind) => kind switch
    {
        ShipKind.Freighter => new Color(0.13f, 0.22f, 0.4f),
        ShipKind.Tanker => new Color(0.45f, 0.12f, 0.1f),
        ShipKind.Ferry => White,
        ShipKind.FishingBoat => new Color(0.16f, 0.36f, 0.6f),
        ShipKind.Tug => new Color(0.12f, 0.12f, 0.13f),
        _ => Haze,
    };

    /// <summary>The hull: a ring per station from the keel round the flared sides to the deck edge, painted by height.</summary>
    private static Mesh Hull(Dimensions d, Color paint)
    {
        var rings = new List<Vector3[]>();
        var half = d.Beam * 0.5f;
        // Each station gives 13 points: six up one side, one on the centre line, and the same six
        // mirrored in reverse order. The loft joins ring to ring, so count and order must be the
        // same at each station.
        foreach (var (t, ws, ks, ss) in Stations)
        {
            var z = t * d.Length * 0.5f;
            // The floor keeps the half width above zero at the bow and keeps the fixed keel point
            // at 0.02 innermost, since 0.55 of 0.05 is 0.0275. The present sizes stay above it:
            // the narrowest, the fishing boat, has 0.03 of 3.25, about 0.1 m.
            var w = MathF.Max(0.05f, ws * half);
            var keel = -d.Draft * ks;
            var deck = d.Freeboard * ss;
            (float X, float Y)[] side = [(0.02f, keel), (0.55f * w, 0.85f * keel), (0.9f * w, 0.45f * keel), (0.97f * w, -0.15f), (0.98f * w, 0.6f), (w, deck)];
            var ring = new List<Vector3>();
            foreach (var (x, y) in side)
                ring.Add(new Vector3(x, y, z));
            // The centre line stands 5 cm above the deck edge, a slight camber. DeckMarkings
            // depends on this figure to keep its paint on top.
            ring.Add(new Vector3(0f, deck + 0.05f, z));
            for (var i = side.Length - 1; i >= 0; i--)
                ring.Add(new Vector3(-side[i].X, side[i].Y, z));
            rings.Add([.. ring]);
        }
        var mesh = MeshBuilder.Loft(rings, true, true);
        var v = mesh.Vertices;
        var c = new Color[v.Length];
        for (var i = 0; i < v.Length; i++)
            c[i] = v[i].Y < -0.3f ? Bottom : v[i].Y < 0.7f ? Boot : v[i].Y > d.Freeboard * 0.985f ? DeckGrey : paint;
        mesh.Colors = c;
        return mesh;
    }

    /// <summary>Bollards along both sides and the anchors at the bow.</summary>
    private static void Deck(MeshAccumulator b, Dimensions d, ShipKind kind)
    {
        // The radius grows with the beam, from 0.15 m on the smallest boats to 0.45 m on the
        // tanker, and the anchors take their size from it too.
        var bollard = MathF.Max(0.15f, d.Beam * 0.015f);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var t in new[] { 0.7f, 0.2f, -0.5f, -0.85f })
                b.Add(MeshBuilder.Cylinder(bollard, bollard * 2.5f, 6), new Vector3(side * d.Beam * 0.4f, d.Freeboard + bollard * 1.2f, t * d.Length * 0.5f), Dark);
            b.Add(MeshBuilder.Cylinder(bollard * 2.5f, 0.2f, 8), new Vector3(side * d.Beam * 0.16f, d.Freeboard * 0.8f, d.Length * 0.455f), SceneParts.Roll(90f) * SceneParts.Yaw(side * 40f), Dark);
        }
        if (kind is ShipKind.FishingBoat or ShipKind.Tug)
        {
            // Tyres hung as fenders along the sides.
            foreach (var side in new[] { -1f, 1f })
            {
                // Gives five tyres a side, at -0.7, -0.35, 0, 0.35 and 0.7 of the half length. The
                // last one is reached because 0.7f is exactly twice 0.35f; a step without such a
                // relation could drop it through rounding.
                for (var t = -0.7f; t <= 0.7f; t += 0.35f)
                    b.Add(MeshBuilder.Cylinder(0.45f, 0.35f, 8), new Vector3(side * (d.Beam * 0.5f + 0.1f), d.Freeboard * 0.6f, t * d.Length * 0.5f), SceneParts.Roll(90f), Dark);
            }
        }
    }

    /// <summary>
    /// The value y is the lower edge of the band, which rises from there by the given height. The
    /// sides get their outward normal from the sign of x, so x0 must be negative and x1 positive.
    /// Callers generally pass edges 2 cm outside the block, or glass and wall would lie in one
    /// plane and flicker.
    /// </summary>
    private static void Windows(MeshAccumulator glass, float x0, float x1, float y, float z0, float z1, float height)
    {
        // A band of glass on each side and across both ends.
        foreach (var side in new[] { x0, x1 })
            glass.Quad(new Vector3(side, y, z0), new Vector3(side, y + height, z0), new Vector3(side, y + height, z1), new Vector3(side, y, z1), new Vector3(MathF.Sign(side), 0f, 0f), Dark);
        foreach (var end in new[] { z0, z1 })
            glass.Quad(new Vector3(x0, y, end), new Vector3(x0, y + height, end), new Vector3(x1, y + height, end), new Vector3(x1, y, end), new Vector3(0f, 0f, MathF.Sign(end)), Dark);
    }

    /// <summary>
    /// Takes limits rather than centre and size so that blocks can be stacked by reusing one
    /// block's top as the next one's bottom. Limits go low then high, and the block is centred on x
    /// = 0.
    /// </summary>
    private static void Block(MeshAccumulator b, float z0, float z1, float width, float y0, float y1, Color c) =>
        b.Box(new Vector3(0f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(width, y1 - y0, z1 - z0), c);

    /// <summary>
    /// The point given is the foot of the mount; offsets and sizes all carry the scale, so a larger
    /// gun still stands on it.
    /// </summary>
    private static void Gun(MeshAccumulator b, Vector3 at, float scale, bool far)
    {
        if (far)
        {
            b.Box(at + new Vector3(0f, 1f * scale, 0.5f * scale), new Vector3(3.2f * scale, 2f * scale, 4.5f * scale), Haze);
            return;
        }
        // House and barrel both turn by this rotation, and the barrel's offset is turned with it
        // so that it would stay in the house. At identity the gun points to the bow, its barrel 4
        // degrees off level.
        var turn = Quaternion.Identity;
        b.Add(MeshBuilder.Cylinder(1.8f * scale, 0.6f * scale, 14), at + new Vector3(0f, 0.3f * scale, 0f), Haze);
        b.Add(MeshBuilder.Frustum(1.7f * scale, 1.1f * scale, 1.6f * scale, 10), at + new Vector3(0f, 1.4f * scale, 0f), turn, new Vector3(1f, 1f, 1.3f), Haze);
        b.Add(MeshBuilder.Cylinder(0.16f * scale, 5.5f * scale, 8), at + Vector3.Transform(new Vector3(0f, 1.5f * scale, 3.6f * scale), turn), turn * SceneParts.Pitch(86f), Haze);
    }

    /// <summary>
    /// The foot is the base of the mast. The near form adds a 4 m whip on top, so it ends at height
    /// + 4, while the far block ends at height; the radar box is the same in both.
    /// </summary>
    private static void Mast(MeshAccumulator b, Vector3 foot, float height, float radar, bool far)
    {
        if (far)
        {
            b.Box(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(1f, height, 1f), Haze);
            b.Box(foot + new Vector3(0f, height * 0.82f, 0f), new Vector3(radar, radar * 0.25f, 0.5f), new Color(0.82f, 0.82f, 0.8f));
            return;
        }
        b.Add(MeshBuilder.Frustum(1.3f, 0.3f, height, 6), foot + new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity, Haze);
        b.Box(foot + new Vector3(0f, height * 0.62f, 0f), new Vector3(radar * 1.6f, 0.2f, 0.25f), Dark);
        b.Box(foot + new Vector3(0f, height * 0.82f, 0f), new Vector3(radar, radar * 0.25f, 0.5f), new Color(0.82f, 0.82f, 0.8f));
        b.Add(MeshBuilder.Cylinder(0.08f, 4f, 6), foot + new Vector3(0f, height + 2f, 0f), Dark);
    }

    private static void Funnel(MeshAccumulator b, float z, float width, float y0, float height, Color paint, Color cap)
    {
        b.Box(new Vector3(0f, y0 + height * 0.5f, z), new Vector3(width, height, width * 1.5f), paint, SceneParts.Pitch(-8f));
        // The cap is moved aft to follow the raked body, sinks 5 cm into its top and is 2 percent
        // wider, so that its sides do not share a plane with the funnel's.
        b.Box(new Vector3(0f, y0 + height + 0.3f, z - height * 0.14f), new Vector3(width * 1.02f, 0.7f, width * 1.52f), cap, SceneParts.Pitch(-8f));
    }

    private static void Warship(MeshAccumulator b, MeshAccumulator g, Dimensions d, bool destroyer, bool far)
    {
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        var s = destroyer ? 1.15f : 1f;
        // The factors 1.06 and, for the second gun, 1.04 follow the rising foredeck. At 0.34 of
        // the length the gun stands at t = 0.68, between stations with a sheer of 1.04 and 1.09,
        // where the deck is at about 1.058 of the freeboard. The second gun is raised 1.2 m more
        // to look over the first.
        Gun(b, new Vector3(0f, F * 1.06f, 0.34f * L), s, far);
        if (destroyer)
            Gun(b, new Vector3(0f, F * 1.04f + 1.2f, 0.27f * L), s, far);
        // Missile cells ahead of the bridge.
        Block(b, destroyer ? 0.2f * L : 0.25f * L, destroyer ? 0.24f * L : 0.29f * L, 0.5f * B, F, F + 1.2f, DeckGrey);
        // Forward superstructure with the bridge, amidships block with the funnel, the hangar aft.
        Block(b, 0.04f * L, 0.22f * L, 0.78f * B, F, F + 5f, Haze);
        Block(b, 0.14f * L, 0.22f * L, 0.7f * B, F + 5f, F + 8.2f, Haze);
        Windows(g, -0.35f * B - 0.02f, 0.35f * B + 0.02f, F + 6.4f, 0.14f * L - 0.02f, 0.22f * L + 0.02f, 1.2f);
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * 0.43f * B, F + 6.2f, 0.2f * L), new Vector3(0.12f * B, 0.15f, 2.4f), Haze);
        Mast(b, new Vector3(0f, F + 8.2f, 0.16f * L), destroyer ? 15f : 12f, 4f, far);
        Block(b, -0.1f * L, 0.04f * L, 0.72f * B, F, F + 4.5f, Haze);
        Funnel(b, -0.03f * L, 0.22f * B, F + 4.5f, 5f, Haze, Boot);
        Mast(b, new Vector3(0f, F + 4.5f, -0.08f * L), 7f, 2.5f, far);
        // The aft face at -0.26 is what the flight deck, the first collider box and the hangar
        // door are measured against; they move together.
        Block(b, -0.26f * L, -0.1f * L, 0.72f * B, F, F + 6.6f, Haze);
        if (far)
            return;
        // The hangar door on its aft face, and the ship's boats in their davits.
        b.Quad(new Vector3(-0.25f * B, F + 0.1f, -0.26f * L - 0.03f), new Vector3(-0.25f * B, F + 5.6f, -0.26f * L - 0.03f), new Vector3(0.25f * B, F + 5.6f, -0.26f * L - 0.03f), new Vector3(0.25f * B, F + 0.1f, -0.26f * L - 0.03f), -Vector3.UnitZ, new Color(0.42f, 0.44f, 0.46f));
        foreach (var side in new[] { -1f, 1f })
            b.Add(MeshBuilder.Capsule(1.1f, 7f, 10, 3), new Vector3(side * 0.44f * B, F + 3f, -0.03f * L), SceneParts.Pitch(90f), new Vector3(1f, 0.6f, 1f), new Color(0.92f, 0.45f, 0.12f));
        // A close-in gun on the hangar roof.
        b.Add(MeshBuilder.Cylinder(1f, 1.2f, 12), new Vector3(0f, F + 7.2f, -0.2f * L), Haze);
        b.Add(MeshBuilder.Sphere(1f, 12, 8), new Vector3(0f, F + 8.2f, -0.2f * L), Quaternion.Identity, new Vector3(1f, 1.3f, 1f), White);
    }

    private static void Supply(MeshAccumulator b, MeshAccumulator g, Dimensions d, bool far)
    {
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        Block(b, 0.24f * L, 0.38f * L, 0.86f * B, F, F + 11f, Haze);
        Block(b, 0.3f * L, 0.38f * L, 0.8f * B, F + 11f, F + 14f, Haze);
        Windows(g, -0.4f * B - 0.02f, 0.4f * B + 0.02f, F + 12f, 0.3f * L - 0.02f, 0.38f * L + 0.02f, 1.5f);
        Mast(b, new Vector3(0f, F + 14f, 0.33f * L), 10f, 4f, far);
        // Replenishment rigs: goalposts of king posts with their booms, fuel hoses hanging in loops.
        for (var i = 0; i < 3; i++)
        {
            // The rigs stand at 0.16, 0.03 and -0.1 of the length, all within the low platform
            // added after the loop, which runs from -0.12 to 0.2. The far form keeps posts and
            // crossbeam and leaves out the booms.
            var z = (0.16f - i * 0.13f) * L;
            foreach (var side in new[] { -1f, 1f })
                b.Box(new Vector3(side * 0.3f * B, F + 9f, z), new Vector3(1.2f, 18f, 1.2f), Haze);
            b.Box(new Vector3(0f, F + 17.5f, z), new Vector3(0.62f * B, 1.2f, 1.4f), Haze);
            if (far)
                continue;
            foreach (var side in new[] { -1f, 1f })
                b.Box(new Vector3(side * 0.46f * B, F + 12f, z), new Vector3(0.35f * B, 0.5f, 0.5f), Dark, SceneParts.Roll(side * -25f));
        }
        Block(b, -0.12f * L, 0.2f * L, 0.7f * B, F, F + 2.5f, DeckGrey);
        Block(b, -0.3f * L, -0.16f * L, 0.8f * B, F, F + 10f, Haze);
        Funnel(b, -0.2f * L, 0.22f * B, F + 10f, 5f, Haze, Boot);
        b.Quad(new Vector3(-0.28f * B, F + 0.1f, -0.3f * L - 0.03f), new Vector3(-0.28f * B, F + 6.5f, -0.3f * L - 0.03f), new Vector3(0.28f * B, F + 6.5f, -0.3f * L - 0.03f), new Vector3(0.28f * B, F + 0.1f, -0.3f * L - 0.03f), -Vector3.UnitZ, new Color(0.42f, 0.44f, 0.46f));
    }

    private static void Freighter(MeshAccumulator b, MeshAccumulator g, Dimensions d, bool far)
    {
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        Color[] boxes = [new(0.7f, 0.2f, 0.15f), new(0.2f, 0.4f, 0.65f), new(0.85f, 0.6f, 0.15f), new(0.3f, 0.55f, 0.3f), new(0.8f, 0.8f, 0.78f), new(0.45f, 0.3f, 0.55f)];
        // The fixed seed gives a freighter the same cargo on each build. The draws are taken in
        // order, so an added or reordered one changes the colours and heights of what follows. The
        // far form draws once a bay and so does not repeat the near colours.
        var rng = new Random(5);
        const float bay = 12.6f;
        // A bay is placed while it fits whole before 0.38 of the length. With 150 m the first
        // starts at -37.5 and each next one 13.4 m further on, which gives seven, the last ending
        // at 55.5 against a limit of 57.
        for (var z = -0.25f * L; z + bay <= 0.38f * L; z += bay + 0.8f)
        {
            const float row = 2.45f;
            if (far)
            {
                // A bay of stacks in one of the colours, at their mean height.
                b.Box(new Vector3(0f, F + 3.9f, z + bay * 0.5f), new Vector3(0.9f * B, 7.8f, bay), boxes[rng.Next(boxes.Length)]);
                continue;
            }
            for (var x = -0.46f * B + row * 0.5f; x < 0.46f * B - row * 0.5f; x += row)
            {
                // Two to four tiers of 2.6 m, three on average, which is where the far block's 7.8
                // m comes from.
                var tiers = 2 + rng.Next(3);
                b.Box(new Vector3(x, F + tiers * 1.3f, z + bay * 0.5f), new Vector3(row - 0.1f, tiers * 2.6f, bay), boxes[rng.Next(boxes.Length)]);
            }
        }
        Block(b, -0.44f * L, -0.3f * L, 0.8f * B, F, F + 13f, White);
        Block(b, -0.4f * L, -0.3f * L, 0.95f * B, F + 13f, F + 16f, White);
        Windows(g, -0.475f * B - 0.02f, 0.475f * B + 0.02f, F + 14f, -0.4f * L - 0.02f, -0.3f * L + 0.02f, 1.6f);
        // Three rows of windows, at 3, 6 and 9 m above the deck; the strict limit of 12 keeps a
        // fourth row off the bridge block above.
        for (var y = F + 3f; y < F + 12f; y += 3f)
            Windows(g, -0.4f * B - 0.02f, 0.4f * B + 0.02f, y, -0.44f * L - 0.02f, -0.3f * L + 0.02f, 0.8f);
        Funnel(b, -0.45f * L, 0.2f * B, F + 13f, 6f, new Color(0.75f, 0.2f, 0.15f), Boot);
        Mast(b, new Vector3(0f, F, 0.43f * L), 8f, 1.5f, far);
    }

    private static void Tanker(MeshAccumulator b, MeshAccumulator g, Dimensions d, bool far)
    {
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        if (far)
        {
            // The pipes along the deck as one green band.
            b.Box(new Vector3(0f, F + 0.8f, 0.05f * L), new Vector3(0.36f * B, 1.6f, 0.66f * L), new Color(0.32f, 0.47f, 0.37f));
        }
        else
        {
            foreach (var x in new[] { -0.15f * B, 0f, 0.15f * B })
                b.Add(MeshBuilder.Cylinder(0.5f, 0.64f * L, 8, false), new Vector3(x, F + 1f, 0.05f * L), SceneParts.Pitch(90f), new Color(0.3f, 0.45f, 0.35f));
            b.Box(new Vector3(0f, F + 0.6f, 0.05f * L), new Vector3(2f, 1.2f, 0.66f * L), new Color(0.35f, 0.5f, 0.4f));
            // Gives six cross frames, from -0.2 to 0.3 of the length.
            for (var z = -0.2f * L; z < 0.35f * L; z += 0.1f * L)
                b.Box(new Vector3(0f, F + 2.5f, z), new Vector3(0.5f * B, 0.4f, 0.6f), new Color(0.3f, 0.45f, 0.35f));
        }
        Block(b, -0.46f * L, -0.34f * L, 0.8f * B, F, F + 13f, White);
        Block(b, -0.44f * L, -0.36f * L, 0.95f * B, F + 13f, F + 16f, White);
        Windows(g, -0.475f * B - 0.02f, 0.475f * B + 0.02f, F + 14f, -0.44f * L - 0.02f, -0.36f * L + 0.02f, 1.6f);
        for (var y = F + 3f; y < F + 12f; y += 3f)
            Windows(g, -0.4f * B - 0.02f, 0.4f * B + 0.02f, y, -0.46f * L - 0.02f, -0.34f * L + 0.02f, 0.8f);
        Funnel(b, -0.45f * L, 0.18f * B, F + 16f, 5f, new Color(0.9f, 0.6f, 0.15f), Boot);
    }

    /// <summary>
    /// Takes no far flag because the ferry is plain boxes and windows; for the far form the windows
    /// go into an accumulator that BuildFar throws away.
    /// </summary>
    private static void Ferry(MeshAccumulator b, MeshAccumulator g, Dimensions d)
    {
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        var blue = new Color(0.15f, 0.3f, 0.6f);
        Block(b, -0.42f * L, 0.3f * L, 0.94f * B, F, F + 7f, White);
        Block(b, -0.3f * L, 0.22f * L, 0.8f * B, F + 7f, F + 10f, White);
        // Steps of 2.6 m from 1.2 give three bands, at 1.2, 3.8 and 6.4 m above the deck.
        for (var y = F + 1.2f; y < F + 7f; y += 2.6f)
            Windows(g, -0.47f * B - 0.02f, 0.47f * B + 0.02f, y, -0.42f * L - 0.02f, 0.3f * L + 0.02f, 1.1f);
        // The band covers just the forward part of the upper house. Its aft end at 0.1 of the
        // length lies inside that block, so the pane there is hidden.
        Windows(g, -0.4f * B - 0.02f, 0.4f * B + 0.02f, F + 8f, 0.1f * L, 0.22f * L + 0.02f, 1.3f);
        // At 0.945 of the beam against the wall's 0.94, the stripe stands about 4 cm proud on each
        // side and does not fight with the white.
        b.Box(new Vector3(0f, F + 0.3f, -0.06f * L), new Vector3(0.945f * B, 0.6f, 0.72f * L), blue);
        Funnel(b, -0.15f * L, 0.2f * B, F + 10f, 4f, blue, Boot);
    }

    private static void Fishing(MeshAccumulator b, MeshAccumulator g, Dimensions d, bool far)
    {
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        Block(b, 0.05f * L, 0.32f * L, 0.7f * B, F, F + 3f, White);
        Windows(g, -0.35f * B - 0.02f, 0.35f * B + 0.02f, F + 1.8f, 0.05f * L - 0.02f, 0.32f * L + 0.02f, 0.9f);
        if (far)
            b.Box(new Vector3(0f, F + 4f, 0f), new Vector3(0.3f, 8f, 0.3f), Dark);
        else
            b.Add(MeshBuilder.Cylinder(0.15f, 8f, 6), new Vector3(0f, F + 4f, 0f), Dark);
        // The boom is 9.9 m long and centred 4.4 m aft, so with its tilt the forward end comes to
        // about z = 0.4, at the mast.
        b.Box(new Vector3(0f, F + 5f, -0.2f * L), new Vector3(0.12f, 0.12f, 0.45f * L), Dark, SceneParts.Pitch(-15f));
        b.Box(new Vector3(0f, F + 0.6f, -0.3f * L), new Vector3(0.6f * B, 1.2f, 0.25f * L), new Color(0.85f, 0.5f, 0.2f));
    }

    private static void Tug(MeshAccumulator b, MeshAccumulator g, Dimensions d, bool far)
    {
        float L = d.Length, B = d.Beam, F = d.Freeboard;
        Block(b, -0.05f * L, 0.3f * L, 0.75f * B, F, F + 3f, White);
        Block(b, 0.1f * L, 0.28f * L, 0.6f * B, F + 3f, F + 5f, White);
        Windows(g, -0.3f * B - 0.02f, 0.3f * B + 0.02f, F + 3.6f, 0.1f * L - 0.02f, 0.28f * L + 0.02f, 1f);
        Funnel(b, -0.02f * L, 0.18f * B, F + 3f, 3f, new Color(0.75f, 0.2f, 0.15f), Boot);
        if (!far)
            b.Add(MeshBuilder.Cylinder(0.8f, 1.2f, 10), new Vector3(0f, F + 0.6f, -0.3f * L), Dark);
    }

    /// <summary>The flight deck's paint: the edge lines, the touchdown circle and the line up to it.</summary>
    private static void DeckMarkings(MeshAccumulator b, Vector3 centre, Vector2 size)
    {
        // The hull's centre line is 5 cm above the freeboard at which the deck centre is given, so
        // 6 cm leaves the paint 1 cm clear there. Any less than 5 would bury the middle of the
        // markings.
        var y = centre.Y + 0.06f;
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        void Strip(float x0, float z0, float x1, float z1, Color c) =>
            b.FlatRect(new Vector2(centre.X + x0, centre.Z + z0), new Vector2(centre.X + x1, centre.Z + z1), y, c);
        Strip(-hx, -hz, -hx + 0.3f, hz, White);
        Strip(hx - 0.3f, -hz, hx, hz, White);
        Strip(-hx, -hz, hx, -hz + 0.3f, White);
        Strip(-0.15f, -hz + 1f, 0.15f, hz, Yellow);
        const int segments = 28;
        // The smaller half dimension sets the circle so that it fits the deck either way. On the
        // frigate the half width of 5.8 m gives a radius of 3.19 m.
        var r = MathF.Min(hx, hz) * 0.55f;
        for (var i = 0; i < segments; i++)
        {
            // Both angles come from the same formula, so one segment's end is the next one's start
            // and the ring has no gaps. It crosses the centre line at the same height, which does
            // not show because both are the same yellow.
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            Vector3 P(float a, float rr) => new(centre.X + rr * MathF.Sin(a), y, centre.Z + rr * MathF.Cos(a));
            b.Quad(P(a0, r - 0.25f), P(a0, r + 0.25f), P(a1, r + 0.25f), P(a1, r - 0.25f), Vector3.UnitY, Yellow);
        }
    }
}
