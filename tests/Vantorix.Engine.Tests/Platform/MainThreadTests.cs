using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Platform;

public sealed class MainThreadTests : IDisposable
{
    public MainThreadTests() => MainThread.Reset();

    public void Dispose() => MainThread.Reset();

    [Fact]
    public void Jobs_posted_from_other_threads_run_in_order_at_the_drain_on_the_draining_thread()
    {
        var ran = new List<(int Job, int Thread)>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                var job = i;
                MainThread.Post(() => ran.Add((job, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);

        Assert.Equal(3, MainThread.Drain());

        Assert.Equal([0, 1, 2], ran.Select(r => r.Job));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        Assert.True(MainThread.IsCurrent);
    }

    [Fact]
    public void A_job_posted_during_a_drain_waits_for_the_next_one()
    {
        var second = false;
        MainThread.Post(() => MainThread.Post(() => second = true));

        MainThread.Drain();
        Assert.False(second);
        MainThread.Drain();
        Assert.True(second);
    }

    [Fact]
    public void A_failing_job_is_logged_the_others_still_run_and_a_strict_drain_rethrows()
    {
        using var log = new LogCapture();
        var after = 0;
        MainThread.Post(() => throw new InvalidOperationException("sdk callback broke"));
        MainThread.Post(() => after++);
        MainThread.Drain();

        MainThread.Post(() => throw new InvalidOperationException("again"));
        MainThread.Post(() => after++);
        var e = Assert.Throws<InvalidOperationException>(() => MainThread.Drain(rethrow: true));

        Assert.Equal("again", e.Message);
        Assert.Equal(2, after);
        Assert.Equal(1, log.Count(LogLevel.Exception, "sdk callback broke"));
    }

    [Fact]
    public void The_frame_system_drains_before_frame_hooks_and_flushes_settings_at_the_end_of_the_frame()
    {
        using var dir = new TempDirectory();
        var path = dir.File("settings.json");
        try
        {
            Settings.Store = new JsonSettingsStore(path);
            using var host = new HeadlessHost();
            host.Runtime.GetSystem<PlatformFrameSystem>();
            var ran = false;
            MainThread.Post(() =>
            {
                ran = true;
                Settings.SetInt("Difficulty", 2);
            });

            host.Step();

            Assert.True(ran);
            Assert.Equal(2, new JsonSettingsStore(path).GetInt("Difficulty"));
            Assert.False(host.Runtime.QuitRequested);

            Device.Quit();
            host.Step();
            Assert.True(host.Runtime.QuitRequested);
        }
        finally
        {
            Settings.UseMemoryStore();
            Device.Reset();
        }
    }
}
