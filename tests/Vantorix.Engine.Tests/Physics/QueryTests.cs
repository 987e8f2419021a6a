/*
 * Checks raycasts and sphere overlaps against box, mesh and terrain colliders. Several tests share
 * one stack of thin floors on different layers, so that the layer mask, the distance limit and the
 * trigger flag decide which floor is reported. The others place single colliders and query them,
 * some before any physics step has run, to show that queries see the current scene.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    /// <summary>Floors stacked under the origin: a trigger on layer 15 at y 8, ground (layer 4) at y 6, sea (layer 15) at y 4, rock (layer 0) at y 2, terrain (layer 4) at y 0.</summary>
    private void BuildLayers()
    {
        // Floors are 0.5 thick, so a ray from above meets each one 0.25 over its centre. This
        // trigger is the topmost and shares layer 15 with the sea, so wrongly counting triggers
        // would change the result.
        var trigger = StaticBox("Fog", new Vector3(0f, 8f, 0f), new Vector3(10f, 0.5f, 10f), layer: 15);
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        StaticBox("Ground", new Vector3(0f, 6f, 0f), new Vector3(10f, 0.5f, 10f), layer: 4);
        StaticBox("Sea", new Vector3(0f, 4f, 0f), new Vector3(10f, 0.5f, 10f), layer: 15);
        StaticBox("Rock", new Vector3(0f, 2f, 0f), new Vector3(10f, 0.5f, 10f), layer: 0);
        // Spans -50 to 50 on x and z, far beyond the boxes, which reach only 5 from the origin.
        Terrain(new Vector3(-50f, 0f, -50f), 100f, 10, (_, _) => 0f);
    }

    /// <summary>
    /// Bit n of the mask selects layer n. From y 10 the ground's top at 6.25 is 3.75 away and the
    /// sea's at 4.25 is 5.75 away; 0x8010 selects both layers and returns the nearer. No collider
    /// is on layer 1, so 0x0002 misses.
    /// </summary>
    [Theory]
    [InlineData(~0, "Ground", 3.75f)]
    [InlineData(0x8000, "Sea", 5.75f)]
    [InlineData(0x8010, "Ground", 3.75f)]
    [InlineData(0x0001, "Rock", 7.75f)]
    [InlineData(0x0010, "Ground", 3.75f)]
    [InlineData(0x0002, null, 0f)]
    public void RaycastDownHitsTheNearestColliderOnTheMaskedLayersAndNeverTriggers(int mask, string? expected, float distance)
    {
        BuildLayers();

        var hit = Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var info, 10000f, mask);

        Assert.Equal(expected is not null, hit);
        // On a miss there is no collider to compare, so the hit details are left unchecked.
        if (expected is null)
            return;
        Assert.Equal(expected, info.Collider.Name);
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal(10f - distance, info.Point.Y, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, info.Normal) < 1e-3f, $"{info.Normal}");
        Assert.Same(info.Collider.Transform, info.Transform);
    }

    [Fact]
    public void RaycastBelowTheBoxesFindsTheHeightField()
    {
        BuildLayers();

        // At x 20, z 20 the ray passes beside the box floors and can meet only the terrain.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(20f, 10f, 20f), -Vector3.UnitY, out var hit, 40f));

        Assert.IsType<TerrainCollider>(hit.Collider);
        Assert.Equal(10f, hit.Distance, 3);
        // The surface is 10 away, so a 9.5 limit ends the ray just short of it.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(20f, 10f, 20f), -Vector3.UnitY, 9.5f));
    }

    [Fact]
    public void RaycastAllListsEverySolidColliderNearestFirst()
    {
        BuildLayers();

        var hits = Engine.Physics.Physics.RaycastAll(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 100f);

        // Order is part of the check: nearest first, with the trigger left out although the ray
        // crosses it.
        Assert.Equal(["Ground", "Sea", "Rock", "Terrain"], hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void StaticColliderMovedAndTurnedByItsTransformIsHitWhereItIsNow()
    {
        var beam = StaticBox("Beam", Vector3.Zero, new Vector3(10f, 1f, 1f));
        // One step with the beam at the origin puts it in the world at its old pose before it is
        // moved.
        Steps(1);

        beam.Transform.Position = new Vector3(0f, 0f, 20f);
        beam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Steps(1);

        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 40f));
        // The quarter turn lays the 10 m length along z, so the beam spans 15 to 25 and the ray
        // meets its near end at 15.
        Assert.Equal(15f, hit.Distance, 3);
        // Turned, the beam is only 0.5 wide either side of x 0; a hit at x 4 would mean the turn
        // was ignored.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(4f, 0f, 0f), Vector3.UnitZ, 40f));
    }

    [Fact]
    public void RaycastSeesAColliderAddedThisFrameAndTheBodyOfAHit()
    {
        var crate = DynamicBox("Crate", new Vector3(0f, 0f, 5f), Vector3.One);

        // No step runs after the crate is created, so the query itself has to take in the new
        // collider.
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Same(crate, hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void RayFromInsideAColliderPassesItsOwnShell()
    {
        var craft = DynamicBox("Craft", new Vector3(0f, 20f, 0f), new Vector3(3f, 3f, 12f));
        craft.UseGravity = false;
        StaticBox("Ground", Vector3.Zero, new Vector3(50f, 1f, 50f));

        // The ray starts at the craft's centre, inside its box, and must go on to the ground's top
        // at 0.5, which is 20 - 0.5 = 19.5 away.
        Assert.True(Engine.Physics.Physics.Raycast(craft.Transform.Position, -Vector3.UnitY, out var hit, 40f));

        Assert.Equal("Ground", hit.Collider.Name);
        Assert.Equal(19.5f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphereFindsTheCollidersItTouches()
    {
        BuildLayers();
        StaticBox("Far", new Vector3(30f, 6f, 0f), Vector3.One);

        // The sphere covers y 3.8 to 6.2. The ground's underside at 5.75 and the sea's top at 4.25
        // are inside that; the rock's top at 2.25 is not.
        var found = Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 5f, 0f), 1.2f);

        // Names are sorted so that the check does not depend on the order in which overlaps are
        // returned.
        Assert.Equal(["Ground", "Sea"], found.Select(c => c.Name).Order());
        Assert.Contains(Engine.Physics.Physics.OverlapSphere(new Vector3(20f, 0.5f, 20f), 0.6f), c => c is TerrainCollider);
    }

    [Fact]
    public void MeshColliderIsHitByRaysAndHoldsABody()
    {
        var o = new SceneObject("Deck");
        var mesh = o.AddComponent<MeshCollider>();
        // Two triangles form a 20 × 20 square. With this index order the cross product of the
        // edges points up for both, towards the ray and the falling crate.
        mesh.SetMesh(
            [new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), new Vector3(10f, 0f, 10f), new Vector3(-10f, 0f, 10f)],
            [0, 2, 1, 0, 3, 2]);
        var crate = DynamicBox("Crate", new Vector3(1f, 2f, 1f), Vector3.One);

        // The ray goes down at x 2, z 3, clear of the crate, which covers only 0.5 to 1.5 on both
        // axes.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(2f, 5f, 3f), -Vector3.UnitY, out var hit));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(5f, hit.Distance, 3);
        Steps(200);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.53f);
    }
}
