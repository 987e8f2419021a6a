using Vantorix.Content.Art;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Scenes.Scenario5;

/// <summary>
/// The world of scenario 5, "Arctic", for "scene5" and "scene5low": <see cref="Scenario5World.Plan"/> with the
/// radar tags of its places, the drop zones' smoke, the carrier route's turning zones and the level scene's rig;
/// its terrain comes from the templates "Scenarios/Scenario5Terrain0" (the lighter, fewer trees) and
/// "Scenarios/Scenario5Terrain1", which the level loads by its materials level.
/// </summary>
public sealed class Scene5Scene : IContentModule
{
    public void Register()
    {
        LevelScenes.Worlds[Scenario5World.Scenario] = Scenario5World.Plan.Build;
        Scenario5World.Plan.RegisterTerrainTemplates();
    }
}
