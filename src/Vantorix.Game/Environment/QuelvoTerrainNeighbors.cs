using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>Links its terrain to the four around it so the seams match.</summary>
public class QuelvoTerrainNeighbors : Component
{
    public Terrain? left;
    public Terrain? top;
    public Terrain? right;
    public Terrain? bottom;

    protected override void StartUp() => GetComponent<Terrain>()?.SetNeighbors(left, top, right, bottom);
}
