using BenchmarkDotNet.Attributes;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;

namespace Vantorix.Bench;

/// <summary>
/// One headless frame of free flight 0125 (scenario 1) with the helicopter parked on its airbase, after two
/// minutes of flight, so the replay recording is full and recycles its oldest instants. The Allocated column is
/// what a long session pays per frame; it should stay near zero.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ParkedFlightBenchmark
{
    // Two minutes at 60 frames a second: more than the 108 s the recording holds.
    private const int WarmUpFrames = 7200;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        Settings.Store = new MemorySettingsStore();
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        _ = Master.GameState; // the first use builds the catalogue
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0125")
            ?? throw new InvalidOperationException("entry 0125 is missing");
        _host = new HeadlessHost(1f / 60f, strict: false);
        _host.LoadScene("scene1");
        _host.RunFrames(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
