using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions;

/// <summary>
/// Headless bench for the mission world: a bare level that is PLAYING, with an interface object "GUI", a
/// recorded-object list and a logging front end; helpers for test clips and for making a step current.
/// </summary>
public abstract class MissionHarness : SceneTest
{
    protected const float Step = 0.02f;

    protected readonly MissionTestLevel Level;
    protected readonly LevelFrontEnd FrontEnd = new();
    protected readonly List<SceneObject> Recorded = [];

    protected MissionHarness()
        : base(Step)
    {
        LevelFrontEnd.Current = FrontEnd;
        ReplayObject.ActiveReplayObjectList = () => Recorded;
        Level = new SceneObject("Level").AddComponent<MissionTestLevel>();
        Level.Gui = new SceneObject("GUI");
        Master.GameState = eGameState.PLAYING;
        Master.Replay = false;
        Master.Paused = false;
    }

    /// <summary>A silent mono clip of <paramref name="seconds"/> registered at "Audio/{name}".</summary>
    protected static AudioClip TestClip(string name, float seconds)
    {
        var clip = AudioClip.Create(name, new float[(int)(seconds * 100f)], 1, 100);
        Resources.Register("Audio/" + name, clip);
        return clip;
    }

    /// <summary>The SH-60B at <paramref name="position"/>, held still (kinematic, no flight model), as the level's helicopter.</summary>
    protected Aircraft_MH60 SpawnHelicopter(Vector3 position)
    {
        new Sh60bAircraftTemplate().Register();
        var o = SceneObject.Instantiate(Resources.Load<Template>(Sh60bAircraftTemplate.Path)!, position);
        var heli = o.GetComponent<Aircraft_MH60>()!;
        heli.Enabled = false;
        heli.Body!.IsKinematic = true;
        Level.ActiveAircraft = heli;
        return heli;
    }

    /// <summary>Makes <paramref name="step"/> the level's current step without running its start.</summary>
    protected T Current<T>(T step) where T : LevelStep
    {
        Level.CurrentStep = step;
        return step;
    }
}
