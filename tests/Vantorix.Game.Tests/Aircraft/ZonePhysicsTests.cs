/*
 * Lands the helicopter through the real physics on ground named "street" inside a trigger named
 * "over_runway", and expects the state for a landing at the base.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class ZonePhysicsTests : FlightHarness
{
    [Fact]
    public void LandingOnARunwayZone_StopsOnTheBase()
    {
        FlatGround("street");
        var zone = new SceneObject("over_runway");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(60f, 20f, 600f);
        // The box reaches from -5 to 15 in height, so the helicopter is inside it at its start of
        // 6.
        box.Center = new Vector3(0f, 5f, 0f);
        Spawn(new Vector3(0f, 6f, 0f));

        Fly(0.55f, 300);

        Assert.NotNull(Heli.AircraftOver);
        Assert.Equal(eAereoState.ATTERRATOBASE, Heli.Stato);
    }
}
