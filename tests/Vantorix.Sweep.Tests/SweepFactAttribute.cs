namespace Vantorix.Sweep.Tests;

/// <summary>
/// A test that runs only when VANTORIX_SWEEP=1 (as .ci/run sets it): a sweep keeps every core busy for a minute,
/// too much for each local test run.
/// </summary>
public sealed class SweepFactAttribute : FactAttribute
{
    public const string Switch = "VANTORIX_SWEEP";

    public SweepFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
            Skip = $"set {Switch}=1 to run the sweep";
    }
}
