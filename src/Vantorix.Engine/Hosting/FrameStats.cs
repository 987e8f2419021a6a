namespace Vantorix.Engine.Hosting;

/// <summary>Frame times in milliseconds, for the program's --bench report.</summary>
public sealed class FrameStats
{
    private readonly List<double> _ms = [];

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    /// <summary>These figures without the first <paramref name="frames"/> (warm-up: shader compiles and uploads).</summary>
    public FrameStats WithoutFirst(int frames)
    {
        var s = new FrameStats();
        s._ms.AddRange(_ms.Skip(Math.Min(Math.Max(frames, 0), Math.Max(_ms.Count - 1, 0))));
        return s;
    }

    /// <summary>The <paramref name="percent"/>th percentile (nearest rank), 0 when empty.</summary>
    public double Percentile(double percent)
    {
        if (_ms.Count == 0)
            return 0;
        var sorted = _ms.OrderBy(x => x).ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public double Median
    {
        get
        {
            if (_ms.Count == 0)
                return 0;
            var sorted = _ms.OrderBy(x => x).ToArray();
            var mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }
}
