using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A refinery's process unit on a plot of <see cref="Size"/> metres centred at <paramref name="Centre"/> and turned to
/// <see cref="Heading"/>, standing on <paramref name="Level"/>: a row of distillation columns with their platforms,
/// an open steel structure of three floors with drums on it, a fired heater with its short stacks, and horizontal
/// drums on saddles. <see cref="Columns"/> and <see cref="Seed"/> vary it. Each big piece has a "building" collider.
/// Trees keep 30 m off.
/// </summary>
/// <param name="Name">Names the unit among the world's things.</param>
public sealed record ProcessUnit(string Name, Vector2 Centre, float Level) : IWorldPart
{
    public float Heading { get; init; }

    /// <summary>Plot size across (x) and along (z), metres.</summary>
    public Vector2 Size { get; init; } = new(150f, 90f);

    public int Columns { get; init; } = 3;

    /// <summary>Height of the tallest column, metres.</summary>
    public float TallestColumn { get; init; } = 60f;

    public int Seed { get; init; } = 1;

    public void Build(WorldSite site)
    {
        var rng = new Random(Seed * 6151 + Columns);
        var paint = Plant.Paint(site, Centre);
        var far = Plant.Far(site, Centre);
        var lamps = Plant.Lamps(site, Centre);
        var slabs = Plant.Slabs(site, Centre);
        // The plot's paving, a hand's breadth above the yard.
        var rot = Quaternion.CreateFromYawPitchRoll(Heading * MathF.PI / 180f, 0f, 0f);
        slabs.Add(MeshBuilder.Box(new Vector3(Size.X, 0.3f, Size.Y)), W(0f, Level + 0.15f, 0f), rot, new Color(0.85f, 0.85f, 0.83f));

        // The columns in a row along the plot's back edge.
        var hx = Size.X * 0.5f;
        var hz = Size.Y * 0.5f;
        for (var i = 0; i < Columns; i++)
        {
            var x = -hx + 20f + i * MathF.Min(24f, (Size.X * 0.55f) / MathF.Max(1, Columns - 1 + 0.001f));
            var z = hz - 16f;
            var height = TallestColumn * (i == 0 ? 1f : 0.55f + 0.35f * (float)rng.NextDouble());
            var radius = 2f + 2f * (float)rng.NextDouble() * (i == 0 ? 1f : 0.6f);
            Column(site, paint, far, lamps, W(x, Level, z), radius, height);
        }

        // The open structure of three floors in the middle of the plot, with drums on its floors.
        var s0 = new Vector2(-hx + 20f, -hz + 16f);
        var s1 = new Vector2(s0.X + 42f, s0.Y + 24f);
        const float floor = 8f;
        for (var x = s0.X; x <= s1.X + 0.1f; x += 7f)
        {
            for (var z = s0.Y; z <= s1.Y + 0.1f; z += 8f)
                paint.Add(MeshBuilder.Box(new Vector3(0.6f, 3f * floor, 0.6f)), W(x, Level + 1.5f * floor, z), rot, Plant.Steel);
        }
        for (var f = 1; f <= 3; f++)
        {
            var y = Level + f * floor;
            paint.Add(MeshBuilder.Box(new Vector3(s1.X - s0.X + 1f, 0.35f, s1.Y - s0.Y + 1f)), W((s0.X + s1.X) * 0.5f, y, (s0.Y + s1.Y) * 0.5f), rot, Plant.Steel * 0.9f);
            paint.Add(MeshBuilder.Box(new Vector3(s1.X - s0.X + 1.2f, 1.1f, 0.1f)), W((s0.X + s1.X) * 0.5f, y + 0.9f, s0.Y - 0.5f), rot, Plant.Yellow);
            if (f < 3)
            {
                var dx = (float)rng.NextDouble() * 20f;
                Plant.Pipe(paint, W(s0.X + 6f + dx, y + 2.5f, s0.Y + 5f), W(s0.X + 6f + dx, y + 2.5f, s1.Y - 5f), 1.8f, Plant.Silver, 10);
            }
            Plant.Lamp(lamps, W(s1.X + 0.5f, y + 2.5f, s0.Y - 0.5f));
        }
        // Air coolers on the roof: a row of fan boxes.
        for (var k = 0; k < 5; k++)
            paint.Add(MeshBuilder.Box(new Vector3(7.5f, 2f, 10f)), W(s0.X + 4.5f + k * 8.2f, Level + 3f * floor + 1.2f, (s0.Y + s1.Y) * 0.5f), rot, new Color(0.55f, 0.6f, 0.62f));
        far.Add(MeshBuilder.Box(new Vector3(s1.X - s0.X, 3f * floor + 2f, s1.Y - s0.Y)), W((s0.X + s1.X) * 0.5f, Level + 1.5f * floor + 1f, (s0.Y + s1.Y) * 0.5f), rot, Plant.Steel * 0.8f);
        Plant.Solid(site.Root, "building", W((s0.X + s1.X) * 0.5f, Level + 1.6f * floor, (s0.Y + s1.Y) * 0.5f), new Vector3(s1.X - s0.X + 2f, 3.2f * floor, s1.Y - s0.Y + 2f), Heading);

        // The fired heater: a tall box with the firebox below and two stacks above.
        var heater = new Vector2(hx - 30f, -hz + 22f);
        var heaterSize = new Vector3(24f, 18f, 14f);
        paint.Add(MeshBuilder.Box(heaterSize), W(heater.X, Level + heaterSize.Y * 0.5f, heater.Y), rot, new Color(0.66f, 0.6f, 0.55f));
        far.Add(MeshBuilder.Box(heaterSize), W(heater.X, Level + heaterSize.Y * 0.5f, heater.Y), rot, new Color(0.66f, 0.6f, 0.55f));
        paint.Add(MeshBuilder.Box(heaterSize with { Y = 1f } + new Vector3(0.6f, 0f, 0.6f)), W(heater.X, Level + heaterSize.Y + 0.5f, heater.Y), rot, Plant.DarkSteel);
        foreach (var sx in new[] { -6f, 6f })
        {
            paint.Add(MeshBuilder.Cylinder(1.4f, 16f, 10, false), W(heater.X + sx, Level + heaterSize.Y + 8f, heater.Y), Plant.Steel * 0.8f);
            paint.Add(MeshBuilder.Cylinder(1.5f, 1f, 10, false), W(heater.X + sx, Level + heaterSize.Y + 15.5f, heater.Y), Plant.DarkSteel);
            Plant.Lamp(lamps, W(heater.X + sx + 1.6f, Level + heaterSize.Y + 15f, heater.Y), 0.6f);
        }
        Plant.Solid(site.Root, "building", W(heater.X, Level + (heaterSize.Y + 16f) * 0.5f, heater.Y), heaterSize with { Y = heaterSize.Y + 16f }, Heading);

        // Drums on saddles along the front edge.
        for (var k = 0; k < 3; k++)
        {
            var x = -hx + 75f + k * 14f;
            var z = -hz + 10f;
            var r = 1.6f + 0.8f * (float)rng.NextDouble();
            Plant.Pipe(paint, W(x - 7f, Level + r + 1f, z), W(x + 7f, Level + r + 1f, z), r, k == 1 ? Plant.White : Plant.Silver, 10);
            foreach (var sx in new[] { -4f, 4f })
                paint.Add(MeshBuilder.Box(new Vector3(0.8f, r + 1f, r * 1.6f)), W(x + sx, Level + (r + 1f) * 0.5f, z), rot, Plant.Concrete);
        }
    }

