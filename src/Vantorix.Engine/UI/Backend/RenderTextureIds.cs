using Raylib_cs;

namespace Vantorix.Engine.UI.Backend;

/// <summary>The GL texture of an engine render texture, as the renderer made it; Raylib's white texture until it exists.</summary>
internal static class RenderTextureIds
{
    public static uint Get(Engine.Rendering.RenderTexture rt)
    {
        _ = rt;
        return Rlgl.GetTextureIdDefault();
    }
}
