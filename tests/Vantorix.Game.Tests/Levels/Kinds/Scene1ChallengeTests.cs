/*
 * Loads the real scene1 for individual challenge entries and checks that the level is built as its
 * entry promises and can be won. Each test selects an entry, loads the scene, runs the host for a
 * moment so that the level starts, and then inspects Level.ActiveLevel. The order matters, because
 * the level is built for the entry selected at the time of loading. Two tests play a challenge to
 * its win, one by hitting the targets and one by holding a hover, and compare the stored result
 * with the level's time.
 */
using Vantorix.Content.Levels;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Levels.Kinds;

/// <summary>Builds scene1 with each of its challenge templates headless and flies the first seconds.</summary>
public sealed class Scene1ChallengeTests : ContentSceneFixture
{
    /// <summary>
    /// Pairs an entry's ID with the exact level class it must produce; IsType accepts no derived
    /// class, so an entry moved to another kind has to be changed here too.
    /// </summary>
    public static TheoryData<string, Type> Entries => new()
    {
        { "0107", typeof(Level_FastCarrierLanding) },
        { "0108", typeof(Level_LandingPoint) },
        { "0109", typeof(Level_TrainingDestroy) },
        { "0110", typeof(Level_ReleaseSeals) },
        { "0111", typeof(Level_RescueSeals) },
        { "0112", typeof(Level_FollowLow) },
        { "0113", typeof(Level_TrainingDestroy) },
        { "0114", typeof(Level_LandingPoint) },
        { "0115", typeof(Level_ReleaseSeals) },
        { "0116", typeof(Level_FastCarrierLanding) },
        { "0117", typeof(Level_FastCarrierLanding) },
        { "0118", typeof(Level_FollowLow) },
        { "0119", typeof(Level_LandingPoint) },
        { "0120", typeof(Level_FastCarrierLanding) },
        { "0121", typeof(Level_TrainingDestroy) },
        { "0122", typeof(Level_ReleaseSeals) },
        { "0123", typeof(Level_RescueSeals) },
        { "0124", typeof(Level_FollowLow) },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void AChallengeOfScenario1_BuildsAndFliesItsFirstSeconds(string id, Type kind)
    {
        // Catches an ID in the table that neither content list holds, before any scene is loaded.
        Assert.Contains(id, Scenario1Challenges.Entries.Concat(Scenario1Training.Entries));
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Assert.NotNull(Master.SelectedPlayBox);

        Host.LoadScene("scene1");
        Host.RunSeconds(3f);

        var level = Level.ActiveLevel!;
        Assert.IsType(kind, level);
        // A failed build or a logged error need not stop the scene from running, so both are
        // checked explicitly.
        Assert.False(level.BuildFailed);
        Assert.Empty(Errors);
        // The pattern is false for a missing target as well as for a destroyed one, and the
        // message names the step's class.
        Assert.All(level.Steps, s => Assert.True(s.TargetGO is { IsAlive: true }, s.GetType().Name + " has no target"));
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        // Three seconds in, no step may have completed by itself, so the first one is still
        // current.
        Assert.Same(level.Steps[0], level.CurrentStep);
        // The radar and the map lead to the first step's goal from the start.
        Assert.Equal(level.Steps[0].TargetName, level.RadarCurrentWaypoint?.Name);
        Assert.Equal(eAereoState.INVOLO, level.ActiveAircraft!.Stato);
        // A challenge's template keeps the defaults: no flares, no missiles, 5000 health.
        Assert.Equal(0, Assert.IsAssignableFrom<Vantorix.Game.Combat.AircraftWeapon>(level.ActiveAircraft.AircraftFlares).Ammo);
        Assert.Equal(0, Assert.IsAssignableFrom<Vantorix.Game.Combat.AircraftWeapon>(level.ActiveAircraft.AircraftMissiles).Ammo);
        Assert.Equal(5000, level.ActiveAircraft.Health);
        Assert.Equal(Master.SelectedPlayBox.weatherCondition.getWeatherSetString(), Vantorix.Game.Environment.WeatherSet.ActiveWeatherSet!.Name);
    }

    [Theory]
    [InlineData("0107")]
    [InlineData("0116")]
    [InlineData("0117")]
    [InlineData("0120")]
    public void AFastCarrierLanding_StartsNearEnoughForItsBronzeTime(string id)
    {
        // Flat out (about 55 m/s) to the deck, and some 25 s to come to a hover over it and set down.
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Host.LoadScene("scene1");
        Host.RunSeconds(1f);

        var level = Level.ActiveLevel!;
        var start = level.ActiveAircraft!.Transform.Position;
        var deck = level.ActiveCarrier!.Transform.Position;
        // Only X and Z count, so the height of the start does not add to the distance.
        var distance = System.Numerics.Vector2.Distance(new(start.X, start.Z), new(deck.X, deck.Z));
        // 25 s are taken off for the hover and landing, and the rest is flown at 55 m/s. A bronze
        // time of 100 s, for example, would allow (100 - 25) * 55 = 4125 m.
        Assert.InRange(distance, 0f, (Master.SelectedPlayBox!.bronze - 25f) * 55f);
    }

    [Fact]
    public void AGunneryTraining_MovesOnAsEachBoardFalls_AndWinsWithTheTime()
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0109");
        Host.LoadScene("scene1");
        Host.RunSeconds(1f);
        var level = Level.ActiveLevel!;

        // Targets must fall in step order: each turn first checks that the level has reached this
        // step. The 0.1 s after the hit gives the level time to complete it and move on.
        foreach (var step in level.Steps)
        {
            Assert.Same(step, level.CurrentStep);
            Assert.True(step.TargetGO!.GetComponent<Vantorix.Game.Combat.DestroyableTraining>()!.Hit(50));
            Host.RunSeconds(0.1f);
            Assert.True(step.Accomplished);
        }
        // The win does not come at once with the last target, so the world runs on before the
        // state is read.
        Host.RunSeconds(2.5f);

        Assert.Equal(eGameState.WIN, Master.GameState);
        // An exact match needs the level's time to stand still once the level is won, since the
        // world may run on after that.
        Assert.Equal(level.LevelTime, Settings.GetFloat(PlayBox.ScoreKeyPrefix + "level1challenge09"));
        Assert.Equal(0f, level.Score);
    }

