using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Services;

/// <summary>
/// Removes leftover expansion files of an old install: the files directly in the folder named like the parent
/// of the data folder with "/data/" replaced by "/obb/". It acts only when that replacement happened, so on a
/// desktop, whose paths have no "/data/", it deletes nothing.
/// </summary>
public sealed class DeleteOldObbs : Component
{
    /// <summary>The expansion folder for a data folder, or null when the path holds no "/data/" to replace.</summary>
    public static string? ObbFolder(string dataDirectory)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(dataDirectory).TrimEnd(Path.DirectorySeparatorChar));
        if (parent is null || !parent.Contains("/data/", StringComparison.Ordinal))
            return null;
        return parent.Replace("/data/", "/obb/", StringComparison.Ordinal);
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

    protected override void Setup() => Clean(AppPaths.DataDirectory);
}
