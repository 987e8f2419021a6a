using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// The rendering layer's part of the frame (order 100, before the UI at 200). In <c>EndFrame</c> every enabled
/// camera renders in depth order: pre-cull hooks, culling by layer and view, will-render hooks, then the backend's
/// drawing (<see cref="IRenderBackend"/>; in the window: clear or sky, opaque items by queue, projectors,
/// transparent items back to front, lens flares and image effects). Headless, everything up to the drawing runs,
/// so game code that reacts to the hooks behaves the same.
/// </summary>
public sealed class RenderSystem : RuntimeSystem
{
    // Stands in where no runtime exists (reading an image file before any host starts).
    private static readonly NullRenderer NoRuntime = new();

    private const int MaxRenderDepth = 4;

    // One set of buffers per nesting level (a camera may render another inside its hooks), reused every frame
    // so a frame allocates nothing for culling.
    private readonly List<Camera> _cameras = [];
    private readonly Pass[] _passes = [.. Enumerable.Range(0, MaxRenderDepth + 1).Select(_ => new Pass())];
    private int _renderDepth;

    private sealed class Pass
    {
        public readonly List<Renderer> All = [];
        public readonly List<Renderer> Visible = [];
        public readonly List<DrawItem> Items = [];
        public readonly List<Component> Hooks = [];
        public readonly Vector4[] Planes = new Vector4[6];
    }

    public override int Order => 100;

    internal static RenderSystem Current => Runtime.Current.GetSystem<RenderSystem>();

    internal static RenderSystem? CurrentOrNull => Runtime.HasCurrent ? Runtime.Current.TryGetSystem<RenderSystem>() : null;

    internal List<Camera> Cameras { get; } = [];

    internal List<Renderer> Renderers { get; } = [];

    internal List<Light> Lights { get; } = [];

    internal List<Projector> Projectors { get; } = [];

    internal List<LensFlare> Flares { get; } = [];

    internal List<(DrawItem Item, int Layer)> Immediate { get; } = [];

    internal HashSet<string> GlobalKeywords { get; } = new(StringComparer.Ordinal);

    internal PropertyBag Globals { get; } = new();

    internal Atmosphere Settings { get; } = new();

    internal Camera? CurrentCamera { get; private set; }

    /// <summary>Draw calls issued last frame (0 headless).</summary>
    public int DrawCalls { get; internal set; }

    /// <summary>Where this runtime's cameras are drawn: a null renderer until a host or a test installs another.</summary>
    internal IRenderBackend Backend { get; private set; } = new NullRenderer();

    /// <summary>The backend of the current runtime, or a null renderer when there is none.</summary>
    internal static IRenderBackend CurrentBackend => CurrentOrNull?.Backend ?? NoRuntime;

    /// <summary>Installs a backend on the current runtime; the one it replaces is disposed, and the runtime disposes the last one at shutdown.</summary>
    internal static void UseBackend(IRenderBackend backend)
    {
        var s = Current;
        s.Backend = Replace(s.Backend, backend);
    }

    internal sealed class Atmosphere
    {
        public Color Ambient = new(0.2f, 0.2f, 0.2f);
        public bool Fog;
        public Color FogColor = new(0.5f, 0.5f, 0.5f);
        public float FogDensity = 0.01f;
        public FogMode FogMode = FogMode.ExponentialSquared;
        public float FogStart;
        public float FogEnd = 300f;
        public Material? Skybox;
        public Light? Sun;
        public int PixelLights = 4;
        public float ShadowDistance = 150f;
    }

