using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Content.Levels.Scenario5;

/// <summary>One enemy unit of a group: its template and where it stands relative to the group's place (x, z), metres.</summary>
internal readonly record struct EnemyPost(string Template, Vector2 Offset, float Heading = 0f);

/// <summary>
/// What the level templates of scenario 5 share: start poses over its world (the start height counts from the
/// ground the level's ray meets, which off the coast is the sea floor), the enemy group on a "WPT1" of a level's
/// own, soldiers waiting on a deck.
/// </summary>
internal static class Scenario5Placement
{
    /// <summary>The cloud base the entries' weather keeps: 0.5 puts it about 2100 m up, over the mountains.</summary>
    public const float CloudsHeight = 0.5f;

    /// <summary>Sets an airborne start <paramref name="height"/> metres above the ground or the sea at (x, z).</summary>
    public static void Airborne(Level level, float x, float z, float height, float heading, float speed)
    {
        level.RandomStart = false;
        level.RandomStartCarrier = true;
        level.StartX = x;
        level.StartY = Scenario5World.SurfaceHeight(x, z) + height - Scenario5World.GroundHeight(x, z);
        level.StartZ = z;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = 0.72f;
        level.StartCarrello = eGearState.UP;
        // The entry's own weather (its wind, cover, fog and precipitation) is what the preset applies.
        level.UseTimeSettings = true;
        level.SettingsCloudsHeight = CloudsHeight;
        level.LevelAvailableTime = 0f;
    }

    /// <summary>The same, heading for <paramref name="toward"/> (x, z).</summary>
    public static void Airborne(Level level, Vector2 from, Vector2 toward, float height, float speed) =>
        Airborne(level, from.X, from.Y, height, Heading(from, toward), speed);

    /// <summary>Parked on the carrier's catapult below hover power with the gear down (the take-off step puts it there).</summary>
    public static void OnCarrier(Level level)
    {
        Airborne(level, Scenario5World.CarrierLoop.X, Scenario5World.CarrierLoop.Y, 50f, 90f, 0f);
        level.StartPotenza = 0f;
        level.StartCarrello = eGearState.DOWN;
        level.RandomStartCarrier = true;
    }

    /// <summary>Heading from <paramref name="from"/> to <paramref name="to"/> (x, z), degrees in [0, 360).</summary>
    public static float Heading(Vector2 from, Vector2 to)
    {
        var d = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>
    /// A "WPT1" of the level's own at (x, z) on the ground or the sea, tagged for the radar, with the enemy
    /// <paramref name="units"/> round it as the members of its <see cref="DestroyableGroup"/>; mobile units keep
    /// within <paramref name="leash"/> metres of it.
    /// </summary>
    public static SceneObject Enemies(SceneObject root, Vector2 at, IReadOnlyList<EnemyPost> units, float leash = 600f)
    {
        var place = new SceneObject(TargetNames.WPT1);
        place.Transform.SetParent(root.Transform, false);
        place.Transform.Position = new Vector3(at.X, Scenario5World.SurfaceHeight(at.X, at.Y), at.Y);
        var tag = place.AddComponent<TargetTag>();
        tag.Name = TargetNames.WPT1;
        tag.IsWaypoint = true;
        var group = place.AddComponent<DestroyableGroup>();
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (Resources.Load<Template>(u.Template) is not { } template)
                continue;
            var p = at + u.Offset;
            var y = u.Template == EnemyUnitTemplates.Ship ? Scenario5World.SeaLevel : Scenario5World.SurfaceHeight(p.X, p.Y);
            if (u.Template == EnemyUnitTemplates.Helicopter)
                y += 120f;
            var unit = SceneObject.Instantiate(template, new Vector3(p.X, y, p.Y), Quaternion.CreateFromYawPitchRoll(u.Heading * MathF.PI / 180f, 0f, 0f), place.Transform);
            unit.Name = TargetNames.WPT1 + "_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            foreach (var mobile in unit.GetComponentsInChildren<EnMobile>(true))
            {
                mobile.Center = place.Transform;
                mobile.Range = leash;
            }
            if (unit.GetComponent<DestroyableElement>() is { } element)
                group.DestroyableElements.Add(element);
        }
        return place;
    }

    /// <summary>
    /// Soldiers waiting at <paramref name="spots"/> (world positions on a deck or the ground), leashed to
    /// <paramref name="range"/> metres of a home point in their middle, facing it.
    /// </summary>
    public static void Soldiers(SceneObject root, IReadOnlyList<Vector3> spots, float range)
    {
        var middle = Vector3.Zero;
        foreach (var s in spots)
            middle += s;
        middle /= spots.Count;
        var home = new SceneObject("SoldiersHome");
        home.Transform.SetParent(root.Transform, false);
        home.Transform.Position = middle;
        foreach (var s in spots)
            SoldierTemplates.PlaceSealRescue(s, home.Transform, range, Heading(new Vector2(s.X, s.Z), new Vector2(middle.X, middle.Z)));
    }
}
