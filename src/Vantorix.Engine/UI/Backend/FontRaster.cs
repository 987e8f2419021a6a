using Raylib_cs;

namespace Vantorix.Engine.UI.Backend;

/// <summary>Rasterises font files for the UI with Raylib's CPU font loader (no window needed).</summary>
internal static class FontRaster
{
    /// <summary>A font of the UI's code points from TrueType data; null when nothing loads.</summary>
    public static unsafe UIFont? FromTtf(byte[] data, string name, int baseSize)
    {
        ArgumentNullException.ThrowIfNull(data);
        var cps = UIFont.Codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = cps)
        {
            // Raylib warns of every glyph taller than the pixel size (the bar and brackets of most faces reach past
            // the line); they are kept whole, so only errors are worth its log here.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                glyphs = Raylib.LoadFontData(d, data.Length, baseSize, c, cps.Length, FontType.Default);
            }
            finally
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        try
        {
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, baseSize, 2, 1);
            try
            {
                if (atlas.Data is null || atlas.Width <= 0 || atlas.Height <= 0)
                    return null;
                var img = new UIImage(atlas.Width, atlas.Height, name);
                // The atlas is grey + alpha: white glyphs whose alpha is the coverage.
                var bpp = atlas.Format == PixelFormat.UncompressedGrayAlpha ? 2 : atlas.Format == PixelFormat.UncompressedR8G8B8A8 ? 4 : 1;
                // Read only as many bytes as the atlas holds in its own format.
                var size = Raylib.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format);
                if (size < (long)atlas.Width * atlas.Height * bpp)
                    return null;
                var src = new ReadOnlySpan<byte>(atlas.Data, size);
                for (var i = 0; i < atlas.Width * atlas.Height; i++)
                {
                    var a = bpp == 2 ? src[i * 2 + 1] : bpp == 4 ? src[i * 4 + 3] : src[i];
                    img.Pixels[i * 4] = 255;
                    img.Pixels[i * 4 + 1] = 255;
                    img.Pixels[i * 4 + 2] = 255;
                    img.Pixels[i * 4 + 3] = a;
                }
                img.MarkChanged();
                var map = new Dictionary<int, UIGlyph>(cps.Length);
                var present = 0;
                var spaceAdvance = 0f;
                for (var i = 0; i < cps.Length; i++)
                {
                    var gi = glyphs[i];
                    var r = recs[i];
                    if (gi.Image.Width > 0)
                        present++;
                    var uv = new UIRectangle(r.X / atlas.Width, 1f - (r.Y + r.Height) / atlas.Height, r.Width / atlas.Width, r.Height / atlas.Height);
                    map[gi.Value] = new UIGlyph(gi.Value, gi.AdvanceX > 0 ? gi.AdvanceX : r.Width, gi.OffsetX, gi.OffsetY, r.Width, r.Height, uv);
                    if (gi.Value == ' ')
                        spaceAdvance = map[gi.Value].Advance;
                }
                if (present == 0)
                    return null;
                // Raylib gives every requested code point a glyph; drop the ones the face lacks (no picture, no advance).
                // It gives no advance to the spaces other than ' ', and number formats print no-break ones: those
                // take the space's width, the narrow one a little over half of it.
                foreach (var cp in cps)
                {
                    if (cp <= 32 || !map.TryGetValue(cp, out var g) || g.Width > 0f)
                        continue;
                    if (char.IsWhiteSpace((char)cp) && spaceAdvance > 0f)
                        map[cp] = g with { Advance = cp == 0x202F ? spaceAdvance * 0.6f : spaceAdvance };
                    else
                        map.Remove(cp);
                }
                return UIFont.FromGlyphs(name, baseSize, map, img);
            }
            finally
            {
                Raylib.UnloadImage(atlas);
            }
        }
        finally
        {
            if (recs is not null)
                Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, cps.Length);
        }
    }
}
