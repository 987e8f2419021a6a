using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Results;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>
/// The selection, start-panel, briefing, in-flight and result views, for the scene builders to put under their
/// UI root and into their menu controller's view list. Every view is built closed.
/// </summary>
public sealed class MenuViewsContent : IContentModule
{
    public void Register() => Resources.RegisterTemplate(Game.Frontend.InFlight.MenuViewPause.StepTemplate, InFlightViews.BuildStepRow);

    /// <summary>The menu scene's "Campaign" and "Challenges".</summary>
    public static IReadOnlyList<MenuView> BuildMenuViews(Transform parent) =>
    [
        SelectionViews.Build(parent, "Campaign", challenges: false),
        SelectionViews.Build(parent, "Challenges", challenges: true),
    ];

    /// <summary>A level scene's "InGame", "Pause", "Info", "Win" and "End"; <paramref name="parent"/> also keeps the record from before the flight.</summary>
    public static IReadOnlyList<MenuView> BuildLevelViews(Transform parent)
    {
        if (parent.SceneObject.GetComponent<FlightRecord>() is null)
            parent.SceneObject.AddComponent<FlightRecord>();
        return
        [
            InFlightViews.BuildInGame(parent),
            InFlightViews.BuildPause(parent),
            InFlightViews.BuildInfo(parent),
            ResultViews.BuildWin(parent),
            ResultViews.BuildEnd(parent),
        ];
    }

    /// <summary>The start panel for <c>MenuMaster.Loading</c> (menu and level scenes).</summary>
    public static SceneObject BuildLoading(Transform parent) => StartPanelViews.BuildLoading(parent);

    /// <summary>The briefing screen for <c>MenuMaster.IntroMessage</c> (menu and level scenes).</summary>
    public static SceneObject BuildIntroMessage(Transform parent) => StartPanelViews.BuildIntroMessage(parent);
}
