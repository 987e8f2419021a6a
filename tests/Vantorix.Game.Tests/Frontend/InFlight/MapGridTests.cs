/*
 * Checks the grid that MapLines lays over the in-flight map. The test builds a headless scene with
 * an orthographic camera facing down, parents the grid to it and runs one frame. It then projects
 * the centre of each line into the camera's viewport and judges count, spread and depth there.
 */
using System.Numerics;
using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Frontend.InFlight;

namespace Vantorix.Game.Tests.Frontend.InFlight;

public class MapGridTests
{
    [Fact]
    public void TheMapGrid_DrawsThirteenLinesEachWay_SpreadAcrossTheMapCameraAndInFrontOfIt()
    {
        ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);
        using var host = new HeadlessHost();
        // The map's camera as the in-flight map places it: high up, looking straight down.
        var cameraObject = new SceneObject("MapCamera");
        cameraObject.Transform.Position = new Vector3(0f, 4000f, 0f);
        cameraObject.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 2500f;
        camera.NearClipPlane = 10f;
        camera.FarClipPlane = 8000f;
        var grid = new SceneObject("Grid");
        grid.Transform.SetParent(cameraObject.Transform, false);
        var lines = grid.AddComponent<MapLines>();
        // The camera has to be assigned before the step below, because the lines are read straight
        // after that single frame.
        lines.RefCamera = camera;
        host.Step();

        Assert.Equal(13, lines.hLines.Count);
        Assert.Equal(13, lines.vLines.Count);
        // In viewport coordinates 0 to 1 spans the visible picture and Z is the distance from the
        // camera. The hLines are told apart by X and the vLines by Y.
        var across = lines.hLines.Select(l => camera.WorldToViewportPoint(Centre(l))).ToList();
        var down = lines.vLines.Select(l => camera.WorldToViewportPoint(Centre(l))).ToList();
        // Rounding to three decimals makes lines that nearly coincide count as one, so 13 distinct
        // values prove a real spread.
        Assert.Equal(13, across.Select(p => MathF.Round(p.X, 3)).Distinct().Count());
        Assert.Equal(13, down.Select(p => MathF.Round(p.Y, 3)).Distinct().Count());
        Assert.All(across.Concat(down), p => Assert.InRange(p.Z, camera.NearClipPlane, camera.FarClipPlane));
        // One line inside the picture is enough here, so the outer ones may lie beyond its edge.
        Assert.Contains(across, p => p.X is > 0f and < 1f);
        Assert.Contains(down, p => p.Y is > 0f and < 1f);
    }

    private static Vector3 Centre(Transform line) => line.SceneObject.GetComponent<MeshRenderer>()!.Bounds.Center;
}
