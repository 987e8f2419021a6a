using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// The models of the railway vehicles, each in its own frame: z forward, x to the right, y up from the top of the
/// rails, its middle at the origin. Every part takes its paint from the vertex colour on the track texture's white
/// band, so a vehicle is one draw.
/// </summary>
internal static class TrainCars
{
    /// <summary>Length of a vehicle over its buffers, metres.</summary>
    public static float Length(TrainCarKind kind) => kind switch
    {
        TrainCarKind.Locomotive => 19f,
        TrainCarKind.Boxcar => 15f,
        TrainCarKind.Tanker => 14f,
        TrainCarKind.LandingFlat => 25f,
        _ => 24f,
    };

    /// <summary>Height of the vehicle's roof (or deck) above the rails, metres.</summary>
    public static float Height(TrainCarKind kind) => kind switch
    {
        TrainCarKind.LandingFlat => DeckTop,
        TrainCarKind.Tanker => 4.1f,
        _ => 4.2f,
    };

    /// <summary>The landing wagon's deck: its top above the rails, its width and its length, metres.</summary>
    public const float DeckTop = 1.5f;

    public const float DeckWidth = 6.4f;

    public const float DeckLength = 24f;

    private static readonly Color Underframe = new(0.16f, 0.16f, 0.17f);
    private static readonly Color Glass = new(0.12f, 0.16f, 0.2f);
    private static readonly Color Roof = new(0.42f, 0.43f, 0.44f);

