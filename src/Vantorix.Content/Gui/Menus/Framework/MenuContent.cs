using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The menus' shared resources: the templates "Menu/MenuMusic" (audio source and music player) and
/// "Menu/Manager" (the services object, empty until services hang on it), and the music clips "Audio/menu",
/// "Audio/win" and "Audio/gameover", synthesised at first use.
/// </summary>
public sealed class MenuContent : IContentModule
{
    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.MenuMusic, root =>
        {
            var source = root.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.SpatialBlend = 0f;
            root.AddComponent<MenuMusic>();
        });
        Resources.RegisterTemplate(TemplatePaths.MenuManager, _ => { });
        Resources.RegisterFactory(TemplatePaths.Audio(ClipNames.MenuMusic), () => MenuTunes.Menu());
        Resources.RegisterFactory(TemplatePaths.Audio(ClipNames.WinMusic), () => MenuTunes.Win());
        Resources.RegisterFactory(TemplatePaths.Audio(ClipNames.GameOverMusic), () => MenuTunes.GameOver());
        Resources.RegisterFactory(MenuTunes.TypingPath, () => MenuTunes.Typing());
        Resources.RegisterFactory(MenuTunes.IntroPath, () => MenuTunes.Intro());
    }
}
