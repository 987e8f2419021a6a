using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Shows each merged cell of a world's batches in its near model while the main camera is within
/// <see cref="NearDistance"/> metres of the cell's middle (horizontally), and in its far model beyond, with a margin
/// so a camera on the line does not make it flicker. Without a main camera the near models show.
/// </summary>
public sealed class CellDetailSwitch : Component
{
    /// <summary>The near models show within this distance of a cell's middle, metres.</summary>
    public const float NearDistance = 1100f;

    /// <summary>A camera must cross this much beyond the line before a cell changes model, metres.</summary>
    public const float Margin = 60f;

    /// <summary>One cell: its middle on the map (x, z) and the renderers of its two models.</summary>
    public sealed class Cell(Vector2 centre)
    {
        public Vector2 Centre { get; } = centre;

        public List<MeshRenderer> Near { get; } = [];

        public List<MeshRenderer> Far { get; } = [];

        public bool ShowsNear { get; internal set; } = true;
    }

    public IReadOnlyList<Cell> Cells { get; set; } = [];

    protected override void StartUp() => Apply(force: true);

    protected override void LateFrame() => Apply(force: false);

    private void Apply(bool force)
    {
        var camera = Camera.Main;
        foreach (var cell in Cells)
        {
            var near = true;
            if (camera is { IsAlive: true })
            {
                var p = camera.Transform.Position;
                var d = Vector2.Distance(new Vector2(p.X, p.Z), cell.Centre);
                near = cell.ShowsNear ? d < NearDistance + Margin : d < NearDistance - Margin;
            }
            if (!force && near == cell.ShowsNear)
                continue;
            cell.ShowsNear = near;
            foreach (var r in cell.Near)
                r.Enabled = near;
            foreach (var r in cell.Far)
                r.Enabled = !near;
        }
    }
}
