namespace Vantorix.Game.Shared;

/// <summary>
/// An on-screen control as the level and its steps reach it: found by object name under the manager's
/// controls, highlighted for tutorials, and, for the "Score" control, told about the score. The controls
/// themselves come with the cockpit controls; they implement this.
/// </summary>
public interface ISingleControl
{
    /// <summary>Starts the tutorial highlight with a verb ("up", "tap").</summary>
    void Evidence(string verb);

    /// <summary>Ends the tutorial highlight.</summary>
    void StopEvidence();

    /// <summary>The score went up by <paramref name="points"/> (score label only).</summary>
    void AddedScore(int points);

    /// <summary>Shows <paramref name="text"/> as the score (score label only).</summary>
    void UpdateScore(string text);
}
