using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

/// <summary>
/// Base of everything that must reappear in the replay. At start-up the object registers its scene object
/// with the running level; the recorder then asks it for one <see cref="ObjectFrame"/> per recorded frame
/// (<see cref="RecordReplayFrame"/>) and the player hands frames back (<see cref="InitReplay"/> when a playback
/// starts or jumps, <see cref="SetReplayFrame"/> for each frame after). A scene object carries at most one
/// recorded component, and recorded objects stay in the scene until the level ends.
/// </summary>
public class ReplayObject : Component
{
    /// <summary>The event words queued since the last recorded frame, joined by ";".</summary>
    public string PendingReplayEvents = "";

    /// <summary>
    /// Where started objects register: the running level's ReplayObjectList, which the level puts here at its
    /// creation. Null before any level (nothing to record into); tests put a list of their own here.
    /// </summary>
    internal static Func<List<SceneObject>?> ActiveReplayObjectList { get; set; } = static () => null;

    /// <summary>Registers the object with the running level. Kinds that override it call this base.</summary>
    protected override void StartUp()
    {
        var list = ActiveReplayObjectList();
        if (list is null)
        {
            Log.WarningOnce("replay-no-level", $"'{Name}' started with no running level; it is not recorded.");
            return;
        }
        if (!list.Contains(SceneObject))
            list.Add(SceneObject);
    }

    /// <summary>Applies one frame during playback. Base: world position and world Euler angles.</summary>
    public virtual void SetReplayFrame(ObjectFrame Frame)
    {
        Transform.Position = Frame.Position;
        Transform.EulerAngles = Frame.EulerAngles;
    }

    /// <summary>Applies the frame at which a playback starts or jumps. Base: as <see cref="SetReplayFrame"/>.</summary>
    public virtual void InitReplay(ObjectFrame Frame) => SetReplayFrame(Frame);

    /// <summary>Takes one snapshot: world pose and the pending event words, which are emptied.</summary>
    public virtual ObjectFrame RecordReplayFrame() => TakeFrame<ObjectFrame>();

    /// <summary>
    /// Queues a one-shot event word for the next frame. Ignored while a playback runs, since the playback
    /// re-triggers the same actions and must not queue the words again.
    /// </summary>
    public void AddPendingReplayEvents(string ReplayEvent)
    {
        if (Master.Replay)
            return;
        PendingReplayEvents = string.IsNullOrEmpty(PendingReplayEvents)
            ? ReplayEvent
            : PendingReplayEvents + ObjectFrame.EventSeparator + ReplayEvent;
    }

    /// <summary>
    /// A new frame of kind <typeparamref name="T"/> (one the recording dropped, as new) with the world pose and
    /// the pending words, which are emptied; record overrides fill their own fields on it.
    /// </summary>
    protected T TakeFrame<T>() where T : ObjectFrame, new()
    {
        var frame = ObjectFramePool.Take<T>();
        frame.Position = Transform.Position;
        frame.EulerAngles = Transform.EulerAngles;
        frame.Events = PendingReplayEvents;
        PendingReplayEvents = "";
        return frame;
    }
}
