/*
 * Flies the helicopter for one physics step in UpdateVoloVerticale. In camera view 3 the pilot's
 * step goes to GunnerOrbit, which replaces the rest; otherwise PilotCommands turns the raw axes
 * AsseH and AsseV into the effective asseH and asseV, which tilt the aircraft. Lift from
 * LiftThrottle and LiftAcceleration and thrust from the tilt then go through AddAcceleration, and
 * the velocity is turned toward the nose. The speed lock, the tilt filter, the eased wind and the
 * gunner's pivot height persist from step to step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft_MH60
{
    /// <summary>Gravity the lift works against, m/s².</summary>
    public const float Gravity = 9.81f;

    /// <summary>Forward speed above which the speed lock engages, m/s.</summary>
    public const float SpeedLockSpeed = 100f;

    /// <summary>
    /// Marks that the last piloted step was in the gun view, so the height to hold is taken once on
    /// entry and not at each step.
    /// </summary>
    private bool inGunnerOrbit;

    /// <summary>
    /// Upward acceleration the rotor gives at lift throttle <paramref name="m"/>, m/s² (gravity not included):
    /// 9.81 at 0.7, and 35 m/s² of net climb at 1, 35 of net sink at 0.
    /// </summary>
    public static float LiftAcceleration(float m)
    {
        // At m = 0.85 this gives 9.81 + 0.15 × 35 / 0.3 = 27.31, a net climb of 17.5 m/s².
        if (m > HoverThrottle)
            return Gravity + (m - HoverThrottle) * 35f / 0.3f;
        // The middle band sinks more gently: m = 0.5 gives about 2.67, a net sink of 7.1. Just
        // below 0.3 the steeper factor takes over, and net sink jumps from about 14.3 to 20.
        if (m >= 0.3f)
            return Gravity - 25f * (1f - m / HoverThrottle);
        return Gravity - 35f * (1f - m / HoverThrottle);
    }

    /// <summary>The lift throttle: power falls off above <see cref="AircraftBase.AltTang"/>, to none 6000 m higher.</summary>
    public float LiftThrottle(float p) =>
        Altitude > AltTang ? MathF.Max(0f, p * (1f - (Altitude - AltTang) / 6000f)) : p;

    /// <summary>Moves the filtered tilt toward <paramref name="sample"/> by the fraction 10 × step.</summary>
    public Vector3 LowPassFilterq(Vector3 sample)
    {
        // With a step of 0.02 s the value covers a fifth of the remaining distance per call, so
        // call it once per step.
        lowPassValueV3 = FlightMath.Lerp(lowPassValueV3, sample, 10f * Time.FixedDeltaTime);
        return lowPassValueV3;
    }

    /// <summary>Hover-capable flight: commands, attitude, turn, lift, horizontal thrust, heading alignment, wind.</summary>
    public void UpdateVoloVerticale()
    {
        var dt = Time.FixedDeltaTime;
        var body = Body;
        var v = body?.Velocity ?? Velocity;
        var speed = v.Length();
        // Only the forward part of the velocity, so it is near zero in a sideways drift and
        // negative in reverse, while speed stays positive.
        Velocita = Vector3.Dot(v, Transform.Forward);
        // Weight of forward flight against hover: 0.25 at 40 m/s, 1 from 80 m/s up. It scales
        // bank, stick yaw and the alignment of the velocity.
        var q = Math.Clamp(speed / 80f * (speed / 80f), 0.001f, 1f);
        LowPassFilterFactorTarget = q;
        var lowSpeed = Math.Clamp(speed / 40f, 0.001f, 1f);

        var hub = Hub;
        if (PilotInput)
        {
            if ((LevelBase.ActiveLevel?.CameraView ?? 0) == 3)
            {
                // Entering the gun view holds the height it is entered at (firing sets it too), not a stale one.
                if (!inGunnerOrbit)
                    PivotAltitude = Altitude;
                inGunnerOrbit = true;
                GunnerOrbit(dt, body, v);
                return;
            }
            inGunnerOrbit = false;
            PilotCommands(dt, hub);
        }

        if (body is not null)
        {
            // Damping is strong in the hover and weak in fast flight: almost 2.6 at rest, 1.6 at
            // 20 m/s, 0.6 from 40 m/s.
            var target = (1f - lowSpeed) * 2f + 0.6f;
            body.Drag = FlightMath.Lerp(body.Drag, target, dt);
            body.AngularDrag = FlightMath.Lerp(body.AngularDrag, target, dt);
        }
        if (PilotInput)
        {
            // Read before the angles change, so the turn below follows the bank at the start of
            // the step; a bank of 30° turns at 15° per second.
            var bank = FlightMath.Signed(Transform.EulerAngles.Z);
            var e = Transform.LocalEulerAngles;
            e.X = FlightMath.LerpAngle(e.X, asseV * 12f, dt);
            // Full stick asks for about 15° of bank in the hover and 30° once q is 1.
            e.Z = FlightMath.LerpAngle(e.Z, -15f * asseH * (1f + q), 2f * dt);
            Transform.LocalEulerAngles = e;
            Transform.Rotate(new Vector3(0f, -30f * MathF.Sin(bank * MathF.PI / 180f) * dt, 0f), world: true);
            // Multiplying the rudder by the angular drag offsets the damping, which varies with
            // speed. The stick's own yaw fades out as q nears 1, where banking does the turning.
            var yaw = (hub?.Rudder ?? 0f) * (body?.AngularDrag ?? 0f) + asseH * (1f - q) * 0.4f;
            body?.AddRelativeTorque(new Vector3(0f, yaw, 0f), ForceMode.Acceleration);
        }

        var mass = body?.Mass ?? 1f;
        Resistenza = CoefficienteAerodinamica * speed * speed;
        Accelerazione = 2f * MathF.Min(0.5f, Potenza) * MaxPower / mass;
        // Thin air can turn a climb into a sink: with AltTang at 10000, throttle 0.8 at 13000 m
        // counts as 0.4 and no longer carries the weight.
        var m = LiftThrottle(Potenza);
        windTo = Altitude <= 2f ? wind / 10f : wind;
        AddAcceleration(new Vector3(0f, LiftAcceleration(m), 0f));
        VectorOut = Transform.Up;
        // Only the horizontal part of the tilted up axis pushes, so tilting costs no lift. The
        // push reaches zero when Resistenza equals MaxPower, which limits the speed; Potenza plays
        // no part.
        AddAcceleration(new Vector3(VectorOut.X, 0f, VectorOut.Z) * ((MaxPower - Resistenza) / mass * 30f));

        if (body is not null)
        {
            var h = FlatForward;
            var s = new Vector2(v.X, v.Z).Length();
            // Turns the horizontal velocity toward the nose and keeps the vertical part. In the
            // hover almost all sideways drift remains; from 80 m/s none does.
            body.Velocity = Vector3.Lerp(v, new Vector3(h.X * s, v.Y, h.Z * s), FlightMath.Clamp01(q));
        }
        windCurrent = FlightMath.Lerp(windCurrent, windTo, dt);
        // Wind moves the position and not the velocity, so it does not show in Velocita or the
        // drag.
        Transform.Position += windCurrent * dt;
    }

    private void PilotCommands(float dt, InputManager? hub)
    {
        if (!Master.InputKeyboard || Master.RemoteControlled)
        {
            var pitchYaw = hub?.PitchYaw ?? Vector3.Zero;
            var f = LowPassFilterq(pitchYaw);
            IphoneAccFiltered = f;
            TempRot.Z = f.Z + deltaXX;
            TempRot.X = (1f - MathF.Abs(f.Z / 90f)) * (f.X + deltaYY);
            var p = pitchYaw.X;
            // Dead zone of 5 either side, subtracted so the command starts from zero: a tilt of
            // 8.5 gives 0.5, and 12 gives full deflection. Inside it, the command eases back to
            // centre.
            AsseV = MathF.Abs(p) > 5f
                ? Math.Clamp((p - 5f * MathF.Sign(p)) / 7f, -1f, 1f)
                : FlightMath.Lerp(asseV, 0f, dt);
            AsseH = Math.Clamp(TempRot.Z / -50f, -1f, 1f);
        }

        // The lock holds full forward command until the stick is pulled below -0.4. After that
        // speedLockArmed stays false until Velocita has fallen to SpeedLockSpeed or less, so the
        // lock cannot catch again at once.
        if (SpeedLocked)
        {
            if (AsseV < -0.4f)
            {
                SpeedLocked = false;
                asseV = AsseV;
            }
            else
            {
                asseV = 1f;
            }
        }
        else if (Velocita > SpeedLockSpeed)
        {
            if (speedLockArmed)
            {
                SpeedLocked = true;
                speedLockArmed = false;
                asseV = 1f;
            }
            else
            {
                asseV = AsseV;
            }
        }
        else
        {
            speedLockArmed = true;
            asseV = AsseV;
        }
        asseH = AsseH;
    }

    /// <summary>The gunner view: height held in the hover band, a slow orbit around the aim point, gun aim from the tilt.</summary>
    private void GunnerOrbit(float dt, Rigidbody? body, Vector3 v)
    {
        var p = Potenza;
        if (MathF.Abs(p - HoverThrottle) > 0.05f)
        {
            if (p > HoverThrottle)
                AddAcceleration(new Vector3(0f, Gravity + (p - HoverThrottle) * 35f / 0.3f, 0f));
            else if (p < 0.3f)
                AddAcceleration(new Vector3(0f, Gravity - 35f * (1f - p / HoverThrottle), 0f));
            else if (v.Y > -16f)
                AddAcceleration(new Vector3(0f, Gravity - 25f * (1f - p / HoverThrottle), 0f));
            // Follows the height while the throttle is outside the hover band, so the hold begins
            // where the pilot stops.
            PivotAltitude = Altitude;
        }
        else
        {
            var pos = Transform.Position;
            if (Physics.Raycast(pos - new Vector3(0f, 2f, 0f), -Vector3.UnitY, out var hit, 10000f, AltitudeMask))
            {
                // PivotAltitude is counted from the ground hit, so the height follows the terrain.
                // The clamp to 10 m limits the correction to about 10 m/s; without a hit the
                // height is left alone.
                var y = FlightMath.Lerp(pos.Y, Math.Clamp(hit.Point.Y + PivotAltitude, pos.Y - 10f, pos.Y + 10f), dt);
                Transform.Position = pos with { Y = y };
            }
        }

        float correctionTarget;
        var gunYaw = MachineGun?.Transform.LocalEulerAngles.Y ?? 0f;
        // With the gun turned this far the orbit halts and the hull yaws instead; without a gun
        // the yaw reads 0 and the orbit goes on.
        if (gunYaw >= 350f)
        {
            correctionTarget = -0.2f;
        }
        else
        {
            correctionTarget = 0f;
            var pos = Transform.Position;
            // Both rays start 10 m out and reach 40 m; an obstacle on either stops the orbit for
            // this step. A free orbit takes 60 s at 6° per second.
            var ahead = Physics.Raycast(pos + Transform.Forward * 10f, Transform.Forward, 40f);
            var left = Physics.Raycast(pos - Transform.Right * 10f, -Transform.Right, 40f);
            if (!ahead && !left)
                Transform.RotateAround(new Vector3(PivotAutoPosition.X, pos.Y, PivotAutoPosition.Z), Vector3.UnitY, 6f * dt);
        }
        rudderCorrection = FlightMath.Lerp(rudderCorrection, correctionTarget, dt);
        var yaw = (Hub?.Rudder ?? 0f) + rudderCorrection * (body?.AngularDrag ?? 0f);
        body?.AddRelativeTorque(new Vector3(0f, yaw, 0f), ForceMode.Acceleration);
        // Kept as the game has it: this lift comes on top of the throttle's.
        AddAcceleration(new Vector3(0f, Gravity, 0f));
        if (!Master.InputKeyboard && Hub is { } hub)
        {
            var py = hub.PitchYaw;
            AsseV = py.X * (1f - MathF.Abs(py.Z / 90f)) / -45f;
            AsseH = py.Z / -45f;
        }
        // Comes last so the gun gets the axes just read from the tilt; with the keyboard it gets
        // AsseH and AsseV as they stand.
        if (Gun is { } gun)
            gun.Position = new Vector2(AsseH, AsseV);
    }
}
