using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft.Deck;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Levels;

/// <summary>
/// The running level: the one object through which everything else reaches the helicopter, the carrier,
/// the cameras, the cockpit, the controls, the message box, the objective steps, the targets, the score
/// and the level time. Created by instantiating the level template (its creation step builds the world
/// and leaves the game in INTRO with time stopped); the first frame starts the mission; each physics step
/// tests the current step and the end conditions. Creation is in Level.Creation.cs, the run in
/// Level.Run.cs, views, targets and threat states in Level.Views.cs.
/// </summary>
public partial class Level : Component
{
    /// <summary>Start position in metres; <see cref="StartY"/> is the height above the ground below (x, z).</summary>
    public float StartX;
    public float StartY;
    public float StartZ;
    /// <summary>Start heading, degrees.</summary>
    public float StartRotationY;
    /// <summary>Start forward speed, m/s.</summary>
    public float StartSpeed;
    /// <summary>Start throttle given to the input hub (0.7 hovers).</summary>
    public float StartPotenza;
    public eGearState StartCarrello;
    /// <summary>Draws a random start pose instead of the template's.</summary>
    public bool RandomStart = true;
    /// <summary>The carrier starts at a random point of its route.</summary>
    public bool RandomStartCarrier = true;
    /// <summary>Read by the weather preset at its creation.</summary>
    public bool UseTimeSettings;
    /// <summary>Index of the carrier route's start point.</summary>
    public int CarrierStartFromPoint;
    /// <summary>Time limit in seconds; 0 or less means none.</summary>
    public float LevelAvailableTime;
    /// <summary>The objective steps in order.</summary>
    public List<LevelStep> Steps = [];
    /// <summary>The known target tags; grows during the level.</summary>
    public List<TargetTag> TargetTags = [];
    public string BriefingText = "";
    /// <summary>The failure reason given to <see cref="GameOver(string)"/>.</summary>
    public string EndMessage = "";
    public List<string> AchievementsUnlocked = [];
    /// <summary>The catalogue record of the helicopter flown.</summary>
    public AircraftItem? AircraftItem;
    /// <summary>Weather settings for the preset: wind speed (m/s), its direction (degrees), cover, height factor, fog.</summary>
    public float SettingsWind;
    public float SettingsWindDirection;
    public float SettingsClouds;
    public float SettingsCloudsHeight;
    public float SettingsFog;
    public bool SettingsRain;
    public bool SettingsSnow;
    public bool SettingsStorm;
    public SceneObject? Ocean;
    public float Score;
    /// <summary>The mission has started.</summary>
    public bool Started;
    /// <summary>Landing-aid state: -2 none, -1 not on approach, 0 low, 1 on the slope, 2 high.</summary>
    public int IflolsState = -1;
    /// <summary>Threat state 0 to 3.</summary>
    public int ILSState;
    /// <summary>The running level, from the start of its creation until the next level's.</summary>
    public static Level? ActiveLevel;
    /// <summary>Every recorded object registers its scene object here.</summary>
    public List<SceneObject> ReplayObjectList = [];
    public TargetTag? RadarCurrentWaypoint;
    public TargetTag? RadarCurrentTarget;
    public Vantorix.Game.Aircraft.Aircraft? ActiveAircraft;
    public SceneObject? ActiveCarrier;
    public SceneObject? CameraGroup;
    public SceneObject? MainCamera;
    public SceneObject? AircraftCamera;
    public SceneObject? CockpitCamera;
    public SceneObject? InnerCockpitCamera;
    /// <summary>Root of the on-screen controls, set at mission start.</summary>
    public SceneObject? Controls;
    public IMessageBox? GUIMessage;
    public SceneObject? Cockpit;
    public Iflols? ActiveIflols;
    public SceneObject? Shadow;
    /// <summary>The current view: 0 chase, 1 cockpit, 2 cockpit camera with head-up display, 3 and up extra cameras.</summary>
    public int CameraView;
    /// <summary>Seconds of level time; stands once the last step is done.</summary>
    public float LevelTime;
    public LevelStep? CurrentStep;
    /// <summary>"GUI", parent of the cockpit.</summary>
    public SceneObject? Gui;
    public int CurrentStepIndex;
    /// <summary>The helicopter's extra cameras: views 3 and up.</summary>
    public List<Vantorix.Game.Cockpit.Cameras.AircraftCamera> AdditionalCameras = [];
    /// <summary>The presets random weather chooses from.</summary>
    protected List<string> WeatherSets = ["DAY", "DAWN", "OVERCAST", "NIGHT"];
    protected int currentView;
    /// <summary>Seconds left before the win after the last step, or the failure after a crash.</summary>
    protected float endtimeLeft = 2f;
    /// <summary>Viewport part in which enemy targets are chosen.</summary>
    protected Rect viewRect = Rect.Unit;
    /// <summary>The recorder's level time; runs on during the 2 s after a crash.</summary>
    protected float levelTime;
    /// <summary>The on-screen controls by object name.</summary>
    public Dictionary<string, ISingleControl> SingleControls = [];
    public float SpeedMax;
    public float SpeedAvg;
    public float AltitudeAvg;
    private float wobbleNumber = 4f;
    private float wobbleDistance = 4f;
    /// <summary>The catapult wobble of the cameras runs.</summary>
    public bool IsShacking;
    private float hitTime;
    private Vector3 _savedInnerCockpitAngles;
    private Vector3 _savedCockpitAngles;
    private Vector3 _savedMainCameraAngles;

    /// <summary>What destroyed the helicopter (the source of the fatal hit); empty otherwise.</summary>
    public string DestroyedBy = "";
    /// <summary>Forward speed at the last touchdown, m/s (the helicopter writes it).</summary>
    public float LandingSpeed;
    /// <summary>Sink rate at the last touchdown, m/s (the helicopter writes it).</summary>
    public float LandingVerticalSpeed;

    /// <summary>A required template or scene object was missing; the level went back to the menu.</summary>
    public bool BuildFailed { get; private set; }

    /// <summary>Seconds left of the end delay (tests and the result views read it).</summary>
    public float EndTimeLeft => endtimeLeft;

    /// <summary>The recorder's clock.</summary>
    public float RecorderTime => levelTime;

    /// <summary>Which view was set last.</summary>
    public int CurrentViewSet => currentView;

    /// <summary>The viewport part in which enemy targets are chosen (x, y, width, height, 0 to 1).</summary>
    public Rect ViewRect
    {
        get => viewRect;
        set => viewRect = value;
    }

    /// <summary>
    /// The same search as <see cref="Master.FindGO"/>: the container and its active descendants, depth
    /// first, the first exact name match, or null.
    /// </summary>
    public static SceneObject? FindGO(SceneObject? container, string name) => Master.FindGO(container, name);

    /// <summary>The ID of the helicopter to fly; the base gives the player's choice.</summary>
    public virtual string AircraftModel => Master.Aircraft;

    /// <summary>Whether an achievement was reached in this call; none in the base.</summary>
    public virtual bool CheckAchievements() => false;

    /// <summary>Places every recorded object at a fifth of the recording; nothing in the base.</summary>
    public virtual void InitReplay(int index)
    {
    }

    public virtual void StartReplay()
    {
    }

    public virtual void PlayPauseReplay()
    {
    }

    public virtual void StopReplay()
    {
    }

    public virtual void SetReplayCamera(int Index)
    {
    }

    public virtual void NextReplayCamera()
    {
    }

    protected override void OnDestroyed()
    {
        // ActiveLevel keeps pointing at a finished level until the next one is created; only the
        // engine's references go.
        StopAllRoutines();
    }
}
