using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A railway along <paramref name="Track"/>, the ground levelled to its line in cuttings and on embankments
/// (<see cref="FlatHalfWidth"/> metres each side, easing back over <see cref="Blend"/>) except where bridges carry
/// it (the track's spans, built by <see cref="Bridge.Carrying"/>). It draws a ballast bed with its sleepers and
/// rails, in pieces of 3 km, each one draw; near the camera the rails stand out in steel and, when
/// <see cref="Electrified"/>, masts carry the contact wire (pieces of 1 km that <see cref="NearDetail"/> shows within
/// <see cref="DetailRange"/>; the "low" scene keeps the rails and leaves the masts out). Where one of
/// <see cref="Roads"/> crosses the line it lays a level crossing with barriers. Trees keep off the line.
/// Heights: the formation (the ground under the ballast) is the line's height; the ballast's top lies
/// <see cref="BallastTop"/> above it and the rails' top <see cref="RailTop"/>.
/// </summary>
/// <param name="Name">Name of the railway's object.</param>
/// <param name="Track">The line, as laid on the world's own ground.</param>
public sealed record Railway(string Name, RailTrack Track) : IWorldPart, IGroundShaper
{
    public const float BallastTop = 0.45f;

    public const float RailTop = 0.65f;

    /// <summary>Height of the contact wire above the rails, metres.</summary>
    public const float WireHeight = 5.6f;

    /// <summary>How far right of the line's middle the masts stand, metres.</summary>
    public const float MastOffset = 3.3f;

    private const float FootDrop = 0.3f;
    private const float PieceLength = 3000f;
    private const float DetailPieceLength = 1000f;
    private const float CurveTolerance = 0.12f;

    // Half the length of the track covered by a crossing's deck and ramps, across the track.
    private const float CrossingReach = 3.7f;

    private List<(float Along, Vector2 RoadDirection, float Width, float Lift)>? _crossings;

    private Railway(Railway original)
    {
        // A changed copy finds its own crossings.
        Name = original.Name;
        Track = original.Track;
        Roads = original.Roads;
        FarRange = original.FarRange;
        FlatHalfWidth = original.FlatHalfWidth;
        Blend = original.Blend;
        Electrified = original.Electrified;
        PoleSpacing = original.PoleSpacing;
        DetailRange = original.DetailRange;
        TreeClearance = original.TreeClearance;
    }

    /// <summary>Roads that cross the line on the level; each crossing gets its deck, barriers and signs.</summary>
    public IReadOnlyList<Road> Roads { get; init; } = [];

    public float FlatHalfWidth { get; init; } = 45f;

    public float Blend { get; init; } = 260f;

    public bool Electrified { get; init; } = true;

    /// <summary>Distance between the masts, metres.</summary>
    public float PoleSpacing { get; init; } = 60f;

    public float DetailRange { get; init; } = 1500f;

    /// <summary>Farthest the track bed itself is drawn, metres (0: always); far off its few pixels only shimmer in the haze.</summary>
    public float FarRange { get; init; }

    /// <summary>No tree stands nearer the line's middle than this, metres.</summary>
    public float TreeClearance { get; init; } = 25f;

    /// <summary>Where the roads cross: metres along the line, the road's direction on the map, its width and its height above the ground.</summary>
    public IReadOnlyList<(float Along, Vector2 RoadDirection, float Width, float Lift)> Crossings => _crossings ??= FindCrossings();

    /// <summary>The top of the rails at <paramref name="along"/> metres, and the line's direction there.</summary>
    public (Vector3 Position, Vector2 Direction) RailAt(float along)
    {
        var (p, d) = Track.At(along);
        return (p + new Vector3(0f, RailTop, 0f), d);
    }

