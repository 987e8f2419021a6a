namespace Vantorix.Game.Levels.Steps;

/// <summary>The canopy part of the take-off steps: in cockpit view it opens at the start and swings shut from the next update.</summary>
internal static class CanopyStep
{
    public static void Run(ref bool toClose, ref bool initcheck)
    {
        var mover = Level.ActiveLevel?.Cockpit?.GetComponentInChildren<ICanopyMover>(true);
        if (toClose)
        {
            toClose = false;
            mover?.Close();
        }
        if (initcheck)
            return;
        initcheck = true;
        if (Master.CameraView == 1 && mover is not null)
        {
            mover.SetOpen();
            toClose = true;
        }
    }
}
