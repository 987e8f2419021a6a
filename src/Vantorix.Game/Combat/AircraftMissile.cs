using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>
/// The missile launcher: a guided missile at the radar target when it is acquirable and nearer than 3000 m,
/// otherwise an unguided rocket; always 5 degrees below the horizon whatever the helicopter's pitch.
/// </summary>
public class AircraftMissile : AircraftWeapon
{

    /// <summary>A radar target nearer than this (m) gets a guided missile.</summary>
    public const float GuidedRange = 3000f;

    /// <summary>Degrees below the horizon the missile leaves at.</summary>
    public const float LaunchDip = 5f;

    public override void FireStart() => Fire();

    /// <summary>One missile, when there is ammunition.</summary>
    public override void Fire()
    {
        if (Ammo <= 0)
            return;
        var tag = LevelBase.ActiveLevel?.RadarCurrentTarget;
        var guided = tag is { IsAlive: true, IsAcquirable: true } && InRange(tag.SceneObject);
        AddPendingReplayEvents(guided ? "fire2target" : "fire");
        Launch(guided ? tag!.SceneObject : null);
        Ammo--;
        Audio?.Play();
    }

    /// <summary>The replay's shot: the same missile at the recorded target (or none), no ammunition or sound.</summary>
    public void FireReplay(SceneObject? target) => Launch(target is { IsAlive: true } && InRange(target) ? target : null);

    private static bool InRange(SceneObject target) =>
        CombatKit.ActiveHelicopter is { } heli && Vector3.Distance(heli.Transform.Position, target.Transform.Position) < GuidedRange;

    private void Launch(SceneObject? target)
    {
        var pitch = CombatKit.ActiveHelicopter?.Transform.EulerAngles.X ?? 0f;
        Transform.LocalEulerAngles = new Vector3(LaunchDip - pitch, 0f, 0f);
        var speed = HelicopterSpeed;
        if (target is not null)
        {
            if (CombatKit.Spawn(TemplatePaths.GuidedMissile, Transform.Position, Transform.Rotation) is not { } o)
                return;
            o.Name = CombatKit.NextInstanceId().ToString(CultureInfo.InvariantCulture);
            o.GetComponent<MissileAGM>()?.Launch(target, speed);
        }
        else if (CombatKit.Spawn(TemplatePaths.UnguidedMissile, Transform.Position, Transform.Rotation) is { } o)
        {
            o.GetComponent<MissileAGMb>()?.Launch(speed);
        }
    }

    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<ObjectFrameAircraftWeapon>();
        frame.CurrentTarget = LevelBase.ActiveLevel?.RadarCurrentTarget is { IsAlive: true } tag ? tag.SceneObject : null;
        return frame;
    }

    public override void InitReplay(ObjectFrame Frame)
    {
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame.HasEvent("fire2target"))
            FireReplay((Frame as ObjectFrameAircraftWeapon)?.CurrentTarget);
        else if (Frame.HasEvent("fire"))
            FireReplay(null);
    }
}
