/*
 * Checks the helicopter's gun, missile launcher and flare dispenser as its template supplies them.
 * The constructor registers the weapons first, spawns the helicopter, takes the three weapons from
 * it and steps once. Tests then call the weapons directly and count the live shots, the remaining
 * ammunition and the queued replay events. Level supplies the camera view and radar target, and
 * Master the pause and replay modes, so a test sets these before the call that depends on them.
 */
using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Combat;

public sealed class PlayerWeaponTests : CombatHarness
{
    private readonly Aircraft_MH60 _heli;
    private readonly AircraftMachineGun _gun;
    private readonly AircraftMissile _launcher;
    private readonly AircraftFlares _flares;

    public PlayerWeaponTests()
    {
        RegisterWeapons();
        _heli = SpawnHelicopter(new Vector3(0f, 200f, 0f));
        _gun = (AircraftMachineGun)_heli.MachineGun!;
        _launcher = (AircraftMissile)_heli.AircraftMissiles!;
        _flares = (AircraftFlares)_heli.AircraftFlares!;
        Host.Step();
    }

    [Fact]
    public void TheTemplate_GivesTheHelicopterItsThreeWeapons()
    {
        Assert.IsAssignableFrom<IAircraftWeapon>(_gun);
        Assert.Equal(Vantorix.Content.Templates.Combat.Sh60bWeapons.MissileAmmo, _launcher.Ammo);
        Assert.Equal(Vantorix.Content.Templates.Combat.Sh60bWeapons.FlareAmmo, _flares.Ammo);
        // The gun reports a constant 1 with no ammo text, because firing never uses it up.
        Assert.Equal(1, _gun.Ammo);
        Assert.Equal("", _gun.GetAmmoText());
    }

    [Fact]
    public void HoldingTheTrigger_FiresEveryThreeTenths_WithoutUsingAmmunition()
    {
        _gun.FireStart();
        Host.RunSeconds(1f);

        // At 0, 0.3, 0.6 and 0.9 s, to the frame.
        Assert.Equal(4, _gun.BulletsFired);
        Assert.Equal(4, Live<Bullet>().Count);
        Assert.Equal(1, _gun.Ammo);
        Assert.True(_gun.IsFiring);
        _gun.FireEnd();
        Assert.False(_gun.IsFiring);
    }

    [Fact]
    public void PullingAgainAfterATenth_WaitsTheRestOfTheInterval()
    {
        _gun.FireStart();
        Host.Step();
        _gun.FireEnd();
        Assert.Equal(1, _gun.BulletsFired);
        Host.RunSeconds(0.1f);

        _gun.FireStart();
        // Releasing the trigger must not reset the interval. About 0.26 s after the first shot the
        // gun still waits; the next 0.06 s carries it past 0.3 s and the second shot leaves.
        Host.RunSeconds(0.16f);
        Assert.Equal(1, _gun.BulletsFired);
        Host.RunSeconds(0.06f);
        Assert.Equal(2, _gun.BulletsFired);
    }

    [Fact]
    public void WhilePaused_TheGunNeitherFiresNorAims()
    {
        Master.Paused = true;
        // The gun view and full input would turn the gun if the game were running, so unchanged
        // angles show that the pause blocks aiming too.
        Level.CameraView = AircraftMachineGun.GunView;
        _gun.Position = new Vector2(1f, 1f);
        var angles = _gun.Transform.LocalEulerAngles;

        _gun.FireStart();
        Host.RunSeconds(0.5f);

        Assert.Equal(0, _gun.BulletsFired);
        Assert.Equal(angles, _gun.Transform.LocalEulerAngles);
    }

    [Fact]
    public void FireEndWithoutFireStart_DoesNothing()
    {
        var audio = _gun.GetComponent<AudioSource>()!;

        _gun.FireEnd();

        Assert.False(audio.IsPlaying);
        Assert.False(_gun.IsFiring);
    }

