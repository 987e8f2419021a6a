using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>Tiles its material by the screen height, so a pattern keeps its pixel size under an orthographic camera.</summary>
public class MaterialTilingAutoScale : Component
{
    public Camera? RefCamera;
    public int Height = 8;
    public float ScaleX = 1f;
    public float ScaleY = 1f;

    /// <summary>floor(screen height / <paramref name="height"/> / orthographic size); 0 when either is 0.</summary>
    public static float Tiles(int screenHeight, int height, float orthographicSize) =>
        height == 0 || orthographicSize == 0f ? 0f : MathF.Floor(screenHeight / (float)height / orthographicSize);

    protected override void Frame()
    {
        if (RefCamera is null || GetComponent<Renderer>() is not { } renderer)
            return;
        var a = Tiles(Screen.Height, Height, RefCamera.OrthographicSize);
        renderer.Material?.SetTextureScale("_MainTex", new Vector2(ScaleX * a, ScaleY * a));
    }
}
