/*
 * Checks the geometry that sprites and textures build for each drawing type: how much area it
 * covers, where its vertices lie and which part of the atlas they sample. The Sprite helper places
 * a centred sprite from the shared atlas, and a test changes its properties and calls
 * BuildGeometry again to see the effect. Positions are local with y pointing up, so a 100 × 100
 * sprite runs from -50 to 50. The last test builds its own atlas to check the painting itself.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UISpriteFillTests
{
    /// <summary>
    /// Built once and shared, so tests must only read it. Solid white is enough, as the checks look
    /// at vertices and not at colours. The four tens give "frame" the borders that slicing needs.
    /// </summary>
    private static UIAtlas Atlas { get; } = new UIAtlas("test")
        .AddSprite("dial", 32, 32, c => c.Clear(Color.White))
        .AddSprite("frame", 30, 30, c => c.Clear(Color.White), 10, 10, 10, 10)
        .Build();

    private static UISprite Sprite(UITestWorld world, UISpriteType type, int w = 100, int h = 100)
    {
        var s = world.Add<UISprite>("Sprite", 0f, 0f, w, h);
        s.Atlas = Atlas;
        s.SpriteName = type == UISpriteType.Sliced ? "frame" : "dial";
        s.Type = type;
        return s;
    }

    /// <summary>
    /// A radial wedge on a square covers the same share as its amount only when its edge ends on an
    /// axis or a diagonal, so the Radial360 amounts are multiples of an eighth. At 0.125 the wedge
    /// is a triangle of 50 × 50 / 2 = 1250, an eighth of 10000; at 0.0625 it would cover about 518
    /// and not 625.
    /// </summary>
    [Theory]
    [InlineData(UIFillDirection.Horizontal, 0.3f, 0.3f)]
    [InlineData(UIFillDirection.Vertical, 0.75f, 0.75f)]
    [InlineData(UIFillDirection.Radial360, 0.125f, 0.125f)]
    [InlineData(UIFillDirection.Radial360, 0.5f, 0.5f)]
    [InlineData(UIFillDirection.Radial360, 0.875f, 0.875f)]
    [InlineData(UIFillDirection.Radial180, 0.5f, 0.5f)]
    [InlineData(UIFillDirection.Radial180, 0.25f, 0.25f)]
    [InlineData(UIFillDirection.Radial90, 0.5f, 0.5f)]
    [InlineData(UIFillDirection.Radial360, 0f, 0f)]
    [InlineData(UIFillDirection.Radial360, 1f, 1f)]
    public void FilledSpriteCoversTheExpectedShareOfItsRectangle(UIFillDirection direction, float amount, float share)
    {
        using var world = new UITestWorld();
        var s = Sprite(world, UISpriteType.Filled);
        s.FillDirection = direction;
        s.FillAmount = amount;
        Assert.Equal(share * 100f * 100f, s.BuildGeometry().Area(), 1);
    }

    [Fact]
    public void RadialFillStartsAtTheTopAndSweepsClockwiseOrBackWhenInverted()
    {
        using var world = new UITestWorld();
        var s = Sprite(world, UISpriteType.Filled);
        s.FillDirection = UIFillDirection.Radial360;
        s.FillAmount = 0.25f;
        // A quarter clockwise from twelve o'clock is the top-right quadrant.
        Assert.Equal(new UIRectangle(0f, 0f, 50f, 50f), s.BuildGeometry().Bounds());
        s.FillInvert = true;
        // Inverted, the sweep still starts at the top but covers the top-left quadrant, x from -50
        // to 0.
        Assert.Equal(new UIRectangle(-50f, 0f, 50f, 50f), s.BuildGeometry().Bounds());
    }

    [Fact]
    public void HorizontalFillGrowsFromTheLeftOrFromTheRightWhenInverted()
    {
        using var world = new UITestWorld();
        var s = Sprite(world, UISpriteType.Filled);
        s.FillDirection = UIFillDirection.Horizontal;
        s.FillAmount = 0.25f;
        // A quarter of 100 units is 25: from -50 to -25 here, and from 25 to 50 once inverted.
        Assert.Equal(new UIRectangle(-50f, -50f, 25f, 100f), s.BuildGeometry().Bounds());
        s.FillInvert = true;
        Assert.Equal(new UIRectangle(25f, -50f, 25f, 100f), s.BuildGeometry().Bounds());
    }

    [Fact]
    public void FillTextureCoordinatesFollowThePositions()
    {
        using var world = new UITestWorld();
        var s = Sprite(world, UISpriteType.Filled);
        s.FillDirection = UIFillDirection.Horizontal;
        s.FillAmount = 0.5f;
        var sprite = Atlas.GetSprite("dial")!;
        var u0 = sprite.X / (float)Atlas.Image!.Width;
        var du = sprite.Width / (float)Atlas.Image.Width;
        var maxU = s.BuildGeometry().Vertices.Max(v => v.Uv.X);
        // The texture must be cut at half its width along with the shape; squeezing the whole
        // picture into the filled half would give u0 + du.
        Assert.Equal(u0 + du * 0.5f, maxU, 4);
    }

    [Fact]
    public void SlicedSpriteKeepsItsBordersAtPixelSize()
    {
        using var world = new UITestWorld();
        var s = Sprite(world, UISpriteType.Sliced, 200, 60);
        var g = s.BuildGeometry();
        // Nine cells of two triangles make 18; dropping the centre cell leaves 16.
        Assert.Equal(18, g.TriangleCount);
        var xs = g.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        // Only the middle column stretches: 200 units less two borders of 10 leaves -90 to 90.
        Assert.Equal([-100f, -90f, 90f, 100f], xs);
        s.FillCenter = false;
        Assert.Equal(16, s.BuildGeometry().TriangleCount);
    }

    [Fact]
    public void TiledSpriteRepeatsAtItsOwnSizeAndCutsTheLastTile()
    {
        using var world = new UITestWorld();
        var s = Sprite(world, UISpriteType.Tiled, 80, 32);
        var g = s.BuildGeometry();
        // 32-pixel tiles across 80: two whole, one half.
        Assert.Equal(6, g.TriangleCount);
        var sprite = Atlas.GetSprite("dial")!;
        var du = sprite.Width / (float)Atlas.Image!.Width;
        // The right edge is at x = 40, so the filter keeps just the vertices there. 80 / 32 = 2.5
        // tiles, so the last one ends halfway through the sprite's width.
        var lastTileMaxU = g.Vertices.Where(v => v.Position.X > 39f).Max(v => v.Uv.X);
        Assert.Equal(sprite.X / (float)Atlas.Image.Width + du * 0.5f, lastTileMaxU, 4);
    }

    [Fact]
    public void TextureShowsItsUvRectangle()
    {
        using var world = new UITestWorld();
        var t = world.Add<UITexture>("Tape", 0f, 0f, 40, 200);
        t.Image = new UIImage(4, 4) { Repeat = true };
        t.UVRect = new UIRectangle(0f, 2.5f, 1f, 10f);
        var uv = t.BuildGeometry().Vertices.Select(v => v.Uv).ToArray();
        // The rectangle starts at 2.5 and is 10 high, so V runs to 12.5. Values beyond 1 must pass
        // through unclamped for the picture to repeat.
        Assert.Equal(2.5f, uv.Min(v => v.Y));
        Assert.Equal(12.5f, uv.Max(v => v.Y));
    }

    [Fact]
    public void FlipMirrorsTheTextureNotThePositions()
    {
        using var world = new UITestWorld();
        var s = Sprite(world, UISpriteType.Simple);
        var plain = s.BuildGeometry().Vertices;
        s.Flip = UISpriteFlip.Horizontally;
        var flipped = s.BuildGeometry().Vertices;
        Assert.Equal(plain.Select(v => v.Position), flipped.Select(v => v.Position));
        // Under a horizontal mirror vertices 0 and 3 trade their U values, while the vertex order
        // stays as it was.
        Assert.Equal(plain[0].Uv.X, flipped[3].Uv.X);
        Assert.Equal(plain[3].Uv.X, flipped[0].Uv.X);
    }

    [Fact]
    public void AtlasPaintsEachSpriteInItsOwnRegion()
    {
        var atlas = new UIAtlas("paint").AddSprite("red", 8, 8, c => c.Clear(Color.Red)).AddSprite("blue", 8, 8, c => c.Clear(Color.Blue)).Build();
        var red = atlas.GetSprite("red")!;
        var blue = atlas.GetSprite("blue")!;
        // Four pixels in is the middle of an 8 × 8 sprite. Each painter clears its whole canvas,
        // so red survives only if blue's canvas is confined to its own region.
        Assert.Equal(Color.Red, atlas.Image!.GetPixel(red.X + 4, red.Y + 4));
        Assert.Equal(Color.Blue, atlas.Image.GetPixel(blue.X + 4, blue.Y + 4));
        // Nothing here adds "white"; the atlas supplies it by itself, and other tests rely on that
        // for solid sprites.
        Assert.NotNull(atlas.GetSprite("white"));
        Assert.Null(atlas.GetSprite("missing"));
    }
}
