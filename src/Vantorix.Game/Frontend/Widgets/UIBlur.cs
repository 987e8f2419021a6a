using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// A full-screen blur with darkening on its camera, made in four passes on a quarter-size buffer; the popup
/// switches it on as its backdrop on fast devices. The material's shader is scene data: it reads "_Pass" to know
/// the pass, and "_OrigTex", "_LerpFactor" and "_DarkenFactor" (the content's "UI/Blur").
/// </summary>
public class UIBlur : ImageEffect
{
    public float m_blurScaleRatio = 0.25f;
    public float m_darkenFactor = 0.6f;
    public float m_lerpFactor;


    /// <summary>The effect's material; without one (and without the shader) the image passes through unchanged.</summary>
    public Material? material;

    protected override void Setup()
    {
        if (material is null && Shader.Names.Contains(TemplatePaths.BlurShader) && Shader.Find(TemplatePaths.BlurShader) is { } shader)
            material = new Material(shader);
    }

    /// <summary>The size of the two working buffers for a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public (int Width, int Height) BufferSize(int width, int height) =>
        (Math.Max(1, (int)(m_blurScaleRatio * width)), Math.Max(1, (int)(m_blurScaleRatio * height)));

    public void StartEffect() => Enabled = true;

    public void StopEffect() => Enabled = false;

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (material is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        material.SetTexture("_OrigTex", source);
        material.SetFloat("_LerpFactor", m_lerpFactor);
        material.SetFloat("_DarkenFactor", m_darkenFactor);
        var (w, h) = BufferSize(Screen.Width, Screen.Height);
        var first = RenderTexture.GetTemporary(w, h);
        var second = RenderTexture.GetTemporary(w, h);
        Pass(source, first, 0);
        Pass(first, second, 1);
        Pass(second, first, 2);
        Pass(first, destination, 3);
        RenderTexture.ReleaseTemporary(first);
        RenderTexture.ReleaseTemporary(second);
    }

    private void Pass(Texture from, RenderTexture to, int pass)
    {
        material!.SetInt("_Pass", pass);
        Graphics.Blit(from, to, material);
    }
}
