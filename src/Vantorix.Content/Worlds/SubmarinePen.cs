using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A submarine pen: a bunker of bare concrete whose <see cref="Bays"/> wet bays open onto the water, each
/// <see cref="BayWidth"/> wide and <see cref="Length"/> deep under a roof <see cref="RoofThickness"/> thick, with a
/// paved apron <see cref="Apron"/> wide round its land sides; boats lie in the bays listed in <see cref="Boats"/>.
/// Its datum <paramref name="Position"/> is the middle of its front, on the apron's paving; <paramref name="Heading"/>
/// points out of the bays to the water (its frame's z, x to the right). The roof and the apron are "street" surfaces;
/// the walls and the boats are solid. It digs the water under it and in front of it and levels the land round it (put
/// it among the terrain's shapers), and keeps trees off.
/// </summary>
/// <param name="Name">Name of the pen's object.</param>
/// <param name="Position">The middle of the front, on the paving, metres.</param>
/// <param name="Heading">From the bays out to the water, degrees.</param>
public sealed record SubmarinePen(string Name, Vector3 Position, float Heading) : IWorldPart, IGroundShaper
{
    public int Bays { get; init; } = 4;

    public float BayWidth { get; init; } = 24f;

    public float Wall { get; init; } = 7f;

    public float Length { get; init; } = 130f;

    /// <summary>Height of the roof's top above the apron, and the roof's thickness, metres.</summary>
    public float Height { get; init; } = 19f;

    public float RoofThickness { get; init; } = 7f;

    /// <summary>Width of the apron, metres: at least a terrain cell, so that the ground dug under the bunker rises to the land under it.</summary>
    public float Apron { get; init; } = 150f;

    /// <summary>How far out in front of the bays the water is dug, metres.</summary>
    public float Approach { get; init; } = 500f;

    public float Floor { get; init; } = -12f;

    /// <summary>The bays (from 0, left to right) with a boat lying in them.</summary>
    public IReadOnlyList<int> Boats { get; init; } = [];

    public float LevelBlend { get; init; } = 300f;

    /// <summary>How far away the boats and fittings in the bays are still drawn, metres.</summary>
    public float DetailRange { get; init; } = 2500f;

    /// <summary>How far the level ground reaches past the apron, metres: more than a terrain cell.</summary>
    public float LevelMargin { get; init; } = 110f;

    /// <summary>Width of the bunker across its bays, metres.</summary>
    public float Width => Bays * BayWidth + (Bays + 1) * Wall;

    /// <summary>A point of the pen's frame on the map, with its height above the apron.</summary>
    public Vector3 PointAt(float x, float y, float z)
    {
        var p = TerrainShaping.ToWorld(new Vector2(x, z), new Vector2(Position.X, Position.Z), Heading);
        return new Vector3(p.X, Position.Y + y, p.Y);
    }

    /// <summary>The middle of bay <paramref name="bay"/> at its mouth, on the water (x, z in the pen's frame).</summary>
    public Vector2 BayMouth(int bay) => new(-Width * 0.5f + Wall + BayWidth * 0.5f + bay * (BayWidth + Wall), 0f);

    public float Shape(float height, float x, float z)
    {
        var l = TerrainShaping.ToLocal(x, z, Position.X, Position.Z, Heading);
        // Level a terrain cell beyond the apron, so that the ground between the samples stays under it.
        var half = Width * 0.5f + Apron + LevelMargin;
        var depth = Length + Wall + Apron + LevelMargin;
        var h = TerrainShaping.LevelRect(height, l.X, l.Y + depth * 0.5f, -half, half, depth * 0.5f, Position.Y - 0.5f, LevelBlend);
        // Water under the bunker and out in front of it, a cell under the apron's edge so that no bank shows.
        if (MathF.Abs(l.X) < Width * 0.5f + 20f && l.Y > -Length - 100f && l.Y < Approach)
            h = MathF.Min(h, Floor);
        return h;
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var l = TerrainShaping.ToLocal(x, z, Position.X, Position.Z, Heading);
        return MathF.Abs(l.X) < Width * 0.5f + Apron + LevelMargin && l.Y > -Length - Apron - LevelMargin && l.Y < 80f;
    }

