using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Heli = Vantorix.Game.Aircraft.Aircraft;

namespace Vantorix.Game.Combat;

/// <summary>Small pieces the weapons, projectiles and destructibles share.</summary>
internal static class CombatKit
{
    /// <summary>Names of the helicopter's sensor colliders that projectiles damage.</summary>
    public static bool IsHelicopterSensorName(string name) =>
        name is ObjectNames.FuseCollider or ObjectNames.FuseTrigger or ObjectNames.WingCollider or ObjectNames.WingTrigger;

    /// <summary>The helicopter that carries <paramref name="collider"/> (on its object or above it), if any.</summary>
    public static Heli? HelicopterOf(Collider collider) =>
        collider.SceneObject.GetComponentInParent<Heli>();

    /// <summary>The active level's helicopter, when there is one and it is alive.</summary>
    public static Heli? ActiveHelicopter => LevelBase.ActiveLevel?.ActiveAircraft is { IsAlive: true } a ? a : null;

    /// <summary>Instantiates the template at <paramref name="path"/>, or does nothing (with the loader's warning) when it is missing.</summary>
    public static SceneObject? Spawn(string path, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (string.IsNullOrEmpty(path) || Resources.Load<Template>(path) is not { } template)
            return null;
        return SceneObject.Instantiate(template, position, rotation, parent);
    }

    /// <summary>Plays every particle system on <paramref name="o"/> and its active children.</summary>
    public static void PlayParticles(SceneObject o)
    {
        foreach (var ps in o.GetComponentsInChildren<ParticleSystem>())
            ps.Play();
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= 1e-4f || angle <= maxDegrees)
            return to;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>
    /// An explosion push on <paramref name="body"/>: a force of <paramref name="force"/> newtons for one step, away
    /// from <paramref name="centre"/>, falling off linearly to nothing at <paramref name="radius"/> metres.
    /// </summary>
    public static void AddExplosionForce(Rigidbody body, float force, Vector3 centre, float radius)
    {
        var offset = body.WorldCenterOfMass - centre;
        var distance = offset.Length();
        if (radius <= 0f || distance >= radius)
            return;
        var direction = distance > 1e-4f ? offset / distance : Vector3.UnitY;
        body.AddForce(direction * force * (1f - distance / radius), ForceMode.Force);
    }

    /// <summary>
    /// Every destructible with an enabled collider (trigger or solid) on its own object within
    /// <paramref name="radius"/> metres of <paramref name="centre"/>, each once, in scene order.
    /// </summary>
    public static List<DestroyableElement> DestructiblesNear(Vector3 centre, float radius)
    {
        var found = new List<DestroyableElement>();
        foreach (var element in SceneObject.FindObjectsOfType<DestroyableElement>())
        {
            foreach (var c in element.SceneObject.GetComponents<Collider>())
            {
                if (c.Enabled && Within(c, centre, radius))
                {
                    found.Add(element);
                    break;
                }
            }
        }
        return found;
    }

    /// <summary>
    /// The active helicopter once for each of its enabled colliders (triggers included) within
    /// <paramref name="radius"/> metres, optionally only those whose object name passes <paramref name="named"/>.
    /// </summary>
    public static IEnumerable<Heli> HelicopterCollidersNear(Vector3 centre, float radius, Func<string, bool>? named = null)
    {
        if (ActiveHelicopter is not { } heli)
            yield break;
        foreach (var c in heli.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (c.Enabled && (named is null || named(c.SceneObject.Name)) && Within(c, centre, radius))
                yield return heli;
        }
    }

    /// <summary>True when the collider's world box comes within <paramref name="radius"/> of <paramref name="centre"/>.</summary>
    public static bool Within(Collider c, Vector3 centre, float radius)
    {
        var b = c.Bounds;
        var nearest = Vector3.Clamp(centre, b.Min, b.Max);
        return Vector3.DistanceSquared(nearest, centre) <= radius * radius;
    }

    /// <summary>
    /// The first solid collider on the straight path from <paramref name="from"/> to <paramref name="to"/>: a fast
    /// projectile moves tens of metres a step, past anything thinner than that between two overlap tests.
    /// </summary>
    public static bool Sweep(Vector3 from, Vector3 to, out RaycastHit hit)
    {
        hit = default;
        var path = to - from;
        var length = path.Length();
        return length > 1e-4f && Physics.Raycast(from, path / length, out hit, length);
    }

    private static int _lastInstanceId;

    /// <summary>A whole number no other spawned weapon object has had in this run (missiles are named by it).</summary>
    public static int NextInstanceId() => Interlocked.Increment(ref _lastInstanceId);

    /// <summary>Yaw in degrees of the horizontal bearing from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Bearing(Vector3 from, Vector3 to) =>
        MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}
