namespace Vantorix.Engine.Rendering.Backend;

/// <summary>One <see cref="Graphics.Blit"/>.</summary>
public readonly record struct RecordedBlit(Texture Source, RenderTexture? Destination, Material? Material);
