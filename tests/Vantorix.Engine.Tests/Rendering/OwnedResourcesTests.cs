/*
 * Checks when release actions run: at the next Sweep once their owner has been collected,
 * otherwise at ReleaseAll.
 */
using System.Runtime.CompilerServices;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class OwnedResourcesTests
{
    /// <summary>
    /// Not inlined, so that no local of the test keeps the owner alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddForAnOwnerThatGoes(OwnedResources resources, List<string> freed) =>
        resources.Add(new object(), () => freed.Add("gone"));

    [Fact]
    public void WhatACollectedOwnerLeftIsFreedAtTheNextSweep_TheRestWithTheRenderer()
    {
        var resources = new OwnedResources();
        var freed = new List<string>();
        var kept = new object();
        resources.Add(kept, () => freed.Add("kept"));
        resources.Add(null, () => freed.Add("unowned"));
        AddForAnOwnerThatGoes(resources, freed);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal(1, resources.Sweep());
        Assert.Equal(["gone"], freed);
        Assert.Equal(0, resources.Sweep());
        resources.ReleaseAll();
        // Sorted before comparing, so the order of release is left open.
        Assert.Equal(["gone", "kept", "unowned"], freed.Order());
        Assert.Equal(0, resources.Count);
        // Keeps the owner reachable up to here; otherwise the collector could take it early.
        GC.KeepAlive(kept);
    }
}
