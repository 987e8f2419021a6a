using Vantorix.Content.Art;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>What the level templates of scenario 3 share.</summary>
internal static class Scene3Levels
{
    /// <summary>Where a template puts the objects its steps find by name: under the world's root "Scenario3".</summary>
    public static SceneObject Holder(SceneObject levelRoot) => LevelPlacement.Holder(levelRoot, Scene3World.Plan.RootName);
}
