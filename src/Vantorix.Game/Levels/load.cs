using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;

namespace Vantorix.Game.Levels;

#pragma warning disable CS8981 // the scene component keeps its lower-case name

/// <summary>
/// The component of the small scene "load", through which every change between the menus and a level passes:
/// at its creation it loads the selected entry's level scene with the quality suffix ("scene3" or "scene3low"),
/// or "menu" when no entry is selected.
/// </summary>
public class load : Component
{
    /// <summary>The scene the hop goes to: the selected entry's scene plus the quality suffix, or "menu".</summary>
    public static string TargetScene() =>
        Master.SelectedPlayBox is { } entry ? entry.sceneName + QualitySet.GetQualitySceneSuffix() : SceneNames.Menu;

    protected override void Setup()
    {
        BusyIndicator.Show();
        // Registered resources live for the whole run and unreferenced objects go with the garbage collector,
        // so there is no separate pass that frees unused assets here.
        Scenes.Load(TargetScene());
    }
}
