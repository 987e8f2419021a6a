using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels;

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
        MenuMusic.instance?.PlayClip(ClipNames.MenuMusic);
        TellNotLoaded();
    }

    /// <summary>
    /// An entry that could not be started is named in the popup (hidden beside this controller), so the player is
    /// not left guessing.
    /// </summary>
    private void TellNotLoaded()
    {
        if (Manager.EntryNotLoaded is not null)
            Transform.Parent?.SceneObject.FindChild(PopupObjectName)?.GetComponent<IEntryNotLoadedNotice>()?.TellNotLoaded();
    }

    /// <summary>The popup's object in the menu scene.</summary>
    public const string PopupObjectName = "Popup";
}
