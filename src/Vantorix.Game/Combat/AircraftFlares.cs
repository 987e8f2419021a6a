using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>
/// The flare dispenser: a salvo of four flares fanned out at −15, −30, +15 and +30 degrees. The decoys are
/// active for 2 s after a salvo (the enemy missiles read <see cref="FlaresIsActive"/>); a new salvo is refused
/// for 0.3 s after each one.
/// </summary>
public class AircraftFlares : AircraftWeapon
{
    public const float ActiveSeconds = 2f;
    public const float RefireSeconds = 0.3f;

    /// <summary>Yaw offsets of the four flares of a salvo, in launch order.</summary>
    public static readonly float[] YawOffsets = [-15f, -30f, 15f, 30f];

    public bool FlaresIsActive;
    public bool fireEnabled = true;

    public override void FireStart() => Fire();

    /// <summary>One salvo, when there is ammunition and the refire lock is open.</summary>
    public override void Fire()
    {
        if (Ammo <= 0 || !fireEnabled)
            return;
        Salvo();
        Ammo--;
        AddPendingReplayEvents("fire");
    }

    /// <summary>The replay's salvo: flares, timers and sound, without the ammunition and the lock.</summary>
    public void FireReplay() => Salvo();

    public void SetFlaresOff() => FlaresIsActive = false;

    public void SetFireEnabled() => fireEnabled = true;

    private void Salvo()
    {
        var at = Transform.Position + Transform.Forward * HelicopterSpeed * Time.DeltaTime * 5f;
        var angles = Transform.EulerAngles;
        foreach (var offset in YawOffsets)
        {
            if (CombatKit.Spawn(TemplatePaths.Flare, at, Transform.Rotation) is not { } flare)
                continue;
            flare.Transform.EulerAngles = new Vector3(angles.X, angles.Y + offset, angles.Z);
            flare.GetComponent<Bullet>()?.Launch("");
        }
        FlaresIsActive = true;
        Invoke(nameof(SetFlaresOff), ActiveSeconds);
        fireEnabled = false;
        Invoke(nameof(SetFireEnabled), RefireSeconds);
        Audio?.Play();
    }

    public override ObjectFrame RecordReplayFrame() => TakeFrame<ObjectFrameAircraftWeapon>();

    public override void InitReplay(ObjectFrame Frame)
    {
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame.HasEvent("fire"))
            FireReplay();
    }
}
