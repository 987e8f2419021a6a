namespace Vantorix.Engine.Input;

/// <summary>Mouse buttons by the numbers game code passes to <see cref="Input.GetMouseButton(int)"/>.</summary>
public static class MouseButton
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Middle = 2;

    /// <summary>How many buttons are tracked.</summary>
    public const int Count = 3;
}
