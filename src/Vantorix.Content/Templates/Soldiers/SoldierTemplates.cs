using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Missions.Soldiers;

namespace Vantorix.Content.Templates.Soldiers;

/// <summary>
/// The soldier templates: "Soldiers/SealRescue", a soldier waiting to be picked up (missions place him with
/// <see cref="PlaceSealRescue"/>), and "Aircrafts/Shared/Seal", the soldier the helicopter drops.
/// </summary>
public sealed class SoldierTemplates : IContentModule
{
    public const string SealRescuePath = "Soldiers/SealRescue";

    /// <summary>The name every placed soldier carries (see the helicopter's sensor's ignore list).</summary>
    public const string SoldierName = "Seal";

    /// <summary>Radius of the soldier's contact sphere, metres: wide enough to meet the fuselage's sensor from the ground.</summary>
    public const float ContactRadius = 1f;

    /// <summary>Hit points: a burst of the enemy's guns kills him.</summary>
    public const int SoldierHealth = 10;

    public void Register() => Resources.RegisterTemplate(SealRescuePath, BuildSealRescue);

    public static void BuildSealRescue(SceneObject root)
    {
        SoldierFigure.Build(root);
        var anim = SoldierFigure.AddAnimation(root);
        var contact = root.AddComponent<SphereCollider>();
        contact.IsTrigger = true;
        contact.Radius = ContactRadius;
        contact.Center = new Vector3(0f, 0.9f, 0f);
        // Moved by his own code, carried by the rope: never by the solver.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 90f;
        body.UseGravity = false;
        var soldier = root.AddComponent<SealRescue>();
        soldier.SoldierAnimation = anim;
        soldier.InitialHealth = SoldierHealth;
        soldier.ExplosionForce = 0f;
        soldier.ExplosionName = "";
    }

    /// <summary>The dropped soldier: a falling body that walks for two seconds, then stands on what he landed on.</summary>
    public static void BuildSeal(SceneObject root)
    {
        SoldierFigure.Build(root);
        var anim = SoldierFigure.AddAnimation(root);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        // At his feet, reaching just below them: it meets whatever he stands on.
        var feet = root.AddComponent<SphereCollider>();
        feet.IsTrigger = true;
        feet.Radius = 0.3f;
        feet.Center = new Vector3(0f, 0.15f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 90f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        root.AddComponent<Seal>().SoldierAnimation = anim;
    }

    /// <summary>
    /// A waiting soldier at <paramref name="position"/> facing <paramref name="headingDegrees"/>, leashed within
    /// <paramref name="range"/> metres of <paramref name="center"/>. He is named <see cref="SoldierName"/>, a name the
    /// helicopter's fuselage sensor ignores, so boarding is not a collision.
    /// </summary>
    public static SealRescue? PlaceSealRescue(Vector3 position, Transform? center, float range = 100f, float headingDegrees = 0f)
    {
        if (Resources.Load<Template>(SealRescuePath) is not { } template)
            return null;
        var o = SceneObject.Instantiate(template, position, Quaternion.CreateFromYawPitchRoll(headingDegrees * MathF.PI / 180f, 0f, 0f));
        o.Name = SoldierName;
        var soldier = o.GetComponent<SealRescue>()!;
        soldier.Center = center;
        soldier.Range = range;
        return soldier;
    }
}
