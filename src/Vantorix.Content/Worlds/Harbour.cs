using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A harbour on a coast: a basin <see cref="Width"/> wide dug <see cref="BasinLength"/> metres out from its back quay,
/// paved quays round three sides (the back quay <see cref="QuayDepth"/> deep, the side quays <see cref="SideQuay"/>
/// wide), two rubble breakwaters closing its seaward end but for the <see cref="Entrance"/>, finger piers, portal cranes
/// on rails, warehouses and offices behind the back quay, and where asked a floating dry dock in the basin with a
/// hammerhead crane on the quay beside it, and ships lying alongside. Its datum <paramref name="Position"/> is the middle of the back
/// quay's edge at the paving's height; <paramref name="Heading"/> points from the quay out to sea (its frame's z, x to
/// the right). The paving, piers and breakwaters are "street" surfaces a helicopter may set down on; buildings, cranes
/// and ships are solid. It digs the basin and levels the land round it (put it among the terrain's shapers) and keeps
/// trees off; lamps along the quays (tagged "LandingLights", not on the "low" scene) light it at night.
/// </summary>
/// <param name="Name">Name of the harbour's object.</param>
/// <param name="Position">The middle of the back quay's edge, on the paving, metres.</param>
/// <param name="Heading">From the quay out to sea, degrees.</param>
public sealed record Harbour(string Name, Vector3 Position, float Heading) : IWorldPart, IGroundShaper
{
    private static readonly Color Yellow = new(0.88f, 0.72f, 0.12f);
    private static readonly Color Dark = new(0.14f, 0.14f, 0.15f);
    private static readonly Color CraneYellow = new(0.86f, 0.64f, 0.1f);
    private static readonly Color CraneRed = new(0.72f, 0.16f, 0.12f);
    private static readonly Color Steel = new(0.5f, 0.52f, 0.54f);

    public float Width { get; init; } = 900f;

    public float BasinLength { get; init; } = 550f;

    public float QuayDepth { get; init; } = 380f;

    public float SideQuay { get; init; } = 200f;

    public float Entrance { get; init; } = 160f;

    /// <summary>Depth of the basin's floor, metres (world height).</summary>
    public float BasinFloor { get; init; } = -12f;

    /// <summary>Where the finger piers stand along the back quay (x in the harbour's frame), and their size.</summary>
    public IReadOnlyList<float> Piers { get; init; } = [];

    public float PierLength { get; init; } = 260f;

    public float PierWidth { get; init; } = 30f;

    /// <summary>Portal cranes along the back quay (x in the harbour's frame).</summary>
    public IReadOnlyList<float> Cranes { get; init; } = [];

    /// <summary>The floating dry dock's middle in the basin (x, z in the harbour's frame), lying along z; none for a harbour without one.</summary>
    public Vector2? DryDock { get; init; }

    public float DockLength { get; init; } = 200f;

    public float DockWidth { get; init; } = 44f;

    /// <summary>The ship lifted in the dry dock; none leaves it empty.</summary>
    public ShipKind? DockedShip { get; init; }

    public IReadOnlyList<MooredShip> Moored { get; init; } = [];

    /// <summary>Warehouses, offices and tanks in the harbour's frame, on the paving.</summary>
    public IReadOnlyList<Building> Buildings { get; init; } = [];

    /// <summary>Helicopter pads painted on the paving: each object's name and its middle (x, z in the harbour's frame).</summary>
    public IReadOnlyList<(string Name, Vector2 At)> Helipads { get; init; } = [];

    /// <summary>
    /// How far away the small fittings (bollards, fenders, lamp posts, paint) and the boulders on the breakwaters are
    /// still drawn, metres; nothing of them shows from farther anyway.
    /// </summary>
    public float DetailRange { get; init; } = 1500f;

    /// <summary>How far away the harbour's buildings are still drawn, metres.</summary>
    public float BuildingRange { get; init; } = 6000f;

