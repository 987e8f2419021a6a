namespace Vantorix.Engine.Rendering;

/// <summary>The fixed render state and description of a <see cref="Shader"/>.</summary>
public sealed record ShaderOptions
{
    public BlendMode Blend { get; init; } = BlendMode.Opaque;

    /// <summary>Writes depth; off by default for blended shaders is the caller's choice.</summary>
    public bool ZWrite { get; init; } = true;

    public bool ZTest { get; init; } = true;

    public CullMode Cull { get; init; } = CullMode.Back;

    /// <summary>Draw order: 1000 background, 2000 geometry, 2450 alpha test, 3000 transparent (sorted back to front), 4000 overlay.</summary>
    public int RenderQueue { get; init; } = 2000;

    /// <summary>Tags read with <see cref="Material.GetTag"/> (such as "WATERMODE" or "RenderType").</summary>
    public IReadOnlyDictionary<string, string> Tags { get; init; } = new Dictionary<string, string>();

    /// <summary>Keywords the shader reacts to; each arrives as a uniform <c>int KW_name</c> of 1 or 0.</summary>
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
