/*
 * Checks what the render system sends to a backend, by reading the draws that RecordingRenderer
 * keeps for each camera. A test places cameras and objects, steps the host once or more and then
 * asks for the draws of a camera. This covers culling, camera order, projectors, tree batches,
 * meshes drawn from code and render intervals. One test swaps the recorder for NullRenderer to see
 * which work is then left out.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class RecordingRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderer _recorder = RecordingRenderer.Install();

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(string name = "Camera")
    {
        var o = new SceneObject(name);
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// The cube has a side of 1 and its own new material, so a draw can be traced back to it by
    /// reference.
    /// </summary>
    private static MeshRenderer MakeCube(Vector3 at, int layer = 0, string material = "Diffuse")
    {
        var o = new SceneObject("Cube") { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(1f);
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material(material);
        return r;
    }

    [Fact]
    public void AVisibleMeshIsOneDrawWithItsMeshAndMaterial()
    {
        var cam = MakeCamera();
        var cube = MakeCube(new Vector3(0f, 0f, 10f));
        _host.Step();
        var draw = Assert.Single(_recorder.DrawsOf(cam));
        Assert.Same(cube, draw.Renderer);
        Assert.Same(cube.SharedMaterial, draw.Material);
        // Six faces with two triangles each.
        Assert.Equal(12, draw.Triangles);
        Assert.Equal(1, RenderSystemOf().DrawCalls);
    }

    /// <summary>
    /// The test below compares these very texts to choose what to hide. A text changed in only one
    /// place would leave the cube in view.
    /// </summary>
    public static TheoryData<string> HiddenCases => ["renderer off", "object inactive", "layer masked", "behind the camera", "no material"];

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void AHiddenRendererDrawsNothing(string hidden)
    {
        var cam = MakeCamera();
        // All layers but 4. Only the "layer masked" case puts its cube there; in the others the
        // cube is on layer 0, so the mask is not what hides it.
        cam.CullingMask = ~(1 << 4);
        var cube = MakeCube(new Vector3(0f, 0f, hidden == "behind the camera" ? -10f : 10f), layer: hidden == "layer masked" ? 4 : 0);
        if (hidden == "renderer off")
            cube.Enabled = false;
        if (hidden == "object inactive")
            cube.SceneObject.SetActive(false);
        if (hidden == "no material")
            cube.SharedMaterial = null;
        _host.Step();
        Assert.Empty(_recorder.DrawsOf(cam));
        // The count of the render system must agree with the recorder: nothing may be sent and
        // then dropped.
        Assert.Equal(0, RenderSystemOf().DrawCalls);
    }

    [Fact]
    public void EachCameraRecordsItsOwnDrawsInDepthOrder()
    {
        var front = MakeCamera("Front");
        var back = MakeCamera("Back");
        // Half a turn about Y, so this camera looks along -Z and sees only the cube behind the
        // other one.
        back.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        // This camera is made second but has the lower depth, so it must come first. That shows
        // the order follows depth and not creation.
        back.Depth = -1f;
        var ahead = MakeCube(new Vector3(0f, 0f, 10f));
        var behind = MakeCube(new Vector3(0f, 0f, -10f));
        _host.Step();
        Assert.Equal([back, front], _recorder.LastFrame.Select(c => c.Camera));
        Assert.Same(ahead, Assert.Single(_recorder.DrawsOf(front)).Renderer);
        Assert.Same(behind, Assert.Single(_recorder.DrawsOf(back)).Renderer);
    }

    [Fact]
    public void AProjectorDrawsWhatLiesInItsFrustumAgainWithItsMaterial()
    {
        var cam = MakeCamera();
        var under = MakeCube(new Vector3(0f, -2f, 20f));
        // Stands 8 units to the side, outside the narrow projector but still in view of the
        // camera.
        MakeCube(new Vector3(8f, -2f, 20f));
        var o = new SceneObject("Shadow");
        o.Transform.Position = new Vector3(0f, 5f, 20f);
        o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f); // looking down
        var projector = o.AddComponent<Projector>();
        projector.Orthographic = true;
        // A small size keeps the projector's view close around the first cube.
        projector.OrthographicSize = 2f;
        projector.Material = new Material("Projector/Multiply");
        _host.Step();
        var projected = Assert.Single(_recorder.DrawsOf(cam), d => d.Projector is not null);
        Assert.Same(under, projected.Renderer);
        Assert.Same(projector.Material, projected.Material);
        // One draw for each of the two cubes, plus the projected one on top.
        Assert.Equal(3, _recorder.DrawsOf(cam).Count);
    }

    [Fact]
    public void TheTreesOfATerrainAreDrawnInAFewBatches()
    {
        var cam = MakeCamera();
        // The terrain is 1000 units long and seen from outside its edge, so the far plane must lie
        // well behind it.
        cam.FarClipPlane = 5000f;
        cam.Transform.Position = new Vector3(500f, 300f, -200f);
        cam.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 0.4f, 0f);
        var data = new TerrainData(33, new Vector3(1000f, 100f, 1000f));
        var treeMaterial = new Material("Diffuse") { Name = "Tree" };
        data.TreePrototypes = [new TreePrototype(MeshBuilder.Cone(2f, 8f, 6), treeMaterial)];
        // A fixed seed gives the same forest on each run, so the number of draws does not vary by
        // chance.
        var random = new Random(3);
        for (var i = 0; i < 600; i++)
            data.TreeInstances.Add(new TreeInstance(new Vector3((float)random.NextDouble(), 0f, (float)random.NextDouble()), 0));
        var terrain = new SceneObject("Terrain").AddComponent<Terrain>();
        terrain.TerrainData = data;
        _host.Step();
        // Near trees are drawn as their meshes, the others as billboards: either way in a few batches.
        var trees = _recorder.DrawsOf(cam).Where(d => d.Material == treeMaterial || d.Material.Shader.Name == "Hidden/TreeBillboard").ToList();
        // No draws at all would also satisfy the limit below, so this comes first.
        Assert.NotEmpty(trees);
        // The limit is one draw for twenty trees; drawing each tree by itself would give up to
        // 600.
        Assert.True(trees.Count <= 30, $"{trees.Count} draws for 600 trees");
    }

    /// <summary>
    /// Adds no draw items and only counts how often it is asked for them, which shows whether the
    /// render system wanted geometry.
    /// </summary>
    private sealed class CollectCounter : Renderer
    {
        public int Collected { get; private set; }

        /// <summary>
        /// A unit box around the object, so that culling has something to find in view.
        /// </summary>
        public override Bounds Bounds => new(Transform.Position, Vector3.One);

        internal override void Collect(Camera camera, List<DrawItem> items) => Collected++;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void GeometryIsBuiltOnlyForABackendThatDrawsIt(bool recording, int collected)
    {
        // Takes the place of the recorder that the field initialiser has already installed.
        if (!recording)
            RenderSystem.UseBackend(new NullRenderer());
        MakeCamera();
        var o = new SceneObject("Thing");
        o.Transform.Position = new Vector3(0f, 0f, 10f);
        var counter = o.AddComponent<CollectCounter>();
        _host.Step();
        // Holds with both backends: culling still runs and marks the renderer visible, and only
        // the collecting of geometry is skipped.
        Assert.True(counter.IsVisible);
        Assert.Equal(collected, counter.Collected);
    }

    [Fact]
    public void MeshesDrawnFromCodeAreRecordedWithoutARenderer()
    {
        var cam = MakeCamera();
        var mesh = MeshBuilder.Box(1f);
        var material = new Material("Unlit");
        // Asked for before the step, and drawn by the frame that follows.
        Graphics.DrawMesh(mesh, Matrix4x4.CreateTranslation(0f, 0f, 5f), material);
        _host.Step();
        var draw = Assert.Single(_recorder.DrawsOf(cam));
        // No component stands behind this draw, so code that reads Renderer from a draw must allow
        // for null.
        Assert.Null(draw.Renderer);
        Assert.Same(mesh, draw.Mesh);
    }

    /// <summary>
    /// Looked up anew on each call, so it belongs to the host of the running test.
    /// </summary>
    private static RenderSystem RenderSystemOf() => Runtime.Current.GetSystem<RenderSystem>();

    [Theory]
    [InlineData(1, "111111")]
    [InlineData(2, "101010")]
    [InlineData(3, "100100")]
    public void An_inset_draws_its_world_every_interval_frames_while_the_main_view_draws_every_frame(int interval, string pattern)
    {
        var main = new SceneObject("Main").AddComponent<Camera>();
        var inset = new SceneObject("Inset").AddComponent<Camera>();
        // The higher depth puts the inset after the main view, and its rectangle covers only a
        // part of the screen.
        inset.Depth = 10f;
        inset.Rect = new Rect(0.8f, 0.7f, 0.15f, 0.25f);
        // An interval of 1 skips nothing; 2 draws every other frame.
        inset.RenderInterval = interval;
        var cube = new SceneObject("Cube");
        cube.Transform.Position = new Vector3(0f, 0f, 10f);
        cube.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(1f);
        cube.AddComponent<MeshRenderer>().SharedMaterial = new Material("Diffuse");

        var drawn = "";
        for (var i = 0; i < pattern.Length; i++)
        {
            _host.Step();
            Assert.Single(_recorder.DrawsOf(main));
            // Read after each step, so a skipped frame must show no draws for the inset rather
            // than those of the frame before.
            drawn += _recorder.DrawsOf(inset).Count > 0 ? "1" : "0";
        }
        Assert.Equal(pattern, drawn);
    }
}
