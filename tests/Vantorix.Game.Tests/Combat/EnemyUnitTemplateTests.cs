/*
 * Builds enemy units from their registered templates and lets the helicopter's position alone wake
 * them, with no direct contact or launch calls. Each test instantiates a template, places the
 * helicopter near or far, runs the host for some seconds and reads the unit's state. Slab adds the
 * ground and water surfaces for the height test.
 */
using System.Numerics;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.OtherAircraft;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Combat;

/// <summary>
/// The enemy units with models of their own sleep, wake for the helicopter, fire on it, and leave a wreck; the enemy
/// helicopter holds its height over the land, and over the sea over its surface, not its floor.
/// </summary>
public sealed class EnemyUnitTemplateTests : CombatHarness
{
    /// <summary>
    /// Registration has to come first, since the tests load templates by path and rely on getting
    /// one back.
    /// </summary>
    public EnemyUnitTemplateTests()
    {
        RegisterWeapons();
        new EnemyUnitTemplates().Register();
        new OtherAircraftTemplates().Register();
    }

    [Theory]
    [InlineData(EnemyUnitTemplates.Ship, typeof(Ship), 0f)]
    [InlineData(EnemyUnitTemplates.Helicopter, typeof(Chopper), 150f)]
    [InlineData(EnemyUnitTemplates.Soldier, typeof(Soldier), 0f)]
    public void AnEnemyUnit_WakesForTheHelicopter_FiresOnIt_AndWhenDestroyedShowsItsWreckAndStops(string path, Type kind, float height)
    {
        var o = SceneObject.Instantiate(Resources.Load<Template>(path)!, new Vector3(0f, height, 0f));
        // At 9000 m the helicopter is out of reach, so the unit must still be asleep after the
        // first step. The later jump to 600 m is what wakes it.
        var heli = SpawnHelicopter(new Vector3(0f, 400f, 9000f));
        heli.Altitude = 400f;
        Host.Step();
        var unit = o.GetComponentInChildren<EnBase>(true)!;
        Assert.IsType(kind, unit);
        Assert.False(unit.Enabled);
        var ammo = unit.Ammo;

        heli.Transform.Position = new Vector3(150f, 300f, 600f);
        // Twelve seconds leave time for waking, acquiring and the delay before a first shot.
        Host.RunSeconds(12f);

        Assert.True(unit.Revealed && unit.Acquired, $"{path} did not engage");
        Assert.True(unit.Ammo < ammo, $"{path} did not fire");

        var element = o.GetComponent<DestroyableElement>()!;
        element.Hit(100000);
        Host.RunSeconds(1f);

        Assert.True(element.Destroyed);
        Assert.True(unit.destroyed);
        Assert.False(unit.Acquired);
        Assert.All(element.DestroyedGameObjects, w => Assert.True(w.ActiveSelf));
        Assert.All(element.ActiveGameObjects, w => Assert.False(w.ActiveSelf));
    }

    [Fact]
    public void TheChasingHelicopter_SitsStillUntilTheHelicopterComesNear_ThenChasesIt()
    {
        var md500 = SceneObject.Instantiate(Resources.Load<Template>(OtherAircraftTemplates.Md500Path)!, new Vector3(0f, 500f, 0f));
        var heli = SpawnHelicopter(new Vector3(0f, 400f, 20000f));
        Host.RunSeconds(4f);
        // The comparison is exact: with the helicopter 20 km away the MD500 may not move at all.
        Assert.Equal(new Vector3(0f, 500f, 0f), md500.Transform.Position);

        heli.Transform.Position = new Vector3(0f, 400f, 2500f);
        Host.RunSeconds(6f);

        var chase = md500.GetComponentInChildren<MD500>()!;
        // Exact equality holds only if the speed settles on MaxSpeed within the 6 s instead of
        // overshooting it.
        Assert.Equal(chase.MaxSpeed, chase.currentSpeed);
        Assert.True(md500.Transform.Position.Z > 100f, $"still at {md500.Transform.Position}");
    }

    /// <summary>
    /// Makes a 20 km square slab whose upper face lies at top: the box is 1 m thick and centred
    /// half a metre below the object.
    /// </summary>
    private static void Slab(int layer, float top)
    {
        var o = new SceneObject("slab" + layer) { Layer = layer };
        o.Transform.Position = new Vector3(0f, top, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(20000f, 1f, 20000f);
        box.Center = new Vector3(0f, -0.5f, 0f);
    }

    /// <summary>
    /// The chopper keeps 150 m above the surface: 40 + 150 = 190 over land. Over the sea it is 0 +
    /// 150 = 150, where measuring from the floor would give -50. It starts at 300, so it has to
    /// descend in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 40f, 190f)] // over land 40 m high
    [InlineData(true, -200f, 150f)] // over a sea 200 m deep
    public void TheEnemyHelicopter_HoldsItsHeight_OverTheGroundOrTheSeaSurface(bool sea, float floor, float expected)
    {
        Slab(Layers.Ground, floor);
        if (sea)
            Slab(Layers.Water, 0f);
        var o = SceneObject.Instantiate(Resources.Load<Template>(EnemyUnitTemplates.Helicopter)!, new Vector3(0f, 300f, 0f));
        var heli = SpawnHelicopter(new Vector3(150f, 400f, 600f));
        heli.Altitude = 400f;
        Host.RunSeconds(8f);

        var chopper = o.GetComponentInChildren<Chopper>(true)!;
        Assert.True(chopper.Enabled, "the enemy helicopter did not wake");
        Assert.InRange(o.Transform.Position.Y, expected - 5f, expected + 5f);
    }
}
