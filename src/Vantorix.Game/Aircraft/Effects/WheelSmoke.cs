/*
 * Each frame runs down any puff in progress, then, in play or replay, hands the active aircraft's
 * state to Step. Step arms on INVOLO and fires on ATERRA, setting the time that the countdown
 * uses.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>A half-second puff of smoke at a wheel on each touchdown after flight.</summary>
public class WheelSmoke : Component
{
    public const float PuffSeconds = 0.5f;

    public WheelCollider? wheelCollider;
    public ParticleSystem? smokeParticles;
    public float timeLeft;
    public bool armed;

    protected override void StartUp()
    {
        wheelCollider = GetComponent<WheelCollider>();
        smokeParticles = SceneObject.GetComponentInChildren<ParticleSystem>(true);
    }

    protected override void Frame()
    {
        if (smokeParticles is { IsPlaying: true } smoke)
        {
            if (timeLeft <= 0f)
                smoke.Stop();
            else
                timeLeft -= Time.DeltaTime;
        }
        // Placed after the countdown so that a puff already out can still end once play stops.
        if (!EffectAircraft.Playing && !Master.Replay)
            return;
        if (EffectAircraft.Active is { } aircraft && Step(aircraft.Stato))
        {
            smokeParticles?.Play();
            if (Master.Replay && wheelCollider is not null)
                wheelCollider.Enabled = false;
        }
    }

    /// <summary>One look at the helicopter's state; true when a puff starts now.</summary>
    public bool Step(eAereoState state)
    {
        if (armed && state == eAereoState.ATERRA)
        {
            timeLeft = PuffSeconds;
            armed = false;
            return true;
        }
        // Arming needs INVOLO, so an aircraft that starts on the ground gives no puff; other
        // states leave the flag as it is.
        if (!armed && state == eAereoState.INVOLO)
            armed = true;
        return false;
    }
}
