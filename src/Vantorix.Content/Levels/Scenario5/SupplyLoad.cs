using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Content.Levels.Scenario5;

/// <summary>
/// "FOR", the load that the transport levels carry on the rope: a netted pallet of supply crates hanging from its
/// sling's ring (the object's origin, where the rope's hook takes it), a hook-able <see cref="RopeTarget"/> on a
/// kinematic body (the level puts it on the carrier's deck, <see cref="DeckLoad"/> stands it there; when the rope lets it
/// go it falls free) and a radar tag of its name.
/// </summary>
internal static class SupplyLoad
{
    private static readonly Color Crate = new(0.42f, 0.45f, 0.3f);
    private static readonly Color CrateDark = new(0.3f, 0.32f, 0.22f);
    private static readonly Color Pallet = new(0.55f, 0.42f, 0.28f);
    private static readonly Color Strap = new(0.9f, 0.5f, 0.1f);

    /// <summary>Height of the sling's ring above the pallet's bottom, metres.</summary>
    private const float Ring = 3.3f;

    public static SceneObject Build(SceneObject root)
    {
        var load = new SceneObject(TargetNames.FOR);
        load.Transform.SetParent(root.Transform, false);
        var m = new MeshAccumulator();
        m.Box(new Vector3(0f, 0.1f, 0f), new Vector3(2.4f, 0.2f, 2.4f), Pallet);
        m.Box(new Vector3(-0.55f, 0.75f, -0.55f), new Vector3(1.05f, 1.1f, 1.05f), Crate);
        m.Box(new Vector3(0.55f, 0.75f, -0.55f), new Vector3(1.05f, 1.1f, 1.05f), CrateDark);
        m.Box(new Vector3(-0.55f, 0.75f, 0.55f), new Vector3(1.05f, 1.1f, 1.05f), CrateDark);
        m.Box(new Vector3(0.55f, 0.75f, 0.55f), new Vector3(1.05f, 1.1f, 1.05f), Crate);
        m.Box(new Vector3(0f, 1.65f, 0f), new Vector3(1.6f, 0.7f, 1.6f), Crate);
        // The straps over the top and the sling's legs up to the hook ring.
        m.Box(new Vector3(0f, 1.35f, 0f), new Vector3(2.25f, 0.06f, 0.12f), Strap);
        m.Box(new Vector3(0f, 1.35f, 0f), new Vector3(0.12f, 0.06f, 2.25f), Strap);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Sling(m, new Vector3(x * 1.1f, 0.2f, z * 1.1f), new Vector3(0f, 3.2f, 0f));
        m.Add(MeshBuilder.Cylinder(0.2f, 0.15f, 8), new Vector3(0f, 3.25f, 0f), Strap);
        var model = new SceneObject("Model");
        model.Transform.SetParent(load.Transform, false);
        model.Transform.LocalPosition = new Vector3(0f, -Ring, 0f);
        model.AddComponent<MeshFilter>().SharedMesh = m.Build("SupplyLoad");
        model.AddComponent<MeshRenderer>().SharedMaterial = ArtMaterials.VertexColored("Supply Load");
        var box = load.AddComponent<BoxCollider>();
        // From the pallet up to the ring, so the lowered rope meets it from above.
        box.Center = new Vector3(0f, -Ring * 0.5f, 0f);
        box.Size = new Vector3(2.4f, Ring, 2.4f);
        var body = load.AddComponent<Rigidbody>();
        body.Mass = 800f;
        body.IsKinematic = true;
        load.AddComponent<RopeTarget>();
        load.AddComponent<DeckLoad>().RingHeight = Ring;
        var tag = load.AddComponent<TargetTag>();
        tag.Name = TargetNames.FOR;
        tag.IsWaypoint = true;
        return load;
    }

    private static void Sling(MeshAccumulator m, Vector3 from, Vector3 to) => Worlds.OilPlatform.Beam(m, from, to, 0.05f, new Color(0.2f, 0.2f, 0.2f));
}