    [Fact]
    public void InTheGunView_FullInputTurnsTheGun25DegreesASecond_WithinItsLimits()
    {
        Level.CameraView = AircraftMachineGun.GunView;
        // One second at 25 degrees takes Y from 20 to 45 and X from 30 down to 5, since positive
        // vertical input lowers X. The 0.6 tolerance covers a frame's worth of turning.
        _gun.Transform.LocalEulerAngles = new Vector3(30f, 20f, 0f);
        _gun.Position = new Vector2(1f, 1f);

        Host.RunSeconds(1f);
        var angles = _gun.Transform.LocalEulerAngles;
        Assert.Equal(45f, angles.Y, 0.6f);
        Assert.Equal(5f, angles.X, 0.6f);

        Host.RunSeconds(10f);
        // Limits of plus or minus 1000 make ClampAngle fold without clamping, so an angle read
        // back as 340 compares as -20.
        Assert.Equal(120f, AircraftMachineGun.ClampAngle(_gun.Transform.LocalEulerAngles.Y, -1000f, 1000f), 0.01f);
        Assert.Equal(-20f, AircraftMachineGun.ClampAngle(_gun.Transform.LocalEulerAngles.X, -1000f, 1000f), 0.01f);
        Assert.Equal(120f, _gun.lastPointer.Y, 0.01f);
        var camera = _gun.GunCamera!.Transform;
        // The gun camera must follow the gun: the same direction, and a position at P2.
        Assert.True(Vector3.Distance(_gun.Transform.Forward, camera.Forward) < 1e-3f);
        Assert.True(Vector3.Distance(_gun.P2!.Position, camera.Position) < 0.05f);
    }

    /// <summary>
    /// Folding into -180 to 180 comes first and decides which limit applies: 200 becomes -160 and
    /// stops at -20, not at 55, while -190 becomes 170 and stops at 120.
    /// </summary>
    [Theory]
    [InlineData(370f, -10f, 55f, 10f)]
    [InlineData(-190f, -10f, 120f, 120f)]
    [InlineData(200f, -20f, 55f, -20f)]
    [InlineData(60f, -20f, 55f, 55f)]
    public void ClampAngle_FoldsThenClamps(float angle, float from, float to, float expected) =>
        Assert.Equal(expected, AircraftMachineGun.ClampAngle(angle, from, to), 0.001f);

    /// <summary>
    /// The distance limit is strict: 2999 m is guided and 3000 m is not. Failing a condition does
    /// not block the shot; an unguided MissileAGMb leaves instead and costs one missile all the
    /// same.
    /// </summary>
    [Theory]
    // has target, acquirable, distance, guided
    [InlineData(false, true, 1000f, false)]
    [InlineData(true, false, 1000f, false)]
    [InlineData(true, true, 2999f, true)]
    [InlineData(true, true, 3000f, false)]
    public void TheLauncher_FiresAGuidedMissileOnlyAtAnAcquirableRadarTargetNearerThan3000m(bool hasTarget, bool acquirable,
        float distance, bool guided)
    {
        if (hasTarget)
        {
            var target = new SceneObject("Target");
            target.Transform.Position = _heli.Transform.Position + new Vector3(0f, 0f, distance);
            var tag = target.AddComponent<TargetTag>();
            tag.IsAcquirable = acquirable;
            Level.RadarCurrentTarget = tag;
        }

        _launcher.Fire();

        Assert.Equal(guided ? 1 : 0, Live<MissileAGM>().Count);
        Assert.Equal(guided ? 0 : 1, Live<MissileAGMb>().Count);
        Assert.Equal(Vantorix.Content.Templates.Combat.Sh60bWeapons.MissileAmmo - 1, _launcher.Ammo);
        Assert.Equal(guided ? "fire2target" : "fire", _launcher.PendingReplayEvents);
        if (guided)
            Assert.Same(Level.RadarCurrentTarget!.SceneObject, Live<MissileAGM>().Single().Target);
    }

