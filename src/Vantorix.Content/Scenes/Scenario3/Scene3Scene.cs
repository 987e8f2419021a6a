using Vantorix.Content.Art;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Scenes.Scenario3;

/// <summary>
/// The world of scenario 3, "Refinery", for "scene3" and "scene3low": <see cref="Scene3World.Plan"/> without its
/// terrain, which the level loads by material level from "Scenarios/Scenario3Terrain0" (lighter) or "…1". The low
/// scene leaves out the lamps and the chimneys' smoke.
/// </summary>
public sealed class Scene3Scene : IContentModule
{
    public const int Scenario = 3;

    public void Register()
    {
        LevelScenes.Worlds[Scenario] = Scene3World.Plan.Build;
        Scene3World.Plan.RegisterTerrainTemplates();
    }
}
