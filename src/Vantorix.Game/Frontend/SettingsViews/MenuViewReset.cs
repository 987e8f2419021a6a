using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.SettingsViews;

/// <summary>The question before erasing all progress and settings; either answer returns to "Settings".</summary>
public class MenuViewReset : MenuView
{
    public void Back() => MenuMaster.instance?.LoadView(ViewNames.Settings);

    /// <summary>Escape keeps everything.</summary>
    public void OnEscapeKey() => Back();

    /// <summary>Erases the store, writes the defaults again (key bindings included), then "Settings".</summary>
    public void Reset()
    {
        Master.ResetPrefs();
        // The bindings live in memory too: reload them so the defaults are used and stored again.
        InputKeys.Load();
        (MenuMaster.instance?.GetView(ViewNames.Settings) as MenuViewSettings)?.DiscardEdits();
        MenuMaster.instance?.LoadView(ViewNames.Settings);
    }
}
