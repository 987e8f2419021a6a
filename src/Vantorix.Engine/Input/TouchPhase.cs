namespace Vantorix.Engine.Input;

/// <summary>Where a finger is in its life: it goes Began, then Moved or Stationary each frame, then Ended or Canceled for one frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
