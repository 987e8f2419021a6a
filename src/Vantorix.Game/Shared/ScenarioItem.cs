using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

/// <summary>A selectable scenario of <see cref="Master.Scenarios"/>.</summary>
public sealed class ScenarioItem
{
    /// <summary>Key; also the value of <see cref="Master.Scenario"/>.</summary>
    public string ID = "";
    /// <summary>The scenario's level scene, before the quality suffix.</summary>
    public string Scene = "";
    /// <summary>Airport names separated by ";".</summary>
    public string Airports = "";

    /// <summary>A uniformly chosen airport of <see cref="Airports"/>, "ARP1" when the list is empty.</summary>
    public string GetRandomAirport()
    {
        var names = Airports.Split(';', StringSplitOptions.RemoveEmptyEntries);
        return names.Length == 0 ? TargetNames.ARP1 : names[RandomGen.Range(0, names.Length)];
    }
}
