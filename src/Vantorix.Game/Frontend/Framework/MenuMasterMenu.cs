using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// The controller of the scene "menu": on the first frame it settles the state a level may have left (busy
/// indicator, time scale, screen sleep), rebuilds the catalogue with the stored records, opens
/// <see cref="Master.ActiveMenu"/> (or the start view) with the fade and plays the menu music.
/// </summary>
public class MenuMasterMenu : MenuMaster
{
    protected override void StartUp()
    {
        BusyIndicator.Hide();
        Time.TimeScale = 1f;
        // Registered resources live for the run and the rest goes with the garbage collector: nothing to free here.
        Device.KeepScreenAwake = false;
        PlayBox.LoadPlayBoxes();
        EnsureManager();
        if (!string.IsNullOrEmpty(Master.ActiveMenu))
            LoadView(Master.ActiveMenu);
        else if (!string.IsNullOrEmpty(StartView))
            LoadView(StartView);
        MenuMusic.instance?.PlayClip("menu");
        TellNotLoaded();
    }

    /// <summary>An entry that could not be started is named in the popup, so the player is not left guessing.</summary>
    private static void TellNotLoaded()
    {
        if (Manager.EntryNotLoaded is not { } failed)
            return;
        Manager.EntryNotLoaded = null;
        // The catalogue was just rebuilt, with the texts of the present language.
        var entry = PlayBox.PlayBoxes.Find(p => p.ID == failed.ID) ?? failed;
        if (Widgets.UIPopup.Instance is not { IsAlive: true } popup)
            return;
        var scenario = Master.Scenarios.Find(s => s.Scene == entry.sceneName)?.ID;
        var name = scenario is null ? entry.BoxTitle : scenario + " - " + entry.BoxTitle;
        popup.Init(Localization.Get("popup_notloaded_title"), Localization.Format("popup_notloaded_text", name),
            Localization.Get("popup_ok"), "", null, null, true);
        popup.Show();
    }
}
