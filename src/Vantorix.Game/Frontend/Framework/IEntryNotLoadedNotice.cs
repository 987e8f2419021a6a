namespace Vantorix.Game.Frontend.Framework;

/// <summary>What tells the player, when the menu starts, that the entry they chose could not be started.</summary>
public interface IEntryNotLoadedNotice
{
    /// <summary>Shows the notice when an entry could not be started, and clears that state.</summary>
    void TellNotLoaded();
}
