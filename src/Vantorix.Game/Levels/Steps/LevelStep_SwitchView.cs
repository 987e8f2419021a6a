/*
 * Completes once the step is Displayed and the level's CameraView equals the wanted view; until
 * both hold, each update just waits.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Switch to the view <see cref="viewTarget"/>.</summary>
public class LevelStep_SwitchView : LevelStep
{
    public int viewTarget = 1;

    public LevelStep_SwitchView(TextMessageEntity me, string target, int viewTarget)
        : base(me, target)
    {
        this.viewTarget = viewTarget;
    }

    public override void Init()
    {
        base.Init();
        // Cleared after the base setup, so a view that already matches cannot complete the step
        // before Displayed is set.
        Displayed = false;
    }

    public override void Update()
    {
        base.Update();
        if (Displayed && Level.CameraView == viewTarget)
            Complete(true, true);
    }
}
