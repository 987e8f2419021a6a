using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A general cargo ship lying at anchor at <paramref name="At"/> (x, z), its bow toward <paramref name="Heading"/>:
/// a 120 m hull with its bridge and funnel aft, four hatches with deck cranes between them and a few containers
/// on deck. It is solid (the helicopter, its soldiers and a dropped load stand on its deck, <see cref="DeckHeight"/>
/// above the water) and destructible: hits tell a <see cref="DestroyableElement"/> on its object, which swaps it for
/// a burnt hull settled low in the water, listing; with <see cref="Enemy"/> it carries an enemy target tag.
/// </summary>
/// <param name="Name">Object name ("CRG1").</param>
/// <param name="At">Where it lies (x, z), metres.</param>
/// <param name="Heading">Its bow's direction, degrees.</param>
public sealed record CargoShip(string Name, Vector2 At, float Heading) : IWorldPart
{
    public const float Length = 120f;

    public const float Beam = 20f;

    public const float DeckHeight = 10f;

    private const float Keel = -7f;

    /// <summary>The middle of the fore deck, between the second and third hatches, on the deck (the ship's frame).</summary>
    public static readonly Vector3 ForeDeck = new(0f, DeckHeight, 22f);

    public bool Enemy { get; init; }

    public Color HullColour { get; init; } = new(0.55f, 0.12f, 0.1f);

    public int Health { get; init; } = 160;

    public int Score { get; init; } = 900;

    private static readonly Color Deck = new(0.42f, 0.4f, 0.36f);
    private static readonly Color White = new(0.93f, 0.93f, 0.9f);
    private static readonly Color Hatch = new(0.22f, 0.36f, 0.3f);
    private static readonly Color CraneYellow = new(0.88f, 0.7f, 0.15f);
    private static readonly Color Burnt = new(0.1f, 0.09f, 0.085f);

    /// <summary>Half widths of the hull at stations along it (z from the stern), metres.</summary>
    private static readonly (float Z, float Half)[] Stations = [(-60f, 8.5f), (-52f, 10f), (38f, 10f), (50f, 7f), (57f, 3f), (60f, 0.6f)];

    public void Build(WorldSite site)
    {
        var root = SceneParts.Child(site.Root, Name, new Vector3(At.X, site.Terrain.SeaLevel, At.Y), SceneParts.Yaw(Heading));
        root.Layer = Layers.Ground;
        var intact = SceneParts.Child(root, "Intact");
        var body = new MeshAccumulator();
        var house = new MeshAccumulator();
        Hull(body, HullColour, Deck);
        Fittings(body, house);
        SceneParts.MeshChild(intact, "Ship", body, ArtMaterials.VertexColored("Cargo Ship"));
        SceneParts.MeshChild(intact, "Bridge", house, ArtMaterials.Textured(WorldTextures.Facade, Vector2.One, "Cargo Ship Bridge"));

        var wreck = SceneParts.Child(root, "Wreck", new Vector3(0f, -6f, 0f), Quaternion.CreateFromYawPitchRoll(0f, 0.03f, 0.14f));
        var hulk = new MeshAccumulator();
        Hull(hulk, Burnt, Burnt * 1.5f);
        hulk.Box(new Vector3(0f, DeckHeight + 6f, -44f), new Vector3(16f, 10f, 12f), Burnt);
        SceneParts.MeshChild(wreck, "Hulk", hulk, ArtMaterials.VertexColored("Cargo Ship Wreck"));

        // The hull up to its deck and the bridge: solid on the ship's own object, so a hit finds its destructible.
        SceneParts.Box(root, new Vector3(0f, (DeckHeight + Keel) * 0.5f, 0f), new Vector3(Beam, DeckHeight - Keel, Length));
        SceneParts.Box(root, new Vector3(0f, DeckHeight + 8f, -46f), new Vector3(18f, 16f, 14f));

        var element = root.AddComponent<DestroyableElement>();
        element.ActiveGameObjects = [intact];
        element.DestroyedGameObjects = [wreck];
        element.InitialHealth = Health;
        element.Score = Score;
        element.ExplosionName = "BasicExplosion";
        element.ExplosionOffset = new Vector3(0f, DeckHeight, 0f);
        element.ExplosionForce = 0f;
        if (Enemy)
        {
            var tag = SceneParts.Child(root, "Tag", new Vector3(0f, DeckHeight + 12f, 0f)).AddComponent<TargetTag>();
            tag.Name = Name;
            tag.IsEnemy = true;
            tag.IsAcquirable = true;
            tag.Distance = 8000f;
        }
    }

    /// <summary>A point of the ship's frame (x to starboard, y up from the waterline, z toward the bow) on the map.</summary>
    public Vector3 PointAt(float seaLevel, Vector3 local)
    {
        // The ship's frame turns with its heading: its z runs along (sin h, cos h).
        var h = Heading * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(h);
        return new Vector3(At.X + local.X * c + local.Z * s, seaLevel + local.Y, At.Y - local.X * s + local.Z * c);
    }

