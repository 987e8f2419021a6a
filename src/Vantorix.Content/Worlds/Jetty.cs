using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A loading jetty from the shore at <paramref name="Root"/> (x, z) out to sea along <paramref name="Heading"/>: a
/// trestle of <paramref name="Length"/> metres, a concrete deck on pairs of piles carrying a roadway and a pipeline,
/// and at its end the loading platform (<see cref="HeadLength"/> × <see cref="HeadWidth"/>) with loading arms, a
/// control hut, lamps and mooring dolphins along both berths, where tankers lie (<see cref="Berth"/> gives their
/// places). The deck is a "street" surface the helicopter may land on, <see cref="DeckHeight"/> above the sea.
/// </summary>
/// <param name="Name">Name of the jetty's object.</param>
public sealed record Jetty(string Name, Vector2 Root, float Heading, float Length) : IWorldPart
{
    public float Width { get; init; } = 12f;

    public float HeadLength { get; init; } = 110f;

    public float HeadWidth { get; init; } = 34f;

    /// <summary>Height of the deck above the sea, metres.</summary>
    public float DeckHeight { get; init; } = 7f;

    private const float PileSpacing = 24f;
    private const float DeckThickness = 1.4f;

    /// <summary>The middle of the loading platform on the map.</summary>
    public Vector2 Head => TerrainShaping.ToWorld(new Vector2(0f, Length + HeadLength * 0.5f), Root, Heading);

    /// <summary>Where a ship of <paramref name="beam"/> metres lies alongside the platform, on the right (+1) or left (−1) side, facing the shore.</summary>
    public Vector2 Berth(int side, float beam) =>
        TerrainShaping.ToWorld(new Vector2(side * (HeadWidth * 0.5f + 8f + beam * 0.5f), Length + HeadLength * 0.5f), Root, Heading);

    /// <summary>The deck's height on the map (the sea level plus <see cref="DeckHeight"/>).</summary>
    public float DeckLevel(WorldSite site) => site.Terrain.SeaLevel + DeckHeight;

    public void Build(WorldSite site)
    {
        var o = SceneParts.Child(site.Root, Name, new Vector3(Root.X, 0f, Root.Y), SceneParts.Yaw(Heading));
        o.Layer = Layers.Ground;
        var top = DeckLevel(site);
        var sea = site.Terrain.SeaLevel;
        var half = Width * 0.5f;
        // The trestle and platform, in pieces along the way so they fall into the cells they cross.
        const float piece = 150f;
        var pieces = Math.Max(1, (int)MathF.Ceiling(Length / piece));
        for (var k = 0; k < pieces; k++)
        {
            var z0 = Length * k / pieces;
            var z1 = Length * (k + 1) / pieces;
            var at = P(0f, (z0 + z1) * 0.5f);
            var slabs = Plant.Slabs(site, at);
            var paint = Plant.Paint(site, at);
            DeckBox(slabs, 0f, (z0 + z1) * 0.5f, Width, z1 - z0, top);
            for (var z = z0 + (k == 0 ? PileSpacing * 0.5f : 0f); z < z1; z += PileSpacing)
            {
                foreach (var x in new[] { -half + 1.2f, half - 1.2f })
                    Pile(paint, x, z, top, sea, site);
                paint.Add(MeshBuilder.Box(new Vector3(Width, 1f, 1.2f)), W(0f, top - DeckThickness - 0.5f, z), SceneParts.Yaw(Heading), Plant.Concrete * 0.85f);
            }
            // The pipeline on the jetty's right side, the roadway's kerb on its left.
            for (var p = 0; p < 3; p++)
                Plant.Pipe(paint, W(half - 1.2f - p * 1.1f, top + 0.6f, z0), W(half - 1.2f - p * 1.1f, top + 0.6f, z1), 0.4f, p == 1 ? Plant.Yellow * 0.9f : Plant.Silver, 6);
            paint.Add(MeshBuilder.Box(new Vector3(0.3f, 0.5f, z1 - z0)), W(-half + 0.15f, top + 0.25f, (z0 + z1) * 0.5f), SceneParts.Yaw(Heading), Plant.Yellow);
            Plant.Lamp(Plant.Lamps(site, at), W(-half + 0.4f, top + 6f, z0 + 10f));
            if (!site.LowDetail)
                paint.Add(MeshBuilder.Cylinder(0.12f, 6f, 4), W(-half + 0.4f, top + 3f, z0 + 10f), Plant.Steel);
        }
        BuildHead(site, top, sea);

        // Surfaces to land on, and a crash box under the deck down to the sea.
        var street = SceneParts.Child(o, SurfaceNames.Street, new Vector3(0f, top - 1f, Length * 0.5f));
        SceneParts.Box(street, Vector3.Zero, new Vector3(Width, 2f, Length));
        var headStreet = SceneParts.Child(o, SurfaceNames.Street, new Vector3(0f, top - 1f, Length + HeadLength * 0.5f));
        SceneParts.Box(headStreet, Vector3.Zero, new Vector3(HeadWidth, 2f, HeadLength));
    }

