/*
 * Checks the interface tweens by running real ones in a UITestWorld and reading the value each one
 * drives. A test sets up or begins a tween, advances the world by a number of frames, then
 * compares the widget or transform with where the elapsed time should have put it. Sixty frames
 * make one second, so the step counts translate directly into tween time. Time.TimeScale is shared
 * by the whole process, so the tests that stop it put it back to 1 in a finally block.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UITweenTests
{
    [Fact]
    public void TweenPlaysForwardThenBackwardOnRealTimeAtTimeScaleZero()
    {
        using var world = new UITestWorld();
        var w = world.Add<UISprite>("Fader", 0f, 0f, 10, 10);
        var tween = w.SceneObject.AddComponent<TweenAlpha>();
        tween.From = 0f;
        tween.To = 1f;
        tween.Duration = 0.5f;
        tween.IgnoreTimeScale = true;
        // Holds the alpha seen at the moment each finish callback runs, so the list proves the
        // order, the count and the end value together.
        var finished = new List<float>();
        tween.AddOnFinished(() => finished.Add(w.Alpha));
        Time.TimeScale = 0f;
        try
        {
            tween.ResetToBeginning();
            tween.PlayForward();
            // 15 frames are 0.25 s, half of the 0.5 s duration; the next 20 bring the total to
            // 0.58 s, past the end.
            world.Step(15);
            Assert.InRange(w.Alpha, 0.45f, 0.55f);
            world.Step(20);
            Assert.Equal([1f], finished);
            Assert.False(tween.Enabled);
            tween.PlayReverse();
            world.Step(15);
            Assert.InRange(w.Alpha, 0.45f, 0.55f);
            world.Step(20);
            Assert.Equal([1f, 0f], finished);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void GameTimeTweenStandsStillAtTimeScaleZero()
    {
        using var world = new UITestWorld();
        var o = new SceneObject("Mover");
        var tween = TweenPosition.Begin(o, 1f, new Vector3(100f, 0f, 0f));
        tween.IgnoreTimeScale = false;
        Time.TimeScale = 0f;
        try
        {
            // Half a second of frames passes with no game time, so the tween must stay at its
            // start yet still count as running.
            world.Step(30);
            Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
            Assert.Single(UITweener.FindRunning(o));
        }
        finally
        {
            Time.TimeScale = 1f;
        }
        world.Step(70);
        Assert.Equal(new Vector3(100f, 0f, 0f), o.Transform.LocalPosition);
        Assert.Empty(UITweener.FindRunning(o));
    }

    [Fact]
    public void RemovedFinishHandlerIsNotCalled()
    {
        using var world = new UITestWorld();
        var o = new SceneObject("Scaler");
        var calls = 0;
        void Handler() => calls++;
        var tween = TweenScale.Begin(o, 0.1f, new Vector3(2f));
        tween.AddOnFinished(Handler);
        tween.RemoveOnFinished(Handler);
        // 10 frames are about 0.17 s, longer than the 0.1 s tween. The scale check below shows
        // that it did finish, so zero calls can't just mean it was still under way.
        world.Step(10);
        Assert.Equal(0, calls);
        Assert.Equal(new Vector3(2f), o.Transform.LocalScale);
    }

    [Theory]
    [InlineData(UITweenStyle.Loop, 0.25f)]
    [InlineData(UITweenStyle.PingPong, 0.75f)]
    public void RepeatingTweensWrapOrTurnBack(UITweenStyle style, float expected)
    {
        using var world = new UITestWorld();
        var w = world.Add<UIWidget>("Bar", 0f, 0f, 0, 10);
        var tween = w.SceneObject.AddComponent<TweenWidth>();
        tween.From = 0;
        tween.To = 100;
        tween.Duration = 1f;
        tween.Style = style;
        // 1.25 s: a loop is a quarter into its second round, a ping-pong a quarter on its way back.
        world.Step(75);
        Assert.Equal(expected * 100f, w.Width, 1f);
        Assert.True(tween.Enabled);
    }
}
