using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>
/// A cockpit part (or the camera rig) that follows the helicopter's rotation with a lag; the camera rig also
/// shifts its camera with the helicopter's acceleration. Switches the canopy's rain drops with the weather.
/// </summary>
public class CockpitOrientation : Component
{
    /// <summary>Acceleration, in units per second squared, that moves the camera by one unit.</summary>
    public const float AccelScale = 1500f;

    public bool IsCamera;
    public float SmoothFactor1 = 10f;
    public float SmoothFactor2 = 20f;
    public float SmoothFactor3 = 30f;
    public Transform? Target;
    public Vector3 initPos;
    public bool isRaining;
    public ParticleSystem[] emitters = [];

    private bool _started;

    protected override void OnEnabled() => SnapToAircraft();

    protected override void StartUp() => TakeTarget();

    /// <summary>The follower's world rotation becomes the helicopter's at once.</summary>
    public void SnapToAircraft()
    {
        if (EffectAircraft.Active is { } aircraft)
            Transform.Rotation = aircraft.Transform.Rotation;
    }

    private void TakeTarget()
    {
        if (_started)
            return;
        _started = true;
        Target = EffectAircraft.Active?.Transform ?? Target;
        if (Transform.ChildCount > 0)
            initPos = Transform.GetChild(0).LocalPosition;
        emitters = SceneObject.GetComponentsInChildren<ParticleSystem>(true);
    }

    protected override void PhysicsStep()
    {
        if (!EffectAircraft.Playing)
            return;
        TakeTarget();
        var dt = Time.FixedDeltaTime;
        if (EffectAircraft.Active is { } aircraft && Target is not null)
        {
            var t = aircraft.Transform;
            var a = t.InverseTransformPoint(t.Position + aircraft.Accel);
            if (IsCamera)
            {
                Transform.Rotation = Nlerp(Transform.Rotation, Target.Rotation, SmoothFactor3 * dt);
                if (Transform.ChildCount > 0)
                {
                    var camera = Transform.GetChild(0);
                    camera.LocalPosition = CameraOffsetStep(camera.LocalPosition, initPos, a, SmoothFactor1 * dt);
                }
            }
            else
            {
                Transform.Rotation = Nlerp(Transform.Rotation, Target.Rotation, SmoothFactor2 * dt);
            }
        }
        UpdateRain();
    }

    /// <summary>One easing step of the camera toward its rest position moved by the local acceleration / 1500.</summary>
    public static Vector3 CameraOffsetStep(Vector3 current, Vector3 rest, Vector3 localAccel, float factor) =>
        Vector3.Lerp(current, rest + localAccel / AccelScale, Math.Clamp(factor, 0f, 1f));

    private void UpdateRain()
    {
        if (RainFollow.instance is not { } rain || !QualitySet.CockpitRain)
            return;
        if (rain.IsRaining == isRaining)
            return;
        isRaining = rain.IsRaining;
        foreach (var emitter in emitters)
        {
            // Drops already out fade away on their own.
            emitter.EmissionEnabled = isRaining;
            if (isRaining)
                emitter.Play();
        }
    }

    private static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (Quaternion.Dot(a, b) < 0f)
            b = -b;
        return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
    }
}