    /// <summary>How far away the ships lying in it are drawn whole, metres; farther off, their hulls and deckhouses in plain blocks.</summary>
    public float ShipRange { get; init; } = 2500f;

    /// <summary>Over this many metres round the paving the land eases back into its own shape.</summary>
    public float LevelBlend { get; init; } = 350f;

    /// <summary>How far the level ground reaches past the paving, metres: more than a terrain cell.</summary>
    public float LevelMargin { get; init; } = 110f;

    private float HalfWidth => Width * 0.5f;

    private float Outer => HalfWidth + SideQuay;

    /// <summary>A point of the harbour's frame on the map, with its height above the paving.</summary>
    public Vector3 PointAt(float x, float y, float z)
    {
        var p = TerrainShaping.ToWorld(new Vector2(x, z), new Vector2(Position.X, Position.Z), Heading);
        return new Vector3(p.X, Position.Y + y, p.Y);
    }

    public float Shape(float height, float x, float z)
    {
        var l = TerrainShaping.ToLocal(x, z, Position.X, Position.Z, Heading);
        // The land from the back of the back quay out to the breakwaters, and a terrain cell beyond the paving so that
        // the ground between the samples stays under it; then it eases into its own shape.
        var back = -QuayDepth - LevelMargin;
        var middle = (BasinLength + back) * 0.5f;
        var h = TerrainShaping.LevelRect(height, l.X, l.Y - middle, -Outer - LevelMargin, Outer + LevelMargin, (BasinLength - back) * 0.5f, Position.Y - 0.5f, LevelBlend);
        // Water under the basin and out through the entrance, reaching a cell under the paving so no bank shows.
        if (MathF.Abs(l.X) < HalfWidth + 30f && l.Y > -30f && l.Y < BasinLength + 400f)
            h = MathF.Min(h, BasinFloor);
        return h;
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var l = TerrainShaping.ToLocal(x, z, Position.X, Position.Z, Heading);
        return MathF.Abs(l.X) < Outer + 80f && l.Y > -QuayDepth - 80f && l.Y < BasinLength + 100f;
    }

    public void Build(WorldSite site)
    {
        var o = SceneParts.Child(site.Root, Name, Position, SceneParts.Yaw(Heading));
        o.Layer = Layers.Ground;
        var water = site.Terrain.SeaLevel - Position.Y;
        var floor = BasinFloor - Position.Y;
        var concrete = new MeshAccumulator();
        var rock = new MeshAccumulator();
        var boulders = new MeshAccumulator();
        var fittings = new MeshAccumulator();
        var details = new MeshAccumulator();
        var lamps = new MeshAccumulator();
        var ships = new MeshAccumulator();
        var shipsFar = new MeshAccumulator();
        Paving(o, concrete, details, lamps, floor);
        foreach (var x in Piers)
            Pier(o, concrete, details, lamps, x, floor);
        if (DryDock is { } dock)
            Dock(o, fittings, ships, shipsFar, dock, water);
        Breakwaters(o, rock, boulders, fittings, lamps, floor);
        foreach (var x in Cranes)
            PortalCrane(o, fittings, new Vector3(x, 0f, -14f));
        foreach (var ship in Moored)
            Ship(o, ships, shipsFar, ship.Kind, new Vector3(ship.At.X, water, ship.At.Y), ship.Heading, ship.Number);
        SceneParts.MeshChild(o, "Quays", concrete, ArtMaterials.Textured(ArtTextures.Concrete, Vector2.One, "Quay Concrete"));
        var rockPaint = ArtMaterials.Textured(ArtTextures.Rock, Vector2.One, "Breakwater Rock");
        SceneParts.MeshChild(o, "Breakwaters", rock, rockPaint);
        var paint = ArtMaterials.VertexColored("Harbour Fittings");
        SceneParts.MeshChild(o, "Fittings", fittings, paint);
        if (SceneParts.MeshChild(o, "Ships", ships, paint) is { } whole && SceneParts.MeshChild(o, "ShipsFar", shipsFar, paint) is { } plain)
        {
            var switcher = whole.AddComponent<NearDetail>();
            switcher.Range = site.Reach(ShipRange);
            switcher.Add(whole.GetComponent<MeshRenderer>()!, plain.GetComponent<MeshRenderer>());
        }
        var near = o.AddComponent<NearDetail>();
        near.Range = site.Reach(DetailRange);
        if (SceneParts.MeshChild(o, "Details", details, paint) is { } small)
            near.Add(small.GetComponent<MeshRenderer>()!);
        if (SceneParts.MeshChild(o, "Boulders", boulders, rockPaint) is { } heaped)
            near.Add(heaped.GetComponent<MeshRenderer>()!);
        if (!site.LowDetail && SceneParts.MeshChild(o, "QuayLights", lamps, ArtMaterials.Lamp(Color.White, "Quay Lamps")) is { } lit)
            lit.Tag = Tags.LandingLights;
        foreach (var (name, at) in Helipads)
        {
            var pad = SceneParts.Child(o, name, new Vector3(at.X, 0.03f, at.Y));
            SceneParts.Show(pad, MeshBuilder.Cylinder(16f, 0.06f, 32), ArtMaterials.Textured(ArtTextures.Helipad, Vector2.One, "Helipad"));
        }
        if (Buildings.Count == 0)
            return;
        var block = SceneParts.Child(o, "Buildings");
        var buildings = new BuildingMeshes();
        foreach (var b in Buildings)
            buildings.Add(b, 0f);
        buildings.Emit(block);
        var far = block.AddComponent<NearDetail>();
        far.Range = site.Reach(BuildingRange);
        foreach (var r in block.GetComponentsInChildren<MeshRenderer>())
            far.Add(r);
    }

