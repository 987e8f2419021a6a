namespace Vantorix.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's +Z (the sun).</summary>
    Directional,

    /// <summary>Light from the object's position falling off to zero at <see cref="Light.Range"/>.</summary>
    Point,
}
