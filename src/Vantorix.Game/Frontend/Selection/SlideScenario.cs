using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>
/// The carousel of the five scenarios: swiped (touch or mouse) or stepped with its arrow buttons. Each page
/// change makes that page's scenario the chosen one, stores it and reloads that scenario's tab.
/// The scenario panel slides one screen width per page and eases to rest.
/// </summary>
public class SlideScenario : SwipeCarousel
{
    /// <summary>The panel of scenario pages, moved one screen width per page.</summary>
    public Transform? PanelScenario;
    /// <summary>Scene data; not used.</summary>
    public Transform? PanelAircrafts;
    public ScenarioTabMenu? ScenarioTabMenu;
    /// <summary>One per page, in page order.</summary>
    public List<ScenarioMenu> Scenarios = [];
    public Vector3 PanelnitPos;
    /// <summary>The screen width in widget units.</summary>
    public float virtualWidth;

    protected override int LastPage => Math.Max(0, Math.Min(pages, Math.Max(Scenarios.Count, 1)) - 1);

    protected override void Setup()
    {
        if (PanelScenario is not null)
            PanelnitPos = PanelScenario.LocalPosition;
        MeasureScreen();
    }

    protected sealed override void OnEnabled() => OnActivated();

    protected override void Frame() => FrameStep();

    /// <summary>Each activation: no drag, the page of <c>Master.Scenario</c>, and the panel slid in from the left.</summary>
    public virtual void OnActivated()
    {
        fingerId = -1;
        Slided = false;
        dragging = false;
        deltaX = 0f;
        lastTime = Time.RealTime;
        MeasureScreen();
        var index = Scenarios.FindIndex(s => s.ScenarioID == Master.Scenario);
        if (index >= 0)
        {
            page = index;
            Transform.Position = new Vector3(-page, 0f, 0f);
            if (PanelScenario is not null)
                PanelScenario.LocalPosition = PanelnitPos with { X = PanelnitPos.X - virtualWidth * page - virtualWidth };
        }
        OnPageChanged();
    }

    /// <summary>Step buttons, the chosen scenario and its stored copy, and that scenario's tab.</summary>
    public override void OnPageChanged()
    {
        page = Math.Clamp(page, 0, LastPage);
        SetButton(Next, page < pages - 1, Prev);
        SetButton(Prev, page > 0, Next);
        if (page < Scenarios.Count)
            Master.Scenario = Scenarios[page].ScenarioID;
        ScenarioTabMenu?.LoadCurrentTab();
        Settings.SetString("Scenario", Master.Scenario);
    }

    public void NextPage()
    {
        page = Math.Min(page + 1, LastPage);
        OnPageChanged();
        if (Next is { IsEnabled: true })
            Next.SendMessage(MessageNames.OnSelect, true);
    }

    public void PrevPage()
    {
        page = Math.Max(page - 1, 0);
        OnPageChanged();
        if (Prev is { IsEnabled: true })
            Prev.SendMessage(MessageNames.OnSelect, true);
    }

    /// <summary>The page under a carousel position (no caller in code).</summary>
    public virtual void SetPage(float OffsetX, float OffsetY)
    {
        _ = OffsetY;
        if (pagesize <= 0f)
            return;
        var p = Math.Clamp((int)MathF.Floor(MathF.Abs(Transform.Position.X + OffsetX) / pagesize), 0, LastPage);
        if (p == page)
            return;
        page = p;
        OnPageChanged();
    }

    public void SetDraggingOff()
    {
        fingerId = -1;
        Slided = false;
        dragging = false;
    }

    /// <summary>In keyboard mode, puts the selection on a step button (Next wins when both are usable).</summary>
    public void BoxKeyUp()
    {
        if (!Master.InputKeyboard)
            return;
        if (Prev is { IsEnabled: true })
            UICamera.SelectedObject = Prev.SceneObject;
        if (Next is { IsEnabled: true })
            UICamera.SelectedObject = Next.SceneObject;
    }

    public void BackKeyUp(KeyCode key)
    {
        if (key == KeyCode.DownArrow)
            BoxKeyUp();
    }

    public void ArrowKeyDown()
    {
    }

    /// <summary>Each frame: the drag (touch or mouse), then following the finger or easing to the page, and the scroll bar.</summary>
    public virtual void FrameStep()
    {
        MeasureScreen();
        if (!(Master.InputKeyboard ? MouseDrag() : TouchDrag()))
            return;
        var dt = Time.DeltaTime;
        if (deltaX != 0f)
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = local with { X = -page * pagesize + deltaX };
            if (PanelScenario is not null)
                PanelScenario.LocalPosition = PanelnitPos with { X = PanelnitPos.X - virtualWidth * page + virtualWidth * deltaX };
        }
        else
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = local with { X = Lerp(local.X, -page * pagesize, (Time.RealTime - lastTime) * 10f) };
            if (PanelScenario is not null)
            {
                var p = PanelScenario.LocalPosition;
                PanelScenario.LocalPosition = new Vector3(Lerp(p.X, PanelnitPos.X - virtualWidth * page, dt * 10f), p.Y, PanelnitPos.Z);
            }
        }
        if (ScrollBar is not null)
        {
            if (ScrollBar.GetComponent<UIWidget>() is { } bar)
                bar.Alpha = Lerp(bar.Alpha, dragging ? 1f : 0f, dt * (dragging ? 10f : 3f));
            // One page has nowhere to scroll.
            ScrollBar.Value = pages > 1 ? -Transform.Position.X / (pages - 1) : 0f;
        }
        lastTime = Time.RealTime;
    }

    // Taken every frame, so a resized window keeps the band and the page width right.
    protected override void MeasureScreen()
    {
        base.MeasureScreen();
        var w = Screen.Width;
        virtualWidth = UIRoot.Find(Transform)?.VirtualWidth ?? UIRoot.Main?.VirtualWidth ?? w;
    }
}
