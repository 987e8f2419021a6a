/*
 * Checks the UI controls from input to result: sliders, bars, buttons, toggles, key navigation,
 * modal panels, text input, grids, anchors, alpha and localized labels. A typical test builds
 * widgets in a UITestWorld, attaches EventBindings that count or log calls, feeds touches, mouse
 * or keys, and steps the world so that the controls react. Other tests set properties or send
 * messages directly and expect the effect without a step. Selection, toggle groups, language, log
 * events and time scale are reached through static members, so a test sets the ones it depends on.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

/// <summary>Counts calls made through bindings.</summary>
internal sealed class BindingTarget : Component
{
    public int Calls { get; private set; }

    public List<float> SliderValues { get; } = [];

    /// <summary>
    /// Called by name through EventBinding, which finds private methods too; renaming it means
    /// changing the "Clicked" strings in the tests.
    /// </summary>
    private void Clicked() => Calls++;

    /// <summary>
    /// The binding passes no argument, so the value is read from the bar that is sending the
    /// notification, which Current names during the call.
    /// </summary>
    private void SliderMoved() => SliderValues.Add(UIProgressBar.Current!.Value);
}

public sealed class UIControlTests
{
    /// <summary>
    /// Builds a slider 200 wide around x 0 and a receiver that records each notified value. The
    /// binding is added before the value is set to 0, and that first 0 is recorded, so the lists
    /// the tests expect begin with it.
    /// </summary>
    private static UISlider MakeSlider(UITestWorld world, out BindingTarget target)
    {
        var slider = world.Add<UISprite>("Slider", 0f, 0f, 200, 20, hitBox: true).SceneObject.AddComponent<UISlider>();
        target = new SceneObject("Receiver").AddComponent<BindingTarget>();
        slider.OnChange.Add(new EventBinding(target.SceneObject, "SliderMoved"));
        slider.Value = 0f;
        return slider;
    }

    [Fact]
    public void SliderNotifiesTheSameForADragAndForCode()
    {
        using var world = new UITestWorld();
        var slider = MakeSlider(world, out var target);
        world.Step();
        Assert.Equal([0f], target.SliderValues);
        // Press at three quarters of the bar, drag to the left end.
        world.Input.BeginTouch(0, UITestWorld.Screen(50f, 0f));
        world.Step();
        // The bar ends at x -100, so -150 lies beyond it and the value is held at 0. Lifting the
        // finger afterwards adds no further notification.
        world.Input.BeginTouch(0, UITestWorld.Screen(-150f, 0f));
        world.Step();
        world.Input.EndTouch(0);
        world.Step();
        slider.Value = 0.4f;
        // Rounded because the dragged values are computed from pointer positions; (50 + 100) / 200
        // gives 0.75.
        Assert.Equal([0f, 0.75f, 0f, 0.4f], target.SliderValues.Select(v => MathF.Round(v, 3)));
        // Same value again: nothing to tell.
        slider.Value = 0.4f;
        Assert.Equal(4, target.SliderValues.Count);
    }

    [Fact]
    public void SliderStepsSnapTheValueAndKeysMoveByOneStep()
    {
        using var world = new UITestWorld();
        var slider = MakeSlider(world, out var target);
        // Three steps allow 0, 0.5 and 1. Setting 0.3 therefore gives 0.5, the nearest, and one
        // key press adds 0.5.
        slider.NumberOfSteps = 3;
        world.Step();
        slider.Value = 0.3f;
        Assert.Equal(0.5f, slider.Value);
        // Arrow keys go to the selected object, so the slider has to be selected first.
        UICamera.SelectedObject = slider.SceneObject;
        world.Tap(KeyCode.RightArrow);
        Assert.Equal(1f, slider.Value);
        Assert.Equal([0f, 0.5f, 1f], target.SliderValues);
    }

    [Fact]
    public void ProgressBarFillsAFilledForegroundAndResizesAPlainOne()
    {
        using var world = new UITestWorld();
        var bar = world.Add<UIWidget>("Bar", 0f, 0f, 200, 20).SceneObject.AddComponent<UIProgressBar>();
        var fill = world.Add<UISprite>("Fill", 0f, 0f, 200, 20);
        // The sprite type decides how the bar shows its value: a filled sprite keeps its size and
        // gets the value as FillAmount, while another widget has its width changed, here 200 * 0.5
        // = 100.
        fill.Type = UISpriteType.Filled;
        bar.Foreground = fill;
        bar.Value = 0.25f;
        Assert.Equal(0.25f, fill.FillAmount);
        var plain = world.Add<UIWidget>("Plain", 0f, 0f, 200, 20);
        bar.Foreground = plain;
        bar.Value = 0.5f;
        Assert.Equal(100, plain.Width);
    }

    [Fact]
    public void ButtonRunsItsClickBindingsWhenEnabledOnly()
    {
        using var world = new UITestWorld();
        var sprite = world.Add<UISprite>("Button", 0f, 0f, 100, 40, hitBox: true);
        var button = sprite.SceneObject.AddComponent<UIButton>();
        var target = new SceneObject("Counter").AddComponent<BindingTarget>();
        button.OnClick.Add(new EventBinding(target.SceneObject, "Clicked"));
        world.Input.MoveMouse(UITestWorld.Screen(0f, 0f)).PressMouse();
        world.Step();
        world.Input.ReleaseMouse();
        world.Step();
        // The message reaches the button without any pointer, so the count of 2 is one real click
        // plus this one.
        sprite.SceneObject.SendMessage("OnClick");
        Assert.Equal(2, target.Calls);
        // Disabling takes effect without a step: the tint changes, a message sent directly is
        // ignored, and the hit test no longer finds the button.
        button.IsEnabled = false;
        Assert.Equal(button.DisabledColor, sprite.Color);
        sprite.SceneObject.SendMessage("OnClick");
        Assert.Equal(2, target.Calls);
        Assert.Null(UICamera.Raycast(UITestWorld.Screen(0f, 0f)));
    }

    [Fact]
    public void ButtonPressAndReleaseBindingsRunEvenWhenTheFingerDragsAway()
    {
        using var world = new UITestWorld();
        var sprite = world.Add<UISprite>("Rudder", 0f, 0f, 100, 40, hitBox: true);
        var button = sprite.SceneObject.AddComponent<UIButton>();
        var log = new List<string>();
        button.OnPress.Add(new EventBinding(() => log.Add("press")));
        button.OnRelease.Add(new EventBinding(() => log.Add("release")));
        button.OnClick.Add(new EventBinding(() => log.Add("click")));
        world.Input.BeginTouch(3, UITestWorld.Screen(0f, 0f));
        world.Step();
        // At x 300 the finger is far off the button, whose half width is 50. The release still
        // goes to the button that was pressed, so a held control is let go, but no click follows.
        world.Input.BeginTouch(3, UITestWorld.Screen(300f, 0f));
        world.Step();
        world.Input.EndTouch(3);
        world.Step();
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void RadioTogglesCheckOneAtATimeAndShowTheirCheckMark()
    {
        using var world = new UITestWorld();
        UIToggle Make(string name, float x)
        {
            var box = world.Add<UISprite>(name, x, 0f, 40, 40, hitBox: true);
            // The mark has no hit box, so a press in the middle of the toggle reaches the box
            // beneath it.
            var mark = world.Add<UISprite>("Checkmark", 0f, 0f, 30, 30, parent: box.SceneObject);
            var t = box.SceneObject.AddComponent<UIToggle>();
            // Toggles with the same group number exclude one another; checking one clears the
            // other.
            t.Group = 7;
            t.ActiveSprite = mark;
            return t;
        }
        var day = Make("Day", -100f);
        var night = Make("Night", 100f);
        var changes = 0;
        night.OnChange.Add(new EventBinding(() => changes++));
        day.Value = true;
        world.Input.MoveMouse(UITestWorld.Screen(100f, 0f)).PressMouse();
        world.Step();
        world.Input.ReleaseMouse();
        world.Step();
        Assert.False(day.Value);
        Assert.True(night.Value);
        Assert.Equal(0f, day.ActiveSprite!.Alpha);
        Assert.Equal(1f, night.ActiveSprite!.Alpha);
        Assert.Same(night, UIToggle.GetActiveToggle(7));
        // Clicking the checked radio button again keeps it checked.
        night.SceneObject.SendMessage("OnClick");
        Assert.True(night.Value);
        // Night changed once, when it was clicked on. The second click left it checked, so its
        // bindings did not run again.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void BindingToAMissingMethodIsReportedNotSilentlyDropped()
    {
        using var world = new UITestWorld();
        var target = new SceneObject("Counter").AddComponent<BindingTarget>();
        var errors = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e.Message);
        }
        // Logged is a static event, so the handler is removed in the finally block; otherwise it
        // would go on collecting messages from later tests.
        Log.Logged += OnLog;
        try
        {
            var typo = new EventBinding(target.SceneObject, "Clickd");
            Assert.False(typo.HasReceiver);
            Assert.True(new EventBinding(target.SceneObject, "Clicked").HasReceiver);
            // Running a binding without a receiver does not throw. It logs an error that contains
            // the method name, which is how a misspelt binding can be found.
            typo.Execute();
        }
        finally
        {
            Log.Logged -= OnLog;
        }
        Assert.Contains(errors, m => m.Contains("Clickd"));
    }

    [Fact]
    public void ButtonTintsByStateOverRealTime()
    {
        using var world = new UITestWorld();
        var sprite = world.Add<UISprite>("Button", 0f, 0f, 100, 40, hitBox: true);
        sprite.Color = Color.White;
        var button = sprite.SceneObject.AddComponent<UIButton>();
        button.PressedColor = Color.Black;
        // With game time stopped, the tint can reach black only if it runs on real time. Thirty
        // frames with the finger held down are enough for it to finish.
        Time.TimeScale = 0f;
        world.Input.BeginTouch(0, UITestWorld.Screen(0f, 0f));
        world.Step(30);
        Assert.Equal(Color.Black, sprite.Color);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void KeyboardNavigationFollowsLinksSkipsDisabledButtonsAndReturnClicks()
    {
        using var world = new UITestWorld();
        var target = new SceneObject("Counter").AddComponent<BindingTarget>();
        UIKeyNavigation Make(string name, float y)
        {
            var w = world.Add<UISprite>(name, 0f, y, 100, 40, hitBox: true);
            // The three buttons share one counter, so the final count shows that Return clicked
            // once, and the selection shows where.
            w.SceneObject.AddComponent<UIButton>().OnClick.Add(new EventBinding(target.SceneObject, "Clicked"));
            return w.SceneObject.AddComponent<UIKeyNavigation>();
        }
        var play = Make("Play", 100f);
        var options = Make("Options", 0f);
        var quit = Make("Quit", -100f);
        // Takes effect during the first step, before any key is pressed.
        play.StartsSelected = true;
        play.OnDown = options.SceneObject;
        options.OnDown = quit.SceneObject;
        quit.OnUp = options.SceneObject;
        options.OnUp = play.SceneObject;
        world.Step();
        Assert.Equal(play.SceneObject, UICamera.SelectedObject);
        // Down from Play leads to the disabled Options, so the selection must go on to Quit, the
        // target of Options' own down link. Once Options is enabled again, Up from Quit stops
        // there.
        options.GetComponent<UIButton>()!.IsEnabled = false;
        world.Tap(KeyCode.DownArrow);
        Assert.Equal(quit.SceneObject, UICamera.SelectedObject);
        options.GetComponent<UIButton>()!.IsEnabled = true;
        world.Tap(KeyCode.UpArrow);
        Assert.Equal(options.SceneObject, UICamera.SelectedObject);
        world.Tap(KeyCode.Return);
        Assert.Equal(1, target.Calls);
    }

    [Fact]
    public void ArrowsAlongASelectedSliderMoveItInsteadOfTheSelection()
    {
        using var world = new UITestWorld();
        var slider = MakeSlider(world, out _);
        slider.SceneObject.AddComponent<UIKeyNavigation>();
        // Lies to the right as a tempting target: if navigation took the right arrow, the
        // selection would land here instead of the slider moving.
        var other = world.Add<UISprite>("Right", 300f, 0f, 50, 50, hitBox: true).SceneObject.AddComponent<UIKeyNavigation>();
        var below = world.Add<UISprite>("Below", 0f, -100f, 50, 50, hitBox: true).SceneObject.AddComponent<UIKeyNavigation>();
        world.Step();
        UICamera.SelectedObject = slider.SceneObject;
        world.Tap(KeyCode.RightArrow);
        Assert.Equal(slider.SceneObject, UICamera.SelectedObject);
        // No step count is set here, and one key press then moves the value by 0.125, an eighth of
        // the bar.
        Assert.Equal(0.125f, slider.Value);
        // Down runs across the slider's axis, so the slider leaves this key to navigation.
        world.Tap(KeyCode.DownArrow);
        Assert.Equal(below.SceneObject, UICamera.SelectedObject);
        _ = other;
    }

    [Fact]
    public void AnOpenModalPanelOwnsTheKeysAndThePointer_AndClosingItGivesTheSelectionBack()
    {
        using var world = new UITestWorld();
        var behind = new SceneObject("Behind").AddComponent<BindingTarget>();
        var front = new SceneObject("Front").AddComponent<BindingTarget>();
        var list = world.Add<UISprite>("List", 0f, 0f, 400, 300, hitBox: true);
        list.SceneObject.AddComponent<UIButton>().OnClick.Add(new EventBinding(behind.SceneObject, "Clicked"));
        list.SceneObject.AddComponent<UIKeyNavigation>();
        var below = world.Add<UISprite>("Below", 0f, -250f, 100, 40, hitBox: true);
        below.SceneObject.AddComponent<UIButton>().OnClick.Add(new EventBinding(behind.SceneObject, "Clicked"));
        below.SceneObject.AddComponent<UIKeyNavigation>();
        var dialog = new SceneObject("Dialog");
        dialog.Transform.SetParent(world.RootObject.Transform, false);
        // Switched off before the modal component is added, so that the dialog opens at the
        // SetActive(true) below, after the list has been selected.
        dialog.SetActive(false);
        dialog.AddComponent<UIModal>();
        // Placed over the list with a lower depth, so it can win the hit test only because the
        // modal panel comes first.
        var ok = world.Add<UISprite>("Ok", 100f, 100f, 100, 40, depth: -5, parent: dialog, hitBox: true);
        ok.SceneObject.AddComponent<UIButton>().OnClick.Add(new EventBinding(front.SceneObject, "Clicked"));
        ok.SceneObject.AddComponent<UIKeyNavigation>();
        world.Step();
        // This is the selection that closing the dialog has to bring back.
        UICamera.SelectedObject = list.SceneObject;

        dialog.SetActive(true);
        // The list was selected when the dialog opened, but this Return must not click it. Down
        // then puts the selection on Ok, and the next Return gives the single front click.
        world.Tap(KeyCode.Return);
        world.Step();
        world.Tap(KeyCode.DownArrow);
        world.Step();
        Assert.Equal(ok.SceneObject, UICamera.SelectedObject);
        world.Tap(KeyCode.Return);
        world.Step();
        Assert.Equal(1, front.Calls);
        // On the list but outside Ok, which covers x 50 to 150 and y 80 to 120. Without the modal
        // panel this click would raise the count behind it.
        world.Input.MoveMouse(UITestWorld.Screen(-100f, -100f)).PressMouse();
        world.Step();
        world.Input.ReleaseMouse();
        world.Step();
        Assert.Equal(0, behind.Calls);
        // Under the pointer the dialog's button wins over the list it lies on, whatever their depths.
        Assert.Equal(ok.SceneObject, UICamera.Raycast(UITestWorld.Screen(100f, 100f)));

        UICamera.SelectedObject = ok.SceneObject;
        // The selection is handed back inside SetActive, as no step runs before the check.
        dialog.SetActive(false);
        Assert.Equal(list.SceneObject, UICamera.SelectedObject);
    }

    [Fact]
    public void ArrowWithoutALinkGoesToTheNearestControlThatWay()
    {
        using var world = new UITestWorld();
        var a = world.Add<UISprite>("A", -200f, 0f, 50, 50, hitBox: true).SceneObject.AddComponent<UIKeyNavigation>();
        var b = world.Add<UISprite>("B", 0f, 10f, 50, 50, hitBox: true).SceneObject.AddComponent<UIKeyNavigation>();
        world.Add<UISprite>("C", 200f, 0f, 50, 50, hitBox: true).SceneObject.AddComponent<UIKeyNavigation>();
        // B is 200 away and C 400, so B wins although it sits 10 off A's row and C is exactly
        // level. Nothing lies to the left, which gives null.
        Assert.Equal(b.SceneObject, a.Find(KeyCode.RightArrow));
        Assert.Null(a.Find(KeyCode.LeftArrow));
    }

    [Fact]
    public void InputTakesTypedTextUpToItsLimitAndSubmitsOnReturn()
    {
        using var world = new UITestWorld();
        var field = world.Add<UISprite>("Name", 0f, 0f, 200, 40, hitBox: true);
        var label = world.Add<UILabel>("Text", 0f, 0f, 200, 40, parent: field.SceneObject);
        var input = field.SceneObject.AddComponent<UIInput>();
        // Typing eight letters keeps the first five, "Верто"; Backspace then leaves "Верт".
        input.CharacterLimit = 5;
        var submitted = "";
        input.OnSubmit.Add(new EventBinding(() => submitted = UIInput.Current!.Value));
        world.Input.BeginTouch(0, UITestWorld.Screen(0f, 0f));
        world.Step();
        // The touch is what selects the field, so it has to come before the typing. The release
        // and the text are handled in one step.
        world.Input.EndTouch(0);
        world.Input.Type("Вертолёт");
        world.Step();
        world.Tap(KeyCode.Backspace);
        world.Tap(KeyCode.Return);
        Assert.Equal("Верт", input.Value);
        Assert.Equal("Верт", submitted);
        Assert.Contains("Верт", label.Text);
    }

    [Fact]
    public void GridPlacesChildrenInRowsAndSkipsInactiveOnes()
    {
        using var world = new UITestWorld();
        var gridObject = new SceneObject("Grid");
        gridObject.Transform.SetParent(world.RootObject.Transform, false);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = 50f;
        grid.CellHeight = 30f;
        grid.MaxPerLine = 2;
        // Starting at 999 makes a child that Reposition failed to place stand out.
        var items = Enumerable.Range(0, 4).Select(i => world.Add<UIWidget>("Item" + i, 999f, 999f, 40, 20, parent: gridObject).Transform).ToArray();
        // An inactive child uses up no cell: item 2 takes the second column, and item 3 starts the
        // next row, 30 lower because rows grow towards negative y.
        items[1].SceneObject.SetActive(false);
        grid.Reposition();
        Assert.Equal(new Vector3(0f, 0f, 0f), items[0].LocalPosition);
        Assert.Equal(new Vector3(50f, 0f, 0f), items[2].LocalPosition);
        Assert.Equal(new Vector3(0f, -30f, 0f), items[3].LocalPosition);
    }

    [Fact]
    public void AlphaOfPanelsAndParentWidgetsMultiplies()
    {
        using var world = new UITestWorld();
        var panelObject = new SceneObject("Panel");
        panelObject.Transform.SetParent(world.RootObject.Transform, false);
        panelObject.AddComponent<UIPanel>().Alpha = 0.5f;
        var parent = world.Add<UIWidget>("Group", 0f, 0f, 10, 10, parent: panelObject);
        parent.Alpha = 0.5f;
        var child = world.Add<UISprite>("Child", 0f, 0f, 10, 10, parent: parent.SceneObject);
        child.Alpha = 0.8f;
        // 0.5 * 0.5 * 0.8 = 0.2, compared to five decimals because of float rounding.
        Assert.Equal(0.2f, child.FinalAlpha, 5);
    }

    [Fact]
    public void AnchorKeepsAWidgetAtTheScreenCornerWhenTheWindowResizes()
    {
        using var world = new UITestWorld();
        var w = world.Add<UISprite>("Corner", 0f, 0f, 10, 10);
        var anchor = w.SceneObject.AddComponent<UIAnchor>();
        anchor.Side = UIPivot.TopRight;
        anchor.PixelOffset = new Vector2(-20f, -20f);
        world.Step();
        // Positions count from the screen's centre: half of 1280 by 720 is 640 and 360, less 20
        // each. At a width of 1440 the half becomes 720, so x moves to 700 and y stays.
        Assert.Equal(new Vector3(620f, 340f, 0f), w.Transform.LocalPosition);
        Screen.SetResolution(1440, 720, false);
        world.Step();
        Assert.Equal(new Vector3(700f, 340f, 0f), w.Transform.LocalPosition);
    }

    [Fact]
    public void LocalizedLabelFollowsLanguageChanges()
    {
        using var world = new UITestWorld();
        Localization.Add("english", "ui_test_start", "Start");
        Localization.Add("russian", "ui_test_start", "Пуск");
        Localization.CurrentLanguage = "english";
        try
        {
            var label = world.Add<UILabel>("Start", 0f, 0f, 100, 30);
            label.SceneObject.AddComponent<UILocalize>().Key = "ui_test_start";
            Assert.Equal("Start", label.Text);
            Localization.CurrentLanguage = "russian";
            Assert.Equal("Пуск", label.Text);
            // The language changes while the label is inactive, so it must show the right text
            // once it is active again.
            label.SceneObject.SetActive(false);
            Localization.CurrentLanguage = "english";
            label.SceneObject.SetActive(true);
            Assert.Equal("Start", label.Text);
        }
        finally
        {
            // The language is shared by the whole process, so it is put back even when a check
            // fails.
            Localization.CurrentLanguage = "english";
        }
    }
}
