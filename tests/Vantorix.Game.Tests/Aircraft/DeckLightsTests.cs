/*
 * Tests three carrier deck parts on small hand-built objects: the chain of flashing lights, the
 * arresting wire, and the smoke and replay word of a launch. The lights and the wire are kept
 * inactive while their links are filled in and are switched on only when complete, so they never
 * run half connected. Frames last 0.01 s, fine enough to time the flashes.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class DeckLightsTests : SceneTest
{
    public DeckLightsTests()
        : base(0.01f)
    {
    }

    [Fact]
    public void ALoopedChainOfThreeLights_FlashesEachInTurn()
    {
        var lights = Enumerable.Range(0, 3).Select(i =>
        {
            var o = new SceneObject("L" + i);
            // Kept inactive because NextLight can only be linked once all three lights exist.
            o.SetActive(false);
            return o.AddComponent<LightSequence>();
        }).ToArray();
        // Only this light is marked as the start; the others must wait for the one before them.
        // The last link closes the ring.
        lights[0].First = true;
        lights[0].NextLight = lights[1];
        lights[1].NextLight = lights[2];
        lights[2].NextLight = lights[0];
        foreach (var l in lights)
            l.SceneObject.SetActive(true);

        var onAt = new List<(int light, float time)>();
        // Remembers each light's state from the previous frame, so only the change from off to on
        // is logged and a lit light isn't counted again.
        var was = new bool[3];
        // 60 frames are 0.6 s. Starts come 0.15 s apart, so the fourth, light 0 again, falls about
        // 0.45 s after the first and still fits.
        for (var f = 0; f < 60; f++)
        {
            Host.Step();
            for (var i = 0; i < 3; i++)
            {
                if (lights[i].IsOn && !was[i])
                    onAt.Add((i, Time.GameTime));
                was[i] = lights[i].IsOn;
            }
        }

        Assert.Equal([0, 1, 2, 0], onAt.Take(4).Select(x => x.light));
        // Each light stays on 0.1 s and the next comes 0.05 s after it goes out.
        Assert.Equal(0.15, onAt[1].time - onAt[0].time, 0.02);
        Assert.Equal(0.15, onAt[2].time - onAt[1].time, 0.02);
    }

    [Fact]
    public void AWire_DrawsStraightUntilCaught()
    {
        var o = new SceneObject("cavo1");
        o.SetActive(false);
        var a = new SceneObject("A");
        a.Transform.SetParent(o.Transform, false);
        a.Transform.LocalPosition = new Vector3(-15f, 0f, 0f);
        var b = new SceneObject("B");
        b.Transform.SetParent(o.Transform, false);
        b.Transform.LocalPosition = new Vector3(15f, 0f, 0f);
        // Added before the wire, on the same object, since the wire's line is drawn through it.
        o.AddComponent<LineRenderer>();
        var wire = o.AddComponent<CarrierWire>();
        wire.WireEndA = a.Transform;
        wire.WireEndB = b.Transform;
        o.SetActive(true);

        // With the parent at the origin the local end positions are also world positions, and a
        // free wire needs just those two points.
        Assert.Equal([new Vector3(-15f, 0f, 0f), new Vector3(15f, 0f, 0f)], wire.LinePoints);
        Assert.Equal(2, o.GetComponent<LineRenderer>()!.PositionCount);
        Assert.False(wire.agganciato);
    }

    [Fact]
    public void ALaunch_QueuesItsReplayWordAndPlaysTheSmoke()
    {
        var o = new SceneObject("Carrier");
        var carrier = o.AddComponent<Carrier>();
        var smoke = new SceneObject("smoke").AddComponent<ParticleSystem>();
        // Without this the smoke could already be playing, and the check after Launch would prove
        // nothing.
        smoke.PlayOnAwake = false;
        carrier.LaunchParticleSystems.Add(smoke);

        carrier.Launch();

        Assert.Equal("launch1", carrier.PendingReplayEvents);
        Assert.True(smoke.IsPlaying);
        // Recording hands the queued word to the frame and takes it off the queue, so the next
        // frame doesn't repeat the launch.
        var frame = Assert.IsType<ObjectFrame2>(carrier.RecordReplayFrame());
        Assert.True(frame.HasEvent("launch1"));
        Assert.Equal("", carrier.PendingReplayEvents);
    }
}
