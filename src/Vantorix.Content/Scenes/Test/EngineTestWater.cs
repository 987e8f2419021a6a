/*
 * Mirrors the drawing camera about the water plane on each OnWillRenderObject call and hands the
 * picture to the renderer's shared material. The texture and the second camera are made on the
 * first call that finds a material and are reused after that; OnDestroyed gives both up. The view
 * settings are copied afresh each time, so the reflection follows whichever camera is drawing.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Scenes.Test;

/// <summary>
/// Planar reflection for the test scene's water: before the water is drawn for a camera, a hidden camera renders
/// the mirrored scene (water layer left out, an oblique near plane on the water) into "_ReflectionTex".
/// </summary>
internal sealed class EngineTestWater : Component, IWillRenderObject
{
    /// <summary>
    /// Read only when the texture is created, so a later change has no effect.
    /// </summary>
    public int TextureSize = 256;

    private Camera? _reflection;
    private RenderTexture? _texture;
    /// <summary>
    /// Set while the mirror camera renders, because that render can call OnWillRenderObject again
    /// and would otherwise recurse.
    /// </summary>
    private bool _inside;

    public void OnWillRenderObject(Camera camera)
    {
        if (_inside || camera == _reflection)
            return;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.SharedMaterial is not { } material)
            return;
        _inside = true;
        try
        {
            _texture ??= new RenderTexture(TextureSize, TextureSize, 16) { Name = "__WaterReflection" };
            if (_reflection is null)
            {
                var obj = new SceneObject("Water Reflection Camera");
                _reflection = obj.AddComponent<Camera>();
                _reflection.Enabled = false;
            }
            var pos = Transform.Position;
            var normal = Transform.Up;
            var mirror = ReflectionMath.ReflectionMatrix(ReflectionMath.Plane(pos, normal));
            _reflection.FieldOfView = camera.FieldOfView;
            _reflection.NearClipPlane = camera.NearClipPlane;
            _reflection.FarClipPlane = camera.FarClipPlane;
            _reflection.ClearFlags = camera.ClearFlags;
            _reflection.BackgroundColor = camera.BackgroundColor;
            _reflection.CullingMask = camera.CullingMask & ~(1 << EngineTestScene.WaterLayer);
            _reflection.TargetTexture = _texture;
            _reflection.WorldToCameraMatrix = mirror * camera.WorldToCameraMatrix;
            // The clip plane is computed from the mirrored view matrix, so that matrix has to be
            // assigned first.
            var clip = ReflectionMath.CameraSpacePlane(_reflection.WorldToCameraMatrix, pos, normal, 1f);
            _reflection.ProjectionMatrix = ReflectionMath.ObliqueProjection(camera.ProjectionMatrix, clip);
            // The mirror flips the winding of everything it draws.
            Graphics.InvertCulling = true;
            try
            {
                _reflection.Render();
            }
            finally
            {
                // Reset even when Render throws, or later drawing would keep the flipped culling.
                Graphics.InvertCulling = false;
            }
            material.SetTexture("_ReflectionTex", _texture);
        }
        finally
        {
            _inside = false;
        }
    }

    protected override void OnDestroyed()
    {
        _texture?.Release();
        // The camera has its own scene object, so it needs destroying separately, unless it is
        // already gone.
        if (_reflection is { IsAlive: true })
            SceneObject.Destroy(_reflection.SceneObject);
    }
}
