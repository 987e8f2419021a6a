using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vantorix.Engine.Core;

/// <summary>
/// Where a frame's time goes, for the program's --bench report: named passes (a camera and what it draws, the
/// projectors, the UI, the swap) each with its time, draw calls and triangles per frame. Passes nest; a pass's time
/// leaves out the passes inside it, so the rows add up to the frame. A pass that did not run in a frame counts 0
/// there, so a camera that renders every third frame shows its average cost. Main thread only.
/// </summary>
public sealed class FrameProfile
{

    /// <summary>The profile being filled, or null (the usual case: nothing is measured).</summary>
    public static FrameProfile? Active { get; set; }

    private sealed class Pass(string name)
    {
        public readonly string Name = name;
        public readonly List<(double Ms, int Draws, int Triangles)> Frames = [];
        public long Ticks;
        public int Draws;
        public int Triangles;
    }

    private readonly Action? _sync;
    private readonly Func<long> _timestamp;

    /// <param name="sync">
    /// Waits until the GPU has done what was asked of it so far, called at each pass's start and end, so work a
    /// driver defers (a software rasteriser bins now and fills later) is counted to the pass that asked for it;
    /// null counts only the time spent in each pass.
    /// </param>
    /// <param name="timestamp">The clock, in <see cref="Stopwatch.Frequency"/> ticks; tests give their own.</param>
    public FrameProfile(Action? sync = null, Func<long>? timestamp = null)
    {
        _sync = sync;
        _timestamp = timestamp ?? Stopwatch.GetTimestamp;
    }

    private readonly Dictionary<string, Pass> _passes = new(StringComparer.Ordinal);
    private readonly List<Pass> _order = [];
    private readonly Stack<(Pass Pass, long Start, long Children)> _open = new();
    private readonly List<double> _frameMs = [];
    private readonly Dictionary<(string, string), string> _joined = [];

    /// <summary>Frames ended so far.</summary>
    public int FrameCount => _frameMs.Count;

    /// <summary>Opens a pass inside the one now open; every <see cref="Begin"/> is closed by one <see cref="End"/>.</summary>
    public void Begin(string pass)
    {
        _sync?.Invoke();
        _open.Push((Get(pass), _timestamp(), 0));
    }

    /// <summary>Opens the pass "<paramref name="parent"/>/<paramref name="child"/>" without building the name each frame.</summary>
    public void Begin(string parent, string child)
    {
        if (!_joined.TryGetValue((parent, child), out var name))
            _joined[(parent, child)] = name = parent + "/" + child;
        Begin(name);
    }

    public void End()
    {
        if (_open.Count == 0)
            return;
        _sync?.Invoke();
        var (pass, start, children) = _open.Pop();
        var elapsed = _timestamp() - start;
        pass.Ticks += elapsed - children;
        if (_open.TryPop(out var parent))
            _open.Push((parent.Pass, parent.Start, parent.Children + elapsed));
    }

    /// <summary>Counts draw calls and triangles to the pass now open (to none when no pass is open).</summary>
    public void Count(int draws, int triangles)
    {
        if (_open.TryPeek(out var top))
        {
            top.Pass.Draws += draws;
            top.Pass.Triangles += triangles;
        }
    }

    /// <summary>Closes the frame: every pass's figures of this frame are kept and reset.</summary>
    public void EndFrame(double frameMilliseconds)
    {
        while (_open.Count > 0)
            End();
        var toMs = 1000.0 / Stopwatch.Frequency;
        foreach (var p in _order)
        {
            // Frames before the pass first ran count 0 too.
            while (p.Frames.Count < _frameMs.Count)
                p.Frames.Add((0, 0, 0));
            p.Frames.Add((p.Ticks * toMs, p.Draws, p.Triangles));
            p.Ticks = 0;
            p.Draws = 0;
            p.Triangles = 0;
        }
        _frameMs.Add(frameMilliseconds);
    }

    private Pass Get(string name)
    {
        if (!_passes.TryGetValue(name, out var p))
        {
            _passes[name] = p = new Pass(name);
            _order.Add(p);
        }
        return p;
    }

    /// <summary>
    /// The table of every pass over the frames after the first <paramref name="skipFrames"/>: median and 95th
    /// percentile of its time, draw calls and triangles, then the whole frame, the frame minus every pass ("rest":
    /// game code, physics) and the sums of draw calls and triangles.
    /// </summary>
    public string Report(int skipFrames = 10)
    {
        var n = _frameMs.Count;
        var first = Math.Clamp(skipFrames, 0, Math.Max(n - 1, 0));
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        sb.AppendLine(string.Create(inv, $"{"pass",-34} {"ms med",7} {"ms p95",7} {"draws",6} {"p95",5} {"tris",7} {"p95",7}"));
        var total = new double[n - first];
        var draws = new double[n - first];
        var tris = new double[n - first];
        var passMs = new double[n - first];
        foreach (var p in _order)
        {
            var ms = new double[n - first];
            var d = new double[n - first];
            var t = new double[n - first];
            for (var i = first; i < n; i++)
            {
                var f = i < p.Frames.Count ? p.Frames[i] : (0, 0, 0);
                ms[i - first] = f.Ms;
                d[i - first] = f.Draws;
                t[i - first] = f.Triangles;
                passMs[i - first] += f.Ms;
                draws[i - first] += f.Draws;
                tris[i - first] += f.Triangles;
            }
            sb.AppendLine(Row(p.Name, ms, d, t));
        }
        for (var i = first; i < n; i++)
        {
            total[i - first] = _frameMs[i];
            passMs[i - first] = Math.Max(0, _frameMs[i] - passMs[i - first]);
        }
        sb.AppendLine(Row("rest", passMs, null, null));
        sb.Append(Row("frame", total, draws, tris));
        return sb.ToString();
    }

    private static string Row(string name, double[] ms, double[]? draws, double[]? tris)
    {
        var inv = CultureInfo.InvariantCulture;
        var counts = draws is null || tris is null
            ? ""
            : string.Create(inv, $" {Median(draws),6:0} {Percentile(draws, 95),5:0} {Median(tris),7:0} {Percentile(tris, 95),7:0}");
        return string.Create(inv, $"{name,-34} {Median(ms),7:0.00} {Percentile(ms, 95),7:0.00}{counts}");
    }

    /// <summary>The middle value (mean of the two middle ones for an even count), 0 when empty.</summary>
    public static double Median(IReadOnlyCollection<double> values)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The <paramref name="percent"/>th percentile by nearest rank, 0 when empty.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double percent)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
