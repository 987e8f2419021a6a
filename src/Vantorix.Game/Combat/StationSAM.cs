/*
 * Launches guided missiles at the active helicopter, one per run of the Launch routine. Frame runs
 * timeLeft down during acquisition and starts Launch, which waits, aims pointTo, spends a round
 * and spawns through LaunchMissile; firing keeps Frame from starting another routine meanwhile.
 * Each live launch queues a "fire" event. On replay, SetReplayFrame restores pointTo and answers
 * that event through the same LaunchMissile, leaving Ammo alone.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>
/// A missile site: the first guided missile leaves 3 s after it acquires the helicopter (2 s of waiting and
/// <see cref="FirstDelay"/>), the next ones every <see cref="LaunchDelay"/> seconds while it stays acquired.
/// </summary>
public class StationSAM : EnBase
{
    public const float AcquireDelay = 2f;

    /// <summary>Launch speed of the missile, m/s.</summary>
    public const float MissileStartSpeed = 100f;

    public float FirstDelay = 1f;
    public float LaunchDelay = 2f;
    public string WeaponResourceName = "";
    public Quaternion pointTo = Quaternion.Identity;
    public float timeLeft = AcquireDelay;
    /// <summary>
    /// Wait before the next launch: FirstDelay until a missile has gone, LaunchDelay from then on,
    /// even after the target is lost. With the defaults the first launch takes 2 + 1 = 3 s, and one
    /// after a later re-acquisition 2 + 2 = 4 s.
    /// </summary>
    public float launchDelay;
    public bool firing;

    /// <summary>Missiles launched so far (for the instruments and tests).</summary>
    public int Launched { get; private set; }

    protected override void StartUp()
    {
        base.StartUp();
        launchDelay = FirstDelay;
    }

    protected override void Frame()
    {
        if (Master.GameState != eGameState.PLAYING || firing)
            return;
        if (!Acquired)
        {
            timeLeft = AcquireDelay;
            return;
        }
        timeLeft -= Time.DeltaTime;
        if (timeLeft < 0f)
            StartRoutine(Launch());
    }

    public IEnumerator Launch()
    {
        if (Ammo <= 0)
        {
            SetAcquired(false);
            Enabled = false;
            yield return null;
            yield break;
        }
        firing = true;
        yield return Wait.Seconds(launchDelay);
        // Read after the wait, because the site or the helicopter may be gone by then. If a
        // condition fails, launchDelay and Ammo keep their values and Frame can start another
        // attempt.
        if (!destroyed && LiveFire && CombatKit.ActiveHelicopter is { } heli)
        {
            launchDelay = LaunchDelay;
            Ammo--;
            // Must come before LaunchMissile, which spawns the missile with this rotation.
            pointTo = Transform.LookRotation(heli.Transform.Position - Transform.Position, Vector3.UnitY);
            LaunchMissile(heli.SceneObject);
            AddPendingReplayEvents("fire");
        }
        firing = false;
    }

    public void LaunchReplay()
    {
        if (CombatKit.ActiveHelicopter is { } heli)
            LaunchMissile(heli.SceneObject);
    }

    private void LaunchMissile(SceneObject target)
    {
        if (CombatKit.Spawn(TemplatePaths.Weapon(WeaponResourceName), Transform.Position, pointTo) is { } o)
        {
            o.Name = CombatKit.NextInstanceId().ToString(CultureInfo.InvariantCulture);
            o.GetComponent<MissileSAM>()?.Launch(SourceName, target, MissileStartSpeed);
            Launched++;
        }
        CombatKit.PlayParticles(SceneObject);
    }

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
        // Comes after pointTo is restored, so the replayed missile leaves in the recorded
        // direction.
        if (Frame.HasEvent("fire"))
            LaunchReplay();
    }
}
