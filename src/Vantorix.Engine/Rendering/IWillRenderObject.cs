namespace Vantorix.Engine.Rendering;

/// <summary>
/// A component on a renderer's object that wants to know, once per camera render, that the renderer is about to
/// be drawn by <paramref name="camera"/> (the water renders its reflection here). Called after the camera culled,
/// while <see cref="Camera.Current"/> is that camera.
/// </summary>
public interface IWillRenderObject
{
    void OnWillRenderObject(Camera camera);
}
