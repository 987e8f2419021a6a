/*
 * Pushes a weather preset's values into the scene. Setup settles the precipitation flags and draws
 * fog, cloud height and cover before it calls the Apply methods, so these rely on fields that
 * already hold their drawn values. Scene objects are mostly reached through Lookup, and whatever
 * is missing is passed over while the remaining steps go on. PrecipitationTemplates does more than
 * read: it can rewrite the preset's own flags while it chooses.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

public partial class WeatherSet
{

    private void ApplySun()
    {
        foreach (var name in new[] { ObjectNames.Sun, ObjectNames.Sun1 })
        {
            if (Lookup(name)?.GetComponent<Light>() is not { } light)
                continue;
            light.Transform.EulerAngles = SunDirection;
            light.Intensity = SunIntensity;
            light.Color = SunColor;
            light.Shadows = QualitySet.RealtimeShadows ? LightShadows.Hard : LightShadows.None;
            // Sun1 alone carries the flare, and at any light quality other than 2 the flare is
            // cleared rather than left as it was.
            if (name == ObjectNames.Sun1)
                light.Flare = QualitySet.Lights == 2 ? SunFlare : null;
        }
    }

    private void ApplyAtmosphere()
    {
        RenderSettings.AmbientLight = AmbientLightColor;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogDensity = Fog;
    }

    private void ApplyWater()
    {
        // The choice has no fallback: if the material for this quality is null, the water keeps
        // what it has, even when the other one is set.
        var material = QualitySet.OceanLevel != 0 ? OceanMaterial : OceanMateriallow;
        if (material is null)
            return;
        foreach (var water in SceneObject.FindObjectsWithTag(Tags.Water))
        {
            if (water.GetComponent<MeshRenderer>() is { } renderer)
                renderer.SharedMaterial = material;
        }
    }

    private void ApplyClouds()
    {
        var clouds1 = Lookup(ObjectNames.Clouds1Path);
        var clouds2 = Lookup(ObjectNames.Clouds2Path);
        SetCloudMaterial(clouds1, "Cloud1");
        SetCloudMaterial(clouds2, "Cloud2");
        if (QualitySet.MaterialsLevel > 0)
        {
            clouds1?.GetComponent<ParticleSystem>()?.Emit(20);
            clouds2?.GetComponent<ParticleSystem>()?.Emit(15);
        }
    }

    /// <summary>
    /// The cloud renderer child takes the cloud material. Our particle systems draw themselves, so a child
    /// without a renderer of its own hands the material to its parent's particles.
    /// </summary>
    private void SetCloudMaterial(SceneObject? system, string rendererName)
    {
        if (system is null || CloudsMaterial is null)
            return;
        var renderer = system.FindChild(rendererName)?.GetComponent<Renderer>() ?? system.GetComponent<ParticleSystem>();
        if (renderer is not null)
            renderer.SharedMaterial = CloudsMaterial;
    }

    private void ApplyCloudLayers()
    {
        var layer1 = Lookup(ObjectNames.CloudsLayer1Path);
        var layer2 = Lookup(ObjectNames.CloudsLayer2Path);
        var cover = CloudLayerCover(CloudsLayerIntensity);
        // No cover only switches the layers off; the other branch swaps materials and never
        // activates a layer, so one that is inactive stays so.
        if (cover == 0)
        {
            layer1?.SetActive(false);
            layer2?.SetActive(false);
        }
        else
        {
            SetMaterial(layer1, cover == 1 ? CloudsLayer1Material : CloudsLayer2Material);
            SetMaterial(layer2, cover == 1 ? CloudsLayer1aMaterial : CloudsLayer2aMaterial);
        }
        // The lowest materials level drops the second layer whatever the cover, which leaves at
        // most the first.
        if (QualitySet.MaterialsLevel == 0)
            layer2?.SetActive(false);
        if (layer1 is not null)
            layer1.Transform.LocalPosition = new Vector3(0f, CloudsHeight + 900f, 0f);
        // With CloudsHeight 1500 the first layer sits at 2400, and the second at 2450 when
        // CloudsLayerDouble is set or at 3900 when it is not.
        if (layer2 is not null)
            layer2.Transform.LocalPosition = new Vector3(0f, CloudsLayerDouble ? CloudsHeight + 950f : 2f * CloudsHeight + 900f, 0f);
    }

    /// <summary>0 below 0.4 (no layers), 1 up to 0.8 (medium cover), 2 from 0.8 (heavy cover).</summary>
    public static int CloudLayerCover(float intensity) => intensity < 0.4f ? 0 : intensity < 0.8f ? 1 : 2;

    /// <summary>
    /// A null material leaves the renderer's current one in place, so a preset may fill in only
    /// some of the layer materials.
    /// </summary>
    private static void SetMaterial(SceneObject? o, Material? material)
    {
        if (o?.GetComponent<MeshRenderer>() is { } renderer && material is not null)
            renderer.SharedMaterial = material;
    }

    /// <summary>The precipitation templates for the preset's flags in scene <paramref name="sceneName"/>: storm or rain, then snow.</summary>
    public IReadOnlyList<string> PrecipitationTemplates(string? sceneName)
    {
        // The mountains of scene5 turn rain and storms into snow.
        if ((Rain || Storm) && sceneName == SceneNames.Scene5)
        {
            // The fields themselves change, so later readers of the preset also see snow, and a
            // repeated call gives the same list.
            Rain = false;
            Storm = false;
            Snow = true;
        }
        var list = new List<string>(2);
        // Storm wins when both flags are set, while snow is independent: all three flags outside
        // scene5 give storm and snow.
        if (Storm)
            list.Add(TemplatePaths.Storm);
        else if (Rain)
            list.Add(TemplatePaths.Rain);
        if (Snow)
            list.Add(TemplatePaths.Snow);
        return list;
    }

    private void ApplyPrecipitation(string? sceneName)
    {
        foreach (var path in PrecipitationTemplates(sceneName))
        {
            // A template that fails to load is skipped without a warning, and the next path is
            // still tried.
            if (Resources.Load<Template>(path) is { } template)
                SceneObject.Instantiate(template);
        }
    }

    private void ApplyIllumination()
    {
        // Zero is written as well as one, so a preset without Lights clears a glow set earlier on
        // the same material.
        foreach (var m in IlluminMaterials)
            m?.SetFloat("_IFactor", Lights ? 1f : 0f);
    }

    /// <summary>A scene object by slash path; a missing one is skipped with a warning, so a bare scene still plays.</summary>
    private static SceneObject? Lookup(string path)
    {
        // For "A/B/C", A is looked up in the scene, then B from A and C from B; the first miss
        // leaves null and ends the loop.
        var parts = path.Split('/');
        var current = SceneObject.Find(parts[0]);
        for (var i = 1; current is not null && i < parts.Length; i++)
            current = current.Transform.Find(parts[i])?.SceneObject;
        if (current is null)
            Log.WarningOnce("weather:" + path, $"Weather preset: the scene has no \"{path}\".");
        return current;
    }
}
