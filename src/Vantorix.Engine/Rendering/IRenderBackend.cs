namespace Vantorix.Engine.Rendering;

/// <summary>
/// What turns the render system's cameras into pictures, and reads and writes images: the GPU renderer while the
/// window host runs, a null renderer headless (it draws nothing and lets renderers skip building geometry), or a
/// <see cref="Backend.RecordingRenderer"/> that keeps what would have been drawn for tests to read. One per runtime,
/// installed with <see cref="RenderSystem.UseBackend"/>; every call comes on the main thread.
/// </summary>
internal interface IRenderBackend : IDisposable
{
    /// <summary>False when nothing looks at geometry: renderers then build no meshes for the cameras.</summary>
    bool BuildsGeometry { get; }

    void BeginFrame(RenderSystem system);

    /// <summary>Ends the frame's drawing; returns the draw calls it issued.</summary>
    int EndFrame(RenderSystem system);

    /// <summary>Draws one camera: <paramref name="items"/> are what its visible renderers collected (empty when <see cref="BuildsGeometry"/> is false).</summary>
    void RenderCamera(RenderSystem system, Camera camera, List<DrawItem> items, List<Renderer> visible);

    /// <summary>See <see cref="Graphics.Blit"/>.</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material);

    /// <summary>Makes the GPU side of a render texture now, where there is one.</summary>
    void CreateRenderTexture(RenderTexture texture);

    void ReleaseRenderTexture(RenderTexture texture);

    /// <summary>Copies the GPU pixels of <paramref name="texture"/> into <paramref name="into"/> (of the same size); false when there are none to read.</summary>
    bool ReadRenderTexture(RenderTexture texture, Texture2D into);

    /// <summary>Uploads <paramref name="image"/> (of the same size) into the GPU side of <paramref name="texture"/>, where there is one.</summary>
    void WriteRenderTexture(RenderTexture texture, Texture2D image);

    /// <summary>The text as white on transparent (rows from the bottom), or null when this backend has no font to draw with.</summary>
    Texture2D? RasterizeText(string text, int fontSize, TextAlignment alignment);

    /// <summary>Reads an image file (PNG, JPG, BMP, TGA); null when it cannot be read.</summary>
    Texture2D? LoadImage(string path);

    /// <summary>Writes a PNG file; false when it could not be written.</summary>
    bool SavePng(Texture2D texture, string path);
}
