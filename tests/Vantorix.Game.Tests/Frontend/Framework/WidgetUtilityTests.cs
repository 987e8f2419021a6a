/*
 * Groups checks of small interface helpers that don't depend on each other. Safe-area sizes and
 * star sprites are computed from plain numbers, while the element layout and the font tween are
 * called directly on components without running frames. Only the panel fade needs a scene and a
 * running clock, because its behaviour depends on what its fields hold at creation.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class WidgetUtilityTests : MenuTestWorld
{
    /// <summary>
    /// The columns are screen size, safe area x, width and height, then the expected width and
    /// scale. In the first row 2000 × 0.95 = 1900; in the third the notch is taken off both sides,
    /// 2436 - 2 × 132 = 2172.
    /// </summary>
    [Theory]
    // A 2:1 screen without notches keeps a 5 % margin.
    [InlineData(2000, 1000, 0, 2000, 1000, 1900f, 0.95f)]
    // 16:9 is not very wide: the full width, scale 1.
    [InlineData(1920, 1080, 0, 1920, 1080, 1920f, 1f)]
    // A notch narrows the width and leaves the height.
    [InlineData(2436, 1125, 132, 2172, 1125, 2172f, 1f)]
    // A shorter safe height scales the layout down.
    [InlineData(1280, 720, 0, 1280, 640, 1280f, 0.875f)]
    public void SafeArea_SizeAndScale(int w, int h, int sx, int sw, int sh, float safeWidth, float scale)
    {
        var screen = new Vector2(w, h);
        var safe = new UIRectangle(sx, 0f, sw, sh);

        // The returned height is the full screen height, even in the row whose safe height is 640;
        // that loss shows only in the scale.
        Assert.Equal(new Vector2(safeWidth, h), SafeAreaConf.GetSafeSize(screen, safe));
        Assert.Equal(scale, SafeAreaConf.GetSafeScale(screen, safe).X, 4);
    }

    /// <summary>
    /// The suffix is ten times the star count in half steps: 4.7 is nearer to 4.5, while 4.75 goes
    /// up to 5. Below one star nothing is lit, so 0.99 gives "00" and not "10".
    /// </summary>
    [Theory]
    [InlineData(0f, "stars_00")]
    [InlineData(0.99f, "stars_00")]
    [InlineData(1f, "stars_10")]
    [InlineData(2.6f, "stars_25")]
    [InlineData(4.7f, "stars_45")]
    [InlineData(4.75f, "stars_50")]
    public void StarsSprite_StepsByHalfStars(float stars, string sprite) =>
        Assert.Equal(sprite, QHelper.GetStarsSpriteName(stars));

    [Theory]
    [InlineData(false, 0.25f, 0.75f)]
    [InlineData(true, 0.25f, 0.25f)]
    public void PanelSimpleFade_FollowsRealTime_AndSendsItsEndMessageOnce(bool inverse, float at, float alpha)
    {
        Time.TimeScale = 0f;
        Host.FrameSeconds = 0.05f;
        // These three stay null until LoadScene runs the factory below, which fills them.
        EndCounter target = null!;
        SceneObject o = null!;
        UIPanel panel = null!;
        // Built as scene content, so the fields are set before the fade's creation hook reads them.
        Scenes.Register("fade-test", () =>
        {
            target = new SceneObject("Target").AddComponent<EndCounter>();
            o = new SceneObject("Fade");
            panel = o.AddComponent<UIPanel>();
            var fade = o.AddComponent<PanelSimpleFade>();
            fade.inverse = inverse;
            fade.AtEndTargetObject = target.SceneObject;
            fade.AtEndTargetMessage = nameof(EndCounter.FadeDone);
        });
        Host.LoadScene("fade-test");
        if (inverse)
        {
            // A fade-in starts hidden and waits to be switched on.
            Assert.False(o.ActiveSelf);
            o.SetActive(true);
        }
        // The fade's clock starts with this frame, so the interval below is measured from it.
        Step();

        Host.RunSeconds(at);
        // A quarter of a second changes alpha by 0.25, so the whole fade lasts one second and the
        // two seconds below go well past its end.
        Assert.Equal(alpha, panel.Alpha, 2);
        Host.RunSeconds(2f);

        Assert.Equal(inverse ? 1f : 0f, panel.Alpha);
        Assert.Equal(1, target.Count);
    }

    [Fact]
    public void AnElement_ScaledByHeight_AlignsToTheRightEdge()
    {
        var parent = new SceneObject("Parent");
        var o = new SceneObject("Element");
        o.Transform.SetParent(parent.Transform, false);
        var e = o.AddComponent<AnElement>();
        e.ScaleFactor = 0.1f;
        e.Align = eAnControlAlign.RIGHT;
        e.VAlign = eAnControlVAlign.TOP;
        e.VOffset = 0.05f;

        // With an aspect of 2 the factor 0.1 becomes a width of 0.2. Half of that keeps the centre
        // 0.1 inside the right edge at 0.9; vertically the offset and half of 0.1 leave 0.85.
        e.Layout(2f, false);

        Assert.Equal(0.2f, e.scale, 4);
        Assert.Equal(1f - 0.1f, o.Transform.LocalPosition.X, 4);
        Assert.Equal(1f - 0.05f - 0.1f, o.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void TweenFont_SwapsFontsPastTheThreshold()
    {
        var o = new SceneObject("Label");
        var label = o.AddComponent<UILabel>();
        var tween = o.AddComponent<TweenFont>();
        var start = UIFont.Default;
        var end = UIFont.BuiltIn();
        tween.FontStart = start;
        tween.FontEnd = end;

        // Sample is called directly with the tween's factor, so no frames are needed; going back
        // to 0 must restore the first font.
        tween.Sample(0.5f, false);
        Assert.Same(end, label.Font);
        tween.Sample(0f, false);
        Assert.Same(start, label.Font);
        Assert.Equal(0f, tween.alpha);
    }
}
