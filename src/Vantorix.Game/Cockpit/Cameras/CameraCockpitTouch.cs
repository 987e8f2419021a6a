using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>
/// The cockpit look, on the inner cockpit camera: the same gestures as the chase view; until the player
/// moves the look it leans into the bank, and each frame the camera (and the level's cockpit camera)
/// turns toward the look input.
/// </summary>
public class CameraCockpitTouch : CameraGestures
{
    /// <summary>The player has moved the look.</summary>
    public bool setted;
    /// <summary>Look input −1..1.</summary>
    public float AngleX;
    public float AngleY;

    public override void Reset()
    {
        base.Reset();
        setted = false;
    }

    public void SetPanAngle(Vector2 PanAngle)
    {
        AngleX = PanAngle.X;
        AngleY = PanAngle.Y;
    }

    protected override bool GesturesActive => !Master.RemoteControlled;

    protected override void OnDragStarted() => setted = true;

    protected override void OnTap() => setted = false;

    protected override void BeforeApply()
    {
        if (setted || LevelBase.ActiveLevel?.ActiveAircraft is not { } aircraft)
            return;
        // The bank read as a signed angle in radians: raw degrees would swing the look to and fro.
        var roll = CameraMath.Signed(aircraft.Transform.EulerAngles.Z) * EulerMath.Deg2Rad;
        TargetPan = new Vector2(0.2f * MathF.Sin(roll), 0f);
    }

    protected override void AfterApply()
    {
        var dt = Time.DeltaTime;
        var e = Transform.LocalEulerAngles;
        var pitch = CameraMath.LerpAngle(e.X, AngleY * 50f + 8f, 5f * dt);
        var yaw = CameraMath.LerpAngle(e.Y, -50f * AngleX, 5f * dt);
        var angles = new Vector3(pitch, yaw, 0f);
        Transform.LocalEulerAngles = angles;
        if (LevelBase.ActiveLevel?.CockpitCamera is { } cockpitCamera)
            cockpitCamera.Transform.LocalEulerAngles = angles;
    }
}
