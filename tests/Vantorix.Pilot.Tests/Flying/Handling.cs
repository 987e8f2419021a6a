namespace Vantorix.Pilot.Tests.Flying;

/// <summary>
/// How the SH-60B answers its controls, as a pilot learns it: the throttle sets the climb around the hover at 0.7,
/// the stick tilts the rotor (12 degrees of pitch, 15 of bank at full deflection), the tilt pushes the helicopter
/// against a drag that falls as it speeds up, and the rudder sets a yaw rate. The controllers use it to know what
/// to ask for; their feedback takes care of what it leaves out.
/// </summary>
public static class Handling
{
    public const float Gravity = 9.81f;
    public const float HoverThrottle = 0.7f;

    /// <summary>Pitch (degrees) at full forward stick and bank at full lateral stick (slow).</summary>
    public const float FullPitch = 12f;
    public const float FullBank = 15f;

    /// <summary>Rate (per second) at which the attitude follows the stick: pitch and bank.</summary>
    public const float PitchRate = 1f;
    public const float BankRate = 2f;

    /// <summary>Yaw rate of full rudder, degrees per second.</summary>
    public const float FullRudderYawRate = 57.3f;

    /// <summary>Net vertical acceleration (m/s², gravity included) at a throttle.</summary>
    public static float NetLift(float throttle)
    {
        if (throttle > HoverThrottle)
            return (throttle - HoverThrottle) * 35f / 0.3f;
        if (throttle >= 0.3f)
            return -25f * (1f - throttle / HoverThrottle);
        return -25f * (1f - 0.3f / HoverThrottle) - 35f * (0.3f - throttle) / HoverThrottle;
    }

    /// <summary>The throttle that gives a net vertical acceleration (m/s²), 0..1.</summary>
    public static float ThrottleFor(float netLift)
    {
        if (netLift >= 0f)
            return Math.Min(1f, HoverThrottle + netLift * 0.3f / 35f);
        var at03 = NetLift(0.3f);
        if (netLift >= at03)
            return HoverThrottle * (1f + netLift / 25f);
        return Math.Max(0f, 0.3f + (netLift - at03) * HoverThrottle / 35f);
    }

    /// <summary>The drag the body settles at, per second, at a speed (m/s): 2.6 in a hover, 0.6 from 40 m/s up.</summary>
    public static float Drag(float speed) => (1f - Math.Clamp(speed / 40f, 0.001f, 1f)) * 2f + 0.6f;

    /// <summary>Horizontal push per unit of rotor tilt (sine of the tilt) at a speed, m/s².</summary>
    public static float Thrust(float speed) => 30f * MathF.Max(0.5f, 7f - 3f * speed * speed / 9900f);

    /// <summary>How far the velocity is turned toward the nose each step at a speed: 0 when slow, all of it from 80 m/s.</summary>
    public static float Alignment(float speed) => Math.Clamp(speed / 80f * (speed / 80f), 0.001f, 1f);

    /// <summary>Full bank at a speed, degrees (the bank grows with speed).</summary>
    public static float BankAt(float speed) => FullBank * (1f + Alignment(speed));

    /// <summary>Turn rate (degrees per second, positive clockwise) that a bank (degrees, positive left wing down) makes.</summary>
    public static float BankTurnRate(float bankDegrees) => -30f * MathF.Sin(bankDegrees * MathF.PI / 180f);
}
