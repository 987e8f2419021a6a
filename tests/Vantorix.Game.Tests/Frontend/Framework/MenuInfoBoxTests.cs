/*
 * Covers the sliding message banner: which detail texts count as web links, how the banner moves
 * in and out, and what happens when there is no banner. Messages go through a static call that
 * finds the current box, so a test that wants a banner creates the box first.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuInfoBoxTests : MenuTestWorld
{
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://example.org", true)]
    [InlineData("ftp://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("see the settings", false)]
    public void OnlyWebAddresses_CountAsLinks(string detail, bool link) =>
        Assert.Equal(link, MenuInfoBox.IsWebAddress(detail));

    [Fact]
    public void AMessage_SlidesUp_ThenHidesAfterSixSecondsOfGameTime()
    {
        var detail = new SceneObject("Detail");
        var box = new SceneObject("Box").AddComponent<MenuInfoBox>();
        box.DetailButton = detail;

        MenuInfoBox.showMessageIfInstanceAvailable("Hello", "more words");
        Host.RunSeconds(2f);
        // The slide stops within a unit of its goal.
        Assert.InRange(box.Transform.LocalPosition.Y, MenuInfoBox.MESSAGE - 1f, MenuInfoBox.MESSAGE + 1f);
        Assert.True(detail.ActiveSelf);

        // With the 2 seconds already run this makes 8 in all, enough for the slide in, the
        // six-second stay and the slide back to HIDE.
        Host.RunSeconds(6f);
        Assert.InRange(box.Transform.LocalPosition.Y, MenuInfoBox.HIDE - 1f, MenuInfoBox.HIDE + 1f);
    }

    [Fact]
    public void WithoutABanner_TheMessageIsLogged()
    {
        var lines = new List<string>();
        // A named function lets the same handler be taken off again in the finally block; the log
        // event is static and would otherwise keep it.
        void Keep(LogEntry e) => lines.Add(e.Message);
        Log.Logged += Keep;
        try
        {
            MenuInfoBox.showMessageIfInstanceAvailable("Hello", "");
        }
        finally
        {
            Log.Logged -= Keep;
        }
        Assert.Contains("Message Info not available", lines);
    }
}
