using Vantorix.Engine.Core;

namespace Vantorix.Engine.Platform;

/// <summary>
/// The desktop's analytics: each design event is written to the log ("analytics " + id) and kept in
/// <see cref="Events"/>, which tests read. The list keeps the newest <see cref="Capacity"/> events.
/// </summary>
public sealed class OfflineAnalytics : IAnalytics
{
    /// <summary>Most events kept; older ones are dropped so a long run does not grow without end.</summary>
    public const int Capacity = 4096;

    private readonly List<string> _events = [];
    private readonly object _gate = new();

    /// <summary>The events sent, oldest first (a copy).</summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            lock (_gate)
                return _events.ToArray();
        }
    }

    /// <summary>True once <see cref="Initialize"/> was called.</summary>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void Initialize() => IsInitialized = true;

    /// <inheritdoc/>
    public void DesignEvent(string eventId)
    {
        ArgumentNullException.ThrowIfNull(eventId);
        lock (_gate)
        {
            if (_events.Count == Capacity)
                _events.RemoveAt(0);
            _events.Add(eventId);
        }
        Log.Info("analytics " + eventId);
    }

    /// <summary>Forgets the events kept so far.</summary>
    public void Clear()
    {
        lock (_gate)
            _events.Clear();
    }
}
