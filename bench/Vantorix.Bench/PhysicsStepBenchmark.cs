using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;

namespace Vantorix.Bench;

/// <summary>
/// One physics step of a level-sized scene: a 20 km × 20 km height field, a body on three wheels flying low over it
/// through trigger zones, 50 dynamic boxes kept awake on the ground, 200 static boxes and 100 trigger zones.
/// Each benchmark call runs one headless frame of exactly one physics step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private const float TerrainSize = 20_000f;
    private const int TerrainCells = 1024;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(Time.FixedStep);
        var random = new Random(7);
        var terrain = BuildTerrain();

        var boxes = new List<Rigidbody>();
        for (var i = 0; i < 50; i++)
        {
            var p = RandomPoint(random, 2000f);
            var o = new SceneObject("Crate" + i);
            o.Transform.Position = new Vector3(p.X, terrain.Height(p.X, p.Y) + 1.5f, p.Y);
            o.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1f, 1.5f);
            var body = o.AddComponent<Rigidbody>();
            body.Mass = 200f;
            boxes.Add(body);
        }
        for (var i = 0; i < 200; i++)
        {
            var p = RandomPoint(random, 8000f);
            var o = new SceneObject("Building" + i);
            o.Transform.Position = new Vector3(p.X, terrain.Height(p.X, p.Y) + 5f, p.Y);
            o.AddComponent<BoxCollider>().Size = new Vector3(20f, 10f, 30f);
        }
        for (var i = 0; i < 100; i++)
        {
            // Half the zones stand across the flight line, so the flyer goes in and out of them.
            var onPath = i % 2 == 0;
            var p = onPath ? new Vector2(-9000f + i * 180f, 0f) : RandomPoint(random, 9000f);
            var o = new SceneObject("over_Zone" + i);
            o.Transform.Position = new Vector3(p.X, onPath ? 150f : terrain.Height(p.X, p.Y), p.Y);
            var zone = o.AddComponent<BoxCollider>();
            zone.Size = new Vector3(60f, 200f, 60f);
            zone.IsTrigger = true;
        }

        var flyer = new SceneObject("Aircraft");
        flyer.Transform.Position = new Vector3(-9500f, 150f, 0f);
        flyer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        flyer.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 14f);
        var sensor = flyer.AddComponent<SphereCollider>();
        sensor.Radius = 8f;
        sensor.IsTrigger = true;
        var flyerBody = flyer.AddComponent<Rigidbody>();
        flyerBody.Mass = 9000f;
        flyerBody.UseGravity = false;
        foreach (var mount in new[] { new Vector3(0f, -2f, 4f), new Vector3(-1.5f, -2f, -2f), new Vector3(1.5f, -2f, -2f) })
        {
            var w = new SceneObject("Wheel");
            w.Transform.SetParent(flyer.Transform, false);
            w.Transform.LocalPosition = mount;
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.3f;
            wheel.SuspensionDistance = 0.2f;
        }
        var pilot = flyer.AddComponent<Autopilot>();
        pilot.Crates = boxes;

        // Let the boxes land before measuring.
        _host.RunFrames(100);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void PhysicsStep() => _host.Step();

    private static TerrainCollider BuildTerrain()
    {
        var o = new SceneObject("Terrain") { Layer = 4 };
        o.Transform.Position = new Vector3(-TerrainSize / 2f, 0f, -TerrainSize / 2f);
        var terrain = o.AddComponent<TerrainCollider>();
        var heights = new float[TerrainCells + 1, TerrainCells + 1];
        for (var z = 0; z <= TerrainCells; z++)
        {
            for (var x = 0; x <= TerrainCells; x++)
                heights[z, x] = 40f + 30f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.037f) + 8f * MathF.Sin((x + z) * 0.3f);
        }
        terrain.Size = new Vector2(TerrainSize, TerrainSize);
        terrain.SetHeights(heights);
        return terrain;
    }

    private static Vector2 RandomPoint(Random random, float halfSpan) =>
        new((float)(random.NextDouble() * 2 - 1) * halfSpan, (float)(random.NextDouble() * 2 - 1) * halfSpan);

    /// <summary>Flies the body east at 70 m/s, 150 m up, back to the west edge when it reaches the east one; keeps the crates awake.</summary>
    private sealed class Autopilot : Component
    {
        public List<Rigidbody> Crates { get; set; } = [];

        protected override void PhysicsStep()
        {
            var body = GetComponent<Rigidbody>()!;
            if (Transform.Position.X > 9500f)
                body.Position = new Vector3(-9500f, 150f, 0f);
            body.Velocity = new Vector3(70f, 0f, 0f);
            foreach (var crate in Crates)
                crate.WakeUp();
        }
    }
}
