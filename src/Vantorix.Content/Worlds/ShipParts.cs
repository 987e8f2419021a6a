using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>What the ships of the kit are made of: the drawn model with its solid boxes, the wake and a landing deck.</summary>
internal static class ShipParts
{
    /// <summary>How far away a ship under way is drawn whole, metres; farther off, in its far form.</summary>
    public const float WholeRange = 2500f;

    /// <summary>
    /// The model (one painted mesh and its windows) drawn within <see cref="WholeRange"/> (less on the "low" scene),
    /// its far form beyond, and the boxes round the hull and the deckhouses.
    /// </summary>
    public static void Body(SceneObject ship, ShipKind kind, string number, bool lowDetail)
    {
        var paint = new MeshAccumulator();
        var glass = new MeshAccumulator();
        ShipModels.Build(paint, glass, kind, number);
        var gloss = ArtMaterials.VertexColoredGloss(kind + " Paint");
        gloss.SetColor("_SpecColor", new Color(0.15f, 0.15f, 0.15f));
        var model = SceneParts.MeshChild(ship, "Model", paint, gloss)!;
        var windows = SceneParts.MeshChild(ship, "Windows", glass, ArtMaterials.VertexColoredGloss(kind + " Windows"));
        var plain = new MeshAccumulator();
        ShipModels.BuildFar(plain, kind);
        var far = SceneParts.MeshChild(ship, "FarModel", plain, gloss)!;
        var switcher = ship.AddComponent<NearDetail>();
        switcher.Range = lowDetail ? WholeRange * WorldSite.LowReach : WholeRange;
        switcher.Add(model.GetComponent<MeshRenderer>()!, far.GetComponent<MeshRenderer>(), moves: true);
        if (windows is not null)
            switcher.Add(windows.GetComponent<MeshRenderer>()!, moves: true);
        var (centre, size) = ShipModels.HullBox(kind);
        SceneParts.Box(SceneParts.Child(ship, "Hull"), centre, size);
        var upper = SceneParts.Child(ship, "Superstructure");
        foreach (var (c, s) in ShipModels.UpperBoxes(kind))
            SceneParts.Box(upper, c, s);
    }

    /// <summary>Foam along the stern, tagged "BoatTrail" so the weather gives it its colour.</summary>
    public static void Wake(SceneObject ship, ShipModels.Dimensions d)
    {
        var wake = SceneParts.Child(ship, "Wake", new Vector3(0f, 0.3f, -d.Length * 0.5f), SceneParts.Pitch(-90f) * SceneParts.Yaw(180f));
        wake.Tag = Tags.BoatTrail;
        var ps = wake.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = true;
        ps.Loop = true;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.RateOverTime = 12f;
        ps.StartLifetime = 8f;
        ps.StartSpeed = 0.4f;
        ps.StartSize = d.Beam * 0.3f;
        ps.StartSizeMax = d.Beam * 0.5f;
        ps.EndSizeFactor = 3f;
        ps.StartColor = new Color(0.95f, 0.97f, 1f, 0.6f);
        ps.EndColor = new Color(0.95f, 0.97f, 1f, 0f);
        ps.ShapeRadius = d.Beam * 0.3f;
        ps.ShapeAngle = 50f;
        ps.MaxParticles = 120;
        ps.SharedMaterial = new Material(ArtMaterials.ShaderOf("Particles/Alpha")) { Name = "Foam" };
    }

    /// <summary>
    /// The landing point <paramref name="name"/> on a flight deck whose surface centre is <paramref name="centre"/>: its
    /// "ponte" deck (a box whose top is the surface), the "over_ponte" zone 8 m over it and, but on the "low" scene,
    /// the deck's edge and approach lights.
    /// </summary>
    public static SceneObject LandingDeck(SceneObject ship, string name, Vector3 centre, Vector2 size, bool lowDetail)
    {
        var spot = SceneParts.Child(ship, name, centre);
        SceneParts.Box(SceneParts.Child(spot, SurfaceNames.Deck), new Vector3(0f, -1f, 0f), new Vector3(size.X, 2f, size.Y));
        SceneParts.Box(SceneParts.Child(spot, SurfaceNames.OverDeck), new Vector3(0f, 4f, 0f), new Vector3(size.X, 8f, size.Y), trigger: true);
        if (lowDetail)
            return spot;
        var lamps = new MeshAccumulator();
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        for (var z = -hz; z <= hz + 0.01f; z += size.Y / 4f)
        {
            foreach (var x in new[] { -hx + 0.3f, hx - 0.3f })
                lamps.Box(new Vector3(x, 0.12f, z), new Vector3(0.3f, 0.2f, 0.3f), new Color(0.3f, 1f, 0.4f));
        }
        for (var x = -hx + 1f; x < hx; x += 1.5f)
            lamps.Box(new Vector3(x, 0.12f, -hz + 0.3f), new Vector3(0.3f, 0.2f, 0.3f), new Color(1f, 0.92f, 0.6f));
        // The line-up light down the middle of the hangar face, for the approach from astern.
        for (var y = 1f; y < 5f; y += 0.8f)
            lamps.Box(new Vector3(0f, y, hz + 0.1f), new Vector3(0.25f, 0.25f, 0.1f), new Color(1f, 0.92f, 0.6f));
        var lights = SceneParts.MeshChild(spot, "DeckLights", lamps, ArtMaterials.Lamp(Color.White, "Deck Lamps"))!;
        lights.Tag = Tags.LandingLights;
        return spot;
    }
}
