/*
 * Checks textures on the CPU side, with no window or GPU: pixel order, clamping, sampling, render
 * targets and PNG files. The later tests cover painted textures, which are given a function
 * instead of pixels and run it when the picture is needed. PaintedSwatch builds such a texture and
 * Swatch tells what each pixel must be, so the tests can compare every way of reading it. Calling
 * Uploaded by hand plays the part of a finished GPU upload.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void PixelsAreKeptRowsFromTheBottom()
    {
        var t = new Texture2D(2, 2);
        t.SetPixel(1, 0, Color.Red);
        var px = t.GetPixels();
        // The index is y * width + x, so (1, 0) is 0 * 2 + 1 = 1 and the array starts with row 0.
        Assert.Equal(Color.Red, px[1]);
        Assert.Equal(Color.Red, t.GetPixel(5, -3)); // clamped to (1, 0)
        t.SetPixel(9, 9, Color.Blue); // outside: ignored
        Assert.DoesNotContain(Color.Blue, t.GetPixels());
    }

    [Fact]
    public void SetPixelsNeedsEveryPixel()
    {
        var t = new Texture2D(3, 2);
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[5]));
        t.SetPixels(Enumerable.Repeat(Color.Green, 6).ToArray());
        Assert.All(t.GetPixels(), c => Assert.Equal(Color.Green, c));
    }

    [Fact]
    public void BilinearSampleBlendsNeighbours()
    {
        var t = new Texture2D(2, 1);
        t.SetPixel(0, 0, Color.Black);
        t.SetPixel(1, 0, Color.White);
        // A u of 0.5 lies midway between the two pixels, so both weigh the same: 0.5 × 0 + 0.5 × 1
        // = 0.5.
        Assert.Equal(0.5f, t.GetPixelBilinear(0.5f, 0f).R, 4);
    }

    [Fact]
    public void RenderTextureWithoutAWindowReadsBackWhatWasWritten()
    {
        var rt = new RenderTexture(2, 2, 16);
        var img = new Texture2D(2, 2);
        img.Fill(Color.Cyan);
        rt.WritePixels(img);
        Assert.True(rt.IsCreated);
        Assert.All(rt.ReadPixels().GetPixels(), c => Assert.Equal(Color.Cyan, c));
        // The sizes must match exactly; a 3×2 image is neither cropped nor scaled into the 2×2
        // target.
        Assert.Throws<ArgumentException>(() => rt.WritePixels(new Texture2D(3, 2)));
    }

    [Fact]
    public void HeadlessCameraClearsItsTargetToTheBackground()
    {
        using var host = new Vantorix.Engine.Hosting.HeadlessHost();
        var cam = new Vantorix.Engine.Core.SceneObject("Shadow Camera").AddComponent<Camera>();
        cam.Enabled = false;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.White;
        cam.TargetTexture = new RenderTexture(4, 4, 0);
        cam.Render();
        Assert.All(cam.TargetTexture.ReadPixels().GetPixels(), c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void PngRoundTripsThroughAFile()
    {
        var path = Path.Combine(Path.GetTempPath(), $"vantorix-{Guid.NewGuid():N}.png");
        try
        {
            // The marks sit in opposite corners of an image that is not square, so swapped axes or
            // rows flipped in either direction would move them.
            var t = new Texture2D(3, 2);
            t.SetPixel(0, 0, Color.Red);
            t.SetPixel(2, 1, Color.Blue);
            Assert.True(t.SaveAsPng(path));
            var back = Texture2D.LoadFromFile(path);
            Assert.NotNull(back);
            Assert.Equal(Color.Red, back.GetPixel(0, 0));
            Assert.Equal(Color.Blue, back.GetPixel(2, 1));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // A picture of 7×37 pixels, no two alike, painted by rows or as a whole; 37 rows are more than one strip.
    private static Color Swatch(int x, int y) => new(x / 7f, y / 37f, (x * 37 + y) / 259f, 1f - y / 74f);

    /// <summary>
    /// The row painter gets y and a span of 7 pixels, the whole painter all 259 at once. There
    /// index 213 gives x = 213 % 7 = 3 and y = 213 / 7 = 30, so both forms must paint the same
    /// picture.
    /// </summary>
    private static Texture2D PaintedSwatch(bool byRows) => byRows
        ? Texture2D.Painted("Swatch", 7, 37, (y, row) =>
        {
            for (var x = 0; x < 7; x++)
                row[x] = Swatch(x, y);
        })
        : Texture2D.Painted("Swatch", 7, 37, px =>
        {
            for (var i = 0; i < px.Length; i++)
                px[i] = Swatch(i % 7, i / 7);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PaintedTextureHoldsNoPixelsYetGivesThemAndTheGpuItsPicture(bool byRows)
    {
        var t = PaintedSwatch(byRows);
        Assert.False(t.HoldsPixels);
        var expected = Enumerable.Range(0, 7 * 37).Select(i => Swatch(i % 7, i / 7)).ToArray();
        var rgba = NativeChecks.ToRgba(t);
        var want = new byte[rgba.Length];
        NativeChecks.ColorsToRgba(expected, want);
        Assert.Equal(want, rgba);
        // The upload's strips, bottom to top, make the same bytes.
        var strips = new List<byte>();
        // Counts the rows seen so far. A strip must start where the last one ended and hold 4
        // bytes per pixel without padding, so a gap, an overlap or a missing end shows up here or
        // in the final 37.
        var next = 0;
        t.ReadRgbaStrips((first, rows, part) =>
        {
            Assert.Equal(next, first);
            Assert.Equal(rows * 7 * 4, part.Length);
            next += rows;
            strips.AddRange(part.ToArray());
        });
        Assert.Equal(37, next);
        Assert.Equal(want, strips);
        Assert.Equal(expected, t.GetPixels());
        // Reading the whole picture paints it afresh and leaves nothing behind, unlike the single
        // pixel read below.
        Assert.False(t.HoldsPixels);
        // Single pixels are read many at a time: kept until the GPU has the picture again.
        Assert.Equal(Swatch(3, 30), t.GetPixel(3, 30));
        Assert.True(t.HoldsPixels);
        t.Uploaded();
        Assert.False(t.HoldsPixels);
        // The pixels were released by the upload, so this read has to run the painter again.
        Assert.Equal(Swatch(6, 36), t.GetPixel(6, 36));
    }

    [Fact]
    public void AChangedPaintedTextureKeepsItsChangeAndItsOtherPixels()
    {
        var t = PaintedSwatch(byRows: true);
        t.SetPixel(2, 5, Color.Red);
        t.Apply();
        // The painter knows nothing of the red pixel, so dropping the pixels after the upload
        // would lose it. A changed texture therefore keeps them, while an unchanged one lets them
        // go.
        t.Uploaded();
        Assert.True(t.HoldsPixels);
        Assert.Equal(Color.Red, t.GetPixel(2, 5));
        Assert.Equal(Swatch(2, 6), t.GetPixel(2, 6));
        var filled = PaintedSwatch(byRows: false);
        // Fill counts as a change too: painting again after the upload would bring back the swatch
        // instead of green.
        filled.Fill(Color.Green);
        filled.Uploaded();
        Assert.All(filled.GetPixels(), c => Assert.Equal(Color.Green, c));
    }

    [Fact]
    public void MissingImageFileGivesNull() => Assert.Null(Texture2D.LoadFromFile("/nonexistent/none.png"));
}