    public void Build(WorldSite site)
    {
        var track = Track;
        var root = SceneParts.Child(site.Root, Name);
        root.Layer = Layers.Ground;
        var material = ArtMaterials.Textured(RailwayTextures.Track, Vector2.One, "Track");
        var keep = Keep();
        var far = FarRange > 0f ? root.AddComponent<NearDetail>() : null;
        if (far is not null)
            far.Range = FarRange;
        var index = 0;
        for (var from = 0f; from < track.Length - 1e-3f; from += PieceLength)
        {
            var to = MathF.Min(track.Length, from + PieceLength);
            var bed = new MeshAccumulator();
            var cuts = track.Cuts(from, to, CurveTolerance, 100f, keep);
            for (var i = 0; i + 1 < cuts.Count; i++)
            {
                if (track.SpanAt((cuts[i] + cuts[i + 1]) * 0.5f) < 0)
                    Bed(bed, cuts[i], cuts[i + 1]);
            }
            foreach (var c in Crossings)
            {
                if (c.Along >= from && c.Along < to)
                    Crossing(site, bed, c);
            }
            if (SceneParts.MeshChild(root, "Track" + (index++).ToString(CultureInfo.InvariantCulture), bed, material) is { } piece)
                far?.Add(piece.GetComponent<MeshRenderer>()!);
        }

        var near = root.AddComponent<NearDetail>();
        near.Range = DetailRange;
        index = 0;
        for (var from = 0f; from < track.Length - 1e-3f; from += DetailPieceLength)
        {
            var to = MathF.Min(track.Length, from + DetailPieceLength);
            var detail = new MeshAccumulator();
            var cuts = track.Cuts(from, to, CurveTolerance, 100f, keep);
            for (var i = 0; i + 1 < cuts.Count; i++)
            {
                var onGround = track.SpanAt((cuts[i] + cuts[i + 1]) * 0.5f) < 0;
                if (onGround)
                    Rails(detail, cuts[i], cuts[i + 1]);
                if (Electrified && !site.LowDetail)
                    Wire(detail, cuts[i], cuts[i + 1]);
            }
            if (Electrified && !site.LowDetail)
            {
                for (var s = MathF.Ceiling(from / PoleSpacing) * PoleSpacing; s < to; s += PoleSpacing)
                {
                    if (track.SpanAt(s) < 0 && !NearCrossing(s))
                        Mast(detail, s);
                }
            }
            if (SceneParts.MeshChild(root, "TrackDetail" + (index++).ToString(CultureInfo.InvariantCulture), detail, material) is { } o)
                near.Add(o.GetComponent<MeshRenderer>()!);
        }
    }

    public float Shape(float height, float x, float z)
    {
        var track = Track;
        if (track.Nearest(x, z, FlatHalfWidth + Blend) is not { } n)
            return height;
        var w = 1f - ArtNoise.SmoothStep(FlatHalfWidth, FlatHalfWidth + Blend, n.Distance);
        var grade = track.HeightAt(n.Along);
        var shaped = height + (grade - height) * w;
        // Under a bridge the valley stays, but a bank that rises above the deck is cut back to it.
        var onGround = OnGround(n.Along);
        var cut = MathF.Min(height, shaped);
        return cut + (shaped - cut) * onGround;
    }

    public bool ClearsTrees(float x, float z, float groundHeight) => Track.Nearest(x, z, TreeClearance) is not null;

    /// <summary>1 where the line lies on the ground, 0 where a bridge carries it, easing over the first and last 60 m of each bridge.</summary>
    private float OnGround(float along)
    {
        const float ramp = 60f;
        var w = 1f;
        foreach (var span in Track.Spans)
        {
            if (along <= span.From || along >= span.To)
                continue;
            var inside = MathF.Min(along - span.From, span.To - along);
            w = MathF.Min(w, 1f - ArtNoise.SmoothStep(0f, ramp, inside));
        }
        return w;
    }

    /// <summary>Distances where a mesh piece must end: the bridges' ends and the crossings' edges.</summary>
    private List<float> Keep()
    {
        var keep = new List<float>();
        foreach (var span in Track.Spans)
        {
            keep.Add(span.From);
            keep.Add(span.To);
        }
        foreach (var c in Crossings)
        {
            var reach = c.Width * 0.5f / MathF.Max(0.3f, Sin(c)) + 1f;
            keep.Add(c.Along - reach);
            keep.Add(c.Along + reach);
        }
        return keep;
    }

