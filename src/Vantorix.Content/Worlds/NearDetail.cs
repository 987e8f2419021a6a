using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Draws a world's fine detail (rails, poles, wires) only near the main camera: each of its renderers is drawn
/// while the camera is within <see cref="Range"/> metres of the renderer's box, so the far view pays nothing for
/// what it could not see anyway. The renderers stand still; their boxes are taken when they are added.
/// </summary>
public sealed class NearDetail : Component
{
    private readonly List<(Renderer Renderer, Bounds Box)> _parts = [];

    /// <summary>How far from its box a renderer is still drawn, metres.</summary>
    public float Range = 1500f;

    public int Count => _parts.Count;

    public void Add(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        _parts.Add((renderer, renderer.Bounds));
    }

    protected override void Frame()
    {
        if (Camera.Main is not { } camera)
            return;
        var eye = camera.Transform.Position;
        var range2 = Range * Range;
        foreach (var (renderer, box) in _parts)
        {
            if (!renderer.IsAlive)
                continue;
            var nearest = Vector3.Clamp(eye, box.Min, box.Max);
            renderer.Enabled = Vector3.DistanceSquared(eye, nearest) < range2;
        }
    }
}
