using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A station on <paramref name="Line"/> at <paramref name="Along"/> metres along it: a platform <see cref="Length"/>
/// long on the side <paramref name="Side"/> (1 right of the line, -1 left), its top 0.55 m above the rails, with a
/// canopy over its middle, lamps and name boards, and the station building behind it. The platform is a "street"
/// surface the helicopter may land on; trees keep off the whole station.
/// </summary>
/// <param name="Name">Name of the station's object.</param>
public sealed record RailwayStation(string Name, Railway Line, float Along, float Side = -1f) : IWorldPart
{
    /// <summary>The platform's edge, metres from the line's middle, and its width.</summary>
    public const float EdgeOffset = 1.7f;

    public const float PlatformWidth = 7f;

    /// <summary>Height of the platform's top above the formation, metres.</summary>
    public const float PlatformTop = Railway.RailTop + 0.55f;

    public float Length { get; init; } = 200f;

    /// <summary>Size of the station building (along the line, wall height, across it), metres.</summary>
    public Vector3 BuildingSize { get; init; } = new(34f, 6.5f, 11f);

    public int Variant { get; init; } = 1;

    private static readonly Color PlatformGrey = new(0.7f, 0.69f, 0.66f);
    private static readonly Color Edge = new(0.55f, 0.54f, 0.52f);
    private static readonly Color SafetyLine = new(0.92f, 0.8f, 0.2f);
    private static readonly Color Canopy = new(0.42f, 0.27f, 0.22f);
    private static readonly Color Post = new(0.3f, 0.34f, 0.36f);
    private static readonly Color Board = new(0.1f, 0.25f, 0.55f);

    /// <summary>A point <paramref name="offset"/> metres to the platform's side of the line at <paramref name="along"/>, on the formation.</summary>
    public Vector3 PointAt(float along, float offset)
    {
        var (p, _) = Line.Track.At(along);
        var r = Line.Track.RightAt(along);
        return p + new Vector3(r.X, 0f, r.Y) * (offset * Side);
    }

    /// <summary>The platform's middle, on its top.</summary>
    public Vector3 PlatformCentre => PointAt(Along, EdgeOffset + PlatformWidth * 0.5f) + new Vector3(0f, PlatformTop, 0f);

