/*
 * Draws the passes that go over or behind a camera's scene: sky, projected textures, lens flares
 * and full-screen copies. Sky, flares and copies draw one shared quad with the frame's matrices
 * set to identity, so its positions are clip coordinates, and put _frame back afterwards.
 * Projectors instead redraw their receivers with the camera's matrices, inside a scissor box that
 * Meeting finds in the world and ScreenBox turns into pixels. _scissor must already hold the
 * camera's pixel rectangle when they run.
 */
using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering.Backend;

internal sealed partial class GpuRenderer
{
    private Mesh? _screenQuad;
    private Material? _blit;
    /// <summary>
    /// One material serves all flare sprites. It can be recoloured between them because DrawScreen
    /// draws at once and queues nothing.
    /// </summary>
    private Material? _flare;

    /// <summary>A quad covering clip space (−1..1), UVs 0..1, facing the viewer in either handedness (drawn without culling).</summary>
    private Mesh ScreenQuad => _screenQuad ??= new Mesh("ScreenQuad")
    {
        Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>
    /// Placement moves the quad within clip space. The material is also passed as the override, so
    /// a replacement shader cannot take its place.
    /// </summary>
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

    /// <summary>
    /// Both lists are reused from projector to projector to avoid allocating, so their contents
    /// hold for one projector only.
    /// </summary>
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
            // A projector with no receivers, or whose matrix cannot be inverted and so has no
            // corners in the world, draws nothing.
            if (_projected.Count == 0 || !Matrix4x4.Invert(pr.ViewProjectionMatrix, out var toWorld))
                continue;
            var planes = RenderSystem.FrustumPlanes(pr.ViewProjectionMatrix);
            var corners = new Vector3[8];
            for (var k = 0; k < 8; k++)
            {
                // The bits of k choose a corner of the clip cube: k = 5 gives x = 1, y = -1, z =
                // 1. Dividing by W undoes the perspective.
                var c = Vector4.Transform(new Vector4((k & 1) == 0 ? -1f : 1f, (k & 2) == 0 ? -1f : 1f, (k & 4) == 0 ? -1f : 1f, 1f), toWorld);
                corners[k] = new Vector3(c.X, c.Y, c.Z) / c.W;
            }
            foreach (var it in _projected)
            {
                // Only the pixels where the receiver meets the projector's reach run its shader: a runway or a
                // quay would otherwise run it over half the screen for a shadow of a few metres.
                if (Meeting(it.Mesh.Bounds.Transformed(it.Model), corners, planes) is not var (lo, hi))
                    continue;
                var (x, y, w, h) = ScreenBox(lo, hi);
                if (w <= 0 || h <= 0)
                    continue;
                Rlgl.Scissor(x, y, w, h);
                Draw(it, texMatrix, mat);
            }
            // Gives the following draws the camera's whole rectangle again.
            Rlgl.Scissor(_scissor.X, _scissor.Y, _scissor.W, _scissor.H);
        }
    }

    /// <summary>
    /// The world box round where a box and a frustum (its corners, bit 0 x, bit 1 y, bit 2 z, and its planes) meet,
    /// or null when they do not: the corners of the shape they share are where the edges of each cross the other.
    /// </summary>
    private static (Vector3 Min, Vector3 Max)? Meeting(Bounds box, Vector3[] corners, Vector4[] planes)
    {
        // Starts inside out, so the first point found sets both ends.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        var any = false;
        // Each plane holds a normal and an offset, and a point is inside when the dot product plus
        // the offset is not negative. With Min.X = 2 the first plane gives 3 - 2 = 1 at x = 3,
        // which is inside. The frustum's planes are read the same way.
        Vector4[] boxPlanes =
        [
            new(1f, 0f, 0f, -box.Min.X), new(-1f, 0f, 0f, box.Max.X), new(0f, 1f, 0f, -box.Min.Y),
            new(0f, -1f, 0f, box.Max.Y), new(0f, 0f, 1f, -box.Min.Z), new(0f, 0f, -1f, box.Max.Z),
        ];
        // Clips the segment a to b against the planes, with t0 where it enters and t1 where it
        // leaves, and adds both end points to the box. A segment with both ends outside one plane
        // misses the shape.
        void Edge(Vector3 a, Vector3 b, Vector4[] against)
        {
            float t0 = 0f, t1 = 1f;
            foreach (var p in against)
            {
                var n = new Vector3(p.X, p.Y, p.Z);
                float da = Vector3.Dot(n, a) + p.W, db = Vector3.Dot(n, b) + p.W;
                if (da < 0f && db < 0f)
                    return;
                // The distances have different signs here, so the divisor is not zero. With da =
                // -1 and db = 3 the segment enters at -1 / -4 = 0.25.
                if (da < 0f)
                    t0 = MathF.Max(t0, da / (da - db));
                else if (db < 0f)
                    t1 = MathF.Min(t1, da / (da - db));
            }
            // Leaving one plane before entering another means no part of the segment is inside all
            // of them.
            if (t0 > t1)
                return;
            foreach (var t in (ReadOnlySpan<float>)[t0, t1])
            {
                var q = a + (b - a) * t;
                lo = Vector3.Min(lo, q);
                hi = Vector3.Max(hi, q);
            }
            any = true;
        }
        Span<Vector3> boxCorners = stackalloc Vector3[8];
        for (var k = 0; k < 8; k++)
            boxCorners[k] = new Vector3((k & 1) == 0 ? box.Min.X : box.Max.X, (k & 2) == 0 ? box.Min.Y : box.Max.Y, (k & 4) == 0 ? box.Min.Z : box.Max.Z);
        for (var k = 0; k < 8; k++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                // Pairing a corner that has the bit clear with the one that has it set visits each
                // of the twelve edges once.
                if ((k & bit) != 0)
                    continue;
                // Both directions are needed: a box wholly inside the frustum is found only by its
                // own edges, and a small frustum inside a large box only by the frustum's.
                Edge(boxCorners[k], boxCorners[k | bit], planes);
                Edge(corners[k], corners[k | bit], boxPlanes);
            }
        }
        return any ? (lo, hi) : null;
    }

    /// <summary>The camera's pixels a world box covers; all of them when the box reaches behind the camera.</summary>
    private (int X, int Y, int W, int H) ScreenBox(Vector3 min, Vector3 max)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (var k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), _frame.ViewProjection);
            // At or behind the camera plane the division by W would flip or blow up the position,
            // so the whole camera rectangle is used.
            if (clip.W <= 1e-4f)
                return _scissor;
            var p = new Vector2(clip.X, clip.Y) / clip.W;
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        var s = _scissor;
        // Rounds outwards to keep partly covered pixels, then clamps to the camera. With X = 0 and
        // W = 800, a span of -0.5 to 0.25 becomes 200 to 500. A box beyond one side clamps both
        // ends to that edge, giving a size of 0 that DrawProjectors skips.
        int x0 = Math.Clamp((int)MathF.Floor(s.X + (lo.X * 0.5f + 0.5f) * s.W), s.X, s.X + s.W);
        int x1 = Math.Clamp((int)MathF.Ceiling(s.X + (hi.X * 0.5f + 0.5f) * s.W), s.X, s.X + s.W);
        int y0 = Math.Clamp((int)MathF.Floor(s.Y + (lo.Y * 0.5f + 0.5f) * s.H), s.Y, s.Y + s.H);
        int y1 = Math.Clamp((int)MathF.Ceiling(s.Y + (hi.Y * 0.5f + 0.5f) * s.H), s.Y, s.Y + s.H);
        return (x0, y0, x1 - x0, y1 - y0);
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
            // A directional light has no useful position, so its flare is placed against the
            // light's direction from the camera, at half the far distance.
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
            // Skips sources behind the camera or more than a tenth of the view outside it.
            if (vp.Z <= 0f || vp.X < -0.1f || vp.X > 1.1f || vp.Y < -0.1f || vp.Y > 1.1f)
                continue;
            var ndc = new Vector2(vp.X * 2f - 1f, vp.Y * 2f - 1f);
            // Fades the flare near the border so it does not pop out: full up to 0.2 from the
            // centre, 0.2 at the screen's edge (1.0), and 0 at 1.2, which is viewport 1.1, where
            // the test above drops it.
            var edge = Math.Clamp(1.2f - MathF.Max(MathF.Abs(ndc.X), MathF.Abs(ndc.Y)), 0f, 1f);
            _flare.MainTexture = flare.Texture;
            _flare.SetInt("_SoftDisc", flare.Texture is null ? 1 : 0);
            Sprite(ndc, flare.Size * brightness, aspect, color.WithAlpha(0.9f * edge));
            foreach (var k in flare.Ghosts)
            {
                // Works out to ndc * (1 - k), along the line through the screen's centre: k = 1
                // lands on the centre, and k = 2 takes (0.6, 0.4) to (-0.6, -0.4).
                var p = ndc + (-ndc - ndc) * k * 0.5f;
                Sprite(p, flare.Size * brightness * 0.18f * (0.6f + k * 0.3f), aspect, color.WithAlpha(0.25f * edge));
            }
        }
    }

    /// <summary>
    /// Size is half the sprite's height in clip units, as the quad spans -1 to 1. Dividing the
    /// width by the aspect keeps it square on screen: size 0.2 at aspect 2 is 0.1 wide. _flare must
    /// exist already.
    /// </summary>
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

    /// <summary>
    /// A null destination means the window and a null material the plain copy. With keepViewport
    /// the caller's viewport stays in force.
    /// </summary>
    private void Blit(Texture source, RenderTexture? destination, Material? material, bool keepViewport)
    {
        // Queued drawing has to reach the old target before another is bound.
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
        // Written into the caller's own material, where it stays after the call.
        m.SetTexture("_MainTex", source);
        // Cleared before the draw so all state is set afresh for this target, and again after it
        // so the next draw does not rely on what the copy left.
        _state = null;
        DrawScreen(m, Matrix4x4.Identity);
        _state = null;
    }
}
