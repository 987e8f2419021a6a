using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A pipe rack along <paramref name="Points"/> (x, z; straight runs between them): steel bents every
/// <see cref="BentSpacing"/> metres, <see cref="Width"/> wide, with one or two tiers of beams up to
/// <see cref="Height"/>, carrying a bundle of pipes of several sizes and colours on each tier, all standing on
/// <see cref="Level"/>. With <see cref="Height"/> about 1 m it is a pipeline on sleepers (along a jetty, across the
/// yard). Its colliders are boxes named "building" along each run. Trees keep 12 m off.
/// </summary>
public sealed record PipeRack(IReadOnlyList<Vector2> Points, float Level) : IWorldPart
{
    public float Height { get; init; } = 8f;

    public float Width { get; init; } = 6f;

    public float BentSpacing { get; init; } = 16f;

    /// <summary>Pipes on each tier.</summary>
    public int Pipes { get; init; } = 4;

    private static readonly Color[] PipeColours =
        [Plant.Silver, Plant.Steel, new(0.62f, 0.6f, 0.5f), Plant.Yellow * 0.9f, Plant.Green, Plant.Rust, Plant.White];

    private bool Tall => Height > 3f;

    public void Build(WorldSite site)
    {
        for (var i = 0; i + 1 < Points.Count; i++)
            Run(site, Points[i], Points[i + 1], i);
    }

    private void Run(WorldSite site, Vector2 a, Vector2 b, int index)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1f)
            return;
        var dir = d / length;
        var side = new Vector2(dir.Y, -dir.X);
        var yaw = MathF.Atan2(dir.X, dir.Y);
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
        var half = Width * 0.5f;
        var tiers = Tall ? new[] { Height * 0.62f, Height } : [Height];
        // Pieces of the run go to the cells they stand in, so a long rack culls with the ground it crosses.
        const float piece = 120f;
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / piece));
        var lamps = Plant.Lamps(site, (a + b) * 0.5f);
        for (var k = 0; k < pieces; k++)
        {
            var s0 = length * k / pieces;
            var s1 = length * (k + 1) / pieces;
            var p0 = a + dir * s0;
            var p1 = a + dir * s1;
            var paint = Plant.Paint(site, (p0 + p1) * 0.5f);
            // From afar the rack is its bundle of pipes on the top tier, and its posts a band below.
            var farPaint = Plant.Far(site, (p0 + p1) * 0.5f);
            var farMid = (p0 + p1) * 0.5f;
            farPaint.Box(new Vector3(farMid.X, Level + Height + 0.5f, farMid.Y), new Vector3(Width, 1f, s1 - s0), Plant.Silver * 0.9f, rotation);
            if (Tall)
                farPaint.Box(new Vector3(farMid.X, Level + Height * 0.5f, farMid.Y), new Vector3(Width * 0.9f, Height, 0.2f), Plant.Steel * 0.7f, rotation);
            if (Tall)
            {
                var bents = Math.Max(1, (int)MathF.Round((s1 - s0) / BentSpacing));
                for (var n = k == 0 ? 0 : 1; n <= bents; n++)
                {
                    var at = p0 + dir * ((s1 - s0) * n / bents);
                    foreach (var sgn in new[] { -1f, 1f })
                    {
                        var foot = at + side * (sgn * half);
                        paint.Box(new Vector3(foot.X, Level + Height * 0.5f, foot.Y), new Vector3(0.4f, Height, 0.4f), Plant.Steel, rotation);
                    }
                    foreach (var y in tiers)
                        paint.Box(new Vector3(at.X, Level + y - 0.2f, at.Y), new Vector3(Width + 0.4f, 0.4f, 0.35f), Plant.Steel, rotation);
                }
                // Longitudinal stringers tie the bents together.
                foreach (var sgn in new[] { -1f, 1f })
                {
                    var from = p0 + side * (sgn * half);
                    var to = p1 + side * (sgn * half);
                    Plant.Pipe(paint, new Vector3(from.X, Level + tiers[0] - 0.2f, from.Y), new Vector3(to.X, Level + tiers[0] - 0.2f, to.Y), 0.15f, Plant.Steel, 3);
                }
            }
            else
            {
                var sleepers = Math.Max(1, (int)MathF.Round((s1 - s0) / 12f));
                for (var n = 0; n <= sleepers; n++)
                {
                    var at = p0 + dir * ((s1 - s0) * n / sleepers);
                    paint.Box(new Vector3(at.X, Level + 0.25f, at.Y), new Vector3(Width, 0.5f, 0.6f), Plant.Concrete * 0.9f, rotation);
                }
            }
            foreach (var y in tiers)
            {
                for (var p = 0; p < Pipes; p++)
                {
                    var radius = 0.18f + 0.32f * ((p * 7 + index * 3) % 5) / 4f;
                    var offset = -half + 0.5f + (Width - 1f) * (p + 0.5f) / Pipes;
                    var from = p0 + side * offset;
                    var to = p1 + side * offset;
                    var colour = PipeColours[(p + index + (y == Height ? 2 : 0)) % PipeColours.Length];
                    Plant.Pipe(paint, new Vector3(from.X, Level + y + radius, from.Y), new Vector3(to.X, Level + y + radius, to.Y), radius, colour, radius > 0.35f ? 6 : 5);
                }
            }
            if (Tall && k % 2 == 0)
                Plant.Lamp(lamps, new Vector3(p0.X + side.X * half, Level + Height + 0.8f, p0.Y + side.Y * half));
        }
        var mid = (a + b) * 0.5f;
        Plant.Solid(site.Root, "building", new Vector3(mid.X, Level + (Height + 1f) * 0.5f, mid.Y), new Vector3(Width + 1f, Height + 1f, length), yaw * 180f / MathF.PI);
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var a = Points[i];
            var b = Points[i + 1];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(new Vector2(x, z) - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            if (Vector2.Distance(new Vector2(x, z), a + ab * t) < Width * 0.5f + 12f)
                return true;
        }
        return false;
    }
}
