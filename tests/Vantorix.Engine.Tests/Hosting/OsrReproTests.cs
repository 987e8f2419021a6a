using System.Diagnostics;

namespace Vantorix.Engine.Tests.Hosting;

/// <summary>
/// The runtime's on-stack replacement of loops writes a Vector3 field 16 bytes wide over the next local
/// (tests/Vantorix.OsrRepro holds the smallest case, taken from the terrain's tree batching). Our builds turn
/// quick compilation of loops off, which never takes that path. The tests run the case in its own optimised
/// process, since this assembly is built for debugging and never reaches that code.
/// </summary>
public sealed class OsrReproTests
{
    private const string QuickJitForLoops = "DOTNET_TC_QuickJitForLoops";

    [Fact]
    public void WithOurBuildSettings_TheLoopRunsCorrectly()
    {
        var (exitCode, output) = RunRepro(null);
        Assert.True(exitCode == 0, $"the repro failed (exit {exitCode}):\n{output}");
        Assert.Equal("50000", output.Trim());
    }

    [Fact]
    public void WithQuickJitForLoops_TheRuntimeStillBreaksIt()
    {
        // Shows that the case still reproduces. When this fails, the runtime has been mended and the
        // TieredCompilationQuickJitForLoops switch in Directory.Build.props may go.
        var (exitCode, output) = RunRepro("1");
        Assert.True(exitCode != 0 || output.Trim() != "50000",
            "this runtime no longer miscompiles the repro: the TieredCompilationQuickJitForLoops switch may go");
    }

    private static (int ExitCode, string Output) RunRepro(string? quickJitForLoops)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vantorix.OsrRepro.dll"));
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_T", StringComparison.Ordinal) || k.StartsWith("DOTNET_OSR", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(key);
        // No crash dump for the expected crash.
        start.Environment["DOTNET_DbgEnableMiniDump"] = "0";
        if (quickJitForLoops is not null)
            start.Environment[QuickJitForLoops] = quickJitForLoops;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            throw new TimeoutException("the repro did not end within a minute");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
