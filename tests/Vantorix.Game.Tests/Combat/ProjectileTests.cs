/*
 * Checks what bullets, shells and missiles do when they hit, burst or steer. Each test places its
 * target, through the inherited helpers or as a bare scene object, then spawns a projectile with
 * Spawn and launches it. Some tests then hand the projectile a collider directly, so the outcome
 * doesn't depend on flight or physics timing; others let the host step and read the aim, the
 * health or the end of the projectile. Strikes counts the explosion effects left in the scene,
 * which shows which kind of burst was chosen.
 */
using System.Numerics;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.Explosions;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Combat;

public sealed class ProjectileTests : CombatHarness
{
    /// <summary>
    /// The weapon templates must be registered before a test runs, because Spawn loads them by
    /// path.
    /// </summary>
    public ProjectileTests()
    {
        RegisterWeapons();
        Host.Step();
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time, so a template without a T comes back as
    /// null and fails only where the test first uses it.
    /// </summary>
    private static T Spawn<T>(string path, Vector3 at, Quaternion? rotation = null) where T : Component =>
        SceneObject.Instantiate(Resources.Load<Template>(path)!, at, rotation ?? Quaternion.Identity).GetComponent<T>()!;

    private static Collider ColliderOf(DestroyableElement e) => e.GetComponent<BoxCollider>()!;

    /// <summary>
    /// Counts live effects by the name an instance gets: "Explosions/Strike" becomes
    /// "Strike(Clone)". A path without a slash is used whole, since LastIndexOf gives -1 and the
    /// slice starts at 0. The folder is dropped, so templates that share a last segment count
    /// together, and an effect without a DestroyRubble isn't counted.
    /// </summary>
    private static int Strikes(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..] + "(Clone)";
        return SceneObject.FindObjectsOfType<DestroyRubble>().Count(r => r.SceneObject.Name == name);
    }

    [Fact]
    public void APlayerBullet_DestroysA10HealthTargetOutright_AndTheSplashHitsItAgain()
    {
        var target = Destructible("Crate", Vector3.Zero, health: 10);
        var bullet = Spawn<Bullet>(TemplatePaths.Bullet, new Vector3(0f, 0f, -1f));
        bullet.AircraftLaunch();

        bullet.Contact(ColliderOf(target));

        Assert.True(target.Destroyed);
        // The contact takes 20 in all: 10 from the direct hit brings the crate to 0, and 10 from
        // the splash takes it to -10. Health isn't clamped at zero.
        Assert.Equal(-10, target.Health);
        // A target that the hit destroys gets no object strike; one that survives does, as the
        // splash test below shows.
        Assert.Equal(0, Strikes(ExplosionTemplates.ObjectStrike));
        Host.Step();
        Assert.False(bullet.IsAlive);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(7f, false)]
    public void APlayerBulletsSplash_ReachesDestructiblesWithin5m(float distance, bool hit)
    {
        // With 100 health the wall survives, losing 10 to the hit and 10 to the splash, while the
        // neighbour can lose only the splash's 10.
        var struck = Destructible("Wall", Vector3.Zero, health: 100);
        // The neighbour's 2 m box: its near face is 1 m closer than its centre.
        var neighbour = Destructible("Shed", new Vector3(distance + 1f, 0f, -1f), health: 100);
        Host.Step();
        // The bullet shares the neighbour's z of -1, so the gap to the near face is exactly the
        // distance given: 4 m is reached, 7 m is not.
        var bullet = Spawn<Bullet>(TemplatePaths.Bullet, new Vector3(0f, 0f, -1f));
        bullet.AircraftLaunch();

        bullet.Contact(ColliderOf(struck));

        Assert.Equal(80, struck.Health);
        Assert.Equal(hit ? 90 : 100, neighbour.Health);
        Assert.Equal(1, Strikes(ExplosionTemplates.ObjectStrike));
    }

    [Fact]
    public void AnEnemyShell_OnABuilding_StrikesTheGroundAndDoesNoDamage()
    {
        var building = Destructible("Tower", Vector3.Zero, health: 100);
        Host.Step();
        var shell = Spawn<Bullet>(WeaponTemplates.ShellPath, new Vector3(0f, 0f, -1f));
        shell.Launch("EnemyTanks");

        shell.Contact(ColliderOf(building));

        Assert.Equal(100, building.Health);
        // The building takes neither hit nor splash, and the burst is the ground effect even
        // though a destructible was touched.
        Assert.Equal(1, Strikes(ExplosionTemplates.GroundStrike));
    }

