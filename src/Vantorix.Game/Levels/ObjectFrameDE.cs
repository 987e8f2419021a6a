namespace Vantorix.Game.Levels;

/// <summary>The frame of a destructible object.</summary>
public class ObjectFrameDE : ObjectFrame
{
    public bool Destroyed;
}
