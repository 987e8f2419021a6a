namespace Vantorix.Engine.Animation;

public sealed partial class Animation
{
    private List<AnimationEvent> _due = [];

    /// <summary>Advances the playing states by <paramref name="seconds"/> of game time, writes the pose, then fires the events reached.</summary>
    internal void Advance(float seconds)
    {
        _due.Clear();
        foreach (var s in _states)
        {
            if (!s.Enabled)
                continue;
            if (s.FadeRate > 0f)
            {
                var step = s.FadeRate * seconds;
                if (MathF.Abs(s.FadeTarget - s.Weight) <= step)
                {
                    s.Weight = s.FadeTarget;
                    s.FadeRate = 0f;
                }
                else
                {
                    s.Weight += MathF.Sign(s.FadeTarget - s.Weight) * step;
                }
            }
            AdvanceTime(s, seconds * s.Speed);
        }

        WritePose();

        foreach (var s in _states)
        {
            // Faded out, or a once-clip past its end (its final pose is written above).
            if (s.Enabled && (s.Finishing || (s.FadeTarget == 0f && s.FadeRate == 0f && s.Weight <= 0f)))
                StopState(s);
        }

        // Events go last: a handler may start or stop clips, which then takes effect from the next frame.
        foreach (var e in _due.ToArray())
        {
            if (!IsAlive)
                break;
            if (SendEventsUpwards)
                SceneObject.SendMessageUpwards(e.FunctionName, e.Argument);
            else
                SceneObject.SendMessage(e.FunctionName, e.Argument);
        }
        _due.Clear();
    }

    private void AdvanceTime(AnimationState s, float delta)
    {
        var length = s.Length;
        var from = s.Time;
        var to = from + delta;
        if (delta == 0f)
            return;
        switch (s.EffectiveWrap)
        {
            case WrapMode.Loop when length > 0f:
                // Each lap passes its end, then starts again from the other end (that end's events included).
                var inclusive = false;
                var laps = 0;
                if (delta > 0f)
                {
                    while (to >= length && laps++ < 100)
                    {
                        Reach(s.Clip, from, length, inclusive);
                        to -= length;
                        from = 0f;
                        inclusive = true;
                    }
                }
                else
                {
                    while (to < 0f && laps++ < 100)
                    {
                        Reach(s.Clip, from, 0f, inclusive);
                        to += length;
                        from = length;
                        inclusive = true;
                    }
                }
                to = Math.Clamp(to, 0f, length);
                Reach(s.Clip, from, to, inclusive);
                s.Time = to;
                break;
            case WrapMode.PingPong when length > 0f:
                // The playhead keeps running; the pose goes back and forth along it. Events fire along each leg.
                ReachPingPong(s.Clip, from, to, length);
                s.Time = to;
                break;
            default:
                var end = delta > 0f ? length : 0f;
                var done = delta > 0f ? to >= length : to <= 0f;
                if (done)
                    to = end;
                Reach(s.Clip, from, to, inclusiveStart: false);
                s.Time = to;
                if (done && s.EffectiveWrap != WrapMode.ClampForever)
                    s.Finishing = true;
                break;
        }
    }

    /// <summary>Queues the events passed going from <paramref name="from"/> to <paramref name="to"/> (either way), the end included.</summary>
    private void Reach(AnimationClip clip, float from, float to, bool inclusiveStart)
    {
        var events = clip.Events;
        if (events.Count == 0 || (from == to && !inclusiveStart))
            return;
        if (to >= from)
        {
            foreach (var e in events)
            {
                if ((e.Time > from || (inclusiveStart && e.Time == from)) && e.Time <= to)
                    _due.Add(e);
            }
        }
        else
        {
            for (var i = events.Count - 1; i >= 0; i--)
            {
                var e = events[i];
                if ((e.Time < from || (inclusiveStart && e.Time == from)) && e.Time >= to)
                    _due.Add(e);
            }
        }
    }

    private void ReachPingPong(AnimationClip clip, float from, float to, float length)
    {
        // A leg starts where the last one turned, so a turning point's event fires once, not twice.
        var dir = MathF.Sign(to - from);
        var laps = 0;
        while (from != to && laps++ < 200)
        {
            // The next leg boundary (a multiple of the length) in the direction of travel.
            var boundary = dir > 0 ? (MathF.Floor(from / length) + 1f) * length : (MathF.Ceiling(from / length) - 1f) * length;
            var end = dir > 0 ? MathF.Min(boundary, to) : MathF.Max(boundary, to);
            Reach(clip, PingPong(from, length, dir), PingPong(end, length, -dir), inclusiveStart: false);
            from = end;
        }
    }

    /// <summary>The pose time of playhead <paramref name="raw"/>; at a leg boundary, <paramref name="side"/> says which leg it belongs to.</summary>
    private static float PingPong(float raw, float length, float side)
    {
        var leg = MathF.Floor(raw / length);
        if (raw == leg * length && side < 0)
            leg -= 1f;
        var within = raw - leg * length;
        return ((int)leg & 1) == 0 ? within : length - within;
    }

    internal static float SampleTime(AnimationState s)
    {
        var length = s.Length;
        if (length <= 0f)
            return 0f;
        if (s.EffectiveWrap == WrapMode.PingPong)
        {
            var cycle = s.Time % (2f * length);
            if (cycle < 0f)
                cycle += 2f * length;
            return cycle <= length ? cycle : 2f * length - cycle;
        }
        return Math.Clamp(s.Time, 0f, length);
    }
}
