using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>The state of one finger or mouse button while it is down. Positions in pixels, origin bottom left.</summary>
public sealed class UITouch
{
    internal UITouch(int id, Vector2 position)
    {
        Id = id;
        Position = position;
        StartPosition = position;
    }

    /// <summary>Finger id (0 and up), or -1, -2, -3 for the left, right and middle mouse buttons.</summary>
    public int Id { get; }

    /// <summary>Where it is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vector2 StartPosition { get; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Movement since the press.</summary>
    public Vector2 TotalDelta => Position - StartPosition;

    /// <summary>The object that took the press (gets the drag, release and click), or null.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer now, or null.</summary>
    public SceneObject? Current { get; internal set; }

    /// <summary>The movement passed the drag threshold.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>A mouse button rather than a finger.</summary>
    public bool IsMouse => Id < 0;
}
