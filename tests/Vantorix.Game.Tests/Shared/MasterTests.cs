/*
 * Checks Master, the static holder of preferences and game state, together with the Settings store
 * behind it. The base class has already started the game on a fresh store when a test begins, and
 * Restart starts it again on a store that the test has filled. A store holding a "Version" is
 * treated as a later run, whose settings are kept; otherwise the defaults are written. The tests
 * read values both through Master and straight from Settings, as a right value in memory does not
 * prove that it was stored.
 */
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public class MasterTests : GameTestState
{
    [Fact]
    public void FirstRun_StoresTheDefaultsAndLoadsThem()
    {
        // The fallbacks "none" and -1 differ from the expected values, so a key that was never
        // written fails here and cannot pass by its fallback.
        Assert.Equal(TestVersion, Settings.GetString("Version", "none"));
        Assert.Equal("SH60B", Settings.GetString("Aircraft", "none"));
        Assert.Equal("day", Settings.GetString("weathertime", "none"));
        Assert.Equal(0.3f, Settings.GetFloat("weatherclouds", -1f));
        Assert.Equal(0f, Settings.GetFloat("weatherfog", -1f));
        Assert.Equal(0f, Settings.GetFloat("weatherwind", -1f));
        Assert.Equal("1", Settings.GetString("AudioRadioEnabled", "none"));
        Assert.Equal(0.3f, Settings.GetFloat("MusicVolume", -1f));
        Assert.Equal("1", Settings.GetString("MusicEnabled", "none"));
        // The setters store only changes: sound already on and view 0 write nothing.
        Assert.False(Settings.HasKey("SoundOn"));
        Assert.False(Settings.HasKey("CameraView"));
        Assert.False(Settings.HasKey("Sensitivity"));

        Assert.Equal(eMarket.GOOGLE, Master.Market);
        Assert.Equal(eGameState.MENU, Master.GameState);
        // No "Sensitivity" was stored, as checked above, so 0.5 is the default that Master applies
        // when the key is missing.
        Assert.Equal(0.5f, Master.Sensitivity);
        Assert.Equal("pilot", Master.Username);
        Assert.Equal(0.3f, Master.MusicVolume);
        Assert.True(Master.MusicEnabled);
        Assert.True(Master.SoundOn);
        Assert.True(Master.AudioRadioEnabled);
        Assert.Equal(0, Master.CameraView);
        Assert.Equal("settings", Master.WeatherEngine);
        Assert.Equal("SH60B", Master.Aircraft);
        Assert.Equal("Hydroelectric", Master.Scenario);
        // The catalogue is already loaded by start-up; this test does not call LoadPlayBoxes.
        // Adding or removing a play box changes this total.
        Assert.Equal(135, PlayBox.PlayBoxes.Count);
    }

    [Fact]
    public void LaterRun_KeepsTheStoredSettingsAndRewritesTheVersion()
    {
        var store = new MemorySettingsStore();
        // Marks the store as used by an earlier run. Without it, start-up would write the
        // first-run defaults, such as "day" over the stored "night".
        store.SetString("Version", "0.9");
        store.SetString("weathertime", "night");
        store.SetFloat("weatherclouds", 0.8f);
        store.SetFloat("Sensitivity", 0.9f);
        store.SetString("PilotName", "Ace");
        store.SetString("MusicEnabled", "");
        store.SetInt("SoundOn", 0);
        store.SetInt("CameraView", 2);
        store.SetString("weatherengine", "random");
        store.SetString("Scenario", "Arctic");

        Restart(store);

        Assert.Equal(TestVersion, store.GetString("Version"));
        Assert.Equal("night", store.GetString("weathertime"));
        Assert.Equal(0.8f, store.GetFloat("weatherclouds"));
        // On a later run the gaps are not filled: fog was not seeded, so its key stays absent,
        // although a first run would write it.
        Assert.False(store.HasKey("weatherfog"));
        Assert.Equal(0.9f, Master.Sensitivity);
        Assert.Equal("Ace", Master.Username);
        Assert.False(Master.MusicEnabled);
        Assert.False(Master.SoundOn);
        Assert.Equal(2, Master.CameraView);
        Assert.Equal("random", Master.WeatherEngine);
        Assert.Equal("Arctic", Master.Scenario);
    }

    /// <summary>
    /// A bad number gives the default and is not moved to the nearest limit: a volume of -0.5
    /// becomes 0.3, not 0. NaN has its own row because it fails both "below the minimum" and "above
    /// the maximum", so a plain range check would let it through. The value 3e38 is finite but far
    /// too large.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, float.NaN, 7)]
    [InlineData(3e38f, -0.5f, -1)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, int.MaxValue)]
    public void StoredNumbersOutOfTheirRange_FallBackToTheDefaults(float sensitivity, float musicVolume, int cameraView)
    {
        var store = new MemorySettingsStore();
        store.SetString("Version", "0.9");
        store.SetFloat("Sensitivity", sensitivity);
        store.SetFloat("MusicVolume", musicVolume);
        store.SetInt("CameraView", cameraView);

        Restart(store);

        Assert.Equal(0.5f, Master.Sensitivity);
        Assert.Equal(0.3f, Master.MusicVolume);
        Assert.Equal(0, Master.CameraView);
    }

    /// <summary>
    /// Stored names must match a catalogue ID exactly, including case, so "sh60b" and "railway" are
    /// replaced by the defaults. A known scenario such as "Railway" is kept even though it is not
    /// the default.
    /// </summary>
    [Theory]
    [InlineData("SH60B", "Railway", "SH60B", "Railway")]
    [InlineData("F14", "Atlantis", "SH60B", "Hydroelectric")]
    [InlineData("../SH60B", "", "SH60B", "Hydroelectric")]
    [InlineData("sh60b", "railway", "SH60B", "Hydroelectric")]
    public void StoredAircraftAndScenario_CountOnlyWhenTheyNameACatalogueItem(
        string storedAircraft, string storedScenario, string aircraft, string scenario)
    {
        var store = new MemorySettingsStore();
        store.SetString("Version", "0.9");
        store.SetString("Aircraft", storedAircraft);
        store.SetString("Scenario", storedScenario);

        Restart(store);

        Assert.Equal(aircraft, Master.Aircraft);
        Assert.Equal(scenario, Master.Scenario);
    }

    /// <summary>
    /// A system language without its own translation, here Portuguese, falls back to English. The
    /// number culture follows the chosen language, while SysCulture stays en-US in each row.
    /// </summary>
    [Theory]
    [InlineData("portuguese", "english", "en-US")]
    [InlineData("english", "english", "en-US")]
    [InlineData("italian", "italian", "it-IT")]
    [InlineData("french", "french", "fr-FR")]
    [InlineData("german", "german", "de-DE")]
    [InlineData("spanish", "spanish", "es-ES")]
    [InlineData("russian", "russian", "ru-RU")]
    public void SystemLanguage_ChoosesTheLanguageAndTheNumberCulture(string system, string language, string culture)
    {
        // Must come before Restart, as the language is chosen during start-up.
        Device.SystemLanguage = system;

        Restart(new MemorySettingsStore());

        Assert.Equal(language, Master.CurrentLanguage);
        Assert.Equal(language, Localization.CurrentLanguage);
        Assert.Equal(culture, Master.AppCulture.Name);
        Assert.Equal("en-US", Master.SysCulture.Name);
        // The same object, not merely an equal one, so Master and Localization cannot format
        // numbers differently.
        Assert.Same(Master.AppCulture, Localization.Culture);
    }

    /// <summary>
    /// The last column is what reaches the store. Null is replaced by "pilot" and written, while
    /// "pilot" itself equals the current name and writes nothing. The two rows with a barred word,
    /// matched in any case and inside a longer name, leave "pilot" in place and store nothing.
    /// </summary>
    [Theory]
    [InlineData("", "pilot", "pilot")]
    [InlineData(null, "pilot", "pilot")]
    [InlineData("Ace", "Ace", "Ace")]
    [InlineData("pilot", "pilot", null)]
    [InlineData("QUELVO", "pilot", null)]
    [InlineData("myQuelvoFan", "pilot", null)]
    public void Username_FollowsThePilotNameRule(string? value, string name, string? stored)
    {
        Master.Username = value!;

        Assert.Equal(name, Master.Username);
        // HasKey comes first so that an absent key shows up as null and is not mistaken for a
        // stored name.
        Assert.Equal(stored, Settings.HasKey("PilotName") ? Settings.GetString("PilotName") : null);
    }

    [Fact]
    public void Paused_RaisesOneEventPerChange()
    {
        var raised = 0;
        // Starts as something other than null, so the last assertion can pass only if the handler
        // ran and was given a null sender, as fits a static event.
        object? sender = "unset";
        Master.PausedChanged += (s, e) =>
        {
            raised++;
            sender = s;
            Assert.Same(EventArgs.Empty, e);
        };

        // The game starts unpaused, so this sets the value it already has and must raise nothing.
        Master.Paused = false;
        Assert.Equal(0, raised);
        Master.Paused = true;
        Master.Paused = true;
        Assert.Equal(1, raised);
        Master.Paused = false;
        Assert.Equal(2, raised);
        Assert.Null(sender);
    }

    [Fact]
    public void PausedChanged_WithoutSubscribersDoesNothing_AndAnUnsubscribedHandlerIsNotCalled()
    {
        var raised = 0;
        void Handler(object? s, EventArgs e) => raised++;
        Master.PausedChanged += Handler;
        // With its last handler removed, a C# event holds null, so the setter below must raise it
        // without failing on that.
        Master.PausedChanged -= Handler;

        Master.Paused = true;

        Assert.True(Master.Paused);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// With a known density the width in inches decides: 800 / 160 is exactly 5 and counts, 799 /
    /// 160 falls just short. A density of 0 means unknown, and then 1024 pixels is the limit.
    /// </summary>
    [Theory]
    [InlineData(1024, 0f, true)]
    [InlineData(1023, 0f, false)]
    [InlineData(800, 160f, true)]
    [InlineData(799, 160f, false)]
    public void IsTablet_NeedsFiveInchesOr1024PixelsWhenTheDensityIsUnknown(int width, float dpi, bool tablet)
    {
        Device.ScreenWidth = width;
        Device.Dpi = dpi;

        Assert.Equal(tablet, Master.IsTablet);
    }

    [Fact]
    public void Desktop_RunsInKeyboardModeUnlessTheMobileSwitchIsSet()
    {
        Assert.True(Master.InputKeyboard);
        Assert.False(Master.IsMobile);

        // The switch takes effect at once, with no restart, and turns both properties over
        // together.
        Master.ForceMobile = true;

        Assert.False(Master.InputKeyboard);
        Assert.True(Master.IsMobile);
    }

    [Fact]
    public void SetterWrites_AreStoredOnlyOnAChange()
    {
        // Each value differs from the one in force after start-up; assigning the current value
        // would write nothing and leave no key to read back.
        Master.CameraView = 2;
        Master.Sensitivity = 0.7f;
        Master.SoundOn = false;
        Master.ServerIP = "10.0.0.2";
        Master.MusicVolume = 0.8f;

        Assert.Equal(2, Settings.GetInt("CameraView"));
        Assert.Equal(0.7f, Settings.GetFloat("Sensitivity"));
        // The fallback of -1 tells a stored 0 from a key that is missing.
        Assert.Equal(0, Settings.GetInt("SoundOn", -1));
        Assert.Equal("10.0.0.2", Settings.GetString("ServerIP"));
        Assert.Equal(0.8f, Settings.GetFloat("MusicVolume"));
    }

    [Fact]
    public void ResetPrefs_ErasesEverythingAndWritesTheDefaults_LeavingTheInMemoryFlags()
    {
        Settings.SetFloat("score_level1mission01", 470f);
        Settings.SetString("KeyFireGun", "Space");
        Settings.SetString("weathertime", "night");
        // Records are read from Settings when the boxes load, so the score has to be stored before
        // this call.
        PlayBox.LoadPlayBoxes();
        // Proves that there is a record to lose; otherwise the zeros after the reset would show
        // nothing.
        Assert.Equal(470f, PlayBox.PlayBoxes[0].record);
        var selected = PlayBox.PlayBoxes[3];
        Master.GameState = eGameState.PLAYING;
        Master.Paused = true;
        Master.Replay = true;
        Master.SelectedPlayBox = selected;
        Master.ActiveMenu = "Campaign";

        Master.ResetPrefs();

        // No LoadPlayBoxes follows the reset here, so ResetPrefs itself must bring the loaded
        // boxes in line with the emptied store.
        Assert.All(PlayBox.PlayBoxes, box => Assert.Equal(0f, box.record));
        Assert.False(Settings.HasKey("score_level1mission01"));
        Assert.False(Settings.HasKey("KeyFireGun"));
        // The stored "night" gives way to the first-run default, so the reset both erases and
        // writes the defaults again.
        Assert.Equal("day", Settings.GetString("weathertime"));
        Assert.Equal("SH60B", Settings.GetString("Aircraft"));
        Assert.Equal(TestVersion, Settings.GetString("Version"));
        Assert.Equal("1", Settings.GetString("AudioRadioEnabled"));
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.True(Master.Paused);
        Assert.True(Master.Replay);
        // The selection must still be the very same object, so a reset in mid-game does not swap
        // the play box under code that holds it.
        Assert.Same(selected, Master.SelectedPlayBox);
        Assert.Equal("Campaign", Master.ActiveMenu);
    }

    [Fact]
    public void Catalogues_HoldTheHelicopterAndTheFiveScenarios()
    {
        var aircraft = Assert.Single(Master.Aircrafts);
        Assert.Equal("SH60B", aircraft.ID);
        Assert.Equal("CarrierE", aircraft.CarrierType);
        // The details are one string of six lines, so it holds five line breaks.
        Assert.Equal(6, aircraft.Details!.Split('\n').Length);
        Assert.Equal(["SH60B"], Master.AircraftsAvailable.Select(a => a.ID));
        Assert.Equal(["Hydroelectric", "Railway", "Refinery", "Submarines", "Arctic"], Master.ScenariosAvailable.Select(s => s.ID));
        Assert.Equal(["scene1", "scene2", "scene3", "scene4", "scene5"], Master.Scenarios.Select(s => s.Scene));
        // With a single aircraft in the catalogue, the random choice has one possible result and
        // can be compared exactly.
        Assert.Equal("SH60B", Master.GetRandomAircraft());
        // Here the draw has three possible results, so only membership is checked.
        Assert.Contains(Master.Scenarios[4].GetRandomAirport(), new[] { "ARP1", "ARP2", "ARP3" });
    }

    /// <summary>
    /// 75.5 seconds splits into 1 minute and 15.5 seconds, written with two digits for the minutes
    /// and the seconds and two decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(-3f, "")]
    [InlineData(75.5f, "01:15.50")]
    public void FormatTime_GivesMinutesAndSeconds(float seconds, string text)
    {
        Assert.Equal(text, Master.FormatTime(seconds));
    }
}