    /// <summary>A "street" box whose top is the paving over the rectangle (x0, z0)–(x1, z1) of the harbour's frame, reaching down to <paramref name="bottom"/>.</summary>
    private static void Street(SceneObject o, float x0, float z0, float x1, float z1, float top, float bottom)
    {
        var s = SceneParts.Child(o, SurfaceNames.Street, new Vector3((x0 + x1) * 0.5f, (top + bottom) * 0.5f, (z0 + z1) * 0.5f));
        SceneParts.Box(s, Vector3.Zero, new Vector3(MathF.Abs(x1 - x0), top - bottom, MathF.Abs(z1 - z0)));
    }

    /// <summary>A vertical face from a to b (x, z) between two heights, facing <paramref name="outward"/> (x, z).</summary>
    private static void Face(MeshAccumulator acc, Vector2 a, Vector2 b, float y0, float y1, Vector2 outward)
    {
        var n = new Vector3(outward.X, 0f, outward.Y);
        var len = Vector2.Distance(a, b);
        acc.Quad(new Vector3(a.X, y0, a.Y), new Vector3(a.X, y1, a.Y), new Vector3(b.X, y1, b.Y), new Vector3(b.X, y0, b.Y), n, Color.White, new Vector2(len, y1 - y0) / 8f);
    }

    private static void Slab(MeshAccumulator acc, float x0, float z0, float x1, float z1) =>
        acc.FlatRect(new Vector2(MathF.Min(x0, x1), MathF.Min(z0, z1)), new Vector2(MathF.Max(x0, x1), MathF.Max(z0, z1)), 0f, Color.White, 12f);

