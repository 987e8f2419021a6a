using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>Fixes its camera's aspect ratio at creation.</summary>
public class CameraAspect : Component
{
    /// <summary>Width over height.</summary>
    public float Aspect = 1f;

    protected override void Setup()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.Aspect = Aspect;
    }
}
