using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Environment;

/// <summary>
/// The level's sea: its waves scroll against the helicopter's motion so they seem fixed in the world, its large
/// water map follows the helicopter, and at the highest ocean quality it shows a planar reflection.
/// </summary>
public class QuelvoWater : Component, IWillRenderObject
{
    public enum WaterMode
    {
        ReflectiveCube = 0,
        Reflective = 1,
    }

    public WaterMode m_WaterMode = WaterMode.Reflective;
    public int m_ReflectLayers = -1;
    public int m_TextureSize = 256;
    public Texture? Watermap;
    public Vector2 WatermapTile = Vector2.One;
    public bool m_DisablePixelLights = true;
    public float m_ClipPlaneOffset = 0.07f;

    internal Material? mat;
    internal Vector4 waveSpeed;
    internal float waveScale;
    internal Vector3 lastPosition;
    internal Vector4 offset4;

    private readonly WaterReflection _reflection = new("__WaterReflection");
    private bool _wasReplay;

    protected override void StartUp()
    {
        mat = GetComponent<Renderer>()?.SharedMaterial;
        if (mat is not null)
        {
            waveSpeed = mat.GetVector("WaveSpeed");
            waveScale = mat.GetFloat("_WaveScale");
            if (QualitySet.GlobalLevel > 0 && Watermap is not null)
            {
                mat.SetTexture("_WaterMap", Watermap);
                mat.SetTextureScale("_WaterMap", WatermapTile);
            }
        }
        m_WaterMode = QualitySet.OceanLevel > 1 ? WaterMode.Reflective : WaterMode.ReflectiveCube;
        // Starting from the helicopter's own place keeps the waves from jumping on the first step.
        lastPosition = HelicopterPosition() ?? Vector3.Zero;
    }

    protected override void PhysicsStep()
    {
        if (HelicopterPosition() is not { } position)
            return;
        var dt = Time.FixedDeltaTime;
        if (!Master.Replay)
        {
            if (_wasReplay)
                lastPosition = position;
            var v = (position - lastPosition) / dt;
            lastPosition = position;
            Advance(v, dt);
        }
        _wasReplay = Master.Replay;
        FollowWaterMap(position);
        if (!Master.Replay)
            WriteMatrices();
    }

    /// <summary>Advances the waves by a recorded velocity (m/s) over a recorded time (s), during a replay.</summary>
    public void ReplayUpdate(Vector3 velocita, float localDeltaTime)
    {
        Advance(velocita, localDeltaTime);
        if (HelicopterPosition() is { } position)
            FollowWaterMap(position);
        WriteMatrices();
    }

    /// <summary>The replay's message form: the recorded velocity and time as one pair.</summary>
    public void ReplayUpdate((Vector3 Velocita, float LocalDeltaTime) frame) => ReplayUpdate(frame.Velocita, frame.LocalDeltaTime);

    private void Advance(Vector3 v, float dt)
    {
        var k = dt / 1000f;
        offset4 += k * waveSpeed;
        offset4 += k * WaterWaves.Planar(v);
        mat?.SetVector("_WaveOffset", WaterWaves.Wrap(offset4));
    }

    private void WriteMatrices()
    {
        if (mat is not null)
            WaterWaves.WriteWaves(mat, WaterWaves.Wrap(offset4), waveScale);
    }

    private void FollowWaterMap(Vector3 position) =>
        mat?.SetTextureOffset("_WaterMap", WaterWaves.WaterMapOffset(WatermapTile, position));

    internal static Vector3? HelicopterPosition() =>
        LevelBase.ActiveLevel?.ActiveAircraft is { IsAlive: true } a ? a.Transform.Position : null;

    public void OnWillRenderObject(Camera camera) =>
        _reflection.Render(this, camera, m_WaterMode, m_ReflectLayers, m_TextureSize, m_DisablePixelLights);

    protected override void OnDisabled() => _reflection.Release();

    protected override void OnDestroyed() => _reflection.Release();
}
