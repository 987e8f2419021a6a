using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A drop zone ("REL"): a square of yellow and black hazard paint at <paramref name="Position"/>, on a deck or on the
/// ground, where soldiers are set down from the hover and loads lowered on the rope. A level scene gives it the smoke
/// marker that the drop steps light.
/// </summary>
/// <param name="Name">Object name, which the steps look up.</param>
/// <param name="Position">The middle of the zone on its surface, metres.</param>
public sealed record ReleaseMark(string Name, Vector3 Position) : IWorldPart
{
    /// <summary>Side of the painted square, metres.</summary>
    public float Size { get; init; } = 12f;

    /// <summary>The square's turn, degrees.</summary>
    public float Heading { get; init; }

    public void Build(WorldSite site)
    {
        var mark = SceneParts.Child(site.Root, Name, Position, Heading == 0f ? null : SceneParts.Yaw(Heading));
        var paint = new MeshAccumulator();
        var h = Size * 0.5f;
        const float y = 0.06f;
        var yellow = new Color(0.95f, 0.78f, 0.1f);
        var black = new Color(0.1f, 0.1f, 0.1f);
        paint.FlatRect(new Vector2(-h, -h), new Vector2(h, h), y, black);
        // A yellow border and a cross, so it reads from the air.
        paint.FlatRect(new Vector2(-h, -h), new Vector2(h, -h + 1f), y + 0.02f, yellow);
        paint.FlatRect(new Vector2(-h, h - 1f), new Vector2(h, h), y + 0.02f, yellow);
        paint.FlatRect(new Vector2(-h, -h), new Vector2(-h + 1f, h), y + 0.02f, yellow);
        paint.FlatRect(new Vector2(h - 1f, -h), new Vector2(h, h), y + 0.02f, yellow);
        paint.FlatRect(new Vector2(-0.6f, -h + 2f), new Vector2(0.6f, h - 2f), y + 0.03f, yellow);
        paint.FlatRect(new Vector2(-h + 2f, -0.6f), new Vector2(h - 2f, 0.6f), y + 0.03f, yellow);
        SceneParts.MeshChild(mark, "Paint", paint, ArtMaterials.VertexColored("Drop Zone Paint"));
    }

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(Name) is not { } mark)
            return;
        var smoke = mark.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.StartColor = new Color(0.95f, 0.85f, 0.2f, 0.7f);
        smoke.StartSpeed = 3f;
        smoke.RateOverTime = 15f;
    }
}
