/*
 * Builds four menu views, each by its own public method that returns the view component. They
 * share one skeleton: a hidden root with a UIPanel and the view component, and a "Main" node below
 * it that holds the content. Buttons and confirm sliders call methods by name on the root, while
 * widgets the view reads or changes are stored in its fields. The settings view is the largest:
 * its tab buttons switch between panels that Panel creates hidden and adds to the view's list. The
 * private helpers at the end make its panels, sliders, switches and text box.
 */
using Vantorix.Content.Gui.Menus.Views;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Developer;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.SettingsViews;

namespace Vantorix.Content.Gui.Menus.Views2;

/// <summary>The menu's "Settings" with its five panels, the "Reset" question, the "Keys" list and "Debug".</summary>
internal static class SettingsLayout
{
    /// <summary>
    /// Each name serves four times: as the tab button's object name, as the method it calls on the
    /// view, in lower case as the end of its caption's text key, and as the name of the panel made
    /// further down. The panels are created in this same order, so change both together.
    /// </summary>
    private static readonly string[] PanelNames = ["Profile", "System", "Controls", "Audio", "Info"];

    public static MenuView BuildSettings(Transform parent)
    {
        var root = ViewKit.Node("Settings", parent);
        root.SetActive(false);
        root.AddComponent<UIPanel>().Depth = 20;
        var view = root.AddComponent<MenuViewSettings>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;
        ViewKit.Fill("Backdrop", m, ViewKit.Backdrop);
        ViewKit.Label("Heading", m, Localization.Get("settings_heading"), -580f, 310f, 600, 44, 34, ViewKit.Text, UIPivot.Left);
        ViewKit.Button("BtnHome", m, Localization.Get("settings_home"), 500f, 310f, 200, 56, root, nameof(MenuViewSettings.Home));

        // The tab buttons are the view's direct children named like the panels, so keyboard mode can focus them.
        var tabs = new SceneObject[PanelNames.Length];
        for (var i = 0; i < PanelNames.Length; i++)
        {
            var name = PanelNames[i];
            // The tabs step down by 80 from y 190, so the fifth sits at -130. The method is the
            // bare panel name, which the compiler does not check against MenuViewSettings.
            tabs[i] = ViewKit.Button(name, root.Transform, Localization.Get("settings_tab_" + name.ToLowerInvariant()),
                -480f, 190f - i * 80f, 220, 64, root, name).SceneObject;
        }
        Framework.MenuUi.LinkVertical(tabs);

        var panels = ViewKit.Node("Panels", m);
        // One depth above the root's panel, so that the card and the five panels draw over the
        // backdrop.
        panels.AddComponent<UIPanel>().Depth = 21;
        var fade = panels.AddComponent<MenuCrossFade>();
        fade.ModeIn = true;
        fade.Target = root;
        view.CrossFade = fade;
        ViewKit.CardAt("Card", panels.Transform, 140f, -20f, 900, 560, ViewKit.Card);

        var profile = Panel(panels, "Profile", view);
        view.LabelResult = ViewKit.Label("LabelResult", profile, "", -260f, 180f, 780, 80, 26, ViewKit.Gold, UIPivot.TopLeft);
        ViewKit.Label("PilotCaption", profile, Localization.Get("settings_pilot"), -260f, 60f, 300, 30, 20, ViewKit.Muted, UIPivot.Left);
        view.InpPilot = Input(profile, -260f, 10f);
        view.BtnAchievements = ViewKit.Button("BtnAchievements", profile, Localization.Get("settings_achievements"), -110f, -120f, 300, 60, root, nameof(MenuViewSettings.Achievements));
        view.BtnLeaderboards = ViewKit.Button("BtnLeaderboards", profile, Localization.Get("settings_leaderboards"), 260f, -120f, 300, 60, root, nameof(MenuViewSettings.Leaderboards));

        var system = Panel(panels, "System", view);
        ViewKit.Label("ResetCaption", system, Localization.Get("settings_reset"), -260f, 150f, 700, 30, 22, pivot: UIPivot.Left);
        view.SldReset = ConfirmSlider(system, "SldReset", 140f, 100f, root, nameof(MenuViewSettings.Reset));
        var keys = ViewKit.Node("Keys", system);
        // Caption and slider hang under this one node, so the view can show or hide the pair
        // through a single field.
        view.Keys = keys;
        ViewKit.Label("KeysCaption", keys.Transform, Localization.Get("settings_keys"), -260f, 0f, 700, 30, 22, pivot: UIPivot.Left);
        view.SldKeys = ConfirmSlider(keys.Transform, "SldKeys", 140f, -50f, root, nameof(MenuViewSettings.SetupKeys));
        if (Game.Aircraft.Aircraft.DeveloperKeys)
        {
            // Developer builds only: the scene's own way to the developer view.
            var opener = ViewKit.Node("DebugOpener", system).AddComponent<DebugOpener>().SceneObject;
            // The target is the opener's own object and not the root, because Open belongs to
            // DebugOpener and not to the settings view.
            ViewKit.Button("BtnDebug", system, Localization.Get("settings_debug"), 140f, -180f, 300, 56, opener, nameof(DebugOpener.Open));
        }

        var controls = Panel(panels, "Controls", view);
        ViewKit.Label("SensitivityCaption", controls, Localization.Get("settings_sensitivity"), -260f, 150f, 700, 30, 22, pivot: UIPivot.Left);
        view.SldSensitivity = Slider(controls, "SldSensitivity", 140f, 100f, 0);

        var audio = Panel(panels, "Audio", view);
        view.SldMaster = Switch(audio, "SldMaster", "settings_sound", 180f);
        view.SldRadio = Switch(audio, "SldRadio", "settings_radio", 90f);
        view.SldMusic = Switch(audio, "SldMusic", "settings_music", 0f);
        ViewKit.Label("MusicVolumeCaption", audio, Localization.Get("settings_music_volume"), -260f, -90f, 400, 30, 22, pivot: UIPivot.Left);
        view.SldMusicVolume = Slider(audio, "SldMusicVolume", 300f, -90f, 0, 300);

        var info = Panel(panels, "Info", view);
        view.Title = ViewKit.Label("Title", info, "", 140f, 170f, 800, 120, 26);
        view.Title.SceneObject.AddComponent<UIButton>();
        (string Key, string Method)[] links =
        [
            ("settings_rate", nameof(MenuViewSettings.Rate)),
            ("settings_web", nameof(MenuViewSettings.Web)),
            ("settings_video", nameof(MenuViewSettings.Video)),
            ("settings_privacy", nameof(MenuViewSettings.Privacy)),
        ];
        // Two columns: the remainder picks the column and the whole-number division the row. For i
        // = 3 that gives x = -100 + 420 = 320 and y = 20 - 90 = -70.
        for (var i = 0; i < links.Length; i++)
            ViewKit.Button("Btn" + links[i].Method, info, Localization.Get(links[i].Key), -100f + (i % 2) * 420f, 20f - (i / 2) * 90f, 380, 64, root, links[i].Method);

        view.FirstControlFocus = tabs[0];
        return view;
    }

