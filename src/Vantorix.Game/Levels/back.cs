using Vantorix.Engine.Core;

namespace Vantorix.Game.Levels;

#pragma warning disable CS8981 // the scene component keeps its lower-case name

/// <summary>Returns to "menu" after freeing memory. No code loads a scene that holds it by name.</summary>
public class back : Component
{
    protected override void StartUp()
    {
        // Unused assets have no pass of their own (registered resources last for the run); a full collection
        // frees what the last scene left behind.
        GC.Collect();
        Scenes.Load(SceneNames.Menu);
    }
}