    private void Paving(SceneObject o, MeshAccumulator concrete, MeshAccumulator fittings, MeshAccumulator lamps, float floor)
    {
        float hw = HalfWidth, outer = Outer, back = -QuayDepth, far = BasinLength;
        Slab(concrete, -outer, back, outer, 0f);
        Street(o, -outer, back, outer, 0f, 0f, -4f);
        Slab(concrete, -outer, 0f, -hw, far);
        Slab(concrete, hw, 0f, outer, far);
        Street(o, -outer, 0f, -hw, far, 0f, -4f);
        Street(o, hw, 0f, outer, far, 0f, -4f);

        // The quay walls down to the basin's floor, and a skirt round the outside into the levelled land.
        Face(concrete, new Vector2(-hw, 0f), new Vector2(hw, 0f), floor, 0f, Vector2.UnitY);
        Face(concrete, new Vector2(-hw, 0f), new Vector2(-hw, far), floor, 0f, Vector2.UnitX);
        Face(concrete, new Vector2(hw, 0f), new Vector2(hw, far), floor, 0f, -Vector2.UnitX);
        foreach (var side in new[] { -1f, 1f })
            Face(concrete, new Vector2(side * hw, far), new Vector2(side * outer, far), floor, 0f, Vector2.UnitY);
        Face(concrete, new Vector2(-outer, back), new Vector2(-outer, far), floor, 0f, -Vector2.UnitX);
        Face(concrete, new Vector2(outer, back), new Vector2(outer, far), floor, 0f, Vector2.UnitX);
        Face(concrete, new Vector2(-outer, back), new Vector2(outer, back), -4f, 0f, -Vector2.UnitY);

        // Paint, bollards, fenders and lamp posts along the water's edge; the crane rails along the back quay.
        void Edge(Vector2 a, Vector2 b, Vector2 inward)
        {
            var len = Vector2.Distance(a, b);
            var dir = (b - a) / len;
            var line0 = a + inward * 2f;
            var line1 = b + inward * 2f;
            var across = inward * 0.25f;
            fittings.Quad(new Vector3(line0.X - across.X, 0.04f, line0.Y - across.Y), new Vector3(line0.X + across.X, 0.04f, line0.Y + across.Y),
                new Vector3(line1.X + across.X, 0.04f, line1.Y + across.Y), new Vector3(line1.X - across.X, 0.04f, line1.Y - across.Y), Vector3.UnitY, Yellow);
            for (var s = 10f; s < len; s += 25f)
            {
                var p = a + dir * s + inward * 0.8f;
                fittings.Add(MeshBuilder.Cylinder(0.3f, 0.8f, 6), new Vector3(p.X, 0.4f, p.Y), Dark);
                var f = a + dir * s - inward * 0.3f;
                fittings.Box(new Vector3(f.X, -1.2f, f.Y), new Vector3(MathF.Abs(dir.X) * 2f + 0.6f, 2.4f, MathF.Abs(dir.Y) * 2f + 0.6f), Dark);
            }
            for (var s = 30f; s < len; s += 60f)
                LampPost(fittings, lamps, a + dir * s + inward * 6f);
        }
        Edge(new Vector2(-hw, 0f), new Vector2(hw, 0f), -Vector2.UnitY);
        Edge(new Vector2(-hw, 0f), new Vector2(-hw, far), -Vector2.UnitX);
        Edge(new Vector2(hw, 0f), new Vector2(hw, far), Vector2.UnitX);
        if (Cranes.Count > 0)
        {
            foreach (var z in new[] { -8f, -20f })
                fittings.FlatRect(new Vector2(-hw, z - 0.3f), new Vector2(hw, z + 0.3f), 0.05f, Steel);
        }
    }

    private static void LampPost(MeshAccumulator fittings, MeshAccumulator lamps, Vector2 at)
    {
        fittings.Add(MeshBuilder.Cylinder(0.15f, 10f, 5), new Vector3(at.X, 5f, at.Y), Dark);
        lamps.Box(new Vector3(at.X, 10.2f, at.Y), new Vector3(1f, 0.4f, 1f), new Color(1f, 0.85f, 0.55f));
    }

