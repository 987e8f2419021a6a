using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A full-screen pass on a camera's picture. When a camera's object has enabled image effects, the camera draws
/// into a render texture and each effect, in component order, turns its source into its destination, typically
/// with one or more <see cref="Graphics.Blit"/> calls (several passes through <see cref="RenderTexture.GetTemporary"/>).
/// The last destination is the camera's target. Without a window the effects are not run. Raylib backing:
/// <c>LoadRenderTexture</c> targets bound with <c>Rlgl.EnableFramebuffer</c>.
/// </summary>
public abstract class ImageEffect : Component
{
    /// <summary>Writes the picture in <paramref name="source"/> into <paramref name="destination"/>.</summary>
    protected internal abstract void OnRenderImage(RenderTexture source, RenderTexture destination);
}
