using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Game.Frontend.Choice;

/// <summary>
/// The helicopter carousel: swiped or stepped with its arrows, one page per aircraft ID. Each page change makes
/// that helicopter the chosen one and stores it. The camera panel travels <see cref="Offset"/> per page.
/// </summary>
public class SlideAircraft : SwipeCarousel
{
    /// <summary>Moved <see cref="Offset"/> along x per page.</summary>
    public Transform? PanelCamera;
    public float Offset = 30f;
    /// <summary>Scene data; not used.</summary>
    public Transform? PanelAircrafts;
    public UILabel? LblAircraftTitle;
    /// <summary>Scene data; not used.</summary>
    public AircraftMenu? ActiveAircraftMenu;
    public Vector3 PanelCameraInitPos;
    /// <summary>One aircraft ID per page.</summary>
    public string[] aircrafts = ["SH60B"];

    protected override int LastPage => Math.Max(0, Math.Min(pages, Math.Max(aircrafts.Length, 1)) - 1);

    protected override void Setup()
    {
        if (PanelCamera is not null)
            PanelCameraInitPos = PanelCamera.LocalPosition;
        MeasureScreen();
    }

    protected sealed override void OnEnabled() => OnActivated();

    protected override void Frame() => FrameStep();

    /// <summary>No drag; the page of <c>Master.Aircraft</c>, with the camera panel put there at once.</summary>
    public virtual void OnActivated()
    {
        dragging = false;
        Slided = false;
        fingerId = -1;
        deltaX = 0f;
        lastTime = Time.RealTime;
        var index = Array.IndexOf(aircrafts, Master.Aircraft);
        if (index >= 0)
        {
            page = Math.Min(index, LastPage);
            Transform.Position = new Vector3(-page, 0f, 0f);
            if (PanelCamera is not null)
                PanelCamera.LocalPosition = PanelCameraInitPos with { X = PanelCameraInitPos.X - Offset * page };
        }
        UpdateButtons();
        if (LblAircraftTitle is not null)
            LblAircraftTitle.Text = Master.Aircrafts.FirstOrDefault(a => a.ID == Master.Aircraft)?.Name ?? "";
    }

    /// <summary>Step buttons, then the chosen helicopter, its stored copy and its title.</summary>
    public override void OnPageChanged()
    {
        page = Math.Clamp(page, 0, LastPage);
        UpdateButtons();
        if (page >= aircrafts.Length)
            return;
        Master.Aircraft = aircrafts[page];
        Settings.SetString("Aircraft", Master.Aircraft);
        if (LblAircraftTitle is not null)
            LblAircraftTitle.Text = Master.Aircrafts.FirstOrDefault(a => a.ID == Master.Aircraft)?.Name ?? "";
    }

    public void NextPage()
    {
        page = Math.Min(page + 1, LastPage);
        OnPageChanged();
    }

    public void PrevPage()
    {
        page = Math.Max(page - 1, 0);
        OnPageChanged();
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

    /// <summary>Each frame: the drag, then following the finger or easing to the page, and the scroll bar.</summary>
    public virtual void FrameStep()
    {
        MeasureScreen();
        if (!(Master.InputKeyboard ? MouseDrag() : TouchDrag()))
            return;
        var dt = Time.DeltaTime;
        var local = Transform.LocalPosition;
        if (deltaX != 0f)
        {
            Transform.LocalPosition = local with { X = -page * pagesize + deltaX };
            if (PanelCamera is not null)
                PanelCamera.LocalPosition = PanelCameraInitPos with { X = PanelCameraInitPos.X - Offset * page + Offset * deltaX };
        }
        else
        {
            Transform.LocalPosition = local with { X = Lerp(local.X, -page * pagesize, (Time.RealTime - lastTime) * 10f) };
            if (PanelCamera is not null)
            {
                var p = PanelCamera.LocalPosition;
                PanelCamera.LocalPosition = p with { X = Lerp(p.X, PanelCameraInitPos.X - Offset * page, dt * 10f) };
            }
        }
        if (ScrollBar is not null)
        {
            if (ScrollBar.GetComponent<UIWidget>() is { } bar)
                bar.Alpha = Lerp(bar.Alpha, dragging ? 1f : 0f, dt * (dragging ? 10f : 3f));
            // A single helicopter has nowhere to scroll.
            ScrollBar.Value = pages > 1 ? -Transform.Position.X / (pages - 1) : 0f;
        }
        lastTime = Time.RealTime;
    }

    private void UpdateButtons()
    {
        SetButton(Next, page < pages - 1 && page < LastPage, Prev);
        SetButton(Prev, page > 0, Next);
    }
}
