using System.Numerics;
using Raylib_cs;

namespace Vantorix.Engine.UI.Backend;

/// <summary>
/// Draws the UI into the Raylib window after the 3D scene: uploads pictures as textures (again when they change),
/// draws each widget's triangles with its texture, and clips with the scissor. Only made when a window exists.
/// </summary>
internal sealed class RaylibUIRenderer : IUIRenderer
{
    private readonly Dictionary<UIImage, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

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
        var screenH = UIRoot.ScreenSize.Y;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        UIRectangle? scissor = null;
        foreach (var item in items)
        {
            if (item.Clip != scissor)
            {
                if (scissor is not null)
                    Raylib.EndScissorMode();
                scissor = item.Clip;
                if (scissor is { } c)
                {
                    // Raylib's scissor is top-left based.
                    Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(screenH - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                }
            }
            var (id, flipY) = TextureFor(item.Image);
            Rlgl.SetTexture(id);
            Rlgl.Begin(4);
            for (var k = 0; k < item.Indices.Length; k++)
            {
                if (k % 3 == 0)
                    Rlgl.CheckRenderBatchLimit(3);
                var v = item.Vertices[item.Indices[k]];
                Rlgl.Color4ub(UIColors.ToByte(v.Color.R), UIColors.ToByte(v.Color.G), UIColors.ToByte(v.Color.B), UIColors.ToByte(v.Color.A));
                // Pictures are stored top row first; UI texture coordinates have v up.
                Rlgl.TexCoord2f(v.Uv.X, flipY ? v.Uv.Y : 1f - v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, screenH - v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (scissor is not null)
            Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private (uint Id, bool FlipY) TextureFor(UIImage? image)
    {
        if (image is null)
            return (Rlgl.GetTextureIdDefault(), false);
        if (image.IsNative)
            return (image.NativeTextureId, image.FlipY);
        if (_textures.TryGetValue(image, out var t) && t.Version == image.Version)
            return (t.Texture.Id, false);
        if (t.Texture.Id != 0 && t.Texture.Width == image.Width && t.Texture.Height == image.Height)
        {
            Raylib.UpdateTexture(t.Texture, image.Pixels);
            _textures[image] = (t.Texture, image.Version);
            return (t.Texture.Id, false);
        }
        var tex = Upload(image);
        _textures[image] = (tex, image.Version);
        return (tex.Id, false);
    }

    private static unsafe Texture2D Upload(UIImage image)
    {
        Texture2D tex;
        fixed (byte* p = image.Pixels)
        {
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        if (image.PointFilter)
        {
            Raylib.SetTextureFilter(tex, TextureFilter.Point);
        }
        else
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        Raylib.SetTextureWrap(tex, image.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            foreach (var (tex, _) in _textures.Values)
                Raylib.UnloadTexture(tex);
        }
        _textures.Clear();
    }
}
