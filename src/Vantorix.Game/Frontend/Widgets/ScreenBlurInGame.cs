using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// The blurred background of a level scene: captures the cockpit camera in the cockpit views (1 and 2), otherwise
/// the main camera with every layer shown; the flare layer is off and the near plane at 1 m during the capture.
/// </summary>
public class ScreenBlurInGame : ScreenBlurBase
{
    /// <summary>The camera's near clip plane before the capture, metres.</summary>
    public float originalNearClipPlane = 1f;

    private bool CockpitView => Level.ActiveLevel is { } level && level.CameraView is 1 or 2;

    public override void InitCamera()
    {
        var level = Level.ActiveLevel;
        if (CockpitView)
            sourceCamera = level?.CockpitCamera?.GetComponent<Camera>();
        else
        {
            sourceCamera = level?.MainCamera?.GetComponent<Camera>();
            if (sourceCamera is not null && Manager.instance is { } manager)
                sourceCamera.CullingMask = manager.MainCameraFullMask;
        }
        if (sourceCamera is null)
            return;
        SetFlareLayer(false);
        originalNearClipPlane = sourceCamera.NearClipPlane;
        sourceCamera.NearClipPlane = 1f;
    }

    public override void UnsetCamera()
    {
        if (sourceCamera is null)
            return;
        if (!CockpitView)
        {
            if (Manager.instance is { } manager)
                sourceCamera.CullingMask = manager.MainCameraOriginalMask;
            SetFlareLayer(true);
        }
        sourceCamera.NearClipPlane = originalNearClipPlane;
    }

    private void SetFlareLayer(bool on)
    {
        foreach (var c in sourceCamera!.SceneObject.GetComponents<Component>())
            if (c.GetType().Name == "FlareLayer")
                c.Enabled = on;
    }
}
