using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// The player aircraft as the rest of the game sees it: gusts, wind and tilt filters, and the phases of
/// flight that are not hovering — touchdown classification, landing, water, deck, lift-off, catapult,
/// arresting wire, refuelling flight, placement and the replay record.
/// </summary>
public partial class Aircraft : AircraftBase
{
    /// <summary>Whether developer inputs (the route-marker key) work; the program sets it with --developer.</summary>
    public static bool DeveloperKeys;

    public int i = 10;
    public Vector3 IphoneAcc;
    public Vector3 IphoneAccFiltered;
    public float LowPassFilterFactor = 0.1f;
    public float LowPassFilterFactorTarget = 0.1f;
    public Vector3 lowPassValue;
    public Vector3 TempRot;
    public Quaternion lowPassValueq = Quaternion.Identity;
    public float resetTime;
    public float raffica;
    public float rafficaDuration = 0.5f;
    public float rafficaStrength = 0.03f;
    public Vector3 wind;
    public Vector3 windTo;
    public Vector3 windCurrent;
    public float deltaX, deltaY;
    public float deltaXX, deltaYY;
    public Vector3 accelChangeVel;
    public float lancioTime;
    public float velocitaLancio;
    public float localDeltaTime;
    public float lastTime;

    /// <summary>Start-up of the base, then the tilt filters and the start speed in flight.</summary>
    protected override void StartUp()
    {
        base.StartUp();
        if (!Master.InputKeyboard)
        {
            lowPassValueq = Transform.Rotation;
            TempRot.Y = Transform.EulerAngles.Y;
        }
        if (Stato == eAereoState.INVOLO && Body is { } body)
            body.Velocity = Transform.Forward * Velocita;
    }

    /// <summary>Places the aircraft; the next derived velocity shows no jump.</summary>
    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        lastPosition = position;
    }

    public void SetPosition(float x, float y, float z) => SetPosition(new Vector3(x, y, z));

    /// <summary>The rudder keys are sampled; the developer key: releasing Q drops a route marker at the aircraft's pose.</summary>
    protected override void Frame()
    {
        SampleKeys();
        if (!DeveloperKeys || !Input.GetKeyUp(KeyCode.Q))
            return;
        if (Resources.Load<Template>(TemplatePaths.RouteMarker) is not { } marker)
            return;
        var trj = SceneObject.Instantiate(marker, Transform.Position, Transform.Rotation);
        if (trj.GetComponent<Missions.Traffic.TrajectoryTrigger>() is { } trigger)
            trigger.TargetSpeed = Velocita;
        trj.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "TRJ{0}", i);
        i += 10;
    }

    /// <summary>Velocity from the change of position, the smoothed acceleration, and the position for next time.</summary>
    protected void TrackMotion(float dt)
    {
        if (dt <= 0f)
            return;
        var previous = Velocity;
        var position = Transform.Position;
        Velocity = (position - lastPosition) / dt;
        Accel = FlightMath.SmoothDamp(Accel, (Velocity - previous) / dt, ref accelChangeVel, 10f * dt, 400f, dt);
        lastPosition = position;
        if (liftOffGrace > 0f)
            liftOffGrace -= dt;
    }

    /// <summary>Current heading, degrees.</summary>
    protected float Heading => Transform.EulerAngles.Y;

    /// <summary>Resets the tilt filters as at every lift-off.</summary>
    protected void ResetFiltersAtLiftOff()
    {
        LowPassFilterFactor = 0.001f;
        lowPassValueq = Transform.Rotation;
        TempRot.Y = Heading;
    }

    /// <summary>Detaches from any parent, keeping the world pose.</summary>
    protected void Detach()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null, true);
    }
}
