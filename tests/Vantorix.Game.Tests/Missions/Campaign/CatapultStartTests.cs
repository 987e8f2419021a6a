/*
 * Loads campaign missions that begin on the carrier's catapult and checks how the helicopter
 * leaves it, either fired with the L key or lifted off with the collective. Start must run first,
 * since it selects the entry, loads its scene and lets two seconds pass before the keys are
 * scripted.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Missions.Campaign;

/// <summary>The catapult starts of the campaigns, launched with the key the moment the flight begins.</summary>
public sealed class CatapultStartTests : ContentSceneFixture
{
    private static AircraftBase Heli => Level.ActiveLevel!.ActiveAircraft!;

    public override void Dispose()
    {
        // Scripted keys are released here as well, so a test that fails between press and release
        // leaves none held down.
        Input.Script.ReleaseAllKeys();
        base.Dispose();
    }

    private void Start(string entry)
    {
        Master.InputKeyboard = true;
        // An unknown ID makes Find return null, and the sceneName access below then throws.
        var box = PlayBox.PlayBoxes.Find(p => p.ID == entry)!;
        Master.SelectedPlayBox = box;
        Host.LoadScene(box.sceneName);
        Host.RunSeconds(2f);
    }

    [Theory]
    [InlineData("0104")] // parked at deck idle
    [InlineData("0302")] // parked with the throttle closed
    [InlineData("0501")]
    public void LaunchedAtOnce_TheHelicopterFliesOnFromTheBow(string entry)
    {
        Start(entry);
        Assert.Equal(eAereoState.LANCIOPRONTO, Heli.Stato);

        Input.Script.PressKey(KeyCode.L);
        Host.RunFrames(2);
        Input.Script.ReleaseKey(KeyCode.L);
        // Ten seconds reach well past the launch, so a helicopter that drops into the sea off the
        // bow fails the checks below.
        Host.RunSeconds(10f);

        Assert.False(Heli.IsWreck, Level.ActiveLevel!.CrashReason());
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.True(Heli.Altitude > 5f, "height " + Heli.Altitude);
    }

    [Fact]
    public void LiftedOffWithTheCollective_TheHelicopterHasNoLaunchButtonLeft()
    {
        Start("0104");
        Assert.True(ControlPanelManager.instance!.LaunchButton!.ActiveSelf);

        Input.Script.PressKey(InputKeys.KeyThrottleUp);
        Host.RunSeconds(3f);
        Input.Script.ReleaseKey(InputKeys.KeyThrottleUp);
        Host.RunSeconds(1f);

        Assert.NotEqual(eAereoState.LANCIOPRONTO, Heli.Stato);
        Assert.False(ControlPanelManager.instance!.LaunchButton!.ActiveSelf);
    }
}
