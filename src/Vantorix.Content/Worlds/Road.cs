using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A road through <paramref name="Points"/> (x, z), curving smoothly through each, laid on the ground a little
/// above it: asphalt with edge lines and a dashed centre line, <see cref="Width"/> wide. It is drawn only (the
/// helicopter lands on the ground under it); keep it on land. Trees keep <see cref="TreeClearance"/> metres
/// beyond its edges.
/// </summary>
public sealed record Road(string Name, IReadOnlyList<Vector2> Points) : IWorldPart
{
    /// <summary>Distance between the road's cross-sections, metres.</summary>
    private const float Step = 10f;

    public float Width { get; init; } = 9f;

    /// <summary>Height of the surface above the ground under it, metres.</summary>
    public float Lift { get; init; } = 0.25f;

    public float TreeClearance { get; init; } = 12f;

    private Polyline? _line;

    private Polyline Line => _line ??= new Polyline(Smoothed());

    /// <summary>The road's centre line as it is laid, its corners rounded.</summary>
    public Polyline Path => Line;

    public void Build(WorldSite site)
    {
        var line = Line;
        var count = Math.Max(1, (int)MathF.Ceiling(line.Length / Step));
        var sections = new List<(Vector3 Left, Vector3 Right, float Along)>(count + 1);
        for (var k = 0; k <= count; k++)
        {
            var along = line.Length * k / count;
            var (c, dir) = line.At(along);
            var side = new Vector2(dir.Y, -dir.X) * (Width * 0.5f);
            var l = c - side;
            var r = c + side;
            sections.Add((new Vector3(l.X, site.SurfaceTop(l.X, l.Y) + Lift, l.Y), new Vector3(r.X, site.SurfaceTop(r.X, r.Y) + Lift, r.Y), along));
        }
        var acc = new MeshAccumulator();
        var previous = -1;
        foreach (var (l, r, along) in Simplified(sections))
        {
            var start = acc.VertexCount;
            var v = along / Step;
            acc.AddVertex(l, Vector3.UnitY, new Vector2(0f, v), Color.White);
            acc.AddVertex(r, Vector3.UnitY, new Vector2(1f, v), Color.White);
            if (previous >= 0)
            {
                acc.Triangle(previous, start, start + 1, Vector3.UnitY);
                acc.Triangle(previous, start + 1, previous + 1, Vector3.UnitY);
            }
            previous = start;
        }
        var o = SceneParts.Child(site.Root, Name);
        o.Layer = Layers.Ground;
        var mesh = acc.Build(Name);
        mesh.RecalculateNormals();
        SceneParts.Show(o, mesh, ArtMaterials.Textured(WorldTextures.Road, Vector2.One, "Road"));
    }

    /// <summary>
    /// The sections worth drawing: where the road runs straight over even ground, the sections between two are left out
    /// when the straight piece between them stays within 5 cm of each (never below it), so a long straight road is a few
    /// long pieces instead of one every <see cref="Step"/> metres.
    /// </summary>
    private static IEnumerable<(Vector3 Left, Vector3 Right, float Along)> Simplified(List<(Vector3 Left, Vector3 Right, float Along)> sections)
    {
        const float tolerance = 0.05f;
        var i = 0;
        yield return sections[0];
        while (i < sections.Count - 1)
        {
            var j = i + 1;
            while (j + 1 < sections.Count && Covers(sections, i, j + 1, tolerance))
                j++;
            yield return sections[j];
            i = j;
        }
    }

    private static bool Covers(List<(Vector3 Left, Vector3 Right, float Along)> s, int i, int j, float tolerance)
    {
        for (var k = i + 1; k < j; k++)
        {
            var t = (s[k].Along - s[i].Along) / (s[j].Along - s[i].Along);
            var l = Vector3.Lerp(s[i].Left, s[j].Left, t);
            var r = Vector3.Lerp(s[i].Right, s[j].Right, t);
            // Never lower than the section left out (the road would dip into the ground there), and barely higher.
            if (l.Y < s[k].Left.Y - 0.005f || r.Y < s[k].Right.Y - 0.005f || Vector3.Distance(l, s[k].Left) > tolerance || Vector3.Distance(r, s[k].Right) > tolerance)
                return false;
        }
        return true;
    }

    public bool ClearsTrees(float x, float z, float groundHeight) => Line.Nearest(x, z).Distance < Width * 0.5f + TreeClearance;

    /// <summary>The points with each corner rounded: a Catmull-Rom curve through them, a point every few metres.</summary>
    private List<Vector2> Smoothed()
    {
        if (Points.Count < 3)
            return [.. Points];
        var result = new List<Vector2>();
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var p0 = Points[Math.Max(i - 1, 0)];
            var p1 = Points[i];
            var p2 = Points[i + 1];
            var p3 = Points[Math.Min(i + 2, Points.Count - 1)];
            var pieces = Math.Max(2, (int)(Vector2.Distance(p1, p2) / 25f));
            for (var k = 0; k < pieces; k++)
                result.Add(CatmullRom(p0, p1, p2, p3, k / (float)pieces));
        }
        result.Add(Points[^1]);
        return result;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
