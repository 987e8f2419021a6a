/*
 * Checks how a UIImage gives its pixels up and gets them back. HandOver drops the pixels and takes
 * a delegate that can fetch them, which runs at the first pixel access. After a plain read the
 * picture may be handed over again, but SetPixel or Pixels makes it keep them.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UIImageTests
{
    // A picture handed to a stand-in GPU that keeps what was sent and counts the read-backs.
    private static (UIImage Image, Func<int> ReadBacks) HandedOver()
    {
        var img = new UIImage(3, 2, "Swatch");
        img.SetPixel(0, 0, Color.Red);
        img.SetPixel(2, 1, new Color(0.2f, 0.4f, 0.6f, 0.8f));
        // Copied before HandOver, so the read-back doesn't depend on the picture's own array.
        var gpu = (byte[])img.PixelsForUpload.Clone();
        var reads = 0;
        img.HandOver(() =>
        {
            reads++;
            return (byte[])gpu.Clone();
        });
        return (img, () => reads);
    }

    [Fact]
    public void A_picture_handed_to_the_GPU_holds_no_pixels_and_reads_them_back_once_exactly_as_sent()
    {
        var (img, reads) = HandedOver();
        Assert.False(img.HoldsPixels);
        Assert.Equal(0, reads());
        Assert.Equal(Color.Red, img.GetPixel(0, 0));
        // Channels come back as bytes: 0.2 × 255 = 51, up to 0.8 × 255 = 204.
        Assert.Equal(Color.FromBytes(51, 102, 153, 204), img.GetPixel(2, 1));
        Assert.Equal(Color.Clear, img.GetPixel(1, 1));
        Assert.Equal(1, reads());
        // Only read: it may be handed over again, as the GPU still has these pixels.
        Assert.True(img.HeldOnlyForReading);
        // The delegate throws if called, which proves that handing over doesn't read.
        img.HandOver(() => throw new InvalidOperationException("not read again"));
        Assert.False(img.HoldsPixels);
    }

    [Fact]
    public void Pixels_taken_back_to_be_changed_stay_with_the_picture()
    {
        var (img, reads) = HandedOver();
        img.SetPixel(1, 0, Color.Blue);
        Assert.Equal(1, reads());
        Assert.False(img.HeldOnlyForReading);
        Assert.Equal(Color.Red, img.GetPixel(0, 0));
        Assert.Equal(Color.Blue, img.GetPixel(1, 0));
        var (other, _) = HandedOver();
        _ = other.Pixels;
        Assert.True(other.HoldsPixels);
        Assert.False(other.HeldOnlyForReading);
    }

    [Fact]
    public void A_read_back_of_the_wrong_size_is_refused_by_name()
    {
        var img = new UIImage(3, 2, "Swatch");
        // 3 × 2 pixels of 4 bytes need 24; the wrong length shows only at the first read.
        img.HandOver(() => new byte[5]);
        var e = Assert.Throws<InvalidOperationException>(() => img.GetPixel(0, 0));
        Assert.Contains("Swatch", e.Message);
    }
}
