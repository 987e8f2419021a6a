using Vantorix.Content.Art;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Scenes.Scenario4;

/// <summary>
/// The world of scenario 4, "Submarines", for "scene4" and "scene4low": <see cref="Scenario4World.Plan"/> with the
/// level behaviour of its places and the level scene's rig; its terrain comes as the two templates
/// "Scenarios/Scenario4Terrain0" and "Scenarios/Scenario4Terrain1" that level creation loads by materials level.
/// </summary>
public sealed class Scenario4Scene : IContentModule
{
    public const int Scenario = 4;

    public void Register()
    {
        LevelScenes.Worlds[Scenario] = Scenario4World.Plan.Build;
        Scenario4World.Plan.RegisterTerrainTemplates();
    }
}
