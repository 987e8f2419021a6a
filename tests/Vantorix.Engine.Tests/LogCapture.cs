/*
 * Subscribes to the static log event until disposed, with the console echo off meanwhile, so
 * create it before the code whose lines are to be counted.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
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
            // Returns a copy made under the lock, so a caller can go through it while another
            // thread logs.
            lock (_entries)
                return _entries.ToArray();
        }
    }

    public int Count(LogLevel level, string containing) =>
        Entries.Count(e => e.Level == level && e.Message.Contains(containing, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        Log.EchoToConsole = true;
    }

    private void OnLogged(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }
}
