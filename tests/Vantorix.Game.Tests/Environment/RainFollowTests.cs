/*
 * Tests the precipitation that follows the helicopter: where it falls, when lightning flashes, and
 * what stops it. Create starts a level whose weather comes from a stored cloud value, then each
 * test places the aircraft at a height and steps Host so that RainFollow reacts. Flashes are
 * observed through the thunder flag and through RenderSettings.AmbientLight, which is compared
 * with the ambient colour of the active weather set.
 */
using System.Numerics;
using Vantorix.Content.Environment;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Environment;

public sealed class RainFollowTests : IDisposable
{
    private LevelWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        RainFollow.Random = new Random();
    }

    /// <summary>A level whose custom weather is <paramref name="clouds"/> (0.85 storms, 0.75 rains); the clouds stand at 1620 m or 1980 m.</summary>
    private LevelWorld Create(float clouds)
    {
        // Seeded before the level is built, so the waits between flashes repeat from run to run;
        // Dispose puts an unseeded generator back.
        RainFollow.Random = new Random(3);
        _world = LevelWorld.Create<Level_Replay>(l => l.UseTimeSettings = true, before: () =>
        {
            // The templates and the stored cloud value must be in place before the level is built,
            // because it creates its weather from them.
            new PrecipitationTemplates().Register();
            Settings.SetFloat("weatherclouds", clouds);
        });
        // A step that never ends keeps the level flying.
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
        return _world;
    }

    private static void PlaceAircraft(LevelWorld world, float height) =>
        world.Aircraft.Transform.Position = new Vector3(100f, height, -200f);

    [Fact]
    public void BelowTheClouds_TheStormFallsAheadOfTheHelicopter()
    {
        var world = Create(0.85f);
        world.Aircraft.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        PlaceAircraft(world, 500f);
        world.Host.Step();

        var storm = SceneObject.Find("Storm(Clone)")!;
        var follow = storm.GetComponent<RainFollow>()!;
        Assert.True(storm.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.True(follow.IsRaining);
        Assert.Same(follow, RainFollow.instance);
        // The lead grows with speed: 30 units at rest and 60 at a speed of 150. The heading of 90
        // degrees points the helicopter along X, and the storm stands 50 above its height of 500.
        var ahead = StateManager.ActiveStateManager!.Speed / 150f * 30f + 30f;
        var expected = new Vector3(100f, 550f, -200f) + Vector3.UnitX * ahead;
        Assert.True(Vector3.Distance(expected, storm.Transform.Position) < 0.01f, $"storm at {storm.Transform.Position}, expected {expected}");
        // The rain tilts with speed from 90 degrees: a Velocita of 75 adds 22.5 and gives 112.5.
        // The added tilt stops growing at 90, which is reached at 300.
        Assert.Equal(90f + MathF.Min(90f, world.Aircraft.Velocita / 150f * 45f), storm.Transform.EulerAngles.X, 2);
        Assert.Equal(90f, storm.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void InAStorm_LightningFlashesSixToFourteenSecondsAfterTheDescent()
    {
        var world = Create(0.85f);
        PlaceAircraft(world, 500f);
        world.Host.Step();
        var follow = RainFollow.instance!;
        var start = Time.GameTime;

        // RunUntil gives up after 900 frames and returns false, so a storm that never flashes
        // fails here and does not hang.
        Assert.True(world.Host.RunUntil(() => follow.thunder, 15 * 60));

        // The range widens the 6 to 14 seconds by 0.1 at each end, because the flash is only seen
        // at whole frames.
        Assert.InRange(Time.GameTime - start, 5.9f, 14.1f);
        world.Host.Step();
        Assert.NotEqual(WeatherSet.ActiveWeatherSet!.AmbientLightColor, RenderSettings.AmbientLight);
    }

    [Fact]
    public void ClimbingAboveTheClouds_StopsThePrecipitationAndEndsTheFlash()
    {
        var world = Create(0.85f);
        PlaceAircraft(world, 500f);
        world.Host.Step();
        var follow = RainFollow.instance!;
        // Starts the flash directly and does not wait for the random delay, so there is one to be
        // ended by the climb.
        follow.startThunder();
        world.Host.Step();

        // Moves to 2421, which is 801 above clouds at 1620.
        PlaceAircraft(world, 1620f + 801f);
        world.Host.Step();

        Assert.False(follow.IsRaining);
        Assert.False(follow.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.False(follow.thunder);
        // No delayed call may remain, or lightning could still strike after the precipitation has
        // stopped.
        Assert.False(follow.IsInvoking());
        Assert.Equal(WeatherSet.ActiveWeatherSet!.AmbientLightColor, RenderSettings.AmbientLight);
    }

    [Fact]
    public void WhilePaused_AFlashDoesNotFlicker()
    {
        var world = Create(0.85f);
        PlaceAircraft(world, 500f);
        world.Host.Step();
        var follow = RainFollow.instance!;
        follow.startThunder();
        // Paused after the flash has started but before a frame has run, so any change of the
        // ambient light would have to come from the paused frames.
        Master.Paused = true;

        world.Host.RunFrames(5);

        Assert.Equal(WeatherSet.ActiveWeatherSet!.AmbientLightColor, RenderSettings.AmbientLight);
    }

    [Fact]
    public void PlainRain_NeverFlashes()
    {
        var world = Create(0.75f);
        PlaceAircraft(world, 500f);
        world.Host.Step();
        var follow = SceneObject.Find("Rain(Clone)")!.GetComponent<RainFollow>()!;

        // Sixteen seconds is longer than the 14 a storm waits at most, so a flash due in plain
        // rain would have shown by then.
        world.Run(16f);

        Assert.True(follow.IsRaining);
        Assert.False(follow.thunder);
        Assert.False(follow.IsInvoking());
    }

    [Fact]
    public void ClearCustomWeather_BringsNoPrecipitation()
    {
        Create(0.3f);

        // Checks the static instance as well as the two scene objects, so neither a stray
        // component nor a leftover reference passes.
        Assert.Null(RainFollow.instance);
        Assert.Null(SceneObject.Find("Rain(Clone)"));
        Assert.Null(SceneObject.Find("Storm(Clone)"));
    }
}
