/*
 * Tests the visual and sound extras around an aircraft: canopy, cockpit camera, dust, wheel smoke,
 * spray, sonic boom and hull roll. Where an effect offers its rule as a static function or a Step
 * method, the test calls that directly with chosen numbers; the canopy instead runs through real
 * frames. Master and QualitySet hold shared state, so the tests set what they depend on and put
 * back the pause flag and quality level they change.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft.Effects;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft.Effects;

public sealed class CosmeticEffectTests : SceneTest
{

    /// <summary>
    /// Turns an angle from 0 to 360 into a signed one: 330 becomes -30, so a canopy slightly past
    /// zero doesn't read as nearly a full turn.
    /// </summary>
    private static float Pitch(Transform t)
    {
        var x = t.LocalEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }

    [Fact]
    public void ACanopyClosingFrom30_ReachesZeroAfterAboutTwoSeconds_AndStops()
    {
        Master.GameState = eGameState.PLAYING;
        var canopy = new SceneObject("Canopy").AddComponent<CockpitMove>();
        canopy.SetOpen();
        canopy.Close();

        // From 30 degrees to 15 in one second means 15 degrees per second. After 2.2 s the
        // movement would be 33 degrees, so the second check also shows that it stops at zero.
        Host.RunSeconds(1f);
        Assert.Equal(15f, Pitch(canopy.Transform), 0);
        Host.RunSeconds(1.2f);

        Assert.Equal(0f, Pitch(canopy.Transform), 3);
        Assert.False(canopy.Enabled);
    }

    [Fact]
    public void AWhilePaused_TheCanopyDoesNotMove()
    {
        Master.GameState = eGameState.PLAYING;
        var canopy = new SceneObject("Canopy").AddComponent<CockpitMove>();
        canopy.SetOpen();
        canopy.Close();
        Master.Paused = true;

        Host.RunSeconds(1f);

        Assert.Equal(30f, Pitch(canopy.Transform), 3);
        Master.Paused = false;
    }

    [Fact]
    public void TheCanopy_IsTheLevelsCanopyMover()
    {
        var o = new SceneObject("Cockpit");
        var canopy = new SceneObject("Canopy");
        canopy.Transform.SetParent(o.Transform, false);
        canopy.AddComponent<CockpitMove>().Enabled = false;

        Assert.NotNull(o.GetComponentInChildren<ICanopyMover>(true));
    }

    [Fact]
    public void ASteadyForwardAcceleration_Of15_MovesTheCamera001AlongForward_Gradually()
    {
        var pos = Vector3.Zero;
        // The last argument is the blend for one 0.02 s step at a rate of 10, that is 0.2. One
        // step must start toward 0.01 but not get there; 200 more must settle on it.
        var first = CockpitOrientation.CameraOffsetStep(pos, Vector3.Zero, new Vector3(0f, 0f, 15f), 10f * 0.02f);
        Assert.True(first.Z > 0f && first.Z < 0.01f);
        pos = first;
        for (var i = 0; i < 200; i++)
            pos = CockpitOrientation.CameraOffsetStep(pos, Vector3.Zero, new Vector3(0f, 0f, 15f), 10f * 0.02f);

        Assert.Equal(0.01f, pos.Z, 5);
    }

    [Theory]
    [InlineData(-10f, 2f, 0.514f)]
    [InlineData(-20f, 4f, 0.229f)]
    [InlineData(-30f, 5f, 0f)]
    [InlineData(-2f, 1.5f, 0.743f)]
    public void TheDust_GrowsAndThinsWithHeight(float h, float size, float alpha)
    {
        var (s, a) = VerticalDust.Look(h);

        Assert.Equal(size, s, 3);
        Assert.Equal(alpha, a, 2);
    }

    [Theory]
    [InlineData(0, 9f)]
    [InlineData(2, 18f)]
    [InlineData(3, 18f)]
    public void TheLowDetailLevel_RaisesHalfTheDust(int level, float rate)
    {
        var keep = QualitySet.GlobalLevel;
        QualitySet.GlobalLevel = level;
        try
        {
            var o = new SceneObject("VerticalDust");
            // The rate is set before VerticalDust is added, so that the component finds 18 and can
            // halve it to 9 at level 0.
            o.AddComponent<Vantorix.Engine.Rendering.ParticleSystem>().RateOverTime = 18f;
            o.AddComponent<VerticalDust>();

            Assert.Equal(rate, o.GetComponent<Vantorix.Engine.Rendering.ParticleSystem>()!.RateOverTime);
        }
        finally
        {
            QualitySet.GlobalLevel = keep;
        }
    }

    [Fact]
    public void TouchingDownAfterFlight_GivesOnePuff_AndBouncingGivesNone()
    {
        var smoke = new SceneObject("Wheel").AddComponent<WheelSmoke>();

        // Ground contact with no flight before it gives no puff. INVOLO arms the effect and the
        // next ATERRA uses it up, so the later change of ground state stays silent.
        Assert.False(smoke.Step(eAereoState.ATERRA));
        Assert.False(smoke.Step(eAereoState.INVOLO));
        Assert.True(smoke.Step(eAereoState.ATERRA));
        Assert.Equal(0.5f, smoke.timeLeft);
        Assert.False(smoke.Step(eAereoState.ATTERRAGGIO));
        Assert.False(smoke.Step(eAereoState.ATERRA));
    }

    [Theory]
    [InlineData(0f, 1.8f, 6.8f, 2f, 8f)]
    [InlineData(75f, 19.8f, 24.8f, 22f, 38f)]
    [InlineData(120f, 19.8f, 24.8f, 22f, 38f)]
    public void TheSpray_GrowsWithSpeedUpToStallSpeed(float speed, float mainMin, float mainMax, float sideMin, float sideMax)
    {
        var f = AircraftBoatTrail.Slowness(speed, 75f);

        Assert.Equal(new AircraftBoatTrail.MinMax(mainMin, mainMax), Round(AircraftBoatTrail.MainBurst(f)));
        Assert.Equal(new AircraftBoatTrail.MinMax(sideMin, sideMax), Round(AircraftBoatTrail.SideBurst(f)));
    }

    /// <summary>
    /// Removes float noise, because the two ranges are compared exactly as whole values.
    /// </summary>
    private static AircraftBoatTrail.MinMax Round(AircraftBoatTrail.MinMax m) => new(MathF.Round(m.Min, 3), MathF.Round(m.Max, 3));

    [Fact]
    public void TheBoom_SoundsOncePerPassage_AndReArmsOnlyBelow320()
    {
        var boom = new SceneObject("Boom").AddComponent<SonicBoom>();

        // A new boom isn't armed, so passing 331 at first is silent. 319 arms it, 331 sounds it
        // once, and 325 is not low enough to arm it again.
        Assert.False(boom.Step(331f, false));
        boom.Step(319f, false);
        Assert.True(boom.Step(331f, false));
        Assert.False(boom.Step(331f, false));
        boom.Step(325f, false);
        Assert.False(boom.Step(331f, false));
        boom.Step(319f, false);
        // It is armed again here, so only the second argument can be what keeps it silent.
        Assert.False(boom.Step(331f, true));
    }

    [Fact]
    public void TheHull_RollsToItsAmplitudeAndBack_ThenLeansTheOtherWay()
    {
        // Halfway through a swing of 10 the angle is at its full 10; at 9.99 it is almost back to
        // zero, and at 10 the call returns false to say the swing is over.
        Assert.True(RollioBeccheggio.Swing(5f, 10f, 10f, out var peak));
        Assert.Equal(10f, peak, 2);
        Assert.True(RollioBeccheggio.Swing(9.99f, 10f, 10f, out var back));
        Assert.True(back < 0.1f);
        Assert.False(RollioBeccheggio.Swing(10f, 10f, 10f, out _));

        var hull = new SceneObject("Hull").AddComponent<RollioBeccheggio>();
        // With the variation at zero the swing is repeatable, so 500 steps of 0.02 s, 10 s in all,
        // end with the sign reversed.
        hull.BeccTimeVariation = hull.BeccAngleVariation = 0f;
        Host.Step();
        for (var i = 0; i < 500; i++)
            hull.Step(0.02f);
        Assert.Equal(-1f, hull.zAngleMult);
    }
}
