namespace Vantorix.Engine.Rendering;

/// <summary>
/// A GPU image a camera can draw into (<see cref="Camera.TargetTexture"/>) and a material can sample. Backed by
/// Raylib <c>LoadRenderTexture</c> (colour texture plus a depth buffer when <see cref="Depth"/> &gt; 0), created at
/// <see cref="Create"/> or at the first use in the window; without a window it only keeps its settings and the
/// pixels last written with <see cref="WritePixels"/> or cleared by a camera clearing to a solid colour (read back
/// as they were).
/// </summary>
public sealed class RenderTexture : Texture
{
    private Color[]? _cpuPixels;

    /// <param name="width">Pixels, at least 1.</param>
    /// <param name="height">Pixels, at least 1.</param>
    /// <param name="depth">Depth bits: 0 (none), 16 or 24.</param>
    public RenderTexture(int width, int height, int depth = 16, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Depth = depth;
        Format = format;
        WrapMode = TextureWrapMode.Clamp;
    }

    public override int Width { get; }

    public override int Height { get; }

    public int Depth { get; }

    public RenderTextureFormat Format { get; }

    /// <summary>Not saved with the scene (kept for code that sets it; there is no scene file).</summary>
    public bool DontSave { get; set; }

    /// <summary>Always true: this renderer always has render textures.</summary>
    public static bool IsSupported => true;

    public bool IsCreated { get; private set; }

    internal object? Gpu { get; set; }

    /// <summary>Allocates the GPU buffers now when there is a window, or at the first use otherwise; returns true.</summary>
    public bool Create()
    {
        IsCreated = true;
        RenderSystem.CurrentBackend.CreateRenderTexture(this);
        return true;
    }

    /// <summary>Frees the GPU buffers; the texture may be created again.</summary>
    public void Release()
    {
        IsCreated = false;
        RenderSystem.CurrentBackend.ReleaseRenderTexture(this);
        Gpu = null;
    }

    /// <summary>Reads the pixels back into a new <see cref="Texture2D"/> (rows from the bottom); Raylib <c>LoadImageFromTexture</c>.</summary>
    public Texture2D ReadPixels()
    {
        var t = new Texture2D(Width, Height) { Name = Name };
        if (!RenderSystem.CurrentBackend.ReadRenderTexture(this, t) && _cpuPixels is not null)
            t.SetPixels(_cpuPixels);
        return t;
    }

    /// <summary>Uploads an image of the same size into this texture (Raylib <c>UpdateTexture</c>).</summary>
    public void WritePixels(Texture2D image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Width != Width || image.Height != Height)
            throw new ArgumentException($"the image is {image.Width}×{image.Height}, the render texture {Width}×{Height}", nameof(image));
        _cpuPixels = image.GetPixels();
        IsCreated = true;
        RenderSystem.CurrentBackend.WriteRenderTexture(this, image);
    }

    internal void MarkCreated() => IsCreated = true;

    /// <summary>Forgets the pooled textures (their GPU side goes with the window).</summary>
    internal static void ClearPool() => _pool.Clear();

    internal void FillCpu(Color c)
    {
        _cpuPixels ??= new Color[Width * Height];
        Array.Fill(_cpuPixels, c);
    }

    private static readonly List<RenderTexture> _pool = [];

    /// <summary>A pooled render texture for a pass of an image effect; hand it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0)
    {
        for (var i = 0; i < _pool.Count; i++)
        {
            var p = _pool[i];
            if (p.Width == width && p.Height == height && p.Depth == depth)
            {
                _pool.RemoveAt(i);
                return p;
            }
        }
        return new RenderTexture(width, height, depth) { Name = "Temporary" };
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (_pool.Count < 16 && !_pool.Contains(texture))
            _pool.Add(texture);
    }
}
