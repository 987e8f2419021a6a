using Vantorix.Engine.Platform;

namespace Vantorix.Game.Services;

/// <summary>Reports the rating prompt's outcome: "POPUPRATE:Prompt", then the player's choice.</summary>
public sealed class SomraHandler : Vantorix.Engine.Core.Component
{
    /// <summary>The second event word for a choice.</summary>
    public static string ChoiceWord(RatingChoice choice) => choice switch
    {
        RatingChoice.Rate => QAnalytics.Events.Rate.AttemptToRate,
        RatingChoice.Reject => QAnalytics.Events.Rate.DeclinedToRate,
        _ => QAnalytics.Events.Rate.WantReminderToRate,
    };

    /// <summary>Sends the two events of one choice.</summary>
    public static void Report(RatingChoice choice)
    {
        QAnalytics.DesignEvents(QAnalytics.Events.Rate.EVENT_NAME, QAnalytics.Events.Rate.Prompt);
        QAnalytics.DesignEvents(QAnalytics.Events.Rate.EVENT_NAME, ChoiceWord(choice));
    }
}
