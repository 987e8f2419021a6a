/*
 * Switches the sound source in Init and completes on its first Update, so the level passes
 * straight through it.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Starts a music clip (or, with none, the radio's background loop) and completes at once.</summary>
public class LevelStep_PlayMusic : LevelStep
{
    public LevelStep_PlayMusic(string clip) => AudioClipName = clip;

    /// <summary>
    /// Maps an empty name to null, so callers have one value to test for no clip.
    /// </summary>
    public override string? MusicClip => string.IsNullOrEmpty(AudioClipName) ? null : AudioClipName;

    public override void Init()
    {
        base.Init();
        var front = LevelFrontEnd.Current;
        if (string.IsNullOrEmpty(AudioClipName))
        {
            front.MusicStop();
            front.RadioSetBackground(true, 0f);
        }
        else
        {
            // The radio background is turned off before the clip starts, so the two do not play
            // together.
            front.RadioSetBackground(false, 0f);
            front.MusicPlayClip(AudioClipName);
        }
    }

    public override void Update() => Complete(false, false);
}
