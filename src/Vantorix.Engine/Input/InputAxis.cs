namespace Vantorix.Engine.Input;

/// <summary>
/// A named virtual axis in -1..1 fed by keys and a gamepad stick. The smoothed value moves toward the held
/// direction at <see cref="Sensitivity"/> units per second and back to 0 at <see cref="Gravity"/> units per second
/// of real time, so it keeps working while the game is paused.
/// </summary>
public sealed class InputAxis
{
    public InputAxis(string name, KeyCode[] positiveKeys, KeyCode[] negativeKeys, GamepadAxis gamepadAxis = GamepadAxis.None)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        PositiveKeys = positiveKeys ?? [];
        NegativeKeys = negativeKeys ?? [];
        GamepadAxis = gamepadAxis;
    }

    public string Name { get; }

    /// <summary>Any of these held pushes toward +1.</summary>
    public KeyCode[] PositiveKeys { get; set; }

    /// <summary>Any of these held pushes toward -1; with both directions held the axis rests at 0.</summary>
    public KeyCode[] NegativeKeys { get; set; }

    /// <summary>The stick axis that also feeds it; the larger deflection of stick and keys wins.</summary>
    public GamepadAxis GamepadAxis { get; set; }

    /// <summary>Units per second toward a held direction; default 3 (full deflection in a third of a second).</summary>
    public float Sensitivity { get; set; } = 3f;

    /// <summary>Units per second back to 0 when nothing is held; default 3.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Pressing the opposite direction jumps to 0 first instead of sliding through it; default true.</summary>
    public bool Snap { get; set; } = true;

    /// <summary>Stick deflection below this counts as 0; default 0.19.</summary>
    public float DeadZone { get; set; } = 0.19f;

    /// <summary>Flip the sign of the stick (not of the keys).</summary>
    public bool InvertGamepad { get; set; }
}
