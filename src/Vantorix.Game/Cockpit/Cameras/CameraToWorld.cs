using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>Publishes its camera's camera-to-world matrix as the global shader matrix "_Camera2World".</summary>
public class CameraToWorld : Component
{
    protected override void LateFrame()
    {
        if (GetComponent<Camera>() is { } camera)
            Shader.SetGlobalMatrix("_Camera2World", camera.CameraToWorldMatrix);
    }
}
