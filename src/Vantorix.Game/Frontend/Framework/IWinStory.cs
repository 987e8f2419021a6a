namespace Vantorix.Game.Frontend.Framework;

/// <summary>The briefing screen on <see cref="MenuMaster.IntroMessage"/>: shows a won mission's story, then "Win".</summary>
public interface IWinStory
{
    void ShowWinStory();
}
