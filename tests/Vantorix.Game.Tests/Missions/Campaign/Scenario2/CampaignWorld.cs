using System.Numerics;
using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Campaign;
using Vantorix.Game.Tests.Levels;
using Vantorix.Game.Tests.Levels.Kinds;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario2;

/// <summary>
/// The mission test scene with the objects the missions of scenarios 3 to 5 name, spread far apart so that no
/// fly-to completes by itself; with one text, "msg_destroytarget" with its place for the name, or the shipped texts.
/// </summary>
internal static class CampaignWorld
{
    public static readonly string[] PlaceNames = ["WPT1", "WPT2", "LND1", "CRG1", "CRG2", "CRG3", "SUB1", "SUB2", "PLT", "REL", "CHP1"];

    public static LevelWorld Create<T>(Action<T>? configure = null, bool shippedTexts = false) where T : Level, new() =>
        KindsWorld.Create(configure, () =>
        {
            if (shippedTexts)
                new LocaleModule().Register();
            else
                Localization.Load("key\tenglish\nmsg_destroytarget\tDestroy {0}.\n", "campaign-test");
            Places();
        });

    /// <summary>The mission of catalogue entry <paramref name="entry"/> with its template objects set.</summary>
    public static LevelWorld Mission(string entry, bool shippedTexts = false) => entry switch
    {
        "0301" => Create<Level3_Mission01>(null, shippedTexts),
        "0302" => Create<Level3_Mission02>(null, shippedTexts),
        "0303" => Create<Level3_Mission03>(l => l.DEL7 = SceneObject.Find("DEL7"), shippedTexts),
        "0304" => Create<Level3_Mission04>(l => l.RES = Element("RES"), shippedTexts),
        "0305" => Create<Level3_Mission05>(null, shippedTexts),
        "0306" => Create<Level3_Mission06>(null, shippedTexts),
        "0401" => Create<Level4_Mission01>(null, shippedTexts),
        "0402" => Create<Level4_Mission02>(null, shippedTexts),
        "0403" => Create<Level4_Mission03>(null, shippedTexts),
        "0404" => Create<Level4_Mission04>(null, shippedTexts),
        "0405" => Create<Level4_Mission05>(null, shippedTexts),
        "0406" => Create<Level4_Mission06>(null, shippedTexts),
        "0501" => Create<Level5_Mission01>(null, shippedTexts),
        "0502" => Create<Level5_Mission02>(null, shippedTexts),
        "0503" => Create<Level5_Mission03>(l => l.OIL1 = Element("OIL1"), shippedTexts),
        "0504" => Create<Level5_Mission04>(null, shippedTexts),
        "0505" => Create<Level5_Mission05>(l => { l.OIL1 = Element("OIL1"); l.FOR = SceneObject.Find("FOR"); }, shippedTexts),
        "0506" => Create<Level5_Mission06>(null, shippedTexts),
        _ => throw new ArgumentOutOfRangeException(nameof(entry)),
    };

    /// <summary>The mission of <paramref name="entry"/>, started, with the helicopter in the air at the origin.</summary>
    public static LevelWorld Started(string entry)
    {
        var world = Mission(entry);
        world.Start();
        world.Aircraft.Transform.SetParent(null);
        world.Aircraft.Transform.Position = new Vector3(0f, 500f, 0f);
        return world;
    }

    private static void Places()
    {
        for (var i = 0; i < PlaceNames.Length; i++)
            KindsWorld.Place(PlaceNames[i], new Vector3(20000f + 4000f * i, 0f, 20000f));
        Protected("RES");
        Protected("OIL1");
        KindsWorld.Place("FOR", new Vector3(0f, 0f, -20000f));
        var del7 = KindsWorld.Place("DEL7", new Vector3(-20000f, 300f, 0f));
        // Parked until the mission sends it off.
        del7.AddComponent<TrajectoryControllerAircraft>().TargetSpeed = 0f;
    }

    private static void Protected(string name) =>
        KindsWorld.Place(name, new Vector3(-20000f, 0f, 20000f + name.Length)).AddComponent<DestroyableElement>();

    public static DestroyableElement Element(string name) => SceneObject.Find(name)!.GetComponent<DestroyableElement>()!;
}
