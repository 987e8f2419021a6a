using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net.NetworkInformation;
using System.Text;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Platform;

/// <summary>
/// Network access for the game: reachability, HTTP GET requests that never throw into game code, and
/// opening links in the system browser. Requests start on any thread and complete on the main thread
/// (see <see cref="WebRequest"/>); the rest is main-thread code.
/// </summary>
public static partial class Network
{
    /// <summary>Time-out used when a caller gives none, or a value that is not a positive number, in seconds of real time.</summary>
    public const float DefaultTimeoutSeconds = 10f;

    /// <summary>Largest response body accepted; a bigger one fails with an error instead of filling memory.</summary>
    public const int MaxResponseBytes = 32 * 1024 * 1024;

    private static readonly object Gate = new();
    private static HttpMessageHandler? _handler;
    private static HttpClient? _client;

    /// <summary>
    /// Replaces the reachability detection (tests, or a host that knows better); null uses the network
    /// interfaces of the machine.
    /// </summary>
    public static Func<NetworkReachability>? ReachabilityProbe { get; set; }

    /// <summary>
    /// How the network can be reached now: <see cref="NetworkReachability.None"/> when no interface but
    /// loopback is up (or the interfaces cannot be listed), <see cref="NetworkReachability.Carrier"/> when only
    /// mobile-data links are up, else <see cref="NetworkReachability.Local"/>. Up does not mean online:
    /// requests may still fail, and they fail cleanly.
    /// </summary>
    public static NetworkReachability Reachability => ReachabilityProbe?.Invoke() ?? DetectReachability();

    /// <summary>Starts a GET of <paramref name="url"/> whose body is read as text.</summary>
    public static WebRequest GetText(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(url, WebRequestKind.Text, timeoutSeconds);

    /// <summary>Starts a GET of <paramref name="url"/> whose body is kept as bytes.</summary>
    public static WebRequest GetBytes(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(url, WebRequestKind.Bytes, timeoutSeconds);

    /// <summary>
    /// Starts a GET of a PNG or JPEG picture; its bytes are in <see cref="WebRequest.Bytes"/> for the
    /// rendering layer to decode. A body that is not such a picture completes with an error.
    /// </summary>
    public static WebRequest GetImage(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(url, WebRequestKind.Image, timeoutSeconds);

    /// <summary>
    /// Sends every later request through <paramref name="handler"/> (a test double); null goes back to the
    /// real network. Requests already running are not affected.
    /// </summary>
    public static void UseHttpHandler(HttpMessageHandler? handler)
    {
        lock (Gate)
        {
            _client?.Dispose();
            _client = null;
            _handler = handler;
        }
    }

    /// <summary>Restores the real network, the real browser starter and the interface-based reachability (tests).</summary>
    public static void Reset()
    {
        UseHttpHandler(null);
        ReachabilityProbe = null;
        ProcessStarter = DefaultProcessStarter;
    }

    private static WebRequest Start(string url, WebRequestKind kind, float timeoutSeconds)
    {
        if (!float.IsFinite(timeoutSeconds) || timeoutSeconds <= 0f)
            timeoutSeconds = DefaultTimeoutSeconds;
        var request = new WebRequest(url ?? "", kind, timeoutSeconds);
        if (!TryParseWebAddress(url, out var uri))
        {
            Log.Warning($"web request refused, not an absolute http or https address: {Describe(url)}");
            request.Complete(0, [], null, "Unsupported address");
            return request;
        }

        HttpClient client;
        lock (Gate)
            client = _client ??= CreateClient(_handler);
        var timeout = CancellationTokenSource.CreateLinkedTokenSource(request.AbortToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        _ = RunAsync(client, request, uri, timeout);
        return request;
    }

    private static async Task RunAsync(HttpClient client, WebRequest request, Uri uri, CancellationTokenSource timeout)
    {
        // Everything here runs off the main thread and ends in exactly one post, whatever happens.
        int status = 0;
        byte[] body = [];
        Encoding? encoding = null;
        string? error;
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            encoding = EncodingOf(response.Content.Headers.ContentType?.CharSet);
            body = await ReadLimitedAsync(response.Content, timeout.Token).ConfigureAwait(false);
            error = response.IsSuccessStatusCode ? null : WebRequest.DescribeStatus(response.StatusCode, response.ReasonPhrase);
            if (error is null && request.Kind == WebRequestKind.Image && !LooksLikeImage(body))
                error = "Not a PNG or JPEG image";
        }
        catch (OperationCanceledException) when (request.AbortToken.IsCancellationRequested)
        {
            timeout.Dispose();
            return; // Abort already completed the request on the main thread.
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            error = WebRequest.TimeoutError;
        }
        catch (Exception e)
        {
            error = e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
        }
        timeout.Dispose();
        MainThread.Post(() => request.Complete(status, body, encoding, error));
    }

    private static async Task<byte[]> ReadLimitedAsync(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > MaxResponseBytes)
            throw new InvalidDataException($"the response is larger than {MaxResponseBytes} bytes");
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (memory.Length + read > MaxResponseBytes)
                throw new InvalidDataException($"the response is larger than {MaxResponseBytes} bytes");
            memory.Write(buffer, 0, read);
        }
        return memory.ToArray();
    }

    private static HttpClient CreateClient(HttpMessageHandler? handler)
    {
        var client = handler is null
            ? new HttpClient(new SocketsHttpHandler
            {
                ConnectTimeout = TimeSpan.FromSeconds(DefaultTimeoutSeconds),
                MaxAutomaticRedirections = 5,
                PooledConnectionLifetime = TimeSpan.FromMinutes(5),
                AutomaticDecompression = System.Net.DecompressionMethods.All,
            })
            : new HttpClient(handler, disposeHandler: false);
        // Each request carries its own time-out.
        client.Timeout = Timeout.InfiniteTimeSpan;
        client.DefaultRequestHeaders.UserAgent.TryParseAdd($"Vantorix/{Device.Version}");
        return client;
    }

    private static Encoding? EncodingOf(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset))
            return null;
        try
        {
            return Encoding.GetEncoding(charset.Trim('"', ' '));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static bool LooksLikeImage(byte[] body) =>
        (body.Length >= 8 && body[0] == 0x89 && body[1] == (byte)'P' && body[2] == (byte)'N' && body[3] == (byte)'G')
        || (body.Length >= 3 && body[0] == 0xFF && body[1] == 0xD8 && body[2] == 0xFF);

    private static bool TryParseWebAddress(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        return !string.IsNullOrWhiteSpace(url)
            && Uri.TryCreate(url.Trim(), UriKind.Absolute, out uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }

    private static NetworkReachability DetectReachability()
    {
        try
        {
            var carrierOnly = true;
            var any = false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                    continue;
                any = true;
                if (nic.NetworkInterfaceType is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2))
                    carrierOnly = false;
            }
            return !any ? NetworkReachability.None : carrierOnly ? NetworkReachability.Carrier : NetworkReachability.Local;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            Log.WarningOnce("network.interfaces", $"network interfaces cannot be listed ({e.Message}); treating the network as unreachable");
            return NetworkReachability.None;
        }
    }

    /// <summary>Outside text made safe for one log line: control characters escaped, at most 200 characters.</summary>
    internal static string Describe(string? text)
    {
        if (text is null)
            return "(null)";
        var sb = new StringBuilder("\"");
        foreach (var ch in text.Length > 200 ? text[..200] : text)
        {
            if (char.IsControl(ch))
                sb.Append(@"\u").Append(((int)ch).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else
                sb.Append(ch);
        }
        sb.Append(text.Length > 200 ? "\"..." : "\"");
        return sb.ToString();
    }
}
