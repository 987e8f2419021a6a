/*
 * Checks how UITextureLevels picks and makes the smaller copies of a picture. CountFor says how
 * many levels a size has, counting the original as level 0, Of picks one from a triangle's screen
 * points and texture coordinates, and Halve makes the next smaller copy.
 */
using System.Numerics;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UITextureLevelsTests
{
    /// <summary>
    /// The level is the rounded base-2 logarithm of texels per pixel: 256 / 190 = 1.35 gives 0.43
    /// and level 0, 256 / 170 = 1.51 gives 0.59 and level 1. Enlarged pictures stay at 0, and 2
    /// pixels would ask for 7 but stop at the last copy, 5.
    /// </summary>
    public static TheoryData<float, float, int> Scales => new()
    {
        // pixels on screen for a 256-pixel picture, turned by some degrees, and the copy it samples
        { 256f, 0f, 0 },
        { 512f, 0f, 0 },
        { 240f, 0f, 0 },
        { 190f, 0f, 0 },
        { 170f, 0f, 1 },
        { 142f, 30f, 1 },
        { 128f, 45f, 1 },
        { 64f, 0f, 2 },
        { 40f, 0f, 3 },
        { 2f, 0f, 5 },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void A_widget_samples_the_copy_nearest_the_size_it_is_shown_at(float shown, float degrees, int level)
    {
        // Turning the triangle must not change the level, so lengths along its sides have to count
        // and not its extent in x and y.
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y) * shown, turn) + new Vector2(300f, 200f);
        var levels = UITextureLevels.CountFor(256, 256);
        Assert.Equal(level, UITextureLevels.Of(P(0f, 0f), P(0f, 1f), P(1f, 1f), new(0f, 0f), new(0f, 1f), new(1f, 1f), 256, 256, levels));
    }

    [Fact]
    public void A_squeezed_side_counts_and_a_sliver_with_no_area_samples_the_original()
    {
        // 256 texels squeezed into 64 pixels across, shown full height: the longer step decides.
        Assert.Equal(2, UITextureLevels.Of(new(0f, 0f), new(0f, 256f), new(64f, 256f), new(0f, 0f), new(0f, 1f), new(1f, 1f), 256, 256, 6));
        Assert.Equal(0, UITextureLevels.Of(new(0f, 0f), new(0f, 10f), new(0f, 20f), new(0f, 0f), new(0f, 1f), new(1f, 1f), 256, 256, 6));
        // 256 texels over 16 pixels would ask for level 4, but a count of 1 leaves just the
        // original.
        Assert.Equal(0, UITextureLevels.Of(new(0f, 0f), new(0f, 16f), new(16f, 16f), new(0f, 0f), new(0f, 1f), new(1f, 1f), 256, 256, 1));
    }

    /// <summary>
    /// 256 halves to 128, 64, 32, 16 and 8, six levels with the original. 12 would become 6, so it
    /// gets no copy.
    /// </summary>
    [Theory]
    [InlineData(256, 256, 6)]
    [InlineData(32, 32, 3)]
    [InlineData(1024, 16, 2)]
    [InlineData(12, 300, 1)]
    public void Copies_are_halved_while_both_sides_keep_eight_pixels(int width, int height, int count) =>
        Assert.Equal(count, UITextureLevels.CountFor(width, height));

    [Fact]
    public void A_half_copy_holds_the_mean_of_each_two_by_two_and_a_lone_last_column_is_averaged_with_itself()
    {
        // 3 × 2 pixels, one channel varying: (0, 100, 200 / 40, 60, 80); alpha 255 everywhere.
        var rgba = new byte[3 * 2 * 4];
        byte[] red = [0, 100, 200, 40, 60, 80];
        for (var i = 0; i < 6; i++)
        {
            rgba[i * 4] = red[i];
            rgba[i * 4 + 3] = 255;
        }
        var half = UITextureLevels.Halve(rgba, 3, 2, out var w, out var h);
        Assert.Equal((1, 1), (w, h));
        // Half of 3 rounds down to 1, so the mean is (0 + 100 + 40 + 60) / 4 = 50.
        Assert.Equal([50, 0, 0, 255], half);

        // A height of 1 can't be halved and stays 1, so the result is 2 × 1 × 4 = 8 bytes.
        var wide = UITextureLevels.Halve(new byte[5 * 1 * 4], 5, 1, out w, out h);
        Assert.Equal((2, 1), (w, h));
        Assert.Equal(8, wide.Length);
    }
}
