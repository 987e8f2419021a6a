using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Environment;

namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// The level that records its flight and plays it back. While the game is PLAYING each physics step in
/// which more than <see cref="FrameSpan"/> of level time has passed since the last frame takes a
/// <see cref="ReplayFrame"/> of every recorded object, before the level's own test; the newest
/// <see cref="ReplayRecording.DefaultCapacity"/> frames are kept. The level clock stands once the last
/// step is done, so nothing is recorded then, while the seconds after a crash are.
/// <para>While <see cref="Master.Replay"/> is set the same step plays the frames back at the same rate
/// and drives the chosen replay camera. The replay view uses the public members: <see cref="InitReplay"/>
/// (jump to 0/5 … 4/5, time stopped), <see cref="StartReplay"/>, <see cref="PlayPauseReplay"/>,
/// <see cref="StopReplay"/>, <see cref="NextReplayCamera"/>, <see cref="SetReplayCamera(string)"/>,
/// <see cref="ReplayFrameCount"/> and <see cref="ReplayIndex"/> for its progress marker, and
/// <see cref="ReplayCameraTitle"/> with <see cref="ReplayCameraTitleChanged"/> for its camera title.</para>
/// Cameras are in Level_Replay.Cameras.cs.
/// </summary>
public partial class Level_Replay : Level
{
    /// <summary>The text the camera title shows for the follow camera.</summary>
    public const string FollowTitle = "FOLLOW";

    /// <summary>Playback clock: the physics-step time summed while playing back, seconds.</summary>
    protected float replayTime;

    /// <summary>Playback clock value at which the last frame was applied, seconds.</summary>
    protected float lastReplayFrame;

    /// <summary>Index of the next frame to apply.</summary>
    protected int replayIndex;

    /// <summary>Level time at which the last frame was recorded, seconds.</summary>
    protected float lastFrame;

    /// <summary>Minimum level time between two recorded frames, and between two applied frames, seconds.</summary>
    protected float frameSpan = 0.0334f;

    /// <summary>The recording, oldest first.</summary>
    protected ReplayRecording replayFrames = new();

    /// <summary>Number of recorded frames, 0 to 2700.</summary>
    public int ReplayFrameCount => replayFrames.Count;

    /// <summary>The same as <see cref="ReplayFrameCount"/>.</summary>
    public int GetReplayFramesCount() => replayFrames.Count;

    /// <summary>Index of the next frame the playback applies.</summary>
    public int ReplayIndex => replayIndex;

    /// <summary>The playback clock, seconds.</summary>
    public float ReplayTime => replayTime;

    /// <summary>Minimum level time between two frames, seconds.</summary>
    public float FrameSpan => frameSpan;

    /// <summary>The recorded frame at <paramref name="index"/> (0 is the oldest kept).</summary>
    public ReplayFrame GetReplayFrame(int index) => replayFrames[index];

    protected override void Setup()
    {
        base.Setup();
        // The hub's pan and zoom move the camera group only while the follow camera is in use.
        InputManager.ReplayCameraActive = static () => ActiveLevel is Level_Replay { ActiveReplayCamera: not null };
    }

    protected override void PhysicsStep()
    {
        if (Master.Replay)
        {
            PlaybackStep();
            return;
        }
        if (Master.GameState != eGameState.PLAYING)
            return;
        if (levelTime - lastFrame > frameSpan)
        {
            lastFrame = levelTime;
            RecordFrame();
        }
        base.PhysicsStep();
    }

    /// <summary>One frame of every live registered object; registered objects that are gone are dropped.</summary>
    private void RecordFrame()
    {
        var frame = replayFrames.TakeOldestForReuse()
            ?? new ReplayFrame { ObjectFrames = new Dictionary<SceneObject, ObjectFrame>(ReplayObjectList.Count) };
        for (var i = 0; i < ReplayObjectList.Count;)
        {
            var o = ReplayObjectList[i];
            if (RecordedComponent(o) is not { } recorded)
            {
                // Recorded objects should stay until the level ends; one that went anyway is forgotten
                // rather than failing every later step.
                Log.Warning($"A recorded object{(o is null ? "" : $" '{o.Name}'")} is gone; it is no longer recorded.", "REPLAY ");
                ReplayObjectList.RemoveAt(i);
                continue;
            }
            frame.ObjectFrames[o!] = recorded.RecordReplayFrame();
            i++;
        }
        replayFrames.Add(frame);
    }

    private static ReplayObject? RecordedComponent(SceneObject? o) =>
        o is { IsAlive: true } && o.GetComponent<ReplayObject>() is { IsAlive: true } r ? r : null;

