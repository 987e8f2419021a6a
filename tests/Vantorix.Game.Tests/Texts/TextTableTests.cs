/*
 * Reads the rows through TextTables, straight from the embedded tables, and checks them against
 * each other and against the shipped font. Most tests gather problems in a list and assert it
 * empty at the end, so one run names every bad row. The English text in column 0 is the measure
 * for the other languages: placeholders and markup are pulled out by the patterns at the bottom,
 * sorted, and compared as lists. The last test covers characters that come from culture formatting
 * and not from a table.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Tests.Texts;

/// <summary>
/// Every text table shipped in the content, read as it stands: each key has a text in all six languages, and every
/// translation keeps the English text's placeholders, colour markup and line breaks.
/// </summary>
public sealed partial class TextTableTests
{
    /// <summary>
    /// TextTables.Rows takes cells by position and skips the header unread, so this order has to
    /// hold; two swapped columns would file texts under the wrong language.
    /// </summary>
    private static readonly string[] Columns = ["key", .. Localization.Languages];

    [Fact]
    public void EveryTable_NamesTheSixLanguagesInItsHeader()
    {
        var problems = new List<string>();
        foreach (var (table, lines) in TextTables.Tables())
        {
            // The header is the first line that is neither blank nor a comment. A table without
            // one yields no cells and is reported as a mismatch.
            var header = lines.Select(l => l.TrimEnd('\r')).FirstOrDefault(l => l.Trim().Length > 0 && !l.StartsWith('#'));
            var cells = header?.Split('\t').Select(c => c.Trim().ToLowerInvariant()).ToArray() ?? [];
            if (!cells.SequenceEqual(Columns))
                problems.Add($"{table}: header is \"{string.Join(" | ", cells)}\", wanted \"{string.Join(" | ", Columns)}\"");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryKey_HasATextInEveryLanguage_WithTheEnglishPlaceholdersMarkupAndLineBreaks()
    {
        var problems = new List<string>();
        foreach (var row in TextTables.Rows())
        {
            var english = row.Texts[0];
            // A missing English text is reported, but the translations are still compared with the
            // empty text, so their placeholders show up as problems too.
            if (english.Length == 0)
                problems.Add($"{row.Table}:{row.Line}: '{row.Key}' has no english text");
            for (var l = 1; l < row.Texts.Length; l++)
            {
                var where = $"{row.Table}:{row.Line}: '{row.Key}' ({Localization.Languages[l]})";
                var text = row.Texts[l];
                if (text.Length == 0)
                {
                    problems.Add($"{where}: no text");
                    // An empty translation is reported once; going on would add further complaints
                    // about its missing tokens and line breaks.
                    continue;
                }
                Compare(problems, where, "placeholders", Placeholders(english), Placeholders(text));
                Compare(problems, where, "colour markup", Markup(english), Markup(text));
                if (text.Count(c => c == '\n') != english.Count(c => c == '\n'))
                    problems.Add($"{where}: {text.Count(c => c == '\n')} line breaks, english has {english.Count(c => c == '\n')}");
                // A word the languages share may stand as it is ("Slalom", "RADAR", a sprite name); a sentence may not.
                if (text == english && WordPattern().Matches(PlaceholderPattern().Replace(UIText.StripMarkup(text), "")).Count > 1)
                    problems.Add($"{where}: still the english text \"{english}\"");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void AKeyInSeveralTables_HasTheSameTextsInEach()
    {
        // The tables load into one dictionary, so a repeated key must not depend on which table loads last.
        var problems = new List<string>();
        // Grouping runs over the rows of all tables together, so a key repeated inside one table
        // is compared as well.
        foreach (var group in TextTables.Rows().GroupBy(r => r.Key).Where(g => g.Count() > 1))
        {
            // Comparing each row with the first is enough, since texts that equal the first also
            // equal one another.
            var first = group.First();
            foreach (var other in group.Skip(1))
            {
                for (var l = 0; l < first.Texts.Length; l++)
                {
                    if (first.Texts[l] != other.Texts[l])
                        problems.Add($"'{group.Key}' ({Localization.Languages[l]}): {first.Table} says \"{first.Texts[l]}\", {other.Table} says \"{other.Texts[l]}\"");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryCharacterOfEveryText_IsInTheShippedFont()
    {
        var font = UIFont.LoadShipped();
        Assert.NotNull(font);
        var problems = new List<string>();
        foreach (var row in TextTables.Rows())
        {
            for (var l = 0; l < row.Texts.Length; l++)
            {
                // Markup is stripped because its brackets and digits are not printed, and a line
                // break needs no glyph. Each missing character is named once per text and
                // language.
                foreach (var ch in UIText.StripMarkup(row.Texts[l]).Where(c => c != '\n' && !font.HasGlyph(c)).Distinct())
                    problems.Add($"{row.Table}:{row.Line}: '{row.Key}' ({Localization.Languages[l]}) uses '{ch}' (U+{(int)ch:X4})");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("it-IT")]
    [InlineData("fr-FR")]
    [InlineData("de-DE")]
    [InlineData("es-ES")]
    [InlineData("ru-RU")]
    public void NumbersAndDatesOfEveryCulture_AreInTheShippedFont(string culture)
    {
        var font = UIFont.LoadShipped();
        Assert.NotNull(font);
        var c = CultureInfo.GetCultureInfo(culture);
        // The samples bring out each culture's group and decimal separators, its minus sign, and
        // the day and month names of the long date.
        var samples = string.Join(" ", string.Format(c, "{0:#,##0} {1:#,##0.00} {2:N1} {3:00}:{4:00.00} {5:0.0}", 1234567, 98765.43, -1500.5, 7, 3.25, 0.5),
            new DateTime(2026, 12, 29, 18, 5, 0).ToString("D", c), new DateTime(2026, 12, 29).ToString("d", c));

        var missing = samples.Where(ch => !font.HasGlyph(ch)).Distinct().Select(ch => $"'{ch}' (U+{(int)ch:X4})").ToList();
        Assert.True(missing.Count == 0, $"{culture} prints {string.Join(", ", missing)} in \"{samples}\"");
    }

    /// <summary>
    /// The lists arrive sorted, so order does not count but repeats do: {0} used twice in English
    /// must appear twice in the translation.
    /// </summary>
    private static void Compare(List<string> problems, string where, string what, List<string> english, List<string> text)
    {
        if (!english.SequenceEqual(text))
            problems.Add($"{where}: {what} {Show(text)}, english has {Show(english)}");
    }

    private static string Show(List<string> tokens) => tokens.Count == 0 ? "none" : string.Join(" ", tokens);

    // Order may change with the word order of a language; the set of tokens may not.
    private static List<string> Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Lower case makes [FF0000] and [ff0000] the same colour.
    /// </summary>
    private static List<string> Markup(string text) => [.. MarkupPattern().Matches(text).Select(m => m.Value.ToLowerInvariant()).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Matches {0}, {0,-5} and {1:00.00}, the numbered forms of string.Format; a name in braces is
    /// not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+(,-?\d+)?(:[^{}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// A colour has six or eight hex digits in brackets, and [-] is the closing mark.
    /// </summary>
    [GeneratedRegex(@"\[(?:[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?|-)\]")]
    private static partial Regex MarkupPattern();

    /// <summary>
    /// Counts runs of letters, digits and underscores: "Slalom" is one word and may stay
    /// untranslated, while "Free flight" is two and may not.
    /// </summary>
    [GeneratedRegex(@"[\p{L}\p{N}_]+")]
    private static partial Regex WordPattern();
}
