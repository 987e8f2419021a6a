namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// The frames of one recording, oldest first, in a ring of fixed capacity: adding to a full recording drops
/// the oldest frame first, so memory stays bounded however long the flight, and nothing is copied.
/// </summary>
public sealed class ReplayRecording
{
    /// <summary>The most frames a level keeps.</summary>
    public const int DefaultCapacity = 2700;

    private readonly ReplayFrame[] _frames;
    private int _start;

    /// <param name="capacity">The most frames kept; at least 1.</param>
    public ReplayRecording(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _frames = new ReplayFrame[capacity];
    }

    /// <summary>The most frames kept.</summary>
    public int Capacity => _frames.Length;

    /// <summary>Frames held, 0 to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The frame at <paramref name="index"/>, 0 being the oldest kept.</summary>
    public ReplayFrame this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _frames[(_start + index) % _frames.Length];
        }
    }

    /// <summary>Appends <paramref name="frame"/>; when full, the oldest frame is dropped first.</summary>
    public void Add(ReplayFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (Count == _frames.Length)
        {
            _frames[_start] = frame;
            _start = (_start + 1) % _frames.Length;
            return;
        }
        _frames[(_start + Count) % _frames.Length] = frame;
        Count++;
    }

    /// <summary>
    /// When the recording is full, the oldest frame (the one the next <see cref="Add"/> would drop) emptied for
    /// reuse, its objects' frames handed to <see cref="ObjectFramePool"/>, so a long flight records without
    /// allocating; otherwise null. Only the recorder may call it: the frame is gone from the recording.
    /// </summary>
    public ReplayFrame? TakeOldestForReuse()
    {
        if (Count < _frames.Length || _frames[_start] is not { } oldest)
            return null;
        foreach (var frame in oldest.ObjectFrames.Values)
            ObjectFramePool.Return(frame);
        oldest.ObjectFrames.Clear();
        return oldest;
    }

    /// <summary>Drops every frame.</summary>
    public void Clear()
    {
        Array.Clear(_frames);
        _start = 0;
        Count = 0;
    }
}
