namespace Vantorix.Engine.UI;

/// <summary>Mirroring of a sprite's picture.</summary>
public enum UISpriteFlip
{
    Nothing,
    Horizontally,
    Vertically,
    Both,
}
