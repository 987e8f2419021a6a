using Vantorix.Engine.Core;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Scenes;

/// <summary>
/// The scene "menu". Its menu controller and views are built with the front end; until then the scene is
/// registered so that the scene chain ("load" with no entry, a level's way out) has somewhere to go.
/// </summary>
public sealed class MenuScene : IContentModule
{
    public const string Name = "menu";

    public void Register() => SceneRegistry.Register(Name, Build);

    private static void Build()
    {
        // The front end adds the menu controller, its views and the menu music here.
    }
}
