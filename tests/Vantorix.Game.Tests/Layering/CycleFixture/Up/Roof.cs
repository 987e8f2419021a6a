using Vantorix.Game.Tests.Layering.CycleFixture.Down;

namespace Vantorix.Game.Tests.Layering.CycleFixture.Up;

/// <summary>Uses the floor through a field's type; with <see cref="Floor"/> that closes a cycle.</summary>
internal sealed class Roof
{
    public Beam Support = new();

    public static int Height => 3;
}