    private void Pier(SceneObject o, MeshAccumulator concrete, MeshAccumulator fittings, MeshAccumulator lamps, float x, float floor)
    {
        float x0 = x - PierWidth * 0.5f, x1 = x + PierWidth * 0.5f, z1 = PierLength;
        Slab(concrete, x0, 0f, x1, z1);
        Face(concrete, new Vector2(x0, 0f), new Vector2(x0, z1), floor, 0f, -Vector2.UnitX);
        Face(concrete, new Vector2(x1, 0f), new Vector2(x1, z1), floor, 0f, Vector2.UnitX);
        Face(concrete, new Vector2(x0, z1), new Vector2(x1, z1), floor, 0f, Vector2.UnitY);
        Street(o, x0, 0f, x1, z1, 0f, floor);
        for (var z = 12f; z < z1; z += 25f)
        {
            foreach (var side in new[] { x0 + 0.8f, x1 - 0.8f })
                fittings.Add(MeshBuilder.Cylinder(0.3f, 0.8f, 6), new Vector3(side, 0.4f, z), Dark);
        }
        for (var z = 40f; z < z1; z += 60f)
            LampPost(fittings, lamps, new Vector2(x, z));
        fittings.FlatRect(new Vector2(x - 0.25f, 2f), new Vector2(x + 0.25f, z1 - 2f), 0.04f, Yellow);
    }

    /// <summary>
    /// The floating dry dock at <paramref name="centre"/>: a pontoon riding a metre and a half out of the water with
    /// a wall down each side, the ship on its keel blocks, and the hammerhead crane on the nearer side quay.
    /// </summary>
    private void Dock(SceneObject o, MeshAccumulator f, MeshAccumulator ships, MeshAccumulator shipsFar, Vector2 centre, float water)
    {
        var at = new Vector3(centre.X, water, centre.Y);
        var steel = new Color(0.34f, 0.37f, 0.4f);
        var deck = 1.5f;
        float half = DockWidth * 0.5f, len = DockLength;
        f.Box(at + new Vector3(0f, (deck - 4f) * 0.5f, 0f), new Vector3(DockWidth + 12f, deck + 4f, len), steel);
        foreach (var side in new[] { -1f, 1f })
        {
            f.Box(at + new Vector3(side * (half + 3f), 8f, 0f), new Vector3(6f, 16f, len), steel);
            f.Box(at + new Vector3(side * (half + 3f), 16.2f, 0f), new Vector3(6.2f, 0.4f, len + 0.2f), new Color(0.75f, 0.2f, 0.15f));
            for (var z = -len * 0.5f + 20f; z < len * 0.5f; z += 40f)
                f.Add(MeshBuilder.Cylinder(0.2f, 8f, 5), at + new Vector3(side * (half + 3f), 20f, z), Dark);
        }
        var blocks = SceneParts.Child(o, "DryDock", at);
        SceneParts.Box(blocks, new Vector3(0f, (deck - 4f) * 0.5f, 0f), new Vector3(DockWidth + 12f, deck + 4f, len));
        foreach (var side in new[] { -1f, 1f })
            SceneParts.Box(blocks, new Vector3(side * (half + 3f), 8f, 0f), new Vector3(6f, 16f, len));
        if (DockedShip is { } kind)
        {
            var d = ShipModels.Size(kind);
            for (var z = -len * 0.5f + 15f; z < len * 0.5f - 15f; z += 12f)
                f.Box(at + new Vector3(0f, deck + 0.8f, z), new Vector3(2.5f, 1.6f, 2f), Dark);
            Ship(o, ships, shipsFar, kind, at + new Vector3(0f, deck + 1.6f + d.Draft, 0f), 0f, "");
        }
        // The hammerhead crane on the side quay nearer the dock, its jib reaching over it.
        var side0 = centre.X < 0f ? -1f : 1f;
        var tower = new Vector3(side0 * (HalfWidth + 18f), 0f, centre.Y);
        var reach = -side0;
        f.Box(tower + new Vector3(0f, 27f, 0f), new Vector3(5f, 54f, 5f), CraneRed);
        for (var y = 6f; y < 54f; y += 8f)
            f.Box(tower + new Vector3(0f, y, 0f), new Vector3(5.4f, 0.6f, 5.4f), Color.White);
        f.Box(tower + new Vector3(reach * 22f, 56f, 0f), new Vector3(74f, 3.5f, 3f), CraneRed);
        f.Box(tower + new Vector3(-reach * 14f, 55f, 0f), new Vector3(10f, 6f, 5f), new Color(0.4f, 0.4f, 0.42f));
        f.Box(tower + new Vector3(reach * 4f, 52.5f, 2.5f), new Vector3(4f, 3f, 3f), Color.White);
        f.Add(MeshBuilder.Cylinder(0.1f, 20f, 4), tower + new Vector3(reach * 38f, 44f, 0f), Dark);
        SceneParts.Box(SceneParts.Child(o, "HammerheadCrane", tower), new Vector3(0f, 28f, 0f), new Vector3(6f, 58f, 6f));
    }

