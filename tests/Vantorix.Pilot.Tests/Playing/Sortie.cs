using System.Diagnostics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Pilot.Tests.Flying;

namespace Vantorix.Pilot.Tests.Playing;

/// <summary>
/// Plays one catalogue entry on the headless host as a player would start it (the entry selected, then the scene
/// "load"), with the test pilot at the controls, until the level is won or lost or the game time runs out.
/// </summary>
public static class Sortie
{
    /// <summary>Real time of one frame: one physics step, so the pilot acts at every step.</summary>
    public const float FrameSeconds = 0.02f;

    private static bool _contentRegistered;

    /// <summary>Whether the entry's world and level template exist, so that it can be flown at all.</summary>
    public static bool IsBuilt(PlayBox box)
    {
        RegisterContent();
        var scenario = int.TryParse(box.ID.AsSpan(0, 2), out var n) ? n : 0;
        return Resources.Exists("Levels/" + box.levelName) && Scenes.Exists(box.sceneName)
            && Vantorix.Content.Scenes.LevelScenes.Worlds.ContainsKey(scenario);
    }

    public static PlayBox? Entry(string id)
    {
        RegisterContent();
        _ = Master.GameState;
        return PlayBox.PlayBoxes.Find(p => p.ID == id);
    }

    /// <summary>
    /// Flies entry <paramref name="id"/> for at most <paramref name="maxGameSeconds"/> of game time.
    /// <paramref name="trace"/>, when given, hears the pilot's running commentary.
    /// </summary>
    public static SortieResult Fly(string id, float maxGameSeconds = 900f, Action<string>? trace = null)
    {
        var wall = Stopwatch.StartNew();
        var problems = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level is LogLevel.Warning or LogLevel.Error or LogLevel.Exception)
            {
                problems.Add(e.Message);
                trace?.Invoke("log " + e.Level + ": " + e.Message);
            }
        }

        Log.EchoToConsole = false;
        Log.Logged += OnLog;
        RegisterContent();
        Master.ResetForTests(new MemorySettingsStore());
        QualitySet.ResetForTests();
        Level.ActiveLevel = null;
        Manager.instance = null;
        Aircraft.DeveloperKeys = false;
        Repeatable(id);
        var box = PlayBox.PlayBoxes.Find(p => p.ID == id);
        if (box is null || !IsBuilt(box))
        {
            Log.Logged -= OnLog;
            return new SortieResult(id, box?.levelName ?? "", box?.playBoxType.ToString() ?? "", Outcome.NotFlown,
                box is null ? "no such entry" : "no level template", "-", 0f, "", 0f, wall.Elapsed.TotalSeconds, 0, 0);
        }
        Master.SelectedPlayBox = box;

        var hands = new Hands();
        Pilot? pilot = null;
        var clock = 0f;
        var outcome = Outcome.TimedOut;
        var reason = "";
        var flightWall = 0.0;
        using (var host = new HeadlessHost(FrameSeconds, strict: false))
        {
            Input.Script.Reset();
            host.LoadScene("load");
            var flightStart = double.NaN;
            while (clock < maxGameSeconds)
            {
                if (Situation.Over)
                    break;
                if (pilot is null && Situation.Started && Level.ActiveLevel!.ActiveAircraft is Aircraft_MH60 heli)
                {
                    pilot = new Pilot(new Cockpit(new Gauges(heli), hands), box, trace);
                    // The level is built and running: from here on the clocks count the flight.
                    flightStart = wall.Elapsed.TotalSeconds;
                    clock = 0f;
                }
                if (pilot is not null)
                {
                    pilot.Act(FrameSeconds);
                    if (pilot.GaveUp)
                    {
                        outcome = Outcome.Lost;
                        reason = "pilot gave up: " + pilot.Problem
                            + (Level.ActiveLevel?.ActiveAircraft is { IsWreck: true } ? " (" + LossReason() + ")" : "");
                        break;
                    }
                }
                hands.BeforeFrame(FrameSeconds);
                host.Step();
                clock += FrameSeconds;
            }
            flightWall = double.IsNaN(flightStart) ? 0.0 : wall.Elapsed.TotalSeconds - flightStart;
            if (Master.GameState == eGameState.WIN)
            {
                outcome = Outcome.Won;
            }
            else if (Master.GameState == eGameState.GAMEOVER)
            {
                outcome = Outcome.Lost;
                reason = LossReason();
            }
            else if (outcome == Outcome.TimedOut)
            {
                reason = pilot?.Doing ?? "the level did not start";
            }
            hands.LetGo();
        }
        var result = outcome == Outcome.Won ? ResultOf(box) : 0f;
        var medal = outcome == Outcome.Won ? Medal(box, result) : "-";
        Log.Logged -= OnLog;
        Level.ActiveLevel = null;
        Master.ResetForTests(new MemorySettingsStore());
        Log.EchoToConsole = true;
        return new SortieResult(id, box.levelName, KindOf(box), outcome, reason, medal, result,
            outcome == Outcome.Won ? box.formatValue(result) : "", clock, wall.Elapsed.TotalSeconds, flightWall, problems.Count);
    }

    /// <summary>
    /// Every run of an entry flies the same flight: the level's random start (soldiers, gusts, the carrier's place,
    /// a free flight's start pose) and its weather (the wind's direction, rain and thunder) come from seeds of the
    /// entry's own rather than from the clock.
    /// </summary>
    private static void Repeatable(string id)
    {
        var seed = SeedOf(id);
        RandomGen.FixedSeed = seed;
        RandomGen.Seed(seed);
        Level.StartPoseRandomFactory = () => new Random(seed);
        Level.WeatherRandom = new Random(seed + 1);
        Vantorix.Game.Environment.WeatherSet.Random = new Random(seed + 2);
        Vantorix.Game.Environment.RainFollow.Random = new Random(seed + 3);
    }

    /// <summary>The entry's seed: its ID's digits, so that it stays the same from one build to the next.</summary>
    private static int SeedOf(string id)
    {
        var seed = 17;
        foreach (var c in id)
            seed = unchecked(seed * 31 + c);
        return seed;
    }

    private static void RegisterContent()
    {
        if (_contentRegistered)
            return;
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        _contentRegistered = true;
    }

    /// <summary>The entry's kind as the table shows it: mission, free flight, or the challenge's result kind.</summary>
    public static string KindOf(PlayBox box) => box.playBoxType switch
    {
        PlayBox.PlayBoxType.Mission => "Mission",
        PlayBox.PlayBoxType.FreeFlight => "FreeFlight",
        _ => box.challengerType.ToString(),
    };

    /// <summary>The result a win stored: the score, time, distance or height of the entry's kind.</summary>
    private static float ResultOf(PlayBox box) => box.score != 0f ? box.score : Level.ActiveLevel?.Score ?? 0f;

    public static string Medal(PlayBox box, float result)
    {
        if (box.playBoxType == PlayBox.PlayBoxType.FreeFlight)
            return "-";
        if (box.hasGold(result))
            return "gold";
        if (box.hasSilver(result))
            return "silver";
        return box.hasBronze(result) ? "bronze" : "none";
    }

    private static string LossReason()
    {
        var level = Level.ActiveLevel;
        var message = level?.EndMessage ?? "";
        var heli = level?.ActiveAircraft;
        if (heli is { IsWreck: true })
        {
            var what = heli.CollisionName.Length > 0 ? heli.CollisionName : "?";
            var by = level!.DestroyedBy.Length > 0 ? $" (shot by {level.DestroyedBy})" : "";
            return $"crashed: {heli.Stato} into {what}{by}" + (message.Length > 0 ? "; " + message : "");
        }
        return message.Length > 0 ? message : "failed with no reason";
    }
}
