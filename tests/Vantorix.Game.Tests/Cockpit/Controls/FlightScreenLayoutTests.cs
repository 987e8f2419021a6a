using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;
using Xunit.Abstractions;

namespace Vantorix.Game.Tests.Cockpit.Controls;

/// <summary>
/// The flight screen of a desktop window in the chase view: every control, instrument and button of the
/// overlay keeps its own place, none on another, and none over the helicopter in the middle.
/// </summary>
public sealed class FlightScreenLayoutTests(ITestOutputHelper output) : ContentSceneFixture
{
    /// <summary>What the layout places, by object name, each one rectangle on the screen.</summary>
    private static readonly string[] Elements =
    [
        "Throttle", "Gear", "Hover", "RudderLeft", "RudderRight", "FireGun", "FireMissile", "FireFlares", "GunView",
        "RadarButton", "Launch", "Score", "Health",
        "HeadingTape", "TargetCourse", "Clock", "SpeedTape", "AltitudeTape", "VerticalSpeed", "Engine1", "Engine2",
        "Fuel", "Radar", "TargetInfo", "TargetCameraFrame", "Iflols", "Threat", "MissileWarning", "Stall",
        "BtnPause", "BtnView", "GUIMessage",
    ];

    private void Start(int width, int height, bool keyboard)
    {
        Engine.Rendering.Screen.SetResolution(width, height, false);
        Master.InputKeyboard = keyboard;
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0126");
        Host.LoadScene("scene1");
        Host.RunSeconds(1f);
        // Everything that may show in the chase view at once: the launch button and a message too.
        // The launch button shows while the helicopter stands on the catapult.
        Level.ActiveLevel!.ActiveAircraft!.Stato = eAereoState.LANCIOPRONTO;
        ControlPanelManager.instance!.ShowLaunchButton();
        Manager.instance!.GUIMessage!.GetComponent<GUIMessage>()!.DisplayMessage("A message of three lines or so, as the missions give them, to see where it lies over the flight.", 10f);
        foreach (var name in new[] { "MissileWarning", "Stall", "Iflols", "Threat" })
            SceneObject.Find(name)?.SetActive(true);
        Host.RunFrames(3);
    }

    /// <summary>Elements that show only at times (a target in sight, a warning): counted whether they show now or not.</summary>
    private static readonly HashSet<string> AtTimes = ["TargetCameraFrame", "MissileWarning", "Stall", "Iflols", "Threat"];

    /// <summary>The screen rectangle of an element: its visible widgets, a clipped window counting as its window.</summary>
    private static UIRectangle? RectOf(SceneObject element)
    {
        UIRectangle? box = null;
        var always = AtTimes.Contains(element.Name);
        foreach (var w in element.GetComponentsInChildren<UIWidget>(includeInactive: always))
        {
            if (!always && (!w.IsVisible || w is UILabel { Text.Length: 0 }))
                continue;
            var r = ClippedBy(w, element) ?? w.ScreenRect;
            box = box is { } b ? UIRectangle.FromMinMax(Vector2.Min(b.Min, r.Min), Vector2.Max(b.Max, r.Max)) : r;
        }
        return box;
    }

    private static UIRectangle? ClippedBy(UIWidget w, SceneObject element)
    {
        for (var t = w.Transform.Parent; t is not null && t != element.Transform.Parent; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIPanel>() is { LocalClipRect: { } clip } panel && UIRoot.Find(t) is { } root)
            {
                var a = root.WorldToScreen(panel.Transform.TransformPoint(new Vector3(clip.X, clip.Y, 0f)));
                var b = root.WorldToScreen(panel.Transform.TransformPoint(new Vector3(clip.XMax, clip.YMax, 0f)));
                return UIRectangle.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            }
        }
        return null;
    }

    public static TheoryData<int, int, bool> Windows => new()
    {
        { 1280, 720, true }, { 1440, 900, true }, { 1920, 1200, true }, { 2560, 1440, true },
        // Touch mode (--mobile) has the larger controls.
        { 1280, 720, false }, { 1440, 900, false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NothingOnTheFlightScreenLiesOnAnotherThing_NorOnTheHelicopter(int width, int height, bool keyboard)
    {
        Start(width, height, keyboard);
        var rects = new List<(string Name, UIRectangle Rect)>();
        foreach (var name in Elements)
        {
            var o = SceneObject.Find(name) ?? SceneObject.FindObjectsOfType<UIWidget>(true).FirstOrDefault(w => w.SceneObject.Name == name)?.SceneObject;
            Assert.True(o is not null, name + " is not on the flight screen");
            if (RectOf(o) is { } r)
                rects.Add((name, r));
        }
        foreach (var (n, r) in rects)
            output.WriteLine($"{n,-18} x {r.X,6:0} .. {r.XMax,6:0}   y {r.Y,6:0} .. {r.YMax,6:0}");

        var problems = new List<string>();
        var screen = new UIRectangle(0f, 0f, width, height);
        // Where the helicopter sits in the chase view: the middle third across, from just under the
        // rotor to its wheels (the camera's angle keeps this share at any window size).
        var heli = new UIRectangle(width * 0.5f - height * 0.34f, height * 0.34f, height * 0.68f, height * 0.3f);
        for (var i = 0; i < rects.Count; i++)
        {
            var (a, ra) = rects[i];
            if (ra.Intersect(screen) != ra)
                problems.Add($"{a} leaves the screen");
            // The message box and the warnings are meant to catch the eye where the player looks.
            if (ra.Intersect(heli) is { Width: > 0.5f, Height: > 0.5f } && a is not ("GUIMessage" or "MissileWarning" or "Stall"))
                problems.Add($"{a} lies over the helicopter");
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (b, rb) = rects[j];
                if (ra.Intersect(rb) is { Width: > 0.5f, Height: > 0.5f })
                    problems.Add($"{a} overlaps {b}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
