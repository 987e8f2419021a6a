/*
 * Checks how messages sent by method name find their receivers, how one scene replaces another,
 * and how resource paths are resolved, all against a HeadlessHost. xUnit makes a new instance of
 * the class for each test and each theory row, so the host is fresh every time and disposed
 * afterwards. Scenes.Load only takes effect when the host steps, so those tests request, step and
 * then assert. Tests that count log entries open a LogCapture before the call that should log.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class MessageAndSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Receiver : Component
    {
        public readonly List<string> Got = [];

        public void Ping() => Got.Add("ping");

        public void Take(int value) => Got.Add("int " + value);

        public void Take(string value) => Got.Add("string " + value);

        private void OnSwitch(bool on) => Got.Add("switch " + on);
    }

    /// <summary>
    /// Gives three active objects, root over middle over leaf, with one Receiver each, so the Got
    /// lists show which levels a message reached.
    /// </summary>
    private static (Receiver Root, Receiver Middle, Receiver Leaf) Chain()
    {
        var root = new SceneObject("root").AddComponent<Receiver>();
        var middle = new SceneObject("middle").AddComponent<Receiver>();
        var leaf = new SceneObject("leaf").AddComponent<Receiver>();
        middle.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(middle.Transform);
        return (root, middle, leaf);
    }

    [Fact]
    public void SendMessage_PicksTheOverloadForTheArgument_IncludingPrivateMethods()
    {
        var (root, _, _) = Chain();

        root.SendMessage("Ping");
        root.SendMessage("Take", 3);
        root.SendMessage("Take", "x");
        root.SendMessage("OnSwitch", true);

        Assert.Equal(["ping", "int 3", "string x", "switch True"], root.Got);
    }

    /// <summary>
    /// The overloads are spread over a base and a derived class, and Hit(object) comes before
    /// Hit(Component). A lookup that took the first method to accept the argument would therefore
    /// answer "object" for a component.
    /// </summary>
    private class GeneralHits : Component
    {
        public readonly List<string> Got = [];

        public void Hit(object value) => Got.Add("object");

        public void Hit(Component value) => Got.Add("component");
    }

    private sealed class Hits : GeneralHits
    {
        public void Hit(float value) => Got.Add("float");
    }

    [Theory]
    [InlineData(2f, "float")]
    [InlineData("text", "object")]
    [InlineData(null, "component")] // a component argument, made below
    public void SendMessage_PicksTheMostSpecificOverload_WhateverTheOrderOfDeclaration(object? argument, string expected)
    {
        var hits = new SceneObject("hits").AddComponent<Hits>();

        // Attribute arguments must be constants, so the null row passes hits itself. It fits both
        // object and Component, and the narrower one must win; 2f fits object and float, while the
        // text fits only object.
        hits.SendMessage("Hit", argument ?? hits);

        Assert.Equal([expected], hits.Got);
    }

    [Fact]
    public void Broadcast_ReachesDescendants_Upwards_ReachesAncestors()
    {
        var (root, middle, leaf) = Chain();

        // The sender counts as a receiver: middle and leaf go to 1 while root, above it, stays at
        // 0.
        middle.BroadcastMessage("Ping");
        Assert.Equal([0, 1, 1], new[] { root.Got.Count, middle.Got.Count, leaf.Got.Count });

        // Going up also includes the sender, so middle rises from 1 to 2, root from 0 to 1, and
        // leaf keeps its 1.
        middle.SendMessageUpwards("Ping");
        Assert.Equal([1, 2, 1], new[] { root.Got.Count, middle.Got.Count, leaf.Got.Count });
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void MessageWithoutReceiver_DoesNothing_UnlessAReceiverIsRequired(bool require, int errors)
    {
        using var log = new LogCapture();
        var (root, _, _) = Chain();

        root.SendMessage("Missing", null, require);
        root.BroadcastMessage("Missing", null, require);
        root.SendMessageUpwards("Missing", null, require);

        // Each of the three ways of sending logs its own error when a receiver is required, giving
        // 3 * 1 = 3, and otherwise 3 * 0 = 0.
        Assert.Equal(3 * errors, log.Count(LogLevel.Error, "'Missing'"));
    }

    [Fact]
    public void InactiveObjects_ReceiveNoMessages()
    {
        var (root, middle, leaf) = Chain();
        // Only middle is switched off, yet leaf must stay silent too, because an inactive ancestor
        // makes it inactive in the hierarchy.
        middle.SceneObject.SetActive(false);

        root.BroadcastMessage("Ping");

        Assert.Single(root.Got);
        Assert.Empty(middle.Got);
        Assert.Empty(leaf.Got);
    }

    [Fact]
    public void SceneLoad_TakesEffectAtEndOfFrame_AndKeepsObjectsKeptAcrossLoads()
    {
        Scenes.Register("tests-a", () => new SceneObject("from-a"));
        Scenes.Register("tests-b", () => new SceneObject("from-b").AddComponent<Receiver>());
        // This load comes before kept is created, so the later load of tests-b is the one kept has
        // to survive.
        _host.LoadScene("tests-a");
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossLoads(kept);
        var a = SceneObject.Find("from-a")!;

        Scenes.Load("tests-b");
        // The request alone destroys nothing; the old scene lives on until the frame ends inside
        // Step.
        Assert.True(a.IsAlive);
        _host.Step();

        Assert.False(a.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.NotNull(SceneObject.Find("from-b"));
        Assert.Equal("tests-b", Scenes.ActiveName);
        // Scene time restarts with the new scene, and as the swap comes at the end of the frame,
        // none of that frame counts towards it.
        Assert.Equal(0f, Time.SceneTime, 5);
    }

    [Fact]
    public void UnknownScene_IsALoggedError_AndNothingChanges()
    {
        using var log = new LogCapture();
        Scenes.Register("tests-c", () => new SceneObject("from-c"));
        _host.LoadScene("tests-c");

        // The name is only refused with an error, so the current scene's objects and its active
        // name must both survive the following frame.
        Scenes.Load("no-such-scene");
        _host.Step();

        Assert.Equal(1, log.Count(LogLevel.Error, "no-such-scene"));
        Assert.NotNull(SceneObject.Find("from-c"));
        Assert.Equal("tests-c", Scenes.ActiveName);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Levels/../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("Levels\\0101")]
    [InlineData("")]
    public void RefusedResourcePaths_GiveNullAndAnError(string path)
    {
        using var log = new LogCapture();

        Assert.Null(Resources.Load<Template>(path));
        Assert.False(Resources.Exists(path));
        // Load and Exists together may log just one refusal, although both were given the bad
        // path. Registering under such a path is stricter and throws.
        Assert.Equal(1, log.Count(LogLevel.Error, "refused"));
        Assert.Throws<ArgumentException>(() => Resources.RegisterTemplate(path, _ => { }));
    }

    [Fact]
    public void MissingResource_GivesNull_AndWarnsOnceNamingThePath()
    {
        using var log = new LogCapture();

        Assert.Null(Resources.Load<Template>("Tests/NotThere"));
        // The repeated load still gives null but adds no second warning for the same path.
        Assert.Null(Resources.Load<Template>("Tests/NotThere"));

        Assert.Equal(1, log.Count(LogLevel.Warning, "'Tests/NotThere'"));
    }

    [Fact]
    public void Factories_RunOnFirstLoadOnly()
    {
        var made = 0;
        // The counter shows how often the factory ran, and Assert.Same compares references, so the
        // second load has to return the very array made by the first.
        Resources.RegisterFactory("Tests/Factory", () => new object[] { ++made });

        Assert.Same(Resources.Load<object[]>("Tests/Factory"), Resources.Load<object[]>("Tests/Factory"));
        Assert.Equal(1, made);
    }
}
