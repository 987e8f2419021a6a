using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class GlideSlopeTests : SceneTest
{
    private readonly IflolsCarrier _light;
    private readonly Transform _meatball;
    private readonly SceneObject _alarm;

    public GlideSlopeTests()
    {
        var o = new SceneObject("IFLOLS");
        o.Transform.Position = new Vector3(0f, Iflols.ReferenceHeight, 0f);
        // The light faces along the ship (+Z); the approach comes from behind, along -Z.
        _light = o.AddComponent<IflolsCarrier>();
        _meatball = new SceneObject("ball").Transform;
        _meatball.SetParent(o.Transform, false);
        _alarm = new SceneObject("waveoff");
        _alarm.Transform.SetParent(o.Transform, false);
        _light.Meatball = _meatball;
        _light.Alarm = _alarm.Transform;
    }

    /// <summary>A helicopter 1000 m out on the approach, <paramref name="degrees"/> above the deck reference.</summary>
    private static Vector3 OnLine(float degrees) =>
        new(0f, Iflols.ReferenceHeight + 1000f * MathF.Tan(degrees * MathF.PI / 180f), -1000f);

    [Theory]
    // degrees above the reference, in flight -> VAngle, meatball height, wave-off
    [InlineData(4f, true, 0f, 0f, false)]
    [InlineData(11f, true, -7f, 0.42f, true)]
    [InlineData(10f, true, -6f, 0.42f, false)]
    [InlineData(11f, false, -7f, 0.42f, false)]
    [InlineData(2f, true, 2f, -0.14f, false)]
    [InlineData(0f, true, 4f, -0.28f, false)]
    public void TheGlideSlopeLight_ShowsTheErrorFromAFourDegreeSlope(float degrees, bool inFlight, float vAngle, float ball, bool waveOff)
    {
        _light.Measure(OnLine(degrees));
        _light.ShowLights(inFlight);

        Assert.Equal(vAngle, _light.VAngle, 2);
        Assert.Equal(ball, _meatball.LocalPosition.Y, 2);
        Assert.Equal(waveOff, _alarm.ActiveSelf);
        Assert.True(_light.Approach);
        Assert.Equal(0f, _light.HAngle, 1);
    }

    [Fact]
    public void AtOrBelowTheDeck_TheErrorIsTheAnglePlusFour()
    {
        _light.Measure(new Vector3(0f, 20f, -100f));

        Assert.True(_light.VAngle >= 4f);
        Assert.Equal(4f + MathF.Atan(7.2f / 100f) * 180f / MathF.PI, _light.VAngle, 2);
    }

    [Fact]
    public void OffTheAxisOrFarOut_IsNoApproach()
    {
        _light.Measure(new Vector3(3000f, 100f, -3000f));
        Assert.False(_light.Approach);

        _light.Measure(new Vector3(0f, 100f, -7000f));
        Assert.False(_light.Approach);
    }
}
