/*
 * Hooks the static Log while it exists: the constructor mutes the console and subscribes, Dispose
 * undoes both, and a lock guards the list between them.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Tests;

/// <summary>Collects log lines for the duration of a test.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture()
    {
        Log.EchoToConsole = false;
        Log.Logged += OnLogged;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // The copy lets Count and the tests enumerate while another thread may still be
            // logging.
            lock (_entries)
                return [.. _entries];
        }
    }

    public int Count(LogLevel level, string containing) =>
        Entries.Count(e => e.Level == level && e.Message.Contains(containing, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        Log.EchoToConsole = true;
    }

    private void OnLogged(LogEntry e)
    {
        lock (_entries)
            _entries.Add(e);
    }
}
