using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Levels.Kinds;

/// <summary>
/// The rope rescues and low follows of scenario 1 flown to their end headless: the helicopter is held where a
/// pilot would fly it, and the level must run its steps to a win with its result in the entry's unit.
/// </summary>
public sealed class Scene1NewChallengeFlightTests : ContentSceneFixture
{
    private Level Start(string id)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Host.LoadScene("scene1");
        Host.RunSeconds(0.5f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        return Level.ActiveLevel!;
    }

    /// <summary>Holds the helicopter at <paramref name="where"/> (recomputed each step) for at most <paramref name="seconds"/>, until the level is decided.</summary>
    private void Hold(Level level, Func<Vector3> where, float seconds)
    {
        var heli = level.ActiveAircraft!;
        for (var t = 0f; t < seconds && Master.GameState == eGameState.PLAYING; t += 0.02f)
        {
            heli.SetPosition(where());
            heli.Stato = eAereoState.INVOLO;
            Host.RunSeconds(0.02f);
        }
    }

    [Theory]
    [InlineData("0111")]
    [InlineData("0123")]
    public void ARopeRescue_HoveringOverThePadWithTheRopeDown_BringsBothSoldiersUpAndWinsOnTime(string id)
    {
        var level = Assert.IsType<Level_RescueSeals>(Start(id));
        var pad = Scene1World.Lnd1Position;
        var soldiers = SceneObject.FindObjectsOfType<SealRescue>();
        Assert.Equal(2, soldiers.Length);

        // Over the pad, the rope's end just above the ground.
        Hold(level, () => pad + new Vector3(0f, 13f, 0f), 60f);

        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.All(soldiers, s => Assert.True(s.IsRescued));
        var box = Master.SelectedPlayBox!;
        Assert.InRange(level.LevelTime, 1f, box.gold);
        Assert.Equal("sec", box.formatUnit());
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(8f)]
    [InlineData(11f)]
    [InlineData(14f)]
    [InlineData(16f)]
    public void ARopeRescue_IsWonFromAnyHoverHeightTheRopeReaches(float height)
    {
        var level = Start("0111");
        var pad = Scene1World.Lnd1Position + new Vector3(0f, height, 0f);
        Hold(level, () => pad, 90f);
        Assert.Equal(eGameState.WIN, Master.GameState);
    }

    [Fact]
    public void TheRope_LoweredUnderAHelicopterHoveringOnItsOwn_HangsItsLengthBelowIt_AndStaysThere()
    {
        var level = Start("0111");
        var heli = Assert.IsType<Aircraft_MH60>(level.ActiveAircraft);
        heli.SetPosition(Scene1World.Lnd1Position + new Vector3(0f, 13f, 0f));
        heli.Body!.Velocity = Vector3.Zero;
        InputManager.ActiveInputManager!.potenza = 0.7f;

        Host.RunSeconds(6f);

        var rope = heli.Rope!;
        Assert.True(rope.Extended);
        var top = rope.RopePoints[0].Position;
        var end = rope.RopePoints[^1].Position;
        Assert.True(float.IsFinite(end.X + end.Y + end.Z), $"the rope's end is at {end}");
        var length = Content.Templates.Aircrafts.Sh60bAircraftTemplate.RopePointCount * Content.Templates.Aircrafts.Sh60bAircraftTemplate.RopeSpacing;
        Assert.InRange(top.Y - end.Y, length - 3f, length + 3f);
        Assert.InRange(Vector3.Distance(heli.Transform.Position, top), 0f, 5f);
        Assert.NotEqual(eAereoState.ESPLOSO, heli.Stato);
    }

    [Fact]
    public void TheRope_SetSwingingUnderAHoveringHelicopter_SettlesUnderIt_SoTheSoldiersCanCatchIt()
    {
        var level = Start("0111");
        // Without soldiers to catch it, the rope stays down over the pad.
        foreach (var soldier in SceneObject.FindObjectsOfType<SealRescue>())
            SceneObject.Destroy(soldier.SceneObject);
        var pad = Scene1World.Lnd1Position + new Vector3(0f, 13f, 0f);
        Hold(level, () => pad, 4f);
        var heli = (Aircraft_MH60)level.ActiveAircraft!;
        var rope = heli.Rope!;
        Assert.True(rope.Extended);
        // Held still in the air, the rope's top does not move: what swings is the rope's own motion.
        heli.Body!.Velocity = Vector3.Zero;
        heli.Body.AngularVelocity = Vector3.Zero;
        heli.Body.IsKinematic = true;

        // A swing such as stopping over the pad leaves: every point pushed sideways, more the lower it hangs.
        for (var i = 0; i < rope.RopePoints.Count; i++)
            rope.RopePoints[i].SceneObject.GetComponent<Rigidbody>()!.Velocity = new Vector3(6f, 0f, 4f) * (i + 1) / rope.RopePoints.Count;
        Hold(level, () => pad, 15f);
        // The last five seconds: the end stays near the plumb line below the rope's top.
        var widest = 0f;
        for (var k = 0; k < 50; k++)
        {
            Hold(level, () => pad, 0.1f);
            var top = rope.RopePoints[0].Position;
            var end = rope.RopePoints[^1].Position;
            widest = MathF.Max(widest, new Vector2(end.X - top.X, end.Z - top.Z).Length());
        }

        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.True(widest < 1f, $"the rope's end still swings {widest:F1} m off the plumb line 15 s after the push");
    }

    [Theory]
    [InlineData("0112")]
    [InlineData("0118")]
    [InlineData("0124")]
    public void ALowFollow_TrailingDel7AtItsHeight_EndsWithTheRouteAndWinsGoldOnTheMeanAltitude(string id)
    {
        var level = Assert.IsType<Level_FollowLow>(Start(id));
        var del7 = level.DEL7!;
        Assert.InRange(Vector3.Distance(del7.Transform.Position, level.ActiveAircraft!.Transform.Position), 0f, 500f);

        Hold(level, () => del7.Transform.Position - del7.Transform.Forward * 150f, 600f);

        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.IsType<LevelStep_FlyTo>(level.Steps[1]);
        Assert.All(level.Steps, s => Assert.True(s.Accomplished));
        var box = Master.SelectedPlayBox!;
        // Stored in metres, shown in feet.
        Assert.Equal("ft", box.formatUnit());
        Assert.InRange(level.AltitudeAvg, 20f, box.gold);
    }

    [Theory]
    [InlineData("0112")]
    [InlineData("0118")]
    [InlineData("0124")]
    public void ALowRoute_ClearsTheGroundOnEveryLeg_ButStaysLow(string id)
    {
        var level = Assert.IsType<Level_FollowLow>(Start(id));
        var route = SceneObject.Find("TrajectoryDEL7")!.Transform;
        var low = float.MaxValue;
        var high = 0f;
        for (var i = 0; i + 1 < route.ChildCount; i++)
        {
            var a = route.GetChild(i).Position;
            var b = route.GetChild(i + 1).Position;
            for (var s = 0; s <= 40; s++)
            {
                var p = Vector3.Lerp(a, b, s / 40f);
                var clearance = p.Y - MathF.Max(Scene1World.GroundHeight(p.X, p.Z), Scene1World.SeaLevel);
                low = MathF.Min(low, clearance);
                high = MathF.Max(high, clearance);
            }
        }
        Assert.True(low > 30f, $"a leg passes {low:F0} m over the ground");
        Assert.True(high < 250f, $"a leg passes {high:F0} m over the ground");
        Assert.NotNull(level.DEL7);
    }
}
