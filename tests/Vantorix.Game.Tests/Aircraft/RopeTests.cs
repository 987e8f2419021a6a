using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class RopeTests : FlightHarness
{
    private readonly Rope _rope;

    public RopeTests()
    {
        Spawn(new Vector3(0f, 20f, 0f));
        _rope = Heli.Rope!;
    }

    private int Shown => _rope.RopeMeshes.Count(m => m.SceneObject.GetComponentInChildren<MeshRenderer>(true)!.Enabled);

    private void Tenths(int n) => Host.RunFrames(n * 5);

    [Fact]
    public void TenPoints_AreShownOneEveryTenthOfASecond_AndRaisedTheSameWay()
    {
        Assert.Equal(10, _rope.RopeMeshes.Count);
        // Sampled between the tenths, so a frame's rounding cannot move a segment across a sample.
        _rope.Extend();
        Host.RunFrames(2);
        Assert.True(_rope.Extended);
        Assert.Equal(1, Shown);
        for (var k = 2; k <= 10; k++)
        {
            Tenths(1);
            Assert.Equal(k, Shown);
        }
        Assert.All(_rope.RopePoints, p => Assert.True(p.SceneObject.ActiveSelf));

        _rope.Ritire();
        Host.RunFrames(2);
        Assert.Equal(9, Shown);
        Tenths(9);
        Assert.Equal(0, Shown);
        Assert.True(_rope.Extended);
        Tenths(1);
        Assert.False(_rope.Extended);
        Assert.All(_rope.RopePoints, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void LoweringDuringARaise_StopsTheRaise_AndEndsLowered()
    {
        _rope.Extend();
        Tenths(11);
        _rope.Ritire();
        Tenths(3);

        _rope.Extend();
        Tenths(15);

        Assert.True(_rope.Extended);
        Assert.Equal(10, Shown);
        Assert.All(_rope.RopePoints, p => Assert.True(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void RaisingDuringALowering_StopsTheLowering_AndEndsRaised()
    {
        _rope.Extend();
        Tenths(4);

        _rope.Ritire();
        Tenths(15);

        Assert.False(_rope.Extended);
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void RaisingIsRefusedWhileSomethingHangs_AndAcceptedWhenItHasLeft()
    {
        _rope.Extend();
        Tenths(11);
        var load = new SceneObject("Soldier");
        load.Transform.SetParent(_rope.RopePoints[4], false);

        _rope.Ritire();
        Tenths(12);
        Assert.True(_rope.Extended);
        Assert.Equal(10, Shown);

        load.Transform.SetParent(null);
        _rope.Ritire();
        Tenths(12);
        Assert.False(_rope.Extended);
    }

    private sealed class Soldier : Component, IRopeClimber
    {
        public int Climbs;

        public void Climb() => Climbs++;
    }

    private (Soldier Soldier, Collider Collider) NewSoldier()
    {
        var o = new SceneObject("SealRescue");
        var collider = o.AddComponent<SphereCollider>();
        o.AddComponent<Rigidbody>();
        return (o.AddComponent<Soldier>(), collider);
    }

    private static void Touch(Transform point, Collider other) =>
        point.SceneObject.GetComponent<RopeSegment>()!.SendMessage("OnTriggerEnter", other);

    [Fact]
    public void ASoldier_ClimbsFromAFreePoint_ButNotFromAnOccupiedOne()
    {
        _rope.Extend();
        Tenths(11);
        var (first, firstCollider) = NewSoldier();
        var (second, secondCollider) = NewSoldier();

        Touch(_rope.RopePoints[9], firstCollider);
        Touch(_rope.RopePoints[9], secondCollider);

        Assert.Equal(1, first.Climbs);
        Assert.Same(_rope.RopePoints[9], first.Transform.Parent);
        Assert.True(first.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(firstCollider.Enabled);
        Assert.Equal(0, second.Climbs);
    }

    [Fact]
    public void ASoldier_WaitingUnderAnOccupiedPoint_TakesItOnceTheOneBeforeHasClimbedOn()
    {
        _rope.Extend();
        Tenths(11);
        var (first, firstCollider) = NewSoldier();
        var (second, secondCollider) = NewSoldier();
        var end = _rope.RopePoints[9];
        Touch(end, firstCollider);
        Touch(end, secondCollider);

        // Still in touch while the first hangs on: nothing yet; once he has climbed to the next point, the second takes it.
        end.SceneObject.GetComponent<RopeSegment>()!.SendMessage("OnTriggerStay", secondCollider);
        Assert.Equal(0, second.Climbs);
        first.Transform.SetParent(_rope.RopePoints[8], true);
        end.SceneObject.GetComponent<RopeSegment>()!.SendMessage("OnTriggerStay", secondCollider);

        Assert.Equal(1, second.Climbs);
        Assert.Same(end, second.Transform.Parent);
        Assert.False(secondCollider.Enabled);
    }

    [Fact]
    public void OnceARaiseHasBegun_NothingIsCaught()
    {
        _rope.Extend();
        Tenths(11);
        _rope.Ritire();
        var (soldier, collider) = NewSoldier();

        Touch(_rope.RopePoints[9], collider);

        Assert.Equal(0, soldier.Climbs);
        Assert.Null(soldier.Transform.Parent);
    }

    [Fact]
    public void ALoad_IsHookedNextToTheBottom_AndASecondOneIsNot()
    {
        _rope.Extend();
        Tenths(11);
        var first = NewLoad("Crate1");
        var second = NewLoad("Crate2");

        Touch(_rope.RopePoints[9], first.GetComponent<Collider>()!);
        Touch(_rope.RopePoints[9], second.GetComponent<Collider>()!);

        Assert.Same(_rope.RopePoints[8], first.Transform.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.False(first.GetComponent<TargetTag>()!.Enabled);
        Assert.False(first.GetComponent<Rigidbody>()!.DetectCollisions);
        Assert.Null(second.Transform.Parent);
    }

    private static SceneObject NewLoad(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>();
        o.AddComponent<TargetTag>();
        o.AddComponent<RopeTarget>();
        return o;
    }

    [Theory]
    [InlineData(9, 10)]
    [InlineData(-1, 0)]
    [InlineData(3, 4)]
    public void AReplayFrame_ShowsTheSegmentsUpToItsLastVisibleOne(int enabledTo, int shown)
    {
        var frame = new RopeObjectFrame { enabledTo = enabledTo, Points = new Vector3[10] };

        _rope.InitReplay(frame);

        Assert.Equal(shown, Shown);
        Assert.All(_rope.RopePoints, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void LoweredInFastForwardFlight_TheRopeComesOutWithTheHelicopter_AndLeavesItsFlightAlone()
    {
        Heli.Transform.Position = new Vector3(0f, 80f, 0f);
        Heli.Velocita = 35f;
        Heli.GetComponent<Rigidbody>()!.Velocity = Heli.Transform.Forward * 35f;
        Fly(0.6f, 5);

        _rope.Extend();
        for (var k = 0; k < 150; k++)
        {
            Fly(0.6f, 1);
            var v = Heli.GetComponent<Rigidbody>()!.Velocity;
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && v.Length() < 60f, $"step {k}: the helicopter flung to {v}");
        }
        Assert.All(_rope.RopePoints, p => Assert.True(Vector3.Distance(p.Position, Heli.Transform.Position) < 25f, $"a rope point at {p.Position}"));
    }
}
