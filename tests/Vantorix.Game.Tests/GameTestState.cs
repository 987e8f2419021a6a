using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Cockpit.Instruments;
using Vantorix.Game.Environment;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Remote;
using Vantorix.Game.Levels;
using Vantorix.Game.Services;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests;

/// <summary>
/// Puts the global game state back to a first run on an in-memory store before a test and again after it:
/// no level, menu, hub, mirror, marks or front end that an earlier test left behind can answer for this one.
/// </summary>
public abstract class GameTestState : IDisposable
{
    protected const string TestVersion = "1.2.3";

    protected GameTestState() => ResetGlobalState();

    /// <summary>Every static the game keeps across scenes, back to its first-run value; the log stops echoing.</summary>
    public static void ResetGlobalState()
    {
        Log.EchoToConsole = false;
        // A level's random start (soldiers, gusts, the carrier's place) is the same in every run of a test.
        RandomGen.FixedSeed = 1104;
        Device.Reset();
        Device.SystemLanguage = "english";
        Device.Version = TestVersion;
        PlatformServices.Reset();
        Localization.Clear();
        Master.ResetForTests(new MemorySettingsStore());
        QualitySet.ResetForTests();
        AdController.ResetForTests();
        AdMobAd.ResetForTests();
        // A level left current by an earlier test would answer for this one's aircraft.
        Level.ActiveLevel = null;
        ReplayObject.ActiveReplayObjectList = static () => null;
        LevelFrontEnd.Current = new LevelFrontEnd();
        Manager.instance = null;
        // A level that failed to load in one test would otherwise open the menu of the next on its popup.
        Manager.EntryNotLoaded = null;
        InputManager.ActiveInputManager = null;
        StateManager.ActiveStateManager = null;
        Vantorix.Game.Aircraft.Aircraft.DeveloperKeys = false;
        WeatherSet.ActiveWeatherSet = null;
        RainFollow.instance = null;
        GUITargetMarks.instance = null;
        GUIRadarTargetMarks.instance = null;
        GUIRadarMissileMarks.instance = null;
        ControlPanelManager.instance = null;
        SingleControlManager.SafeSizeOverride = null;
        MenuMaster.instance = null;
        MenuMusic.instance = null;
        MenuInfoBox.instance = null;
        StartPanelManager.instance = null;
        RemoteController.instance = null;
    }

    /// <summary>Runs the initialisation again on <paramref name="store"/>, as a new start of the program would.</summary>
    protected static void Restart(ISettingsStore store) => Master.ResetForTests(store);

    public virtual void Dispose()
    {
        ResetGlobalState();
        Log.EchoToConsole = true;
        GC.SuppressFinalize(this);
    }
}
