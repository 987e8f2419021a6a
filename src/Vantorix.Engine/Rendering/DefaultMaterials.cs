namespace Vantorix.Engine.Rendering;

/// <summary>Materials used when a renderer has none (so a forgotten material still shows).</summary>
internal static class DefaultMaterials
{
    private static Material? _particles;
    private static Material? _line;
    private static Material? _text;

    public static Material Particles => _particles ??= new Material(Shader.Get("Particles/Alpha")) { Name = "Default-Particle" };

    public static Material Line => _line ??= new Material(Shader.Get("Unlit/Transparent")) { Name = "Default-Line" };

    public static Material Text => _text ??= new Material(Shader.Get("Text")) { Name = "Default-Text" };
}
