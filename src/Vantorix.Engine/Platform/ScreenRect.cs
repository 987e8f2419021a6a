namespace Vantorix.Engine.Platform;

/// <summary>A rectangle on the screen in pixels, origin at the bottom left, Y up.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>Right edge (X + Width).</summary>
    public float Right => X + Width;

    /// <summary>Top edge (Y + Height).</summary>
    public float Top => Y + Height;
}
