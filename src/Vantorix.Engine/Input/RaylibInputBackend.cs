/*
 * Polls Raylib's devices and writes their readings into the DeviceState the caller passes in. The
 * constructor builds the key table and its reverse lookup once, and Poll uses the first for held
 * keys and the second for queued presses. Poll adds to the key, touch and gamepad button
 * collections without emptying them, so the caller must clear the state first, as
 * InputSystem.BeginFrame does. It keeps no device history: key edges and touch phases are worked
 * out by the input system from successive states.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using RlGamepadAxis = Raylib_cs.GamepadAxis;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Vantorix.Engine.Input;

/// <summary>
/// Reads keyboard, mouse, touch screen and the first gamepad from Raylib. Install it with
/// <see cref="InputSystem.UseBackend"/> after the window is open (Raylib reads devices through the window).
/// Converts Raylib's top-left pixel origin to the engine's bottom-left one.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private const int Pad = 0;
    /// <summary>
    /// Reused by each Poll to collect the frame's text, so it has to be cleared before use.
    /// </summary>
    private readonly StringBuilder _typed = new();
    private readonly (KeyCode Ours, int Raylib)[] _keys;
    /// <summary>
    /// Reverse of _keys, needed because the press queue hands out Raylib numbers.
    /// </summary>
    private readonly Dictionary<int, KeyCode> _byRaylib;

    public RaylibInputBackend()
    {
        _keys = BuildKeyTable();
        // ToDictionary throws on a repeated key, so a Raylib number entered twice in the table
        // makes construction fail.
        _byRaylib = _keys.ToDictionary(k => k.Raylib, k => k.Ours);
    }

    /// <inheritdoc/>
    public void Poll(DeviceState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Read once per poll and used to flip mouse and touch positions alike. With a height of
        // 720, a Raylib y of 700 becomes 20.
        var height = Raylib.GetScreenHeight();
        state.ScreenSize = new Vector2(Raylib.GetScreenWidth(), height);

        foreach (var (ours, rl) in _keys)
        {
            if (Raylib.IsKeyDown((KeyboardKey)rl))
                state.Keys.Add(ours);
        }
        // Raylib queues every press; a tap pressed and released between two polls still reads as held for this frame.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            // A key already added by the loop above stays single if Keys holds it once; numbers
            // missing from the table are dropped, but the queue is still read to its end.
            if (_byRaylib.TryGetValue(k, out var ours))
                state.Keys.Add(ours);
        }

        state.MouseButtons[MouseButton.Left] = Raylib.IsMouseButtonDown(RlMouseButton.Left);
        state.MouseButtons[MouseButton.Right] = Raylib.IsMouseButtonDown(RlMouseButton.Right);
        state.MouseButtons[MouseButton.Middle] = Raylib.IsMouseButtonDown(RlMouseButton.Middle);
        var m = Raylib.GetMousePosition();
        state.MousePosition = new Vector2(m.X, height - m.Y);
        var wheel = Raylib.GetMouseWheelMoveV();
        state.ScrollDelta = new Vector2(wheel.X, wheel.Y);

        // On the desktop Raylib reports the mouse as touch point 0 while the left button is held; the input system
        // already stands the mouse in for finger 0, so only take touches when there are several (a real screen).
        var count = Raylib.GetTouchPointCount();
        if (count > 1)
        {
            for (var i = 0; i < count; i++)
            {
                var p = Raylib.GetTouchPosition(i);
                // Canceled keeps its default of false here, so a finger that disappears from these
                // reports reads Ended in the input system.
                state.Touches.Add(new RawTouch(Raylib.GetTouchPointId(i), new Vector2(p.X, height - p.Y)));
            }
        }

        _typed.Clear();
        // Raylib hands out one Unicode code point per call and 0 when the queue is empty. A code
        // point above U+FFFF becomes two chars, so the text can be longer than the number of
        // characters typed.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
        // Control keys do not come through the character queue, so they are added as '\b' and
        // '\n'. They follow the frame's characters whatever the typing order: "ab" and Backspace
        // in one frame give "ab\b".
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace))
            _typed.Append('\b');
        // Both Enter keys share one test, so pressing them in the same frame adds a single '\n'.
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            _typed.Append('\n');
        state.TypedText = _typed.ToString();

        state.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        // Without a gamepad none of the stick, trigger or button fields are written, and they stay
        // as the caller passed them.
        if (state.GamepadConnected)
        {
            // Raylib's stick y grows downward; ours grows upward.
            state.GamepadLeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.LeftY));
            state.GamepadRightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.RightY));
            // Triggers read -1 released to 1 pressed.
            state.GamepadLeftTrigger = (Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.LeftTrigger) + 1f) * 0.5f;
            // Adding 1 and halving maps that range to 0..1: -1 gives 0, 0 gives 0.5 and 1 gives 1.
            state.GamepadRightTrigger = (Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.RightTrigger) + 1f) * 0.5f;
            foreach (var (ours, rl) in PadButtons)
            {
                if (Raylib.IsGamepadButtonDown(Pad, rl))
                    state.GamepadButtons.Add(ours);
            }
        }
    }

    /// <summary>
    /// Pairs our buttons with Raylib's, which are named by place on the pad. Raylib's Trigger1 is
    /// the shoulder button and Trigger2 the trigger below it, so a trigger is reported here as a
    /// button as well as through its analogue value.
    /// </summary>
    private static readonly (GamepadButton Ours, RlGamepadButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, RlGamepadButton.RightFaceDown),
        (GamepadButton.East, RlGamepadButton.RightFaceRight),
        (GamepadButton.West, RlGamepadButton.RightFaceLeft),
        (GamepadButton.North, RlGamepadButton.RightFaceUp),
        (GamepadButton.DPadUp, RlGamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, RlGamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, RlGamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, RlGamepadButton.LeftFaceRight),
        (GamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, RlGamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, RlGamepadButton.RightTrigger2),
        (GamepadButton.Back, RlGamepadButton.MiddleLeft),
        (GamepadButton.Start, RlGamepadButton.MiddleRight),
        (GamepadButton.LeftStick, RlGamepadButton.LeftThumb),
        (GamepadButton.RightStick, RlGamepadButton.RightThumb),
    ];

    /// <summary>Our key numbers against Raylib's (GLFW's) numbers. Keys Raylib cannot report are left out.</summary>
    internal static (KeyCode Ours, int Raylib)[] BuildKeyTable()
    {
        // Keys without a regular run of numbers are listed one by one; the loops below add the
        // runs. Each Raylib number may appear only once, because the constructor uses it as a
        // dictionary key.
        var table = new List<(KeyCode, int)>
        {
            (KeyCode.Space, 32), (KeyCode.Quote, 39), (KeyCode.Comma, 44), (KeyCode.Minus, 45), (KeyCode.Period, 46),
            (KeyCode.Slash, 47), (KeyCode.Semicolon, 59), (KeyCode.Equals, 61), (KeyCode.LeftBracket, 91),
            (KeyCode.Backslash, 92), (KeyCode.RightBracket, 93), (KeyCode.BackQuote, 96),
            (KeyCode.Escape, 256), (KeyCode.Return, 257), (KeyCode.Tab, 258), (KeyCode.Backspace, 259),
            (KeyCode.Insert, 260), (KeyCode.Delete, 261), (KeyCode.RightArrow, 262), (KeyCode.LeftArrow, 263),
            (KeyCode.DownArrow, 264), (KeyCode.UpArrow, 265), (KeyCode.PageUp, 266), (KeyCode.PageDown, 267),
            (KeyCode.Home, 268), (KeyCode.End, 269), (KeyCode.CapsLock, 280), (KeyCode.ScrollLock, 281),
            (KeyCode.Numlock, 282), (KeyCode.Print, 283), (KeyCode.Pause, 284),
            (KeyCode.KeypadPeriod, 330), (KeyCode.KeypadDivide, 331), (KeyCode.KeypadMultiply, 332),
            (KeyCode.KeypadMinus, 333), (KeyCode.KeypadPlus, 334), (KeyCode.KeypadEnter, 335), (KeyCode.KeypadEquals, 336),
            (KeyCode.LeftShift, 340), (KeyCode.LeftControl, 341), (KeyCode.LeftAlt, 342), (KeyCode.LeftWindows, 343),
            (KeyCode.RightShift, 344), (KeyCode.RightControl, 345), (KeyCode.RightAlt, 346), (KeyCode.RightWindows, 347),
            (KeyCode.Menu, 348),
        };
        // The loops rely on KeyCode numbering each run without gaps, as Raylib does. For i = 3,
        // Alpha0 + 3 pairs with 51 and Keypad0 + 3 with 323.
        for (var i = 0; i < 10; i++)
        {
            table.Add((KeyCode.Alpha0 + i, 48 + i));
            table.Add((KeyCode.Keypad0 + i, 320 + i));
        }
        // Raylib numbers letters by their uppercase ASCII codes, from 65 for A to 90 for Z.
        for (var i = 0; i < 26; i++)
            table.Add((KeyCode.A + i, 65 + i));
        // Covers F1 to F12, Raylib numbers 290 to 301. Function keys beyond F12 are not in the
        // table, so Poll does not report them.
        for (var i = 0; i < 12; i++)
            table.Add((KeyCode.F1 + i, 290 + i));
        return [.. table];
    }
}
