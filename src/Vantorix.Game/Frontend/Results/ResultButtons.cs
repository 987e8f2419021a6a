using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Services;

namespace Vantorix.Game.Frontend.Results;

/// <summary>What the buttons of both result views share: the analytics line, the one-press guard and the ways out.</summary>
internal static class ResultButtons
{
    /// <summary>The kind name the analytics use: "Mission", "Challenge" or "FreeFlight".</summary>
    public static string KindName(PlayBox? box) => (box?.playBoxType ?? PlayBox.PlayBoxType.FreeFlight).ToString();

    /// <summary>Sends "PLAY", the button's word, the kind and the level name with the suffix; false in remote-control mode.</summary>
    public static bool Report(string word, string suffix)
    {
        var box = Master.SelectedPlayBox;
        QAnalytics.DesignEvents("PLAY", word, KindName(box), (box?.levelName ?? "") + suffix);
        return !Master.RemoteControlled;
    }

    /// <summary>
    /// Switches off every button of the view, so a second quick press cannot start a second scene load
    /// (nothing stands between the press and the load while no advertisement is shown).
    /// </summary>
    public static void DisableButtons(Component view)
    {
        foreach (var b in view.GetComponentsInChildren<UIButton>())
            b.IsEnabled = false;
    }

    /// <summary>Back to the menus through "load", which opens <paramref name="activeMenu"/> there.</summary>
    public static void Home(string activeMenu)
    {
        AdController.Instance.ShowInterstitial(AdController.GAME_END, () =>
        {
            Master.ActiveMenu = activeMenu;
            Master.SelectedPlayBox = null;
            MenuMaster.PlaySceneLevel("");
        });
    }

    /// <summary>The same entry again through "load", with the tilt taken as neutral.</summary>
    public static void Restart(Action? beforeLoad = null)
    {
        AdController.Instance.ShowInterstitial(AdController.GAME_END, () =>
        {
            Time.TimeScale = 1f;
            InputManager.ActiveInputManager?.SetCalibration();
            beforeLoad?.Invoke();
            MenuMaster.PlaySceneLevel(Master.SelectedPlayBox?.sceneName ?? "");
        });
    }
}
