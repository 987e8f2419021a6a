/*
 * Follows Master's sound switch to the listener's volume and to the settings store. Master is
 * static, so it is reset onto an empty in-memory store before and after each test to keep a stored
 * switch from reaching the next one.
 */
using Vantorix.Engine.Audio;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

/// <summary>The settings' sound switch is heard: it sets the master volume of every sound and the music.</summary>
public sealed class SoundSwitchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SoundSwitchTests() => Master.ResetForTests(new MemorySettingsStore());

    public void Dispose()
    {
        _host.Dispose();
        Master.ResetForTests(new MemorySettingsStore());
    }

    [Fact]
    public void SwitchingSoundOffAndOn_SilencesAndRestoresTheMasterVolume_AndStoresIt()
    {
        Master.SoundOn = false;
        Assert.Equal(0f, AudioListener.Volume);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Settings.GetInt("SoundOn", -1));

        Master.SoundOn = true;
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1, Settings.GetInt("SoundOn", -1));
    }

    [Fact]
    public void SetSoundOff_Silences_WithoutStoring()
    {
        Master.SetSoundOff();

        Assert.Equal(0f, AudioListener.Volume);
        Assert.False(Master.SoundOn);
        Assert.False(Settings.HasKey("SoundOn"));
    }

    [Fact]
    public void AStoredSilence_ReadBeforeTheEngineStarts_IsAppliedOnceItDoes()
    {
        // Stops the engine so that the stored switch is read without one. The new host then starts
        // at full volume, and only ApplySound brings the silence. Dispose later disposes this host
        // a second time, which it must tolerate.
        _host.Dispose();
        var store = new MemorySettingsStore();
        store.SetInt("SoundOn", 0);
        Master.ResetForTests(store);
        Assert.False(Master.SoundOn);
        using var host = new HeadlessHost();
        Assert.Equal(1f, AudioListener.Volume);

        Master.ApplySound();

        Assert.Equal(0f, AudioListener.Volume);
    }
}
