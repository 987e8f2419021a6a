/*
 * Lets an enemy helicopter fly for eight seconds and checks the height it settles at, once over
 * land and once over deep water. Flat colliders on the ground and water layers stand for the
 * terrain, and the player's helicopter is placed nearby to wake the enemy.
 */
using System.Numerics;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.OtherAircraft;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Combat;

/// <summary>The enemy helicopter holds its height over the land, and over the sea over the sea's surface, not its floor.</summary>
public sealed class ChopperHeightTests : CombatHarness
{
    public ChopperHeightTests()
    {
        RegisterWeapons();
        new EnemyUnitTemplates().Register();
        new OtherAircraftTemplates().Register();
    }

    private static void Slab(int layer, float top)
    {
        // The box is 1 m thick and centred half a metre below its object, so its upper face lies
        // exactly at top: for 40 it fills 39 to 40.
        var o = new SceneObject("slab" + layer) { Layer = layer };
        o.Transform.Position = new Vector3(0f, top, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(20000f, 1f, 20000f);
        box.Center = new Vector3(0f, -0.5f, 0f);
    }

    [Theory]
    [InlineData(false, 40f, 190f)] // over land 40 m high
    [InlineData(true, -200f, 150f)] // over a sea 200 m deep
    public void TheEnemyHelicopter_HoldsItsHeight_OverTheGroundOrTheSeaSurface(bool sea, float floor, float expected)
    {
        Slab(Layers.Ground, floor);
        if (sea)
            Slab(Layers.Water, 0f);
        // Starts at 300 m, above both expected heights, so it must descend to pass.
        var o = SceneObject.Instantiate(Resources.Load<Template>(EnemyUnitTemplates.Helicopter)!, new Vector3(0f, 300f, 0f));
        var heli = SpawnHelicopter(new Vector3(150f, 400f, 600f));
        heli.Altitude = 400f;
        Host.RunSeconds(8f);

        var chopper = o.GetComponentInChildren<Chopper>(true)!;
        // Checked first, because a helicopter that never woke would otherwise show up only as a
        // wrong height.
        Assert.True(chopper.Enabled, "the enemy helicopter did not wake");
        Assert.InRange(o.Transform.Position.Y, expected - 5f, expected + 5f);
    }
}
