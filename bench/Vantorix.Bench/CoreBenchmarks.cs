using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Bench;

/// <summary>
/// One headless frame of the engine core: 2000 objects whose Frame hooks turn them, and a chain of 500 transforms,
/// each a child of the one before, whose root moves every frame and whose leaf reads its world pose. A frame lasts
/// one physics step. Nothing else (physics, drawing) is attached, so the figure is the core's own cost.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CoreBenchmarks
{
    private const int Spinners = 2000;
    private const int ChainLength = 500;

    private HeadlessHost _host = null!;
    private Transform _chainRoot = null!;
    private Transform _chainLeaf = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(Time.FixedStep);
        for (var i = 0; i < Spinners; i++)
        {
            var o = new SceneObject("Spinner" + i);
            o.Transform.Position = new Vector3(i % 50, 0f, i / 50);
            o.AddComponent<Spinner>();
        }

        var root = new SceneObject("Chain0");
        root.AddComponent<Mover>();
        var parent = root.Transform;
        for (var i = 1; i < ChainLength; i++)
        {
            var link = new SceneObject("Chain" + i);
            link.Transform.SetParent(parent, false);
            link.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            link.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.01f);
            parent = link.Transform;
        }
        parent.SceneObject.AddComponent<LeafReader>();
        _chainRoot = root.Transform;
        _chainLeaf = parent;
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A whole frame: 2001 Frame hooks, one physics step with no bodies, the chain's world pose recomputed once.</summary>
    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>Moving the chain's root and reading the leaf: 500 world matrices recomputed through the dirty flags.</summary>
    [Benchmark]
    public Vector3 DeepChainMoveAndRead()
    {
        _chainRoot.LocalPosition += new Vector3(0.001f, 0f, 0f);
        return _chainLeaf.Position;
    }

    private sealed class Spinner : Component
    {
        private static readonly Quaternion Step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);

        protected override void Frame() => Transform.LocalRotation = Step * Transform.LocalRotation;
    }

    private sealed class Mover : Component
    {
        protected override void Frame() => Transform.LocalPosition += new Vector3(Time.DeltaTime, 0f, 0f);
    }

    private sealed class LeafReader : Component
    {
        public Vector3 Last;

        protected override void Frame() => Last = Transform.Position;
    }
}