    public void Build(WorldSite site)
    {
        var o = SceneParts.Child(site.Root, Name, Position, SceneParts.Yaw(Heading));
        o.Layer = Layers.Ground;
        var water = site.Terrain.SeaLevel - Position.Y;
        var floor = Floor - Position.Y;
        var concrete = new MeshAccumulator();
        var fittings = new MeshAccumulator();
        float hw = Width * 0.5f, back = -Length, roof = Height, under = Height - RoofThickness;
        var stain = new Color(0.78f, 0.77f, 0.74f);
        var inside = new Color(0.42f, 0.42f, 0.41f);

        // The walls: the two outer ones, those between the bays, and the back wall.
        for (var i = 0; i <= Bays; i++)
        {
            var x0 = -hw + i * (BayWidth + Wall);
            concrete.TiledBox(new Vector3(x0, floor, back), new Vector3(x0 + Wall, under, 0f), i == 0 || i == Bays ? stain : inside, 8f);
            SceneParts.Box(SceneParts.Child(o, "PenWall", new Vector3(x0 + Wall * 0.5f, (floor + under) * 0.5f, back * 0.5f)), Vector3.Zero, new Vector3(Wall, under - floor, Length));
        }
        concrete.TiledBox(new Vector3(-hw, floor, back - Wall), new Vector3(hw, under, back), stain, 8f);
        // The roof, stepped on top as such roofs are, with the deep lintel over the bays' mouths.
        concrete.TiledBox(new Vector3(-hw - 1f, under, back - Wall - 1f), new Vector3(hw + 1f, roof - 2f, 1f), stain, 8f);
        concrete.TiledBox(new Vector3(-hw + 3f, roof - 2f, back - Wall + 3f), new Vector3(hw - 3f, roof, -2f), stain, 8f);
        concrete.Quad(new Vector3(-hw, under - 0.02f, back), new Vector3(-hw, under - 0.02f, 0f), new Vector3(hw, under - 0.02f, 0f), new Vector3(hw, under - 0.02f, back), -Vector3.UnitY, inside);
        concrete.TiledBox(new Vector3(-hw - 1f, under - 3f, -3f), new Vector3(hw + 1f, under, 1f), stain, 8f);
        var top = SceneParts.Child(o, SurfaceNames.Street, new Vector3(0f, (under + roof) * 0.5f, (back - Wall) * 0.5f));
        SceneParts.Box(top, Vector3.Zero, new Vector3(Width, roof - under, Length + Wall));

        // The apron on three sides, its walls down to the water where it meets the front.
        var a = Apron;
        concrete.FlatRect(new Vector2(-hw - a, back - Wall - a), new Vector2(-hw, 0f), 0f, Color.White, 12f);
        concrete.FlatRect(new Vector2(hw, back - Wall - a), new Vector2(hw + a, 0f), 0f, Color.White, 12f);
        concrete.FlatRect(new Vector2(-hw, back - Wall - a), new Vector2(hw, back - Wall), 0f, Color.White, 12f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = side < 0f ? -hw - a : hw;
            var s = SceneParts.Child(o, SurfaceNames.Street, new Vector3(x0 + a * 0.5f, -2f, (back - Wall - a) * 0.5f));
            SceneParts.Box(s, Vector3.Zero, new Vector3(a, 4f, Length + Wall + a));
            concrete.Quad(new Vector3(x0, floor, 0f), new Vector3(x0, 0f, 0f), new Vector3(x0 + a, 0f, 0f), new Vector3(x0 + a, floor, 0f), Vector3.UnitZ, Color.White, new Vector2(a, -floor) / 8f);
            concrete.Quad(new Vector3(side * (hw + a), floor, back - Wall - a), new Vector3(side * (hw + a), 0f, back - Wall - a), new Vector3(side * (hw + a), 0f, 0f), new Vector3(side * (hw + a), floor, 0f), new Vector3(side, 0f, 0f), Color.White, new Vector2(Length + Wall + a, -floor) / 8f);
            // Bollards along the front and a light on each corner of the roof.
            for (var x = 8f; x < a; x += 20f)
                fittings.Add(MeshBuilder.Cylinder(0.3f, 0.8f, 6), new Vector3(x0 + x, 0.4f, -0.8f), new Color(0.14f, 0.14f, 0.15f));
        }
        var backStreet = SceneParts.Child(o, SurfaceNames.Street, new Vector3(0f, -2f, back - Wall - a * 0.5f));
        SceneParts.Box(backStreet, Vector3.Zero, new Vector3(Width, 4f, a));
        concrete.Quad(new Vector3(-hw - a, -4f, back - Wall - a), new Vector3(-hw - a, 0f, back - Wall - a), new Vector3(hw + a, 0f, back - Wall - a), new Vector3(hw + a, -4f, back - Wall - a), -Vector3.UnitZ, Color.White);

        // Inside each bay a walkway along its walls; the boats moored in their bays.
        for (var i = 0; i < Bays; i++)
        {
            var mouth = BayMouth(i);
            foreach (var side in new[] { -1f, 1f })
                fittings.Box(new Vector3(mouth.X + side * (BayWidth * 0.5f - 1f), -0.4f, back * 0.5f), new Vector3(2f, 0.4f, Length - 4f), new Color(0.5f, 0.5f, 0.48f));
        }
        foreach (var bay in Boats)
        {
            var mouth = BayMouth(Math.Clamp(bay, 0, Bays - 1));
            var at = new Vector3(mouth.X, water, back + SubmarineModel.Length * 0.5f + 8f);
            SubmarineModel.Add(fittings, Matrix4x4.CreateTranslation(at));
            SceneParts.Box(SceneParts.Child(o, "Submarine", at), SubmarineModel.BoxCentre, SubmarineModel.BoxSize);
        }
        SceneParts.MeshChild(o, "Bunker", concrete, ArtMaterials.Textured(ArtTextures.Concrete, Vector2.One, "Bunker Concrete"));
        // The boats and walkways inside the bays show only from near; from afar the bunker's shade hides them.
        if (SceneParts.MeshChild(o, "PenFittings", fittings, ArtMaterials.VertexColored("Pen Fittings")) is { } bays)
        {
            var near = o.AddComponent<NearDetail>();
            near.Range = DetailRange;
            near.Add(bays.GetComponent<MeshRenderer>()!);
        }
    }
}
