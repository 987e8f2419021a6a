/*
 * Counts down while a target is acquired, then runs Launch as a routine that waits and fires one
 * shell. The firing flag holds Frame off during that wait, so Frame does not start a second
 * routine. pointTo links live fire and replay: FireShell takes it by reference, replay frames
 * store it, and LaunchReplay reuses it.
 */
using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>An anti-aircraft gun site: while acquired it fires one shell after each delay, again and again.</summary>
public class StationGUN : EnBase
{
    public const float AcquireDelay = 0.4f;

    public float LaunchDelay = 1f;
    public float LaunchDelayRandom;
    public string WeaponResourceName = "";
    public Quaternion pointTo = Quaternion.Identity;
    public float timeLeft = AcquireDelay;
    public bool firing;

    protected override void Frame()
    {
        if (Master.GameState != eGameState.PLAYING || firing)
            return;
        if (!Acquired)
        {
            timeLeft = AcquireDelay;
            return;
        }
        // Not reset after a shot, so while acquisition holds only the first shell waits these 0.4
        // s; later ones follow at the launch delay plus about a frame.
        timeLeft -= Time.DeltaTime;
        if (timeLeft < 0f)
            StartRoutine(Launch());
    }

    /// <summary>One shell after the launch delay; with no ammunition the site gives up.</summary>
    public IEnumerator Launch()
    {
        if (Ammo <= 0)
        {
            SetAcquired(false);
            Enabled = false;
            yield break;
        }
        firing = true;
        yield return Wait.Seconds(LaunchDelay + RandomGen.Range(0f, LaunchDelayRandom));
        // Tested after the wait, since the site can be destroyed during it; then no shell leaves,
        // but firing is still cleared.
        if (!destroyed && LiveFire)
            FireShell(WeaponResourceName, Transform.Position, ref pointTo);
        firing = false;
    }

    /// <summary>One shot at once, without the delay.</summary>
    public void ForceLaunch() => FireShell(WeaponResourceName, Transform.Position, ref pointTo);

    public void LaunchReplay() => LaunchShell(WeaponResourceName, Transform.Position, pointTo);

    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<EnBaseFrame>();
        frame.Rotation = pointTo;
        return frame;
    }

    public override void InitReplay(ObjectFrame Frame)
    {
        if (Frame is EnBaseFrame f)
            pointTo = f.Rotation;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame is EnBaseFrame f)
            pointTo = f.Rotation;
        if (Frame.HasEvent("fire"))
            LaunchReplay();
    }
}
