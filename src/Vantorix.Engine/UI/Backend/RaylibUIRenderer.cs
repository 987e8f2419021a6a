using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.UI.Backend;

/// <summary>
/// Draws the UI into the Raylib window after the 3D scene: uploads pictures as textures (again when they change),
/// draws each widget's triangles with its texture, and clips with the scissor. Only made when a window exists.
/// </summary>
internal sealed class RaylibUIRenderer : IUIRenderer
{
    private RaylibUIRenderer() { }

    /// <summary>A renderer when a Raylib window is open, else null (headless).</summary>
    public static RaylibUIRenderer? TryCreate()
    {
        try
        {
            return Raylib.IsWindowReady() ? new RaylibUIRenderer() : null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void BeginFrame(UISystem system)
    {
        _ = system;
    }

    public void Draw(IReadOnlyList<UIDrawItem> items)
    {
        if (!Raylib.IsWindowReady() || items.Count == 0)
            return;
        if (++_framesSinceSweep >= 300)
        {
            _framesSinceSweep = 0;
            _owned.Sweep();
        }
        var screenH = UIRoot.ScreenSize.Y;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        UIRectangle? scissor = null;
        uint texture = uint.MaxValue;
        int batches = 0, triangles = 0;
        foreach (var item in items)
        {
            if (item.Clip != scissor)
            {
                batches++;
                if (scissor is not null)
                    Raylib.EndScissorMode();
                scissor = item.Clip;
                if (scissor is { } c)
                {
                    // Raylib's scissor is top-left based.
                    Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(screenH - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                }
            }
            var source = TextureFor(item.Source);
            var vs = item.Vertices;
            var ix = item.Indices;
            var open = false;
            for (var k = 0; k + 2 < ix.Length;)
            {
                // A quad as the geometry writes it (two triangles sharing the first and third corner) goes out as one;
                // a lone triangle as a quad with a repeated corner, since raylib batches quads.
                var quad = k + 5 < ix.Length && ix[k + 3] == ix[k] && ix[k + 4] == ix[k + 2];
                var id = source.Ids[source.Ids.Length == 1 ? 0 : UITextureLevels.Of(vs[ix[k]].Position, vs[ix[k + 1]].Position, vs[ix[k + 2]].Position,
                    vs[ix[k]].Uv, vs[ix[k + 1]].Uv, vs[ix[k + 2]].Uv, source.Width, source.Height, source.Ids.Length)];
                if (id != texture || !open)
                {
                    // rlgl starts a new draw whenever the texture changes.
                    if (id != texture)
                        batches++;
                    if (open)
                        Rlgl.End();
                    texture = id;
                    Rlgl.SetTexture(id);
                    Rlgl.Begin(7);
                    open = true;
                }
                Rlgl.CheckRenderBatchLimit(4);
                Vertex(vs[ix[k]], screenH, source.FlipY);
                Vertex(vs[ix[k + 1]], screenH, source.FlipY);
                Vertex(vs[ix[k + 2]], screenH, source.FlipY);
                if (quad)
                {
                    Vertex(vs[ix[k + 5]], screenH, source.FlipY);
                    triangles += 2;
                    k += 6;
                }
                else
                {
                    Vertex(vs[ix[k + 2]], screenH, source.FlipY);
                    triangles++;
                    k += 3;
                }
            }
            if (open)
            {
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
        }
        if (scissor is not null)
            Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Core.FrameProfile.Active?.Count(batches, triangles);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private static void Vertex(UIVertex v, float screenH, bool flipY)
    {
        Rlgl.Color4ub(UIColors.ToByte(v.Color.R), UIColors.ToByte(v.Color.G), UIColors.ToByte(v.Color.B), UIColors.ToByte(v.Color.A));
        // Pictures are stored top row first; UI texture coordinates have v up.
        Rlgl.TexCoord2f(v.Uv.X, flipY ? v.Uv.Y : 1f - v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, screenH - v.Position.Y);
    }

    /// <summary>The GL textures a draw samples: the picture and its halved copies (<see cref="UITextureLevels"/>), or one texture.</summary>
    private readonly record struct Sampled(uint[] Ids, int Width, int Height, bool FlipY);

    private uint[]? _white;

    private Sampled TextureFor(object? source)
    {
        switch (source)
        {
            case Engine.Rendering.Texture2D t2:
                return new(EngineTexture(t2), t2.Width, t2.Height, true);
            case Engine.Rendering.RenderTexture rt:
                return new([RenderTextureIds.Get(rt)], rt.Width, rt.Height, true);
        }
        if (source is not UIImage image)
            return new(_white ??= [Rlgl.GetTextureIdDefault()], 1, 1, false);
        if (image.IsNative)
            return new([image.NativeTextureId], image.Width, image.Height, image.FlipY);
        var t = Uploaded(image);
        if (t.Ids.Length > 0 && t.Version == image.Version)
        {
            // Read back only to be read: the GPU still has these very pixels.
            if (image.HeldOnlyForReading)
                HandOver(image, t);
            return new(t.Ids, image.Width, image.Height, false);
        }
        if (t.Ids.Length > 0)
        {
            // Changed after its first upload: a live picture keeps its own pixels, so its next change reads nothing back.
            Update(t, image.PixelsForUpload);
            t.Version = image.Version;
            return new(t.Ids, image.Width, image.Height, false);
        }
        t.Replace(Upload(image), image.Version, 0);
        HandOver(image, t);
        return new(t.Ids, image.Width, image.Height, false);
    }

    // The picture keeps no copy of what the GPU holds; it reads the pixels back from this texture when asked.
    private static void HandOver(UIImage image, UploadedTexture uploaded) => image.HandOver(() => ReadBack(uploaded.Levels[0], image.Name));

    private static unsafe byte[] ReadBack(Texture2D texture, string name)
    {
        if (!Raylib.IsWindowReady() || texture.Id == 0)
            throw new InvalidOperationException($"the pixels of the picture '{name}' are on the GPU of a window that is gone");
        var data = (byte*)Rlgl.ReadTexturePixels(texture.Id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8);
        if (data is null)
            throw new InvalidOperationException($"the pixels of the picture '{name}' could not be read back from the GPU");
        try
        {
            return new ReadOnlySpan<byte>(data, NativeChecks.RgbaBytes(texture.Width, texture.Height)).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>The GPU copy of a picture or engine texture and its halved copies; freed once its source is collected.</summary>
    private sealed class UploadedTexture
    {
        public Texture2D[] Levels = [];
        public uint[] Ids = [];
        public int Version;
        public int Sampler;

        public void Replace(Texture2D[] levels, int version, int sampler)
        {
            Unload();
            Levels = levels;
            Ids = [.. levels.Select(l => l.Id)];
            Version = version;
            Sampler = sampler;
        }

        public void Unload()
        {
            foreach (var level in Levels)
            {
                if (level.Id != 0)
                    Raylib.UnloadTexture(level);
            }
            Levels = [];
            Ids = [];
        }
    }

    // Keyed weakly, so a picture nobody holds (a pause menu's blurred capture) does not keep its GPU copy alive.
    private readonly ConditionalWeakTable<object, UploadedTexture> _uploaded = new();
    private readonly OwnedResources _owned = new();
    private int _framesSinceSweep;

    private UploadedTexture Uploaded(object source)
    {
        if (_uploaded.TryGetValue(source, out var t))
            return t;
        t = new UploadedTexture();
        _uploaded.Add(source, t);
        _owned.Add(source, t.Unload);
        return t;
    }

    // Engine textures keep their rows bottom first: uploaded as they are, sampled with v unflipped.
    private uint[] EngineTexture(Engine.Rendering.Texture2D t)
    {
        var e = Uploaded(t);
        if (e.Ids.Length > 0 && e.Version == t.Version && e.Sampler == t.SamplerVersion)
            return e.Ids;
        var bytes = NativeChecks.ToRgba(t);
        e.Replace(Upload(bytes, t.Width, t.Height, t.FilterMode == Engine.Rendering.FilterMode.Point, t.WrapMode == Engine.Rendering.TextureWrapMode.Repeat), t.Version, t.SamplerVersion);
        return e.Ids;
    }

    private static Texture2D[] Upload(UIImage image) => Upload(image.PixelsForUpload, image.Width, image.Height, image.PointFilter, image.Repeat);

    // The picture smooth-sampled without mipmaps, and its halves for the widgets shown smaller; a pixel-sharp one alone.
    private static Texture2D[] Upload(byte[] pixels, int width, int height, bool point, bool repeat)
    {
        CheckSize(pixels, width, height);
        var levels = new Texture2D[point ? 1 : UITextureLevels.CountFor(width, height)];
        for (var i = 0; i < levels.Length; i++)
        {
            if (i > 0)
                pixels = UITextureLevels.Halve(pixels, width, height, out width, out height);
            levels[i] = UploadLevel(pixels, width, height, point, repeat);
        }
        return levels;
    }

    private static void Update(UploadedTexture t, byte[] pixels)
    {
        var (width, height) = (t.Levels[0].Width, t.Levels[0].Height);
        CheckSize(pixels, width, height);
        for (var i = 0; i < t.Levels.Length; i++)
        {
            if (i > 0)
                pixels = UITextureLevels.Halve(pixels, width, height, out width, out height);
            Raylib.UpdateTexture(t.Levels[i], pixels);
        }
    }

    private static void CheckSize(byte[] pixels, int width, int height)
    {
        // Raylib reads width × height × 4 bytes, whatever the array holds.
        if (pixels.Length != NativeChecks.RgbaBytes(width, height))
            throw new ArgumentException($"{pixels.Length} bytes are not a {width}×{height} RGBA picture", nameof(pixels));
    }

    private static unsafe Texture2D UploadLevel(byte[] pixels, int width, int height, bool point, bool repeat)
    {
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var img = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(tex, point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        // The pictures handed to this window's GPU go with it: taking them all back here would only swell the
        // closing game by their size, and the program opens one window in its life.
        if (Raylib.IsWindowReady())
            _owned.ReleaseAll();
        _uploaded.Clear();
    }
}
