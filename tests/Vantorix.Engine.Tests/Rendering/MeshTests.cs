/*
 * Checks what is left of a mesh once its arrays are released, and which meshes are marked for
 * release after upload. The first test works on a mesh alone. The second renders a terrain with a
 * tree, next to an ordinary box, and reads the marks from the recorded draws.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void AReleasedMeshKeepsItsBoundsAndSubMeshesButRefusesChanges()
    {
        var mesh = MeshBuilder.Box(2f);
        // A second, empty sub-mesh, so that the count kept after the release is not just the
        // default.
        mesh.SubMeshCount = 2;
        var bounds = mesh.Bounds;
        var version = mesh.Version;

        mesh.ReleaseArrays();

        Assert.Empty(mesh.Vertices);
        Assert.Empty(mesh.GetTriangles(0));
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(bounds, mesh.Bounds);
        // Releasing is not a change, so the version stays; from then on real changes throw.
        Assert.Equal(version, mesh.Version);
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices = [Vector3.One]);
        Assert.Throws<InvalidOperationException>(() => mesh.SetTriangles([0, 1, 2], 0));
        Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
    }

    [Fact]
    public void OnlyTheTerrainsOwnMeshesAreDroppedAfterUpload()
    {
        using var host = new HeadlessHost();
        var recorder = RecordingRenderer.Install();
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        // The terrain is 400 units long and the camera stands before its edge, so the far plane
        // must reach well beyond. The pitch of 0.5 turns the view downward.
        cam.FarClipPlane = 3000f;
        cam.Transform.Position = new Vector3(200f, 150f, -100f);
        cam.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 0.5f, 0f);
        var data = new TerrainData(33, new Vector3(400f, 50f, 400f));
        var tree = MeshBuilder.Cone(2f, 8f, 6);
        data.TreePrototypes = [new TreePrototype(tree, new Material("Diffuse"))];
        data.TreeInstances.Add(new TreeInstance(new Vector3(0.5f, 0f, 0.5f), 0));
        new SceneObject("Terrain").AddComponent<Terrain>().TerrainData = data;
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(200f, 20f, 100f);
        box.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(5f);
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material("Diffuse");

        host.Step();

        var draws = recorder.DrawsOf(cam);
        // Assert.All passes on an empty list, so this first makes sure that a tree mesh was drawn
        // at all.
        Assert.Contains(draws, d => d.Mesh.Name.StartsWith("Tree", StringComparison.Ordinal));
        Assert.All(draws.Where(d => d.Renderer is Terrain), d => Assert.True(d.Mesh.ReleaseAfterUpload, d.Mesh.Name));
        // The box's mesh was given by the caller and must stay readable, so it may not carry the
        // mark.
        Assert.False(Assert.Single(draws, d => d.Renderer is MeshRenderer).Mesh.ReleaseAfterUpload);
        // The prototype is the content's own mesh: only the merged copies may go.
        Assert.False(tree.ReleaseAfterUpload);
    }
}
