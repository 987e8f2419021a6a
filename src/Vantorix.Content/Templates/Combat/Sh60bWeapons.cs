using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Templates.Combat;

/// <summary>
/// The SH-60B's weapons on the named points of its model: the door gun on "MachineGun" (barrel, camera point,
/// muzzle flash, three sounds), the launcher on "AircraftMissiles" and the dispenser on "AircraftFlares".
/// </summary>
public static class Sh60bWeapons
{
    public const int MissileAmmo = 4;
    public const int FlareAmmo = 10;

    private static readonly Color GunMetal = new(0.16f, 0.16f, 0.17f);

    /// <summary>Adds the three weapons under <paramref name="model"/> (points that are missing are skipped).</summary>
    public static void Attach(SceneObject model)
    {
        if (Master.FindGO(model, ObjectNames.MachineGun) is { } gunPoint)
            AttachGun(gunPoint);
        if (Master.FindGO(model, ObjectNames.AircraftMissiles) is { } missilePoint)
        {
            var launcher = missilePoint.AddComponent<AircraftMissile>();
            launcher.WeaponName = "AGM";
            launcher.InitialAmmo = MissileAmmo;
            launcher.Range = 3000f;
            CombatParts.Sound(missilePoint, CombatSounds.MissileLaunch);
        }
        if (Master.FindGO(model, ObjectNames.AircraftFlares) is { } flarePoint)
        {
            // The dispenser throws its flares backward, away from the tail.
            flarePoint.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
            var flares = flarePoint.AddComponent<AircraftFlares>();
            flares.WeaponName = "Flares";
            flares.InitialAmmo = FlareAmmo;
            CombatParts.Sound(flarePoint, CombatSounds.FlaresPop);
        }
    }

    private static void AttachGun(SceneObject point)
    {
        point.Transform.LocalEulerAngles = new Vector3(30f, 20f, 0f);
        var barrel = CombatParts.Child(point, "GunBarrell", new Vector3(0f, 0f, 0.6f));
        var tube = CombatParts.Child(barrel, "Tube", Vector3.Zero);
        tube.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        CombatParts.Mesh(tube, MeshBuilder.Cylinder(0.05f, 1.2f, 8), GunMetal);
        var body = CombatParts.Child(point, "Receiver", Vector3.Zero);
        CombatParts.Mesh(body, MeshBuilder.Box(new Vector3(0.16f, 0.2f, 0.5f)), GunMetal);
        var p1 = CombatParts.Child(point, "P1", new Vector3(0f, 0.3f, -0.8f));
        var p2 = CombatParts.Child(point, "P2", new Vector3(0f, 0.35f, -0.9f));
        // Each shot plays every particle system under the gun: a starred flash at the muzzle, a tongue of
        // fire along the barrel and a whiff of smoke.
        var muzzle = CombatParts.Child(point, "Muzzle", new Vector3(0f, 0f, 1.25f));
        Explosions.ExplosionTemplates.Emitter(muzzle, new Explosions.ExplosionTemplates.Layer("Flash", Art.EffectTextures.Flash, true,
            new Color(1f, 0.92f, 0.7f), new Color(1f, 0.6f, 0.2f, 0f), 1, 0f, 0f, 1.5f, 2.1f, 1.3f, 0.05f, 0.07f), playOnAwake: false);
        Explosions.ExplosionTemplates.Emitter(muzzle, new Explosions.ExplosionTemplates.Layer("Tongue", Art.EffectTextures.Fire, true,
            new Color(1f, 0.85f, 0.5f), new Color(1f, 0.4f, 0.1f, 0f), 3, 8f, 16f, 0.25f, 0.45f, 1.5f, 0.04f, 0.07f, Cone: 6f), playOnAwake: false);
        Explosions.ExplosionTemplates.Emitter(muzzle, new Explosions.ExplosionTemplates.Layer("Whiff", Art.EffectTextures.Smoke, false,
            new Color(0.75f, 0.75f, 0.72f, 0.35f), new Color(1f, 1f, 1f, 0f), 2, 1f, 3f, 0.4f, 0.7f, 3f, 0.5f, 0.9f, Cone: 25f, Drag: 1.5f), playOnAwake: false);

        // The gun view's mount sits beside the gun (same parent), so the gun's local angles aim it too.
        var mount = new SceneObject("GunCamera") { Layer = point.Layer };
        mount.Transform.SetParent(point.Transform.Parent, false);
        mount.Transform.LocalPosition = point.Transform.LocalPosition + new Vector3(0f, 0.35f, -0.9f);
        mount.Transform.LocalEulerAngles = point.Transform.LocalEulerAngles;
        mount.AddComponent<AircraftCamera1>().Enabled = false;

        var gun = point.AddComponent<AircraftMachineGun>();
        gun.GunCamera = mount;
        gun.WeaponName = "M240";
        gun.GunBarrell = barrel.Transform;
        gun.P1 = p1.Transform;
        gun.P2 = p2.Transform;
        gun.MGunStart = CombatSounds.GunStart;
        gun.MGun = CombatSounds.GunLoop;
        gun.MGunEnd = CombatSounds.GunEnd;
        gun.Range = 700f;
        CombatParts.Sound(point, CombatSounds.GunStart);
    }
}
