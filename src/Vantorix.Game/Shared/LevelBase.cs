using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

/// <summary>
/// The running level as the subsystems beneath the level framework reach it: the scene objects it found,
/// the view, the targets, the score, the level time and the end calls. The level (Vantorix.Game.Levels.Level)
/// derives from it and builds the world from every subsystem, so those subsystems reach back up only
/// through this base. The player's helicopter is <see cref="PlayerAircraft"/>; the aircraft layer gives it
/// its type.
/// </summary>
public abstract class LevelBase : Component
{
    /// <summary>The running level, from the start of its creation until the next level's.</summary>
    public static LevelBase? ActiveLevel;

    public SceneObject? ActiveCarrier;
    public SceneObject? CameraGroup;
    public SceneObject? MainCamera;
    public SceneObject? AircraftCamera;
    public SceneObject? CockpitCamera;
    public SceneObject? InnerCockpitCamera;
    /// <summary>"GUI", parent of the cockpit.</summary>
    public SceneObject? Gui;
    public SceneObject? Cockpit;
    public SceneObject? Shadow;
    public SceneObject? Ocean;
    /// <summary>Root of the on-screen controls, set at mission start.</summary>
    public SceneObject? Controls;
    /// <summary>The on-screen controls by object name.</summary>
    public Dictionary<string, ISingleControl> SingleControls = [];
    public IMessageBox? GUIMessage;
    /// <summary>The current view: 0 chase, 1 cockpit, 2 cockpit camera with head-up display, 3 and up extra cameras.</summary>
    public int CameraView;
    /// <summary>The catapult wobble of the cameras runs.</summary>
    public bool IsShacking;
    /// <summary>The known target tags; grows during the level.</summary>
    public List<TargetTag> TargetTags = [];
    public TargetTag? RadarCurrentWaypoint;
    public TargetTag? RadarCurrentTarget;
    /// <summary>Landing-aid state: -2 none, -1 not on approach, 0 low, 1 on the slope, 2 high.</summary>
    public int IflolsState = -1;
    /// <summary>Threat state 0 to 3.</summary>
    public int ILSState;
    /// <summary>The mission has started.</summary>
    public bool Started;
    public float Score;
    /// <summary>Seconds of level time; stands once the last step is done.</summary>
    public float LevelTime;
    /// <summary>Time limit in seconds; 0 or less means none.</summary>
    public float LevelAvailableTime;
    /// <summary>What destroyed the helicopter (the source of the fatal hit); empty otherwise.</summary>
    public string DestroyedBy = "";
    /// <summary>Forward speed at the last touchdown, m/s (the helicopter writes it).</summary>
    public float LandingSpeed;
    /// <summary>Sink rate at the last touchdown, m/s (the helicopter writes it).</summary>
    public float LandingVerticalSpeed;
    /// <summary>Read by the weather preset at its creation.</summary>
    public bool UseTimeSettings;
    /// <summary>Weather settings for the preset: wind speed (m/s), its direction (degrees), cover, height factor, fog.</summary>
    public float SettingsWind;
    public float SettingsWindDirection;
    public float SettingsClouds;
    public float SettingsCloudsHeight;
    public float SettingsFog;
    public bool SettingsRain;
    public bool SettingsSnow;
    public bool SettingsStorm;

    /// <summary>The player's helicopter, untyped here; the aircraft layer reads it as its own type.</summary>
    public abstract Component? PlayerAircraft { get; }

    /// <summary>The current objective step; lower subsystems test it for the step interfaces they declare.</summary>
    public abstract object? CurrentObjective { get; }

    /// <summary>The scene object the current step points at, or null.</summary>
    public abstract SceneObject? CurrentObjectiveTarget { get; }

    public abstract void Win();

    /// <summary>Fails with an empty reason (a crash, the pause view's exit).</summary>
    public void GameOver() => GameOver("");

    /// <summary>Fails the level once with a localised reason. A level already decided ignores it.</summary>
    public abstract void GameOver(string Message);

    /// <summary>Leaving from the pause view: a current free-flight step is done and the level won; otherwise it fails.</summary>
    public abstract void Leave();

    public abstract void AddScore(int Score);

    public abstract void SetPaused();

    public abstract void SetResumed();

    public abstract void SetView(int view);

    public abstract void NextCameraView();

    public abstract void SetGUIEnabled(bool enabled);

    /// <summary>The catapult wobble of the cameras.</summary>
    public abstract void Shake();

    public abstract void NextRadarTarget();

    /// <summary>Switches the replay to the named camera; a level that does not record has none.</summary>
    public virtual void SetReplayCamera(string cameraName)
    {
    }
}
