using System.Numerics;
using System.Text.RegularExpressions;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A named GLSL 330 program of our own plus its render state. Shaders are registered once by name
/// (<see cref="Register"/>; the built-in ones at first use: "Diffuse", "Specular", "Unlit", "Unlit/Transparent",
/// "Transparent", "Particles/Additive", "Particles/Alpha", "Sky", "Terrain", "Water", "Cloud", "Projector/Multiply",
/// "Text", "Hidden/Blit") and compiled lazily at the first draw with Raylib <c>LoadShaderFromMemory</c>.
/// <para>Every uniform the source declares is a property that materials may set by name. The renderer fills these
/// itself: <c>mvp</c>, <c>matModel</c>, <c>matView</c>, <c>matProjection</c>, <c>matNormal</c> (mat3 as mat4),
/// <c>_WorldSpaceCameraPos</c>, <c>_Time</c> (vec4: t/20, t, 2t, 3t), <c>_LightDir</c> (towards the light),
/// <c>_LightColor</c>, <c>_Ambient</c>, <c>_FogColor</c>, <c>_FogDensity</c> (0 when fog is off), point lights
/// <c>_PointLightPos[4]</c> (w = range), <c>_PointLightColor[4]</c>, <c>_PointLightCount</c>; textures <c>T_ST</c>
/// (vec4 scale.xy, offset.zw) for each texture <c>T</c>. Vertex inputs: <c>vertexPosition</c>, <c>vertexTexCoord</c>,
/// <c>vertexNormal</c>, <c>vertexColor</c>.</para>
/// </summary>
public sealed partial class Shader
{
    private static readonly Dictionary<string, Shader> _registry = new(StringComparer.Ordinal);
    private static bool _builtinsRegistered;

    private Shader(string name, string vertexSource, string fragmentSource, ShaderOptions options)
    {
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        Options = options;
        var uniforms = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match m in UniformPattern().Matches(vertexSource + "\n" + fragmentSource))
            uniforms[m.Groups[2].Value] = m.Groups[1].Value;
        Uniforms = uniforms;
    }

    public string Name { get; }

    /// <summary>
    /// A vertex shader for full-screen passes (image effects, <see cref="Graphics.Blit"/>): it passes
    /// <c>fragUv</c> (0..1 across the source) and <c>fragColor</c> to the fragment shader.
    /// </summary>
    public static string FullScreenVertexSource => BuiltinShaders.ScreenVertexSource;

    public string VertexSource { get; }

    public string FragmentSource { get; }

    public ShaderOptions Options { get; }

    /// <summary>Uniform names declared by the source, with their GLSL types.</summary>
    public IReadOnlyDictionary<string, string> Uniforms { get; }

    public int RenderQueue => Options.RenderQueue;

    /// <summary>The backend's compiled program, or null.</summary>
    internal object? Gpu { get; set; }

    /// <summary>Registers (or replaces) a shader under <paramref name="name"/>.</summary>
    public static Shader Register(string name, string vertexSource, string fragmentSource, ShaderOptions? options = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(vertexSource);
        ArgumentNullException.ThrowIfNull(fragmentSource);
        EnsureBuiltins();
        var s = new Shader(name, vertexSource, fragmentSource, options ?? new ShaderOptions());
        _registry[name] = s;
        return s;
    }

    /// <summary>The shader registered as <paramref name="name"/>, or null (with a warning once).</summary>
    public static Shader? Find(string name)
    {
        EnsureBuiltins();
        if (_registry.TryGetValue(name, out var s))
            return s;
        Core.Log.WarningOnce("shader:" + name, $"No shader is registered as '{name}'.");
        return null;
    }

    /// <summary>The shader registered as <paramref name="name"/>; throws when there is none.</summary>
    public static Shader Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"No shader is registered as '{name}'.");

    public static IEnumerable<string> Names
    {
        get
        {
            EnsureBuiltins();
            return _registry.Keys.ToArray();
        }
    }

    public bool HasUniform(string name) => Uniforms.ContainsKey(name);

    public override string ToString() => Name;

    private static void EnsureBuiltins()
    {
        if (_builtinsRegistered)
            return;
        _builtinsRegistered = true;
        BuiltinShaders.RegisterAll((n, v, f, o) => _registry[n] = new Shader(n, v, f, o));
    }

    // ---- global keywords and properties (per runtime, so tests start clean) ------------------------------

    /// <summary>Turns a keyword on for every material (a material's own keywords add to the global ones).</summary>
    public static void EnableKeyword(string keyword) => RenderSystem.Current.GlobalKeywords.Add(keyword);

    public static void DisableKeyword(string keyword) => RenderSystem.Current.GlobalKeywords.Remove(keyword);

    public static bool IsKeywordEnabled(string keyword) => RenderSystem.Current.GlobalKeywords.Contains(keyword);

    /// <summary>Sets a property every material sees unless it sets its own (such as "_Camera2World").</summary>
    public static void SetGlobalFloat(string name, float value) => RenderSystem.Current.Globals.Set(name, value);

    public static void SetGlobalVector(string name, Vector4 value) => RenderSystem.Current.Globals.Set(name, value);

    public static void SetGlobalColor(string name, Color value) => RenderSystem.Current.Globals.Set(name, value.ToVector4());

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => RenderSystem.Current.Globals.Set(name, value);

    public static void SetGlobalTexture(string name, Texture? value) => RenderSystem.Current.Globals.Set(name, value);

    public static float GetGlobalFloat(string name) => RenderSystem.Current.Globals.Get<float>(name);

    public static Vector4 GetGlobalVector(string name) => RenderSystem.Current.Globals.Get<Vector4>(name);

    public static Matrix4x4 GetGlobalMatrix(string name) => RenderSystem.Current.Globals.Get<Matrix4x4>(name);

    public static Texture? GetGlobalTexture(string name) => RenderSystem.Current.Globals.Get<Texture>(name);

    [GeneratedRegex(@"uniform\s+(?:(?:lowp|mediump|highp)\s+)?(\w+)\s+(\w+)")]
    private static partial Regex UniformPattern();
}
