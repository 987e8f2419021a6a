using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

/// <summary>One recorded instant: the frame each recorded object returned, keyed by its scene object.</summary>
public class ReplayFrame
{
    /// <summary>Holds exactly the objects that were registered when the frame was taken.</summary>
    public Dictionary<SceneObject, ObjectFrame> ObjectFrames = [];
}
