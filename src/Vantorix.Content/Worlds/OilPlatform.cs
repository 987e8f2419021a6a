using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Worlds;

/// <summary>
/// An offshore oil platform standing in the sea at <paramref name="At"/> (x, z), turned to <paramref name="Heading"/>:
/// four braced legs, a deck of process modules and accommodation at <see cref="DeckHeight"/>, a drilling derrick,
/// a crane, a flare boom with its flame and a helideck on posts at one corner (a "street" surface the helicopter
/// lands on, <see cref="HelideckTop"/> in its frame; its object stands on it). It is destructible: its weapons' hits tell a
/// <see cref="DestroyableElement"/> on its object, which swaps it for a toppled, burnt wreck; with
/// <see cref="Enemy"/> it carries an enemy target tag of its name for the radar and the weapons' aim. Beyond
/// <see cref="DetailRange"/> its steel is drawn plainer.
/// </summary>
/// <param name="Name">Object name, which the missions look up ("PLT", "OIL1").</param>
/// <param name="At">Where it stands (x, z), metres.</param>
/// <param name="Heading">Its turn, degrees.</param>
public sealed record OilPlatform(string Name, Vector2 At, float Heading = 0f) : IWorldPart
{
    public const float DeckHeight = 26f;

    /// <summary>The helideck's middle on its surface, in the platform's frame (over the north-east corner).</summary>
    public static readonly Vector3 HelideckTop = new(24f, DeckHeight + 7.2f, 20f);

    public const float HelideckRadius = 11f;

    public bool Enemy { get; init; }

    public int Health { get; init; } = 240;

    public int Score { get; init; } = 1500;

    /// <summary>How far away its steel is drawn whole, metres; farther off, with fewer facets and bars.</summary>
    public float DetailRange { get; init; } = 2000f;

    private static readonly Color Steel = new(0.36f, 0.37f, 0.38f);
    private static readonly Color LegYellow = new(0.86f, 0.66f, 0.16f);
    private static readonly Color Module = new(0.88f, 0.88f, 0.86f);
    private static readonly Color ModuleBlue = new(0.28f, 0.45f, 0.62f);
    private static readonly Color Orange = new(0.9f, 0.42f, 0.12f);
    private static readonly Color Burnt = new(0.09f, 0.085f, 0.08f);
    private static readonly Color Scorched = new(0.2f, 0.18f, 0.16f);

    public void Build(WorldSite site)
    {
        // The object stands on the helideck, where a rescue or a landing is flown to; the rest lies about it.
        var root = SceneParts.Child(site.Root, Name, PointAt(site, HelideckTop), Heading == 0f ? null : SceneParts.Yaw(Heading));
        root.Layer = Layers.Ground;
        var o = -HelideckTop;
        var intact = SceneParts.Child(root, "Intact", o);
        var frame = new MeshAccumulator();
        var glass = new MeshAccumulator();
        Structure(frame, far: false);
        Topsides(frame, glass, far: false);
        var steel = ArtMaterials.VertexColored("Platform Steel");
        var whole = SceneParts.MeshChild(intact, "Structure", frame, steel)!;
        // Farther off, rounder parts with fewer facets and the derrick with half its cross bars; it goes when the platform does.
        var plain = new MeshAccumulator();
        Structure(plain, far: true);
        Topsides(plain, new MeshAccumulator(), far: true);
        var stand = SceneParts.MeshChild(intact, "StructureFar", plain, steel)!;
        var switcher = intact.AddComponent<NearDetail>();
        switcher.Range = site.Reach(DetailRange);
        switcher.Add(whole.GetComponent<MeshRenderer>()!, stand.GetComponent<MeshRenderer>());
        SceneParts.MeshChild(intact, "Quarters", glass, ArtMaterials.Textured(WorldTextures.Facade, Vector2.One, "Platform Quarters"));
        var pad = SceneParts.Child(intact, "Helideck", HelideckTop + new Vector3(0f, -0.2f, 0f));
        SceneParts.Show(pad, MeshBuilder.Cylinder(HelideckRadius, 0.4f, 24), ArtMaterials.Textured(ArtTextures.Helipad, Vector2.One, "Helideck"));
        var flame = SceneParts.Child(intact, "Flame", new Vector3(-44f, DeckHeight + 30f, -30f));
        SceneParts.Show(flame, MeshBuilder.Cone(2.2f, 9f, 10), ArtMaterials.Lamp(new Color(1f, 0.6f, 0.2f), "Flare Flame"));

        var wreck = SceneParts.Child(root, "Wreck", o);
        var w = new MeshAccumulator();
        Wreck(w);
        SceneParts.MeshChild(wreck, "Hulk", w, ArtMaterials.VertexColored("Platform Wreck"));

        // Solid parts on the platform's own object, so a hit finds its destructible: legs, deck, modules, derrick.
        foreach (var (x, z) in Legs)
            SceneParts.Box(root, o + new Vector3(x, DeckHeight * 0.5f - 4f, z), new Vector3(7f, DeckHeight + 8f, 7f));
        SceneParts.Box(root, o + new Vector3(0f, DeckHeight + 1f, 0f), new Vector3(64f, 3f, 50f));
        SceneParts.Box(root, o + new Vector3(-8f, DeckHeight + 9f, -4f), new Vector3(36f, 14f, 30f));
        SceneParts.Box(root, o + new Vector3(10f, DeckHeight + 24f, -12f), new Vector3(12f, 44f, 12f));
        // The helideck: a surface to land on, above the deck.
        var street = SceneParts.Child(root, SurfaceNames.Street, new Vector3(0f, -1f, 0f));
        SceneParts.Box(street, Vector3.Zero, new Vector3(2f * HelideckRadius, 2f, 2f * HelideckRadius));

        var element = root.AddComponent<DestroyableElement>();
        element.ActiveGameObjects = [intact];
        element.DestroyedGameObjects = [wreck];
        element.InitialHealth = Health;
        element.Score = Score;
        element.ExplosionName = "BasicExplosion";
        element.ExplosionOffset = Vector3.Transform(o + new Vector3(0f, DeckHeight + 10f, 0f), root.Transform.Rotation);
        element.ExplosionForce = 0f;
        if (Enemy)
        {
            var tag = SceneParts.Child(root, "Tag", o + new Vector3(0f, DeckHeight + 20f, 0f)).AddComponent<TargetTag>();
            tag.Name = Name;
            tag.IsEnemy = true;
            tag.IsAcquirable = true;
            tag.Distance = 8000f;
        }
    }

