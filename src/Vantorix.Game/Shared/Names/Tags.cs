namespace Vantorix.Game.Shared.Names;

/// <summary>The tags the game tests or searches for.</summary>
public static class Tags
{
    public const string Bullet = "Bullet";
    public const string EnemyMissile = "EnemyMissile";
    /// <summary>Route triggers.</summary>
    public const string Trajectory = "Trajectory";
    /// <summary>The detection spheres of enemy units.</summary>
    public const string Radar = "Radar";
    /// <summary>Zone triggers that projectiles pass through.</summary>
    public const string Over = "Over";
    public const string Water = "Water";
    public const string BoatTrail = "BoatTrail";
    public const string LandingLights = "LandingLights";
    public const string LandingLights2 = "LandingLights2";
    public const string MainCamera = "MainCamera";
}
