/*
 * Checks the life of particles: emission by rate, burst or direct call, ageing, pausing, gravity
 * and the size at which they are drawn. Most tests make a silent system, start it and let the host
 * run for some seconds. Gravity and drawn size are tested by calling Simulate and Collect
 * directly, without a host frame.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);

    public void Dispose() => _host.Dispose();

    private static ParticleSystem Make(bool playOnAwake = false)
    {
        var o = new SceneObject("Particles");
        // The rate is zero, so only what a test asks for is emitted. The settings are in place
        // before the system is added to its object.
        var ps = new ParticleSystem { PlayOnAwake = playOnAwake, RateOverTime = 0f, StartLifetime = 1f };
        o.AddComponent(ps);
        return ps;
    }

    [Fact]
    public void RateEmitsWhilePlayingAndStopLetsParticlesDie()
    {
        var ps = Make();
        ps.RateOverTime = 50f;
        Assert.False(ps.IsPlaying);
        ps.Play();
        _host.RunSeconds(0.5f);
        Assert.True(ps.IsPlaying);
        // 50 a second for half a second is about 25, and none has yet reached its lifetime of 1 s.
        // The range leaves room for the edges of the steps.
        Assert.InRange(ps.ParticleCount, 20, 26);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        // Stop ends emission only. While particles still live the system is neither playing nor
        // stopped; it counts as stopped once the last has died.
        Assert.False(ps.IsStopped);
        _host.RunSeconds(1.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void BurstEmitsACountInItsRangeOncePerCycle()
    {
        var ps = Make();
        ps.Loop = false;
        ps.Duration = 1f;
        // The lifetime outlasts the whole run of 1.5 s, so the count could change only through a
        // second burst.
        ps.StartLifetime = 5f;
        ps.Bursts.Add(new ParticleBurst(0f, 6, 14));
        ps.Play();
        _host.RunSeconds(0.5f);
        Assert.InRange(ps.ParticleCount, 6, 14);
        var count = ps.ParticleCount;
        _host.RunSeconds(1f);
        Assert.Equal(count, ps.ParticleCount);
        // Without looping the system ends by itself after its duration of 1 s.
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void EmitClearAndPause()
    {
        var ps = Make();
        // Emit works on a system that is not playing.
        ps.Emit(5);
        Assert.Equal(5, ps.ParticleCount);
        ps.Play();
        ps.Pause();
        Assert.True(ps.IsPaused);
        // Twice the lifetime, so the particles would be gone if the pause did not hold their age.
        _host.RunSeconds(2f);
        Assert.Equal(5, ps.ParticleCount); // frozen, not aged
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void TimeScaleZeroFreezesParticles()
    {
        var ps = Make();
        ps.Emit(3);
        Time.TimeScale = 0f;
        try
        {
            _host.RunSeconds(2f);
            Assert.Equal(3, ps.ParticleCount);
        }
        finally
        {
            // The time scale is static, so it is put back even when the check fails.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void GravityPullsParticlesDownInWorldSpace()
    {
        var ps = Make();
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartSpeed = 0f;
        ps.GravityModifier = 1f;
        ps.Transform.Position = new Vector3(0f, 100f, 0f);
        ps.Emit(1);
        ps.Simulate(0.5f);
        var p = ps.GetParticles()[0];
        // A single step that updates the velocity first: 9.81 × 0.5 = 4.905 m/s, then 0.5 s at
        // that speed is 2.4525 m down. The exact fall, half of that, would not pass.
        Assert.Equal(100f - 9.81f * 0.5f * 0.5f, p.Position.Y, 2);
    }

    [Fact]
    public void PlayWithChildrenStartsTheSystemsBelow()
    {
        var parent = Make();
        var child = Make();
        child.Transform.SetParent(parent.Transform);
        parent.Play();
        Assert.True(child.IsPlaying);
        // Stops the parent alone; Play above took the child along by default.
        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
        Assert.False(parent.IsPlaying);
    }

    [Theory]
    [InlineData(8f, 2f)]      // far enough: drawn at its own size
    [InlineData(0.5f, 0.289f)] // close: at most half the screen high, 0.5 × 2 × tan 30° × 0.5 m
    public void A_particle_near_the_camera_is_drawn_no_taller_than_its_share_of_the_screen(float distance, float drawnSize)
    {
        var ps = Make();
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartSpeed = 0f;
        ps.StartSize = 2f;
        ps.Emit(1);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.FieldOfView = 60f;
        // Placed straight behind the particle on Z, so its depth in view is exactly the given
        // distance.
        cam.Transform.Position = ps.GetParticles()[0].Position - new Vector3(0f, 0f, distance);
        var items = new List<DrawItem>();
        ps.Collect(cam, items);
        var v = items[0].Mesh.Vertices;
        // The first two vertices are neighbouring corners, so their distance is the drawn size. At
        // 8 m the cap is about 4.62 m, well above 2, and does not apply.
        Assert.Equal(drawnSize, Vector3.Distance(v[0], v[1]), 2);
    }
}
