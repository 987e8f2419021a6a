using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Content.Levels;

/// <summary>
/// What level templates set out in their world, whichever world it is: the start pose, a named place with its radar
/// tag, a landing point with its smoke, an enemy group on a place and the units in it. Positions are world metres.
/// </summary>
internal static class LevelPlaces
{
    /// <summary>Starts the helicopter in the air at (x, z), <paramref name="height"/> above the ground under it as level creation measures it.</summary>
    public static void Airborne(Level level, Vector3 at, float height, float heading, float speed, float throttle = 0.72f)
    {
        level.RandomStart = false;
        level.StartX = at.X;
        level.StartY = height;
        level.StartZ = at.Z;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = throttle;
        level.StartCarrello = eGearState.UP;
        level.UseTimeSettings = false;
        level.LevelAvailableTime = 0f;
    }

    /// <summary>Starts the helicopter standing on its wheels at (x, z), engines at idle, gear down.</summary>
    public static void Grounded(Level level, Vector3 at, float heading, float above = 1.5f)
    {
        Airborne(level, at, above, heading, 0f, 0f);
        level.StartCarrello = eGearState.DOWN;
    }

    /// <summary>Heading from <paramref name="from"/> to <paramref name="to"/> (x, z), degrees in [0, 360).</summary>
    public static float Heading(Vector3 from, Vector3 to)
    {
        var d = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>An empty object named <paramref name="name"/> under <paramref name="root"/> at a world position.</summary>
    public static SceneObject Place(SceneObject root, string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        o.Transform.Position = at;
        return o;
    }

    /// <summary>A place that steps fly to, tagged as the radar's waypoint of its name.</summary>
    public static SceneObject Waypoint(SceneObject root, string name, Vector3 at)
    {
        var o = Place(root, name, at);
        var tag = o.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsWaypoint = true;
        return o;
    }

    /// <summary>A landing point: the smoke the landing and drop steps light on it when they begin.</summary>
    public static SceneObject LandingPoint(SceneObject root, string name, Vector3 at)
    {
        var o = Place(root, name, at);
        var smoke = o.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.StartColor = new Color(1f, 0.5f, 0.1f, 0.7f);
        smoke.StartSpeed = 3f;
        smoke.RateOverTime = 15f;
        return o;
    }

    /// <summary>
    /// One unit of a group: the template at a world position and heading; a mobile unit strays at most
    /// <paramref name="Leash"/> metres from its place (0 keeps the template's own reach).
    /// </summary>
    public readonly record struct Unit(string Template, Vector3 At, float Heading = 0f, float Leash = 0f);

    /// <summary>
    /// An enemy group on the place <paramref name="name"/> (its waypoint tag, its <see cref="DestroyableGroup"/>) with its
    /// units as children, "<c>name</c>_1", "<c>name</c>_2"...; its mobile units keep near the place. The group is
    /// destroyed once its last unit is.
    /// </summary>
    public static DestroyableGroup EnemyGroup(SceneObject root, string name, Vector3 at, IReadOnlyList<Unit> units)
    {
        var place = Waypoint(root, name, at);
        var group = place.AddComponent<DestroyableGroup>();
        for (var i = 0; i < units.Count; i++)
        {
            if (Spawn(place, units[i], name + "_" + (i + 1).ToString(CultureInfo.InvariantCulture)) is { } unit
                && unit.GetComponent<DestroyableElement>() is { } element)
                group.DestroyableElements.Add(element);
        }
        return group;
    }

    /// <summary>A unit under <paramref name="parent"/>, at home there (a patrol, a guard, or one of a group).</summary>
    public static SceneObject? Spawn(SceneObject parent, Unit unit, string name)
    {
        if (Resources.Load<Template>(unit.Template) is not { } template)
            return null;
        var o = SceneObject.Instantiate(template, unit.At, Quaternion.CreateFromYawPitchRoll(unit.Heading * MathF.PI / 180f, 0f, 0f), parent.Transform);
        o.Name = name;
        foreach (var mobile in o.GetComponentsInChildren<EnMobile>(true))
        {
            mobile.Center = parent.Transform;
            if (unit.Leash > 0f)
                mobile.Range = unit.Leash;
        }
        return o;
    }
}
