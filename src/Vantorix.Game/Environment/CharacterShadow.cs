using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Environment;

/// <summary>
/// The sharp shadow ("Aircrafts/Shared/BlobShadowHD"): a small orthographic camera renders the helicopter's
/// silhouette from the sun into a texture that a projector casts on the ground, sharper below 50 m, coarser
/// above 55 m, fading out up to 300 m. Each map comes three times, used in turn: the silhouette is drawn into one the
/// projector showed neither this frame nor the last, and shown from the next frame on, since sampling a map drawn in
/// the same frame, or drawing into one still being read, makes the driver finish that drawing first. A target with
/// plain stand-ins on <see cref="Layers.HelicopterSilhouette"/> is drawn by them while they are on show; otherwise by
/// its own meshes.
/// </summary>
public class CharacterShadow : Component
{
    public enum ShadowState
    {
        Disable = 0,
        Low = 1,
        High = 2,
    }

    public const string ChildName = "ChildCamProjector";

    private static readonly Quaternion StraightDown = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);

    public SceneObject? target;
    /// <summary>Far plane of the projector, metres.</summary>
    public float castingDistance = 10f;
    public float lightness = 0.3f;
    public int textureSize = 256;
    /// <summary>Orthographic half size of the camera and the projector, metres.</summary>
    public float Size = 12f;
    public int ignorelayers;
    public Texture? FallOff;
    public Material? ShaderRef;
    internal Camera? childCamera;
    /// <summary>The sharp maps and the coarse ones, each three of a size, used in turn.</summary>
    internal RenderTexture[] sharpMaps = [];
    internal RenderTexture[] coarseMaps = [];
    internal RenderTexture? shadowmapHD => sharpMaps.FirstOrDefault();
    internal RenderTexture? shadowmapSD => coarseMaps.FirstOrDefault();
    /// <summary>The map drawn in an earlier frame and shown from the next one on; null when there is none.</summary>
    internal RenderTexture? pendingMap;
    internal SceneObject? child;
    internal Projector? proj;
    public static int targetLayer = Layers.Helicopter;
    public Material? m_ProjectorMaterial;
    internal Vector3 lastAngle = Vector3.Zero;
    internal int lastFrame = -1;
    internal ShadowState currentState;
    internal bool needRender = true;
    private Light? _sun;
    private readonly List<Renderer> _standIns = [];

    public Material? projectorMaterial => m_ProjectorMaterial;

    /// <summary>Renders of the silhouette so far (tests).</summary>
    internal int RenderCount { get; private set; }

    /// <summary>Fade of the last frame.</summary>
    internal float Fade { get; private set; }

    /// <summary>Sharp map side for a global quality level: level 1 halves it, level 0 quarters it.</summary>
    public static int SharpMapSize(int textureSize, int globalLevel) =>
        globalLevel >= 2 ? textureSize : globalLevel == 1 ? textureSize / 2 : textureSize / 4;

    /// <summary>Frames allowed between two renders: 10, 5, 3, 2 for levels 0 to 3.</summary>
    public static int RenderInterval(int globalLevel) => 10 / (globalLevel + 1);

    /// <summary>
    /// The sun factor for the sun's |Euler x| <paramref name="a"/> (degrees): 0.4 near the horizon, 1 high up,
    /// easing between 10° and 20° (and 340° to 350°). <paramref name="followSun"/> is false near the horizon.
    /// </summary>
    public static float SunFactor(float a, out bool followSun)
    {
        followSun = !(a < 10f || a > 350f);
        if (!followSun)
            return 0.4f;
        if (a < 20f)
            return 1f - (20f - a) / 10f * 0.4f;
        if (a > 340f)
            return 1f - (a - 340f) / 10f * 0.4f;
        return 1f;
    }

    /// <summary>The map state for height <paramref name="h"/> after <paramref name="current"/> (50/55 m hysteresis).</summary>
    public static ShadowState NextState(ShadowState current, float h) =>
        h < 50f ? ShadowState.High : h > 55f ? ShadowState.Low : current;

    protected override void StartUp()
    {
        var side = SharpMapSize(textureSize, QualitySet.GlobalLevel);
        static RenderTexture[] Maps(string name, int size) =>
            [.. Enumerable.Range(0, 3).Select(i => new RenderTexture(size, size, 0, RenderTextureFormat.RGB565) { Name = $"{name} {i}", WrapMode = TextureWrapMode.Clamp })];
        sharpMaps = Maps("ShadowMapHD", side);
        coarseMaps = Maps("ShadowMapSD", side / 4);
        if (target is null)
        {
            Log.Info("No target assigned! Disabling CharacterShadow script");
            Enabled = false;
            return;
        }

        foreach (var r in target.GetComponentsInChildren<Renderer>(true))
        {
            if (r.SceneObject.Layer == Layers.HelicopterSilhouette)
                _standIns.Add(r);
        }

        child = new SceneObject(ChildName);
        childCamera = child.AddComponent<Camera>();
        // Cleared to white without alpha: the projector darkens only where the silhouette wrote alpha.
        childCamera.ClearFlags = CameraClearFlags.SolidColor;
        childCamera.BackgroundColor = new Color(1f, 1f, 1f, 0f);
        childCamera.UseOcclusionCulling = false;
        if (ShaderRef is not null)
            childCamera.SetReplacementShader(ShaderRef.Shader);
        childCamera.CullingMask = 1 << targetLayer;
        childCamera.Orthographic = true;
        childCamera.OrthographicSize = Size;
        childCamera.NearClipPlane = 0.1f;
        childCamera.FarClipPlane = 100f;
        childCamera.Enabled = false;
        proj = child.AddComponent<Projector>();
        proj.Orthographic = true;
        proj.IgnoreLayers = ignorelayers;
        if (m_ProjectorMaterial is not null)
        {
            proj.Material = new Material(m_ProjectorMaterial);
            proj.Material.SetTexture("_FalloffTex", FallOff);
        }
        proj.OrthographicSize = Size;
        proj.NearClipPlane = 1f;
        proj.FarClipPlane = castingDistance;

        child.Transform.SetParent(Transform, false);
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.SetActive(false);
        child.SetActive(true);
        proj.Enabled = false;
        currentState = ShadowState.Disable;
    }

    protected override void LateFrame()
    {
        if (target is not { IsAlive: true } || proj is null || childCamera is null)
            return;
        var h = LevelBase.ActiveLevel?.ActiveAircraft?.Altitude ?? target.Transform.Position.Y;
        if (h >= 300f)
        {
            proj.Enabled = false;
            currentState = ShadowState.Disable;
            return;
        }

        // A sun near the horizon, or none on the default layer, casts straight down: a level look would
        // throw the shadow sideways across the landscape.
        var f = 0.4f;
        var followSun = false;
        if (Sun() is { } sun)
        {
            f = SunFactor(MathF.Abs(sun.Transform.EulerAngles.X), out followSun);
            if (followSun)
                Transform.Rotation = sun.Transform.Rotation;
        }
        if (!followSun)
            Transform.Rotation = StraightDown;
        Transform.Position = target.Transform.Position - Transform.Forward * 50f;

        var next = NextState(currentState, h);
        if (next != currentState && next != ShadowState.Disable)
        {
            currentState = next;
            Show(next == ShadowState.High ? shadowmapHD : shadowmapSD);
            needRender = true;
        }
        else if (currentState == ShadowState.Disable)
        {
            // Coming down from 300 m between 50 and 55 m keeps no map yet: take the coarse one.
            currentState = ShadowState.Low;
            Show(shadowmapSD);
            needRender = true;
        }
        else if (pendingMap is not null)
        {
            proj.Material?.SetTexture("_ShadowTex", pendingMap);
            childCamera.TargetTexture = Spare(pendingMap);
            pendingMap = null;
        }

        var relative = Transform.EulerAngles - target.Transform.EulerAngles;
        if (Vector3.Distance(relative, lastAngle) > 0.1f || Time.FrameCount - lastFrame > RenderInterval(QualitySet.GlobalLevel))
            needRender = true;
        // Without a window nobody sees the silhouette: keep the cadence, skip the render.
        if (needRender)
        {
            lastFrame = Time.FrameCount;
            lastAngle = relative;
            needRender = false;
            if (Graphics.IsDrawing)
            {
                RenderSilhouette();
                RenderCount++;
                // A map just chosen has nothing older of its size to show: that one render is shown at once.
                if (childCamera.TargetTexture is { } drawn && drawn == ShownMap)
                    childCamera.TargetTexture = Spare(drawn);
                else
                    pendingMap = childCamera.TargetTexture;
            }
        }

        // A negative altitude must not push the fade past full.
        Fade = Math.Clamp(f * (1f - h / 300f), 0f, 1f);
        proj.Material?.SetFloat("_Fade", Fade);
        proj.Enabled = true;
    }

    /// <summary>
    /// Draws the silhouette with the stand-ins of the parts on show (a folded leg's or the wreck's model casts none),
    /// or with the target's own meshes when none is.
    /// </summary>
    private void RenderSilhouette()
    {
        var any = false;
        foreach (var r in _standIns)
        {
            if (r.IsAlive)
                any |= r.Enabled = Stands(r);
        }
        childCamera!.CullingMask = any ? 1 << Layers.HelicopterSilhouette : 1 << targetLayer;
        try
        {
            childCamera.Render();
        }
        finally
        {
            foreach (var r in _standIns)
            {
                if (r.IsAlive)
                    r.Enabled = false;
            }
        }
    }

    /// <summary>Whether the part a stand-in sits under is drawn.</summary>
    private static bool Stands(Renderer standIn) =>
        standIn.SceneObject.ActiveInHierarchy && standIn.Transform.Parent?.SceneObject.GetComponent<Renderer>() is { IsActiveAndEnabled: true };

    /// <summary>The map the projector casts.</summary>
    internal Texture? ShownMap => proj?.Material?.GetTexture("_ShadowTex");

    /// <summary>Casts <paramref name="map"/> and draws the silhouette into it (once, at the switch); the spare takes the renders after.</summary>
    private void Show(RenderTexture? map)
    {
        childCamera!.TargetTexture = map;
        proj!.Material?.SetTexture("_ShadowTex", map);
        pendingMap = null;
    }

    /// <summary>The next map of the same size in turn.</summary>
    private RenderTexture Spare(RenderTexture map)
    {
        var maps = Array.IndexOf(sharpMaps, map) >= 0 ? sharpMaps : coarseMaps;
        return maps[(Array.IndexOf(maps, map) + 1) % maps.Length];
    }

    /// <summary>The first directional light on the layer "Default" (0), kept while it stays one.</summary>
    private Light? Sun()
    {
        if (IsSun(_sun))
            return _sun;
        // Looked up among the lit lights only when the last one went: a walk of the whole scene every frame
        // cost a third of a headless frame.
        _sun = null;
        foreach (var l in Light.GetLights(LightType.Directional))
        {
            if (IsSun(l))
                return _sun = l;
        }
        return null;
    }

    private static bool IsSun(Light? l) =>
        l is { IsAlive: true, Type: LightType.Directional, Enabled: true } && l.SceneObject.Layer == 0 && l.SceneObject.ActiveInHierarchy;

    protected override void OnDestroyed()
    {
        foreach (var map in sharpMaps.Concat(coarseMaps))
            map.Release();
    }
}
