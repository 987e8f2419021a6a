namespace Vantorix.Game.Levels;

/// <summary>
/// The level that records its flight for the replay and plays it back. Recording and playback come with
/// the replay work; until then its physics step is the level's own, so every recordable kind plays.
/// </summary>
public class Level_Replay : Level
{
    /// <summary>Minimum level time between two recorded frames, seconds.</summary>
    protected float frameSpan = 0.0334f;

    /// <summary>The recording, oldest first, at most 2700 frames.</summary>
    protected List<ReplayFrame> replayFrames = [];

    /// <summary>Number of recorded frames.</summary>
    public int ReplayFrameCount => replayFrames.Count;

    protected override void PhysicsStep()
    {
        // Recording joins here, before the level's own test, once the replay recorder exists.
        base.PhysicsStep();
    }
}
