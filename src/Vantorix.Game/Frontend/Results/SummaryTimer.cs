using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Results;

/// <summary>
/// The result views' wait: the flight goes on behind the view for 4 s, the summary is filled at 4 s and fades
/// in during the fifth second, and from 5 s it stays fully shown.
/// </summary>
internal sealed class SummaryTimer
{
    public const float ShowAt = 4f;
    public const float FadeSeconds = 1f;

    /// <summary>Counting; off once the summary is fully shown.</summary>
    public bool On { get; set; }

    /// <summary>
    /// One frame of <paramref name="dt"/> seconds. <paramref name="fill"/> runs on the first frame at or past 4 s
    /// (unless <paramref name="filled"/> says it already ran). True on the frame the timer ends.
    /// </summary>
    public bool Step(ref float elapsed, float dt, bool filled, Action fill, UIPanel? panel)
    {
        if (!On)
            return false;
        if (elapsed < ShowAt)
        {
            elapsed += dt;
            return false;
        }
        if (elapsed < ShowAt + FadeSeconds)
        {
            if (!filled)
                fill();
            elapsed += dt;
            if (panel is not null)
                panel.Alpha = MathF.Min(1f, elapsed - ShowAt);
            return false;
        }
        if (panel is not null)
            panel.Alpha = 1f;
        On = false;
        return true;
    }
}
