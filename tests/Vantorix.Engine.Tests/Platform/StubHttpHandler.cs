namespace Vantorix.Engine.Tests.Platform;

/// <summary>An HTTP handler that answers from a test's function instead of the network.</summary>
internal sealed class StubHttpHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<Uri> Requested { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (Requested)
            Requested.Add(request.RequestUri!);
        return answer(request, cancellationToken);
    }
}
