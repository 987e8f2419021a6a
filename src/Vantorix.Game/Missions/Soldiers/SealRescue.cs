using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Steps;
using Heli = Vantorix.Game.Aircraft.Aircraft;

namespace Vantorix.Game.Missions.Soldiers;

/// <summary>
/// A soldier waiting to be picked up. During a ground rescue step he runs to the landed helicopter (nearer than
/// 200 m) and boards it on contact; during a rope rescue step he runs to the lower end of the lowered rope (nearer
/// than 100 m), is caught by a rope point and climbs one point a second up to the helicopter. A leash of
/// <see cref="Range"/> metres around <see cref="Center"/> turns him home for 2 s whenever he strays past it. Each
/// rescued soldier counts one into the current rescue step. Shot dead, he fails the level 4 s later.
/// </summary>
public partial class SealRescue : DestroyableElement, IRopeClimber
{
    /// <summary>Running speed, metres per second.</summary>
    public const float RunSpeed = 5f;

    /// <summary>Climbing speed along the rope, metres per second.</summary>
    public const float ClimbSpeed = 1f;

    /// <summary>Seconds between two rope points.</summary>
    public const float ClimbSeconds = 1f;

    /// <summary>Seconds the leash holds him on his way home.</summary>
    public const float LeashSeconds = 2f;

    /// <summary>Seconds from being shot to the level's failure.</summary>
    public const float DiedFailSeconds = 4f;

    /// <summary>The landed helicopter attracts him within this many metres.</summary>
    public const float HelicopterReach = 200f;

    /// <summary>The rope's end attracts him within this many metres.</summary>
    public const float RopeReach = 100f;

    public const string ClipStand = "stand";
    public const string ClipRun = "run";
    public const string ClipClimb = "Climbing_rope";
    public const string ClipDying = "Daying_on_belt";

    /// <summary>His home point; without it he never runs.</summary>
    public Transform? Center;

    /// <summary>The leash, metres from <see cref="Center"/>.</summary>
    public float Range = 100f;

    public Vantorix.Engine.Animation.Animation? SoldierAnimation;
    public bool Visible = true;
    public bool Died;
    public bool IsRescued;

    /// <summary>What he runs toward now.</summary>
    public Transform? targetTransform;

    /// <summary>The rope point he climbs toward.</summary>
    public Transform? nextRopePoint;

    public string currentAnimation = ClipStand;

    /// <summary>Start-up: registered for the replay, then standing.</summary>
    protected override void StartUp()
    {
        base.StartUp();
        currentAnimation = ClipStand;
        SoldierAnimation?.Play(ClipStand);
    }

    protected override void Frame()
    {
        if (Master.Replay || !Visible || Died)
            return;
        var level = Level.ActiveLevel;
        switch (level?.CurrentStep)
        {
            case LevelStep_RescueSeals:
                if (level.ActiveAircraft is not { IsAlive: true } heli)
                    return;
                targetTransform ??= heli.Transform;
                if (heli.Stato == eAereoState.ATERRA && Vector3.Distance(heli.Transform.Position, Transform.Position) < HelicopterReach && Center is not null)
                    RunToTarget();
                else
                    PlayClip(ClipStand);
                break;
            case LevelStep_RopeRescueSeals:
                if (RopeOf(level) is not { RopePoints.Count: > 0 } rope)
                    return;
                var end = rope.RopePoints[^1];
                targetTransform ??= end;
                if (nextRopePoint is not null)
                {
                    PlayClip(ClipClimb);
                    Transform.Position = MoveTowards(Transform.Position, nextRopePoint.Position, Time.DeltaTime * ClimbSpeed);
                    return;
                }
                if (rope.Extended && Vector3.Distance(end.Position, Transform.Position) < RopeReach && Center is not null)
                    RunToTarget();
                else
                    PlayClip(ClipStand);
                break;
        }
    }