    private void PlaybackStep()
    {
        replayTime += Time.FixedDeltaTime;
        if (replayTime - lastReplayFrame <= frameSpan)
            return;
        lastReplayFrame = replayTime;
        if (replayFrames.Count == 0)
            return;
        if (replayIndex >= replayFrames.Count)
            replayIndex = replayFrames.Count - 1;
        var frame = replayFrames[replayIndex];
        ApplyFrame(frame, init: false);
        if (replayIndex >= replayFrames.Count - 1)
            InitReplay(0);
        else
            replayIndex++;
        ActiveReplayCamera?.AnimationStep();
    }

    /// <summary>Hands each registered object, in list order, its own frame; objects the frame lacks (or gone) are skipped.</summary>
    private void ApplyFrame(ReplayFrame frame, bool init)
    {
        for (var i = 0; i < ReplayObjectList.Count; i++)
        {
            var o = ReplayObjectList[i];
            if (!frame.ObjectFrames.TryGetValue(o, out var objectFrame) || RecordedComponent(o) is not { } recorded)
                continue;
            if (init)
                recorded.InitReplay(objectFrame);
            else
                recorded.SetReplayFrame(objectFrame);
        }
    }

    /// <summary>
    /// Places every recorded object at frame floor(<see cref="ReplayFrameCount"/> / 5 × <paramref name="index"/>)
    /// (index 0 to 4) and stops time there; the playback clock becomes that frame / 30 s. With no frames it
    /// only stops the message box, exchanges the precipitation and stops time.
    /// </summary>
    public override void InitReplay(int index)
    {
        var count = replayFrames.Count;
        replayIndex = (int)MathF.Floor(count / 5f * index);
        // A jump past the end lands on the last frame.
        replayIndex = count == 0 ? 0 : Math.Clamp(replayIndex, 0, count - 1);
        GUIMessage?.Stop();
        ExchangePrecipitation();
        Time.TimeScale = 0f;
        if (count == 0)
            return;
        if (ActiveAircraft is not null)
            ActiveAircraft.Enabled = false;
        ApplyFrame(replayFrames[replayIndex], init: true);
        if (!(WeatherSet.ActiveWeatherSet?.Lights ?? false))
        {
            foreach (var o in SceneObject.FindObjectsWithTag(Tags.LandingLights))
            {
                o.SetActive(false);
                if (QualitySet.PlatformQualityLevel == 0)
                    SceneSwitches.SetLightsEnabled(o, false);
            }
        }
        GatherReplayCameras();
        if (replayCameraIndex == -2)
        {
            var important = replayCameras.FindIndex(c => c.Important);
            if (important >= 0)
                replayCameraIndex = important;
        }
        SetReplayCamera(replayCameraIndex);
        InputManager.ActiveInputManager?.ResetView();
        replayTime = lastReplayFrame = replayIndex / 30f;
    }

    /// <summary>Lets time run after a jump (time scale 1) and resumes the aircraft's sounds; nothing with no frames.</summary>
    public override void StartReplay()
    {
        if (replayFrames.Count == 0)
            return;
        ActiveAircraft?.ReplayPauseChanged(false);
        Time.TimeScale = 1f;
    }

    /// <summary>Toggles between running (time scale 1) and stopped (0) during a playback.</summary>
    public override void PlayPauseReplay()
    {
        if (replayFrames.Count == 0 || !Master.Replay)
            return;
        if (Time.TimeScale == 1f)
        {
            Time.TimeScale = 0f;
            ActiveAircraft?.ReplayPauseChanged(true);
        }
        else
        {
            Time.TimeScale = 1f;
            ActiveAircraft?.ReplayPauseChanged(false);
        }
    }

    /// <summary>Stops time when the replay view is left.</summary>
    public override void StopReplay()
    {
        if (replayFrames.Count == 0 || !Master.Replay)
            return;
        Time.TimeScale = 0f;
        ActiveAircraft?.ReplayPauseChanged(true);
    }

    /// <summary>The live rain, snow and storm give way to their replay copies (these carry other names, so once).</summary>
    private static void ExchangePrecipitation()
    {
        foreach (var (live, copy) in new[] { ("Rain(Clone)", TemplatePaths.RainReplay), ("Snow(Clone)", TemplatePaths.SnowReplay), ("Storm(Clone)", TemplatePaths.StormReplay) })
        {
            if (SceneObject.Find(live) is not { } o)
                continue;
            // Without its copy the live one stays: some precipitation beats none.
            if (Resources.Load<Template>(copy) is not { } template)
                continue;
            SceneObject.Destroy(o);
            SceneObject.Instantiate(template);
        }
    }
}
