using System.Reflection;
using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>
/// Every name the game looks up, walked from its name constants: each template and resource path is registered,
/// each object, surface, tag, view and control is present where the game looks for it, each message has a
/// receiver. A name only the worlds of scenarios 2 to 5 hold stands in <see cref="OtherWorldsOnly"/> until they
/// are built; a name the game looks up and skips when absent stands in <see cref="Optional"/>.
/// </summary>
public sealed class NamedContentTests : ContentSceneFixture
{
    /// <summary>Names that only the worlds of scenarios 2 to 5 hold.</summary>
    private static readonly HashSet<string> OtherWorldsOnly =
    [
        TemplatePaths.Scenario2Terrain, TemplatePaths.Scenario3Terrain, TemplatePaths.Scenario4Terrain, TemplatePaths.Scenario5Terrain,
        TargetNames.BDG, TargetNames.RES, TargetNames.REL, TargetNames.PLT, TargetNames.FOR, TargetNames.FRI1, TargetNames.CRG1,
        TargetNames.CRG2, TargetNames.CRG3, TargetNames.CHP1, TargetNames.BUI1, TargetNames.BUI2, TargetNames.SUB1, TargetNames.SUB2,
        TargetNames.OIL1, TargetNames.ARP2, TargetNames.ARP3,
    ];

    /// <summary>Names the game looks up and does without when a scene or template has none (the Parts say so).</summary>
    private static readonly HashSet<string> Optional =
    [
        // The cockpit glass, the carrier's parked aircraft and the cockpit's refuelling probe (level creation).
        ObjectNames.GlassCanopy, ObjectNames.GlassFront, ObjectNames.ParkedAircraft, ObjectNames.Refuel,
        // Parts of aircraft with a hook or wings; the helicopter has neither.
        ObjectNames.HookCable, ObjectNames.FuseTrigger, ObjectNames.WingCollider, ObjectNames.WingTrigger,
        // Tags the level and the projectiles test for, which a world may not use.
        Tags.BoatTrail, Tags.LandingLights2, Tags.Over,
        // Surfaces of airfields with taxi and outer roads.
        SurfaceNames.StreetTaxi, SurfaceNames.OverOuterRoad,
        // The selector's release, which no code listens to (a scene may bind it).
        MessageNames.OnSelectionChange,
    ];

    /// <summary>Constants that name no resource: a shader, and the names of paths filled in elsewhere.</summary>
    private static readonly HashSet<string> NotResources = [TemplatePaths.BlurShader, TemplatePaths.Scenario2Terrain,
        TemplatePaths.Scenario3Terrain, TemplatePaths.Scenario4Terrain, TemplatePaths.Scenario5Terrain];

    private static void NoneMissing(IEnumerable<string> missing)
    {
        var list = missing.ToList();
        Assert.True(list.Count == 0, "missing: " + string.Join(", ", list));
    }

    private static IEnumerable<string> Values(Type group) =>
        NameCatalogue.Of(group).Select(v => v.Value).OfType<string>();

