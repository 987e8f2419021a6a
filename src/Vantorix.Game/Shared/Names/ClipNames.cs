namespace Vantorix.Game.Shared.Names;

/// <summary>The audio clips the game plays by name, each under "Audio/": music and the radio's voice messages.</summary>
public static class ClipNames
{
    public const string MenuMusic = "menu";
    public const string WinMusic = "win";
    public const string GameOverMusic = "gameover";
    /// <summary>Music that steps play during a mission.</summary>
    public const string Action1Music = "action1";
    public const string Action2Music = "action2";

    /// <summary>The radio's acknowledgements, one chosen at random.</summary>
    public const string RadioOk1 = "ok1";
    public const string RadioOk2 = "ok2";
    public const string RadioOk3 = "ok3";
    public const string RadioOk4 = "ok4";
    public const string RadioFailure = "failure";
    public const string RadioApproachRefuel = "approachrefuel";
    public const string RadioDestroy = "destroy";
    public const string RadioDestroyTargets = "destroytargets";
    public const string RadioFlyCarrier = "flycarrier";
    public const string RadioFlyNextWaypoint = "flynextwaypoint";
    public const string RadioFlyToTarget = "flytotarget";
    public const string RadioLand = "land";
    public const string RadioRescue = "rescue";
    public const string RadioTakeOff = "takeoff";
    public const string RadioFreeFlight = "freeflight";
}
