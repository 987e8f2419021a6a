using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>The helicopter's plain materials; a flat program of our own stands in where the renderer registered none.</summary>
public static class Sh60bMaterials
{
    private const string Fallback = "Aircrafts/Plain";

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        uniform vec4 _Color;
        out vec4 finalColor;
        void main() { finalColor = _Color; }
        """;

    /// <summary>A new diffuse material of <paramref name="color"/>.</summary>
    public static Material Plain(string name, Color color)
    {
        var names = Shader.Names.ToList();
        Shader shader;
        if (names.Contains("Diffuse"))
        {
            shader = Shader.Get("Diffuse");
        }
        else
        {
            if (!names.Contains(Fallback))
                Shader.Register(Fallback, Vertex, Fragment);
            shader = Shader.Get(Fallback);
        }
        return new Material(shader) { Name = name, Color = color };
    }
}