    private bool NearCrossing(float along)
    {
        foreach (var c in Crossings)
        {
            if (MathF.Abs(along - c.Along) < c.Width / MathF.Max(0.3f, Sin(c)) + 4f)
                return true;
        }
        return false;
    }

    private float Sin((float Along, Vector2 RoadDirection, float Width, float Lift) c)
    {
        var d = Track.At(c.Along).Direction;
        return MathF.Abs(d.X * c.RoadDirection.Y - d.Y * c.RoadDirection.X);
    }

    private (Vector3 Centre, Vector3 Right, Vector3 Forward) Frame(float along)
    {
        var (p, d) = Track.At(along);
        return (p, new Vector3(d.Y, 0f, -d.X), new Vector3(d.X, 0f, d.Y));
    }

    /// <summary>The ballast bed between two distances: its left shoulder, its top and its right shoulder.</summary>
    private void Bed(MeshAccumulator acc, float a, float b)
    {
        var (pa, ra, _) = Frame(a);
        var (pb, rb, _) = Frame(b);
        const float top = RailwayTextures.TopHalfWidth;
        const float foot = RailwayTextures.FootHalfWidth;
        (float X, float Y, float U)[] profile =
        [
            (-foot, -FootDrop, 0f), (-top, BallastTop, RailwayTextures.TopU(-top)),
            (top, BallastTop, RailwayTextures.TopU(top)), (foot, -FootDrop, RailwayTextures.BedU),
        ];
        var up = Vector3.UnitY;
        for (var k = 0; k + 1 < profile.Length; k++)
        {
            var (x0, y0, u0) = profile[k];
            var (x1, y1, u1) = profile[k + 1];
            var n = Vector3.Normalize(ra * (y0 - y1) + up * (x1 - x0));
            var s = acc.VertexCount;
            acc.AddVertex(pa + ra * x0 + up * y0, n, new Vector2(u0, a / RailwayTextures.RepeatMetres), Color.White);
            acc.AddVertex(pa + ra * x1 + up * y1, n, new Vector2(u1, a / RailwayTextures.RepeatMetres), Color.White);
            acc.AddVertex(pb + rb * x1 + up * y1, n, new Vector2(u1, b / RailwayTextures.RepeatMetres), Color.White);
            acc.AddVertex(pb + rb * x0 + up * y0, n, new Vector2(u0, b / RailwayTextures.RepeatMetres), Color.White);
            acc.Triangle(s, s + 1, s + 2, n);
            acc.Triangle(s, s + 2, s + 3, n);
        }
    }

    /// <summary>The two rails between two distances: each a running surface on a web, in steel.</summary>
    private void Rails(MeshAccumulator acc, float a, float b) => RailPair(acc, Frame(a), Frame(b), a, b, 0f);

    /// <summary>
    /// Two rails from frame <paramref name="fa"/> to <paramref name="fb"/> (formation height in their centres), their
    /// bottoms <paramref name="baseLift"/> metres above the ballast's top; the bridges lay theirs the same way.
    /// </summary>
    internal static void RailPair(MeshAccumulator acc, (Vector3 Centre, Vector3 Right, Vector3 Forward) fa, (Vector3 Centre, Vector3 Right, Vector3 Forward) fb,
        float a, float b, float baseLift)
    {
        const float head = 0.036f;
        var up = Vector3.UnitY;
        var steel = new Color(0.95f, 0.95f, 0.97f);
        var rust = new Color(0.5f, 0.36f, 0.27f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * RailwayTextures.HalfGauge;
            var bottom = BallastTop + 0.04f + baseLift;
            TrackQuad(acc, fa, fb, a, b, (x - head, RailTop), (x + head, RailTop), up, steel);
            TrackQuad(acc, fa, fb, a, b, (x + head, RailTop), (x + head, bottom), fa.Right, rust);
            TrackQuad(acc, fa, fb, a, b, (x - head, bottom), (x - head, RailTop), -fa.Right, rust);
        }
    }

