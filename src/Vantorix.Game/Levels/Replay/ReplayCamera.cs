using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// A camera spot of the replay. It owns no camera: when enabled (the replay player enables the chosen one
/// and disables the rest) its <see cref="Activate"/> moves the level's main camera under it. Scenes author
/// every replay camera with the component disabled. The base activation gives both the main and the
/// aircraft camera <see cref="InitialFieldOfView"/>, a near clip plane of 0.7 m and the full culling mask,
/// and hides the aircraft camera.
/// </summary>
public class ReplayCamera : Component
{
    /// <summary>The ground layers 13 and 15, for the line-of-sight and clearance rays.</summary>
    public const int GroundLayerMask = Layers.CameraGroundMask;

    /// <summary>Beyond this distance to the aircraft, metres, the distance ease is 1.</summary>
    public const float EaseDistance = 1000f;

    /// <summary>The camera may be chosen however far the helicopter is.</summary>
    public bool AlwaysInclude;

    /// <summary>The first such camera is chosen when the level's first playback starts.</summary>
    public bool Important;

    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public float InitialNearClipPlane = 1f;

    /// <summary>Field of view on activation, degrees.</summary>
    public float InitialFieldOfView = 60f;

    /// <summary>Shown upper-cased as the replay view's camera title; the name <c>SetReplayCamera(string)</c> looks for.</summary>
    public string ReplayCameraName = "";

    /// <summary>While this camera is chosen the helicopter's simple shadow projector is used (with real-time shadows on).</summary>
    public bool UseLowShadows = true;

    /// <summary>The level's main camera object, when a level runs.</summary>
    protected static SceneObject? MainCameraObject => Level.ActiveLevel?.MainCamera;

    /// <summary>The camera component of the main camera.</summary>
    protected static Camera? MainCamera => MainCameraObject?.GetComponent<Camera>();

    /// <summary>The camera component of the aircraft camera.</summary>
    protected static Camera? AircraftCamera => Level.ActiveLevel?.AircraftCamera?.GetComponent<Camera>();

    /// <summary>The player's aircraft, when a level runs.</summary>
    protected static Vantorix.Game.Aircraft.Aircraft? ActiveAircraft => Level.ActiveLevel?.ActiveAircraft;

    protected override void OnEnabled() => Activate();

    /// <summary>Runs each time the component is enabled: places the main camera under this object.</summary>
    public virtual void Activate()
    {
        SetFieldsOfView(InitialFieldOfView);
        if (MainCamera is { } camera)
            camera.NearClipPlane = 0.7f;
        AttachMainCamera(Transform);
        SetFullCullingMask();
        HideAircraftCamera();
        ShowTitle();
    }

    /// <summary>Called by the player after each applied frame while this camera is chosen. Base: nothing.</summary>
    public virtual void AnimationStep()
    {
    }

    /// <summary>A zoom of -1..1. Base: field of view <see cref="InitialFieldOfView"/> + min(0, <see cref="InitialFieldOfView"/> × zoom / 3).</summary>
    public virtual void SetZoom(float Zoom)
    {
        if (MainCameraObject is { ActiveSelf: true } && MainCamera is { } camera)
            camera.FieldOfView = InitialFieldOfView + MathF.Min(0f, InitialFieldOfView * Zoom / 3f);
    }

    /// <summary>Field of view of the main and the aircraft camera, degrees.</summary>
    protected static void SetFieldsOfView(float degrees)
    {
        if (MainCamera is { } main)
            main.FieldOfView = degrees;
        if (AircraftCamera is { } aircraft)
            aircraft.FieldOfView = degrees;
    }

    /// <summary>The main camera becomes a child of <paramref name="parent"/> with a zero local pose.</summary>
    protected static void AttachMainCamera(Transform? parent)
    {
        if (MainCameraObject is not { } main || parent is null)
            return;
        main.Transform.SetParent(parent, false);
        main.Transform.LocalPosition = Vector3.Zero;
        main.Transform.LocalEulerAngles = Vector3.Zero;
    }

    protected static void SetFullCullingMask()
    {
        if (MainCamera is { } camera)
            camera.CullingMask = Manager.instance?.MainCameraFullMask ?? -1;
    }

    protected static void HideAircraftCamera() => Level.ActiveLevel?.AircraftCamera?.SetActive(false);

    /// <summary>The replay view's camera title shows this camera's name in upper case.</summary>
    protected void ShowTitle()
    {
        if (Level.ActiveLevel is Level_Replay level)
            level.ShowReplayCameraTitle(ReplayCameraName.ToUpper(CultureInfo.InvariantCulture));
    }

    /// <summary>min(distance from <paramref name="from"/> to the aircraft, 1000) in metres, or null with no aircraft.</summary>
    protected static float? AircraftDistance(Vector3 from) =>
        ActiveAircraft is { } aircraft ? MathF.Min(Vector3.Distance(from, aircraft.Transform.Position), EaseDistance) : null;

    /// <summary>The ease-out of <paramref name="distance"/> / 1000: 0 at the camera, 1 at 1000 m or more.</summary>
    protected static float Ease(float distance, EasingType kind) => Easing.EaseOut(distance / EaseDistance, kind);

    /// <summary>The near clip plane for an aircraft at <paramref name="distance"/>: max(2, distance − 600) metres.</summary>
    protected static float NearClipFor(float distance) => MathF.Max(2f, distance - 600f);
}
