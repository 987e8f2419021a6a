using System.Net;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vantorix.Engine.Platform;

/// <summary>
/// One HTTP GET started by <see cref="Network.GetText"/>, <see cref="Network.GetBytes"/> or
/// <see cref="Network.GetImage"/>. Game code polls it each frame (<see cref="IsDone"/>, then <see cref="Error"/>,
/// <see cref="Text"/>, <see cref="Bytes"/>) or awaits it. It never throws into game code: every failure,
/// the time-out included, ends it with <see cref="Error"/> set.
/// <para>
/// The result is published on the main thread, by <see cref="MainThread.Drain"/>: its state never changes
/// in the middle of a frame, and awaiting code resumes on the main thread during the drain.
/// </para>
/// </summary>
public sealed class WebRequest
{
    /// <summary>The <see cref="Error"/> text of a request that ran past its time-out.</summary>
    public const string TimeoutError = "Timeout";

    /// <summary>The <see cref="Error"/> text of a request ended by <see cref="Abort"/>.</summary>
    public const string AbortedError = "Aborted";

    private readonly TaskCompletionSource<WebRequest> _completion = new();
    private readonly CancellationTokenSource _abort = new();

    internal WebRequest(string url, WebRequestKind kind, float timeoutSeconds)
    {
        Url = url;
        Kind = kind;
        TimeoutSeconds = timeoutSeconds;
    }

    /// <summary>
    /// Raised on the main thread when the request completes (successfully or not). A request refused at its
    /// start is already done when returned, so check <see cref="IsDone"/> rather than rely on this alone.
    /// </summary>
    public event Action<WebRequest>? Completed;

    /// <summary>The address as given.</summary>
    public string Url { get; }

    /// <summary>What the request expects back.</summary>
    public WebRequestKind Kind { get; }

    /// <summary>Seconds of real time after which the request gives up with <see cref="TimeoutError"/>.</summary>
    public float TimeoutSeconds { get; }

    /// <summary>True once the request has completed, with or without an error.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Null while running and after a success; otherwise what went wrong ("Timeout", "HTTP 404 Not Found", ...).</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status code, 0 when no response came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The response body as text; "" until done and after a failure with no body.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The response body; empty until done and after a failure with no body.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>Ends a running request at once with <see cref="AbortedError"/>; does nothing once done. Main thread.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        _abort.Cancel();
        Complete(0, [], null, AbortedError);
    }

    /// <summary>A task that completes (never faults) with this request when it is done.</summary>
    public Task<WebRequest> AsTask() => _completion.Task;

    /// <summary>Lets game code write <c>await request</c>; it resumes on the main thread.</summary>
    public TaskAwaiter<WebRequest> GetAwaiter() => _completion.Task.GetAwaiter();

    internal CancellationToken AbortToken => _abort.Token;

    /// <summary>Publishes the result. Main thread only; a second call (an abort racing a response) is ignored.</summary>
    internal void Complete(int status, byte[] body, Encoding? encoding, string? error)
    {
        if (IsDone)
            return;
        StatusCode = status;
        Bytes = body;
        Text = body.Length == 0 || Kind != WebRequestKind.Text ? "" : DecodeText(body, encoding);
        Error = error;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        finally
        {
            // Synchronous continuations: awaiting code resumes right here, on the main thread.
            _completion.TrySetResult(this);
        }
    }

    internal static string DescribeStatus(HttpStatusCode code, string? reason) =>
        $"HTTP {(int)code} {(string.IsNullOrWhiteSpace(reason) ? code.ToString() : reason)}";

    private static string DecodeText(byte[] body, Encoding? encoding)
    {
        // A byte-order mark wins over the declared charset, as browsers do.
        if (body.Length >= 3 && body[0] == 0xEF && body[1] == 0xBB && body[2] == 0xBF)
            return Encoding.UTF8.GetString(body, 3, body.Length - 3);
        return (encoding ?? Encoding.UTF8).GetString(body);
    }
}
