using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>
/// The planar reflection of a water surface: one hidden camera per rendering camera renders the mirrored scene
/// (water layer left out, near plane on the water) into a texture the material reads as "_ReflectionTex", and
/// the global keywords choose between the reflection and the plain horizon colour.
/// </summary>
internal sealed class WaterReflection
{
    public const string KeywordReflective = "WATER_REFLECTIVE";
    public const string KeywordReflectiveCube = "WATER_REFLECTIVECUBE";
    private const int WaterLayer = Layers.Water;

    private static int s_nextId;
    private static bool s_InsideWater;

    private readonly string _textureName;
    private readonly int _id = Interlocked.Increment(ref s_nextId);
    private readonly Dictionary<Camera, Camera> _cameras = [];
    private RenderTexture? _texture;
    private int _oldTextureSize;

    public WaterReflection(string textureName) => _textureName = textureName;

    /// <summary>A reflection is rendering now: a render started inside it does nothing.</summary>
    internal static bool InsideWater => s_InsideWater;

    /// <summary>What the material supports: a "Reflective" tag and render textures give the reflection.</summary>
    public static QuelvoWater.WaterMode HardwareSupport(Material? material) =>
        RenderTexture.IsSupported && material?.GetTag("WATERMODE", "") == "Reflective"
            ? QuelvoWater.WaterMode.Reflective
            : QuelvoWater.WaterMode.ReflectiveCube;

    /// <summary>The keywords for the smaller of the material's support and the requested mode.</summary>
    public static void SetKeywords(QuelvoWater.WaterMode support, QuelvoWater.WaterMode requested)
    {
        var mode = (QuelvoWater.WaterMode)Math.Min((int)support, (int)requested);
        if (mode == QuelvoWater.WaterMode.Reflective)
        {
            Shader.EnableKeyword(KeywordReflective);
            Shader.DisableKeyword(KeywordReflectiveCube);
        }
        else
        {
            Shader.DisableKeyword(KeywordReflective);
            Shader.EnableKeyword(KeywordReflectiveCube);
        }
    }

    public void Render(Component water, Camera? camera, QuelvoWater.WaterMode requested, int layers, int textureSize, bool disablePixelLights)
    {
        if (!water.Enabled || camera is null || s_InsideWater)
            return;
        if (water.GetComponent<Renderer>() is not { Enabled: true, SharedMaterial: { } material })
            return;
        s_InsideWater = true;
        var oldPixelLights = RenderSettings.PixelLightCount;
        var support = HardwareSupport(material);
        try
        {
            if (disablePixelLights)
                RenderSettings.PixelLightCount = 0;
            // At the lower ocean qualities the shader shows the horizon colour and never reads the reflection.
            if ((QuelvoWater.WaterMode)Math.Min((int)support, (int)requested) == QuelvoWater.WaterMode.Reflective)
                RenderMirror(water, camera, material, layers, textureSize);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"water reflection for camera at {camera.Transform.EulerAngles}");
        }
        finally
        {
            Graphics.InvertCulling = false;
            RenderSettings.PixelLightCount = oldPixelLights;
            SetKeywords(support, requested);
            s_InsideWater = false;
        }
    }

    private void RenderMirror(Component water, Camera camera, Material material, int layers, int textureSize)
    {
        if (_texture is null || _oldTextureSize != textureSize)
        {
            _texture?.Release();
            _texture = new RenderTexture(textureSize, textureSize, 16) { Name = _textureName + _id, DontSave = true };
            _oldTextureSize = textureSize;
        }
        if (!_cameras.TryGetValue(camera, out var mirror) || !mirror.IsAlive)
        {
            var o = new SceneObject($"Water Refl Camera id{_id} for {camera.GetHashCode()}");
            o.Transform.Position = water.Transform.Position;
            o.Transform.Rotation = water.Transform.Rotation;
            mirror = o.AddComponent<Camera>();
            mirror.Enabled = false;
            _cameras[camera] = mirror;
        }

        var p = water.Transform.Position;
        var n = water.Transform.Up;
        mirror.ClearFlags = CameraClearFlags.SolidColor;
        mirror.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        mirror.FarClipPlane = 15000f;
        mirror.NearClipPlane = 200f;
        mirror.Orthographic = camera.Orthographic;
        mirror.FieldOfView = camera.FieldOfView;
        mirror.Aspect = camera.Aspect;
        mirror.OrthographicSize = camera.OrthographicSize;

        var plane = ReflectionMath.Plane(p, n);
        plane.W -= 0.07f;
        mirror.WorldToCameraMatrix = ReflectionMath.ReflectionMatrix(plane) * camera.WorldToCameraMatrix;
        var clip = ReflectionMath.CameraSpacePlane(mirror.WorldToCameraMatrix, p, n, 1f, 0.07f);
        mirror.ProjectionMatrix = ReflectionMath.ObliqueProjection(camera.ProjectionMatrix, clip);
        mirror.CullingMask = ~(1 << WaterLayer) & layers;
        mirror.TargetTexture = _texture;
        Graphics.InvertCulling = true;
        mirror.Render();
        Graphics.InvertCulling = false;
        material.SetTexture("_ReflectionTex", _texture);
    }

    public void Release()
    {
        _texture?.Release();
        _texture = null;
        foreach (var c in _cameras.Values)
        {
            if (c.IsAlive)
                SceneObject.Destroy(c.SceneObject);
        }
        _cameras.Clear();
    }
}
