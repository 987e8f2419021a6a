/*
 * Follows the helicopter after it is lost: whether its wreck is joined to a carrier's deck once
 * the game is over, and whether the burning model takes the place of the intact one. The crash is
 * triggered by calling the collision methods directly, and the few steps flown afterwards give the
 * game time to react. For the joint, the order is crash, then GAMEOVER, then those steps.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class WreckTests : FlightHarness
{
    /// <summary>
    /// A bare carrier at the origin: the Carrier component and a child "CAR" with a kinematic body,
    /// which is the body the joint must connect to.
    /// </summary>
    private SceneObject Carrier()
    {
        var carrier = new SceneObject("Carrier");
        carrier.AddComponent<Carrier>();
        var car = new SceneObject("CAR");
        car.Transform.SetParent(carrier.Transform, false);
        car.AddComponent<Rigidbody>().IsKinematic = true;
        return carrier;
    }

    /// <summary>
    /// Each failing row changes one value of the joined case: 70 is too far from the carrier and 35
    /// too high, while 22 high and 10 away is joined.
    /// </summary>
    [Theory]
    [InlineData(22f, 10f, true)]
    [InlineData(22f, 70f, false)]
    [InlineData(35f, 10f, false)]
    public void AWreckAfterTheEnd_IsFixedToTheDeckWhenItRestsOnIt(float height, float distance, bool joined)
    {
        var carrier = Carrier();
        Spawn(new Vector3(distance, height, 0f));
        Heli.SetActiveCarrier(carrier);
        Heli.Body!.IsKinematic = true;
        Heli.Collisione("ponte");
        // Set again after the crash call, so the wreck keeps its chosen height and distance while
        // the steps run, whatever the crash did to the body.
        Heli.Body.IsKinematic = true;
        Master.GameState = eGameState.GAMEOVER;

        Fly(0f, 2);

        var joint = Heli.GetComponent<FixedJoint>();
        Assert.Equal(joined, joint is not null);
        if (joined)
            Assert.Same(carrier.FindChild("CAR")!.GetComponent<Rigidbody>(), joint!.ConnectedBody);
    }

    [Fact]
    public void AWreckWithoutACarrier_JustLies()
    {
        Spawn(new Vector3(0f, 5f, 0f));
        Heli.CollisioneTerra("hill");
        Master.GameState = eGameState.GAMEOVER;

        Fly(0f, 3);

        Assert.Null(Heli.GetComponent<FixedJoint>());
        Assert.Equal(eAereoState.COLLISIONETERRA, Heli.Stato);
    }

    [Fact]
    public void AnExplosion_ShowsTheBurningWreckInPlaceOfTheHelicopter()
    {
        Spawn(new Vector3(0f, 40f, 0f));
        var wreck = Heli.goModelDestroyed!;
        // The wreck is part of the helicopter from the start and is hidden by its renderers, so
        // the swap is a matter of switching renderers on one model and off the other.
        Assert.All(wreck.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true), r => Assert.False(r.Enabled));

        Heli.Collisione("terrain");
        Fly(0f, 10);

        // Compares the whole list, so the order of the parts counts and an extra child would fail.
        Assert.Equal(["Hull", "Tail", "Rotor"], wreck.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.All(wreck.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true), r => Assert.True(r.Enabled));
        Assert.All(Heli.goModel!.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true), r => Assert.False(r.Enabled));
        var fire = Heli.goExplosion!.GetComponentsInChildren<Engine.Rendering.ParticleSystem>();
        // Looping particles keep burning, where a single burst would die out.
        Assert.Contains(fire, p => p.IsPlaying && p.Loop);
    }
}
