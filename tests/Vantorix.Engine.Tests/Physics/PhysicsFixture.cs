/*
 * Sets up and tears down a headless engine around each physics test, and supplies builders for the
 * usual scene objects. xUnit creates a new instance of the test class per test case, so the
 * constructor and Dispose bracket one case. Derived tests build a scene with the static helpers,
 * advance it with Steps and then read the state.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

/// <summary>A headless runtime where each frame is exactly one physics step, with helpers to build bodies.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected PhysicsFixture()
    {
        // A frame as long as the fixed step makes one frame run one physics step, which lets tests
        // count steps exactly.
        Host = new HeadlessHost(Time.FixedStep);
        // Layer collision settings are reached through a static class and could outlive a test, so
        // they are reset here and again in Dispose.
        Engine.Physics.Physics.ResetLayerCollisions();
    }

    protected HeadlessHost Host { get; }

    protected PhysicsWorld World => Runtime.Current.GetSystem<PhysicsWorld>();

    public void Dispose()
    {
        Engine.Physics.Physics.ResetLayerCollisions();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Steps(int n) => Host.RunFrames(n);

    protected static SceneObject StaticBox(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        // Without a Rigidbody the collider counts as static.
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    protected static Rigidbody DynamicBox(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// Has no collider and no gravity, so only what the test applies moves it; tests add colliders
    /// or turn gravity on when needed.
    /// </summary>
    protected static Rigidbody FreeBody(string name, Vector3 position, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = false;
        return rb;
    }

    /// <summary>A terrain of <paramref name="cells"/> × <paramref name="cells"/> cells over <paramref name="size"/> metres, heights from a function of world x, z.</summary>
    protected static TerrainCollider Terrain(Vector3 corner, float size, int cells, Func<float, float, float> height)
    {
        var o = new SceneObject("Terrain") { Layer = 4 };
        o.Transform.Position = corner;
        var t = o.AddComponent<TerrainCollider>();
        // A row of n cells has n + 1 corner samples, hence the extra element and the inclusive
        // loop bounds.
        var h = new float[cells + 1, cells + 1];
        for (var z = 0; z <= cells; z++)
        {
            // Rows run along z and columns along x. With corner.X -50, size 100 and 10 cells,
            // column 5 samples world x 0.
            for (var x = 0; x <= cells; x++)
                h[z, x] = height(corner.X + x * size / cells, corner.Z + z * size / cells);
        }
        t.Size = new Vector2(size, size);
        t.SetHeights(h);
        return t;
    }
}
