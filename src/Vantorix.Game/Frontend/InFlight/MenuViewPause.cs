using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Frontend.InFlight;

/// <summary>
/// The view "Pause": the level's objectives with their state (or its briefing text), and resume, restart,
/// exit, calibration, the quick guide and the map.
/// </summary>
public class MenuViewPause : MenuView
{

    /// <summary>The check sprite of an objective already done.</summary>
    public const string CheckedSprite = "briefing_check_box_on";

    public UILabel? LblDescription;
    public UILabel? LblText;
    /// <summary>The grid holding one row per objective.</summary>
    public Transform? Grid;
    /// <summary>The view's blurred background.</summary>
    public UITexture? Background;

    public override void InitView()
    {
        base.InitView();
        if (LblDescription is not null)
            LblDescription.Text = Master.SelectedPlayBox?.BoxTitle ?? "";
        var level = Level.ActiveLevel;
        level?.GUIMessage?.Stop();
        level?.Controls?.SetActive(false);
        if (level is null)
            return;
        var briefed = level.Steps.Where(s => !string.IsNullOrEmpty(s.MessageBriefing)).ToList();
        if (briefed.Count > 0 && Grid is not null)
        {
            ClearRows();
            var template = Resources.Load<Template>(TemplatePaths.MenuStep);
            foreach (var step in briefed)
            {
                if (template is null)
                    break;
                var row = SceneObject.Instantiate(template, parent: Grid);
                row.Transform.LocalScale = System.Numerics.Vector3.One;
                if (row.GetComponentInChildren<UILabel>() is { } label)
                    label.Text = step.MessageBriefing;
                if (step.Accomplished && row.GetComponentInChildren<UISprite>() is { } check)
                    check.SpriteName = CheckedSprite;
            }
            Grid.SceneObject.GetComponent<UIGrid>()?.Reposition();
            if (LblText is not null)
                LblText.Text = "";
        }
        else if (LblText is not null)
        {
            LblText.Text = level.BriefingText;
        }
    }

    public override void CloseView()
    {
        ClearRows();
        base.CloseView();
    }

    public void Resume()
    {
        if (!Master.RemoteControlled)
            FlightCommands.Resume();
    }

    /// <summary>The quick guide from its first page, with the close button, back to this view at the end.</summary>
    public void Info()
    {
        if (Master.RemoteControlled)
            return;
        MenuViewInfo.currentPage = 1;
        // A help step may have narrowed the range; from the pause view the whole guide shows.
        MenuViewInfo.lastPage = MenuViewInfo.PageCount;
        MenuViewInfo.resumeImmediate = false;
        MenuMaster.instance?.LoadViewImmediate(ViewNames.Info);
    }

    public void Map()
    {
        if (!Master.RemoteControlled)
            MenuMaster.instance?.LoadViewImmediate(ViewNames.Map);
    }

    /// <summary>Leaves the level: a free flight counts as won, anything else as failed with no reason.</summary>
    public void Exit()
    {
        if (Master.RemoteControlled)
            return;
        Master.Paused = false;
        Time.TimeScale = 1f;
        Level.ActiveLevel?.Leave();
    }

    /// <summary>The same entry again through "load".</summary>
    public void Restart()
    {
        if (Master.RemoteControlled)
            return;
        Time.TimeScale = 1f;
        FlightCommands.Calibrate();
        MenuMaster.PlaySceneLevel(Master.SelectedPlayBox?.sceneName ?? "");
    }

    public void Calibrate()
    {
        if (Master.RemoteControlled)
            return;
        FlightCommands.Calibrate();
        Resume();
    }

    /// <summary>The blurred background is ready: the loading screen shows it too.</summary>
    public void endblur() => Master.LoadingTexture = Background?.MainTexture;

    private void ClearRows()
    {
        if (Grid is null)
            return;
        foreach (var child in Grid.Children.ToArray())
        {
            // Gone at the frame's end; taken out of the grid now so a reopening in the same frame starts empty.
            child.SetParent(null, false);
            SceneObject.Destroy(child.SceneObject);
        }
    }
}
