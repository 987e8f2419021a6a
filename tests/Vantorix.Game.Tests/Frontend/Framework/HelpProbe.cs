using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Framework;

/// <summary>Stands in for the guide and the briefing screen.</summary>
public sealed class HelpProbe : MenuView, IHelpView, IWinStory
{
    public List<string> Calls { get; } = [];

    public void ShowHelp(int page, int lastPage) => Calls.Add($"help {page}-{lastPage}");

    public void ShowWinStory() => Calls.Add("story");
}
