/*
 * Builds the menu view in which a player picks a scenario, a tab and then an entry; one method
 * serves both the campaign and the challenge list. The flag changes only the title and which
 * carousel subclass is added. The carousel holds the scenario pages and a reference to the tab
 * menu, the tab menu holds the tabs, the six boxes and their fade, and each box starts its own
 * entry through its Play method. The scenario pages are made from Master.Scenarios at build time,
 * so that list must be filled first. Box texts are left empty for the components to fill.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Selection;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>The menu views "Campaign" and "Challenges": a scenario carousel, five tabs and six entry boxes.</summary>
internal static class SelectionViews
{
    /// <summary>
    /// The order is a contract: the entry at index t becomes the button "Tab" + (t + 1) and calls
    /// SelectTab1 to SelectTab5 on the tab menu. A new key needs a matching method there and room
    /// in the row.
    /// </summary>
    private static readonly string[] TabKeys = ["tab_missions", "tab_challenges1", "tab_challenges2", "tab_challenges3", "tab_freeflights"];

    /// <summary>
    /// Colours are taken by position with a modulo, so a sixth scenario (i = 5) gets the first
    /// colour again instead of running past the end.
    /// </summary>
    private static readonly Color[] ScenarioColors =
    [
        new(0.2f, 0.55f, 0.85f), new(0.75f, 0.45f, 0.2f), new(0.85f, 0.3f, 0.25f), new(0.25f, 0.65f, 0.55f), new(0.7f, 0.8f, 0.95f),
    ];

    /// <summary>Builds a selection view named <paramref name="viewName"/> (closed) under <paramref name="parent"/>.</summary>
    public static MenuView Build(Transform parent, string viewName, bool challenges)
    {
        var root = ViewKit.Node(viewName, parent);
        // Switched off before the view component is added, so the view is built closed.
        root.SetActive(false);
        var view = root.AddComponent<MenuViewCampaign>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;

        ViewKit.Fill("Backdrop", m, ViewKit.Backdrop);
        ViewKit.Label("Title", m, Localization.Get(challenges ? "view_challenges" : "view_campaign"), -600f, 320f, 600, 44, 34, pivot: UIPivot.Left);
        // Shows the name of the aircraft whose ID equals Master.Aircraft, or an empty label when
        // none matches.
        ViewKit.Label("Aircraft", m, Master.Aircrafts.Find(a => a.ID == Master.Aircraft)?.Name ?? "", -600f, 284f, 600, 24, 18, ViewKit.Muted, UIPivot.Left);
        ViewKit.Button("BtnHome", m, Localization.Get("button_home"), 540f, 316f, 160, 48, root, nameof(MenuViewCampaign.Home));

        // Carousel: the pages slide in a clipped band; the carousel object itself carries no pictures.
        var band = ViewKit.Node("ScenarioBand", m, 0f, 190f);
        var bandPanel = band.AddComponent<UIPanel>();
        bandPanel.Clipping = UIClipping.Rect;
        // The clip region is centred on the band and measures 1040 by 150, a little more than a
        // page's card of 940 by 140.
        bandPanel.BaseClipRegion = new System.Numerics.Vector4(0f, 0f, 1040f, 150f);
        // The pages hang on a node of their own inside the band. The carousel gets this inner node
        // to slide, while the band and its clip region stay in place.
        var pagesPanel = ViewKit.Node("PanelScenario", band.Transform);
        var carouselObject = ViewKit.Node("Carousel", m);
        // Both subclasses are handled through SlideScenario from here on, so the set-up below must
        // stay valid for either one.
        SlideScenario carousel = challenges ? carouselObject.AddComponent<SlideChallenges>() : carouselObject.AddComponent<SlideCampaign>();
        carousel.pages = Master.Scenarios.Count;
        carousel.pagesize = 1f;
        carousel.PanelScenario = pagesPanel.Transform;
        // Pages stand one virtual screen width apart. At 1280 the second card spans 810 to 1750,
        // well outside the band, which ends at 520. The fallback covers a parent for which no
        // UIRoot is found.
        var pageWidth = UIRoot.Find(parent)?.VirtualWidth ?? VirtualWidthNow();
        for (var i = 0; i < Master.Scenarios.Count; i++)
        {
            var scenario = Master.Scenarios[i];
            var page = ViewKit.Node("Page" + scenario.ID, pagesPanel.Transform, i * pageWidth, 0f);
            var menu = page.AddComponent<ScenarioMenu>();
            menu.ScenarioID = scenario.ID;
            // Pages are added in the order of Master.Scenarios, the same order as their positions,
            // so a list index and a page place mean the same scenario.
            carousel.Scenarios.Add(menu);
            ViewKit.CardAt("Card", page.Transform, 0f, 0f, 940, 140, ViewKit.Card);
            ViewKit.Sprite("Stripe", page.Transform, "white", -462f, 0f, 8, 116, ScenarioColors[i % ScenarioColors.Length], 2);
            ViewKit.Label("Number", page.Transform, string.Format(Master.AppCulture, Localization.Get("scenario_number"), i + 1), -430f, 38f, 400, 26, 20, ScenarioColors[i % ScenarioColors.Length], UIPivot.Left);
            ViewKit.Label("Name", page.Transform, Localization.Get("scenario_" + scenario.ID), -430f, 2f, 700, 44, 40, pivot: UIPivot.Left);
            ViewKit.Label("Info", page.Transform, Localization.Get("scenario_" + scenario.ID + "_info"), -430f, -40f, 820, 26, 19, ViewKit.Muted, UIPivot.Left);
        }
        // The arrow buttons have no caption; the picture is a child sprite. Their handlers are on
        // the carousel object, not on the root as for BtnHome.
        carousel.Prev = ViewKit.Button("BtnPrev", m, "", -570f, 190f, 64, 120, carouselObject, nameof(SlideScenario.PrevPage));
        ViewKit.Sprite("Arrow", carousel.Prev.Transform, "arrow_left", 0f, 0f, 40, 40, ViewKit.Text, 6);
        carousel.Next = ViewKit.Button("BtnNext", m, "", 570f, 190f, 64, 120, carouselObject, nameof(SlideScenario.NextPage));
        ViewKit.Sprite("Arrow", carousel.Next.Transform, "arrow_right", 0f, 0f, 40, 40, ViewKit.Text, 6);

        // Tabs and boxes; the boxes dip and come back through the tab menu's own fade.
        var boxes = ViewKit.Node("Boxes", m);
        // Panel, tab menu and fade share this object, and the fade targets it too. The boxes are
        // its children and dip together, whereas the tab buttons hang under Main and stay out of
        // the fade.
        boxes.AddComponent<UIPanel>();
        var tabMenu = boxes.AddComponent<ScenarioTabMenu>();
        var fade = boxes.AddComponent<MenuCrossFade>();
        fade.ModeIn = true;
        fade.Target = boxes;
        tabMenu.CrossFade = fade;
        carousel.ScenarioTabMenu = tabMenu;

        var tabs = new UIWidget?[TabKeys.Length];
        for (var t = 0; t < TabKeys.Length; t++)
        {
            // Five tabs centred on zero run from -448 to 448 in steps of 224; at 212 wide they
            // leave gaps of 12. The handler name is put together as text, so the compiler will not
            // notice if a SelectTab method is renamed.
            var button = ViewKit.Button("Tab" + (t + 1), m, Localization.Get(TabKeys[t]), -448f + t * 224f, 92f, 212, 46, boxes, "SelectTab" + (t + 1), ViewKit.Card, 18);
            button.DisabledColor = ViewKit.CardLight;
            var on = ViewKit.Sprite(ControlNames.TabOn, button.Transform, "white", 0f, -21f, 196, 4, ViewKit.Accent, 8);
            // Every marker starts off, because no tab has been chosen during the build.
            on.SceneObject.SetActive(false);
            tabs[t] = button.SceneObject.GetComponent<UIWidget>();
        }
        tabMenu.tabs = tabs;

        // The assignment after the loop reads slots 0 to 5, so BoxCount must be at least 6; a box
        // beyond the sixth would be built but not handed to the tab menu.
        var slots = new MissionBox[ScenarioTabMenu.BoxCount];
        for (var k = 0; k < slots.Length; k++)
        {
            // Three columns, filled row by row: k = 4 gives column 1 and row 1, so x = 0 and y =
            // -26 - 192 = -218. Boxes of 396 by 178 leave gaps of 20 and 14.
            var x = -416f + (k % 3) * 416f;
            var y = -26f - (k / 3) * 192f;
            slots[k] = BuildBox(boxes.Transform, "Btn" + (k + 1), x, y);
        }
        (tabMenu.Btn1, tabMenu.Btn2, tabMenu.Btn3, tabMenu.Btn4, tabMenu.Btn5, tabMenu.Btn6) = (slots[0], slots[1], slots[2], slots[3], slots[4], slots[5]);
        // The keys start on the first entry: Return plays it, as a player new to the list expects.
        view.FirstControlFocus = slots[0].SceneObject;
        return view;
    }

    /// <summary>
    /// Puts the hit area, the entry logic, the button and the key navigation on the card object
    /// itself, so the whole card is clickable and can take focus.
    /// </summary>
    private static MissionBox BuildBox(Transform parent, string name, float x, float y)
    {
        var card = ViewKit.CardAt(name, parent, x, y, 396, 178, ViewKit.Card);
        card.SceneObject.AddComponent<UIHitBox>();
        var box = card.SceneObject.AddComponent<MissionBox>();
        var button = card.SceneObject.AddComponent<UIButton>();
        button.DefaultColor = ViewKit.Card;
        button.HoverColor = ViewKit.CardLight;
        button.PressedColor = new Color(0.06f, 0.07f, 0.09f, 0.96f);
        // The binding names the card as its own target, so a click reaches the MissionBox added
        // above.
        button.OnClick.Add(new EventBinding(card.SceneObject, nameof(MissionBox.Play)));
        card.SceneObject.AddComponent<UIKeyNavigation>();
        var t = card.Transform;
        ViewKit.Sprite("Frame", t, "frame", 0f, 0f, 396, 178, new Color(1f, 1f, 1f, 0.08f), 1);
        box.LblNumber = ViewKit.Label("LblNumber", t, "", -176f, 58f, 90, 40, 34, ViewKit.Accent, UIPivot.Left);
        box.LblOnline = ViewKit.Label("LblOnline", t, Localization.Get("box_online"), 176f, 64f, 140, 22, 16, ViewKit.Gold, UIPivot.Right);
        box.LblTitle = ViewKit.Label("LblTitle", t, "", -176f, 20f, 352, 28, 22, pivot: UIPivot.Left);
        box.LblDescription = ViewKit.Label("LblDescription", t, "", -176f, -22f, 352, 50, 16, ViewKit.Muted, UIPivot.Left);
        box.SprBronze = ViewKit.Medal("SprBronze", t, -162f, -64f, ViewKit.Bronze);
        box.SprSilver = ViewKit.Medal("SprSilver", t, -128f, -64f, ViewKit.Silver);
        box.SprGold = ViewKit.Medal("SprGold", t, -94f, -64f, ViewKit.Gold);
        // Needed for each medal, since the sprite stored in the box loses its medal colour
        // whenever the box recolours it; the child disc keeps the colour visible.
        TintMedal(box.SprBronze, ViewKit.Bronze);
        TintMedal(box.SprSilver, ViewKit.Silver);
        TintMedal(box.SprGold, ViewKit.Gold);
        box.LblScore = ViewKit.Label("LblScore", t, "", 176f, -64f, 200, 26, 20, ViewKit.Text, UIPivot.Right);
        return box;
    }

    // The box sets each medal's colour to white (held) or faint white: the medal colour lives on a child disc.
    private static void TintMedal(UISprite medal, Color color)
    {
        // One depth above its parent, so the coloured disc is drawn over the white one rather than
        // hidden by it.
        ViewKit.Medal("Colour", medal.Transform, 0f, 0f, color, 20, medal.Depth + 1);
        medal.Color = Color.White;
    }

    /// <summary>
    /// Scales the window to a virtual height of 720: 1920 by 1080 gives 1280, and 1280 by 1024
    /// gives 900. A height of zero would divide by zero, so 1280 is used instead.
    /// </summary>
    private static float VirtualWidthNow() => Screen.Height > 0 ? 720f * Screen.Width / Screen.Height : 1280f;
}
