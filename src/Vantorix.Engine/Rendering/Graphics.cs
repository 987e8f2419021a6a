using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>Drawing calls outside the camera loop.</summary>
public static class Graphics
{
    /// <summary>Draws front faces as back faces and the reverse while true (mirrored reflection renders).</summary>
    public static bool InvertCulling { get; set; }

    /// <summary>
    /// The share of the window's width and height the cameras drawing on the window draw at (0.25 to 1): below 1
    /// their picture is drawn smaller and stretched over the window before the UI, which stays sharp. A low quality
    /// level's lever for a slow renderer, whose cost follows the pixels it fills.
    /// </summary>
    public static float SceneScale
    {
        get => _sceneScale;
        set => _sceneScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : 1f;
    }

    private static float _sceneScale = 1f;

    /// <summary>
    /// False when the cameras' renders are drawn nowhere (the headless host): a render on demand then only runs
    /// the render hooks, so code may skip a render whose picture only the player would see.
    /// </summary>
    public static bool IsDrawing => RenderSystem.CurrentBackend.BuildsGeometry;

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="destination"/> (null: the screen) through a full-screen
    /// quad drawn with <paramref name="material"/> ("Hidden/Blit" when null), which gets the source as "_MainTex".
    /// Does nothing without a window.
    /// </summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        RenderSystem.CurrentBackend.Blit(source, destination, material);
    }

    /// <summary>Draws a mesh for every camera this frame (not kept for the next frame).</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 model, Material material, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        RenderSystem.Current.Immediate.Add((new DrawItem(mesh, 0, material, model, null), layer));
    }
}
