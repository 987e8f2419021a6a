/*
 * Turns control values into what the player sees and hears: throttle into turbine pitch, engine
 * glow and burners, and the other controls into part angles through SetLocalAngle. Live physics
 * and replay both set the throttle here, and replay also poses the flaps, wings, tail and
 * airbrake. SetTail and SetAirbrake take no argument, so AsseH, AsseV and AirBrake must be
 * assigned before they are called. SetAirbrake also keeps its last angle between calls in order to
 * ease.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

public partial class AircraftBase
{
    /// <summary>Effective throttle 0..1 with its sound, engine glow and burners; a wreck or an empty tank gives 0.</summary>
    public virtual void SetPotenza(float Value)
    {
        // A wreck returns before sound, glow and burners are touched, so they stay as they were.
        if (IsWreck)
        {
            Potenza = 0f;
            return;
        }
        // The value is stored without clamping; callers must keep it within 0..1.
        Potenza = FuelLeft <= 0f ? 0f : Value;
        if (Source(goAudioTurbina) is { } turbine)
            turbine.Pitch = baseTurbinePitchForView[CurrentView(baseTurbinePitchForView.Length)] + Potenza * 0.8f;
        if (goEngines.Count > 0)
        {
            // The first engine's tint, or white without one, colours all engines; only the alpha
            // follows the throttle.
            var first = goEngines[0].GetComponent<Renderer>()?.Material;
            var tint = first?.GetColor("_TintColor") ?? Color.White;
            foreach (var e in goEngines)
                e.GetComponent<Renderer>()?.Material?.SetColor("_TintColor", tint.WithAlpha(Potenza));
        }
        var burners = Potenza > 0.9f;
        goBurnSx?.SetActive(burners);
        goBurnDx?.SetActive(burners);
    }

    /// <summary>Flap pose: flap panels pitch by the value, slats by a third of it the other way.</summary>
    public virtual void SetFlaps(float Value)
    {
        Flaps = Value;
        foreach (var f in goFlaps)
            SetLocalAngle(f, 0, Value);
        // A value of 30 pitches the flaps to 30 degrees and the slats to -10.
        foreach (var s in goSlats)
            SetLocalAngle(s, 0, Value / -3f);
    }

    /// <summary>Wing fold pose.</summary>
    public virtual void SetWings(float Value)
    {
        WingsAngle = Value;
        // The wings mirror each other, hence the opposite signs about the yaw axis.
        if (goWingDx is not null)
            SetLocalAngle(goWingDx, 1, -Value);
        if (goWingSx is not null)
            SetLocalAngle(goWingSx, 1, Value);
    }

    public virtual void AnimWingsDown() => WingsState = eGearState.DOWN;

    public virtual void AnimWingsUp() => WingsState = eGearState.UP;

    /// <summary>Turns the control surfaces from <see cref="AsseH"/> and <see cref="AsseV"/>.</summary>
    public virtual void SetTail()
    {
        // With AileronRudder each surface mixes roll and pitch: AsseH = 1 and AsseV = 1 give -30
        // degrees left and 0 right. Otherwise AsseH alone moves them, by up to 30 degrees for an
        // input of 1.
        if (AileronRudder)
        {
            aileronLeftAngle = -15f * AsseH - 15f * AsseV;
            aileronRightAngle = 15f * AsseH - 15f * AsseV;
        }
        else
        {
            aileronLeftAngle = -30f * AsseH;
            aileronRightAngle = 30f * AsseH;
        }
        if (goAileronLeft is not null)
            SetLocalAngle(goAileronLeft, 0, -aileronLeftAngle);
        if (goAileronRight is not null)
            SetLocalAngle(goAileronRight, 0, -aileronRightAngle);
        if (goRudder is not null)
            SetLocalAngle(goRudder, 1, aileronLeftAngle * 0.5f);
        if (goRudderb is not null)
            SetLocalAngle(goRudderb, 1, aileronLeftAngle * 0.5f);
        // In the mixed layout these parts repeat the aileron angles; otherwise they follow AsseV
        // alone.
        if (goRudderV is not null)
            SetLocalAngle(goRudderV, 0, AileronRudder ? -aileronLeftAngle : AsseV * 20f);
        if (goRudderVb is not null)
            SetLocalAngle(goRudderVb, 0, AileronRudder ? -aileronRightAngle : AsseV * 20f);
    }

    /// <summary>Airbrake panels ease toward <see cref="AirBrake"/> × -40 degrees.</summary>
    public void SetAirbrake()
    {
        var target = AirBrake * -40f;
        // Exact comparison works because the snap below ends the easing on the target itself.
        if (target == lastAirBrakeAngle)
            return;
        var dt = Time.DeltaTime;
        float angle;
        // The easing alone would only approach the target, so the last 0.01 degree is jumped; a
        // stored 99999 also goes straight there. With dt = 0.02, the first step from 0 toward -40
        // reaches -1.6.
        if (lastAirBrakeAngle == 99999f || MathF.Abs(lastAirBrakeAngle - target) < 0.01f)
            angle = target;
        else
            angle = FlightMath.LerpAngle(lastAirBrakeAngle, target, 2f * dt);
        lastAirBrakeAngle = angle;
        // The x lists turn in pitch and the y lists in yaw, each paired with a list of opposite
        // sign.
        foreach (var p in goSpoilersx)
            SetLocalAngle(p, 0, angle);
        foreach (var p in goSpoilersxm)
            SetLocalAngle(p, 0, -angle);
        foreach (var p in goSpoilersy)
            SetLocalAngle(p, 1, -angle);
        foreach (var p in goSpoilersym)
            SetLocalAngle(p, 1, angle);
    }

    /// <summary>Sets one local Euler angle (0 pitch, 1 yaw, 2 roll) of a part, keeping the others.</summary>
    protected static void SetLocalAngle(SceneObject part, int axis, float degrees)
    {
        var e = part.Transform.LocalEulerAngles;
        // Any axis other than 0 or 1 sets the roll.
        e = axis switch
        {
            0 => e with { X = degrees },
            1 => e with { Y = degrees },
            _ => e with { Z = degrees },
        };
        part.Transform.LocalEulerAngles = e;
    }

    /// <summary>Moves the aircraft by <paramref name="offset"/> in its own axes.</summary>
    protected void MoveOwnAxes(Vector3 offset) => Transform.Translate(offset);
}