    /// <summary>A strip from cross-section point p to q, carried from frame a to frame b, in the steel band.</summary>
    private static void TrackQuad(MeshAccumulator acc, (Vector3 Centre, Vector3 Right, Vector3 Forward) fa, (Vector3 Centre, Vector3 Right, Vector3 Forward) fb,
        float a, float b, (float X, float Y) p, (float X, float Y) q, Vector3 facing, Color colour)
    {
        var up = Vector3.UnitY;
        var s = acc.VertexCount;
        var va = a / 4f;
        var vb = b / 4f;
        acc.AddVertex(fa.Centre + fa.Right * p.X + up * p.Y, facing, new Vector2(RailwayTextures.SteelU, va), colour);
        acc.AddVertex(fa.Centre + fa.Right * q.X + up * q.Y, facing, new Vector2(RailwayTextures.SteelU, va), colour);
        acc.AddVertex(fb.Centre + fb.Right * q.X + up * q.Y, facing, new Vector2(RailwayTextures.SteelU, vb), colour);
        acc.AddVertex(fb.Centre + fb.Right * p.X + up * p.Y, facing, new Vector2(RailwayTextures.SteelU, vb), colour);
        acc.Triangle(s, s + 1, s + 2, facing);
        acc.Triangle(s, s + 2, s + 3, facing);
    }

    /// <summary>The contact wire between two distances: a thin dark bar over the line's middle.</summary>
    private void Wire(MeshAccumulator acc, float a, float b)
    {
        var fa = Frame(a);
        var fb = Frame(b);
        var colour = new Color(0.22f, 0.2f, 0.18f);
        const float y = RailTop + WireHeight;
        AtlasParts.Strip(acc, fa.Centre + new Vector3(0f, y, 0f), fb.Centre + new Vector3(0f, y, 0f), fa.Right * 0.03f, Vector3.UnitY, colour);
        AtlasParts.Strip(acc, fa.Centre + new Vector3(0f, y - 0.03f, 0f), fb.Centre + new Vector3(0f, y - 0.03f, 0f), Vector3.UnitY * 0.03f, fa.Right, colour);
    }

    /// <summary>A mast beside the line at <paramref name="along"/>: a steel post and the arm over the track that holds the wire.</summary>
    private void Mast(MeshAccumulator acc, float along)
    {
        var (c, right, forward) = Frame(along);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        var steel = new Color(0.5f, 0.53f, 0.52f);
        var foot = c + right * MastOffset;
        const float height = RailTop + WireHeight + 1.6f;
        AtlasParts.Box(acc, foot + new Vector3(0f, height * 0.5f - 0.3f, 0f), new Vector3(0.32f, height + 0.6f, 0.32f), yaw, steel);
        var arm = c + right * (MastOffset * 0.5f - 0.25f) + new Vector3(0f, height - 0.5f, 0f);
        AtlasParts.Box(acc, arm, new Vector3(MastOffset + 0.5f, 0.14f, 0.14f), yaw, steel);
        var brace = c + right * (MastOffset * 0.5f) + new Vector3(0f, RailTop + WireHeight + 0.35f, 0f);
        AtlasParts.Box(acc, brace, new Vector3(MastOffset, 0.1f, 0.1f), yaw, steel);
        AtlasParts.Box(acc, c + new Vector3(0f, RailTop + WireHeight + 0.9f, 0f), new Vector3(0.06f, 1.1f, 0.06f), yaw, steel);
    }

