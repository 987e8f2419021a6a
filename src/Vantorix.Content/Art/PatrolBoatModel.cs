using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// An enemy patrol ship built in code, 56 m long and 9.4 m across: a flared hull with a dark boot-top and red
/// bottom, a gun turret on the foredeck, a two-tier bridge, a lattice mast with its radar, a raked funnel and a
/// close-in gun dome aft. Frame: +Z forward (bow), +Y up, the waterline at y = 0.
/// <para>Named children of the root: "Intact" with "Hull", "Glass" and "Turret" (the gun, turning about its Y),
/// "Wreck" (the burnt hull, low in the water and listing, hidden), and "Wake" (foam behind the stern, tagged
/// "BoatTrail", and at the bow).</para>
/// </summary>
public static class PatrolBoatModel
{
    public const float Length = 56f;

    public const float Beam = 9.4f;

    /// <summary>Size and centre of a box round the ship above the water, for a collider.</summary>
    public static readonly Vector3 HullBoxSize = new(9.4f, 9f, 56f);

    public static readonly Vector3 HullBoxCentre = new(0f, 3f, 0f);

    /// <summary>The gun turret's pivot, where shells leave from.</summary>
    public static readonly Vector3 TurretPosition = new(0f, 3.6f, 17f);

    private static readonly Color Grey = new(0.55f, 0.57f, 0.58f);
    private static readonly Color DeckGrey = new(0.38f, 0.4f, 0.41f);
    private static readonly Color Boot = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Bottom = new(0.45f, 0.16f, 0.12f);
    private static readonly Color Dark = new(0.15f, 0.16f, 0.17f);

    // Stations bow to stern: (z, half beam at the deck, keel depth, deck height); the sheer rises to the bow.
    private static readonly (float Z, float W, float Keel, float Deck)[] Stations =
    [
        (28f, 0.08f, -0.4f, 3.5f), (26.5f, 1.3f, -1.2f, 3.3f), (23f, 2.9f, -1.9f, 3.1f), (17f, 4.1f, -2.2f, 2.9f), (8f, 4.65f, -2.3f, 2.75f),
        (0f, 4.7f, -2.3f, 2.7f), (-10f, 4.65f, -2.2f, 2.7f), (-20f, 4.35f, -1.8f, 2.7f), (-26f, 3.95f, -1.2f, 2.7f), (-27.6f, 3.8f, -0.8f, 2.7f),
    ];

    /// <summary>Builds the ship under <paramref name="root"/>; returns the intact model, its gun turret and the wreck.</summary>
    public static (SceneObject Intact, Transform Turret, SceneObject Wreck) Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var intact = SceneParts.Child(root, "Intact");
        var hull = new MeshAccumulator();
        var glass = new MeshAccumulator();
        hull.Add(HullMesh(), Matrix4x4.Identity, Color.White);
        AddDeck(hull);
        AddSuperstructure(hull, glass);
        var paint = ArtMaterials.VertexColoredGloss("Patrol Ship Paint");
        paint.SetColor("_SpecColor", new Color(0.2f, 0.2f, 0.2f));
        var hullMesh = hull.Build("Patrol Ship");
        SceneParts.Show(SceneParts.Child(intact, "Hull"), hullMesh, paint);
        SceneParts.MeshChild(intact, "Glass", glass, ArtMaterials.VertexColoredGloss("Patrol Ship Glass"));
        var turret = SceneParts.Child(intact, "Turret", TurretPosition);
        SceneParts.Show(turret, TurretMesh(), paint);

        var wreck = SceneParts.Child(root, "Wreck", new Vector3(0f, -1.6f, 0f), Quaternion.CreateFromYawPitchRoll(0f, 0.04f, 0.16f));
        var burnt = new Material(ArtMaterials.ShaderOf("Diffuse")) { Name = "Patrol Ship Wreck", Color = new Color(0.2f, 0.19f, 0.18f) };
        SceneParts.Show(SceneParts.Child(wreck, "Hulk"), hullMesh, burnt);
        wreck.SetActive(false);

