/*
 * Checks what a won level leaves in the settings: which value each kind of level stores, when it
 * replaces an earlier record, and what a win unlocks. WinWith carries most of the work: it builds
 * a world with a selected entry, optionally writes an old record, starts the level, sets its time,
 * points and mean altitude, calls Win directly and reads the stored value back. The remaining
 * tests save to an entry without a level, or build their own world to look at unlocking and at a
 * win that comes after a failure.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;
using Kind = Vantorix.Game.Shared.PlayBox.ChallengerType;

namespace Vantorix.Game.Tests.Levels.Kinds;

public sealed class ResultTests
{
    /// <summary>
    /// Has to equal the key the entry saves under, which is the prefix plus the entry's level name.
    /// KindsWorld.Entry uses the same level name, so both meet.
    /// </summary>
    private const string Key = PlayBox.ScoreKeyPrefix + LevelWorld.LevelName;

    /// <summary>
    /// G1 is the object that the Slalom and TrainingDestroy rows look up by name for their Targets.
    /// </summary>
    private static void Places()
    {
        KindsWorld.Place("LND1", new Vector3(1000f, 0f, 0f));
        KindsWorld.Place("G1", new Vector3(0f, 100f, 100f));
    }

    /// <summary>Wins a level of <typeparamref name="T"/> with the given time, points and mean altitude; the stored result or null.</summary>
    private static float? WinWith<T>(Kind kind, Action<T>? configure = null, float? storedBefore = null, float time = 42f, float score = 7f,
        float altitude = 65f) where T : Level, new()
    {
        using var world = KindsWorld.Create(configure, () =>
        {
            Places();
            if (storedBefore is { } s)
                Settings.SetFloat(Key, s);
        }, KindsWorld.Entry(kind));
        // The old record is written while the world is created, so the entry has to load it here,
        // before the win that is judged against it.
        Master.SelectedPlayBox!.LoadRecord();
        world.Start();
        var level = world.Level;
        // Set after Start and followed directly by Win, so no world step can change them. The
        // defaults 42, 7 and 65 all differ, so the stored number tells which of the three the
        // level chose.
        level.LevelTime = time;
        level.Score = score;
        level.AltitudeAvg = altitude;

        level.Win();

        Assert.Equal(eGameState.WIN, Master.GameState);
        // Null means that no key was written, which a stored 0 could not be told from otherwise.
        // The value is read before the world is disposed at the end of the method.
        return Settings.HasKey(Key) ? Settings.GetFloat(Key) : null;
    }

    public static TheoryData<string, float?> Stored => new()
    {
        // kind -> value stored: time 42 s, points 7, mean altitude 65 m
        { "FastCarrierLanding", 42f },
        { "ReleaseSeals", 42f },
        { "RescueSeals", 42f },
        { "ShipLanding", 42f },
        { "TrainLanding", 42f },
        { "Slalom", 42f },
        { "TrainingDestroy", 42f },
        { "Transport", 42f },
        { "FollowLow", 65f },
        { "LandingPoint", 7f },
        { "Mission", 7f },
        { "Challenge", null },
        { "FreeFlight", null },
        { "CarrierLanding", null },
        { "CarrierTakeoff", null },
        { "Scenario", null },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void AWin_StoresTheKindsResult(string kind, float? expected)
    {
        Action<Level_Slalom> gate = l => l.Targets = [SceneObject.Find("G1")!];
        Action<Level_TrainingDestroy> target = l => l.Targets = [SceneObject.Find("G1")!];
        // What gets stored depends on the level's class as well as on the entry's kind:
        // Level_Challenge runs with the same FastCarrierLanding entry as the first row and stores
        // nothing, and Level_FreeFlight shares Score with Level_Mission, which stores its points.
        var stored = kind switch
        {
            "FastCarrierLanding" => WinWith<Level_FastCarrierLanding>(Kind.FastCarrierLanding),
            "ReleaseSeals" => WinWith<Level_ReleaseSeals>(Kind.ReleaseSeals),
            "RescueSeals" => WinWith<Level_RescueSeals>(Kind.RescueSeals),
            "ShipLanding" => WinWith<Level_ShipLanding>(Kind.ShipLanding),
            "TrainLanding" => WinWith<Level_TrainLanding>(Kind.TrainLanding),
            "Slalom" => WinWith<Level_Slalom>(Kind.Slalom, gate),
            "TrainingDestroy" => WinWith<Level_TrainingDestroy>(Kind.TrainingDestroy, target),
            "Transport" => WinWith<Level_Transport>(Kind.Transport),
            "FollowLow" => WinWith<Level_FollowLow>(Kind.FollowLow),
            "LandingPoint" => WinWith<Level_LandingPoint>(Kind.LandingPoint),
            "Mission" => WinWith<Level_Mission>(Kind.Score, l => l.Steps.Add(new LevelStep())),
            "Challenge" => WinWith<Level_Challenge>(Kind.FastCarrierLanding, l => l.Steps.Add(new LevelStep())),
            "FreeFlight" => WinWith<Level_FreeFlight>(Kind.Score),
            "CarrierLanding" => WinWith<Level_CarrierLanding>(Kind.Score),
            "CarrierTakeoff" => WinWith<Level_CarrierTakeoff>(Kind.Score),
            "Scenario" => WinWith<Level_Scenario>(Kind.Score),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        Assert.Equal(expected, stored);
    }

    [Theory]
    // A time: lower is better; a worse win leaves the record.
    [InlineData(Kind.FastCarrierLanding, 40f, 42f, 40f)]
    [InlineData(Kind.FastCarrierLanding, 50f, 42f, 42f)]
    // Points: higher is better.
    [InlineData(Kind.Score, 40f, 42f, 42f)]
    [InlineData(Kind.Score, 50f, 42f, 50f)]
    public void AWin_ReplacesTheRecordOnlyWhenItBeatsIt(Kind kind, float record, float result, float expected)
    {
        // The result goes in as points for a mission and as time for a carrier landing. The same
        // pair 40 and 42 therefore ends as 42 for points and as 40 for time.
        var stored = kind == Kind.Score
            ? WinWith<Level_Mission>(kind, l => l.Steps.Add(new LevelStep()), record, score: result)
            : WinWith<Level_FastCarrierLanding>(kind, storedBefore: record, time: result);

        Assert.Equal(expected, stored);
    }

    [Fact]
    public void AWorseSecondResult_NeverReplacesABetterFirst()
    {
        // Slalom is measured in time, so 35 after 30 is the worse result. SaveScore has to refuse
        // it by itself, as no level is involved.
        var entry = KindsWorld.Entry(Kind.Slalom);

        entry.SaveScore(30f);
        entry.SaveScore(35f);

        Assert.Equal(30f, Settings.GetFloat(PlayBox.ScoreKeyPrefix + entry.levelName));
    }

    [Fact]
    public void AMissionWin_UnlocksTheNextEntry_AndOpensTheStoryScreen()
    {
        using var world = KindsWorld.Create<Level_Mission>(l => l.Steps.Add(new LevelStep()), entry: KindsWorld.Entry(Kind.Score));
        // The selected entry names 9908 as its successor, so an entry with that ID is put in the
        // list for the win to unlock. This comes after Create, which sets the selected entry.
        PlayBox.PlayBoxes = [Master.SelectedPlayBox!, new PlayBox("9908", LevelWorld.SceneName, 2, "next-level", "", PlayBox.PlayBoxType.Mission,
            new ChallengerWeatherCondition(), Kind.Score, 1f, 2f, 3f, "")];
        world.Start();

        world.Level.Win();

        Assert.Equal(1, Settings.GetInt("unlocked_9908"));
        Assert.Contains("WinStory", world.FrontEnd.Requests);
    }

    [Fact]
    public void AWinAfterTheLevelFailed_StoresNothing()
    {
        using var world = KindsWorld.Create<Level_FastCarrierLanding>(entry: KindsWorld.Entry(Kind.FastCarrierLanding));
        world.Start();
        // A time of 20 s would be a valid first record, so only the earlier GameOver can keep it
        // from being stored.
        world.Level.LevelTime = 20f;
        world.Level.GameOver("lost");

        world.Level.Win();

        Assert.False(Settings.HasKey(Key));
        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
    }
}
