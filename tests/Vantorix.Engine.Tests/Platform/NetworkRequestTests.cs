using System.Diagnostics;
using System.Net;
using System.Text;
using Vantorix.Engine.Platform;
using WebRequest = Vantorix.Engine.Platform.WebRequest;

namespace Vantorix.Engine.Tests.Platform;

public sealed class NetworkRequestTests : IDisposable
{
    public NetworkRequestTests()
    {
        Network.Reset();
        MainThread.Reset();
    }

    public void Dispose()
    {
        Network.Reset();
        MainThread.Reset();
    }

    /// <summary>Plays the frames of the main thread until the request is done; fails the test if it never is.</summary>
    private static void DrainUntilDone(WebRequest request, double maxSeconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed.TotalSeconds < maxSeconds)
        {
            MainThread.Drain(rethrow: true);
            if (!request.IsDone)
                Thread.Sleep(5);
        }
        Assert.True(request.IsDone, $"the request to {request.Url} never completed");
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/cfg_google.txt")]
    [InlineData("https://vantorix.invalid/cfg_google.txt")]
    public void A_request_on_this_offline_machine_fails_cleanly(string url)
    {
        var request = Network.GetText(url, timeoutSeconds: 5);

        DrainUntilDone(request);

        Assert.NotNull(request.Error);
        Assert.NotEmpty(request.Error);
        Assert.Equal("", request.Text);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void A_request_that_never_answers_ends_with_the_time_out()
    {
        Network.UseHttpHandler(new StubHttpHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        }));

        var request = Network.GetText("https://example.com/slow", timeoutSeconds: 0.2f);
        DrainUntilDone(request);

        Assert.Equal(WebRequest.TimeoutError, request.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/relative/path")]
    [InlineData("")]
    public void A_request_for_anything_but_http_or_https_is_done_at_once_with_an_error(string url)
    {
        var request = Network.GetBytes(url);

        Assert.True(request.IsDone);
        Assert.Equal("Unsupported address", request.Error);
    }

    [Fact]
    public void The_result_is_published_only_when_the_main_thread_drains()
    {
        var handler = new StubHttpHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent("PRIVACY_SHOW=YES", Encoding.UTF8),
        }));
        Network.UseHttpHandler(handler);

        var request = Network.GetText("https://example.com/cfg_google.txt");
        var clock = Stopwatch.StartNew();
        while (MainThread.PendingCount == 0 && clock.Elapsed.TotalSeconds < 10)
            Thread.Sleep(5);

        Assert.False(request.IsDone);
        MainThread.Drain();
        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("PRIVACY_SHOW=YES", request.Text);
    }

    [Fact]
    public void Awaiting_code_resumes_on_the_draining_thread()
    {
        Network.UseHttpHandler(new StubHttpHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent([1, 2, 3]),
        })));
        var resumedOn = -1;
        async Task Fetch()
        {
            var request = await Network.GetBytes("https://example.com/data");
            Assert.Equal([1, 2, 3], request.Bytes);
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var task = Fetch();
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed.TotalSeconds < 10)
        {
            MainThread.Drain(rethrow: true);
            Thread.Sleep(5);
        }

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, "HTTP 404")]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP 500")]
    public void An_error_status_ends_with_an_error_naming_it(HttpStatusCode status, string expected)
    {
        Network.UseHttpHandler(new StubHttpHandler((_, _) => Task.FromResult(new HttpResponseMessage(status)
        {
            Content = new StringContent("nope"),
        })));

        var request = Network.GetText("https://example.com/missing");
        DrainUntilDone(request);

        Assert.StartsWith(expected, request.Error, StringComparison.Ordinal);
        Assert.Equal((int)status, request.StatusCode);
    }

    [Theory]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0 }, true)]
    [InlineData(new byte[] { (byte)'<', (byte)'h', (byte)'t', (byte)'m', (byte)'l', (byte)'>' }, false)]
    public void An_image_request_accepts_only_png_or_jpeg_bytes(byte[] body, bool accepted)
    {
        Network.UseHttpHandler(new StubHttpHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(body),
        })));

        var request = Network.GetImage("https://example.com/TV_Banner.png");
        DrainUntilDone(request);

        Assert.Equal(accepted, request.Error is null);
        Assert.Equal(body, request.Bytes);
    }

    [Fact]
    public void Abort_ends_a_running_request_at_once_and_the_late_answer_is_ignored()
    {
        var release = new TaskCompletionSource();
        Network.UseHttpHandler(new StubHttpHandler(async (_, _) =>
        {
            await release.Task;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("late") };
        }));
        var completions = 0;

        var request = Network.GetText("https://example.com/cfg_google.txt");
        request.Completed += _ => completions++;
        request.Abort();
        release.SetResult();
        Thread.Sleep(50);
        MainThread.Drain();

        Assert.Equal(WebRequest.AbortedError, request.Error);
        Assert.Equal("", request.Text);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Reachability_can_be_detected_or_replaced_by_a_probe()
    {
        Assert.True(Enum.IsDefined(Network.Reachability));

        Network.ReachabilityProbe = () => NetworkReachability.Carrier;
        Assert.Equal(NetworkReachability.Carrier, Network.Reachability);
    }
}
