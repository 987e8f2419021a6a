using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A helipad ("LND1"): a concrete disc with its "H" at <paramref name="Position"/> (the ground is levelled to its
/// height within <see cref="FlatRadius"/> metres, easing back over <see cref="Blend"/>), with a "street" collider so
/// the helicopter lands on it as on an airbase; trees keep 300 m away. A pad on paving leaves the ground alone
/// (<see cref="LevelsGround"/>). A level scene gives it the smoke marker that the
/// landing steps light.
/// </summary>
/// <param name="Name">Object name, which the level's steps look up ("LND1", "LND2").</param>
/// <param name="Position">The pad's centre on the ground, metres.</param>
public sealed record Helipad(string Name, Vector3 Position) : IWorldPart, IGroundShaper
{
    /// <summary>Radius of the disc, metres.</summary>
    public float Radius { get; init; } = 16f;

    public float FlatRadius { get; init; } = 140f;

    public float Blend { get; init; } = 300f;

    public float TreeClearance { get; init; } = 300f;

    /// <summary>False for a pad laid on paving that is level already (a yard, a jetty's deck): the ground is left alone.</summary>
    public bool LevelsGround { get; init; } = true;

    public void Build(WorldSite site)
    {
        var pad = SceneParts.Child(site.Root, Name, Position);
        pad.Layer = Layers.Ground;
        var disc = SceneParts.Child(pad, "Pad", new Vector3(0f, 0.05f, 0f));
        SceneParts.Show(disc, MeshBuilder.Cylinder(Radius, 0.4f, 32), ArtMaterials.Textured(ArtTextures.Helipad, Vector2.One, "Helipad"));
        var street = SceneParts.Child(pad, SurfaceNames.Street, new Vector3(0f, -0.75f, 0f));
        SceneParts.Box(street, Vector3.Zero, new Vector3(2f * Radius, 2f, 2f * Radius));
    }

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(Name) is not { } pad)
            return;
        var smoke = pad.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.StartColor = new Color(1f, 0.5f, 0.1f, 0.7f);
        smoke.StartSpeed = 3f;
        smoke.RateOverTime = 15f;
    }

    public float Shape(float height, float x, float z) =>
        TerrainShaping.LevelDisc(height, x, z, Position.X, Position.Z, Position.Y, FlatRadius, Blend);

    public bool ClearsTrees(float x, float z, float groundHeight) =>
        Vector2.Distance(new Vector2(x, z), new Vector2(Position.X, Position.Z)) < TreeClearance;
}
