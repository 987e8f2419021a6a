namespace Vantorix.Engine.Storage;

/// <summary>
/// The folders the game reads and writes. <see cref="DataDirectory"/> holds what the player's runs leave
/// behind (settings, log, caches); <see cref="AssetDirectory"/> holds the read-only files shipped beside
/// the executable.
/// </summary>
public static class AppPaths
{
    /// <summary>File name of the settings store inside <see cref="DataDirectory"/>.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>File name of the log inside <see cref="DataDirectory"/>.</summary>
    public const string LogFileName = "vantorix.log";

    private static string? _dataDirectory;

    /// <summary>
    /// The persistent-data folder: "$XDG_DATA_HOME/vantorix" when that variable holds an absolute path,
    /// else "~/.local/share/vantorix". The program's "--data-dir" sets it (made absolute). The folder is
    /// not created by reading this; see <see cref="EnsureDataDirectory"/>.
    /// </summary>
    public static string DataDirectory
    {
        get => _dataDirectory ??= DefaultDataDirectory();
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            _dataDirectory = Path.GetFullPath(value);
        }
    }

    /// <summary>The folder of the read-only assets shipped with the program (beside the executable).</summary>
    public static string AssetDirectory => AppContext.BaseDirectory;

    /// <summary>Full path of the settings file in <see cref="DataDirectory"/>.</summary>
    public static string SettingsFile => Path.Combine(DataDirectory, SettingsFileName);

    /// <summary>Full path of the log file in <see cref="DataDirectory"/>.</summary>
    public static string LogFile => Path.Combine(DataDirectory, LogFileName);

    /// <summary>
    /// The folder of downloaded caches ("cache" in <see cref="DataDirectory"/>), apart from the settings, the
    /// log and the pictures the game writes. Not created by reading this.
    /// </summary>
    public static string CacheDirectory => Path.Combine(DataDirectory, "cache");

    /// <summary>
    /// Makes <paramref name="path"/> (made absolute) the data folder when it can serve as one: it is a folder,
    /// or can be created as one, and a file can be written in it. Returns null on success, else a sentence
    /// naming what is wrong; the data folder is then left as it was. Never throws.
    /// </summary>
    public static string? TryUseDataDirectory(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "is empty; it must name a folder";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"is not a valid path ({Reason(e)})";
        }
        if (File.Exists(full))
            return "is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be created ({Reason(e)})";
        }
        // The settings and the log live here: a folder that takes no file would lose the player's progress.
        try
        {
            var probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be written ({Reason(e)})";
        }
        _dataDirectory = full;
        return null;
    }

    private static string Reason(Exception e) => e.Message.TrimEnd('.');

    /// <summary>Creates <see cref="DataDirectory"/> if needed and returns it.</summary>
    public static string EnsureDataDirectory()
    {
        Directory.CreateDirectory(DataDirectory);
        return DataDirectory;
    }

    /// <summary>Goes back to the default data folder (tests).</summary>
    public static void ResetDataDirectory() => _dataDirectory = null;

    /// <summary>
    /// Resolves a relative asset path ("Web/privacy.html", '/' separated) inside <see cref="AssetDirectory"/>.
    /// Refuses (false) an empty, rooted or backslashed path, one with a ".." segment, and any that would
    /// leave the asset folder, so outside text can never pick a file elsewhere.
    /// </summary>
    public static bool TryGetAssetPath(string relativePath, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(relativePath) || relativePath.Contains('\\') || relativePath.Contains('\0')
            || Path.IsPathRooted(relativePath) || relativePath.Split('/').Any(s => s == ".."))
            return false;
        var root = Path.GetFullPath(AssetDirectory);
        var candidate = Path.GetFullPath(Path.Combine(root, relativePath));
        var rootWithSep = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(rootWithSep, StringComparison.Ordinal))
            return false;
        fullPath = candidate;
        return true;
    }

    internal static string DefaultDataDirectory(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "vantorix");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "vantorix");
    }
}
