/*
 * Checks text from single glyphs up to finished labels. The font tests cover glyphs and advances,
 * the UIText tests cover colour tags and line wrapping, and the label tests put both to work
 * inside a UITestWorld. Expected widths are measured with the same font instead of written as
 * numbers, so they hold if the default font's metrics change. Label tests set the overflow mode
 * and text first, then read the results.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UITextTests
{
    private static UIFont Font => UIFont.Default;

    [Fact]
    public void DefaultFontIsTheShippedOneThatMeasuresLatinAndCyrillicHeadless()
    {
        Assert.False(Font.IsBuiltIn);
        Assert.Equal(ShippedFont.Medium, Font.Name);
        Assert.All("ЖёйàéßñçœÄ«»„“–…№", c => Assert.True(Font.HasGlyph(c), $"no glyph for '{c}'"));
        Assert.True(Font.MeasureWidth("Привет", 20f) > 30f);
        // Size scales the width linearly.
        Assert.Equal(Font.MeasureWidth("Hello", 40f), Font.MeasureWidth("Hello", 20f) * 2f, 2);
    }

    [Theory]
    [InlineData(ShippedFont.Medium)]
    [InlineData(ShippedFont.Bold)]
    public void EveryShippedFace_HasEveryCharacterTheGameDraws(string face)
    {
        var font = UIFont.LoadShipped(face);

        Assert.NotNull(font);
        // Gathers all the gaps before asserting, so that one failure lists each missing character
        // by its code point.
        var missing = ShippedFont.Codepoints.Where(c => !font.HasGlyph(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.True(missing.Count == 0, $"{face} lacks {string.Join(", ", missing)}");
    }

    [Fact]
    public void NoBreakSpacesOfNumberFormats_AdvanceLikeSpaces()
    {
        var space = Font.Advance(' ', 20f);

        Assert.Equal(space, Font.Advance('\u00A0', 20f));
        // The narrow no-break space has its own width in the font, so only a range relative to the
        // normal space is checked.
        Assert.InRange(Font.Advance('\u202F', 20f), space * 0.4f, space * 0.9f);
    }

    [Fact]
    public void BuiltInFontCoversLatinAndCyrillicWithFixedAdvances()
    {
        var font = UIFont.BuiltIn();
        Assert.True(font.IsBuiltIn);
        Assert.All("AzЖяé09?", c => Assert.True(font.HasGlyph(c)));
        // Both strings have five characters, so with a fixed advance they must be equally wide
        // whatever the letters.
        Assert.Equal(font.MeasureWidth("Hello", 20f), font.MeasureWidth("Пуск!", 20f));
        // Letters have pixels; a space has none.
        Assert.True(font.GetGlyph('Ж').Width > 0f);
        Assert.Equal(0f, font.GetGlyph(' ').Width);
    }

    /// <summary>
    /// A tag is six or eight hex digits in brackets, or the closing dash. "[zz0000]" isn't hex and
    /// "[b]" is no colour, so both stay as text, while a dash is removed even where no colour is
    /// open.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("[ff0000]red[-] white", "red white")]
    [InlineData("[00ff0080]half[-]", "half")]
    [InlineData("[zz0000]not a tag[-]", "[zz0000]not a tag")]
    [InlineData("[-]", "")]
    [InlineData("a [b] c", "a [b] c")]
    public void StripMarkupRemovesOnlyColourTags(string text, string expected) => Assert.Equal(expected, UIText.StripMarkup(text));

    [Fact]
    public void MarkupColoursNestAndEndWithDash()
    {
        var runs = UIText.ParseMarkup("a[ff0000]b[00ff00]c[-]d[-]e", Color.White);
        Assert.Equal("abcde", new string([.. runs.Select(r => r.Char)]));
        // Colours behave as a stack: the first dash drops green and returns to red for "d", and
        // the second returns to the base white for "e".
        Assert.Equal([Color.White, Color.Red, Color.Green, Color.Red, Color.White], runs.Select(r => r.Color));
    }

    [Fact]
    public void WrapBreaksAtSpacesAndKeepsMarkup()
    {
        // The width fits the wider of the two expected lines with 1 to spare. The next check makes
        // sure that a third word doesn't fit, as otherwise no break would be needed.
        var width = MathF.Max(Font.MeasureWidth("alpha beta", 20f), Font.MeasureWidth("gamma delta", 20f)) + 1f;
        Assert.True(width < Font.MeasureWidth("alpha beta gamma", 20f));
        Assert.True(UIText.Wrap(Font, 20f, "alpha beta [ff0000]gamma[-] delta", width, 0, out var wrapped));
        // The tags take up no width but have to survive in the output, because the label still
        // needs them for colouring.
        Assert.Equal("alpha beta\n[ff0000]gamma[-] delta", wrapped);
    }

    [Fact]
    public void WrapSplitsAWordLongerThanTheLine()
    {
        // There is no space to break at, so the word itself is split after the four letters that
        // fit.
        var width = Font.MeasureWidth("abcd", 20f) + 0.5f;
        Assert.True(UIText.Wrap(Font, 20f, "abcdefgh", width, 0, out var wrapped));
        Assert.Equal("abcd\nefgh", wrapped);
    }

    [Fact]
    public void WrapReportsTextCutOffByTheLineLimit()
    {
        var width = Font.MeasureWidth("one two", 20f) + 1f;
        // Five words can't fit in two lines of this width, so the result is false, yet the out
        // value still holds the lines that did fit.
        Assert.False(UIText.Wrap(Font, 20f, "one two three four five", width, 2, out var wrapped));
        Assert.Equal(2, wrapped.Split('\n').Length);
        Assert.StartsWith("one two\nthree", wrapped);
    }

    [Fact]
    public void LabelClampsToTheLinesThatFitItsHeightAndShowsTheWrappedText()
    {
        using var world = new UITestWorld();
        var label = world.Add<UILabel>("Label", 0f, 0f, 200, 45);
        label.Overflow = UILabelOverflow.ClampContent;
        label.FontSize = 20;
        label.Text = "Лопасти несущего винта вращаются быстрее с каждой секундой";
        var lines = label.ProcessedText.Split('\n');
        // A height of 45 holds two lines of 20, and the 5 left over is too little for a third.
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.True(Font.MeasureWidth(l, 20f) <= 200f));
        // Only the first line is compared with the source, since wrapping puts a line break where
        // the text had a space.
        Assert.StartsWith(lines[0], label.Text);
    }

    [Fact]
    public void ShrinkContentLowersTheFontSizeUntilTheTextFits()
    {
        using var world = new UITestWorld();
        var label = world.Add<UILabel>("Label", 0f, 0f, 100, 24);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.FontSize = 24;
        label.Text = "A rather long title";
        // The text is too wide for 100 units at size 24, so the size has to drop until it fits on
        // a single line.
        Assert.True(label.EffectiveFontSize < 24);
        Assert.DoesNotContain('\n', label.ProcessedText);
        Assert.True(label.PrintedSize.X <= 100f);
    }

    [Fact]
    public void ResizeFreelyTakesTheSizeOfTheText()
    {
        using var world = new UITestWorld();
        var label = world.Add<UILabel>("Label", 0f, 0f, 10, 10);
        label.Overflow = UILabelOverflow.ResizeFreely;
        label.Text = "Wide text here";
        // Reading the text makes sure it has been laid out before the label's size is checked. The
        // width is rounded up to a whole unit so that the text isn't cut.
        _ = label.ProcessedText;
        Assert.Equal((int)MathF.Ceiling(Font.MeasureWidth("Wide text here", 20f)), label.Width);
        Assert.Equal(20, label.Height);
    }

    [Fact]
    public void LabelGeometryTintsMarkupAndDrawsEffectsUnderTheText()
    {
        using var world = new UITestWorld();
        var label = world.Add<UILabel>("Label", 0f, 0f, 300, 40);
        label.Text = "[ff0000]A[-]B";
        var plain = label.BuildGeometry();
        Assert.Equal(2, plain.TriangleCount / 2);
        Assert.Equal(Color.Red, plain.Vertices[0].Color);
        // Each glyph is a quad of four vertices, so vertex 4 is the first one of "B", after the
        // tag has closed.
        Assert.Equal(Color.White, plain.Vertices[4].Color);
        label.Effect = UILabelEffect.Outline;
        var outlined = label.BuildGeometry();
        // An outline adds four copies of the text to the text itself. The copies come first in the
        // list, so vertex 0 is black and the real text is drawn over them.
        Assert.Equal(5 * plain.Vertices.Count, outlined.Vertices.Count);
        Assert.Equal(Color.Black, outlined.Vertices[0].Color);
    }
}
