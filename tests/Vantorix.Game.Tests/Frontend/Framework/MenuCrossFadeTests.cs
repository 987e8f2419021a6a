using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuCrossFadeTests : MenuTestWorld
{
    private readonly MenuCrossFade _fader;
    private readonly UIPanel _panel;
    private readonly List<(string Message, int Frame)> _sent = [];
    private int _frame;

    public MenuCrossFadeTests()
    {
        var o = new SceneObject("Fader");
        _panel = o.AddComponent<UIPanel>();
        _fader = o.AddComponent<MenuCrossFade>();
        _fader.Sent += m => _sent.Add((m, _frame));
        Time.TimeScale = 0f;
    }

    private void Run(float frameSeconds, int frames)
    {
        Host.FrameSeconds = frameSeconds;
        for (var i = 0; i < frames; i++)
        {
            _frame++;
            Step();
        }
    }

    [Theory]
    // At 60 frames a second: 7 steps at rate 10 pass 0.7 (or 0.3), the next frame sends the middle; 16 steps
    // at rate 7 pass 0.1 (or 0.9), the next frame ends the fade.
    [InlineData(false, 1f / 60f, 8, 25)]
    [InlineData(true, 1f / 60f, 8, 25)]
    // A frame longer than the lerp's reach lands on the target at once.
    [InlineData(false, 0.2f, 2, 4)]
    [InlineData(true, 0.2f, 2, 4)]
    public void Messages_ComeAtTheFramesTheRatesGive(bool modeIn, float frameSeconds, int middleFrame, int endFrame)
    {
        _fader.ModeIn = modeIn;
        Step();
        _fader.CrossFade();

        Run(frameSeconds, 60);

        Assert.Equal([("CrossFadeMiddle", middleFrame), ("CrossFadeEnd", endFrame)], _sent);
        Assert.Equal(3, _fader.step);
        Assert.Equal(modeIn ? 1f : 0f, _panel.Alpha);
        Assert.Equal(!modeIn, !_fader.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARestart_BeginsTheFadeAgainFromItsStart()
    {
        _fader.CrossFade();
        Run(1f / 60f, 5);
        _fader.CrossFade();

        Assert.Equal(0f, _panel.Alpha);
        Assert.Equal(0, _fader.step);
        Run(1f / 60f, 60);
        Assert.Single(_sent, s => s.Message == "CrossFadeMiddle");
    }
}
