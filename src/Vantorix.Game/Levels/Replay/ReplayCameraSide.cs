using System.Numerics;

namespace Vantorix.Game.Levels.Replay;

/// <summary>A view from beside the helicopter: 50 m to its west, 10 m up and 30 m to its north, looking at it.</summary>
public class ReplayCameraSide : ReplayCamera
{
    /// <summary>Where the camera sits from the aircraft, in world axes, metres.</summary>
    public static readonly Vector3 Offset = new(-50f, 10f, 30f);

    protected override void Frame()
    {
        if (ActiveAircraft is not { } aircraft)
            return;
        var target = aircraft.Transform.Position;
        Transform.Position = target + Offset;
        Transform.LookAt(target);
    }

    /// <summary>Field of view <see cref="ReplayCamera.InitialFieldOfView"/> × (1 + zoom / 1.5).</summary>
    public override void SetZoom(float Zoom)
    {
        if (MainCameraObject is { ActiveSelf: true } && MainCamera is { } camera)
            camera.FieldOfView = InitialFieldOfView + InitialFieldOfView * Zoom / 1.5f;
    }
}
