using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// The materials the builders use. Each call makes a new material (so a game component may change one without
/// touching the others); the textures behind them are shared. Colours of the parts come from the meshes' vertex
/// colours, which the built-in shaders multiply in.
/// </summary>
public static class ArtMaterials
{
    private const string FallbackShader = "Art/Plain";

    /// <summary>
    /// The registered shader <paramref name="name"/>; where the renderer has not registered it (a build without the
    /// built-in programs), a plain vertex-colour program of our own stands in, so the models still build.
    /// </summary>
    public static Shader ShaderOf(string name)
    {
        var names = Shader.Names;
        if (names.Contains(name))
            return Shader.Get(name);
        if (!names.Contains(FallbackShader))
            Shader.Register(FallbackShader, FallbackVertex, FallbackFragment);
        return Shader.Get(FallbackShader);
    }

    private const string FallbackVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FallbackFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main() { finalColor = fragColor * _Color; }
        """;

    /// <summary>The helicopter's skin: "Specular" with <see cref="ArtTextures.NavyPaint"/> tiled every 2.5 m of loft.</summary>
    public static Material NavyPaint()
    {
        var m = new Material(ShaderOf("Specular")) { Name = "SH60B Paint", MainTexture = ArtTextures.NavyPaint, MainTextureScale = new Vector2(6f, 8f) };
        m.SetColor("_SpecColor", new Color(0.35f, 0.35f, 0.35f));
        m.SetFloat("_Shininess", 0.25f);
        return m;
    }

    /// <summary>Plain lit colour: "Diffuse" with no texture, the vertex colours giving the paint.</summary>
    public static Material VertexColored(string name = "Painted") => new(ShaderOf("Diffuse")) { Name = name };

    /// <summary>Lit colour with a highlight, for metal and glossy parts.</summary>
    public static Material VertexColoredGloss(string name = "Gloss")
    {
        var m = new Material(ShaderOf("Specular")) { Name = name };
        m.SetColor("_SpecColor", new Color(0.5f, 0.5f, 0.5f));
        m.SetFloat("_Shininess", 0.5f);
        return m;
    }

    /// <summary>Tinted see-through glass ("Transparent").</summary>
    public static Material Glass(string name = "Glass") =>
        new(ShaderOf("Transparent")) { Name = name, Color = new Color(0.18f, 0.24f, 0.3f, 0.45f) };

    /// <summary>A lit material with a tiled texture, <paramref name="tiles"/> repeats over the mesh's UV square.</summary>
    public static Material Textured(Texture2D texture, Vector2 tiles, string? name = null) =>
        new(ShaderOf("Diffuse")) { Name = name ?? texture.Name, MainTexture = texture, MainTextureScale = tiles };

    /// <summary>Unlit, for lamps and emissive lights.</summary>
    public static Material Lamp(Color color, string name = "Lamp") => new(ShaderOf("Unlit")) { Name = name, Color = color };

    /// <summary>A see-through textured surface ("Transparent"), such as the helipad's disc or the blob shadow.</summary>
    public static Material Decal(Texture2D texture, Color tint, string? name = null) =>
        new(ShaderOf("Transparent")) { Name = name ?? texture.Name, MainTexture = texture, Color = tint };

    /// <summary>Sea or lake water for the "Water" shader: deep colour and the wave bump map.</summary>
    public static Material Water(Color deep, string name = "Water")
    {
        var m = new Material(ShaderOf("Water")) { Name = name, Color = deep };
        m.SetTexture("_WaterMap", ArtTextures.WaterBump);
        m.SetColor("_HorizonColor", new Color(0.55f, 0.66f, 0.75f));
        m.SetFloat("_WaveScale", 0.02f);
        return m;
    }
}
