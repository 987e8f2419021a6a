namespace Vantorix.Engine.Platform;

/// <summary>What the player chose in a rating prompt.</summary>
public enum RatingChoice
{
    /// <summary>Went to rate the game.</summary>
    Rate,

    /// <summary>Asked to be reminded later.</summary>
    Postpone,

    /// <summary>Declined to rate.</summary>
    Reject,
}
