/*
 * Hands out builders instead of finished objects: Register gives the menu registry the view
 * builder, and gives Resources the row template and three icon factories. BuildView lays out the
 * page around an empty grid, while BuildRow fills one row's object and passes its icon and labels
 * to the MoreBox on it. The two builders share RowHeight, which sets both the grid's step and the
 * card's height.
 */
using Vantorix.Content.Art;
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Content.Gui.Menus.Views;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.MoreGames;

namespace Vantorix.Content.Gui.Menus.Views3;

/// <summary>The menu view "Moregames", its row template "Menu/MoreItem" and the row icons "Menu/More/{name}".</summary>
public sealed class MoreGamesViews : IContentModule
{
    /// <summary>
    /// Vertical step of the grid. The card is made 14 less, 130 - 14 = 116, which leaves a gap
    /// between neighbouring rows.
    /// </summary>
    private const float RowHeight = 130f;

    public void Register()
    {
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Moregames, BuildView);
        Resources.RegisterTemplate(TemplatePaths.MenuMoreItem, BuildRow);
        // The name is formatted into the resource path, so an icon is found only by a request that
        // uses the same name.
        Icon("mx_128", GameTiles.Cargo);
        Icon("okd_128", GameTiles.Airliner);
        Icon("bv_128", GameTiles.Boat);
    }

    // Each product's tile, painted once when the list first shows it.
    private static void Icon(string name, Func<Texture2D> paint) =>
        Resources.RegisterFactory(string.Format(TemplatePaths.MenuMoreIconFormat, name), () => paint());

    private static void BuildRow(SceneObject root)
    {
        var box = root.AddComponent<MoreBox>();
        var t = root.Transform;
        var card = ViewKit.CardAt("Card", t, 0f, 0f, 820, (int)RowHeight - 14, ViewKit.CardLight, 2);
        card.SceneObject.AddComponent<UIHitBox>();
        var button = card.SceneObject.AddComponent<UIButton>();
        button.DefaultColor = card.Color;
        // The blend starts from the card's own colour, alpha included; setting A to 1 afterwards
        // makes the hover and pressed states opaque whatever alpha the card has.
        button.HoverColor = Color.Lerp(card.Color, Color.White, 0.2f) with { A = 1f };
        button.PressedColor = Color.Lerp(card.Color, Color.Black, 0.3f) with { A = 1f };
        // The click is sent to the row's root, not to the card, because MoreBox sits on the root.
        button.OnClick.Add(new EventBinding(root, nameof(MoreBox.ItemClick)));
        card.SceneObject.AddComponent<UIKeyNavigation>().Constraint = UIKeyNavigationConstraint.Explicit;
        card.SceneObject.AddComponent<UIButtonKeysE>();
        var icon = ViewKit.Node("TexIcon", t, -340f, 0f).AddComponent<UITexture>();
        icon.SetDimensions(96, 96);
        icon.Depth = 4;
        box.TexIcon = icon;
        // With the left pivot, x is the text's left edge, so both labels start at -270 and end at
        // -270 + 640 = 370.
        box.LblTitle = ViewKit.Label("LblTitle", t, "", -270f, 24f, 640, 34, 26, ViewKit.Text, UIPivot.Left);
        var description = ViewKit.Label("LblDescription", t, "", -270f, -18f, 640, 50, 18, ViewKit.Muted, UIPivot.Left);
        description.Overflow = UILabelOverflow.ShrinkContent;
        box.LblDescription = description;
    }

    private static MenuViewMoregames BuildView(Transform parent)
    {
        var root = ViewKit.Node("Moregames", parent);
        root.AddComponent<UIPanel>().Depth = 12;
        var view = root.AddComponent<MenuViewMoregames>();
        view.ReposOnOpen = true;
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var t = main.Transform;
        ViewKit.Fill("Backdrop", t, new Color(0.03f, 0.04f, 0.055f, 0.96f));
        // The text is looked up once, while the view is built, as is the back button's.
        ViewKit.Label("Heading", t, Localization.Get("view_moregames"), -600f, 310f, 600, 40, 32, pivot: UIPivot.Left);
        var grid = ViewKit.Node("Grid", t, 0f, 200f);
        var layout = grid.AddComponent<UIGrid>();
        layout.Arrangement = UIGridArrangement.Vertical;
        layout.CellWidth = 820f;
        layout.CellHeight = RowHeight;
        view.grid = grid;
        var back = ViewKit.Button("BtnBack", t, Localization.Get("button_back"), -480f, -300f, 220, 60, root, nameof(MenuViewMoregames.Home));
        // The button must already carry a UIKeyNavigation, otherwise this line throws.
        back.GetComponent<UIKeyNavigation>()!.Constraint = UIKeyNavigationConstraint.Explicit;
        back.SceneObject.AddComponent<UIButtonKeysE>();
        view.BtnBack = back.SceneObject;
        // Focus starts on the back button, which exists even while the grid has no rows.
        view.FirstControlFocus = back.SceneObject;
        return view;
    }
}
