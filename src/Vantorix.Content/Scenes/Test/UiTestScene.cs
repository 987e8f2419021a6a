/*
 * Registers the scene under a name and builds it in code: Build makes the root with its
 * UiTestController, then the other Build methods each add one area of the panel through the
 * helpers Child, Sprite and Label. The order matters, since BuildButton looks up the slider that
 * BuildGauge made, and BuildList finds the controller through the panel's root. The builders hand
 * widgets to the controller, whose handlers the slider and the button call through event bindings.
 * Sprites take their shapes from one atlas, which PaintAtlas loads or paints before any widget is
 * made.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Scenes.Test;

/// <summary>
/// The scene "uitest": one panel showing the widget toolkit at work. A wrapped markup label in English and Russian,
/// a radial gauge driven by a slider, a button that counts its clicks, a scrolling list with a scroll bar, tweens, and a
/// render texture of a turning box.
/// </summary>
public sealed class UiTestScene : IContentModule
{
    public const string Name = "uitest";

    private static readonly Color Ink = new(0.92f, 0.95f, 1f);
    private static readonly Color Accent = new(1f, 0.76f, 0.2f);

    public void Register() => SceneRegistry.Register(Name, Build);

    private static void Build()
    {
        var atlas = PaintAtlas();
        var rootObject = new SceneObject("UI Root");
        var root = rootObject.AddComponent<UIRoot>();
        // Positions and sizes below are in units of this height, measured from the centre with y
        // upwards: the 720-high frame reaches from -360 to 360, inside the 768.
        root.DesignHeight = 768;
        rootObject.AddComponent<UICamera>();
        var controller = rootObject.AddComponent<UiTestController>();

        var backdrop = Sprite(rootObject, "Backdrop", atlas, "white", 0f, 0f, 1400, 800, -10);
        backdrop.Color = new Color(0.05f, 0.07f, 0.11f);
        backdrop.SceneObject.AddComponent<UIStretch>().Style = UIStretchStyle.Both;

        var panelObject = Child(rootObject, "Panel", 0f, 0f);
        panelObject.AddComponent<UIPanel>();
        var frame = Sprite(panelObject, "Frame", atlas, "frame", 0f, 0f, 1300, 720, 0);
        frame.Type = UISpriteType.Sliced;
        frame.Color = new Color(0.16f, 0.2f, 0.28f);

        var title = Label(panelObject, "Title", 0f, 325f, 900, 48, 36, "Vantorix [ffc233]UI[-] toolkit");
        title.Effect = UILabelEffect.Shadow;
        title.EffectDistance = new Vector2(2f, 2f);

        BuildTexts(panelObject);
        BuildGauge(panelObject, atlas, controller);
        BuildButton(panelObject, atlas, controller);
        BuildList(panelObject, atlas);
        BuildTweens(panelObject, atlas);
        BuildRenderView(panelObject, atlas);
    }

    private static void BuildTexts(SceneObject panel)
    {
        Label(panel, "HeadingEn", -420f, 255f, 400, 30, 24, "[ffc233]English[-]").Pivot = UIPivot.Top;
        var en = Label(panel, "BriefingEn", -420f, 215f, 400, 170, 22,
            "The [66ccff]rotor[-] spins up while the [ffc233]engine[-] warms: keep the collective down until the needle reaches the green arc, then lift gently and hold the nose level.");
        en.Pivot = UIPivot.Top;
        en.Overflow = UILabelOverflow.ClampContent;
        en.Alignment = UITextAlignment.Left;

        Label(panel, "HeadingRu", -420f, 20f, 400, 30, 24, "[ffc233]Русский[-]").Pivot = UIPivot.Top;
        var ru = Label(panel, "BriefingRu", -420f, -20f, 400, 170, 22,
            "[66ccff]Несущий винт[-] раскручивается, пока [ffc233]двигатель[-] прогревается: держите шаг-газ внизу, пока стрелка не дойдёт до зелёной дуги, затем плавно поднимайтесь.");
        ru.Pivot = UIPivot.Top;
        ru.Overflow = UILabelOverflow.ClampContent;
        ru.Alignment = UITextAlignment.Left;
    }

    private static void BuildGauge(SceneObject panel, UIAtlas atlas, UiTestController controller)
    {
        var dialBack = Sprite(panel, "GaugeBack", atlas, "ring", 0f, 150f, 220, 220, 1);
        dialBack.Color = new Color(0.3f, 0.35f, 0.45f);
        var dial = Sprite(panel, "Gauge", atlas, "ring", 0f, 150f, 220, 220, 2);
        dial.Type = UISpriteType.Filled;
        dial.FillDirection = UIFillDirection.Radial360;
        dial.Color = Accent;
        // This text has to match the slider's starting value of 0.65 set below; change both
        // together.
        var readout = Label(panel, "GaugeValue", 0f, 150f, 160, 50, 40, "65%");
        readout.Depth = 3;
        controller.Gauge = dial;
        controller.Readout = readout;

        Label(panel, "SliderCaption", 0f, 10f, 320, 30, 20, "Throttle").Color = new Color(0.7f, 0.75f, 0.85f);
        var bar = Sprite(panel, "Slider", atlas, "bar", 0f, -30f, 320, 24, 1);
        bar.Type = UISpriteType.Sliced;
        bar.Color = new Color(0.3f, 0.35f, 0.45f);
        bar.SceneObject.AddComponent<UIHitBox>();
        // A sliced foreground growing from the left keeps its round caps at every value.
        var fill = Sprite(bar.SceneObject, "Fill", atlas, "bar", -160f, 0f, 320, 24, 2);
        fill.Type = UISpriteType.Sliced;
        // The left pivot makes x the fill's left edge, so -160, half of the bar's 320, lines it up
        // with the bar's own left end.
        fill.Pivot = UIPivot.Left;
        fill.Color = Accent;
        var thumb = Sprite(bar.SceneObject, "Thumb", atlas, "knob", 0f, 0f, 40, 40, 3);
        var slider = bar.SceneObject.AddComponent<UISlider>();
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        // Set after Foreground and Thumb, so both parts are in place when the value arrives, and
        // before the binding is added, so there is no handler yet for this assignment to call.
        slider.Value = 0.65f;
        slider.OnChange.Add(new EventBinding(controller.SceneObject, nameof(UiTestController.SliderChanged)));
        controller.Slider = slider;
        bar.SceneObject.AddComponent<UIKeyNavigation>().StartsSelected = true;
    }

    private static void BuildButton(SceneObject panel, UIAtlas atlas, UiTestController controller)
    {
        var bg = Sprite(panel, "Button", atlas, "frame", 0f, -150f, 260, 64, 1);
        bg.Type = UISpriteType.Sliced;
        bg.Color = new Color(0.2f, 0.5f, 0.85f);
        bg.SceneObject.AddComponent<UIHitBox>();
        var button = bg.SceneObject.AddComponent<UIButton>();
        button.HoverColor = new Color(0.3f, 0.62f, 1f);
        button.PressedColor = new Color(0.12f, 0.32f, 0.6f);
        button.OnClick.Add(new EventBinding(controller.SceneObject, nameof(UiTestController.ButtonClicked)));
        var label = Label(bg.SceneObject, "Label", 0f, 0f, 240, 40, 26, "Clicks: 0");
        label.Depth = 2;
        controller.ClickLabel = label;
        var nav = bg.SceneObject.AddComponent<UIKeyNavigation>();
        // Found by the object name given in BuildGauge. If "Slider" is renamed there, or this
        // method runs before BuildGauge, Find has no result and the scene fails here with an
        // exception.
        var sliderNav = panel.Transform.Find("Slider")!.SceneObject.GetComponent<UIKeyNavigation>()!;
        sliderNav.OnDown = bg.SceneObject;
        nav.OnUp = sliderNav.SceneObject;
    }

    private static void BuildList(SceneObject panel, UIAtlas atlas)
    {
        Label(panel, "ListCaption", 420f, 255f, 320, 30, 24, "[ffc233]Scroll list[-]");
        var well = Sprite(panel, "ListWell", atlas, "frame", 420f, 20f, 340, 420, 1);
        well.Type = UISpriteType.Sliced;
        well.Color = new Color(0.1f, 0.13f, 0.19f);

        // Placed 15 left of the well's centre to make room for the scroll bar: the list covers x
        // from 255 to 555, the bar 569 to 581, and the well 250 to 590.
        var listObject = Child(panel, "List", 405f, 20f);
        var listPanel = listObject.AddComponent<UIPanel>();
        listPanel.Depth = 1;
        listPanel.Clipping = UIClipping.Rect;
        listPanel.BaseClipRegion = new Vector4(0f, 0f, 300f, 400f);
        listObject.AddComponent<UIHitBox>().AutoResize = false;
        listObject.GetComponent<UIHitBox>()!.Size = new Vector2(300f, 400f);
        var scroll = listObject.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;

        // The clip region reaches 200 above the list's centre. A row 52 high centred at 172 has
        // its top at 198, so the first row starts 2 units inside the edge.
        var gridObject = Child(listObject, "Grid", 0f, 172f);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // Rows are 52 high, so a step of 60 leaves gaps of 8. Twelve rows take 11 * 60 + 52 = 712
        // units against a window of 400, which gives the list something to scroll.
        grid.CellHeight = 60f;
        grid.MaxPerLine = 0;
        string[] names = ["Alpha", "Bravo", "Charlie", "Delta", "Echo", "Foxtrot", "Golf", "Hotel", "India", "Juliett", "Kilo", "Lima"];
        for (var i = 0; i < names.Length; i++)
        {
            var item = Sprite(gridObject, $"Item{i:00}", atlas, "frame", 0f, 0f, 290, 52, 1);
            item.Type = UISpriteType.Sliced;
            item.Color = i % 2 == 0 ? new Color(0.22f, 0.27f, 0.36f) : new Color(0.19f, 0.23f, 0.31f);
            item.SceneObject.AddComponent<UIHitBox>();
            item.SceneObject.AddComponent<UIDragScrollView>();
            // The row spans -145 to 145, so a left-pivoted label at -130 starts 15 units in. The
            // number shown is one more than the one in the object's name.
            var l = Label(item.SceneObject, "Label", -130f, 0f, 260, 30, 22, $"{i + 1}. {names[i]}");
            l.Pivot = UIPivot.Left;
            l.Depth = 2;
        }

        var trackObject = Child(panel, "ScrollBar", 575f, 20f);
        var track = trackObject.AddComponent<UISprite>();
        track.Atlas = atlas;
        track.SpriteName = "bar";
        track.Type = UISpriteType.Sliced;
        track.SetDimensions(12, 400);
        track.Color = new Color(0.25f, 0.3f, 0.4f);
        track.Depth = 2;
        trackObject.AddComponent<UIHitBox>();
        var handle = Sprite(trackObject, "Handle", atlas, "bar", 0f, 0f, 12, 100, 3);
        handle.Type = UISpriteType.Sliced;
        handle.Color = Accent;
        var bar = trackObject.AddComponent<UIScrollBar>();
        bar.FillDirection = UIProgressFillDirection.TopToBottom;
        bar.Foreground = handle;
        bar.Value = 0f;
        scroll.VerticalScrollBar = bar;
        // Handed over last: the controller's Frame acts once, on the first List it sees, and by
        // then the scroll bar is attached.
        RootOf(panel).GetComponent<UiTestController>()!.List = scroll;
    }

    private static SceneObject RootOf(SceneObject o) => o.Transform.Root.SceneObject;

    private static void BuildTweens(SceneObject panel, UIAtlas atlas)
    {
        var star = Sprite(panel, "Spinner", atlas, "star", -540f, -250f, 72, 72, 2);
        star.Color = Accent;
        var spin = star.SceneObject.AddComponent<TweenRotation>();
        spin.From = Vector3.Zero;
        spin.To = new Vector3(0f, 0f, -360f);
        spin.Duration = 3f;
        spin.Style = UITweenStyle.Loop;

        var pulse = Label(panel, "Pulse", -330f, -250f, 300, 40, 28, "Tweens: alpha, scale, move");
        var fade = pulse.SceneObject.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0.35f;
        fade.Duration = 1.2f;
        fade.Style = UITweenStyle.PingPong;

        var dot = Sprite(panel, "Dot", atlas, "knob", -600f, -305f, 24, 24, 2);
        dot.Color = new Color(0.4f, 0.8f, 1f);
        var move = dot.SceneObject.AddComponent<TweenPosition>();
        move.From = new Vector3(-600f, -305f, 0f);
        move.To = new Vector3(-220f, -305f, 0f);
        move.Duration = 2f;
        move.Method = UITweenMethod.EaseInOut;
        move.Style = UITweenStyle.PingPong;
        var grow = dot.SceneObject.AddComponent<TweenScale>();
        grow.From = Vector3.One;
        grow.To = new Vector3(1.6f, 1.6f, 1f);
        // Half the time of the move, so with both tweens starting together the dot is largest
        // halfway across and back to its normal size at each end.
        grow.Duration = 1f;
        grow.Style = UITweenStyle.PingPong;
    }

    // A camera renders a turning box into a texture that a widget shows.
    private static void BuildRenderView(SceneObject panel, UIAtlas atlas)
    {
        var stage = new SceneObject("RenderStage");
        stage.Transform.Position = new Vector3(0f, 0f, 500f);
        // The same 256 by 144 as the widget that shows it, so the picture keeps its proportions;
        // the frame's 268 by 156 leaves a border of 6 on each side.
        var target = new RenderTexture(256, 144) { Name = "UiTestView" };
        var camObject = Child(stage, "ViewCamera", 0f, 1.2f);
        // Child leaves z at 0, so the position is set again to pull the camera back by 3.2. LookAt
        // comes afterwards, because the direction depends on where the camera stands.
        camObject.Transform.LocalPosition = new Vector3(0f, 1.2f, -3.2f);
        camObject.Transform.LookAt(stage.Transform.Position);
        var cam = camObject.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color(0.08f, 0.1f, 0.16f, 1f);
        cam.TargetTexture = target;
        var sun = Child(stage, "ViewLight", 0f, 5f).AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        var box = Child(stage, "ViewBox", 0f, 0f);
        box.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(1.2f);
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material("Diffuse") { Color = Accent };
        var turn = box.AddComponent<TweenRotation>();
        turn.From = new Vector3(20f, 0f, 0f);
        // X stays at 20 for a constant tilt while y makes one full turn; 0 and 360 are the same
        // pose, so the loop has no visible jump.
        turn.To = new Vector3(20f, 360f, 0f);
        turn.Duration = 6f;
        turn.Style = UITweenStyle.Loop;

        var frame = Sprite(panel, "ViewFrame", atlas, "frame", 0f, -268f, 268, 156, 1);
        frame.Type = UISpriteType.Sliced;
        frame.Color = new Color(0.1f, 0.13f, 0.19f);
        var view = Child(panel, "View", 0f, -268f).AddComponent<UITexture>();
        view.MainTexture = target;
        view.SetDimensions(256, 144);
        view.Depth = 2;
    }

    // ---- the atlas, painted at start-up ------------------------------------------------------------------

    private static UIAtlas PaintAtlas()
    {
        // An atlas from the resources wins if it exists and has an image; otherwise control falls
        // through and the shapes are painted. Exists is asked first, so Load is called only for a
        // resource that is there.
        if (Resources.Exists(UIAtlas.ResourcePath("UITest")) && UIAtlas.Load("UITest") is { Image: not null } existing)
            return existing;
        return new UIAtlas("UITest")
            .AddSlicedSprite("frame", 48, 48, 16, c => c.FillRoundedRect(0f, 0f, 48f, 48f, 14f, Color.White))
            .AddSlicedSprite("bar", 24, 24, 11, c => c.FillRoundedRect(0f, 0f, 24f, 24f, 11.5f, Color.White))
            .AddSprite("ring", 128, 128, c => c.Ring(64f, 64f, 62f, 46f, Color.White))
            .AddSprite("knob", 48, 48, c =>
            {
                // The translucent dark disc goes first, and the smaller white one, shifted by one
                // in y, covers its middle. That leaves a dark rim 2 wide on one side and 4 on the
                // opposite one.
                c.FillCircle(24f, 24f, 23f, new Color(0f, 0f, 0f, 0.35f));
                c.FillCircle(24f, 23f, 20f, Color.White);
            })
            .AddSprite("star", 64, 64, c => c.FillPolygon(StarPoints(32f, 32f, 30f, 12f), Color.White))
            .Build()
            .Register();
    }

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer and the inner radius, starting
    /// straight above the centre with y counted downwards. With 32, 32, 30 and 12, i = 0 gives (32,
    /// 2), i = 1 about (39.1, 22.3) and i = 5 gives (32, 44).
    /// </summary>
    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            var a = i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            return new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        })];

    // ---- builders ------------------------------------------------------------------------------------------

    private static SceneObject Child(SceneObject parent, string name, float x, float y)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    private static UISprite Sprite(SceneObject parent, string name, UIAtlas atlas, string sprite, float x, float y, int w, int h, int depth)
    {
        var s = Child(parent, name, x, y).AddComponent<UISprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.SetDimensions(w, h);
        s.Depth = depth;
        return s;
    }

    private static UILabel Label(SceneObject parent, string name, float x, float y, int w, int h, int size, string text)
    {
        var l = Child(parent, name, x, y).AddComponent<UILabel>();
        l.SetDimensions(w, h);
        l.FontSize = size;
        l.Text = text;
        l.Color = Ink;
        // Above the panel's sprites, whose depths go up to 3. Callers lower it where the label
        // belongs to a button or a list row, which use 2.
        l.Depth = 4;
        return l;
    }
}

/// <summary>Wires the test scene's controls together: the slider drives the gauge, the button counts.</summary>
internal sealed class UiTestController : Component
{
    /// <summary>
    /// Like the other references here, set by the builders while the scene is made. It may be null,
    /// so the methods below allow for that before use.
    /// </summary>
    public UISprite? Gauge { get; set; }

    public UILabel? Readout { get; set; }

    public UISlider? Slider { get; set; }

    public UILabel? ClickLabel { get; set; }

    public UIScrollView? List { get; set; }

    public int Clicks { get; private set; }

    /// <summary>
    /// Makes the opening scroll happen once; without it each frame would put the list back and undo
    /// the user's scrolling.
    /// </summary>
    private bool _scrolled;

    // Starts the list a little way down, so the clipping and the scroll bar show at once.
    protected override void Frame()
    {
        if (_scrolled || List is null)
            return;
        _scrolled = true;
        List.SetDragAmount(0f, 0.2f);
        List.UpdateScrollbars();
    }

    public void SliderChanged()
    {
        // Takes the current progress bar, then the known slider, then 0, so there is a value even
        // when neither is set.
        var v = UIProgressBar.Current?.Value ?? Slider?.Value ?? 0f;
        if (Gauge is not null)
            Gauge.FillAmount = v;
        if (Readout is not null)
            Readout.Text = $"{MathF.Round(v * 100f)}%";
    }

    public void ButtonClicked()
    {
        // Counted even without a label. The count starts at 0, which the label's first text,
        // "Clicks: 0", has to match.
        Clicks++;
        if (ClickLabel is not null)
            ClickLabel.Text = $"Clicks: {Clicks}";
    }
}
