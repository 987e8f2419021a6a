/*
 * Supplies the type in Down that Roof's field refers to.
 */
namespace Vantorix.Game.Tests.Layering.CycleFixture.Down;

internal sealed class Beam
{
    public int Length = 4;
}
