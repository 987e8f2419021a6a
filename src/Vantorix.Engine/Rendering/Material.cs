using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A <see cref="Shader"/> with property values by name. A renderer's shared material is the asset itself; its
/// <see cref="Renderer.Material"/> is a copy made at first use, so changes stay on that renderer. Values a material
/// does not set come from the global properties (<see cref="Shader.SetGlobalFloat"/>), then from the shader's
/// defaults ("_Color" white, texture scale (1, 1), everything else 0). Raylib backing: values are sent with
/// <c>Rlgl.SetUniform</c> / <c>Rlgl.SetUniformMatrix</c>, textures bound with <c>Rlgl.ActiveTextureSlot</c> and
/// <c>Rlgl.EnableTexture</c>.
/// </summary>
public sealed class Material
{
    private readonly PropertyBag _props = new();
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _tags = new(StringComparer.Ordinal);
    private int _renderQueue = -1;

    public Material(Shader shader)
    {
        Shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
        Color = Color.White;
    }

    /// <summary>A material using the registered shader <paramref name="shaderName"/>.</summary>
    public Material(string shaderName) : this(Shader.Get(shaderName))
    {
    }

    /// <summary>A copy of <paramref name="source"/> (shader, values, keywords, tags and queue).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        _props.CopyFrom(source._props);
        _keywords.UnionWith(source._keywords);
        foreach (var kv in source._tags)
            _tags[kv.Key] = kv.Value;
        _renderQueue = source._renderQueue;
    }

    public string Name { get; set; }

    public Shader Shader { get; set; }

    /// <summary>The draw order; the shader's queue unless set (set −1 to go back to it).</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : Shader.RenderQueue;
        set => _renderQueue = value;
    }

    internal int Version => _props.Version;

    internal PropertyBag Properties => _props;

    internal IReadOnlySet<string> Keywords => _keywords;

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale("_MainTex");
        set => SetTextureScale("_MainTex", value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset("_MainTex");
        set => SetTextureOffset("_MainTex", value);
    }

    /// <summary>True when the shader declares the property or this material holds a value for it.</summary>
    public bool HasProperty(string name) => Shader.HasUniform(name) || _props.Has(name);

    public void SetFloat(string name, float value) => _props.Set(name, value);

    public void SetInt(string name, int value) => _props.Set(name, (float)value);

    public float GetFloat(string name) => _props.TryGet(name, out var v) && v is float f ? f : RenderSystem.CurrentOrNull?.Globals.Get<float>(name) ?? 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value) => _props.Set(name, value.ToVector4());

    public Color GetColor(string name) => Color.FromVector4(GetVector(name));

    public void SetVector(string name, Vector4 value) => _props.Set(name, value);

    public Vector4 GetVector(string name) =>
        _props.TryGet(name, out var v) && v is Vector4 x ? x : RenderSystem.CurrentOrNull?.Globals.Get<Vector4>(name) ?? default;

    public void SetMatrix(string name, Matrix4x4 value) => _props.Set(name, value);

    public Matrix4x4 GetMatrix(string name) =>
        _props.TryGet(name, out var v) && v is Matrix4x4 m ? m : RenderSystem.CurrentOrNull?.Globals.Get<Matrix4x4>(name) ?? Matrix4x4.Identity;

    public void SetFloatArray(string name, float[] values) => _props.Set(name, values);

    public void SetVectorArray(string name, Vector4[] values) => _props.Set(name, values);

    public void SetTexture(string name, Texture? value) => _props.Set(name, value);

    public Texture? GetTexture(string name) => _props.TryGet(name, out var v) ? v as Texture : RenderSystem.CurrentOrNull?.Globals.Get<Texture>(name);

    /// <summary>Tiling of a texture property, (1, 1) by default; sent as the xy of "name_ST".</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = GetST(name);
        _props.Set(StName(name), new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public Vector2 GetTextureScale(string name)
    {
        var st = GetST(name);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>Offset of a texture property, (0, 0) by default; sent as the zw of "name_ST".</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = GetST(name);
        _props.Set(StName(name), new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name)
    {
        var st = GetST(name);
        return new Vector2(st.Z, st.W);
    }

    internal Vector4 GetST(string name) => _props.TryGet(StName(name), out var v) && v is Vector4 st ? st : new Vector4(1f, 1f, 0f, 0f);

    // Scrolling textures set their offset every frame: the "_ST" names are made once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> StNames = new(StringComparer.Ordinal);

    private static string StName(string name) => StNames.GetOrAdd(name, static n => n + "_ST");

    /// <summary>The material's own value of a tag, else the shader's, else <paramref name="fallback"/>.</summary>
    public string GetTag(string tag, string fallback = "") =>
        _tags.TryGetValue(tag, out var v) ? v : Shader.Options.Tags.TryGetValue(tag, out var s) ? s : fallback;

    public void SetOverrideTag(string tag, string value) => _tags[tag] = value;

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Copies every value of <paramref name="other"/> into this one (the shader stays).</summary>
    public void CopyPropertiesFrom(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _props.CopyFrom(other._props);
    }

    public override string ToString() => Name;
}
