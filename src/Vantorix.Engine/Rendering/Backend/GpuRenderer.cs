using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering.Backend;

/// <summary>
/// The Raylib drawing backend, installed by the window host on its runtime's render system. It draws with rlgl
/// directly: our own vertex arrays (Raylib <c>UploadMesh</c>), shaders (<c>LoadShaderFromMemory</c>), uniforms
/// (<c>SetShaderValue</c>), framebuffers (<c>LoadRenderTexture</c>), and leaves rlgl's state as Raylib's 2D
/// drawing expects it afterwards (screen framebuffer, full viewport, no depth test, alpha blending).
/// </summary>
internal sealed partial class GpuRenderer : IRenderBackend
{
    private readonly List<(DrawItem Item, int Queue, float Distance)> _opaque = [];
    private readonly List<(Bounds Box, int Queue)> _surfaces = [];
    private readonly List<(DrawItem Item, float Distance)> _transparent = [];
    private int _drawCalls;
    private FrameUniforms _frame = FrameUniforms.Empty;
    private int _cameraDepth;

    public bool BuildsGeometry => true;

    public void BeginFrame(RenderSystem system)
    {
        _drawCalls = 0;
        _sceneShown = false;
        // Now and then, free what collected meshes and textures left on the GPU.
        if (++_framesSinceSweep >= 300)
        {
            _framesSinceSweep = 0;
            _owned.Sweep();
        }
    }

    private int _framesSinceSweep;

    public int EndFrame(RenderSystem system)
    {
        ShowScene();
        return _drawCalls;
    }

    // Where the cameras drawing on the window draw when Graphics.SceneScale is below 1; shown stretched over the
    // window once they are all drawn, before the UI. The picture shown is the one drawn the frame before: showing
    // this frame's would make the renderer finish all of it before it could start on the interface.
    private RenderTexture? _scene;
    private RenderTexture? _sceneBefore;
    private int _sceneBeforeFrame = -1;
    private bool _sceneDrawn;
    // Once on the window, the smaller picture is not begun again this frame: what follows draws at full size.
    private bool _sceneShown;

    /// <summary>This frame's smaller picture of the window, cleared at its first use; null at full scale.</summary>
    private RenderTexture? SceneTarget()
    {
        var scale = Graphics.SceneScale;
        if (scale >= 1f)
        {
            // Back at full size (the player left the low level): the picture is not kept for nothing.
            _scene?.Release();
            _scene = null;
            _sceneBefore?.Release();
            _sceneBefore = null;
            return null;
        }
        if (_sceneShown)
            return null;
        var (w, h) = ScaledSize(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight(), scale);
        if (_scene is null || _scene.Width != w || _scene.Height != h)
        {
            _scene?.Release();
            _scene = new RenderTexture(w, h, 24) { Name = "Scene" };
        }
        if (!_sceneDrawn)
        {
            _sceneDrawn = true;
            BindTarget(_scene);
            Rlgl.Viewport(0, 0, w, h);
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }
        return _scene;
    }

