/*
 * Checks how terrain, trees, projected shadows and the opaque draw order are worked out, without
 * reading any drawn picture. The terrain tests build height maps from formulas, cut them into
 * TerrainChunks and compare the meshes with the full grid, whose height DrawnHeight works out
 * separately; tests that go through Terrain.Collect read the DrawItems it puts in a list. The last
 * three classes call static members of GpuRenderer and Graphics with made-up boxes and rectangles,
 * and need no host. Heights and alpha maps are indexed [z, x], while Point and GetHeight take x
 * first.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

/// <summary>
/// With 129 samples over 4000 m a cell is 31.25 m wide and a chunk of 32 cells is 1000 m; many of
/// the expected numbers below follow from these.
/// </summary>
public sealed class TerrainDrawingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A 129-sample map (4×4 chunks) of rolling hills with some sharp bumps, <paramref name="size"/> metres across.</summary>
    private static TerrainData Hills(float size = 4000f, float height = 600f, bool flat = false)
    {
        var d = new TerrainData(129, new Vector3(size, height, size));
        var h = new float[129, 129];
        // The fixed seed gives the same bumps on each call, so two maps made with the same
        // arguments are equal.
        var rng = new Random(7);
        for (var z = 0; z < 129; z++)
        {
            // Heights are fractions of the map's height: rolling ground lies between 0.2 and 0.85,
            // which is 120 to 510 m at 600 m, and flat ground at 180 m.
            for (var x = 0; x < 129; x++)
                h[z, x] = flat ? 0.3f : 0.5f + 0.3f * MathF.Sin(x * 0.21f) * MathF.Cos(z * 0.17f) + 0.05f * (float)rng.NextDouble();
        }
        d.SetHeights(h);
        return d;
    }

    private static Camera CameraAt(Vector3 position, Vector3 lookAt)
    {
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt);
        return cam;
    }

    private static Terrain TerrainOf(TerrainData d)
    {
        var t = new SceneObject("Terrain").AddComponent<Terrain>();
        t.TerrainData = d;
        return t;
    }

    /// <summary>
    /// 129-sample maps (4×4 chunks), 4 km across and 600 m high: rolling hills with random bumps, and without; gentle
    /// swells with one sample 200 m up in the far chunk; a sharp ridge across the map; flat terraces with cliffs between.
    /// </summary>
    private static TerrainData Fixture(string kind)
    {
        if (kind == "hills")
            return Hills();
        var d = new TerrainData(129, new Vector3(4000f, 600f, 4000f));
        var h = new float[129, 129];
        for (var z = 0; z < 129; z++)
        {
            for (var x = 0; x < 129; x++)
            {
                // The ridge rises from 0.1 to 0.7 along the line x = 0.7z + 20 and falls away
                // within 6 samples on either side. The last case serves the terraces, and a
                // misspelt name too: the ground steps up 60 m every 24 samples in x and 30 m every
                // 40 in z.
                h[z, x] = kind switch
                {
                    "needle" => 0.2f + 0.02f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.07f),
                    "rolling" => 0.5f + 0.3f * MathF.Sin(x * 0.21f) * MathF.Cos(z * 0.17f),
                    "ridge" => 0.1f + 0.6f * MathF.Max(0f, 1f - MathF.Abs(x - z * 0.7f - 20f) / 6f),
                    _ => 0.1f + 0.1f * (int)(x / 24f) + 0.05f * (int)(z / 40f),
                };
            }
        }
        // Sample x 105, z 110 lies in the last chunk, which starts at sample 96 both ways.
        if (kind == "needle")
            h[110, 105] += 200f / 600f;
        d.SetHeights(h);
        return d;
    }

    public static TheoryData<string> Fixtures => new() { "hills", "rolling", "needle", "ridge", "terraces" };

    [Fact]
    public void Chunks_are_full_near_the_camera_coarser_far_away_and_coarsest_where_the_ground_is_flat()
    {
        var rough = new TerrainChunks(Hills());
        var flat = new TerrainChunks(Hills(flat: true));
        var c = rough.Chunks[0];
        // A picture 720 pixels high over a 60 degree view gives about 687.5 pixels per radian, so
        // one metre of height seen from 137.5 m away covers 5 pixels, the figure passed last to
        // ChooseLevel.
        var pixelsPerRadian = 720f / (60f * MathF.PI / 180f);
        var above = c.Bounds.Center + new Vector3(0f, c.Bounds.Extents.Y + 20f, 0f);
        Assert.Equal(16, rough.Chunks.Length);
        // Only 20 m over the chunk's top, rough ground needs level 0, the full grid; higher levels
        // are coarser.
        Assert.Equal(0, TerrainChunks.ChooseLevel(c, above, pixelsPerRadian, 5f));
        Assert.Equal(c.Levels - 1, TerrainChunks.ChooseLevel(c, above + new Vector3(0f, 0f, 2_000_000f), pixelsPerRadian, 5f));
        var f = flat.Chunks[0];
        // Even from one metre over its middle, flat ground is drawn at its coarsest, since two
        // triangles already match it.
        Assert.Equal(f.Levels - 1, TerrainChunks.ChooseLevel(f, f.Bounds.Center + Vector3.UnitY, pixelsPerRadian, 5f));
        // Two triangles and a skirt of two on each side.
        Assert.Equal(2 + 4 * 2, flat.MeshOf(f, f.Levels - 1).Triangles.Length / 3);
        // Fewer triangles at each level.
        var counts = Enumerable.Range(0, c.Levels).Select(l => rough.MeshOf(c, l).Triangles.Length).ToArray();
        // Pairs each level with the next, so two neighbouring levels with equal counts fail too.
        Assert.True(counts.Length > 3 && counts.Zip(counts.Skip(1)).All(p => p.First > p.Second), string.Join(", ", counts));
    }

    [Fact]
    public void A_lone_peak_does_not_hold_a_far_chunk_at_full_detail_and_stays_in_its_outline()
    {
        var d = Fixture("needle");
        var chunks = new TerrainChunks(d);
        // Chunks are stored row by row, so 3 * PerSide + 3 is the corner chunk that holds the
        // peak.
        var far = chunks.Chunks[3 * chunks.PerSide + 3];
        var pixelsPerRadian = 720f / (60f * MathF.PI / 180f);
        // From the opposite corner of the map, 50 m up: the peak's chunk is 3 km and more away.
        var eye = new Vector3(100f, d.Size.Y * 0.2f + 50f, 100f);
        var level = TerrainChunks.ChooseLevel(far, eye, pixelsPerRadian, 5f);
        var full = chunks.MeshOf(far, 0).Triangles.Length;
        var drawn = chunks.MeshOf(far, level);
        // Multiplying by 8 keeps the test in whole numbers: what is drawn must have less than an
        // eighth of the full grid's triangles.
        Assert.True(drawn.Triangles.Length * 8 < full, $"level {level}: {drawn.Triangles.Length / 3} triangles of {full / 3}");
        var peak = chunks.Point(105, 110);
        // The comparison is exact: the sample itself must be a vertex, because a coarse triangle
        // passing near the tip would change the outline.
        Assert.Contains(drawn.Vertices, v => v == peak);
        // The peak costs a fan of triangles round it over what the same ground without it is drawn with.
        var smooth = d.GetHeights();
        // Takes off what Fixture added, leaving the swells alone; the meshes to compare with then
        // come from a new TerrainChunks.
        smooth[110, 105] -= 200f / 600f;
        d.SetHeights(smooth);
        var without = new TerrainChunks(d);
        var plain = without.Chunks[3 * chunks.PerSide + 3];
        var plainDrawn = without.MeshOf(plain, TerrainChunks.ChooseLevel(plain, eye, pixelsPerRadian, 5f));
        Assert.InRange(drawn.Triangles.Length / 3, plainDrawn.Triangles.Length / 3, plainDrawn.Triangles.Length / 3 + 128);
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_level_covers_its_chunk_once_and_stays_within_its_error_of_the_full_grid(string kind)
    {
        var d = Fixture(kind);
        var chunks = new TerrainChunks(d);
        var cell = d.Size.X / 128f;
        foreach (var c in chunks.Chunks)
        {
            for (var l = 0; l < c.Levels; l++)
            {
                var m = chunks.MeshOf(c, l);
                // Samples and cell middles, in half cells from the chunk's corner.
                var covered = new int[2 * c.CellsZ + 1, 2 * c.CellsX + 1];
                var area = 0.0;
                for (var k = 0; k < m.Triangles.Length; k += 3)
                {
                    Vector3 a = m.Vertices[m.Triangles[k]], b = m.Vertices[m.Triangles[k + 1]], e = m.Vertices[m.Triangles[k + 2]];
                    // Twice the triangle's signed area seen in the XZ plane. Ground triangles must
                    // give a negative value, as the corners (0,0), (0,1), (1,0) do with -1;
                    // upright skirt walls give about zero and are left out.
                    var cross = (b.X - a.X) * (e.Z - a.Z) - (b.Z - a.Z) * (e.X - a.X);
                    if (MathF.Abs(cross) < 1e-3f)
                        continue; // the skirt's walls
                    Assert.True(cross < 0f, $"{kind} chunk {c.X0},{c.Z0} level {l}: a triangle wound the other way");
                    area += -cross / 2.0;
                    for (var pz = 0; pz <= 2 * c.CellsZ; pz++)
                    {
                        for (var px = 0; px <= 2 * c.CellsX; px++)
                        {
                            // Both even is a height sample and both odd is a cell's middle; mixed
                            // pairs are the middles of cell sides and are skipped.
                            if ((px & 1) != (pz & 1))
                                continue;
                            float x = (c.X0 + px / 2f) * cell, z = (c.Z0 + pz / 2f) * cell;
                            // Barycentric weights of the point in the triangle: they sum to 1, and
                            // one below zero means that the point is outside. The small slack lets
                            // a point on a shared side count for both triangles.
                            var det = (b.Z - e.Z) * (a.X - e.X) + (e.X - b.X) * (a.Z - e.Z);
                            var wa = ((b.Z - e.Z) * (x - e.X) + (e.X - b.X) * (z - e.Z)) / det;
                            var wb = ((e.Z - a.Z) * (x - e.X) + (a.X - e.X) * (z - e.Z)) / det;
                            var wc = 1f - wa - wb;
                            if (wa < -1e-4f || wb < -1e-4f || wc < -1e-4f)
                                continue;
                            covered[pz, px]++;
                            var y = wa * a.Y + wb * b.Y + wc * e.Y;
                            Assert.True(MathF.Abs(y - DrawnHeight(d, x, z)) <= c.Error[l] + 1e-2f,
                                $"{kind} chunk {c.X0},{c.Z0} level {l} at {x},{z}: {y} drawn, {DrawnHeight(d, x, z)} in full, error {c.Error[l]}");
                        }
                    }
                }
                // For 32 cells of 31.25 m a side this is 1,000,000 square metres. An overlap would
                // make the sum too large and a gap too small; the hole check below is there for
                // the case where the two cancel out.
                Assert.Equal(c.CellsX * c.CellsZ * (double)cell * cell, area, 0);
                for (var pz = 1; pz < 2 * c.CellsZ; pz += 2)
                {
                    // A middle on a side shared by two triangles is counted twice, so the test
                    // asks for at least one.
                    for (var px = 1; px < 2 * c.CellsX; px += 2)
                        Assert.True(covered[pz, px] >= 1, $"{kind} chunk {c.X0},{c.Z0} level {l}: a hole at cell {px / 2},{pz / 2}");
                }
            }
        }
    }

    /// <summary>Every chunk and every quarter of one, down to the smallest.</summary>
    private static List<TerrainChunks.Chunk> Pieces(TerrainChunks chunks)
    {
        var all = new List<TerrainChunks.Chunk>();
        // Adds a piece before its parts, and null Parts end the recursion. The list therefore
        // holds pieces that overlap, which lets a caller pair a whole chunk with a neighbour's
        // quarter.
        void Add(TerrainChunks.Chunk c)
        {
            all.Add(c);
            foreach (var p in c.Parts ?? [])
                Add(p);
        }
        foreach (var c in chunks.Chunks)
            Add(c);
        return all;
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Skirts_reach_below_the_neighbours_edge_whatever_pieces_and_levels_meet_so_no_crack_opens(string kind)
    {
        var d = Fixture(kind);
        var chunks = new TerrainChunks(d);
        var cell = d.Size.X / 128f;
        var pieces = Pieces(chunks);
        // Along the line x (or z) = line, a mesh's ground edge (its highest vertex at each place) and its skirt's foot (its lowest).
        var edges = new Dictionary<(TerrainChunks.Chunk, int, bool, int), List<(float At, float Top, float Foot)>>();
        // Reads a mesh's border once and keeps it, since the same border meets many neighbours and
        // levels. Vertices within 1 cm of the line are grouped by their exact place along it, so a
        // skirt's foot is paired with its top only if the two share that coordinate.
        List<(float At, float Top, float Foot)> Edge(TerrainChunks.Chunk c, int level, bool alongZ, int line)
        {
            if (edges.TryGetValue((c, level, alongZ, line), out var e))
                return e;
            var m = chunks.MeshOf(c, level);
            e = m.Vertices.Where(v => MathF.Abs((alongZ ? v.X : v.Z) - line * cell) < 1e-2f).GroupBy(v => alongZ ? v.Z : v.X)
                .Select(g => (At: g.Key, Top: g.Max(v => v.Y), Foot: g.Min(v => v.Y))).OrderBy(p => p.At).ToList();
            edges[(c, level, alongZ, line)] = e;
            return e;
        }
        static (float Top, float Foot) At(List<(float At, float Top, float Foot)> e, float at)
        {
            // Finds the stretch between two border vertices that holds the place and blends along
            // it: with vertices at 0 and 125 m, 31.25 m gives t = 0.25. The clamp makes a match at
            // the first vertex use the first stretch, and needs a border of at least two vertices.
            var i = Math.Clamp(e.FindIndex(p => p.At >= at - 1e-2f), 1, e.Count - 1);
            var (p, q) = (e[i - 1], e[i]);
            var t = (at - p.At) / (q.At - p.At);
            return (p.Top + (q.Top - p.Top) * t, p.Foot + (q.Foot - p.Foot) * t);
        }
        var met = 0;
        foreach (var alongZ in new[] { true, false })
        {
            foreach (var a in pieces)
            {
                // b lies beyond a's east (or north) side and shares some of it.
                foreach (var b in pieces)
                {
                    // With alongZ the border runs along Z at x = line, otherwise along X at z =
                    // line. A bordering pair comes up once, with a on the low side.
                    int line = alongZ ? a.X0 + a.CellsX : a.Z0 + a.CellsZ;
                    if ((alongZ ? b.X0 : b.Z0) != line)
                        continue;
                    int from = Math.Max(alongZ ? a.Z0 : a.X0, alongZ ? b.Z0 : b.X0);
                    int to = Math.Min(alongZ ? a.Z0 + a.CellsZ : a.X0 + a.CellsX, alongZ ? b.Z0 + b.CellsZ : b.X0 + b.CellsX);
                    // Pieces that touch only at a corner have from equal to to, and share no
                    // border.
                    if (to <= from)
                        continue;
                    met++;
                    for (var la = 0; la < a.Levels; la++)
                    {
                        for (var lb = 0; lb < b.Levels; lb++)
                        {
                            List<(float, float, float)> ea = Edge(a, la, alongZ, line), eb = Edge(b, lb, alongZ, line);
                            for (var s = from; s <= to; s++)
                            {
                                var (ta, fa) = At(ea, s * cell);
                                var (tb, fb) = At(eb, s * cell);
                                // The skirt of the higher edge has to hang down to the lower edge:
                                // with edges at 100 and 97 m, the first mesh's foot must be at 97
                                // m or less, give or take a millimetre. The lower mesh's own skirt
                                // does not matter there.
                                Assert.True(ta >= tb ? fa <= tb + 1e-3f : fb <= ta + 1e-3f,
                                    $"{kind}: pieces {a.X0},{a.Z0}+{a.CellsX} / {b.X0},{b.Z0}+{b.CellsX} at levels {la}/{lb}, sample {s}: edges {ta} / {tb}, skirt feet {fa} / {fb}");
                            }
                        }
                    }
                }
            }
        }
        // Whole chunks alone give 24 borders in a 4 × 4 map, 12 each way, so a larger count shows
        // that smaller pieces were paired too.
        Assert.True(met > 2 * 12, $"{met} borders");
    }

    [Fact]
    public void Only_the_ground_beside_a_low_camera_is_drawn_at_full_detail_and_what_is_drawn_covers_the_map_once()
    {
        var chunks = new TerrainChunks(Fixture("needle"));
        var pixelsPerRadian = 720f / (60f * MathF.PI / 180f);
        // 10 m over a sample in the middle of chunk (1, 1), among swells that rise above it.
        var eye = chunks.Point(40, 44) + new Vector3(0f, 10f, 0f);
        // Fills Drawn with the pieces picked for this eye and sets their Current level, which the
        // checks below read.
        chunks.Select(eye, pixelsPerRadian, 5f);
        var drawn = chunks.Drawn;
        var area = drawn.Sum(c => (double)c.CellsX * c.CellsZ);
        // Areas are in cells, 128 × 128 = 16,384. The full sum and the lack of overlap checked
        // next together mean that the map is covered once.
        Assert.Equal(128.0 * 128.0, area);
        for (var i = 0; i < drawn.Count; i++)
        {
            for (var j = i + 1; j < drawn.Count; j++)
            {
                TerrainChunks.Chunk a = drawn[i], b = drawn[j];
                // The ranges are half open, so pieces that share just a border do not count as
                // overlapping.
                Assert.False(a.X0 < b.X0 + b.CellsX && b.X0 < a.X0 + a.CellsX && a.Z0 < b.Z0 + b.CellsZ && b.Z0 < a.Z0 + a.CellsZ, "pieces overlap");
            }
        }
        var under = Assert.Single(drawn, c => c.X0 <= 40 && 40 < c.X0 + c.CellsX && c.Z0 <= 44 && 44 < c.Z0 + c.CellsZ);
        Assert.Equal(TerrainChunks.PartCells, under.CellsX);
        Assert.Equal(0, under.Current);
        // What the whole chunk would cost at full detail, against what its pieces cost now.
        var whole = chunks.Chunks[1 * chunks.PerSide + 1];
        var pieces = drawn.Where(c => c.X0 >= whole.X0 && c.X0 < whole.X0 + whole.CellsX && c.Z0 >= whole.Z0 && c.Z0 < whole.Z0 + whole.CellsZ).ToList();
        // A split puts four pieces in place of one, so the count goes 1, 4, 7, 10, 13, 16, and 7,
        // 10 or 13 pass. More than 4 means that a quarter was itself split.
        Assert.True(pieces.Count is > 4 and < 16, $"{pieces.Count} pieces");
        var now = pieces.Sum(c => chunks.MeshOf(c, c.Current).Triangles.Length);
        Assert.True(now * 2 < chunks.MeshOf(whole, 0).Triangles.Length, $"{now / 3} triangles in pieces, {chunks.MeshOf(whole, 0).Triangles.Length / 3} whole");
        // Far chunks stay whole, and an orthographic view takes whole chunks at full detail.
        Assert.Contains(chunks.Chunks[15], drawn);
        // Select changes what Drawn holds, so the checks on the first choice have to come before
        // this call.
        chunks.Select(eye, 0f, 5f);
        Assert.Equal(chunks.Chunks, chunks.Drawn);
        Assert.All(chunks.Drawn, c => Assert.Equal(0, c.Current));
    }

    [Fact]
    public void The_weights_and_the_far_colour_are_painted_from_the_alpha_map_and_held_by_no_texture()
    {
        var d = Hills();
        var grass = Texture2D.Painted("Grass", 4, 4, (_, row) => row.Fill(new Color(0.2f, 0.6f, 0.2f)));
        d.Layers = [new TerrainLayer { Diffuse = grass }, new TerrainLayer { Diffuse = null, Tint = new Color(0.5f, 0.5f, 0.5f) }];
        var a = new float[64, 64, 2];
        for (var z = 0; z < 64; z++)
        {
            for (var x = 0; x < 64; x++)
            {
                // The two weights sum to 1 everywhere: at x = 21 they are 1/3 and 2/3, whatever
                // the row.
                a[z, x, 0] = x / 63f;
                a[z, x, 1] = (63 - x) / 63f;
            }
        }
        var made = 0;
        // The weights are given as a function, and the counter tells how often it is called. It
        // returns a clone because the function itself holds a; handing out that array would keep
        // it alive and fail the collection check below.
        d.SetAlphamaps(() =>
        {
            made++;
            return (float[,,])a.Clone();
        });
        var terrain = TerrainOf(d);
        var items = new List<DrawItem>();
        terrain.Collect(CameraAt(new Vector3(2000f, 900f, 0f), new Vector3(2000f, 300f, 4000f)), items);

        // From the map's edge the camera sees ground both near and far, so the list holds items
        // with each of the two shaders.
        var near = items.First(i => i.Material.Shader.Name == "Terrain").Material;
        var control = Assert.IsType<Texture2D>(near.GetTexture("_Control"));
        var basemap = Assert.IsType<Texture2D>(items.First(i => i.Material.Shader.Name == "Terrain/Basemap").Material.MainTexture);
        Assert.False(control.HoldsPixels);
        Assert.False(basemap.HoldsPixels);
        // The first layer's weight is in red and the second's in green; the pixel can be read
        // although the texture holds none.
        Assert.Equal(new Color(21f / 63f, 42f / 63f, 0f, 0f), control.GetPixel(21, 5));
        var far = basemap.GetPixel(21, 5);
        // The far colour is the layers' colours mixed by weight: red is 0.2 / 3 + 0.5 × 2 / 3 =
        // 0.4. A layer without a Diffuse texture gives its Tint alone.
        Assert.Equal(0.2f * 21f / 63f + 0.5f * 42f / 63f, far.R, 5);
        Assert.Equal(0.6f * 21f / 63f + 0.5f * 42f / 63f, far.G, 5);
        Assert.False(grass.HoldsPixels);
        // Made on demand, once for both textures painted in the same moment, and held by neither.
        Assert.InRange(made, 1, 3);
        var weak = WeaklyHeldWeights(d);
        GC.Collect();
        Assert.False(weak.IsAlive);
        // With the array collected, this read needs the weights made again, and must still find
        // the right ones at x = 10.
        Assert.Equal(new Color(10f / 63f, 53f / 63f, 0f, 0f), control.GetPixel(10, 60));
    }

    /// <summary>
    /// Reads the weights in a frame of its own. Were it inlined, a leftover reference in the test's
    /// frame could keep the array alive through GC.Collect.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference WeaklyHeldWeights(TerrainData d) => new(d.AlphamapsNoCopy);

    [Fact]
    public void A_shadow_projector_paints_a_few_triangles_of_the_ground_under_it_and_no_tree()
    {
        var d = Hills();
        d.TreePrototypes = [new TreePrototype(MeshBuilder.Box(Vector3.One), new Material(Shader.Get("Diffuse")))];
        // Tree positions are fractions of the map's size, so a step of 0.001 is 4 m.
        for (var i = 0; i < 50; i++)
            d.TreeInstances.Add(new TreeInstance(new Vector3(0.5f + i * 0.001f, 0f, 0.5f), 0));
        var terrain = TerrainOf(d);
        var spot = new Vector3(2010f, 0f, 1990f);
        spot.Y = terrain.SampleHeight(spot);
        var cam = CameraAt(spot + new Vector3(0f, 10f, -30f), spot);
        var drawn = new List<DrawItem>();
        // These items are not looked at. The call comes first so that the ground is picked for a
        // camera close to the spot, which the height check on the decal counts on.
        terrain.Collect(cam, drawn);

        var projector = new SceneObject("Blob").AddComponent<Projector>();
        projector.Orthographic = true;
        projector.OrthographicSize = 5f;
        projector.FarClipPlane = 300f;
        projector.Material = new Material(Shader.Get("Projector/Multiply"));
        projector.Transform.Position = spot + new Vector3(0f, 50f, 0f);
        // A quarter turn of pitch points the projector's +Z straight down, from 50 m above the
        // ground and with a reach of 300 m.
        projector.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        var painted = new List<DrawItem>();
        terrain.CollectProjected(projector, projector.ViewProjectionMatrix, painted);

        var decal = Assert.Single(painted).Mesh;
        // The square from x 2005 to 2015 and z 1985 to 1995 falls inside one triangle of cell (64,
        // 63), so two triangles are enough to paint it. A decal made of the whole chunk's grid
        // would go far over 16.
        Assert.InRange(decal.Triangles.Length / 3, 2, 16);
        // Cut to the 10 m square under the projector, and lying on the drawn ground (this spot is at full detail).
        Assert.All(decal.Vertices, v =>
        {
            Assert.InRange(v.X, spot.X - 5.01f, spot.X + 5.01f);
            Assert.InRange(v.Z, spot.Z - 5.01f, spot.Z + 5.01f);
            Assert.Equal(DrawnHeight(d, v.X, v.Z) + TerrainChunks.DecalLift, v.Y, 2);
        });
    }

    /// <summary>The full-detail ground's height: each cell's two triangles, split along the diagonal from its (0, 0) corner.</summary>
    private static float DrawnHeight(TerrainData d, float x, float z)
    {
        var cell = d.Size.X / (d.HeightmapResolution - 1);
        int gx = (int)(x / cell), gz = (int)(z / cell);
        float fx = x / cell - gx, fz = z / cell - gz;
        // On the map's far side gx is 128 and fx is 0: the sample past the edge gets no weight,
        // but GetHeight is still asked for it and has to accept the index.
        float h00 = d.GetHeight(gx, gz), h10 = d.GetHeight(gx + 1, gz), h01 = d.GetHeight(gx, gz + 1), h11 = d.GetHeight(gx + 1, gz + 1);
        // One triangle has the corners h00, h01, h11 and the other h00, h10, h11. With fx 0.25 and
        // fz 0.75 the first is used, and the height is 0.25 h00 + 0.5 h01 + 0.25 h11.
        var h = fz >= fx ? h00 + fx * (h11 - h01) + fz * (h01 - h00) : h00 + fx * (h10 - h00) + fz * (h11 - h10);
        return h * d.Size.Y;
    }

    private static TerrainData Wood(out int trees)
    {
        // 1200 m square, flat, a tree every 30 m.
        var d = new TerrainData(33, new Vector3(1200f, 100f, 1200f));
        d.TreePrototypes = [new TreePrototype(MeshBuilder.Box(new Vector3(2f, 8f, 2f)), new Material(Shader.Get("Diffuse")))];
        // Going from 15 m to 1185 m gives 40 trees each way, 1600 in all.
        for (var z = 15f; z < 1200f; z += 30f)
        {
            for (var x = 15f; x < 1200f; x += 30f)
                d.TreeInstances.Add(new TreeInstance(new Vector3(x / 1200f, 0f, z / 1200f), 0));
        }
        trees = d.TreeInstances.Count;
        return d;
    }

    /// <summary>
    /// With 1000 the 100 m distance limits the full meshes. With 12 the count does, and the near
    /// circle has to shrink so that the other trees show as billboards.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(12)]
    public void Each_tree_within_the_tree_distance_is_drawn_once_as_a_mesh_near_the_camera_or_else_as_a_billboard(int maxFull)
    {
        var d = Wood(out var total);
        var terrain = TerrainOf(d);
        terrain.TreeBillboardDistance = 100f;
        terrain.TreeMaximumFullLODCount = maxFull;
        terrain.TreeDistance = 450f;
        var eye = new Vector3(610f, 20f, 590f);
        var cam = CameraAt(eye, new Vector3(610f, 0f, 900f));
        var items = new List<DrawItem>();
        terrain.Collect(cam, items);

        var boxVerts = d.TreePrototypes[0].Mesh.VertexCount;
        // Near trees are merged into meshes named Trees, so their vertices divided by those of one
        // box give the number of trees.
        var full = items.Where(i => i.Mesh.Name == "Trees").Sum(i => i.Mesh.VertexCount) / boxVerts;
        var cells = items.Where(i => i.Mesh.Name == "TreeBillboards").ToList();
        // X and Y hold the circle's centre as world x and z, Z its radius and W the tree distance.
        var near = cells[0].Material.GetVector("_TreeNear");
        // The shader's rule: a billboard shows outside the near circle and within the tree distance.
        var billboards = cells.SelectMany(c => c.Mesh.Vertices.Where((_, k) => k % 4 == 0))
            .Count(foot => Vector2.Distance(new Vector2(foot.X, foot.Z), new Vector2(near.X, near.Y)) >= near.Z && Vector3.Distance(foot, eye) <= near.W);
        // Counts trees on all sides of the eye, in view or not.
        var within = d.TreeInstances.Count(t => Vector3.Distance(new Vector3(t.Position.X * 1200f, 0f, t.Position.Z * 1200f), eye) <= 450f);

        // At one tree per 900 square metres a 100 m circle holds about 35, which is under the
        // limit of 40.
        Assert.InRange(full, 1, Math.Min(maxFull, 40));
        Assert.InRange(within - full - billboards, -2, 2); // trees at the very distance may fall either side of the 3D test
        Assert.True(billboards > 100);
        Assert.True(cells.Count <= 4, $"{cells.Count} billboard cells");
        Assert.True(total > within);
    }

    [Fact]
    public void The_near_trees_are_made_again_only_when_the_camera_has_moved_away()
    {
        var terrain = TerrainOf(Wood(out _));
        terrain.TreeBillboardDistance = 100f;
        var cam = CameraAt(new Vector3(600f, 20f, 600f), new Vector3(600f, 0f, 900f));
        Mesh NearMesh()
        {
            var items = new List<DrawItem>();
            terrain.Collect(cam, items);
            return items.First(i => i.Mesh.Name == "Trees").Mesh;
        }
        var first = NearMesh();
        cam.Transform.Position += new Vector3(3f, 0f, 0f);
        // Object identity is what counts: after 3 m the same mesh must come back, and after 43 m
        // in all a new one.
        Assert.Same(first, NearMesh());
        cam.Transform.Position += new Vector3(40f, 0f, 0f);
        Assert.NotSame(first, NearMesh());
    }
}

/// <summary>
/// Compares the keys that OpaqueOrder gives for pairs of boxes; the lower key draws first, so that
/// it can hide what comes later.
/// </summary>
public sealed class OpaqueOrderTests
{
    private static readonly Vector3 Eye = new(0f, 30f, 0f);

    // The camera hovers 30 m over a 3 km chunk of ground; a runway lies on it 40 m ahead, a house stands 140 m off,
    // a hangar 900 m off behind a hill, and the hill's chunk begins 500 m ahead.
    private static readonly Bounds GroundUnder = Bounds.FromMinMax(new Vector3(-1500f, -20f, -1500f), new Vector3(1500f, 10f, 1500f));
    private static readonly Bounds Hill = Bounds.FromMinMax(new Vector3(-1500f, 0f, 500f), new Vector3(1500f, 300f, 3500f));
    private static readonly Bounds Runway = Bounds.FromMinMax(new Vector3(-20f, 0f, 40f), new Vector3(20f, 0.2f, 1000f));
    private static readonly Bounds House = Bounds.FromMinMax(new Vector3(100f, 0f, 100f), new Vector3(110f, 8f, 110f));
    private static readonly Bounds Hangar = Bounds.FromMinMax(new Vector3(-30f, 300f, 900f), new Vector3(30f, 320f, 960f));

    /// <summary>
    /// By nearest point alone the ground, 20 m from the eye, would go before the runway at about 50
    /// m and the house at about 150 m, so the first two rows rule that order out. The hill begins
    /// 500 m off and the hangar is about 940 m away.
    /// </summary>
    public static TheoryData<string, string> DrawnBefore => new()
    {
        // What stands on the near ground hides it: the ground's pixels under them are never shaded.
        { "runway", "ground under" },
        { "house", "ground under" },
        // Far off, the hill in front still goes first, so what it hides is never shaded.
        { "hill", "hangar" },
        { "ground under", "hill" },
    };

    [Theory]
    [MemberData(nameof(DrawnBefore))]
    public void Near_things_hide_the_ground_and_hills_hide_far_things(string first, string second) =>
        Assert.True(Order(first) < Order(second), $"{first} ({Order(first)}) should draw before {second} ({Order(second)})");

    /// <summary>
    /// Turns a name from the rows into its box and ground flag, so that a failure can be read by
    /// name. An unknown name throws instead of giving a key.
    /// </summary>
    private static float Order(string name) => name switch
    {
        "ground under" => Vantorix.Engine.Rendering.Backend.GpuRenderer.OpaqueOrder(GroundUnder, ground: true, Eye),
        "hill" => Vantorix.Engine.Rendering.Backend.GpuRenderer.OpaqueOrder(Hill, ground: true, Eye),
        "runway" => Vantorix.Engine.Rendering.Backend.GpuRenderer.OpaqueOrder(Runway, ground: false, Eye),
        "house" => Vantorix.Engine.Rendering.Backend.GpuRenderer.OpaqueOrder(House, ground: false, Eye),
        "hangar" => Vantorix.Engine.Rendering.Backend.GpuRenderer.OpaqueOrder(Hangar, ground: false, Eye),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}

/// <summary>
/// The water surfaces are flat boxes, whose minimum and maximum height are both the water level,
/// each paired with its draw queue. A surface counts only where its box reaches in x and z.
/// </summary>
public sealed class GroundUnderWaterTests
{
    private static readonly Bounds Sea = Bounds.FromMinMax(new Vector3(-50000f, 0f, -50000f), new Vector3(50000f, 0f, 50000f));
    private static readonly Bounds Lake = Bounds.FromMinMax(new Vector3(1000f, 120f, 1000f), new Vector3(2000f, 120f, 2000f));

    /// <summary>
    /// The lake bed's top at 110 m is above the sea's 0 but below the lake's 120, and its square
    /// from 1200 to 1700 lies within the lake's 1000 to 2000. The 2002 expected is one past the
    /// water's queue.
    /// </summary>
    [Theory]
    // sea bed: wholly under the sea, so after it
    [InlineData(-3000f, -80f, -1f, 2002)]
    // a coast: part of it stands above the water, so it goes first and hides the sea behind it
    [InlineData(-3000f, -80f, 40f, 2000)]
    // a lake bed, under the lake and inside its shores
    [InlineData(1200f, 90f, 110f, 2002)]
    public void Ground_wholly_under_a_water_surface_draws_after_it(float x, float minY, float maxY, int queue)
    {
        var ground = Bounds.FromMinMax(new Vector3(x, minY, x), new Vector3(x + 500f, maxY, x + 500f));
        List<(Bounds, int)> surfaces = [(Sea, 2001), (Lake, 2001)];
        Assert.Equal(queue, Vantorix.Engine.Rendering.Backend.GpuRenderer.QueueOfGround(ground, 2000, surfaces));
    }

    /// <summary>
    /// The camera is at 300 m in all rows, so the place and the ground's height decide. At 1500 the
    /// ground at 100 m is above the sea but below the lake's 120; at 2500 the lake does not reach,
    /// and 130 m is above the sea.
    /// </summary>
    [Theory]
    // out at sea, the sea bed far below
    [InlineData(-8000f, -200f, true)]
    // over an island: land under the camera
    [InlineData(-8000f, 35f, false)]
    // over the lake, whose bed is under its level
    [InlineData(1500f, 100f, true)]
    // beside the lake, on ground higher than the sea
    [InlineData(2500f, 130f, false)]
    public void The_camera_is_over_water_where_the_ground_under_it_lies_below_a_water_surface(float x, float ground, bool over)
    {
        List<(Bounds, int)> surfaces = [(Sea, 2001), (Lake, 2001)];
        Assert.Equal(over, Vantorix.Engine.Rendering.Backend.GpuRenderer.OverWater(new Vector3(x, 300f, x), ground, surfaces));
    }

    [Fact]
    public void Ground_beside_a_lake_but_below_its_level_keeps_its_queue()
    {
        // Lower than the lake's surface, but not under it: nothing covers it.
        var ground = Bounds.FromMinMax(new Vector3(2500f, 50f, 2500f), new Vector3(3000f, 100f, 3000f));
        // By height alone this ground would count as under the lake, 100 against 120, but it
        // starts at 2500 and the lake ends at 2000.
        List<(Bounds, int)> surfaces = [(Lake, 2001)];
        Assert.Equal(2000, Vantorix.Engine.Rendering.Backend.GpuRenderer.QueueOfGround(ground, 2000, surfaces));
    }
}

public sealed class SceneScaleTests
{
    /// <summary>
    /// The inset's right edge stays on the picture's: 1000 + 280 = 1280 becomes 500 + 140 = 640.
    /// For the sliver, a corner at 1.5 comes out as 2, and the width of 0.5 is raised to 1.
    /// </summary>
    [Theory]
    // window rectangle (x, y, w, h) at half size -> picture rectangle
    [InlineData(0, 0, 1280, 720, 0, 0, 640, 360)]
    // an inset in the top right corner keeps to the picture's edge
    [InlineData(1000, 500, 280, 220, 500, 250, 140, 110)]
    // a sliver never vanishes
    [InlineData(3, 3, 1, 1, 2, 2, 1, 1)]
    public void A_camera_rectangle_lands_on_the_same_part_of_the_smaller_picture(int x, int y, int w, int h, int px, int py, int pw, int ph) =>
        Assert.Equal((px, py, pw, ph), Vantorix.Engine.Rendering.Backend.GpuRenderer.ScaledRect(x, y, w, h, 0.5f, 0.5f));

    /// <summary>
    /// NaN fails every ordered comparison, so a plain clamp would let it through; here it has to
    /// come out as full scale.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.01f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void The_scale_stays_between_a_quarter_and_full(float asked, float kept)
    {
        var before = Graphics.SceneScale;
        // SceneScale is static, so the old value is put back even when the assertion fails;
        // otherwise later tests in the process would run at another scale.
        try
        {
            Graphics.SceneScale = asked;
            Assert.Equal(kept, Graphics.SceneScale);
        }
        finally
        {
            Graphics.SceneScale = before;
        }
    }
}
