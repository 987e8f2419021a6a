/*
 * Covers two blur mechanisms. The static helpers of ScreenBlurBase are tested on plain numbers and
 * byte arrays, and its component form is then run frame by frame to check when the end message
 * arrives, with EndCounter counting the calls. UIBlur is checked for its buffer size, its shader
 * and its on and off switch.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class ScreenBlurTests : MenuTestWorld
{
    /// <summary>
    /// Each side is divided by eight and brought down to an even number: 1080 / 8 = 135 becomes
    /// 134, and 1366 / 8 = 170.75 becomes 170.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 240, 134)]
    [InlineData(1366, 768, 170, 96)]
    [InlineData(1280, 720, 160, 90)]
    public void TheCapture_IsAnEighthOfTheScreen_Even(int w, int h, int cw, int ch) =>
        Assert.Equal((cw, ch), ScreenBlurBase.CaptureSize(w, h));

    [Fact]
    public void APass_AveragesTheInnerPixelsAndLeavesTheBorder()
    {
        // 3 × 3, one channel of interest: a bright centre.
        var rgb = new byte[27];
        // Pixels are three bytes each in row order, so (y * width + x) * 3 is the first channel of
        // pixel (x, y).
        rgb[(1 * 3 + 1) * 3] = 240;
        rgb[0] = 90;

        ScreenBlurBase.SoftenPass(rgb, 3, 3);

        // The centre falls from 240 to 80, a third, while the corner belongs to the border and
        // keeps its 90.
        Assert.Equal(80, rgb[(1 * 3 + 1) * 3]);
        Assert.Equal(90, rgb[0]);
    }

    [Fact]
    public void TenPasses_SpreadALineButKeepTheBorderRows()
    {
        const int w = 8, h = 8;
        var rgb = new byte[w * h * 3];
        for (var x = 0; x < w; x++)
            rgb[(4 * w + x) * 3 + 1] = 255;
        // SoftenPass writes into the array it is given, so the starting picture has to be copied
        // for the comparison.
        var before = (byte[])rgb.Clone();

        for (var i = 0; i < 10; i++)
            ScreenBlurBase.SoftenPass(rgb, w, h);

        // The lit line is row 4; light reaching row 2 shows that repeated passes carry it beyond
        // the direct neighbours.
        Assert.True(rgb[(2 * w + 3) * 3 + 1] > 0);
        Assert.True(rgb[(4 * w + 3) * 3 + 1] < 255);
        for (var x = 0; x < w; x++)
        {
            Assert.Equal(before[x * 3 + 1], rgb[x * 3 + 1]);
            Assert.Equal(before[((h - 1) * w + x) * 3 + 1], rgb[((h - 1) * w + x) * 3 + 1]);
        }
        // Column 0 is border too, so the line's left end stays at 255 although its inner pixels
        // dim.
        Assert.Equal(255, rgb[(4 * w + 0) * 3 + 1]);
    }

    [Fact]
    public void TheEndMessage_ComesOnceTenFramesAfterActivation_AlsoWhilePaused_AndAgainOnReactivation()
    {
        Time.TimeScale = 0f;
        var target = new SceneObject("Target").AddComponent<EndCounter>();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var o = new SceneObject("Blur");
        // Kept inactive while it is configured, so the passes begin only with the camera and the
        // message target in place.
        o.SetActive(false);
        o.AddComponent<UITexture>();
        var blur = o.AddComponent<ScreenBlurBase>();
        blur.sourceCamera = camera;
        blur.AtEndTargetObject = target.SceneObject;
        blur.AtEndTargetMessage = nameof(EndCounter.FadeDone);

        // The first pass runs in the frame of activation, the tenth nine frames later.
        o.SetActive(true);
        // Eight frames are one short of the end, the ninth sends the message, and twenty more must
        // not repeat it.
        Step(8);
        Assert.Equal(0, target.Count);
        Step();
        Assert.Equal(1, target.Count);
        Step(20);
        Assert.Equal(1, target.Count);
        var first = blur.GetBlurredTexture();
        Assert.NotNull(first);
        Assert.Null(camera.TargetTexture);

        o.SetActive(false);
        o.SetActive(true);
        Step(9);
        Assert.Equal(2, target.Count);
        // Reactivation makes a new capture, so a texture reference kept from the first run is not
        // the current one.
        Assert.NotSame(first, blur.GetBlurredTexture());
    }

    [Fact]
    public void TheBlurEffect_WorksOnAQuarterSizeBuffer_WithTheContentsShader_AndSwitchesOnAndOff()
    {
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        var blur = new SceneObject("Camera").AddComponent<UIBlur>();

        Assert.Equal((320, 180), blur.BufferSize(1280, 720));
        Assert.Equal(TemplatePaths.BlurShader, blur.material?.Shader.Name);
        blur.StopEffect();
        Assert.False(blur.Enabled);
        blur.StartEffect();
        Assert.True(blur.Enabled);
    }
}
