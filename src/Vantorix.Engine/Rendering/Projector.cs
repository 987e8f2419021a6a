using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Projects its material onto the geometry in front of it, along the object's +Z (the blob shadow). Each camera
/// draws every renderer inside the projector's frustum again with the projector's material, whose shader gets
/// "_Projector" (world to projector texture space, xy in [0, 1] inside the frustum, z the depth in [0, 1]), which
/// it samples "_ShadowTex" with, and "_FalloffTex" along z. Raylib backing: the receivers' vertex arrays drawn
/// again with <c>Rlgl.SetBlendMode</c> (multiply) and depth writes off.
/// </summary>
public sealed class Projector : Component
{
    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 100f;

    /// <summary>Vertical field of view in degrees, default 60.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float AspectRatio { get; set; } = 1f;

    public bool Orthographic { get; set; }

    /// <summary>Half height in metres when orthographic, default 10.</summary>
    public float OrthographicSize { get; set; } = 10f;

    /// <summary>Layers not projected onto (bit n = layer n).</summary>
    public int IgnoreLayers { get; set; }

    /// <summary>A material of a projector shader ("Projector/Multiply" reads "_ShadowTex", "_FalloffTex" and "_Fade").</summary>
    public Material? Material { get; set; }

    /// <summary>World to the projector's clip space (OpenGL style).</summary>
    public Matrix4x4 ViewProjectionMatrix
    {
        get
        {
            var view = Camera.ViewFromTransform(Transform.Position, Transform.Rotation);
            var proj = Orthographic
                ? Camera.OrthographicProjection(OrthographicSize * AspectRatio, OrthographicSize, NearClipPlane, FarClipPlane)
                : Camera.PerspectiveProjection(FieldOfView, AspectRatio, NearClipPlane, FarClipPlane);
            return view * proj;
        }
    }

    /// <summary>World to projector texture space (clip space mapped to [0, 1]).</summary>
    public Matrix4x4 TextureMatrix =>
        ViewProjectionMatrix * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Adds to <paramref name="into"/> what this projector draws again for <paramref name="camera"/>: the items of the
    /// visible mesh renderers and terrains outside <see cref="IgnoreLayers"/> that lie inside its frustum (a terrain
    /// patch or a cell of trees each on its own). <paramref name="scratch"/> is working space.
    /// </summary>
    internal void CollectReceivers(Camera camera, List<Renderer> visible, List<DrawItem> scratch, List<DrawItem> into)
    {
        var planes = RenderSystem.FrustumPlanes(ViewProjectionMatrix);
        foreach (var r in visible)
        {
            if (r is not (MeshRenderer or Terrain) || (IgnoreLayers & (1 << r.SceneObject.Layer)) != 0)
                continue;
            if (!RenderSystem.InFrustum(planes, r.Bounds))
                continue;
            scratch.Clear();
            if (r is Terrain terrain)
                terrain.CollectProjected(this, ViewProjectionMatrix, scratch);
            else
                r.Collect(camera, scratch);
            foreach (var it in scratch)
            {
                // Only the parts inside the projector's frustum are drawn again; of a terrain, the ground under it.
                if (RenderSystem.InFrustum(planes, it.Mesh.Bounds.Transformed(it.Model)))
                    into.Add(it);
            }
        }
    }

    protected internal override void OnEnabled() => RenderSystem.Current.Projectors.Add(this);

    protected internal override void OnDisabled() => RenderSystem.CurrentOrNull?.Projectors.Remove(this);
}
