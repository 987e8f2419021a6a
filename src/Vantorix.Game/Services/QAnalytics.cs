using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Services;

/// <summary>
/// The one entry through which the game sends analytics design events. The component, placed in the start-up
/// scene, starts the analytics service; the static <see cref="DesignEvents"/> works with or without it.
/// </summary>
public sealed class QAnalytics : Component
{
    /// <summary>Not read.</summary>
    public bool showDebug = true;

    /// <summary>
    /// Sends one design event: <paramref name="a"/> and <paramref name="b"/> joined by ":", then ":" and each of
    /// <paramref name="c"/>, <paramref name="d"/> and <paramref name="e"/> that is given (null is skipped, an
    /// empty part still adds its ":"). Nothing is escaped.
    /// </summary>
    public static void DesignEvents(string a, string b, string? c = null, string? d = null, string? e = null)
    {
        var id = a + ":" + b;
        if (c is not null)
            id += ":" + c;
        if (d is not null)
            id += ":" + d;
        if (e is not null)
            id += ":" + e;
        PlatformServices.Analytics.DesignEvent(id);
    }

    protected override void Setup() => PlatformServices.Analytics.Initialize();

    /// <summary>The event words, first part (<c>EVENT_NAME</c>) and further parts.</summary>
    public static class Events
    {
        public static class Play
        {
            public const string EVENT_NAME = "PLAY";
            public const string StartType = "StartType";
            public const string StartAirplane = "StartAirplane";
            public const string Results = "Results";
            public const string PlayWinType = "PlayWinType";
            public const string PlayWinAirplane = "PlayWinAirplane";
            public const string PlayFailType = "PlayFailType";
            public const string PlayFailAirplane = "PlayFailAirplane";
            public const string ResultsMenu = "ResultsMenu";
            public const string ResultsRestart = "ResultsRestart";
            public const string ResultsNext = "ResultsNext";
            public const string ResultsReplay = "ResultsReplay";
        }

        public static class Online
        {
            public const string EVENT_NAME = "ONLINE";
            public const string Offline = "Offline";
            public const string OnlineWord = "Online";
            public const string Carrier = "Carrier";
            public const string Local = "Local";
            public const string Unknow = "Unknow";
        }

        public static class RemoteConfig
        {
            public const string EVENT_NAME = "REMOTECONFIG";
            public const string Offline = "Offline";
            public const string Timeout = "Timeout";
            public const string DownloadError = "DownloadError";
            public const string Empty = "Empty";
            public const string ParsingError = "ParsingError";
            public const string Updated = "Updated";
        }

        public static class Update
        {
            public const string EVENT_NAME = "POPUPUPDATE";
            public const string View = "View";
            public const string OK = "OK";
            public const string Later = "Later";
        }

        public static class Rate
        {
            public const string EVENT_NAME = "POPUPRATE";
            public const string Prompt = "Prompt";
            public const string AttemptToRate = "AttemptToRate";
            public const string DeclinedToRate = "DeclinedToRate";
            public const string WantReminderToRate = "WantReminderToRate";
        }

        public static class Ad
        {
            public const string EVENT_NAME = "AD";
            public const string NotAvailable = "NotAvailable";
            public const string Displayed = "Displayed";
            public const string Error = "Error";
        }

        public static class More
        {
            public const string EVENT_NAME = "MOREPRODUCTS";
            public const string View = "View";
            public const string Choose = "Choose";
        }

        public static class Banner
        {
            public const string EVENT_NAME = "BANNERONE";
            public const string View = "View";
            public const string Choose = "Choose";
        }
    }
}
