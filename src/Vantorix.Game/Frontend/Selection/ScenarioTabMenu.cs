using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>
/// The five tabs under a scenario carousel and the six entry boxes they fill: tab 0 the missions, tabs 1–3 the
/// challenges, tab 4 the free flights with the weather button. The chosen tab is stored per scenario.
/// </summary>
public class ScenarioTabMenu : Component
{
    /// <summary>Follows the scenario ID in the stored key of its last tab.</summary>
    public const string TabKeySuffix = "_tabSelected";

    /// <summary>Boxes per tab.</summary>
    public const int BoxCount = 6;

    /// <summary>The missions tab; the challenges follow it.</summary>
    public const int MissionsTab = 0;

    /// <summary>The free-flight tab, the only one with the weather button.</summary>
    public const int FreeFlightTab = 4;

    public UIWidget?[] tabs = [];
    /// <summary>The tab menu's own fader; its target is this object, so its middle refreshes the boxes.</summary>
    public MenuCrossFade? CrossFade;
    public SceneObject? BtnMeteo;
    public MissionBox? Btn1;
    public MissionBox? Btn2;
    public MissionBox? Btn3;
    public MissionBox? Btn4;
    public MissionBox? Btn5;
    public MissionBox? Btn6;
    public UIWidget?[] tabsOns = [];
    public int currentTabSelected = -1;

    /// <summary>The six boxes in order.</summary>
    public MissionBox?[] Boxes => [Btn1, Btn2, Btn3, Btn4, Btn5, Btn6];

    protected override void Setup() => tabsOns = ScenarioTabs.FindMarkers(tabs);

    public void SelectTab1() => selectTab(0, false);
    public void SelectTab2() => selectTab(1, false);
    public void SelectTab3() => selectTab(2, false);
    public void SelectTab4() => selectTab(3, false);
    public void SelectTab5() => selectTab(4, false);

    /// <summary>Reselects the stored tab of the present scenario (default the first).</summary>
    public void LoadCurrentTab() => selectTab(Settings.GetInt(Master.Scenario + TabKeySuffix, 0), false);

    /// <summary>Chooses a tab: stores it, marks it, and refreshes the boxes at the fader's middle.</summary>
    public void selectTab(int tab, bool withoutAnimation)
    {
        _ = withoutAnimation;
        currentTabSelected = tab;
        Settings.SetInt(Master.Scenario + TabKeySuffix, tab);
        if (tabsOns.Length != tabs.Length)
            tabsOns = ScenarioTabs.FindMarkers(tabs);
        ScenarioTabs.Show(tabs, tabsOns, tab);
        if (CrossFade is not null && CrossFade.SceneObject.ActiveInHierarchy)
            CrossFade.CrossFade();
        else
            CrossFadeMiddle();
    }

    /// <summary>Scene number 1–5 of a scenario's scene "scene1" … "scene5"; 1 for any other scene.</summary>
    public static int SceneNumber(string? scene) => scene switch
    {
        "scene1" => 1,
        "scene2" => 2,
        "scene3" => 3,
        "scene4" => 4,
        "scene5" => 5,
        _ => 1,
    };

    /// <summary>The entry ID of box <paramref name="box"/> (1–6) of a tab.</summary>
    public static string EntryId(int sceneNumber, int tab, int box) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}{1:00}", sceneNumber, tab * BoxCount + box);

    /// <summary>The fader's middle: each box shows its entry of the present scenario and tab, or hides.</summary>
    public void CrossFadeMiddle()
    {
        var scenario = Master.Scenarios.Find(s => s.ID == Master.Scenario);
        var number = SceneNumber(scenario?.Scene);
        var boxes = Boxes;
        for (var k = 1; k <= BoxCount; k++)
        {
            if (boxes[k - 1] is not { } box)
                continue;
            var id = EntryId(number, currentTabSelected, k);
            var entry = PlayBox.PlayBoxes.Find(p => p.ID == id);
            box.SceneObject.SetActive(entry is not null);
            if (entry is not null)
                box.Init(entry);
        }
        BtnMeteo?.SetActive(currentTabSelected == FreeFlightTab);
    }
}
