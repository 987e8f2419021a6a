using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft;

/// <summary>The carrier's glide-slope light: the meatball moves with the error, the wave-off light warns of a bad approach.</summary>
public class IflolsCarrier : Iflols
{
    /// <summary>The ball of light that moves up and down.</summary>
    public Transform? Meatball;
    /// <summary>The wave-off light.</summary>
    public Transform? Alarm;

    public override bool IsCarrier => true;

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (NamesMatch)
            ShowLights(LevelBase.ActiveLevel?.ActiveAircraft?.Stato == eAereoState.INVOLO);
    }

    /// <summary>Sets the meatball and the wave-off light from <see cref="Iflols.VAngle"/>.</summary>
    public void ShowLights(bool inFlight)
    {
        if (Meatball is not null)
        {
            var p = Meatball.LocalPosition;
            Meatball.LocalPosition = p with { Y = -Math.Clamp(VAngle * 0.07f, -0.42f, 0.42f) };
        }
        Alarm?.SceneObject.SetActive(inFlight && (VAngle > 4f || VAngle < -6f));
    }
}