    /// <summary>Heads for the target (or home, on the leash) at <see cref="RunSpeed"/>, facing it at his own height.</summary>
    private void RunToTarget()
    {
        if (Center is not null && Vector3.Distance(Transform.Position, Center.Position) > Range && targetTransform != Center)
        {
            targetTransform = Center;
            Invoke(nameof(ResetTargetTransform), LeashSeconds);
        }
        if (targetTransform is { SceneObject.IsAlive: true } target)
        {
            var look = new Vector3(target.Position.X, Transform.Position.Y, target.Position.Z);
            // Standing on the spot: no direction to face, keep the last one.
            if (Vector3.DistanceSquared(look, Transform.Position) > 1e-6f)
                Transform.LookAt(look);
        }
        Transform.Translate(Vector3.UnitZ * RunSpeed * Time.DeltaTime);
        PlayClip(ClipRun);
    }

    /// <summary>Plays <paramref name="clip"/> unless it is the one playing.</summary>
    private void PlayClip(string clip)
    {
        if (currentAnimation == clip)
            return;
        currentAnimation = clip;
        SoldierAnimation?.Play(clip);
    }

    /// <summary>Another collider entered his trigger: a part of the helicopter takes him aboard.</summary>
    public override void OnContact(Collider other)
    {
        // Only while a rescue step is running: soldiers used up before their step would leave it unwinnable, and a
        // replay must not count again.
        if (Died || Master.Replay || Master.GameState != eGameState.PLAYING)
            return;
        if (Level.ActiveLevel?.CurrentStep is not (LevelStep_RescueSeals or LevelStep_RopeRescueSeals))
            return;
        if (other.SceneObject.Name is not (ObjectNames.FuseCollider or ObjectNames.FuseTrigger or ObjectNames.WingCollider or ObjectNames.WingTrigger))
            return;
        if (other.Transform.Parent?.SceneObject.GetComponentInParent<Heli>() is null)
            return;
        Rescued();
    }

    /// <summary>Counts him as rescued, once: hidden, colliders off, one more in the current rescue step.</summary>
    public void Rescued()
    {
        if (IsRescued)
            return;
        IsRescued = true;
        SetVisible(false);
        foreach (var c in GetComponents<Collider>())
            c.Enabled = false;
        switch (Level.ActiveLevel?.CurrentStep)
        {
            case LevelStep_RescueSeals ground:
                ground.Rescued++;
                break;
            case LevelStep_RopeRescueSeals rope:
                rope.Rescued++;
                break;
        }
    }

    /// <summary>One rope point up: from the point he hangs on toward the next one above, every second, until aboard.</summary>
    public void Climb()
    {
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = false;
        if (nextRopePoint is { SceneObject.IsAlive: true } next)
            Transform.SetParent(next, true);
        var parent = Transform.Parent;
        if (parent?.SceneObject.GetComponentInParent<Rope>() is not { } rope || rope.RopePoints.Count == 0)
            return;
        if (parent == rope.RopePoints[0])
        {
            Transform.SetParent(null, true);
            nextRopePoint = null;
            Rescued();
            return;
        }
        for (var n = rope.RopePoints.Count - 1; n >= 1; n--)
        {
            if (parent != rope.RopePoints[n])
                continue;
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalEulerAngles = Vector3.Zero;
            nextRopePoint = rope.RopePoints[n - 1];
            Invoke(nameof(Climb), ClimbSeconds);
            return;
        }
    }

    /// <summary>Shows or hides every renderer of the soldier and his children.</summary>
    public void SetVisible(bool _visible)
    {
        Visible = _visible;
        foreach (var r in GetComponentsInChildren<Renderer>(true))
            r.Enabled = _visible;
    }

    /// <summary>Fails the level, while it is still being played.</summary>
    public void GameOverDied()
    {
        if (Master.GameState == eGameState.PLAYING && !Master.Replay)
            Level.ActiveLevel?.GameOver(Localization.Get("msg_diedfailed"));
    }

    /// <summary>The leash lets go: he aims at the helicopter or the rope again.</summary>
    public void ResetTargetTransform() => targetTransform = null;

    /// <summary>Shot dead: the destructible's destruction, then he falls and the level fails 4 s later.</summary>
    public override void DestroyObject()
    {
        base.DestroyObject();
        Died = true;
        CancelInvoke();
        currentAnimation = ClipDying;
        SoldierAnimation?.Play(ClipDying);
        Invoke(nameof(GameOverDied), DiedFailSeconds);
    }

    private static Rope? RopeOf(Level level) => (level.ActiveAircraft as Aircraft_MH60)?.Rope;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxDistance || length < 1e-6f ? to : from + d / length * maxDistance;
    }
}
