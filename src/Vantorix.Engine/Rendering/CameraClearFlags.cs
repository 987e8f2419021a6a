namespace Vantorix.Engine.Rendering;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Draws the sky (<see cref="RenderSettings.Skybox"/>, else the background colour) behind everything.</summary>
    Skybox,

    /// <summary>Clears colour to <see cref="Camera.BackgroundColor"/> and depth.</summary>
    SolidColor,

    /// <summary>Keeps the colour, clears depth (cockpit over world).</summary>
    Depth,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
