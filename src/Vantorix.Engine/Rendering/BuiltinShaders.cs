namespace Vantorix.Engine.Rendering;

/// <summary>The engine's own GLSL programs, registered at the first shader lookup.</summary>
internal static partial class BuiltinShaders
{
    public static void RegisterAll(Action<string, string, string, ShaderOptions> add)
    {
        foreach (var (name, vs, fs, options) in All())
            add(name, vs, fs, options);
    }
}
