using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// A set of named sprites packed into one picture. Content draws its own: add each sprite with a size and a paint
/// callback, then <see cref="Build"/> packs and paints them (headless, on the CPU). Register it with
/// <see cref="Resources"/> under "UI/Atlases/&lt;name&gt;" (see <see cref="Register"/>) so sprites find it by name.
/// </summary>
public sealed class UIAtlas
{
    private const int Padding = 2;
    private readonly Dictionary<string, UISpriteData> _sprites = new(StringComparer.Ordinal);
    private readonly List<(string Name, int W, int H, Action<UICanvas> Paint, int L, int R, int T, int B)> _pending = [];

    /// <summary>An empty atlas; add sprites, then <see cref="Build"/>.</summary>
    public UIAtlas(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The atlas name (its resource path is "UI/Atlases/&lt;name&gt;").</summary>
    public string Name { get; }

    /// <summary>The packed picture; null until <see cref="Build"/>.</summary>
    public UIImage? Image { get; private set; }

    /// <summary>Names of the built sprites.</summary>
    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    /// <summary>A sprite by exact name, or null.</summary>
    public UISpriteData? GetSprite(string? name) => name is not null && _sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>Queues a sprite of <paramref name="width"/> × <paramref name="height"/> pixels painted by <paramref name="paint"/>; borders are for nine-slicing.</summary>
    public UIAtlas AddSprite(string name, int width, int height, Action<UICanvas> paint, int borderLeft = 0, int borderRight = 0, int borderTop = 0, int borderBottom = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentNullException.ThrowIfNull(paint);
        _pending.RemoveAll(p => p.Name == name);
        _pending.Add((name, width, height, paint, borderLeft, borderRight, borderTop, borderBottom));
        return this;
    }

    /// <summary>A sprite with equal nine-slice borders on every side.</summary>
    public UIAtlas AddSlicedSprite(string name, int width, int height, int border, Action<UICanvas> paint) =>
        AddSprite(name, width, height, paint, border, border, border, border);

    /// <summary>Packs every queued sprite (tallest first, in shelves) into a new picture and paints them.</summary>
    public UIAtlas Build()
    {
        // Every atlas has a plain white sprite, for solid-colour widgets.
        if (!_pending.Any(p => p.Name == "white"))
            _pending.Add(("white", 4, 4, c => c.Clear(Color.White), 0, 0, 0, 0));
        var order = _pending.OrderByDescending(p => p.H).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(p => (p.W + Padding * 2) * (p.H + Padding * 2));
        var size = 64;
        while (!Fits(order, size) || size * size < area)
            size *= 2;
        var img = new UIImage(size, size, Name);
        _sprites.Clear();
        int x = 0, y = 0, shelf = 0;
        foreach (var p in order)
        {
            if (x + p.W + Padding * 2 > size)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            var sx = x + Padding;
            var sy = y + Padding;
            p.Paint(new UICanvas(img, sx, sy, p.W, p.H));
            Extrude(img, sx, sy, p.W, p.H);
            _sprites[p.Name] = new UISpriteData(p.Name, sx, sy, p.W, p.H, p.L, p.R, p.T, p.B, IsPlainWhite(img, sx, sy, p.W, p.H));
            x += p.W + Padding * 2;
            shelf = Math.Max(shelf, p.H + Padding * 2);
        }
        img.MarkChanged();
        Image = img;
        return this;
    }

    /// <summary>Registers the atlas as a resource under "UI/Atlases/&lt;name&gt;".</summary>
    public UIAtlas Register()
    {
        Resources.Register(ResourcePath(Name), this);
        return this;
    }

    /// <summary>The resource path an atlas of that name registers under.</summary>
    public static string ResourcePath(string atlasName) => "UI/Atlases/" + atlasName;

    /// <summary>A registered atlas by name, or null.</summary>
    public static UIAtlas? Load(string name) => Resources.Load<UIAtlas>(ResourcePath(name));

    private static bool Fits(List<(string Name, int W, int H, Action<UICanvas> Paint, int L, int R, int T, int B)> order, int size)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (var p in order)
        {
            var w = p.W + Padding * 2;
            var h = p.H + Padding * 2;
            if (w > size)
                return false;
            if (x + w > size)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return y + shelf <= size;
    }

    // The sprite and the ring around it that smooth sampling reaches into are all opaque white.
    private static bool IsPlainWhite(UIImage img, int x, int y, int w, int h)
    {
        var px = img.Pixels;
        for (var py = y - 1; py < y + h + 1; py++)
        {
            for (var qx = x - 1; qx < x + w + 1; qx++)
            {
                var o = (py * img.Width + qx) * 4;
                if ((px[o] & px[o + 1] & px[o + 2] & px[o + 3]) != 255)
                    return false;
            }
        }
        return true;
    }

    // Copies the edge pixels outwards so smooth sampling does not bleed in the neighbours.
    private static void Extrude(UIImage img, int x, int y, int w, int h)
    {
        for (var i = 1; i <= Padding; i++)
        {
            for (var px = x; px < x + w; px++)
            {
                img.SetPixel(px, y - i, img.GetPixel(px, y));
                img.SetPixel(px, y + h - 1 + i, img.GetPixel(px, y + h - 1));
            }
            for (var py = y - Padding; py < y + h + Padding; py++)
            {
                img.SetPixel(x - i, py, img.GetPixel(x, py));
                img.SetPixel(x + w - 1 + i, py, img.GetPixel(x + w - 1, py));
            }
        }
    }
}