    public static Mesh Model(TrainCarKind kind)
    {
        var acc = new MeshAccumulator();
        var half = Length(kind) * 0.5f;
        Running(acc, half);
        switch (kind)
        {
            case TrainCarKind.Locomotive:
                Locomotive(acc, half);
                break;
            case TrainCarKind.Boxcar:
                Body(acc, half - 0.4f, 1.25f, 4.0f, new Color(0.5f, 0.22f, 0.16f), Roof);
                foreach (var side in new[] { -1f, 1f })
                {
                    Box(acc, new Vector3(side * 1.52f, 2.55f, 0f), new Vector3(0.06f, 2.4f, 3.2f), new Color(0.42f, 0.18f, 0.13f));
                    for (var z = -half + 1.5f; z < half - 1f; z += 2.2f)
                        Box(acc, new Vector3(side * 1.51f, 2.6f, z), new Vector3(0.05f, 2.6f, 0.12f), new Color(0.4f, 0.17f, 0.12f));
                }
                break;
            case TrainCarKind.Tanker:
                Box(acc, new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 0.3f, half * 2f - 0.6f), Underframe);
                AtlasParts.Add(acc, MeshBuilder.Cylinder(1.35f, half * 2f - 1.4f, 14), new Vector3(0f, 2.8f, 0f), SceneParts.Pitch(90f), new Color(0.22f, 0.23f, 0.25f));
                AtlasParts.Add(acc, MeshBuilder.Cylinder(0.5f, 0.5f, 10), new Vector3(0f, 4.3f, 0f), Quaternion.Identity, new Color(0.3f, 0.3f, 0.32f));
                break;
            case TrainCarKind.LandingFlat:
                LandingDeck(acc, half);
                break;
            default:
                Body(acc, half - 0.4f, 1.15f, 3.9f, new Color(0.2f, 0.38f, 0.28f), Roof);
                foreach (var side in new[] { -1f, 1f })
                {
                    Box(acc, new Vector3(side * 1.51f, 2.1f, 0f), new Vector3(0.05f, 0.5f, half * 2f - 1f), new Color(0.9f, 0.86f, 0.72f));
                    for (var z = -half + 2.5f; z < half - 2f; z += 2.1f)
                        Box(acc, new Vector3(side * 1.52f, 2.85f, z), new Vector3(0.05f, 0.95f, 1.4f), Glass);
                }
                break;
        }
        return acc.Build(kind.ToString());
    }

    private static void Box(MeshAccumulator acc, Vector3 centre, Vector3 size, Color colour) =>
        AtlasParts.Box(acc, centre, size, Quaternion.Identity, colour, closed: true);

    /// <summary>The two bogies with their wheels, the frame between them and the buffers at both ends.</summary>
    private static void Running(MeshAccumulator acc, float half)
    {
        var bogie = half - 3.2f;
        foreach (var z in new[] { -bogie, bogie })
        {
            Box(acc, new Vector3(0f, 0.62f, z), new Vector3(2.3f, 0.55f, 3.2f), Underframe);
            foreach (var dz in new[] { -0.9f, 0.9f })
            {
                foreach (var side in new[] { -1f, 1f })
                    Box(acc, new Vector3(side * RailwayTextures.HalfGauge, 0.45f, z + dz), new Vector3(0.14f, 0.9f, 0.9f), new Color(0.28f, 0.25f, 0.22f));
            }
        }
        Box(acc, new Vector3(0f, 1.05f, 0f), new Vector3(2.6f, 0.35f, half * 2f - 0.8f), Underframe);
        foreach (var end in new[] { -1f, 1f })
        {
            foreach (var side in new[] { -1f, 1f })
                Box(acc, new Vector3(side * 0.85f, 1.05f, end * (half - 0.2f)), new Vector3(0.35f, 0.35f, 0.5f), Underframe);
        }
    }

    /// <summary>A closed body from one end to the other with a flat-topped roof.</summary>
    private static void Body(MeshAccumulator acc, float half, float bottom, float top, Color paint, Color roof)
    {
        Box(acc, new Vector3(0f, (bottom + top) * 0.5f, 0f), new Vector3(3f, top - bottom, half * 2f), paint);
        Box(acc, new Vector3(0f, top + 0.12f, 0f), new Vector3(2.7f, 0.24f, half * 2f - 0.2f), roof);
    }

    private static void Locomotive(MeshAccumulator acc, float half)
    {
        var red = new Color(0.72f, 0.12f, 0.1f);
        var white = new Color(0.92f, 0.92f, 0.9f);
        Body(acc, half - 0.3f, 1.2f, 4.1f, red, Roof);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(acc, new Vector3(side * 1.51f, 2.0f, 0f), new Vector3(0.05f, 0.3f, half * 2f - 1.2f), white);
            // Side windows of both cabs and the louvres of the machine room between them.
            foreach (var end in new[] { -1f, 1f })
                Box(acc, new Vector3(side * 1.52f, 3.2f, end * (half - 1.6f)), new Vector3(0.05f, 0.8f, 1f), Glass);
            for (var z = -half + 4f; z < half - 3.5f; z += 1.6f)
                Box(acc, new Vector3(side * 1.52f, 3.1f, z), new Vector3(0.05f, 0.9f, 1f), new Color(0.35f, 0.35f, 0.37f));
        }
        foreach (var end in new[] { -1f, 1f })
        {
            // Windscreen and lamps at each cab.
            Box(acc, new Vector3(0f, 3.3f, end * (half - 0.27f)), new Vector3(2.4f, 0.9f, 0.06f), Glass);
            foreach (var side in new[] { -1f, 1f })
                Box(acc, new Vector3(side * 0.9f, 1.8f, end * (half - 0.27f)), new Vector3(0.3f, 0.25f, 0.06f), new Color(1f, 0.95f, 0.75f));
        }
        // Roof gear and the raised pantograph reaching for the wire.
        Box(acc, new Vector3(0f, 4.45f, 0f), new Vector3(1.4f, 0.5f, 5f), new Color(0.35f, 0.36f, 0.37f));
        var pan = new Vector3(0f, 4.4f, half - 4.5f);
        Box(acc, pan + new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.15f, 1.2f), Underframe);
        AtlasParts.Box(acc, pan + new Vector3(0f, 0.6f, -0.4f), new Vector3(0.08f, 1.3f, 0.08f), SceneParts.Pitch(35f), Underframe, closed: true);
        AtlasParts.Box(acc, pan + new Vector3(0f, 0.6f, 0.4f), new Vector3(0.08f, 1.3f, 0.08f), SceneParts.Pitch(-35f), Underframe, closed: true);
        Box(acc, pan + new Vector3(0f, 1.15f, 0f), new Vector3(1.8f, 0.08f, 0.25f), new Color(0.55f, 0.55f, 0.55f));
    }

    /// <summary>The landing wagon's wide deck with its edge rails and the landing circle and "H" painted on it.</summary>
    private static void LandingDeck(MeshAccumulator acc, float half)
    {
        var deck = new Color(0.3f, 0.31f, 0.3f);
        var yellow = new Color(0.95f, 0.78f, 0.15f);
        var white = new Color(0.93f, 0.93f, 0.9f);
        Box(acc, new Vector3(0f, DeckTop - 0.2f, 0f), new Vector3(DeckWidth, 0.4f, DeckLength), deck);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(acc, new Vector3(side * (DeckWidth * 0.5f - 0.1f), DeckTop + 0.12f, 0f), new Vector3(0.2f, 0.24f, DeckLength), yellow);
            // Struts from the frame out to the deck's overhang.
            for (var z = -half + 2f; z < half - 1f; z += 3f)
                AtlasParts.Box(acc, new Vector3(side * 2.2f, 1.0f, z), new Vector3(0.15f, 0.9f, 0.15f), SceneParts.Roll(side * -45f), Underframe, closed: true);
        }
        const float y = DeckTop + 0.01f;
        const int segments = 24;
        for (var k = 0; k < segments; k++)
        {
            float a0 = k * MathF.Tau / segments, a1 = (k + 1) * MathF.Tau / segments;
            Vector3 P(float r, float a) => new(r * MathF.Sin(a), y, r * MathF.Cos(a));
            AtlasParts.Quad(acc, P(2.4f, a0), P(2.7f, a0), P(2.7f, a1), P(2.4f, a1), Vector3.UnitY, yellow);
        }
        AtlasParts.Quad(acc, new Vector3(-1.1f, y, -1.3f), new Vector3(-0.75f, y, -1.3f), new Vector3(-0.75f, y, 1.3f), new Vector3(-1.1f, y, 1.3f), Vector3.UnitY, white);
        AtlasParts.Quad(acc, new Vector3(0.75f, y, -1.3f), new Vector3(1.1f, y, -1.3f), new Vector3(1.1f, y, 1.3f), new Vector3(0.75f, y, 1.3f), Vector3.UnitY, white);
        AtlasParts.Quad(acc, new Vector3(-0.75f, y, -0.18f), new Vector3(0.75f, y, -0.18f), new Vector3(0.75f, y, 0.18f), new Vector3(-0.75f, y, 0.18f), Vector3.UnitY, white);
    }
}
