/*
 * Checks how the Animation component plays, blends and samples clips and sends their events. Most
 * tests build the small gear model, start a clip, advance a headless host by a known number of
 * frames and compare the pose, the weights or the recorded event calls. The host steps 0.02 s at a
 * time, so 50 frames are one second and 25 frames reach the middle of the gear clip.
 */
using System.Numerics;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Anim = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own host and
    /// releases it here.
    /// </summary>
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records the animation events it receives. Events name their method as text, so these method
    /// names must match the strings given to AddEvent.
    /// </summary>
    private sealed class GearReceiver : Component
    {
        public readonly List<string> Calls = [];

        public void GearUp() => Calls.Add(nameof(GearUp));

        public void GearDown() => Calls.Add(nameof(GearDown));

        public void Tick(int lap) => Calls.Add("Tick" + lap);
    }

    /// <summary>A model whose child "Leg" swings from 0 (gear down) to 90 degrees (gear up) over one second.</summary>
    private static (Anim Anim, GearReceiver Receiver, Transform Leg) GearModel()
    {
        var model = new SceneObject("model");
        var leg = new SceneObject("Leg");
        leg.Transform.SetParent(model.Transform, false);
        var clip = new AnimationClip("gear");
        clip.SetRotationKeys("Leg", (0f, Vector3.Zero), (1f, new Vector3(90f, 0f, 0f)));
        clip.AddEvent(0f, "GearDown");
        clip.AddEvent(1f, "GearUp");
        var receiver = model.AddComponent<GearReceiver>();
        var anim = model.AddComponent<Anim>();
        // Keeps the clip from starting by itself, so each test decides when and in which direction
        // it plays.
        anim.PlayAutomatically = false;
        anim.AddClip(clip);
        return (anim, receiver, leg.Transform);
    }

    /// <summary>
    /// One clip serves both directions. Starting exactly on an end must not fire that end's event:
    /// raising from 0 records only GearUp, and lowering from 1 adds only GearDown.
    /// </summary>
    [Fact]
    public void GearPlayedForwardThenBackwardReachesEachEndEventOnce()
    {
        var (anim, receiver, leg) = GearModel();
        var gear = anim["gear"]!;

        // Raise: from 0, forward.
        gear.NormalizedTime = 0f;
        gear.Speed = 1f;
        anim.CrossFade("gear");
        _host.RunSeconds(1.5f);
        Assert.Equal(["GearUp"], receiver.Calls);
        Assert.Equal(90f, leg.LocalEulerAngles.X, 2);
        Assert.False(anim.IsPlaying("gear"));

        // Lower: from the end, backward.
        gear.NormalizedTime = 1f;
        gear.Speed = -1f;
        anim.CrossFade("gear");
        // One step back from the end is 0.98 s, or 88.2 degrees. A blend with the rest pose at low
        // weight would give a far smaller angle.
        _host.Step();
        // Fading in from weight 0 must not snap the leg back toward its rest pose.
        Assert.InRange(leg.LocalEulerAngles.X, 88f, 89f);
        _host.RunSeconds(1.5f);

        Assert.Equal(["GearUp", "GearDown"], receiver.Calls);
        Assert.Equal(0f, leg.LocalEulerAngles.X, 2);
        Assert.False(anim.IsPlaying());
    }

    /// <summary>
    /// With SendEventsUpwards on, the event reaches the receiver on the parent as well as the one
    /// on the animated object itself.
    /// </summary>
    [Fact]
    public void EventsCanGoToTheObjectsAbove()
    {
        var root = new SceneObject("aircraft");
        var receiver = root.AddComponent<GearReceiver>();
        var (anim, own, _) = GearModel();
        anim.SceneObject.Transform.SetParent(root.Transform, false);
        anim.SendEventsUpwards = true;

        anim.Play("gear");
        _host.RunSeconds(1.2f);

        Assert.Equal(["GearUp"], receiver.Calls);
        Assert.Equal(["GearUp"], own.Calls);
    }

    /// <summary>
    /// 25 frames of 0.02 s are 0.5 s of a one-second clip, so the leg stands at half of 90 degrees.
    /// </summary>
    [Fact]
    public void HalfwayThePoseIsHalfwayAndNormalizedTimeIsAHalf()
    {
        var (anim, _, leg) = GearModel();
        anim.Play("gear");
        _host.RunFrames(25);

        Assert.Equal(0.5f, anim["gear"]!.NormalizedTime, 4);
        Assert.Equal(45f, leg.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void CrossFadeMovesWeightsLinearlyAndStopsTheOldState()
    {
        var model = new SceneObject("m");
        var a = new AnimationClip("a") { WrapMode = WrapMode.Loop };
        // An empty path animates the object that holds the component. Equal keys keep each clip's
        // position constant, so the blended X shows the weights alone.
        a.SetPositionKeys("", (0f, Vector3.Zero), (1f, Vector3.Zero));
        var b = new AnimationClip("b") { WrapMode = WrapMode.Loop };
        b.SetPositionKeys("", (0f, new Vector3(10f, 0f, 0f)), (1f, new Vector3(10f, 0f, 0f)));
        var anim = model.AddComponent<Anim>();
        anim.AddClip(a);
        anim.AddClip(b);
        anim.Play("a");
        _host.Step();

        anim.CrossFade("b", 0.5f);
        // 10 frames are 0.2 s of the 0.5 s fade: b has weight 0.4, a has 0.6, and X is 0.6 × 0 +
        // 0.4 × 10 = 4. The 15 frames after that complete the fade, which stops a.
        _host.RunFrames(10);
        var mid = (anim["a"]!.Weight, anim["b"]!.Weight, model.Transform.LocalPosition.X);
        _host.RunFrames(15);

        Assert.Equal(0.6f, mid.Item1, 4);
        Assert.Equal(0.4f, mid.Item2, 4);
        Assert.Equal(4f, mid.X, 3);
        Assert.False(anim.IsPlaying("a"));
        Assert.Equal(1f, anim["b"]!.Weight);
        Assert.Equal(10f, model.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void PlayStopsTheOthersAndKeepsTheTimeItWasGiven()
    {
        var (anim, _, leg) = GearModel();
        var other = new AnimationClip("other");
        other.SetScaleKeys("", (0f, Vector3.One), (1f, Vector3.One * 2f));
        anim.AddClip(other);
        anim.Play("other");
        _host.Step();

        // Play must not rewind a time set beforehand. Sample then applies the pose without a frame
        // passing, so the leg shows exactly 0.5 s, or 45 degrees.
        anim["gear"]!.Time = 0.5f;
        anim.Play("gear");
        anim.Sample();

        Assert.False(anim.IsPlaying("other"));
        Assert.Equal(45f, leg.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void LoopingClipFiresItsEventEveryLapEitherWay()
    {
        var model = new SceneObject("m");
        var receiver = model.AddComponent<GearReceiver>();
        var clip = new AnimationClip("spin") { WrapMode = WrapMode.Loop, Length = 1f };
        clip.AddEvent(0.5f, "Tick", 1);
        var anim = model.AddComponent<Anim>();
        anim.AddClip(clip);
        anim.Play("spin");
        // Running to 2.2 s passes the event at 0.5 and 1.5, which makes two calls.
        _host.RunSeconds(2.2f);
        var forward = receiver.Calls.Count;
        anim["spin"]!.Speed = -2f;
        // At speed -2 the clip goes back 2.04 s, from 2.2 to 0.16, and passes 1.5 and 0.5 again
        // for two more calls.
        _host.RunSeconds(1.02f);

        Assert.Equal(2, forward);
        Assert.Equal(4, receiver.Calls.Count);
        Assert.True(anim.IsPlaying("spin"));
    }

    [Fact]
    public void PingPongFiresEachTurningPointOncePerTurn()
    {
        var (anim, receiver, leg) = GearModel();
        anim["gear"]!.WrapMode = WrapMode.PingPong;
        anim.Play("gear");
        // The clip turns at 1 s (GearUp) and at 2 s (GearDown), then rises for another half second
        // to 45 degrees.
        _host.RunSeconds(2.5f);

        Assert.Equal(["GearUp", "GearDown"], receiver.Calls);
        Assert.Equal(45f, leg.LocalEulerAngles.X, 1);
        Assert.True(anim.IsPlaying("gear"));
    }

    /// <summary>
    /// A time of 5 s lies past the one-second clip and gives its end pose. No host step is needed,
    /// and no event is sent.
    /// </summary>
    [Fact]
    public void SamplingAClipPosesTheModelAtOnceWithoutEvents()
    {
        var (anim, receiver, leg) = GearModel();

        anim["gear"]!.Clip.SampleAnimation(anim.SceneObject, 5f);

        Assert.Equal(90f, leg.LocalEulerAngles.X, 2);
        Assert.Empty(receiver.Calls);
    }

    /// <summary>
    /// Five frames bring the clip to 0.1 s; the 50 frames at time scale zero must add nothing.
    /// </summary>
    [Fact]
    public void AnimationStandsStillAtTimeScaleZero()
    {
        var (anim, _, _) = GearModel();
        anim.Play("gear");
        _host.RunFrames(5);
        Time.TimeScale = 0f;
        _host.RunFrames(50);

        Assert.Equal(0.1f, anim["gear"]!.Time, 4);
    }

    /// <summary>
    /// The clip stays at its end for two more seconds, yet still counts as playing and does not
    /// repeat the end event.
    /// </summary>
    [Fact]
    public void ClampForeverHoldsTheEndAndKeepsPlaying()
    {
        var (anim, receiver, leg) = GearModel();
        anim["gear"]!.WrapMode = WrapMode.ClampForever;
        anim.Play("gear");
        _host.RunSeconds(3f);

        Assert.True(anim.IsPlaying("gear"));
        Assert.Equal(["GearUp"], receiver.Calls);
        Assert.Equal(90f, leg.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void PlayingTheDefaultClipAutomatically()
    {
        var model = new SceneObject("m");
        var clip = new AnimationClip("idle");
        clip.SetPositionKeys("", (0f, Vector3.Zero), (1f, new Vector3(0f, 2f, 0f)));
        var anim = model.AddComponent<Anim>();
        // Assigning Clip is enough here: no AddClip or Play call follows, and after 0.5 s the
        // object is halfway to a height of 2.
        anim.Clip = clip;
        _host.RunFrames(25);

        Assert.True(anim.IsPlaying("idle"));
        Assert.Equal(1f, model.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void UnknownClipNameIsAnErrorAndChangesNothing()
    {
        using var log = new LogCapture();
        var (anim, _, _) = GearModel();

        Assert.False(anim.Play("wings"));
        Assert.False(anim.CrossFade("wings"));
        // One error for each of the two refused calls, both naming the missing clip.
        Assert.Equal(2, log.Count(LogLevel.Error, "'wings'"));
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void ChannelsAClipDoesNotAnimateKeepTheirRestValues()
    {
        var model = new SceneObject("m");
        model.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var clip = new AnimationClip("bob");
        // Only the Y position has a curve, held at 5, so X and Z must keep the 1 and 3 set above.
        clip.SetCurve("", TransformProperty.PositionY, AnimationCurve.Linear(0f, 5f, 1f, 5f));
        var anim = model.AddComponent<Anim>();
        anim.AddClip(clip);
        anim.Play("bob");
        _host.Step();

        Assert.Equal(new Vector3(1f, 5f, 3f), model.Transform.LocalPosition);
    }

    /// <summary>
    /// The copy must find its own "Leg" rather than keep a link to the source model's: only the
    /// copied leg moves, and the source's component does not start playing.
    /// </summary>
    [Fact]
    public void ClonedModelAnimatesItsOwnChildrenOnly()
    {
        var (anim, _, leg) = GearModel();
        var copy = SceneObject.Instantiate(anim.SceneObject);
        var copyAnim = copy.GetComponent<Anim>()!;
        var copyLeg = copy.Transform.Find("Leg")!;

        copyAnim.Play("gear");
        _host.RunFrames(25);

        Assert.False(anim.IsPlaying());
        Assert.Equal(0f, leg.LocalEulerAngles.X, 2);
        Assert.Equal(45f, copyLeg.LocalEulerAngles.X, 2);
    }
}
