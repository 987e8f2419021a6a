using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Levels;

/// <summary>
/// The start-up component of every level scene. At its creation it makes sure an entry is selected (the test
/// entry <see cref="TestLevel"/> when the scene was started directly), keeps the scene's shared objects for the
/// level and instantiates the entry's level template ("Levels/" + its level name), whose level component then
/// builds the world inside that call.
/// </summary>
public class Manager : Component
{
    /// <summary>Root of the on-screen control set; the level collects its controls from it.</summary>
    public SceneObject? ControlsFull;

    /// <summary>The object that carries the message box.</summary>
    public SceneObject? GUIMessage;

    /// <summary>Culling mask (one bit per layer) that the replay cameras and the blurred background give the main camera.</summary>
    public int MainCameraFullMask;

    /// <summary>ID of the entry used when the scene starts without a selected entry.</summary>
    public string TestLevel = "0101";

    /// <summary>Difficulty stored for that test start.</summary>
    public int TestDifficulty;

    /// <summary>The level scene's manager, set at its creation.</summary>
    public static Manager? instance;

    /// <summary>The main camera's culling mask as the scene defines it; the level takes it at its creation.</summary>
    public int MainCameraOriginalMask;

    /// <summary>
    /// The entry whose level could not be built, left for the menu to tell the player about; null when the
    /// last start went well or the menu has told.
    /// </summary>
    public static PlayBox? EntryNotLoaded { get; set; }

    /// <summary>Gives up on the selected entry: the menu opens and says that it could not be loaded.</summary>
    public static void BackToMenuNotLoaded()
    {
        EntryNotLoaded = Master.SelectedPlayBox;
        Scenes.Load(SceneNames.Menu);
    }

    /// <summary>The path of an entry's level template.</summary>
    public static string LevelTemplatePath(PlayBox entry) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TemplatePaths.LevelFormat, entry.levelName);

    protected override void Setup()
    {
        if (Master.SelectedPlayBox is null)
        {
            var test = PlayBox.PlayBoxes.Find(p => p.ID == TestLevel);
            if (test is null)
            {
                // A direct start with a test entry the catalogue does not know has nothing to build.
                Log.Error($"{nameof(Manager)}: no entry is selected and the test entry '{TestLevel}' is not in the catalogue; going back to the menu.");
                BackToMenuNotLoaded();
                return;
            }
            Master.SelectedPlayBox = test;
            Settings.SetInt("Difficulty", TestDifficulty);
        }

        instance = this;
        Device.KeepScreenAwake = true;
        RandomGen.SeedFromClock();
        // Nothing to free here: registered resources last for the run (see load).

        var path = LevelTemplatePath(Master.SelectedPlayBox);
        var template = Resources.Load<Template>(path);
        if (template is null)
        {
            // Without its template the level scene would stand empty with no way out.
            Log.Error($"{nameof(Manager)}: the level template '{path}' of entry '{Master.SelectedPlayBox.ID}' is missing; going back to the menu.");
            BackToMenuNotLoaded();
            return;
        }
        SceneObject.Instantiate(template);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            Device.KeepScreenAwake = false;
        }
    }
}
