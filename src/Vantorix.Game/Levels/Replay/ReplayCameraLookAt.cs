namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// A fixed spot that turns to follow the helicopter and, with <see cref="Zoom"/>, narrows its field of view
/// with the distance: the full field of view plus 1 degree at the camera, 1 degree at 1000 m or more.
/// </summary>
public class ReplayCameraLookAt : ReplayCamera
{
    /// <summary>The field of view the distance zoom starts from, degrees.</summary>
    public float currentFieldOfView;

    /// <summary>The field of view follows the distance.</summary>
    public bool Zoom = true;

    /// <summary>As the base, but the near clip plane is left to the distance zoom.</summary>
    public override void Activate()
    {
        SetFieldsOfView(InitialFieldOfView);
        AttachMainCamera(Transform);
        SetFullCullingMask();
        HideAircraftCamera();
        ShowTitle();
        currentFieldOfView = InitialFieldOfView;
    }

    protected override void Frame()
    {
        if (ActiveAircraft is not { } aircraft)
            return;
        Transform.LookAt(aircraft.Transform.Position);
        if (!Zoom || AircraftDistance(Transform.Position) is not { } d)
            return;
        SetFieldsOfView(currentFieldOfView + 1f - currentFieldOfView * Ease(d, EasingType.Quartic));
        if (MainCamera is { } camera)
            camera.NearClipPlane = NearClipFor(d);
    }

    /// <summary>The distance zoom starts from <see cref="ReplayCamera.InitialFieldOfView"/> × (1 + zoom).</summary>
    public override void SetZoom(float Zoom)
    {
        if (MainCameraObject is { ActiveSelf: true })
            currentFieldOfView = InitialFieldOfView + InitialFieldOfView * Zoom;
    }
}
