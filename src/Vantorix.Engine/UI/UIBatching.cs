using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// Puts the widgets that draw from one picture next to each other, so the renderer draws them in one batch: a
/// widget moves back to the last earlier one with the same picture, copy of it (<see cref="UITextureLevels"/>) and
/// clip when it overlaps nothing drawn in between. Widgets that overlap keep their order, so the screen looks the same.
/// </summary>
internal static class UIBatching
{
    private sealed class Batch(UIDrawItem first, int level, Vector2 min, Vector2 max)
    {
        public readonly List<UIDrawItem> Items = [first];
        public readonly object? Source = first.Source;
        public readonly int Level = level;
        public readonly UIRectangle? Clip = first.Clip;
        public Vector2 Min = min;
        public Vector2 Max = max;
    }

    public static List<UIDrawItem> Group(IReadOnlyList<UIDrawItem> items)
    {
        var batches = new List<Batch>();
        foreach (var item in items)
        {
            var (min, max) = BoundsOf(item);
            var level = LevelOf(item);
            Batch? into = null;
            for (var b = batches.Count - 1; b >= 0; b--)
            {
                var batch = batches[b];
                if (ReferenceEquals(batch.Source, item.Source) && batch.Level == level && batch.Clip == item.Clip)
                {
                    into = batch;
                    break;
                }
                if (min.X < batch.Max.X && max.X > batch.Min.X && min.Y < batch.Max.Y && max.Y > batch.Min.Y)
                    break;
            }
            if (into is null)
            {
                batches.Add(new Batch(item, level, min, max));
                continue;
            }
            into.Items.Add(item);
            into.Min = Vector2.Min(into.Min, min);
            into.Max = Vector2.Max(into.Max, max);
        }
        var result = new List<UIDrawItem>(items.Count);
        foreach (var b in batches)
            result.AddRange(b.Items);
        return result;
    }

    // The copy the item's first triangle samples, as the window picks it.
    private static int LevelOf(UIDrawItem item)
    {
        var (width, height, levels) = item.Source switch
        {
            UIImage { IsNative: false } img => (img.Width, img.Height, img.PointFilter ? 1 : UITextureLevels.CountFor(img.Width, img.Height)),
            Rendering.Texture2D t => (t.Width, t.Height, t.FilterMode == Rendering.FilterMode.Point ? 1 : UITextureLevels.CountFor(t.Width, t.Height)),
            _ => (1, 1, 1),
        };
        if (levels == 1 || item.Indices.Length < 3)
            return 0;
        UIVertex a = item.Vertices[item.Indices[0]], b = item.Vertices[item.Indices[1]], c = item.Vertices[item.Indices[2]];
        return UITextureLevels.Of(a.Position, b.Position, c.Position, a.Uv, b.Uv, c.Uv, width, height, levels);
    }

    private static (Vector2 Min, Vector2 Max) BoundsOf(UIDrawItem item)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in item.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return (min, max);
    }
}
