/*
 * Compares what each of the eighteen missions of scenarios 3 to 5 declares with one line of
 * expected text. A row of the table gives a mission id and that line; the test hands the id to a
 * helper that builds the mission in the bare test scene, and a second helper turns its steps into
 * text, which is joined to the briefing and compared as a whole. Nothing is started or run, so
 * only the state right after building counts. The table also feeds the test of the shipped texts,
 * which takes the ids from it.
 */
using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario2;

/// <summary>
/// The table is public because MissionTextTests reads it through MemberData with this class as
/// MemberType. A row added here therefore runs there too, against the shipped texts, and its id
/// needs a case in CampaignWorld.Mission, which throws for an id it doesn't know.
/// </summary>
public sealed class MissionDeclarationTests
{
    /// <summary>
    /// Writes the steps in list order, joined by " ; ". Each gives its type name without
    /// "LevelStep_", the label and the name of the object found, the distance, and then briefing,
    /// message and audio clip in brackets. A fly-to labelled CAR that found the object Carrier at
    /// 500 m starts "FlyTo CAR&gt;Carrier 500". A step with no target object gets "-", so a music
    /// step with an empty label reads "PlayMusic &gt;- 0 [] [] [action2]". Null text prints as
    /// nothing, so "[]" stands for null as well as empty and the test can't tell them apart.
    /// </summary>
    private static string Signature(Level level) => string.Join(" ; ", level.Steps.Select(s =>
        $"{s.GetType().Name.Replace("LevelStep_", "", StringComparison.Ordinal)} {s.TargetName}>{s.TargetGO?.Name ?? "-"} {s.Distance} " +
        $"[{s.MessageBriefing}] [{s.Message?.text}] [{s.AudioClipName}]"));

    /// <summary>
    /// Builds the mission and returns its briefing, " | " and its steps. The string is complete
    /// before the using disposes the world, so no scene object outlives the call. Shipped texts
    /// stay off, which keeps keys visible; the one loaded text takes the target's name, so a
    /// Destroy step on CRG1 reads "Destroy CRG1." while the others read like "msg_destroy".
    /// </summary>
    private static string Declared(string mission)
    {
        // Start is not called here, unlike in CampaignWorld.Started, so the targets and texts in
        // the result must already be set once the level is built.
        using var world = CampaignWorld.Mission(mission);
        // The briefing key doesn't follow from the mission id: 0303 and 0305 expect the level 1
        // keys of missions 03 and 05, and 0306 expects msg_level1mission04_00. Such a row is meant
        // to match the key the mission really uses, so don't align it with the id.
        return $"{world.Level.BriefingText} | {Signature(world.Level)}";
    }

