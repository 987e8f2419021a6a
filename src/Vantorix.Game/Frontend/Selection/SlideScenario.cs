using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>
/// The carousel of the five scenarios: swiped (touch or mouse) or stepped with its arrow buttons. Each page
/// change makes that page's scenario the chosen one, stores it and reloads that scenario's tab.
/// The scenario panel slides one screen width per page and eases to rest.
/// </summary>
public class SlideScenario : Component
{
    public int pages = 1;
    /// <summary>The carousel's travel per page in its own units.</summary>
    public float pagesize = 1f;
    public UIButton? Next;
    public UIButton? Prev;
    /// <summary>The panel of scenario pages, moved one screen width per page.</summary>
    public Transform? PanelScenario;
    /// <summary>Scene data; not used.</summary>
    public Transform? PanelAircrafts;
    public UIScrollBar? ScrollBar;
    public ScenarioTabMenu? ScenarioTabMenu;
    /// <summary>One per page, in page order.</summary>
    public List<ScenarioMenu> Scenarios = [];
    public bool Slided;
    public bool dragging;
    public int fingerId = -1;
    public bool started;
    public int page;
    /// <summary>The band of the screen, in pixels from the bottom left, in which a drag may start.</summary>
    public UIRectangle rectBoundingBox;
    /// <summary>The drag's horizontal distance as a fraction of the screen width.</summary>
    public float deltaX;
    public float firstX;
    public float lastTime;
    public Vector3 PanelnitPos;
    /// <summary>The screen width in widget units.</summary>
    public float virtualWidth;

    private int LastPage => Math.Max(0, Math.Min(pages, Math.Max(Scenarios.Count, 1)) - 1);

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
    public virtual void OnPageChanged()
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
            Next.SendMessage("OnSelect", true);
    }

    public void PrevPage()
    {
        page = Math.Max(page - 1, 0);
        OnPageChanged();
        if (Prev is { IsEnabled: true })
            Prev.SendMessage("OnSelect", true);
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

    /// <summary>The page a finished drag leads to: one back past +<paramref name="threshold"/>, one on past −threshold.</summary>
    public int PageAfterDrag(float drag, float threshold)
    {
        if (drag > threshold)
            return Math.Max(page - 1, 0);
        if (drag < -threshold)
            return Math.Min(page + 1, LastPage);
        return page;
    }

    /// <summary>Linear interpolation with the factor clamped to 0–1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    // False: stop this frame's processing.
    private bool MouseDrag()
    {
        var x = Input.MousePosition.X / Math.Max(1f, Screen.Width);
        if (dragging && !Input.GetMouseButton(0))
        {
            EndDrag(PageAfterDrag(deltaX, 0.2f));
            return false;
        }
        if (dragging)
        {
            deltaX = x - firstX;
            Slided = MathF.Abs(deltaX) > 0.01f;
        }
        else if (Input.GetMouseButtonDown(0))
        {
            if (!rectBoundingBox.Contains(new Vector2(Input.MousePosition.X, Input.MousePosition.Y)))
                return false;
            firstX = x;
            dragging = true;
        }
        return true;
    }

    private bool TouchDrag()
    {
        var width = Math.Max(1f, Screen.Width);
        foreach (var touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // A touch outside the band is passed over alone, so a drag's own end still arrives.
                    if (!rectBoundingBox.Contains(touch.Position) || dragging)
                        continue;
                    fingerId = touch.FingerId;
                    firstX = touch.Position.X / width;
                    dragging = true;
                    break;
                case TouchPhase.Moved when dragging && touch.FingerId == fingerId:
                    deltaX = touch.Position.X / width - firstX;
                    if (MathF.Abs(deltaX) > 0.05f)
                        Slided = true;
                    else
                        deltaX = 0f;
                    break;
                // A cancelled touch ends the drag too, or the carousel would stay off its page.
                case TouchPhase.Ended or TouchPhase.Canceled when dragging && touch.FingerId == fingerId:
                    EndDrag(PageAfterDrag(deltaX, 0.15f * pagesize));
                    fingerId = -1;
                    break;
            }
        }
        return true;
    }

    private void EndDrag(int newPage)
    {
        if (newPage != page)
        {
            page = newPage;
            OnPageChanged();
        }
        deltaX = 0f;
        Slided = false;
        dragging = false;
    }

    // Taken every frame, so a resized window keeps the band and the page width right.
    private void MeasureScreen()
    {
        float w = Screen.Width, h = Screen.Height;
        rectBoundingBox = new UIRectangle(0f, 0.45f * h, w, 0.5f * h);
        virtualWidth = UIRoot.Find(Transform)?.VirtualWidth ?? UIRoot.Main?.VirtualWidth ?? w;
    }

    private static void SetButton(UIButton? button, bool enabled, UIButton? other)
    {
        if (button is null)
            return;
        var selected = Master.InputKeyboard && UICamera.SelectedObject == button.SceneObject;
        button.IsEnabled = enabled;
        if (!enabled && selected && other is not null)
            UICamera.SelectedObject = other.SceneObject;
    }
}
