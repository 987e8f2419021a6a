namespace Vantorix.Game.Shared.Names;

/// <summary>
/// The on-screen controls the level keeps by object name, and the widget parts inside a control that its
/// control kind finds by name.
/// </summary>
public static class ControlNames
{
    public const string Score = "Score";
    public const string Throttle = "Throttle";
    public const string FireMissile = "FireMissile";
    public const string FireFlares = "FireFlares";
    public const string Help = "Help";

    public const string Background = "Background";
    public const string Foreground = "Foreground";
    public const string BackgroundForeground = "Background/Foreground";
    public const string Checkmark = "Checkmark";
    public const string Thumb = "Thumb";
    public const string BackgroundThumb = "Background/Thumb";
    public const string Slider = "Slider";
    public const string SliderThumb = "Slider/Thumb";
    public const string Value = "Value";
    public const string DeltaValue = "DeltaValue";
    public const string Panel = "Panel";
    public const string Finger = "finger";
    /// <summary>The selector's labels and lights are these prefixes plus a digit 0 to 2.</summary>
    public const string LabelPrefix = "Label";
    public const string LedPrefix = "Led";
    public const string TutPrefix = "Tut";
    public const string GuiButton = "GuiButton";
    public const string ButtonEvidence = "buttonEvidence";
    public const string GearEvidence = "gearEvidence";
    public const string BrakeEvidence = "brakeEvidence";
    public const string Up = "up";
    public const string Down = "down";
    public const string RotateHelp = "rotate_help";
    public const string PitchHelp = "pitch_help";
    public const string PointTo = "targetPivot/PointTo";
    /// <summary>The lit part of a scenario tab.</summary>
    public const string TabOn = "tabOn";
}
