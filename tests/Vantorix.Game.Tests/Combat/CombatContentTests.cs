/*
 * Loads the shipped combat templates and checks that they are put together as the combat code
 * expects: projectiles, explosions, ground units and the texts they show. Templates must be
 * registered before they are loaded; the constructor does this for weapons and explosions, and the
 * unit tests register their own. Most tests instantiate one template and look at its components,
 * while the last one plays a whole engagement between a SAM site and a helicopter.
 */
using System.Numerics;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.Explosions;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Combat;

public sealed class CombatContentTests : CombatHarness
{
    public CombatContentTests() => RegisterWeapons();

    [Theory]
    [InlineData(TemplatePaths.Bullet, typeof(Bullet), "Bullet")]
    [InlineData(TemplatePaths.Flare, typeof(Bullet), "Bullet")]
    [InlineData(WeaponTemplates.ShellPath, typeof(Bullet), "Bullet")]
    [InlineData(TemplatePaths.GuidedMissile, typeof(MissileAGM), "Bullet")]
    [InlineData(TemplatePaths.UnguidedMissile, typeof(MissileAGMb), "Bullet")]
    [InlineData(WeaponTemplates.SamPath, typeof(MissileSAM), "EnemyMissile")]
    public void EachProjectileTemplate_HasItsKind_ABody_AndACollider_OffUntilArmed(string path, Type kind, string tag)
    {
        var o = SceneObject.Instantiate(Resources.Load<Template>(path)!);

        // SingleOrDefault throws when two components fit the kind and gives null when none does,
        // so the line demands exactly one.
        Assert.NotNull(o.GetComponents<Component>().SingleOrDefault(kind.IsInstanceOfType));
        Assert.NotNull(o.GetComponent<Rigidbody>());
        // The collider exists but is off, so a fresh projectile cannot hit anything until it is
        // armed.
        Assert.False(o.GetComponent<SphereCollider>()!.Enabled);
        Assert.Equal(tag, o.Tag);
    }

    [Theory]
    [InlineData(TemplatePaths.Strike)]
    [InlineData(TemplatePaths.WaterMissileStrike)]
    [InlineData(TemplatePaths.ArtilleryStrike)]
    [InlineData(TemplatePaths.BasicExplosion)]
    [InlineData(ExplosionTemplates.GroundStrike)]
    [InlineData(ExplosionTemplates.ObjectStrike)]
    public void EachExplosion_ClearsItselfAway(string path)
    {
        var o = SceneObject.Instantiate(Resources.Load<Template>(path)!);

        // An upper limit for the longest effect; a template without its own removal would still be
        // alive and pile up during a flight.
        Host.RunSeconds(15f);

        Assert.False(o.IsAlive);
    }

    [Fact]
    public void TheCombatTexts_AreInTheTable()
    {
        new Vantorix.Content.LocaleModule().Register();

        Assert.True(Localization.Has("msg_trainingerror"));
        Assert.True(Localization.Has("msg_vulcanofailure"));
    }

    [Theory]
    [InlineData(CombatUnitTemplates.TrainingTarget, typeof(DestroyableTraining))]
    [InlineData(CombatUnitTemplates.Tank, typeof(Tank))]
    [InlineData(CombatUnitTemplates.GunSite, typeof(StationGUN))]
    [InlineData(CombatUnitTemplates.SamSite, typeof(StationSAM))]
    public void EachUnitTemplate_IsADestructibleWithItsBehaviour_AsleepBehindARadarTaggedTrigger(string path, Type kind)
    {
        new CombatUnitTemplates().Register();
        var o = SceneObject.Instantiate(Resources.Load<Template>(path)!);
        Host.Step();

        var element = o.GetComponent<DestroyableElement>()!;
        Assert.NotNull(element);
        // Wreck models must be hidden while the unit is intact, after the first frame has run.
        Assert.All(element.DestroyedGameObjects, w => Assert.False(w.ActiveSelf));
        Assert.NotNull(o.GetComponentInChildren<Vantorix.Game.Shared.TargetTag>());
        // For the training target the destructible itself is the behaviour, so there is no enemy
        // unit to look for.
        if (kind.IsInstanceOfType(element))
            return;
        // The search includes inactive objects, since the unit is expected to be asleep.
        var unit = o.GetComponentInChildren<EnBase>(true)!;
        Assert.IsType(kind, unit);
        Assert.False(unit.Enabled);
        Assert.Equal("Radar", unit.SceneObject.Tag);
        // The sphere is a trigger, so it senses an approaching helicopter without blocking it.
        Assert.True(unit.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.NotNull(unit.GetComponent<EnBaseSensor>());
    }

    [Fact]
    public void AHelicopterFlyingIntoASamSitesSphere_WakesIt_AndIsShotAt()
    {
        new CombatUnitTemplates().Register();
        var site = SceneObject.Instantiate(Resources.Load<Template>(CombatUnitTemplates.SamSite)!);
        // The site stands at the origin, so 6000 m ahead is still outside its sphere, as the check
        // on Revealed confirms.
        var heli = SpawnHelicopter(new Vector3(0f, 400f, 6000f));
        heli.Altitude = 400f;
        Host.Step();
        var unit = site.GetComponentInChildren<StationSAM>(true)!;
        Assert.False(unit.Revealed);

        // The helicopter is kinematic with its own behaviour off, so it stays where it is put:
        // about 3027 m from the site, counting the height.
        heli.Transform.Position = new Vector3(0f, 400f, 3000f);
        Host.RunSeconds(4f);

        Assert.True(unit.Revealed);
        Assert.True(unit.Acquired);
        // Four seconds are enough to reveal, acquire and fire, but the site must not have fired a
        // second time.
        Assert.Equal(1, unit.Launched);
    }
}
