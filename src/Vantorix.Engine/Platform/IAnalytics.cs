namespace Vantorix.Engine.Platform;

/// <summary>The analytics SDK as the game uses it: design events, each one ":"-joined text ("PLAY:Results:...").</summary>
public interface IAnalytics
{
    /// <summary>Starts the SDK; events sent before it are still accepted.</summary>
    void Initialize();

    /// <summary>Sends one design event with the id as the caller built it.</summary>
    void DesignEvent(string eventId);
}
