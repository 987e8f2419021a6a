/*
 * Checks what UISystem leaves out before drawing and which picture a widget is drawn from. The
 * first tests pass hand-made quads to ShownTriangles and compare the indices it keeps. The later
 * ones build real widgets and read the list from BuildDrawList, looking at clipped sprites, a
 * label longer than its panel, and plain white sprites that need no atlas.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UIDrawCullingTests
{
    /// <summary>
    /// Position and size, so it covers x 100 to 300 and y 100 to 200; the quad cases are placed
    /// against these edges.
    /// </summary>
    private static readonly UIRectangle Visible = new(100f, 100f, 200f, 100f);

    /// <summary>
    /// Each quad adds four vertices and six indices, so the nth quad, counted from 0, starts at
    /// vertex 4n.
    /// </summary>
    private static (UIVertex[] Verts, List<int> Indices) Quads(params (float X, float Y, float Size, float Alpha)[] quads)
    {
        var g = new UIGeometry();
        foreach (var (x, y, size, alpha) in quads)
            g.AddQuad(new Vector2(x, y), new Vector2(x + size, y + size), Vector2.Zero, Vector2.One, Color.White with { A = alpha });
        return ([.. g.Vertices], g.Indices);
    }

    public static TheoryData<string, float, float, float, float, bool> QuadCases => new()
    {
        { "inside", 150f, 120f, 20f, 1f, true },
        { "across the right edge", 290f, 150f, 20f, 1f, true },
        { "left of it", 40f, 150f, 20f, 1f, false },
        { "above it", 150f, 230f, 20f, 1f, false },
        { "around all of it", 0f, 0f, 400f, 1f, true },
        { "inside but clear", 150f, 120f, 20f, 0.001f, false },
        { "inside and faint", 150f, 120f, 20f, 0.01f, true },
    };

    [Theory]
    [MemberData(nameof(QuadCases))]
    public void A_quad_is_drawn_only_where_it_can_change_a_visible_pixel(string what, float x, float y, float size, float alpha, bool drawn)
    {
        _ = what;
        var (verts, indices) = Quads((x, y, size, alpha));
        var kept = UISystem.ShownTriangles(verts, indices, Visible);
        // A single quad is kept or dropped as a whole, so the result is either its full index list
        // or empty. An alpha of 0.001 counts as clear, while 0.01 is still drawn.
        Assert.Equal(drawn ? [.. indices] : Array.Empty<int>(), kept);
    }

    [Fact]
    public void Quads_are_kept_whole_so_the_window_still_draws_each_as_one()
    {
        var (verts, indices) = Quads((40f, 150f, 20f, 1f), (150f, 120f, 20f, 1f), (400f, 150f, 20f, 1f));
        var kept = UISystem.ShownTriangles(verts, indices, Visible);
        // The middle quad survives with its original vertex numbers, 4 to 7: indices are filtered,
        // but vertices are not renumbered.
        Assert.Equal([4, 5, 6, 4, 6, 7], kept);
    }

    [Fact]
    public void Widgets_outside_their_panels_clip_issue_no_draw_and_a_clipped_label_keeps_only_what_reaches_in()
    {
        using var world = new UITestWorld();
        var atlas = new UIAtlas("cull").Build();
        var window = new SceneObject("Window");
        window.Transform.SetParent(world.RootObject.Transform, false);
        var panel = window.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.Rect;
        panel.BaseClipRegion = new Vector4(0f, 0f, 100f, 40f);
        UISprite Tick(string name, float x)
        {
            var s = world.Add<UISprite>(name, x, 0f, 4, 10, parent: window);
            s.Atlas = atlas;
            s.SpriteName = "white";
            return s;
        }
        var shown = Tick("Shown", 0f);
        Tick("FarLeft", -400f);
        Tick("FarRight", 300f);
        var label = world.Add<UILabel>("Text", 0f, 0f, 600, 20, parent: window);
        label.Text = new string('8', 60);
        // The label grows with its text instead of wrapping or shrinking, so sixty glyphs run out
        // of the clip on both sides.
        label.Overflow = UILabelOverflow.ResizeFreely;

        var drawn = UISystem.Instance.BuildDrawList();

        Assert.Equal([shown, label], drawn.Select(d => d.Widget));
        var text = drawn[1];
        // The label's full geometry, for comparison. At least one glyph quad, two triangles, must
        // remain, and at least half of the triangles must be gone.
        var all = label.BuildGeometry().TriangleCount;
        Assert.InRange(text.Indices.Length / 3, 2, all / 2);
        // Every glyph left reaches into the clip (540–740 on screen, a pixel of slack either side).
        for (var k = 0; k < text.Indices.Length; k += 6)
        {
            // Six indices make one glyph quad, so its leftmost and rightmost vertices give the
            // glyph's extent.
            var xs = text.Indices.Skip(k).Take(6).Select(i => text.Vertices[i].Position.X).ToArray();
            Assert.True(xs.Max() > 539f && xs.Min() < 741f, $"a glyph from {xs.Min()} to {xs.Max()} is drawn outside the clip");
        }
    }

    [Fact]
    public void A_plain_white_sprite_draws_from_the_windows_white_pixel_and_a_painted_one_from_its_atlas()
    {
        using var world = new UITestWorld();
        // "edged" is white except for one faintly tinted column, and "grey" is uniform but not
        // white, so both must keep the atlas. "white" is never added here; the atlas brings it
        // along itself.
        var atlas = new UIAtlas("plain")
            .AddSprite("edged", 8, 8, c =>
            {
                c.Clear(Color.White);
                c.FillRect(0f, 0f, 1f, 8f, new Color(0.9f, 0.9f, 1f));
            })
            .AddSprite("grey", 8, 8, c => c.Clear(new Color(0.5f, 0.5f, 0.5f)))
            .Build();
        var sources = new[] { "white", "edged", "grey" }.Select((name, i) =>
        {
            var s = world.Add<UISprite>(name, -200f + 100f * i, 0f, 40, 40);
            s.Atlas = atlas;
            s.SpriteName = name;
            return s;
        }).ToList();

        var drawn = UISystem.Instance.BuildDrawList().ToDictionary(d => d.Widget, d => d.Source);

        Assert.True(atlas.GetSprite("white")!.PlainWhite);
        // A null source stands for the window's own white pixel.
        Assert.Null(drawn[sources[0]]);
        Assert.Same(atlas.Image, drawn[sources[1]]);
        Assert.Same(atlas.Image, drawn[sources[2]]);
    }
}
