/*
 * Turns one frame of input into UI messages, in a fixed order: hover, pointers, touches that
 * vanished, wheel, typed text, then keys. Pointer ids key the touches kept in the shared camera
 * state; negative ids are the mouse, the rest fingers. A touch stays tied to the object it first
 * pressed, which gets its drag and release messages wherever the pointer goes. Handlers run
 * synchronously inside these steps and can change selection or destroy objects, so later steps
 * look things up again or check that they are alive.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

public sealed partial class UICamera
{
    /// <summary>One frame of input: hover, pointers, wheel, keys.</summary>
    internal void Process(IUIInput input)
    {
        var s = State;
        // Hover is frozen while a mouse button is held. The touch is still listed when this runs
        // in the frame of its release, so hover catches up one frame later.
        if (UseMouse && input.MousePosition is { } mouse && !AnyMouseTouch(s))
            SetHovered(Raycast(mouse));
        // Index loops and reused sets: this runs every frame and must allocate nothing.
        var seen = s.SeenPointers;
        seen.Clear();
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            // A skipped pointer is not marked as seen, so turning UseMouse or UseTouch off during
            // a press releases that touch below.
            if (p.Id < 0 ? !UseMouse : !UseTouch)
                continue;
            seen.Add(p.Id);
            ProcessPointer(s, p);
        }
        if (s.Touches.Count > 0)
        {
            var lost = s.LostPointers;
            lost.Clear();
            // Ids are gathered first because Release removes entries from Touches and runs
            // handlers.
            foreach (var id in s.Touches.Keys)
            {
                if (!seen.Contains(id))
                    lost.Add(id);
            }
            foreach (var id in lost)
                Release(s, s.Touches[id]);
            lost.Clear();
        }
        if (input.Scroll != 0f && HoveredObject is { } hov)
            Notify(hov, "OnScroll", input.Scroll);
        if (UseKeyboard)
        {
            // Text goes in before the keys, so characters arriving in the same frame as a Tab
            // still reach the field selected until then.
            if (input.TypedText.Length > 0 && SelectedObject?.GetComponent<UIInput>() is { } field)
                field.Type(input.TypedText);
            var keys = input.KeysPressed;
            for (var i = 0; i < keys.Count; i++)
                ProcessKey(s, keys[i]);
        }
        // A touch that is still held leaves CurrentTouch set, so it is cleared here.
        s.CurrentTouch = null;
    }

    private static bool AnyMouseTouch(UICameraState s)
    {
        foreach (var id in s.Touches.Keys)
        {
            if (id < 0)
                return true;
        }
        return false;
    }

    private static void SetHovered(SceneObject? now)
    {
        var s = State;
        var old = HoveredObject;
        if (old == now)
            return;
        // Stored before the messages go out, so handlers reading HoveredObject already see the new
        // object.
        s.Hovered = now;
        if (old is not null)
            Notify(old, "OnHover", false);
        if (now is not null)
            Notify(now, "OnHover", true);
    }

    private void ProcessPointer(UICameraState s, UIPointer p)
    {
        s.Touches.TryGetValue(p.Id, out var touch);
        if (p.Down && touch is null)
        {
            touch = new UITouch(p.Id, p.Position);
            s.Touches[p.Id] = touch;
            s.CurrentTouch = touch;
            touch.Current = Raycast(p.Position);
            touch.Pressed = touch.Current;
            // Pressing empty space selects null and so deselects. Mouse ids below -1 leave the
            // selection alone.
            if (p.Id is -1 or >= 0)
                SelectedObject = touch.Pressed;
            s.CurrentTouch = touch;
            Notify(touch.Pressed, "OnPress", true);
            return;
        }
        // An up pointer without a touch was never pressed here, so it sends nothing.
        if (touch is null)
            return;
        s.CurrentTouch = touch;
        var delta = p.Position - touch.Position;
        touch.Delta = delta;
        touch.Position = p.Position;
        if (delta != Vector2.Zero)
        {
            touch.Current = Raycast(p.Position);
            var threshold = touch.IsMouse ? MouseDragThreshold : TouchDragThreshold;
            // With the mouse threshold of 4, moving 3 pixels sends nothing; 3 more the same way
            // make 6, which starts the drag and sends 6.
            if (!touch.IsDragging && touch.TotalDelta.Length() > threshold)
            {
                touch.IsDragging = true;
                Notify(touch.Pressed, "OnDragStart");
                // The first drag carries everything since the press, so the deltas add up to the whole movement.
                Notify(touch.Pressed, "OnDrag", touch.TotalDelta);
            }
            else if (touch.IsDragging)
            {
                Notify(touch.Pressed, "OnDrag", delta);
            }
        }
        if (!p.Down)
            Release(s, touch);
    }

    private void Release(UICameraState s, UITouch touch)
    {
        s.CurrentTouch = touch;
        // Removed before the messages, so TouchCount no longer includes this touch while
        // CurrentTouch still names it.
        s.Touches.Remove(touch.Id);
        var pressed = touch.Pressed;
        Notify(pressed, "OnPress", false);
        // Cast again after the release message, whose handlers may have changed what lies under
        // the pointer.
        var under = Raycast(touch.Position);
        var clickLimit = touch.IsMouse ? MouseClickThreshold : TouchClickThreshold;
        // A short drag still clicks: at the default limits a mouse moved 7 pixels passes 4 and
        // drags, but stays under 10, so OnClick is sent, then OnDragEnd.
        if (pressed is not null && under == pressed && (!touch.IsDragging || touch.TotalDelta.Length() < clickLimit))
            Notify(pressed, "OnClick");
        if (touch.IsDragging)
            Notify(pressed, "OnDragEnd");
        s.CurrentTouch = null;
    }

    private static void ProcessKey(UICameraState s, KeyCode key)
    {
        s.CurrentKey = key;
        try
        {
            var selected = SelectedObject;
            // A control behind an open dialog gets no key; the arrows find one of the dialog's own.
            if (selected is not null && !UIModal.Reaches(selected))
            {
                SelectedObject = null;
                selected = null;
            }
            // With nothing selected, an arrow or Tab is spent on picking the default control and
            // is not sent as OnKey; other keys are dropped.
            if (selected is null)
            {
                if (key is KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow or KeyCode.Tab)
                    SelectedObject = UIKeyNavigation.FindDefault()?.SceneObject;
                return;
            }
            Notify(selected, "OnKey", key);
            // A selected object outside the navigation (a list, a panel) hands the arrows to the default control.
            if (key is KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.Tab && selected.IsAlive && selected.GetComponent<UIKeyNavigation>() is null &&
                selected.GetComponent<UISlider>() is null && selected.GetComponent<UIInput>() is null)
            {
                // Without a default control the selection falls back to the same object.
                SelectedObject = UIKeyNavigation.FindDefault()?.SceneObject ?? selected;
                return;
            }
            // Text fields get Return only as OnKey, never as a click.
            if (key is KeyCode.Return or KeyCode.KeypadEnter && selected.IsAlive && selected.GetComponent<UIInput>() is null)
            {
                Notify(selected, "OnPress", true);
                Notify(selected, "OnPress", false);
                Notify(selected, "OnClick");
            }
        }
        finally
        {
            // Reset even when a handler throws, so CurrentKey does not outlive its event.
            s.CurrentKey = KeyCode.None;
        }
    }
}
