/*
 * Steers and animates a foot soldier on top of EnMobile, handing it speed, timings and heading
 * spread through the overrides. While a target is acquired and speed is above zero, FrameStep
 * moves SoldierTransform along its forward axis, so the yaw set in Headed decides the course. Clip
 * changes go through PlayAnimation, which keeps the name in currentAnimation; recording copies
 * that name into the frame and replay plays it back.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Animation = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.Combat;

/// <summary>A foot soldier: runs off at an angle toward the helicopter, halts and fires every 1..2 s.</summary>
public class Soldier : EnMobile
{
    public Transform? SoldierTransform;
    public Animation? SoldierAnimation;
    public string currentAnimation = "stand";

    protected override Transform? Mover => SoldierTransform;
    protected override float RandomSpeed() => WholeRandom(4, 7);
    protected override (int Min, int Max) StopDelay => (3, 5);
    protected override (float Min, float Max) ShotInterval => (1f, 2f);
    protected override (int Min, int Max) NextDirectionDelay => (2, 4);
    protected override (int Min, int Max) HeadingOffset => (-60, 59);
    protected override bool StopsToFire => true;

    /// <summary>Plays <paramref name="clip"/> and remembers it for the replay.</summary>
    public void PlayAnimation(string clip)
    {
        currentAnimation = clip;
        SoldierAnimation?.Play(clip);
    }

    public override void AcquiredChanged()
    {
        base.AcquiredChanged();
        // The destroyed test keeps the loss of a target from replacing the death clip with
        // "stand".
        if (!Acquired && !destroyed)
            PlayAnimation("stand");
    }

    public override void DestroyEnBase()
    {
        base.DestroyEnBase();
        PlayAnimation("Daying_on_belt");
    }

    protected override void Headed(Vector3 goal)
    {
        if (SoldierTransform is not { } t)
            return;
        // Looking at the goal from the soldier's own height gives pure yaw, so he does not tilt
        // toward a helicopter above. The random offset then spreads the run: a bearing of 90 ends
        // between about 30 and 149.
        t.LookAt(goal with { Y = t.Position.Y });
        var e = t.EulerAngles;
        t.EulerAngles = e with { Y = e.Y + WholeRandom(-60, 59) };
        PlayAnimation("run");
    }

    protected override void AfterShot() => PlayAnimation("Fire_standing");

    // The soldier runs at its speed without easing and does not turn here.
    protected override void FrameStep(float dt)
    {
        if (!Acquired || speed <= 0f || SoldierTransform is not { } t)
            return;
        t.Position += t.Forward * (speed * dt);
    }

    public override Vantorix.Game.Shared.ObjectFrame RecordReplayFrame()
    {
        // The cast needs the base to return an EnBaseFrame; any other frame type throws here.
        var frame = (Vantorix.Game.Shared.EnBaseFrame)base.RecordReplayFrame();
        frame.CurrentAnimation = currentAnimation;
        return frame;
    }

    public override void InitReplay(Vantorix.Game.Shared.ObjectFrame Frame)
    {
        base.InitReplay(Frame);
        if (Frame is Vantorix.Game.Shared.EnBaseFrame f && !string.IsNullOrEmpty(f.CurrentAnimation))
            PlayAnimation(f.CurrentAnimation);
    }

    public override void SetReplayFrame(Vantorix.Game.Shared.ObjectFrame Frame)
    {
        // Starts a clip only when the name differs, so successive frames holding "run" do not call
        // Play again.
        if (Frame is Vantorix.Game.Shared.EnBaseFrame f && !string.IsNullOrEmpty(f.CurrentAnimation) && f.CurrentAnimation != currentAnimation)
            PlayAnimation(f.CurrentAnimation);
        base.SetReplayFrame(Frame);
    }
}
