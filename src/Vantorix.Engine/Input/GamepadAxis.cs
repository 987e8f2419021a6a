namespace Vantorix.Engine.Input;

/// <summary>A gamepad stick axis that can feed a named axis.</summary>
public enum GamepadAxis
{
    None,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
}
