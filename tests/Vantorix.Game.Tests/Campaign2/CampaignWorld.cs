using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Tests.Flight;
using Vantorix.Game.Tests.Kinds;

namespace Vantorix.Game.Tests.Campaign2;

/// <summary>
/// The mission test scene with the objects the missions of scenarios 3 to 5 name, spread far apart so that no
/// fly-to completes by itself, and one text: "msg_destroytarget" with its place for the name.
/// </summary>
internal static class CampaignWorld
{
    public static readonly string[] PlaceNames = ["WPT1", "WPT2", "LND1", "CRG1", "CRG2", "CRG3", "SUB1", "SUB2", "PLT", "REL", "CHP1"];

    public static LevelWorld Create<T>(Action<T>? configure = null) where T : Level, new() =>
        KindsWorld.Create(configure, Places);

    /// <summary>Builds, starts and puts the helicopter in the air at the origin, away from the carrier.</summary>
    public static LevelWorld Started<T>(Action<T>? configure = null) where T : Level, new()
    {
        var world = Create(configure);
        world.Start();
        world.Aircraft.Transform.SetParent(null);
        world.Aircraft.Transform.Position = new Vector3(0f, 500f, 0f);
        return world;
    }

    private static void Places()
    {
        Localization.Load("key\tenglish\nmsg_destroytarget\tDestroy {0}.\n", "campaign-test");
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
