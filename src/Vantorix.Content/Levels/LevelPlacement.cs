using System.Globalization;
using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Content.Levels;

/// <summary>
/// What the level templates of a world set out beside its own things: the start pose, enemy groups on a waypoint,
/// landing marks with their smoke. Heights come from the world's surface function (ground, paving or sea), given as
/// <c>surface(x, z)</c>; the aircraft to follow is <see cref="FollowRoute"/>'s.
/// </summary>
internal static class LevelPlacement
{
    /// <summary>
    /// Where a level template puts the objects its steps look up by name: under the world's root
    /// <paramref name="worldRoot"/>, which the scene made before its interface, so a search by name meets the object
    /// itself before the radar blip or the target box named after it; under the level's own object when the scene
    /// has no such root.
    /// </summary>
    public static SceneObject Holder(SceneObject levelRoot, string worldRoot) => SceneObject.Find(worldRoot) ?? levelRoot;

    /// <summary>An airborne start <paramref name="height"/> metres over the ground under (x, z), heading <paramref name="heading"/>, gear up.</summary>
    public static void Airborne(Level level, Vector2 at, float height, float heading, float speed, float throttle = 0.72f)
    {
        level.RandomStart = false;
        level.StartX = at.X;
        level.StartY = height;
        level.StartZ = at.Y;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = throttle;
        level.StartCarrello = eGearState.UP;
        level.UseTimeSettings = false;
        level.LevelAvailableTime = 0f;
    }

    /// <summary>A start standing on the ground at (x, z): gear down, the throttle low.</summary>
    public static void Standing(Level level, Vector2 at, float heading)
    {
        Airborne(level, at, 1.5f, heading, 0f, 0f);
        level.StartCarrello = eGearState.DOWN;
    }

    /// <summary>
    /// A start parked on the carrier's deck (its first step puts it there), the carrier at point
    /// <paramref name="routePoint"/> of its route or anywhere on it. The collective waits at deck idle and the gear
    /// down: a helicopter left at hover power would lift off the moving deck by itself and drift into the island.
    /// </summary>
    public static void OnCarrier(Level level, Vector2 carrierArea, int? routePoint)
    {
        Airborne(level, carrierArea, 50f, 90f, 0f, throttle: Campaign1.Campaign1Missions.DeckIdle);
        level.StartCarrello = eGearState.DOWN;
        level.RandomStartCarrier = routePoint is null;
        level.CarrierStartFromPoint = routePoint ?? 0;
    }

    /// <summary>The heading from <paramref name="from"/> to <paramref name="to"/> (x, z), degrees in [0, 360).</summary>
    public static float Heading(Vector2 from, Vector2 to)
    {
        var d = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>
    /// A group of units to destroy, <paramref name="name"/> ("WPT1") under <paramref name="root"/> at
    /// <paramref name="centre"/>: a radar waypoint with a <see cref="DestroyableGroup"/> whose members are the units of
    /// <paramref name="units"/> (template path, place on the map, heading), named after it ("WPT1_1"...).
    /// <paramref name="score"/> gives a unit of a template its score in this group instead of the template's own.
    /// </summary>
    public static SceneObject Group(SceneObject root, string name, Vector2 centre, Func<float, float, float> surface,
        IReadOnlyList<(string Template, Vector2 At, float Heading)> units, Func<string, int?>? score = null)
    {
        var place = new SceneObject(name);
        place.Transform.SetParent(root.Transform, false);
        place.Transform.Position = new Vector3(centre.X, surface(centre.X, centre.Y), centre.Y);
        WorldPlan.RadarPlace(place, name);
        var group = place.AddComponent<DestroyableGroup>();
        for (var i = 0; i < units.Count; i++)
        {
            var (path, at, heading) = units[i];
            if (Resources.Load<Template>(path) is not { } template)
                continue;
            var unit = SceneObject.Instantiate(template, new Vector3(at.X, surface(at.X, at.Y), at.Y), Quaternion.CreateFromYawPitchRoll(heading * MathF.PI / 180f, 0f, 0f), place.Transform);
            unit.Name = name + "_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (unit.GetComponent<DestroyableElement>() is { } element)
            {
                if (score?.Invoke(path) is { } s)
                    element.Score = s;
                group.DestroyableElements.Add(element);
            }
        }
        return place;
    }

    /// <summary>
    /// A landing mark named <paramref name="name"/> ("LND1") at <paramref name="position"/>: the spot the landing
    /// and soldier steps aim at, with the orange smoke they light.
    /// </summary>
    public static SceneObject LandingMark(SceneObject root, string name, Vector3 position)
    {
        var mark = new SceneObject(name);
        mark.Transform.SetParent(root.Transform, false);
        mark.Transform.Position = position;
        var smoke = mark.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.StartColor = new Color(1f, 0.5f, 0.1f, 0.7f);
        smoke.StartSpeed = 3f;
        smoke.RateOverTime = 15f;
        // The smoke rises whichever way the mark is turned.
        mark.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
        return mark;
    }
}
