using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Draws the named parts of a world only while the main camera is within <paramref name="Range"/> metres of each of
/// their meshes (<see cref="NearDetail"/>): a village or a road far across the map, hidden in the haze, costs no draw.
/// List it after the parts it names.
/// </summary>
/// <param name="Range">How far from its box a mesh of the parts is still drawn, metres.</param>
/// <param name="Names">The parts' object names under the world's root.</param>
public sealed record NearOnly(float Range, IReadOnlyList<string> Names) : IWorldPart
{
    public void Build(WorldSite site)
    {
        var near = site.Root.AddComponent<NearDetail>();
        near.Range = Range;
        foreach (var name in Names)
        {
            if (site.Root.FindChild(name) is not { } part)
                throw new InvalidOperationException($"{nameof(NearOnly)}: the world has no part \"{name}\" to draw only near.");
            foreach (var r in part.GetComponentsInChildren<MeshRenderer>())
                near.Add(r);
        }
    }
}
