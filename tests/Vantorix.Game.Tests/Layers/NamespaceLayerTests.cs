/*
 * Reads which namespaces use each other into a graph and fails, with a description of each cycle,
 * when the loaded assembly has one. The second test runs the same graph over a small fixture that
 * holds a known cycle, so an empty result in the first test cannot come from a reader that finds
 * nothing.
 */
using System.Reflection;

namespace Vantorix.Game.Tests.Layers;

/// <summary>The namespaces of the engine and of the game form layers: no namespace reaches back to one that uses it.</summary>
public class NamespaceLayerTests
{
    private const string FixtureRoot = "Vantorix.Game.Tests.Layers.CycleFixture";

    [Theory]
    [InlineData("Vantorix.Game")]
    public void Namespaces_UseEachOther_WithoutACycle(string assemblyName)
    {
        var graph = NamespaceGraph.Read([Assembly.Load(assemblyName)], n => n.StartsWith("Vantorix.", StringComparison.Ordinal));

        var cycles = graph.Cycles();

        Assert.True(cycles.Count == 0, "Namespaces in a cycle:\n\n" + string.Join("\n\n", cycles.Select(graph.Describe)));
    }

    [Fact]
    public void ACycleThroughAMethodBodyAndAFieldType_IsFoundAndNamed()
    {
        var graph = NamespaceGraph.Read([typeof(NamespaceLayerTests).Assembly], n => n.StartsWith(FixtureRoot, StringComparison.Ordinal));

        var cycle = Assert.Single(graph.Cycles());

        // Sorted before comparing, so the result does not depend on which namespace the cycle
        // starts from.
        Assert.Equal([FixtureRoot + ".Down", FixtureRoot + ".Up"], cycle.Order(StringComparer.Ordinal));
        var text = graph.Describe(cycle);
        Assert.Contains("Floor method Reach uses Roof", text, StringComparison.Ordinal);
        Assert.Contains("Roof field Support uses Beam", text, StringComparison.Ordinal);
    }
}
