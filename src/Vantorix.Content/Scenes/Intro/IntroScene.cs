/*
 * Registers two builders under one kind string: one for the scene, one for the view shown in it.
 * Loading the scene runs Build, which makes a menu rig for that kind and passes the rig's root to
 * the update panel's builder. BuildIntroView assembles the sound and artwork in code and returns
 * the view component.
 */
using System.Numerics;
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Intro;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Scenes.Intro;

/// <summary>
/// The scene "intro", the program's first: the title panel stays up while the intro sound plays, fades over the
/// sound's last second, and the scene "menu" follows.
/// </summary>
public sealed class IntroScene : IContentModule
{
    public const string Name = SceneNames.Intro;

    /// <summary>The kind of scene the intro view is registered for.</summary>
    public const string Kind = "intro";

    public void Register()
    {
        // Both calls only hand over method references, so no scene object is created during
        // registration.
        SceneRegistry.Register(Name, Build);
        MenuViewRegistry.Add(Kind, ViewNames.Intro, BuildIntroView);
    }

    private static void Build() => Gui.Services.UpdatePanelContent.Build(MenuRig.Build<MenuMaster>(Kind, "Intro", true).Transform.Root);

    private static MenuViewIntro BuildIntroView(Transform root)
    {
        var o = MenuUi.Child(root.SceneObject, "Intro");
        o.AddComponent<UIPanel>().Depth = 10;
        // The source sits on the view's own object, outside "Main", which holds the artwork. It
        // must not loop, since the intro ends with the sound.
        var source = o.AddComponent<AudioSource>();
        source.Clip = MenuMusic.LoadClip("intro");
        source.Loop = false;
        source.PlayOnAwake = true;
        source.SpatialBlend = 0f;
        var view = o.AddComponent<MenuViewIntro>();
        var main = MenuUi.Child(o, "Main");
        view.Main = main;

        // The last argument orders the layers from back to front: sky 0, glow 1, silhouette 2,
        // underline 5, texts 6.
        var sky = MenuUi.FullScreen(main, "Sky", MenuStyle.BackdropTop, 0);
        sky.SpriteName = "gradient";
        MenuUi.Sprite(main, "Glow", "glow", 0f, 20f, 1000, 1000, new Color(0.35f, 0.55f, 0.85f, 0.5f), 1);
        MenuUi.Sprite(main, "Silhouette", "heli", 0f, 90f, 520, 203, new Color(0.02f, 0.03f, 0.05f, 0.9f), 2);
        var title = MenuUi.LocalLabel(main, "Title", 0f, -70f, 800, 90, 72, "intro_title", 6);
        title.Effect = UILabelEffect.Shadow;
        title.EffectDistance = new Vector2(3f, 3f);
        MenuUi.Sprite(main, "Underline", "bar", 0f, -125f, 220, 6, MenuStyle.Accent, 5);
        // Starts empty because IntroSubtitle, on the same object, writes the localised text half a
        // second after start-up.
        var sub = MenuUi.Label(main, "Subtitle", 0f, -160f, 800, 36, MenuStyle.TextSize, "", 6);
        sub.Color = MenuStyle.InkDim;
        sub.SceneObject.AddComponent<IntroSubtitle>();
        return view;
    }
}
