using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A harbour pier from <paramref name="From"/> on the shore to <paramref name="To"/> out in the water (x, z): a concrete
/// deck <see cref="Width"/> wide, <see cref="DeckHeight"/> above the sea on its piles, bollards along its edges, two
/// gantry cranes, and <see cref="Ships"/> cargo ships moored alongside, their decks stacked with containers. The deck is a
/// "street" surface the helicopter may land on; the ships are solid. One draw for the whole.
/// </summary>
/// <param name="Name">Name of the pier's object.</param>
public sealed record Quay(string Name, Vector2 From, Vector2 To) : IWorldPart
{
    public float Width { get; init; } = 30f;

    public float DeckHeight { get; init; } = 2.5f;

    /// <summary>Ships moored along the pier, alternately on its two sides.</summary>
    public int Ships { get; init; } = 2;

    public int Seed { get; init; } = 1;

    private static readonly Color Concrete = new(0.62f, 0.61f, 0.58f);
    private static readonly Color Iron = new(0.2f, 0.2f, 0.21f);
    private static readonly Color CraneYellow = new(0.85f, 0.6f, 0.12f);

    private static readonly Color[] Hulls = [new(0.15f, 0.2f, 0.3f), new(0.45f, 0.12f, 0.1f), new(0.12f, 0.25f, 0.18f)];

    private static readonly Color[] Boxes =
        [new(0.7f, 0.18f, 0.12f), new(0.15f, 0.35f, 0.6f), new(0.8f, 0.6f, 0.15f), new(0.3f, 0.5f, 0.3f), new(0.85f, 0.85f, 0.82f), new(0.5f, 0.3f, 0.55f)];

    public float Length => Vector2.Distance(From, To);

    public float Heading => MathF.Atan2(To.X - From.X, To.Y - From.Y) * 180f / MathF.PI;

    public void Build(WorldSite site)
    {
        var sea = site.Terrain.SeaLevel;
        var yaw = SceneParts.Yaw(Heading);
        var quay = SceneParts.Child(site.Root, Name, new Vector3(From.X, sea, From.Y), yaw);
        quay.Layer = Layers.Ground;
        var acc = new MeshAccumulator();
        var length = Length;
        var half = Width * 0.5f;
        var top = DeckHeight;
        void Box(Vector3 c, Vector3 s, Color colour, Quaternion? r = null) => AtlasParts.Box(acc, c, s, r ?? Quaternion.Identity, colour, closed: true);

        // The deck on its piles, reaching back onto the land.
        Box(new Vector3(0f, top - 0.8f, length * 0.5f - 20f), new Vector3(Width, 1.6f, length + 40f), Concrete);
        for (var z = 10f; z < length; z += 20f)
        {
            foreach (var x in new[] { -half + 2f, 0f, half - 2f })
            {
                var p = TerrainShaping.ToWorld(new Vector2(x, z), From, Heading);
                var floor = MathF.Min(site.GroundHeight(p.X, p.Y), sea - 2f) - sea;
                Box(new Vector3(x, (floor + top - 1.6f) * 0.5f, z), new Vector3(1.2f, top - 1.6f - floor, 1.2f), Concrete * 0.8f);
            }
        }
        for (var z = 8f; z < length - 4f; z += 16f)
        {
            foreach (var side in new[] { -1f, 1f })
                AtlasParts.Add(acc, MeshBuilder.Cylinder(0.3f, 0.7f, 8), new Vector3(side * (half - 0.8f), top + 0.35f, z), Quaternion.Identity, Iron);
        }
        // Two gantry cranes on rails along the deck.
        foreach (var z in new[] { length * 0.35f, length * 0.7f })
        {
            foreach (var x in new[] { -half + 3f, half - 3f })
            {
                Box(new Vector3(x, top + 11f, z - 4f), new Vector3(1f, 22f, 1f), CraneYellow);
                Box(new Vector3(x, top + 11f, z + 4f), new Vector3(1f, 22f, 1f), CraneYellow);
            }
            Box(new Vector3(0f, top + 22.5f, z), new Vector3(Width + 30f, 2f, 2.5f), CraneYellow);
            Box(new Vector3(half + 8f, top + 21f, z), new Vector3(4f, 2.5f, 3f), new Color(0.3f, 0.3f, 0.32f));
        }
        var rng = new Random(Seed);
        for (var i = 0; i < Ships; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var shipLength = 110f + (float)rng.NextDouble() * 50f;
            var z = length - shipLength * 0.5f - 15f - i / 2 * (shipLength + 20f);
            if (z < shipLength * 0.5f)
                break;
            Ship(acc, new Vector3(side * (half + 12f), 0f, z), shipLength, Hulls[rng.Next(Hulls.Length)], rng);
        }
        SceneParts.MeshChild(quay, "Pier", acc, ArtMaterials.Textured(RailwayTextures.Track, Vector2.One, Name));
        var street = SceneParts.Child(quay, SurfaceNames.Street, new Vector3(0f, top - 1f, length * 0.5f));
        SceneParts.Box(street, Vector3.Zero, new Vector3(Width, 2f, length));
        for (var i = 0; i < Ships; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var o = SceneParts.Child(quay, "Ship", new Vector3(side * (half + 12f), 5f, length * 0.5f));
            SceneParts.Box(o, Vector3.Zero, new Vector3(20f, 14f, length * 0.6f));
        }
    }

