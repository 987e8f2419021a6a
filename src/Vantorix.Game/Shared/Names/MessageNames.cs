namespace Vantorix.Game.Shared.Names;

/// <summary>
/// The messages sent by name to receivers that the sender cannot name as a type: in a layer above it, or
/// authored with the scenes.
/// </summary>
public static class MessageNames
{
    /// <summary>The music player re-reads the volume settings.</summary>
    public const string ApplyVolume = "ApplyVolume";
    /// <summary>Instruments and gauges refresh at once instead of at their next timer.</summary>
    public const string UpdateImmediate = "UpdateImmediate";
    /// <summary>The chase camera's orbit switches on or off.</summary>
    public const string ToggleRotation = "ToggleRotation";
    /// <summary>The cameras go back to their rest pose.</summary>
    public const string Reset = "Reset";
    public const string SetPanAngle = "SetPanAngle";
    public const string SetReplayPanAngle = "SetReplayPanAngle";
    public const string SnapToAircraft = "SnapToAircraft";
    /// <summary>The carrier hull stops its roll and pitch for the replay.</summary>
    public const string StopRolling = "StopRolling";
    /// <summary>The water takes the helicopter's replayed motion.</summary>
    public const string ReplayUpdate = "ReplayUpdate";
    public const string ForceVerticalChecked = "ForceVerticalChecked";
    public const string HideLaunchButton = "HideLaunchButton";
    public const string SetTargetNameLabel = "SetTargetNameLabel";
    public const string PlayAlarm2 = "PlayAlarm2";
    public const string StartFade = "StartFade";
    public const string CrossFadeEnd = "CrossFadeEnd";
    /// <summary>The widget toolkit's notifications, which the controls also send to themselves.</summary>
    public const string OnClick = "OnClick";
    public const string OnSelect = "OnSelect";
    public const string OnSwitch = "OnSwitch";
    public const string OnSliderChange = "OnSliderChange";
    public const string OnSelectionChange = "OnSelectionChange";
    /// <summary>Sent by route triggers to the level and to the mover.</summary>
    public const string FollowCompleted = "FollowCompleted";
    public const string MissileWarning = "MissileWarning";
}
