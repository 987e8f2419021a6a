namespace Vantorix.Game.Tests.Layering.CycleFixture.Down;

/// <summary>Reaches upward only inside a method body, which the graph must read from the IL.</summary>
internal static class Floor
{
    public static int Reach() => Up.Roof.Height;
}
