using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Services;

/// <summary>
/// Removes leftover expansion files of an old install on a phone: the files directly in the game's own
/// expansion folder ("…/Android/obb/&lt;package&gt;" beside the data folder "…/Android/data/&lt;package&gt;/files").
/// On the desktop it deletes nothing, whatever the data path holds: a folder named "data" in a player's path
/// must never lead it to another folder.
/// </summary>
public sealed class DeleteOldObbs : Component
{
    private const string DataSegment = "/Android/data/";
    private const string ObbSegment = "/Android/obb/";

    /// <summary>
    /// The expansion folder for a phone's data folder, or null unless the data folder is exactly
    /// "…/Android/data/&lt;package&gt;/files" (one package folder, no ".." or "." parts).
    /// </summary>
    public static string? ObbFolder(string dataDirectory)
    {
        if (string.IsNullOrEmpty(dataDirectory) || Path.GetFileName(dataDirectory.TrimEnd('/')) != "files")
            return null;
        var parent = Path.GetDirectoryName(dataDirectory.TrimEnd('/'));
        if (parent is null || parent.Split('/').Any(p => p is "." or ".."))
            return null;
        var at = parent.LastIndexOf(DataSegment, StringComparison.Ordinal);
        var package = at < 0 ? "" : parent[(at + DataSegment.Length)..];
        if (package.Length == 0 || package.Contains('/'))
            return null;
        return parent[..at] + ObbSegment + package;
    }

    /// <summary>Deletes the files of the expansion folder of <paramref name="dataDirectory"/>; failures are logged. Returns the number deleted.</summary>
    public static int Clean(string dataDirectory)
    {
        try
        {
            if (ObbFolder(dataDirectory) is not { } folder || !Directory.Exists(folder))
                return 0;
            Log.Info("Attempting to delete files in " + folder);
            var n = 0;
            foreach (var file in Directory.GetFiles(folder))
            {
                File.Delete(file);
                n++;
            }
            return n;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("expansion clean-up failed: " + e.Message);
            return 0;
        }
    }

    protected override void Setup()
    {
        // Expansion files exist only on phones.
        if (Device.PlatformKind == PlatformKind.Desktop)
            return;
        Clean(AppPaths.DataDirectory);
    }
}
