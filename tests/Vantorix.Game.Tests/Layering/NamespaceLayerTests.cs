using System.Reflection;

namespace Vantorix.Game.Tests.Layering;

/// <summary>The namespaces of the engine and of the game form layers: no namespace reaches back to one that uses it.</summary>
public class NamespaceLayerTests
{
    private const string FixtureRoot = "Vantorix.Game.Tests.Layering.CycleFixture";

    [Fact]
    public void GameNamespaces_UseEachOther_WithoutACycle() => AssertNoCycle(typeof(Vantorix.Game.Shared.Master).Assembly, n => n);

    /// <summary>
    /// The engine's units: the component base declares the contact hooks, which take the physics types, so the
    /// physics namespace is one unit with the core; a backend namespace holds the implementations of its
    /// parent's interfaces, one of which the parent uses when no host chose another, so it is one unit with
    /// its parent.
    /// </summary>
    [Fact]
    public void EngineUnits_UseEachOther_WithoutACycle() => AssertNoCycle(typeof(Vantorix.Engine.Core.Component).Assembly, EngineUnit);

    [Fact]
    public void ACycleThroughAMethodBodyAndAFieldType_IsFoundAndNamed()
    {
        var graph = NamespaceGraph.Read([typeof(NamespaceLayerTests).Assembly], n => n.StartsWith(FixtureRoot, StringComparison.Ordinal), n => n);

        var cycle = Assert.Single(graph.Cycles());

        Assert.Equal([FixtureRoot + ".Down", FixtureRoot + ".Up"], cycle.Order(StringComparer.Ordinal));
        var text = graph.Describe(cycle);
        Assert.Contains("Floor method Reach uses Roof", text, StringComparison.Ordinal);
        Assert.Contains("Roof field Support uses Beam", text, StringComparison.Ordinal);
    }

    private static string EngineUnit(string name) => name switch
    {
        "Vantorix.Engine.Physics" => "Vantorix.Engine.Core",
        _ when name.EndsWith(".Backend", StringComparison.Ordinal) => name[..^".Backend".Length],
        _ => name,
    };

    private static void AssertNoCycle(Assembly assembly, Func<string, string> unit)
    {
        var graph = NamespaceGraph.Read([assembly], n => n.StartsWith("Vantorix.", StringComparison.Ordinal), unit);

        var cycles = graph.Cycles();

        Assert.True(cycles.Count == 0, "Namespaces in a cycle:\n\n" + string.Join("\n\n", cycles.Select(graph.Describe)));
    }
}
