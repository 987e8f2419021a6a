namespace Vantorix.Engine.Platform;

/// <summary>The push-notification SDK as the game uses it.</summary>
public interface IPushService
{
    /// <summary>Starts push notifications for the application id of the maker's account.</summary>
    void Initialize(string applicationId);
}
