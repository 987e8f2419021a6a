using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>A fuel switch: breaks engine <see cref="engineIndex"/> of the helicopter (the switch value is not used).</summary>
public class GUI_FuelSwitch : Component
{
    public int engineIndex = 1;

    public void OnSwitch(bool value) => LevelBase.ActiveLevel?.ActiveAircraft?.goEngineManager?[engineIndex]?.BrokeEngine();
}