    [Theory]
    [InlineData("Over", true)]
    [InlineData("Radar", false)]
    [InlineData("Untagged", true)]
    public void AMissile_ExplodesOnAnythingButTheIgnoredTags(string tag, bool explodes)
    {
        var thing = new SceneObject("Hill_terrain") { Tag = tag }.AddComponent<BoxCollider>();
        var missile = Spawn<MissileAGMb>(TemplatePaths.UnguidedMissile, Vector3.Zero);
        missile.Launch(0f);

        // Sending the message by name runs the trigger handler without a physics overlap, so only
        // the tag decides the result. Of the three tags, just "Radar" lets the missile fly on.
        missile.SendMessage("OnTriggerEnter", thing);
        Host.Step();

        Assert.Equal(!explodes, missile.IsAlive);
        Assert.Equal(explodes ? 1 : 0, Strikes(TemplatePaths.ArtilleryStrike));
    }

    [Fact]
    public void AMissile_Deals500ToWhatItStrikes_And400ToLiveDestructiblesWithin10m()
    {
        // The healths are high enough that nothing is destroyed, so each loss can be read in full.
        var struck = Destructible("Bunker", Vector3.Zero, health: 1000);
        var near = Destructible("Truck", new Vector3(8f, 0f, 0f), health: 1000);
        var far = Destructible("Depot", new Vector3(14f, 0f, 0f), health: 1000);
        Host.Step();
        var missile = Spawn<MissileAGM>(TemplatePaths.GuidedMissile, new Vector3(0f, 0f, -1.5f));
        missile.Launch(null, 100f);

        missile.SendMessage("OnTriggerEnter", ColliderOf(struck));

        // The struck bunker is also inside the blast, so it loses 500 + 400 and keeps 100; the
        // truck loses only the 400.
        Assert.Equal(100, struck.Health);
        Assert.Equal(600, near.Health);
        Assert.Equal(1000, far.Health);
        Assert.Equal(1, Strikes(TemplatePaths.BasicExplosion));
    }

    [Fact]
    public void AGuidedMissile_TurnsTowardItsTargetEachStep_AndReAimsEveryHalfSecond()
    {
        var target = new SceneObject("Target");
        // The target lies 45 degrees off the missile's starting heading and far away, so the
        // missile is still turning when the angle is measured after a second.
        target.Transform.Position = new Vector3(2000f, 0f, 2000f);
        var missile = Spawn<MissileAGM>(TemplatePaths.GuidedMissile, Vector3.Zero);
        missile.Launch(target, 0f);
        Host.RunSeconds(1.02f);
        Assert.True(missile.Armed);

        var angleBefore = AngleTo(missile, target);
        Host.Step();
        var angleAfter = AngleTo(missile, target);
        var turned = angleBefore - angleAfter;
        // One step must close the angle visibly, but by no more than the turn rate allows; the
        // 0.05 degrees absorb rounding and the missile's own movement.
        Assert.InRange(turned, 0.1f, missile.MaxAngle * Step + 0.05f);

        var reAims = missile.ReAims;
        Host.RunSeconds(1f);
        // One second holds two half-second intervals, hence exactly two more aims, whatever the
        // count was before.
        Assert.Equal(reAims + 2, missile.ReAims);
        Assert.True(float.IsFinite(missile.Transform.Position.X));
    }

