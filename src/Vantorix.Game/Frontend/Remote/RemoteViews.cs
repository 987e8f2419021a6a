using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>What the remote-control views share: the captured background and the ways home and back into the flight.</summary>
internal static class RemoteViews
{
    /// <summary>The entry is a landing competition: its level name holds "LandingCompetition".</summary>
    public static bool IsLandingCompetition =>
        Master.SelectedPlayBox?.levelName?.Contains("LandingCompetition", StringComparison.Ordinal) ?? false;

    public static void ShowLoadingTexture(UITexture? background)
    {
        if (background is not null)
            background.MainTexture = Master.LoadingTexture as Texture;
    }

    /// <summary>Straight back to the menu scene with the busy indicator up.</summary>
    public static void Home()
    {
        Master.ActiveMenu = "";
        BusyIndicator.Show();
        Scenes.Load(SceneNames.Menu);
    }

    /// <summary>The present scene again, time running.</summary>
    public static void ReloadScene()
    {
        Time.TimeScale = 1f;
        Scenes.Load(Scenes.ActiveName);
    }

    /// <summary>A landing competition starts over with another helicopter and scenario; anything else reloads.</summary>
    public static void Restart()
    {
        if (!IsLandingCompetition)
        {
            ReloadScene();
            return;
        }
        Time.TimeScale = 1f;
        if (Master.AircraftsAvailable.Count > 0)
            Master.Aircraft = Master.GetRandomAircraft();
        if (Master.SelectedPlayBox is { } box && Master.ScenariosAvailable.Count > 0)
            box.sceneName = Master.ScenariosAvailable[RandomGen.Range(0, Master.ScenariosAvailable.Count)].Scene;
        MenuMaster.PlaySceneLevel(Master.SelectedPlayBox?.sceneName ?? "");
    }

    public static void Calibrate()
    {
        InputManager.ActiveInputManager?.SetCalibration();
        InputManager.ActiveInputManager?.SetResumed();
    }
}
