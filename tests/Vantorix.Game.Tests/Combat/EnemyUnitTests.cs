/*
 * Tests the EnBase behaviour that the enemy kinds share, using bare units with no model or weapon.
 * Search turns altitude, distance and ammunition into the Acquirable and Acquired flags, contacts
 * wake the unit and put it back to sleep, and Level.Iflols reduces the flags to one threat number.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Combat;

public sealed class EnemyUnitTests : CombatHarness
{
    /// <summary>
    /// At 2500 m the altitude must exceed 100, so 100 fails and 101 passes; at 1500 m even 10 is
    /// enough. At 4000 m the helicopter is acquirable but not acquired, and an empty unit gets
    /// neither flag.
    /// </summary>
    [Theory]
    // altitude, distance, ammo, acquirable, acquired
    [InlineData(100f, 2500f, 5, false, false)]
    [InlineData(101f, 2500f, 5, true, true)]
    [InlineData(101f, 4000f, 5, true, false)]
    [InlineData(10f, 1500f, 5, true, true)]
    [InlineData(500f, 1000f, 0, false, false)]
    public void TheSearch_FollowsAltitudeDistanceAndAmmunition(float altitude, float distance, int ammo, bool acquirable, bool acquired)
    {
        var heli = SpawnHelicopter(new Vector3(0f, 0f, distance));
        heli.Altitude = altitude;
        var unit = new SceneObject("Unit").AddComponent<EnBase>();
        unit.Ammo = ammo;
        Host.Step();

        unit.Search();

        Assert.Equal(acquirable, unit.Acquirable);
        Assert.Equal(acquired, unit.Acquired);
    }

    [Fact]
    public void TwoHelicopterColliders_WakeTheUnitOnce_AndOnlyTheLastToLeavePutsItToSleep()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 0f, 100f));
        heli.Altitude = 300f;
        var unit = new SceneObject("Unit").AddComponent<EnBase>();
        unit.Ammo = 3;
        unit.Enabled = false;
        Host.Step();
        // Layer 8 marks a collider as the helicopter's. The rock keeps the default layer, so its
        // contact must not wake the unit.
        var a = new SceneObject("A") { Layer = 8 }.AddComponent<BoxCollider>();
        var b = new SceneObject("B") { Layer = 8 }.AddComponent<BoxCollider>();
        var other = new SceneObject("Rock").AddComponent<BoxCollider>();

        unit.OnContact(other);
        Assert.False(unit.Enabled);
        unit.OnContact(a);
        unit.OnContact(b);
        Host.RunSeconds(0.1f);
        Assert.True(unit.Enabled);
        Assert.True(unit.Revealed);
        Assert.True(unit.Acquired);

        unit.OnContactEnd(a);
        Assert.True(unit.Revealed);
        unit.OnContactEnd(b);
        Assert.False(unit.Enabled);
        Assert.False(unit.Revealed);
        Assert.False(unit.Acquired);
        Assert.False(unit.Acquirable);
    }

    [Theory]
    // revealed, acquirable, acquired, show, threat
    [InlineData(true, false, false, true, 1)]
    [InlineData(true, true, false, true, 2)]
    [InlineData(true, true, true, true, 3)]
    [InlineData(true, true, true, false, 1)]
    public void TheLevelsThreatState_ReadsTheAwakeUnits(bool revealed, bool acquirable, bool acquired, bool show, int threat)
    {
        SpawnHelicopter(new Vector3(0f, 300f, 0f));
        var unit = new SceneObject("Unit").AddComponent<EnBase>();
        Host.Step();
        // The flags are set after the step and read without another one, so the unit's own update
        // cannot overwrite them. With ShowIls off, even an acquired unit counts only as 1.
        unit.Revealed = revealed;
        unit.Acquirable = acquirable;
        unit.Acquired = acquired;
        unit.ShowIls = show;

        Level.Iflols();

        Assert.Equal(threat, Level.ILSState);
    }
}
