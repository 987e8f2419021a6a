/*
 * Checks what SceneObject.Instantiate does with the state of a live object: containers are copied,
 * references and delegates that point into the cloned tree are redirected to the copy, and routine
 * handles are dropped. Tree builds a root with one child and a Keeper whose fields all lead back
 * into that tree, and the tests compare the Keeper of the copy with the original's. The headless
 * host supplies the runtime and advances frames for the routine test.
 */
using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Keeper : Component
    {
        public RoutineHandle? Spin;
        public int Spins;
        public Dictionary<string, Transform> Named = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<SceneObject> Seen = [];
        public SceneObject?[,] Grid = new SceneObject?[1, 2];
        public Action? Callback;
        public int Called;

        public void Hit() => Called++;

        /// <summary>
        /// Never ends, so Spins rises by one for each frame in which the routine is resumed.
        /// </summary>
        public IEnumerator Spinning()
        {
            while (true)
            {
                Spins++;
                yield return null;
            }
        }
    }

    private static (SceneObject Root, SceneObject Child, Keeper Keeper) Tree()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        var k = root.AddComponent<Keeper>();
        k.Named["Child"] = child.Transform;
        k.Seen.Add(child);
        k.Grid[0, 1] = child;
        // The delegate's target is this keeper. A clone that kept the delegate unchanged would
        // raise Called on the original instead of on the copy.
        k.Callback = k.Hit;
        return (root, child, k);
    }

    [Fact]
    public void Clone_CopiesDictionariesSetsAndGrids_WithReferencesPointingIntoTheCopy()
    {
        var (root, _, k) = Tree();

        var copy = SceneObject.Instantiate(root);
        var ck = copy.GetComponent<Keeper>()!;
        var cchild = copy.FindChild("child")!;

        Assert.NotSame(k.Named, ck.Named);
        Assert.Same(cchild.Transform, ck.Named["CHILD"]); // the comparer is kept
        Assert.NotSame(k.Seen, ck.Seen);
        Assert.Equal([cchild], ck.Seen);
        Assert.Same(cchild, ck.Grid[0, 1]);
        // Emptying the copy's dictionary must leave the original's one entry in place.
        ck.Named.Clear();
        Assert.Single(k.Named);
    }

    [Fact]
    public void Clone_BindsDelegatesOfTheOriginalToTheCopy()
    {
        var (root, _, k) = Tree();

        var ck = SceneObject.Instantiate(root).GetComponent<Keeper>()!;
        ck.Callback!();

        Assert.Equal(1, ck.Called);
        Assert.Equal(0, k.Called);
    }

    [Fact]
    public void Clone_DoesNotShareRoutineHandles_SoStoppingTheCopysCannotStopTheOriginal()
    {
        var (root, _, k) = Tree();
        k.Spin = k.StartRoutine(k.Spinning());

        var ck = SceneObject.Instantiate(root).GetComponent<Keeper>()!;
        ck.StopRoutine(ck.Spin);
        // Read after the copy's stop call, so steps the routine took earlier do not matter: two
        // more frames must add exactly two.
        var before = k.Spins;
        _host.RunFrames(2);

        Assert.Null(ck.Spin);
        Assert.Equal(before + 2, k.Spins);
    }

    [Fact]
    public void CloningAChild_WithoutAParent_KeepsItsWorldPose()
    {
        var (root, child, _) = Tree();
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        var copy = SceneObject.Instantiate(child);

        Assert.Null(copy.Transform.Parent);
        // The child's local (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees about Y to (2,
        // 0, 0) and moved to (12, 0, 0). The copy has no parent, so its own transform must hold
        // that result.
        Assert.True(Vector3.Distance(child.Transform.Position, copy.Transform.Position) < 1e-4f);
        // A quaternion and its negation are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(child.Transform.Rotation, copy.Transform.Rotation)) > 0.9999f);
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.Transform.LossyScale);
    }
}
