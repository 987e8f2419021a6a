/*
 * Keeps the names of the menu views and of the settings panels as compile-time constants, so code
 * that opens or compares a view by name shares one spelling.
 */
namespace Vantorix.Game.Shared.Names;

/// <summary>The menu views the game opens by name, and the panels of the settings view.</summary>
public static class ViewNames
{
    public const string Intro = "Intro";
    public const string Home = "Home";
    public const string Campaign = "Campaign";
    public const string Challenges = "Challenges";
    public const string Aircraft = "Aircraft";
    public const string Meteo = "Meteo";
    public const string Settings = "Settings";
    public const string Keys = "Keys";
    public const string Reset = "Reset";
    public const string Moregames = "Moregames";
    public const string Exit = "Exit";
    public const string Debug = "Debug";
    public const string InGame = "InGame";
    public const string Pause = "Pause";
    public const string Info = "Info";
    public const string Map = "Map";
    public const string Win = "Win";
    public const string End = "End";
    public const string Replay = "Replay";

    /// <summary>The settings view's panels.</summary>
    public const string ProfilePanel = "Profile";
    public const string SystemPanel = "System";
    public const string ControlsPanel = "Controls";
    public const string AudioPanel = "Audio";
    /// <summary>
    /// Holds the same text as Info above. The string alone does not tell the panel from the view,
    /// so code that handles both must know which group it is looking in.
    /// </summary>
    public const string InfoPanel = "Info";
}
