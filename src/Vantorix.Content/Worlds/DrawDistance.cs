using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// How far a world's small things are drawn: every mesh of the parts named in <paramref name="Names"/> (towns, farms,
/// stations, standing trains) is left out beyond <paramref name="Range"/> metres of the main camera, where the haze
/// hides it anyway, so the far view pays only for the land and the big structures (the low detail level draws them
/// from nearer). Put it after those parts.
/// </summary>
/// <param name="Range">Farthest a named part's meshes are drawn, metres.</param>
/// <param name="Names">The objects of the parts it applies to.</param>
public sealed record DrawDistance(float Range, IReadOnlyList<string> Names) : IWorldPart
{
    public void Build(WorldSite site)
    {
        var o = SceneParts.Child(site.Root, "DrawDistance" + ((int)Range).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var near = o.AddComponent<NearDetail>();
        near.Range = site.Reach(Range);
        foreach (var name in Names)
        {
            if (site.Root.FindChild(name) is not { } part)
                continue;
            foreach (var r in part.GetComponentsInChildren<MeshRenderer>(true))
                near.Add(r);
        }
    }
}
