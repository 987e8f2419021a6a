namespace Vantorix.Engine.Rendering;

/// <summary>Shadow mode of a light; kept for the game's quality code (no shadow maps are drawn).</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
