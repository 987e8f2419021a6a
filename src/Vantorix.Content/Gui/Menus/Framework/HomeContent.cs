/*
 * Builds the menu's widget trees in code. Register only stores the two view builders; each later
 * gets a root transform, creates its view object with a panel and a "Main" child, fills in the
 * view component's references and returns it. BuildBackdrop is called separately and adds the
 * helicopter, which is a 3D model on a distant stage, filmed into a texture that a flat widget
 * shows. Panel depths fix the stacking: backdrop -10, Home 10, Exit 20.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Intro;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The menu's backdrop and its views "Home" (title, career card, the column of ways on) and "Exit" (the leave
/// question), registered for the scene "menu".
/// </summary>
public sealed class HomeContent : IContentModule
{
    public void Register()
    {
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Home, BuildHome);
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Exit, BuildExit);
    }

    // Far below the flat menu widgets and away from the helicopter view's showcase, so its camera sees nothing else.
    private static readonly Vector3 HelicopterPlace = new(0f, -9000f, 0f);

    /// <summary>
    /// The menu scene's backdrop, under every view: a dark gradient, a soft glow and the helicopter hovering in it,
    /// lit by a low sun and drawn by a camera of its own into a picture with a clear background.
    /// </summary>
    public static SceneObject BuildBackdrop(Transform root)
    {
        var o = MenuUi.Child(root.SceneObject, "Backdrop");
        o.AddComponent<UIPanel>().Depth = -10;
        var sky = MenuUi.FullScreen(o, "Sky", MenuStyle.BackdropTop, 0);
        sky.SpriteName = "gradient";
        MenuUi.Sprite(o, "Glow", "glow", 330f, 60f, 900, 900, new Color(0.35f, 0.55f, 0.85f, 0.55f), 1);
        BuildHelicopter(o);
        // Each line lies 18 units lower and is fainter than the one before: alpha falls from 0.12
        // at y -250 to 0.045 at y -340.
        for (var i = 0; i < 6; i++)
            MenuUi.Sprite(o, "Line" + i, "white", 0f, -250f - i * 18f, 2000, 1, new Color(0.4f, 0.55f, 0.75f, 0.12f - i * 0.015f), 3);
        return o;
    }

    private static void BuildHelicopter(SceneObject backdrop)
    {
        var stage = MenuUi.Child(backdrop, "Stage");
        stage.Transform.Position = HelicopterPlace;
        var model = MenuUi.Child(stage, "Helicopter");
        // HomeHelicopter reads this offset in its Setup as the point to hover about, and looks up
        // the rotor children by name there. Offset and model are therefore in place before the
        // component is added.
        model.Transform.LocalPosition = new Vector3(0f, -2.2f, 0f);
        Sh60bModel.Build(model);
        model.AddComponent<HomeHelicopter>();
        var sun = MenuUi.Child(stage, ObjectNames.Sun).AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Intensity = 0.95f;
        sun.Color = new Color(1f, 0.93f, 0.82f);
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.9f, 0.55f, 0f);

        var cameraObject = MenuUi.Child(stage, "HelicopterCamera");
        // The camera stands 21 units back and 2.2 above the stage, tipped about 5 degrees (0.09
        // radians) so its line of sight passes close to the stage's origin. The far plane of 100
        // lies well beyond the model but far short of the 9000 units up to the menu.
        cameraObject.Transform.Position = HelicopterPlace + new Vector3(0f, 2.2f, -21f);
        cameraObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 0.09f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 100f;
        camera.Depth = 4f;
        // The texture and the widget showing it are both 760 by 480, so the picture keeps its
        // proportions; change the two sizes together.
        var picture = new RenderTexture(760, 480);
        camera.TargetTexture = picture;
        var texture = MenuUi.Child(backdrop, "Helicopter", 270f, -10f).AddComponent<UITexture>();
        texture.MainTexture = picture;
        texture.SetDimensions(760, 480);
        texture.Depth = 2;
    }

    private static MenuViewHome BuildHome(Transform root)
    {
        var o = MenuUi.Child(root.SceneObject, "Home");
        o.AddComponent<UIPanel>().Depth = 10;
        // The view component sits on the outer object, which is also the target of the button
        // messages, while the visible content goes under "Main".
        var home = o.AddComponent<MenuViewHome>();
        var main = MenuUi.Child(o, "Main");
        home.Main = main;

        var sun = MenuUi.Child(main, ObjectNames.Sun).AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.LocalEulerAngles = new Vector3(40f, 30f, 0f);

        // Positions are centres, so the left edges have to be worked out: title -360 - 230,
        // underline -510 - 80 and buttons -440 - 150 all come to -590. Changing a width means
        // moving the centre by half as much to keep the column aligned.
        var title = MenuUi.Label(main, "Title", -360f, 280f, 460, 64, 56, "VANTORIX");
        title.Alignment = UITextAlignment.Left;
        title.Effect = UILabelEffect.Shadow;
        title.EffectDistance = new Vector2(2f, 2f);
        MenuUi.Sprite(main, "Underline", "bar", -510f, 240f, 160, 6, MenuStyle.Accent, 5);
        var sub = MenuUi.LocalLabel(main, "Subtitle", -360f, 212f, 460, 30, MenuStyle.SmallSize, "home_subtitle");
        sub.Alignment = UITextAlignment.Left;
        sub.Color = MenuStyle.InkDim;

        var card = MenuUi.Panel(main, "Career", 370f, 262f, 460, 120, 0);
        var medal = MenuUi.Sprite(card.SceneObject, "Medal", "m0", -170f, 0f, 92, 92, Color.White, 3);
        home.SprMedal = medal;
        // Created with empty text and handed to the view below; ShrinkContent makes longer text
        // fit the 320 by 100 area beside the medal.
        var career = MenuUi.Label(card.SceneObject, "CareerText", 50f, 0f, 320, 100, MenuStyle.SmallSize, "", 4);
        career.Alignment = UITextAlignment.Left;
        career.Overflow = UILabelOverflow.ShrinkContent;
        home.LblCareerText = career;

        (string Key, string Method)[] ways =
        [
            ("home_campaign", nameof(MenuViewHome.Campaign)),
            ("home_challenges", nameof(MenuViewHome.Challenges)),
            ("home_aircraft", nameof(MenuViewHome.Aircraft)),
            ("home_settings", nameof(MenuViewHome.Settings)),
            ("home_more", nameof(MenuViewHome.More)),
            ("home_exit", nameof(MenuViewHome.Exit)),
        ];
        var buttons = new SceneObject[ways.Length];
        for (var i = 0; i < ways.Length; i++)
        {
            // Rows are 72 apart for buttons 56 high, leaving gaps of 16. The last row, the exit,
            // drops 16 further: 120 - 360 - 16 = -256, which doubles the gap above it.
            var y = 120f - i * 72f - (i == ways.Length - 1 ? 16f : 0f);
            buttons[i] = MenuUi.Button(main, "Btn" + ways[i].Method, -440f, y, 300, 56, ways[i].Key, o, ways[i].Method);
        }
        // The accent goes on both the sprite and the button's default colour so that the two
        // agree; setting just one would let them differ.
        buttons[0].GetComponent<UISprite>()!.Color = MenuStyle.AccentDark;
        buttons[0].GetComponent<UIButton>()!.DefaultColor = MenuStyle.AccentDark;
        buttons[0].GetComponent<UIButton>()!.HoverColor = MenuStyle.Accent;
        // The array runs from top to bottom, and the links for moving the focus up and down follow
        // that order.
        MenuUi.LinkVertical(buttons);
        home.FirstControlFocus = buttons[0];

        var foot = MenuUi.LocalLabel(main, "Footer", 0f, -330f, 1200, 24, 16, "home_footer");
        foot.Color = MenuStyle.InkDim;
        return home;
    }

    private static MenuViewExit BuildExit(Transform root)
    {
        var o = MenuUi.Child(root.SceneObject, "Exit");
        o.AddComponent<UIPanel>().Depth = 20;
        var exit = o.AddComponent<MenuViewExit>();
        var main = MenuUi.Child(o, "Main");
        exit.Main = main;
        // The shade covers the whole screen at depth 0, under the box at 2 and the question and
        // buttons at 6, so what lies behind the question is dimmed but the question is not.
        MenuUi.FullScreen(main, "Shade", MenuStyle.Shade, 0);
        MenuUi.Panel(main, "Box", 0f, 0f, 560, 210, 2);
        MenuUi.LocalLabel(main, "Question", 0f, 45f, 500, 50, MenuStyle.HeadingSize, "exit_question", 6);
        var back = MenuUi.Button(main, "BtnBack", -130f, -45f, 220, 56, "exit_back", o, nameof(MenuViewExit.Back), depth: 6);
        var leave = MenuUi.Button(main, "BtnExit", 130f, -45f, 220, 56, "exit_leave", o, nameof(MenuViewExit.Exit), depth: 6);
        // The buttons stand side by side, so they are linked left and right by hand instead of
        // with LinkVertical. First focus goes to the button that calls Back, not to the one that
        // leaves.
        back.GetComponent<UIKeyNavigation>()!.OnRight = leave;
        leave.GetComponent<UIKeyNavigation>()!.OnLeft = back;
        exit.FirstControlFocus = back;
        return exit;
    }
}
