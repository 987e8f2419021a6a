/*
 * Holds a flat list of timer entries, each naming a component and one of its parameterless
 * methods. Add appends an entry, and each Run calls the due ones in the order they were added,
 * then drops the one-shot entries and moves the repeating ones forward. Called methods may add or
 * cancel timers while Run walks the list, so cancelling only marks an entry and RemoveCancelled
 * deletes it once no walk is under way.
 */
namespace Vantorix.Engine.Core;

/// <summary>Delayed and repeating calls of methods by name, on game time.</summary>
internal sealed class TimerScheduler(Runtime runtime)
{
    private sealed class Entry
    {
        public required Component Owner;
        public required string Method;
        public double Due;
        public float Interval;
        public bool Repeat;
        /// <summary>
        /// While set, the entry is due by frame count and Due is not read.
        /// </summary>
        public bool NextFrame;
        public int CreatedFrame;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = [];
    // While Run walks the list by index, cancelled entries are only marked; they are removed after the walk.
    private bool _running;
    private bool _anyCancelled;

    public void Add(Component owner, string method, float delaySeconds, float intervalSeconds, bool repeat)
    {
        // Checked here so that a wrong name is logged at the call that asks for it, and no entry
        // is stored.
        if (Messages.FindParameterless(owner.GetType(), method) is null)
        {
            Log.Error($"{nameof(Component.Invoke)}: '{owner.GetType().Name}' on '{owner.SceneObjectOrNull?.Name}' has no parameterless method '{method}'.");
            return;
        }
        _entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Due = runtime.CurrentGameTime + Math.Max(0f, delaySeconds),
            Interval = intervalSeconds,
            Repeat = repeat,
            NextFrame = delaySeconds <= 0f,
            CreatedFrame = runtime.FrameCount,
        });
    }

    /// <summary>
    /// A null method cancels all of the owner's entries.
    /// </summary>
    public void Cancel(Component owner, string? method)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (method is null || e.Method == method))
                MarkCancelled(e);
        }
        RemoveCancelled();
    }

    public bool IsPending(Component owner, string? method)
    {
        foreach (var e in _entries)
        {
            // Cancelled entries can still be in the list during Run, so they are skipped.
            if (!e.Cancelled && e.Owner == owner && (method is null || e.Method == method))
                return true;
        }
        return false;
    }

    public void Run()
    {
        if (_entries.Count == 0)
            return;
        var now = runtime.GameTime;
        _running = true;
        try
        {
            // By index, without a copy: calls only append to the list, and entries added now are not due yet.
            for (int i = 0, n = _entries.Count; i < n; i++)
            {
                var e = _entries[i];
                if (e.Cancelled)
                    continue;
                if (!e.Owner.IsAlive)
                {
                    MarkCancelled(e);
                    continue;
                }
                var due = e.NextFrame ? runtime.FrameCount > e.CreatedFrame : now + Runtime.DueTolerance >= e.Due;
                if (!due)
                    continue;
                // Marked before the call, so the method sees itself as no longer pending and can
                // schedule itself again through a new entry.
                if (!e.Repeat)
                    MarkCancelled(e);
                // Caps one entry at 64 calls per Run; Due then stays behind and the next Run
                // continues from it.
                var calls = 0;
                do
                {
                    runtime.InvokeByName(e.Owner, e.Method);
                    if (!e.Repeat)
                        break;
                    // Stepping from Due rather than now avoids drift: Due 1.0, interval 0.1 and
                    // now 1.25 give three calls and leave Due at 1.3.
                    e.Due = e.NextFrame ? now + e.Interval : e.Due + e.Interval;
                    e.NextFrame = false;
                    calls++;
                }
                // Catch up when the interval is shorter than a frame, within reason.
                while (!e.Cancelled && e.Due <= now + Runtime.DueTolerance && calls < 64);
            }
        }
        finally
        {
            // Cleared first, since RemoveCancelled returns early while it is set.
            _running = false;
            RemoveCancelled();
        }
    }

    public void RemoveOwnedBy(Component owner)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner)
                MarkCancelled(e);
        }
        RemoveCancelled();
    }

    private void MarkCancelled(Entry e)
    {
        e.Cancelled = true;
        _anyCancelled = true;
    }

    private void RemoveCancelled()
    {
        if (_running || !_anyCancelled)
            return;
        _anyCancelled = false;
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
