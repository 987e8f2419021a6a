using System.Numerics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>The camera gestures of the remote-control layout: a box in the lower right quarter, eased here and written whole to the hub.</summary>
public class CameraRemoteTouch : CameraGestures
{
    /// <summary>The eased pan, −1..1.</summary>
    public Vector2 PanAngle;
    /// <summary>The eased zoom, −1..1.</summary>
    public float Zoom;

    protected override Vector4 BoxFractions => new(0.5f, 0.9f, 0.5f, 1f);

    public override void Reset()
    {
        base.Reset();
        PanAngle = Vector2.Zero;
        Zoom = 0f;
    }

    public override void Apply(float dt)
    {
        PanAngle = Vector2.Lerp(PanAngle, ClampPan(TargetPan + TargetPanDelta), CameraMath.Clamp01(5f * dt));
        Zoom = CameraMath.Lerp(Zoom, Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f), 5f * dt);
        if (InputManager.ActiveInputManager is { } hub)
        {
            hub.PanAngle = PanAngle;
            hub.Zoom = Zoom;
        }
    }
}
