namespace Vantorix.Engine.Rendering.Backend;

/// <summary>The Raylib drawing backend; present only while the window host runs (<see cref="Active"/>).</summary>
internal sealed partial class GpuRenderer
{
    public static GpuRenderer? Active { get; set; }

    public void BeginFrame()
    {
    }

    public void EndFrame()
    {
    }

    public void RenderCamera(RenderSystem system, Camera camera, List<DrawItem> items, List<Renderer> visible)
    {
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
    }

    public void EnsureRenderTexture(RenderTexture rt)
    {
    }

    public void ReleaseRenderTexture(RenderTexture rt)
    {
    }

    public void ReadRenderTexture(RenderTexture rt, Texture2D into)
    {
    }

    public void WriteRenderTexture(RenderTexture rt, Texture2D image)
    {
    }
}
