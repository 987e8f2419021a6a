using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Widgets;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Frontend.Views;

/// <summary>An entry that cannot be started goes back to the menu, which says so in its popup.</summary>
public sealed class EntryNotLoadedTests : ContentSceneFixture
{
    [Fact]
    public void AnEntryWithoutItsLevel_ReturnsToTheMenu_AndThePopupNamesIt()
    {
        var real = PlayBox.PlayBoxes.Find(p => p.ID == "0102")!;
        Master.SelectedPlayBox = new PlayBox("0102", "scene1", 2, "level1nosuchmission", "", PlayBox.PlayBoxType.Mission,
            real.weatherCondition, PlayBox.ChallengerType.Score, 0f, 0f, 0f, "");
        Host.LoadScene("scene1");
        Host.RunSeconds(1.5f);

        Assert.Equal("menu", Scenes.ActiveName);
        var popup = UIPopup.Instance!;
        Assert.True(popup.isShowed);
        // The menu rebuilt the catalogue with its texts.
        Assert.Contains(PlayBox.PlayBoxes.Find(p => p.ID == "0102")!.BoxTitle, popup.m_messageLabel!.Text);
        Assert.Contains("Hydroelectric", popup.m_messageLabel.Text);
        Assert.Null(Manager.EntryNotLoaded);

        popup.OnConfirmButtonPressed();
        Host.RunSeconds(1f);
        Assert.False(popup.isShowed);
    }
}
