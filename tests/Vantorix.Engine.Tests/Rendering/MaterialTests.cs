/*
 * Checks the built-in shaders and how a material finds its values, tags and keywords. A lookup
 * starts at the material and falls back to what is shared: shader globals for properties, the
 * shader itself for tags. Global values and keywords are static state on Shader, so they reach
 * beyond the material under test. The last test covers how a renderer comes to own a copy of its
 * material.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Diffuse")]
    [InlineData("Specular")]
    [InlineData("Unlit")]
    [InlineData("Transparent")]
    [InlineData("Particles/Additive")]
    [InlineData("Sky")]
    [InlineData("Terrain")]
    [InlineData("Water")]
    [InlineData("Cloud")]
    [InlineData("Projector/Multiply")]
    public void BuiltInShadersAreRegistered(string name)
    {
        var s = Shader.Find(name);
        Assert.NotNull(s);
        Assert.Contains("#version 330", s.FragmentSource);
    }

    [Fact]
    public void TransparentShadersSortAfterOpaqueOnes()
    {
        // 2500 is the border these checks draw between opaque and transparent queues.
        Assert.True(Shader.Get("Transparent").RenderQueue >= 2500);
        Assert.True(Shader.Get("Diffuse").RenderQueue < 2500);
        Assert.Equal(BlendMode.Additive, Shader.Get("Particles/Additive").Options.Blend);
    }

    [Fact]
    public void UnknownShaderGivesNullAndAWarning()
    {
        var warnings = new List<string>();
        // A named function, so that the very same handler can be taken off again. Log.Logged is
        // static and would otherwise keep calling it after the test.
        void Capture(LogEntry e) => warnings.Add(e.Message);
        Log.Logged += Capture;
        try
        {
            Assert.Null(Shader.Find("NoSuchShader"));
        }
        finally
        {
            Log.Logged -= Capture;
        }
        // Looks for one matching message among all that were captured, so other log lines do no
        // harm.
        Assert.Contains(warnings, w => w.Contains("NoSuchShader"));
    }

    [Fact]
    public void PropertiesComeFromTheMaterialThenTheGlobalsThenDefaults()
    {
        var m = new Material("Water");
        Assert.True(m.HasProperty("_WaveScale"));
        Assert.False(m.HasProperty("_Nothing"));
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(Vector2.One, m.MainTextureScale);
        // The order of these steps matters. The default of 0 shows only while no global is set,
        // and the global 2 only until the material's own 3 hides it.
        Assert.Equal(0f, m.GetFloat("_WaveScale"));
        Shader.SetGlobalFloat("_WaveScale", 2f);
        Assert.Equal(2f, m.GetFloat("_WaveScale"));
        m.SetFloat("_WaveScale", 3f);
        Assert.Equal(3f, m.GetFloat("_WaveScale"));
        // Offset and scale are kept under the name of the texture property, and no texture has to
        // be set first.
        m.SetTextureOffset("_WaterMap", new Vector2(0.5f, 0.25f));
        m.SetTextureScale("_WaterMap", new Vector2(2f, 2f));
        Assert.Equal(new Vector2(0.5f, 0.25f), m.GetTextureOffset("_WaterMap"));
        Assert.Equal(new Vector2(2f, 2f), m.GetTextureScale("_WaterMap"));
    }

    [Fact]
    public void TagsComeFromTheShaderUnlessTheMaterialOverrides()
    {
        var m = new Material("Water");
        Assert.Equal("Reflective", m.GetTag("WATERMODE"));
        Assert.Equal("none", m.GetTag("Missing", "none"));
        // The override belongs to this material and wins over the tag that its shader carries.
        m.SetOverrideTag("WATERMODE", "ReflectiveCube");
        Assert.Equal("ReflectiveCube", m.GetTag("WATERMODE"));
    }

    [Fact]
    public void KeywordsAreGlobalOrPerMaterial()
    {
        var m = new Material("Water");
        m.EnableKeyword("WATER_REFLECTIVE");
        Assert.True(m.IsKeywordEnabled("WATER_REFLECTIVE"));
        // Enabling a keyword on a material must not switch it on for all. The global half below
        // uses another keyword, so the two cannot be confused.
        Assert.False(Shader.IsKeywordEnabled("WATER_REFLECTIVE"));
        Shader.EnableKeyword("WATER_REFLECTIVECUBE");
        Assert.True(Shader.IsKeywordEnabled("WATER_REFLECTIVECUBE"));
        // Switched off again because the keyword is global and would outlast this test.
        Shader.DisableKeyword("WATER_REFLECTIVECUBE");
        Assert.False(Shader.IsKeywordEnabled("WATER_REFLECTIVECUBE"));
    }

    [Fact]
    public void RendererMaterialIsAPrivateCopyOfTheSharedOne()
    {
        var shared = new Material("Diffuse") { Color = Color.Red };
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Reading Material makes the copy and puts it in place of the shared one on this renderer.
        // From here a.SharedMaterial is the blue copy, while b still holds the red original.
        a.Material!.Color = Color.Blue;
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Blue, a.SharedMaterial!.Color);
        // A second read gives the same copy; a new one each time would lose earlier changes.
        Assert.Same(a.Material, a.Material);
    }
}
