/*
 * Checks the control set that CockpitControls.Build creates, as a whole and without a flight. The
 * constructor builds it under the test world's GUI and steps one frame, so layout and start-up
 * have run before anything is read. The tests then cover the names other code looks up, the hidden
 * message box, the placing on a 1280 × 720 screen and the parts that tutorial highlights need.
 */
using Vantorix.Content.Gui.Controls;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Controls;

public sealed class CockpitControlsContentTests : IDisposable
{
    private readonly ControlsWorld _world = new();

    public CockpitControlsContentTests()
    {
        CockpitControls.Build(_world.Controls, _world.Gui);
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheControlSet_HoldsTheControlsTheLevelReachesByName()
    {
        // Passing true includes inactive controls, so a hidden one cannot share a name with a
        // shown one.
        var names = _world.Controls.GetComponentsInChildren<ISingleControl>(true).Select(c => ((Component)c).SceneObject.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // The first argument is the larger set: the five names must be present, and further
        // controls are allowed.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Score", "Throttle", "FireMissile", "FireFlares", "Help" });
        Assert.NotNull(_world.Controls.FindChild("Throttle")!.GetComponent<GUI_ThrottleSlider_Vyre>());
        Assert.Same(_world.Controls.GetComponent<ControlPanelManager>(), ControlPanelManager.instance);
        Assert.False(ControlPanelManager.instance!.LaunchButton!.ActiveSelf);
    }

    [Fact]
    public void TheMessageBox_IsTheSeamOnGUIMessage_AndWaitsHidden()
    {
        var message = _world.Gui.FindChild("GUIMessage")!;

        Assert.IsType<GUIMessage>(message.GetComponent<IMessageBox>());
        Assert.False(message.ActiveSelf);
    }

    [Fact]
    public void EveryShownControl_LiesInsideTheScreen_AndNoTwoTouchAreasOverlap()
    {
        var screen = new UIRectangle(0f, 0f, 1280f, 720f);
        var boxes = new List<(string Name, UIRectangle Rect)>();
        // Only active controls are visited here. Each may pass the screen edge by half a pixel,
        // which absorbs rounding in the layout.
        foreach (var control in _world.Controls.GetComponentsInChildren<SingleControlManager>())
        {
            var bound = control.getBoundWidget()!;
            var r = bound.ScreenRect;
            Assert.True(r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f,
                $"{control.Name} at {r} leaves the screen");
            // Only a control with an enabled hit box takes touches, so the others are left out of
            // the overlap check.
            if (control.GetComponent<UIHitBox>() is { Enabled: true })
                boxes.Add((control.Name, r));
        }
        foreach (var (a, ra) in boxes)
        {
            foreach (var (b, rb) in boxes)
            {
                // Ordering by name tests each pair once and keeps a control from being compared
                // with itself.
                if (string.CompareOrdinal(a, b) < 0)
                    Assert.False(ra.X < rb.XMax && rb.X < ra.XMax && ra.Y < rb.YMax && rb.Y < ra.YMax, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void TheTutorialHighlights_TheStepsAsk_FindTheirParts()
    {
        var messages = new List<string>();
        void OnLog(LogEntry e) => messages.Add(e.Message);
        // The log event is static, so the finally block must detach the handler even when a lookup
        // throws; otherwise it would go on collecting in later tests.
        Log.Logged += OnLog;
        try
        {
            foreach (var (name, verb) in new[] { ("Help", "up"), ("Throttle", "up"), ("Throttle", "down"), ("Score", "up"), ("Gear", "gear"), ("Tutorial", "rotate_help") })
            {
                var control = (SingleControlManager)_world.Controls.FindChild(name)!.GetComponent<ISingleControl>()!;
                control.Evidence(verb);
                // The highlight gets three frames to run before it is stopped, so a complaint
                // about a missing part can reach the log.
                _world.Step(3);
                control.StopEvidence();
            }
        }
        finally
        {
            Log.Logged -= OnLog;
        }
        // The log is the evidence here: a message containing this word fails the test.
        Assert.DoesNotContain(messages, m => m.Contains("evidenza", StringComparison.Ordinal));
    }
}
