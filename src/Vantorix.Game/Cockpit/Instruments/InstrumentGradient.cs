using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>A colour ramp over [0, 1]: colour keys at fractions, blended linearly between them, held at the ends.</summary>
public sealed class InstrumentGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>Keys in any order; none reads as white.</summary>
    public InstrumentGradient(params (float Time, Color Color)[] keys) => _keys = [.. keys.OrderBy(k => k.Time)];

    public Color Evaluate(float t)
    {
        if (_keys.Length == 0)
            return Color.White;
        if (t <= _keys[0].Time)
            return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        return _keys[^1].Color;
    }
}
