using System.Collections;
using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Services;

/// <summary>The one request of a downloader, watched each frame and abandoned after a time-out in frame (game) time.</summary>
public static class RemoteConfigFetch
{
    /// <summary>How a fetch ended.</summary>
    public enum Outcome
    {
        Downloaded,
        Timeout,
        DownloadError,
    }

    /// <summary>Real-time limit of the request itself; the frame-time limit normally ends it first.</summary>
    public const float RequestSeconds = 60f;

    /// <summary>
    /// Stores the attempt time under <paramref name="throttleKey"/> before anything else, requests
    /// <paramref name="url"/> and waits while it is not done and less than <paramref name="timeoutSeconds"/> of
    /// frame time have passed; then calls <paramref name="done"/> with the outcome and the text or error.
    /// </summary>
    public static IEnumerator Run(string throttleKey, string url, float timeoutSeconds, Action<Outcome, string> done)
    {
        Settings.SetTicks(throttleKey, DateTime.UtcNow.Ticks);
        var w = Network.GetText(url, RequestSeconds);
        var elapsed = 0f;
        while (!w.IsDone && elapsed < timeoutSeconds)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RC w.isDone {0}", w.IsDone));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RC duration {0}", elapsed));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RC w.error {0}", w.Error));
        if (!w.IsDone)
        {
            w.Abort();
            done(Outcome.Timeout, "");
        }
        else if (w.Error is null)
            done(Outcome.Downloaded, w.Text);
        else
            done(Outcome.DownloadError, w.Error);
    }
}
