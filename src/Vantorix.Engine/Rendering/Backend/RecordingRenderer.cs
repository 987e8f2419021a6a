namespace Vantorix.Engine.Rendering.Backend;

/// <summary>
/// A headless renderer that keeps what each camera would have drawn, for tests: the renderers' geometry is built as
/// in the window, and every sub-mesh with triangles becomes a <see cref="RecordedDraw"/> (the main pass, then each
/// projector's draws again). Sky, lens flares and image effects are not recorded; 3D text has no font here and
/// draws nothing. Render textures behave as with the null renderer. Install it with <see cref="Install"/> after
/// the host starts.
/// </summary>
public sealed class RecordingRenderer : IRenderBackend
{
    private readonly List<DrawItem> _scratch = [];
    private readonly List<DrawItem> _projected = [];
    private List<RecordedCamera> _current = [];
    private readonly List<RecordedBlit> _blits = [];

    /// <summary>Makes a recording renderer the current runtime's backend and returns it.</summary>
    public static RecordingRenderer Install()
    {
        var r = new RecordingRenderer();
        RenderSystem.UseBackend(r);
        return r;
    }

    /// <summary>Every camera drawn in the last frame that ended (its own renders and those asked for during it), in order.</summary>
    public IReadOnlyList<RecordedCamera> LastFrame { get; private set; } = [];

    /// <summary>Frames ended since the renderer was installed.</summary>
    public int Frames { get; private set; }

    /// <summary>Every blit since the renderer was installed.</summary>
    public IReadOnlyList<RecordedBlit> Blits => _blits;

    /// <summary>The draws of every render of <paramref name="camera"/> in the last frame.</summary>
    public IReadOnlyList<RecordedDraw> DrawsOf(Camera camera) =>
        [.. LastFrame.Where(c => c.Camera == camera).SelectMany(c => c.Draws)];

    bool IRenderBackend.BuildsGeometry => true;

    void IRenderBackend.BeginFrame(RenderSystem system)
    {
    }

    int IRenderBackend.EndFrame(RenderSystem system)
    {
        LastFrame = _current;
        _current = [];
        Frames++;
        return LastFrame.Sum(c => c.Draws.Count);
    }

    void IRenderBackend.RenderCamera(RenderSystem system, Camera camera, List<DrawItem> items, List<Renderer> visible)
    {
        NullRenderer.ClearTarget(camera);
        var draws = new List<RecordedDraw>();
        foreach (var it in items)
            Add(draws, it, null);
        foreach (var pr in system.Projectors)
        {
            if (!pr.IsAlive || pr.Material is not { } material)
                continue;
            _projected.Clear();
            pr.CollectReceivers(camera, visible, _scratch, _projected);
            foreach (var it in _projected)
                Add(draws, it with { Material = material }, pr);
        }
        _current.Add(new RecordedCamera(camera, camera.TargetTexture, draws));
    }

    private static void Add(List<RecordedDraw> draws, DrawItem item, Projector? projector)
    {
        // The GPU renderer issues nothing for an empty sub-mesh.
        if (item.SubMesh >= item.Mesh.SubMeshCount || item.Mesh.GetTriangles(item.SubMesh).Length < 3)
            return;
        draws.Add(new RecordedDraw(item.Mesh, item.SubMesh, item.Material, item.Model, item.Renderer, projector));
    }

    void IRenderBackend.Blit(Texture source, RenderTexture? destination, Material? material) =>
        _blits.Add(new RecordedBlit(source, destination, material));

    void IRenderBackend.CreateRenderTexture(RenderTexture texture)
    {
    }

    void IRenderBackend.ReleaseRenderTexture(RenderTexture texture)
    {
    }

    bool IRenderBackend.ReadRenderTexture(RenderTexture texture, Texture2D into) => false;

    void IRenderBackend.WriteRenderTexture(RenderTexture texture, Texture2D image)
    {
    }

    Texture2D? IRenderBackend.RasterizeText(string text, int fontSize, TextAlignment alignment) => null;

    Texture2D? IRenderBackend.LoadImage(string path) => ImageIO.Load(path);

    bool IRenderBackend.SavePng(Texture2D texture, string path) => ImageIO.SavePng(texture, path);

    void IDisposable.Dispose()
    {
    }
}
