using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// Triangles a widget fills to be drawn: vertices in the widget's local units (pivot at the origin), three indices
/// per triangle. Texture coordinates run 0–1 with v up.
/// </summary>
public sealed class UIGeometry
{
    /// <summary>The corners.</summary>
    public List<UIVertex> Vertices { get; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Removes every triangle.</summary>
    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    /// <summary>Adds one triangle.</summary>
    public void AddTriangle(UIVertex a, UIVertex b, UIVertex c)
    {
        var i = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Indices.Add(i);
        Indices.Add(i + 1);
        Indices.Add(i + 2);
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with texture corners to match.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var i = Vertices.Count;
        Vertices.Add(new(min, uvMin, color));
        Vertices.Add(new(new(min.X, max.Y), new(uvMin.X, uvMax.Y), color));
        Vertices.Add(new(max, uvMax, color));
        Vertices.Add(new(new(max.X, min.Y), new(uvMax.X, uvMin.Y), color));
        Indices.Add(i);
        Indices.Add(i + 1);
        Indices.Add(i + 2);
        Indices.Add(i);
        Indices.Add(i + 2);
        Indices.Add(i + 3);
    }

    /// <summary>A convex polygon as a fan from its first point.</summary>
    public void AddConvexPolygon(IReadOnlyList<UIVertex> points)
    {
        if (points.Count < 3)
            return;
        var i = Vertices.Count;
        Vertices.AddRange(points);
        for (var k = 1; k < points.Count - 1; k++)
        {
            Indices.Add(i);
            Indices.Add(i + k);
            Indices.Add(i + k + 1);
        }
    }

    /// <summary>Total area covered by the triangles, in square local units (overlaps counted twice).</summary>
    public float Area()
    {
        var sum = 0f;
        for (var k = 0; k + 2 < Indices.Count; k += 3)
        {
            var a = Vertices[Indices[k]].Position;
            var b = Vertices[Indices[k + 1]].Position;
            var c = Vertices[Indices[k + 2]].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    /// <summary>The smallest rectangle holding every vertex; empty at the origin when there are none.</summary>
    public UIRectangle Bounds()
    {
        if (Vertices.Count == 0)
            return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return UIRectangle.FromMinMax(min, max);
    }
}
