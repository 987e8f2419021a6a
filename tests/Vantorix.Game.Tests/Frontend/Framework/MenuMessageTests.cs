/*
 * Tests the typed message on stopped game time, so whatever appears or hides does so on real time.
 * The constructor uses frames of 0.02 seconds and steps once, so that the message has started
 * before a text is shown.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuMessageTests : MenuTestWorld
{
    private readonly MenuMessage _message;
    private readonly UILabel _label;

    public MenuMessageTests()
    {
        var o = new SceneObject("Message");
        _label = o.AddComponent<UILabel>();
        _message = o.AddComponent<MenuMessage>();
        _message.Label = _label;
        Time.TimeScale = 0f;
        Host.FrameSeconds = 0.02f;
        Step();
    }

    /// <summary>
    /// After 0.26 seconds of typing, 0.26 x 40 = 10.4, so 10 characters show; with a delay of 0.5
    /// the same point comes at 0.76. At 1.5 seconds the count would be 60, which is capped at the
    /// 20 there are.
    /// </summary>
    [Theory]
    // 40 characters a second after the delay; gone at delay + duration.
    [InlineData(0f, 0.26f, "0123456789")]
    [InlineData(0.5f, 0.4f, "")]
    [InlineData(0.5f, 0.76f, "0123456789")]
    [InlineData(0f, 1.5f, "0123456789abcdefghij")]
    public void TheText_TypesOnRealTimeAfterTheDelay(float delay, float after, string shown)
    {
        _message.DisplayMessage("0123456789abcdefghij", 2f, delay);

        Host.RunSeconds(after);

        Assert.Equal(shown, _label.Text);
        Assert.True(_message.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AfterItsDuration_TheMessageHides()
    {
        _message.DisplayMessage("short", 1f, 0.5f);
        // The end is at 0.5 + 1 = 1.5 seconds, so 1.6 is just past it.
        Host.RunSeconds(1.6f);

        Assert.Equal("", _label.Text);
        Assert.False(_message.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADurationNotAboveZero_KeepsTheMessage()
    {
        _message.DisplayMessage("stays", 0f);
        Host.RunSeconds(30f);
        Assert.Equal("stays", _label.Text);
        // A duration of 0 is replaced by Forever, so the field does not keep the value passed in.
        Assert.Equal(MenuMessage.Forever, _message.duration);
    }
}
