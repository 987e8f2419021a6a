using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A flare on its own object: seen from a camera, a glow sprite and ghosts are drawn additively over the frame
/// where the object (or, on a directional light's object, the light's source in the sky) appears on screen.
/// Raylib backing: screen-space quads with additive blending after the scene; no occlusion test.
/// </summary>
public sealed class LensFlare : Component
{
    public Flare? Flare { get; set; } = new();

    /// <summary>Multiplies the sprite's size and strength, default 1.</summary>
    public float Brightness { get; set; } = 1f;

    public Color Color { get; set; } = new(1f, 0.95f, 0.8f);

    /// <summary>Units of full fade per second when the source goes in or out of view (stored; flares switch at once).</summary>
    public float FadeSpeed { get; set; } = 3f;

    protected internal override void OnEnabled() => RenderSystem.Current.Flares.Add(this);

    protected internal override void OnDisabled() => RenderSystem.CurrentOrNull?.Flares.Remove(this);
}
