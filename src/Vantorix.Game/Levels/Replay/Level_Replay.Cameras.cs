using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Environment;

namespace Vantorix.Game.Levels.Replay;

public partial class Level_Replay
{
    /// <summary>A camera farther than this from the aircraft is skipped unless it is marked <c>AlwaysInclude</c>, metres.</summary>
    public const float CameraMaxDistance = 2000f;

    /// <summary>A camera nearer than this is taken without the line-of-sight test, metres.</summary>
    public const float CameraNearDistance = 100f;

    /// <summary>The replay cameras of the scene, gathered at each start of a playback, in hierarchy order.</summary>
    protected List<ReplayCamera> replayCameras = [];

    /// <summary>The chosen camera: an index into <see cref="replayCameras"/>, -1 the follow camera, -2 before the first playback.</summary>
    protected int replayCameraIndex = -2;

    /// <summary>The chosen replay camera, or null while the follow camera is in use.</summary>
    public ReplayCamera? ActiveReplayCamera =>
        replayCameraIndex >= 0 && replayCameraIndex < replayCameras.Count && replayCameras[replayCameraIndex].IsAlive
            ? replayCameras[replayCameraIndex]
            : null;

    /// <summary>The chosen camera: an index into <see cref="ReplayCameras"/>, -1 the follow camera, -2 before the first playback.</summary>
    public int ReplayCameraIndex => replayCameraIndex;

    /// <summary>The replay cameras gathered at the last start of a playback.</summary>
    public IReadOnlyList<ReplayCamera> ReplayCameras => replayCameras;

    /// <summary>What the replay view's camera title shows: the chosen camera's name in upper case, or "FOLLOW".</summary>
    public string ReplayCameraTitle { get; private set; } = "";

    /// <summary>Raised with the new title each time a camera is chosen; the replay view shows it while it is open.</summary>
    public event Action<string>? ReplayCameraTitleChanged;

    /// <summary>Sets the camera title (the replay cameras call this when they activate).</summary>
    public void ShowReplayCameraTitle(string title)
    {
        ReplayCameraTitle = title;
        ReplayCameraTitleChanged?.Invoke(title);
    }

    private void GatherReplayCameras() => replayCameras = [.. SceneObject.FindObjectsOfType<ReplayCamera>(true)];

    /// <summary>
    /// Chooses camera <paramref name="Index"/> of the gathered cameras, or the follow camera for an index
    /// below 0 (or past the list, which a camera removed since the last playback leaves). Every other replay
    /// camera is disabled; the chosen one's activation places the main camera.
    /// </summary>
    public override void SetReplayCamera(int Index)
    {
        foreach (var c in replayCameras)
        {
            if (c.IsAlive)
                c.Enabled = false;
        }
        if (Index >= replayCameras.Count || (Index >= 0 && !replayCameras[Index].IsAlive))
            Index = -1;
        if (Index < 0)
        {
            if (QualitySet.RealtimeShadows)
                Shadow?.GetComponentInChildren<ShadowFollow>(true)?.SetLowShadow(false);
            if (MainCamera is not null && CameraGroup is not null)
            {
                MainCamera.Transform.SetParent(CameraGroup.Transform, false);
                MainCamera.Transform.LocalPosition = Vector3.Zero;
                MainCamera.Transform.LocalEulerAngles = Vector3.Zero;
                if (MainCamera.GetComponent<Camera>() is { } camera)
                {
                    camera.FieldOfView = 60f;
                    camera.NearClipPlane = 0.5f;
                    camera.CullingMask = Manager.instance?.MainCameraFullMask ?? -1;
                }
            }
            replayCameraIndex = -1;
            AircraftCamera?.SetActive(false);
            ShowReplayCameraTitle(FollowTitle);
        }
        else
        {
            replayCameraIndex = Index;
            var chosen = replayCameras[Index];
            chosen.Enabled = true;
            if (QualitySet.RealtimeShadows)
                Shadow?.GetComponentInChildren<ShadowFollow>(true)?.SetLowShadow(chosen.UseLowShadows);
        }
        if (SceneObject.Find(ObjectNames.Sun)?.GetComponent<Light>() is { } sun)
        {
            sun.Enabled = false;
            sun.Enabled = true;
        }
        InputManager.ActiveInputManager?.ResetView();
    }

    /// <summary>Chooses the first camera of that <c>ReplayCameraName</c>, or re-applies the current choice when none has it.</summary>
    public override void SetReplayCamera(string cameraName)
    {
        var index = replayCameras.FindIndex(c => c.IsAlive && c.ReplayCameraName == cameraName);
        SetReplayCamera(index >= 0 ? index : replayCameraIndex);
    }

    /// <summary>
    /// The camera button: the next camera after the chosen one, in list order, that is nearer than 2000 m to
    /// the aircraft's recorded position (or marked <c>AlwaysInclude</c>) and either nearer than 100 m or with
    /// a clear line of sight over the ground layers; after the last one, the follow camera. Nothing with no frames.
    /// </summary>
    public override void NextReplayCamera()
    {
        if (replayFrames.Count == 0)
            return;
        var target = RecordedAircraftPosition();
        var choice = -1;
        for (var i = Math.Max(0, replayCameraIndex + 1); i < replayCameras.Count; i++)
        {
            var c = replayCameras[i];
            if (!c.IsAlive)
                continue;
            var from = c.Transform.Position;
            var d = Vector3.Distance(from, target);
            if (d >= CameraMaxDistance && !c.AlwaysInclude)
                continue;
            if (d < CameraNearDistance || !Physics.Raycast(from, (target - from) / d, d, ReplayCamera.GroundLayerMask))
            {
                choice = i;
                break;
            }
        }
        SetReplayCamera(choice);
    }

    private Vector3 RecordedAircraftPosition()
    {
        var frame = replayFrames[Math.Clamp(replayIndex, 0, replayFrames.Count - 1)];
        if (ActiveAircraft is { } aircraft)
        {
            return frame.ObjectFrames.TryGetValue(aircraft.SceneObject, out var f) ? f.Position : aircraft.Transform.Position;
        }
        return Vector3.Zero;
    }
}
