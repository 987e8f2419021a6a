namespace Vantorix.Game.Shared.Names;

/// <summary>The scenes of the scene chain; a level scene is "scene" plus the scenario number, with <see cref="LowSuffix"/> at the lowest quality.</summary>
public static class SceneNames
{
    public const string Intro = "intro";
    public const string Menu = "menu";
    public const string Load = "load";
    public const string Scene1 = "scene1";
    public const string Scene2 = "scene2";
    public const string Scene3 = "scene3";
    public const string Scene4 = "scene4";
    public const string Scene5 = "scene5";
    /// <summary>The start of every level scene's name.</summary>
    public const string LevelScenePrefix = "scene";
    /// <summary>Added to a level scene's name at the lowest global quality.</summary>
    public const string LowSuffix = "low";

    /// <summary>The level scene of a scenario number, without the quality suffix.</summary>
    public static string LevelScene(int scenario) => LevelScenePrefix + scenario.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