    /// <summary>A point of the platform's frame on the map.</summary>
    public Vector3 PointAt(WorldSite site, Vector3 local)
    {
        var p = TerrainShaping.ToWorld(new Vector2(local.X, local.Z), At, Heading);
        return new Vector3(p.X, site.Terrain.SeaLevel + local.Y, p.Y);
    }

    /// <summary>The same on a terrain's sea level alone, for level templates built before the world answers.</summary>
    public Vector3 PointAt(float seaLevel, Vector3 local)
    {
        var p = TerrainShaping.ToWorld(new Vector2(local.X, local.Z), At, Heading);
        return new Vector3(p.X, seaLevel + local.Y, p.Y);
    }

    private static readonly (float X, float Z)[] Legs = [(-24f, -18f), (24f, -18f), (-24f, 18f), (24f, 18f)];

    /// <summary>Legs from below the water to the deck, X bracing between them, the deck and its edge railing.</summary>
    private static void Structure(MeshAccumulator m, bool far)
    {
        var facets = far ? 6 : 12;
        foreach (var (x, z) in Legs)
        {
            m.Add(MeshBuilder.Cylinder(3f, DeckHeight + 12f, facets, false), new Vector3(x, (DeckHeight - 12f) * 0.5f, z), LegYellow);
            m.Add(MeshBuilder.Cylinder(3.6f, 4f, facets, false), new Vector3(x, 0f, z), Steel * 0.7f);
        }
        // Bracing on the four faces at two levels.
        foreach (var (a, b) in new[] { (0, 1), (2, 3), (0, 2), (1, 3) })
        {
            var p = new Vector3(Legs[a].X, 0f, Legs[a].Z);
            var q = new Vector3(Legs[b].X, 0f, Legs[b].Z);
            foreach (var (y0, y1) in new[] { (3f, 13f), (13f, 23f) })
            {
                Beam(m, p with { Y = y0 }, q with { Y = y1 }, 0.7f, Steel);
                Beam(m, p with { Y = y1 }, q with { Y = y0 }, 0.7f, Steel);
            }
            Beam(m, p with { Y = 13f }, q with { Y = 13f }, 0.8f, Steel);
        }
        m.Box(new Vector3(0f, DeckHeight + 0.5f, 0f), new Vector3(64f, 2f, 50f), Steel);
        m.Box(new Vector3(0f, DeckHeight - 1.5f, 0f), new Vector3(58f, 2f, 44f), Steel * 0.8f);
        foreach (var sz in new[] { -1f, 1f })
            m.Box(new Vector3(0f, DeckHeight + 2f, sz * 24.8f), new Vector3(64f, 1f, 0.2f), Orange);
        foreach (var sx in new[] { -1f, 1f })
            m.Box(new Vector3(sx * 31.8f, DeckHeight + 2f, 0f), new Vector3(0.2f, 1f, 50f), Orange);
    }

