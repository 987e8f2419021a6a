/*
 * Serves as the analytics sink in tests, appending each event id to a list in call order, while
 * initialisation does nothing.
 */
using Vantorix.Engine.Platform;

namespace Vantorix.Game.Tests.Frontend.Framework;

/// <summary>Keeps the design events sent.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = [];

    public void Initialize()
    {
    }

    public void DesignEvent(string eventId) => Events.Add(eventId);
}