    [Fact]
    public void ASlowFarTarget_IsApproachedFrom400mAbove()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 5000f);
        var missile = Spawn<MissileAGM>(TemplatePaths.GuidedMissile, Vector3.Zero);

        missile.Launch(target, 100f);

        // Turning the forward axis by the look rotation gives the aim direction. A point 400 m
        // above a target 5000 m away makes its Y about 0.08, where a direct aim would give 0.
        var aim = Vector3.Transform(Vector3.UnitZ, missile.lookRotation);
        Assert.Equal(400f / MathF.Sqrt(400f * 400f + 5000f * 5000f), aim.Y, 0.01f);
    }

    private static float AngleTo(MissileAGM missile, SceneObject target)
    {
        var to = Vector3.Normalize(target.Transform.Position - missile.Transform.Position);
        // Rounding can push the dot product of two unit vectors just past 1, for which Acos
        // returns NaN, so it is clamped first. The result is in degrees, as the turn limit is.
        var dot = Math.Clamp(Vector3.Dot(missile.Transform.Forward, to), -1f, 1f);
        return MathF.Acos(dot) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(399f, true)]
    [InlineData(401f, false)]
    public void AnEnemyMissileBurst_KillsTheHelicopterWithin400m(float distance, bool kills)
    {
        var heli = SpawnHelicopter(new Vector3(0f, 100f, 0f));
        Host.Step();
        // The range is measured from the helicopter's outermost enabled collider on the missile's
        // side, not from its centre; otherwise the fuselage's width would blur the 399 and 401 m
        // cases.
        var nearest = heli.SceneObject.GetComponentsInChildren<Collider>().Where(c => c.Enabled)
            .Min(c => c.Bounds.Min.X);
        var ground = new SceneObject("terrain").AddComponent<BoxCollider>();
        var sam = Spawn<MissileSAM>(WeaponTemplates.SamPath, new Vector3(nearest - distance, 100f, 0f));
        sam.Launch("Site", heli.SceneObject, 100f);

        // The burst is set off against the terrain, so the helicopter can die only from the blast
        // radius and not from a direct hit.
        sam.Contact(ground);

        Assert.Equal(kills, heli.Stato == eAereoState.ESPLOSO);
        Assert.Equal(kills ? "Site" : "", Level.DestroyedBy);
    }

    [Fact]
    public void ActiveDecoys_ShiftAnEnemyMissilesAim100mToTheTargetsRight()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 100f, 3000f));
        var flares = (AircraftFlares)heli.AircraftFlares!;
        Host.Step();
        var sam = Spawn<MissileSAM>(WeaponTemplates.SamPath, new Vector3(0f, 100f, 0f));
        sam.Launch("Site", heli.SceneObject, 100f);
        sam.Armed = true;
        sam.ComputeAim();
        // The aim without decoys is the baseline for both the shift and the return to normal. No
        // step runs between the aims, so nothing else moves the point.
        var plain = sam.AimPoint;

        flares.FlaresIsActive = true;
        sam.ComputeAim();

        Assert.Equal(100f, Vector3.Distance(plain, sam.AimPoint), 0.01f);
        Assert.True(Vector3.Distance(plain + heli.Transform.Right * 100f, sam.AimPoint) < 0.01f);

        flares.SetFlaresOff();
        sam.ComputeAim();
        Assert.True(Vector3.Distance(plain, sam.AimPoint) < 0.01f);
    }

    [Fact]
    public void AGuidedMissileThatHasPassedItsTargetWithin1000m_KeepsItsHeading()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 500f);
        var missile = Spawn<MissileAGM>(TemplatePaths.GuidedMissile, Vector3.Zero);
        missile.Launch(target, 300f);
        var aimed = missile.lookRotation;

        // The launch aimed from 500 m. At z 1100 the missile is 600 m beyond the target, farther
        // than its last distance but inside 1000 m, so the aim and the stored 500 must both stay.
        missile.Transform.Position = new Vector3(0f, 0f, 1100f);
        missile.ComputeAim();

        Assert.Equal(aimed, missile.lookRotation);
        Assert.Equal(500f, missile.lastDistance, 0.01f);
    }

    [Fact]
    public void AShellClimbingAboveItsBurstHeight_DamagesAFuselageWithin60m()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 300f, 0f));
        Host.Step();
        var health = heli.Health;
        // The shell points straight up and starts at 330 m, already above the 320 m burst height
        // given at launch, so a single step bursts it. It is about 36 m from the helicopter's
        // origin.
        var shell = Spawn<Bullet>(WeaponTemplates.ShellPath, new Vector3(0f, 330f, 20f), Transform.LookRotation(Vector3.UnitY, Vector3.UnitZ));
        shell.Launch("Flak", 320f);

        Host.Step();

        Assert.False(shell.IsAlive);
        Assert.Equal(health - shell.Damage, heli.Health);
        Assert.Equal(1, Strikes("Explosions/Strike"));
    }

    [Fact]
    public void AnEnemyMissileFlyingIntoTheFuselage_HitsAsAMissile_NotAsACollisionWithIt()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 100f, 0f));
        Host.Step();
        // Unlike the tests that call Contact, this one flies the missile in, so the real collision
        // path runs from 60 m behind the helicopter.
        var sam = Spawn<MissileSAM>(WeaponTemplates.SamPath, new Vector3(0f, 101.5f, -60f));
        sam.Launch("Site", heli.SceneObject, 100f);
        sam.Arm();

        Host.RunSeconds(2f);

        Assert.False(sam.IsAlive);
        Assert.Equal("Site", Level.DestroyedBy);
        // The missile's name must not be recorded as something the helicopter crashed into, or the
        // loss would count as a collision as well.
        Assert.DoesNotContain(sam.SceneObject.Name, heli.CollisionName, StringComparison.Ordinal);
    }
}
