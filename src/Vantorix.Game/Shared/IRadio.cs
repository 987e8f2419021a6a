namespace Vantorix.Game.Shared;

/// <summary>The cockpit radio as the level's front end drives it.</summary>
public interface IRadio
{
    /// <summary>True while the background chatter plays.</summary>
    bool BackgroundPlaying { get; }

    /// <summary>Plays the voice clip "Audio/{clip}", pausing the chatter.</summary>
    void AddAudioMessage(string clip);

    /// <summary>Plays one of the acknowledgements.</summary>
    void AddAudioOkMessage();

    /// <summary>Lets the chatter play, or stops it, after <paramref name="delaySeconds"/>.</summary>
    void SetBackgroundRadio(bool on, float delaySeconds);

    void Pause();

    void Stop();
}