    private SceneObject[] LevelScene(string entry)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == entry);
        Host.LoadScene(SceneNames.Scene1);
        Host.RunSeconds(1f);
        Assert.NotNull(Level.ActiveLevel);
        return SceneObject.GetRootObjects();
    }

    /// <summary>Every object under <paramref name="roots"/>, active or not.</summary>
    private static IEnumerable<SceneObject> Everything(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            yield return root;
            foreach (var below in Everything(root.Transform.Children.Select(c => c.SceneObject)))
                yield return below;
        }
    }

    /// <summary>
    /// The object at the slash-separated <paramref name="path"/> as the game finds it: its first name anywhere in
    /// the scene, then children, active or not below it (a weather may hide a cloud deck).
    /// </summary>
    private static SceneObject? FindPath(string path)
    {
        var parts = path.Split('/');
        var at = SceneObject.Find(parts[0]);
        foreach (var part in parts.Skip(1))
            at = at?.FindChild(part);
        return at;
    }

    [Fact]
    public void EveryFixedTemplatePathTheGameLoads_IsRegistered()
    {
        var missing = Values(typeof(TemplatePaths))
            .Where(p => !p.Contains('{', StringComparison.Ordinal) && !NotResources.Contains(p) && !Resources.Exists(p));
        NoneMissing(missing);
    }

    [Fact]
    public void EveryClipPresetAndAircraftTheGameNames_HasItsResources()
    {
        var paths = Values(typeof(ClipNames)).Select(TemplatePaths.Audio)
            .Concat(Values(typeof(WeatherPresets)).Select(TemplatePaths.WeatherSet))
            .Concat(Master.Aircrafts.SelectMany(a => new[]
            {
                TemplatePaths.Aircraft(a.ID!), TemplatePaths.AircraftShadow(a.ID!), TemplatePaths.AircraftCockpit(a.ID!),
                TemplatePaths.AircraftMenu(a.ID!), TemplatePaths.Carrier(a.CarrierType!),
            }))
            .Concat(PlayBox.PlayBoxes.Where(b => b.ID.StartsWith("01", StringComparison.Ordinal)).Select(b => TemplatePaths.Level(b.levelName)))
            .Concat(Master.Scenarios.Select(s => s.Scene).Where(s => s == SceneNames.Scene1).Select(_ => TemplatePaths.Scene(new Vantorix.Game.Frontend.InFlight.MapLines().ResourceName)));
        NoneMissing(paths.Where(p => !Resources.Exists(p)));
    }

    [Fact]
    public void EveryWeaponExplosionAndLineATemplateNames_IsRegistered()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in Resources.PathsUnder("").Where(p => Resources.Load<object>(p) is Template).Where(p => !p.StartsWith("Levels/", StringComparison.Ordinal)))
        {
            var o = SceneObject.Instantiate(Resources.Load<Template>(path)!);
            foreach (var c in o.GetComponentsInChildren<Component>(true))
            {
                foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string)))
                {
                    if (f.GetValue(c) is not string { Length: > 0 } name)
                        continue;
                    var wanted = f.Name switch
                    {
                        "WeaponResourceName" => TemplatePaths.Weapon(name),
                        "ExplosionName" => TemplatePaths.Explosion(name),
                        _ => null,
                    };
                    if (wanted is not null && !Resources.Exists(wanted))
                        missing.Add($"{path}: {c.GetType().Name}.{f.Name} \"{name}\"");
                }
            }
            SceneObject.Destroy(o);
            Host.Step();
        }
        NoneMissing(missing);
    }

    [Theory]
    [InlineData("0107")]
    [InlineData("0125")]
    public void TheLevelScene_HoldsEveryObjectSurfaceAndTagTheGameLooksUp(string entry)
    {
        var everything = Everything(LevelScene(entry)).ToList();
        var level = Level.ActiveLevel!;
        // The tanker comes with the refuelling step; its trigger is in its template.
        everything.AddRange(Everything([SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.Tanker)!)]));
        var names = everything.Select(o => o.Name).ToHashSet(StringComparer.Ordinal);
        var tags = everything.Select(o => o.Tag).ToHashSet(StringComparer.Ordinal);
        // Shots and missiles carry their tags from their templates, enemy units theirs (their detection spheres).
        foreach (var path in new[] { TemplatePaths.Bullet, TemplatePaths.Weapon("SAM") })
            tags.Add(SceneObject.Instantiate(Resources.Load<Template>(path)!).Tag);
        foreach (var path in new[] { Vantorix.Content.Templates.Combat.CombatUnitTemplates.Tank, Vantorix.Content.Templates.Combat.EnemyUnitTemplates.Helicopter })
            tags.UnionWith(Everything([SceneObject.Instantiate(Resources.Load<Template>(path)!)]).Select(o => o.Tag));

        // The shadow is looked up on the menus' aircraft model (checked with the menu's views).
        var objects = Values(typeof(ObjectNames)).Select(n => n.Split('/')[^1]).Where(n => n != ObjectNames.Shadow);
        NoneMissing(objects.Concat(Values(typeof(SurfaceNames)).Where(n => n != SurfaceNames.ZonePrefix))
            .Where(n => !Optional.Contains(n) && !names.Contains(n)));
        NoneMissing(Values(typeof(Tags)).Where(t => !Optional.Contains(t) && !tags.Contains(t)));
        foreach (var path in new[] { ObjectNames.MainCameraPath, ObjectNames.AircraftCameraPath, ObjectNames.CloudsLayer1Path, ObjectNames.CloudsLayer2Path, ObjectNames.Clouds1Path, ObjectNames.Clouds2Path })
            Assert.True(FindPath(path) is not null, $"\"{path}\" is missing");
        Assert.NotNull(level.CockpitCamera);
        Assert.NotNull(level.InnerCockpitCamera);
        Assert.Contains(everything, o => o.Name == SurfaceNames.Terrain && o.Layer == Layers.Ground);
        Assert.Contains(everything, o => o.Name == ObjectNames.Ocean && o.Layer == Layers.Water);
        Assert.Contains(everything, o => o.GetComponent<Vantorix.Game.Aircraft.Aircraft>() is not null && o.Layer == Layers.Helicopter);
    }

    [Fact]
    public void TheLevelScene_HasEveryControlAndViewTheGameOpensByName()
    {
        var roots = LevelScene("0101");
        var level = Level.ActiveLevel!;
        var views = Everything(roots).Where(o => o.GetComponent<MenuView>() is not null).Select(o => o.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var view in new[] { ViewNames.InGame, ViewNames.Pause, ViewNames.Info, ViewNames.Map, ViewNames.Win, ViewNames.End, ViewNames.Replay })
            Assert.Contains(view, views);
        foreach (var control in new[] { ControlNames.Score, ControlNames.Throttle, ControlNames.FireMissile, ControlNames.FireFlares, ControlNames.Help })
            Assert.True(level.SingleControls.ContainsKey(control), $"no control named \"{control}\"");

        Host.LoadScene(SceneNames.Menu);
        Host.RunSeconds(1f);
        var menuViews = Everything(SceneObject.GetRootObjects()).Where(o => o.GetComponent<MenuView>() is not null).Select(o => o.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var view in new[] { ViewNames.Home, ViewNames.Campaign, ViewNames.Challenges, ViewNames.Aircraft, ViewNames.Meteo, ViewNames.Settings, ViewNames.Keys, ViewNames.Reset, ViewNames.Moregames, ViewNames.Exit, ViewNames.Debug })
            Assert.Contains(view, menuViews);
        foreach (var aircraft in Master.Aircrafts)
        {
            var model = SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.AircraftMenu(aircraft.ID!))!);
            Assert.True(model.FindDescendant(ObjectNames.Shadow) is not null, $"{aircraft.ID}'s menu model has no \"{ObjectNames.Shadow}\"");
        }

        Host.LoadScene(SceneNames.Intro);
        Host.RunSeconds(0.5f);
        Assert.Contains(Everything(SceneObject.GetRootObjects()), o => o.Name == ViewNames.Intro && o.GetComponent<MenuView>() is not null);
    }

    [Fact]
    public void EveryTargetOfScenario1_IsAnObjectOfItsWorld()
    {
        var names = Everything(LevelScene("0125")).Select(o => o.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var target in new[] { TargetNames.ARP1, TargetNames.WPT1, TargetNames.WPT2, TargetNames.WPT3, TargetNames.WPT4, TargetNames.LND1, TargetNames.LND2, TargetNames.CAR })
            Assert.Contains(target, names);
        Assert.All(Values(typeof(TargetNames)), t => Assert.True(names.Contains(t) || OtherWorldsOnly.Contains(t) || t == TargetNames.DEL7, t));
    }

    [Fact]
    public void EveryMessageTheGameSendsByName_HasAReceiver()
    {
        var methods = new[] { typeof(Level).Assembly, typeof(ContentAssembly).Assembly, typeof(SceneObject).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Select(m => m.Name)
            .ToHashSet(StringComparer.Ordinal);
        NoneMissing(Values(typeof(MessageNames)).Where(m => !methods.Contains(m) && !Optional.Contains(m)));
    }

    [Fact]
    public void EverySceneTheGameLoads_IsRegistered()
    {
        var scenes = Values(typeof(SceneNames)).Where(s => s is not SceneNames.LevelScenePrefix and not SceneNames.LowSuffix);
        NoneMissing(scenes.Where(s => !Scenes.Exists(s)));
        Assert.All(Enumerable.Range(1, 5), n => Assert.True(Scenes.Exists(SceneNames.LevelScene(n) + SceneNames.LowSuffix)));
    }
}