    /// <summary>Sides from keel to deck, the deck, a raised forecastle and a transom at the stern.</summary>
    private static void Hull(MeshAccumulator m, Color hull, Color deck)
    {
        for (var i = 0; i + 1 < Stations.Length; i++)
        {
            var (z0, h0) = Stations[i];
            var (z1, h1) = Stations[i + 1];
            foreach (var side in new[] { -1f, 1f })
            {
                var normal = Vector3.Normalize(new Vector3(side, 0f, (h0 - h1) / (z1 - z0)));
                m.Quad(new Vector3(side * h0 * 0.8f, Keel, z0), new Vector3(side * h0, DeckHeight, z0), new Vector3(side * h1, DeckHeight, z1), new Vector3(side * h1 * 0.8f, Keel, z1), normal, hull);
                // A white boot-top line is left to the water; a pale sheer strake along the deck edge.
                m.Quad(new Vector3(side * h0 * 1.005f, DeckHeight - 1.2f, z0), new Vector3(side * h0 * 1.005f, DeckHeight, z0), new Vector3(side * h1 * 1.005f, DeckHeight, z1), new Vector3(side * h1 * 1.005f, DeckHeight - 1.2f, z1), normal, White * 0.9f);
            }
            m.Quad(new Vector3(-h0, DeckHeight, z0), new Vector3(-h1, DeckHeight, z1), new Vector3(h1, DeckHeight, z1), new Vector3(h0, DeckHeight, z0), Vector3.UnitY, deck);
        }
        var (sz, sh) = Stations[0];
        m.Quad(new Vector3(-sh * 0.8f, Keel, sz), new Vector3(-sh, DeckHeight, sz), new Vector3(sh, DeckHeight, sz), new Vector3(sh * 0.8f, Keel, sz), -Vector3.UnitZ, hull);
        // The forecastle: the bow raised a deck higher.
        m.Box(new Vector3(0f, DeckHeight + 1.2f, 50f), new Vector3(13f, 2.4f, 12f), hull);
    }

    /// <summary>Hatches, cranes, containers, the bridge house with its funnel and the masts.</summary>
    private static void Fittings(MeshAccumulator m, MeshAccumulator house)
    {
        foreach (var z in new[] { -24f, -6f, 12f, 32f })
            m.Box(new Vector3(0f, DeckHeight + 0.9f, z), new Vector3(14f, 1.8f, 13f), Hatch);
        foreach (var z in new[] { -15f, 22f })
        {
            m.Add(MeshBuilder.Cylinder(0.9f, 12f, 8), new Vector3(0f, DeckHeight + 6f, z), CraneYellow);
            OilPlatform.Beam(m, new Vector3(0f, DeckHeight + 10f, z), new Vector3(0f, DeckHeight + 16f, z + 14f), 0.6f, CraneYellow);
        }
        Color[] boxes = [new(0.2f, 0.35f, 0.6f), new(0.75f, 0.2f, 0.15f), new(0.85f, 0.6f, 0.15f), new(0.3f, 0.5f, 0.3f)];
        for (var k = 0; k < 6; k++)
            m.Box(new Vector3(-4.5f + (k % 3) * 4.5f, DeckHeight + 2.8f + (k / 3) * 2.6f, 32f), new Vector3(2.4f, 2.5f, 12f), boxes[k % boxes.Length]);
        // The bridge house aft: four decks, the wheelhouse wings on top.
        house.TiledBox(new Vector3(-8f, DeckHeight, -52f), new Vector3(8f, DeckHeight + 12f, -40f), White, 3f);
        m.Box(new Vector3(0f, DeckHeight + 13f, -41.5f), new Vector3(22f, 2f, 4f), White);
        m.Box(new Vector3(0f, DeckHeight + 12.2f, -46f), new Vector3(16.5f, 0.4f, 12.5f), new Color(0.5f, 0.5f, 0.5f));
        m.Add(MeshBuilder.Frustum(2.6f, 2.2f, 8f, 12), new Vector3(0f, DeckHeight + 16f, -55f), new Color(0.15f, 0.15f, 0.15f));
        m.Add(MeshBuilder.Cylinder(2.65f, 1.5f, 12, false), new Vector3(0f, DeckHeight + 17f, -55f), new Color(0.85f, 0.2f, 0.12f));
        m.Add(MeshBuilder.Cylinder(0.25f, 9f, 6), new Vector3(0f, DeckHeight + 18f, -44f), White);
        m.Add(MeshBuilder.Cylinder(0.3f, 14f, 6), new Vector3(0f, DeckHeight + 8f, 44f), CraneYellow);
    }
}
