namespace Vantorix.Engine.Rendering;

internal static partial class BuiltinShaders
{
    private static IEnumerable<(string, string, string, ShaderOptions)> All()
    {
        yield break;
    }
}
