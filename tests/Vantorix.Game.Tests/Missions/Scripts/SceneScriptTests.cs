/*
 * Tests small scene scripts one by one: the laser sight, the timed destroyer, the paired switch,
 * the event forwarder, the flying rectangle and the random music player. Each test builds a bare
 * object, adds the component and sets its fields, then runs frames or calls it directly. What the
 * script did is read from a neighbouring object, a sibling component or a counter.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Scripts;

namespace Vantorix.Game.Tests.Missions.Scripts;

public sealed class SceneScriptTests : MissionHarness
{
    private static (Laser Laser, LineRenderer Line) MakeLaser()
    {
        var o = new SceneObject("GunSight");
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // Local space keeps the beam's end point relative to the sight, so a 50 m beam ends at (0,
        // 0, 50) wherever the object stands.
        line.UseWorldSpace = false;
        line.SharedMaterial = new Material("Unlit/Transparent") { Name = "Beam" };
        return (o.AddComponent<Laser>(), line);
    }

    [Fact]
    public void ALaserAt50_DrawsA50MetreBeamWithItsPatternScaledToFit()
    {
        var (laser, line) = MakeLaser();
        ((ISightBeam)laser).distance = 50f;
        Host.RunFrames(2);
        Assert.True(line.Enabled);
        Assert.Equal(new Vector3(0f, 0f, 50f), line.GetPosition(1));
        // The pattern repeats once per 10 m of beam: 50 m gives 5 repeats along it and 1 across.
        Assert.Equal(new Vector2(5f, 1f), line.Material!.MainTextureScale);
        var offset = line.Material.MainTextureOffset;
        Assert.InRange(offset.X, 0f, 1f);
        Assert.InRange(offset.Y, 0f, 1f);
    }

    [Fact]
    public void ALaserAtZero_HidesTheBeam()
    {
        var (laser, line) = MakeLaser();
        // Draw a beam first, so the zero distance has something to hide.
        laser.setDistance(20f);
        Host.RunFrames(1);
        laser.setDistance(0f);
        Host.RunFrames(1);
        Assert.False(line.Enabled);
    }

    [Fact]
    public void ATimeDestroyerWithNoDelay_RemovesItsObjectAtItsFirstStepAndTellsOnce()
    {
        var o = new SceneObject("Debris");
        var timer = o.AddComponent<TimeDestroyer>();
        var told = 0;
        timer.Destroyed += () => told++;
        // Three frames are more than the one step needed, so a second notification would raise the
        // count above 1.
        Host.RunFrames(3);
        Assert.False(o.IsAlive);
        Assert.Equal(1, told);
    }

    [Fact]
    public void ATimeDestroyer_LivesItsDelayOfPhysicsTime()
    {
        var o = new SceneObject("Debris");
        o.AddComponent<TimeDestroyer>().Delay = 1f;
        // Checks either side of the 1 s delay: alive at 0.9 s, gone by 1.1 s.
        Host.RunSeconds(0.9f);
        Assert.True(o.IsAlive);
        Host.RunSeconds(0.2f);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void EnableAlso_SwitchesItsRelatedObjectWithItself()
    {
        var related = new SceneObject("Lamp");
        related.SetActive(false);
        var switcher = new SceneObject("Switch").AddComponent<EnableAlso>();
        // Switch it off before linking the lamp, so that enabling it below is a real change and
        // reaches the lamp.
        switcher.Enabled = false;
        switcher.RelatedGo = related;
        switcher.Enabled = true;
        Assert.True(related.ActiveSelf);
        switcher.Enabled = false;
        Assert.False(related.ActiveSelf);
    }

    [Fact]
    public void EventForward_SendsOnlyTheSwitchedOnEventsUnderTheirNames()
    {
        var target = new SceneObject("Target");
        var sink = target.AddComponent<ForwardSink>();
        var button = new SceneObject("Button");
        var forward = button.AddComponent<EventForward>();
        forward.target = target;
        forward.onPress = true;
        forward.onClick = true;
        forward.onClickForward = "Clicked";
        forward.onDrag = true;

        button.SendMessage("OnPress", true);
        button.SendMessage("OnClick");
        button.SendMessage("OnDrag", new Vector2(3f, 4f));
        // Hover forwarding was not switched on, so this message must leave no entry in the sink.
        button.SendMessage("OnHover", true);

        // Press and drag keep their names, while the click arrives as Clicked because a forward
        // name was set for it.
        Assert.Equal(["OnPress:True", "Clicked", "OnDrag:<3, 4>"], sink.Received);
    }

    [Fact]
    public void AFlyingRect_RaisesItsEventForTheFuselage()
    {
        var rect = new SceneObject("Rect").AddComponent<FlyingRect>();
        object? sender = null;
        rect.RectHit += (s, _) => sender = s;
        rect.OnRectHit(EventArgs.Empty);
        Assert.Same(rect, sender);
    }

    [Fact]
    public void RandomMusic_PlaysTheChosenClip_AndIgnoresAnIndexOutsideItsList()
    {
        TestClip("tune0", 1f);
        TestClip("tune1", 1f);
        var o = new SceneObject("Jukebox");
        var source = o.AddComponent<Vantorix.Engine.Audio.AudioSource>();
        // Keeps the source quiet until the music script starts it.
        source.PlayOnAwake = false;
        var music = o.AddComponent<RandomMusic>();
        music.ClipResources = ["Audio/tune0", "Audio/tune1"];

        music.PlayClip(1);
        Assert.Equal("tune1", source.Clip!.Name);
        Assert.True(source.IsPlaying);
        // Index 5 is outside the two-entry list, so the earlier choice of 1 stays.
        music.PlayClip(5);
        Assert.Equal(1, music.index);

        music.Play();
        // Play picks the clip itself, so either tune is a correct result.
        Assert.Contains(source.Clip!.Name, new[] { "tune0", "tune1" });
    }
}
