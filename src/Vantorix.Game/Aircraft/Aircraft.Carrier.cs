using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft
{
    /// <summary>Seconds of the catapult run.</summary>
    public const float CatapultRunSeconds = 3.3f;

    private Carrier? ActiveCarrierComponent => (LevelBase.ActiveLevel?.ActiveCarrier ?? goCarrier)?.GetComponent<Carrier>();

    /// <summary>Carrier speed along the aircraft's nose, m/s (0 without a carrier).</summary>
    private float CarrierSpeedAlongNose => ActiveCarrierComponent is { } c ? Vector3.Dot(c.Velocity, Transform.Forward) : 0f;

    /// <summary>Parks the aircraft on the catapult, kinematic and asleep.</summary>
    public void SetLancioPronto()
    {
        HookEnabled = false;
        Velocita = 0f;
        Stato = eAereoState.LANCIOPRONTO;
        if (Body is { } body)
        {
            body.IsKinematic = true;
            body.Sleep();
        }
        timeStopLeft = 1.7f;
    }

    /// <summary>Fires the catapult; only from LANCIOPRONTO.</summary>
    public void Lancio()
    {
        if (Stato != eAereoState.LANCIOPRONTO)
            return;
        ActiveCarrierComponent?.Launch();
        Velocita = CarrierSpeedAlongNose;
        velocitaLancio = 0f;
        if (Body is { } body)
            body.IsKinematic = true;
        Stato = eAereoState.LANCIO;
        lancioTime = CatapultRunSeconds;
        PlayParticles(goSmokeLaunch);
    }

    /// <summary>The catapult run: the aircraft gains the catapult's acceleration, then flies off.</summary>
    public virtual void UpdateLancio()
    {
        var dt = Time.FixedDeltaTime;
        var accel = ActiveCarrierComponent?.CatapultAccel ?? 0f;
        // A small margin keeps float drift from adding or losing a step of the run.
        if (lancioTime > 0.0001f)
        {
            velocitaLancio += accel * dt;
            if (Body is { } body)
                body.IsKinematic = true;
            Transform.Translate(new Vector3(0f, 0f, velocitaLancio * dt));
            Velocita = CarrierSpeedAlongNose + velocitaLancio;
            lancioTime -= dt;
            return;
        }
        Transform.Translate(new Vector3(0f, 0f, velocitaLancio * dt));
        Detach();
        Velocita = Velocity.Length();
        StopParticles(goSmokeLaunch);
        Stato = eAereoState.INVOLO;
        if (Body is { } b)
        {
            b.IsKinematic = false;
            b.Drag = 0f;
            b.AngularDrag = 0.5f;
            b.Velocity = Velocity;
        }
        ResetFiltersAtLiftOff();
        liftOffGrace = LiftOffGraceSeconds;
        LevelBase.ActiveLevel?.Shake();
        UpdateVolo();
    }

    /// <summary>Caught by arresting wire <paramref name="wireNumber"/>: a spring to the wire's body "cavo" + number.</summary>
    public virtual void AgganciatoCavo(int wireNumber)
    {
        if (Agganciato)
            return;
        SetDrags(0.3f, 2f);
        if (GetComponent<SpringJoint>() is null)
        {
            var spring = SceneObject.AddComponent<SpringJoint>();
            spring.ConnectedBody = SceneObject.Find(ObjectNames.HookCable + wireNumber)?.GetComponent<Rigidbody>();
            spring.Anchor = new Vector3(0f, -2f, -8f);
            spring.Spring = 2000f;
            spring.Damper = 2000f;
            spring.MaxDistance = 40f;
        }
        Agganciato = true;
        WireNumber = wireNumber;
    }

    /// <summary>Flies along with the tanker, shaken by the gusts.</summary>
    public virtual void UpdateRefueling() =>
        MoveOwnAxes(new Vector3(deltaX * 0.125f, deltaY * 0.125f, Velocita * Time.FixedDeltaTime));

    protected static void PlayParticles(SceneObject? holder)
    {
        if (holder is null)
            return;
        foreach (var ps in holder.GetComponentsInChildren<ParticleSystem>(true))
            ps.Play();
    }

    protected static void StopParticles(SceneObject? holder, bool clear = false)
    {
        if (holder is null)
            return;
        foreach (var ps in holder.GetComponentsInChildren<ParticleSystem>(true))
        {
            ps.Stop();
            if (clear)
                ps.Clear();
        }
    }
}
