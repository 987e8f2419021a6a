/*
 * At its creation, sets the base map and tree draw distances of the Terrain on its own object, and
 * does nothing when there is none.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>Fixed far distances for its terrain.</summary>
#pragma warning disable CS8981 // the scenes know it by this name
public class terrainsetup : Component
{
    protected override void Setup()
    {
        if (GetComponent<Terrain>() is not { } terrain)
            return;
        terrain.BasemapDistance = 5000f;
        terrain.TreeDistance = 4000f;
        terrain.TreeBillboardDistance = 0f;
    }
}
#pragma warning restore CS8981
