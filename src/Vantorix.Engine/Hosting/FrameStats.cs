using Vantorix.Engine.Core;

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
    public double Percentile(double percent) => FrameProfile.Percentile(_ms, percent);

    public double Median => FrameProfile.Median(_ms);
}
