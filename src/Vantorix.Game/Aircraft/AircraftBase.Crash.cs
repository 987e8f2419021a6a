/*
 * Turns damage and collisions into a wrecked aircraft. Hit lowers Health and, once it is used up,
 * passes to Collisione; CollisioneTerra handles a ground crash and calls Collisione first for the
 * ocean. Both drop the fixed joint, silence the turbine, gear and alarms, clear the stall flag,
 * stop engines and gun, and write Stato as their last step. IsWreck reads that state, and Hit
 * relies on it to keep a wreck from exploding again.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

public partial class AircraftBase
{
    /// <summary>True once the aircraft has exploded or crashed into the ground.</summary>
    public bool IsWreck => Stato is eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA;

    /// <summary>Damage from a projectile; <paramref name="Source"/> names the shooter (empty for the player's own).</summary>
    public virtual void Hit(string Source, int Damage)
    {
        // Health may go below zero: 30 left and 50 damage gives -20, which counts as destroyed
        // just as 0 does.
        Health -= Damage;
        // A wreck of either kind only clangs; it does not explode again.
        if (Health > 0 || IsWreck)
        {
            PlaySound(goAudioMetal);
            return;
        }
        if (LevelBase.ActiveLevel is { } level)
            level.DestroyedBy = Source;
        // Set here because Collisione receives only a collider name; a null Source counts as own
        // fire, like an empty one.
        CrashCause = string.IsNullOrEmpty(Source) ? CrashCauses.OwnFire : CrashCauses.ShotDown;
        Collisione("");
    }

    /// <summary>Explosion: wreck model, drags 0.8, debris velocity, effects; ends in ESPLOSO.</summary>
    public virtual void Collisione(string colliderName)
    {
        CollisionName = colliderName;
        RemoveJoint<FixedJoint>();
        StopSound(goAudioTurbina);
        StopSound(goAudioGear);
        StopSound(goAudioAlarm);
        StopSound(goAudioAlarm2);
        HideLandingGears();
        Stallo = false;
        if (Body is { } body)
        {
            body.Drag = 0.8f;
            body.AngularDrag = 0.8f;
        }
        if (goModelDestroyed is not null)
            MeshHelper.ShowMesh(goModelDestroyed);
        if (goModel is not null)
            MeshHelper.HideMesh(goModel);
        LevelBase.ActiveLevel?.Shadow?.SetActive(false);
        DeactivateEngines();
        // Comes before the loop below, which gives Velocity only to bodies that are not kinematic;
        // StartRefueling can have left this one kinematic.
        if (Body is { } b)
            b.IsKinematic = false;
        foreach (var rb in SceneObject.GetComponentsInChildren<Rigidbody>(true))
        {
            if (!rb.IsKinematic)
                rb.Velocity = Velocity;
        }
        // FireEnd is called only on a gun that is firing, so an idle one gets no stray end of
        // fire.
        if (Gun is { Firing: true } gun)
            gun.FireEnd();
        if (goExplosion is not null)
        {
            foreach (var ps in goExplosion.GetComponentsInChildren<ParticleSystem>(true))
                ps.Play();
        }
        PlaySound(goAudioExplosion);
        if (Resources.Load<Template>(TemplatePaths.BasicExplosion) is { } explosion)
            SceneObject.Instantiate(explosion, Transform.Position, Quaternion.Identity);
        if (CollisionName == ObjectNames.Ocean)
            SinkIntoOcean();
        Stato = eAereoState.ESPLOSO;
    }

    /// <summary>
    /// Lets the wreck go under by lowering the sea's box collider itself, so the change affects
    /// whatever else rests on it. The offset adds up: a second call lowers it another 6 m.
    /// </summary>
    private void SinkIntoOcean()
    {
        if (SceneObject.Find(ObjectNames.Ocean)?.GetComponent<BoxCollider>() is { } sea)
            sea.Center -= new Vector3(0f, 6f, 0f);
        if (goSplash is not null)
        {
            var p = Transform.Position;
            // The splash belongs on the surface, so the height is 0: a wreck at (120, 3, -40)
            // splashes at (120, 0, -40).
            goSplash.Transform.Position = new Vector3(p.X, 0f, p.Z);
            foreach (var ps in goSplash.GetComponentsInChildren<ParticleSystem>(true))
                ps.Play();
        }
    }

    /// <summary>Ground crash: crash meshes, drags 0.4, two wheels off; ends in COLLISIONETERRA.</summary>
    public virtual void CollisioneTerra(string colliderName)
    {
        if (colliderName == ObjectNames.Ocean)
            Collisione(ObjectNames.Ocean);
        CollisionName = colliderName;
        RemoveJoint<FixedJoint>();
        StopSound(goAudioTurbina);
        StopSound(goAudioGear);
        Stallo = false;
        StopSound(goAudioAlarm);
        StopSound(goAudioAlarm2);
        if (Body is { } body)
        {
            body.Drag = 0.4f;
            body.AngularDrag = 0.4f;
        }
        DeactivateEngines();
        // Reverses the choice StartUp made, when the intact set was shown and the crashed set
        // hidden.
        MeshHelper.HideMesh(goGroundCollision.ToArray());
        MeshHelper.ShowMesh(goGroundCollisionOn.ToArray());
        if (wheelFront is not null)
            wheelFront.Enabled = false;
        if (wheelRight is not null)
            wheelRight.Enabled = false;
        // Unlike Collisione, this leaves a kinematic body as it is and hands Velocity only to one
        // that physics moves.
        if (Body is { IsKinematic: false } b)
            b.Velocity = Velocity;
        if (Gun is { Firing: true } gun)
            gun.FireEnd();
        PlaySound(goAudioCrash);
        Stato = eAereoState.COLLISIONETERRA;
    }

    private void DeactivateEngines()
    {
        foreach (var e in goEngines)
            e.SetActive(false);
        goBurnSx?.SetActive(false);
        goBurnDx?.SetActive(false);
    }

    /// <summary>Removes a joint of kind <typeparamref name="T"/> from the aircraft when it has one.</summary>
    protected bool RemoveJoint<T>() where T : Joint
    {
        if (GetComponent<T>() is not { } joint)
            return false;
        SceneObject.Destroy(joint);
        return true;
    }
}