    protected internal override void EndFrame()
    {
        DrawCalls = 0;
        foreach (var r in Renderers)
            r.IsVisible = false;
        // In depth order, ties in the order the cameras came (a stable sort, without LINQ's allocations).
        _cameras.Clear();
        foreach (var c in Cameras)
        {
            if (!c.IsAlive)
                continue;
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > c.Depth)
                at--;
            _cameras.Insert(at, c);
        }
        var backend = Backend;
        backend.BeginFrame(this);
        foreach (var c in _cameras)
            RenderCamera(c);
        DrawCalls = backend.EndFrame(this);
        Immediate.Clear();
    }

    /// <summary>The brightest enabled directional light (or <see cref="RenderSettings.Sun"/>), or null.</summary>
    internal Light? MainLight
    {
        get
        {
            if (Settings.Sun is { IsAlive: true, IsActiveAndEnabled: true } sun)
                return sun;
            Light? best = null;
            foreach (var l in Lights)
            {
                if (l.IsAlive && l.Type == LightType.Directional && (best is null || l.Intensity > best.Intensity))
                    best = l;
            }
            return best;
        }
    }

    internal void RenderCamera(Camera camera)
    {
        if (!camera.IsAlive || _renderDepth > MaxRenderDepth)
            return;
        var pass = _passes[_renderDepth];
        _renderDepth++;
        var previous = CurrentCamera;
        Vector4[]? previousPlanes = _planes;
        CurrentCamera = camera;
        var profile = FrameProfile.Active;
        profile?.Begin("camera", camera.SceneObject.Name);
        try
        {
            if (camera.DrawsThroughPicture)
            {
                if (!camera.PictureDue)
                {
                    // An inset between its drawings: only its kept picture is shown again.
                    Backend.RenderCamera(this, camera, [], []);
                    return;
                }
                camera.PictureFrame = Time.FrameCount;
            }
            CollectHooks<IPreCull>(camera.SceneObject, pass.Hooks);
            foreach (var h in pass.Hooks)
            {
                if (h.IsActiveAndEnabled)
                    ((IPreCull)h).OnPreCull(camera);
            }
            var view = camera.WorldToCameraMatrix;
            var viewProj = view * camera.ProjectionMatrix;
            var planes = pass.Planes;
            FrustumPlanes(viewProj, planes);
            previousPlanes = _planes;
            _planes = planes;
            var visible = pass.Visible;
            visible.Clear();
            // A copy: hooks may add or remove renderers while this camera draws.
            pass.All.Clear();
            pass.All.AddRange(Renderers);
            foreach (var r in pass.All)
            {
                if (!r.IsAlive || !r.IsActiveAndEnabled)
                    continue;
                if ((camera.CullingMask & (1 << r.SceneObject.Layer)) == 0)
                    continue;
                if (!InFrustum(planes, r.Bounds))
                    continue;
                visible.Add(r);
            }
            foreach (var r in visible)
            {
                if (!HasWillRender(r.SceneObject))
                    continue;
                CollectHooks<IWillRenderObject>(r.SceneObject, pass.Hooks);
                foreach (var h in pass.Hooks)
                {
                    if (h.IsActiveAndEnabled)
                        ((IWillRenderObject)h).OnWillRenderObject(camera);
                }
            }
            var backend = Backend;
            var items = pass.Items;
            items.Clear();
            foreach (var r in visible)
            {
                if (!r.IsAlive || !r.IsActiveAndEnabled)
                    continue;
                r.IsVisible = true;
                // Geometry is only built when something will draw it; headless runs skip the cost.
                if (backend.BuildsGeometry)
                    r.Collect(camera, items);
            }
            foreach (var (item, layer) in Immediate)
            {
                if ((camera.CullingMask & (1 << layer)) != 0)
                    items.Add(item);
            }
            backend.RenderCamera(this, camera, items, visible);
        }
        finally
        {
            profile?.End();
            _planes = previousPlanes;
            CurrentCamera = previous;
            _renderDepth--;
            pass.Hooks.Clear();
            pass.All.Clear();
        }
    }

    // The hooks of one object, copied so a hook that adds or removes components cannot upset the walk.
    private static void CollectHooks<T>(SceneObject o, List<Component> into) where T : class
    {
        into.Clear();
        foreach (var c in o.ComponentList)
        {
            if (c is T && c.IsAlive)
                into.Add(c);
        }
    }

    private Vector4[]? _planes;

    /// <summary>Looks without allocating: most objects have no will-render hook.</summary>
    private static bool HasWillRender(SceneObject o)
    {
        foreach (var c in o.ComponentList)
        {
            if (c is IWillRenderObject)
                return true;
        }
        return false;
    }

    /// <summary>True when a world box may be seen by the camera now rendering (always true outside a render).</summary>
    internal bool InView(Bounds worldBounds) => _planes is null || InFrustum(_planes, worldBounds);

    internal static Vector4[] FrustumPlanes(Matrix4x4 m)
    {
        var planes = new Vector4[6];
        FrustumPlanes(m, planes);
        return planes;
    }

    internal static void FrustumPlanes(Matrix4x4 m, Vector4[] planes)
    {
        // Gribb–Hartmann on the column form: plane = row4 ± row_i of the column-vector matrix = column of ours.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c4 + c3;
        planes[5] = c4 - c3;
    }

    internal static bool InFrustum(Vector4[] planes, Bounds b)
    {
        var c = b.Center;
        var e = b.Extents;
        foreach (var p in planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            var r = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
            if (Vector3.Dot(n, c) + p.W + r < 0f)
                return false;
        }
        return true;
    }

    protected internal override void Shutdown()
    {
        Cameras.Clear();
        Renderers.Clear();
        Lights.Clear();
        Projectors.Clear();
        Flares.Clear();
        Backend.Dispose();
    }
}
