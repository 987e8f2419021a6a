using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>How a storage tank is closed at the top.</summary>
public enum TankRoof
{
    /// <summary>A shallow cone on the shell, for products that must not breathe.</summary>
    Cone,

    /// <summary>An open shell whose roof floats on the oil a few metres down, with a wind girder round the rim (crude).</summary>
    Floating,

    /// <summary>A gas sphere on legs; <see cref="StorageTank.Height"/> is the height of its centre.</summary>
    Sphere,
}

/// <summary>
/// A storage tank of a tank farm or a depot: a steel shell of <paramref name="Diameter"/> and <paramref name="Height"/>
/// metres standing at <paramref name="At"/> on the ground under it (or on <see cref="Base"/>), with its roof, a stair
/// winding up the shell, a rail round the rim and lamps, merged into the world's cells. Its collider is a prism named
/// "building". Trees keep 15 m off.
/// </summary>
public sealed record StorageTank(Vector2 At, float Diameter, float Height) : IWorldPart
{
    public TankRoof Roof { get; init; } = TankRoof.Cone;

    public Color Colour { get; init; } = Plant.White;

    /// <summary>Height of the ground it stands on, metres; none: the lowest ground under it.</summary>
    public float? Base { get; init; }

    public void Build(WorldSite site)
    {
        var y = Base ?? Footing(site, At, Diameter * 0.5f);
        Add(site, At, y, Diameter, Height, Roof, Colour);
        var r = Diameter * 0.5f;
        if (Roof == TankRoof.Sphere)
            Plant.Round(site.Root, "building", new Vector3(At.X, y, At.Y), r * 0.9f, Height + r * 0.8f, 8);
        else
            Plant.Round(site.Root, "building", new Vector3(At.X, y, At.Y), r, Height, Math.Clamp((int)(r / 2f) + 6, 8, 16));
    }

    public bool ClearsTrees(float x, float z, float groundHeight) => Vector2.Distance(new Vector2(x, z), At) < Diameter * 0.5f + 15f;

    /// <summary>The lowest ground round a circle, a little sunk so no gap shows on a slope.</summary>
    internal static float Footing(WorldSite site, Vector2 at, float radius)
    {
        var low = site.SurfaceBottom(at.X, at.Y);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            low = MathF.Min(low, site.SurfaceBottom(at.X + radius * MathF.Sin(a), at.Y + radius * MathF.Cos(a)));
        }
        return low - 0.3f;
    }

    /// <summary>Adds the drawn tank (no collider) standing at height <paramref name="y"/>: the full model and the far one.</summary>
    internal static void Add(WorldSite site, Vector2 at, float y, float diameter, float height, TankRoof roof, Color colour)
    {
        var paint = Plant.Paint(site, at);
        var far = Plant.Far(site, at);
        var lamps = Plant.Lamps(site, at);
        var r = diameter * 0.5f;
        var c = new Vector3(at.X, y, at.Y);
        if (roof == TankRoof.Sphere)
        {
            Sphere(paint, lamps, c, r, height, colour);
            far.Add(MeshBuilder.Sphere(r, 8, 5), c + new Vector3(0f, height, 0f), colour);
            return;
        }
        var sides = Plant.Segments(r);
        // The shell darkens toward its foot, where the oil and the weather stain it.
        Plant.Shell(paint, c, r, 0f, height, sides, colour * 0.72f, colour);
        Plant.Shell(far, c, r, 0f, height, 10, colour * 0.8f, colour);
        if (roof == TankRoof.Cone)
        {
            paint.Add(MeshBuilder.Cone(r + 0.3f, r * 0.18f, sides, false), c + new Vector3(0f, height + r * 0.09f, 0f), colour * 0.9f);
            far.Add(MeshBuilder.Cone(r, r * 0.18f, 10, false), c + new Vector3(0f, height + r * 0.09f, 0f), colour * 0.9f);
        }
        else
        {
            // The floating roof a few metres down inside the darker shell, and the wind girder outside.
            var sunk = MathF.Min(height * 0.3f, 4f);
            Plant.Disc(paint, c, r - 0.4f, height - sunk, sides, Plant.Steel);
            Plant.InnerWall(paint, c, r - 0.05f, height - sunk, height, sides, colour * 0.6f);
            Plant.Shell(paint, c, r + 0.9f, height - 1.3f, height - 1f, sides, colour * 0.85f, colour * 0.85f);
            Plant.Disc(far, c, r, height - sunk * 0.5f, 10, Plant.Steel);
        }
        // The rail round the rim and the stair winding up a quarter of the shell.
        Plant.Shell(paint, c, r + 0.35f, height + 0.9f, height + 1.15f, 12, Plant.Yellow, Plant.Yellow);
        const int flights = 3;
        for (var k = 0; k < flights; k++)
        {
            var a0 = 0.6f + k * 0.5f;
            var a1 = a0 + 0.5f;
            var h0 = height * k / flights;
            var h1 = height * (k + 1) / flights;
            var p0 = c + new Vector3((r + 0.6f) * MathF.Sin(a0), h0, (r + 0.6f) * MathF.Cos(a0));
            var p1 = c + new Vector3((r + 0.6f) * MathF.Sin(a1), h1, (r + 0.6f) * MathF.Cos(a1));
            var along = p1 - p0;
            var flat = Vector3.Normalize(new Vector3(along.X, 0f, along.Z));
            var yaw = MathF.Atan2(flat.X, flat.Z);
            var pitch = -MathF.Atan2(along.Y, new Vector2(along.X, along.Z).Length());
            paint.Box((p0 + p1) * 0.5f, new Vector3(1f, 0.15f, along.Length()), Plant.Steel, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
        }
        Plant.Lamp(lamps, c + new Vector3(0f, height + 1.4f, r + 0.4f));
        if (diameter > 40f)
            Plant.Lamp(lamps, c + new Vector3(0f, height + 1.4f, -r - 0.4f));
    }

    private static void Sphere(MeshAccumulator paint, MeshAccumulator? lamps, Vector3 c, float r, float centreHeight, Color colour)
    {
        paint.Add(MeshBuilder.Sphere(r, Plant.Segments(r), 7), c + new Vector3(0f, centreHeight, 0f), colour);
        // Legs round the equator down to the ground, and a stair to the top platform.
        const int legs = 8;
        for (var i = 0; i < legs; i++)
        {
            var a = i * MathF.Tau / legs;
            var foot = c + new Vector3(r * 0.92f * MathF.Sin(a), 0f, r * 0.92f * MathF.Cos(a));
            paint.Add(MeshBuilder.Cylinder(0.45f, centreHeight, 4, false), foot + new Vector3(0f, centreHeight * 0.5f, 0f), Plant.Steel);
        }
        paint.Box(c + new Vector3(0f, centreHeight + r + 0.3f, 0f), new Vector3(3f, 0.3f, 3f), Plant.Steel);
        Plant.Lamp(lamps, c + new Vector3(0f, centreHeight + r + 1.5f, 0f));
    }
}
