/*
 * Checks that logging survives failing writes and failing subscribers, and that the log file is
 * rotated by size. Log is static, so a changed limit or an open file would carry over into other
 * tests; the class stores MaxFileBytes when it is created and restores it in Dispose. LogCapture
 * collects the entries that reach subscribers, whatever happens to the file.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly long _maxBytes = Log.MaxFileBytes;

    public void Dispose()
    {
        // The file is closed first, since it may lie in the directory that is deleted below.
        Log.CloseFile();
        Log.MaxFileBytes = _maxBytes;
        _dir.Dispose();
    }

    private sealed class Faulty : Component
    {
        protected internal override void Frame() => throw new InvalidOperationException("faulty frame");
    }

    [Fact]
    public void A_full_disk_never_makes_logging_throw_and_the_lines_still_reach_the_subscribers()
    {
        if (!File.Exists("/dev/full"))
            return; // the full disk stands in as the device that is always full
        using var log = new LogCapture();
        Log.OpenFile("/dev/full");

        for (var i = 0; i < 3; i++)
        {
            Log.Error("line " + i);
            Log.Exception(new IOException("No space left on device"), "frame");
        }

        Assert.Equal(3, log.Count(LogLevel.Error, "line "));
        // Opening the device succeeds and only the writes fail, so the warning about opening must
        // not appear.
        Assert.Equal(0, log.Count(LogLevel.Warning, "cannot be opened"));
    }

    [Fact]
    public void A_frame_fault_logged_onto_a_full_disk_does_not_end_the_run()
    {
        if (!File.Exists("/dev/full"))
            return; // the full disk stands in as the device that is always full
        using var log = new LogCapture();
        Log.OpenFile("/dev/full");
        using var host = new HeadlessHost(strict: false);
        new SceneObject("faulty").AddComponent<Faulty>();

        host.RunFrames(5);

        // One entry for each of the five frames: neither the hook's exception nor the failed write
        // stops the loop.
        Assert.Equal(5, log.Count(LogLevel.Exception, "faulty frame"));
    }

    [Fact]
    public void A_subscriber_that_throws_does_not_make_logging_throw()
    {
        static void Bad(LogEntry e) => throw new InvalidOperationException("bad subscriber");
        Log.Logged += Bad;
        try
        {
            Log.Info("still fine");
        }
        finally
        {
            // The event is static, so the handler has to go even if the call throws.
            Log.Logged -= Bad;
        }
    }

    [Fact]
    public void The_file_is_rotated_once_it_passes_the_limit_and_an_old_rotation_is_replaced()
    {
        using var log = new LogCapture();
        var path = _dir.File("vantorix.log");
        File.WriteAllText(path + ".1", "very old");
        // Sixty lines of at least 48 characters make over 2800 bytes, enough to pass this limit.
        Log.MaxFileBytes = 1000;
        Log.OpenFile(path);

        for (var i = 0; i < 60; i++)
            Log.Info($"line {i:00} " + new string('x', 40));
        Log.CloseFile();

        Assert.InRange(new FileInfo(path).Length, 1, 1100);
        // Rotation happens after the line that crosses the limit, so the old file holds at least
        // 1000 bytes and at most about one line more.
        Assert.InRange(new FileInfo(path + ".1").Length, 1000, 1100);
        Assert.DoesNotContain("very old", File.ReadAllText(path + ".1"), StringComparison.Ordinal);
        Assert.Contains("line 59", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_already_past_the_limit_is_rotated_when_opened()
    {
        var path = _dir.File("vantorix.log");
        File.WriteAllText(path, new string('o', 2000));
        // Set before OpenFile, because the size of the existing file is compared with the limit on
        // opening.
        Log.MaxFileBytes = 1000;
        using var log = new LogCapture();

        Log.OpenFile(path);
        Log.Info("fresh");
        Log.CloseFile();

        // The old file is moved whole, with its 2000 bytes, and "fresh" goes into a new one.
        Assert.Equal(2000, new FileInfo(path + ".1").Length);
        Assert.Contains("fresh", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.True(new FileInfo(path).Length < 100);
    }
}
