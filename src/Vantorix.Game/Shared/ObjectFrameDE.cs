namespace Vantorix.Game.Shared;

/// <summary>The frame of a destructible object.</summary>
public class ObjectFrameDE : ObjectFrame
{
    public bool Destroyed;
}
