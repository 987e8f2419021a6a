/*
 * Checks how a Manager picks the mission when it comes alive, and what it does when that fails.
 * Tests either load a whole scene or build a lone Manager through StartManager, after setting the
 * static selection and the stored difficulty it works from. A usable selection leads to an
 * instantiated level template, while a failure leads to an error in the captured log and a load of
 * the menu scene. Because the selection and settings are static, tests set the ones they depend on
 * before the manager starts.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

public sealed class ManagerTests : SceneTest
{
    private readonly List<LogEntry> _log = [];

    public ManagerTests()
    {
        // Registration comes before the test bodies because they load scenes by name.
        StartupScenes.Register();
        Log.Logged += _log.Add;
    }

    public override void Dispose()
    {
        // Log.Logged is static and would otherwise keep this instance's list alive and filling.
        // The removal works because two delegates made from the same method and target compare
        // equal.
        Log.Logged -= _log.Add;
        base.Dispose();
    }

    public static TheoryData<string, string> LevelScenes()
    {
        var data = new TheoryData<string, string>();
        // The sixth character of the scene name is taken as the level digit, so "scene2" expects
        // the id "0201". A name with a two-digit number would give a wrong id here.
        foreach (var scene in Content.Scenes.LevelScenes.SceneNames)
            data.Add(scene, "0" + scene[5] + "01");
        return data;
    }

    /// <summary>
    /// With nothing selected, the manager must choose the entry itself and overwrite the stored
    /// difficulty of 3 with 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void LevelSceneStartedDirectly_SelectsItsFirstMissionAndStoresTheDifficulty(string scene, string expectedId)
    {
        Master.SelectedPlayBox = null;
        Settings.SetInt("Difficulty", 3);

        Host.LoadScene(scene);

        Assert.Equal(expectedId, Master.SelectedPlayBox?.ID);
        // The fallback of -1 tells a stored 0 apart from a missing setting.
        Assert.Equal(0, Settings.GetInt("Difficulty", -1));
        var manager = Manager.instance;
        Assert.NotNull(manager);
        // The level finds the manager's object by name and reads the scene objects it holds.
        Assert.Equal("Manager", manager.Name);
        Assert.True(manager.ControlsFull.Alive());
        Assert.True(manager.GUIMessage.Alive());
        Assert.True(Device.KeepScreenAwake);
    }

    /// <summary>
    /// The id "9999" matches no entry, so success shows that an existing selection takes precedence
    /// over TestLevel. No frame is run, so the level's clone must already exist when activation
    /// returns.
    /// </summary>
    [Fact]
    public void SelectedEntry_IsKeptAndItsLevelTemplateInstantiatedDuringCreation()
    {
        var entry = StartupScenes.TestEntry("scene2");
        Master.SelectedPlayBox = entry;
        Settings.SetInt("Difficulty", 2);

        var manager = StartManager("9999");

        Assert.Same(entry, Master.SelectedPlayBox);
        Assert.Equal(2, Settings.GetInt("Difficulty"));
        Assert.Same(manager, Manager.instance);
        Assert.NotNull(SceneObject.Find(StartupScenes.TestLevelName + "(Clone)"));
    }

    /// <summary>
    /// With neither a selection nor a matching id there is nothing to start. The difficulty must
    /// stay at 3, unlike in a direct start that finds its mission.
    /// </summary>
    [Fact]
    public void TestLevelNamingNoEntry_LogsAndLoadsTheMenu()
    {
        Master.SelectedPlayBox = null;
        Settings.SetInt("Difficulty", 3);

        StartManager("9999");
        // One frame is run so that the menu load has taken effect before the active scene is
        // checked.
        Host.Step();

        Assert.Null(Master.SelectedPlayBox);
        Assert.Equal(3, Settings.GetInt("Difficulty"));
        Assert.Equal("menu", Scenes.ActiveName);
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Message.Contains("'9999'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The selected entry is valid but names a template that does not exist, so this failure comes
    /// later than an unknown id. The log must give the full "Levels/" path that was looked for.
    /// </summary>
    [Fact]
    public void MissingLevelTemplate_LogsAndLoadsTheMenu()
    {
        Master.SelectedPlayBox = StartupScenes.TestEntry("scene2", "startup-missing-level");

        StartManager("0101");
        Host.Step();

        Assert.Equal("menu", Scenes.ActiveName);
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Message.Contains("Levels/startup-missing-level", StringComparison.Ordinal));
    }

    [Fact]
    public void LeavingTheLevelScene_ClearsTheInstanceAndLetsTheScreenSleep()
    {
        Master.SelectedPlayBox = StartupScenes.TestEntry("scene2");
        Host.LoadScene("scene2");
        // Confirms that the flag was on, so the false at the end is a change made by leaving.
        Assert.True(Device.KeepScreenAwake);

        Host.LoadScene("menu");

        Assert.Null(Manager.instance);
        Assert.False(Device.KeepScreenAwake);
    }

    // Fields are set while the object is inactive, so the creation hook sees them, as a scene would give them.
    private static Manager StartManager(string testLevel)
    {
        var obj = new SceneObject("Manager");
        obj.SetActive(false);
        var manager = obj.AddComponent<Manager>();
        manager.TestLevel = testLevel;
        obj.SetActive(true);
        return manager;
    }
}
