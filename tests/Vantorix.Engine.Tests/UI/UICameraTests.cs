/*
 * Checks how UICamera finds the widget under a point and turns touches and mouse input into
 * messages. The hit tests call Raycast directly, straight after building the widgets, and vary
 * depth, panels, clipping, hit boxes and alpha. The event tests change the simulated input, call
 * Step so that a frame handles it, and then read what a recorder or listener on the widget has
 * collected. Widgets are centred on their position, so a sprite 200 wide at x 0 reaches from -100
 * to 100.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UICameraTests
{
    [Fact]
    public void TouchReachesTheTopmostWidgetThatTakesInput()
    {
        using var world = new UITestWorld();
        var low = world.Add<UISprite>("Low", 0f, 0f, 200, 200, depth: 1, hitBox: true);
        var high = world.Add<UISprite>("High", 50f, 0f, 200, 200, depth: 5, hitBox: true);
        var noInput = world.Add<UISprite>("Decoration", 0f, 0f, 400, 400, depth: 9);
        // Low covers x -100 to 100 and High -50 to 150, so 20 lies on both and depth decides,
        // while -80 lies on Low alone. At -180 there is just the decoration, which has the
        // greatest depth but no hit box, so the result is null.
        Assert.Equal(high.SceneObject, UICamera.Raycast(UITestWorld.Screen(20f, 0f)));
        Assert.Equal(low.SceneObject, UICamera.Raycast(UITestWorld.Screen(-80f, 0f)));
        Assert.Null(UICamera.Raycast(UITestWorld.Screen(-180f, 0f)));
        // Switching the hit box off lets touches through to what is below.
        high.GetComponent<UIHitBox>()!.Enabled = false;
        Assert.Equal(low.SceneObject, UICamera.Raycast(UITestWorld.Screen(20f, 0f)));
        _ = noInput;
    }

    [Fact]
    public void APanelOfHigherDepthIsAboveWidgetsOfDeeperDepthInLowerPanels()
    {
        using var world = new UITestWorld();
        var top = new SceneObject("TopPanel");
        top.Transform.SetParent(world.RootObject.Transform, false);
        // The panel's depth is compared before the widget's: 0 in a panel of depth 10 beats 50 in
        // the root's panel.
        top.AddComponent<UIPanel>().Depth = 10;
        var inLowPanel = world.Add<UISprite>("Deep", 0f, 0f, 100, 100, depth: 50, hitBox: true);
        var inTopPanel = world.Add<UISprite>("Shallow", 0f, 0f, 100, 100, depth: 0, parent: top, hitBox: true);
        Assert.Equal(inTopPanel.SceneObject, UICamera.Raycast(UITestWorld.Screen(0f, 0f)));
        _ = inLowPanel;
    }

    [Fact]
    public void AClippingPanelHidesTouchesOutsideItsWindow()
    {
        using var world = new UITestWorld();
        var panelObject = new SceneObject("List");
        panelObject.Transform.SetParent(world.RootObject.Transform, false);
        var panel = panelObject.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.Rect;
        panel.BaseClipRegion = new Vector4(0f, 0f, 100f, 100f);
        var item = world.Add<UISprite>("Item", 0f, 80f, 100, 100, parent: panelObject, hitBox: true);
        // The item covers y 30 to 130, so both points lie on it; the panel's window is what
        // separates the hit at 40 from the miss at 100.
        Assert.Equal(item.SceneObject, UICamera.Raycast(UITestWorld.Screen(0f, 40f)));
        Assert.Null(UICamera.Raycast(UITestWorld.Screen(0f, 100f)));
    }

    [Fact]
    public void PressAndReleaseInPlaceClickAndSelect()
    {
        using var world = new UITestWorld();
        var button = world.Add<UISprite>("Button", 0f, 0f, 100, 50, hitBox: true);
        var rec = button.SceneObject.AddComponent<EventRecorder>();
        world.Input.BeginTouch(0, UITestWorld.Screen(5f, 5f));
        // A step after each input change gives the press and the release a frame of their own.
        // Selection comes with the press, and the click follows the release.
        world.Step();
        world.Input.EndTouch(0);
        world.Step();
        Assert.Equal(["select", "press", "release", "click"], rec.Events);
        Assert.Equal(button.SceneObject, UICamera.SelectedObject);
    }

    [Fact]
    public void DragDeltasAddUpToTheWholeMovementAndEndTheDragWithoutAClick()
    {
        using var world = new UITestWorld();
        var knob = world.Add<UISprite>("Knob", 0f, 0f, 100, 100, hitBox: true);
        var rec = knob.SceneObject.AddComponent<EventRecorder>();
        var start = UITestWorld.Screen(0f, 0f);
        world.Input.BeginTouch(0, start);
        world.Step();
        // Offsets from the starting point, not steps between frames. The last one is 70 to the
        // right, beyond the knob's edge at 50, so the drag must stay with the object that was
        // pressed.
        Vector2[] path = [new(3f, 0f), new(15f, 4f), new(40f, 10f), new(70f, 10f)];
        foreach (var p in path)
        {
            // Beginning a touch again with the same finger id moves that finger.
            world.Input.BeginTouch(0, start + p);
            world.Step();
        }
        world.Input.EndTouch(0);
        world.Step();
        // The first move stays under the finger threshold; the first drag then carries everything so far.
        Assert.Equal([new Vector2(15f, 4f), new Vector2(25f, 6f), new Vector2(30f, 0f)], rec.Drags);
        Assert.Equal(new Vector2(70f, 10f), rec.Drags.Aggregate(Vector2.Zero, (a, b) => a + b));
        // The selection message is left out, so the list pins the order of press, drag and
        // release; the absence of "click" shows that a drag cancels it.
        Assert.Equal(["press", "dragstart", "drag", "drag", "drag", "release", "dragend"], rec.Events.Where(e => e != "select"));
    }

    [Fact]
    public void TwoFingersPressTwoControlsAtOnce()
    {
        using var world = new UITestWorld();
        var left = world.Add<UISprite>("Left", -300f, 0f, 100, 100, hitBox: true).SceneObject.AddComponent<EventRecorder>();
        var right = world.Add<UISprite>("Right", 300f, 0f, 100, 100, hitBox: true).SceneObject.AddComponent<EventRecorder>();
        world.Input.BeginTouch(0, UITestWorld.Screen(-300f, 0f));
        world.Step();
        world.Input.BeginTouch(1, UITestWorld.Screen(300f, 0f));
        world.Step();
        Assert.Equal(2, UICamera.TouchCount);
        // Lifting finger 0 must finish the left control's click and leave the right one pressed,
        // so each finger needs its own pressed object.
        world.Input.EndTouch(0);
        world.Step();
        Assert.Contains("press", left.Events);
        Assert.Contains("click", left.Events);
        Assert.Contains("press", right.Events);
        Assert.DoesNotContain("release", right.Events);
    }

    [Fact]
    public void EventListenerRaisesCodeEventsForTheMessages()
    {
        using var world = new UITestWorld();
        var o = world.Add<UISprite>("Coded", 0f, 0f, 100, 100, hitBox: true).SceneObject;
        var seen = new List<string>();
        var listener = UIEventListener.Get(o);
        listener.Press += (_, down) => seen.Add(down ? "down" : "up");
        listener.Click += _ => seen.Add("click");
        // Asking again returns the listener already on the object, so handlers added through
        // either call end up in one place.
        Assert.Same(listener, UIEventListener.Get(o));
        world.Input.MoveMouse(UITestWorld.Screen(0f, 0f)).PressMouse();
        world.Step();
        world.Input.ReleaseMouse();
        world.Step();
        Assert.Equal(["down", "up", "click"], seen);
    }

    [Fact]
    public void MouseHoverEntersAndLeaves()
    {
        using var world = new UITestWorld();
        var rec = world.Add<UISprite>("Hot", 0f, 0f, 100, 100, hitBox: true).SceneObject.AddComponent<EventRecorder>();
        world.Input.MoveMouse(UITestWorld.Screen(0f, 0f));
        // The pointer has to rest on the widget for one frame, or there would be no hover to
        // leave. The second position, 300, is well outside its half width of 50.
        world.Step();
        world.Input.MoveMouse(UITestWorld.Screen(300f, 0f));
        world.Step();
        Assert.Equal(["hover", "unhover"], rec.Events);
    }

    [Fact]
    public void InvisibleWidgetsTakeNoTouches()
    {
        using var world = new UITestWorld();
        var w = world.Add<UISprite>("Ghost", 0f, 0f, 100, 100, hitBox: true);
        // The hit box stays enabled here; zero alpha alone takes the widget out of the hit test.
        w.Alpha = 0f;
        Assert.Null(UICamera.Raycast(UITestWorld.Screen(0f, 0f)));
    }
}
