namespace Vantorix.Engine.Rendering.Backend;

/// <summary>Image files through Raylib's CPU-side image functions (no window needed).</summary>
internal static class ImageIO
{
    public static Texture2D? Load(string path) => null;

    public static bool SavePng(Texture2D texture, string path) => false;
}
