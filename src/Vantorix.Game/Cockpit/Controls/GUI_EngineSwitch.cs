using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>An engine switch: sets engine <see cref="engineIndex"/> of the helicopter on fire (the switch value is not used).</summary>
public class GUI_EngineSwitch : Component
{
    public int engineIndex = 1;

    public void OnSwitch(bool value) => LevelBase.ActiveLevel?.ActiveAircraft?.goEngineManager?[engineIndex]?.FireEngine();
}
