using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Combat;

/// <summary>
/// What the mobile units (tank, ship, soldier, enemy helicopter) share: while acquired they head for the
/// helicopter, or back for their <see cref="Center"/> when they have strayed beyond <see cref="Range"/>, stop (or
/// not) to fire shells with a lead, and choose a new heading again, each step after a random delay.
/// </summary>
public abstract class EnMobile : EnBase
{
    public Transform? Center;
    public float Range = 100f;
    public string WeaponResourceName = "";
    /// <summary>Direction of the last shot.</summary>
    public Quaternion pointTo = Quaternion.Identity;
    public float speed;
    public float currentSpeed;
    /// <summary>Compass heading the unit turns toward, degrees.</summary>
    public float heading;

    /// <summary>The transform that moves.</summary>
    protected abstract Transform? Mover { get; }

    /// <summary>A random cruise speed, m/s.</summary>
    protected abstract float RandomSpeed();

    /// <summary>Whole-second bounds (inclusive) of the delay before the unit stops to fire.</summary>
    protected abstract (int Min, int Max) StopDelay { get; }

    /// <summary>Bounds of the random time between two shots, seconds.</summary>
    protected abstract (float Min, float Max) ShotInterval { get; }

    /// <summary>Whole-second bounds (inclusive) of the delay before the next heading is chosen.</summary>
    protected abstract (int Min, int Max) NextDirectionDelay { get; }

    /// <summary>Whole-degree bounds (inclusive) of the random heading offset.</summary>
    protected virtual (int Min, int Max) HeadingOffset => (-5, 4);

    /// <summary>
    /// The unit drives on the ground: after each move it stands on the ground under it (physics layer 15), so that
    /// driving forward over a hill takes it up the slope rather than into the hill, where no shot could reach it.
    /// </summary>
    protected virtual bool KeepsToGround => false;

    /// <summary>Ground layer the driving units keep to.</summary>
    public const int DriveMask = Layers.GroundMask;

    /// <summary>The unit halts while it fires.</summary>
    protected virtual bool StopsToFire => false;

    /// <summary>Seconds a full turn's fraction takes (the yaw eases by frame time / this).</summary>
    protected virtual float TurnTime => 1f;

    protected static int WholeRandom(int min, int max) => RandomGen.Range(min, max + 1);

    public override void AcquiredChanged()
    {
        if (Acquired)
        {
            CoumputeDirection();
            return;
        }
        CancelInvoke();
        speed = 0f;
        currentSpeed = 0f;
    }

    public override void DestroyEnBase()
    {
        base.DestroyEnBase();
        CancelInvoke();
        speed = 0f;
        currentSpeed = 0f;
    }

    /// <summary>Chooses the goal (the helicopter, or home when strayed) and a speed; the stop follows later.</summary>
    public virtual void CoumputeDirection()
    {
        if (Range > 0f && Mover is { } mover && CombatKit.ActiveHelicopter is { } heli)
        {
            var goal = Goal(mover, heli.Transform.Position);
            var (min, max) = HeadingOffset;
            heading = CombatKit.Bearing(mover.Position, goal) + WholeRandom(min, max);
            speed = RandomSpeed();
            Headed(goal);
        }
        var (sMin, sMax) = StopDelay;
        Invoke(nameof(StopAndFire), WholeRandom(sMin, sMax));
    }

    /// <summary>The helicopter, unless the unit has a home and has strayed at least <see cref="Range"/> from it.</summary>
    public Vector3 Goal(Transform mover, Vector3 helicopter) =>
        Center is null || Vector3.Distance(mover.Position, Center.Position) < Range ? helicopter : Center.Position;

    /// <summary>After a new heading is chosen toward <paramref name="goal"/> (the soldier turns and runs).</summary>
    protected virtual void Headed(Vector3 goal)
    {
    }

    public virtual void StopAndFire()
    {
        if (StopsToFire)
        {
            speed = 0f;
            currentSpeed = 0f;
        }
        Fire();
        var (min, max) = NextDirectionDelay;
        Invoke(nameof(CoumputeDirection), WholeRandom(min, max));
    }

    /// <summary>One shot and the next one scheduled, while there is ammunition (and, for the halting kinds, while halted).</summary>
    public virtual void Fire()
    {
        if (Ammo <= 0 || (StopsToFire && speed > 0f))
            return;
        var (min, max) = ShotInterval;
        Invoke(nameof(Fire), RandomGen.Range(min, max));
        if (destroyed || !LiveFire)
            return;
        BeforeShot();
        FireShell(WeaponResourceName, Transform.Position, ref pointTo);
        AfterShot();
    }

    protected virtual void BeforeShot()
    {
    }

    protected virtual void AfterShot()
    {
    }

    protected override void Frame()
    {
        if (Master.GameState != eGameState.PLAYING || Master.Paused)
            return;
        var dt = Time.DeltaTime;
        FrameStep(dt);
    }

    /// <summary>The per-frame motion while acquired and under way.</summary>
    protected virtual void FrameStep(float dt)
    {
        if (!Acquired || speed <= 0f || Mover is not { } mover)
            return;
        currentSpeed += (speed - currentSpeed) * MathF.Min(dt, 1f);
        var e = mover.EulerAngles;
        var yaw = e.Y + EulerMath.DeltaAngle(e.Y, heading) * MathF.Min(dt / MathF.Max(TurnTime, 1e-4f), 1f);
        mover.EulerAngles = new Vector3(e.X, yaw, e.Z);
        mover.Position += mover.Forward * (currentSpeed * dt);
        if (KeepsToGround)
            StandOnGround(mover);
    }

    /// <summary>Puts the mover on the ground under it, looked for from well above; over no ground it stays as it is.</summary>
    protected static void StandOnGround(Transform mover)
    {
        var p = mover.Position;
        if (Physics.Raycast(new Vector3(p.X, p.Y + 500f, p.Z), -Vector3.UnitY, out var hit, 1000f, DriveMask))
            mover.Position = p with { Y = hit.Point.Y };
    }

    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<EnBaseFrame>();
        frame.Rotation = pointTo;
        return frame;
    }

    public override void InitReplay(ObjectFrame Frame)
    {
        if (Frame is EnBaseFrame f)
            pointTo = f.Rotation;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame is EnBaseFrame f)
            pointTo = f.Rotation;
        if (Frame.HasEvent("fire"))
            LaunchReplay();
    }

    /// <summary>The replayed shot: the same shell in the recorded direction, without ammunition or event.</summary>
    public virtual void LaunchReplay() => LaunchShell(WeaponResourceName, Transform.Position, pointTo);
}
