/*
 * Builds the flight screen's controls one by one, and the message box. Each control starts as an
 * inactive object from Control, receives its widgets, control kind and input adapter, and is then
 * placed, sized and activated by Finish, so whatever must be known at set-up has to be assigned
 * before that call. Some controls are positioned relative to another, which fixes the order in
 * Build: gear before hover, gun before missile and flares, missile before gun view and launch
 * button, score before health. Heights passed through Touch depend on TouchScale, which Build sets
 * first. The message box skips this path and is placed directly.
 */
using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Side = Vantorix.Game.Cockpit.Controls.SingleControlManager.Side;

namespace Vantorix.Content.Gui.Controls;

public static partial class CockpitControls
{
    /// <summary>
    /// The track hangs from its left edge, spanning x 0 to 64 and y -150 to 150; fill, grip and
    /// caption are centred on its middle line x 32. The height is passed without Touch, so the
    /// throttle keeps its size in keyboard mode.
    /// </summary>
    private static void Throttle(SceneObject root, UIAtlas atlas)
    {
        var o = Control(root, ControlNames.Throttle);
        var track = Sprite(o, ControlNames.Background, atlas, "track", 0f, 0f, 64, 300, 1, UIPivot.Left);
        track.Type = UISpriteType.Sliced;
        var fill = Sprite(o, ControlNames.Foreground, atlas, "track_fill", 32f, -150f, 40, 300, 2, UIPivot.Bottom);
        fill.Type = UISpriteType.Sliced;
        var thumb = Sprite(o, ControlNames.Thumb, atlas, "grip", 32f, 0f, 112, 50, 4);
        // The arrows are children of the grip, so they travel with it.
        Hidden(Sprite(thumb.SceneObject, ControlNames.Up, atlas, "arrow_up", 0f, 48f, 40, 40, 5));
        Hidden(Sprite(thumb.SceneObject, ControlNames.Down, atlas, "arrow_down", 0f, -48f, 40, 40, 5));
        Caption_(o, 32f, -172f, "controls_throttle");
        var slider = o.AddComponent<UISlider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        slider.FillDirection = UIProgressFillDirection.BottomToTop;
        // The starting value is assigned before the change binding is added, so this assignment
        // does not reach OnSliderChange. That handler is named by a plain string, which the
        // compiler does not check.
        slider.Value = 0.7f;
        slider.OnChange.Add(new EventBinding(o, "OnSliderChange"));
        // The grip is 112 wide and sticks out of the 64 wide track, reaching x -24 to 88. Growing
        // the area by 60 in total, 30 a side, covers x -30 to 94. Because the hit box exists
        // before Finish runs, Finish does not add its narrower default one.
        HitOver(o, track, 60f);
        var control = o.AddComponent<SingleControlManager_Slider>();
        o.AddComponent<GUI_ThrottleSlider_Vyre>();
        Finish(o, control, Side.Left, new Vector2(44f, -10f), 300);
    }

    /// <summary>
    /// Common look of the gear and hover switches. The on and off plates fill the same rectangle,
    /// the on plate one depth higher; 72 by 105 is three quarters of the painted 96 by 140, so the
    /// picture keeps its proportions. The origin is the bottom left corner, hence 36 as the centre
    /// for icon and caption.
    /// </summary>
    private static SceneObject Plate(SceneObject o, UIAtlas atlas, string captionKey, string icon)
    {
        Sprite(o, ControlNames.Background, atlas, "switch_off", 0f, 0f, 72, 105, 1, UIPivot.BottomLeft);
        Sprite(o, ControlNames.Checkmark, atlas, "switch_on", 0f, 0f, 72, 105, 2, UIPivot.BottomLeft);
        Sprite(o, "Icon", atlas, icon, 36f, 130f, 40, 40, 3).Color = Caption;
        Caption_(o, 36f, -14f, captionKey, 80);
        return o;
    }

