using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A river: ribbons of water laid on the valley floor along <paramref name="Path"/>, one per reach (a lake or a
/// dam breaks a river into reaches), on the water layer and tagged "Water". Trees keep <see cref="TreeClearance"/>
/// metres from its line.
/// </summary>
public sealed record River(string Name, Polyline Path, IReadOnlyList<RiverReach> Reaches) : IWorldPart
{
    public Color Colour { get; init; } = new(0.08f, 0.2f, 0.2f);

    public float TreeClearance { get; init; } = 250f;

    public void Build(WorldSite site)
    {
        var acc = new MeshAccumulator();
        foreach (var reach in Reaches)
            Ribbon(site, acc, reach);
        var river = SceneParts.Child(site.Root, Name);
        river.Layer = Layers.Water;
        river.Tag = Tags.Water;
        SceneParts.Show(river, acc.Build(Name), ArtMaterials.Water(Colour, Name));
    }

    public bool ClearsTrees(float x, float z, float groundHeight) => !(Path.Nearest(x, z).Distance > TreeClearance);

    private void Ribbon(WorldSite site, MeshAccumulator acc, RiverReach reach)
    {
        const float step = 40f;
        var previous = -1;
        for (var s = reach.From; s <= reach.To; s += step)
        {
            var (c, dir) = Path.At(s);
            var side = new Vector2(dir.Y, -dir.X);
            var w = reach.StartWidth + (reach.EndWidth - reach.StartWidth) * (s - reach.From) / (reach.To - reach.From);
            var l = c - side * w * 0.5f;
            var r = c + side * w * 0.5f;
            // Lie on the highest of the three ground heights under the section, so no bank pokes through.
            var y = MathF.Max(site.GroundHeight(c.X, c.Y), MathF.Max(site.GroundHeight(l.X, l.Y), site.GroundHeight(r.X, r.Y))) + 0.8f;
            if (y < reach.StopBelow)
                break;
            var start = acc.VertexCount;
            acc.AddVertex(new Vector3(l.X, y, l.Y), Vector3.UnitY, new Vector2(l.X, l.Y) / 40f, Color.White);
            acc.AddVertex(new Vector3(r.X, y, r.Y), Vector3.UnitY, new Vector2(r.X, r.Y) / 40f, Color.White);
            if (previous >= 0)
            {
                acc.Triangle(previous, start, start + 1, Vector3.UnitY);
                acc.Triangle(previous, start + 1, previous + 1, Vector3.UnitY);
            }
            previous = start;
        }
    }
}

/// <summary>
/// A stretch of a river from <paramref name="From"/> to <paramref name="To"/> metres along its path, widening from
/// <paramref name="StartWidth"/> to <paramref name="EndWidth"/>; it ends early where the water would lie below
/// <paramref name="StopBelow"/> (where it meets a lake or the sea).
/// </summary>
public readonly record struct RiverReach(float From, float To, float StartWidth, float EndWidth, float StopBelow);
