using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// The aircraft carrier: deck height, catapult place, heading and acceleration, the launch sounds and
/// smoke of its two catapults, and its replay (pose, hull angles, launches).
/// </summary>
public class Carrier : ReplayObject
{
    /// <summary>The hull, which rolls and pitches.</summary>
    public SceneObject? CarrierShip;
    /// <summary>Height of the deck in the space of the carrier's "CAR" object, metres.</summary>
    public float DeckHeight = 22.3f;
    /// <summary>Where the carrier take-off steps park the aircraft (local to the ship).</summary>
    public Vector3 CatapultPosition;
    /// <summary>The aircraft's heading on the catapult, degrees.</summary>
    public float CatapultAngle;
    /// <summary>Catapult acceleration, m/s².</summary>
    public float CatapultAccel = 15f;
    public AudioSource? LaunchAudio;
    public AudioSource? LaunchAudio2;
    public List<ParticleSystem> LaunchParticleSystems = [];
    public List<ParticleSystem> LaunchParticleSystems2 = [];
    public SceneObject? People;

    private Vector3 _lastPosition;
    private bool _hasLastPosition;

    /// <summary>The carrier's world velocity over the last physics step, m/s (the catapult adds it).</summary>
    public Vector3 Velocity { get; private set; }

    protected override void PhysicsStep()
    {
        var p = Transform.Position;
        Velocity = _hasLastPosition && Time.DeltaTime > 0f ? (p - _lastPosition) / Time.DeltaTime : Vector3.Zero;
        _lastPosition = p;
        _hasLastPosition = true;
    }

    /// <summary>The player's catapult shot.</summary>
    public void Launch()
    {
        AddPendingReplayEvents("launch1");
        LaunchAudio?.Play();
        foreach (var p in LaunchParticleSystems)
            p.Play();
    }

    /// <summary>An AI aircraft's catapult shot.</summary>
    public void Launch2()
    {
        AddPendingReplayEvents("launch2");
        LaunchAudio2?.Play();
        foreach (var p in LaunchParticleSystems2)
            p.Play();
    }

    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<ObjectFrame2>();
        if (CarrierShip is not null)
            frame.EulerAngles2 = CarrierShip.Transform.EulerAngles;
        return frame;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        base.SetReplayFrame(Frame);
        if (Frame.HasEvent("launch1"))
            Launch();
        if (Frame.HasEvent("launch2"))
            Launch2();
        if (CarrierShip is not null && Frame is ObjectFrame2 f2)
            CarrierShip.Transform.EulerAngles = f2.EulerAngles2;
    }

    public override void InitReplay(ObjectFrame Frame)
    {
        if (GetComponent<TrajectoryControllerSimple>() is { } follower)
            follower.Enabled = false;
        // The hull's roll and pitch stop by name: that effect sits with the cosmetic effects, above the aircraft.
        CarrierShip?.SendMessage(MessageNames.StopRolling);
        base.SetReplayFrame(Frame);
        if (CarrierShip is not null && Frame is ObjectFrame2 f2)
            CarrierShip.Transform.EulerAngles = f2.EulerAngles2;
    }
}
