/*
 * Tests how movers on a waypoint route choose their start, their next target and their speed.
 * Route lays out the waypoints and Mover puts a controller on them and runs one frame, after which
 * a test reads the controller or runs more time. The random leg and the game state are static, so
 * the constructor and Mover set them and Dispose puts them back.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Traffic;

public sealed class TrajectoryTests : SceneTest
{
    public TrajectoryTests() => Master.GameState = eGameState.PLAYING;

    public override void Dispose()
    {
        // Mover leaves a fixed leg in this static delegate, which would otherwise carry over into
        // later tests.
        TrajectoryControllerSimple.RandomLeg = static n => n < 2 ? 0 : RandomGen.Range(0, n - 1);
        Master.GameState = eGameState.MENU;
    }

    private static Transform Route(int count)
    {
        var route = new SceneObject("route");
        for (var i = 0; i < count; i++)
        {
            var p = new SceneObject("W" + i);
            p.Transform.SetParent(route.Transform, false);
            // The waypoints zigzag: W0 is at (0, 0, 0), W1 at (100, 0, 100), W2 at (200, 0, 0), W3
            // at (300, 0, 100).
            p.Transform.Position = new Vector3(i * 100f, 0f, (i % 2) * 100f);
        }
        return route.Transform;
    }

    private T Mover<T>(Transform route, bool random, int from, int leg = 0) where T : TrajectoryControllerSimple, new()
    {
        // The leg and the fields below are set before Host.Step, so the controller's first frame
        // already works with them.
        TrajectoryControllerSimple.RandomLeg = _ => leg;
        var o = new SceneObject("mover");
        var c = o.AddComponent<T>();
        c.Trajectory = route;
        c.RandomStart = random;
        c.StartFromPoint = from;
        Host.Step();
        return c;
    }

    [Theory]
    [InlineData(4, true, 0, 0, 0, 1)]
    [InlineData(4, true, 0, 1, 1, 2)]
    [InlineData(4, true, 0, 2, 2, 3)]
    [InlineData(4, false, 3, 0, 3, 0)]
    [InlineData(1, true, 0, 0, 0, 0)]
    public void ASimpleMover_StartsOnItsRouteAndHeadsForTheNextWaypoint(int count, bool random, int from, int leg, int start, int next)
    {
        var route = Route(count);
        var c = Mover<TrajectoryControllerSimple>(route, random, from, leg);

        var a = route.GetChild(start).Position;
        var b = route.GetChild(next).Position;
        // A random start lies halfway along the chosen leg: leg 1 runs from (100, 0, 100) to (200,
        // 0, 0), so the mover starts at (150, 0, 50). With a single waypoint both ends are the
        // same point. A fixed start is the waypoint itself, and from the last one the route wraps
        // to the first.
        var expected = random ? (a + b) * 0.5f : a;
        Assert.Same(route.GetChild(next), c.NextTarget);
        Assert.True(Vector3.Distance(expected, c.Transform.Position) < 1f);
    }

    [Fact]
    public void AnAircraftsSetNextTarget_PastTheEnd_TakesTheFirstWaypoint()
    {
        var route = Route(5);
        var c = Mover<TrajectoryControllerAircraft>(route, false, 0);

        // Five waypoints have the indexes 0 to 4, so 7 lies past the end.
        c.SetNextTarget(7);

        Assert.Same(route.GetChild(0), c.NextTarget);
    }

    /// <summary>
    /// With the player at 200, the aircraft drops to 150 when he is 1500 m behind, to 190 at 500 m,
    /// and rises to 230 at 150 m. The last two rows show the limits: 100 gives 15 and not 50, and
    /// 600 gives 500 and not 550.
    /// </summary>
    [Theory]
    [InlineData(200f, 1500f, true, 150f)]
    [InlineData(200f, 500f, true, 190f)]
    [InlineData(200f, 150f, true, 230f)]
    [InlineData(100f, 1500f, true, 15f)]
    [InlineData(600f, 1500f, true, 500f)]
    public void TheFollowedAircraft_MatchesItsSpeedToThePlayer(float playerSpeed, float gap, bool behind, float expected)
    {
        var route = Route(2);
        var c = Mover<TrajectoryControllerAircraft>(route, false, 0);
        c.SimplifyFollow = true;
        c.Transform.Position = Vector3.Zero;
        c.NextTarget = new SceneObject("ahead").Transform;
        // The target ahead fixes the direction of travel as +Z, so a player at negative Z is
        // behind.
        c.NextTarget.Position = new Vector3(0f, 0f, 5000f);
        var player = behind ? new Vector3(0f, 0f, -gap) : new Vector3(0f, 0f, gap);

        Assert.Equal(expected, c.ChooseTargetSpeed(playerSpeed, player));
    }

    [Fact]
    public void ATrainCarBehindADisabledCar_CoastsDownToZero()
    {
        var route = Route(2);
        var front = Mover<TrainController>(route, false, 1);
        var car = Mover<TrainController>(route, false, 1);
        front.IsLocomotore = true;
        car.Precedente = front;
        car.currentSpeed = 10f;
        // Only the car in front is disabled; the one behind still runs and must notice it through
        // Precedente.
        front.Enabled = false;

        Host.RunSeconds(1f);

        Assert.Equal(0f, car.TargetSpeed);
        // The target speed falls to zero at once, but the car's own speed loses only 0.3 to 1.5 in
        // the second.
        Assert.InRange(car.currentSpeed, 8.5f, 9.7f);
    }

    [Fact]
    public void AMover_MovesOnlyWhilePlaying()
    {
        var route = Route(2);
        var c = Mover<TrajectoryControllerSimple>(route, false, 0);
        var p = c.Transform.Position;
        Master.GameState = eGameState.INTRO;

        Host.RunSeconds(1f);
        Assert.Equal(p, c.Transform.Position);

        Master.GameState = eGameState.PLAYING;
        Host.RunSeconds(1f);
        // At 15 m/s one second covers about 15 m, far less than the 141 m leg, so no waypoint is
        // reached and the straight distance equals the way travelled.
        Assert.InRange(Vector3.Distance(p, c.Transform.Position), 14f, 16f);
    }
}
