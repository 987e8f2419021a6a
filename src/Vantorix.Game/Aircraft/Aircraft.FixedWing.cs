/*
 * Advances the aircraft by one fixed step of winged flight. UpdateVolo derives a filter target and
 * control authority from the speed held on entry, rotates the aircraft from the stick axes, then
 * takes one of two branches. While Stallo is set it applies a fading torque and thrust until speed
 * recovers; otherwise it works out lift, drag and wind and may enter the stall. Velocita, Stallo
 * and stalloTime carry state between calls.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>Engine power factor with height: rising to 1 at <see cref="AircraftBase.AltTang"/>, falling to 0 6000 m above it.</summary>
    protected float AltitudePowerFactor =>
        Altitude < AltTang
            ? (AltTang > 0f ? Altitude / AltTang * 0.2f + 0.8f : 1f)
            : MathF.Max(0f, 1f - (Altitude - AltTang) / 6000f);

    /// <summary>One step of fixed-wing flight (here it runs once, at the end of a catapult run).</summary>
    public virtual void UpdateVolo()
    {
        var dt = Time.FixedDeltaTime;
        float a;
        if (Velocita < StallSpeed)
        {
            LowPassFilterFactorTarget = 0f;
            a = 0.12f;
        }
        else
        {
            var span = StableFlight - StallSpeed;
            var r = span != 0f ? (Velocita - StallSpeed) / span : 1f;
            // Grows with the square of the speed margin: halfway from StallSpeed to StableFlight r
            // is 0.5, giving 0.025; at StableFlight it reaches the 0.1 cap.
            LowPassFilterFactorTarget = Math.Clamp(r * r * 0.1f, 0.0007f, 0.1f);
            a = 0.25f;
        }

        if (Master.GameState == eGameState.PLAYING && !ControlsDisabled)
        {
            if (!Master.InputKeyboard && InputManager.ActiveInputManager is { } hub)
            {
                var py = hub.PitchYaw;
                AsseH = (deltaXX + py.Z) / -90f;
                // Roll input takes authority from pitch: at 90 degrees of roll input the pitch
                // command is zero.
                AsseV = (1f - MathF.Abs(py.Z / 90f)) * (deltaYY + py.X) / 90f;
                IphoneAccFiltered = new Vector3(AsseV, 0f, AsseH);
                TempRot = TempRot with { X = AsseV, Z = AsseH };
                SetTail();
            }
            a += LowPassFilterFactorTarget * 6f * (0.4f * Master.Sensitivity + 0.4f);
            var bank = FlightMath.Signed(Transform.EulerAngles.Z) * Deg;
            var roll = Quaternion.CreateFromAxisAngle(Transform.Forward, SpeedFactorH * AsseH * (-200f * dt) * a * Deg);
            var pitch = Quaternion.CreateFromAxisAngle(Transform.Right, SpeedFactorV * a * 100f * dt * AsseV * Deg);
            // Banking turns the nose about world up, strongest at 45 degrees and zero when level
            // or inverted.
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * (-0.6f * MathF.Sin(2f * bank) * 30f * dt) * Deg);
            Transform.Rotation = Quaternion.Normalize(roll * pitch * yaw * Transform.Rotation);
        }

        var body = Body;
        var mass = body?.Mass ?? 1f;
        var v = body?.Velocity ?? Velocity;
        var forward = Transform.Forward;
        if (Stallo)
        {
            EaseDrags(0.05f, 2f, dt);
            Velocita = Vector3.Dot(v, forward) > 0f ? Vector3.Dot(v, forward) : 0f;
            // The 5 m/s margin above StallSpeed keeps the aircraft from flickering in and out of
            // the stall.
            if (Velocita > StallSpeed + 5f)
            {
                ResetFiltersAtLiftOff();
                Stallo = false;
                StopSound(goAudioAlarm);
                return;
            }
            stalloTime += dt;
            // The torque fades linearly over the first second: at 0.25 s three quarters of it
            // remains.
            if (stalloTime < 1f && body is not null)
                body.AddRelativeTorque((1f - stalloTime) * new Vector3(60000f, 0f, 20000f));
            AddRelativeAcceleration(new Vector3(0f, 0f, MaxPower * Potenza * AltitudePowerFactor / mass));
            TurnVelocityToNose(body, FlightMath.Clamp01(LowPassFilterFactorTarget * 0.01f));
            Portanza = 0f;
            return;
        }

        EaseDrags(0f, 1f, dt);
        var brake = AirBrake * CoefficienteAirbrake;
        if (Velocita <= 1.2f * StallSpeed)
            brake /= 5f;
        var coefficient = CoefficienteAerodinamica + brake + (LandingGearState == eGearState.DOWN ? 7f : 0f);
        Portanza = CoefficientePortanzaFlap + 9.81f;
        if (Velocita < 1.4f * StallSpeed && StallSpeed > 0f)
        {
            var e = Transform.EulerAngles;
            // The second factor runs from 1 at 1.4 times StallSpeed down to Potenza at StallSpeed.
            // Flying level at 1.2 times with Potenza 0.6, lift is scaled by 0.9 * 0.8 = 0.72.
            var lift = (1f - 0.1f * MathF.Cos(e.X * Deg) * MathF.Cos(e.Z * Deg))
                * (1f - ((Velocita - StallSpeed) / (-0.4f * StallSpeed) + 1f) * (1f - Potenza));
            Portanza *= lift;
        }
        Portanza -= 10f * AirBrake;
        // The speed check avoids dividing by zero in the term that grows as the aircraft slows.
        Resistenza = MathF.Abs(Velocita) > 0.1f ? 10000f / MathF.Abs(Velocita) + coefficient * Velocita * Velocita * 0.2f : 0f;
        var pitchDeg = FlightMath.Signed(Transform.EulerAngles.X);
        Accelerazione = (MaxPower * Potenza * AltitudePowerFactor - Resistenza) / mass
            + 9.81f * MathF.Abs(Vector3.Dot(forward, -Vector3.UnitY)) * MathF.Sin(pitchDeg * Deg);
        windTo = Altitude <= 10f ? wind / 10f : wind;
        windCurrent = FlightMath.Lerp(windCurrent, windTo, dt);
        // Wind shifts the position only, so it never enters the body's velocity or Velocita.
        Transform.Position += windCurrent * dt;
        TurnVelocityToNose(body, FlightMath.Clamp01(LowPassFilterFactorTarget * 10f));
        AddRelativeAcceleration(new Vector3(0f, 0f, Accelerazione));
        AddAcceleration(new Vector3(0f, Portanza, 0f));
        Velocita = Vector3.Dot(body?.Velocity ?? v, forward);
        var y = Transform.Position.Y;
        // Above 20 m any speed under StallSpeed stalls; lower down only a speed under 20 does,
        // which may leave the alarm silent.
        if ((Velocita < StallSpeed && y > 20f) || Velocita < 20f)
        {
            if (body is not null)
                body.Drag = 0.05f;
            stalloTime = 0f;
            Stallo = true;
            if (Velocita < StallSpeed && y > 20f)
                PlaySound(goAudioAlarm);
        }
    }

    private void EaseDrags(float drag, float angularDrag, float dt)
    {
        if (Body is not { } body)
            return;
        body.Drag = FlightMath.Lerp(body.Drag, drag, dt);
        body.AngularDrag = FlightMath.Lerp(body.AngularDrag, angularDrag, dt);
    }

    private void TurnVelocityToNose(Rigidbody? body, float t)
    {
        if (body is null)
            return;
        var v = body.Velocity;
        // Speed is kept exactly only at t = 1 or when already aligned; a partial blend across an
        // angle also shortens the velocity.
        body.Velocity = Vector3.Lerp(v, Transform.Forward * v.Length(), t);
    }
}
