namespace Vantorix.Engine.Rendering.Backend;

/// <summary>
/// The headless renderer: draws nothing and asks for no geometry, so a run without a window pays only for culling
/// and the render hooks. A render texture keeps the pixels last written to it, or the colour a camera cleared it to.
/// Image files are read and written on the CPU.
/// </summary>
internal sealed class NullRenderer : IRenderBackend
{
    public bool BuildsGeometry => false;

    public void BeginFrame(RenderSystem system)
    {
    }

    public int EndFrame(RenderSystem system) => 0;

    public void RenderCamera(RenderSystem system, Camera camera, List<DrawItem> items, List<Renderer> visible) => ClearTarget(camera);

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
    }

    public void CreateRenderTexture(RenderTexture texture)
    {
    }

    public void ReleaseRenderTexture(RenderTexture texture)
    {
    }

    public bool ReadRenderTexture(RenderTexture texture, Texture2D into) => false;

    public void WriteRenderTexture(RenderTexture texture, Texture2D image)
    {
    }

    public Texture2D? RasterizeText(string text, int fontSize, TextAlignment alignment) => null;

    public Texture2D? LoadImage(string path) => ImageIO.Load(path);

    public bool SavePng(Texture2D texture, string path) => ImageIO.SavePng(texture, path);

    public void Dispose()
    {
    }

    /// <summary>Without a GPU, at least a clear to a solid colour is seen when the texture is read back.</summary>
    internal static void ClearTarget(Camera camera)
    {
        if (camera.TargetTexture is { } target && camera.ClearFlags == CameraClearFlags.SolidColor)
            target.FillCpu(camera.BackgroundColor);
    }
}
