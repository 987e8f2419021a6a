using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// A blurred picture of the screen behind an overlay. Each time its object becomes active it renders
/// <see cref="sourceCamera"/> once at an eighth of the screen size, shows it on its widget texture and softens it
/// in place, one pass a frame for ten frames (so it also runs while the game is paused), then sends
/// <see cref="AtEndTargetMessage"/> to <see cref="AtEndTargetObject"/>.
/// </summary>
public class ScreenBlurBase : Component
{
    /// <summary>Softening passes, one per frame.</summary>
    public const int Passes = 10;

    public UITexture? uiTexture;
    public Camera? sourceCamera;
    public SceneObject? AtEndTargetObject;
    public string AtEndTargetMessage = "";

    private Texture2D? _texture;
    private RoutineHandle? _routine;

    protected override void Setup() => uiTexture = GetComponent<UITexture>();

    protected override void OnEnabled()
    {
        if (uiTexture is not null)
            uiTexture.MainTexture = null;
        if (_routine is not null)
            StopRoutine(_routine);
        _routine = StartRoutine(Blur());
    }

    /// <summary>The texture now shown (the blurred picture once the routine has run).</summary>
    public Texture? GetBlurredTexture() => uiTexture?.MainTexture;

    /// <summary>The capture size for a screen: an eighth in each direction, rounded down to even.</summary>
    public static (int Width, int Height) CaptureSize(int screenWidth, int screenHeight) =>
        (Math.Max(2, screenWidth / 16 * 2), Math.Max(2, screenHeight / 16 * 2));

    /// <summary>Readies <see cref="sourceCamera"/> for the capture.</summary>
    public virtual void InitCamera()
    {
    }

    /// <summary>Undoes <see cref="InitCamera"/>.</summary>
    public virtual void UnsetCamera()
    {
    }

    /// <summary>Sends the end message, when there is one.</summary>
    public virtual void DoAtEnd()
    {
        if (AtEndTargetObject is not null && !string.IsNullOrEmpty(AtEndTargetMessage))
            AtEndTargetObject.SendMessage(AtEndTargetMessage);
    }

    private IEnumerator Blur()
    {
        var (w, h) = CaptureSize(Screen.Width, Screen.Height);
        var target = new RenderTexture(w, h, 24);
        InitCamera();
        Texture2D capture;
        if (sourceCamera is not null)
        {
            var previous = sourceCamera.TargetTexture;
            sourceCamera.TargetTexture = target;
            sourceCamera.Render();
            capture = target.ReadPixels();
            sourceCamera.TargetTexture = previous;
        }
        else
            capture = new Texture2D(w, h);
        target.Release();
        UnsetCamera();

        // The old picture is dropped when a new one replaces it, so repeated pauses do not pile up textures.
        _texture = capture;
        _texture.FilterMode = FilterMode.Trilinear;
        if (uiTexture is not null)
            uiTexture.MainTexture = _texture;
        var pixels = ToRgb(_texture);
        for (var pass = 0; pass < Passes; pass++)
        {
            if (pass > 0)
                yield return null;
            SoftenPass(pixels, w, h);
            FromRgb(pixels, _texture);
        }
        _routine = null;
        DoAtEnd();
    }

    /// <summary>
    /// One softening pass in place over an RGB byte image (rows bottom to top): every pixel off the border becomes
    /// (right + 2 × centre + left + above + below) / 6 per channel, with integer division; the left and lower
    /// neighbours already hold this pass's values. The border stays as it is.
    /// </summary>
    public static void SoftenPass(byte[] rgb, int width, int height)
    {
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var i = (y * width + x) * 3;
                for (var c = 0; c < 3; c++)
                {
                    var sum = rgb[i + 3 + c] + 2 * rgb[i + c] + rgb[i - 3 + c] + rgb[i + width * 3 + c] + rgb[i - width * 3 + c];
                    rgb[i + c] = (byte)(sum / 6);
                }
            }
        }
    }

    private static byte[] ToRgb(Texture2D t)
    {
        var src = t.GetPixels();
        var rgb = new byte[src.Length * 3];
        for (var i = 0; i < src.Length; i++)
        {
            rgb[i * 3] = ToByte(src[i].R);
            rgb[i * 3 + 1] = ToByte(src[i].G);
            rgb[i * 3 + 2] = ToByte(src[i].B);
        }
        return rgb;
    }

    private static void FromRgb(byte[] rgb, Texture2D t)
    {
        var colors = new Color[rgb.Length / 3];
        // Opaque: the picture has no alpha of its own.
        for (var i = 0; i < colors.Length; i++)
            colors[i] = new Color(rgb[i * 3] / 255f, rgb[i * 3 + 1] / 255f, rgb[i * 3 + 2] / 255f, 1f);
        t.SetPixels(colors);
        t.Apply();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
