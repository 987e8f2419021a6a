using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class GearAndHookTests : FlightHarness
{
    private int GearSteps => (int)MathF.Ceiling(Sh60bAircraftTemplate.GearSeconds / Step) + 2;

    [Fact]
    public void RaisingTheGear_EndsUpWhenTheClipHasPlayed_AndLoweringEndsDown()
    {
        Spawn(new Vector3(0f, 100f, 0f));

        Heli.SetLandingGearUp();
        Assert.Equal(eGearState.TOUP, Heli.LandingGearState);
        Fly(0.7f, GearSteps);
        Assert.Equal(eGearState.UP, Heli.LandingGearState);
        Assert.False(Heli.LandingGearVisible);
        Assert.Equal(0f, Heli.wheelLeft!.Radius);

        Heli.SetLandingGearDown();
        Assert.Equal(eGearState.TODOWN, Heli.LandingGearState);
        Assert.True(Heli.LandingGearVisible);
        Fly(0.7f, GearSteps);
        Assert.Equal(eGearState.DOWN, Heli.LandingGearState);
        Assert.Equal(0.3f, Heli.wheelLeft.Radius);
        Assert.Equal(0.2f, Heli.wheelFront!.Radius);
    }

    [Theory]
    [InlineData(eGearState.UP, false)]
    [InlineData(eGearState.TOUP, false)]
    [InlineData(eGearState.TODOWN, true)]
    [InlineData(eGearState.DOWN, true)]
    public void StartUp_ShowsOrHidesTheGearAtOnce(eGearState gear, bool shown)
    {
        var template = Resources.Load<Template>(Sh60bAircraftTemplate.Path)!;
        var heli = SceneObject.Instantiate(template).GetComponent<Aircraft_MH60>()!;
        heli.LandingGearState = gear;

        Host.Step();

        Assert.Equal(shown, heli.LandingGearVisible);
        Assert.Equal(shown ? 0.3f : 0f, heli.wheelRight!.Radius);
    }

    [Fact]
    public void TheHookLowered_StiffensTheMainWheels_AndRaisingTheGearRaisesIt()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        Heli.goHook = new SceneObject("Hook");
        Heli.goHook.Transform.SetParent(Heli.Transform, false);
        var normal = Heli.wheelLeft!.SuspensionSpring.Spring;

        Heli.HookEnabled = true;
        Assert.Equal(normal * 1.5f, Heli.wheelLeft.SuspensionSpring.Spring, 1);
        Assert.Equal(Heli.AngleHook, Heli.goHook.Transform.LocalEulerAngles.X, 2);

        Heli.SetLandingGearUp();
        Assert.False(Heli.HookEnabled);
        Assert.Equal(0f, Heli.goHook.Transform.LocalEulerAngles.X, 2);

        Heli.SetLandingGearDown();
        Assert.False(Heli.HookEnabled);
    }

    [Fact]
    public void TheRotors_Turn()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        var before = Heli.Rotor_Main_Speed!.LocalRotation;

        Fly(0.7f, 1);

        Assert.NotEqual(before, Heli.Rotor_Main_Speed.LocalRotation);
    }
}
