using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>
/// The slow roll and pitch of a ship's hull: each swing eases out to its amplitude and back over its duration,
/// then the next swing, with a fresh random duration and amplitude, leans the other way.
/// </summary>
public class RollioBeccheggio : Component
{
    public float RollTime = 10f;
    public float RollAngle = 10f;
    public float RollTimeVariation;
    public float RollAngleVariation;
    public float BeccTime = 7f;
    public float BeccAngle = 3f;
    public float BeccTimeVariation = 2f;
    public float BeccAngleVariation = 1f;
    public float currentRollTime = 10f;
    public float currentRollAngle = 10f;
    public float elapsedRollTime;
    public float zAngle;
    public float zAngleMult = 1f;
    public float currentBeccTime;
    public float currentBeccAngle;
    public float elapsedBeccTime;
    public float xAngle;
    public float xAngleMult = 1f;

    protected override void StartUp()
    {
        elapsedRollTime = 0f;
        NewRoll();
        NewBecc();
    }

    protected override void PhysicsStep() => Step(Time.FixedDeltaTime);

    /// <summary>The replay holds the hull in its recorded angles: the swinging stops.</summary>
    public void StopRolling() => Enabled = false;

    /// <summary>Advances both swings by <paramref name="dt"/> seconds and sets the hull's angles.</summary>
    public void Step(float dt)
    {
        elapsedRollTime += dt;
        if (!Swing(elapsedRollTime, currentRollTime, currentRollAngle, out zAngle))
        {
            elapsedRollTime = 0f;
            NewRoll();
            zAngleMult = -zAngleMult;
        }
        elapsedBeccTime += dt;
        if (!Swing(elapsedBeccTime, currentBeccTime, currentBeccAngle, out xAngle))
        {
            elapsedBeccTime = 0f;
            NewBecc();
            xAngleMult = -xAngleMult;
        }
        Transform.EulerAngles = new Vector3(xAngle * xAngleMult, Transform.EulerAngles.Y, zAngle * zAngleMult);
    }

    /// <summary>The angle of a swing at a time; false (angle unchanged at 0) once the swing is over.</summary>
    public static bool Swing(float elapsed, float duration, float amplitude, out float angle)
    {
        var half = duration / 2f;
        angle = 0f;
        if (half <= 0f || elapsed >= duration)
            return false;
        var t = elapsed < half ? elapsed / half : (duration - elapsed) / half;
        angle = Easing.EaseOut(t, EasingType.Sine) * amplitude;
        return true;
    }

    private void NewRoll()
    {
        currentRollTime = RollTime + Spread(RollTimeVariation);
        currentRollAngle = RollAngle + Spread(RollAngleVariation);
    }

    private void NewBecc()
    {
        currentBeccTime = BeccTime + Spread(BeccTimeVariation);
        currentBeccAngle = BeccAngle + Spread(BeccAngleVariation);
    }

    private static float Spread(float v) => v == 0f ? 0f : RandomGen.Range(-v, v);
}
