using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A strip of camera-facing quads through <see cref="Positions"/>, in world space or in the object's local space
/// (<see cref="UseWorldSpace"/>). Width and colour go linearly from start to end. Built on the CPU for each camera
/// and sent with Raylib's <c>UpdateMeshBuffer</c>; drawn with "Unlit/Transparent" when it has no material.
/// </summary>
public sealed partial class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    /// <summary>Number of points; growing it adds points at the origin.</summary>
    public int PositionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(value, 0));
    }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Metres, default 0.1.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>Replaces every point (and the count).</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        _positions = [.. positions];
    }

    public Vector3[] GetPositions() => (Vector3[])_positions.Clone();

    protected override void OnCloned()
    {
        base.OnCloned();
        _positions = (Vector3[])_positions.Clone();
        _mesh = null;
    }
}
