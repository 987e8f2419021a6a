namespace Vantorix.Engine.Rendering.Backend;

/// <summary>One render of a camera: what it would have drawn, in the order the renderers gave it.</summary>
public sealed record RecordedCamera(Camera Camera, RenderTexture? Target, IReadOnlyList<RecordedDraw> Draws)
{
    public int Triangles => Draws.Sum(d => d.Triangles);
}