    public void Build(WorldSite site)
    {
        var station = SceneParts.Child(site.Root, Name);
        station.Layer = Layers.Ground;
        var acc = new MeshAccumulator();
        var track = Line.Track;
        float from = Along - Length * 0.5f, to = Along + Length * 0.5f;
        var cuts = track.Cuts(from, to, 0.08f, 20f);
        const float inner = EdgeOffset;
        const float outer = EdgeOffset + PlatformWidth;
        var up = Vector3.UnitY;
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            float a = cuts[i], b = cuts[i + 1];
            Vector3 P(float along, float offset, float y) => PointAt(along, offset) + up * y;
            var side = Vector3.Normalize(P(a, 1f, 0f) - P(a, 0f, 0f));
            AtlasParts.Quad(acc, P(a, inner + 0.6f, PlatformTop), P(a, outer, PlatformTop), P(b, outer, PlatformTop), P(b, inner + 0.6f, PlatformTop), up, PlatformGrey);
            AtlasParts.Quad(acc, P(a, inner, PlatformTop), P(a, inner + 0.6f, PlatformTop), P(b, inner + 0.6f, PlatformTop), P(b, inner, PlatformTop), up, SafetyLine);
            AtlasParts.Quad(acc, P(a, inner, -0.2f), P(a, inner, PlatformTop), P(b, inner, PlatformTop), P(b, inner, -0.2f), -side, Edge);
            AtlasParts.Quad(acc, P(a, outer, -0.2f), P(a, outer, PlatformTop), P(b, outer, PlatformTop), P(b, outer, -0.2f), side, Edge);
        }
        foreach (var end in new[] { from, to })
        {
            var p0 = PointAt(end, inner);
            var p1 = PointAt(end, outer);
            var n = Vector3.Normalize(PointAt(end + (end == from ? -1f : 1f), inner) - p0);
            AtlasParts.Quad(acc, p0 + up * -0.2f, p0 + up * PlatformTop, p1 + up * PlatformTop, p1 + up * -0.2f, n, Edge);
        }
        var yaw = SceneParts.Yaw(track.HeadingAt(Along));
        // The canopy over the middle of the platform, on a row of posts.
        var canopyHalf = MathF.Min(50f, Length * 0.3f);
        for (var s = Along - canopyHalf; s <= Along + canopyHalf + 0.1f; s += 10f)
        {
            var post = PointAt(s, outer - 2.2f);
            AtlasParts.Box(acc, post + up * (PlatformTop + 2f), new Vector3(0.25f, 4f, 0.25f), SceneParts.Yaw(track.HeadingAt(s)), Post);
        }
        var canopyCuts = track.Cuts(Along - canopyHalf - 4f, Along + canopyHalf + 4f, 0.08f, 20f);
        for (var i = 0; i + 1 < canopyCuts.Count; i++)
        {
            float a = canopyCuts[i], b = canopyCuts[i + 1];
            Vector3 P(float along, float offset, float y) => PointAt(along, offset) + up * y;
            const float y = PlatformTop + 4.1f;
            AtlasParts.Quad(acc, P(a, inner + 0.8f, y - 0.3f), P(a, outer - 0.3f, y + 0.2f), P(b, outer - 0.3f, y + 0.2f), P(b, inner + 0.8f, y - 0.3f), up, Canopy);
            AtlasParts.Quad(acc, P(a, inner + 0.8f, y - 0.45f), P(b, inner + 0.8f, y - 0.45f), P(b, outer - 0.3f, y + 0.05f), P(a, outer - 0.3f, y + 0.05f), -up, Canopy * 0.7f);
        }
        // Lamps along the platform and a name board at each end.
        for (var s = from + 15f; s < to - 10f; s += 25f)
        {
            var lamp = PointAt(s, inner + 1.2f) + up * PlatformTop;
            AtlasParts.Box(acc, lamp + up * 2.2f, new Vector3(0.12f, 4.4f, 0.12f), yaw, Post);
            AtlasParts.Box(acc, lamp + up * 4.45f, new Vector3(0.35f, 0.2f, 0.6f), yaw, new Color(0.95f, 0.93f, 0.8f), closed: true);
        }
        foreach (var end in new[] { from + 6f, to - 6f })
        {
            var board = PointAt(end, inner + 3.5f) + up * PlatformTop;
            foreach (var k in new[] { -1.3f, 1.3f })
                AtlasParts.Box(acc, PointAt(end + k, inner + 3.5f) + up * (PlatformTop + 1.2f), new Vector3(0.1f, 2.4f, 0.1f), yaw, Post);
            AtlasParts.Box(acc, board + up * 2.6f, new Vector3(0.08f, 0.7f, 3.2f), yaw, Board, closed: true);
        }
        SceneParts.MeshChild(station, "Platform", acc, ArtMaterials.Textured(RailwayTextures.Track, Vector2.One, "Station"));

        // The platform's surface, for landings, in pieces along the curve.
        for (var s = from; s < to - 1f; s += 40f)
        {
            var e = MathF.Min(to, s + 40f);
            var mid = PointAt((s + e) * 0.5f, (inner + outer) * 0.5f);
            var o = SceneParts.Child(station, SurfaceNames.Street, mid + up * (PlatformTop - 1f), SceneParts.Yaw(track.HeadingAt((s + e) * 0.5f)));
            SceneParts.Box(o, Vector3.Zero, new Vector3(PlatformWidth, 2f, e - s));
        }

        var meshes = new BuildingMeshes();
        var at = PointAt(Along, outer + BuildingSize.Z * 0.5f + 4f);
        var building = new Building(BuildingKind.House, new Vector2(at.X, at.Z), BuildingSize, track.HeadingAt(Along) + 90f, Variant);
        meshes.Add(building, Buildings.Footing(site, building));
        meshes.Emit(station);
    }

    public bool ClearsTrees(float x, float z, float groundHeight) =>
        Line.Track.Nearest(x, z, 60f) is { } n && MathF.Abs(n.Along - Along) < Length * 0.5f + 30f;
}
