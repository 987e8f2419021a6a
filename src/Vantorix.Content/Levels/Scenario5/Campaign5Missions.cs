using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Campaign;
using static Vantorix.Content.Levels.Scenario5.Scenario5Placement;

namespace Vantorix.Content.Levels.Scenario5;

/// <summary>
/// The six missions of scenario 5 ("level5mission01".."level5mission06") in scene5. Each brings its own "WPT1" with
/// its enemy group: the guns on the islet off the enemy's platform "PLT" (5-1), a patrol on the western shore (5-2),
/// the escort of the cargo ships in their channel (5-3), a convoy on the road to the radar hill (5-4) and the last
/// position on the way to the research station (5-6); 5-5 brings the load "FOR" and the enemy helicopter "CHP1".
/// The platforms, the cargo ships, "REL" and "LND1" are the world's.
/// </summary>
public sealed class Campaign5Missions : IContentModule
{
    public static readonly string[] Entries = ["0501", "0502", "0503", "0504", "0505", "0506"];

    /// <summary>Where the enemy helicopter of 5-5 waits, between the carrier's sea and the cargo ships.</summary>
    public static readonly Vector2 Chp1At = new(-200f, 5900f);

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level5mission01"), Mission01);
        Resources.RegisterTemplate(TemplatePaths.Level("level5mission02"), Mission02);
        Resources.RegisterTemplate(TemplatePaths.Level("level5mission03"), Mission03);
        Resources.RegisterTemplate(TemplatePaths.Level("level5mission04"), Mission04);
        Resources.RegisterTemplate(TemplatePaths.Level("level5mission05"), Mission05);
        Resources.RegisterTemplate(TemplatePaths.Level("level5mission06"), Mission06);
    }

    /// <summary>5-1: off the carrier to the guns on the islet by "PLT", then the two survivors on its helideck.</summary>
    private static void Mission01(SceneObject root)
    {
        var level = root.AddComponent<Level5_Mission01>();
        OnCarrier(level);
        Enemies(root, new Vector2(6100f, 5200f),
        [
            new(CombatUnitTemplates.GunSite, new(-60f, 40f)), new(CombatUnitTemplates.SamSite, new(50f, -30f)),
            new(EnemyUnitTemplates.Ship, new(-500f, 450f), 60f), new(EnemyUnitTemplates.Ship, new(520f, -420f), 240f),
        ], leash: 500f);
        var deck = Scenario5World.Plt.PointAt(Scenario5World.SeaLevel, OilPlatform.HelideckTop);
        Soldiers(root, [deck + new Vector3(-3f, 0f, 2f), deck + new Vector3(3f, 0f, -2f)], 6f);
    }

    /// <summary>5-2: airborne over the sea north of the fjord, the patrol on the western shore, then back to the carrier.</summary>
    private static void Mission02(SceneObject root)
    {
        var level = root.AddComponent<Level5_Mission02>();
        var wpt1 = new Vector2(-3600f, 1800f);
        Airborne(level, new Vector2(-300f, 6600f), wpt1, 200f, 40f);
        Enemies(root, wpt1,
        [
            new(CombatUnitTemplates.Tank, new(-80f, 60f), 90f), new(CombatUnitTemplates.Tank, new(70f, -40f), 90f),
            new(CombatUnitTemplates.GunSite, new(0f, 120f)), new(EnemyUnitTemplates.Soldier, new(30f, 20f)),
            new(EnemyUnitTemplates.Soldier, new(-30f, -20f)), new(EnemyUnitTemplates.Soldier, new(10f, -60f)),
        ], leash: 300f);
    }

    /// <summary>5-3: off the carrier to the cargo ships' escort, the team onto "CRG1" at "REL", then "CRG2" and "CRG3" sunk.</summary>
    private static void Mission03(SceneObject root)
    {
        var level = root.AddComponent<Level5_Mission03>();
        OnCarrier(level);
        level.OIL1 = Oil1();
        Enemies(root, new Vector2(-1200f, 5900f),
        [
            new(EnemyUnitTemplates.Ship, new(-150f, 0f), 130f), new(EnemyUnitTemplates.Ship, new(200f, 150f), 300f),
            new(EnemyUnitTemplates.Helicopter, new(0f, -200f)),
        ], leash: 350f);
    }

    /// <summary>5-4: off the carrier to the convoy on the road to the radar hill, then back.</summary>
    private static void Mission04(SceneObject root)
    {
        var level = root.AddComponent<Level5_Mission04>();
        OnCarrier(level);
        Enemies(root, new Vector2(4300f, 860f),
        [
            new(CombatUnitTemplates.Tank, new(-120f, 80f), 120f), new(CombatUnitTemplates.Tank, new(-40f, 28f), 120f),
            new(CombatUnitTemplates.Tank, new(40f, -26f), 120f), new(CombatUnitTemplates.SamSite, new(130f, -90f)),
            new(CombatUnitTemplates.GunSite, new(-60f, -120f)),
        ], leash: 250f);
    }

    /// <summary>5-5: airborne a little off the carrier, the load on its deck, "CHP1" on the way, the load set down at "REL".</summary>
    private static void Mission05(SceneObject root)
    {
        var level = root.AddComponent<Level5_Mission05>();
        var start = Scenario5World.CarrierLoop + new Vector2(-1800f, -1800f);
        Airborne(level, start, Scenario5World.CarrierLoop, 150f, 35f);
        level.OIL1 = Oil1();
        level.FOR = SupplyLoad.Build(root);
        var chopper = Resources.Load<Template>(EnemyUnitTemplates.Helicopter);
        if (chopper is not null)
        {
            var chp1 = SceneObject.Instantiate(chopper, new Vector3(Chp1At.X, Scenario5World.SeaLevel + 150f, Chp1At.Y), Quaternion.Identity, root.Transform);
            chp1.Name = TargetNames.CHP1;
            var home = new SceneObject("CHP1Home");
            home.Transform.SetParent(root.Transform, false);
            home.Transform.Position = chp1.Transform.Position;
            foreach (var mobile in chp1.GetComponentsInChildren<EnMobile>(true))
            {
                mobile.Center = home.Transform;
                mobile.Range = 800f;
            }
            if (chp1.GetComponentInChildren<TargetTag>(true) is { } tag)
                tag.Name = TargetNames.CHP1;
        }
    }

    /// <summary>5-6: off the carrier to the last enemy position on the plateau, then onto the station's pad "LND1".</summary>
    private static void Mission06(SceneObject root)
    {
        var level = root.AddComponent<Level5_Mission06>();
        OnCarrier(level);
        Enemies(root, new Vector2(900f, -3700f),
        [
            new(CombatUnitTemplates.SamSite, new(0f, 0f)), new(CombatUnitTemplates.GunSite, new(-140f, 60f)),
            new(CombatUnitTemplates.GunSite, new(150f, -40f)), new(CombatUnitTemplates.Tank, new(60f, 140f), 200f),
            new(CombatUnitTemplates.Tank, new(-90f, -120f), 20f), new(EnemyUnitTemplates.Soldier, new(20f, 40f)),
            new(EnemyUnitTemplates.Soldier, new(-40f, 10f)),
        ], leash: 300f);
    }

    /// <summary>The world's oil platform, to be kept whole.</summary>
    internal static DestroyableElement? Oil1() => SceneObject.Find(TargetNames.OIL1)?.GetComponent<DestroyableElement>();
}
