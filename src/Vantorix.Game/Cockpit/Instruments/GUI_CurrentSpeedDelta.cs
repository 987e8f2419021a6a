/*
 * Turns the mirror's DeltaSpeed into the widget's height and, unless it is positive, lowers the
 * widget by that height from the position stored in Setup.
 */
using System.Numerics;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The speed-trend bar: grows up from its start for acceleration, down for deceleration.</summary>
public class GUI_CurrentSpeedDelta : GUI_UpdateEvery
{
    public UIWidget? sprite;
    public Vector3 startPosition;
    public float maxLenght = 50f;
    public float scale = 100f;

    protected override void Setup()
    {
        sprite = GetComponent<UIWidget>();
        startPosition = Transform.LocalPosition;
    }

    public override void UpdateEvery()
    {
        if (StateManager.ActiveStateManager is not { IsAlive: true } mirror || sprite is null)
            return;
        // Clamping caps the bar at maxLenght; with the default values a DeltaSpeed of 50 gives 0.5
        // and a height of 25.
        var c = scale != 0f ? Math.Clamp(mirror.DeltaSpeed / scale, -1f, 1f) : 0f;
        var length = MathF.Abs(c) * maxLenght;
        sprite.Height = (int)length;
        // Measured from startPosition, so shifts do not add up between calls.
        Transform.LocalPosition = c > 0f ? startPosition : startPosition - new Vector3(0f, length, 0f);
    }
}