    /// <summary>A window of <paramref name="width"/> × <paramref name="height"/> pixels at <paramref name="scale"/>, at least one pixel each way.</summary>
    internal static (int Width, int Height) ScaledSize(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>A camera's rectangle in window pixels, moved onto a picture of the window that is <paramref name="sx"/>, <paramref name="sy"/> its size.</summary>
    internal static (int X, int Y, int W, int H) ScaledRect(int x, int y, int w, int h, float sx, float sy)
    {
        int x0 = (int)MathF.Round(x * sx), y0 = (int)MathF.Round(y * sy);
        int x1 = (int)MathF.Round((x + w) * sx), y1 = (int)MathF.Round((y + h) * sy);
        return (x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
    }

    private void ShowScene()
    {
        if (!_sceneDrawn || _scene is null)
            return;
        _sceneDrawn = false;
        _sceneShown = true;
        var frame = Core.Time.FrameCount;
        var before = _sceneBefore is { } b && _sceneBeforeFrame == frame - 1 && b.Width == _scene.Width && b.Height == _scene.Height;
        Blit(before ? _sceneBefore! : _scene, null, null, keepViewport: false);
        RestoreRaylibState();
        (_sceneBefore, _scene) = (_scene, _sceneBefore);
        _sceneBeforeFrame = frame;
    }

    public Texture2D? RasterizeText(string text, int fontSize, TextAlignment alignment) => TextRaster.Render(this, text, fontSize, alignment);

    public Texture2D? LoadImage(string path) => ImageIO.Load(path);

    public bool SavePng(Texture2D texture, string path) => ImageIO.SavePng(texture, path);

    /// <summary>What every draw of one camera shares.</summary>
    private struct FrameUniforms
    {
        public Matrix4x4 View;
        public Matrix4x4 Projection;
        public Matrix4x4 ViewProjection;
        public Vector3 CameraPosition;
        public Vector3 LightDir;
        public Vector4 LightColor;
        public Vector4 Ambient;
        public Vector4 FogColor;
        public Vector4 FogParams;
        public Vector4[] PointPos;
        public Vector4[] PointColor;
        public int PointCount;
        public Vector4 Time;
        public Shader? Replacement;
        public HashSet<string> GlobalKeywords;
        public PropertyBag Globals;

        /// <summary>What draws outside a camera (a blit from game code) see: no lights, no fog.</summary>
        public static FrameUniforms Empty => new()
        {
            View = Matrix4x4.Identity,
            Projection = Matrix4x4.Identity,
            ViewProjection = Matrix4x4.Identity,
            FogParams = new Vector4(-1f, 0f, 0f, 0f),
            PointPos = new Vector4[4],
            PointColor = new Vector4[4],
            GlobalKeywords = RenderSystem.CurrentOrNull?.GlobalKeywords ?? [],
            Globals = RenderSystem.CurrentOrNull?.Globals ?? new PropertyBag(),
        };
    }

    public void RenderCamera(RenderSystem system, Camera camera, List<DrawItem> items, List<Renderer> visible)
    {
        Rlgl.DrawRenderBatchActive();
        _state = null;
        _cameraDepth++;
        try
        {
            RenderCameraInner(system, camera, items, visible);
        }
        finally
        {
            ProfileAs(null);
            _cameraDepth--;
            _frame = FrameUniforms.Empty;
        }
    }

    /// <summary>The queue of the opaque world; surfaces queued after it and before the transparent (water) cover it.</summary>
    internal const int OpaqueQueue = 2000;

    /// <summary>From this queue on, things are blended and drawn back to front.</summary>
    private const int TransparentQueue = 2500;

    private static bool IsSurface(int queue) => queue is > OpaqueQueue and < TransparentQueue;

    /// <summary>
    /// Where a piece of ground goes: after a surface drawn over the opaque world (the sea) when it lies wholly under
    /// it, so a sea bed hidden by the water is never shaded; else in its own queue.
    /// </summary>
    internal static int QueueOfGround(Bounds ground, int queue, List<(Bounds Box, int Queue)> surfaces)
    {
        foreach (var (box, q) in surfaces)
        {
            if (q >= queue && ground.Max.Y <= box.Max.Y
                && ground.Min.X >= box.Min.X && ground.Max.X <= box.Max.X && ground.Min.Z >= box.Min.Z && ground.Max.Z <= box.Max.Z)
                queue = q + 1;
        }
        return queue;
    }

    /// <summary>
    /// Whether the camera is over water, where the water is most of what it sees below the horizon: the water is then
    /// drawn among the opaque world, nearest first, and hides what lies under it; over land it goes after the land.
    /// </summary>
    internal static bool OverWater(Vector3 eye, float? groundHeight, List<(Bounds Box, int Queue)> surfaces)
    {
        foreach (var (box, _) in surfaces)
        {
            if (eye.X >= box.Min.X && eye.X <= box.Max.X && eye.Z >= box.Min.Z && eye.Z <= box.Max.Z
                && (groundHeight is not { } h || h < box.Max.Y))
                return true;
        }
        return false;
    }

    /// <summary>Metres within which opaque things draw before the terrain under them.</summary>
    internal const float NearGround = 200f;

    /// <summary>
    /// Where an opaque piece goes in the front-to-back order (squared metres): from the nearest point of its box, so
    /// a large piece that reaches the camera goes first; but the ground no nearer than <see cref="NearGround"/>,
    /// so what stands on it close by (a runway, a deck, a house) hides the ground beneath it instead of being drawn
    /// over it, while things farther off still wait behind the hills in front of them.
    /// </summary>
    internal static float OpaqueOrder(Bounds box, bool ground, Vector3 eye)
    {
        var d = Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye);
        return ground ? MathF.Max(d, NearGround * NearGround) : d;
    }

    private void RenderCameraInner(RenderSystem system, Camera camera, List<DrawItem> items, List<Renderer> visible)
    {
        var effects = camera.SceneObject.GetComponents<ImageEffect>().Where(e => e.IsActiveAndEnabled).ToList();
        var pixel = camera.PixelRect;
        int vx = (int)pixel.X, vy = (int)pixel.Y, vw = Math.Max((int)pixel.Width, 1), vh = Math.Max((int)pixel.Height, 1);
        // Where the camera's picture finally goes: its own target, the window, or the window's smaller picture.
        var destination = camera.TargetTexture;
        if (destination is null && camera.IgnoresSceneScale)
            ShowScene();
        else if (destination is null && SceneTarget() is { } scene)
        {
            destination = scene;
            (vx, vy, vw, vh) = ScaledRect(vx, vy, vw, vh, scene.Width / (float)Rlgl.GetFramebufferWidth(), scene.Height / (float)Rlgl.GetFramebufferHeight());
        }
        RenderTexture? effectSource = null;
        RenderTexture? picture = null;
        if (effects.Count > 0)
        {
            effectSource = RenderTexture.GetTemporary(vw, vh, 24);
            BindTarget(effectSource);
            Rlgl.Viewport(0, 0, vw, vh);
            Rlgl.Scissor(0, 0, vw, vh);
        }
        else if (camera.DrawsThroughPicture)
        {
            var pictures = PicturesOf(camera, vw, vh);
            if (camera.PictureFrame != Core.Time.FrameCount)
            {
                ShowPicture(pictures.Latest, destination, vx, vy, vw, vh);
                return;
            }
            // Drawn into the other picture, while the one finished earlier is shown: showing a picture drawn in
            // the same frame would make the driver finish all the frame's drawing first.
            picture = pictures.Latest;
            pictures.Flip();
            BindTarget(pictures.Latest);
            Rlgl.Viewport(0, 0, picture.Width, picture.Height);
            Rlgl.Scissor(0, 0, picture.Width, picture.Height);
        }
        else
        {
            BindTarget(destination);
            Rlgl.Viewport(vx, vy, vw, vh);
            Rlgl.Scissor(vx, vy, vw, vh);
        }
        _scissor = effectSource is not null ? (0, 0, vw, vh) : picture is not null ? (0, 0, (int)(vw * Math.Clamp(camera.RenderScale, 0.05f, 1f)), (int)(vh * Math.Clamp(camera.RenderScale, 0.05f, 1f))) : (vx, vy, vw, vh);
        Rlgl.EnableScissorTest();
        Clear(camera);
        SetupFrame(system, camera);
        Rlgl.EnableDepthTest();

        _opaque.Clear();
        _transparent.Clear();
        _surfaces.Clear();
        var eye = _frame.CameraPosition;
        Terrain? land = null;
        foreach (var it in items)
        {
            if (IsSurface(it.Queue))
                _surfaces.Add((it.Mesh.Bounds.Transformed(it.Model), it.Queue));
            land ??= it.Renderer as Terrain;
        }
        var overWater = OverWater(eye, land?.SampleHeight(eye), _surfaces);
        foreach (var it in items)
        {
            if (it.Queue >= TransparentQueue)
            {
                _transparent.Add((it, Vector3.DistanceSquared(Vector3.Transform(it.Mesh.Bounds.Center, it.Model), eye)));
            }
            else
            {
                var box = it.Mesh.Bounds.Transformed(it.Model);
                var ground = it.Renderer is Terrain;
                var queue = ground ? QueueOfGround(box, it.Queue, _surfaces)
                    : overWater && IsSurface(it.Queue) ? OpaqueQueue
                    : it.Queue;
                _opaque.Add((it, queue, OpaqueOrder(box, ground, eye)));
            }
        }
        // Opaque front to back (the depth test then skips hidden pixels), transparent back to front.
        _opaque.Sort((a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Distance.CompareTo(b.Distance));
        _transparent.Sort((a, b) => a.Item.Queue != b.Item.Queue ? a.Item.Queue.CompareTo(b.Item.Queue) : b.Distance.CompareTo(a.Distance));
        _profileCamera = camera.SceneObject.Name;
        foreach (var (it, _, _) in _opaque)
        {
            ProfileAs(Category(it));
            Draw(it, null);
        }
        // The sky goes after the opaque geometry, where the depth buffer is still clear, so covered pixels cost nothing.
        if (camera.ClearFlags == CameraClearFlags.Skybox && system.Settings.Skybox is { } sky)
        {
            ProfileAs("sky");
            DrawSky(sky);
        }
        ProfileAs("projectors");
        DrawProjectors(system, camera, visible);
        foreach (var (it, _) in _transparent)
        {
            ProfileAs(Category(it));
            Draw(it, null);
        }
        if (camera.TargetTexture is null)
        {
            ProfileAs("flares");
            DrawFlares(system, camera);
        }
        ProfileAs(null);

        Rlgl.DisableScissorTest();
        if (effectSource is not null)
        {
            ProfileAs("effects");
            var src = effectSource;
            foreach (var e in effects)
            {
                var dst = RenderTexture.GetTemporary(vw, vh, 0);
                e.OnRenderImage(src, dst);
                RenderTexture.ReleaseTemporary(src);
                src = dst;
            }
            BindTarget(destination);
            Rlgl.Viewport(vx, vy, vw, vh);
            Blit(src, destination, null, keepViewport: true);
            RenderTexture.ReleaseTemporary(src);
            ProfileAs(null);
        }
        if (picture is not null)
            ShowPicture(picture, destination, vx, vy, vw, vh);
        RestoreRaylibState();
    }

    private sealed class Pictures(RenderTexture a, RenderTexture b)
    {
        private bool _second;

        public RenderTexture Latest => _second ? b : a;

        public void Flip() => _second = !_second;

        public bool Fits(int w, int h) => a.Width == w && a.Height == h;

        public void Release()
        {
            a.Release();
            b.Release();
        }
    }

    private readonly Dictionary<Camera, Pictures> _pictures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The two kept pictures of an inset camera, made again when its size changes.</summary>
    private Pictures PicturesOf(Camera camera, int width, int height)
    {
        var scale = Math.Clamp(camera.RenderScale, 0.05f, 1f);
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        if (_pictures.TryGetValue(camera, out var kept) && kept.Fits(w, h))
            return kept;
        kept?.Release();
        foreach (var gone in _pictures.Keys.Where(c => !c.IsAlive).ToArray())
        {
            _pictures[gone].Release();
            _pictures.Remove(gone);
        }
        RenderTexture Make() => new(w, h, 24) { Name = "Picture of " + camera.SceneObject.Name };
        kept = new Pictures(Make(), Make());
        _pictures[camera] = kept;
        return kept;
    }

    private void ShowPicture(RenderTexture picture, RenderTexture? destination, int vx, int vy, int vw, int vh)
    {
        ProfileAs("picture");
        BindTarget(destination);
        Rlgl.Viewport(vx, vy, vw, vh);
        Blit(picture, destination, null, keepViewport: true);
        ProfileAs(null);
        RestoreRaylibState();
    }

    /// <summary>The camera's drawing rectangle in the target's pixels (x, y from the bottom left, width, height).</summary>
    private (int X, int Y, int W, int H) _scissor;

    private string _profileCamera = "";
    private string? _profileCategory;

    /// <summary>Counts what follows, in the frame profile, to this kind of drawing of the camera (null: to the camera).</summary>
    private void ProfileAs(string? category)
    {
        if (FrameProfile.Active is not { } p || category == _profileCategory)
            return;
        if (_profileCategory is not null)
            p.End();
        _profileCategory = category;
        if (category is not null)
            p.Begin(_profileCamera, category);
    }

    private static readonly string[] LayerCategories = [.. Enumerable.Range(0, 32).Select(l => "meshes L" + l)];

    private static string Category(in DrawItem it) => it.Renderer switch
    {
        Terrain => it.Mesh.Name,
        MeshRenderer m => LayerCategories[m.SceneObject.Layer & 31],
        ParticleSystem => "particles",
        null => "immediate",
        var r => r.GetType().Name,
    };

    private void Clear(Camera camera)
    {
        Rlgl.EnableDepthMask();
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor;
                Rlgl.ClearColor(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                // glClear honours the colour mask: with colour writes off only depth is cleared.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void SetupFrame(RenderSystem system, Camera camera)
    {
        var view = camera.WorldToCameraMatrix;
        var proj = camera.ProjectionMatrix;
        var camToWorld = camera.CameraToWorldMatrix;
        var a = system.Settings;
        var sun = system.MainLight;
        var lightDir = sun is null ? Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)) : -sun.Direction;
        var lightColor = sun is null ? Vector4.Zero : (sun.Color * sun.Intensity).ToVector4();
        var fogMode = !a.Fog ? -1f : a.FogMode switch { FogMode.ExponentialSquared => 0f, FogMode.Exponential => 1f, _ => 2f };
        var t = (float)Core.Time.GameTime;
        _frame = new FrameUniforms
        {
            View = view,
            Projection = proj,
            ViewProjection = view * proj,
            CameraPosition = new Vector3(camToWorld.M41, camToWorld.M42, camToWorld.M43),
            LightDir = lightDir,
            LightColor = lightColor,
            Ambient = a.Ambient.ToVector4(),
            FogColor = a.FogColor.ToVector4(),
            FogParams = new Vector4(fogMode, a.FogDensity, a.FogStart, a.FogEnd),
            PointPos = new Vector4[4],
            PointColor = new Vector4[4],
            Time = new Vector4(t / 20f, t, t * 2f, t * 3f),
            Replacement = camera.ReplacementShader,
            GlobalKeywords = system.GlobalKeywords,
            Globals = system.Globals,
        };
        var camPos = _frame.CameraPosition;
        var points = system.Lights.Where(l => l.IsAlive && l.Type == LightType.Point)
            .OrderBy(l => Vector3.DistanceSquared(l.Transform.Position, camPos)).Take(Math.Min(a.PixelLights, 4)).ToArray();
        for (var i = 0; i < points.Length; i++)
        {
            _frame.PointPos[i] = new Vector4(points[i].Transform.Position, points[i].Range);
            _frame.PointColor[i] = (points[i].Color * points[i].Intensity).ToVector4();
        }
        _frame.PointCount = points.Length;
    }

    private void BindTarget(RenderTexture? target)
    {
        if (target is null)
        {
            Rlgl.DisableFramebuffer();
            return;
        }
        var g = EnsureRenderTexture(target);
        Rlgl.EnableFramebuffer(g.Target.Id);
    }

    private void RestoreRaylibState()
    {
        _state = null;
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
    }

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void GlFinishLinux();

    [System.Runtime.InteropServices.DllImport("opengl32.dll", EntryPoint = "glFinish")]
    private static extern void GlFinishWindows();

    private static bool _noFinish;

    /// <summary>glFinish: returns once the driver has drawn everything asked so far (nothing where GL cannot be found).</summary>
    public static void Finish()
    {
        if (_noFinish)
            return;
        try
        {
            if (OperatingSystem.IsWindows())
                GlFinishWindows();
            else
                GlFinishLinux();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noFinish = true;
        }
    }

    /// <summary>Runs <paramref name="release"/> when the window closes (GPU objects made outside this class).</summary>
    public void OnDispose(Action release) => _owned.Add(null, release);

    public void Dispose()
    {
        _owned.ReleaseAll();
        RenderTexture.ClearPool();
    }
}
