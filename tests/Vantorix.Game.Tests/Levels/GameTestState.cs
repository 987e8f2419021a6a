using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

/// <summary>Puts the global game state back to a first run on an in-memory store, and cleans up after.</summary>
public abstract class GameTestState : IDisposable
{
    protected const string TestVersion = "1.2.3";

    protected GameTestState()
    {
        Device.Reset();
        Device.SystemLanguage = "english";
        Device.Version = TestVersion;
        Localization.Clear();
        Master.ResetForTests(new MemorySettingsStore());
        // A level left current by an earlier test would answer for this one's aircraft.
        Level.ActiveLevel = null;
    }

    /// <summary>Runs the initialisation again on <paramref name="store"/>, as a new start of the program would.</summary>
    protected static void Restart(ISettingsStore store) => Master.ResetForTests(store);

    public virtual void Dispose()
    {
        Device.Reset();
        Localization.Clear();
        Master.ResetForTests(new MemorySettingsStore());
        Level.ActiveLevel = null;
        GC.SuppressFinalize(this);
    }
}
