using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler = default, bool orthographic = false)
    {
        var o = new SceneObject("Camera") { Tag = "MainCamera" };
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var c = o.AddComponent<Camera>();
        c.Orthographic = orthographic;
        return c;
    }

    [Theory]
    [InlineData(5f, 0f, 10f, 1, 0)] // +X is to the right of a camera looking along +Z
    [InlineData(-5f, 0f, 10f, -1, 0)]
    [InlineData(0f, 5f, 10f, 0, 1)] // +Y is up (pixels count up from the bottom)
    [InlineData(0f, -5f, 10f, 0, -1)]
    public void PointsAppearOnTheSideTheFrameSays(float x, float y, float z, int sideX, int sideY)
    {
        var cam = MakeCamera(Vector3.Zero);
        var s = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sideX, Math.Sign(MathF.Round(s.X - Screen.Width / 2f, 3)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(s.Y - Screen.Height / 2f, 3)));
        Assert.Equal(z, s.Z, 3);
    }

    [Fact]
    public void PointAheadIsAtTheCentreWithItsDistanceAndPointBehindHasNegativeDepth()
    {
        var cam = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f)); // looking along +X
        var ahead = cam.WorldToViewportPoint(new Vector3(11f, 2f, 3f));
        Assert.Equal(0.5f, ahead.X, 4);
        Assert.Equal(0.5f, ahead.Y, 4);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(cam.WorldToViewportPoint(new Vector3(-9f, 2f, 3f)).Z < 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenToWorldUndoesWorldToScreen(bool orthographic)
    {
        var cam = MakeCamera(new Vector3(3f, 10f, -20f), new Vector3(20f, 30f, 5f), orthographic);
        cam.Rect = new Rect(0.25f, 0.1f, 0.5f, 0.8f);
        foreach (var p in new[] { new Vector3(4f, 2f, 5f), new Vector3(-3f, 8f, 0f), new Vector3(10f, 0f, 10f) })
        {
            var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
            Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        }
    }

    [Fact]
    public void RayThroughTheCentreRunsAlongTheCameraForward()
    {
        var cam = MakeCamera(new Vector3(0f, 5f, 0f), new Vector3(30f, 45f, 0f));
        var ray = cam.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(Vector3.Distance(ray.Direction, cam.Transform.Forward) < 1e-4f);
        Assert.Equal(cam.NearClipPlane, Vector3.Dot(ray.Origin - cam.Transform.Position, cam.Transform.Forward), 3);
    }

    [Fact]
    public void ViewportRectPlacesThePictureInPixels()
    {
        var cam = MakeCamera(Vector3.Zero);
        cam.Rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        var s = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(Screen.Width * 0.75f, s.X, 2);
        Assert.Equal(Screen.Height * 0.25f, s.Y, 2);
        Assert.Equal(Screen.Width * 0.5f / (Screen.Height * 0.5f), cam.Aspect, 4);
    }

    [Fact]
    public void ExplicitMatricesReplaceTheComputedOnesUntilReset()
    {
        var cam = MakeCamera(Vector3.Zero);
        var computed = cam.WorldToCameraMatrix;
        var custom = Matrix4x4.CreateTranslation(0f, -100f, 0f) * Matrix4x4.CreateScale(1f, 1f, -1f);
        cam.WorldToCameraMatrix = custom;
        cam.ProjectionMatrix = Camera.OrthographicProjection(10f, 10f, 1f, 100f);
        Assert.Equal(custom, cam.WorldToCameraMatrix);
        Assert.Equal(100f, cam.CameraToWorldMatrix.M42, 3);
        cam.ResetWorldToCameraMatrix();
        cam.ResetProjectionMatrix();
        Assert.Equal(computed, cam.WorldToCameraMatrix);
        Assert.Equal(Camera.PerspectiveProjection(60f, cam.Aspect, 0.3f, 1000f), cam.ProjectionMatrix);
    }

    [Fact]
    public void ViewSpaceLooksDownNegativeZLikeOpenGl()
    {
        var cam = MakeCamera(Vector3.Zero);
        var p = Vector3.Transform(new Vector3(1f, 2f, 5f), cam.WorldToCameraMatrix);
        Assert.Equal(new Vector3(1f, 2f, -5f), p);
    }

    [Fact]
    public void FrontFacesWindClockwiseOnScreen()
    {
        // The face of a box that looks at the camera must wind clockwise in pixels; the renderer culls by that.
        var cam = MakeCamera(new Vector3(0f, 0f, -10f));
        var box = MeshBuilder.Box(2f);
        var vp = cam.WorldToCameraMatrix * cam.ProjectionMatrix;
        var tris = box.Triangles;
        var facing = 0;
        for (var t = 0; t < tris.Length; t += 3)
        {
            var n = Vector3.Cross(box.Vertices[tris[t + 1]] - box.Vertices[tris[t]], box.Vertices[tris[t + 2]] - box.Vertices[tris[t]]);
            if (Vector3.Dot(Vector3.Normalize(n), -Vector3.UnitZ) < 0.99f)
                continue;
            facing++;
            var s = new Vector2[3];
            for (var k = 0; k < 3; k++)
            {
                var c = Vector4.Transform(new Vector4(box.Vertices[tris[t + k]], 1f), vp);
                s[k] = new Vector2(c.X / c.W, c.Y / c.W);
            }
            var area = (s[1].X - s[0].X) * (s[2].Y - s[0].Y) - (s[2].X - s[0].X) * (s[1].Y - s[0].Y);
            Assert.True(area < 0f, "a face toward the camera winds counter-clockwise");
        }
        Assert.Equal(2, facing);
    }

    [Fact]
    public void MainIsTheEnabledCameraTaggedMainCamera()
    {
        var other = new SceneObject("Other").AddComponent<Camera>();
        var main = MakeCamera(Vector3.Zero);
        Assert.Same(main, Camera.Main);
        Assert.Contains(other, Camera.AllCameras);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        Assert.Equal([other], Camera.AllCameras);
    }
}
