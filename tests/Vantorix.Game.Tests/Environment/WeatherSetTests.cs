/*
 * Checks that applying a weather preset carries its values into the scene: suns, ambient light,
 * fog, sky, ocean material, cloud layers, cloud particles, rain and glowing materials. Most tests
 * set the static quality levels first, then call Apply on the stage with a preset name and an
 * optional callback that changes the preset, and finally compare the returned preset with the
 * render settings and stage objects. The precipitation rule is the exception, as it is read from a
 * bare preset that is never applied. Quality must be set before Apply, because the choices are
 * made while the preset is applied.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Environment;

public sealed class WeatherSetTests : IDisposable
{
    private readonly EnvironmentStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("DAY")]
    [InlineData("DAWN")]
    [InlineData("NIGHT")]
    [InlineData("OVERCAST")]
    public void APreset_SetsTheSunsAmbientFogAndSky(string name)
    {
        // Random rain is turned off so that no draw can alter the preset.
        var w = _stage.Apply(name, p => p.RandomRain = false);

        Assert.Same(w, WeatherSet.ActiveWeatherSet);
        Assert.Equal(name, w.Name);
        foreach (var sun in new[] { _stage.Sun, _stage.Sun1 })
        {
            Assert.True(Vector3.Distance(w.SunDirection, sun.Transform.EulerAngles) < 0.01f, $"{sun.Name} at {sun.Transform.EulerAngles}, preset {w.SunDirection}");
            Assert.Equal(w.SunIntensity, sun.Intensity);
            Assert.Equal(w.SunColor, sun.Color);
        }
        Assert.Equal(w.AmbientLightColor, RenderSettings.AmbientLight);
        Assert.Equal(w.FogColor, RenderSettings.FogColor);
        Assert.Equal(w.Fog, RenderSettings.FogDensity);
        // The density is held against the preset's own limits as well, since the equality above
        // would also pass for a value outside them.
        Assert.InRange(w.Fog, w.FogMin, w.FogMax);
        Assert.NotNull(w.SkyboxMaterial);
        Assert.Same(w.SkyboxMaterial, RenderSettings.Skybox);
        Assert.Equal(name == "NIGHT", w.Lights);
    }

    [Fact]
    public void Night_IsDarkerThanDay_AndDawnHasTheLowestSun()
    {
        var day = _stage.Apply("DAY");
        // Kept now, because the next Apply overwrites the shared render settings.
        var dayAmbient = RenderSettings.AmbientLight;
        var night = _stage.Apply("NIGHT");
        var dawn = _stage.Apply("DAWN");

        Assert.True(night.SunIntensity < day.SunIntensity / 2f);
        Assert.True(Luma(night.AmbientLightColor) < Luma(dayAmbient) / 3f);
        Assert.True(dawn.SunDirection.X < 20f && dawn.SunDirection.X < day.SunDirection.X);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and the comparisons work on brightness whatever
    /// the tint.
    /// </summary>
    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Theory]
    [InlineData(true, 2, LightShadows.Hard, true)]
    [InlineData(false, 1, LightShadows.None, false)]
    public void SunShadowsAndFlare_FollowTheQuality(bool realtimeShadows, int lights, LightShadows shadows, bool flare)
    {
        QualitySet.RealtimeShadows = realtimeShadows;
        QualitySet.Lights = lights;

        var w = _stage.Apply("DAY");

        Assert.Equal(shadows, _stage.Sun.Shadows);
        Assert.Equal(shadows, _stage.Sun1.Shadows);
        // Only the second sun may carry the flare; the first has none at either quality.
        Assert.Null(_stage.Sun.Flare);
        Assert.Equal(flare ? w.SunFlare : null, _stage.Sun1.Flare);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheWater_TakesTheOceanMaterialOfItsQuality(int oceanLevel, bool high)
    {
        QualitySet.OceanLevel = oceanLevel;

        var w = _stage.Apply("DAY");

        Assert.Same(high ? w.OceanMaterial : w.OceanMateriallow, _stage.Ocean.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    /// <summary>
    /// The limits 0.4 and 0.8 count as reached. The second layer also needs a material level above
    /// 0, so 0.8 at level 0 shows the first layer alone. A heavy value of 0 means no layer is
    /// shown, and the materials aren't checked.
    /// </summary>
    [Theory]
    [InlineData(0.39f, 1, false, false, false, 0)]
    [InlineData(0.4f, 1, false, true, true, 1)]
    [InlineData(0.79f, 1, true, true, true, 1)]
    [InlineData(0.8f, 1, false, true, true, 2)]
    [InlineData(0.8f, 0, false, true, false, 2)]
    [InlineData(0.4f, 0, true, true, false, 1)]
    public void CloudLayers_FollowTheCoverAndTheMaterialQuality(float cover, int materials, bool layerDouble, bool first, bool second, int heavy)
    {
        QualitySet.MaterialsLevel = materials;

        var w = _stage.Apply("DAY", p =>
        {
            // Minimum and maximum are made equal, so a value picked between them can only be the
            // one under test.
            p.CloudsLayerIntensityMin = p.CloudsLayerIntensityMax = cover;
            p.CloudsHeightMin = p.CloudsHeightMax = 1500f;
            p.CloudsLayerDouble = layerDouble;
        });

        Assert.Equal(first, _stage.Layer1.ActiveSelf);
        Assert.Equal(second, _stage.Layer2.ActiveSelf);
        // The first layer lies 900 m above the cloud height: 1500 + 900 = 2400. The second sits 50
        // m above it when doubled and 1500 m above it otherwise. The heights must hold for hidden
        // layers too, as the 0.39 row checks.
        Assert.Equal(new Vector3(0f, 2400f, 0f), _stage.Layer1.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, layerDouble ? 2450f : 3900f, 0f), _stage.Layer2.Transform.LocalPosition);
        if (heavy > 0)
        {
            Assert.Same(heavy == 1 ? w.CloudsLayer1Material : w.CloudsLayer2Material, _stage.Layer1.GetComponent<MeshRenderer>()!.SharedMaterial);
            Assert.Same(heavy == 1 ? w.CloudsLayer1aMaterial : w.CloudsLayer2aMaterial, _stage.Layer2.GetComponent<MeshRenderer>()!.SharedMaterial);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 20, 15)]
    public void CloudFields_AreFilledOnlyAboveTheLowestMaterials(int materials, int first, int second)
    {
        QualitySet.MaterialsLevel = materials;

        var w = _stage.Apply("DAY");

        Assert.Equal(first, _stage.Clouds1.ParticleCount);
        Assert.Equal(second, _stage.Clouds2.ParticleCount);
        // The material is set even at level 0, where the field holds no particles.
        Assert.Same(w.CloudsMaterial, _stage.Clouds1.SharedMaterial);
    }

    /// <summary>
    /// Storm wins over rain, and snow is added after rain instead of replacing it. In scene5 rain
    /// and storm both turn into snow.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "scene1", new string[0])]
    [InlineData(true, false, false, "scene1", new[] { "Scene/Rain" })]
    [InlineData(false, true, false, "scene1", new[] { "Scene/Storm" })]
    [InlineData(true, true, false, "scene1", new[] { "Scene/Storm" })]
    [InlineData(true, false, true, "scene1", new[] { "Scene/Rain", "Scene/Snow" })]
    [InlineData(true, false, false, "scene5", new[] { "Scene/Snow" })]
    [InlineData(false, true, false, "scene5", new[] { "Scene/Snow" })]
    [InlineData(false, false, true, "scene2", new[] { "Scene/Snow" })]
    public void Precipitation_FollowsTheFlagsAndTheScene(bool rain, bool storm, bool snow, string scene, string[] templates)
    {
        var w = new SceneObject("preset").AddComponent<BarePreset>().Preset;
        w.Rain = rain;
        w.Storm = storm;
        w.Snow = snow;

        Assert.Equal(templates, w.PrecipitationTemplates(scene));
    }

    [Fact]
    public void ARainPreset_BringsARainFollower_AndAClearOneNone()
    {
        _stage.Apply("DAY", p => { p.RandomRain = false; p.Rain = false; });
        Assert.Null(SceneObject.Find("Rain(Clone)"));

        // Applied to the same stage as the clear preset, so the follower found below can only come
        // from this second call.
        _stage.Apply("DAY", p => { p.RandomRain = false; p.Rain = true; });
        var rain = SceneObject.Find("Rain(Clone)");
        Assert.NotNull(rain);
        Assert.NotNull(rain.GetComponent<RainFollow>());
        // The follower is there, but right after Apply its particles must not be playing yet.
        Assert.False(rain.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void RandomRain_DrawsStormOrRainOrNothing()
    {
        var seen = new HashSet<(bool, bool)>();
        for (var seed = 0; seed < 40; seed++)
        {
            // Fixed seeds make the draws repeatable, so the test gives the same outcome on each
            // run.
            WeatherSet.Random = new Random(seed);
            var w = _stage.Apply("OVERCAST", p => { p.Rain = false; p.Storm = false; });
            Assert.False(w.Rain && w.Storm);
            seen.Add((w.Rain, w.Storm));
        }
        // Two flags allow four pairs. The assert in the loop rules out rain with storm, so 3 means
        // that rain, storm and neither all came up within the 40 seeds.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void IlluminatedMaterials_GlowOnlyWithNightLights()
    {
        var lamp = new Material("Unlit");
        _stage.Apply("NIGHT", p => p.IlluminMaterials = [lamp]);
        Assert.Equal(1f, lamp.GetFloat("_IFactor"));

        // The same lamp is used again and still holds 1 from the night, so the day preset has to
        // write the 0 and not merely leave the value alone.
        _stage.Apply("DAY", p => p.IlluminMaterials = [lamp]);
        Assert.Equal(0f, lamp.GetFloat("_IFactor"));
    }

    [Fact]
    public void ABareScene_StillTakesThePreset()
    {
        // Apply must get through without an ocean or cloud system and still reach the ambient
        // light.
        SceneObject.Destroy(_stage.Ocean);
        SceneObject.Destroy(SceneObject.Find("CloudsSystem")!);
        _stage.Host.Step();

        var w = _stage.Apply("DAWN");

        Assert.Equal(w.AmbientLightColor, RenderSettings.AmbientLight);
    }
}

/// <summary>An unapplied preset for the pure precipitation rule: made as a component without a template.</summary>
internal sealed class BarePreset : Component
{
    /// <summary>
    /// Null until Setup has run. The precipitation test reads it straight after AddComponent, so
    /// Setup has to run within that call.
    /// </summary>
    public WeatherSet Preset { get; private set; } = null!;

    protected override void Setup() => Preset = SceneObject.AddComponent<WeatherSet>();
}
