using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Where the instruments read the flight from, each null while there is nothing to read.</summary>
internal static class InstrumentSources
{
    public static StateManager? Mirror => StateManager.ActiveStateManager is { IsAlive: true } m ? m : null;

    public static Vantorix.Game.Aircraft.Aircraft? Aircraft =>
        LevelBase.ActiveLevel is { IsAlive: true } level && level.ActiveAircraft is { IsAlive: true } a ? a : null;

    public static Vantorix.Game.Aircraft.Engine? Engine(int index)
    {
        if (Aircraft is not { } a)
            return null;
        var manager = a.goEngineManager is { IsAlive: true } m ? m : a.GetComponentInChildren<EnginesManager>(true);
        return manager?[index];
    }
}
