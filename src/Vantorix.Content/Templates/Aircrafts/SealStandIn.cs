using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>
/// "Aircrafts/Shared/Seal": a stand-in soldier (a figure with a body and a collider) until the soldiers'
/// work builds the real one with its walk.
/// </summary>
public static class SealStandIn
{
    public const string Path = "Aircrafts/Shared/Seal";

    public static void Build(SceneObject root)
    {
        var uniform = Sh60bMaterials.Plain("Seal", new Color(0.2f, 0.25f, 0.18f));
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Capsule(0.25f, 1.8f, 12, 4);
        body.AddComponent<MeshRenderer>().SharedMaterial = uniform;
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = 0.3f;
        collider.Height = 1.8f;
        collider.Center = new Vector3(0f, 0.9f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 90f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
    }
}
