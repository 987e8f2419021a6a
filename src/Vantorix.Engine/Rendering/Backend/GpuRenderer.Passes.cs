using System.Numerics;
using Raylib_cs;

namespace Vantorix.Engine.Rendering.Backend;

internal sealed partial class GpuRenderer
{
    private Mesh? _screenQuad;
    private Material? _blit;
    private Material? _flare;

    /// <summary>A quad covering clip space (−1..1), UVs 0..1, facing the viewer in either handedness (drawn without culling).</summary>
    private Mesh ScreenQuad => _screenQuad ??= new Mesh("ScreenQuad")
    {
        Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    private void DrawScreen(Material material, Matrix4x4 placement)
    {
        var saved = _frame;
        _frame.View = Matrix4x4.Identity;
        _frame.Projection = Matrix4x4.Identity;
        _frame.ViewProjection = Matrix4x4.Identity;
        _frame.Replacement = null;
        Draw(new DrawItem(ScreenQuad, 0, material, placement, null), null, material);
        _frame = saved;
    }

    private void DrawSky(Material sky)
    {
        // The sky shader rebuilds view rays from the inverse view-projection; the quad itself sits in clip space.
        var saved = _frame;
        var g = Compile(sky.Shader);
        if (g.Failed)
            return;
        _frame.Replacement = null;
        var vp = _frame.ViewProjection;
        _frame.View = Matrix4x4.Identity;
        _frame.Projection = Matrix4x4.Identity;
        _frame.ViewProjection = Matrix4x4.Identity;
        Draw(new DrawItem(ScreenQuad, 0, sky, Matrix4x4.Identity, null), null, sky);
        _frame = saved;
        _ = vp;
    }

    private readonly List<DrawItem> _projectorScratch = [];
    private readonly List<DrawItem> _projected = [];

    private void DrawProjectors(RenderSystem system, Camera camera, List<Renderer> visible)
    {
        foreach (var pr in system.Projectors)
        {
            if (!pr.IsAlive || pr.Material is not { } mat)
                continue;
            var texMatrix = pr.TextureMatrix;
            _projected.Clear();
            pr.CollectReceivers(camera, visible, _projectorScratch, _projected);
            foreach (var it in _projected)
                Draw(it, texMatrix, mat);
        }
    }

    private void DrawFlares(RenderSystem system, Camera camera)
    {
        var sources = new List<(Vector3 Viewport, Flare Flare, Color Color, float Brightness)>();
        var camPos = _frame.CameraPosition;
        var far = camera.FarClipPlane * 0.5f;
        foreach (var l in system.Lights)
        {
            if (!l.IsAlive || l.Flare is null)
                continue;
            var world = l.Type == LightType.Directional ? camPos - l.Direction * far : l.Transform.Position;
            sources.Add((camera.WorldToViewportPoint(world), l.Flare, l.Color, l.Intensity));
        }
        foreach (var f in system.Flares)
        {
            if (!f.IsAlive || f.Flare is null)
                continue;
            var light = f.GetComponent<Light>();
            var world = light is { Type: LightType.Directional } ? camPos - light.Direction * far : f.Transform.Position;
            sources.Add((camera.WorldToViewportPoint(world), f.Flare, f.Color, f.Brightness));
        }
        if (sources.Count == 0)
            return;
        _flare ??= new Material(Shader.Get("Hidden/Flare"));
        var aspect = camera.Aspect;
        foreach (var (vp, flare, color, brightness) in sources)
        {
            if (vp.Z <= 0f || vp.X < -0.1f || vp.X > 1.1f || vp.Y < -0.1f || vp.Y > 1.1f)
                continue;
            var ndc = new Vector2(vp.X * 2f - 1f, vp.Y * 2f - 1f);
            var edge = Math.Clamp(1.2f - MathF.Max(MathF.Abs(ndc.X), MathF.Abs(ndc.Y)), 0f, 1f);
            _flare.MainTexture = flare.Texture;
            _flare.SetInt("_SoftDisc", flare.Texture is null ? 1 : 0);
            Sprite(ndc, flare.Size * brightness, aspect, color.WithAlpha(0.9f * edge));
            foreach (var k in flare.Ghosts)
            {
                var p = ndc + (-ndc - ndc) * k * 0.5f;
                Sprite(p, flare.Size * brightness * 0.18f * (0.6f + k * 0.3f), aspect, color.WithAlpha(0.25f * edge));
            }
        }
    }

    private void Sprite(Vector2 ndc, float size, float aspect, Color color)
    {
        _flare!.Color = color;
        DrawScreen(_flare, Matrix4x4.CreateScale(size / aspect, size, 1f) * Matrix4x4.CreateTranslation(ndc.X, ndc.Y, 0f));
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        Blit(source, destination, material, false);
        // Inside a camera (image effects) the camera restores the state; from game code the blit does.
        if (_cameraDepth == 0)
            RestoreRaylibState();
    }

    private void Blit(Texture source, RenderTexture? destination, Material? material, bool keepViewport)
    {
        Rlgl.DrawRenderBatchActive();
        BindTarget(destination);
        if (!keepViewport)
        {
            if (destination is null)
                Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
            else
                Rlgl.Viewport(0, 0, destination.Width, destination.Height);
        }
        _blit ??= new Material(Shader.Get("Hidden/Blit"));
        var m = material ?? _blit;
        m.SetTexture("_MainTex", source);
        _state = null;
        DrawScreen(m, Matrix4x4.Identity);
        _state = null;
    }
}
