/*
 * Checks scenario 4's challenges and free flights against a running scene4, from the build of the
 * level to landing spots, start distances and two complete wins. Play selects the play box, loads
 * the scene and lets the host run, and the tests then read the outcome from the returned level,
 * from Master and from objects looked up by name. Selection, active level and scene objects are
 * reached through static members, so the play box has to be chosen before the scene is loaded.
 * Distances are in world units, and most limits are tied to the bronze time of the selected play
 * box.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Levels.Scenario4;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Levels.Kinds;

/// <summary>Builds scene4 with each of its challenge and free-flight templates headless and flies the first seconds.</summary>
public sealed class Scene4ChallengeTests : ContentSceneFixture
{
    /// <summary>
    /// Pairs a play box ID with the exact level class it must build. Assert.IsType rejects
    /// subclasses, so changing a template to a derived kind needs a change here too.
    /// </summary>
    public static TheoryData<string, Type> Entries => new()
    {
        { "0407", typeof(Level_ShipLanding) },
        { "0408", typeof(Level_LandingPoint) },
        { "0409", typeof(Level_TrainingDestroy) },
        { "0410", typeof(Level_FastCarrierLanding) },
        { "0411", typeof(Level_RescueSeals) },
        { "0412", typeof(Level_ReleaseSeals) },
        { "0413", typeof(Level_TrainingDestroy) },
        { "0414", typeof(Level_LandingPoint) },
        { "0415", typeof(Level_ReleaseSeals) },
        { "0416", typeof(Level_ShipLanding) },
        { "0417", typeof(Level_FastCarrierLanding) },
        { "0418", typeof(Level_FollowLow) },
        { "0419", typeof(Level_LandingPoint) },
        { "0420", typeof(Level_FastCarrierLanding) },
        { "0421", typeof(Level_ShipLanding) },
        { "0422", typeof(Level_ReleaseSeals) },
        { "0423", typeof(Level_RescueSeals) },
        { "0424", typeof(Level_FollowLow) },
        { "0425", typeof(Level_FreeFlight) },
        { "0426", typeof(Level_FreeFlight) },
        { "0427", typeof(Level_FreeFlight) },
    };

    /// <summary>
    /// The selection has to precede LoadScene, because the level kind that gets built follows from
    /// it. Seconds are simulated by the host after loading, so a short run such as 0.5 inspects the
    /// layout almost as it was set out.
    /// </summary>
    private Level Play(string id, float seconds)
    {
        // Find gives null for an unknown ID, and the assertion below stops the test there instead
        // of letting the scene load without a selection.
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Assert.NotNull(Master.SelectedPlayBox);
        Host.LoadScene("scene4");
        Host.RunSeconds(seconds);
        return Level.ActiveLevel!;
    }

    /// <summary>The level's object of that name, which it sets out under the world's root (the head-up display names its target marks after their targets too).</summary>
    private static SceneObject Own(Level level, string name)
    {
        _ = level;
        // A missing root throws here, while a missing descendant comes back as null and only fails
        // where the caller uses it.
        return SceneObject.Find(Vantorix.Content.Art.Scenario4World.Plan.RootName)!.FindDescendant(name)!;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AChallengeOrFreeFlightOfScenario4_BuildsAndFliesItsFirstSeconds(string id, Type kind)
    {
        // The ID must be listed in one of the five scenario 4 entry tables, so a template cannot
        // be covered here without being registered there.
        Assert.Contains(id, Scenario4Challenges.Entries.Concat(Scenario4ShipLandings.Entries).Concat(Scenario4Training.Entries).Concat(Scenario4LowFollows.Entries).Concat(Scenario4FreeFlights.Entries));
        var level = Play(id, 3f);

        Assert.IsType(kind, level);
        Assert.False(level.BuildFailed);
        Assert.Empty(Errors);
        // Steps with an empty TargetName need no target and are filtered out. For the others the
        // pattern fails on null as well as on an object that is no longer alive.
        Assert.All(level.Steps.Where(s => s.TargetName.Length > 0), s => Assert.True(s.TargetGO is { IsAlive: true }, s.GetType().Name + " has no target"));
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        // After three seconds the first step must still be current, which shows that no mission
        // completes a step merely by starting.
        Assert.Same(level.Steps[0], level.CurrentStep);
        // 0425 is the one entry that begins landed at its base; the other twenty begin in flight.
        Assert.Equal(id == "0425" ? eAereoState.ATTERRATOBASE : eAereoState.INVOLO, level.ActiveAircraft!.Stato);
        // Free flights are left out of the comparison between the play box's weather and the
        // active preset.
        if (level is not Level_FreeFlight)
            Assert.Equal(Master.SelectedPlayBox!.weatherCondition.getWeatherSetString(), Vantorix.Game.Environment.WeatherSet.ActiveWeatherSet!.Name);
    }

    [Theory]
    [InlineData("0408", "PadBase")]
    [InlineData("0414", "PadLighthouse")]
    [InlineData("0419", "PadHeadland")]
    [InlineData("0411", "PadSkerry")]
    [InlineData("0423", "PadIsland")]
    [InlineData("0412", "PadHeadland")]
    [InlineData("0422", "PadLighthouse")]
    public void ALandingPoint_LiesOnItsPad(string id, string pad)
    {
        var level = Play(id, 0.5f);

        var point = Own(level, TargetNames.LND1).Transform.Position;
        var disc = SceneObject.Find(pad)!.Transform.Position;
        // Only X and Z are compared here, since height has its own, tighter tolerance on the next
        // line.
        Assert.InRange(Vector2.Distance(new(point.X, point.Z), new(disc.X, disc.Z)), 0f, 1f);
        Assert.InRange(point.Y - disc.Y, -0.5f, 0.5f);
        Assert.NotNull(Own(level, TargetNames.LND1).GetComponent<Vantorix.Engine.Rendering.ParticleSystem>());
    }

    /// <summary>
    /// 0415 has no named pad to compare with, so the roof is found by a ray cast instead.
    /// </summary>
    [Fact]
    public void TheDropOnThePens_LiesOnTheirRoof()
    {
        var level = Play("0415", 0.5f);

        var point = Own(level, TargetNames.LND1).Transform.Position;
        // The ray starts 50 above the point and is 100 long, so it covers 50 units either side of
        // it. It reports the first ground collider from above, so anything in that layer hanging
        // over the roof would be hit instead.
        Assert.True(Physics.Raycast(point + new Vector3(0f, 50f, 0f), -Vector3.UnitY, out var hit, 100f, Layers.GroundMask));
        Assert.Equal(SurfaceNames.Street, hit.Collider!.SceneObject.Name);
        Assert.InRange(hit.Point.Y, point.Y - 0.5f, point.Y + 0.5f);
    }

    [Theory]
    [InlineData("0410")]
    [InlineData("0417")]
    [InlineData("0420")]
    public void AFastCarrierLanding_StartsNearEnoughForItsBronzeTime(string id)
    {
        var level = Play(id, 1f);

        var start = level.ActiveAircraft!.Transform.Position;
        var deck = level.ActiveCarrier!.Transform.Position;
        var distance = Vector2.Distance(new(start.X, start.Z), new(deck.X, deck.Z));
        // The limit grows with the bronze time: a bronze of 100 would allow (100 - 25) * 55 = 4125
        // units, measured flat. Moving the start or lowering the bronze time can both break this.
        Assert.InRange(distance, 0f, (Master.SelectedPlayBox!.bronze - 25f) * 55f);
    }

    [Theory]
    [InlineData("0411")]
    [InlineData("0423")]
    public void ARopeRescue_HasTwoSoldiersWaitingOnItsPad(string id)
    {
        var level = Play(id, 1f);

        var point = Own(level, TargetNames.LND1).Transform.Position;
        // The search covers the whole scene, so the count of two also rules out rescue soldiers
        // placed anywhere else.
        var soldiers = SceneObject.FindObjectsOfType<SealRescue>().ToList();
        Assert.Equal(2, soldiers.Count);
        Assert.All(soldiers, s => Assert.InRange(Vector3.Distance(s.Transform.Position, point), 0f, 20f));
    }

    [Theory]
    [InlineData("0407")]
    [InlineData("0416")]
    [InlineData("0421")]
    public void AShipLanding_SailsItsShip_WithTheLandingPointOnItsFlightDeck_InReachOfItsBronzeTime(string id)
    {
        var level = Play(id, 1f);

        var point = Own(level, TargetNames.LND1);
        // The ship is reached as the landing point's parent; that parenting is what carries the
        // point along as the ship sails.
        var ship = point.Transform.Parent!.SceneObject;
        Assert.NotNull(ship.GetComponent<TrajectoryControllerSimple>());
        Assert.NotNull(point.FindChild(SurfaceNames.Deck)?.GetComponent<BoxCollider>());
        Assert.True(point.FindChild(SurfaceNames.OverDeck)!.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(TargetNames.LND1, point.GetComponent<TargetTag>()?.Name);
        var start = level.ActiveAircraft!.Transform.Position;
        // Both ends matter: the start may not be closer than 500, and the far limit needs a bronze
        // above about 49.1, since 500 / 55 + 40 = 49.09, for the range to exist at all.
        Assert.InRange(Vector3.Distance(start, point.Transform.Position), 500f, (Master.SelectedPlayBox!.bronze - 40f) * 55f);
        // Vector3 is a value type, so this keeps the old position while the ship moves on.
        var before = ship.Transform.Position;
        Host.RunSeconds(5f);
        // Between 20 and 60 units in five seconds means an average of 4 to 12 units per second in
        // a straight line.
        Assert.InRange(Vector3.Distance(before, ship.Transform.Position), 20f, 60f);
    }

    [Fact]
    public void AShipLanding_SettingDownOnTheDeck_RidesWithTheShip_AndWinsWithTheTime()
    {
        var level = Play("0407", 1f);
        var heli = (Aircraft_MH60)level.ActiveAircraft!;
        var point = Own(level, TargetNames.LND1).Transform;
        var ship = point.Parent!;
        var speed = ship.SceneObject.GetComponent<TrajectoryControllerSimple>()!.currentSpeed;

        // Brought just over the deck, gear down, moving with the ship, the collective down so that it settles.
        level.Steps[0].Accomplished = true;
        // The first step is marked done and skipped by hand, so that the run begins at the landing
        // itself.
        level.NextStep();
        heli.ShowLandingGears();
        heli.GearDown();
        heli.SetPosition(point.Position + new Vector3(0f, 1.2f, 0f));
        heli.Transform.EulerAngles = new Vector3(0f, ship.EulerAngles.Y, 0f);
        // Matches the ship's horizontal motion and adds a sink of one unit per second, so the
        // helicopter does not slide across the moving deck while it settles.
        heli.Velocity = ship.Forward * speed - Vector3.UnitY;
        // The physics body keeps a velocity of its own, which has to agree with the aircraft's.
        if (heli.Body is { } body)
            body.Velocity = heli.Velocity;
        heli.Velocita = speed;
        InputManager.ActiveInputManager!.potenza = 0.3f;
        // Five seconds leave room for the touchdown and for the delay between the last step and
        // the win.
        Host.RunSeconds(5f);

        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.Equal(TargetNames.LND1, heli.AtterratoIn);
        Assert.All(level.Steps, s => Assert.True(s.Accomplished));
        // The stored score must equal the level time exactly, so the clock may not run on after
        // the result is saved.
        Assert.Equal(level.LevelTime, Settings.GetFloat(PlayBox.ScoreKeyPrefix + "level4challenge07"));
        // The deck point is read again here, after the ship has moved, so a helicopter left behind
        // in the air or water would be too far away.
        Assert.InRange(Vector3.Distance(heli.Transform.Position, point.Position), 0f, 12f);
    }

    [Theory]
    [InlineData("0418")]
    [InlineData("0424")]
    public void ALowFollow_StartsBehindDel7_WhichSetsOffLowAlongItsRoute(string id)
    {
        var level = Play(id, 1f);

        var del7 = ((Level_FollowLow)level).DEL7!;
        var heli = level.ActiveAircraft!.Transform.Position;
        Assert.InRange(Vector3.Distance(heli, del7.Transform.Position), 150f, 400f);
        var before = del7.Transform.Position;
        Host.RunSeconds(5f);
        Assert.True(Vector3.Distance(before, del7.Transform.Position) > 40f, "it sets off");
        var route = del7.GetComponent<TrajectoryControllerAircraft>()!.Trajectory!;
        for (var i = 0; i < route.ChildCount; i++)
        {
            var p = route.GetChild(i).Position;
            // Over water the sea level counts as the surface, because the ground there lies lower
            // and would make a waypoint seem higher than it is.
            var surface = MathF.Max(Scenario4World.GroundHeight(p.X, p.Z), Scenario4World.SeaLevel);
            Assert.InRange(p.Y - surface, 30f, 150f);
        }
        // The trigger that reports the completed follow must sit on the last waypoint; on an
        // earlier one the mission would end before the route does.
        Assert.Equal(MessageNames.FollowCompleted, route.GetChild(route.ChildCount - 1).SceneObject.GetComponentInChildren<TrajectoryTrigger>()!.Message);
    }

    [Theory]
    [InlineData("0409")]
    [InlineData("0413")]
    public void AGunneryTraining_MovesOnAsEachBoardFalls_AndWinsWithTheTime(string id)
    {
        var level = Play(id, 1f);

        // Walks the steps in list order while the level advances by itself, so a step that fails
        // to complete, or completes early, breaks the next Assert.Same.
        foreach (var step in level.Steps)
        {
            Assert.Same(step, level.CurrentStep);
            // A single hit of 50 has to bring the board down, and the step gets 0.1 seconds to
            // notice it.
            Assert.True(step.TargetGO!.GetComponent<Vantorix.Game.Combat.DestroyableTraining>()!.Hit(50));
            Host.RunSeconds(0.1f);
            Assert.True(step.Accomplished);
        }
        Host.RunSeconds(2.5f);

        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.Equal(5, level.Steps.Count);
    }
}
