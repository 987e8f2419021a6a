/*
 * Runs whole frames on a headless host and checks when the render hooks are called and for which
 * cameras. Small components added to scene objects write down the cameras handed to them, and the
 * tests compare those lists after stepping the host. Camera.Current and RenderSettings are static,
 * so the tests also check that a nested render puts the first back and that a new host resets the
 * second.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class RenderHookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with its own host, in
    /// place before any scene object is made.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class PreCullCounter : Component, IPreCull
    {
        public List<Camera> Seen { get; } = [];

        public void OnPreCull(Camera camera) => Seen.Add(camera);
    }

    private sealed class WillRenderCounter : Component, IWillRenderObject
    {
        public List<Camera> Seen { get; } = [];

        public void OnWillRenderObject(Camera camera)
        {
            Assert.Same(camera, Camera.Current);
            Seen.Add(camera);
        }
    }

    private static Camera MakeCamera()
    {
        var o = new SceneObject("Camera");
        return o.AddComponent<Camera>();
    }

    private static (MeshRenderer Renderer, WillRenderCounter Hook) MakeCube(Vector3 at, int layer = 0)
    {
        var o = new SceneObject("Cube") { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(1f);
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material("Diffuse");
        return (r, o.AddComponent<WillRenderCounter>());
    }

    [Fact]
    public void EachEnabledCameraCallsItsPreCullHookEveryFrame()
    {
        var cam = MakeCamera();
        var hook = cam.SceneObject.AddComponent<PreCullCounter>();
        _host.RunFrames(3);
        Assert.Equal(3, hook.Seen.Count);
        cam.Enabled = false;
        _host.RunFrames(2);
        Assert.Equal(3, hook.Seen.Count);
    }

    [Fact]
    public void WillRenderRunsOnlyForObjectsTheCameraDraws()
    {
        var cam = MakeCamera();
        // Clears bit 4 of the mask, so a cube on layer 4 is skipped although it stands in view.
        cam.CullingMask = ~(1 << 4);
        var inView = MakeCube(new Vector3(0f, 0f, 10f));
        var behind = MakeCube(new Vector3(0f, 0f, -10f));
        var maskedOut = MakeCube(new Vector3(0f, 0f, 10f), layer: 4);
        var disabled = MakeCube(new Vector3(0f, 0f, 10f));
        disabled.Renderer.Enabled = false;
        _host.Step();
        Assert.Equal([cam], inView.Hook.Seen);
        Assert.Empty(behind.Hook.Seen);
        Assert.Empty(maskedOut.Hook.Seen);
        Assert.Empty(disabled.Hook.Seen);
        Assert.True(inView.Renderer.IsVisible);
        Assert.False(behind.Renderer.IsVisible);
    }

    [Fact]
    public void RenderOnDemandWorksOnADisabledCameraAndNests()
    {
        var main = MakeCamera();
        var mirror = MakeCamera();
        mirror.Enabled = false;
        var cube = MakeCube(new Vector3(0f, 0f, 10f));
        // A hook that renders another camera, as a water reflection does.
        var nested = cube.Renderer.SceneObject.AddComponent<NestedRender>();
        nested.Other = mirror;
        _host.Step();
        Assert.Equal([main, mirror], cube.Hook.Seen); // the counter runs before the hook that renders the mirror
        Assert.Null(Camera.Current);
    }

    private sealed class NestedRender : Component, IWillRenderObject
    {
        public Camera? Other;

        public void OnWillRenderObject(Camera camera)
        {
            // While the mirror draws, the cube calls this hook again with camera equal to Other;
            // without the test the mirror would render itself without end.
            if (camera != Other)
                Other!.Render();
            // On the outer call the nested Render has used Current for the mirror, so it must have
            // been put back by now.
            Assert.Same(camera, Camera.Current);
        }
    }

    [Fact]
    public void CamerasRenderInDepthOrder()
    {
        var late = MakeCamera();
        late.Depth = 5f;
        var early = MakeCamera();
        early.Depth = -1f;
        var cube = MakeCube(new Vector3(0f, 0f, 10f));
        _host.Step();
        // The late camera was made first, so creation order would give the reverse.
        Assert.Equal([early, late], cube.Hook.Seen);
    }

    [Fact]
    public void RenderSettingsStartAtTheirDefaultsForEachRun()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.5f;
        // Dispose runs here and once more when xUnit disposes the class, so the host has to accept
        // a second call.
        _host.Dispose();
        using var next = new HeadlessHost();
        Assert.False(RenderSettings.Fog);
        Assert.Equal(0.01f, RenderSettings.FogDensity);
    }
}
