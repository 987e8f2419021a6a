/*
 * Tallies the replayed frames that carry "fire" or "explosion"; a frame with both raises both
 * counts, and a frame applied twice is counted twice, because nothing remembers earlier frames.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Replay;

/// <summary>A recorded object that counts the event words its playback finds.</summary>
internal sealed class WordCounter : ReplayObject
{
    public int Fires { get; private set; }

    public int Explosions { get; private set; }

    public static WordCounter Create() => new SceneObject("WordCounter").AddComponent<WordCounter>();

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        base.SetReplayFrame(Frame);
        if (Frame.HasEvent("fire"))
            Fires++;
        if (Frame.HasEvent("explosion"))
            Explosions++;
    }
}
