using System.Numerics;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class HubCommandTests : FlightHarness
{
    public HubCommandTests()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        InertLevel();
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void SetView_SwitchesTheViewButRemembersOnlyThePlayersOwn(int view, int stored)
    {
        Master.CameraView = 0;

        Hub.SetView(view);

        Assert.Equal(view, Level.ActiveLevel!.CameraView);
        Assert.Equal(stored, Master.CameraView);
    }

    [Fact]
    public void SetLancio_OutsideTheCatapultPosition_ChangesNothing()
    {
        Hub.SetLancio();

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.False(Level.ActiveLevel!.IsShacking);
    }

    [Fact]
    public void TheGearCommands_ReachTheAircraft()
    {
        Hub.AnimLandingGearUp();
        Assert.Equal(eGearState.TOUP, Heli.LandingGearState);

        Hub.AnimLandingGearDown();
        Assert.Equal(eGearState.TODOWN, Heli.LandingGearState);

        Host.Step();
        Assert.Equal(eGearState.TODOWN, Hub.statoLandingGear);
    }

    [Fact]
    public void BrakeAndFlaps_ReachTheAircraft()
    {
        Hub.Airbrake = 0.6f;
        Hub.Flaps = 20f;

        Assert.Equal(0.6f, Heli.AirBrake);
        Assert.Equal(20f, Heli.Flaps);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Refuelling_FliesInTheChaseView_AndGoesBackToTheViewOfBefore(int view)
    {
        Level.ActiveLevel!.CameraView = view;

        Heli.StartRefueling(new Vector3(0f, 500f, 0f), Vector3.Zero, 60f, true);
        Assert.Equal(0, Level.ActiveLevel.CameraView);

        Heli.StopRefueling();
        Assert.Equal(view, Level.ActiveLevel.CameraView);
    }
}