    public static MenuView BuildReset(Transform parent)
    {
        var root = ViewKit.Node("Reset", parent);
        root.SetActive(false);
        root.AddComponent<UIPanel>().Depth = 20;
        var view = root.AddComponent<MenuViewReset>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;
        ViewKit.Fill("Backdrop", m, ViewKit.Backdrop);
        ViewKit.CardAt("Card", m, 0f, 0f, 760, 340, ViewKit.Card);
        ViewKit.Label("Title", m, Localization.Get("reset_title"), 0f, 100f, 700, 44, 32, new Color(1f, 0.42f, 0.36f));
        ViewKit.Label("Text", m, Localization.Get("reset_text"), 0f, 20f, 680, 90, 22, ViewKit.Muted);
        var back = ViewKit.Button("BtnBack", m, Localization.Get("reset_back"), -170f, -100f, 280, 64, root, nameof(MenuViewReset.Back), ViewKit.Accent);
        ViewKit.Button("BtnReset", m, Localization.Get("reset_confirm"), 170f, -100f, 280, 64, root, nameof(MenuViewReset.Reset), new Color(0.6f, 0.2f, 0.18f, 1f));
        // Keyboard focus starts on the way back, so pressing Return at once leaves the view and
        // does not reset anything.
        view.FirstControlFocus = back.SceneObject;
        return view;
    }

