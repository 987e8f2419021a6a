/*
 * Covers how the helicopter takes hits, explodes in the air and crashes into the ground. The
 * constructor spawns it 50 m up with no ground below, and xUnit builds a new instance for each
 * case, so damage doesn't carry over. The tests then call Hit, Collisione or CollisioneTerra
 * directly and read the state, the body, the wheels and the sounds they leave behind.
 */
using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class DamageAndCrashTests : FlightHarness
{
    public DamageAndCrashTests() => Spawn(new Vector3(0f, 50f, 0f));

    /// <summary>
    /// Read after the hit to tell a plain impact from one that destroys the helicopter.
    /// </summary>
    private bool MetalPlays => Heli.goAudioMetal!.GetComponent<AudioSource>()!.IsPlaying;

    [Theory]
    // health, damage, state before, health after, state after, metal sound
    [InlineData(500, 100, eAereoState.INVOLO, 400, eAereoState.INVOLO, true)]
    [InlineData(100, 100, eAereoState.INVOLO, 0, eAereoState.ESPLOSO, false)]
    [InlineData(100, 150, eAereoState.INVOLO, -50, eAereoState.ESPLOSO, false)]
    [InlineData(0, 100, eAereoState.ESPLOSO, -100, eAereoState.ESPLOSO, true)]
    [InlineData(0, 100, eAereoState.COLLISIONETERRA, -100, eAereoState.COLLISIONETERRA, true)]
    public void AHit_DamagesAndExplodesAtZeroHealthOnce(int health, int damage, eAereoState before, int healthAfter,
        eAereoState after, bool metal)
    {
        // Health and state are forced directly, so a row can start from a wreck without flying
        // into one.
        Heli.Health = health;
        Heli.Stato = before;
        Heli.CollisionName = "rock";

        Heli.Hit("EnemyTank", damage);

        Assert.Equal(healthAfter, Heli.Health);
        Assert.Equal(after, Heli.Stato);
        Assert.Equal(metal, MetalPlays);
        // The name changes only when this very hit causes the explosion. A hit that is survived,
        // or one on an existing wreck, leaves "rock" in place.
        Assert.Equal(before == eAereoState.INVOLO && after == eAereoState.ESPLOSO ? "" : "rock", Heli.CollisionName);
    }

    [Fact]
    public void AnExplosion_ShowsTheWreckAndLetsTheBodyFallFreely()
    {
        Heli.Velocity = new Vector3(3f, -2f, 40f);

        Heli.Collisione("hill");

        Assert.Equal(eAereoState.ESPLOSO, Heli.Stato);
        Assert.Equal("hill", Heli.CollisionName);
        // An explosion in the air gives a drag of 0.8, twice the 0.4 that a ground crash sets.
        Assert.Equal(0.8f, Heli.Body!.Drag);
        Assert.Equal(0.8f, Heli.Body.AngularDrag);
        Assert.False(Heli.LandingGearVisible);
        Assert.All(Heli.goModelDestroyed!.GetComponentsInChildren<Vantorix.Engine.Rendering.MeshRenderer>(), r => Assert.True(r.Enabled));
        Assert.All(Heli.goModel!.GetComponentsInChildren<Vantorix.Engine.Rendering.MeshRenderer>(), r => Assert.False(r.Enabled));
    }

    [Fact]
    public void AGroundCrashIntoTheOcean_ExplodesLowersTheSeaAndEndsOnTheGround()
    {
        var ocean = new SceneObject("Ocean").AddComponent<BoxCollider>();
        // The centre starts at -1 and must end at -7, so the crash lowers the sea collider by 6.
        ocean.Center = new Vector3(0f, -1f, 0f);

        Heli.CollisioneTerra("Ocean");

        Assert.Equal(eAereoState.COLLISIONETERRA, Heli.Stato);
        Assert.Equal("Ocean", Heli.CollisionName);
        Assert.Equal(-7f, ocean.Center.Y, 4);
        Assert.Equal(0.4f, Heli.Body!.Drag);
        // The wheels aren't treated alike: front and right are switched off, while the left one
        // stays on.
        Assert.False(Heli.wheelFront!.Enabled);
        Assert.False(Heli.wheelRight!.Enabled);
        Assert.True(Heli.wheelLeft!.Enabled);
    }

    [Fact]
    public void AWreck_HasNoThrottle()
    {
        Heli.CollisioneTerra("hill");

        // Full throttle is held for two steps to show that a wreck ignores the hub.
        Fly(1f, 2);

        Assert.Equal(0f, Heli.Potenza);
        Assert.Equal(0f, Heli.Altitude);
    }

    [Fact]
    public void ResumingAfterAPause_KeepsAWreckSilent()
    {
        var turbine = Heli.goAudioTurbina!.GetComponent<AudioSource>()!;
        Heli.CollisioneTerra("hill");

        // Setting and then clearing the flag goes through both pause and resume, where a live
        // helicopter's sounds could be started again.
        Vantorix.Game.Shared.Master.Paused = true;
        Vantorix.Game.Shared.Master.Paused = false;

        Assert.False(turbine.IsPlaying);
    }
}
