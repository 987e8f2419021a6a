using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Cockpit.Cameras;

namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// The recorded object on the chase-camera group: during a playback the follow camera is the group
/// replaying its own recorded pose, and the player's pan turns the view about the point where the
/// helicopter is (fully right 180 degrees, fully up 20 degrees); released, the view eases back over
/// <see cref="TimeBack"/> seconds, the horizontal turn then restarting from 0 and the vertical keeping its value.
/// </summary>
public class CameraGroupReplayController : ReplayObject
{
    /// <summary>The player's pan input, each -1 to 1.</summary>
    public float AngleX;
    public float AngleY;

    /// <summary>How long the view eases back after the pan is released, seconds.</summary>
    public float TimeBack = 3f;

    /// <summary>Easing time left, seconds; -1 before the first applied frame.</summary>
    public float timeBack = -1f;

    /// <summary>Current horizontal and vertical turn of the view, degrees.</summary>
    public float currentX;
    public float currentY;

    /// <summary>Time since the level loaded at the last applied frame, seconds.</summary>
    public float lastUpdateTime;

    /// <summary>The point the view turns about: the recorded centre of the frame.</summary>
    public Vector3 rotationCenter;

    /// <summary>The level's main camera.</summary>
    public Transform? cameraObject;

    /// <summary>The group's pose, and the point where the helicopter will be at the next step.</summary>
    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<ObjectFrameCameraGroup>();
        if (Level.ActiveLevel?.ActiveAircraft is { } aircraft)
            frame.RotationCenter = aircraft.Transform.Position + aircraft.Velocity * Time.FixedDeltaTime;
        return frame;
    }

    /// <summary>Takes the frame's pose and switches the live orbit and chase cameras off.</summary>
    public override void InitReplay(ObjectFrame Frame)
    {
        Transform.Position = Frame.Position;
        Transform.EulerAngles = Frame.EulerAngles;
        if (GetComponent<RotateAR2>() is { } orbit)
            orbit.Enabled = false;
        if (GetComponent<CameraSmooth>() is { } chase)
            chase.Enabled = false;
        cameraObject = Level.ActiveLevel?.MainCamera?.Transform;
        lastUpdateTime = Time.SceneTime;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame is not ObjectFrameCameraGroup f)
        {
            base.SetReplayFrame(Frame);
            return;
        }
        Transform.Position = f.Position;
        Transform.EulerAngles = f.EulerAngles;
        rotationCenter = f.RotationCenter;
        var now = Time.SceneTime;
        FixedUpdate1(now - lastUpdateTime);
        lastUpdateTime = now;
    }

    /// <summary>The pan input, each axis -1 to 1.</summary>
    public void SetPanAngle(Vector2 pan)
    {
        AngleX = pan.X;
        AngleY = pan.Y;
    }

    /// <summary>The name the input hub sends the replay pan by (the chase camera takes the live one).</summary>
    public void SetReplayPanAngle(Vector2 pan) => SetPanAngle(pan);

    /// <summary>The view-turning step over <paramref name="localDeltaTime"/> seconds of playback.</summary>
    public void FixedUpdate1(float localDeltaTime)
    {
        // Only the follow camera is ours to turn: under a replay camera the main camera must keep that
        // camera's pose, and the clearance lift would leave it offset.
        if (cameraObject is not { } cam || !ReferenceEquals(cam.Parent, Transform))
            return;
        var k = localDeltaTime * 3f;
        if (AngleX != 0f || AngleY != 0f)
        {
            timeBack = TimeBack;
            currentX = Lerp(currentX, AngleX * 180f, k);
            currentY = Lerp(currentY, AngleY * 20f, k);
            cam.LocalPosition = Vector3.Zero;
            cam.LocalRotation = Quaternion.Identity;
            var right = Level.ActiveLevel?.ActiveAircraft?.Transform.Right ?? Transform.Right;
            cam.RotateAround(rotationCenter, right, currentY);
            cam.RotateAround(rotationCenter, Transform.Up, -currentX);
        }
        else if (timeBack < 0f)
        {
            timeBack = 0f;
            cam.LocalPosition = Vector3.Zero;
            cam.LocalRotation = Quaternion.Identity;
        }
        else if (timeBack > 0f)
        {
            timeBack -= Time.FixedDeltaTime;
            currentX = 0f;
            var t = Math.Clamp(k, 0f, 1f);
            cam.LocalPosition = Vector3.Lerp(cam.LocalPosition, Vector3.Zero, t);
            cam.LocalRotation = Quaternion.Slerp(cam.LocalRotation, Quaternion.Identity, t);
        }
        if (Physics.Raycast(cam.Position + Vector3.UnitY * 100f, -Vector3.UnitY, out var hit, 200f, ReplayCamera.GroundLayerMask)
            && hit.Point.Y > cam.Position.Y)
        {
            var p = cam.Position;
            cam.Position = new Vector3(p.X, hit.Point.Y + 0.2f, p.Z);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
