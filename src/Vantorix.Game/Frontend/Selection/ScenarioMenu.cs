using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>One page of a scenario carousel: names its scenario; its own tab buttons remember a tab per scenario.</summary>
public class ScenarioMenu : Component
{
    /// <summary>A scenario ID of <c>Master.Scenarios</c>, e.g. "Hydroelectric".</summary>
    public string ScenarioID = "";
    /// <summary>Scene data; not used.</summary>
    public MenuCrossFade? CrossFade;
    public UIWidget?[] tabs = [];
    public UIWidget?[] tabsOns = [];
    public int currentTabSelected = -1;

    protected override void Setup() => tabsOns = ScenarioTabs.FindMarkers(tabs);

    public void SelectTab1() => selectTab(0, false);
    public void SelectTab2() => selectTab(1, false);
    public void SelectTab3() => selectTab(2, false);
    public void SelectTab4() => selectTab(3, false);
    public void SelectTab5() => selectTab(4, false);

    /// <summary>Chooses a tab and stores it under this scenario; no fade.</summary>
    public void selectTab(int tab, bool withoutAnimation)
    {
        _ = withoutAnimation;
        currentTabSelected = tab;
        Settings.SetInt(ScenarioID + ScenarioTabMenu.TabKeySuffix, tab);
        if (tabsOns.Length != tabs.Length)
            tabsOns = ScenarioTabs.FindMarkers(tabs);
        ScenarioTabs.Show(tabs, tabsOns, tab);
    }
}
