/*
 * Checks the camera change at the end of a replay level, after a win and after a loss. Ending the
 * level swaps CameraSmooth for RotateAR2 at once, but the orbit itself begins only about a second
 * later, so the test looks at 0.9 and again at 1.9 seconds.
 */
using System.Numerics;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Cockpit.Cameras;

public sealed class EndOfFlightCameraTests : IDisposable
{
    private readonly LevelWorld _world;

    public EndOfFlightCameraTests()
    {
        _world = LevelWorld.Create<Level_Replay>(scene: () => LevelWorld.AddGround(0f, 0f, 480f));
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 20.4f)]
    [InlineData(false, 42.4f)]
    public void AfterTheEnd_TheOrbitCirclesTheHelicopterFromASecondLater(bool win, float distance)
    {
        var group = _world.Level.CameraGroup!;
        if (win)
            _world.Level.Win();
        else
            _world.Level.GameOver("down");

        Assert.True(group.GetComponent<RotateAR2>()!.Enabled);
        Assert.False(group.GetComponent<CameraSmooth>()!.Enabled);
        _world.Run(0.9f);
        Assert.False(group.GetComponent<RotateAR2>()!.started);
        _world.Run(1f);

        var heli = _world.Aircraft.Transform.Position;
        Assert.True(group.GetComponent<RotateAR2>()!.started);
        // Precision 0 compares rounded whole numbers: 20.4 accepts what rounds to 20, and 42.4
        // what rounds to 42.
        Assert.Equal(distance, Vector3.Distance(group.Transform.Position, heli), 0);
        Assert.True(group.Transform.Position.Y >= 480f + 5f);
    }
}
