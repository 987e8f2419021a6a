using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>
/// The chase camera rig on the camera group: each physics step it follows the helicopter from behind
/// and above, banks with it, looks ahead of it, orbits round it with the pan input (and on its own while
/// refuelling), and keeps its first child, the camera holder, at least 1 m above the ground in view 0.
/// </summary>
public class CameraSmooth : Component
{
    /// <summary>The helicopter; set at level creation.</summary>
    public Transform? Target;
    /// <summary>Follow distance, metres.</summary>
    public float distance = 10f;
    /// <summary>Height above the target, metres.</summary>
    public float height = 4f;
    public float heightDamping = 3f;
    public float rotationDamping = 2f;
    public float Pause = 1f;
    /// <summary>Seconds the orbit offsets take to return after the pan input ends.</summary>
    public float TimeBack = 3f;
    /// <summary>Pan input −1..1: x round the helicopter, y up and down.</summary>
    public float AngleX;
    public float AngleY;
    public float currentDistance = 10f;
    public float timeBack = -1f;
    public float factor = 1f;
    /// <summary>Eased bank of the helicopter, degrees.</summary>
    public float b;
    /// <summary>The automatic orbit runs.</summary>
    public bool rotating;
    public Transform? cameraObject;
    public float currentX;
    public float currentY;
    public float runningHeight;
    public float heightDampingFactor;
    public bool hitted;

    private bool _initialised;

    protected override void Setup()
    {
        cameraObject = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    protected override void StartUp() => EnsureInitialised();

    private void EnsureInitialised()
    {
        if (_initialised)
            return;
        _initialised = true;
        currentDistance = distance;
        runningHeight = height;
    }

    /// <summary>Lets the camera ease in at the mission start.</summary>
    public void SmoothIn() => factor = 0.5f;

    /// <summary>Pan and orbit back to zero, holder back home, height back to <see cref="height"/>.</summary>
    public void Reset()
    {
        AngleX = AngleY = 0f;
        currentX = currentY = 0f;
        ResetHolder();
        runningHeight = height;
    }

    /// <summary>The pan input; ignored while the automatic orbit runs.</summary>
    public void SetPanAngle(Vector2 PanAngle)
    {
        if (rotating)
            return;
        AngleX = PanAngle.X;
        AngleY = PanAngle.Y;
    }

    /// <summary>The automatic orbit on or off (refuelling).</summary>
    public void ToggleRotation()
    {
        AngleX = AngleY = 0f;
        currentX = currentY = 0f;
        ResetHolder();
        runningHeight = height;
        rotating = !rotating;
        if (rotating)
        {
            currentDistance = 60f;
        }
        else
        {
            currentDistance = distance;
            factor = 0.5f;
        }
    }

    /// <summary>The look-ahead distance at forward speed <paramref name="speed"/>, metres.</summary>
    public static float LookAhead(float speed) => Math.Clamp(speed / 1.5f, 15f, 60f);

    /// <summary>The height follow rate's target at forward speed <paramref name="speed"/>.</summary>
    public static float HeightDampingFor(float speed) => 1f + MathF.Min(3f, MathF.Max(0f, (100f - speed) / 10f));

    protected override void PhysicsStep()
    {
        if (Target is null || !Target.SceneObject.IsAlive)
            return;
        EnsureInitialised();
        var dt = Time.DeltaTime;
        var aircraft = Target.SceneObject.GetComponent<Vantorix.Game.Aircraft.Aircraft>();
        var v = aircraft?.Velocita ?? 0f;
        var targetPos = Target.Position;
        var targetFwd = Target.Forward;

        b = CameraMath.LerpAngle(b, Target.EulerAngles.Z, 4f * dt);
        heightDamping = HeightDampingFor(v);
        var yaw = CameraMath.LerpAngle(Transform.EulerAngles.Y, Target.EulerAngles.Y, rotationDamping * dt);
        heightDampingFactor = aircraft is { Vertical: true }
            ? CameraMath.Lerp(heightDampingFactor, 20f, dt)
            : CameraMath.Lerp(heightDampingFactor, heightDamping + v / 330f * 6f, 5f * dt);

        var y = CameraMath.Lerp(Transform.Position.Y, runningHeight + targetPos.Y - 8f * targetFwd.Y, heightDampingFactor * dt);
        var rad = yaw * EulerMath.Deg2Rad;
        var d = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        var x = targetPos.X - d.X * currentDistance - dt * v * targetFwd.X;
        var z = targetPos.Z - d.Z * currentDistance - dt * v * targetFwd.Z;
        // factor is set back to 1 before use, so the rig takes the new position at once.
        factor = 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, new Vector3(x, y, z), factor);

        var lookAt = targetPos + LookAhead(v) * targetFwd;
        var dir = lookAt - Transform.Position;
        if (dir.LengthSquared() > 1e-6f)
        {
            var look = Transform.LookRotation(dir, Vector3.UnitY);
            var bank = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b * EulerMath.Deg2Rad);
            Transform.Rotation = CameraMath.Slerp(Transform.Rotation, Quaternion.Concatenate(bank, look), 3f * dt);
        }

        if (rotating)
        {
            AngleY = 0f;
            AngleX += dt / 5f;
        }

        if (LevelBase.ActiveLevel is not { IsShacking: true })
            Orbit(dt, targetPos, aircraft);

        if (LevelBase.ActiveLevel is { CameraView: 0 })
            KeepHolderAboveGround();
    }

    private void Orbit(float dt, Vector3 targetPos, Vantorix.Game.Aircraft.Aircraft? aircraft)
    {
        if (cameraObject is null)
            return;
        if (AngleX != 0f || AngleY != 0f)
        {
            timeBack = TimeBack;
            currentX = CameraMath.Lerp(currentX, AngleX * 180f, 3f * dt);
            currentY = CameraMath.Lerp(currentY, AngleY * 20f, 3f * dt);
            ResetHolder();
            var pivot = targetPos + (aircraft?.Velocity ?? Vector3.Zero) * dt;
            cameraObject.RotateAround(pivot, Target!.Right, currentY);
            cameraObject.RotateAround(pivot, Transform.Up, -currentX);
            return;
        }
        if (timeBack < 0f)
        {
            timeBack = 0f;
            ResetHolder();
            runningHeight = height;
        }
        else if (timeBack > 0f)
        {
            timeBack -= dt;
            currentX = currentY = 0f;
            cameraObject.LocalPosition = CameraMath.Lerp(cameraObject.LocalPosition, Vector3.Zero, 3f * dt);
            cameraObject.LocalRotation = CameraMath.Slerp(cameraObject.LocalRotation, Quaternion.Identity, 3f * dt);
            runningHeight = CameraMath.Lerp(runningHeight, height, 3f * dt);
        }
    }

    private void KeepHolderAboveGround()
    {
        if (cameraObject is null)
            return;
        var p = cameraObject.Position;
        if (Physics.Raycast(p + Vector3.UnitY * 100f, -Vector3.UnitY, out var hit, 200f, CameraMath.GroundMask) && p.Y < hit.Point.Y + 1f)
        {
            cameraObject.Position = new Vector3(p.X, hit.Point.Y + 1f, p.Z);
            hitted = true;
        }
        else if (hitted)
        {
            hitted = false;
            cameraObject.LocalPosition = Vector3.Zero;
        }
    }

    private void ResetHolder()
    {
        if (cameraObject is null)
            return;
        cameraObject.LocalPosition = Vector3.Zero;
        cameraObject.LocalRotation = Quaternion.Identity;
    }
}
