using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Shared;

/// <summary>
/// Gives its object's mesh filter <see cref="Plain"/> at the low detail level, whose world is drawn at half size:
/// small parts there fall below a pixel and only cost their triangles.
/// </summary>
public class LowDetailMesh : Component
{
    public Mesh? Plain;

    protected override void StartUp()
    {
        if (QualitySet.GlobalLevel == 0 && Plain is not null && GetComponent<MeshFilter>() is { } filter)
            filter.SharedMesh = Plain;
    }
}
