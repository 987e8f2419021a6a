using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// Puts the widgets that draw from one picture next to each other, so the renderer draws them in one batch: a
/// widget moves back to the last earlier one with the same picture and clip when it overlaps nothing drawn in
/// between. Widgets that overlap keep their order, so the screen looks the same.
/// </summary>
internal static class UIBatching
{
    private sealed class Batch(UIDrawItem first, Vector2 min, Vector2 max)
    {
        public readonly List<UIDrawItem> Items = [first];
        public readonly object? Source = first.Source;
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
            Batch? into = null;
            for (var b = batches.Count - 1; b >= 0; b--)
            {
                var batch = batches[b];
                if (ReferenceEquals(batch.Source, item.Source) && batch.Clip == item.Clip)
                {
                    into = batch;
                    break;
                }
                if (min.X < batch.Max.X && max.X > batch.Min.X && min.Y < batch.Max.Y && max.Y > batch.Min.Y)
                    break;
            }
            if (into is null)
            {
                batches.Add(new Batch(item, min, max));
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
