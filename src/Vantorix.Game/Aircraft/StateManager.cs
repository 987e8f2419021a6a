using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// A copy of the player aircraft's flight state taken once per physics step (while playing and not paused),
/// with the climb rate and speed change it derives, and the name of the current radar target.
/// Metres, m/s, degrees.
/// </summary>
public class StateManager : Component
{
    public const float meterToFeetDivision = 0.3048f;
    public const float meterToKnotDivision = 0.514444f;

    public static StateManager? ActiveStateManager;

    public Vector3 AircraftPosition;
    public Vector3 AircraftEulerAngles;
    public Vector3 TargetPosition;
    public Vector3 TargetEulerAngles;
    public float FuelLeft = 1f;
    public string TargetName = "";
    public int IflolsState = -1;
    public int ILSState;
    public float Speed;
    public float Altitude;
    public bool CombactMode;
    public bool Vertical;
    public float LevelTime;
    /// <summary>Speed of the previous copy; none before the first.</summary>
    public float? lastSpeed;
    public float DeltaSpeed;
    /// <summary>Height of the previous copy; none before the first.</summary>
    public float? lastYPosition;
    public float VerticalSpeed;
    public float TargetSpeed = 180.0554f;
    public float TargetAlt = 3505.2f;

    protected override void Setup() => ActiveStateManager = this;

    protected override void OnDestroyed()
    {
        if (ActiveStateManager == this)
            ActiveStateManager = null;
    }

    protected override void PhysicsStep()
    {
        if (LevelBase.ActiveLevel is not { } level || Master.GameState != eGameState.PLAYING || Master.Paused)
            return;
        if (level.ActiveAircraft is { } a)
        {
            // An empty template tank reads as empty rather than as not-a-number.
            var fuel = a.InitialFuel != 0f ? a.FuelLeft / a.InitialFuel : 0f;
            SetAircraft(a.Transform.Position, a.Transform.EulerAngles, a.Velocita, a.Altitude, level.IflolsState,
                level.ILSState, a.Vertical, fuel, level.LevelTime);
        }
        if (level.RadarCurrentWaypoint is { IsAlive: true } waypoint)
        {
            TargetPosition = waypoint.Transform.Position;
            TargetEulerAngles = waypoint.Transform.EulerAngles;
        }
    }

    /// <summary>Stores one copy and derives the climb rate and speed change per second (0 on the first copy).</summary>
    public void SetAircraft(Vector3 position, Vector3 eulerangles, float speed, float altitude, int iflolsState, int ilsState,
        bool vertical, float fuelLeft, float levelTime)
    {
        AircraftPosition = position;
        AircraftEulerAngles = eulerangles;
        IflolsState = iflolsState;
        ILSState = ilsState;
        Speed = speed;
        Altitude = altitude;
        FuelLeft = fuelLeft;
        LevelTime = levelTime;
        Vertical = vertical;
        var dt = Time.FixedDeltaTime;
        VerticalSpeed = lastYPosition is { } y ? (position.Y - y) / dt : 0f;
        lastYPosition = position.Y;
        DeltaSpeed = lastSpeed is { } s ? (speed - s) / dt : 0f;
        lastSpeed = speed;
    }

    public void SetTarget(Vector3 position, Vector3 eulerangles)
    {
        TargetPosition = position;
        TargetEulerAngles = eulerangles;
    }

    /// <summary>Stores the radar target's name and writes it into the target-name labels of the panel and cockpit.</summary>
    public void SetTargetName(string targetName)
    {
        TargetName = targetName;
        var level = LevelBase.ActiveLevel;
        level?.Controls?.BroadcastMessage(MessageNames.SetTargetNameLabel, targetName);
        level?.Cockpit?.BroadcastMessage(MessageNames.SetTargetNameLabel, targetName);
    }
}
