/*
 * Checks that hex text turns into colours and back, and that interpolation stays between its two
 * ends. A byte is divided by 255 to give a channel, so the expected values are fractions of 255.
 */
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("ff8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 128f / 255f)]
    public void ParsesHex(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ff80")]
    [InlineData("gg0000")]
    [InlineData(null)]
    public void RejectsWhatIsNotHex(string? text)
    {
        Assert.False(Color.TryParseHex(text, out _));
        // Null goes through TryParseHex only; any other bad text must also make FromHex throw.
        if (text is not null)
            Assert.Throws<FormatException>(() => Color.FromHex(text));
    }

    [Fact]
    public void HexRoundTripsAndClamps()
    {
        Assert.Equal("FF8000", Color.FromHex("ff8000").ToHex());
        // 2 is held to 1 and -1 to 0, and the alpha left out counts as 1, hence FF at the end.
        Assert.Equal("FF0000FF", new Color(2f, -1f, 0f).ToHexWithAlpha());
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void LerpClampsItsParameter(float t, float expected)
    {
        // From black to white each colour channel equals the clamped parameter: t = 3 gives 1.
        var c = Color.Lerp(Color.Black, Color.White, t);
        Assert.Equal(expected, c.R, 5);
        Assert.Equal(1f, c.A);
    }
}
