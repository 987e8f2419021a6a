/*
 * Turns a result into display text and gives its unit, both chosen by challengerType. Results are
 * held in seconds, metres or points, and only FollowLow is converted, from metres to feet, when
 * shown. Zero means no result, as in compareValue, and gives dashes, or empty text for points.
 */
namespace Vantorix.Game.Shared;

public sealed partial class PlayBox
{
    private const double MetresPerFoot = 0.3048;

    /// <summary>A result as shown to the player, in <see cref="Master.AppCulture"/>.</summary>
    public string formatValue(float value)
    {
        var culture = Master.AppCulture;
        if (IsTimeKind(challengerType))
        {
            if (value == 0f)
                return "--:--.--";
            double seconds = value;
            var minutes = (int)(seconds / 60.0);
            var wholeSeconds = (int)(seconds - minutes * 60.0);
            // Cut rather than rounded, so it stays within 999: 59.9996 shows as "00:59.999".
            var milliseconds = (int)((seconds - Math.Truncate(seconds)) * 1000.0);
            return string.Format(culture, "{0:00}:{1:00}.{2:000}", minutes, wholeSeconds, milliseconds);
        }
        return challengerType switch
        {
            ChallengerType.LandingPoint => value == 0f ? "--" : string.Format(culture, "{0:#,##0.00} mt", value),
            ChallengerType.FollowLow => value == 0f ? "--" : string.Format(culture, "{0:#,##0} ft", value / MetresPerFoot),
            _ => value == 0f ? "" : string.Format(culture, "{0:#,##0} Pt", value),
        };
    }

    /// <summary>The result's unit: "sec", "mt", "ft", or the whole points format for Score.</summary>
    public string formatUnit()
    {
        if (IsTimeKind(challengerType))
            return "sec";
        return challengerType switch
        {
            ChallengerType.LandingPoint => "mt",
            ChallengerType.FollowLow => "ft",
            _ => "{0:#,##0} Pt",
        };
    }

    /// <summary>
    /// A kind named neither here nor in the switches above is shown as points, though compareValue
    /// ranks every kind but Score lowest first.
    /// </summary>
    private static bool IsTimeKind(ChallengerType kind) => kind is ChallengerType.FastCarrierLanding
        or ChallengerType.TrainingDestroy or ChallengerType.ReleaseSeals or ChallengerType.RescueSeals
        or ChallengerType.TrainLanding or ChallengerType.ShipLanding or ChallengerType.Slalom or ChallengerType.Transport;
}
