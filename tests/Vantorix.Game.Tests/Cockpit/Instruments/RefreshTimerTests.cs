/*
 * Drives cockpit readouts on simulated time and checks when each one refreshes and what it then
 * shows. CountingRefresh isolates the timer of GUI_UpdateEvery, while the other tests put a real
 * instrument on a UI object, change Mirror or Level, and let Host run frames. Because a readout
 * copies its source only when its timer fires, the tests look just before and just after an
 * expected tick. The base class supplies Host, Ui, Mirror and Level.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class RefreshTimerTests : InstrumentWorld
{
    public sealed class CountingRefresh : GUI_UpdateEvery
    {
        public int Count;

        /// <summary>
        /// Counts timer calls and nothing else, so Count equals the number of refreshes since the
        /// component was added.
        /// </summary>
        public override void UpdateEvery() => Count++;
    }

    [Fact]
    public void RepeatingRefresh_FiresAtEnable_ThenEveryFifthOfASecond_AndStopsOnDisable()
    {
        var refresh = Ui("Readout").AddComponent<CountingRefresh>();
        Host.Step();
        Assert.Equal(1, refresh.Count);

        Host.RunSeconds(1f);
        // Five ticks of 0.2 s follow the one at enabling, which gives 6; the range allows one
        // either way for frame rounding.
        Assert.InRange(refresh.Count, 5, 7);

        refresh.Enabled = false;
        var stopped = refresh.Count;
        Host.RunSeconds(1f);
        Assert.Equal(stopped, refresh.Count);
    }

    [Fact]
    public void RepeatingRefresh_StandsStillWhileTheGameIsPaused()
    {
        var refresh = Ui("Readout").AddComponent<CountingRefresh>();
        Host.Step();
        Time.TimeScale = 0f;
        var before = refresh.Count;
        // RunFrames counts frames, not game time, so the loop still ends while the time scale is
        // 0.
        Host.RunFrames(100);
        Assert.Equal(before, refresh.Count);
        Time.TimeScale = 1f;
        Host.RunSeconds(0.5f);
        Assert.True(refresh.Count > before);
    }

    [Fact]
    public void ATemplateIntervalOfZero_RefreshesOnceAFrameAtMost()
    {
        var o = Ui("Readout");
        // The object is inactive while the component is added, so the interval of 0 is in place
        // before the timer starts.
        o.SetActive(false);
        var refresh = o.AddComponent<CountingRefresh>();
        refresh.updateEvery = 0f;
        o.SetActive(true);
        Host.RunFrames(10);
        // One call at enabling plus at most one in each of 10 frames makes 11; a timer that tried
        // to catch up on a zero interval would go past that or never return.
        Assert.InRange(refresh.Count, 1, 11);
    }

    [Fact]
    public void FuelGauge_RefreshesOneSecondAfterEnabling_ThenEveryTwentySeconds()
    {
        var o = Ui("Fuel");
        var sprite = o.AddComponent<UISprite>();
        sprite.SpriteName = "FUEL_6";
        o.AddComponent<GUIFuel>();
        Mirror.FuelLeft = 0.5f;
        // The first refresh is due at 1 s: at 0.9 s the sprite still has its preset name, at 1.1 s
        // it has the mirror's.
        Host.RunSeconds(0.9f);
        Assert.Equal("FUEL_6", sprite.SpriteName);
        Host.RunSeconds(0.2f);
        Assert.Equal("FUEL_4", sprite.SpriteName);

        Mirror.FuelLeft = 0.1f;
        // The second refresh is due at about 21 s. This run ends at 20.1 s, the next one at 21.3
        // s.
        Host.RunSeconds(19f);
        Assert.Equal("FUEL_4", sprite.SpriteName);
        Host.RunSeconds(1.2f);
        Assert.Equal("FUEL_1", sprite.SpriteName);
    }

    [Fact]
    public void FuelGauge_UpdateImmediate_ShowsTheMirrorsFractionAtOnce()
    {
        var o = Ui("Fuel");
        var sprite = o.AddComponent<UISprite>();
        var gauge = o.AddComponent<GUIFuel>();
        Mirror.FuelLeft = 0f;
        // No frame has run since the gauge was added, so the new sprite can only come from this
        // call.
        gauge.UpdateImmediate();
        Assert.Equal("FUEL_0", sprite.SpriteName);
    }

    [Fact]
    public void AltitudeReadout_RefreshesEveryHalfSecond_WithGroupSeparators()
    {
        // The mirror holds metres and the label shows feet: 1234.5 ft is stored as about 376.3 m
        // and is rounded up to 1,235.
        Mirror.Altitude = 1234.5f * 0.3048f;
        var label = Ui("Alt").AddComponent<UILabel>();
        label.SceneObject.AddComponent<GUIAlt>();
        Host.Step();
        Assert.Equal("1,235", label.Text);
        Mirror.Altitude = 2000f * 0.3048f;
        Host.RunSeconds(0.3f);
        Assert.Equal("1,235", label.Text);
        Host.RunSeconds(0.3f);
        Assert.Equal("2,000", label.Text);
    }

    [Fact]
    public void Readouts_WithoutAMirror_KeepTheirTimers()
    {
        // With the mirror gone the label must stay empty, yet the timer has to go on so that a
        // later mirror is picked up.
        SceneObject.Destroy(Mirror.SceneObject);
        Host.Step();
        var label = Ui("Speed").AddComponent<UILabel>();
        label.SceneObject.AddComponent<GUI_CurrentSpeed_Label>();
        Host.RunSeconds(0.5f);
        Assert.Equal("", label.Text);

        var mirror = new SceneObject("StateManager2").AddComponent<Vantorix.Game.Aircraft.StateManager>();
        // Speed is in metres per second and the label in knots, so 100 knots is stored as 51.4444.
        mirror.Speed = 100f * 0.514444f;
        Host.RunSeconds(0.5f);
        Assert.Equal("100", label.Text);
    }

    [Fact]
    public void MissionClock_ShowsTheTimeLeft()
    {
        var label = Ui("Clock").AddComponent<UILabel>();
        label.SceneObject.AddComponent<GUI_CurrentTime_Label>();
        Level.LevelAvailableTime = 300f;
        Host.Step();
        Assert.Equal("05:00", label.Text);
        // 300 s available less 1 s flown leaves 299 s, shown as 04:59.
        Level.LevelTime = 1f;
        Host.RunSeconds(0.3f);
        Assert.Equal("04:59", label.Text);
    }

    [Fact]
    public void StallLight_FollowsTheAircraftsStallFlag_EveryFourTenths()
    {
        var helicopter = new SceneObject("Heli");
        helicopter.SetActive(false);
        var aircraft = helicopter.AddComponent<Vantorix.Game.Aircraft.Aircraft_MH60>();
        Level.ActiveAircraft = aircraft;
        var o = Ui("Stall");
        var sprite = o.AddComponent<UISprite>();
        o.AddComponent<GUIStall>();
        Host.Step();
        Assert.False(sprite.Enabled);
        aircraft.Stallo = true;
        // Just over one interval of 0.4 s, so one refresh has seen the flag.
        Host.RunSeconds(0.45f);
        Assert.True(sprite.Enabled);
    }
}
