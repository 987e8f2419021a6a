using System.Numerics;

namespace Vantorix.Engine.Input;

/// <summary>
/// What the player does, as read at the start of the current frame (so every hook of a frame sees the same
/// values, and "down" / "up" edges are true for exactly one frame). Positions are pixels with the origin at the
/// bottom left of the window. On the headless host there is no device: tests drive it through <see cref="Script"/>.
/// </summary>
public static class Input
{
    private static InputSystem Sys => InputSystem.Current;

    /// <summary>The scripted input of the current runtime (tests and headless runs).</summary>
    public static ScriptedInput Script => InputSystem.Scripted;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(KeyCode key) => Sys.Now.Keys.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => Sys.Now.Keys.Contains(key) && !Sys.Before.Keys.Contains(key);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(KeyCode key) => !Sys.Now.Keys.Contains(key) && Sys.Before.Keys.Contains(key);

    /// <summary>By key number, as stored bindings hold them; a number that names no key is never held.</summary>
    public static bool GetKey(int keyCode) => GetKey((KeyCode)keyCode);

    /// <inheritdoc cref="GetKeyDown(KeyCode)"/>
    public static bool GetKeyDown(int keyCode) => GetKeyDown((KeyCode)keyCode);

    /// <inheritdoc cref="GetKeyUp(KeyCode)"/>
    public static bool GetKeyUp(int keyCode) => GetKeyUp((KeyCode)keyCode);

    /// <summary>True in a frame in which any key or mouse button went down.</summary>
    public static bool AnyKeyDown => Sys.AnyKeyDown;

    /// <summary>True while any key or mouse button is held.</summary>
    public static bool AnyKey => Sys.Now.Keys.Count > 0 || Sys.Now.MouseButtons.Any(b => b);

    /// <summary>Characters typed this frame ("\b" for backspace, "\n" for return).</summary>
    public static string InputString => Sys.Now.TypedText;

    /// <summary>The smoothed axis in -1..1 ("Horizontal": right arrow positive; "Vertical": up arrow positive, plus the left stick). An unknown name reads 0 and warns once.</summary>
    public static float GetAxis(string name) => Sys.AxisSmoothed(name);

    /// <summary>The axis without smoothing: -1, 0 or 1 from the keys, or the stick past its dead zone.</summary>
    public static float GetAxisRaw(string name) => Sys.AxisRaw(name);

    /// <summary>True while mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => Sys.MouseHeld(button);

    /// <summary>True in the frame the button went down; a number other than 0, 1 or 2 is never down.</summary>
    public static bool GetMouseButtonDown(int button) => Sys.MouseDown(button);

    /// <summary>True in the frame the button was released.</summary>
    public static bool GetMouseButtonUp(int button) => Sys.MouseUp(button);

    /// <summary>The mouse in pixels, origin at the bottom left; z is always 0.</summary>
    public static Vector3 MousePosition => new(Sys.Now.MousePosition, 0f);

    /// <summary>Wheel movement this frame (y: the usual wheel, positive away from the user).</summary>
    public static Vector2 MouseScrollDelta => Sys.Now.ScrollDelta;

    /// <summary>The fingers of this frame, in order of the device's report; the mouse stands in for finger 0 when there is no touch screen.</summary>
    public static IReadOnlyList<Touch> Touches => Sys.Touches;

    /// <summary>How many touches <see cref="Touches"/> holds this frame (ended and canceled ones included).</summary>
    public static int TouchCount => Sys.Touches.Count;

    /// <summary>The i-th touch of this frame.</summary>
    public static Touch GetTouch(int index) => Sys.Touches[index];

    /// <summary>When no touch screen reports fingers, mouse button 0 held counts as finger 0; default true.</summary>
    public static bool SimulateTouchWithMouse
    {
        get => Sys.SimulateTouchWithMouse;
        set => Sys.SimulateTouchWithMouse = value;
    }

    /// <summary>True when the device reports touches (never on the desktop).</summary>
    public static bool TouchSupported => Sys.Now.Touches.Count > 0;

    /// <summary>
    /// The device acceleration in gravity units: the real sensor when there is one, else <see cref="Tilt"/>'s
    /// emulation. Never a zero vector.
    /// </summary>
    public static Vector3 Acceleration =>
        Sys.Now.Acceleration is { } a && a.LengthSquared() > 1e-12f ? a : Sys.Tilt.Reading;

    /// <summary>The accelerometer stand-in and its settings.</summary>
    public static TiltEmulator Tilt => Sys.Tilt;

    /// <summary>True while the first gamepad is connected.</summary>
    public static bool GamepadConnected => Sys.Now.GamepadConnected;

    /// <summary>Left stick, -1..1 per axis, y up; zero without a gamepad.</summary>
    public static Vector2 GamepadLeftStick => Sys.Now.GamepadConnected ? Sys.Now.GamepadLeftStick : Vector2.Zero;

    public static Vector2 GamepadRightStick => Sys.Now.GamepadConnected ? Sys.Now.GamepadRightStick : Vector2.Zero;

    /// <summary>Analogue triggers 0..1.</summary>
    public static float GamepadLeftTrigger => Sys.Now.GamepadConnected ? Sys.Now.GamepadLeftTrigger : 0f;

    public static float GamepadRightTrigger => Sys.Now.GamepadConnected ? Sys.Now.GamepadRightTrigger : 0f;

    /// <summary>True while the button of the first gamepad is held.</summary>
    public static bool GetGamepadButton(GamepadButton button) => Sys.Now.GamepadButtons.Contains(button);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool GetGamepadButtonDown(GamepadButton button) => Sys.PadDown(button);

    /// <summary>True in the frame the gamepad button was released.</summary>
    public static bool GetGamepadButtonUp(GamepadButton button) => Sys.PadUp(button);

    /// <summary>The window size in pixels as the input backend last saw it.</summary>
    public static Vector2 ScreenSize => Sys.Now.ScreenSize;
}
