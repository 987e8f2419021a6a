namespace Vantorix.Game.Combat;

public partial class DestroyableElement
{
    /// <summary>Record: world pose, <see cref="Destroyed"/> and the pending event words.</summary>
    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<ObjectFrameDE>();
        frame.Destroyed = Destroyed;
        return frame;
    }

    /// <summary>Replay start: the recorded pose and state, with the matching models shown.</summary>
    public override void InitReplay(ObjectFrame Frame)
    {
        base.SetReplayFrame(Frame);
        if (Frame is not ObjectFrameDE de)
            return;
        Destroyed = de.Destroyed;
        SetAll(DestroyedGameObjects, Destroyed);
        SetAll(ActiveGameObjects, !Destroyed);
    }

    /// <summary>Replay frame: the recorded pose; a change of the recorded state destroys the element.</summary>
    public override void SetReplayFrame(ObjectFrame Frame)
    {
        base.SetReplayFrame(Frame);
        if (Frame is ObjectFrameDE de && de.Destroyed != Destroyed)
        {
            Destroyed = true;
            DestroyObject();
        }
    }
}
