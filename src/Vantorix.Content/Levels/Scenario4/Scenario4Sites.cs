using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>What scenario 4's level templates share: where their things stand, and what they set out in the world.</summary>
internal static class Scenario4Sites
{
    /// <summary>
    /// Where a template puts the objects its steps and scripts find by name: under the world's root "Scenario4", which
    /// the scene made before its interface, so that a search by name meets the object before the head-up box named
    /// after it.
    /// </summary>
    public static SceneObject Holder(SceneObject levelRoot) => LevelPlacement.Holder(levelRoot, Scenario4World.Plan.RootName);

    /// <summary>What stands at (x, z): the paving, the ground or the sea, as a position.</summary>
    public static Vector3 Surface(float x, float z) => new(x, Scenario4World.Surface(x, z), z);

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>An airborne start <paramref name="height"/> metres over the surface at <paramref name="at"/>, heading for <paramref name="toward"/>.</summary>
    public static void Airborne(Level level, Vector3 at, float height, Vector3 toward, float speed) =>
        LevelPlacement.Airborne(level, Flat(at), Scenario4World.StartHeight(at.X, at.Z, height), LevelPlacement.Heading(Flat(at), Flat(toward)), speed);

    /// <summary>Builds <paramref name="part"/> of the world kit into a level, with what it needs in a level scene.</summary>
    public static void Add(SceneObject holder, IWorldPart part)
    {
        var site = new WorldSite(holder, Scenario4World.Terrain, Vantorix.Engine.Core.Scenes.ActiveName.EndsWith(Vantorix.Game.Shared.Names.SceneNames.LowSuffix, StringComparison.Ordinal));
        part.Build(site);
        part.BuildForLevel(site);
    }

    /// <summary>The middle of the carrier's loop, where the carrier levels start before the first step parks the helicopter on the deck.</summary>
    public static Vector2 CarrierWaters => Scenario4World.CarrierLoop.Centre;

    /// <summary>An empty object named <paramref name="name"/> under <paramref name="parent"/> at a world position.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.Position = at;
        return o;
    }

    /// <summary>
    /// One unit of a group: the template at (x, z) and heading; a mobile unit strays at most <paramref name="Leash"/>
    /// metres from its group's place (0 keeps the template's own reach).
    /// </summary>
    public readonly record struct Unit(string Template, Vector2 At, float Heading = 0f, float Leash = 0f);

    /// <summary>An enemy group on the place <paramref name="name"/> (<see cref="LevelPlacement.Group"/>), its mobile units at home there.</summary>
    public static DestroyableGroup Group(SceneObject holder, string name, Vector2 centre, IReadOnlyList<Unit> units)
    {
        var place = LevelPlacement.Group(holder, name, centre, Scenario4World.Surface, units.Select(u => (u.Template, u.At, u.Heading)).ToList());
        var group = place.GetComponent<DestroyableGroup>()!;
        for (var i = 0; i < group.DestroyableElements.Count && i < units.Count; i++)
            Home(group.DestroyableElements[i].SceneObject, place.Transform, units[i].Leash);
        return group;
    }

    /// <summary>A unit of no group with its own home at (x, z): it pays its score when destroyed.</summary>
    public static SceneObject? Patrol(SceneObject holder, string name, Unit unit)
    {
        var home = Place(holder, name + "Home", Surface(unit.At.X, unit.At.Y));
        if (Resources.Load<Template>(unit.Template) is not { } template)
            return null;
        var o = SceneObject.Instantiate(template, home.Transform.Position, Quaternion.CreateFromYawPitchRoll(unit.Heading * MathF.PI / 180f, 0f, 0f), home.Transform);
        o.Name = name;
        Home(o, home.Transform, unit.Leash);
        return o;
    }

    private static void Home(SceneObject unit, Transform home, float leash)
    {
        foreach (var mobile in unit.GetComponentsInChildren<EnMobile>(true))
        {
            mobile.Center = home;
            if (leash > 0f)
                mobile.Range = leash;
        }
    }
}
