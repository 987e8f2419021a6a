using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

/// <summary>What the start-up tests share: the content's scenes, a test entry with a level template of its own, and the scenes loaded.</summary>
internal static class StartupScenes
{
    /// <summary>A level name no catalogue entry uses; its template marks that the level was instantiated.</summary>
    public const string TestLevelName = "startup-test-level";

    public static readonly string TestTemplatePath = "Levels/" + TestLevelName;

    public static void Register()
    {
        // A manager of an earlier test's scene may still be the instance.
        Manager.instance = null;
        ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);
        if (!Resources.Exists(TestTemplatePath))
            Resources.RegisterTemplate(TestTemplatePath, _ => { });
    }

    public static PlayBox TestEntry(string sceneName, string levelName = TestLevelName) =>
        new("9901", sceneName, 1, levelName, "", PlayBox.PlayBoxType.FreeFlight, new ChallengerWeatherCondition(),
            PlayBox.ChallengerType.Score, 0f, 0f, 0f, "");
}
