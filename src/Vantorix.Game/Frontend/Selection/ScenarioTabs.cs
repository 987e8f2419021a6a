using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>What both tab menus share: each tab's "tabOn" marker, and buttons on for every tab but the chosen one.</summary>
internal static class ScenarioTabs
{
    /// <summary>The "tabOn" child's widget of each tab (null where a tab has none).</summary>
    public static UIWidget?[] FindMarkers(UIWidget?[] tabs) =>
        [.. tabs.Select(t => t?.SceneObject.FindChild(ControlNames.TabOn) is { } on ? UIWidget.FindIn(on) ?? on.GetComponent<UIWidget>() : null)];

    public static void Show(UIWidget?[] tabs, UIWidget?[] markers, int selected)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i]?.GetComponent<UIButton>() is { } button)
                button.IsEnabled = i != selected;
            if (i < markers.Length && markers[i] is { } marker)
                marker.SceneObject.SetActive(i == selected);
        }
    }
}
