using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Draws the scene from its object's position, looking along the object's +Z with +Y up and +X to the right of the
/// picture. Every enabled camera draws each frame in <see cref="Depth"/> order (lower first) into its viewport
/// <see cref="Rect"/> of the screen or into <see cref="TargetTexture"/>; a disabled camera draws only when
/// <see cref="Render"/> is called.
/// <para>Matrices follow System.Numerics (row vectors: <c>Vector3.Transform(p, M)</c>; "A then B" is <c>A * B</c>).
/// <see cref="WorldToCameraMatrix"/> is the OpenGL-style view: camera space looks along −Z, which is where the
/// renderer mirrors Z to draw the left-handed world; <see cref="ProjectionMatrix"/> is OpenGL's (depth −1..1).</para>
/// <para>Pixel positions have their origin at the bottom left of the screen (Raylib's top-left origin is converted
/// inside the backend). The "z" of a screen or viewport point is the distance ahead of the camera along its forward
/// axis in metres, negative behind it.</para>
/// <para>Raylib backing: <c>Rlgl.Viewport</c> and <c>Rlgl.Scissor</c> for the viewport, <c>Rlgl.ClearColor</c> /
/// <c>Rlgl.ClearScreenBuffers</c> for clearing, <c>Rlgl.EnableFramebuffer</c> for a target texture; each object is
/// drawn from its vertex array (<c>Rlgl.EnableVertexArray</c>, <c>Rlgl.DrawVertexArrayElements</c>).</para>
/// </summary>
public sealed partial class Camera : Component
{
    private Matrix4x4? _worldToCamera;
    private Matrix4x4? _projection;
    private float? _aspect;

    /// <summary>Vertical field of view in degrees (perspective), default 60.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near plane in metres, default 0.3.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Far plane in metres, default 1000.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in metres when orthographic, default 5.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Viewport as a fraction of the screen (or target): x, y from the bottom left, width, height. Default (0, 0, 1, 1).</summary>
    public Rect Rect { get; set; } = Rect.Unit;

    /// <summary>Drawing order among cameras: lower first (the later one draws over).</summary>
    public float Depth { get; set; }

    /// <summary>
    /// For a small view on the screen (an inset): its picture is drawn at this share of its pixel size, default 1,
    /// and scaled up to its rectangle. Ignored with a target texture or image effects.
    /// </summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>
    /// For an inset: its picture is drawn anew every this many frames (default 1, every frame) and shown again in
    /// between; the frames in between cost no culling and no drawing.
    /// </summary>
    public int RenderInterval { get; set; } = 1;

    /// <summary>
    /// Drawn at the window's full size even when <see cref="Graphics.SceneScale"/> is below 1: a view read for its
    /// fine lines (a map). The world's smaller picture goes on the window first, and cameras after it draw at full size.
    /// </summary>
    public bool IgnoresSceneScale { get; set; }

    /// <summary>Draws to the screen through a kept picture (<see cref="RenderScale"/> or <see cref="RenderInterval"/> set).</summary>
    internal bool DrawsThroughPicture => TargetTexture is null && (RenderScale < 1f || RenderInterval > 1);

    /// <summary>Frame of the kept picture's last drawing (-1: none yet).</summary>
    internal int PictureFrame { get; set; } = -1;

    /// <summary>True when this frame must draw the picture anew.</summary>
    internal bool PictureDue => !DrawsThroughPicture || PictureFrame < 0 || Time.FrameCount - PictureFrame >= Math.Max(RenderInterval, 1) || Time.FrameCount < PictureFrame;

    /// <summary>Layers drawn: bit n set draws objects on layer n. Default all (−1).</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 0f);

    /// <summary>Draw into this texture instead of the screen; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Stored only (no occlusion culling here).</summary>
    public bool UseOcclusionCulling { get; set; } = true;

    /// <summary>When set, every object is drawn with this shader instead of its material's (its textures and colour kept).</summary>
    public Shader? ReplacementShader { get; private set; }

    public void SetReplacementShader(Shader shader, string replacementTag = "")
    {
        ArgumentNullException.ThrowIfNull(shader);
        ReplacementShader = shader;
    }

    public void ResetReplacementShader() => ReplacementShader = null;

    /// <summary>Width over height; the viewport's unless set. Set it to force one (<see cref="ResetAspect"/> undoes).</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } a)
                return a;
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>Size of the surface drawn into: the target texture, else the screen.</summary>
    internal (int Width, int Height) SurfaceSize => TargetTexture is { } t ? (t.Width, t.Height) : (Screen.Width, Screen.Height);

    /// <summary>The viewport in pixels from the bottom left.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = SurfaceSize;
            var r = Rect;
            var x0 = Math.Clamp(r.XMin, 0f, 1f) * w;
            var y0 = Math.Clamp(r.YMin, 0f, 1f) * h;
            var x1 = Math.Clamp(r.XMax, 0f, 1f) * w;
            var y1 = Math.Clamp(r.YMax, 0f, 1f) * h;
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>World to camera space (OpenGL style, looking along −Z). Computed from the transform unless set.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => _worldToCamera ?? ViewFromTransform(Transform.Position, Transform.Rotation);
        set => _worldToCamera = value;
    }

    /// <summary>Goes back to the view computed from the transform.</summary>
    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.Invert(WorldToCameraMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>Camera space to clip space (OpenGL style). Computed from the lens settings unless set.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projection ?? (Orthographic
            ? OrthographicProjection(OrthographicSize * Aspect, OrthographicSize, NearClipPlane, FarClipPlane)
            : PerspectiveProjection(FieldOfView, Aspect, NearClipPlane, FarClipPlane));
        set => _projection = value;
    }

    /// <summary>Goes back to the projection computed from the lens settings.</summary>
    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>The camera now drawing (inside <see cref="IPreCull"/> and <see cref="IWillRenderObject"/> calls), or null.</summary>
    public static Camera? Current => RenderSystem.CurrentOrNull?.CurrentCamera;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var rs = RenderSystem.CurrentOrNull;
            if (rs is null)
                return null;
            foreach (var c in rs.Cameras)
            {
                if (c.IsAlive && c.Tag == "MainCamera")
                    return c;
            }
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in the order they were enabled.</summary>
    public static Camera[] AllCameras => RenderSystem.CurrentOrNull?.Cameras.Where(c => c.IsAlive).ToArray() ?? [];

    public static int AllCamerasCount => RenderSystem.CurrentOrNull?.Cameras.Count ?? 0;

    /// <summary>
    /// Draws this camera now: its <see cref="IPreCull"/> components, culling, the <see cref="IWillRenderObject"/>
    /// hooks of the objects it will draw, then the drawing itself (only with a window). Works on a disabled camera.
    /// </summary>
    public void Render() => RenderSystem.Current.RenderCamera(this);

    protected internal override void OnEnabled() => RenderSystem.Current.Cameras.Add(this);

    protected internal override void OnDisabled() => RenderSystem.CurrentOrNull?.Cameras.Remove(this);

    // ---- matrix builders ---------------------------------------------------------------------------------

    /// <summary>The OpenGL-style view of a camera at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 ViewFromTransform(Vector3 position, Quaternion rotation)
    {
        var camToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(camToWorld, out var worldToCam);
        // Our frame looks along +Z; OpenGL's camera looks along −Z. Mirroring Z here is the one handedness change.
        return worldToCam * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL perspective (row-vector form): vertical field of view in degrees, clip depth −1..1.</summary>
    public static Matrix4x4 PerspectiveProjection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>OpenGL orthographic projection (row-vector form) of half width and half height.</summary>
    public static Matrix4x4 OrthographicProjection(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);
}
