using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>The frame of the player's aircraft.</summary>
public class ObjectFrameAircraft : ObjectFrame
{
    // The aircraft's state enum (eAereoState) comes with the aircraft code; until it exists the state is kept
    // as its 32-bit value, which is what a frame stores either way.
    public int StatoAereo;

    /// <summary>The aircraft's horizontal control axis.</summary>
    public float AsseH;

    /// <summary>The aircraft's vertical control axis.</summary>
    public float AsseV;

    /// <summary>Throttle 0..1.</summary>
    public float Potenza;

    public float Airbrake;

    /// <summary>Not filled by the recorder; nothing reads it.</summary>
    public Vector3 CameraGroupPosition;

    /// <summary>Not filled by the recorder; nothing reads it.</summary>
    public Vector3 CameraGroupEulerAngles;

    /// <summary>Vertical-flight mode.</summary>
    public bool Vertical;

    public bool HookVisible;

    /// <summary>The refuelling probe is shown.</summary>
    public bool RefuelVisible;

    // The gear and wing-fold enum (eGearState) comes with the aircraft code; kept as its 32-bit value until then.
    public int GearState;

    /// <summary>Caught by the arresting wire.</summary>
    public bool Agganciato;

    /// <summary>Not filled by the recorder; nothing reads it.</summary>
    public float EnginesAngle;

    public float WingsAngle;

    public float Flaps;
}
