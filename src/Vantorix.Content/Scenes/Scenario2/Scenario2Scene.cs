using Vantorix.Content.Art;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Scenes.Scenario2;

/// <summary>
/// The world of scenario 2, "Railway", for "scene2" and "scene2low" (the "low" one without masts and runway
/// lights): <see cref="Scenario2World.Plan"/> with the level behaviour of its places and the level scene's rig, and
/// the terrain templates "Scenarios/Scenario2Terrain0" and "…1" that level creation loads by materials level.
/// </summary>
public sealed class Scenario2Scene : IContentModule
{
    public const int Scenario = 2;

    public void Register()
    {
        LevelScenes.Worlds[Scenario] = Scenario2World.Plan.Build;
        Scenario2World.Plan.RegisterTerrainTemplates();
    }
}
