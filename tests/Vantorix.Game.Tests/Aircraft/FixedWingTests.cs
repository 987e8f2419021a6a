/*
 * Exercises landing gear timing and the autopilot on an aircraft without a model or clips. The
 * constructor clears the active level, adds the rigid body before the aircraft component, turns
 * off the gusts and runs one frame of 0.02 s. Each test then forces the flight state it needs
 * instead of flying there.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using PlainAircraft = Vantorix.Game.Aircraft.Aircraft;

namespace Vantorix.Game.Tests.Aircraft;

/// <summary>The fixed-wing phases, on a plain aircraft that keeps the base physics step.</summary>
public sealed class FixedWingTests : SceneTest
{
    private readonly PlainAircraft _plane;

    public FixedWingTests()
        : base(0.02f)
    {
        Level.ActiveLevel = null;
        var o = new SceneObject("Plane");
        o.AddComponent<Rigidbody>().Mass = 12000f;
        _plane = o.AddComponent<PlainAircraft>();
        _plane.rafficaStrength = 0f;
        Master.GameState = eGameState.PLAYING;
        Master.InputKeyboard = true;
        Host.Step();
    }

    [Fact]
    public void WithoutAGearClip_AGearMovementCompletesAfterFiveSeconds()
    {
        _plane.Stato = eAereoState.REFUELING;
        _plane.SetLandingGearUp();

        // 245 frames are 4.9 s and the next 10 make it 5.1 s, so the two checks lie on either side
        // of the five-second limit.
        Host.RunFrames(245);
        Assert.Equal(eGearState.TOUP, _plane.LandingGearState);
        Host.RunFrames(10);
        Assert.Equal(eGearState.UP, _plane.LandingGearState);
    }

    [Theory]
    [InlineData(eAereoState.INVOLO, false, false, true)]
    [InlineData(eAereoState.ATERRA, false, false, false)]
    [InlineData(eAereoState.INVOLO, true, false, false)]
    [InlineData(eAereoState.INVOLO, false, true, false)]
    public void TheAutopilot_IsRefusedOutsideLevelFlight(eAereoState state, bool stalled, bool hover, bool engaged)
    {
        _plane.Stato = state;
        _plane.Stallo = stalled;
        _plane.Vertical = hover;

        _plane.SetAutoPilot(true);

        Assert.Equal(engaged, _plane.AutoPilot);
        // Gravity is the autopilot's mirror image: engaging turns it off for the body, and a
        // refusal leaves it on.
        Assert.Equal(!engaged, _plane.Body!.UseGravity);
    }

    [Fact]
    public void TheAutopilot_LevelsTheWings()
    {
        _plane.Transform.Position = new Vector3(0f, 1000f, 0f);
        _plane.Transform.EulerAngles = new Vector3(10f, 30f, 40f);
        // Twice the stall speed, so the autopilot isn't refused for a stall.
        _plane.Velocita = 150f;
        _plane.StallSpeed = 75f;
        _plane.Stallo = false;
        Assert.True(_plane.SetAutoPilot(true));

        Host.RunFrames(300);

        // Signed makes a roll of 359.8 read as -0.2; a raw angle would miss the range although the
        // wings are level. The heading must keep its 30 degrees throughout the 6 s.
        Assert.InRange(FlightMath.Signed(_plane.Transform.EulerAngles.Z), -0.5f, 0.5f);
        Assert.Equal(30f, _plane.Transform.EulerAngles.Y, 1);
    }
}
