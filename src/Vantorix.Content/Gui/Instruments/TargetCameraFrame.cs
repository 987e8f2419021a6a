using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;
using Vantorix.Game.Levels;

namespace Vantorix.Content.Gui.Instruments;

/// <summary>
/// Opens the target camera's window only while the level's current step has a target to look at, and
/// keeps its frame over that window whatever the screen's shape.
/// </summary>
public sealed class TargetCameraFrame : Component
{
    public GUITargetCamera? targetCamera;

    protected override void LateFrame()
    {
        if (GetComponent<UIWidget>() is not { } frame || UIRoot.Find(Transform) is not { } root)
            return;
        var open = Level.ActiveLevel?.CurrentStep?.TargetGO is { IsAlive: true };
        if (targetCamera is { IsAlive: true } && targetCamera.Enabled != open)
            targetCamera.Enabled = open;
        frame.Enabled = open;
        var screen = UIRoot.ScreenSize;
        var r = GUITargetCamera.WindowRect(screen.X, screen.Y);
        var min = root.ScreenToUI(new Vector2(r.X * screen.X, r.Y * screen.Y));
        var max = root.ScreenToUI(new Vector2(r.XMax * screen.X, r.YMax * screen.Y));
        var parent = Transform.Parent;
        var centre = new Vector3((min + max) * 0.5f, 0f);
        Transform.LocalPosition = parent is null ? centre : parent.InverseTransformPoint(root.Transform.TransformPoint(centre));
        frame.SetDimensions((int)(max.X - min.X) + 6, (int)(max.Y - min.Y) + 6);
    }
}
