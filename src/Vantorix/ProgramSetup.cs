using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Shared;

namespace Vantorix;

/// <summary>What every host needs before the first scene: data folder, log, settings store, content, language.</summary>
public static class ProgramSetup
{
    /// <summary>Prepares everything; returns a message naming what is wrong with the data folder, or null.</summary>
    public static string? Configure(ProgramOptions o)
    {
        var folder = o.DataDir ?? AppPaths.DataDirectory;
        if (AppPaths.TryUseDataDirectory(folder) is { } problem)
        {
            return o.DataDir is not null
                ? $"--data-dir '{o.DataDir}' {problem}."
                : $"the data folder '{folder}' {problem}; choose another with --data-dir.";
        }
        Log.OpenFile(AppPaths.LogFile);
        Settings.Store = new JsonSettingsStore(AppPaths.SettingsFile);
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        // The game takes its language from the system's on start-up, so the option stands in for the system's.
        if (o.Language is not null)
        {
            Device.SystemLanguage = o.Language;
            Localization.CurrentLanguage = o.Language;
        }
        Master.ForceMobile = o.Mobile;
        Vantorix.Game.Aircraft.Aircraft.DeveloperKeys = o.Developer;
        return null;
    }

    /// <summary>Makes the catalogue entry with this ID the selected one, as the menus do before loading "load".</summary>
    public static bool SelectEntry(string id)
    {
        _ = Master.GameState; // the catalogue is built when the game state first initialises
        var box = PlayBox.PlayBoxes.Find(p => p.ID == id);
        if (box is null)
            return false;
        Master.SelectedPlayBox = box;
        return true;
    }

    /// <summary>Joins the platform services to a runtime's frame (main-thread queue, settings flush, quit, the notice when saving fails).</summary>
    public static void Attach(Runtime runtime)
    {
        runtime.GetSystem<PlatformFrameSystem>();
        runtime.GetSystem<Vantorix.Game.Services.SaveFailureNotice>();
        Master.ApplySound();
    }
}
