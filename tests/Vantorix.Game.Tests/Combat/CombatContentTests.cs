using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.Explosions;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;

namespace Vantorix.Game.Tests.Combat;

public sealed class CombatContentTests : CombatHarness
{
    public CombatContentTests() => RegisterWeapons();

    [Theory]
    [InlineData(WeaponTemplates.BulletPath, typeof(Bullet), "Bullet")]
    [InlineData(WeaponTemplates.FlarePath, typeof(Bullet), "Bullet")]
    [InlineData(WeaponTemplates.ShellPath, typeof(Bullet), "Bullet")]
    [InlineData(WeaponTemplates.Aim9Path, typeof(MissileAGM), "Bullet")]
    [InlineData(WeaponTemplates.Aim9bPath, typeof(MissileAGMb), "Bullet")]
    [InlineData(WeaponTemplates.SamPath, typeof(MissileSAM), "EnemyMissile")]
    public void EachProjectileTemplate_HasItsKind_ABody_AndACollider_OffUntilArmed(string path, Type kind, string tag)
    {
        var o = SceneObject.Instantiate(Resources.Load<Template>(path)!);

        Assert.NotNull(o.GetComponents<Component>().SingleOrDefault(kind.IsInstanceOfType));
        Assert.NotNull(o.GetComponent<Rigidbody>());
        Assert.False(o.GetComponent<SphereCollider>()!.Enabled);
        Assert.Equal(tag, o.Tag);
    }

    [Theory]
    [InlineData(ExplosionTemplates.Strike)]
    [InlineData(ExplosionTemplates.WaterMissileStrike)]
    [InlineData(ExplosionTemplates.ArtilleryStrike)]
    [InlineData(ExplosionTemplates.BasicExplosion)]
    [InlineData(ExplosionTemplates.GroundStrike)]
    [InlineData(ExplosionTemplates.ObjectStrike)]
    public void EachExplosion_ClearsItselfAway(string path)
    {
        var o = SceneObject.Instantiate(Resources.Load<Template>(path)!);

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
}
