/*
 * Gives the cycle test the type that Roof's Support field uses.
 */
namespace Vantorix.Game.Tests.Layers.CycleFixture.Down;

internal sealed class Beam
{
    public int Length = 4;
}
