/*
 * Turns the held keys and stick deflection in `_now` into named axis values, and passes a tilt
 * direction to `Tilt`. `UpdateAxes` advances the values stored in `_axisValues` by the elapsed
 * seconds, and `AxisSmoothed` only reads them back, while `AxisRaw` works from `_now` at each
 * call. `_now` must therefore hold the new frame's state before `UpdateAxes` runs. A forced value
 * in `AxisOverrides` is returned by both readers as it stands, unclamped.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Input;

public sealed partial class InputSystem
{
    internal float AxisRaw(string name)
    {
        if (_now.AxisOverrides.TryGetValue(name, out var forced))
            return forced;
        if (!_axes.TryGetValue(name, out var axis))
        {
            Log.WarningOnce("axis:" + name, $"{nameof(Input)}: no axis is defined as '{name}'; it reads 0.");
            return 0f;
        }
        var keys = KeyDirection(axis);
        var stick = Stick(axis);
        return MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
    }

    internal float AxisSmoothed(string name)
    {
        if (_now.AxisOverrides.TryGetValue(name, out var forced))
            return forced;
        if (_axisValues.TryGetValue(name, out var v))
            return v;
        // Reached before the first `UpdateAxes` has stored this axis, and for unknown names, which
        // get their warning there.
        return AxisRaw(name);
    }

    private float KeyDirection(InputAxis axis)
    {
        var dir = 0f;
        foreach (var k in axis.PositiveKeys)
        {
            if (_now.Keys.Contains(k))
            {
                // Stopping at the first held key makes two keys for one direction count as 1, so
                // one opposite key still cancels them to 0.
                dir += 1f;
                break;
            }
        }
        foreach (var k in axis.NegativeKeys)
        {
            if (_now.Keys.Contains(k))
            {
                dir -= 1f;
                break;
            }
        }
        return dir;
    }

    private float Stick(InputAxis axis)
    {
        if (!_now.GamepadConnected || axis.GamepadAxis == GamepadAxis.None)
            return 0f;
        var raw = axis.GamepadAxis switch
        {
            GamepadAxis.LeftStickX => _now.GamepadLeftStick.X,
            GamepadAxis.LeftStickY => _now.GamepadLeftStick.Y,
            GamepadAxis.RightStickX => _now.GamepadRightStick.X,
            GamepadAxis.RightStickY => _now.GamepadRightStick.Y,
            _ => 0f,
        };
        if (axis.InvertGamepad)
            raw = -raw;
        var mag = MathF.Abs(raw);
        // With a dead zone of 0.19, a deflection of 0.595 gives 0.405 / 0.81 = 0.5, and 1 gives 1.
        if (mag <= axis.DeadZone)
            return 0f;
        // Rescale past the dead zone so a small push still starts from 0.
        var scaled = (MathF.Min(mag, 1f) - axis.DeadZone) / (1f - axis.DeadZone);
        return MathF.Sign(raw) * scaled;
    }

    private void UpdateAxes(float seconds)
    {
        foreach (var axis in _axes.Values)
        {
            var value = _axisValues.GetValueOrDefault(axis.Name);
            var keys = KeyDirection(axis);
            var stick = Stick(axis);
            if (stick != 0f && MathF.Abs(stick) >= MathF.Abs(keys))
            {
                // A stick is already analogue: follow it without lag.
                value = stick;
            }
            else if (keys != 0f)
            {
                // At 0.8 with the opposite key held and a step of 0.05, snapping gives -0.05 in
                // this same call; without it the value slides to 0.75.
                if (axis.Snap && value != 0f && MathF.Sign(value) != MathF.Sign(keys))
                    value = 0f;
                value = MoveTowards(value, keys, axis.Sensitivity * seconds);
            }
            else
            {
                value = MoveTowards(value, 0f, axis.Gravity * seconds);
            }
            _axisValues[axis.Name] = value;
        }
    }

    private void UpdateTilt(float seconds)
    {
        var h = AxisRaw("Horizontal");
        var v = AxisRaw("Vertical");
        if (Tilt.UseMouse && _now.ScreenSize.X > 0 && _now.ScreenSize.Y > 0)
        {
            // Window centre adds 0 and the edges -1 or 1, so keys and mouse together can reach 2.
            h += (_now.MousePosition.X / _now.ScreenSize.X - 0.5f) * 2f;
            v += (_now.MousePosition.Y / _now.ScreenSize.Y - 0.5f) * 2f;
        }
        Tilt.Advance(h, v, seconds);
    }

    /// <summary>
    /// Landing on the target once it is within one step prevents overshoot and jitter around it.
    /// </summary>
    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
