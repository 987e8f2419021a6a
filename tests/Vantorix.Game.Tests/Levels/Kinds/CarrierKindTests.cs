/*
 * Walks the carrier landing and take-off levels through their steps by placing the aircraft and
 * setting its flight state by hand. Physics then updates the current step directly, without
 * running frames, so each change of step follows from the position and state just set. Distances
 * are chosen on either side of a step's limit to show that it changes there and not before.
 */
using System.Numerics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Kinds;

public sealed class CarrierKindTests
{
    private const string Key = PlayBox.ScoreKeyPrefix + LevelWorld.LevelName;

    /// <summary>
    /// The current step is read again on each pass, so an update that completes one step hands the
    /// next pass to its successor; the loop ends early when no step is left.
    /// </summary>
    private static void Physics(LevelWorld world, int steps)
    {
        var level = world.Level;
        for (var i = 0; i < steps && level.CurrentStep is { } step; i++)
            step.Update();
    }

    [Theory]
    [InlineData(false, 2900f)]
    [InlineData(true, 400f)]
    public void ACarrierLanding_FliesToTheCarrierThenLandsOnIt(bool fast, float near)
    {
        using var world = fast
            ? KindsWorld.Create<Level_FastCarrierLanding>(entry: KindsWorld.Entry(PlayBox.ChallengerType.FastCarrierLanding))
            : KindsWorld.Create<Level_CarrierLanding>();
        world.Start();
        var level = world.Level;
        var aircraft = world.Aircraft;
        aircraft.Transform.SetParent(null);
        var carrier = level.ActiveCarrier!.Transform.Position;

        // The fly-to limit is 3000, or 500 for the fast kind: near + 200 starts outside it at 3100
        // or 600, and near alone is inside at 2900 or 400.
        aircraft.Transform.Position = carrier + new Vector3(near + 200f, 300f, 0f);
        Physics(world, 3);
        Assert.IsType<LevelStep_FlyTo>(level.CurrentStep);
        aircraft.Transform.Position = carrier + new Vector3(near, 0f, 0f);
        Physics(world, 1);
        Assert.IsType<LevelStep_LandingCarrier>(level.CurrentStep);
        aircraft.Stato = eAereoState.APPONTATO;
        Physics(world, 1);
        Assert.Null(level.CurrentStep);
        level.LevelTime = 33f;
        level.Win();

        // Only the fast landing is a challenge with a record, so its 33 s are stored; the plain
        // one must leave no key at all.
        Assert.Equal(fast ? 33f : (float?)null, Settings.HasKey(Key) ? Settings.GetFloat(Key) : (float?)null);
    }

    [Fact]
    public void ACarrierTakeOff_EndsInAFreeFlightOnceClearOfTheCarrier()
    {
        using var world = KindsWorld.Create<Level_CarrierTakeoff>();
        world.Start();
        var level = world.Level;
        var aircraft = world.Aircraft;
        Assert.IsType<LevelStep_TakeOffCarrier>(level.CurrentStep);

        aircraft.Transform.SetParent(null);
        // Airborne and moving at 30, but 900 out is still short of the step's 1000; 1100 below
        // crosses it.
        aircraft.Transform.Position = level.ActiveCarrier!.Transform.Position + new Vector3(0f, 100f, 900f);
        aircraft.Stato = eAereoState.INVOLO;
        aircraft.Velocita = 30f;
        Physics(world, 2);
        Assert.IsType<LevelStep_TakeOffCarrier>(level.CurrentStep);
        aircraft.Transform.Position = level.ActiveCarrier.Transform.Position + new Vector3(0f, 100f, 1100f);
        Physics(world, 1);

        Assert.IsType<LevelStep_FreeFlight>(level.CurrentStep);
        Assert.True(level.Steps[0].Accomplished);
    }
}
