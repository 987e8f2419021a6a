/*
 * Adds up a wave offset each physics step from the material's own wave speed and the helicopter's
 * velocity, then writes the waves and the water map's place to the material StartUp found; replays
 * and a missing helicopter skip the step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>A water without reflection whose waves and water map scroll against the helicopter's motion.</summary>
public class QuelvoWater1 : Component
{
    internal Material? mat;
    internal Vector4 waveSpeed;
    internal float waveScale;
    internal Vector3 lastPosition;
    internal Vector4 offset4;

    protected override void StartUp()
    {
        // An object without a material keeps still instead of failing at start.
        mat = GetComponent<Renderer>()?.SharedMaterial;
        if (mat is not null)
        {
            waveSpeed = mat.GetVector("WaveSpeed");
            waveScale = mat.GetFloat("_WaveScale");
        }
        lastPosition = QuelvoWater.HelicopterPosition() ?? Vector3.Zero;
    }

    protected override void PhysicsStep()
    {
        if (Master.Replay || QuelvoWater.HelicopterPosition() is not { } position)
            return;
        var dt = Time.FixedDeltaTime;
        var v = (position - lastPosition) / dt;
        lastPosition = position;
        var k = dt / 500f;
        offset4 += k * waveSpeed;
        offset4 += k * WaterWaves.Planar(v);
        // Checked only after lastPosition has moved on, so the position stays current even with no
        // material to write.
        if (mat is null)
            return;
        var o = WaterWaves.Wrap(offset4);
        // Derived from the absolute position, so it gathers no error: X = 0 gives -0.2, X = 30000
        // gives -0.9.
        mat.SetTextureOffset("_WaterMap", new Vector2(-0.2f - position.X / 60000f * 1.4f, -0.2f - position.Z / 60000f * 1.4f));
        WaterWaves.WriteWaves(mat, o, waveScale);
    }
}
