using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Shared;

public sealed partial class Master
{
    internal const string DefaultAircraft = "SH60B";
    internal const string DefaultScenario = "Hydroelectric";
    internal const string DefaultPilotName = "pilot";

    // Names with the maker's name are kept for the maker's own pilots.
    private const string ReservedPilotWord = "QUELVO";

    /// <summary>The pause flag; a change raises <see cref="PausedChanged"/> synchronously, in subscription order.</summary>
    public static bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
                return;
            paused = value;
            EventHandler? handlers;
            lock (PausedGate)
                handlers = _pausedChanged;
            handlers?.Invoke(null, EventArgs.Empty);
        }
    }

    /// <summary>Sound on or off; a change sets the master and interface volumes and stores "SoundOn".</summary>
    public static bool SoundOn
    {
        get => soundOn;
        set
        {
            if (soundOn == value)
                return;
            soundOn = value;
            ApplySound();
            Settings.SetInt("SoundOn", value ? 1 : 0);
        }
    }

    /// <summary>
    /// Sets the master audio volume (every sound and the music; the interface toolkit makes no sounds of its
    /// own) to full with sound on, to silence with it off. The program calls it when its engine starts, since the
    /// stored switch may be read before there is an audio layer to set.
    /// </summary>
    public static void ApplySound()
    {
        if (Runtime.HasCurrent)
            AudioListener.Volume = soundOn ? 1f : 0f;
    }

    /// <summary>Music on or off; always stored as "MusicEnabled" ("1" or empty) and applied.</summary>
    public static bool MusicEnabled
    {
        get => musicEnabled;
        set
        {
            musicEnabled = value;
            SetMusicVolume();
            Settings.SetString("MusicEnabled", value ? "1" : "");
        }
    }

    /// <summary>Music volume 0..1; a change is stored as "MusicVolume" and applied.</summary>
    public static float MusicVolume
    {
        get => musicVolume;
        set
        {
            if (musicVolume == value)
                return;
            musicVolume = value;
            Settings.SetFloat("MusicVolume", value);
            SetMusicVolume();
        }
    }

    /// <summary>The preferred view: 0 chase, 1 cockpit, 2 cockpit camera; a change is stored as "CameraView".</summary>
    public static int CameraView
    {
        get => cameraView;
        set
        {
            if (cameraView == value)
                return;
            cameraView = value;
            Settings.SetInt("CameraView", value);
        }
    }

    /// <summary>Tilt sensitivity; a change is stored as "Sensitivity".</summary>
    public static float Sensitivity
    {
        get => sensitivity;
        set
        {
            if (sensitivity == value)
                return;
            sensitivity = value;
            Settings.SetFloat("Sensitivity", value);
        }
    }

    /// <summary>
    /// The pilot name, stored as "PilotName". Empty becomes "pilot"; a name containing the reserved word,
    /// in any case, is refused and nothing changes.
    /// </summary>
    public static string Username
    {
        get => username;
        set
        {
            if (value == username)
                return;
            if (string.IsNullOrEmpty(value))
                value = DefaultPilotName;
            if (value.ToUpperInvariant().Contains(ReservedPilotWord, StringComparison.Ordinal))
                return;
            username = value;
            Settings.SetString("PilotName", value);
        }
    }

    /// <summary>Address of the remote-control server; a change is stored as "ServerIP".</summary>
    public static string ServerIP
    {
        get => serverip;
        set
        {
            if (serverip == value)
                return;
            serverip = value;
            Settings.SetString("ServerIP", value);
        }
    }

    /// <summary>A tablet-sized screen: at least 5 inches wide, or 1024 pixels when the density is unknown.</summary>
    public static bool IsTablet => IsTabletScreen(Device.ScreenWidth, Device.Dpi);

    internal static bool IsTabletScreen(float widthPixels, float dotsPerInch) =>
        dotsPerInch != 0f ? widthPixels / dotsPerInch >= 5.0f : widthPixels >= 1024f;

    /// <summary>Applies the music volume to the "MenuMusic" object's audio source, when there is one.</summary>
    public static void SetMusicVolume()
    {
        // Without a running engine there is no scene, so no music object either.
        var music = Runtime.HasCurrent ? SceneObject.Find(ObjectNames.MenuMusic) : null;
        // The music player sits above this floor, so it hears the change as a message.
        music?.SendMessage(MessageNames.ApplyVolume);
    }

    /// <summary>Clears the sound flag and silences the master volume without storing anything.</summary>
    public static void SetSoundOff()
    {
        soundOn = false;
        ApplySound();
    }
}
