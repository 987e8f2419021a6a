using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Platform;

public static partial class Network
{
    /// <summary>Longest link accepted by <see cref="OpenUrl"/>.</summary>
    public const int MaxLinkLength = 2048;

    // Characters RFC 3986 never allows unescaped; their presence means the text is not a plain link.
    private const string ForbiddenLinkCharacters = "\"'<>\\^`{|}";

    /// <summary>
    /// Starts the process that opens a link (the system browser). Tests replace it with a recorder so no
    /// browser starts; <see cref="Reset"/> restores the real one. It may throw; <see cref="OpenUrl"/> catches.
    /// </summary>
    public static Action<ProcessStartInfo> ProcessStarter { get; set; } = DefaultProcessStarter;

    /// <summary>
    /// True when <paramref name="url"/> is a link the game may open: after trimming surrounding white space, an
    /// absolute http or https address with a host, no user name or password, no white space, control or
    /// quote characters, and at most <see cref="MaxLinkLength"/> characters.
    /// </summary>
    public static bool IsOpenableUrl([NotNullWhen(true)] string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url))
            return false;
        var text = url.Trim();
        if (text.Length > MaxLinkLength)
            return false;
        foreach (var ch in text)
        {
            if (char.IsControl(ch) || char.IsWhiteSpace(ch) || ForbiddenLinkCharacters.Contains(ch))
                return false;
        }
        if (!TryParseWebAddress(text, out var parsed) || parsed.UserInfo.Length > 0)
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// Opens <paramref name="url"/> in the system browser when <see cref="IsOpenableUrl"/> accepts it; a
    /// refused link is logged and ignored. The browser is started directly ("xdg-open" on Linux) with the
    /// address as its one argument, never through a shell. Returns true when the browser was started.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsOpenableUrl(url, out var uri))
        {
            Log.Warning($"link refused, not an absolute http or https address: {Describe(url)}");
            return false;
        }
        var start = BrowserStartInfo(uri.AbsoluteUri);
        try
        {
            ProcessStarter(start);
            Log.Info($"link opened in the browser: {uri.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Error($"the browser cannot be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The process that opens <paramref name="absoluteUrl"/> on this system; no shell is involved.</summary>
    internal static ProcessStartInfo BrowserStartInfo(string absoluteUrl)
    {
        var program = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(absoluteUrl);
        return start;
    }

    private static void DefaultProcessStarter(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
