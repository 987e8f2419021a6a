/*
 * Checks the ways to look up objects and components by name, path, tag and type, above all how
 * they treat inactive and destroyed ones. The constructor builds one tree for every test, with an
 * inactive branch B that holds a second "Target" ahead of the active one under C, so a search that
 * ignores activity returns the wrong object. The last test uses the same tree to check that
 * cloning redirects references inside the copied branch.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class LookupTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so a runtime exists when the tree is
    /// built there.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public LookupTests()
    {
        // root
        // ├─ A (tag "Enemy") ── A1 (Special)
        // ├─ B (inactive, tag "Enemy") ── B1 (Special), named "Target"
        // └─ C ── Target (Special)
        Root = new SceneObject("root");
        A = Child(Root, "A");
        A.Tag = "Enemy";
        A1 = Child(A, "A1");
        A1.AddComponent<Special>();
        B = Child(Root, "B");
        B.Tag = "Enemy";
        var b1 = Child(B, "Target");
        b1.AddComponent<Special>();
        // Only B's own flag is cleared. The Target below it counts as inactive through its parent.
        B.SetActive(false);
        C = Child(Root, "C");
        CTarget = Child(C, "Target");
        CTarget.AddComponent<Special>();
    }

    private SceneObject Root { get; }
    private SceneObject A { get; }
    private SceneObject A1 { get; }
    private SceneObject B { get; }
    private SceneObject C { get; }
    private SceneObject CTarget { get; }

    public void Dispose() => _host.Dispose();

    private class Base : Component
    {
    }

    private sealed class Special : Base
    {
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    [Fact]
    public void FindDescendant_LooksOnlyAtActiveObjects_DepthFirst()
    {
        // In depth-first order B's Target comes first, but it is skipped as inactive.
        Assert.Same(CTarget, Root.FindDescendant("Target"));
        Assert.Same(A1, Root.FindDescendant("A1"));
        // The search covers what lies below the object, not the object itself.
        Assert.Null(Root.FindDescendant("root"));
    }

    [Fact]
    public void FindChild_SeesInactiveDirectChildrenOnly()
    {
        Assert.Same(B, Root.FindChild("B"));
        Assert.Null(Root.FindChild("A1"));
    }

    [Fact]
    public void SlashPaths_FromATransformAndFromTheScene()
    {
        Assert.Same(CTarget.Transform, Root.Transform.Find("C/Target"));
        // A path from a transform passes through inactive objects, unlike the same path searched
        // from the scene below.
        Assert.Equal("Target", Root.Transform.Find("B/Target")!.SceneObject.Name);
        Assert.Same(CTarget, SceneObject.Find("root/C/Target"));
        Assert.Null(SceneObject.Find("root/B/Target")); // inactive
        Assert.Null(Root.Transform.Find("C/Nope"));
    }

    [Fact]
    public void Tags_FindActiveObjectsOnly()
    {
        Assert.Equal([A], SceneObject.FindObjectsWithTag("Enemy"));
        Assert.Same(A, SceneObject.FindWithTag("Enemy"));
    }

    [Fact]
    public void ComponentsByType_IncludeBaseTypes_InHierarchyOrder_InactiveOnRequest()
    {
        // Only Special components exist; they match because Special derives from Base. The one
        // under B is left out as inactive.
        Assert.Equal([A1, CTarget], SceneObject.FindObjectsOfType<Base>().Select(c => c.SceneObject));
        Assert.Equal(3, SceneObject.FindObjectsOfType<Special>(includeInactive: true).Length);
        Assert.Equal("A1", Root.GetComponentInChildren<Base>()!.Name);
        // The search upwards starts with the object itself, so A1's own component is returned.
        Assert.Same(A1.GetComponent<Special>(), A1.GetComponentInParent<Base>());
        // B itself is inactive, so even a search that starts there finds nothing unless inactive
        // objects are asked for.
        Assert.Null(B.GetComponentInChildren<Special>());
        Assert.NotNull(B.GetComponentInChildren<Special>(includeInactive: true));
    }

    [Fact]
    public void DestroyedObjects_AreNeverReturned()
    {
        SceneObject.Destroy(CTarget);
        // Destruction takes effect at the end of the frame, so a step is needed before the
        // searches.
        _host.Step();

        Assert.Null(Root.FindDescendant("Target"));
        Assert.Null(Root.Transform.Find("C/Target"));
        // Two active Specials existed; the one on A1 remains.
        Assert.Single(SceneObject.FindObjectsOfType<Special>());
        Assert.False(CTarget.Alive());
    }

    [Fact]
    public void FindByPath_SkipsAnInactiveNamesake_ForTheActiveOne()
    {
        var top = new SceneObject("top");
        var hidden = Child(top, "Group");
        Child(hidden, "Item");
        hidden.SetActive(false);
        var shown = Child(Child(top, "Group"), "Item");

        // The first "Group" matches by name but is inactive. The search must go on to its sibling
        // instead of giving up, and a leading slash changes nothing.
        Assert.Same(shown, SceneObject.Find("top/Group/Item"));
        Assert.Same(shown, SceneObject.Find("/top/Group/Item"));
    }

    private sealed class Holder : Component
    {
        public SceneObject? Partner;
        public Holder? Other;
        public List<Transform> Points = [];
        public SceneObject? Outside;
    }

    [Fact]
    public void CloningALiveObject_PointsInnerReferencesAtTheCopies()
    {
        var outside = new SceneObject("outside");
        var h = A.AddComponent<Holder>();
        var h1 = A1.AddComponent<Holder>();
        h.Partner = A1;
        h.Other = h1;
        h.Points.Add(A1.Transform);
        h.Outside = outside;

        var copy = SceneObject.Instantiate(A);
        var ch = copy.GetComponent<Holder>()!;

        Assert.Equal("A(Clone)", copy.Name);
        Assert.NotSame(A1, ch.Partner);
        // Only the cloned root gets the "(Clone)" suffix; its child is still found as "A1".
        Assert.Same(copy.FindChild("A1"), ch.Partner);
        Assert.Same(ch.Partner!.GetComponent<Holder>(), ch.Other);
        Assert.Same(ch.Partner.Transform, ch.Points[0]);
        Assert.NotSame(h.Points, ch.Points);
        // The object lies outside the cloned branch and has no copy, so the reference still points
        // to the original.
        Assert.Same(outside, ch.Outside);
        Assert.Equal("Enemy", copy.Tag);
    }
}
