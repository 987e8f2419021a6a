namespace Vantorix.Game.Shared;

/// <summary>
/// The on-screen message box as the level and its steps use it; the level finds the component implementing
/// it on the manager's message object.
/// </summary>
public interface IMessageBox
{
    /// <summary>A message is on screen.</summary>
    bool isShowing { get; }

    /// <summary>Shows <paramref name="message"/> for its duration.</summary>
    void DisplayMessage(TextMessageEntity message);

    /// <summary>Takes the message off the screen and drops any queued one.</summary>
    void Stop();
}
