using Vantorix.Engine.Core;
using SceneRegistry = Vantorix.Engine.Core.Scenes;
using Vantorix.Game.Levels;

namespace Vantorix.Content.Scenes;

/// <summary>The scene "load": the hop between the menus and a level.</summary>
public sealed class LoadScene : IContentModule
{
    public const string Name = SceneNames.Load;

    public void Register() => SceneRegistry.Register(Name, Build);

    private static void Build() => new SceneObject("Load").AddComponent<load>();
}
