using System.Numerics;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class AltimeterTests : FlightHarness
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(40f)]
    public void TheAltitude_IsTheHeightAboveTheGroundBelow_EvenJustAboveIt(float height)
    {
        // Raised ground with the sea below it, as at the airbase: a ray begun under the surface read the sea.
        FlatGround().Transform.Position = new Vector3(0f, 30f, 0f);
        FlatGround("Ocean").SceneObject.Layer = 4;
        Spawn(new Vector3(0f, 30f + height, 0f));

        Fly(0.7f, 2);

        Assert.InRange(Heli.Altitude, height - 0.3f, height + 0.3f);
    }
}