    /// <summary>
    /// Returns the object because the hover switch is placed relative to it.
    /// </summary>
    private static SceneObject GearSwitch(SceneObject root, UIAtlas atlas)
    {
        var o = Plate(Control(root, "Gear"), atlas, "controls_gear", "icon_gear");
        Hidden(Sprite(o, ControlNames.GearEvidence, atlas, "arrow_down", 36f, 178f, 40, 40, 5));
        // The two lamps share one spot in the plate's top right corner and start hidden; the
        // adapter receives both, amber for moving and green for down.
        var moving = Hidden(Sprite(o, "GearMoving", atlas, "led", 60f, 96f, 16, 16, 4));
        moving.GetComponent<UISprite>()!.Color = Amber;
        var down = Hidden(Sprite(o, "GearDown", atlas, "led", 60f, 96f, 16, 16, 4));
        down.GetComponent<UISprite>()!.Color = new Color(0.35f, 1f, 0.45f);
        var control = o.AddComponent<SingleControlManager_SwitchGear>();
        // Has to be set before Finish activates the object, since the components set up at that
        // point.
        control.startChecked = true;
        var adapter = o.AddComponent<GUI_Gear_Vyre>();
        adapter.GearMoving = moving;
        adapter.GearDown = down;
        UIEventListener.Get(o).Click += _ => control.OnSwitchClick();
        // In keyboard mode Touch(105) is 78.75 rounded to 79, and Finish divides that by the
        // design height of 768.
        Finish(o, control, Side.BottomLeft, new Vector2(168f, 40f), Touch(105));
        return o;
    }

    /// <summary>
    /// Sits to the right of the gear switch. The offset of -52.5 is half the plate's height of 105,
    /// which goes with its bottom left origin; a change to the plate's size needs this number
    /// changed as well.
    /// </summary>
    private static SceneObject HoverSwitch(SceneObject root, UIAtlas atlas, SceneObject gear)
    {
        var o = Plate(Control(root, "Hover"), atlas, "controls_hover", "icon_hover");
        var control = o.AddComponent<SingleControlManager_SwitchVertical>();
        o.AddComponent<GUI_Vertical_Vyre>();
        UIEventListener.Get(o).Click += _ => control.OnSwitchClick();
        Finish(o, control, Side.Right, new Vector2(22f, -52.5f), Touch(105), gear.GetComponent<SingleControlManager>());
        return o;
    }

    // A round button face with an icon; the face is the "Background" the layout sizes.
    private static void Face(SceneObject o, UIAtlas atlas, string face, string icon, int size, UIPivot pivot)
    {
        var bg = Sprite(o, ControlNames.Background, atlas, face, 0f, 0f, size, size, 1, pivot);
        // Turns the pivot into the position of the face's centre. A bottom right pivot, offset (1,
        // 0), at size 150 gives (-75, 75), so the icon stays in the middle whatever edge the face
        // hangs from.
        var off = bg.PivotOffset;
        var centre = new Vector2((0.5f - off.X) * size, (0.5f - off.Y) * size);
        // Multiplying first matters in whole numbers, as 5 / 8 alone would be 0. Sizes 150, 104
        // and 88 give icons of 93, 65 and 55.
        Sprite(o, "Icon", atlas, icon, centre.X, centre.Y, size * 5 / 8, size * 5 / 8, 3);
    }

    /// <summary>
    /// One method makes both arrows: value is the rudder input handed to the adapter, -1 for left
    /// and 1 for right, and x the distance from the bottom centre. At scale 0.75 an x of 150 is
    /// passed on as 200, which the scaling brings back to 150.
    /// </summary>
    private static void Rudder(SceneObject root, UIAtlas atlas, string name, string icon, float value, float x)
    {
        var o = Control(root, name);
        Face(o, atlas, "button", icon, 104, UIPivot.Bottom);
        var control = o.AddComponent<SingleControlManager_Sprite>();
        o.AddComponent<GUI_Rudder_Vyre>().Value = value;
        // The offset scales with the control: the arrows keep their places beside the radar at any size.
        Finish(o, control, Side.Bottom, new Vector2(x / TouchScale, 26f), Touch(104));
    }

    /// <summary>
    /// Returned as the anchor for the missile and flare buttons. Build works out the missile's
    /// offset from the same Touch(150), so a new size must be entered in both places. In keyboard
    /// mode 112.5 rounds to the even number, 112.
    /// </summary>
    private static SingleControlManager Gun(SceneObject root, UIAtlas atlas)
    {
        var o = Control(root, "FireGun");
        Face(o, atlas, "button_hot", "icon_gun", 150, UIPivot.BottomRight);
        var control = o.AddComponent<SingleControlManager_Sprite>();
        o.AddComponent<GUI_Fire_Vyre>();
        return Finish(o, control, Side.BottomRight, new Vector2(-18f, 18f), Touch(150));
    }

