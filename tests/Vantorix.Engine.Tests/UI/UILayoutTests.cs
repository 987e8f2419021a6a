/*
 * Runs scroll views, a scroll bar, a table, a stretched widget and the draw list in a headless
 * UITestWorld, and paints one circle straight into an image. Touches are scripted through
 * world.Input and take effect when Step runs frames, so a gesture needs a step between its points.
 * Expected pixels follow from a 1280 × 720 screen whose root origin is at pixel (640, 360).
 * MakeList builds the list shared by the scrolling and clipping tests.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UILayoutTests
{
    /// <summary>
    /// Builds a clipped list around the root's origin. Items are 50 high with centres at 75, 25,
    /// -25, -75 and so on, so the first four exactly fill the 200-unit window from 100 down to
    /// -100. Ten items make 500 units of content, 300 more than the window shows.
    /// </summary>
    private static (UIScrollView View, UIPanel Panel, UIWidget[] Items) MakeList(UITestWorld world, int count)
    {
        var listObject = new SceneObject("List");
        listObject.Transform.SetParent(world.RootObject.Transform, false);
        var panel = listObject.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.Rect;
        panel.BaseClipRegion = new Vector4(0f, 0f, 200f, 200f);
        var view = listObject.AddComponent<UIScrollView>();
        var items = new UIWidget[count];
        for (var i = 0; i < count; i++)
        {
            items[i] = world.Add<UISprite>("Item" + i, 0f, 75f - i * 50f, 200, 50, parent: listObject, hitBox: true);
            items[i].SceneObject.AddComponent<UIDragScrollView>();
        }
        return (view, panel, items);
    }

    /// <summary>
    /// The second case is narrower than 16:9 (1440 / 900 = 1.6), so the width stays at 720 × 16 / 9
    /// = 1280 units and the height grows to 1280 / 1.6 = 800. The third is wider, so the height
    /// stays at 720 and the width becomes 720 × 2560 / 1080 = 1706.67.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 720f, 1280f)]
    [InlineData(1440, 900, 800f, 1280f)]
    [InlineData(2560, 1080, 720f, 1706.67f)]
    public void ARootWithAMinimumAspect_FitsANarrowerScreenByItsWidth(int width, int height, float virtualHeight, float virtualWidth)
    {
        using var world = new UITestWorld();
        Vantorix.Engine.Rendering.Screen.SetResolution(width, height, false);
        world.Root.MinimumAspect = 16f / 9f;

        Assert.Equal(virtualHeight, world.Root.VirtualHeight, 1);
        Assert.Equal(virtualWidth, world.Root.VirtualWidth, 1);
        Assert.Equal(width, world.Root.UIToScreen(new Vector2(virtualWidth * 0.5f, 0f)).X, 0);
        // The resolution is static state that would otherwise outlive this world, so the usual
        // size is put back.
        Vantorix.Engine.Rendering.Screen.SetResolution(1280, 720, false);
    }

    [Fact]
    public void DraggingAListMovesItsContentAndTheClipWindowStaysPut()
    {
        using var world = new UITestWorld();
        var (view, panel, items) = MakeList(world, 10);
        var before = items[0].ScreenRect;
        world.Input.BeginTouch(0, UITestWorld.Screen(0f, 0f));
        world.Step();
        // Beginning touch 0 again at another point moves the same finger; the step before it lets
        // the press land first.
        world.Input.BeginTouch(0, UITestWorld.Screen(0f, 120f));
        world.Step();
        Assert.Equal(before.Y + 120f, items[0].ScreenRect.Y, 2);
        // The view moves the object that also carries the panel, so the clip has to be offset the
        // other way to stay at 640 - 100 = 540 and 360 - 100 = 260.
        Assert.Equal(new UIRectangle(540f, 260f, 200f, 200f), panel.GetScreenClip());
        Assert.True(view.IsDragging);
    }

    [Fact]
    public void ReleasedListKeepsMomentumThenSpringsBackInside()
    {
        using var world = new UITestWorld();
        var (view, _, items) = MakeList(world, 10);
        world.Input.BeginTouch(0, UITestWorld.Screen(0f, 0f));
        world.Step();
        // Five steps of 30 units leave the finger still moving at release, which is what gives the
        // list its momentum.
        for (var i = 1; i <= 5; i++)
        {
            world.Input.BeginTouch(0, UITestWorld.Screen(0f, i * 30f));
            world.Step();
        }
        world.Input.EndTouch(0);
        world.Step();
        var released = view.Transform.LocalPosition.Y;
        world.Step(3);
        Assert.True(view.Transform.LocalPosition.Y > released);
        world.Step(300);
        // Ten items of 50 in a window of 200: the content may move 300 at most, and rests inside.
        Assert.InRange(view.Transform.LocalPosition.Y, 0f, 300.5f);
        Assert.True(view.CurrentMomentum.Length() < 0.01f);
        _ = items;
    }

    [Fact]
    public void ListSmallerThanItsWindowSpringsBackToTheTop()
    {
        using var world = new UITestWorld();
        var (view, _, _) = MakeList(world, 2);
        // Two items fill only 100 of the 200 units, so there is no range to scroll and the only
        // resting place is 0.
        view.MoveRelative(new Vector2(0f, -80f));
        world.Step(200);
        Assert.Equal(0f, view.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void ScrollBarFollowsTheContentAndMovesIt()
    {
        using var world = new UITestWorld();
        var (view, _, _) = MakeList(world, 10);
        var barObject = new SceneObject("Bar");
        barObject.Transform.SetParent(world.RootObject.Transform, false);
        barObject.AddComponent<UIWidget>().SetDimensions(10, 200);
        var handle = world.Add<UIWidget>("Handle", 0f, 0f, 10, 10, parent: barObject);
        var bar = barObject.AddComponent<UIScrollBar>();
        bar.FillDirection = UIProgressFillDirection.TopToBottom;
        bar.Foreground = handle;
        view.VerticalScrollBar = bar;
        // The bar gets its size and value from the view during a frame: 200 visible of 500 gives
        // 0.4.
        world.Step();
        Assert.Equal(0.4f, bar.BarSize, 3);
        Assert.Equal(0f, bar.Value, 3);
        // No step follows, so the view must update the bar at once: 150 of the 300 units of travel
        // is 0.5. Setting the bar to 1 then drives the content to the full 300.
        view.MoveRelative(new Vector2(0f, 150f));
        Assert.Equal(0.5f, bar.Value, 3);
        bar.Value = 1f;
        Assert.Equal(300f, view.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void TableLaysOutRowsByTheSizeOfTheirWidgets()
    {
        using var world = new UITestWorld();
        var tableObject = new SceneObject("Table");
        tableObject.Transform.SetParent(world.RootObject.Transform, false);
        var table = tableObject.AddComponent<UITable>();
        table.Columns = 2;
        table.Padding = new Vector2(5f, 5f);
        var a = world.Add<UIWidget>("A", 0f, 0f, 100, 40, parent: tableObject);
        var b = world.Add<UIWidget>("B", 0f, 0f, 60, 20, parent: tableObject);
        var c = world.Add<UIWidget>("C", 0f, 0f, 80, 30, parent: tableObject);
        // Padding counts on both sides of a cell, so the first column is 100 + 10 = 110 wide and
        // the first row 40 + 10 = 50 high. That puts B at x = 110 + 5 + 30 = 145 and C at y = -(50
        // + 5 + 15) = -70.
        table.Reposition();
        // Centre pivots: a cell's centre sits half its size in from the cursor.
        Assert.Equal(new Vector3(55f, -25f, 0f), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(145f, -15f, 0f), b.Transform.LocalPosition);
        Assert.Equal(new Vector3(45f, -70f, 0f), c.Transform.LocalPosition);
    }

    [Fact]
    public void StretchFillsTheScreenInUnits()
    {
        using var world = new UITestWorld(designHeight: 360);
        var w = world.Add<UIWidget>("Back", 0f, 0f, 10, 10);
        var stretch = w.SceneObject.AddComponent<UIStretch>();
        stretch.BorderPadding = new Vector2(20f, 20f);
        world.Step();
        Assert.Equal(2f, world.Root.Scale);
        // 720 pixels over 360 units give a scale of 2 and a screen of 640 × 360 units. The padding
        // is taken off once per axis, not once per side: 640 - 20 = 620.
        Assert.Equal((620, 340), (w.Width, w.Height));
    }

    [Fact]
    public void DrawListOrdersPanelsThenDepthsAndScalesToTheScreen()
    {
        using var world = new UITestWorld(designHeight: 360);
        var atlas = new UIAtlas("draw").Build();
        UISprite Solid(string name, int depth, SceneObject? parent = null)
        {
            var s = world.Add<UISprite>(name, 10f, 0f, 20, 20, depth, parent);
            s.Atlas = atlas;
            s.SpriteName = "white";
            return s;
        }
        var top = new SceneObject("Top");
        top.Transform.SetParent(world.RootObject.Transform, false);
        top.AddComponent<UIPanel>().Depth = 1;
        // C has the lowest widget depth but sits in the panel of depth 1, so it must still come
        // after B with its depth of 9.
        var c = Solid("C", 0, top);
        var b = Solid("B", 9);
        var a = Solid("A", 2);
        var hidden = Solid("Hidden", 5);
        hidden.Alpha = 0f;
        var items = UISystem.Instance.BuildDrawList();
        Assert.Equal([a, b, c], items.Select(i => i.Widget));
        // A spans 0 to 20 units from the centre; at scale 2 that is 640 to 640 + 40 = 680 pixels.
        var xs = items[0].Vertices.Select(v => v.Position.X);
        Assert.Equal(640f, xs.Min(), 3);
        Assert.Equal(680f, xs.Max(), 3);
    }

    [Fact]
    public void WidgetsOfAClippingPanelAreDrawnWithItsScissor()
    {
        using var world = new UITestWorld();
        var (_, panel, items) = MakeList(world, 3);
        var atlas = new UIAtlas("clip").Build();
        foreach (var i in items.Cast<UISprite>())
        {
            i.Atlas = atlas;
            i.SpriteName = "white";
        }
        var drawn = UISystem.Instance.BuildDrawList();
        Assert.Equal(3, drawn.Count);
        Assert.All(drawn, d => Assert.Equal(new UIRectangle(540f, 260f, 200f, 200f), d.Clip));
        // A window of zero width can show nothing, so the widgets are left out of the list
        // altogether.
        panel.BaseClipRegion = new Vector4(0f, 0f, 0f, 200f);
        Assert.Empty(UISystem.Instance.BuildDrawList());
    }

    [Fact]
    public void CanvasPaintsSmoothEdgedShapes()
    {
        var img = new UIImage(20, 20);
        var canvas = new UICanvas(img);
        canvas.FillCircle(10f, 10f, 5.7f, Vantorix.Engine.Rendering.Color.White);
        Assert.Equal(1f, img.GetPixel(10, 10).A, 3);
        Assert.Equal(0f, img.GetPixel(1, 1).A, 3);
        // The circle's right edge lies at 10 + 5.7 = 15.7, inside pixel column 15, so that pixel
        // is only partly covered.
        var edge = img.GetPixel(15, 10).A;
        Assert.InRange(edge, 0.01f, 0.99f);
    }
}
