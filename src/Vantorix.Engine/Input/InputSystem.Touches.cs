/*
 * Turns the raw touches of the polled state into touches with phases by comparing them with the
 * finger positions kept in _fingers from the frame before. UpdateTouches rebuilds _touches each
 * frame and depends on BeginFrame having polled _now first.
 */
using System.Numerics;

namespace Vantorix.Engine.Input;

public sealed partial class InputSystem
{
    private readonly List<RawTouch> _raw = [];
    private readonly HashSet<int> _seen = [];

    private void UpdateTouches()
    {
        _touches.Clear();
        _raw.Clear();
        _raw.AddRange(_now.Touches);
        if (_raw.Count == 0 && SimulateTouchWithMouse && _now.MouseButtons[MouseButton.Left])
            _raw.Add(new RawTouch(0, _now.MousePosition));

        _seen.Clear();
        foreach (var t in _raw)
        {
            if (!_seen.Add(t.FingerId))
                continue; // a device reporting one finger twice: keep the first
            if (_fingers.TryGetValue(t.FingerId, out var last))
            {
                var delta = t.Position - last;
                // Cancelling wins over movement. A finger going from (100, 50) to (103, 50) has
                // delta (3, 0) and reads Moved.
                var phase = t.Canceled ? TouchPhase.Canceled : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                _touches.Add(new Touch(t.FingerId, phase, t.Position, delta));
            }
            else
            {
                _touches.Add(new Touch(t.FingerId, t.Canceled ? TouchPhase.Canceled : TouchPhase.Began, t.Position, Vector2.Zero));
            }
        }

        // Fingers gone since the last frame end now, at their last position.
        foreach (var (id, last) in _fingers)
        {
            // Cancelled fingers are in _seen too, so they do not also read Ended.
            if (!_seen.Contains(id))
                _touches.Add(new Touch(id, TouchPhase.Ended, last, Vector2.Zero));
        }

        // Rebuilt only after the loop above has used the old positions. Ended and Canceled fingers
        // are dropped, so an id that comes back later reads Began.
        _fingers.Clear();
        foreach (var t in _touches)
        {
            if (t.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
                _fingers[t.FingerId] = t.Position;
        }
    }
}
