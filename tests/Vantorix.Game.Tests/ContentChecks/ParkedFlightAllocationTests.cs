using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>
/// A free flight of scenario 1 parked on its airbase, headless: once warm, a frame allocates next to nothing,
/// so a long session keeps a flat memory. The lasting measure is the benchmark under bench/; this one guards
/// against falling back to kilobytes a frame.
/// </summary>
public sealed class ParkedFlightAllocationTests : ContentSceneFixture
{
    [Fact]
    public void AParkedFreeFlight_AllocatesLessThanAKilobyteAFrame()
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0125");
        Host.LoadScene("scene1");
        Host.RunFrames(600);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(600);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;

        Assert.True(perFrame < 1024, $"{perFrame} bytes a frame");
    }
}
