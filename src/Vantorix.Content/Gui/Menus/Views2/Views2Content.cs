using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Gui.Menus.Views2;

/// <summary>
/// Registers the settings, reset, key-binding and developer views of the menu scene and the replay view of every
/// level scene. The developer view is built only when the program runs with --developer.
/// </summary>
public sealed class Views2Content : IContentModule
{
    public void Register()
    {
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Settings, SettingsLayout.BuildSettings);
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Reset, SettingsLayout.BuildReset);
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Keys, SettingsLayout.BuildKeys);
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Debug, SettingsLayout.BuildDebug);
        MenuViewRegistry.Add(MenuViewRegistry.Level, ViewNames.Replay, ReplayLayout.Build);
    }
}
