/*
 * Helpers shared by the art tests and by others that import them: lookups that fail with a
 * readable message, a combined bounding box and a comparison with a tolerance.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Tests.Art;

internal static class ArtTestSupport
{
    /// <summary>The world box round every mesh renderer under <paramref name="root"/>.</summary>
    public static Bounds MeshBounds(SceneObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // Starts from the first renderer's box, because growing an empty box would draw the world
        // origin into the result.
        var b = renderers[0].Bounds;
        foreach (var r in renderers)
            b = b.Encapsulate(r.Bounds);
        return b;
    }

    /// <summary>
    /// Stops the test with the missing name, so callers can use the result without a null check.
    /// </summary>
    public static SceneObject Named(SceneObject root, string name)
    {
        var found = root.FindDescendant(name);
        Assert.True(found is not null, $"'{name}' is missing under '{root.Name}'");
        return found!;
    }

    /// <summary>
    /// The tolerance is inclusive: a difference exactly equal to it passes.
    /// </summary>
    public static void AssertNear(float expected, float actual, float tolerance, string what) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what}: expected {expected} ± {tolerance}, got {actual}");

    public static Vector3 WorldPosition(SceneObject root, string name) => Named(root, name).Transform.Position;
}
