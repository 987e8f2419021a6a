using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Pilot.Tests.Flying;

namespace Vantorix.Pilot.Tests.Fighting;

/// <summary>
/// What the pilot knows of the weapons, as the cockpit shows it: where the door gun points (its sight beam), how
/// many missiles and flares are left; and the look out of the window that tells whether a target can be seen.
/// </summary>
public static class Armament
{
    public static AircraftMachineGun? Gun(Gauges g) => g.Helicopter.MachineGun as AircraftMachineGun;

    /// <summary>Missiles that can be fired: those aboard, when the missile button is there to fire them.</summary>
    public static int Missiles(Gauges g) => ButtonShown("FireMissile") ? (g.Helicopter.AircraftMissiles as AircraftWeapon)?.Ammo ?? 0 : 0;

    public static int Flares(Gauges g) => ButtonShown("FireFlares") ? (g.Helicopter.AircraftFlares as AircraftWeapon)?.Ammo ?? 0 : 0;

    /// <summary>Whether a control of the cockpit panel is on the screen (a level can take one away); true without a panel.</summary>
    private static bool ButtonShown(string name) =>
        Vantorix.Game.Levels.Level.ActiveLevel?.SingleControls.GetValueOrDefault(name) is not Component control
        || (control.IsAlive && control.SceneObject.ActiveInHierarchy);

    /// <summary>Whether a missile may be used on a target (a gunnery board fails the training when a missile hits it).</summary>
    public static bool TakesMissiles(SceneObject target) => target.GetComponent<DestroyableTraining>() is not { Missile: false };

    /// <summary>The middle of what can be seen of a target: its first solid collider, else its position.</summary>
    public static Vector3 AimPoint(SceneObject target)
    {
        foreach (var c in target.GetComponentsInChildren<Collider>())
        {
            if (!c.IsTrigger && c.Enabled)
                return c.Bounds.Center;
        }
        return target.Transform.Position;
    }

    /// <summary>Whether nothing of the ground or sea stands between two points.</summary>
    public static bool InSight(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1f)
            return true;
        // Stop short of the target: it may stand on the ground the ray would meet.
        return !Physics.Raycast(from, d / length, length - 8f, Gauges.GroundMask);
    }

    /// <summary>
    /// Whether a missile fired from <paramref name="from"/> toward <paramref name="direction"/> (flat) has room: it
    /// leaves a few degrees below the horizon and sags before it steers, so the ground must be clear of its first
    /// few hundred metres.
    /// </summary>
    public static bool LaunchClear(Vector3 from, Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-6f)
            return false;
        var flat = Vector2.Normalize(direction);
        foreach (var (dip, reach) in new[] { (6f, 500f), (10f, 300f) })
        {
            var r = dip * MathF.PI / 180f;
            var ray = new Vector3(flat.X * MathF.Cos(r), -MathF.Sin(r), flat.Y * MathF.Cos(r));
            if (Physics.Raycast(from, ray, reach, Gauges.GroundMask))
                return false;
        }
        return true;
    }

    /// <summary>Distance (m) by which a ray from <paramref name="origin"/> along <paramref name="direction"/> misses a point; infinite behind it.</summary>
    public static float Miss(Vector3 origin, Vector3 direction, Vector3 point)
    {
        var along = Vector3.Dot(point - origin, direction);
        if (along <= 0f)
            return float.PositiveInfinity;
        return Vector3.Distance(origin + direction * along, point);
    }
}