        AddWake(root);
        return (intact, turret.Transform, wreck);
    }

    /// <summary>The hull: a ring per station from the keel round the flared sides to the deck edge, painted by height.</summary>
    private static Mesh HullMesh()
    {
        var rings = new List<Vector3[]>();
        foreach (var (z, w, keel, deck) in Stations)
        {
            // Starboard from the keel up, then the deck crown, then port back down.
            (float X, float Y)[] side = [(0.02f, keel), (0.45f * w, 0.62f * keel), (0.84f * w, 0.3f * keel), (0.915f * w, -0.1f), (0.92f * w, 0f), (0.93f * w, 0.35f), (0.935f * w, 0.45f), (w, deck)];
            var ring = new List<Vector3>();
            foreach (var (x, y) in side)
                ring.Add(new Vector3(x, y, z));
            ring.Add(new Vector3(0f, deck + 0.12f, z));
            for (var i = side.Length - 1; i >= 0; i--)
                ring.Add(new Vector3(-side[i].X, side[i].Y, z));
            rings.Add([.. ring]);
        }
        var mesh = MeshBuilder.Loft(rings, true, true);
        var v = mesh.Vertices;
        var c = new Color[v.Length];
        for (var i = 0; i < v.Length; i++)
            c[i] = v[i].Y < -0.05f ? Bottom : v[i].Y < 0.4f ? Boot : Grey;
        mesh.Colors = c;
        return mesh;
    }

    private static void AddDeck(MeshAccumulator hull)
    {
        // Anchor hawse and bollards, a ship's boat aft.
        foreach (var side in new[] { -1f, 1f })
        {
            hull.Add(MeshBuilder.Cylinder(0.35f, 0.1f, 10), new Vector3(side * 1.6f, 2.6f, 25.2f), SceneParts.Roll(90f) * SceneParts.Yaw(side * 40f), Dark);
            foreach (var z in new[] { 12f, -14f, -24f })
                hull.Add(MeshBuilder.Cylinder(0.18f, 0.5f, 8), new Vector3(side * 3.8f, 2.95f, z), Dark);
        }
        hull.Add(MeshBuilder.Capsule(0.9f, 6f, 12, 4), new Vector3(3.2f, 4f, -17f), SceneParts.Pitch(90f), new Vector3(1f, 0.6f, 1f), new Color(0.92f, 0.45f, 0.12f));
        hull.Box(new Vector3(0f, 2.76f, -24f), new Vector3(7f, 0.04f, 6f), DeckGrey);
    }

    private static void AddSuperstructure(MeshAccumulator hull, MeshAccumulator glass)
    {
        // Two tiers of deckhouse, the bridge on top with its windows all round.
        hull.TiledBox(new Vector3(-3.4f, 2.7f, -10f), new Vector3(3.4f, 5.4f, 6f), Grey, 100f);
        hull.TiledBox(new Vector3(-2.8f, 5.4f, -4f), new Vector3(2.8f, 7.8f, 4.2f), Grey, 100f);
        hull.Box(new Vector3(0f, 7.9f, 0.1f), new Vector3(6.2f, 0.2f, 8.8f), DeckGrey);
        foreach (var z in new[] { 4.25f, -4.05f })
            glass.Quad(new Vector3(-2.5f, 6.4f, z), new Vector3(-2.5f, 7.4f, z), new Vector3(2.5f, 7.4f, z), new Vector3(2.5f, 6.4f, z), new Vector3(0f, 0f, MathF.Sign(z)), Dark);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 2.85f;
            glass.Quad(new Vector3(x, 6.4f, -3.4f), new Vector3(x, 7.4f, -3.4f), new Vector3(x, 7.4f, 3.6f), new Vector3(x, 6.4f, 3.6f), new Vector3(side, 0f, 0f), Dark);
            // Bridge wings.
            hull.Box(new Vector3(side * 3.9f, 6.2f, 2.8f), new Vector3(2.2f, 0.15f, 1.8f), Grey);
            // Portholes along the lower tier.
            for (var z = -8f; z <= 4f; z += 2f)
                glass.Add(MeshBuilder.Cylinder(0.22f, 0.04f, 10), new Vector3(side * 3.42f, 4.1f, z), SceneParts.Roll(90f), Dark);
        }
        // The mast: a tapered tower, yards, the radar on top.
        hull.Add(MeshBuilder.Frustum(0.9f, 0.35f, 8f, 8), new Vector3(0f, 11.9f, -2f), Quaternion.Identity, Grey);
        hull.Box(new Vector3(0f, 13.5f, -2f), new Vector3(4.2f, 0.15f, 0.2f), Dark);
        hull.Box(new Vector3(0f, 16.2f, -2f), new Vector3(2.6f, 0.6f, 0.4f), new Color(0.8f, 0.8f, 0.78f));
        hull.Add(MeshBuilder.Cylinder(0.06f, 3f, 6), new Vector3(0f, 17.6f, -2f), Dark);
        // The funnel, raked, with its black cap.
        hull.Box(new Vector3(0f, 6.8f, -8.6f), new Vector3(2.2f, 3f, 3.2f), Grey, SceneParts.Pitch(-10f));
        hull.Box(new Vector3(0f, 8.4f, -8.9f), new Vector3(2.25f, 0.5f, 3.25f), Boot, SceneParts.Pitch(-10f));
        // Aft deckhouse with the close-in gun's dome.
        hull.TiledBox(new Vector3(-2.2f, 2.7f, -18f), new Vector3(2.2f, 4.8f, -11f), Grey, 100f);
        hull.Add(MeshBuilder.Cylinder(0.9f, 1.2f, 14), new Vector3(0f, 5.4f, -15f), Grey);
        hull.Add(MeshBuilder.Sphere(0.9f, 14, 8), new Vector3(0f, 6.3f, -15f), Quaternion.Identity, new Vector3(1f, 1.3f, 1f), new Color(0.85f, 0.86f, 0.86f));
        hull.Add(MeshBuilder.Cylinder(0.08f, 1.6f, 6), new Vector3(0f, 5.9f, -14f), SceneParts.Pitch(90f), Dark);
        // Hull number on both bows.
        StrokeLetters.Write(hull, "512", new Vector3(4.05f, 1.5f, 17.5f), Vector3.UnitZ, Vector3.UnitY, 1.4f, new Color(0.92f, 0.92f, 0.9f));
        StrokeLetters.Write(hull, "512", new Vector3(-4.05f, 1.5f, 20.5f), -Vector3.UnitZ, Vector3.UnitY, 1.4f, new Color(0.92f, 0.92f, 0.9f));
    }

    private static Mesh TurretMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(1.4f, 0.6f, 16), new Vector3(0f, -0.5f, 0f), Grey);
        acc.Add(MeshBuilder.Frustum(1.3f, 0.9f, 1.5f, 10), new Vector3(0f, 0.5f, 0f), Quaternion.Identity, new Vector3(1f, 1f, 1.25f), Grey);
        acc.Add(MeshBuilder.Cylinder(0.14f, 4.2f, 10), new Vector3(0f, 0.55f, 2.9f), SceneParts.Pitch(84f), Grey);
        acc.Add(MeshBuilder.Cylinder(0.2f, 0.5f, 10), new Vector3(0f, 0.4f, 1.2f), SceneParts.Pitch(84f), Dark);
        return acc.Build("Patrol Ship Turret");
    }

    private static void AddWake(SceneObject root)
    {
        var wake = SceneParts.Child(root, "Wake", new Vector3(0f, 0.2f, -Length * 0.5f), SceneParts.Pitch(-90f) * SceneParts.Yaw(180f));
        wake.Tag = Tags.BoatTrail;
        Foam(wake, 40f, 3f, 6f, 2.5f);
        var bow = SceneParts.Child(root, "BowWave", new Vector3(0f, 0.3f, Length * 0.45f), SceneParts.Pitch(-90f));
        Foam(bow, 25f, 1.5f, 3f, 1.2f);
    }

    private static void Foam(SceneObject o, float rate, float size, float life, float spread)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = true;
        ps.Loop = true;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.RateOverTime = rate;
        ps.StartLifetime = life;
        ps.StartSpeed = 0.5f;
        ps.StartSize = size;
        ps.StartSizeMax = size * 1.6f;
        ps.EndSizeFactor = 3f;
        ps.StartColor = new Color(0.95f, 0.97f, 1f, 0.7f);
        ps.EndColor = new Color(0.95f, 0.97f, 1f, 0f);
        ps.ShapeRadius = spread;
        ps.ShapeAngle = 60f;
        ps.MaxParticles = (int)(rate * life * 1.5f);
        ps.SharedMaterial = new Material(ArtMaterials.ShaderOf("Particles/Alpha")) { Name = "Foam" };
    }
}