    public static MenuView BuildKeys(Transform parent)
    {
        var root = ViewKit.Node("Keys", parent);
        root.SetActive(false);
        root.AddComponent<UIPanel>().Depth = 20;
        var view = root.AddComponent<MenuViewKeys>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;
        ViewKit.Fill("Backdrop", m, ViewKit.Backdrop);
        ViewKit.Label("Heading", m, Localization.Get("keys_heading"), -580f, 310f, 600, 44, 34, pivot: UIPivot.Left);
        ViewKit.Label("Hint", m, Localization.Get("keys_hint"), -580f, 265f, 900, 30, 20, ViewKit.Muted, UIPivot.Left);
        // It goes back to the settings, so it says so.
        var home = ViewKit.Button("BtnHome", m, Localization.Get("button_back"), 500f, 310f, 200, 56, root, nameof(MenuViewKeys.Home));
        var notice = ViewKit.Label("Notice", m, "", -580f, -320f, 1160, 30, 20, ViewKit.Gold, UIPivot.Left);
        var rows = new List<SceneObject>();
        for (var i = 0; i < InputKeys.Bindings.Count; i++)
        {
            var key = InputKeys.Bindings[i].Key;
            // Rows step down by 62 from 190. The eighth (i = 7) sits at -244; a ninth would land
            // at -306, on top of the notice at -320, so more than eight bindings need a smaller
            // step.
            var y = 190f - i * 62f;
            // The row stays at the origin and its children carry y themselves, so that they use
            // the same coordinates as the rest of the view.
            var row = ViewKit.Node(key, m);
            ViewKit.Label("Caption", row.Transform, Localization.Get("keys_" + key), -300f, y, 400, 40, 24, pivot: UIPivot.Left);
            var text = row.AddComponent<InputKeyText>();
            text.KeyPrefCode = key;
            // The rows share this one label, so a message from one row replaces that of another.
            text.LblNotice = notice;
            // The click goes to the row, where InputKeyText sits. The caption is empty so that
            // Button adds no label of its own; the key's name goes into LblKey, which the row's
            // component holds and can rewrite.
            var button = ViewKit.Button("BtnChange", row.Transform, "", 220f, y, 300, 52, row, nameof(InputKeyText.changeClick));
            text.LblKey = ViewKit.Label("Key", button.Transform, "", 0f, 0f, 280, 44, 24, ViewKit.Gold, depth: 7);
            rows.Add(button.SceneObject);
        }
        // The list holds the change buttons, not the row nodes, as those are what the keyboard can
        // focus and press. The back button comes first because it sits above them.
        Framework.MenuUi.LinkVertical([home.SceneObject, .. rows]);
        // Needs at least one binding: on an empty list the index would throw.
        view.FirstControlFocus = rows[0];
        return view;
    }

    public static MenuView BuildDebug(Transform parent)
    {
        var root = ViewKit.Node("Debug", parent);
        root.SetActive(false);
        root.AddComponent<UIPanel>().Depth = 20;
        var view = root.AddComponent<MenuViewDebug>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;
        ViewKit.Fill("Backdrop", m, ViewKit.Backdrop);
        ViewKit.Label("Heading", m, Localization.Get("debug_heading"), 0f, 160f, 600, 44, 34);
        ViewKit.Button("BtnSettings", m, Localization.Get("debug_settings"), 0f, 60f, 320, 60, root, nameof(MenuViewDebug.Settings));
        ViewKit.Button("BtnTestAd", m, Localization.Get("debug_test_ad"), 0f, -20f, 320, 60, root, nameof(MenuViewDebug.TestAd));
        ViewKit.Button("BtnTestCrashlytics", m, Localization.Get("debug_test_crash"), 0f, -100f, 320, 60, root, nameof(MenuViewDebug.TestCrashlytics));
        return view;
    }

