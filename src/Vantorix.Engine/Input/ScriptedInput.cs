using System.Numerics;

namespace Vantorix.Engine.Input;

/// <summary>
/// Input driven by code: the headless host's only device. What a script sets is held until changed and is seen
/// from the next frame on (the system polls at the start of each frame); wheel movement and typed text last one
/// frame. Touches end the frame after <see cref="EndTouch"/>.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly DeviceState _state = new();
    private readonly Dictionary<int, RawTouch> _touches = [];
    private readonly HashSet<int> _canceled = [];

    /// <summary>Holds a key down.</summary>
    public ScriptedInput PressKey(KeyCode key)
    {
        _state.Keys.Add(key);
        return this;
    }

    public ScriptedInput ReleaseKey(KeyCode key)
    {
        _state.Keys.Remove(key);
        return this;
    }

    public ScriptedInput SetKey(KeyCode key, bool held) => held ? PressKey(key) : ReleaseKey(key);

    public ScriptedInput ReleaseAllKeys()
    {
        _state.Keys.Clear();
        return this;
    }

    /// <summary>Forces an axis to a value (raw and smoothed alike) until <see cref="ClearAxis"/>.</summary>
    public ScriptedInput SetAxis(string name, float value)
    {
        _state.AxisOverrides[name] = Math.Clamp(value, -1f, 1f);
        return this;
    }

    public ScriptedInput ClearAxis(string name)
    {
        _state.AxisOverrides.Remove(name);
        return this;
    }

    /// <summary>Moves the mouse to a pixel position, origin bottom left.</summary>
    public ScriptedInput MoveMouse(Vector2 position)
    {
        _state.MousePosition = position;
        return this;
    }

    public ScriptedInput PressMouse(int button = MouseButton.Left)
    {
        _state.MouseButtons[CheckButton(button)] = true;
        return this;
    }

    public ScriptedInput ReleaseMouse(int button = MouseButton.Left)
    {
        _state.MouseButtons[CheckButton(button)] = false;
        return this;
    }

    /// <summary>Wheel movement for the next frame only.</summary>
    public ScriptedInput Scroll(Vector2 delta)
    {
        _state.ScrollDelta += delta;
        return this;
    }

    /// <summary>Characters typed in the next frame.</summary>
    public ScriptedInput Type(string text)
    {
        _state.TypedText += text ?? "";
        return this;
    }

    /// <summary>Puts a finger down (or moves it when already down).</summary>
    public ScriptedInput BeginTouch(int fingerId, Vector2 position)
    {
        _touches[fingerId] = new RawTouch(fingerId, position);
        return this;
    }

    public ScriptedInput MoveTouch(int fingerId, Vector2 position)
    {
        if (!_touches.ContainsKey(fingerId))
            throw new InvalidOperationException($"{nameof(MoveTouch)}: finger {fingerId} is not down.");
        _touches[fingerId] = new RawTouch(fingerId, position);
        return this;
    }

    /// <summary>Lifts a finger: it reads Ended in the next frame.</summary>
    public ScriptedInput EndTouch(int fingerId)
    {
        _touches.Remove(fingerId);
        return this;
    }

    /// <summary>Takes a finger away: it reads Canceled in the next frame, then is gone.</summary>
    public ScriptedInput CancelTouch(int fingerId)
    {
        if (_touches.ContainsKey(fingerId))
            _canceled.Add(fingerId);
        return this;
    }

    /// <summary>Sets the accelerometer reading in gravity units; a zero vector is refused (no real sensor reads it).</summary>
    public ScriptedInput SetTilt(Vector3 acceleration)
    {
        if (acceleration.LengthSquared() < 1e-12f || !float.IsFinite(acceleration.X + acceleration.Y + acceleration.Z))
            throw new ArgumentOutOfRangeException(nameof(acceleration), acceleration, "an accelerometer never reads a zero or non-finite vector");
        _state.Acceleration = acceleration;
        return this;
    }

    /// <summary>Sets the reading of a device held at pitch p and yaw y (degrees): (-y/90, sin p, -cos p).</summary>
    public ScriptedInput SetTiltAngles(float pitchDegrees, float yawDegrees) => SetTilt(TiltEmulator.FromAngles(pitchDegrees, yawDegrees));

    /// <summary>Goes back to the emulated tilt.</summary>
    public ScriptedInput ClearTilt()
    {
        _state.Acceleration = null;
        return this;
    }

    public ScriptedInput ConnectGamepad(bool connected = true)
    {
        _state.GamepadConnected = connected;
        return this;
    }

    /// <summary>Sets the gamepad sticks (connecting it).</summary>
    public ScriptedInput SetGamepadSticks(Vector2 left, Vector2 right = default)
    {
        _state.GamepadConnected = true;
        _state.GamepadLeftStick = left;
        _state.GamepadRightStick = right;
        return this;
    }

    public ScriptedInput SetGamepadTriggers(float left, float right)
    {
        _state.GamepadConnected = true;
        _state.GamepadLeftTrigger = Math.Clamp(left, 0f, 1f);
        _state.GamepadRightTrigger = Math.Clamp(right, 0f, 1f);
        return this;
    }

    public ScriptedInput SetGamepadButton(GamepadButton button, bool held)
    {
        _state.GamepadConnected = true;
        if (held)
            _state.GamepadButtons.Add(button);
        else
            _state.GamepadButtons.Remove(button);
        return this;
    }

    public ScriptedInput SetScreenSize(Vector2 pixels)
    {
        _state.ScreenSize = pixels;
        return this;
    }

    /// <summary>Lets go of everything: keys, buttons, fingers, axes, tilt and gamepad.</summary>
    public ScriptedInput Reset()
    {
        var size = _state.ScreenSize;
        _state.CopyFrom(new DeviceState());
        _state.ScreenSize = size;
        _touches.Clear();
        _canceled.Clear();
        return this;
    }

    void IInputBackend.Poll(DeviceState state)
    {
        _state.Touches.Clear();
        if (_touches.Count > 0)
        {
            // By finger, without LINQ: a script runs this every frame.
            foreach (var t in _touches.Values)
                _state.Touches.Add(_canceled.Contains(t.FingerId) ? t with { Canceled = true } : t);
            _state.Touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        }
        state.CopyFrom(_state);
        foreach (var id in _canceled)
            _touches.Remove(id);
        _canceled.Clear();
        _state.ScrollDelta = Vector2.Zero;
        _state.TypedText = "";
    }

    private static int CheckButton(int button) =>
        (uint)button < MouseButton.Count ? button : throw new ArgumentOutOfRangeException(nameof(button), button, "mouse buttons are 0, 1 and 2");
}