    private void Column(WorldSite site, Art.MeshAccumulator paint, Art.MeshAccumulator far, Art.MeshAccumulator? lamps, Vector3 foot, float radius, float height)
    {
        const int sides = 12;
        paint.Add(MeshBuilder.Cylinder(radius * 1.3f, 3f, sides), foot + new Vector3(0f, 1.5f, 0f), Plant.Concrete);
        Plant.Shell(paint, foot, radius, 3f, height + 3f, sides, Plant.Silver * 0.85f, Plant.Silver);
        paint.Add(MeshBuilder.Sphere(radius, sides, 4), foot + new Vector3(0f, height + 3f, 0f), Quaternion.Identity, new Vector3(1f, 0.45f, 1f), Plant.Silver);
        Plant.Shell(far, foot, radius, 0f, height + 3f + radius * 0.4f, 8, Plant.Silver * 0.85f, Plant.Silver);
        // Platforms round the column every 12 m, each with its yellow rail.
        for (var y = 12f; y < height; y += 12f)
        {
            Plant.Shell(paint, foot, radius + 1.6f, y + 2.8f, y + 3.1f, sides, Plant.Steel, Plant.Steel);
            Plant.Shell(paint, foot, radius + 1.7f, y + 4f, y + 4.2f, sides, Plant.Yellow, Plant.Yellow);
        }
        paint.Add(MeshBuilder.Cylinder(0.5f, height + 3f, 5, false), foot + new Vector3(radius + 0.9f, (height + 3f) * 0.5f, 0f), Plant.Steel * 0.9f);
        Plant.Lamp(lamps, foot + new Vector3(0f, height + 3f + radius * 0.5f + 0.4f, 0f));
        Plant.Round(site.Root, "building", foot, radius + 1f, height + 3f + radius * 0.45f, 10);
    }

    private Vector3 W(float x, float y, float z) => Plant.World(Centre, Heading, new Vector2(x, z), y);

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, Centre.X, Centre.Y, Heading);
        return MathF.Abs(local.X) < Size.X * 0.5f + 30f && MathF.Abs(local.Y) < Size.Y * 0.5f + 30f;
    }
}
