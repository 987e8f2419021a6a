using System.Globalization;

namespace Vantorix.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine log: info, warning, error and exception lines, optionally with a prefix ("RC ", "INTRO - ").
/// Lines go to standard error and, once <see cref="OpenFile"/> has been called, to a log file.
/// Thread-safe; <see cref="Logged"/> is raised on the writing thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static readonly HashSet<string> OnceKeys = [];

    /// <summary>Raised for every line after it is written. Tests subscribe to read what was logged.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>When false, lines are not echoed to standard error (the file and <see cref="Logged"/> still get them).</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Lowest level echoed to standard error.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Info(string message, string prefix = "") => Write(LogLevel.Info, prefix + message);

    public static void Warning(string message, string prefix = "") => Write(LogLevel.Warning, prefix + message);

    public static void Error(string message, string prefix = "") => Write(LogLevel.Error, prefix + message);

    public static void Exception(Exception exception, string context = "") =>
        Write(LogLevel.Exception, (context.Length > 0 ? context + ": " : "") + exception);

    /// <summary>Writes a warning only the first time <paramref name="key"/> is seen in this run.</summary>
    public static void WarningOnce(string key, string message)
    {
        lock (Gate)
        {
            if (!OnceKeys.Add(key))
                return;
        }
        Warning(message);
    }

    /// <summary>Starts copying every line to <paramref name="path"/> (appended). Failures are reported, not thrown.</summary>
    public static void OpenFile(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            lock (Gate)
            {
                _file?.Dispose();
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"log file '{path}' cannot be opened: {e.Message}");
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var tag = level switch
        {
            LogLevel.Info => "info",
            LogLevel.Warning => "warn",
            LogLevel.Error => "error",
            _ => "exception",
        };
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [{tag}] {message}");
        lock (Gate)
        {
            if (EchoToConsole && level >= ConsoleLevel)
                Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
        Logged?.Invoke(new LogEntry(level, message));
    }
}
