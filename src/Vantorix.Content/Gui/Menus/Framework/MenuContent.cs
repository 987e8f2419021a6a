using System.Reflection;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The menus' shared resources: the templates "Menu/MenuMusic" (audio source and music player) and
/// "Menu/Manager" (the services object, empty until services hang on it), the music clips "Audio/menu",
/// "Audio/win" and "Audio/gameover", synthesised at first use, and the text "buildcode" the settings title shows.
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
        Resources.RegisterFactory(TemplatePaths.BuildCode, () => BuildCode(typeof(MenuContent).Assembly));
    }

    /// <summary>
    /// The build code: the first seven characters of the commit the build was made from (the part after "+" of
    /// the assembly's informational version), or "" when the build names no commit.
    /// </summary>
    public static string BuildCode(Assembly assembly)
    {
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
            return "";
        var commit = version[(plus + 1)..];
        return commit.Length > 7 ? commit[..7] : commit;
    }
}
