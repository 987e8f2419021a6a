/*
 * Pins down what each kind of level sets up: its steps in order, the texts and sounds they use,
 * the carrier, difficulty groups, weather and starting equipment. Places supplies the named
 * objects the kinds look for, and KindsWorld.Create builds the level after placing them and
 * applying the test's configuration. For the step lists, Built turns the finished level into one
 * line of text through Signature, which is compared with the expected line for that kind. The
 * other tests look at single properties of the level or scene.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Kinds;

public sealed class KindSetupTests
{
    private static void Places()
    {
        KindsWorld.Place("LND1", new Vector3(1000f, 0f, 0f));
        KindsWorld.Place("DEL7", new Vector3(0f, 300f, 2000f));
        KindsWorld.Place("REL", new Vector3(-1000f, 0f, 0f));
        KindsWorld.Place("FOR", new Vector3(0f, 0f, -1000f));
        KindsWorld.Place("G1", new Vector3(0f, 100f, 100f));
        KindsWorld.Place("G2", new Vector3(0f, 100f, 200f));
    }

    /// <summary>
    /// One step reads as type, target, distance, then briefing, message and audio clip in brackets,
    /// as in "FlyTo CAR 500 [] [msg_level5mission05_01] []". Brackets keep an empty text visible,
    /// and a step without a message prints as empty too. Changing this format means changing each
    /// expected line.
    /// </summary>
    private static string Signature(Level level) => string.Join(" ; ", level.Steps.Select(s =>
        $"{s.GetType().Name.Replace("LevelStep_", "", StringComparison.Ordinal)} {s.TargetName} {s.Distance} [{s.MessageBriefing}] [{s.Message?.text}] [{s.AudioClipName}]"));

    /// <summary>
    /// The text is put together before the world is disposed, so the caller gets a plain string
    /// that does not depend on the scene.
    /// </summary>
    private static string Built<T>(Action<T>? configure = null) where T : Level, new()
    {
        using var world = KindsWorld.Create(configure, Places);
        return $"{world.Level.BriefingText} | {Signature(world.Level)}";
    }

    // With no texts loaded a key reads as itself, so the lines show which key each part uses.
    public static TheoryData<string, string> Kinds => new()
    {
        { "CarrierLanding", "carrierlandingdesc | FlyTo CAR 3000 [msg_flytocarrier] [msg_flytocarrier] [flycarrier] ; LandingCarrier CAR 0 [msg_landoncarrier] [msg_clearedland] [land]" },
        { "CarrierTakeoff", "carriertakeoffdesc | TakeOffCarrier CAR 1000 [msg_takeoffcarrier] [msg_takeoffcarrier] [takeoff] ; FreeFlight CAR 0 [msg_freeflight] [msg_freeflight] [freeflight]" },
        { "FastCarrierLanding", "challengeFastLandingDescr | FlyTo CAR 500 [msg_flytocarrier] [msg_flytocarrier] [flycarrier] ; LandingCarrier CAR 0 [msg_landoncarrier] [msg_clearedland] [land]" },
        { "FollowLow", "challengeFollowLowDescr | Follow DEL7 500 [msg_followdel7] [msg_followdel7] [] ; FlyTo DEL7 200 [] [] []" },
        { "LandingPoint", "msg_landingpoint | LandingPoint LND1 50 [msg_landonzone] [msg_landonzone] [land]" },
        { "ReleaseSeals", "challengeReleaseSealsDescr | FlyTo LND1 200 [msg_flytotarget] [msg_flytotarget] [] ; ReleaseSeals LND1 20 [challengeReleaseSealsDescr] [challengeReleaseSealsDescr] []" },
        { "RescueSeals", "challengeRescueSealsDescr | FlyTo LND1 200 [msg_flytotarget] [msg_flytotarget] [] ; RopeRescueSeals LND1 0 [challengeRescueSealsDescr] [challengeRescueSealsDescr] [rescue]" },
        { "ShipLanding", "msg_shiplanding | FlyTo LND1 500 [msg_flytotarget] [msg_flytotarget] [flytotarget] ; LandingAirbase LND1 0 [msg_landonzone] [msg_landonzone] []" },
        { "TrainLanding", "msg_trainlanding | FlyTo LND1 500 [msg_flytotarget] [msg_flytotarget] [flytotarget] ; LandingAirbase LND1 0 [msg_landonzone] [msg_landonzone] []" },
        { "Slalom", "challengeSlalomDescr | Gate G1 0 [msg_flytotarget] [] [] ; Gate G2 0 [msg_flytotarget] [] []" },
        { "TrainingDestroy", "challengeTrainingDestroyDescr | Destroy G1 0 [msg_destroytarget] [msg_destroytarget] [] ; Destroy G2 0 [msg_destroytarget] [msg_destroytarget] []" },
        { "Transport", "msg_shiplanding | FlyTo CAR 500 [] [msg_level5mission05_01] [] ; RopeTake FOR 0 [msg_level5mission05_02] [msg_level5mission05_02] [] ; FlyTo REL 1000 [] [msg_flytotarget] [] ; PlayMusic  0 [] [] [action2] ; RopeRelease REL 10 [msg_roperelease] [msg_roperelease] []" },
        { "Scenario", " | LevelStep  0 [] [msg_freeflight] []" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKind_AppendsItsStepsAfterTheWorld(string kind, string expected)
    {
        // A function and not an array, because G1 and G2 do not exist yet at this point; it is
        // called from the configuration, after Places has run.
        var gates = () => new[] { SceneObject.Find("G1")!, SceneObject.Find("G2")! };
        var built = kind switch
        {
            "CarrierLanding" => Built<Level_CarrierLanding>(),
            "CarrierTakeoff" => Built<Level_CarrierTakeoff>(),
            "FastCarrierLanding" => Built<Level_FastCarrierLanding>(),
            "FollowLow" => Built<Level_FollowLow>(l => l.DEL7 = SceneObject.Find("DEL7")),
            "LandingPoint" => Built<Level_LandingPoint>(),
            "ReleaseSeals" => Built<Level_ReleaseSeals>(),
            "RescueSeals" => Built<Level_RescueSeals>(),
            "ShipLanding" => Built<Level_ShipLanding>(),
            "TrainLanding" => Built<Level_TrainLanding>(),
            "Slalom" => Built<Level_Slalom>(l => l.Targets = gates()),
            "TrainingDestroy" => Built<Level_TrainingDestroy>(l => l.Targets = gates()),
            "Transport" => Built<Level_Transport>(l => l.FOR = SceneObject.Find("FOR")),
            "Scenario" => Built<Level_Scenario>(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        // The whole line is compared, so an added, missing or reordered step fails as surely as a
        // changed distance or text key.
        Assert.Equal(expected, built);
    }

    [Fact]
    public void TheCarrierSteps_TargetTheCarrierObject_UnderTheNameCar()
    {
        using var world = KindsWorld.Create<Level_CarrierLanding>();

        // Steps print their target as CAR while the object itself is named Carrier, so the target
        // is checked by identity and not by a search for that name.
        Assert.All(world.Level.Steps, s => Assert.Same(world.Level.ActiveCarrier, s.TargetGO));
        Assert.Equal("Carrier", world.Level.ActiveCarrier!.Name);
    }

    [Fact]
    public void TheTransport_PutsTheLoadOnTheCarrierShip()
    {
        using var world = KindsWorld.Create<Level_Transport>(l => l.FOR = SceneObject.Find("FOR"), Places);
        var load = SceneObject.Find("FOR")!;

        Assert.Same(world.Level.ActiveCarrier!.Transform, load.Transform.Parent);
        // The offset is relative to the ship, since the load is its child, and so it holds
        // wherever the carrier stands.
        Assert.Equal(new Vector3(2f, 8.8f, -72f), load.Transform.LocalPosition);
    }

    /// <summary>
    /// The levels add up: 1 switches on Medium only, and 2 switches on Medium and Hard together.
    /// Neither 0 nor 3 switches on a group, so Hard is not simply on for anything above 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    public void TheStoredDifficulty_SwitchesTheMissionsGroupsOn(int difficulty, bool medium, bool hard)
    {
        using var world = KindsWorld.Create<Level_Mission>(
            l =>
            {
                // Both groups are inactive, so they are reached through their active parent.
                l.Medium = SceneObject.Find("Groups")!.FindChild("Medium");
                l.Hard = SceneObject.Find("Groups")!.FindChild("Hard");
            },
            () =>
            {
                var groups = new SceneObject("Groups");
                foreach (var name in new[] { "Medium", "Hard" })
                {
                    var group = new SceneObject(name);
                    group.Transform.SetParent(groups.Transform, false);
                    // Starting inactive means that a group found active later was switched on by
                    // the level.
                    group.SetActive(false);
                }
                // Stored while the scene is being placed, so the value is there before the level
                // chooses its groups.
                Settings.SetInt("Difficulty", difficulty);
            });

        Assert.Equal(medium, ((Level_Mission)world.Level).Medium!.ActiveSelf);
        Assert.Equal(hard, ((Level_Mission)world.Level).Hard!.ActiveSelf);
    }

    [Fact]
    public void MissionsAndChallenges_FlyTheSh60bWithTheirOwnHealth()
    {
        // 1234 differs from the default of 5000, so finding it on the aircraft shows that the
        // level's own value was passed on.
        using var mission = KindsWorld.Create<Level_Mission>(l => l.InitialHealth = 1234);

        Assert.Equal("SH60B", mission.Level.AircraftModel);
        Assert.Equal(1234, mission.Aircraft.InitialHealth);
        // Created without a world, so these are the defaults before any configuration: a challenge
        // starts with no flares or missiles, a mission with 30 and 20.
        var challenge = new Level_Challenge();
        Assert.Equal((5000, 0, 0), (challenge.InitialHealth, challenge.Flares, challenge.Missiles));
        var fresh = new Level_Mission();
        Assert.Equal((5000, 30, 20), (fresh.InitialHealth, fresh.Flares, fresh.Missiles));
    }

    [Fact]
    public void AChallenge_TakesItsEntrysWeather_NotThePlayersChoice()
    {
        using var world = KindsWorld.Create<Level_LandingPoint>(
            l => l.SettingsCloudsHeight = 0.25f,
            Places,
            KindsWorld.Entry(PlayBox.ChallengerType.LandingPoint, ChallengerWeatherCondition.WeatherState.RAIN));
        var level = world.Level;

        // RAIN stands for a whole set of values: wind 6 from 45, full clouds and rain, with snow
        // and storm off. The matching weather set, OVERCAST, must become the active one as well.
        Assert.Equal((6f, 45f, 1f, true, false, false), (level.SettingsWind, level.SettingsWindDirection, level.SettingsClouds, level.SettingsRain, level.SettingsSnow, level.SettingsStorm));
        Assert.Equal(0.25f, level.SettingsCloudsHeight);
        Assert.Equal("OVERCAST", WeatherSet.ActiveWeatherSet!.Name);
    }

    [Fact]
    public void AChallenge_IgnoresPointsForDestroyedObjects()
    {
        using var world = KindsWorld.Create<Level_TrainingDestroy>(l => l.Targets = [SceneObject.Find("G1")!], Places);

        // Even in the kind whose steps are about destroying targets, 500 points leave the score at
        // 0.
        world.Level.AddScore(500);

        Assert.Equal(0f, world.Level.Score);
    }
}
