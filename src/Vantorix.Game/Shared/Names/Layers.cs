namespace Vantorix.Game.Shared.Names;

/// <summary>The physics layers the game names by number, and the masks it builds from them.</summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>The second ground layer under the altitude rays of the enemy helicopter and the other aircraft.</summary>
    public const int AircraftGround = 1;
    /// <summary>Water: never drawn into water reflections; seen by the altitude ray.</summary>
    public const int Water = 4;
    /// <summary>The interface and the popup.</summary>
    public const int UI = 5;
    /// <summary>The helicopter: its colliders for enemy detection and its meshes for the shadow camera.</summary>
    public const int Helicopter = 8;
    /// <summary>The helicopter's particles: drawn with it by its own camera, left out of its shadow's silhouette.</summary>
    public const int HelicopterEffects = 9;
    /// <summary>
    /// Plain stand-ins of the helicopter's meshes for its shadow's silhouette: their renderers stay off but while the
    /// silhouette is drawn, so no other camera ever shows them.
    /// </summary>
    public const int HelicopterSilhouette = 10;
    /// <summary>Ground for the cameras' clearance and line-of-sight rays.</summary>
    public const int CameraGround = 13;
    /// <summary>Ground for the cameras and for the altitude and start-pose rays.</summary>
    public const int Ground = 15;
    /// <summary>What the fixed-wing altitude ray sees.</summary>
    public const int FixedWingGround = 19;
    /// <summary>The spray sensor under the helicopter.</summary>
    public const int Spray = 30;

    public const int GroundMask = 1 << Ground;
    /// <summary>Ground and water: the helicopter's altitude ray and the gun's aim.</summary>
    public const int GroundAndWaterMask = (1 << Ground) | (1 << Water);
    /// <summary>Both camera grounds: the replay and flight cameras' clearance.</summary>
    public const int CameraGroundMask = (1 << CameraGround) | (1 << Ground);
    /// <summary>Both ground layers of the enemy helicopter's and the other aircraft's altitude rays.</summary>
    public const int AircraftGroundMask = (1 << Ground) | (1 << AircraftGround);
    public const int FixedWingGroundMask = 1 << FixedWingGround;
    public const int HelicopterMask = 1 << Helicopter;
    /// <summary>The helicopter and its particles: what its own camera draws and the world's leaves out.</summary>
    public const int HelicopterAndEffectsMask = (1 << Helicopter) | (1 << HelicopterEffects);
    public const int Everything = ~0;
}
