namespace Vantorix.Engine.Rendering;

/// <summary>A lens-flare look: a glow sprite and ghost sprites along the line through the screen centre.</summary>
public sealed class Flare
{
    public string Name { get; set; } = "Flare";

    /// <summary>The sprite (a soft disc is drawn when null).</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Glow size as a fraction of the screen height.</summary>
    public float Size { get; set; } = 0.35f;

    /// <summary>Ghosts at these positions along the line from the light (0) through the centre (1) and beyond.</summary>
    public float[] Ghosts { get; set; } = [0.6f, 1.3f, 1.8f];
}