    /// <summary>A cargo ship moored at <paramref name="at"/> (its waterline), bow along the pier: hull, bridge house aft, containers forward.</summary>
    private static void Ship(MeshAccumulator acc, Vector3 at, float length, Color hull, Random rng)
    {
        const float beam = 20f;
        AtlasParts.Box(acc, at + new Vector3(0f, 3f, 0f), new Vector3(beam, 10f, length - 12f), Quaternion.Identity, hull, closed: true);
        // The bow: a wedge of the hull narrowing forward.
        var bow = at + new Vector3(0f, 3f, (length - 12f) * 0.5f + 6f);
        AtlasParts.Box(acc, bow, new Vector3(beam * 0.55f, 10f, 12f), Quaternion.Identity, hull, closed: true);
        AtlasParts.Box(acc, at + new Vector3(0f, -1.2f, 0f), new Vector3(beam + 0.1f, 1.6f, length - 11.9f), Quaternion.Identity, new Color(0.55f, 0.12f, 0.1f), closed: true);
        var stern = at.Z - (length - 12f) * 0.5f;
        AtlasParts.Box(acc, new Vector3(at.X, at.Y + 14f, stern + 10f), new Vector3(beam - 2f, 8f, 12f), Quaternion.Identity, new Color(0.92f, 0.92f, 0.9f), closed: true);
        AtlasParts.Box(acc, new Vector3(at.X, at.Y + 20f, stern + 8f), new Vector3(beam + 2f, 3f, 6f), Quaternion.Identity, new Color(0.92f, 0.92f, 0.9f), closed: true);
        AtlasParts.Box(acc, new Vector3(at.X, at.Y + 24f, stern + 5f), new Vector3(2.5f, 6f, 3f), Quaternion.Identity, new Color(0.2f, 0.2f, 0.22f), closed: true);
        for (var z = stern + 22f; z < at.Z + (length - 12f) * 0.5f - 8f; z += 13f)
        {
            var stacks = 1 + rng.Next(3);
            for (var x = -1; x <= 1; x++)
            {
                for (var k = 0; k < stacks; k++)
                    AtlasParts.Box(acc, new Vector3(at.X + x * 5.6f, at.Y + 8.6f + k * 2.6f, z), new Vector3(5.4f, 2.5f, 12.2f), Quaternion.Identity, Boxes[rng.Next(Boxes.Length)], closed: true);
            }
        }
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, From.X, From.Y, Heading);
        return MathF.Abs(local.X) < Width + 40f && local.Y > -60f && local.Y < Length + 20f;
    }
}