    /// <summary>
    /// Makes the missile and flare buttons, which differ in adapter, icon and place beside the gun.
    /// Their height of 104 does not pass through Touch, so they stay full size in keyboard mode.
    /// </summary>
    private static SingleControlManager AmmoButton<TAdapter>(SceneObject root, UIAtlas atlas, string name, string icon, SingleControlManager gun,
        Side side, UIPivot pivot, Vector2 offset) where TAdapter : Component, new()
    {
        var o = Control(root, name);
        Face(o, atlas, "button", icon, 104, pivot);
        // Reads the pivot back from the face just made, so that the ring shares its centre. This
        // relies on Face naming that child Background. Depth 2 puts the ring above the face and
        // below the icon.
        var bg = o.FindChild(ControlNames.Background)!.GetComponent<UISprite>()!;
        var off = bg.PivotOffset;
        var ammo = Sprite(o, "Ammo", atlas, "ring", (0.5f - off.X) * 104f, (0.5f - off.Y) * 104f, 104, 104, 2);
        ammo.Type = UISpriteType.Filled;
        ammo.FillDirection = UIFillDirection.Radial360;
        ammo.Color = Amber;
        var control = o.AddComponent<SingleControlManager_Sprite>();
        var adapter = o.AddComponent<TAdapter>();
        // The ring is handed over by concrete adapter type. The generic constraint admits other
        // components too, but one without a case here would receive no ring, so a new kind of
        // ammunition needs its own case.
        switch (adapter)
        {
            case GUI_Fire_Missile_Vyre m:
                m.AmmoSprite = ammo;
                m.MaxAmmoSpriteValue = 1f;
                break;
            case GUI_Fire_Flares_Vyre f:
                f.AmmoSprite = ammo;
                f.MaxAmmoSpriteValue = 1f;
                break;
        }
        return Finish(o, control, side, offset, 104, gun);
    }

    /// <summary>
    /// Placed above the missile button; the bottom pivot makes the face extend upward from its
    /// anchor point.
    /// </summary>
    private static void GunView(SceneObject root, UIAtlas atlas, SingleControlManager missile)
    {
        var o = Control(root, "GunView");
        Face(o, atlas, "button", "icon_view", 88, UIPivot.Bottom);
        var control = o.AddComponent<SingleControlManager_Sprite>();
        o.AddComponent<GUI_FireView_Vyre>();
        Finish(o, control, Side.Top, new Vector2(0f, 11f), 88, missile);
    }

    // A button whose toolkit button tints nothing (the control fades itself): its tween target is an empty child.
    private static UIButton PlainButton(SceneObject o)
    {
        var relay = new SceneObject("ButtonTarget");
        relay.Transform.SetParent(o.Transform, false);
        var button = o.AddComponent<UIButton>();
        button.TweenTarget = relay;
        return button;
    }

    /// <summary>
    /// The click is bound to the panel's object by method name, and nameof keeps that name in step
    /// when the method is renamed. The face hangs from its right edge, so its centre is at x -44,
    /// where the caption stands too.
    /// </summary>
    private static void RadarButton(SceneObject root, UIAtlas atlas, ControlPanelManager panel)
    {
        var o = Control(root, "RadarButton");
        Face(o, atlas, "button", "icon_radar", 88, UIPivot.Right);
        Caption_(o, -44f, -58f, "controls_radar");
        PlainButton(o).OnClick.Add(new EventBinding(panel.SceneObject, nameof(ControlPanelManager.RadarClick)));
        var control = o.AddComponent<SingleControlManager_Sprite>();
        o.AddComponent<GUI_Radar_Vyre>();
        Finish(o, control, Side.Right, new Vector2(-30f, -20f), 88);
    }