    private void Breakwaters(SceneObject o, MeshAccumulator rock, MeshAccumulator boulders, MeshAccumulator fittings, MeshAccumulator lamps, float floor)
    {
        var z = BasinLength + 22f;
        var crest = 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            var from = side * (Outer - 10f);
            var to = side * (Entrance * 0.5f);
            Mound(rock, boulders, MathF.Min(from, to), MathF.Max(from, to), z, floor, crest);
            var s = SceneParts.Child(o, SurfaceNames.Street, new Vector3((from + to) * 0.5f, (crest + floor) * 0.5f, z));
            SceneParts.Box(s, Vector3.Zero, new Vector3(MathF.Abs(from - to), crest - floor, 14f));
            // The light at the head: red to port, green to starboard, for a ship coming in.
            var head = new Vector3(to + side * 6f, crest, z);
            var colour = side < 0f ? new Color(0.75f, 0.15f, 0.12f) : new Color(0.15f, 0.55f, 0.25f);
            fittings.Add(MeshBuilder.Cylinder(1.6f, 9f, 10), head + new Vector3(0f, 4.5f, 0f), colour);
            fittings.Add(MeshBuilder.Cylinder(2.2f, 0.4f, 10), head + new Vector3(0f, 9.2f, 0f), Color.White);
            lamps.Add(MeshBuilder.Cylinder(0.8f, 1.2f, 8), head + new Vector3(0f, 10f, 0f), side < 0f ? new Color(1f, 0.2f, 0.15f) : new Color(0.2f, 1f, 0.35f));
            SceneParts.Box(SceneParts.Child(o, "HarbourLight", head), new Vector3(0f, 5f, 0f), new Vector3(4f, 10f, 4f));
        }
    }

    /// <summary>A rubble mound along x from x0 to x1 round z: a 12 m crest, slopes down to the floor, ends sloped too, boulders on its faces.</summary>
    private static void Mound(MeshAccumulator rock, MeshAccumulator boulders, float x0, float x1, float z, float floor, float crest)
    {
        const float top = 6f;
        var foot = top + (crest - floor) * 1.4f;
        Vector3 P(float x, float y, float zz) => new(x, y, zz);
        var a0 = P(x0, crest, z - top);
        var a1 = P(x1, crest, z - top);
        var b0 = P(x0, crest, z + top);
        var b1 = P(x1, crest, z + top);
        var c0 = P(x0 - foot + top, floor, z - foot);
        var c1 = P(x1 + foot - top, floor, z - foot);
        var e0 = P(x0 - foot + top, floor, z + foot);
        var e1 = P(x1 + foot - top, floor, z + foot);
        var uv = new Vector2((x1 - x0) / 10f, 2f);
        rock.Quad(a0, b0, b1, a1, Vector3.UnitY, Color.White, uv);
        rock.Quad(c0, a0, a1, c1, Vector3.Normalize(new Vector3(0f, 1f, -0.7f)), Color.White, uv);
        rock.Quad(b0, e0, e1, b1, Vector3.Normalize(new Vector3(0f, 1f, 0.7f)), Color.White, uv);
        rock.Quad(c0, e0, b0, a0, Vector3.Normalize(new Vector3(-0.7f, 1f, 0f)), Color.White, new Vector2(2f, 2f));
        rock.Quad(a1, b1, e1, c1, Vector3.Normalize(new Vector3(0.7f, 1f, 0f)), Color.White, new Vector2(2f, 2f));
        var rng = new Random((int)(x0 * 7f + z));
        for (var x = x0; x < x1; x += 9f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var size = 2.5f + (float)rng.NextDouble() * 2.5f;
                var at = new Vector3(x + (float)rng.NextDouble() * 6f, crest - 0.6f - (float)rng.NextDouble(), z + side * (top + (float)rng.NextDouble() * 2f));
                var turn = Quaternion.CreateFromYawPitchRoll((float)rng.NextDouble() * 3f, (float)rng.NextDouble() * 0.6f, (float)rng.NextDouble() * 0.6f);
                boulders.Add(MeshBuilder.Box(size), at, turn, new Color(0.82f, 0.8f, 0.78f));
            }
        }
    }

    /// <summary>A portal crane on rails at <paramref name="at"/>: four legs over the rails, its machinery house and a boom reaching over the water.</summary>
    private void PortalCrane(SceneObject o, MeshAccumulator f, Vector3 at)
    {
        foreach (var (sx, sz) in new[] { (-5f, -6f), (5f, -6f), (-5f, 6f), (5f, 6f) })
            f.Box(at + new Vector3(sx, 7f, sz), new Vector3(1.2f, 14f, 1.2f), CraneYellow);
        foreach (var sz in new[] { -6f, 6f })
            f.Box(at + new Vector3(0f, 13.5f, sz), new Vector3(11.2f, 1.4f, 1.2f), CraneYellow);
        f.Box(at + new Vector3(0f, 15f, 0f), new Vector3(8f, 2f, 13f), CraneYellow);
        f.Box(at + new Vector3(0f, 19f, -1f), new Vector3(6f, 6f, 8f), CraneRed);
        f.Box(at + new Vector3(0f, 18f, 4f), new Vector3(2.2f, 2.2f, 2.2f), new Color(0.2f, 0.25f, 0.3f));
        // The boom, raised toward the water, and the hook hanging from its tip.
        var pitch = SceneParts.Pitch(-28f);
        var dir = Vector3.Transform(Vector3.UnitZ, pitch);
        var root = at + new Vector3(0f, 20f, 3f);
        f.Box(root + dir * 18f, new Vector3(1.4f, 1.4f, 36f), CraneYellow, pitch);
        var tip = root + dir * 36f;
        f.Add(MeshBuilder.Cylinder(0.06f, 16f, 4), tip + new Vector3(0f, -8f, 0f), Dark);
        f.Box(tip + new Vector3(0f, -16.5f, 0f), new Vector3(1f, 1f, 1f), Dark);
        f.Box(at + new Vector3(0f, 19f, -7f), new Vector3(5f, 4f, 3f), new Color(0.35f, 0.35f, 0.36f));
        SceneParts.Box(SceneParts.Child(o, "Crane", at), new Vector3(0f, 12f, 0f), new Vector3(12f, 24f, 14f));
    }

    /// <summary>A ship lying at <paramref name="at"/> (its waterline), merged into the harbour's ships whole and in its far form, with its solid boxes.</summary>
    private static void Ship(SceneObject o, MeshAccumulator whole, MeshAccumulator far, ShipKind kind, Vector3 at, float heading, string number)
    {
        var turn = SceneParts.Yaw(heading);
        var frame = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at);
        var glass = new MeshAccumulator();
        ShipModels.Add(whole, glass, kind, frame, number);
        whole.Add(glass.Build("glass"), Matrix4x4.Identity, Color.White);
        ShipModels.AddFar(far, kind, frame);
        var ship = SceneParts.Child(o, "Ship", at, turn);
        var (c, s) = ShipModels.HullBox(kind);
        SceneParts.Box(ship, c, s);
        foreach (var (uc, us) in ShipModels.UpperBoxes(kind))
            SceneParts.Box(ship, uc, us);
    }
}
