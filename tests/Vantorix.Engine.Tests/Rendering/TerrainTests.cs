/*
 * Checks, under a headless host that lives as long as one test, that terrain heights are sampled
 * in world space and that height maps must be square.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class TerrainTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SampleHeightInterpolatesTheMapFromTheObjectsCorner()
    {
        var data = new TerrainData(3, new Vector3(100f, 50f, 100f));
        var h = new float[3, 3];
        h[1, 1] = 1f; // the centre at full height
        data.SetHeights(h);
        var o = new SceneObject("Terrain");
        o.Transform.Position = new Vector3(-50f, 10f, -50f);
        var t = o.AddComponent<Terrain>();
        t.TerrainData = data;
        // The object's corner at -50 puts world 0 at local 50 of 100, on sample [1, 1]: 10 + 1 ×
        // 50 = 60. At x = -25 the point is halfway between samples 0 and 1: 10 + 0.5 × 50 = 35.
        Assert.Equal(60f, t.SampleHeight(new Vector3(0f, 0f, 0f)), 3);
        Assert.Equal(35f, t.SampleHeight(new Vector3(-25f, 0f, 0f)), 3);
        Assert.Equal(10f, t.SampleHeight(new Vector3(-500f, 0f, -500f)), 3); // clamped to the corner
    }

    [Fact]
    public void HeightMapsMustBeSquare()
    {
        var data = new TerrainData(5);
        Assert.Throws<ArgumentException>(() => data.SetHeights(new float[4, 5]));
        data.SetHeights(new float[9, 9]);
        Assert.Equal(9, data.HeightmapResolution);
    }
}
