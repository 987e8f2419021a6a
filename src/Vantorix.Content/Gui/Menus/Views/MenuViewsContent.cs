using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Results;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>
/// Registers the selection, start-panel, briefing, in-flight and result views with the menu rig, and the
/// objective row template "Menu/Step". Every view is built closed.
/// </summary>
public sealed class MenuViewsContent : IContentModule
{
    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.MenuStep, InFlightViews.BuildStepRow);
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Campaign, parent => SelectionViews.Build(parent, "Campaign", challenges: false));
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Challenges, parent => SelectionViews.Build(parent, "Challenges", challenges: true));
        MenuViewRegistry.Add(MenuViewRegistry.Level, ViewNames.InGame, parent =>
        {
            // The record from before the flight, taken on the level scene's first frame.
            ViewKit.Node("FlightRecord", parent).AddComponent<FlightRecord>();
            return InFlightViews.BuildInGame(parent);
        });
        MenuViewRegistry.Add(MenuViewRegistry.Level, ViewNames.Pause, InFlightViews.BuildPause);
        MenuViewRegistry.Add(MenuViewRegistry.Level, ViewNames.Info, InFlightViews.BuildInfo);
        MenuViewRegistry.Add(MenuViewRegistry.Level, ViewNames.Map, InFlightViews.BuildMap);
        MenuViewRegistry.Add(MenuViewRegistry.Level, ViewNames.Win, ResultViews.BuildWin);
        MenuViewRegistry.Add(MenuViewRegistry.Level, ViewNames.End, ResultViews.BuildEnd);
        MenuViewRegistry.SetLoadingBuilder(StartPanelViews.BuildLoading);
        MenuViewRegistry.SetIntroMessageBuilder(StartPanelViews.BuildIntroMessage);
    }
}
