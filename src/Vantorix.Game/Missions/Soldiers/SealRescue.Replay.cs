using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Missions.Soldiers;

public partial class SealRescue
{
    /// <summary>Record: world pose, pending event words, the clip playing and the visibility.</summary>
    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<AnimatedFrame>();
        frame.CurrentAnimation = currentAnimation;
        frame.Visible = Visible;
        return frame;
    }

    /// <summary>Replay start: the recorded pose, no physics, the recorded clip and visibility.</summary>
    public override void InitReplay(ObjectFrame Frame)
    {
        // A soldier left on the rope would go dark with the rope points the replay switches off.
        if (Transform.Parent?.SceneObject.GetComponent<RopeSegment>() is not null)
            Transform.SetParent(null, true);
        SetPose(Frame);
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        if (Frame is not AnimatedFrame f)
            return;
        currentAnimation = f.CurrentAnimation;
        if (!string.IsNullOrEmpty(f.CurrentAnimation))
            SoldierAnimation?.Play(f.CurrentAnimation);
        SetVisible(f.Visible);
    }

    /// <summary>Replay frame: the recorded pose; the clip and the visibility when they change.</summary>
    public override void SetReplayFrame(ObjectFrame Frame)
    {
        SetPose(Frame);
        if (Frame is not AnimatedFrame f)
            return;
        if (f.CurrentAnimation != currentAnimation)
        {
            currentAnimation = f.CurrentAnimation;
            if (!string.IsNullOrEmpty(f.CurrentAnimation))
                SoldierAnimation?.Play(f.CurrentAnimation);
        }
        if (f.Visible != Visible)
            SetVisible(f.Visible);
    }

    // The recorded objects' base pose, without the destructible's wreck handling: a soldier has no wreck.
    private void SetPose(ObjectFrame frame)
    {
        Transform.Position = frame.Position;
        Transform.EulerAngles = frame.EulerAngles;
    }
}
