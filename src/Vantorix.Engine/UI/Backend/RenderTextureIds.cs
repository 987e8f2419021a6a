using Raylib_cs;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.UI.Backend;

/// <summary>The GL texture of an engine render texture, made by the 3D renderer on first use; Raylib's white texture without one.</summary>
internal static class RenderTextureIds
{
    public static uint Get(Engine.Rendering.RenderTexture rt) =>
        GpuRenderer.Active is { } gpu ? gpu.EnsureRenderTexture(rt).Target.Texture.Id : Rlgl.GetTextureIdDefault();
}