    private static Transform Panel(SceneObject panels, string name, MenuViewSettings view)
    {
        var p = ViewKit.Node(name, panels.Transform, 0f, 0f);
        // The order of the calls sets the index in the view's list, so it must match the order of
        // the tabs. The panel starts hidden and the view decides which one to show. It sits at the
        // origin, so its contents use the coordinates of the whole view.
        view.Panels.Add(p);
        p.SetActive(false);
        return p.Transform;
    }

    /// <summary>
    /// A slider whose track object carries the hit box, the slider and the keyboard control. A
    /// value of 2 for steps gives just the two ends, while 0 asks for no fixed stops.
    /// </summary>
    private static UISlider Slider(Transform parent, string name, float x, float y, int steps, int width = 400)
    {
        var track = ViewKit.Sprite(name, parent, "card", x, y, width, 18, ViewKit.CardLight, 3);
        track.SceneObject.AddComponent<UIHitBox>();
        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.NumberOfSteps = steps;
        // With the pivot at the left, x is the fill's left edge: for a width of 400 it starts at
        // -200, the track's left end, and stays there as its width changes. Depths 3, 4 and 6
        // stack track, fill and thumb.
        var fill = ViewKit.Sprite("Fill", track.Transform, "card", -width / 2f, 0f, width, 18, ViewKit.Accent, 4);
        fill.Pivot = UIPivot.Left;
        slider.Foreground = fill;
        slider.Thumb = ViewKit.Sprite("Thumb", track.Transform, "disc", 0f, 0f, 34, 34, ViewKit.Text, 6).Transform;
        track.SceneObject.AddComponent<UIKeyNavigation>();
        return slider;
    }

    private static UISlider Switch(Transform parent, string name, string captionKey, float y)
    {
        ViewKit.Label(name + "Caption", parent, Localization.Get(captionKey), -260f, y, 400, 30, 22, pivot: UIPivot.Left);
        // Two stops make the slider an on-off switch, narrow enough at 120 to stay clear of the
        // caption, which ends at x 140.
        return Slider(parent, name, 380f, y, 2, 120);
    }

    // Slide to the end to confirm: the slider tells the view at each change, which opens only at the end.
    private static UISlider ConfirmSlider(Transform parent, string name, float x, float y, SceneObject view, string method)
    {
        var slider = Slider(parent, name, x, y, 0);
        slider.OnChange.Add(new EventBinding(view, method));
        // Depth 5 puts the arrows over the fill at 4 but under the thumb at 6, which covers them
        // as it passes.
        ViewKit.Label("Arrow", slider.Transform, ">>>", 0f, 0f, 200, 18, 16, ViewKit.Muted, depth: 5);
        return slider;
    }

    private static UIInput Input(Transform parent, float x, float y)
    {
        // Here x is the left edge, unlike in Slider: adding half of the 400 width gives the
        // centre. For x = -260 the box is centred at -60 and lines up with the caption above it.
        var box = ViewKit.Sprite("InpPilot", parent, "card", x + 200f, y, 400, 56, ViewKit.CardLight, 3);
        box.SceneObject.AddComponent<UIHitBox>();
        var input = box.SceneObject.AddComponent<UIInput>();
        input.Label = ViewKit.Label("Text", box.Transform, "", 0f, 0f, 380, 44, 26, depth: 6);
        input.CharacterLimit = 20;
        box.SceneObject.AddComponent<UIKeyNavigation>();
        return input;
    }
}
