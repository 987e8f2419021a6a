using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// A widget showing text in a <see cref="UIFont"/> at <see cref="FontSize"/> units, with "[rrggbb]" … "[-]" colour
/// markup (tinted by <see cref="UIWidget.Color"/>), alignment, word wrap to the widget's width and an
/// <see cref="Overflow"/> rule. <see cref="ProcessedText"/> is the text as printed: wrapped, cut, markup kept.
/// Lines start at the top for top pivots, the middle for middle ones, the bottom for bottom ones.
/// </summary>
public sealed class UILabel : UIWidget
{
    private string _text = "";
    private UIFont? _font;
    private int _fontSize = 20;
    private UILabelOverflow _overflow = UILabelOverflow.ShrinkContent;
    private string _processed = "";
    private int _effectiveSize;
    private Vector2 _printedSize;
    private bool _dirty = true;
    private (string, UIFont?, int, int, int, UILabelOverflow, int, float, float, bool) _key;

    /// <summary>The text, with markup (null reads as empty).</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The font (default <see cref="UIFont.Default"/>).</summary>
    public UIFont Font
    {
        get => _font ?? UIFont.Default;
        set => _font = value;
    }

    /// <summary>Text height in units (default 20).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    /// <summary>Horizontal placement of the lines (default from the pivot).</summary>
    public UITextAlignment Alignment { get; set; }

    /// <summary>What happens when the text does not fit (default shrink).</summary>
    public UILabelOverflow Overflow
    {
        get => _overflow;
        set => _overflow = value;
    }

    /// <summary>At most this many lines (0: as many as fit).</summary>
    public int MaxLineCount { get; set; }

    /// <summary>False: one line only.</summary>
    public bool MultiLine
    {
        get => MaxLineCount != 1;
        set => MaxLineCount = value ? 0 : 1;
    }

    /// <summary>Extra units between characters.</summary>
    public float SpacingX { get; set; }

    /// <summary>Extra units between lines.</summary>
    public float SpacingY { get; set; }

    /// <summary>Colour markup is read (default true); off, brackets print as they are.</summary>
    public bool SupportEncoding { get; set; } = true;

    /// <summary>Shadow or outline under the text (default none).</summary>
    public UILabelEffect Effect { get; set; }

    /// <summary>Colour of the effect copies (default black; its alpha multiplies the label's).</summary>
    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>Offset of the effect copies in units (default 1, 1).</summary>
    public Vector2 EffectDistance { get; set; } = Vector2.One;

    /// <summary>The text as printed: wrapped to the width, cut to the lines that fit, markup kept.</summary>
    public string ProcessedText
    {
        get
        {
            Process();
            return _processed;
        }
    }

    /// <summary>Same as <see cref="ProcessedText"/>.</summary>
    public string WrappedText => ProcessedText;

    /// <summary>The printed text without markup.</summary>
    public string PrintedText => UIText.StripMarkup(ProcessedText);

    /// <summary>The font size actually used (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public int EffectiveFontSize
    {
        get
        {
            Process();
            return _effectiveSize;
        }
    }

