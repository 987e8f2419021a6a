/*
 * Checks the course of a mission once its level exists: steps advancing, wins, crashes, time
 * limit, pausing, messages, moving on to the next level, flight statistics and saved pictures.
 * Most tests call StartWith, which creates a level, adds scripted steps and starts it; they then
 * change a step or the aircraft, let the world run for some seconds and read Master, the level or
 * the recorded views and requests. Timed checks stop just short of a limit and then pass it. The
 * world sits in a field for Dispose, and tests that redirect the static data directory restore it
 * themselves.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Levels;

public sealed class LevelRunTests : IDisposable
{
    private LevelWorld? _world;

    public void Dispose() => _world?.Dispose();

    /// <summary>
    /// Steps are added between creation and start, as the first one is initialised when the mission
    /// starts. The return value is the same world that the field holds.
    /// </summary>
    private LevelWorld StartWith(params LevelStep[] steps)
    {
        _world = LevelWorld.Create<Level_Replay>();
        _world.Level.Steps.AddRange(steps);
        return _world.Start();
    }

    [Fact]
    public void Creation_LeavesTheGameInIntroWithTimeStopped()
    {
        // Start is left out on purpose here: creation alone must leave the clock at zero and the
        // cockpit hidden.
        _world = LevelWorld.Create<Level_Replay>();

        Assert.Equal(eGameState.INTRO, Master.GameState);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Same(_world.Level, Level.ActiveLevel);
        Assert.Equal(LevelWorld.LevelName, _world.Level.SceneObject.Name);
        Assert.Equal("Carrier", _world.Level.ActiveCarrier!.Name);
        Assert.False(_world.Level.Cockpit!.ActiveSelf);
    }

    [Fact]
    public void FirstFrame_StartsTheMissionAtTheFirstStep()
    {
        var first = new ScriptedStep();
        var world = StartWith(first, new ScriptedStep());

        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(world.Level.Started);
        Assert.Same(first, world.Level.CurrentStep);
        // Exactly one Init matters: a count of two would mean that starting the mission and
        // entering the step both initialise it.
        Assert.Equal(1, first.Inits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_music_the_steps_play_is_made_before_the_first_step_and_none_without_it(bool withMusic)
    {
        var made = 0;
        // The factory counts how often the clip is built. It is registered before StartWith, since
        // the level has to find it when preparing the music.
        Resources.RegisterFactory(TemplatePaths.Audio("test-tune"), () =>
        {
            made++;
            return Vantorix.Engine.Audio.AudioClip.Create("test-tune", new float[8], 1, 8000);
        });
        var first = new ScriptedStep();
        LevelStep[] steps = withMusic ? [first, new LevelStep_PlayMusic("test-tune")] : [first, new LevelStep_PlayMusic("")];
        StartWith(steps);

        // The first step is still current, so a count of one proves that the clip was built ahead
        // of the step that plays it. The empty name must build nothing.
        Assert.Same(first, _world!.Level.CurrentStep);
        Assert.Equal(withMusic ? 1 : 0, made);
    }

    [Fact]
    public void Steps_RunInOrder_AndAnAccomplishedStepIsSkippedWithoutInit()
    {
        var first = new ScriptedStep();
        var done = new ScriptedStep { Accomplished = true };
        var last = new ScriptedStep();
        var world = StartWith(first, done, last);

        first.CompleteNow = true;
        world.Run(0.1f);

        Assert.Same(last, world.Level.CurrentStep);
        // The index goes from 0 straight to 2: the finished step keeps its place in the list but
        // is passed over.
        Assert.Equal(2, world.Level.CurrentStepIndex);
        Assert.Equal(0, done.Inits);
        Assert.Equal(1, last.Inits);
    }

    [Fact]
    public void TheLastStepDone_WinsTwoSecondsLater()
    {
        var only = new ScriptedStep();
        var world = StartWith(only);
        only.CompleteNow = true;

        // 1.9 seconds fall just short of the two-second delay, and the 0.2 that follow carry it
        // past.
        world.Run(1.9f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        // With no step left the current step is already null, although the game still counts as
        // playing until the delay is over.
        Assert.Null(world.Level.CurrentStep);

        world.Run(0.2f);
        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.True(Master.Paused);
        Assert.Equal(["Win"], world.Views);
    }

    [Fact]
    public void ACrashDuringTheWinDelay_FailsInstead()
    {
        var only = new ScriptedStep();
        var world = StartWith(only);
        only.CompleteNow = true;
        world.Run(1f);

        // The crash comes one second into the win delay. The run ends 2.2 seconds after the last
        // step, when the win would have been shown, so GAMEOVER proves that the crash took its
        // place.
        world.Aircraft.Stato = eAereoState.ESPLOSO;
        world.Run(1.2f);

        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
        Assert.Equal(["End"], world.Views);
        // Only the end of the message is compared, so text in front of the crash reason is
        // allowed.
        Assert.EndsWith(Localization.Get("msg_crash"), world.Level.EndMessage);
    }

    [Fact]
    public void ACrash_FailsTwoSecondsLater_SayingItWasACrash()
    {
        var world = StartWith(new ScriptedStep());
        // Setting the state by hand stands for the impact; no collider or cause is given, which
        // leaves the general crash text.
        world.Aircraft.Stato = eAereoState.COLLISIONETERRA;

        world.Run(1.9f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        world.Run(0.2f);

        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
        Assert.EndsWith(Localization.Get("msg_crash"), world.Level.EndMessage);
    }

    /// <summary>
    /// A set cause wins over the collider: Touchdown on terrain gives the touchdown text, not the
    /// ground one. Without a cause the collider name decides. An empty tank does not replace the
    /// reason but adds its own text in front, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("", "Ocean", 10f, "msg_crash_sea")]
    [InlineData("", "terrain", 10f, "msg_crash_ground")]
    [InlineData("", "ponte", 10f, "msg_crash_carrier")]
    [InlineData("", "BUI1", 10f, "msg_crash_obstacle")]
    [InlineData(CrashCauses.Touchdown, "terrain", 10f, "msg_crash_touchdown")]
    [InlineData(CrashCauses.GearUp, "", 10f, "msg_crash_gearup")]
    [InlineData(CrashCauses.ShotDown, "", 10f, "msg_crash_shotdown")]
    [InlineData(CrashCauses.OwnFire, "", 10f, "msg_crash_ownfire")]
    [InlineData("", "terrain", 0f, "msg_crash_nofuel msg_crash_ground")]
    public void TheCrashReason_SaysWhatTheHelicopterHitOrWhatBroughtItDown(string cause, string collider, float fuel, string keys)
    {
        var world = StartWith(new ScriptedStep());
        world.Aircraft.CrashCause = cause;
        world.Aircraft.CollisionName = collider;
        world.Aircraft.FuelLeft = fuel;

        // The expected text is put together from the keys: split at spaces, each one localised,
        // then joined with a space again.
        Assert.Equal(string.Join(" ", keys.Split(' ').Select(Localization.Get)), world.Level.CrashReason());
    }

    /// <summary>
    /// All four orders of win and loss are tried. The second call may change neither the state nor
    /// the message, nor open another view.
    /// </summary>
    [Theory]
    [InlineData(true, true, eGameState.WIN, "Win")]
    [InlineData(true, false, eGameState.WIN, "Win")]
    [InlineData(false, true, eGameState.GAMEOVER, "End")]
    [InlineData(false, false, eGameState.GAMEOVER, "End")]
    public void TheOutcome_IsDecidedOnceWhateverComesSecond(bool winFirst, bool winSecond, eGameState expected, string view)
    {
        var world = StartWith(new ScriptedStep());

        Decide(world.Level, winFirst, "first");
        Decide(world.Level, winSecond, "second");

        Assert.Equal(expected, Master.GameState);
        Assert.Equal([view], world.Views);
        // After a win the message stays empty, even when a GameOver with a reason follows.
        Assert.Equal(winFirst ? "" : "first", world.Level.EndMessage);
    }

    private static void Decide(Level level, bool win, string reason)
    {
        if (win)
            level.Win();
        else
            level.GameOver(reason);
    }

    [Fact]
    public void TheTimeLimit_FailsWithTheTimeoutMessageOnceExceeded()
    {
        // The limit is set through the configure callback, before the mission starts.
        _world = LevelWorld.Create<Level_Replay>(l => l.LevelAvailableTime = 1f);
        Localization.Add("english", "msg_timeout", "Time is up");
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();

        _world.Run(0.9f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        _world.Run(0.3f);

        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
        Assert.Equal("Time is up", _world.Level.EndMessage);
        // The run lasts 1.2 seconds in total, yet the level time stays within 1.05, so the clock
        // must stop when the mission fails.
        Assert.InRange(_world.Level.LevelTime, 1f, 1.05f);
    }

    /// <summary>
    /// Leaves LevelAvailableTime untouched; that default must mean no limit, not one of zero
    /// seconds.
    /// </summary>
    [Fact]
    public void NoTimeLimit_NeverFails()
    {
        var world = StartWith(new ScriptedStep());

        world.Run(5f);

        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.InRange(world.Level.LevelTime, 4.9f, 5.1f);
    }

    [Fact]
    public void ADelayedStartMessage_IsDroppedWhenItsStepFinishesFirst()
    {
        // Due at three seconds, but the step ends after one. The run goes on to four, past the
        // moment the message would have appeared.
        var first = new ScriptedStep { Message = new TextMessageEntity { text = "first", delay = 3f } };
        var second = new ScriptedStep();
        var world = StartWith(first, second);

        world.Run(1f);
        first.CompleteNow = true;
        world.Run(3f);

        Assert.DoesNotContain("first", world.Messages.Shown);
    }

    [Fact]
    public void AStartMessage_ShowsOnceAcrossAPause()
    {
        var step = new ScriptedStep { Message = new TextMessageEntity { text = "hello", delay = 2f } };
        var world = StartWith(step);

        // One second of the two-second delay has passed when the pause begins. The three seconds
        // after resuming are more than enough for the rest, and a delay started anew on resume
        // would show a second copy.
        world.Run(1f);
        world.Level.SetPaused();
        world.Run(0.5f);
        world.Level.SetResumed();
        world.Run(3f);

        Assert.Equal(["hello"], world.Messages.Shown);
        Assert.Contains("View:Pause", world.FrontEnd.Requests);
        Assert.Contains("ViewFade:InGame", world.FrontEnd.Requests);
    }

    [Fact]
    public void PausingDuringAnExplosion_FailsAtTheNextStep()
    {
        var world = StartWith(new ScriptedStep());
        world.Aircraft.Stato = eAereoState.ESPLOSO;

        // A pause asked for while the aircraft explodes ends the mission instead: the pause view
        // is never requested and the game is over within 0.05 seconds.
        world.Level.SetPaused();
        world.Run(0.05f);

        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
        Assert.DoesNotContain("View:Pause", world.FrontEnd.Requests);
    }

    [Fact]
    public void ResumingBeforeTheStart_StartsTheMission()
    {
        _world = LevelWorld.Create<Level_Replay>();
        _world.Level.Steps.Add(new ScriptedStep());

        // Resuming takes the place of Start here, so leaving the intro through the resume path
        // must also begin the mission.
        _world.Level.SetResumed();

        Assert.True(_world.Level.Started);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Fact]
    public void TheFreeFlight_HasOneFreeFlightStepAndNeverEndsByItself()
    {
        // The text is added before creation because the level takes its briefing from it while
        // being built.
        _world = LevelWorld.Create<Level_FreeFlight>(before: () => Localization.Add("english", "msg_freeflight", "Fly free"));
        _world.Start();

        _world.Run(3f);

        // Single fails on an empty list as well as on a second step, and IsType then checks the
        // exact class.
        var step = Assert.IsType<LevelStep_FreeFlight>(Assert.Single(_world.Level.Steps));
        Assert.Equal("Fly free", _world.Level.BriefingText);
        Assert.Equal("freeflight", step.AudioClipName);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.Contains("Fly free", _world.Messages.Shown);
        Assert.Contains("Radio:freeflight", _world.FrontEnd.Requests);
    }

    /// <summary>
    /// The tabs start at 2 for Hydroelectric and 5 for Refinery. A scene ID switches the scenario
    /// and resets its tab from 5 to 0, nexttab moves 2 to 3, and a known level ID loads directly
    /// with the tab left at 2. An unknown or empty ID falls back to the level menu, also with the
    /// tab unchanged.
    /// </summary>
    public static TheoryData<string, string, string, string, int> NextLevels => new()
    {
        // nextID, expected scenario, key that is 0/incremented, expected front-end request, expected key value
        { "scene3", "Refinery", "Refinery_tabSelected", "PlaySceneLevel", 0 },
        { "nexttab", "Hydroelectric", "Hydroelectric_tabSelected", "PlaySceneLevel", 3 },
        { "0102", "Hydroelectric", "Hydroelectric_tabSelected", "LoadingPanel", 2 },
        { "9999", "Hydroelectric", "Hydroelectric_tabSelected", "PlaySceneLevel", 2 },
        { "", "Hydroelectric", "Hydroelectric_tabSelected", "PlaySceneLevel", 2 },
    };

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void LoadNextLevel_FollowsTheEntrysNextId(string nextId, string scenario, string key, string request, int keyValue)
    {
        var world = StartWith(new ScriptedStep());
        Master.Scenario = "Hydroelectric";
        // Both tabs get values other than zero, so that a reset can be told from a key that was
        // never written.
        Settings.SetInt("Hydroelectric_tabSelected", 2);
        Settings.SetInt("Refinery_tabSelected", 5);
        Master.SelectedPlayBox!.nextID = nextId;

        world.Level.LoadNextLevel();

        Assert.Equal(scenario, Master.Scenario);
        Assert.Equal(keyValue, Settings.GetInt(key));
        // Only the latest request counts, as starting the mission may have made others before.
        Assert.Equal(request, world.FrontEnd.Requests[^1]);
        // Loading a level directly keeps the new play box selected; the ways back to the menu
        // clear it and open the campaign.
        if (request == "LoadingPanel")
        {
            Assert.Equal(nextId, Master.SelectedPlayBox?.ID);
        }
        else
        {
            Assert.Null(Master.SelectedPlayBox);
            Assert.Equal("Campaign", Master.ActiveMenu);
        }
    }

    /// <summary>
    /// Samples are taken once a second: two at 50 and one at 80 average (50 + 50 + 80) / 3 = 60.
    /// The extra 0.05 in the first run makes sure that the second sample is taken before the speed
    /// changes.
    /// </summary>
    [Fact]
    public void TheStatistics_AverageEverySecondOfFlight()
    {
        var world = StartWith(new ScriptedStep());
        world.Aircraft.Velocita = 50f;

        world.Run(2.05f);
        world.Aircraft.Velocita = 80f;
        world.Run(1f);

        Assert.Equal(80f, world.Level.SpeedMax);
        Assert.Equal(60f, world.Level.SpeedAvg, 3);
    }

    /// <summary>
    /// A parent path and an absolute path are both refused; only the bare file name may be written.
    /// </summary>
    [Theory]
    [InlineData("shot.png", true)]
    [InlineData("../shot.png", false)]
    [InlineData("/tmp/shot.png", false)]
    public void SaveTexture_WritesOnlyAPlainFileNameIntoTheDataFolder(string name, bool written)
    {
        var world = StartWith(new ScriptedStep());
        // The folder gets a unique name but is not created here, so a successful save also depends
        // on it being made along the way.
        var folder = Path.Combine(Path.GetTempPath(), "vantorix-save-" + Guid.NewGuid().ToString("N"));
        var before = Vantorix.Engine.Storage.AppPaths.DataDirectory;
        Vantorix.Engine.Storage.AppPaths.DataDirectory = folder;
        try
        {
            world.Level.StartRoutine(world.Level.SaveTexture(new Vantorix.Engine.Rendering.Texture2D(4, 4), name));
            // SaveTexture is a routine, and one host step has to be enough for it to write.
            world.Host.Step();

            Assert.Equal(written, File.Exists(Path.Combine(folder, "shot.png")));
        }
        finally
        {
            Vantorix.Engine.Storage.AppPaths.DataDirectory = before;
            // For refused names the folder may not exist, and deleting a missing one would throw.
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The names cover the game's own files, a temporary variant, another picture type, a name with
    /// nothing before the extension, a hidden file and an extension in capitals.
    /// </summary>
    [Theory]
    [InlineData("settings.json")]
    [InlineData("vantorix.log")]
    [InlineData("settings.json.tmp")]
    [InlineData("shot.jpg")]
    [InlineData(".png")]
    [InlineData(".hidden.png")]
    [InlineData("settings.JSON")]
    public void SaveTexture_WritesOnlyPictureFiles_NeverTheGamesOwn(string name)
    {
        var world = StartWith(new ScriptedStep());
        var folder = Path.Combine(Path.GetTempPath(), "vantorix-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var own = new[] { "settings.json", "vantorix.log" };
        // Known contents are written first, so that overwriting, and not just deleting, would be
        // noticed.
        foreach (var file in own)
            File.WriteAllText(Path.Combine(folder, file), "the game's own");
        var before = Vantorix.Engine.Storage.AppPaths.DataDirectory;
        Vantorix.Engine.Storage.AppPaths.DataDirectory = folder;
        try
        {
            world.Level.StartRoutine(world.Level.SaveTexture(new Vantorix.Engine.Rendering.Texture2D(4, 4), name));
            world.Host.Step();

            foreach (var file in own)
                Assert.Equal("the game's own", File.ReadAllText(Path.Combine(folder, file)));
            // The count catches a new file under any name, such as a leftover from a partly
            // finished save.
            Assert.Equal(own.Length, Directory.GetFiles(folder).Length);
        }
        finally
        {
            Vantorix.Engine.Storage.AppPaths.DataDirectory = before;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void SaveTexture_ReplacesALinkInsteadOfWritingThroughIt()
    {
        var world = StartWith(new ScriptedStep());
        var folder = Path.Combine(Path.GetTempPath(), "vantorix-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, "the game's own");
        // The picture's name is a link to the settings file, so opening it for writing would
        // overwrite the settings. Creating such links can need extra rights on Windows.
        File.CreateSymbolicLink(Path.Combine(folder, "shot.png"), settings);
        var before = Vantorix.Engine.Storage.AppPaths.DataDirectory;
        Vantorix.Engine.Storage.AppPaths.DataDirectory = folder;
        try
        {
            world.Level.StartRoutine(world.Level.SaveTexture(new Vantorix.Engine.Rendering.Texture2D(4, 4), "shot.png"));
            world.Host.Step();

            Assert.Equal("the game's own", File.ReadAllText(settings));
            // LinkTarget is null for an ordinary file, so the link itself must have been replaced
            // by the picture.
            Assert.Null(new FileInfo(Path.Combine(folder, "shot.png")).LinkTarget);
        }
        finally
        {
            Vantorix.Engine.Storage.AppPaths.DataDirectory = before;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AfterTheLastStep_AFiringMachineGunStops()
    {
        var last = new ScriptedStep();
        var world = StartWith(last);
        // The gun is attached after the mission has begun and is already firing, so only the end
        // of the last step can stop it.
        var gun = world.Aircraft.SceneObject.AddComponent<FiringGun>();
        world.Aircraft.MachineGun = gun;

        last.CompleteNow = true;
        world.Host.RunSeconds(0.1f);

        Assert.Null(world.Level.CurrentStep);
        Assert.False(gun.Firing);
        // One call exactly: frames that follow without a current step may not stop the gun again.
        Assert.Equal(1, gun.Ends);
    }

    /// <summary>A gun that fires until it is told to stop.</summary>
    private sealed class FiringGun : Component, IAircraftWeapon
    {
        public bool Firing { get; private set; } = true;

        public int Ends { get; private set; }

        public System.Numerics.Vector2 Position { get; set; }

        /// <summary>
        /// Counting the calls, and not just clearing the flag, lets the test see a repeated stop.
        /// </summary>
        public void FireEnd()
        {
            Firing = false;
            Ends++;
        }

        /// <summary>
        /// Does nothing, because the test looks only at firing and this gun makes no sound.
        /// </summary>
        public void StopSound()
        {
        }
    }
}
