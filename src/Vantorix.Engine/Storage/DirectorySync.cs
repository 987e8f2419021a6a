using System.Runtime.InteropServices;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Storage;

/// <summary>
/// Forces a folder's entries to disk, so a rename inside it survives a power cut (without it the old file can
/// come back). POSIX only: Windows commits a rename with the file. Failures are logged once, never thrown.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;
    private static bool _reported;

    public static void Flush(string? directory)
    {
        if (string.IsNullOrEmpty(directory) || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
            return;
        var fd = Open(directory, ReadOnly);
        if (fd < 0)
        {
            Report(directory, "open", Marshal.GetLastPInvokeError());
            return;
        }
        try
        {
            if (Fsync(fd) != 0)
                Report(directory, "fsync", Marshal.GetLastPInvokeError());
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static void Report(string directory, string call, int errno)
    {
        if (_reported)
            return;
        _reported = true;
        Log.Warning($"the folder '{directory}' could not be forced to disk ({call} failed with error {errno}); a power cut may undo the last settings write");
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
