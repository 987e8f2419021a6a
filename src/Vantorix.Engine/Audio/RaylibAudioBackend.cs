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
    private const int BlockFrames = 1024;

    private readonly AudioStream _stream;
    private readonly Dictionary<long, MixVoice> _mix = [];
    private readonly Dictionary<long, StreamVoice> _streams = [];
    private readonly HashSet<long> _live = [];
    private readonly float[] _block = new float[BlockFrames * 2];
    private IReadOnlyList<AudioVoice> _voices = [];
    private bool _disposed;

    private sealed class MixVoice
    {
        public double Position;
        public int Generation = -1;
    }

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
            else if (v.Clip is not null)
                SyncMix(v);
        }
        foreach (var id in _mix.Keys.Where(id => !_live.Contains(id)).ToArray())
            _mix.Remove(id);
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
            MixBlock();
            fixed (float* p = _block)
                Raylib.UpdateAudioStream(_stream, p, BlockFrames);
        }
    }

    private void SyncMix(AudioVoice v)
    {
        if (!_mix.TryGetValue(v.Id, out var m))
            _mix[v.Id] = m = new MixVoice();
        if (m.Generation != v.Generation)
        {
            m.Generation = v.Generation;
            m.Position = v.TimeSeconds * v.Clip!.Frequency;
        }
    }

    private void MixBlock()
    {
        Array.Clear(_block);
        foreach (var v in _voices)
        {
            if (v.Clip is null || v.StreamPath is not null || !v.Audible || v.Gain <= 0f || !_mix.TryGetValue(v.Id, out var m))
                continue;
            var clip = v.Clip;
            var data = clip.Data;
            var ch = clip.Channels;
            var frames = clip.Frames;
            if (frames == 0)
                continue;
            var step = v.Pitch * clip.Frequency / (double)OutputRate;
            var left = v.Gain * MathF.Min(1f, 1f - v.Pan);
            var right = v.Gain * MathF.Min(1f, 1f + v.Pan);
            var pos = m.Position;
            for (var i = 0; i < BlockFrames; i++)
            {
                if (pos >= frames)
                {
                    if (!v.Loop)
                        break;
                    pos %= frames;
                }
                var f0 = (long)pos;
                var f1 = f0 + 1 < frames ? f0 + 1 : (v.Loop ? 0 : f0);
                var frac = (float)(pos - f0);
                var l = data[f0 * ch] + (data[f1 * ch] - data[f0 * ch]) * frac;
                var r = ch > 1 ? data[f0 * ch + 1] + (data[f1 * ch + 1] - data[f0 * ch + 1]) * frac : l;
                _block[i * 2] += l * left;
                _block[i * 2 + 1] += r * right;
                pos += step;
            }
            m.Position = pos;
        }
        for (var i = 0; i < _block.Length; i++)
            _block[i] = Math.Clamp(_block[i], -1f, 1f);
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
        _mix.Clear();
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
