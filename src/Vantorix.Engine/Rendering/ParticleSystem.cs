using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Emits and simulates camera-facing particles. Particles leave along the object's +Z inside a cone of
/// <see cref="ShapeAngle"/> from a disc of <see cref="ShapeRadius"/>. The simulation runs in <c>LateFrame</c> on
/// game time (it stands still at time scale 0) with or without a window, so <see cref="IsPlaying"/> and
/// <see cref="ParticleCount"/> are the same headless. Drawn as quads sharing one material (additive or alpha
/// particle shaders) built on the CPU each frame and sent with Raylib's <c>UpdateVertexBuffer</c>.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _time;
    private float _emitAccumulator;
    private bool _playing;
    private bool _paused;
    private readonly Random _random = new();
    private readonly List<int> _burstsDone = [];
    private int _cycle;

    /// <summary>Seconds in one cycle, default 5.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends, default true.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Starts playing when enabled, default true.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives: a random value in [StartLifetime, StartLifetimeMax] (max ≤ min means exactly StartLifetime).</summary>
    public float StartLifetime { get; set; } = 5f;

    public float StartLifetimeMax { get; set; }

    /// <summary>Metres per second at birth: random in [StartSpeed, StartSpeedMax] (max ≤ min means exactly StartSpeed).</summary>
    public float StartSpeed { get; set; } = 5f;

    public float StartSpeedMax { get; set; }

    /// <summary>Diameter in metres at birth: random in [StartSize, StartSizeMax] (max ≤ min means exactly StartSize).</summary>
    public float StartSize { get; set; } = 1f;

    public float StartSizeMax { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour at the end of life (linear over the life); white keeps it.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the start size at the end of life, default 1.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Times 9.81 m/s² downwards, default 0.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Velocity lost per second, as a fraction (0 none).</summary>
    public float Drag { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Whether the rate and the bursts emit (Emit(n) always does).</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while playing, default 10.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Half-angle of the emission cone in degrees, default 25.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the emitting disc in metres, default 0.</summary>
    public float ShapeRadius { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Smallest and largest drawn size as a fraction of the screen height (0 and 0.5 by default).</summary>
    public float MinParticleSize { get; set; }

    /// <summary>
    /// Largest drawn size as a fraction of the screen height, default 0.5: a puff close to the camera would
    /// otherwise cover the screen several times over, every layer of it blended.
    /// </summary>
    public float MaxParticleSize { get; set; } = 0.5f;

    /// <summary>Time into the current cycle in seconds.</summary>
    public float Time => _time;

    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Not playing and no particle alive.</summary>
    public bool IsStopped => !_playing && _count == 0;

    /// <summary>Particles alive.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles (a copy).</summary>
    public Particle[] GetParticles() => _particles.AsSpan(0, _count).ToArray();

    /// <summary>Starts (or resumes) emitting; with <paramref name="withChildren"/> also every particle system below.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
            ps.PlayOne();
    }

    /// <summary>Stops emitting; live particles finish their lives (Stop then Clear removes them at once).</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
        {
            ps._playing = false;
            ps._paused = false;
        }
    }

    /// <summary>Freezes emission and motion until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
        {
            if (ps._playing)
                ps._paused = true;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
            ps._count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn();
    }

    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? SceneObject.GetComponentsInChildren<ParticleSystem>(true) : [this];

    private void PlayOne()
    {
        if (_paused)
        {
            _paused = false;
            return;
        }
        if (_playing)
            return;
        _playing = true;
        _time = 0f;
        _cycle = 0;
        _emitAccumulator = 0f;
        _burstsDone.Clear();
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnAwake && !_playing)
            PlayOne();
    }

    protected internal override void LateFrame() => Simulate(Core.Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds (the frame does this; tests may call it).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || _paused)
            return;
        if (_playing)
            Advance(dt);
        var g = new Vector3(0f, -9.81f * GravityModifier, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local)
            g = Transform.InverseTransformDirection(g);
        var keep = 0;
        var damp = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + g * dt) * damp;
            p.Position += p.Velocity * dt;
            _particles[keep++] = p;
        }
        _count = keep;
    }

    private void Advance(float dt)
    {
        if (EmissionEnabled)
        {
            _emitAccumulator += RateOverTime * dt;
            var n = (int)_emitAccumulator;
            _emitAccumulator -= n;
            for (var i = 0; i < n; i++)
                Spawn();
        }
        var t0 = _time;
        _time += dt;
        if (EmissionEnabled)
            FireBursts(t0, _time);
        if (_time >= Duration)
        {
            if (Loop)
            {
                _time -= Duration;
                _cycle++;
                _burstsDone.Clear();
                if (EmissionEnabled)
                    FireBursts(-1e-6f, _time);
            }
            else
            {
                _playing = false;
            }
        }
    }

    private void FireBursts(float from, float to)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (_burstsDone.Contains(b) || burst.Time > to || burst.Time < from && from >= 0f)
                continue;
            if (burst.Cycles > 0 && _cycle >= burst.Cycles && !Loop)
                continue;
            _burstsDone.Add(b);
            Emit(_random.Next(Math.Min(burst.MinCount, burst.MaxCount), Math.Max(burst.MinCount, burst.MaxCount) + 1));
        }
    }

    private float Range(float min, float max) => max > min ? min + (float)_random.NextDouble() * (max - min) : min;

    private void Spawn()
    {
        if (_count >= MaxParticles)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 1)));
        var angle = ShapeAngle * MathF.PI / 180f * MathF.Sqrt((float)_random.NextDouble());
        var around = (float)_random.NextDouble() * 2f * MathF.PI;
        var dir = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Sin(angle) * MathF.Sin(around), MathF.Cos(angle));
        var r = ShapeRadius * MathF.Sqrt((float)_random.NextDouble());
        var pos = new Vector3(MathF.Cos(around) * r, MathF.Sin(around) * r, 0f);
        var vel = dir * Range(StartSpeed, StartSpeedMax);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            pos = Transform.TransformPoint(pos);
            vel = Transform.TransformDirection(vel);
        }
        _particles[_count++] = new Particle
        {
            Position = pos,
            Velocity = vel,
            Lifetime = MathF.Max(Range(StartLifetime, StartLifetimeMax), 1e-4f),
            StartSize = Range(StartSize, StartSizeMax),
            StartColor = StartColor,
            Rotation = (float)_random.NextDouble() * 360f,
        };
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _particles = (Particle[])_particles.Clone();
    }
}
