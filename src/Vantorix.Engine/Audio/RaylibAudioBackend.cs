using Raylib_cs;
using RlMusic = Raylib_cs.Music;

namespace Vantorix.Engine.Audio;

/// <summary>
/// Plays through the audio device Raylib opened: clips are mixed in code into one output stream (so every source
/// can seek, loop and change pitch), and music files are streamed by Raylib, updated once per frame. Create it with
/// <see cref="Open"/> after <c>Raylib.InitAudioDevice()</c> and install it with <see cref="AudioSystem.UseBackend"/>;
/// the host closes the device itself after the runtime is disposed.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int OutputRate = 48000;
    // Two blocks of 2048 frames (85 ms) keep sound going through frames as slow as 24 a second.
    private const int BlockFrames = 2048;

    private readonly AudioStream _stream;
    private readonly SoftwareMixer _mixer = new(OutputRate);
    private readonly Dictionary<long, StreamVoice> _streams = [];
    private readonly HashSet<long> _live = [];
    private readonly float[] _block = new float[BlockFrames * 2];
    private IReadOnlyList<AudioVoice> _voices = [];
    private bool _disposed;

    private sealed class StreamVoice
    {
        public RlMusic Music;
        public int Generation = -1;
        public bool Started;
        public bool PausedOnDevice;
    }

    private RaylibAudioBackend()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream(OutputRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>A device backend when Raylib's audio device is ready, else the silent one.</summary>
    public static IAudioBackend Open() => Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : new SilentAudioBackend();

    public bool IsSilent => false;

    public void Update(IReadOnlyList<AudioVoice> voices, float realSeconds)
    {
        if (_disposed)
            return;
        _voices = voices;
        _live.Clear();
        foreach (var v in voices)
        {
            _live.Add(v.Id);
            if (v.StreamPath is not null)
                UpdateStream(v);
        }
        _mixer.Sync(voices);
        foreach (var (id, sv) in _streams.Where(p => !_live.Contains(p.Key)).ToArray())
        {
            Raylib.StopMusicStream(sv.Music);
            Raylib.UnloadMusicStream(sv.Music);
            _streams.Remove(id);
        }

        // Raylib double-buffers the stream: refill every half it has finished playing.
        var guard = 0;
        while (Raylib.IsAudioStreamProcessed(_stream) && guard++ < 8)
        {
            _mixer.Mix(_voices, _block);
            fixed (float* p = _block)
                Raylib.UpdateAudioStream(_stream, p, BlockFrames);
        }
    }

    private void UpdateStream(AudioVoice v)
    {
        if (!_streams.TryGetValue(v.Id, out var sv))
        {
            var music = Raylib.LoadMusicStream(v.StreamPath!);
            if (!Raylib.IsMusicValid(music))
                return;
            _streams[v.Id] = sv = new StreamVoice { Music = music };
        }
        var mu = sv.Music;
        mu.Looping = v.Loop;
        sv.Music = mu;
        Raylib.SetMusicVolume(mu, v.Gain);
        Raylib.SetMusicPitch(mu, MathF.Max(v.Pitch, 0.01f));
        // Raylib pans 0 right .. 1 left.
        Raylib.SetMusicPan(mu, 0.5f - v.Pan * 0.5f);
        if (v.State == PlaybackState.Stopped)
        {
            if (sv.Started)
                Raylib.StopMusicStream(mu);
            sv.Started = false;
            sv.Generation = v.Generation;
            return;
        }
        if (!sv.Started)
        {
            Raylib.PlayMusicStream(mu);
            sv.Started = true;
        }
        if (sv.Generation != v.Generation)
        {
            sv.Generation = v.Generation;
            Raylib.SeekMusicStream(mu, (float)v.TimeSeconds);
        }
        if (v.Audible && sv.PausedOnDevice)
        {
            Raylib.ResumeMusicStream(mu);
            sv.PausedOnDevice = false;
        }
        else if (!v.Audible && !sv.PausedOnDevice)
        {
            Raylib.PauseMusicStream(mu);
            sv.PausedOnDevice = true;
        }
        Raylib.UpdateMusicStream(mu);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var sv in _streams.Values)
        {
            Raylib.StopMusicStream(sv.Music);
            Raylib.UnloadMusicStream(sv.Music);
        }
        _streams.Clear();
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
