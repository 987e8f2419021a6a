using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The home screen's helicopter: hovers on the spot, rising and falling a little, swaying and turning slowly from
/// side to side, its rotors turning. Works on the object it sits on and the children "MainRotor" and "TailRotor".
/// </summary>
public sealed class HomeHelicopter : Component
{
    /// <summary>Turns a second of the main rotor, drawn slower than the real one so the blades read.</summary>
    public float RotorTurns = 0.9f;

    /// <summary>Heading the helicopter sways about, degrees.</summary>
    public float Heading = -125f;

    private Vector3 _home;
    private Transform? _main;
    private Transform? _tail;
    private float _time;

    protected override void Setup()
    {
        _home = Transform.LocalPosition;
        _main = Transform.Find("MainRotor");
        _tail = Transform.Find("TailRotor");
    }

    protected override void Frame()
    {
        var dt = Time.DeltaTime;
        _time += dt;
        var t = _time;
        Transform.LocalPosition = _home + new Vector3(0.15f * MathF.Sin(t * 0.37f), 0.35f * MathF.Sin(t * 0.9f), 0f);
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            (Heading + 8f * MathF.Sin(t * 0.21f)) * MathF.PI / 180f,
            (3f + 1.5f * MathF.Sin(t * 0.6f)) * MathF.PI / 180f,
            2f * MathF.Sin(t * 0.45f) * MathF.PI / 180f);
        if (_main is not null)
            _main.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, RotorTurns * MathF.Tau * dt);
        if (_tail is not null)
            _tail.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 4.7f * RotorTurns * MathF.Tau * dt);
    }
}