    private static SceneObject LaunchButton(SceneObject root, UIAtlas atlas, ControlPanelManager panel, SingleControlManager missile)
    {
        var o = Control(root, "Launch");
        Face(o, atlas, "button_hot", "icon_launch", 104, UIPivot.Right);
        Caption_(o, -52f, -66f, "controls_launch");
        PlainButton(o).OnClick.Add(new EventBinding(panel.SceneObject, nameof(ControlPanelManager.LaunchClick)));
        var control = o.AddComponent<SingleControlManager_Sprite>();
        o.AddComponent<GUI_Launch_Vyre>();
        // Set while the object is still inactive, so it is in place when Finish activates the
        // control.
        control.ForceShow = true;
        // Laid out now, shown by the control panel when the helicopter stands on the catapult.
        Finish(o, control, Side.Left, new Vector2(-11f, 26f), 104, missile);
        // Must follow Finish, which ends by switching the object on; the other way round the
        // button would be visible from the start.
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Has no Background child: being untouchable, it needs no hit box, the one thing Finish looks
    /// that child up for. Its height of 40 is that of the value label. Health is placed relative to
    /// the result.
    /// </summary>
    private static SingleControlManager Score(SceneObject root, UIAtlas atlas)
    {
        var o = Control(root, ControlNames.Score);
        var value = Label(o, ControlNames.Value, 0f, 0f, 160, 40, 34, "0", 3, UIPivot.TopLeft);
        value.Alignment = UITextAlignment.Left;
        var delta = Label(o, ControlNames.DeltaValue, 0f, -44f, 200, 28, 24, "", 3, UIPivot.TopLeft);
        delta.Alignment = UITextAlignment.Left;
        // Both arrows occupy the same spot, level with the middle of the 40 high value label, and
        // unlike the throttle's they are left active here.
        Sprite(o, ControlNames.Up, atlas, "arrow_up", 140f, -20f, 30, 30, 4);
        Sprite(o, ControlNames.Down, atlas, "arrow_down", 140f, -20f, 30, 30, 4);
        var control = o.AddComponent<SingleControlManager_Label>();
        control.alphaOffAmount = 1f;
        var label = o.AddComponent<GUI_Score_Label>();
        label.ScoreLabel = value;
        label.DeltaLabel = delta;
        return Finish(o, control, Side.TopLeft, new Vector2(30f, -24f), 40, touchable: false);
    }

    private static void Health(SceneObject root, UIAtlas atlas, SingleControlManager score)
    {
        var o = Control(root, "Health");
        var bg = Sprite(o, ControlNames.Background, atlas, "pill", 0f, 0f, 220, 14, 1, UIPivot.TopLeft);
        bg.Type = UISpriteType.Sliced;
        // The fill leaves a margin of 3 on each side of the pill: 220 - 6 = 214 wide and 14 - 6 =
        // 8 high. A change to the pill's size must be repeated here.
        var fill = Sprite(o, "Fill", atlas, "white", 3f, -3f, 214, 8, 2, UIPivot.TopLeft);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Color = new Color(0.35f, 1f, 0.45f);
        var control = o.AddComponent<SingleControlManager_Sprite>();
        control.alphaOffAmount = 0.6f;
        o.AddComponent<GUI_Health_Vyre>().HealthSprite = fill;
        Finish(o, control, Side.BottomLeft, new Vector2(0f, -12f), 14, score, touchable: false);
        // Assigned after Finish, so this tint is written later than anything the activation does
        // to the background.
        bg.Color = new Color(0f, 0f, 0f, 0.55f);
    }

    private static void Help(SceneObject root, UIAtlas atlas)
    {
        var o = Control(root, ControlNames.Help);
        // The Background has no sprite name; it gives the control its 240 by 240 extent without
        // adding a picture.
        Sprite(o, ControlNames.Background, atlas, null, 0f, 0f, 240, 240, 0);
        Hidden(Sprite(o, ControlNames.Up, atlas, "arrow_up", 0f, 60f, 96, 96, 6));
        Hidden(Sprite(o, ControlNames.Down, atlas, "arrow_down", 0f, -60f, 96, 96, 6));
        Hidden(Sprite(o, "left", atlas, "arrow_left", -70f, 0f, 96, 96, 6));
        Hidden(Sprite(o, "right", atlas, "arrow_right", 70f, 0f, 96, 96, 6));
        // Depth 7 draws the finger over the arrows at depth 6.
        Hidden(Sprite(o, "click", atlas, "finger_up", 0f, -40f, 192, 192, 7));
        var control = o.AddComponent<SingleControlManager_Sprite>();
        Finish(o, control, Side.Center, new Vector2(0f, 40f), 240, touchable: false);
    }

    private static void Tutorial(SceneObject root, UIAtlas atlas)
    {
        var o = Control(root, "Tutorial");
        Sprite(o, ControlNames.Background, atlas, null, 0f, 0f, 200, 200, 0);
        // Both hints share the centre and are left active here, so they overlap until something
        // hides one.
        Sprite(o, ControlNames.RotateHelp, atlas, "hint_rotate", 0f, 0f, 160, 160, 6);
        Sprite(o, ControlNames.PitchHelp, atlas, "hint_pitch", 0f, 0f, 160, 160, 6);
        var control = o.AddComponent<SingleControlManager_TutorialIndicators>();
        Finish(o, control, Side.Center, new Vector2(0f, -140f), 200, touchable: false);
    }

    private static void MessageBox(SceneObject guiRoot, UIAtlas atlas)
    {
        // Reuses an object of this name if the GUI root has one, and likewise keeps a GUIMessage
        // component already on it, pointing it at the new widgets.
        var o = guiRoot.FindChild("GUIMessage") ?? new SceneObject("GUIMessage");
        o.Transform.SetParent(guiRoot.Transform, false);
        // Under the heading tape, over the sky above the helicopter, clear of the corner instruments.
        o.Transform.LocalPosition = new Vector3(0f, 256f, 0f);
        var back = Sprite(o, ControlNames.Background, atlas, "panel", 0f, 0f, 512, 107, 10);
        back.Type = UISpriteType.Sliced;
        // Measured from the panel's centre, the text covers y -35 to 47 and the bar below it -48
        // to -42, so they do not touch inside the panel's -53.5 to 53.5.
        var label = Label(o, ControlNames.LabelPrefix, 0f, 6f, 480, 82, 21, "", 12);
        label.Overflow = UILabelOverflow.ClampContent;
        label.Alignment = UITextAlignment.Center;
        label.Color = new Color(0.95f, 0.98f, 1f);
        var bar = Sprite(o, "Bar", atlas, "pill", 0f, -45f, GUIMessage.BarStartWidth, 6, 11);
        bar.Type = UISpriteType.Sliced;
        bar.Color = Amber;
        var audio = o.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.Loop = true;
        audio.Volume = 0.35f;
        audio.Clip = TypingClip();
        var box = o.GetComponent<GUIMessage>() ?? o.AddComponent<GUIMessage>();
        box.Label = label;
        box.Background = back;
        box.Bar = bar;
        // Panel and bar are switched off in their own right, so activating the box alone does not
        // show them; the label has no such switch and appears with its parent.
        back.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(false);
        o.SetActive(false);
    }

    // Soft key clicks, 25 a second, looped while letters appear.
    private static AudioClip TypingClip()
    {
        const int rate = 22050;
        // One click takes 22050 / 25 = 882 samples, so the five make a loop of 4410 samples, or
        // 0.2 seconds.
        var samples = new float[rate / 25 * 5];
        // The fixed seed gives the same noise on each run of the method.
        var rng = new Random(7);
        for (var k = 0; k < 5; k++)
        {
            var start = k * (rate / 25);
            // Pitch rises from 2400 to 3600 over the five clicks, so neighbouring ones differ.
            var pitch = 2400f + 300f * k;
            for (var i = 0; i < 220; i++)
            {
                // The click fades to about 0.004 by its last sample, which avoids a hard cut. It
                // fills 220 of its 882 samples, about 10 milliseconds, and the rest stay silent.
                // Tone and noise peak at 0.5 + 0.3 = 0.8, within the range of -1 to 1.
                var env = MathF.Exp(-i / 40f);
                samples[start + i] = env * (0.5f * MathF.Sin(i * pitch * 2f * MathF.PI / rate) + 0.3f * ((float)rng.NextDouble() * 2f - 1f));
            }
        }
        return AudioSynth.ToClip("typing", samples, rate);
    }
}