    /// <summary>A level crossing: a deck over the track between the road's edges, ramps up from the road, barriers and signs.</summary>
    private void Crossing(WorldSite site, MeshAccumulator acc, (float Along, Vector2 RoadDirection, float Width, float Lift) c)
    {
        var (centre, right, forward) = Frame(c.Along);
        var dr = new Vector3(c.RoadDirection.X, 0f, c.RoadDirection.Y);
        var across = Vector3.Dot(dr, right);
        if (MathF.Abs(across) < 0.3f)
            return;
        // Going along the road, a step sideways across the track moves this much along it.
        var slant = Vector3.Dot(dr, forward) / across;
        var half = c.Width * 0.5f / MathF.Abs(across) + 0.5f;
        var up = Vector3.UnitY;
        Vector3 At(float x, float along, float y) => centre + right * x + forward * (x * slant + along) + up * y;
        float RoadY(float x)
        {
            var p = At(x, 0f, 0f);
            return site.SurfaceTop(p.X, p.Z) + c.Lift + 0.04f - centre.Y;
        }
        var deck = new Color(0.32f, 0.31f, 0.3f);
        float[] xs = [-CrossingReach, -2.3f, 2.3f, CrossingReach];
        for (var k = 0; k + 1 < xs.Length; k++)
        {
            float x0 = xs[k], x1 = xs[k + 1];
            var y0 = MathF.Abs(x0) > 3f ? RoadY(x0) : RailTop + 0.01f;
            var y1 = MathF.Abs(x1) > 3f ? RoadY(x1) : RailTop + 0.01f;
            var n = Vector3.Normalize(right * (y0 - y1) + up * (x1 - x0));
            AtlasParts.Quad(acc, At(x0, -half, y0), At(x1, -half, y1), At(x1, half, y1), At(x0, half, y0), n, deck);
        }
        // Barriers, booms raised, and the crossbuck signs, on either side of the track at both edges of the road.
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dr.X, dr.Z));
        var white = new Color(0.92f, 0.92f, 0.9f);
        var red = new Color(0.8f, 0.1f, 0.08f);
        var grey = new Color(0.45f, 0.46f, 0.47f);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var edge in new[] { -1f, 1f })
            {
                var roadRight = new Vector3(dr.Z, 0f, -dr.X);
                var baseAt = At(side * 5.5f, 0f, 0f) + roadRight * (edge * (c.Width * 0.5f + 1f));
                var ground = site.SurfaceTop(baseAt.X, baseAt.Z);
                var foot = new Vector3(baseAt.X, ground, baseAt.Z);
                AtlasParts.Box(acc, foot + new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 1.2f, 0.35f), yaw, grey);
                for (var k = 0; k < 4; k++)
                    AtlasParts.Box(acc, foot + new Vector3(0f, 1.5f + k * 1.1f, 0f), new Vector3(0.12f, 1.1f, 0.12f), yaw, k % 2 == 0 ? red : white);
                var sign = foot + roadRight * (edge * 0.8f);
                AtlasParts.Box(acc, sign + new Vector3(0f, 1.4f, 0f), new Vector3(0.1f, 2.8f, 0.1f), yaw, grey);
                foreach (var tilt in new[] { -45f, 45f })
                {
                    var cross = yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
                    AtlasParts.Box(acc, sign + new Vector3(0f, 2.6f, 0f) - dr * (side * 0.08f), new Vector3(1.2f, 0.2f, 0.04f), cross, white);
                }
                AtlasParts.Box(acc, sign + new Vector3(0f, 1.9f, 0f) - dr * (side * 0.1f), new Vector3(0.5f, 0.22f, 0.06f), yaw, red);
            }
        }
    }

    private List<(float Along, Vector2 RoadDirection, float Width, float Lift)> FindCrossings()
    {
        var found = new List<(float, Vector2, float, float)>();
        foreach (var road in Roads)
        {
            var path = road.Path;
            (float Distance, float Along, float Side)? previous = null;
            var previousPoint = Vector2.Zero;
            for (var s = 0f; s <= path.Length; s += 2f)
            {
                var (p, dir) = path.At(s);
                var n = Track.Nearest(p.X, p.Y, 40f);
                if (n is { } now && previous is { } before && now.Side != before.Side && now.Distance + before.Distance < 10f)
                {
                    var along = (now.Along + before.Along) * 0.5f;
                    if (!found.Any(f => MathF.Abs(f.Item1 - along) < 30f) && Track.SpanAt(along) < 0)
                        found.Add((along, Vector2.Normalize(p - previousPoint), road.Width, road.Lift));
                }
                previous = n;
                previousPoint = p;
            }
        }
        return found;
    }
}
