/*
 * Drives the helicopter with scripted key presses through the host's frame loop, and holds the
 * results at 20, 60 and 144 frames a second to the same bounds. Each test calls Fly first, since
 * Heli casts the active level's aircraft and there is none to fly before the scene is loaded.
 * TakeOffToAHover then brings it to the height from which landing or turning is measured. A
 * pressed key stays down in the input script until released, so Dispose lets go of them before the
 * base class cleans up.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Levels;

/// <summary>
/// The SH-60B flown with the keys in scenario 1's first free flight, from its runway: take-off, hover, turns and a
/// landing should feel the same at 20, 60 and 144 frames a second.
/// </summary>
public sealed class KeyboardRatesTests : ContentSceneFixture
{
    private Aircraft_MH60 Heli => (Aircraft_MH60)Level.ActiveLevel!.ActiveAircraft!;

    private void Fly(int fps)
    {
        // Set before the scene loads, so the 1.5 s of settling already run at the tested rate: 20
        // frames a second gives steps of 0.05 s.
        Host.FrameSeconds = 1f / fps;
        Master.InputKeyboard = true;
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0125");
        Host.LoadScene("scene1");
        Host.RunSeconds(1.5f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    public override void Dispose()
    {
        Input.Script.ReleaseAllKeys();
        base.Dispose();
    }

    private float Hold(KeyCode key, float seconds)
    {
        Input.Script.PressKey(key);
        Host.RunSeconds(seconds);
        Input.Script.ReleaseKey(key);
        return seconds;
    }

    private float Heading => Heli.Transform.EulerAngles.Y;

    private float TurnedSince(float heading) => FlightMath.DeltaAngle(heading, Heading);

    /// <summary>Holds S until the helicopter is 15 m up, lets go and waits for the hover; returns the seconds held.</summary>
    private float TakeOffToAHover()
    {
        var ground = Heli.Transform.Position.Y;
        Input.Script.PressKey(KeyCode.S);
        var held = 0f;
        // The 10 s limit ends the loop when the aircraft fails to climb; the returned time is then
        // outside the 1.5 to 6 s that the landing test accepts.
        while (Heli.Transform.Position.Y - ground < 15f && held < 10f)
        {
            Host.Step();
            held += Host.FrameSeconds;
        }
        Input.Script.ReleaseKey(KeyCode.S);
        Host.RunSeconds(5f);
        return held;
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void HoldingTheKeys_TakesOffToAHover_AndHoldingDownLandsSoftly(int fps)
    {
        Fly(fps);
        var ground = Heli.Transform.Position.Y;

        var climb = TakeOffToAHover();
        Assert.InRange(climb, 1.5f, 6f);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.InRange(MathF.Abs(Heli.Body!.Velocity.Y), 0f, 0.6f);
        var hover = Heli.Transform.Position.Y - ground;
        Assert.InRange(hover, 14f, 30f);

        // Down held all the way: a steady descent, not a fall.
        Input.Script.PressKey(KeyCode.X);
        var sink = 0f;
        var seconds = 0f;
        while (Heli.Stato == eAereoState.INVOLO && seconds < 30f)
        {
            // Upward speed is negated so that sinking counts as positive. It is sampled before
            // each step, so the maximum covers the descent up to touchdown and not the speed left
            // after it.
            sink = MathF.Max(sink, -Heli.Body.Velocity.Y);
            Host.Step();
            seconds += Host.FrameSeconds;
        }
        Input.Script.ReleaseKey(KeyCode.X);
        Host.RunSeconds(1f);

        Assert.False(Heli.IsWreck, "crashed: " + Heli.Stato + " at " + sink + " m/s");
        Assert.InRange(sink, 0.8f, 4f);
        Assert.InRange(seconds, 5f, 20f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheRudderKeys_NudgeOnATap_TurnSteadilyWhenHeld_AndStopWhenLetGo(int fps)
    {
        Fly(fps);
        TakeOffToAHover();

        var before = Heading;
        // A tap of 0.03 s is shorter than one frame at 20 frames a second (0.05 s) but spans about
        // four at 144.
        Hold(KeyCode.C, 0.03f);
        Host.RunSeconds(1.5f);
        var nudge = TurnedSince(before);
        Assert.InRange(MathF.Abs(nudge), 0.2f, 3f);

        before = Heading;
        Hold(KeyCode.V, 1f);
        Host.RunSeconds(0.7f);
        var turn = TurnedSince(before);
        Assert.InRange(MathF.Abs(turn), 18f, 45f);
        Assert.True(MathF.Sign(turn) != MathF.Sign(nudge), $"a tap of C turned {nudge}°, V held {turn}°");

        var stopped = Heading;
        Host.RunSeconds(2f);
        Assert.InRange(MathF.Abs(TurnedSince(stopped)), 0f, 2f);
    }
}
