/*
 * Each frame places the wheel mesh from the stored suspension height, then asks the wheel collider
 * for a ground hit and passes to the contact or the no-contact step. Both steps update that
 * height, so the mesh shows the result of the previous frame's check. Measuring the rest pose must
 * come before placing the mesh, and is tried again each frame until both collider and mesh exist.
 * Replay goes round this path: it records the two mesh poses and writes them back directly.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// Sits on a wheel collider: keeps the wheel mesh on the ground, spins the tyre, remembers whether and on
/// what it touches (for 0.3 s after the last contact), and hands each ground contact to the aircraft.
/// </summary>
public class Wheel : ReplayObject
{
    /// <summary>Seconds a contact is remembered after the wheel leaves the ground.</summary>
    public const float TouchGrace = 0.3f;

    public Transform? WheelMesh;
    public Transform? WheelRMesh;
    public bool Atterraggio = true;
    public float WheelRadius;
    public bool Touched;
    public string ColliderName = "";
    public WheelCollider? wheelCollider;
    public float wheelMeshOffsetY;
    public float currentPositionY;
    public float wheelTouchesTimeLeft = TouchGrace;

    private bool _measured;

    protected override void Setup() => Measure();

    private void Measure()
    {
        wheelCollider = GetComponent<WheelCollider>();
        if (wheelCollider is null || WheelMesh is null)
            return;
        var parentLocalY = WheelMesh.Parent?.LocalPosition.Y ?? 0f;
        // Radius and suspension travel are added here and taken off again by the starting
        // currentPositionY, so at full extension they cancel. With mesh at 1.0, this object at
        // 1.5, radius plus travel 0.6 and parent at 0, the offset is 0.1 and the height -0.6:
        // together -0.5, the measured gap.
        wheelMeshOffsetY = WheelMesh.Position.Y + wheelCollider.Radius + wheelCollider.SuspensionDistance
            - Transform.Position.Y - parentLocalY;
        currentPositionY = -(wheelCollider.Radius + wheelCollider.SuspensionDistance);
        _measured = true;
    }

    /// <summary>
    /// Looked up on each use; the level's active aircraft wins over the one found among the
    /// parents.
    /// </summary>
    private Vantorix.Game.Aircraft.Aircraft? Owner =>
        LevelBase.ActiveLevel?.ActiveAircraft ?? SceneObject.GetComponentInParent<Vantorix.Game.Aircraft.Aircraft>();

    protected override void Frame()
    {
        if (Master.GameState is not (eGameState.PLAYING or eGameState.INTRO))
            return;
        if (!_measured)
            Measure();
        if (wheelCollider is not { } wc)
            return;
        var dt = Time.DeltaTime;
        if (WheelMesh is not null)
        {
            var lp = WheelMesh.LocalPosition;
            WheelMesh.LocalPosition = lp with { Y = wheelMeshOffsetY + Transform.LocalPosition.Y + currentPositionY };
        }
        // A disabled collider counts as no contact, so the grace time runs out for it too.
        if (wc.Enabled && wc.GetGroundHit(out var hit))
            OnGround(hit.Collider, hit.Point, dt);
        else
            OffGround(wc, dt);
    }

    /// <summary>A contact with <paramref name="ground"/> at world point <paramref name="point"/>.</summary>
    internal void OnGround(Collider ground, Vector3 point, float dt)
    {
        var aircraft = Owner;
        // When false, the contact is neither remembered nor reported, but the suspension and tyre
        // still move.
        if (Atterraggio)
        {
            Touched = true;
            wheelTouchesTimeLeft = TouchGrace;
            ColliderName = ground.SceneObject.Name;
            aircraft?.Atterraggio(ground);
        }
        currentPositionY = Transform.InverseTransformPoint(point).Y;
        if (WheelRMesh is not null && WheelRadius > 0f)
        {
            var speed = aircraft?.Velocita ?? 0f;
            // Speed over circumference gives turns per second: radius 0.5 at 31.4 m/s is about 10
            // turns, so -72 degrees in a 0.02 s step.
            WheelRMesh.Rotate(new Vector3(dt * (speed / (WheelRadius * 2f * MathF.PI) * -360f), 0f, 0f));
        }
    }

    /// <summary>No contact this frame: the memory of the last one runs out, the suspension extends.</summary>
    internal void OffGround(WheelCollider wc, float dt)
    {
        if (Touched)
        {
            wheelTouchesTimeLeft -= dt;
            if (wheelTouchesTimeLeft <= 0f)
            {
                Touched = false;
                ColliderName = "";
            }
        }
        // With the gear in any other state the last height is kept.
        if (Owner is { LandingGearState: eGearState.DOWN })
            currentPositionY = FlightMath.Lerp(currentPositionY, -(wc.Radius + wc.SuspensionDistance), 5f * dt);
    }

    public override ObjectFrame RecordReplayFrame()
    {
        var f = TakeFrame<ObjectFrame2>();
        if (WheelMesh is not null)
            f.Position2 = WheelMesh.LocalPosition;
        if (WheelRMesh is not null)
            f.EulerAngles2 = WheelRMesh.EulerAngles;
        return f;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        // Frames of another type leave both meshes untouched.
        if (Frame is not ObjectFrame2 f)
            return;
        if (WheelMesh is not null)
            WheelMesh.LocalPosition = f.Position2;
        if (WheelRMesh is not null)
            WheelRMesh.EulerAngles = f.EulerAngles2;
    }

    public override void InitReplay(ObjectFrame Frame) => SetReplayFrame(Frame);
}
