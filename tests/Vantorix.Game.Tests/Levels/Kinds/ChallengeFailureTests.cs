/*
 * Checks the events that end a challenge early or complete a step from outside: landing in the
 * wrong place, losing the protected object and the FollowCompleted message. Places puts the named
 * objects in the scene, and Started builds a level around them, starts it and lifts the aircraft
 * clear. The tests then change one thing, run a single short stretch if needed, and look at the
 * game state, end message and current step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Kinds;

public sealed class ChallengeFailureTests
{
    private static void Places()
    {
        KindsWorld.Place("LND1", new Vector3(3000f, 0f, 0f));
        KindsWorld.Place("DEL7", new Vector3(0f, 0f, 100f));
        KindsWorld.Place("REL", new Vector3(-3000f, 0f, 0f));
        KindsWorld.Place("FOR", new Vector3(0f, 0f, -3000f));
    }

    private static LevelWorld Started<T>(Action<T>? configure = null) where T : Level, new()
    {
        var world = KindsWorld.Create(configure, Places);
        world.Start();
        world.Aircraft.Transform.SetParent(null);
        // LND1 lies 3000 away on the ground, well beyond the fly-to step's 200, so the first step
        // stays current.
        world.Aircraft.Transform.Position = new Vector3(0f, 500f, 0f);
        return world;
    }

    /// <summary>
    /// Only ATERRA fails a soldier challenge; landing at a base, hangar or carrier does not, nor
    /// does flying. The LandingPoint row shows that the rule belongs to those kinds and not to
    /// levels in general.
    /// </summary>
    [Theory]
    [InlineData("ReleaseSeals", eAereoState.ATERRA, true)]
    [InlineData("ReleaseSeals", eAereoState.ATTERRATOBASE, false)]
    [InlineData("ReleaseSeals", eAereoState.APPONTATO, false)]
    [InlineData("ReleaseSeals", eAereoState.INVOLO, false)]
    [InlineData("RescueSeals", eAereoState.ATERRA, true)]
    [InlineData("RescueSeals", eAereoState.ATTERRATOHANGAR, false)]
    [InlineData("LandingPoint", eAereoState.ATERRA, false)]
    public void TheSoldierChallenges_FailOnTheGround_EvenDuringTheFirstFlyTo(string kind, eAereoState state, bool fails)
    {
        using var world = kind switch
        {
            "ReleaseSeals" => Started<Level_ReleaseSeals>(),
            "RescueSeals" => Started<Level_RescueSeals>(),
            _ => Started<Level_LandingPoint>(),
        };
        world.Aircraft.Stato = state;
        world.Aircraft.Velocita = 10f;

        world.Run(0.05f);

        Assert.Equal(fails ? eGameState.GAMEOVER : eGameState.PLAYING, Master.GameState);
        if (fails)
        {
            Assert.Equal("msg_landedfailed", world.Level.EndMessage);
            Assert.IsType<LevelStep_FlyTo>(world.Level.Steps[0]);
            // The failure comes while the first step is still running, so the check does not wait
            // for the step that handles the soldiers.
            Assert.Same(world.Level.Steps[0], world.Level.CurrentStep);
        }
    }

    [Fact]
    public void TheTransport_FailsWhenTheObjectToProtectIsDestroyed()
    {
        using var world = KindsWorld.Create<Level_Transport>(l =>
        {
            // The placing callback runs before this one, so the objects looked up here already
            // exist.
            l.FOR = SceneObject.Find("FOR");
            l.OIL1 = SceneObject.Find("OIL1")!.GetComponent<DestroyableElement>();
        }, () =>
        {
            Places();
            KindsWorld.Place("OIL1", new Vector3(0f, 0f, 5000f)).AddComponent<DestroyableElement>();
        });
        world.Start();
        // A first run with the object intact shows that the level does not fail by itself, which
        // ties the later game over to the destruction.
        world.Run(0.05f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);

        ((Level_Transport)world.Level).OIL1!.DestroyTarget(0f);
        world.Run(0.05f);

        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
        Assert.Equal("msg_level5mission03_04", world.Level.EndMessage);
    }

    [Fact]
    public void FollowCompleted_CompletesTheFollowStep_AndOnlyThat()
    {
        using var world = Started<Level_FollowLow>(l => l.DEL7 = SceneObject.Find("DEL7"));
        var level = (Level_FollowLow)world.Level;
        world.Aircraft.Transform.Position = new Vector3(0f, 0f, 300f);

        // The message finds the method by its name as text, so renaming FollowCompleted would
        // break this without a compile error.
        level.SceneObject.SendMessage("FollowCompleted");

        Assert.True(level.Steps[0].Accomplished);
        Assert.IsType<LevelStep_FlyTo>(level.CurrentStep);
        // The fly-to step is now current, and a repeated call must not complete it.
        level.FollowCompleted();
        Assert.False(level.Steps[1].Accomplished);
    }
}
