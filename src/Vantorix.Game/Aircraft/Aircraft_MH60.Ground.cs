/*
 * Ground, deck, lift-off and deck-touchdown phases of the helicopter, which RunState picks by
 * Stato, one per physics step. The ground and deck phases share wheelTouches and
 * wheelTouchesTimeLeft to decide when the wheels have left the surface, then hand over to
 * UpdateDecollo or DecolloPortaerei. While the wheels still touch, they set suspension, resistance
 * and brakes, and refresh Velocita after GroundResistance has read it, so resistance lags one
 * step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft_MH60
{
    /// <summary>On the ground: stiff drags, the wheel-contact window, brakes, and lift above hover throttle.</summary>
    public void UpdateTerraVerticale()
    {
        var dt = Time.FixedDeltaTime;
        SetDrags(3f, 3f);
        VectorOut = Vector3.UnitY;
        Stallo = false;
        if (wheelTouchesTimeLeft >= 0f)
        {
            wheelTouchesTimeLeft -= dt;
        }
        else
        {
            // Contact is judged only when a window runs out: no touch in 0.3 s means airborne, so
            // a brief bounce does not start a take-off. A hooked aircraft stays in this phase.
            if (wheelTouches == 0 && !Agganciato && Playing)
            {
                UpdateDecollo();
                return;
            }
            wheelTouchesTimeLeft = 0.3f;
            wheelTouches = 0;
        }
        SuspensionJitter();
        Resistenza = GroundResistance();
        SetMainBrakes(50000f);
        // At throttle 0.7 or less nothing is added; at 1.0 the lift is Gravity + 0.3 * 25 / 0.3 =
        // Gravity + 25.
        if (Potenza > HoverThrottle)
            AddAcceleration(new Vector3(0f, Gravity + (Potenza - HoverThrottle) * 25f / 0.3f, 0f));
        ForwardSpeedAndRollingDrag();
    }

    /// <summary>On the deck: as on the ground, with the engine's push along the up axis and hard brakes.</summary>
    public void UpdateInPonteVerticale()
    {
        var dt = Time.FixedDeltaTime;
        SetDrags(3f, 3f);
        VectorOut = Vector3.UnitY;
        Stallo = false;
        if (wheelTouchesTimeLeft >= 0f)
        {
            wheelTouchesTimeLeft -= dt;
        }
        else
        {
            if (wheelTouches == 0 && Playing)
            {
                DecolloPortaerei();
                return;
            }
            wheelTouchesTimeLeft = 0.3f;
            wheelTouches = 0;
        }
        SuspensionJitter();
        Resistenza = GroundResistance();
        var mass = Body?.Mass ?? 1f;
        // Without a body the mass counts as 1, which keeps the division valid.
        Accelerazione = (Potenza * AltitudePowerFactor * MaxPower - Resistenza) / mass;
        AddRelativeAcceleration(VectorOut * Accelerazione * 2.5f);
        ForwardSpeedAndRollingDrag();
        SetMainBrakes(2000000f);
    }

    private void SuspensionJitter()
    {
        // 1 at standstill, 0 from stall speed up, so a parked helicopter does not shake; a zero
        // StallSpeed skips the division.
        var still = StallSpeed != 0f ? MathF.Max(0f, (StallSpeed - Velocita) / StallSpeed) : 0f;
        var distance = 0.2f + MathF.Min(0.03f, MathF.Abs(deltaYY) * RandomGen.Value * (1f - still));
        SetMainSuspension(distance);
    }

    private float GroundResistance()
    {
        var s = MathF.Abs(Velocita);
        // The 0.1 cutoff keeps 2000 / s from growing without bound near rest; at 10 the first term
        // is 200.
        return s > 0.1f ? 2000f / s + Velocita * Velocita * CoefficienteAerodinamica * 0.2f : 0f;
    }

    private void ForwardSpeedAndRollingDrag()
    {
        var v = Body?.Velocity ?? Velocity;
        Velocita = Vector3.Dot(v, Transform.Forward);
        // At 50 this gives 2500 / 75000 = 0.033; below about 27 the 0.01 floor holds.
        if (Body is { } body)
            body.Drag = Math.Clamp(Velocita * Velocita / 75000f, 0.01f, 0.2f);
    }

    /// <summary>Lift-off from the deck or the catapult: free, awake, in flight, flying at once.</summary>
    public void DecolloPortaerei()
    {
        Detach();
        Velocita = Velocity.Length();
        RemoveJoint<SpringJoint>();
        Stato = eAereoState.INVOLO;
        if (Body is { } body)
        {
            body.IsKinematic = false;
            body.Sleep();
            body.WakeUp();
        }
        ResetFiltersAtLiftOff();
        liftOffGrace = LiftOffGraceSeconds;
        // Flies within this same step, so no step passes without a phase update.
        UpdateVoloVerticale();
    }

    /// <summary>Deck touchdown: the landing is recorded and the helicopter is set on the ship's deck (APPONTATO).</summary>
    public override void UpdateAppontaggio()
    {
        PlaySound(goAudioSkid);
        StopSound(goAudioAlarm);
        wheelTouchesTimeLeft = 0.3f;
        Stato = eAereoState.INPONTE;
        SetDrags(3f, 3f);
        if (LevelBase.ActiveLevel is { } level)
        {
            level.LandingSpeed = Velocita;
            level.LandingVerticalSpeed = MathF.Max(0f, SinkRate);
        }
        // The next step therefore runs UpdateAppontato, and this touchdown is recorded once.
        Stato = eAereoState.APPONTATO;
        SetDrags(5f, 7f);
        if (Transform.Parent is { } parent && parent.SceneObject.Name == TargetNames.CAR && goCarrierShip is not null)
        {
            var local = Transform.LocalPosition;
            Transform.SetParent(goCarrierShip.Transform, true);
            // Without a Carrier component, the height held under the old parent is kept.
            var deckHeight = goCarrier?.GetComponent<Carrier>()?.DeckHeight ?? local.Y;
            var now = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(now.X, deckHeight, now.Z);
        }
    }
}
