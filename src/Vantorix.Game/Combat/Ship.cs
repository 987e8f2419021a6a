using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>A gun boat: sails at about <see cref="Speed"/>, fires on the move every 0.5..1 s; or sails a fixed course.</summary>
public class Ship : EnMobile
{
    public Transform? TankTransform;
    public float RotationTime = 1f;
    public float Speed = 15f;
    public bool UseFixedSpeed;
    /// <summary>Velocity in its own axes, m/s, when <see cref="UseFixedSpeed"/> is set.</summary>
    public Vector3 FixedSpeed;

    protected override Transform? Mover => TankTransform;
    protected override float RandomSpeed() => RandomGen.Range(Speed - 1f, Speed + 1f);
    protected override (int Min, int Max) StopDelay => (2, 5);
    protected override (float Min, float Max) ShotInterval => (0.5f, 1f);
    protected override (int Min, int Max) NextDirectionDelay => (5, 7);
    protected override float TurnTime => RotationTime;

    /// <summary>A new heading ends the previous firing chain.</summary>
    public override void CoumputeDirection()
    {
        CancelInvoke();
        base.CoumputeDirection();
    }

    protected override void FrameStep(float dt)
    {
        if (!UseFixedSpeed)
        {
            base.FrameStep(dt);
            return;
        }
        if (TankTransform is { } t)
            t.Position += t.TransformDirection(FixedSpeed * dt);
    }
}
