using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Cockpit.Cameras;

namespace Vantorix.Game.Cockpit.Showcase;

/// <summary>
/// The menu's helicopter showcase: turns the model by itself, or lets drags orbit and pinches (right-drag with
/// the mouse) zoom a camera round it, with the flight cameras' gestures. Runs in the menu, so it never looks at the
/// game state or the pause.
/// </summary>
public class RotateAR1 : CameraGestures
{
    /// <summary>Degrees per second of the self-turning model.</summary>
    public const float AutoTurnSpeed = 45f;

    public bool AutoRotate = true;
    public Transform? AircraftCamera;
    /// <summary>Eased orbit angles, degrees.</summary>
    public float currentX;
    public float currentY;
    /// <summary>Eased zoom, −1..1.</summary>
    public float currentZoom;

    protected override bool OnlyWhilePlaying => false;

    /// <summary>Gestures start anywhere above the bottom tenth of the screen.</summary>
    protected override Vector4 BoxFractions => new(0f, 1f, 0.1f, 1f);

    /// <summary>Orbit, zoom and deltas to zero, the orbit target to (−0.4, 0.3), no gesture running.</summary>
    public override void Reset()
    {
        base.Reset();
        currentX = currentY = currentZoom = 0f;
        TargetPan = new Vector2(-0.4f, 0.3f);
    }

    /// <summary>The camera's field of view for an eased zoom: 30 at −1, 60 at 0, 90 at +1.</summary>
    public static float FieldOfViewFor(float zoom) => 30f * zoom + 60f;

    protected override void Frame()
    {
        if (!AutoRotate)
        {
            base.Frame();
            return;
        }
        // A fault here is the runtime's to log with the object's name; the menu goes on either way.
        Transform.Rotate(new Vector3(0f, AutoTurnSpeed * Time.DeltaTime, 0f));
    }

    /// <summary>Eases the orbit and zoom toward the targets and places the camera.</summary>
    public override void Apply(float dt)
    {
        currentX = CameraMath.Lerp(currentX, Math.Clamp(TargetPan.X + TargetPanDelta.X, -1f, 1f) * 180f, 3f * dt);
        currentY = CameraMath.Lerp(currentY, Math.Clamp(TargetPan.Y + TargetPanDelta.Y, -1f, 1f) * 40f, 3f * dt);
        currentZoom = CameraMath.Lerp(currentZoom, Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f), 5f * dt);
        if (AircraftCamera is null)
            return;
        var centre = Transform.Position;
        AircraftCamera.Position = new Vector3(centre.X, centre.Y, -20f);
        AircraftCamera.Rotation = Quaternion.Identity;
        AircraftCamera.RotateAround(centre, Vector3.UnitX, currentY);
        AircraftCamera.RotateAround(centre, Vector3.UnitY, -currentX);
        if (AircraftCamera.SceneObject.GetComponent<Camera>() is { } camera)
            camera.FieldOfView = FieldOfViewFor(currentZoom);
    }
}
