/*
 * Loads the scenario 1 free flights headless and checks by name the parts of the world that the
 * level code looks up. The theory selects a PlayBox, loads its scene through Host and inspects the
 * built objects while the game is still in INTRO. It then steps once to reach PLAYING, runs two
 * more seconds and searches Problems for reports of absent things. The other two tests load no
 * scene: one instantiates the weather templates, the other asks Localization for keys.
 */
using Vantorix.Content;
using Vantorix.Content.Levels;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>Builds scene1 with each of its free flights headless and checks every name the level code looks up.</summary>
public sealed class Scene1ContentTests : ContentSceneFixture
{
    [Theory]
    [InlineData("0125", "scene1")]
    [InlineData("0126", "scene1")]
    [InlineData("0127", "scene1low")]
    public void AFreeFlightOfScenario1_BuildsItsWholeWorld(string entry, string scene)
    {
        // The selection is static and has to be made before the scene loads, because the level
        // that gets built takes its name from it, as the check on SceneObject.Name shows.
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == entry);
        Assert.NotNull(Master.SelectedPlayBox);
        // Guards the test data: an ID that belongs to another kind of level stops here, before a
        // scene is loaded for it.
        Assert.Contains(Master.SelectedPlayBox.levelName, FreeFlightLevels.Scenario1);

        Host.LoadScene(scene);

        // IsType accepts the exact type only, so a level of a class derived from Level_FreeFlight
        // would fail as well.
        var level = Assert.IsType<Level_FreeFlight>(Level.ActiveLevel);
        Assert.False(level.BuildFailed);
        Assert.Equal(Master.SelectedPlayBox.levelName, level.SceneObject.Name);
        Assert.NotNull(level.ActiveAircraft);
        Assert.NotNull(level.Shadow);
        Assert.NotNull(level.Cockpit);
        Assert.NotNull(level.InnerCockpitCamera?.GetComponent<CameraCockpitTouch>());
        Assert.NotNull(level.CockpitCamera?.GetComponent<Camera>());
        Assert.NotNull(level.MainCamera?.GetComponent<Camera>());
        Assert.NotNull(level.AircraftCamera?.GetComponent<Camera>());
        Assert.NotNull(level.CameraGroup?.GetComponent<CameraSmooth>());
        Assert.NotNull(level.CameraGroup?.GetComponent<CameraTouch>());
        Assert.NotNull(level.CameraGroup?.GetComponent<RotateAR2>());
        Assert.NotNull(level.Ocean);
        Assert.NotNull(level.Gui);
        Assert.NotNull(WeatherSet.ActiveWeatherSet);
        Assert.NotNull(InputManager.ActiveInputManager);
        Assert.NotNull(StateManager.ActiveStateManager);
        Assert.Same(level.ActiveAircraft.GetComponent<Vantorix.Game.Aircraft.Aircraft>(), level.ActiveAircraft);

        var carrier = level.ActiveCarrier!;
        Assert.Equal("Carrier", carrier.Name);
        Assert.NotNull(carrier.GetComponent<Carrier>());
        Assert.NotNull(carrier.GetComponent<TrajectoryControllerSimple>()?.Trajectory);
        Assert.NotNull(Level.FindGO(carrier, "ponte"));
        Assert.NotNull(Level.FindGO(carrier, "over_ponte"));
        // Two names are involved: the scene object's name, which FindGO searches, and the tag's
        // own Name, which must agree with it. If the object or the tag is absent the expression
        // yields null, which fails as unequal instead of throwing.
        Assert.Equal("CAR", Level.FindGO(carrier, "CAR")?.GetComponent<TargetTag>()?.Name);
        Assert.Equal(4, carrier.GetComponentsInChildren<CarrierWire>().Length);
        Assert.Equal("CAR", carrier.GetComponentInChildren<IflolsCarrier>()?.TargetName);

        foreach (var name in new[] { "ARP1", "LND1", "LND2", "WPT1", "TrajectoryCarrier", "Sun", "Sun1", "GUI", "Manager", "CameraGroup" })
            Assert.True(SceneObject.Find(name) is not null, $"scene object \"{name}\" is missing");
        foreach (var name in new[] { "ARP1", "WPT1", "WPT2", "WPT3", "WPT4" })
            Assert.Equal(name, SceneObject.Find(name)?.GetComponent<TargetTag>()?.Name);
        var route = SceneObject.Find("TrajectoryCarrier")!.Transform;
        // Compares the number of triggers with the number of direct children of the route, so a
        // waypoint added without its TrajectoryTrigger makes the two differ.
        Assert.Equal(route.ChildCount, route.SceneObject.GetComponentsInChildren<TrajectoryTrigger>().Length);
        Assert.Equal(15, SceneObject.Find("terrain")?.Layer);
        Assert.NotNull(SceneObject.Find("terrain")?.GetComponent<TerrainCollider>());
        Assert.NotNull(Level.FindGO(SceneObject.Find("ARP1"), "over_runway"));
        Assert.NotNull(Level.FindGO(SceneObject.Find("ARP1"), "over_stradahangar"));
        // Loading alone leaves the game in INTRO and the first step moves it on, so this check has
        // to stay ahead of Host.Step.
        Assert.Equal(eGameState.INTRO, Master.GameState);

        Host.Step();
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.IsType<LevelStep_FreeFlight>(level.CurrentStep);
        Assert.NotEmpty(level.TargetTags);
        Host.RunSeconds(2f);

        Assert.Equal(eGameState.PLAYING, Master.GameState);
        // Looks only for entries that contain "missing" or "no scene", in any letter case; other
        // entries in Problems do not fail this test.
        Assert.DoesNotContain(Problems, p => p.Contains("missing", StringComparison.OrdinalIgnoreCase) || p.Contains("no scene", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheWeatherPresets_AllExistWithTheirNames()
    {
        foreach (var name in new[] { "DAY", "DAWN", "NIGHT", "OVERCAST" })
        {
            var template = Resources.Load<Template>("WeatherSets/" + name);
            Assert.NotNull(template);
            var preset = SceneObject.Instantiate(template).GetComponent<WeatherSet>();
            Assert.Equal(name, preset?.Name);
            // The expected value is itself a comparison: true for NIGHT and false for DAY, DAWN
            // and OVERCAST, so a daytime preset with its lights on fails too.
            Assert.Equal(name == "NIGHT", preset!.Lights);
        }
    }

    [Fact]
    public void TheLevelTexts_CoverTheKeysTheLevelUses()
    {
        // The key doubles as the failure message, so a failed run names the text that is absent.
        foreach (var key in new[] { "msg_timeout", "msg_radarfailed", "msg_followfailed", "msg_speedfailed", "msg_tutorial00_40", "msg_freeflight" })
            Assert.True(Vantorix.Engine.Text.Localization.Has(key), key);
    }
}
