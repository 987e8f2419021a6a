using Vantorix.Content.Environment;
using Vantorix.Content.Templates.Replay;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A scenario's world, declared as data: its terrain recipe, a table of placed things and the replay's fixed
/// camera spots. <see cref="Build()"/> makes the whole level scene world from it: terrain and "Surroundings",
/// every part in table order, "Sun" and "Sun1", the weather's water and clouds, then what only a level needs
/// (radar tags, pad smoke, the carrier's turn zones) and the rig of <see cref="LevelSceneRig"/>.
/// <example>
/// A new world is a static class with its places as fields, its landform and its plan (static fields initialise
/// top to bottom, so the places come before the terrain that levels them and the plan that lists them):
/// <code>
/// public static class Scene2World
/// {
///     public static readonly Airbase Arp1 = new("ARP1", new Vector3(-2000f, 40f, 1500f), Heading: 90f);
///     public static readonly Helipad Lnd1 = new("LND1", new Vector3(3000f, 220f, -4000f));
///     public static readonly Town Town1 = new("Town1", new Vector2(500f, 800f), Level: 45f) { Heading = 30f, Style = TownStyle.City };
///     public static readonly TerrainRecipe Terrain = new()
///     {
///         Landform = Landform,                      // (x, z) → metres: the world's own hills and valleys
///         Shapers = [Lnd1, Arp1, Town1],            // every part that levels its ground, in order
///         Trees = new TreePlanting(6000, 1500) { Keep = (x, z, h) => ... },
///     };
///     public static readonly WorldPlan Plan = new("Scenario2", Terrain)
///     {
///         Parts =
///         [
///             new Sea(), Arp1, Lnd1,
///             Town1,
///             new Buildings("Farm", [new Building(BuildingKind.House, new Vector2(2600f, -3000f), new Vector3(10f, 5.6f, 8f))]),
///             new Road("Road1", [new(-2000f, 1500f), new(0f, 900f), new(500f, 800f)]),
///             new Waypoint("WPT1", 1500f, 1800f),
///             new CarrierRoute(new Vector2(-9500f, -1000f), 1700f, 3200f),
///         ],
///         Atmosphere = new Atmosphere { SkyName = "Railway Sky" },
///         ReplaySpots = [new("tower", Arp1.PointAt(300f, 25f, 330f))],
///     };
///     public static float GroundHeight(float x, float z) => Terrain.GroundHeight(x, z);
///     private static float Landform(float x, float z) => ...;
/// }
/// </code>
/// and the scenario's content module registers it: <c>LevelScenes.Worlds[2] = Scene2World.Plan.Build;</c>.
/// A thing no other world has (a dam, a refinery unit) is a record of the world's own implementing
/// <see cref="IWorldPart"/> (and <see cref="IGroundShaper"/> when it levels its ground).
/// </example>
/// </summary>
/// <param name="RootName">Name of the world's root object ("Scenario1").</param>
/// <param name="Terrain">The terrain recipe.</param>
public sealed record WorldPlan(string RootName, TerrainRecipe Terrain)
{
    /// <summary>The placed things, built in this order.</summary>
    public IReadOnlyList<IWorldPart> Parts { get; init; } = [];

    public Atmosphere Atmosphere { get; init; } = new();

    /// <summary>The replay's fixed camera spots of this world.</summary>
    public IReadOnlyList<ReplayCameraSet.Spot> ReplaySpots { get; init; } = [];

    /// <summary>
    /// The name under "Scenarios/" of the terrain templates that level creation loads by materials level
    /// ("Scenario2Terrain": "Scenarios/Scenario2Terrain0" and "Scenarios/Scenario2Terrain1"; see
    /// <see cref="RegisterTerrainTemplates"/>). With a name, the level scene leaves the terrain out; without one
    /// (scene 1) the terrain is part of the scene.
    /// </summary>
    public string? TerrainTemplate { get; init; }

    /// <summary>
    /// Builds the level scene's world into the scene being loaded; a scene whose name ends in "low" gets the
    /// low-detail world.
    /// </summary>
    public void Build()
    {
        var low = Vantorix.Engine.Core.Scenes.ActiveName.EndsWith(SceneNames.LowSuffix, StringComparison.Ordinal);
        var site = BuildWorld(new SceneObject(RootName), low, withTerrain: TerrainTemplate is null);
        foreach (var part in Parts)
            part.BuildForLevel(site);
        LevelSceneRig.Build(ReplaySpots);
    }

    /// <summary>
    /// Registers the two terrain templates of <see cref="TerrainTemplate"/>: materials level 0 the lighter one (a
    /// quarter of the trees, drawn less far, coarser distance levels), level 1 the full one. Each makes "terrain" and
    /// "Surroundings" under its instance.
    /// </summary>
    public void RegisterTerrainTemplates()
    {
        if (TerrainTemplate is not { Length: > 0 } name)
            throw new InvalidOperationException($"{RootName}: the plan has no {nameof(TerrainTemplate)} to register.");
        for (var level = 0; level <= 1; level++)
        {
            var light = level == 0;
            Resources.RegisterTemplate(TemplatePaths.Scenario(name + level.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                root => TerrainBuilder.Build(new WorldSite(root, Terrain, light), Parts));
        }
    }

    /// <summary>Builds the world alone under <paramref name="root"/> (no level behaviour, no rig), as preview scenes show it.</summary>
    public WorldSite BuildWorld(SceneObject root, bool lowDetail = false) => BuildWorld(root, lowDetail, withTerrain: true);

    private WorldSite BuildWorld(SceneObject root, bool lowDetail, bool withTerrain)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var part in Parts)
        {
            // A levelling part left out of the terrain's shapers would stand on unlevelled ground.
            if (part is IGroundShaper { LevelsGround: true } shaper && !Terrain.Shapers.Contains(shaper))
                throw new InvalidOperationException($"{RootName}: {part} levels its ground but is not among the {nameof(TerrainRecipe.Shapers)} of the terrain.");
        }
        var site = new WorldSite(root, Terrain, lowDetail);
        if (withTerrain)
            TerrainBuilder.Build(site, Parts);
        foreach (var part in Parts)
            part.Build(site);
        site.Batches.Emit(root);
        Atmosphere.Build(root);
        EnvironmentScene.Dress(root);
        return site;
    }

    /// <summary>Tags <paramref name="place"/> as a radar waypoint named <paramref name="name"/>.</summary>
    internal static void RadarPlace(SceneObject place, string name)
    {
        var tag = place.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsWaypoint = true;
    }
}
