/*
 * Moves the waves by fixed time alone and draws the reflection through a WaterReflection helper
 * when a camera is about to render the object. StartUp must run first, since it reads the wave
 * speed and scale from the material. Without a material the speed stays zero and nothing is
 * written.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>A reflective water whose waves move with time only (lakes, pools), also during replays.</summary>
public class QuelvoWaterStatic : Component, IWillRenderObject
{
    public enum WaterMode
    {
        ReflectiveCube = 0,
        Reflective = 1,
    }

    public WaterMode m_WaterMode = WaterMode.Reflective;
    public int m_ReflectLayers = -1;
    public int m_TextureSize = 256;
    public Vector2 WatermapTile = Vector2.One;
    public bool m_DisablePixelLights = true;
    public float m_ClipPlaneOffset = 0.07f;

    internal Material? mat;
    internal Vector4 waveSpeed;
    internal float waveScale;
    internal Vector3 lastPosition;
    internal Vector4 offset4;

    private readonly WaterReflection _reflection = new("__WaterReflection");

    protected override void StartUp()
    {
        mat = GetComponent<Renderer>()?.SharedMaterial;
        if (mat is not null)
        {
            waveSpeed = mat.GetVector("WaveSpeed");
            waveScale = mat.GetFloat("_WaveScale");
        }
        // Overrides whatever mode was set on the field before: ocean levels 0 and 1 give
        // ReflectiveCube, 2 and up Reflective.
        m_WaterMode = QualitySet.OceanLevel > 1 ? WaterMode.Reflective : WaterMode.ReflectiveCube;
    }

    protected override void PhysicsStep()
    {
        offset4 += Time.FixedDeltaTime / 1000f * waveSpeed;
        if (mat is not null)
            WaterWaves.WriteWaves(mat, WaterWaves.Wrap(offset4), waveScale);
    }

    /// <summary>
    /// The cast goes by number, so both WaterMode enums must keep the same values for the same
    /// modes.
    /// </summary>
    public void OnWillRenderObject(Camera camera) =>
        _reflection.Render(this, camera, (QuelvoWater.WaterMode)(int)m_WaterMode, m_ReflectLayers, m_TextureSize, m_DisablePixelLights);

    protected override void OnDisabled() => _reflection.Release();

    protected override void OnDestroyed() => _reflection.Release();
}
