using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A bridge from <paramref name="From"/> to <paramref name="To"/> (the deck's surface at its two ends, metres; it
/// runs straight between them): piers every <see cref="SpanLength"/> metres or so, standing on the ground below,
/// abutments at both ends, and a deck <see cref="Width"/> wide carrying ballast and rails (<see cref="Rails"/>) or a
/// road. A <see cref="BridgeKind.Truss"/> bridge has a steel through-truss over each span, a
/// <see cref="BridgeKind.Girder"/> bridge a deep girder under its deck. The deck with its trusses is the object
/// <paramref name="Name"/>, one box collider round it on the ground layer; the piers and abutments are
/// "{Name}Piers" beside it, so a level that takes the bridge away leaves them standing over the gap. A level scene
/// makes a target of a <see cref="Target"/> bridge: a target tag under it, switched off until a mission switches it
/// on, and a destructible whose wreck is the middle spans fallen into the valley.
/// </summary>
/// <param name="Name">Name of the deck's object and of the target.</param>
public sealed record Bridge(string Name, Vector3 From, Vector3 To) : IWorldPart
{
    public BridgeKind Kind { get; init; } = BridgeKind.Truss;

    public float Width { get; init; } = 6f;

    public float SpanLength { get; init; } = 80f;

    /// <summary>Height of the trusses above the deck, metres.</summary>
    public float TrussHeight { get; init; } = 10f;

    /// <summary>How far away the spans are drawn whole, metres; farther off, their trusses in chords and posts.</summary>
    public float DetailRange { get; init; } = 2000f;

    /// <summary>The deck carries a railway's ballast and rails (the deck's surface is then the line's formation).</summary>
    public bool Rails { get; init; } = true;

    public bool Target { get; init; }

    public int Health { get; init; } = 3500;

    public int Score { get; init; } = 1500;

    /// <summary>The bridge that carries <paramref name="railway"/> over its span number <paramref name="span"/>.</summary>
    public static Bridge Carrying(string name, Railway railway, int span)
    {
        ArgumentNullException.ThrowIfNull(railway);
        var s = railway.Track.Spans[span];
        return new Bridge(name, railway.Track.At(s.From).Position, railway.Track.At(s.To).Position);
    }

    public float Length => Vector2.Distance(new Vector2(From.X, From.Z), new Vector2(To.X, To.Z));

    public int Spans => Math.Max(1, (int)MathF.Round(Length / SpanLength));

    /// <summary>The bridge's heading, degrees from north, clockwise.</summary>
    public float Heading => MathF.Atan2(To.X - From.X, To.Z - From.Z) * 180f / MathF.PI;

    private static readonly Color Steel = new(0.36f, 0.42f, 0.4f);
    private static readonly Color Concrete = new(0.66f, 0.64f, 0.6f);
    private static readonly Color Burnt = new(0.16f, 0.15f, 0.14f);

    public void Build(WorldSite site)
    {
        var yaw = SceneParts.Yaw(Heading);
        var deck = SceneParts.Child(site.Root, Name, From, yaw);
        deck.Layer = Layers.Ground;
        var material = ArtMaterials.Textured(RailwayTextures.Track, Vector2.One, "Bridge");
        var spans = Enumerable.Range(0, Spans).Select(i => SpanMesh(i, far: false)).ToArray();
        var intact = new MeshAccumulator();
        foreach (var m in spans)
            intact.Add(m, Matrix4x4.Identity, Color.White);
        var whole = SceneParts.MeshChild(deck, "Spans", intact, material)!;
        // Farther off the trusses show in their chords and posts alone; the stand-in goes with the spans when they fall.
        var plain = new MeshAccumulator();
        for (var i = 0; i < Spans; i++)
            plain.Add(SpanMesh(i, far: true), Matrix4x4.Identity, Color.White);
        var stand = SceneParts.MeshChild(whole, "Far", plain, material)!;
        var switcher = whole.AddComponent<NearDetail>();
        switcher.Range = site.Reach(DetailRange);
        switcher.Add(whole.GetComponent<MeshRenderer>()!, stand.GetComponent<MeshRenderer>());
        var wreck = new MeshAccumulator();
        for (var i = 0; i < spans.Length; i++)
            wreck.Add(spans[i], Fallen(site, i), new Color(0.55f, 0.5f, 0.46f));
        SceneParts.MeshChild(deck, "Wreck", wreck, material)?.SetActive(false);
        var top = Kind == BridgeKind.Truss ? TrussHeight : 1.5f;
        SceneParts.Box(deck, new Vector3(0f, (top - 2.5f) * 0.5f, Length * 0.5f), new Vector3(Width + 1.5f, top + 2.5f, Length));

        var piers = SceneParts.Child(site.Root, Name + "Piers", From, yaw);
        piers.Layer = Layers.Ground;
        SceneParts.MeshChild(piers, "Piers", Piers(site), material);
    }

    public void BuildForLevel(WorldSite site)
    {
        if (!Target || site.Root.FindChild(Name) is not { } deck)
            return;
        var mark = SceneParts.Child(deck, "Tag", new Vector3(0f, 4f, Length * 0.5f));
        var tag = mark.AddComponent<TargetTag>();
        tag.Name = Name;
        tag.IsEnemy = true;
        tag.IsAcquirable = true;
        tag.Distance = 8000f;
        tag.Enabled = false;
        var e = deck.AddComponent<DestroyableElement>();
        e.ActiveGameObjects = [deck.FindChild("Spans")!];
        e.DestroyedGameObjects = deck.FindChild("Wreck") is { } wreck ? [wreck] : [];
        e.InitialHealth = Health;
        e.Score = Score;
        e.ExplosionName = "BasicExplosion";
        e.ExplosionOffset = Vector3.Transform(new Vector3(0f, 2f, Length * 0.5f), deck.Transform.Rotation);
        e.ExplosionForce = 0f;
    }

    /// <summary>Where the ground lies under a point of the bridge's frame (x across, z along), in that frame's height.</summary>
    private float GroundUnder(WorldSite site, float x, float z)
    {
        var p = TerrainShaping.ToWorld(new Vector2(x, z), new Vector2(From.X, From.Z), Heading);
        return site.SurfaceBottom(p.X, p.Y) - From.Y;
    }

    private float DeckRise(float z) => (To.Y - From.Y) * z / Length;

    /// <summary>
    /// Span <paramref name="i"/> in the deck's frame: slab, ballast and rails or roadway, parapets, and its truss or
    /// girder; the <paramref name="far"/> form without rails, handrails, lane marks and the truss's lighter members.
    /// </summary>
    private Mesh SpanMesh(int i, bool far)
    {
        var acc = new MeshAccumulator();
        var length = Length / Spans;
        float z0 = i * length, z1 = (i + 1) * length;
        var half = Width * 0.5f;
        var rise = (To.Y - From.Y) / Length;
        Vector3 P(float x, float y, float z) => new(x, y + rise * z, z);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan(rise));
        void Box(Vector3 c, Vector3 size, Color colour, Quaternion? r = null) => AtlasParts.Box(acc, c, size, r ?? pitch, colour);

        var slab = Kind == BridgeKind.Truss ? 1.1f : 1.6f;
        Box(P(0f, -slab * 0.5f, (z0 + z1) * 0.5f), new Vector3(Width, slab, length), Kind == BridgeKind.Truss ? Steel : Concrete);
        if (Rails)
        {
            // Ballast in a trough between two low walls, the rails on it, as on the line.
            var bed = RailwayTextures.TopHalfWidth;
            var fa = (P(0f, 0f, z0), Vector3.UnitX, Vector3.UnitZ);
            var fb = (P(0f, 0f, z1), Vector3.UnitX, Vector3.UnitZ);
            var s = acc.VertexCount;
            var n = Vector3.UnitY;
            var y = Railway.BallastTop;
            acc.AddVertex(P(-bed, y, z0), n, new Vector2(RailwayTextures.TopU(-bed), z0 / RailwayTextures.RepeatMetres), Color.White);
            acc.AddVertex(P(bed, y, z0), n, new Vector2(RailwayTextures.TopU(bed), z0 / RailwayTextures.RepeatMetres), Color.White);
            acc.AddVertex(P(bed, y, z1), n, new Vector2(RailwayTextures.TopU(bed), z1 / RailwayTextures.RepeatMetres), Color.White);
            acc.AddVertex(P(-bed, y, z1), n, new Vector2(RailwayTextures.TopU(-bed), z1 / RailwayTextures.RepeatMetres), Color.White);
            acc.Triangle(s, s + 1, s + 2, n);
            acc.Triangle(s, s + 2, s + 3, n);
            foreach (var side in new[] { -1f, 1f })
                Box(P(side * (bed + 0.15f), 0.35f, (z0 + z1) * 0.5f), new Vector3(0.3f, 0.7f, length), Concrete);
            if (!far)
                Railway.RailPair(acc, fa, fb, z0, z1, 0f);
        }
        else
        {
            AtlasParts.Quad(acc, P(-half + 0.6f, 0.02f, z0), P(-half + 0.6f, 0.02f, z1), P(half - 0.6f, 0.02f, z1), P(half - 0.6f, 0.02f, z0), Vector3.UnitY, new Color(0.3f, 0.3f, 0.31f));
            for (var z = z0 + 1f; z < z1 && !far; z += 6f)
                AtlasParts.Quad(acc, P(-0.1f, 0.04f, z), P(-0.1f, 0.04f, z + 3f), P(0.1f, 0.04f, z + 3f), P(0.1f, 0.04f, z), Vector3.UnitY, new Color(0.9f, 0.9f, 0.85f));
        }
        // Parapets with a handrail.
        foreach (var side in new[] { -1f, 1f })
        {
            Box(P(side * (half - 0.15f), 0.5f, (z0 + z1) * 0.5f), new Vector3(0.25f, 1f, length), Kind == BridgeKind.Truss ? Steel : Concrete);
            if (!far)
                Box(P(side * (half - 0.15f), 1.15f, (z0 + z1) * 0.5f), new Vector3(0.08f, 0.08f, length), Steel);
        }
        if (Kind == BridgeKind.Truss)
            Truss(acc, z0, z1, P, far);
        else
            Box(P(0f, -slab - 1.4f, (z0 + z1) * 0.5f), new Vector3(Width * 0.55f, 2.8f, length), Concrete);
        return acc.Build(Name + "Span");
    }

    /// <summary>
    /// A Warren truss with verticals on each side of a span, and cross beams over the top; the <paramref name="far"/>
    /// form leaves out the cross beams and the members' end faces.
    /// </summary>
    private void Truss(MeshAccumulator acc, float z0, float z1, Func<float, float, float, Vector3> p, bool far)
    {
        var panels = Math.Max(4, (int)MathF.Round((z1 - z0) / 10f));
        var step = (z1 - z0) / panels;
        var h = TrussHeight;
        var x = Width * 0.5f + 0.35f;
        const float member = 0.45f;
        void Member(Vector3 a, Vector3 b)
        {
            var d = b - a;
            var length = d.Length();
            var rot = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Normalize(d), MathF.Abs(d.Y) > 0.99f * length ? Vector3.UnitZ : Vector3.UnitY));
            // CreateWorld looks down -z: turn the box's long side onto the member.
            if (far)
                AtlasParts.Beam(acc, (a + b) * 0.5f, new Vector3(member, member, length + member), rot, Steel);
            else
                AtlasParts.Box(acc, (a + b) * 0.5f, new Vector3(member, member, length + member), rot, Steel, closed: true);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var sx = side * x;
            Member(p(sx, -0.3f, z0), p(sx, -0.3f, z1));
            Member(p(sx, h, z0 + step), p(sx, h, z1 - step));
            // End posts lean from the bearings to the first top node.
            Member(p(sx, -0.3f, z0), p(sx, h, z0 + step));
            Member(p(sx, -0.3f, z1), p(sx, h, z1 - step));
            for (var k = 1; k < panels; k++)
            {
                var z = z0 + k * step;
                Member(p(sx, -0.3f, z), p(sx, h, z));
                if (k < panels - 1)
                {
                    var zn = z + step;
                    if (k % 2 == 1)
                        Member(p(sx, h, z), p(sx, -0.3f, zn));
                    else
                        Member(p(sx, -0.3f, z), p(sx, h, zn));
                }
            }
        }
        for (var k = 1; k < panels && !far; k++)
        {
            var z = z0 + k * step;
            Member(p(-x, h, z), p(x, h, z));
        }
        // The portal bracing at each end, where the truss is entered.
        Member(p(-x, h - 1.5f, z0 + step), p(x, h - 1.5f, z0 + step));
        Member(p(-x, h - 1.5f, z1 - step), p(x, h - 1.5f, z1 - step));
    }

    /// <summary>How span <paramref name="i"/> lies in the wreck: the middle ones fallen from their piers into the valley, the end ones sagging.</summary>
    private Matrix4x4 Fallen(WorldSite site, int i)
    {
        var n = Spans;
        var length = Length / n;
        float z0 = i * length, z1 = (i + 1) * length;
        if (n >= 3 && (i == 0 || i == n - 1))
        {
            // The outer spans hang from their abutment, their broken end dropped a few metres.
            var hinge = i == 0 ? new Vector3(0f, 0f, z0) : new Vector3(0f, DeckRise(z1), z1);
            var angle = (i == 0 ? 1f : -1f) * 0.09f;
            return Matrix4x4.CreateTranslation(-hinge) * Matrix4x4.CreateRotationX(angle) * Matrix4x4.CreateTranslation(hinge);
        }
        // Down to the valley floor under its middle, tilted and slewed a little.
        var middle = (z0 + z1) * 0.5f;
        var floor = GroundUnder(site, 0f, middle) - DeckRise(middle) + (Kind == BridgeKind.Truss ? 3f : 4f);
        var tilt = (i % 2 == 0 ? 1f : -1f) * 0.16f;
        var centre = new Vector3(0f, 0f, middle);
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateRotationX(tilt) * Matrix4x4.CreateRotationY(tilt * 0.6f)
            * Matrix4x4.CreateRotationZ(tilt * 0.5f) * Matrix4x4.CreateTranslation(centre + new Vector3(1.5f, floor, 0f));
    }

    /// <summary>The piers between the spans and the abutments at the ends, down into the ground.</summary>
    private MeshAccumulator Piers(WorldSite site)
    {
        var acc = new MeshAccumulator();
        var n = Spans;
        var length = Length / n;
        var slab = Kind == BridgeKind.Truss ? 1.1f : 1.6f;
        var under = Kind == BridgeKind.Truss ? slab : slab + 2.8f;
        for (var k = 0; k <= n; k++)
        {
            var z = k * length;
            var top = DeckRise(z) - under;
            var ground = MathF.Min(GroundUnder(site, -Width * 0.5f, z), GroundUnder(site, Width * 0.5f, z)) - 1.5f;
            var end = k == 0 || k == n;
            if (end)
            {
                // An abutment: a block under the bridge's end, its wing walls holding the bank.
                var depth = MathF.Max(2f, top - ground);
                AtlasParts.Box(acc, new Vector3(0f, top - depth * 0.5f, z + (k == 0 ? -2f : 2f)), new Vector3(Width + 3f, depth, 6f), Quaternion.Identity, Concrete);
                continue;
            }
            var height = top - ground;
            if (height <= 0.5f)
                continue;
            var across = Kind == BridgeKind.Truss ? Width + 2.5f : Width * 0.5f;
            AtlasParts.Box(acc, new Vector3(0f, top - 0.6f, z), new Vector3(across + 1f, 1.2f, 4f), Quaternion.Identity, Concrete);
            AtlasParts.Box(acc, new Vector3(0f, ground + (height - 1.2f) * 0.5f, z), new Vector3(across, height - 1.2f, Kind == BridgeKind.Truss ? 5f : 2.5f), Quaternion.Identity, Concrete);
        }
        return acc;
    }
}
