using System.Numerics;

namespace Vantorix.Content.Worlds;

/// <summary>A path of points on the map (x, z) with its lengths: the line of a river, a road or a valley.</summary>
public sealed class Polyline
{
    private readonly Vector2[] _points;
    private readonly float[] _lengths;

    public Polyline(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2)
            throw new ArgumentException($"A {nameof(Polyline)} needs two points or more.", nameof(points));
        _points = [.. points];
        _lengths = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _lengths[i] = _lengths[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Metres along the path from its first point to its point <paramref name="index"/>.</summary>
    public float LengthAt(int index) => _lengths[index];

    /// <summary>The whole length, metres.</summary>
    public float Length => _lengths[^1];

    /// <summary>Closest point of the path to (x, z): the distance from it, and how far along the path it lies.</summary>
    public (float Distance, float Along) Nearest(float x, float z)
    {
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        var along = 0f;
        for (var i = 0; i < _points.Length - 1; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var dist = Vector2.Distance(p, a + ab * t);
            if (dist < best)
            {
                best = dist;
                along = _lengths[i] + ab.Length() * t;
            }
        }
        return (best, along);
    }

    /// <summary>The point and the unit direction of the path at <paramref name="along"/> metres from its start (clamped to its ends).</summary>
    public (Vector2 Centre, Vector2 Direction) At(float along)
    {
        for (var i = 0; i < _points.Length - 1; i++)
        {
            if (along <= _lengths[i + 1] || i == _points.Length - 2)
            {
                var a = _points[i];
                var b = _points[i + 1];
                var t = Math.Clamp((along - _lengths[i]) / (_lengths[i + 1] - _lengths[i]), 0f, 1f);
                return (Vector2.Lerp(a, b, t), Vector2.Normalize(b - a));
            }
        }
        return (_points[^1], Vector2.UnitX);
    }
}
