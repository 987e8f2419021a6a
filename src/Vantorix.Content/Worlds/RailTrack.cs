using System.Numerics;

namespace Vantorix.Content.Worlds;

/// <summary>
/// The line of a railway as a surveyor lays it: straight legs between its corners, joined by circular curves of
/// <see cref="Radius"/> metres (tighter where two corners stand close), sampled every <see cref="Spacing"/> metres,
/// with the height of its formation (the ground the ballast lies on) at each sample. The formation follows the
/// ground along the line, smoothed into long even grades no steeper than <see cref="MaxGrade"/>; across its spans
/// (bridges) it runs straight from bank to bank.
/// </summary>
public sealed class RailTrack
{
    /// <summary>Distance between two samples of the line, metres.</summary>
    public const float Spacing = 5f;

    /// <summary>Side of a cell of the look-up grid, metres.</summary>
    private const float CellSize = 250f;

    private readonly Vector2[] _p;
    private readonly float[] _h;
    private readonly RailSpan[] _spans;
    private readonly Dictionary<(int, int), List<int>> _cells = [];

    /// <param name="corners">The corners of the line on the map (x, z), from one end to the other.</param>
    /// <param name="radius">Radius of the curves, metres.</param>
    /// <param name="ground">The ground height at (x, z) that the line is laid on, before the railway shapes it.</param>
    /// <param name="spans">Where bridges carry the line: a point on the map near the line (its middle) and the length.</param>
    /// <param name="maxGrade">The steepest climb, metres per metre.</param>
    /// <param name="smoothing">Half the length over which the ground's ups and downs are evened out, metres.</param>
    public RailTrack(IReadOnlyList<Vector2> corners, float radius, Func<float, float, float> ground,
        IReadOnlyList<(Vector2 At, float Length)> spans, float maxGrade = 0.012f, float smoothing = 500f)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentNullException.ThrowIfNull(ground);
        ArgumentNullException.ThrowIfNull(spans);
        if (corners.Count < 2)
            throw new ArgumentException($"A {nameof(RailTrack)} needs two corners or more.", nameof(corners));
        Radius = radius;
        MaxGrade = maxGrade;
        _p = Resample(Curve(corners, radius), Spacing);
        for (var i = 0; i + 1 < _p.Length; i++)
            AddToCells(i);
        _spans = [.. spans.Select(s =>
        {
            var middle = Nearest(s.At.X, s.At.Y, float.MaxValue)!.Value.Along;
            return new RailSpan(MathF.Max(0f, middle - s.Length * 0.5f), MathF.Min(Length, middle + s.Length * 0.5f));
        })];
        _h = Grades(ground, smoothing);
    }

    public float Radius { get; }

    public float MaxGrade { get; }

    /// <summary>Length of the line, metres.</summary>
    public float Length => (_p.Length - 1) * Spacing;

    /// <summary>The stretches carried by bridges, in the order given.</summary>
    public IReadOnlyList<RailSpan> Spans => _spans;

    /// <summary>The samples of the line on the map, one every <see cref="Spacing"/> metres.</summary>
    public IReadOnlyList<Vector2> Samples => _p;

    /// <summary>The formation's height at <paramref name="along"/> metres from the line's start (clamped to its ends).</summary>
    public float HeightAt(float along)
    {
        var (i, t) = Index(along);
        return _h[i] + (_h[i + 1] - _h[i]) * t;
    }

    /// <summary>The point of the line at <paramref name="along"/> metres (with its formation height) and its unit direction on the map.</summary>
    public (Vector3 Position, Vector2 Direction) At(float along)
    {
        var (i, t) = Index(along);
        var p = Vector2.Lerp(_p[i], _p[i + 1], t);
        var d = _p[i + 1] - _p[i];
        return (new Vector3(p.X, _h[i] + (_h[i + 1] - _h[i]) * t, p.Y), Vector2.Normalize(d));
    }

    /// <summary>Unit vector to the right of the line's direction at <paramref name="along"/>, on the map.</summary>
    public Vector2 RightAt(float along)
    {
        var d = At(along).Direction;
        return new Vector2(d.Y, -d.X);
    }

    /// <summary>The line's heading at <paramref name="along"/>, degrees from north, clockwise.</summary>
    public float HeadingAt(float along)
    {
        var d = At(along).Direction;
        var h = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        return h < 0f ? h + 360f : h;
    }

    /// <summary>Index of the span that carries the line at <paramref name="along"/>, or -1.</summary>
    public int SpanAt(float along)
    {
        for (var i = 0; i < _spans.Length; i++)
        {
            if (along >= _spans[i].From && along <= _spans[i].To)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The nearest point of the line to (x, z) within <paramref name="maxDistance"/> metres: its distance, how far
    /// along the line it lies, and on which side (x, z) is (positive to the right of the line); null when farther.
    /// </summary>
    public (float Distance, float Along, float Side)? Nearest(float x, float z, float maxDistance)
    {
        var q = new Vector2(x, z);
        var best = float.MaxValue;
        var bestAlong = 0f;
        var bestSide = 0f;
        void Test(int i)
        {
            var a = _p[i];
            var ab = _p[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
            var d = Vector2.Distance(q, a + ab * t);
            if (d < best)
            {
                best = d;
                bestAlong = (i + t) * Spacing;
                bestSide = ab.X * (q.Y - a.Y) - ab.Y * (q.X - a.X) < 0f ? 1f : -1f;
            }
        }
        if (float.IsPositiveInfinity(maxDistance) || maxDistance >= float.MaxValue)
        {
            for (var i = 0; i + 1 < _p.Length; i++)
                Test(i);
        }
        else
        {
            var reach = (int)MathF.Ceiling(maxDistance / CellSize);
            var (cx, cz) = Cell(q);
            for (var ix = cx - reach; ix <= cx + reach; ix++)
            {
                for (var iz = cz - reach; iz <= cz + reach; iz++)
                {
                    if (_cells.TryGetValue((ix, iz), out var list))
                    {
                        foreach (var i in list)
                            Test(i);
                    }
                }
            }
        }
        return best <= maxDistance ? (best, bestAlong, bestSide) : null;
    }

    /// <summary>
    /// Distances along the line at which a mesh of it may be cut into straight pieces: no piece strays more than
    /// <paramref name="lateralTolerance"/> metres sideways or 5 cm in height from the line between its ends, none is
    /// longer than <paramref name="maxPiece"/>, and every distance of <paramref name="keep"/> is among the cuts.
    /// </summary>
    public List<float> Cuts(float from, float to, float lateralTolerance, float maxPiece, IEnumerable<float>? keep = null)
    {
        var must = (keep ?? []).Where(k => k > from && k < to).Order().ToList();
        var cuts = new List<float> { from };
        var at = from;
        var m = 0;
        while (at < to - 1e-3f)
        {
            var limit = MathF.Min(to, at + maxPiece);
            if (m < must.Count && must[m] <= limit)
                limit = must[m];
            var next = limit;
            // The longest piece from here whose chord stays on the line.
            for (var end = at + Spacing; end < limit; end += Spacing)
            {
                if (!Straight(at, end, lateralTolerance))
                {
                    next = MathF.Max(at + Spacing, end - Spacing);
                    break;
                }
            }
            if (m < must.Count && MathF.Abs(next - must[m]) < 1e-3f)
                m++;
            cuts.Add(next);
            at = next;
        }
        return cuts;
    }

    private bool Straight(float from, float to, float tolerance)
    {
        var a = At(from).Position;
        var b = At(to).Position;
        for (var s = from + Spacing; s < to; s += Spacing)
        {
            var p = At(s).Position;
            var t = (s - from) / (to - from);
            var chord = Vector3.Lerp(a, b, t);
            if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(chord.X, chord.Z)) > tolerance || MathF.Abs(p.Y - chord.Y) > 0.05f)
                return false;
        }
        return true;
    }

    private (int Index, float T) Index(float along)
    {
        var f = Math.Clamp(along / Spacing, 0f, _p.Length - 1);
        var i = Math.Min((int)f, _p.Length - 2);
        return (i, f - i);
    }

    private static (int, int) Cell(Vector2 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize));

    private void AddToCells(int i)
    {
        var (ax, az) = Cell(_p[i]);
        var (bx, bz) = Cell(_p[i + 1]);
        for (var x = Math.Min(ax, bx); x <= Math.Max(ax, bx); x++)
        {
            for (var z = Math.Min(az, bz); z <= Math.Max(az, bz); z++)
            {
                if (!_cells.TryGetValue((x, z), out var list))
                    _cells[(x, z)] = list = [];
                list.Add(i);
            }
        }
    }

    /// <summary>The legs and curves through the corners, as a dense path.</summary>
    private static List<Vector2> Curve(IReadOnlyList<Vector2> corners, float radius)
    {
        var path = new List<Vector2> { corners[0] };
        for (var i = 1; i + 1 < corners.Count; i++)
        {
            var c = corners[i];
            var legIn = c - corners[i - 1];
            var legOut = corners[i + 1] - c;
            var d1 = Vector2.Normalize(legIn);
            var d2 = Vector2.Normalize(legOut);
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f));
            if (turn < 1e-4f)
            {
                path.Add(c);
                continue;
            }
            // Each curve takes at most a little under half of either leg, so neighbouring curves never overlap.
            var tangent = MathF.Min(radius * MathF.Tan(turn * 0.5f), 0.48f * MathF.Min(legIn.Length(), legOut.Length()));
            var r = tangent / MathF.Tan(turn * 0.5f);
            var start = c - d1 * tangent;
            var left = d1.X * d2.Y - d1.Y * d2.X > 0f;
            var normal = left ? new Vector2(-d1.Y, d1.X) : new Vector2(d1.Y, -d1.X);
            var centre = start + normal * r;
            var from = start - centre;
            var steps = Math.Max(2, (int)MathF.Ceiling(turn * r / 2f));
            for (var k = 0; k <= steps; k++)
            {
                var a = (left ? 1f : -1f) * turn * k / steps;
                var (s, co) = MathF.SinCos(a);
                path.Add(centre + new Vector2(from.X * co - from.Y * s, from.X * s + from.Y * co));
            }
        }
        path.Add(corners[^1]);
        return path;
    }

    /// <summary>Points every <paramref name="step"/> metres along <paramref name="path"/>, its two ends included.</summary>
    private static Vector2[] Resample(List<Vector2> path, float step)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++)
            total += Vector2.Distance(path[i - 1], path[i]);
        var n = Math.Max(1, (int)MathF.Round(total / step));
        var scale = total / (n * step);
        var result = new Vector2[n + 1];
        var seg = 0;
        var segStart = 0f;
        for (var k = 0; k <= n; k++)
        {
            var s = k * step * scale;
            while (seg < path.Count - 2 && segStart + Vector2.Distance(path[seg], path[seg + 1]) < s)
            {
                segStart += Vector2.Distance(path[seg], path[seg + 1]);
                seg++;
            }
            var len = Vector2.Distance(path[seg], path[seg + 1]);
            result[k] = Vector2.Lerp(path[seg], path[seg + 1], len > 0f ? Math.Clamp((s - segStart) / len, 0f, 1f) : 0f);
        }
        return result;
    }

    /// <summary>The formation heights: the ground along the line, bridged over the spans, evened out and held to the grade.</summary>
    private float[] Grades(Func<float, float, float> ground, float smoothing)
    {
        var n = _p.Length;
        var g = new float[n];
        for (var i = 0; i < n; i++)
            g[i] = ground(_p[i].X, _p[i].Y);
        Bridge(g);
        g = Average(g, (int)(smoothing / Spacing));
        Limit(g, fixedSpans: false);
        // Rounded changes of grade, then dead level across the bridges, the approaches eased onto that level.
        g = Average(g, (int)(120f / Spacing));
        Bridge(g, 150f);
        for (var pass = 0; pass < 4; pass++)
            Limit(g, fixedSpans: true);
        return g;
    }

    /// <summary>
    /// Levels each span at the higher of its two ends; with an <paramref name="approach"/> (metres) the line before
    /// and after is eased onto that level, over a longer stretch where the lift needs it to keep within the grade.
    /// </summary>
    private void Bridge(float[] g, float approach = 0f)
    {
        foreach (var span in _spans)
        {
            var (a, b) = SampleRange(span, g.Length);
            var level = MathF.Max(g[a], g[b]);
            if (approach > 0f)
            {
                Ease(g, a, -1, level - g[a], approach);
                Ease(g, b, 1, level - g[b], approach);
            }
            for (var i = a; i <= b; i++)
                g[i] = level;
        }
    }

    /// <summary>The first and last sample of a span's stretch, which the bridge holds level.</summary>
    private static (int First, int Last) SampleRange(RailSpan span, int count) =>
        ((int)(span.From / Spacing), Math.Min(count - 1, (int)MathF.Ceiling(span.To / Spacing)));

    /// <summary>Holds every step between samples to the grade, forwards then backwards; with <paramref name="fixedSpans"/> the spans' samples stay as they are.</summary>
    private void Limit(float[] g, bool fixedSpans)
    {
        var step = MaxGrade * Spacing;
        bool Fixed(int i)
        {
            if (!fixedSpans)
                return false;
            foreach (var span in _spans)
            {
                var (a, b) = SampleRange(span, g.Length);
                if (i >= a && i <= b)
                    return true;
            }
            return false;
        }
        for (var i = 1; i < g.Length; i++)
        {
            if (!Fixed(i))
                g[i] = Math.Clamp(g[i], g[i - 1] - step, g[i - 1] + step);
        }
        for (var i = g.Length - 2; i >= 0; i--)
        {
            if (!Fixed(i))
                g[i] = Math.Clamp(g[i], g[i + 1] - step, g[i + 1] + step);
        }
    }

    /// <summary>Raises the samples from <paramref name="end"/> outwards (<paramref name="step"/> ±1) by <paramref name="lift"/>, fading it out.</summary>
    private void Ease(float[] g, int end, int step, float lift, float approach)
    {
        var n = (int)MathF.Ceiling(MathF.Max(approach, MathF.Abs(lift) / (MaxGrade * 0.5f)) / Spacing);
        for (var k = 1; k <= n; k++)
        {
            var i = end + step * k;
            if (i < 0 || i >= g.Length)
                break;
            g[i] += lift * (1f - (float)k / (n + 1));
        }
    }

    private static float[] Average(float[] g, int half)
    {
        if (half <= 0)
            return g;
        var n = g.Length;
        var sums = new double[n + 1];
        for (var i = 0; i < n; i++)
            sums[i + 1] = sums[i] + g[i];
        var r = new float[n];
        for (var i = 0; i < n; i++)
        {
            // Narrower near the ends, so the ends keep their own height.
            var h = Math.Min(half, Math.Min(i, n - 1 - i));
            r[i] = (float)((sums[i + h + 1] - sums[i - h]) / (2 * h + 1));
        }
        return r;
    }
}
