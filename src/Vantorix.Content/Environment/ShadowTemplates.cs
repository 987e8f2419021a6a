using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;

namespace Vantorix.Content.Environment;

/// <summary>
/// The shared sharp shadow "Aircrafts/Shared/BlobShadowHD", and the builder of an aircraft's shadow holder: a
/// blob projector of its silhouette on the holder, a soft low-quality blob beside it.
/// </summary>
public sealed class ShadowTemplates : IContentModule
{
    /// <summary>The helicopter's layers, which no shadow paints: its meshes and its silhouette's stand-ins.</summary>
    private const int AircraftLayers = (1 << Layers.Helicopter) | (1 << Layers.HelicopterSilhouette);

    public void Register() => Resources.RegisterTemplate(TemplatePaths.BlobShadowHD, BuildBlobShadowHD);

    private static void BuildBlobShadowHD(SceneObject root)
    {
        var shadow = root.AddComponent<CharacterShadow>();
        // From 50 m up-sun the map must reach the ground below 300 m even under a low sun.
        shadow.castingDistance = 700f;
        shadow.textureSize = 256;
        shadow.Size = 12f;
        shadow.ignorelayers = AircraftLayers;
        shadow.FallOff = EnvironmentTextures.ShadowFalloff;
        // The silhouette: unlit, so only the coverage (alpha) counts.
        shadow.ShaderRef = new Material(ArtMaterials.ShaderOf("Unlit")) { Name = "Shadow Silhouette" };
        shadow.m_ProjectorMaterial = ProjectorMaterial("Shadow HD", new Color(0.22f, 0.24f, 0.27f, 0.8f), null);
        var helper = SceneParts.Child(root, "ShadowHelper");
        helper.AddComponent<CharacterShadowHelper>();
    }

    /// <summary>
    /// An aircraft's shadow holder under <paramref name="root"/>: <see cref="ShadowFollow"/> with the blob
    /// projector of <paramref name="silhouette"/> (<paramref name="size"/> m across) and "LowShadow".
    /// </summary>
    public static ShadowFollow BuildHolder(SceneObject root, Texture2D silhouette, float size, float hdSize)
    {
        var blob = root.AddComponent<Projector>();
        Configure(blob, size * 0.5f, ProjectorMaterial("Blob Shadow", new Color(0.2f, 0.22f, 0.25f, 0.7f), silhouette));
        var low = SceneParts.Child(root, "LowShadow").AddComponent<Projector>();
        Configure(low, size * 0.4f, ProjectorMaterial("Low Shadow", new Color(0.25f, 0.27f, 0.3f, 0.4f), EnvironmentTextures.SoftBlob));
        var follow = root.AddComponent<ShadowFollow>();
        // The holder looks down, so its own forward is down: start 5 m above the helicopter's origin, which
        // sits at its wheels, or the ground under a parked helicopter falls before the near plane.
        follow.Offset = new Vector3(0f, 0f, -5f);
        follow.LowShadowProjector = low;
        follow.BlobShadowHDSize = hdSize;
        return follow;
    }

    private static void Configure(Projector p, float halfSize, Material material)
    {
        p.Orthographic = true;
        p.OrthographicSize = halfSize;
        p.NearClipPlane = 0.1f;
        // Straight down from the helicopter: as far as the shadow is worth drawing.
        p.FarClipPlane = 300f;
        p.IgnoreLayers = AircraftLayers;
        p.Material = material;
        p.Enabled = false;
    }

    private static Material ProjectorMaterial(string name, Color shade, Texture2D? shadowTex)
    {
        var m = new Material(ArtMaterials.ShaderOf("Projector/Multiply")) { Name = name, Color = shade };
        m.SetTexture("_FalloffTex", EnvironmentTextures.ShadowFalloff);
        if (shadowTex is not null)
            m.SetTexture("_ShadowTex", shadowTex);
        m.SetFloat("_Fade", 1f);
        return m;
    }
}
