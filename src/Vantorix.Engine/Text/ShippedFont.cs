namespace Vantorix.Engine.Text;

/// <summary>
/// The font that ships inside the engine: Inter (SIL Open Font License 1.1), with Latin and its accented letters,
/// Cyrillic and the typographic punctuation of the six languages, so that a machine without installed fonts draws
/// every language alike. The build embeds each face as the resource "Fonts/&lt;face&gt;.ttf".
/// </summary>
public static class ShippedFont
{
    /// <summary>The face of interface text.</summary>
    public const string Medium = "Inter-Medium";

    /// <summary>The face of text drawn in the 3D world.</summary>
    public const string Bold = "Inter-Bold";

    /// <summary>
    /// The characters the game draws, which fonts are rasterised with: Latin with the Western and Central European
    /// letters, Cyrillic, the no-break spaces of number formats, dashes, quotes, arrows and a few signs.
    /// </summary>
    public static IReadOnlyList<int> Codepoints { get; } = BuildCodepoints();

    /// <summary>The TrueType data of a face, or null when the engine was built without it.</summary>
    public static byte[]? Read(string face)
    {
        ArgumentNullException.ThrowIfNull(face);
        using var stream = typeof(ShippedFont).Assembly.GetManifestResourceStream("Fonts/" + face + ".ttf");
        if (stream is null)
            return null;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
        {
            // U+0149 is a compatibility letter that current faces leave out and no language of ours writes.
            if (c != 0x149)
                list.Add(c);
        }
        for (var c = 0x400; c < 0x460; c++)
            list.Add(c);
        list.AddRange([0x490, 0x491, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x202F, 0x20AC, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193]);
        return [.. list];
    }
}