    /// <summary>Width and height of the printed text in units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            Process();
            return _printedSize;
        }
    }

    /// <summary>Units from one line to the next.</summary>
    public float LineHeight => EffectiveFontSize + SpacingY;

    public override UIImage? MainImage => Font.Image;

    /// <summary>Wraps a text as this label would; false when it does not fit whole.</summary>
    public bool Wrap(string text, out string final) => Fit(text, _fontSize, out final);

    /// <summary>Sizes the widget to the printed text.</summary>
    public override void MakePixelPerfect()
    {
        var (w, lines) = UIText.Measure(Font, _fontSize, UIText.StripMarkup(_text), false, SpacingX);
        SetDimensions((int)MathF.Ceiling(w), (int)MathF.Ceiling(lines * (_fontSize + SpacingY) - SpacingY));
    }

    /// <summary>Lays the text out again now (it is done on demand anyway).</summary>
    public void ProcessText()
    {
        _dirty = true;
        Process();
    }

    private bool Fit(string text, int size, out string final)
    {
        var wrapWidth = _overflow == UILabelOverflow.ResizeFreely ? 0f : Width;
        var lines = MaxLineCount;
        if (_overflow is UILabelOverflow.ShrinkContent or UILabelOverflow.ClampContent)
        {
            var fit = (int)MathF.Floor((Height + SpacingY + 0.01f) / (size + SpacingY));
            fit = Math.Max(fit, 0);
            lines = lines > 0 ? Math.Min(lines, fit) : fit;
            if (lines == 0)
            {
                final = "";
                return text.Length == 0;
            }
        }
        return UIText.Wrap(Font, size, text, wrapWidth, lines, out final, SupportEncoding, SpacingX);
    }

    private void Process()
    {
        var key = (_text, _font, _fontSize, Width, Height, _overflow, MaxLineCount, SpacingX, SpacingY, SupportEncoding);
        if (!_dirty && key == _key)
            return;
        _dirty = false;
        _key = key;
        var size = _fontSize;
        string final;
        if (_overflow == UILabelOverflow.ShrinkContent)
        {
            while (!Fit(_text, size, out final) && size > 1)
                size--;
        }
        else
        {
            Fit(_text, size, out final);
        }
        _processed = final;
        _effectiveSize = size;
        var (w, lines) = UIText.Measure(Font, size, final, SupportEncoding, SpacingX);
        _printedSize = new Vector2(w, final.Length == 0 ? 0f : lines * (size + SpacingY) - SpacingY);
        if (_overflow == UILabelOverflow.ResizeFreely)
        {
            SetDimensions((int)MathF.Ceiling(_printedSize.X), (int)MathF.Ceiling(Math.Max(_printedSize.Y, size)));
            _key = (_text, _font, _fontSize, Width, Height, _overflow, MaxLineCount, SpacingX, SpacingY, SupportEncoding);
        }
        else if (_overflow == UILabelOverflow.ResizeHeight)
        {
            Height = (int)MathF.Ceiling(Math.Max(_printedSize.Y, size));
            _key = (_text, _font, _fontSize, Width, Height, _overflow, MaxLineCount, SpacingX, SpacingY, SupportEncoding);
        }
    }

    protected override void OnFill(UIGeometry g)
    {
        Process();
        if (_processed.Length == 0)
            return;
        // Laying glyphs out is the costly part of a label: keep the last result while nothing it depends on changes.
        var key = (_processed, _effectiveSize, Font, Width, Height, Pivot, Alignment, SpacingX, SpacingY, SupportEncoding, Effect, EffectColor, EffectDistance);
        if (_cache is not null && key.Equals(_cacheKey))
        {
            g.Vertices.AddRange(_cache.Vertices);
            g.Indices.AddRange(_cache.Indices);
            return;
        }
        var start = g.Vertices.Count;
        FillUncached(g);
        _cacheKey = key;
        _cache = new UIGeometry();
        _cache.Vertices.AddRange(g.Vertices.Skip(start));
        foreach (var i in g.Indices)
        {
            if (i >= start)
                _cache.Indices.Add(i - start);
        }
    }

    private UIGeometry? _cache;
    private object? _cacheKey;

    private void FillUncached(UIGeometry g)
    {
        var text = new UIGeometry();
        FillText(text, Color.White);
        if (Effect != UILabelEffect.None)
        {
            Vector2[] offsets = Effect switch
            {
                UILabelEffect.Shadow => [new(EffectDistance.X, -EffectDistance.Y)],
                UILabelEffect.Outline => [new(EffectDistance.X, 0f), new(-EffectDistance.X, 0f), new(0f, EffectDistance.Y), new(0f, -EffectDistance.Y)],
                _ => [new(1f, 1f), new(0f, 1f), new(-1f, 1f), new(-1f, 0f), new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(1f, 0f)],
            };
            foreach (var o in offsets)
            {
                var d = Effect == UILabelEffect.Outline8 ? o * EffectDistance : o;
                foreach (var idx in text.Indices)
                    g.Indices.Add(idx + g.Vertices.Count);
                foreach (var v in text.Vertices)
                    g.Vertices.Add(v with { Position = v.Position + d, Color = EffectColor with { A = EffectColor.A * v.Color.A } });
            }
        }
        var baseIndex = g.Vertices.Count;
        g.Vertices.AddRange(text.Vertices);
        foreach (var idx in text.Indices)
            g.Indices.Add(idx + baseIndex);
    }

    private void FillText(UIGeometry g, Color tint)
    {
        var font = Font;
        var size = _effectiveSize;
        var scale = size / (float)font.BaseSize;
        var rect = LocalRect;
        var lineH = size + SpacingY;
        var lines = _processed.Split('\n');
        var total = lines.Length * lineH - SpacingY;
        var pivot = PivotOffset;
        // Vertical placement follows the pivot row.
        var top = pivot.Y >= 0.99f ? rect.YMax : pivot.Y <= 0.01f ? rect.Y + total : rect.Center.Y + total * 0.5f;
        var align = Alignment != UITextAlignment.Automatic ? Alignment
            : pivot.X <= 0.01f ? UITextAlignment.Left : pivot.X >= 0.99f ? UITextAlignment.Right : UITextAlignment.Center;
        var colours = new Stack<Color>();
        var current = tint;
        for (var li = 0; li < lines.Length; li++)
        {
            var raw = lines[li];
            var visible = SupportEncoding ? UIText.StripMarkup(raw) : raw;
            var w = font.MeasureWidth(visible, size, SpacingX);
            var x = align switch
            {
                UITextAlignment.Left => rect.X,
                UITextAlignment.Right => rect.XMax - w,
                _ => rect.Center.X - w * 0.5f,
            };
            x = MathF.Round(x);
            var lineTop = MathF.Round(top - li * lineH);
            for (var i = 0; i < raw.Length;)
            {
                if (SupportEncoding)
                {
                    var n = UIText.TagLength(raw, i, out var c);
                    if (n > 0)
                    {
                        if (c is { } col)
                        {
                            colours.Push(current);
                            current = col * tint;
                        }
                        else if (colours.Count > 0)
                        {
                            current = colours.Pop();
                        }
                        i += n;
                        continue;
                    }
                }
                var glyph = font.GetGlyph(raw[i]);
                if (glyph.Width > 0f && glyph.Height > 0f)
                {
                    var x0 = x + glyph.OffsetX * scale;
                    var y1 = lineTop - glyph.OffsetY * scale;
                    var y0 = y1 - glyph.Height * scale;
                    g.AddQuad(new Vector2(x0, y0), new Vector2(x0 + glyph.Width * scale, y1), glyph.Uv.Min, glyph.Uv.Max, current);
                }
                x += glyph.Advance * scale + SpacingX;
                i++;
            }
        }
    }
}
