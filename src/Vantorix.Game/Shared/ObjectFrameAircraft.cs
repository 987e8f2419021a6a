using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>The frame of the player's aircraft.</summary>
public class ObjectFrameAircraft : ObjectFrame
{
    public eAereoState StatoAereo;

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

    /// <summary>The landing gear and wing fold.</summary>
    public eGearState GearState;

    /// <summary>Caught by the arresting wire.</summary>
    public bool Agganciato;

    /// <summary>Not filled by the recorder; nothing reads it.</summary>
    public float EnginesAngle;

    public float WingsAngle;

    public float Flaps;
}
