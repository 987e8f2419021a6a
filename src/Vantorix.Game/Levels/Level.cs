using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels;

/// <summary>
/// The running level: the one object through which everything else reaches the helicopter, the carrier,
/// the cameras, the cockpit, the controls, the message box, the objective steps, the targets, the score
/// and the level time. Created by instantiating the level template (its creation step builds the world
/// and leaves the game in INTRO with time stopped); the first frame starts the mission; each physics step
/// tests the current step and the end conditions. Creation is in Level.Creation.cs, the run in
/// Level.Run.cs, views, targets and threat states in Level.Views.cs.
/// </summary>
public partial class Level : LevelBase
{
    /// <summary>The running level, from the start of its creation until the next level's.</summary>
    public static new Level? ActiveLevel
    {
        get => LevelBase.ActiveLevel as Level;
        set => LevelBase.ActiveLevel = value;
    }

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
    /// <summary>Index of the carrier route's start point.</summary>
    public int CarrierStartFromPoint;
    /// <summary>The objective steps in order.</summary>
    public List<LevelStep> Steps = [];
    public string BriefingText = "";
    /// <summary>The failure reason given to <see cref="GameOver(string)"/>.</summary>
    public string EndMessage = "";
    public List<string> AchievementsUnlocked = [];
    /// <summary>The catalogue record of the helicopter flown.</summary>
    public AircraftItem? AircraftItem;
    /// <summary>Every recorded object registers its scene object here.</summary>
    public List<SceneObject> ReplayObjectList = [];
    public Vantorix.Game.Aircraft.Aircraft? ActiveAircraft;
    public Iflols? ActiveIflols;
    public LevelStep? CurrentStep;
    public int CurrentStepIndex;
    /// <summary>The helicopter's extra cameras: views 3 and up.</summary>
    public List<Vantorix.Game.Cockpit.Cameras.AircraftCamera> AdditionalCameras = [];
    /// <summary>The presets random weather chooses from.</summary>
    protected List<string> WeatherSets = [WeatherPresets.Day, WeatherPresets.Dawn, WeatherPresets.Overcast, WeatherPresets.Night];
    protected int currentView;
    /// <summary>Seconds left before the win after the last step, or the failure after a crash.</summary>
    protected float endtimeLeft = 2f;
    /// <summary>Viewport part in which enemy targets are chosen.</summary>
    protected Rect viewRect = Rect.Unit;
    /// <summary>The recorder's level time; runs on during the 2 s after a crash.</summary>
    protected float levelTime;
    public float SpeedMax;
    public float SpeedAvg;
    public float AltitudeAvg;
    private float wobbleNumber = 4f;
    private float wobbleDistance = 4f;
    private float hitTime;
    private Vector3 _savedInnerCockpitAngles;
    private Vector3 _savedCockpitAngles;
    private Vector3 _savedMainCameraAngles;

    public override Component? PlayerAircraft => ActiveAircraft;

    public override object? CurrentObjective => CurrentStep;

    public override SceneObject? CurrentObjectiveTarget => CurrentStep?.TargetGO;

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
