using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>
/// One recorded object's state at one recorded instant: a pose (world space unless the kind says otherwise)
/// and the one-shot event words that happened since the previous frame.
/// </summary>
public class ObjectFrame
{
    /// <summary>Joins the event words of one frame.</summary>
    public const char EventSeparator = ';';

    /// <summary>Position in metres.</summary>
    public Vector3 Position;

    /// <summary>Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 EulerAngles;

    /// <summary>The event words since the previous frame, joined by ";"; empty when none.</summary>
    public string Events = "";

    /// <summary>
    /// True when <paramref name="word"/> is one of the words in <see cref="Events"/>. Readers use this rather
    /// than comparing the whole text, so two words queued between the same two frames both replay.
    /// </summary>
    public bool HasEvent(string word)
    {
        if (string.IsNullOrEmpty(Events) || string.IsNullOrEmpty(word))
            return false;
        foreach (var part in Events.Split(EventSeparator))
        {
            if (string.Equals(part, word, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
