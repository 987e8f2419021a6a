using System.Numerics;

namespace Vantorix.Engine.Input;

/// <summary>
/// What the devices hold at the start of a frame, filled in by an <see cref="IInputBackend"/>. Positions are pixels
/// with the origin at the bottom left of the window. The input system derives edges (down / up this frame),
/// touch phases and smoothed axes from two successive states.
/// </summary>
public sealed class DeviceState
{
    /// <summary>Keys held now.</summary>
    public HashSet<KeyCode> Keys { get; } = [];

    /// <summary>Mouse buttons held now, by <see cref="MouseButton"/> number.</summary>
    public bool[] MouseButtons { get; } = new bool[MouseButton.Count];

    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame: y is the usual wheel, positive away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Fingers on the screen now; empty on the desktop, where the mouse stands in for finger 0.</summary>
    public List<RawTouch> Touches { get; } = [];

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>The real accelerometer in gravity units, or null when the device has none (the tilt is then emulated).</summary>
    public Vector3? Acceleration { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Left stick, each axis -1..1, y up.</summary>
    public Vector2 GamepadLeftStick { get; set; }

    /// <summary>Right stick, each axis -1..1, y up.</summary>
    public Vector2 GamepadRightStick { get; set; }

    /// <summary>Analogue triggers 0..1.</summary>
    public float GamepadLeftTrigger { get; set; }

    public float GamepadRightTrigger { get; set; }

    public HashSet<GamepadButton> GamepadButtons { get; } = [];

    /// <summary>Axis values forced by a script, by axis name; they replace both the raw and the smoothed value.</summary>
    public Dictionary<string, float> AxisOverrides { get; } = new(StringComparer.Ordinal);

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Copies every value of <paramref name="other"/> into this state.</summary>
    public void CopyFrom(DeviceState other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Keys.Clear();
        Keys.UnionWith(other.Keys);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButton.Count);
        MousePosition = other.MousePosition;
        ScrollDelta = other.ScrollDelta;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        TypedText = other.TypedText;
        Acceleration = other.Acceleration;
        GamepadConnected = other.GamepadConnected;
        GamepadLeftStick = other.GamepadLeftStick;
        GamepadRightStick = other.GamepadRightStick;
        GamepadLeftTrigger = other.GamepadLeftTrigger;
        GamepadRightTrigger = other.GamepadRightTrigger;
        GamepadButtons.Clear();
        GamepadButtons.UnionWith(other.GamepadButtons);
        AxisOverrides.Clear();
        foreach (var (k, v) in other.AxisOverrides)
            AxisOverrides[k] = v;
        ScreenSize = other.ScreenSize;
    }
}
