/*
 * Fires the helicopter's gun and guided missiles at destructible blocks and lets the shots travel
 * until they hit. The constructor registers the weapons before spawning the helicopter, and each
 * test places a Block, fires and runs the host long enough for the flight. Success is read from
 * the target's Destroyed flag, not from the shot.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Combat;

/// <summary>Shots that fly through the physics world to their target.</summary>
public sealed class LiveFireTests : CombatHarness
{
    private readonly Aircraft_MH60 _heli;

    public LiveFireTests()
    {
        RegisterWeapons();
        _heli = SpawnHelicopter(new Vector3(0f, 50f, 0f));
        Host.Step();
    }

    /// <summary>
    /// Makes a cube centred on the given point, with its collider sized to match; destroying it is
    /// worth 100 points.
    /// </summary>
    private static DestroyableElement Block(string name, Vector3 at, float size, int health)
    {
        var e = Destructible(name, at, health: health, score: 100);
        e.GetComponent<BoxCollider>()!.Size = new Vector3(size);
        return e;
    }

    [Fact]
    public void GunBullets_ReachATarget300mDownTheAimLine_AndDestroyIt()
    {
        var gun = (AircraftMachineGun)_heli.MachineGun!;
        // Fire start puts the gun at its firing angles; the target lies on that line.
        gun.FireStart();
        var target = Block("Jeep", gun.Transform.Position + gun.Transform.Forward * 300f, 3f, 40);

        Host.RunSeconds(1.5f);

        Assert.True(target.Destroyed);
        Assert.Equal(100f, Level.Score);
    }

    [Fact]
    public void AGuidedMissile_FliesToItsRadarTarget_AndDestroysIt()
    {
        var target = Block("Radar", new Vector3(30f, 40f, 800f), 8f, 300);
        var tag = Child(target.SceneObject, "Tag").AddComponent<TargetTag>();
        tag.IsAcquirable = true;
        // The launcher guides a missile only at the radar's current target, and only if its tag is
        // acquirable and nearer than 3000 m.
        Level.RadarCurrentTarget = tag;
        // The point looked at is at the helicopter's own height, which levels it and turns it
        // along +z towards the target.
        _heli.Transform.LookAt(new Vector3(0f, 50f, 100f));
        Host.Step();

        ((AircraftMissile)_heli.AircraftMissiles!).Fire();
        Host.RunSeconds(6f);

        Assert.True(target.Destroyed);
    }

    [Theory]
    [InlineData(1500f)]
    [InlineData(2200f)]
    [InlineData(2900f)]
    public void AGuidedMissile_FromAnywhereInItsReach_ComesDownOntoAGroundTarget(float range)
    {
        // Fired from beyond its terminal distance the missile first climbs above the target, then must dive onto it.
        var ground = new SceneObject("terrain") { Layer = 15 };
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(20000f, 2f, 20000f);
        // This puts the ground's surface at y = 0, so the 3 m cube centred at 1.5 stands exactly
        // on it.
        box.Center = new Vector3(0f, -1f, 0f);
        var target = Block("Tank", new Vector3(0f, 1.5f, range), 3f, 60);
        var tag = Child(target.SceneObject, "Tag").AddComponent<TargetTag>();
        tag.IsAcquirable = true;
        Level.RadarCurrentTarget = tag;
        _heli.Transform.LookAt(new Vector3(0f, 50f, 100f));
        Host.Step();

        ((AircraftMissile)_heli.AircraftMissiles!).Fire();
        Host.RunSeconds(10f);

        Assert.True(target.Destroyed);
    }
}
