using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>A tank: drives at 6..9 m/s, halts to fire every 0.7..2 s, its turret turned toward the helicopter.</summary>
public class Tank : EnMobile
{
    public Transform? TankTransform;
    public Transform? Turrett;

    protected override Transform? Mover => TankTransform;
    protected override float RandomSpeed() => WholeRandom(6, 9);
    protected override (int Min, int Max) StopDelay => (4, 7);
    protected override (float Min, float Max) ShotInterval => (0.7f, 2f);
    protected override (int Min, int Max) NextDirectionDelay => (5, 7);
    protected override bool StopsToFire => true;
    protected override bool KeepsToGround => true;

    // The tank's yaw eases by the frame time itself.
    protected override float TurnTime => 1f;

    protected override void BeforeShot()
    {
        if (Turrett is null || CombatKit.ActiveHelicopter is not { } heli)
            return;
        var bearing = CombatKit.Bearing(Turrett.Position, heli.Transform.Position);
        var yaw = (TankTransform ?? Transform).EulerAngles.Y;
        Turrett.LocalEulerAngles = new System.Numerics.Vector3(0f, bearing - yaw, 0f);
    }
}
