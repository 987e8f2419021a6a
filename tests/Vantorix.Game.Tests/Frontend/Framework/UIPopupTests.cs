/*
 * Exercises the popup built by PopupContent while game time is stopped. Nearly every test goes
 * through InitAndShow, which configures the popup, opens it and waits for the tween, and the
 * callbacks append to _calls so that their order and number can be compared. Closing is also
 * animated, so results are read only after more frames have run.
 */
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Widgets;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class UIPopupTests : MenuTestWorld
{
    private readonly UIPopup _popup;
    private readonly List<string> _calls = [];

    public UIPopupTests()
    {
        _popup = PopupContent.Build(new SceneObject("Root").Transform);
        // One frame runs at normal time scale before the pause, so the popup has started by the
        // time a test uses it.
        Step();
        // The popup answers while the game is paused.
        Time.TimeScale = 0f;
    }

    public override void Dispose()
    {
        // The level is static and one test changes it, so it is put back to HIGH for the tests
        // that follow.
        QualitySet.PopupBGEffectLevel = QualitySet.QualityLevel.HIGH;
        base.Dispose();
    }

    private void InitAndShow(string cancel, bool closeOnBGClick)
    {
        _popup.Init("Title", "Message", "Yes", cancel, () => _calls.Add("confirm"), () => _calls.Add("cancel"), closeOnBGClick);
        _popup.Show();
        // Half a second outlasts the opening tween, as the full scale asserted in the first test
        // shows.
        Host.RunSeconds(0.5f);
    }

    [Fact]
    public void Show_PopsTheBoxInAndItIsTheInstance()
    {
        InitAndShow("No", false);

        Assert.Same(_popup, UIPopup.Instance);
        Assert.True(_popup.isShowed);
        Assert.Equal(System.Numerics.Vector3.One, _popup.m_graphicContainer!.Transform.LocalScale);
        Assert.Equal(UIPopup.PopupLayer, _popup.m_graphicContainer.Layer);
    }

    /// <summary>
    /// An empty cancel text selects the one-button layout, and only there does closeOnBGClick
    /// decide whether the cancel handler closes. With a cancel text there are two buttons and the
    /// handler closes even though the flag is false.
    /// </summary>
    [Theory]
    [InlineData("", false, true, false)]
    [InlineData("", true, true, true)]
    [InlineData("No", false, false, true)]
    public void TheButtonLayout_AndWhetherTheBackdropCloses(string cancel, bool closeOnBGClick, bool oneButton, bool backdropCloses)
    {
        InitAndShow(cancel, closeOnBGClick);

        Assert.Equal(oneButton, _popup.m_1ButtonConfig!.ActiveSelf);
        Assert.Equal(!oneButton, _popup.m_2ButtonsConfig!.ActiveSelf);
        Assert.Equal(oneButton ? "Yes" : "No", oneButton ? _popup.m_confirmLabel1!.Text : _popup.m_cancelLabel2!.Text);

        _popup.OnCancelButtonPressed();
        Host.RunSeconds(0.5f);

        // When closing is refused the popup stays up and the cancel callback is not run either.
        Assert.Equal(!backdropCloses, _popup.isShowed);
        Assert.Equal(backdropCloses ? ["cancel"] : Array.Empty<string>(), _calls);
    }

    [Fact]
    public void Confirm_ClosesWithTheTweenThenCallsBackOnce()
    {
        InitAndShow("No", false);

        _popup.OnConfirmButtonPressed();
        // The callback must not run on the press itself, only once the closing tween has finished.
        Assert.Empty(_calls);
        Host.RunSeconds(0.5f);

        Assert.Equal(["confirm"], _calls);
        Assert.False(_popup.isShowed);
        // The same popup is set up again to show that the earlier confirm callback is not called a
        // second time.
        InitAndShow("No", false);
        _popup.OnCancelButtonPressed();
        Host.RunSeconds(0.5f);
        Assert.Equal(["confirm", "cancel"], _calls);
    }

    [Fact]
    public void AnEmptyMessage_HidesTheMessageLabel()
    {
        // Null callbacks are accepted here, and the label is hidden by Init alone, before Show.
        _popup.Init("Title", "", "OK", "", null, null, false);
        Assert.False(_popup.m_messageLabel!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(QualitySet.QualityLevel.LOW)]
    [InlineData(QualitySet.QualityLevel.HIGH)]
    public void WithoutABlurEffect_ThePlainBackdropShowsOnEveryDevice(QualitySet.QualityLevel level)
    {
        QualitySet.PopupBGEffectLevel = level;
        InitAndShow("No", false);
        Assert.True(_popup.m_bgForSlowDevices!.ActiveSelf);
    }
}
