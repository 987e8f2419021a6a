using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Combat;

/// <summary>An enemy helicopter: flies at about <see cref="Speed"/> holding <see cref="TargetAltitude"/> over the ground ahead, firing on the move.</summary>
public class Chopper : EnMobile
{
    /// <summary>Layers 1, 4 and 15: the ground, and over the sea its surface, under the height ray.</summary>
    public const int GroundMask = Layers.AircraftGroundMask | (1 << Layers.Water);

    public Transform? MainTransform;
    public float RotationTime = 2f;
    public float Speed = 50f;
    /// <summary>Height (m) held above the ground.</summary>
    public float TargetAltitude = 300f;
    public float targetAltitude = 300f;

    protected override Transform? Mover => MainTransform;
    protected override float RandomSpeed() => RandomGen.Range(Speed - 1f, Speed + 1f);
    protected override (int Min, int Max) StopDelay => (2, 5);
    protected override (float Min, float Max) ShotInterval => (1.5f, 2.5f);
    protected override (int Min, int Max) NextDirectionDelay => (5, 7);
    protected override float TurnTime => RotationTime;

    protected override void FrameStep(float dt)
    {
        base.FrameStep(dt);
        if (destroyed || MainTransform is not { } t)
            return;
        var ahead = t.Position + t.Forward * (currentSpeed * 3f);
        var from = new Vector3(ahead.X, 10000f, ahead.Z);
        targetAltitude = Physics.Raycast(from, -Vector3.UnitY, out var hit, 15000f, GroundMask)
            ? hit.Point.Y + TargetAltitude
            : TargetAltitude;
        var p = t.Position;
        t.Position = p with { Y = p.Y + (targetAltitude - p.Y) * MathF.Min(3f * dt, 1f) };
    }
}
