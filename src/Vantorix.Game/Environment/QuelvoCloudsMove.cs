/*
 * Turns the helicopter's movement between physics steps into a growing texture offset, measured
 * from the place StartUp stored, and holds still while a replay runs or no live helicopter exists.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>A cloud layer whose texture scrolls against the helicopter's motion, so it seems fixed in the sky.</summary>
public class QuelvoCloudsMove : Component
{
    internal Material? mat;
    internal Vector4 waveSpeed = new(4f, 2f, -4f, 3f);
    internal float waveScale;
    internal Vector3 lastPosition;
    internal Vector4 offset4;

    protected override void StartUp()
    {
        mat = GetComponent<Renderer>()?.SharedMaterial;
        lastPosition = QuelvoWater.HelicopterPosition() ?? Vector3.Zero;
    }

    protected override void PhysicsStep()
    {
        if (Master.Replay || QuelvoWater.HelicopterPosition() is not { } position)
            return;
        var dt = Time.FixedDeltaTime;
        var v = (position - lastPosition) / dt;
        lastPosition = position;
        offset4 += dt / 5000f * WaterWaves.Planar(v);
        // Only the value sent to the material is wrapped; offset4 itself keeps the unwrapped sum
        // for the next step.
        mat?.SetVector("_WaveOffset", WaterWaves.Wrap(offset4));
    }
}
