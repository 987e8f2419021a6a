using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;

namespace Vantorix.Content.Environment;

/// <summary>
/// What a level scene needs for its weather: the sea's <see cref="QuelvoWater"/>, the cloud decks
/// "Ocean/CloudsLayer1" and "Ocean/CloudsLayer2" that travel with the helicopter, and "CloudsSystem" with the
/// cloud fields "Clouds1" and "Clouds2" (their renderer children "Cloud1" and "Cloud2").
/// </summary>
public static class EnvironmentScene
{
    /// <summary>Side of a cloud deck, metres; the cloud shader fades it out 6 km from the eye anyway.</summary>
    public const float DeckSize = 14000f;

    /// <summary>Dresses the world under <paramref name="root"/>, whose sea is its child "Ocean".</summary>
    public static void Dress(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.FindChild(ObjectNames.Ocean) is { } ocean)
        {
            var water = ocean.AddComponent<QuelvoWater>();
            water.Watermap = ArtTextures.WaterBump;
            water.WatermapTile = Vector2.One;
            Deck(ocean, "CloudsLayer1", 2400f);
            Deck(ocean, "CloudsLayer2", 3300f);
        }
        // The lake and the river take the preset's water too, so they darken at night with the sea.
        foreach (var name in new[] { "Lake", "River" })
        {
            if (root.FindChild(name) is { } inland)
                inland.Tag = Tags.Water;
        }
        var system = SceneParts.Child(root, "CloudsSystem", new Vector3(0f, 1700f, 0f));
        Field(system, "Clouds1", "Cloud1", radius: 7000f, size: (350f, 650f));
        Field(system, "Clouds2", "Cloud2", radius: 12000f, size: (450f, 800f));
    }

    private static void Deck(SceneObject ocean, string name, float height)
    {
        var deck = SceneParts.Child(ocean, name, new Vector3(0f, height, 0f));
        var m = new Material(ArtMaterials.ShaderOf("Cloud")) { Name = name };
        m.MainTexture = EnvironmentTextures.CloudsBroken;
        m.MainTextureScale = new Vector2(5f, 5f);
        SceneParts.Show(deck, MeshBuilder.Plane(DeckSize, DeckSize, 1, 1), m);
        deck.AddComponent<QuelvoCloudsMove>();
        deck.AddComponent<OceanMove>();
    }

    private static void Field(SceneObject system, string name, string rendererName, float radius, (float Min, float Max) size)
    {
        // The emitter's disc lies in its local x-y plane: turned flat, it spreads the clouds around the scene.
        var o = SceneParts.Child(system, name, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.EmissionEnabled = false;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 1e7f;
        ps.StartSize = size.Min;
        ps.StartSizeMax = size.Max;
        ps.ShapeRadius = radius;
        ps.ShapeAngle = 0f;
        ps.MaxParticles = 40;
        ps.MaxParticleSize = 0.3f;
        ps.SharedMaterial = new Material(ArtMaterials.ShaderOf("Particles/Alpha")) { Name = name, MainTexture = EnvironmentTextures.CloudPuff };
        SceneParts.Child(o, rendererName);
    }
}