    /// <summary>Process modules, the living quarters, the derrick, the crane, the flare boom and the helideck's posts.</summary>
    private static void Topsides(MeshAccumulator m, MeshAccumulator quarters, bool far)
    {
        var deck = DeckHeight + 1.5f;
        var facets = far ? 6 : 10;
        m.Box(new Vector3(-14f, deck + 4f, -8f), new Vector3(22f, 8f, 18f), Module);
        m.Box(new Vector3(-14f, deck + 10f, -8f), new Vector3(16f, 4f, 14f), ModuleBlue);
        m.Box(new Vector3(2f, deck + 3f, 8f), new Vector3(14f, 6f, 14f), new Color(0.7f, 0.72f, 0.7f));
        for (var i = 0; i < 3; i++)
            m.Add(MeshBuilder.Cylinder(1.6f, 10f, facets), new Vector3(-22f + i * 5f, deck + 1.6f, 12f), SceneParts.Roll(90f) * SceneParts.Yaw(90f), new Color(0.82f, 0.8f, 0.74f));
        // The quarters: four floors of windows, a flat roof.
        quarters.TiledBox(new Vector3(12f, deck, -22f), new Vector3(30f, deck + 12f, -6f), new Color(0.95f, 0.93f, 0.88f), 3.5f);
        m.Box(new Vector3(21f, deck + 12.3f, -14f), new Vector3(18.5f, 0.6f, 16.5f), Steel);
        // The derrick: a tapering lattice of four corner posts with cross bars, and its crown block.
        var baseY = deck + 2f;
        var centre = new Vector3(10f, 0f, -12f);
        const float height = 40f;
        for (var c = 0; c < 4; c++)
        {
            var sx = c % 2 == 0 ? -1f : 1f;
            var sz = c < 2 ? -1f : 1f;
            Beam(m, centre + new Vector3(sx * 5f, baseY, sz * 5f), centre + new Vector3(sx * 1.2f, baseY + height, sz * 1.2f), 0.5f, Orange);
        }
        for (var k = far ? 2 : 1; k < 8; k += far ? 2 : 1)
        {
            var t = k / 8f;
            var half = 5f + (1.2f - 5f) * t;
            var y = baseY + height * t;
            foreach (var sz in new[] { -1f, 1f })
                m.Box(centre + new Vector3(0f, y, sz * half), new Vector3(2f * half, 0.35f, 0.35f), Orange);
            foreach (var sx in new[] { -1f, 1f })
                m.Box(centre + new Vector3(sx * half, y, 0f), new Vector3(0.35f, 0.35f, 2f * half), Orange);
        }
        m.Box(centre + new Vector3(0f, baseY + height + 1f, 0f), new Vector3(3.5f, 2f, 3.5f), Steel);
        m.Box(centre + new Vector3(0f, deck + 1f, 0f), new Vector3(12f, 2f, 12f), Steel * 0.9f);
        // A crane on a pedestal by the south-west leg, its boom raised over the sea.
        m.Add(MeshBuilder.Cylinder(1.5f, 8f, facets), new Vector3(-26f, deck + 4f, -20f), Module);
        m.Box(new Vector3(-26f, deck + 9f, -20f), new Vector3(4f, 3f, 5f), new Color(0.9f, 0.75f, 0.15f));
        Beam(m, new Vector3(-26f, deck + 10f, -20f), new Vector3(-40f, deck + 26f, -34f), 0.9f, new Color(0.9f, 0.75f, 0.15f));
        // The flare boom reaching out from the south-west corner, the flame at its tip.
        Beam(m, new Vector3(-30f, deck, -22f), new Vector3(-44f, deck + 26f, -30f), 1f, Steel);
        // The helideck's posts and its rim.
        var pad = HelideckTop;
        foreach (var (x, z) in new[] { (-7f, -7f), (7f, -7f), (-7f, 7f), (7f, 7f) })
            Beam(m, new Vector3(pad.X + x * 0.6f, deck, pad.Z + z * 0.6f), new Vector3(pad.X + x, pad.Y - 0.5f, pad.Z + z), 0.6f, Steel);
        m.Add(MeshBuilder.Cylinder(HelideckRadius + 0.6f, 0.8f, far ? 12 : 24, false), pad + new Vector3(0f, -0.6f, 0f), new Color(0.3f, 0.32f, 0.3f));
    }

    /// <summary>The wreck: stumps of the legs, the deck fallen at a slant, charred heaps of modules and the derrick across it.</summary>
    private static void Wreck(MeshAccumulator m)
    {
        foreach (var (x, z) in Legs)
            m.Add(MeshBuilder.Cylinder(3f, 14f, 10, false), new Vector3(x, 3f, z), Scorched);
        var tilt = Quaternion.CreateFromYawPitchRoll(0.1f, 0.16f, -0.12f);
        m.Box(new Vector3(2f, 12f, 0f), new Vector3(60f, 2f, 46f), Burnt, tilt);
        m.Box(new Vector3(-10f, 16f, -6f), new Vector3(22f, 6f, 18f), Burnt, tilt);
        m.Box(new Vector3(14f, 15f, -14f), new Vector3(16f, 5f, 14f), Scorched, tilt);
        m.Box(new Vector3(4f, 16f, 12f), new Vector3(4f, 3f, 36f), Scorched, Quaternion.CreateFromYawPitchRoll(0.7f, 0.1f, 0.2f));
    }

    /// <summary>A square beam of side <paramref name="width"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    internal static void Beam(MeshAccumulator m, Vector3 from, Vector3 to, float width, Color colour)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-3f)
            return;
        var dir = d / length;
        // Box along z, turned from +z onto the beam's direction.
        var axis = Vector3.Cross(Vector3.UnitZ, dir);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, dir), -1f, 1f));
        var rot = axis.LengthSquared() < 1e-8f ? (dir.Z < 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity) : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        m.Box((from + to) * 0.5f, new Vector3(width, width, length), colour, rot);
    }
}
