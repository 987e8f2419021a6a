using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Parks the helicopter on the catapult without placing it; completes when the message box is clear.</summary>
public class LevelStep_TakeOffCarrierSetup : LevelStep
{
    public override void Init()
    {
        base.Init();
        CarrierPark.Park(Aircraft, false);
    }

    public override void Update()
    {
        base.Update();
        if (Displayed && Level.GUIMessage is not { isShowing: true })
            Complete(false, true);
    }
}
