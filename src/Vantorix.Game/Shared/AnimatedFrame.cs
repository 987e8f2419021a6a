namespace Vantorix.Game.Shared;

/// <summary>The frame of an animated figure.</summary>
public class AnimatedFrame : ObjectFrame
{
    public bool Visible = true;

    /// <summary>The clip playing, or empty.</summary>
    public string CurrentAnimation = "";
}
