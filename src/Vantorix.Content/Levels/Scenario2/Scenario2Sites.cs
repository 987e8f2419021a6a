using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Content.Levels.Scenario2;

/// <summary>
/// What scenario 2's level templates share: their start poses, the places their steps point at ("LND1", "RES",
/// "WPT1") made where each level wants them, the enemy groups on those places, soldiers to rescue and trains.
/// </summary>
internal static class Scenario2Sites
{
    /// <summary>The ground or the sea at (x, z), metres.</summary>
    public static float Surface(float x, float z) => MathF.Max(Scenario2World.GroundHeight(x, z), Scenario2World.SeaLevel);

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>Heading from <paramref name="from"/> to <paramref name="to"/> (x, z), degrees in [0, 360).</summary>
    public static float Heading(Vector2 from, Vector2 to)
    {
        var d = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>
    /// A start in the air at (x, z) <paramref name="at"/>, <paramref name="height"/> over the ground or the sea, heading
    /// <paramref name="heading"/> at <paramref name="speed"/>; gear up, the throttle at a cruise.
    /// </summary>
    public static void Airborne(Level level, Vector2 at, float height, float heading, float speed)
    {
        level.RandomStart = false;
        level.RandomStartCarrier = true;
        // The start height counts from the ground below, which at sea is its floor.
        var ground = Scenario2World.GroundHeight(at.X, at.Y);
        level.StartX = at.X;
        level.StartY = Surface(at.X, at.Y) + height - ground;
        level.StartZ = at.Y;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = 0.72f;
        level.StartCarrello = eGearState.UP;
        level.UseTimeSettings = false;
        level.LevelAvailableTime = 0f;
    }

    /// <summary>An airborne start <paramref name="distance"/> metres from <paramref name="target"/>, on the bearing <paramref name="bearing"/> from it, heading for it.</summary>
    public static void Toward(Level level, Vector2 target, float bearing, float distance, float height, float speed)
    {
        var a = bearing * MathF.PI / 180f;
        var at = target + new Vector2(MathF.Sin(a), MathF.Cos(a)) * distance;
        Airborne(level, at, height, Heading(at, target), speed);
    }

    /// <summary>
    /// A place the level's steps point at, named <paramref name="name"/>, at <paramref name="at"/>: its radar tag and
    /// the orange smoke that the landing and drop steps light.
    /// </summary>
    public static SceneObject Place(SceneObject root, string name, Vector3 at, bool smoke = true)
    {
        var place = new SceneObject(name);
        place.Transform.SetParent(root.Transform, false);
        place.Transform.Position = at;
        var tag = place.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsWaypoint = true;
        if (!smoke)
            return place;
        var particles = place.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.StartColor = new Color(1f, 0.5f, 0.1f, 0.7f);
        particles.StartSpeed = 3f;
        particles.RateOverTime = 15f;
        return place;
    }

    /// <summary>A place on the ground (or the sea) at (x, z).</summary>
    public static SceneObject Place(SceneObject root, string name, Vector2 at, bool smoke = true) =>
        Place(root, name, new Vector3(at.X, Surface(at.X, at.Y), at.Y), smoke);

    /// <summary>
    /// The enemy group "WPT1" at <paramref name="centre"/>: the units in a ring of <paramref name="radius"/> metres round it,
    /// each a member of the group, then those of <paramref name="medium"/> and <paramref name="hard"/> under the level's
    /// difficulty groups (switched on by the mission at difficulty 1 and 2), members too while they are there.
    /// </summary>
    public static DestroyableGroup Group(SceneObject root, Vector2 centre, float radius, string[] units, string[]? medium = null, string[]? hard = null)
    {
        var place = Place(root, TargetNames.WPT1, centre, smoke: false);
        var group = place.AddComponent<DestroyableGroup>();
        var level = root.GetComponent<Vantorix.Game.Levels.Kinds.Level_Mission>();
        var all = units.Select(u => (u, (SceneObject?)null))
            .Concat((medium ?? []).Select(u => (u, (SceneObject?)Difficulty(root, level, hard: false))))
            .Concat((hard ?? []).Select(u => (u, (SceneObject?)Difficulty(root, level, hard: true)))).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            var (path, parent) = all[i];
            var angle = i * MathF.Tau / all.Count + 0.4f;
            var at = centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
            var unit = Unit(path, at, angle + MathF.PI, (parent ?? place).Transform, TargetNames.WPT1 + "_" + (i + 1).ToString(CultureInfo.InvariantCulture));
            if (unit?.GetComponent<DestroyableElement>() is { } element)
                group.DestroyableElements.Add(element);
        }
        return group;
    }

    /// <summary>An enemy unit of the template at <paramref name="path"/> on the ground at (x, z), facing <paramref name="yawRadians"/>.</summary>
    public static SceneObject? Unit(string path, Vector2 at, float yawRadians, Transform parent, string name)
    {
        if (Resources.Load<Template>(path) is not { } template)
            return null;
        var lift = path == Templates.Combat.EnemyUnitTemplates.Helicopter ? 120f : 0f;
        var position = new Vector3(at.X, Surface(at.X, at.Y) + lift, at.Y);
        var unit = SceneObject.Instantiate(template, position, Quaternion.CreateFromYawPitchRoll(yawRadians, 0f, 0f), parent);
        unit.Name = name;
        return unit;
    }

    /// <summary>The level's group of units for difficulty 1 and up ("Medium") or 2 ("Hard"), made at first need, switched off.</summary>
    public static SceneObject Difficulty(SceneObject root, Vantorix.Game.Levels.Kinds.Level_Mission? level, bool hard)
    {
        var name = hard ? "Hard" : "Medium";
        if (root.FindChild(name) is { } made)
            return made;
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        o.SetActive(false);
        if (level is not null)
        {
            if (hard)
                level.Hard = o;
            else
                level.Medium = o;
        }
        return o;
    }

    /// <summary>Soldiers waiting at <paramref name="place"/> to be picked up, standing round it within a few metres, leashed to it.</summary>
    public static void Soldiers(SceneObject place, int count)
    {
        var at = Flat(place.Transform.Position);
        for (var i = 0; i < count; i++)
        {
            var angle = (i * 55f - 30f) * MathF.PI / 180f;
            var p = at + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 12f;
            SoldierTemplates.PlaceSealRescue(new Vector3(p.X, Surface(p.X, p.Y), p.Y), place.Transform, 100f, 180f + i * 55f - 30f);
        }
    }

    /// <summary>Builds <paramref name="train"/> into the level (under its template's root) and sets it running.</summary>
    public static void Run(SceneObject root, Train train)
    {
        var site = new WorldSite(root, Scenario2World.Terrain, LowDetail: false);
        train.Build(site);
        train.BuildForLevel(site);
    }
}