    private void BuildHead(WorldSite site, float top, float sea)
    {
        var at = Head;
        var slabs = Plant.Slabs(site, at);
        var paint = Plant.Paint(site, at);
        var lamps = Plant.Lamps(site, at);
        var mid = Length + HeadLength * 0.5f;
        DeckBox(slabs, 0f, mid, HeadWidth, HeadLength, top);
        for (var z = Length + 6f; z < Length + HeadLength; z += PileSpacing)
        {
            foreach (var x in new[] { -HeadWidth * 0.5f + 1.5f, 0f, HeadWidth * 0.5f - 1.5f })
                Pile(paint, x, z, top, sea, site);
        }
        // Loading arms on both berths: a riser, a boom and a drop to the ship's manifold.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = -1; i <= 1; i++)
            {
                var z = mid + i * 14f;
                var x = side * (HeadWidth * 0.5f - 4f);
                paint.Add(MeshBuilder.Cylinder(0.5f, 9f, 6, false), W(x, top + 4.5f, z), Plant.Steel);
                Plant.Pipe(paint, W(x, top + 9f, z), W(x + side * 6f, top + 13f, z), 0.35f, Plant.White, 6);
                Plant.Pipe(paint, W(x + side * 6f, top + 13f, z), W(x + side * 10f, top + 5f, z), 0.3f, Plant.White, 6);
                paint.Box(W(x, top + 0.6f, z), new Vector3(2f, 1.2f, 2f), Plant.Yellow);
            }
            // Mooring dolphins off the platform's ends, with their catwalks.
            foreach (var dz in new[] { -HeadLength * 0.5f - 40f, HeadLength * 0.5f + 40f })
            {
                var x = side * (HeadWidth * 0.5f - 3f);
                paint.Add(MeshBuilder.Cylinder(3f, top - sea + 12f, 12, true), W(x, (top + sea - 12f) * 0.5f + 0.3f, mid + dz), Plant.Concrete * 0.8f);
                Plant.Pipe(paint, W(x * 0.6f, top + 0.5f, mid + MathF.Sign(dz) * HeadLength * 0.5f), W(x, top + 0.5f, mid + dz), 0.5f, Plant.Steel, 4);
                Plant.Lamp(lamps, W(x, top + 1.2f, mid + dz));
            }
        }
        // The control hut at the platform's sea end, and the pipe manifold across the middle.
        paint.Add(MeshBuilder.Box(new Vector3(8f, 4f, 6f)), W(0f, top + 2f, Length + HeadLength - 8f), SceneParts.Yaw(Heading), Plant.White);
        paint.Add(MeshBuilder.Box(new Vector3(8.6f, 0.4f, 6.6f)), W(0f, top + 4.2f, Length + HeadLength - 8f), SceneParts.Yaw(Heading), Plant.SafetyRed);
        for (var p = 0; p < 3; p++)
            Plant.Pipe(paint, W(-HeadWidth * 0.5f + 4f, top + 0.6f, mid - 2f + p * 2f), W(HeadWidth * 0.5f - 4f, top + 0.6f, mid - 2f + p * 2f), 0.45f, p == 1 ? Plant.Yellow * 0.9f : Plant.Silver, 6);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            paint.Add(MeshBuilder.Cylinder(0.15f, 10f, 4), W(x * (HeadWidth * 0.5f - 1f), top + 5f, mid + z * (HeadLength * 0.5f - 2f)), Plant.Steel);
            Plant.Lamp(lamps, W(x * (HeadWidth * 0.5f - 1f), top + 10.3f, mid + z * (HeadLength * 0.5f - 2f)), 0.9f);
        }
    }

    /// <summary>A box of deck <paramref name="width"/> × <paramref name="length"/> centred at (x, z) of the jetty's frame, its top at <paramref name="top"/>.</summary>
    private void DeckBox(MeshAccumulator slabs, float x, float z, float width, float length, float top)
    {
        var centre = W(x, top - DeckThickness * 0.5f, z);
        slabs.Add(MeshBuilder.Box(new Vector3(width, DeckThickness, length)), centre, SceneParts.Yaw(Heading), Color.White);
    }

    private void Pile(MeshAccumulator paint, float x, float z, float top, float sea, WorldSite site)
    {
        var p = P(x, z);
        var bottom = MathF.Min(site.GroundHeight(p.X, p.Y), sea - 2f);
        var height = top - DeckThickness - bottom;
        paint.Add(MeshBuilder.Cylinder(0.6f, height, 5, false), new Vector3(p.X, bottom + height * 0.5f, p.Y), Plant.Concrete * 0.75f);
    }

    private Vector2 P(float x, float z) => TerrainShaping.ToWorld(new Vector2(x, z), Root, Heading);

    private Vector3 W(float x, float y, float z)
    {
        var p = P(x, z);
        return new Vector3(p.X, y, p.Y);
    }
}
