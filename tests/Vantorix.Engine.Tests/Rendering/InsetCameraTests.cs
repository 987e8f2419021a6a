/*
 * Checks that a camera with a render interval skips frames without holding back another camera.
 * The host is stepped one frame at a time, and after each step the recorder tells which camera
 * drew.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class InsetCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in order, so the host exists before the recorder is installed.
    /// </summary>
    private readonly RecordingRenderer _recorder = RecordingRenderer.Install();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, "111111")]
    [InlineData(2, "101010")]
    [InlineData(3, "100100")]
    public void An_inset_draws_its_world_every_interval_frames_while_the_main_view_draws_every_frame(int interval, string pattern)
    {
        var main = new SceneObject("Main").AddComponent<Camera>();
        var inset = new SceneObject("Inset").AddComponent<Camera>();
        inset.Depth = 10f;
        inset.Rect = new Rect(0.8f, 0.7f, 0.15f, 0.25f);
        inset.RenderInterval = interval;
        var cube = new SceneObject("Cube");
        cube.Transform.Position = new Vector3(0f, 0f, 10f);
        cube.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(1f);
        cube.AddComponent<MeshRenderer>().SharedMaterial = new Material("Diffuse");

        var drawn = "";
        for (var i = 0; i < pattern.Length; i++)
        {
            _host.Step();
            // The cube is the only thing in view, so the main camera must record exactly one draw
            // in each frame.
            Assert.Single(_recorder.DrawsOf(main));
            // One character a frame. The first frame draws, so an interval of 3 gives frames 0 and
            // 3: "100100".
            drawn += _recorder.DrawsOf(inset).Count > 0 ? "1" : "0";
        }
        Assert.Equal(pattern, drawn);
    }
}
