using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Draws a world's fine detail (rails, poles, wires, the full model of a cell of plant) only near the main camera:
/// each of its renderers is drawn while the camera is within <see cref="Range"/> metres of the renderer's box, so the
/// far view pays nothing for what it could not see anyway. A renderer may bring a far stand-in (the same cell in a
/// few plain shapes, a ship far out at sea), drawn exactly when it is not. The boxes of renderers that stand still are
/// taken when they are added; those of moving ones (ships under way) every frame. Without a main camera everything
/// keeps its state.
/// </summary>
public sealed class NearDetail : Component
{
    private readonly List<(Renderer Renderer, Renderer? Far, Bounds Box, bool Moves)> _parts = [];

    /// <summary>How far from its box a renderer is still drawn, metres.</summary>
    public float Range = 1500f;

    public int Count => _parts.Count;

    /// <summary>
    /// Adds <paramref name="renderer"/>, drawn near the camera, and <paramref name="far"/>, drawn in its place farther
    /// off; a renderer that <paramref name="moves"/> is measured where it is each frame.
    /// </summary>
    public void Add(Renderer renderer, Renderer? far = null, bool moves = false)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        _parts.Add((renderer, far, renderer.Bounds, moves));
    }

    protected override void Frame()
    {
        if (Camera.Main is not { } camera)
            return;
        var eye = camera.Transform.Position;
        var range2 = Range * Range;
        foreach (var (renderer, far, stored, moves) in _parts)
        {
            if (!renderer.IsAlive)
                continue;
            var box = moves ? renderer.Bounds : stored;
            var nearest = Vector3.Clamp(eye, box.Min, box.Max);
            var near = Vector3.DistanceSquared(eye, nearest) < range2;
            renderer.Enabled = near;
            if (far is { IsAlive: true })
                far.Enabled = !near;
        }
    }
}
