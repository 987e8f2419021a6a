namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The throttle keys as a pilot expects them on a keyboard, in rates per second: a held key first eases the
/// collective to a gentle climb or descent setting (about 1.5 m/s down, 4.5 m/s up near the ground), then, held on,
/// keeps moving it slowly toward the end. Let go, the throttle adapter springs it back to the hover setting. So
/// holding the down key from a low hover sets the helicopter down softly, and a tap changes almost nothing.
/// </summary>
public sealed class KeyboardCollective
{
    /// <summary>Collective a held up key eases to first.</summary>
    public const float ClimbSetting = 0.8f;

    /// <summary>Collective a held down key eases to first.</summary>
    public const float DescentSetting = 0.6f;

    /// <summary>Travel per second toward the climb or descent setting once the key is fully in.</summary>
    public const float SettingRate = 0.8f;

    /// <summary>Share of <see cref="SettingRate"/> the moment the key goes down.</summary>
    public const float StartShare = 0.3f;

    /// <summary>Seconds the key takes to reach the full <see cref="SettingRate"/>.</summary>
    public const float EaseSeconds = 0.3f;

    /// <summary>Travel per second beyond the climb or descent setting while the key stays held.</summary>
    public const float BeyondRate = 0.015f;

    private int _direction;
    private float _heldSeconds;

    /// <summary>
    /// The collective after a frame of <paramref name="dt"/> s with the keys held as given; <paramref name="value"/>
    /// unchanged when neither is (or both are).
    /// </summary>
    public float Step(float value, bool up, bool down, float dt)
    {
        var direction = up == down ? 0 : up ? 1 : -1;
        if (direction != _direction)
            _heldSeconds = 0f;
        _direction = direction;
        if (direction == 0)
            return value;
        _heldSeconds += dt;
        var setting = direction > 0 ? ClimbSetting : DescentSetting;
        var beforeSetting = direction > 0 ? value < setting : value > setting;
        if (!beforeSetting)
            return Math.Clamp(value + direction * BeyondRate * dt, 0f, 1f);
        var t = Math.Clamp(_heldSeconds / EaseSeconds, 0f, 1f);
        var rate = SettingRate * (StartShare + (1f - StartShare) * t * t * (3f - 2f * t));
        var next = value + direction * rate * dt;
        return direction > 0 ? MathF.Min(next, setting) : MathF.Max(next, setting);
    }

    /// <summary>True while a throttle key is held.</summary>
    public bool Held => _direction != 0;
}
