using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Heli = Vantorix.Game.Aircraft.Aircraft;

namespace Vantorix.Game.Missions.Soldiers;

/// <summary>
/// A soldier dropped by the helicopter: he walks forward for <see cref="timeLeft"/> seconds, then stands where he
/// is, colliders off, riding along with whatever he landed on. One still in the air then falls on until he lands.
/// </summary>
public class Seal : Component
{
    /// <summary>Walking speed, metres per second.</summary>
    public const float WalkSpeed = 4f;

    /// <summary>Below this speed, metres per second, a landed soldier has come to rest.</summary>
    public const float SettledSpeed = 0.5f;

    public const string ClipWalk = "walk";
    public const string ClipStand = "stand";

    public Vantorix.Engine.Animation.Animation? SoldierAnimation;

    /// <summary>Seconds of walking left.</summary>
    public float timeLeft = 2f;

    private bool _landed;

    protected override void StartUp()
    {
        if (SoldierAnimation?[ClipWalk] is not null)
            SoldierAnimation.Play(ClipWalk);
    }

    protected override void Frame()
    {
        timeLeft -= Time.DeltaTime;
        if (timeLeft >= 0f)
        {
            Transform.Translate(Vector3.UnitZ * WalkSpeed * Time.DeltaTime);
            return;
        }
        // Frozen in mid-air he would hang there: his body keeps falling until he stands on something.
        var body = GetComponent<Rigidbody>();
        if (!_landed || body is { IsKinematic: false } && body.Velocity.LengthSquared() > SettledSpeed * SettledSpeed)
            return;
        SoldierAnimation?.Play(ClipStand);
        foreach (var c in GetComponentsInChildren<Collider>(true))
            c.Enabled = false;
        if (body is not null)
            body.IsKinematic = true;
        Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Master.GameState != eGameState.PLAYING || other.Tag is Tags.Bullet or Tags.Radar)
            return;
        var carrier = other.SceneObject;
        // Not onto the helicopter he jumped from, another soldier, or something that may blow up under him.
        if (carrier.GetComponentInParent<Heli>() is not null || carrier.GetComponentInParent<Seal>() is not null
            || carrier.GetComponentInParent<DestroyableElement>() is not null)
            return;
        Transform.SetParent(carrier.Transform, true);
        _landed = true;
    }
}
