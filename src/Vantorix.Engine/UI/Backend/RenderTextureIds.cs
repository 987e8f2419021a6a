using Raylib_cs;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.UI.Backend;

/// <summary>The GL texture of an engine render texture, made by the runtime's GPU renderer on first use; Raylib's white texture without one.</summary>
internal static class RenderTextureIds
{
    public static uint Get(Engine.Rendering.RenderTexture rt) =>
        RenderSystem.CurrentOrNull?.Backend is GpuRenderer gpu ? gpu.RenderTextureId(rt) : Rlgl.GetTextureIdDefault();
}
