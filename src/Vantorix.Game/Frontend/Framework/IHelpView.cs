namespace Vantorix.Game.Frontend.Framework;

/// <summary>The view that shows the quick guide (the level scene's "Info" view); the level's help steps reach it.</summary>
public interface IHelpView
{
    /// <summary>Opens the guide at <paramref name="page"/>, up to <paramref name="lastPage"/>, resuming the level when closed.</summary>
    void ShowHelp(int page, int lastPage);
}