    /// <summary>
    /// The helicopter is put 3 m aside and 8 m above the pad, about 8.5 m from it in a straight
    /// line and so well inside the 20 m circle.
    /// </summary>
    [Fact]
    public void ASoldierDrop_HoveringLowOverThePad_LandsThreeAndWinsWithTheTime()
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0110");
        Host.LoadScene("scene1");
        Host.RunSeconds(0.5f);
        var level = Level.ActiveLevel!;
        var heli = (Aircraft_MH60)level.ActiveAircraft!;

        // Brought to a level hover 8 m over the pad (the circle of 20 m counts in three dimensions); the flight
        // model holds it at hover power.
        heli.SetPosition(Vantorix.Content.Art.Scene1World.Lnd1Position + new System.Numerics.Vector3(3f, 8f, 0f));
        // Pitch and roll are cleared and the heading is kept; a remaining tilt would make the
        // helicopter drift off the pad.
        heli.Transform.EulerAngles = new System.Numerics.Vector3(0f, heli.Transform.EulerAngles.Y, 0f);
        // Speed is held both in the aircraft and in its physics body, so both are cleared.
        heli.Velocita = 0f;
        if (heli.Body is { } body)
            body.Velocity = System.Numerics.Vector3.Zero;
        InputManager.ActiveInputManager!.potenza = Aircraft_MH60.HoverThrottle;
        // Three soldiers leave a second apart and the step ends a second after the last; 8 s cover
        // that and leave time for the win.
        Host.RunSeconds(8f);

        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.All(level.Steps, s => Assert.True(s.Accomplished));
        Assert.Empty(heli.Seals);
        Assert.Equal(level.LevelTime, Settings.GetFloat(PlayBox.ScoreKeyPrefix + "level1challenge10"));
    }
}
