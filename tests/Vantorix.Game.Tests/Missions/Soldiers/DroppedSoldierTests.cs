/*
 * Follows a soldier dropped onto the ground or from the helicopter: he walks forward for two
 * seconds, then stands still once he has landed. Standing switches off his script and colliders,
 * makes his body kinematic and attaches him to the ground object beneath. The tests run the
 * physics to chosen times and compare his position, clip and parent, including the case where he
 * lands on the aircraft.
 */
using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Missions.Soldiers;

public sealed class DroppedSoldierTests : SoldierHarness
{
    private static SceneObject Ground()
    {
        var ground = new SceneObject("terrain") { Layer = 15 };
        // The box is 10 m high, so a centre at -5 m puts its top at height 0.
        ground.Transform.Position = new Vector3(0f, -5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 10f, 100f);
        return ground;
    }

    private static Seal Drop(Vector3 at)
    {
        new Sh60bAircraftTemplate().Register();
        return SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.DroppedSeal)!, at).GetComponent<Seal>()!;
    }

    [Fact]
    public void ADroppedSoldierWalksEightMetresInTwoSeconds_ThenStandsOnWhatHeLandedOn()
    {
        var ground = Ground();
        var seal = Drop(new Vector3(0f, 0.02f, 0f));
        Host.RunSeconds(1.99f);
        // Stops just short of the two seconds: at 4 m/s, 1.99 s gives about 7.96 m, within the
        // range.
        Assert.InRange(seal.Transform.Position.Z, 7.6f, 8.1f);
        Assert.True(seal.SoldierAnimation!.IsPlaying(Seal.ClipWalk));

        Host.RunSeconds(0.1f);
        // Taken at about 2.09 s, just after the walk has ended; the exact comparison a second
        // later shows he no longer drifts.
        var stoodAt = seal.Transform.Position;
        Host.RunSeconds(1f);
        Assert.False(seal.Enabled);
        Assert.Equal(stoodAt, seal.Transform.Position);
        Assert.True(seal.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.All(seal.GetComponentsInChildren<Collider>(true), c => Assert.False(c.Enabled));
        Assert.True(seal.SoldierAnimation.IsPlaying(Seal.ClipStand));
        Assert.Same(ground.Transform, seal.Transform.Parent);
    }

    [Fact]
    public void DroppedFromHigh_HeFallsOnPastHisWalk_AndStandsOnceHeHasLanded()
    {
        var ground = Ground();
        var seal = Drop(new Vector3(0f, 30f, 0f));
        Host.RunSeconds(2.2f);
        var y = seal.Transform.Position.Y;
        Host.RunSeconds(0.1f);
        // More than 0.5 m lost in 0.1 s means he is still falling, although the two seconds of
        // walking are over, so he may not stand yet.
        Assert.True(seal.Transform.Position.Y < y - 0.5f);
        Assert.True(seal.Enabled);

        Host.RunSeconds(2f);
        Assert.False(seal.Enabled);
        Assert.Same(ground.Transform, seal.Transform.Parent);
        Assert.InRange(seal.Transform.Position.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void TheHelicopterDropsTheRealSoldier()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 30f, 0f));
        heli.ReleaseSeal();
        var seal = Assert.Single(heli.Seals);
        Assert.NotNull(seal.GetComponent<Seal>());
        Assert.Null(seal.Transform.Parent);
        Host.RunSeconds(0.5f);
        // Half a second after release he must still be free, not attached to the helicopter he
        // left.
        Assert.Null(seal.Transform.Parent);
    }

    [Fact]
    public void LandingOnTheHelicopter_HeDoesNotRideOnIt()
    {
        var heli = SpawnHelicopter(Vector3.Zero);
        var seal = Drop(new Vector3(0f, 3f, 0f));
        Host.RunSeconds(1f);
        Assert.Null(seal.Transform.Parent);
        // The parent check covers a direct link, and this one a link through any part of the
        // aircraft.
        Assert.False(seal.Transform.IsChildOf(heli.Transform));
    }
}
