/*
 * Pits enemy guns, missile sites, tanks, soldiers and ships one at a time against a single
 * helicopter, and checks how they move, fire, replay and shut down. The constructor registers the
 * weapons, then spawns the helicopter 300 m up and 1000 m away and keeps its collider. Tests pass
 * that collider to OnContact and OnContactEnd, so a unit wakes and loses its target at a known
 * moment. Unit builds the enemy asleep; the test then steps the host and reads the unit's state
 * after a measured stretch of simulated time.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Combat;

public sealed class EnemyKindTests : CombatHarness
{
    private readonly Aircraft_MH60 _heli;
    private readonly Collider _heliCollider;

    public EnemyKindTests()
    {
        RegisterWeapons();
        _heli = SpawnHelicopter(new Vector3(0f, 300f, 1000f));
        // Altitude is set by hand because a unit's search reads this value, which is separate from
        // the transform's height.
        _heli.Altitude = 300f;
        _heliCollider = _heli.SceneObject.GetComponentInChildren<BoxCollider>()!;
        Host.Step();
    }

    /// <summary>
    /// Parents the unit to an object named EnemyBase, because shots report the parent's name as
    /// their Source. The unit starts disabled, as a sleeping unit does, and configure runs last, so
    /// it can override both Ammo and Enabled.
    /// </summary>
    private static T Unit<T>(Vector3 at, int ammo, Action<T>? configure = null) where T : EnBase, new()
    {
        var group = new SceneObject("EnemyBase");
        var o = new SceneObject(typeof(T).Name);
        o.Transform.SetParent(group.Transform, false);
        o.Transform.Position = at;
        var unit = o.AddComponent<T>();
        unit.Ammo = ammo;
        unit.Enabled = false;
        configure?.Invoke(unit);
        return unit;
    }

    [Fact]
    public void AMissileSite_LaunchesThreeSecondsAfterAcquiring_ThenEveryLaunchDelay()
    {
        var site = Unit<StationSAM>(Vector3.Zero, 5, s => s.WeaponResourceName = "SAM");
        Host.Step();
        site.OnContact(_heliCollider);
        Host.Step();
        Assert.True(site.Acquired);

        // The two checks bracket the 3 s wait: nothing at 2.9 s, one launch at 3.1 s. The next 2 s
        // must hold exactly one more, which leaves 5 - 2 = 3 missiles.
        Host.RunSeconds(2.9f);
        Assert.Equal(0, site.Launched);
        Host.RunSeconds(0.2f);
        Assert.Equal(1, site.Launched);
        Host.RunSeconds(2f);
        Assert.Equal(2, site.Launched);
        Assert.Equal(3, site.Ammo);
        var missile = SceneObject.FindObjectsOfType<MissileSAM>().First();
        Assert.Equal("EnemyBase", missile.Source);
        Assert.Same(_heli.SceneObject, missile.Target);
        Assert.True(int.TryParse(missile.SceneObject.Name, out _));
    }

    [Fact]
    public void AShellAtAHoveringHelicopter_GoesStraightAtIt_CarryingItsUnitsParentName()
    {
        // At zero speed there is no movement to lead, so the shell's direction is the plain line
        // from gun to helicopter, roughly (0, 0.29, 0.96).
        _heli.Velocita = 0f;
        var gun = Unit<StationGUN>(new Vector3(0f, 0f, 0f), 5, g => g.WeaponResourceName = "Shell");
        Host.Step();

        gun.ForceLaunch();

        var shell = SceneObject.FindObjectsOfType<Bullet>().Single();
        var expected = Vector3.Normalize(_heli.Transform.Position - gun.Transform.Position);
        Assert.True(Vector3.Distance(expected, shell.Transform.Forward) < 1e-3f);
        Assert.Equal("EnemyBase", shell.Source);
        Assert.Equal(4, gun.Ammo);
        Assert.Equal("fire", gun.PendingReplayEvents);
    }

    /// <summary>
    /// The unit stands at the origin and its home lies away metres off, so away is how far it has
    /// strayed. With a range of 100, 50 m keeps the helicopter as the goal and 150 m sends the unit
    /// home. Without a centre, even 500 m changes nothing.
    /// </summary>
    [Theory]
    // centre at, range, mover at, goal is the helicopter
    [InlineData(false, 100f, 500f, true)]
    [InlineData(true, 100f, 50f, true)]
    [InlineData(true, 100f, 150f, false)]
    public void AMobileUnit_HeadsForTheHelicopter_OrBackHomeWhenStrayed(bool hasCentre, float range, float away, bool towardHelicopter)
    {
        var home = new SceneObject("Home");
        home.Transform.Position = new Vector3(-away, 0f, 0f);
        var tank = Unit<Tank>(Vector3.Zero, 5, t =>
        {
            t.TankTransform = t.Transform;
            t.Range = range;
            t.Center = hasCentre ? home.Transform : null;
        });

        var goal = tank.Goal(tank.Transform, _heli.Transform.Position);

        Assert.Equal(towardHelicopter ? _heli.Transform.Position : home.Transform.Position, goal);
    }

    [Fact]
    public void ATankDrivingAtAHill_ClimbsItsSlope_InsteadOfDrivingIntoIt()
    {
        // A slope rising 0.5 m per metre toward the helicopter (which is up the +z side).
        var hill = new SceneObject("terrain") { Layer = 15 };
        hill.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, -MathF.Atan(0.5f), 0f);
        var box = hill.AddComponent<BoxCollider>();
        box.Size = new Vector3(400f, 2f, 2000f);
        // The box is 2 m thick and centred 1 m down, so its top face passes through the origin and
        // the surface follows y = z / 2.
        box.Center = new Vector3(0f, -1f, 0f);
        var tank = Unit<Tank>(Vector3.Zero, 50, t =>
        {
            t.TankTransform = t.Transform;
            t.WeaponResourceName = "Shell";
        });
        Host.Step();
        tank.OnContact(_heliCollider);

        Host.RunSeconds(3f);

        var p = tank.Transform.Position;
        Assert.True(p.Z > 5f, $"the tank did not drive: {p}");
        // Height must match the slope under the tank: at z = 10 it has to lie between 4.7 and 5.3.
        Assert.InRange(p.Y - p.Z * 0.5f, -0.3f, 0.3f);
    }

    [Fact]
    public void ATankWithNoRange_NeverMovesButKeepsFiring_AndLosingTheHelicopterStopsIt()
    {
        var tank = Unit<Tank>(Vector3.Zero, 50, t =>
        {
            t.TankTransform = t.Transform;
            // A range of zero pins the tank to its spot, and the position check is exact, so even
            // slight drift fails. Firing must go on regardless.
            t.Range = 0f;
            t.WeaponResourceName = "Shell";
        });
        Host.Step();
        tank.OnContact(_heliCollider);

        Host.RunSeconds(12f);
        var fired = 50 - tank.Ammo;
        Assert.Equal(Vector3.Zero, tank.Transform.Position);
        Assert.True(fired >= 3, $"fired {fired}");

        // This was the only collider in contact, so the tank loses its target here. Unchanged
        // ammunition over 5 s and no pending invoke show that the firing timers were cancelled.
        tank.OnContactEnd(_heliCollider);
        var left = tank.Ammo;
        Host.RunSeconds(5f);
        Assert.Equal(left, tank.Ammo);
        Assert.False(tank.IsInvoking());
    }

    [Fact]
    public void DestroyingTheUnitsDestructible_StopsAllItsTimersAtOnce()
    {
        var tank = Unit<Tank>(Vector3.Zero, 50, t =>
        {
            t.TankTransform = t.Transform;
            t.WeaponResourceName = "Shell";
        });
        var element = tank.SceneObject.AddComponent<DestroyableElement>();
        Host.Step();
        tank.OnContact(_heliCollider);
        Host.RunSeconds(0.5f);
        Assert.True(tank.IsInvoking());

        // No step follows the hit, so the element has to notify the unit within the call itself
        // for the checks below to pass.
        element.Hit(100);

        Assert.False(tank.IsInvoking());
        Assert.True(tank.destroyed);
        Assert.Equal(0f, tank.speed);
    }

    [Fact]
    public void ShotsAreNotFiredLiveInAReplay_ButReplayedFromTheirEvents()
    {
        var gun = Unit<StationGUN>(Vector3.Zero, 5, g => g.WeaponResourceName = "Shell");
        Host.Step();
        gun.ForceLaunch();
        // The frame is recorded before replay mode starts and carries the "fire" event. Playing it
        // back adds a second bullet to the live one, while ammunition stays at the 4 left by the
        // live shot.
        var frame = gun.RecordReplayFrame();
        Master.Replay = true;

        gun.SetReplayFrame(frame);

        Assert.Equal(2, SceneObject.FindObjectsOfType<Bullet>().Length);
        Assert.Equal(4, gun.Ammo);
    }

    [Fact]
    public void ASoldier_RunsWhenItHeadsOff_AndFallsWhenDestroyed()
    {
        var soldier = Unit<Soldier>(Vector3.Zero, 10, s =>
        {
            s.SoldierTransform = s.Transform;
            s.WeaponResourceName = "Shell";
        });
        Host.Step();

        soldier.OnContact(_heliCollider);
        Host.Step();
        Assert.Equal("run", soldier.currentAnimation);
        Assert.InRange(soldier.speed, 4f, 7f);

        // Destruction is called directly, and the animation name must match to the letter, in the
        // unit as well as in the recorded frame, for a replay to show the fall.
        soldier.DestroyEnBase();
        Assert.Equal("Daying_on_belt", soldier.currentAnimation);
        Assert.Equal(0f, soldier.speed);
        var frame = (EnBaseFrame)soldier.RecordReplayFrame();
        Assert.Equal("Daying_on_belt", frame.CurrentAnimation);
    }

    [Fact]
    public void AShipOnAFixedCourse_SailsItWhetherAcquiredOrNot()
    {
        var ship = Unit<Ship>(Vector3.Zero, 10, s =>
        {
            s.TankTransform = s.Transform;
            s.UseFixedSpeed = true;
            s.FixedSpeed = new Vector3(0f, 0f, 10f);
        });
        // Enabling the ship by hand skips the contact that would wake it, so it stays unacquired.
        // At 10 m/s for 2 s it should reach about z = 20, with 1 m allowed for stepping.
        ship.Enabled = true;
        Host.Step();

        Host.RunSeconds(2f);

        Assert.InRange(ship.Transform.Position.Z, 19f, 21f);
        Assert.False(ship.Acquired);
    }
}
