using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// The toolkit's part of the frame (order 200, after the 3D renderer): at the start of a frame it reads touches,
/// mouse and keys and sends the UI events; at the end it lays out anchors and draws every visible widget over the
/// scene. Layout, events and state work headless; only the drawing needs the window.
/// </summary>
public sealed class UISystem : RuntimeSystem
{
    internal readonly List<UIRoot> Roots = [];
    internal readonly List<UIKeyNavigation> Navigations = [];
    internal readonly List<UIHitBox> HitBoxes = [];
    internal readonly List<UICamera> Cameras = [];
    internal readonly List<UIRectAnchor> Anchors = [];
    internal readonly List<UIModal> Modals = [];

    public override int Order => 200;

    internal static UISystem Instance => Runtime.Current.GetSystem<UISystem>();

    internal UIRectangle? SafeArea { get; set; }

    internal UICameraState CameraState { get; set; } = new();

    /// <summary>Where input comes from; null reads the engine's input system.</summary>
    internal IUIInput? Input { get; set; }

    private readonly EngineUIInput _engineInput = new();

    /// <summary>The window's drawing backend; null when headless.</summary>
    internal IUIRenderer? Renderer { get; set; }

    private bool _probedBackend;

    internal void Add(UIRoot r) => AddOnce(Roots, r);
    internal void Remove(UIRoot r) => Roots.Remove(r);
    internal void Add(UIHitBox h) => AddOnce(HitBoxes, h);
    internal void Remove(UIHitBox h) => HitBoxes.Remove(h);
    internal void Add(UICamera c) => AddOnce(Cameras, c);
    internal void Remove(UICamera c) => Cameras.Remove(c);
    internal void Add(UIRectAnchor a) => AddOnce(Anchors, a);
    internal void Remove(UIRectAnchor a) => Anchors.Remove(a);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    protected internal override void BeginFrame()
    {
        ProbeBackend();
        Renderer?.BeginFrame(this);
        var input = Input;
        if (input is null)
        {
            _engineInput.Read();
            input = _engineInput;
        }
        // The first active camera; it is found before it runs, so a camera it adds or removes does not matter.
        UICamera? active = null;
        foreach (var cam in Cameras)
        {
            if (cam.IsActiveAndEnabled)
            {
                active = cam;
                break;
            }
        }
        active?.Process(input);
    }

    protected internal override void EndFrame()
    {
        // Index walk: an anchor's update may add or remove anchors.
        for (var i = 0; i < Anchors.Count; i++)
        {
            var a = Anchors[i];
            if (a.IsActiveAndEnabled)
                a.UpdateAnchor();
        }
        if (Renderer is not { } r)
            return;
        var profile = FrameProfile.Active;
        profile?.Begin("ui");
        try
        {
            r.Draw(UIBatching.Group(BuildDrawList()));
        }
        finally
        {
            profile?.End();
        }
    }

    protected internal override void SceneUnloading() => UICamera.ResetStatics(this);

    protected internal override void Shutdown()
    {
        Renderer?.Dispose();
        Renderer = null;
    }

    private void ProbeBackend()
    {
        if (_probedBackend)
            return;
        _probedBackend = true;
        Renderer ??= Backend.RaylibUIRenderer.TryCreate();
    }

