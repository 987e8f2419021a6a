/*
 * Checks how UIBatching.Group reorders UI draw items so that those sharing a picture follow one
 * another without changing what ends up on top. One theory reads a small script of items with the
 * order expected, builds a quad per token and turns the grouped result back into text to compare.
 * The other shows one image at two sizes and expects each size to batch with its own kind unless
 * an overlap forbids the move.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public class UIBatchingTests
{
    private static readonly object AtlasA = new();
    private static readonly object AtlasB = new();

    private static UIDrawItem Quad(object source, float x, float y, float size = 10f, UIRectangle? clip = null)
    {
        UIVertex V(float px, float py) => new(new Vector2(px, py), Vector2.Zero, Color.White);
        return new UIDrawItem(source, [V(x, y), V(x, y + size), V(x + size, y + size), V(x + size, y)], [0, 1, 2, 0, 2, 3], clip, null!);
    }

    public static TheoryData<string, string> Cases => new()
    {
        // Letters name the items in draw order; the picture is A or B by its letter's case.
        { "apart: the second A joins the first", "a1 b2 a3 -> a1 a3 b2" },
        { "the B over the later A keeps it after", "a1 b2 a3@b2 -> a1 b2 a3@b2" },
        { "another clip is another batch", "a1 b2 a3#clip -> a1 b2 a3#clip" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Widgets_of_one_picture_draw_together_unless_something_between_covers_them(string what, string script)
    {
        _ = what;
        var parts = script.Split(" -> ");
        var tokens = parts[0].Split(' ');
        var byName = new Dictionary<string, UIDrawItem>();
        // Keyed by identity, so two items with equal content would still keep separate names.
        var names = new Dictionary<UIDrawItem, string>(ReferenceEqualityComparer.Instance);
        var clip = new UIRectangle(0f, 0f, 500f, 500f);
        foreach (var token in tokens)
        {
            // "a3@b2" lies over b2; "a3#clip" is clipped.
            var name = token.Split('@', '#')[0];
            // Free items start 20 apart and are 10 wide, so they never touch. An "@" item is
            // shifted by 5 from its target and covers a quarter of it; the target must come
            // earlier in the script or the lookup throws.
            var at = token.Contains('@') ? byName[token.Split('@')[1]].Vertices[0].Position + new Vector2(5f, 5f) : new Vector2(byName.Count * 20f, 0f);
            var item = Quad(name[0] == 'a' ? AtlasA : AtlasB, at.X, at.Y, clip: token.Contains('#') ? clip : null);
            byName[name] = item;
            names[item] = token;
        }
        var order = UIBatching.Group([.. tokens.Select(t => byName[t.Split('@', '#')[0]])]).Select(i => names[i]);
        Assert.Equal(parts[1], string.Join(' ', order));
    }

    [Theory]
    [InlineData(false, "full1 full3 half2")]
    [InlineData(true, "full1 half2 full3")]
    public void Widgets_shown_at_another_size_of_one_picture_batch_with_their_own_size_unless_they_cover_each_other(bool overlap, string order)
    {
        var picture = new UIImage(256, 256, "levels");
        UIDrawItem Shown(float x, float size)
        {
            UIVertex V(float px, float py, float u, float v) => new(new Vector2(x + px * size, py * size), new Vector2(u, v), Color.White);
            return new UIDrawItem(picture, [V(0f, 0f, 0f, 0f), V(0f, 1f, 0f, 1f), V(1f, 1f, 1f, 1f), V(1f, 0f, 1f, 0f)], [0, 1, 2, 0, 2, 3], null, null!);
        }
        // The keys are also the draw order, which relies on a dictionary without removals listing
        // them as inserted. At x 300 half2 ends at 428, clear of full3, which starts at 500; at
        // 600 it lies inside full3, so full3 may not move ahead of it.
        var items = new Dictionary<UIDrawItem, string>(ReferenceEqualityComparer.Instance)
        {
            [Shown(0f, 256f)] = "full1",
            [Shown(overlap ? 600f : 300f, 128f)] = "half2",
            [Shown(500f, 256f)] = "full3",
        };
        Assert.Equal(order, string.Join(' ', UIBatching.Group([.. items.Keys]).Select(i => items[i])));
    }
}
