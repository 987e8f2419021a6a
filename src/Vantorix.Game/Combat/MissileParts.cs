using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Combat;

/// <summary>What the player's two missiles share: turning their parts on, moving, trail jitter and the contact rules.</summary>
internal static class MissileParts
{
    public const int DirectDamage = 500;
    public const int SplashDamage = 400;
    public const float SplashRadius = 10f;
    public const float GroundSplashRadius = 15f;

    /// <summary>Trails, meshes and particle systems on.</summary>
    public static void TurnOn(SceneObject missile)
    {
        foreach (var r in missile.GetComponentsInChildren<Renderer>(true))
            r.Enabled = true;
    }

    /// <summary>Moves the missile by its transform, its body following at once.</summary>
    public static void Place(Component missile, Vector3 position, Quaternion rotation)
    {
        if (missile.GetComponent<Rigidbody>() is { IsKinematic: false } body)
        {
            body.Velocity = Vector3.Zero;
            body.MoveRotation(rotation);
            body.MovePosition(position);
            return;
        }
        missile.Transform.Rotation = rotation;
        missile.Transform.Position = position;
    }

    /// <summary>A trail's local position becomes (x + r, r', its z) with r, r' in [−spread, spread].</summary>
    public static void Jitter(Transform? trail, float x, float spread)
    {
        if (trail is null)
            return;
        var z = trail.LocalPosition.Z;
        trail.LocalPosition = new Vector3(x + RandomGen.Range(-spread, spread), RandomGen.Range(-spread, spread), z);
    }

    /// <summary>Strikes the first solid collider on the step's path, if any; true when the missile burst.</summary>
    public static bool SweepContact(Component missile, Vector3 from, Vector3 to)
    {
        if (!missile.Enabled || !CombatKit.Sweep(from, to, out var hit))
            return false;
        missile.Transform.Position = hit.Point;
        Contact(missile, hit.Collider);
        return !missile.Enabled;
    }

    /// <summary>The contact of either player missile: direct hit, ground or sea strike, splash, then the missile goes.</summary>
    public static void Contact(Component missile, Collider other)
    {
        if (other.Tag is Tags.Trajectory or Tags.Radar or Tags.Bullet or Tags.EnemyMissile || Master.GameState != eGameState.PLAYING
            || !missile.Enabled)
            return;
        // Spent: no second burst from another contact in the same step.
        missile.Enabled = false;
        var position = missile.Transform.Position;
        var atSeaLevel = new Vector3(position.X, 1f, position.Z);
        var element = other.SceneObject.GetComponent<DestroyableElement>();
        float radius;
        if (element is null || element.Destroyed)
        {
            var name = other.SceneObject.Name;
            if (name == ObjectNames.Ocean)
                CombatKit.Spawn(TemplatePaths.WaterMissileStrike, atSeaLevel, Quaternion.Identity);
            else if (name.Contains(SurfaceNames.Terrain, StringComparison.OrdinalIgnoreCase))
                CombatKit.Spawn(TemplatePaths.ArtilleryStrike, position, Quaternion.Identity);
            radius = GroundSplashRadius;
        }
        else
        {
            if (!element.Hit(DirectDamage))
                CombatKit.Spawn(TemplatePaths.BasicExplosion, atSeaLevel, Quaternion.Identity);
            radius = SplashRadius;
        }
        foreach (var near in CombatKit.DestructiblesNear(position, radius))
        {
            if (!near.Destroyed)
                near.Hit(SplashDamage);
        }
        SceneObject.Destroy(missile.SceneObject);
    }
}
