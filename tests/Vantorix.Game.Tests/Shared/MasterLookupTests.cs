/*
 * Checks the two lookups by name in Master against a small tree that the constructor builds for
 * each test. FindGO searches the container and its whole subtree but sees active objects only,
 * while FindInChildrens looks at direct children only and sees inactive ones too. The fields keep
 * the built objects, so that the tests compare identity and not just names.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public sealed class MasterLookupTests : SceneTest
{
    private readonly SceneObject _root;
    private readonly SceneObject _twinInBranch;
    private readonly SceneObject _target;
    private readonly SceneObject _hidden;
    private readonly SceneObject _off;

    // Root
    // ├ Branch
    // │  ├ Twin
    // │  └ Target
    // ├ Hidden (inactive)
    // │  └ Deep
    // ├ Off (inactive)
    // └ Twin
    public MasterLookupTests()
    {
        _root = new SceneObject("Root");
        var branch = Child(_root, "Branch");
        _twinInBranch = Child(branch, "Twin");
        _target = Child(branch, "Target");
        _hidden = Child(_root, "Hidden");
        Child(_hidden, "Deep");
        _off = Child(_root, "Off");
        // This second Twin sits nearer the root than the one in Branch. A search level by level
        // would return it; depth first must reach the other one before it.
        Child(_root, "Twin");
        // Deep keeps its own active flag and is inactive only through this parent, which FindGO
        // must respect as well.
        _hidden.SetActive(false);
        _off.SetActive(false);
    }

    [Fact]
    public void FindGO_LooksAtTheContainerFirstThenDepthFirstInChildOrder()
    {
        Assert.Same(_root, Master.FindGO(_root, "Root"));
        Assert.Same(_target, Master.FindGO(_root, "Target"));
        Assert.Same(_twinInBranch, Master.FindGO(_root, "Twin"));
        Assert.Same(_target.Transform, Master.FindGO(_root.Transform, "Target"));
    }

    /// <summary>
    /// The name "target" is here for its case: Target exists and is active, but names must match
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("Deep")]
    [InlineData("Off")]
    [InlineData("Hidden")]
    [InlineData("target")]
    [InlineData("Nowhere")]
    public void FindGO_DoesNotFindInactiveObjectsOrOtherNames(string name)
    {
        Assert.Null(Master.FindGO(_root, name));
        Assert.Null(Master.FindGO(_root.Transform, name));
    }

    /// <summary>
    /// The container is checked first, yet being inactive it is not found even under its own name,
    /// nor is anything below it.
    /// </summary>
    [Fact]
    public void FindGO_InAnInactiveContainerFindsNothing()
    {
        Assert.Null(Master.FindGO(_hidden, "Hidden"));
        Assert.Null(Master.FindGO(_hidden, "Deep"));
    }

    [Fact]
    public void FindInChildrens_FindsInactiveDirectChildrenButNoGrandchild()
    {
        Assert.Same(_off.Transform, Master.FindInChildrens(_root.Transform, "Off"));
        Assert.Same(_hidden.Transform, Master.FindInChildrens(_root.Transform, "Hidden"));
        // Target is active and FindGO does find it, so the null here comes from its depth alone.
        Assert.Null(Master.FindInChildrens(_root.Transform, "Target"));
        Assert.Null(Master.FindInChildrens(_root.Transform, "Deep"));
    }

    /// <summary>
    /// Attaches in call order, and that order is the child order the search follows, so moving the
    /// calls in the constructor could change which Twin is found.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
