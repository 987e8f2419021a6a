using Vantorix.Engine.Core;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Scenes;

/// <summary>
/// The scene "menu": the menu controller with the views registered for it (see MenuRig).
/// </summary>
public sealed class MenuScene : IContentModule
{
    public const string Name = SceneNames.Menu;

    public void Register() => SceneRegistry.Register(Name, Build);

    private static void Build() => Gui.Menus.Framework.MenuRig.BuildMenu();
}