    // With only "msg_destroytarget" loaded, every other key reads as itself: the lines show which key each part uses,
    // and "a>b" is the label a over the object b the step targets.
    public static TheoryData<string, string> Missions => new()
    {
        { "0301", "msg_level3mission01_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level3mission01_01] [takeoff] ; FlyTo WPT1>WPT1 2000 [] [msg_level3mission01_02] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level3mission01_03] [destroytargets] ; FlyTo CAR>Carrier 500 [] [msg_flytocarrier] [flycarrier] ; LandingCarrier CAR>Carrier 0 [msg_landoncarrier] [msg_clearedland] [land]" },
        { "0302", "msg_level3mission02_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level3mission02_01] [takeoff] ; FlyTo WPT1>WPT1 3000 [] [msg_level3mission02_02] [flytotarget] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_level3mission02_03] [msg_level3mission02_03] [destroytargets] ; FlyTo CAR>Carrier 1000 [msg_flytocarrier] [msg_level3mission02_04] [flycarrier]" },
        { "0303", "msg_level1mission03_00 | TakeOffCarrier CAR>Carrier 500 [msg_takeoffcarrier] [msg_level3mission03_01] [takeoff] ; Follow DEL7>DEL7 2000 [msg_followdel7] [msg_level3mission03_02] [] ; PlayMusic >- 0 [] [] [action1] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level3mission03_03] [destroytargets] ; LandingNear LND1>LND1 100 [msg_landonzone] [msg_level3mission03_04] [land] ; ReleaseSeals LND1>LND1 100 [] [] []" },
        { "0304", "msg_level3mission04_00 | FlyTo WPT1>WPT1 800 [msg_flytotarget] [msg_flytotarget] [flytotarget] ; PlayMusic >- 0 [] [] [action1] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level3mission04_01] [destroytargets] ; RopeRescueSeals RES>RES 0 [msg_roperescue] [msg_level3mission04_02] [rescue]" },
        { "0305", "msg_level1mission05_00 | FlyTo CRG1>CRG1 1000 [msg_flytotarget] [msg_flytotarget] [flytotarget] ; PlayMusic >- 0 [] [] [action1] ; Destroy CRG1>CRG1 0 [Destroy CRG1.] [Destroy CRG1.] [destroy] ; Destroy CRG2>CRG2 0 [Destroy CRG2.] [Destroy CRG2.] [destroy] ; Destroy CRG3>CRG3 0 [Destroy CRG3.] [Destroy CRG3.] [destroy] ; FlyTo CAR>Carrier 500 [] [msg_flytocarrier] [flycarrier] ; LandingCarrier CAR>Carrier 0 [msg_landoncarrier] [msg_clearedland] [land]" },
        { "0306", "msg_level1mission04_00 | FlyTo WPT1>WPT1 800 [msg_flytotarget] [msg_flytotarget] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action1] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level3mission06_01] [destroytargets] ; FlyTo CAR>Carrier 500 [] [msg_flytocarrier] [flycarrier] ; LandingCarrier CAR>Carrier 0 [msg_landoncarrier] [msg_clearedland] [land]" },
        { "0401", "msg_level4mission01_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level4mission01_01] [takeoff] ; FlyTo WPT1>WPT1 1500 [] [msg_flytotarget] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level4mission01_02] [destroytargets] ; FlyTo WPT2>WPT2 1500 [] [msg_level4mission01_03] [flytotarget] ; DestroyGroup WPT2>WPT2 0 [msg_destroy] [msg_level4mission01_04] [destroytargets] ; PlayMusic >- 0 [] [] []" },
        { "0402", "msg_level4mission02_00 | FlyTo WPT1>WPT1 3000 [] [msg_level4mission02_01] [flytotarget] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_level4mission02_02] [msg_level4mission02_02] [destroy] ; FlyTo CAR>Carrier 1000 [msg_flytocarrier] [msg_level4mission02_03] [flycarrier]" },
        { "0403", "msg_level4mission03_00 | FlyTo WPT1>WPT1 1000 [] [msg_level4mission03_01] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action1] ; DestroyGroup WPT1>WPT1 0 [msg_level4mission03_02] [msg_level4mission03_02] [destroytargets] ; LandingNear LND1>LND1 100 [msg_landonzone] [msg_level4mission03_03] [land]" },
        { "0404", "msg_level4mission04_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level4mission04_01] [takeoff] ; FlyTo WPT1>WPT1 2000 [] [msg_level4mission04_02] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level4mission04_03] [destroytargets] ; PlayMusic >- 0 [] [] [] ; ReleaseSeals LND1>LND1 20 [challengeReleaseSealsDescr] [challengeReleaseSealsDescr] []" },
        { "0405", "msg_level4mission05_00 | FlyTo WPT1>WPT1 800 [msg_flytotarget] [msg_flytotarget] [flytotarget] ; PlayMusic >- 0 [] [] [action1] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level4mission05_01] [destroy] ; Destroy SUB1>SUB1 0 [Destroy SUB1.] [Destroy SUB1.] [destroy] ; Destroy SUB2>SUB2 0 [Destroy SUB2.] [Destroy SUB2.] [destroy] ; RopeRescueSeals RES>RES 0 [msg_roperescue] [msg_level4mission05_02] [rescue]" },
        { "0406", "msg_level4mission06_00 | FlyTo WPT1>WPT1 800 [msg_flytotarget] [msg_flytotarget] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action1] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level4mission06_01] [destroytargets] ; PlayMusic >- 0 [] [] [] ; FlyTo CAR>Carrier 1000 [msg_flytocarrier] [msg_level4mission06_02] [flycarrier] ; LandingCarrier CAR>Carrier 0 [msg_landoncarrier] [msg_landoncarrier] [land]" },
        { "0501", "msg_level5mission01_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level5mission01_01] [takeoff] ; FlyTo WPT1>WPT1 1500 [] [msg_flytotarget] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level5mission01_02] [destroytargets] ; PlayMusic >- 0 [] [] [] ; FlyTo PLT>PLT 1500 [] [msg_level5mission01_03] [flytotarget] ; RopeRescueSeals PLT>PLT 0 [msg_roperescue] [msg_level5mission01_04] [rescue] ; Destroy PLT>PLT 0 [msg_destroy] [msg_level5mission01_05] [destroy]" },
        { "0502", "msg_level5mission02_00 | FlyTo WPT1>WPT1 1500 [] [msg_flytotarget] [flytotarget] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level5mission02_01] [destroytargets] ; PlayMusic >- 0 [] [] [] ; FlyTo CAR>Carrier 1000 [msg_flytocarrier] [msg_level5mission02_02] [flycarrier]" },
        { "0503", "msg_level5mission03_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level5mission03_01] [takeoff] ; FlyTo WPT1>WPT1 1500 [] [msg_flytotarget] [flynextwaypoint] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level5mission03_02] [destroytargets] ; PlayMusic >- 0 [] [] [] ; ReleaseSeals REL>REL 15 [challengeReleaseSealsDescr] [msg_level5mission03_03] [] ; Destroy CRG2>CRG2 0 [Destroy CRG2.] [Destroy CRG2.] [destroy] ; Destroy CRG3>CRG3 0 [Destroy CRG3.] [Destroy CRG3.] [destroy]" },
        { "0504", "msg_level5mission04_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level5mission04_01] [takeoff] ; FlyTo WPT1>WPT1 1000 [] [msg_flytotarget] [flytotarget] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_level5mission04_02] [msg_level5mission04_02] [destroytargets] ; PlayMusic >- 0 [] [] [] ; FlyTo CAR>Carrier 1000 [msg_flytocarrier] [msg_level5mission04_03] [flycarrier]" },
        { "0505", "msg_level5mission05_00 | FlyTo CAR>CAR 500 [] [msg_level5mission05_01] [flycarrier] ; RopeTake FOR>FOR 0 [msg_level5mission05_02] [msg_level5mission05_02] [] ; FlyTo CHP1>CHP1 1000 [] [msg_level5mission05_03] [flytotarget] ; PlayMusic >- 0 [] [] [action2] ; Destroy CHP1>CHP1 0 [msg_destroy] [msg_destroy] [destroy] ; FlyTo CRG1>CRG1 800 [] [msg_flytotarget] [flytotarget] ; RopeRelease REL>REL 10 [msg_level5mission05_04] [msg_level5mission05_04] []" },
        { "0506", "msg_level5mission06_00 | TakeOffCarrier WPT1>WPT1 500 [msg_takeoffcarrier] [msg_level5mission06_01] [takeoff] ; FlyTo WPT1>WPT1 1500 [] [msg_flytotarget] [flytotarget] ; PlayMusic >- 0 [] [] [action2] ; DestroyGroup WPT1>WPT1 0 [msg_destroy] [msg_level5mission06_02] [destroytargets] ; PlayMusic >- 0 [] [] [] ; LandingNear LND1>LND1 15 [msg_landonzone] [msg_level5mission06_03] [land]" },
    };

    /// <summary>
    /// Runs once for each row. The strings are compared exactly, so an added, dropped or reordered
    /// step, a changed distance or a different clip each fail the row of that mission, and a wanted
    /// change to a mission needs the same change in its row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void EachMission_DeclaresItsBriefingAndSteps(string mission, string expected) =>
        Assert.Equal(expected, Declared(mission));
}
