/*
 * Reads pixels back from the painted tiles: one theory checks size and transparent corners, the
 * other checks colour variety. Both take a name from Tiles and get its texture through Paint, so a
 * new tile needs an entry in both.
 */
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Tests.Art;

public class GameTilesTests
{
    public static TheoryData<string> Tiles => ["cargo", "airliner", "boat"];

    /// <summary>
    /// The last arm catches whatever is not matched above it, so a name without an arm of its own
    /// paints the boat.
    /// </summary>
    private static Texture2D Paint(string name) => name switch
    {
        "cargo" => GameTiles.Cargo(),
        "airliner" => GameTiles.Airliner(),
        _ => GameTiles.Boat(),
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void ATile_IsAPictureWithRoundedCorners(string name)
    {
        var tile = Paint(name);

        Assert.Equal(GameTiles.Size, tile.Width);
        Assert.Equal(GameTiles.Size, tile.Height);
        Assert.Equal(0f, tile.GetPixel(0, 0).A, 2);
        Assert.Equal(0f, tile.GetPixel(GameTiles.Size - 1, GameTiles.Size - 1).A, 2);
        Assert.Equal(1f, tile.GetPixel(GameTiles.Size / 2, GameTiles.Size / 2).A, 2);
    }

    [Theory]
    [MemberData(nameof(Tiles))]
    public void ATile_IsNoFlatFill_ButAPictureOfManyColours(string name)
    {
        var tile = Paint(name);
        var colours = new HashSet<(int, int, int)>();
        for (var y = 8; y < GameTiles.Size - 8; y += 3)
        {
            for (var x = 8; x < GameTiles.Size - 8; x += 3)
            {
                var c = tile.GetPixel(x, y);
                // Cutting each channel to sixteenths merges near shades before they are counted:
                // 0.51 and 0.55 both become 8.
                colours.Add(((int)(c.R * 16f), (int)(c.G * 16f), (int)(c.B * 16f)));
            }
        }
        Assert.True(colours.Count > 60, $"only {colours.Count} colours");
    }
}
