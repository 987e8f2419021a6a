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
/// <para>
/// Logging never throws: it is called from catch blocks and exception filters, where a second failure (a full
/// disk, a closed pipe, a faulty subscriber) would end the program. A file that fails to take a line is closed
/// and reopened at most every <see cref="FileRetrySeconds"/> seconds. The file is rotated when it passes
/// <see cref="MaxFileBytes"/>: the full one becomes "&lt;file&gt;.1" (replacing an older one) and a new file starts.
/// </para>
/// </summary>
public static class Log
{
    /// <summary>Seconds between attempts to reopen a log file that failed to take a line.</summary>
    public const double FileRetrySeconds = 10;

    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _filePath;
    private static long _fileBytes;
    private static long _reopenAfter;
    private static readonly HashSet<string> OnceKeys = [];

    /// <summary>Raised for every line after it is written. Tests subscribe to read what was logged.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>When false, lines are not echoed to standard error (the file and <see cref="Logged"/> still get them).</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Lowest level echoed to standard error.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Size in bytes past which the log file is rotated (4 MiB; tests lower it).</summary>
    public static long MaxFileBytes { get; set; } = 4L << 20;

    /// <summary>Path of the log file the lines go to, or null when there is none.</summary>
    public static string? FilePath
    {
        get
        {
            lock (Gate)
                return _filePath;
        }
    }

    public static void Info(string message, string prefix = "") => Write(LogLevel.Info, prefix + message);

    public static void Warning(string message, string prefix = "") => Write(LogLevel.Warning, prefix + message);

    public static void Error(string message, string prefix = "") => Write(LogLevel.Error, prefix + message);

    public static void Exception(Exception exception, string context = "") =>
        Write(LogLevel.Exception, (context.Length > 0 ? context + ": " : "") + exception);

    /// <summary>
    /// <paramref name="text"/> cut to its first <paramref name="maxChars"/> characters with the full length
    /// noted, for logging outside text (a downloaded body, a remote value) that may be of any size.
    /// </summary>
    public static string Clip(string? text, int maxChars = 200)
    {
        text ??= "";
        return text.Length <= maxChars
            ? text
            : string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, maxChars)}… ({text.Length} characters)");
    }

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

    /// <summary>
    /// Starts copying every line to <paramref name="path"/> (appended; rotated first when already past
    /// <see cref="MaxFileBytes"/>). Failures are reported, not thrown.
    /// </summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string? problem;
        lock (Gate)
        {
            CloseFileLocked();
            _filePath = Path.GetFullPath(path);
            problem = TryOpenLocked();
        }
        if (problem is not null)
            Write(LogLevel.Warning, $"log file '{path}' cannot be opened: {problem}");
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
            _filePath = null;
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
            {
                try
                {
                    Console.Error.WriteLine(line);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
                {
                    // Standard error closed or full: the file and the subscribers still get the line.
                }
            }
            WriteFileLocked(line);
        }
        try
        {
            Logged?.Invoke(new LogEntry(level, message));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A subscriber's own fault must not turn a log line into a crash.
        }
    }

    private static void WriteFileLocked(string line)
    {
        if (_file is null)
        {
            if (_filePath is null || Environment.TickCount64 < _reopenAfter || TryOpenLocked() is not null)
                return;
        }
        try
        {
            if (_fileBytes >= MaxFileBytes)
                RotateLocked();
            _file!.WriteLine(line);
            _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Out of space, or the file went away: stop writing and try again later, never throw.
            CloseFileLocked();
            _reopenAfter = Environment.TickCount64 + (long)(FileRetrySeconds * 1000);
        }
    }

    // Null on success, else what went wrong.
    private static string? TryOpenLocked()
    {
        try
        {
            var dir = Path.GetDirectoryName(_filePath);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            var info = new FileInfo(_filePath!);
            if (info.Exists && info.Length >= MaxFileBytes)
                File.Move(_filePath!, _filePath + ".1", overwrite: true);
            var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
            _fileBytes = stream.Length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            CloseFileLocked();
            _reopenAfter = Environment.TickCount64 + (long)(FileRetrySeconds * 1000);
            return e.Message;
        }
    }

    private static void RotateLocked()
    {
        CloseFileLocked();
        File.Move(_filePath!, _filePath + ".1", overwrite: true);
        var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _file = new StreamWriter(stream) { AutoFlush = true };
        _fileBytes = stream.Length;
    }

    private static void CloseFileLocked()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The buffered tail of a file that failed is lost; the writer is gone either way.
        }
    }
}