    /// <summary>
    /// Every visible widget's triangles in screen pixels (origin bottom left), in draw order: panels by depth, then
    /// widgets by depth, ties in hierarchy order. Triangles that show nothing — wholly outside the screen or their
    /// panel's clip, or with every corner fully transparent — are left out, and a widget left with none is not drawn.
    /// </summary>
    internal List<UIDrawItem> BuildDrawList()
    {
        var items = new List<(int Panel, int Depth, int Order, UIDrawItem Item)>();
        var clips = new Dictionary<UIPanel, UIRectangle?>();
        var screen = new UIRectangle(0f, 0f, UIRoot.ScreenSize.X, UIRoot.ScreenSize.Y);
        var order = 0;
        foreach (var root in Roots.ToArray())
        {
            if (!root.IsActiveAndEnabled)
                continue;
            var toRoot = root.Transform.WorldToLocalMatrix;
            var scale = root.Scale;
            var half = UIRoot.ScreenSize * 0.5f;
            foreach (var w in root.GetComponentsInChildren<UIWidget>())
            {
                order++;
                if (!w.IsActiveAndEnabled)
                    continue;
                var alpha = w.FinalAlpha;
                if (alpha <= 0.001f)
                    continue;
                var g = w.BuildGeometry();
                if (g.Indices.Count == 0)
                    continue;
                var panel = w.Panel;
                UIRectangle? clip = null;
                if (panel is not null && !clips.TryGetValue(panel, out clip))
                    clips[panel] = clip = panel.GetScreenClip();
                if (clip is { Width: <= 0f } or { Height: <= 0f })
                    continue;
                var tint = w.Color with { A = alpha };
                // One matrix per widget: its local units to the root's, then to pixels.
                var m = w.Transform.LocalToWorldMatrix * toRoot;
                var verts = new UIVertex[g.Vertices.Count];
                for (var i = 0; i < verts.Length; i++)
                {
                    var v = g.Vertices[i];
                    var p = Vector3.Transform(new Vector3(v.Position, 0f), m);
                    verts[i] = new UIVertex(new Vector2(p.X, p.Y) * scale + half, v.Uv, v.Color * tint);
                }
                var shown = ShownTriangles(verts, g.Indices, clip is { } c ? c.Intersect(screen) : screen);
                if (shown.Length == 0)
                    continue;
                items.Add((panel?.Depth ?? 0, w.Depth, order, new UIDrawItem(w.DrawSource, verts, shown, clip, w)));
            }
        }
        items.Sort((a, b) => a.Panel != b.Panel ? a.Panel.CompareTo(b.Panel) : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        return [.. items.Select(i => i.Item)];
    }

    /// <summary>
    /// The indices of the triangles that can change a pixel of <paramref name="visible"/>. A quad as the geometry
    /// writes it (two triangles sharing their first and third corner) is kept or dropped whole, so it still draws as one.
    /// </summary>
    internal static int[] ShownTriangles(UIVertex[] verts, List<int> indices, UIRectangle visible)
    {
        var kept = new List<int>(indices.Count);
        for (var k = 0; k + 2 < indices.Count;)
        {
            var n = k + 5 < indices.Count && indices[k + 3] == indices[k] && indices[k + 4] == indices[k + 2] ? 6 : 3;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var shows = false;
            for (var i = k; i < k + n; i++)
            {
                var v = verts[indices[i]];
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
                // The window draws with 8-bit alpha: a corner that rounds to 0 adds nothing.
                shows |= UIColors.ToByte(v.Color.A) > 0;
            }
            // A pixel of slack: the window's scissor rounds the clip outwards.
            if (shows && min.X < visible.XMax + 1f && max.X > visible.X - 1f && min.Y < visible.YMax + 1f && max.Y > visible.Y - 1f)
            {
                for (var i = k; i < k + n; i++)
                    kept.Add(indices[i]);
            }
            k += n;
        }
        return [.. kept];
    }
}

/// <summary>One widget's triangles ready to draw: screen pixels (origin bottom left), final colours, an optional scissor.</summary>
internal sealed record UIDrawItem(object? Source, UIVertex[] Vertices, int[] Indices, UIRectangle? Clip, UIWidget Widget);

/// <summary>Draws the UI in a window; the Raylib one lives in Backend.</summary>
internal interface IUIRenderer : IDisposable
{
    /// <summary>Start of a frame: update the screen size and read input.</summary>
    void BeginFrame(UISystem system);

    void Draw(IReadOnlyList<UIDrawItem> items);
}
