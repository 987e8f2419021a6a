using System.Numerics;

namespace Vantorix.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>World point to viewport: x, y in [0, 1] across the viewport from its bottom left; z the distance ahead (negative behind).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = WorldToCameraMatrix;
        var cam = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(cam, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, -cam.Z);
    }

    /// <summary>World point to screen pixels from the bottom left; z the distance ahead (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    /// <summary>Viewport point (x, y in [0, 1], z metres ahead) to world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var near = UnprojectToCamera(viewport.X, viewport.Y, -1f);
        Vector3 cam;
        if (IsOrthographicProjection)
        {
            cam = new Vector3(near.X, near.Y, -viewport.Z);
        }
        else
        {
            var k = MathF.Abs(near.Z) < 1e-12f ? 0f : viewport.Z / -near.Z;
            cam = near * k;
        }
        return Vector3.Transform(cam, CameraToWorldMatrix);
    }

    /// <summary>Screen pixels (from the bottom left) and z metres ahead to world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0f, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>A ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var toWorld = CameraToWorldMatrix;
        var a = Vector3.Transform(UnprojectToCamera(viewport.X, viewport.Y, -1f), toWorld);
        var b = Vector3.Transform(UnprojectToCamera(viewport.X, viewport.Y, 1f), toWorld);
        return new Ray(a, b - a);
    }

    /// <summary>A ray from the near plane through a screen point (pixels from the bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    private bool IsOrthographicProjection => MathF.Abs(ProjectionMatrix.M44 - 1f) < 1e-6f && MathF.Abs(ProjectionMatrix.M34) < 1e-6f;

    private Vector3 UnprojectToCamera(float vx, float vy, float ndcZ)
    {
        if (!Matrix4x4.Invert(ProjectionMatrix, out var inv))
            return Vector3.Zero;
        var p = Vector4.Transform(new Vector4(vx * 2f - 1f, vy * 2f - 1f, ndcZ, 1f), inv);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