    [Fact]
    public void TheMissile_LeavesFiveDegreesBelowTheHorizonWhateverThePitch()
    {
        // A pitch of -10 raises the nose, which would give a forward Y of about +0.17. The missile
        // must still leave at -sin 5°, about -0.09.
        _heli.Transform.EulerAngles = new Vector3(-10f, 0f, 0f);

        _launcher.Fire();

        var missile = Live<MissileAGMb>().Single();
        var forward = missile.Transform.Forward;
        Assert.Equal(-MathF.Sin(5f * MathF.PI / 180f), forward.Y, 0.01f);
    }

    [Fact]
    public void WithoutAmmunition_TheLauncherAndTheDispenserDoNothing()
    {
        _launcher.Ammo = 0;
        _flares.Ammo = 0;

        _launcher.Fire();
        _flares.Fire();

        Assert.Empty(Live<MissileAGM>());
        Assert.Empty(Live<MissileAGMb>());
        // Flares are Bullet objects too, so this check covers the dispenser.
        Assert.Empty(Live<Bullet>());
        Assert.Equal("", _launcher.PendingReplayEvents + _flares.PendingReplayEvents);
        Assert.False(_launcher.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(_flares.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void ASalvo_FansFourFlares_RefusesASecondWithinThreeTenths_AndDecoysForTwoSeconds()
    {
        var yaw = _flares.Transform.EulerAngles.Y;

        _flares.Fire();
        // This second call falls inside the 0.3 s lockout, so there are still four flares and one
        // salvo spent. A salvo costs one unit of ammunition, not four.
        _flares.Fire();

        var flares = Live<Bullet>();
        Assert.Equal(4, flares.Count);
        // DeltaAngle gives signed offsets from the dispenser's own yaw, so the fan compares
        // correctly even across the 0/360 boundary.
        var offsets = flares.Select(f => EulerMath.DeltaAngle(yaw, f.Transform.EulerAngles.Y)).Order().ToArray();
        Assert.Equal([-30f, -15f, 15f, 30f], offsets.Select(o => MathF.Round(o)).ToArray());
        Assert.Equal(Vantorix.Content.Templates.Combat.Sh60bWeapons.FlareAmmo - 1, _flares.Ammo);
        Assert.True(_flares.FlaresIsActive);

        Host.RunSeconds(0.32f);
        _flares.Fire();
        Assert.Equal(Vantorix.Content.Templates.Combat.Sh60bWeapons.FlareAmmo - 2, _flares.Ammo);

        // The first salvo's clearing also ends the second's decoy time.
        Host.RunSeconds(1.7f);
        Assert.False(_flares.FlaresIsActive);
    }

    [Fact]
    public void ReplayedEvents_FireTheSameShots_WithoutAmmunition()
    {
        _launcher.Fire();
        var frame = _launcher.RecordReplayFrame();
        Assert.Equal("fire", frame.Events);
        Master.Replay = true;
        var ammo = _launcher.Ammo;

        _launcher.SetReplayFrame(frame);

        // One missile is from the live shot and one from the replay. Playback must neither spend
        // ammunition nor queue a new event, or replays would record themselves.
        Assert.Equal(2, Live<MissileAGMb>().Count);
        Assert.Equal(ammo, _launcher.Ammo);
        Assert.Equal("", _launcher.PendingReplayEvents);
    }

    [Fact]
    public void AReplayedGuidedShot_FliesAtTheRecordedTarget()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = _heli.Transform.Position + new Vector3(0f, 0f, 1500f);
        var tag = target.AddComponent<TargetTag>();
        tag.IsAcquirable = true;
        Level.RadarCurrentTarget = tag;
        _launcher.Fire();
        var frame = (ObjectFrameAircraftWeapon)_launcher.RecordReplayFrame();
        // With the radar target cleared, the replayed missile can get its target only from the
        // recorded frame.
        Level.RadarCurrentTarget = null;
        Master.Replay = true;

        _launcher.SetReplayFrame(frame);

        Assert.Same(target, frame.CurrentTarget);
        Assert.All(Live<MissileAGM>(), m => Assert.Same(target, m.Target));
        // The count shows that the replayed shot was guided as well; an unguided one would be
        // missing from this list.
        Assert.Equal(2, Live<MissileAGM>().Count);
    }
}
