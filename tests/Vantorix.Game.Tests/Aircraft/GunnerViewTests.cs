using System.Numerics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class GunnerViewTests : FlightHarness
{
    public GunnerViewTests()
    {
        FlatGround();
        Spawn(new Vector3(0f, 60f, 0f));
        InertLevel().CameraView = 3;
    }

    [Fact]
    public void InTheHoverBand_ItHoldsTheHeightItHadWhenTheThrottleLastLeftTheBand()
    {
        Fly(0.9f, 40);
        var held = Heli.PivotAltitude;
        Assert.True(held > 60f);

        Fly(0.72f, 400);

        Assert.InRange(Heli.Transform.Position.Y, held - 2f, held + 2f);
    }

    [Fact]
    public void EnteredInTheHoverBand_ItHoldsTheHeightItWasEnteredAt()
    {
        // A stale height from an earlier gun view would pull it to the ground.
        Heli.PivotAltitude = 0f;
        Level.ActiveLevel!.CameraView = 0;
        Fly(0.7f, 5);
        var entered = Heli.Transform.Position.Y;

        Level.ActiveLevel.CameraView = 3;
        Fly(0.7f, 400);

        Assert.InRange(Heli.Transform.Position.Y, entered - 2f, entered + 2f);
    }

    [Fact]
    public void WithNothingAround_ItOrbitsTheAimPoint()
    {
        // The gun's aim ray would move the pivot to the ground it points at.
        Heli.MachineGun!.Enabled = false;
        Heli.PivotAutoPosition = new Vector3(100f, 0f, 0f);
        var before = Vector3.Distance(Heli.Transform.Position with { Y = 0f }, Heli.PivotAutoPosition);
        var heading = Heli.Transform.EulerAngles.Y;

        Fly(0.7f, 100);

        var after = Vector3.Distance(Heli.Transform.Position with { Y = 0f }, Heli.PivotAutoPosition);
        Assert.Equal(before, after, 0);
        Assert.InRange(FlightMath.DeltaAngle(heading, Heli.Transform.EulerAngles.Y), 8f, 16f);
    }
}
