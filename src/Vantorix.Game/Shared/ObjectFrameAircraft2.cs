using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>The frame of another aircraft: a destructible with the aircraft fields after <see cref="ObjectFrameDE.Destroyed"/>.</summary>
public class ObjectFrameAircraft2 : ObjectFrameDE
{
    public eAereoState StatoAereo;

    public float AsseH;

    public float AsseV;

    public float Potenza;

    public float Airbrake;

    public Vector3 CameraGroupPosition;

    public Vector3 CameraGroupEulerAngles;

    public bool Vertical;

    public bool HookVisible;

    public bool RefuelVisible;

    public eGearState GearState;

    public bool Agganciato;

    public float EnginesAngle;

    public float WingsAngle;

    public float Flaps;
}
