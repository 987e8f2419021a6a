/*
 * Pins the static formulas of the chase and gunner cameras at sample points, with no scene or host
 * needed.
 */
using Vantorix.Game.Cockpit.Cameras;

namespace Vantorix.Game.Tests.Cockpit.Cameras;

public sealed class FlightCameraTests
{
    [Theory]
    [InlineData(0f, 15f, 4f)]
    [InlineData(45f, 30f, 1f + 3f)]
    [InlineData(90f, 60f, 2f)]
    [InlineData(150f, 60f, 1f)]
    public void TheChaseCamera_LooksFurtherAheadAndFollowsHeightLessAsItSpeedsUp(float speed, float lookAhead, float heightDamping)
    {
        Assert.Equal(lookAhead, CameraSmooth.LookAhead(speed), 3);
        Assert.Equal(heightDamping, CameraSmooth.HeightDampingFor(speed), 3);
    }

    /// <summary>
    /// A distance of 350 lies halfway, so the view is (32 + 17) / 2 = 24.5. With nothing hit, null
    /// gives the same narrow 17 as 700.
    /// </summary>
    [Theory]
    [InlineData(0f, 32f)]
    [InlineData(350f, 24.5f)]
    [InlineData(700f, 17f)]
    [InlineData(null, 17f)]
    public void TheGunnerCamera_NarrowsWithTheDistanceOfWhatItAims(float? hit, float fieldOfView)
    {
        Assert.Equal(fieldOfView, AircraftCamera1.FieldOfViewFor(hit), 3);
    }
}
