using Vantorix.Content.Art;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Scenes.Scene1;

/// <summary>
/// The world of scenario 1, "Hydroelectric", for "scene1" and "scene1low" ("low" with fewer trees and no
/// runway lights): <see cref="Scene1World.Plan"/> with the radar tags of its places, the pads' smoke, the
/// route's turning zones and the level scene's rig. The level scene's own objects ("GUI", "Manager") come with
/// every level scene.
/// </summary>
public sealed class Scene1Scene : IContentModule
{
    public const int Scenario = 1;

    public void Register() => LevelScenes.Worlds[Scenario] = Scene1World.Plan.Build;
}
