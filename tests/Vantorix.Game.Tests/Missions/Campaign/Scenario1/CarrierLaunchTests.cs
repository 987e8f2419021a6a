/*
 * Plays the catapult start of entry 0104 and checks the waiting state, both ways of firing, and
 * the engines' response to the collective. The constructor loads the scene and runs two seconds,
 * so each test begins with the helicopter ready on the deck. A launch takes Heli.Stato from
 * LANCIOPRONTO through LANCIO to INVOLO, and the tests read it between timed runs.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario1;

/// <summary>Mission 1-4's start on the carrier's catapult, played with the keys.</summary>
public sealed class CarrierLaunchTests : ContentSceneFixture
{
    public CarrierLaunchTests()
    {
        Master.InputKeyboard = true;
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0104");
        Host.LoadScene("scene1");
        Host.RunSeconds(2f);
    }

    public override void Dispose()
    {
        Input.Script.ReleaseAllKeys();
        base.Dispose();
    }

    private static AircraftBase Heli => Level.ActiveLevel!.ActiveAircraft!;

    /// <summary>
    /// The key stays down for two frames so that input polling can see it, and two more frames let
    /// the release take effect.
    /// </summary>
    private void Tap(KeyCode key)
    {
        Input.Script.PressKey(key);
        Host.RunFrames(2);
        Input.Script.ReleaseKey(key);
        Host.RunFrames(2);
    }

    [Fact]
    public void TheHelicopterWaitsOnTheCatapult_WithItsLaunchButton()
    {
        Assert.Equal(eAereoState.LANCIOPRONTO, Heli.Stato);
        Assert.True(ControlPanelManager.instance!.LaunchButton!.ActiveSelf);
        Assert.True(Heli.Transform.IsChildOf(Level.ActiveLevel!.ActiveCarrier!.Transform));
    }

    [Fact]
    public void L_FiresTheCatapult_AndTheHelicopterFliesOffTheBow()
    {
        Tap(KeyCode.L);
        // Only four frames have passed since the press, so the helicopter is still on its catapult
        // run; four seconds later it must be flying.
        Assert.Equal(eAereoState.LANCIO, Heli.Stato);
        Assert.False(ControlPanelManager.instance!.LaunchButton!.ActiveSelf);

        Host.RunSeconds(4f);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.True(Heli.Velocity.Length() > 30f, "launch speed " + Heli.Velocity.Length());

        Host.RunSeconds(4f);
        Assert.False(Heli.IsWreck, Level.ActiveLevel!.CrashReason());
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Fact]
    public void TheLaunchButton_FiresTheCatapultToo()
    {
        ControlPanelManager.instance!.LaunchClick();
        Host.RunFrames(2);

        Assert.Equal(eAereoState.LANCIO, Heli.Stato);
    }

    [Fact]
    public void TheEnginesSpoolUpWithTheCollective()
    {
        var engines = Heli.goEngineManager!;
        // The rotation gets three seconds to settle before it is taken as the baseline.
        Host.RunSeconds(3f);
        var idle = engines[0]!.currentRotation;

        Input.Script.PressKey(InputKeys.KeyThrottleUp);
        // A short press raises the collective, and the three seconds after it give the engines
        // time to spool up.
        Host.RunSeconds(0.4f);
        Input.Script.ReleaseKey(InputKeys.KeyThrottleUp);
        Host.RunSeconds(3f);

        Assert.True(engines[0]!.currentRotation > idle + 500f, $"idle {idle}, after {engines[0]!.currentRotation}");
    }
}
