using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Base of everything a camera draws: mesh renderers, terrains, particle systems, lines and 3D text. A renderer is
/// drawn when it is enabled, its object is active and the object's layer is in the camera's culling mask. Before it
/// is drawn for a camera, every component on its object that implements <see cref="IWillRenderObject"/> is told.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] _shared = [];
    private Material?[]? _instances;

    /// <summary>The first shared material (the asset itself; changing its values changes every renderer using it).</summary>
    public Material? SharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set
        {
            if (_shared.Length == 0)
                _shared = new Material?[1];
            _shared[0] = value;
            if (_instances is { Length: > 0 })
                _instances[0] = null;
        }
    }

    /// <summary>One material per sub-mesh. Setting it drops the per-renderer copies.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_shared.Clone();
        set
        {
            _shared = (Material?[])(value ?? []).Clone();
            _instances = null;
        }
    }

    /// <summary>This renderer's own copy of the first material, made from the shared one at first use.</summary>
    public Material? Material
    {
        get => GetInstance(0);
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of every material.</summary>
    public Material?[] Materials
    {
        get
        {
            var r = new Material?[_shared.Length];
            for (var i = 0; i < r.Length; i++)
                r[i] = GetInstance(i);
            return r;
        }
        set => SharedMaterials = value;
    }

    private Material? GetInstance(int i)
    {
        if (i >= _shared.Length || _shared[i] is not { } shared)
            return null;
        _instances ??= new Material?[_shared.Length];
        if (_instances.Length < _shared.Length)
            Array.Resize(ref _instances, _shared.Length);
        if (_instances[i] is null)
        {
            var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
            _instances[i] = copy;
            _shared[i] = copy;
        }
        return _instances[i];
    }

    /// <summary>Stored for the shadow pass; the renderer draws no real-time shadow maps yet.</summary>
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Drawn last frame by at least one camera.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    internal int LastRenderedFrame { get; set; } = -1;

    protected internal override void OnEnabled() => RenderSystem.Current.Renderers.Add(this);

    protected internal override void OnDisabled()
    {
        RenderSystem.CurrentOrNull?.Renderers.Remove(this);
        IsVisible = false;
    }

    protected override void OnCloned()
    {
        _shared = (Material?[])_shared.Clone();
        _instances = null;
    }

    /// <summary>Adds what this renderer draws for <paramref name="camera"/> to <paramref name="items"/>.</summary>
    internal abstract void Collect(Camera camera, List<DrawItem> items);

    internal Material? MaterialAt(int i) => i < _shared.Length ? _shared[i] : _shared.Length > 0 ? _shared[^1] : null;

    internal int MaterialCount => _shared.Length;

    internal static Matrix4x4 ModelOf(Transform t) => t.LocalToWorldMatrix;
}
