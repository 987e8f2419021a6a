namespace Vantorix.Content.Worlds;

/// <summary>The physics layers a world's things lie on.</summary>
public static class WorldLayers
{
    /// <summary>Ground: terrain, paving, pads, buildings; the altitude, start-pose and camera rays see it.</summary>
    public const int Ground = Layers.Ground;

    /// <summary>Water surfaces: the altitude ray sees them, the water reflections leave them out.</summary>
    public const int Water = Layers.Water;
}
